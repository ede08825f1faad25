using Game.Tests.Window;
using KestTienLenPoker;
using Tongits;

namespace Game.Tests.Table;

/// <summary>A table of the whole app in the real window: services started, a guest signed in, the room entered.</summary>
internal static class WindowTable
{
    /// <summary>Opens the table of <paramref name="mode"/> at the lowest stakes and runs until the first turn.</summary>
    public static TongitsGameManager Enter(GameWindow window, TongitsMode mode = TongitsMode.Normal)
    {
        var host = window.Host;
        TongitsTableScene.RegisterGameScene(host.Scenes);
        host.Scenes.Register("WindowStart", () =>
        {
            var central = AppStartup.StartServices()!;
            AppStartup.SignInGuest();
            central.tongitsMode = mode;
            central.enterRoom(StakesSelect.Bets[0], false, 0, mode);
            GameSceneManager.LoadScene(TongitsGameManager.GameScene);
        });
        host.Scenes.LoadNow("WindowStart");
        window.RunUntil(() => TongitsGameManager.instance?.state is PlayState, "the first turn");
        return TongitsGameManager.instance!;
    }
}
