/*
 * Checks how the language service picks a language, looks texts up per file or merged over all
 * files, falls back to defaults with log messages, and reports the device's language code. Most
 * tests write text files to a temporary folder and let Start point the host at it and load them.
 * The service is a shared instance with a static index, so Start sets the index and loads afresh
 * each time. Where a test captures the log before Start, it is after messages written while
 * loading.
 */
using System.Globalization;
using Engine;
using Language;

namespace Game.Tests.Core.Localization;

public class LanguageServiceTests
{
    // Two languages, each with two text files: "Language" and "Extra" ("Extra" sorts first).
    private static TempFolder Texts()
    {
        var folder = new TempFolder();
        folder.Write("LocalizationConfig.json", "{\"0\": \"Tagalog\", \"1\": \"English\"}");
        folder.Write("Localization/English/Language.json", "{\"Home.noAD\": \"No video\", \"Game.winStr\": \"WIN\", \"shared\": \"from Language\"}");
        folder.Write("Localization/English/Extra.json", "{\"tip1\": \"A tip\", \"shared\": \"from Extra\"}");
        // Tagalog gets only this file, so its expected file list has one entry. The key "shared"
        // differs between the two English files, which shows which of them answered a lookup.
        folder.Write("Localization/Tagalog/Language.json", "{\"Home.noAD\": \"Walang video\", \"Game.winStr\": \"PANALO\"}");
        return folder;
    }

    /// <summary>
    /// The text root and the index must be in place before LoadContent reads them. The caller
    /// disposes the host, and declares it after the folder so that the host goes first.
    /// </summary>
    private static HeadlessHost Start(TempFolder texts, int index)
    {
        var host = CoreHost.InMemory();
        host.Resources.TextRoot = texts.Path;
        LanguageService.languageIndex = index;
        LanguageService.Instance.LoadContent();
        return host;
    }

    /// <summary>
    /// The configuration has entries for 0 and 1 only, so index 5 matches none and falls back to
    /// English.
    /// </summary>
    [Theory]
    [InlineData(0, "Tagalog", "Walang video", new[] { "Language" })]
    [InlineData(1, "English", "No video", new[] { "Extra", "Language" })]
    [InlineData(5, "English", "No video", new[] { "Extra", "Language" })]
    public void TheIndexChoosesTheLanguageWhoseFilesAreLoaded(int index, string language, string noAd, string[] files)
    {
        using var texts = Texts();
        using var host = Start(texts, index);
        var s = LanguageService.Instance;
        Assert.Equal(language, s.Language.Name);
        // The list is sorted by name and does not follow the order of writing: Language.json was
        // written first, yet Extra leads.
        Assert.Equal(files, s.Files);
        Assert.Equal(noAd, s.GetFromFile("Language", "Home.noAD", "default"));
        // Languages puts English ahead of the configured entries, so it appears twice here, while
        // LanguageNames holds the configured names alone.
        Assert.Equal(new[] { "English", "Tagalog", "English" }, s.Languages.Select(l => l.Name));
        Assert.Equal(new[] { "Tagalog", "English" }, s.LanguageNames);
        Assert.True(s.HasLanguage(new LanguageInfo("Tagalog")));
        Assert.False(s.HasLanguage(new LanguageInfo("Cebuano")));
    }

    [Fact]
    public void MissingFilesAndKeysGiveTheDefaultWithTheirWarnings()
    {
        using var texts = Texts();
        using var host = Start(texts, 1);
        var s = LanguageService.Instance;
        // Capture starts after loading, because the duplicate key "shared" logs a warning then,
        // which would break the exact comparison below.
        using var log = Log.Capture();
        Assert.Equal("fallback", s.GetFromFile("Lobby", "Home.noAD", "fallback"));
        // The default comes back exactly as passed, even when it is empty or null, and the warning
        // is logged all the same.
        Assert.Equal("", s.GetFromFile("Language", "Home.missing", ""));
        Assert.Null(s.GetFromFile("Language", "Home.missing2", null!));
        Assert.Equal("dflt", s.GetStringByKey("tip99", "dflt"));
        Assert.Equal(new[]
        {
            "Localization File Not Found : Lobby",
            "Localization Key Not Found : Home.missing",
            "Localization Key Not Found : Home.missing2",
            "Localization Key Not Found English : tip99 ",
        }, log.Messages(LogLevel.Warning));
        Assert.True(s.HaveKeyFromFile("Language", "Game.winStr"));
        // The key "tip1" exists in Extra, but the check looks only in the named file; an unknown
        // file gives false, not an exception.
        Assert.False(s.HaveKeyFromFile("Language", "tip1"));
        Assert.False(s.HaveKeyFromFile("Lobby", "Game.winStr"));
    }

