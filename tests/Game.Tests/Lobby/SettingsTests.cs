/*
 * Drives the settings and rules panels of the home page in a headless lobby and checks what the
 * player sees, what is saved and what the host recorded. A lobby test starts its own host through
 * Home, opens a panel with a tap on its real button and lets half a second of game time pass
 * before it looks. Saved values are read back through SaveTool, sounds through the headless audio
 * output and opened links through the recording launcher. The restart test runs two hosts one
 * after the other on one data folder, so that only the saved data links them.
 */
using System.Globalization;
using Engine;
using Game.Tests.Core;
using KestTienLenPoker;
using Language;
using Tongits;

namespace Game.Tests.Lobby;

/// <summary>The settings panel's switches and links, and the rules panel.</summary>
public class SettingsTests
{
    /// <summary>
    /// The callback writes the saved values that the lobby must already find when it starts;
    /// written later, they would miss the start-up reads of the music and sound states.
    /// </summary>
    private static LobbyHost Home(Action? before = null, CultureInfo? device = null) => PanelHome.Start(before: before, device: device);

    /// <summary>
    /// Opens the panel by the bottom bar's button, so the wiring of that button is covered too. The
    /// two asserts make a panel that failed to open show up here and not as a puzzling failure
    /// later in the calling test.
    /// </summary>
    private static SettingDialogHolder OpenSettings(LobbyHost lobby)
    {
        lobby.Host.Tap("Canvas/base_layer/bottomBar/settingBtn");
        lobby.Seconds(0.5f);
        var settings = lobby.Home.settingDialog!;
        Assert.True(settings.GameObject.ActiveSelf);
        Assert.Same(settings.GameObject, lobby.Home.currentPanel);
        return settings;
    }

    /// <summary>
    /// The cast fails at once if the host runs with another audio output, since only the headless
    /// one keeps the Played list that these tests count.
    /// </summary>
    private static HeadlessAudioOutput Audio(LobbyHost lobby) => (HeadlessAudioOutput)lobby.Host.Audio;

    [Fact]
    public void AFreshInstallHasMusicSoundAndNotificationsOn()
    {
        // No callback is given, so the test writes no switch value and the defaults answer. The
        // static getters are asked before the panel opens, which shows that the defaults do not
        // depend on the panel having set them.
        using var lobby = Home();
        Assert.True(SettingDialogHolder.isMusicOn());
        Assert.True(SettingDialogHolder.isSoundOn());
        Assert.True(SettingDialogHolder.isNotificationOn());
        var settings = OpenSettings(lobby);
        Assert.All(new[] { settings.musicToggle!, settings.soundToggle!, settings.notificationToggle!, settings.vibrateToggle! }, t => Assert.True(t.IsOn));
        Assert.True(settings.musicMark!.ActiveSelf);
        Assert.True(lobby.Central.soundCenter!.bgAudioSource!.IsPlaying);
    }

