/*
 * Starts the game on its loading page with chosen devices, saved login keys and random draws, and
 * follows it until the home page takes over. What the page decides at once, such as registration
 * or login, the name and the balance, is read right after the lobby is created; the login marks
 * are read once UntilHome has returned. Saved state is put in place through the before action or
 * by sharing a data folder between two starts, and it must be there before the page runs.
 */
using System.Globalization;
using Engine;
using Game.Tests.Core;
using KestTienLenPoker;
using Language;

namespace Game.Tests.Lobby;

/// <summary>The loading page: who signs in, in which language, and when the home page takes over.</summary>
public class LoadingPageTests
{
    private static LodingPageUIManager Page() => GameObject.FindObjectOfType<LodingPageUIManager>()!;

    /// <summary>
    /// Filipino and Tagalog devices get language 0; others, German as well as English, get 1. The
    /// last value is the start of the guest's name in that language.
    /// </summary>
    public static TheoryData<string, int, string> Devices => new()
    {
        { "fil-PH", 0, "Bisita" },
        { "tl-PH", 0, "Bisita" },
        { "en-US", 1, "Player" },
        { "de-DE", 1, "Player" },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void AFirstStartMakesAGuestInTheDevicesLanguageWithFiftyThousandChipsAndReachesHome(string culture, int language, string prefix)
    {
        // Fixes the draw for the guest's number at 42, which the name shows padded to six digits:
        // "Bisita000042" or "Player000042".
        var draws = new ChosenDraws().Int(0, 1_000_000, 42);
        using var lobby = new LobbyHost(device: new CultureInfo(culture), random: draws);
        var page = Page();

        Assert.Equal(language, LanguageService.languageIndex);
        Assert.True(page.needRegister);
        Assert.Equal(prefix + "000042", lobby.Record.getName());
        Assert.Equal(("avatar1", 50_000L), (lobby.Record.getProfileImage(), lobby.Record.getTotalMoney()));
        Assert.Equal(LobbyHost.Text(LodingPageUIManager.LoadingKey), page.word!.Content);
        Assert.Equal(LanguageService.Instance.GetFromFile("Language", "Home.play_now", "?"), language == 0 ? "MAGLARO NA" : "PLAY NOW");
        Assert.True(SaveTool.HasKey(Strategy.Strategy2_0.TestKey), "the install got no test group");

        var home = lobby.UntilHome();
        string id = lobby.Host.Platform.Device.DeviceId;
        // By the time home is reached, the start has stored the guest mark, login type 1 and the
        // device's own id as the last login.
        Assert.Equal((1, 1, id), (SaveTool.GetInt(AppStartup.GUESTLOGIN, 0), SaveTool.GetInt(AppStartup.LASTLOGINTYPE, 0), SaveTool.GetString(AppStartup.LASTLOGINID, "")));
        Assert.Equal("50K", home.playerInfo!.money!.Content);
        Assert.Equal(prefix + "000042", home.playerInfo.playername!.Content);
        Assert.Equal(HomePageUIManager.SceneName, lobby.Central.currentSceneName);
        Assert.Equal(LodingPageUIManager.SceneName, lobby.Central.lastSceneName);
    }

    /// <summary>What the saved login keys make of a start: registration or login, and what the record holds.</summary>
    public static TheoryData<string, Action, bool, string, long, int, int> Identities => new()
    {
        // A later start: the stored guest logs in with the saved name, picture and balance.
        { "stored guest", () => Saved(type: 1, id: "guest-7", guest: 1, name: "Maria", image: "avatar4", money: 31_000), false, "Maria", 31_000, 1, 1 },
        // After a logout the type is -1: a plain login that writes neither login mark, and the type stays.
        { "logged out", () => Saved(type: -1, id: "guest-7", guest: 0, name: "Maria", image: "avatar4", money: 31_000), false, "Maria", 31_000, 0, -1 },
        // The login keys are gone but a guest logged in before: a registration with the saved name and picture, and
        // the saved balance is kept rather than reset to 50,000.
        { "lost keys", () => Saved(type: 0, id: "", guest: 1, name: "Maria", image: "avatar4", money: 8_000), true, "Maria", 8_000, 1, 1 },
    };

    /// <summary>
    /// A type of 0, an empty id or a guest mark of 0 writes no key, so the start finds it missing
    /// rather than stored as zero. A type of -1 is written, as it stands for a logout.
    /// </summary>
    private static void Saved(int type, string id, int guest, string name, string image, long money)
    {
        if (type != 0) SaveTool.SetInt(AppStartup.LASTLOGINTYPE, type);
        if (id.Length > 0) SaveTool.SetString(AppStartup.LASTLOGINID, id);
        if (guest != 0) SaveTool.SetInt(AppStartup.GUESTLOGIN, guest);
        GameData.instance.Name = name;
        GameData.instance.Image = image;
        GameData.instance.Money = money;
    }

    /// <summary>
    /// The save is prepared before the start, the record is checked on the loading page, and the
    /// stored keys are checked after home.
    /// </summary>
    [Theory]
    [MemberData(nameof(Identities))]
    public void TheSavedLoginKeysDecideBetweenLoginAndRegistration(string what, Action saved, bool register, string name, long chips, int guestMark, int storedType)
    {
        using var lobby = new LobbyHost(before: saved);
        var page = Page();
        Assert.True(register == page.needRegister, what);
        Assert.Equal((name, chips), (lobby.Record.getName(), lobby.Record.getTotalMoney()));
        lobby.UntilHome();
        // Reading with a default of 0 makes a missing key and a stored 0 look alike, which is what
        // the logged-out case expects.
        Assert.Equal(guestMark, SaveTool.GetInt(AppStartup.GUESTLOGIN, 0));
        Assert.Equal(storedType, SaveTool.GetInt(AppStartup.LASTLOGINTYPE, 0));
        Assert.False(SaveTool.HasKey(AppStartup.FACEBOOKLOGIN));
        // Only a registration assigns a test group; a plain login leaves that key unwritten.
        Assert.Equal(register, SaveTool.HasKey(Strategy.Strategy2_0.TestKey));
    }

    /// <summary>
    /// Plays two starts over one data folder, where the only link between them is what the first
    /// one saved.
    /// </summary>
    [Fact]
    public void ASecondStartInTheSameFolderLogsTheSameGuestInWithTheBalanceItLeftWith()
    {
        using var folder = new TempFolder();
        string id, name;
        using (var first = new LobbyHost(dataFolder: folder.Path))
        {
            first.UntilHome();
            id = first.Record.getId();
            name = first.Record.getName();
            first.Record.updateMoney(-7_500, true);
            // The first game quits, runs one more frame and is disposed before the second opens
            // the same folder.
            first.Host.Quit();
            first.Host.RunFrame();
        }
        int group = -1;
        // The group is read before the second start runs and compared afterwards, to show that
        // logging in does not draw a new one.
        using var second = new LobbyHost(dataFolder: folder.Path, before: () => group = Strategy.Strategy2_0.TestVal);
        Assert.False(Page().needRegister);
        // 50,000 chips for a new guest less the 7,500 taken leaves 42,500, which the bar shortens
        // to "42.5K".
        Assert.Equal((id, name, 42_500L), (second.Record.getId(), second.Record.getName(), second.Record.getTotalMoney()));
        Assert.Equal(group, Strategy.Strategy2_0.TestVal);
        Assert.Equal("42.5K", second.UntilHome().playerInfo!.money!.Content);
    }

    /// <summary>
    /// Steps the page frame by frame with a fixed fill time and notes two moments: when the bar is
    /// first full and when the scene changes.
    /// </summary>
    [Fact]
    public void TheBarFillsOverTheDrawnTimeAndIsFullBeforeTheHomePageTakesOver()
    {
        var draws = new ChosenDraws().Float(LodingPageUIManager.ShortestFill, LodingPageUIManager.LongestFill, 2.5f);
        using var lobby = new LobbyHost(random: draws);
        var page = Page();
        var bar = page.progress!;
        var head = page.head!;
        Assert.Equal((0f, LodingPageUIManager.HeadStart), (bar.FillAmount, head.LocalPosition.X));
        // The home page is loading with its activation held back from the end of the first frame.
        lobby.Host.RunFrame();
        Assert.False(GameSceneManager.ao!.AllowActivation);
        Assert.Equal(LodingPageUIManager.SceneName, lobby.Scene);

        // The fill is timed from the end of the first frame, not from the creation of the lobby.
        float loggedIn = lobby.Host.Time.Time;
        // NaN means the bar has not been full yet, so only the first full frame sets the time.
        float full = float.NaN, lastFill = 0f;
        while (lobby.Scene == LodingPageUIManager.SceneName)
        {
            Assert.True(bar.FillAmount >= lastFill, "the bar went back");
            lastFill = bar.FillAmount;
            if (float.IsNaN(full) && bar.FillAmount >= 1f) full = lobby.Host.Time.Time;
            // Ends the loop if the page gets stuck. A normal run needs about 2.5 s of filling and
            // 0.3 s of pause, 2.8 s in all.
            Assert.True(lobby.Host.Time.Time - loggedIn < 4f, "the home page never came");
            lobby.Host.RunFrame();
        }
        float shown = lobby.Host.Time.Time;
        Assert.Equal(2.5f, page.fillTime);
        Assert.InRange(full - loggedIn, 2.5f - 0.05f, 2.5f + 0.05f);
        // The full bar stays on screen for about 0.3 s before home appears; the margins allow for
        // whole frames.
        Assert.InRange(shown - full, 0.3f - 0.02f, 0.3f + 0.05f);
        Assert.Equal(LodingPageUIManager.HeadEnd, head.LocalPosition.X, 3);
        Assert.Equal("100%", page.percent!.Content);
    }
}
