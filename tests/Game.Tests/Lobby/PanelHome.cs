using System.Globalization;
using KestTienLenPoker;

namespace Game.Tests.Lobby;

/// <summary>
/// The home page as the shop, profile and settings tests open it: today's sign-in claimed and no relief chips left
/// today (so no board or relief panel is in the way), the given chips, avatar and device language, and the buttons'
/// intro over.
/// </summary>
internal static class PanelHome
{
    public static LobbyHost Start(long chips = 50_000, string image = "avatar1", Action? before = null, CultureInfo? device = null, string? dataFolder = null)
    {
        var lobby = new LobbyHost(device: device, dataFolder: dataFolder, before: () =>
        {
            SaveTool.SetInt(AppStartup.GUESTLOGIN, 1);
            GameData.instance.Money = chips;
            GameData.instance.Image = image;
            GameData.instance.SIGN_AWARD = RankingWeek.Day(LobbyHost.Wednesday);
            GameData.instance.CharityDate = RankingWeek.Day(LobbyHost.Wednesday);
            GameData.instance.CharityTimes = 0;
            before?.Invoke();
        });
        lobby.UntilHome();
        lobby.Seconds(1f);
        return lobby;
    }
}
