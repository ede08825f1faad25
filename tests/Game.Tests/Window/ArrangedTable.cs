using Game.Tests.Tongits;
using KestTienLenPoker;
using Tongits;

namespace Game.Tests.Window;

/// <summary>
/// Tables in the real window: the whole app's table run to its first turn, an arranged table (services started, a
/// guest signed in and the room entered, built without a visit beginning, so a test lays out the hands and melds
/// itself), and the bare table scene with no services at all.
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
        window.Host.Scenes.Register(TableFixture.SceneName, () => TongitsTableScene.Build(typeof(UserCardList)));
        window.Host.Scenes.LoadNow(TableFixture.SceneName);
        return TongitsGameManager.instance!;
    }

    /// <summary>The cards of a card list text ("7d 8d 9d").</summary>
    public static List<TongitsCard> Cards(TongitsGameManager ctrl, string text) => HandText.Ids(text).Select(ctrl.factory!.Get).ToList();

    // What the loading page does before a table: the services, the guest's sign-in and the room at the lowest stake.
    private static void SignInAndEnter(TongitsMode mode)
    {
        var central = AppStartup.StartServices()!;
        AppStartup.SignInGuest();
        central.tongitsMode = mode;
        central.enterRoom(StakesSelect.Bets[0], false, 0, mode);
    }
}