    [Fact]
    public void AKeyOfAnotherFileIsFoundOnlyInTheMergedTextsWhereTheFirstFileWins()
    {
        using var texts = Texts();
        // Capture has to start before the texts load, since the duplicate warning is written
        // during loading.
        using var log = Log.Capture();
        using var host = Start(texts, 1);
        var s = LanguageService.Instance;
        Assert.Equal("default", s.GetFromFile("Language", "tip1", "default"));
        Assert.Equal("A tip", s.GetStringByKey("tip1", "default"));
        // Extra loads first, so its value stays in the merged texts and Language's duplicate is
        // reported and dropped there. The lookup by file still gives Language's own value.
        Assert.Equal("from Extra", s.GetStringByKey("shared", ""));
        Assert.Equal("from Language", s.GetFromFile("Language", "shared", ""));
        Assert.Contains("Duplicate string : Language : shared", log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void ALanguageWithoutFilesLogsAnErrorAndEveryLookupGivesItsDefault()
    {
        using var texts = new TempFolder();
        // The configuration names Filipino, but no folder is written for it, so the load finds no
        // files.
        texts.Write("LocalizationConfig.json", "{\"0\": \"Filipino\", \"1\": \"English\"}");
        using var log = Log.Capture();
        using var host = Start(texts, 0);
        Assert.Contains("Localization Files Not Found : Filipino", log.Messages(LogLevel.Error));
        Assert.Equal("d", LanguageService.Instance.GetFromFile("Language", "Home.noAD", "d"));
    }

    /// <summary>
    /// The cases are no file at all, JSON cut off before its closing brace, and an array where an
    /// object is expected. Index 0 would select Filipino if the configuration were read, so getting
    /// English shows that it was not used.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"0\": \"Filipino\"")]
    [InlineData("[\"Filipino\"]")]
    public void AMissingOrUnreadableConfigurationLeavesEnglish(string? config)
    {
        using var texts = new TempFolder();
        if (config is not null) texts.Write("LocalizationConfig.json", config);
        texts.Write("Localization/English/Language.json", "{\"Home.noAD\": \"No video\"}");
        using var log = Log.Capture();
        using var host = Start(texts, 0);
        Assert.Equal("English", LanguageService.Instance.Language.Name);
        Assert.Equal("No video", LanguageService.Instance.GetFromFile("Language", "Home.noAD", ""));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("LocalizationConfig", StringComparison.Ordinal));
    }

    [Fact]
    public void AnUnreadableTextFileIsLeftOutWithAnError()
    {
        using var texts = Texts();
        // A number where a text is expected rejects the whole file, while Language.json still
        // loads.
        texts.Write("Localization/English/Extra.json", "{\"tip1\": 5}");
        using var log = Log.Capture();
        using var host = Start(texts, 1);
        Assert.Equal(new[] { "Language" }, LanguageService.Instance.Files);
        Assert.Equal("No video", LanguageService.Instance.GetFromFile("Language", "Home.noAD", ""));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Extra", StringComparison.Ordinal));
    }

    [Fact]
    public void ChoosingALanguageOutsideTheListLogsAndLoadsItAllTheSame()
    {
        using var texts = Texts();
        using var host = Start(texts, 1);
        using var log = Log.Capture();
        // Assigning Language loads that language's files at once, without another LoadContent.
        LanguageService.Instance.Language = new LanguageInfo("Tagalog");
        Assert.Empty(log.Messages(LogLevel.Error));
        LanguageService.Instance.Language = new LanguageInfo("Cebuano");
        Assert.Contains("Invalid Language Cebuano", log.Messages(LogLevel.Error));
        // Language.json was loaded for Tagalog just before, so an empty list shows that the switch
        // to the unlisted language went through despite the error.
        Assert.Empty(LanguageService.Instance.Files);
    }

    [Fact]
    public void LaterChangesOfTheIndexDoNotReloadTheTexts()
    {
        using var texts = Texts();
        using var host = Start(texts, 1);
        // The index is read when LoadContent runs, so setting it alone leaves the English texts in
        // use.
        LanguageService.languageIndex = 0;
        Assert.Equal("No video", LanguageService.Instance.GetFromFile("Language", "Home.noAD", ""));
    }

    [Fact]
    public void UpdateTextFormatsTheMergedTextIntoASceneText()
    {
        using var texts = new TempFolder();
        texts.Write("LocalizationConfig.json", "{\"1\": \"English\"}");
        texts.Write("Localization/English/Language.json", "{\"left\": \"{0} of {{0}} left\"}");
        using var host = Start(texts, 1);
        var go = new GameObject("label");
        var label = go.AddComponent<Text>();
        label.Content = "authored";
        // Each argument is formatted in as {0} in a pass of its own: "3" turns "{0} of {{0}} left"
        // into "3 of {0} left", and "5" then gives "3 of 5 left". A single pass with both
        // arguments would leave the {0} in the text.
        LanguageService.Instance.UpdateText(go, "left", new[] { "3", "5" });
        Assert.Equal("3 of 5 left", label.Content);
        // A key that is not found leaves the label's current text alone.
        LanguageService.Instance.UpdateText(go, "missing", Array.Empty<string>());
        Assert.Equal("3 of 5 left", label.Content);
    }

    [Theory]
    [InlineData("fil-PH", "fil")]
    [InlineData("tl-PH", "tgl")]
    [InlineData("en-US", "eng")]
    [InlineData("", "eng")]
    public void TheDeviceLanguageIsTheThreeLetterCodeOfTheUsersCulture(string culture, string code)
    {
        using var host = CoreHost.InMemory();
        // The culture is passed in, so the result does not depend on the machine running the test.
        // The empty case uses the invariant culture, which names no language and must give "eng".
        host.Platform.Device = new DeviceInfo(_ => null, (_, _) => { }, culture.Length == 0 ? CultureInfo.InvariantCulture : new CultureInfo(culture));
        Assert.Equal(code, LanguageService.Instance.GetAndroidISO3LanguageStr());
    }

    [Fact]
    public void AFailingLocaleServiceGivesEnglishWithTheError()
    {
        using var host = CoreHost.InMemory();
        // The delegate throws when the locale is asked for; the service has to catch that, log it
        // and still return a usable code.
        host.Platform.Device = new DeviceInfo(_ => throw new InvalidOperationException("no locale service"), (_, _) => { });
        using var log = Log.Capture();
        Assert.Equal("eng", LanguageService.Instance.GetAndroidISO3LanguageStr());
        Assert.Contains("GetAndroidLanguageError", log.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData("LANG", "fil_PH.UTF-8", "fil")]
    [InlineData("LANG", "tl_PH.UTF-8", "tgl")]
    [InlineData("LC_MESSAGES", "fil_PH.UTF-8", "fil")]
    [InlineData("LC_ALL", "tl_PH.UTF-8", "tgl")]
    [InlineData("LANG", "en_US.UTF-8", "eng")]
    public void OnTheDesktopTheDeviceLanguageComesFromTheProcessLocale(string variable, string value, string code)
    {
        // Elsewhere the test returns without checking anything, as these variables set the process
        // locale on Linux.
        if (!OperatingSystem.IsLinux()) return;
        // Starts from an English LANG with the other variables null, so the variable of the case
        // alone can change the outcome. The LC_ALL and LC_MESSAGES cases also show that these win
        // over LANG.
        var environment = new Dictionary<string, string?> { ["LANG"] = "en_US.UTF-8", ["LC_ALL"] = null, ["LC_MESSAGES"] = null, ["LANGUAGE"] = null };
        environment[variable] = value;
        // A new process is needed because .NET takes its default culture from the environment at
        // start-up, so changing the variables here would come too late.
        using var child = ChildProcess.Start(ChildScenarios.PrintDeviceLanguage, Array.Empty<string>(), environment);
        Assert.Equal(0, child.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Equal(code, child.ReadRest().Trim());
    }
}
