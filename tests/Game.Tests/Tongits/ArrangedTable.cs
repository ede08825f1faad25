using Game.Tests.Window;
using KestTienLenPoker;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>
/// Tables in the real window, opened with the steps of <see cref="TableFixture"/>: the whole app's table run to its
/// first turn, an arranged table (services started, a guest signed in and the room entered, built without a visit
/// beginning, so a test lays out the hands and melds itself), and the bare table scene with no services at all.
/// </summary>
internal static class ArrangedTable
{
    /// <summary>Opens the app's table of <paramref name="mode"/> at the lowest stakes and runs until the first turn.</summary>
    public static TongitsGameManager Enter(GameWindow window, TongitsMode mode = TongitsMode.Normal)
    {
        Begin(window, mode);
        window.RunUntil(() => TongitsGameManager.instance?.state is PlayState, "the first turn");
        return TongitsGameManager.instance!;
    }

    /// <summary>Starts the way to the app's table of <paramref name="mode"/>, as the app does: the table scene loads at the end of the next frame.</summary>
    public static void Begin(GameWindow window, TongitsMode mode = TongitsMode.Normal)
    {
        var host = window.Host;
        GameApp.RegisterScenes(host.Scenes);
        host.Scenes.Register("WindowStart", () =>
        {
            SignInAndEnter(mode);
            GameSceneManager.LoadScene(TongitsGameManager.GameScene);
        });
        host.Scenes.LoadNow("WindowStart");
    }

    /// <summary>Opens the table of <paramref name="mode"/> at the lowest stakes, before any deal.</summary>
    public static TongitsGameManager Open(GameWindow window, TongitsMode mode)
    {
        window.Host.Scenes.Register("ArrangedStart", () => SignInAndEnter(mode));
        window.Host.Scenes.LoadNow("ArrangedStart");
        var ctrl = Bare(window);
        ctrl.tongitsMode = mode;
        if (mode == TongitsMode.Normal) ctrl.hitpotCtrl?.Hide();
        return ctrl;
    }

    /// <summary>Builds the table scene alone, with no services started and no player signed in.</summary>
    public static TongitsGameManager Bare(GameWindow window)
    {
        TableFixture.RegisterTable(window.Host.Scenes);
        window.Host.Scenes.LoadNow(TableFixture.SceneName);
        return TongitsGameManager.instance!;
    }

    /// <summary>
    /// Deals <paramref name="mine"/> to the human and <paramref name="first"/> and <paramref name="second"/> to the
    /// robots from a stock whose next card is <paramref name="next"/>, plays the deal's flights and flips, and begins
    /// the table's play while the last cards turn over, as a deal does.
    /// </summary>
    public static void Deal(GameWindow window, TongitsGameManager ctrl, string mine, string first, string second, string next)
    {
        var dealt = HandText.Ids($"{mine} {first} {second}");
        int top = HandText.Id(next);
        var rest = Enumerable.Range(0, 52).Where(id => !dealt.Contains(id) && id != top);
        ctrl.cardCenter!.InitCards(dealt.Append(top).Concat(rest));
        ctrl.user!.InitCardList(TableFixture.Cards(ctrl, mine));
        ctrl.robots[0].InitCardList(TableFixture.Cards(ctrl, first));
        ctrl.robots[1].InitCardList(TableFixture.Cards(ctrl, second));
        ctrl.user.DealCardAnima(0.5f);
        ctrl.robots[0].DealCardAnima(0.6f);
        ctrl.robots[1].DealCardAnima(0.7f);
        window.Frames(160);
        ctrl.ChangeState<PlayState>();
    }

    // What the loading page does before a table: the services, the guest's sign-in and the room at the lowest stake.
    private static void SignInAndEnter(TongitsMode mode)
    {
        TableFixture.StartAndSignIn();
        TableFixture.EnterRoom(mode);
    }
}
