using System.Globalization;
using Engine;
using KestTienLenPoker;

namespace Game.Tests.Lobby;

/// <summary>
/// The home page as the panels' tests open it: today's sign-in claimed (unless told otherwise) and no relief chips left
/// today (so no board or relief panel is in the way), the given chips (a later start over the same saved data keeps
/// its balance), avatar, device language, calendar day and data folder, and the buttons' intro over.
/// </summary>
internal static class PanelHome
{
    public static LobbyHost Start(long chips = 50_000, string image = "avatar1", Action? before = null, CultureInfo? device = null,
        string? dataFolder = null, DateTime? now = null, bool signedToday = true)
    {
        var day = now ?? LobbyHost.Wednesday;
        var lobby = new LobbyHost(device: device, dataFolder: dataFolder, now: day, before: () =>
        {
            SaveTool.SetInt(AppStartup.GUESTLOGIN, 1);
            if (!SaveTool.HasKey(GameData.key_money)) GameData.instance.Money = chips;
            GameData.instance.Image = image;
            GameData.instance.SIGN_AWARD = signedToday ? RankingWeek.Day(day) : "";
            GameData.instance.CharityDate = RankingWeek.Day(day);
            GameData.instance.CharityTimes = 0;
            before?.Invoke();
        });
        lobby.UntilHome();
        lobby.Seconds(1f);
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
