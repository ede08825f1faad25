using System.Globalization;
using Engine;
using KestTienLenPoker;

namespace Game.Tests.Lobby;

/// <summary>
/// The home page as the panels' tests open it: today's sign-in claimed (unless told otherwise) and no relief chips left
/// today (so no board or relief panel is in the way), the given chips (a later start over the same saved data keeps
/// its balance), avatar, device language, calendar day, data folder and random source, and the buttons' intro over.
/// </summary>
internal static class PanelHome
{
    public static LobbyHost Start(long chips = 50_000, string image = "avatar1", Action? before = null, CultureInfo? device = null,
        string? dataFolder = null, DateTime? now = null, bool signedToday = true, IRandomSource? random = null)
    {
        var day = now ?? LobbyHost.Wednesday;
        var lobby = new LobbyHost(device: device, dataFolder: dataFolder, now: day, random: random, before: () =>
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

    /// <summary>
    /// Runs until the reward pop-up takes a tap (in real time: a video's reward comes from the ad service's worker
    /// threads), then collects it by its OK button and runs until its chips have landed; returns the amount it showed.
    /// </summary>
    public static long Collect(this LobbyHost lobby)
    {
        var popup = lobby.Home.getMoney!;
        Game.Tests.Core.AppHost.Until(lobby.Host, () => popup.GameObject.ActiveSelf && popup.TouchFlag, "a reward pop-up that takes a tap");
        long amount = popup.GetNumber;
        lobby.Host.Tap(popup.ConfirmBtn!.GameObject);
        lobby.Until(() => !popup.isBusy, 5f, "the reward's chips");
        return amount;
    }
}
