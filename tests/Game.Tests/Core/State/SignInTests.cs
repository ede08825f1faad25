/*
 * Runs the start-up against a test host and inspects the player it leaves in the central object.
 * StartServices has to come before SignInGuest in each case, and what a case wants to influence,
 * such as saved settings or the device's culture, is put in place before the services start. The
 * first test carries one data folder across two hosts to imitate closing and reopening the app;
 * the others need only one host.
 */
using System.Globalization;
using Engine;
using KestTienLenPoker;
using Language;

namespace Game.Tests.Core.State;

/// <summary>The start-up that any first scene calls: the services, then the guest's sign-in on a first and a later start.</summary>
public class SignInTests
{
    [Fact]
    public void AFirstStartRegistersAGuestAndTheNextStartLogsTheSameIdentityIn()
    {
        // Declared outside both hosts, so the folder outlives them and is deleted only after the
        // second one is disposed.
        using var folder = new TempFolder();
        string id;
        using (var host = AppHost.Make(dataFolder: folder.Path))
        {
            Assert.NotNull(AppStartup.StartServices());
            Assert.False(ApplicationManager.IsNull());
            Assert.True(AppStartup.SignInGuest());
            var p = KestTienLenPokeGame.getInstance()!.player!;
            // The pattern is anchored at both ends: the guest word and exactly six digits, nothing
            // more.
            Assert.Matches("^Player[0-9]{6}$", p.getName());
            Assert.Equal(("avatar1", 50_000L), (p.getProfileImage(), p.getTotalMoney()));
            id = p.getId();
            Assert.Equal(host.Platform.Device.DeviceId, id);
            // The zeros and the empty text are fallbacks for missing keys, so these values show
            // that the sign-in really saved its marks.
            Assert.Equal((1, 1, id), (SaveTool.GetInt(AppStartup.GUESTLOGIN, 0), SaveTool.GetInt(AppStartup.LASTLOGINTYPE, 0), SaveTool.GetString(AppStartup.LASTLOGINID, "")));
            Assert.True(SaveTool.HasKey(Strategy.Strategy2_0.TestKey));
            // Changes the balance from 50,000 to 49,000, so the second start can tell a restored
            // account from a newly registered one.
            p.updateMoney(-1_000, true);
            // The quit and one more frame run before disposal; the next host then reads what this
            // one left in the folder.
            host.Quit();
            host.RunFrame();
        }
        using (var host = AppHost.Make(dataFolder: folder.Path))
        {
            AppStartup.StartServices();
            Assert.True(AppStartup.SignInGuest());
            var p = KestTienLenPokeGame.getInstance()!.player!;
            Assert.Equal((id, 49_000L, "avatar1"), (p.getId(), p.getTotalMoney(), p.getProfileImage()));
        }
    }

    [Fact]
    public void ALostIdentityWithASavedGuestKeepsTheNameAndTheBalance()
    {
        using var host = AppHost.Make();
        // Marks a guest as registered without saving a last login id, so the sign-in has to fall
        // back on the name, picture and money stored in GameData.
        SaveTool.SetInt(AppStartup.GUESTLOGIN, 1);
        GameData.instance.Name = "Maria";
        GameData.instance.Image = "avatar4";
        GameData.instance.Money = 8_000;
        AppStartup.StartServices();
        Assert.True(AppStartup.SignInGuest());
        var p = KestTienLenPokeGame.getInstance()!.player!;
        Assert.Equal(("Maria", "avatar4", 8_000L), (p.getName(), p.getProfileImage(), p.getTotalMoney()));
    }

    /// <summary>
    /// Both codes for Filipino choose index 0; Spanish stands for a language without texts of its
    /// own and gets index 1, as English does.
    /// </summary>
    [Theory]
    [InlineData("fil-PH", 0, "Bisita", "Ayusin")]
    [InlineData("tl-PH", 0, "Bisita", "Ayusin")]
    [InlineData("en-US", 1, "Player", "Sort")]
    [InlineData("es-ES", 1, "Player", "Sort")]
    public void AFirstStartSpeaksTheDevicesLanguage(string culture, int index, string guest, string sortTip)
    {
        using var host = AppHost.Make();
        // The culture must be replaced before the services start, because that is when the
        // language is chosen.
        host.Platform.Device = new DeviceInfo(_ => null, (_, _) => { }, new CultureInfo(culture));
        AppStartup.StartServices();
        Assert.True(AppStartup.SignInGuest());
        Assert.Equal(index, LanguageService.languageIndex);
        Assert.Matches("^" + guest + "[0-9]{6}$", KestTienLenPokeGame.getInstance()!.player!.getName());
        // The question mark is the fallback for a missing key, so a text that failed to load would
        // fail here.
        Assert.Equal(sortTip, LanguageService.Instance.GetStringByKey("Game.guide.auto.title", "?"));
    }

    [Fact]
    public void TheDevicesLanguageDoesNotChangeTheIndexOnceTheTextsAreLoaded()
    {
        using var host = AppHost.Make();
        AppStartup.StartServices();
        host.Platform.Device = new DeviceInfo(_ => null, (_, _) => { }, new CultureInfo("fil-PH"));
        // The first start loaded the texts with index 1; this second one sees a Filipino device
        // and must leave both the index and the texts alone.
        AppStartup.StartServices();
        Assert.Equal(1, LanguageService.languageIndex);
        Assert.Equal("Sort", LanguageService.Instance.GetStringByKey("Game.guide.auto.title", "?"));
    }
}
