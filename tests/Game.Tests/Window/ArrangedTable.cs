using Game.Tests.Tongits;
using KestTienLenPoker;
using Tongits;

namespace Game.Tests.Window;

/// <summary>
/// A table in the real window for an arranged position: the app's services started, a guest signed in and the room
/// entered, the table built without a visit beginning, so a test lays out the hands and melds itself.
/// </summary>
internal static class ArrangedTable
{
    /// <summary>Opens the table of <paramref name="mode"/> at the lowest stakes, before any deal.</summary>
    public static TongitsGameManager Open(GameWindow window, TongitsMode mode)
    {
        var host = window.Host;
        host.Scenes.Register("ArrangedStart", () =>
        {
            var central = AppStartup.StartServices()!;
            AppStartup.SignInGuest();
            central.tongitsMode = mode;
            central.enterRoom(StakesSelect.Bets[0], false, 0, mode);
        });
        host.Scenes.LoadNow("ArrangedStart");
        host.Scenes.Register(TableFixture.SceneName, () => TongitsTableScene.Build(typeof(UserCardList)));
        host.Scenes.LoadNow(TableFixture.SceneName);
        var ctrl = TongitsGameManager.instance!;
        ctrl.tongitsMode = mode;
        if (mode == TongitsMode.Normal) ctrl.hitpotCtrl?.Hide();
        return ctrl;
    }

    /// <summary>The cards of a card list text ("7d 8d 9d").</summary>
    public static List<TongitsCard> Cards(TongitsGameManager ctrl, string text) => HandText.Ids(text).Select(ctrl.factory!.Get).ToList();
}
