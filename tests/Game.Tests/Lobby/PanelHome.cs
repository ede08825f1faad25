using Engine;
using KestTienLenPoker;

namespace Game.Tests.Lobby;

/// <summary>
/// The home page reached by a returning guest with 50,000 chips whose sign-in of the day is claimed, so that no pop-up
/// of the start-up chain comes up unless a test asks for one; saved values can be put in place before the start. It
/// returns once the page's buttons have come in.
/// </summary>
internal static class PanelHome
{
    public static LobbyHost Start(Action? before = null, string? dataFolder = null, DateTime? now = null, bool signedToday = true)
    {
        var day = now ?? LobbyHost.Wednesday;
        var lobby = new LobbyHost(dataFolder: dataFolder, now: day, before: () =>
        {
            SaveTool.SetInt(AppStartup.GUESTLOGIN, 1);
            if (!SaveTool.HasKey(GameData.key_money)) GameData.instance.Money = 50_000;
            GameData.instance.SIGN_AWARD = signedToday ? RankingWeek.Day(day) : "";
            before?.Invoke();
        });
        var home = lobby.UntilHome();
        // The round buttons take taps once they have come in.
        lobby.Until(() => home.bottomBar!.GetComponent<CanvasGroup>()!.Alpha >= 1f, 3f, "the home page's buttons");
        return lobby;
    }

    /// <summary>The player's balance.</summary>
    public static long Chips(this LobbyHost lobby) => lobby.Record.getTotalMoney();

    /// <summary>Runs until the reward pop-up takes a tap, then collects it and runs until its chips have landed.</summary>
    public static void Collect(this LobbyHost lobby)
    {
        var popup = lobby.Home.getMoney!;
        lobby.Until(() => popup.GameObject.ActiveSelf && popup.TouchFlag, 5f, "a reward pop-up that takes a tap");
        lobby.Host.Tap(popup.ConfirmBtn!.GameObject);
        lobby.Until(() => !popup.isBusy, 5f, "the reward's chips");
    }
}