    /// <summary>
    /// The name builds the path of the row and of its toggle, as in "musicRow/musicToggle". The
    /// keys are written out as literals, so a key renamed in the game fails here; the blank inside
    /// the notification key belongs to it.
    /// </summary>
    public static TheoryData<string, string, bool> Switches => new()
    {
        // the switch, its key, whether it plays the button sound
        { "music", "g_s_music", true },
        { "sound", "g_s_sound", true },
        { "notification", "g_s_ notification", true },
        { "vibration", "g_s_vibrate", false },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void EachSwitchIsSavedTheMomentItIsTappedAndAgainWhenTappedBack(string name, string key, bool clicks)
    {
        using var lobby = Home();
        var settings = OpenSettings(lobby);
        var toggle = settings.Transform.Find($"panel/paper/body/{name}Row/{name}Toggle")!.GameObject.GetComponent<Toggle>()!;
        var audio = Audio(lobby);
        // Counted only after the panel is open, because the tap that opened it may have played the
        // same clip.
        int before = audio.Played.Count(p => p.Clip == "app_click");
        lobby.Host.Tap(toggle.GameObject);
        Assert.False(toggle.IsOn);
        // The fallback is the opposite of the value expected, so a key that was never written
        // gives 1 and fails. The check after the second tap does the same with a fallback of 0.
        Assert.Equal(0, SaveTool.GetInt(key, 1));
        // The sound switch's own click plays before the switch goes off.
        Assert.Equal(clicks ? before + 1 : before, audio.Played.Count(p => p.Clip == "app_click"));
        lobby.Host.Tap(toggle.GameObject);
        Assert.Equal(1, SaveTool.GetInt(key, 0));
    }

    /// <summary>
    /// Drops the third column, because the restart theory takes two parameters and xUnit rejects a
    /// row whose length does not match.
    /// </summary>
    public static IEnumerable<object[]> SwitchKeys => Switches.Select(row => new[] { row[0], row[1] });

    [Theory]
    [MemberData(nameof(SwitchKeys))]
    public void ASwitchTurnedOffIsShownOffWhenThePanelOpensAfterARestart(string name, string key)
    {
        // The folder is declared before both hosts, so it outlives them: using declarations are
        // disposed in reverse order, the second host first and the folder last.
        using var folder = new TempFolder();
        using (var first = PanelHome.Start(dataFolder: folder.Path))
        {
            var toggle = OpenSettings(first).Transform.Find($"panel/paper/body/{name}Row/{name}Toggle")!.GameObject;
            first.Host.Tap(toggle);
            Assert.Equal(0, SaveTool.GetInt(key, 1));
            // The first host quits, runs a frame and is disposed at the end of the block before
            // the second one starts, so the two never share the folder at the same time.
            first.Host.Quit();
            first.Host.RunFrame();
        }
        using var second = PanelHome.Start(dataFolder: folder.Path);
        var settings = OpenSettings(second);
        var switches = new Dictionary<string, Toggle>
        {
            ["music"] = settings.musicToggle!, ["sound"] = settings.soundToggle!, ["notification"] = settings.notificationToggle!, ["vibration"] = settings.vibrateToggle!,
        };
        // Ties the toggle found by its path to the panel's field of that name. Without this, two
        // swapped fields could go unnoticed by the loop below.
        Assert.Same(settings.Transform.Find($"panel/paper/body/{name}Row/{name}Toggle")!.GameObject.GetComponent<Toggle>(), switches[name]);
        foreach (var (which, toggle) in switches)
        {
            // Only the tapped switch may be off: for "sound", the sound toggle must read false and
            // the other three true. The "on" picture is checked apart from the value, since a
            // toggle can hold the right value and still draw the wrong state.
            Assert.Equal(which != name, toggle.IsOn);
            Assert.Equal(which != name, toggle.Transform.Find("on")!.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void MusicSwitchedOffStopsAtOnceAndStaysOffAtTheTableAndBack()
    {
        using var lobby = Home();
        var settings = OpenSettings(lobby);
        var music = lobby.Central.soundCenter!.bgAudioSource!;
        Assert.True(music.IsPlaying);
        lobby.Host.Tap(settings.musicToggle!.GameObject);
        Assert.False(music.IsPlaying);
        Assert.False(SettingDialogHolder.isMusicOn());
        Assert.False(settings.musicMark!.ActiveSelf);

        settings.closeDialog();
        lobby.Seconds(0.6f);
        // The baseline is taken after the panel has closed, so that the taps in the settings do
        // not count as effects of the table.
        int effects = Audio(lobby).Played.Count(p => p.OneShot);
        lobby.Home.NormalModeSelect();
        // The manager's instance may still be null while the table loads, hence the
        // null-conditional; the wait fails after 20 seconds with the given text.
        lobby.Until(() => TongitsGameManager.instance?.state is PlayState, 20f, "the table's first turn");
        // The source has taken the table's clip and yet is not playing. This proves that the table
        // did choose its music and was held silent, which a check of IsPlaying alone could not
        // tell from music never asked for.
        Assert.StartsWith("game_bgm", music.Clip!.Name);
        Assert.False(music.IsPlaying);
        Assert.DoesNotContain(Audio(lobby).Played, p => p.Clip.StartsWith("game_bgm", StringComparison.Ordinal));
        // The table's own effects still sound.
        Assert.True(Audio(lobby).Played.Count(p => p.OneShot) > effects);
    }

    [Fact]
    public void SwitchesStartFromTheSavedStatesAndMusicSwitchedOnPlaysTheHomeMusic()
    {
        using var lobby = Home(() =>
        {
            // Music and sound are stored through GameData, the other two straight under their
            // SaveTool keys. All four are set before the start, because the home music is decided
            // before the panel is ever opened.
            GameData.Music = false;
            GameData.Sound = false;
            SaveTool.SetInt(SettingDialogHolder.NOTIFICATION, 0);
            SaveTool.SetInt(SettingDialogHolder.VIBRATE, 0);
        });
        var music = lobby.Central.soundCenter!.bgAudioSource!;
        Assert.False(music.IsPlaying);
        var settings = OpenSettings(lobby);
        Assert.False(settings.musicToggle!.IsOn);
        Assert.False(settings.soundToggle!.IsOn);
        Assert.False(settings.notificationToggle!.IsOn);
        Assert.False(settings.vibrateToggle!.IsOn);
        Assert.False(settings.musicMark!.ActiveSelf || settings.soundMark!.ActiveSelf || settings.notificationMark!.ActiveSelf);
        // The settings button has been tapped by now, so an empty list of one-shots shows that the
        // saved sound state silences clicks as well.
        Assert.DoesNotContain(Audio(lobby).Played, p => p.OneShot);

        lobby.Host.Tap(settings.musicToggle.GameObject);
        Assert.True(music.IsPlaying);
        Assert.Equal(HomePageUIManager.Music, music.Clip!.Name);
        // Sound stays off: the music switch's click is silent.
        Assert.DoesNotContain(Audio(lobby).Played, p => p.OneShot);
    }

    /// <summary>
    /// The launcher keeps the program and its arguments apart, which lets the tests check that a
    /// link is handed over whole.
    /// </summary>
    private static IReadOnlyList<(string Program, string[] Arguments)> Launches(LobbyHost lobby) => ((RecordingProcessLauncher)lobby.Host.Platform.Launcher).Launches;

    [Fact]
    public void ThePrivacyButtonOpensThePolicyPageAsOneArgument()
    {
        using var lobby = Home();
        var settings = OpenSettings(lobby);
        lobby.Host.Tap(settings.Transform.Find("panel/paper/body/privacyBtn")!.GameObject);
        var launch = Assert.Single(Launches(lobby));
        // "xdg-open" is the usual Linux command for opening a link in the default application, so
        // the expected program is tied to that platform.
        Assert.Equal("xdg-open", launch.Program);
        Assert.Equal(new[] { AppLinks.PrivacyPolicyUrl }, launch.Arguments);
    }

    [Fact]
    public void TheFeedbackMailCarriesTheDeviceAndThePlayerWithEveryBlankEscaped()
    {
        using var lobby = Home(() =>
        {
            // Three wins and four losses are chosen to differ, so that the "7-3-50000" expected in
            // the mail body can be told apart: 3 + 4 = 7 games, 3 of them won, then the chips.
            GameData.instance.WinTimes = 3;
            GameData.instance.LoseTimes = 4;
        });
        var settings = OpenSettings(lobby);
        lobby.Host.Tap(settings.Transform.Find("panel/paper/body/feedbackBtn")!.GameObject);
        var url = Assert.Single(Assert.Single(Launches(lobby)).Arguments);

        string prefix = "mailto:" + AppLinks.SupportEmail + "?subject=";
        Assert.StartsWith(prefix, url);
        // In a mailto link a plus stays a plus and is not read as a blank, so blanks have to
        // travel as %20.
        Assert.DoesNotContain("+", url);
        Assert.DoesNotContain(" ", url);
        // Splitting also guards the escaping: a raw "&body=" inside the subject or the body would
        // give more than two parts.
        var parts = url[prefix.Length..].Split("&body=");
        Assert.Equal(2, parts.Length);
        Assert.Equal(LobbyHost.Text(SettingDialogHolder.FeedbackKey) + " - Tongits", Uri.UnescapeDataString(parts[0]));
        // The check above compares the unescaped subject and would also pass with raw blanks, so
        // this one looks at the escaped form itself.
        Assert.Contains("%20-%20Tongits", parts[0]);
        var device = lobby.Host.Platform.Device;
        // Built from the same device and screen values the host reports, so it holds on whatever
        // machine runs the test. The two line breaks at the end belong to the expected text.
        string body = "Device Name:" + device.Model + "\nResolution:" + Screen.WindowWidth + "x" + Screen.WindowHeight + "\nOperating System:" + device.OperatingSystem
            + "\nAppVersion:" + device.AppVersion + "\nInfo:7-3-50000\n\n";
        Assert.Equal(body, Uri.UnescapeDataString(parts[1]));
    }

    [Theory]
    [InlineData("Feedback - Tongits", "Feedback%20-%20Tongits")]
    [InlineData("a+b c", "a%2Bb%20c")]
    [InlineData("x&body=y?z#w", "x%26body%3Dy%3Fz%23w")]
    [InlineData("line\nnext", "line%0Anext")]
    [InlineData("Puna ñ", "Puna%20%C3%B1")]
    public void LinkParametersAreEscapedWithPercentsAndNoPlus(string text, string escaped)
    {
        // The method is static and needs no lobby. A plus in the text becomes %2B, so it cannot be
        // confused with a blank, and a letter outside ASCII is escaped byte by byte in UTF-8: "ñ"
        // gives %C3%B1.
        Assert.Equal(escaped, SettingDialogHolder.MyEscapeURL(text));
    }

    [Fact]
    public void TheQuitButtonClosesTheGame()
    {
        using var lobby = Home();
        var settings = OpenSettings(lobby);
        Assert.False(lobby.Host.IsQuitting);
        lobby.Host.Tap(settings.Transform.Find("panel/paper/body/quitBtn")!.GameObject);
        Assert.True(lobby.Host.IsQuitting);
    }

    /// <summary>
    /// The number is the index of the language's page in the rules panel's contents and of its
    /// texts in TableTexts, so both must keep the same order.
    /// </summary>
    public static TheoryData<string, int> Languages => new()
    {
        { "en-US", 1 },
        { "fil-PH", 0 },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheRulesShowThePageOfTheDevicesLanguageSectionBySection(string culture, int index)
    {
        using var lobby = Home(device: new CultureInfo(culture));
        Assert.Equal(index, LanguageService.languageIndex);
        lobby.Host.Tap("Canvas/base_layer/topBand/rulesBtn");
        lobby.Seconds(0.5f);
        var rules = lobby.Home.ruleDialog!;
        Assert.Same(rules.GameObject, lobby.Home.currentPanel);
        var page = rules.contents[index]!;
        Assert.True(page.ActiveSelf);
        // With two pages, 1 - index is the other one: 1 for index 0 and 0 for index 1.
        Assert.False(rules.contents[1 - index]!.ActiveSelf);
        // The scroll view has to move the page that is shown; left on the other page, it would
        // scroll something hidden.
        Assert.Same(page.Transform, rules.scroll!.Content);

        var texts = TableTexts.Of(index);
        var parts = page.Transform.Children.Select(c => c.GameObject.GetComponent<Text>()!).ToList();
        // Each page of texts becomes two neighbours, its tab and then its text, so three pages
        // would need six children in exactly that order.
        Assert.Equal(texts.Pages.SelectMany(p => new[] { p.Tab, p.Text }), parts.Select(t => t.Content));
        // The sections follow one another down the page without overlapping, and the page is longer than its view.
        for (int i = 1; i < parts.Count; i++)
        {
            var above = (RectTransform)parts[i - 1].Transform;
            // Y grows upwards, so a lower part has a smaller value. A part at -40 with a height of
            // 100 needs the next one at -140 or below.
            Assert.True(((RectTransform)parts[i].Transform).AnchoredPosition.Y <= above.AnchoredPosition.Y - above.Size.Y, $"part {i} overlaps the one above");
        }
        Assert.True(((RectTransform)page.Transform).Size.Y > ((RectTransform)rules.scroll.Viewport!).Size.Y);

        lobby.Host.Tap(rules.Transform.Find("panel/paper/titleBar/closeBtn")!.GameObject);
        // Closing takes some time, so the panel is only expected to be inactive, and currentPanel
        // cleared, after the wait.
        lobby.Seconds(0.6f);
        Assert.False(rules.GameObject.ActiveSelf);
        Assert.Null(lobby.Home.currentPanel);
    }
}
