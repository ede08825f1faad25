/*
 * Checks that the shipped Filipino and English texts agree with each other and cover the keys
 * asked for. Shipped reads a language's JSON straight from the output folder; only the
 * configuration test goes through LanguageService. The keys to look for come from NamedTextKeys
 * and from the literals that KeysAskedFor picks by regular expression out of the files SourceFiles
 * finds. The scan has its own test on a small sample, since patterns that matched nothing would
 * let the coverage test pass.
 */
using System.Text.RegularExpressions;
using Engine;
using Language;

namespace Game.Tests.Core.Localization;

public partial class TextCompletenessTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Reads pairs rather than a ready dictionary, so a key written twice in the JSON fails the
    /// assertion instead of one text replacing the other. Ordinal comparison keeps keys that differ
    /// only in case apart.
    /// </summary>
    private static IReadOnlyDictionary<string, string> Shipped(string language)
    {
        var text = File.ReadAllText(Path.Combine(Assets, "Localization", language, "Language.json"));
        var pairs = JsonObjectReader.ReadTexts(text);
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (k, v) in pairs) Assert.True(map.TryAdd(k, v), $"{language}: \"{k}\" appears twice");
        return map;
    }

    [Fact]
    public void TheConfigurationNamesFilipinoAtZeroAndEnglishAtOneAndBothLoadCleanly()
    {
        var config = JsonObjectReader.ReadTexts(File.ReadAllText(Path.Combine(Assets, "LocalizationConfig.json")));
        Assert.Equal(new[] { new KeyValuePair<string, string>("0", "Filipino"), new("1", "English") }, config);
        foreach (var (index, name) in new[] { (0, "Filipino"), (1, "English") })
        {
            using var host = CoreHost.InMemory();
            using var log = Log.Capture();
            LanguageService.languageIndex = index;
            LanguageService.Instance.LoadContent();
            Assert.Equal(name, LanguageService.Instance.Language.Name);
            Assert.Equal(new[] { "Language" }, LanguageService.Instance.Files);
            Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);
        }
    }

    [Fact]
    public void BothLanguagesHoldTheSameKeysWithNonEmptyTextsAndTheSamePlaceholders()
    {
        var english = Shipped("English");
        var filipino = Shipped("Filipino");
        // Both key lists are sorted, so the files may hold the keys in different orders; a key
        // found in just one of them fails here. After this, walking the English keys covers the
        // Filipino ones too.
        Assert.Equal(english.Keys.OrderBy(k => k, StringComparer.Ordinal), filipino.Keys.OrderBy(k => k, StringComparer.Ordinal));
        foreach (var key in english.Keys)
        {
            Assert.False(string.IsNullOrWhiteSpace(english[key]), $"English \"{key}\" is blank");
            Assert.False(string.IsNullOrWhiteSpace(filipino[key]), $"Filipino \"{key}\" is blank");
            Assert.Equal(Placeholders(english[key]), Placeholders(filipino[key]));
        }
        // The Filipino file is a translation, not a copy: only names of modes, cards and buttons stay the same.
        int same = english.Keys.Count(k => english[k] == filipino[k]);
        // Multiplying avoids integer division: with 100 texts, 19 equal ones pass and 20 fail.
        Assert.True(same * 5 < english.Count, $"{same} of {english.Count} Filipino texts are the English ones");
    }

    /// <summary>
    /// Sorted, so a translation may put {1} before {0}; duplicates stay, so using {0} twice in one
    /// language and once in the other is a mismatch.
    /// </summary>
    private static string[] Placeholders(string text) =>
        PlaceholderPattern().Matches(text).Select(m => m.Value).OrderBy(v => v, StringComparer.Ordinal).ToArray();

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex PlaceholderPattern();

    [Fact]
    public void EveryKeyTheDesignNamesIsInBothLanguages()
    {
        var english = Shipped("English");
        var filipino = Shipped("Filipino");
        var missing = NamedTextKeys.All().Where(k => !english.ContainsKey(k) || !filipino.ContainsKey(k)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryKeyTheCodeAsksForIsInBothLanguages()
    {
        var english = Shipped("English");
        var filipino = Shipped("Filipino");
        var asked = KeysAskedFor(SourceFiles());
        // A null file means a merged lookup, checked like one in "Language". A lookup in any other
        // file counts as missing whatever its key.
        var missing = asked.Where(a => a.File is null or "Language" ? !english.ContainsKey(a.Key) || !filipino.ContainsKey(a.Key) : true)
            .Select(a => $"{a.Key} (file {a.File ?? "any"}, {a.Source})").ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void TheScanFindsTheLookupsOfTheCode()
    {
        const string code = """
            var a = LanguageService.Instance.GetFromFile("Language", "Home.noAD", "");
            var b = svc.GetFromFile( "Language" ,
                "Game.play.waitother", fallback);
            if (s.HaveKeyFromFile("Language", "Game.guide.auto.title")) { }
            var c = LanguageService.Instance.GetStringByKey("tip7", "");
            var d = s.GetFromFile("Other", "X.y", "");
            var e = s.GetFromFile("Language", "Game.guide." + key + ".text", "");
            label.AddComponent<LanguageText>().Key = "Home.normal";
            """;
        var found = KeysAskedFor(new[] { ("sample.cs", code) });
        // Results come pattern by pattern, not in text order: "X.y" stands before "tip7" although
        // its call comes later.
        Assert.Equal(new (string?, string)[]
        {
            ("Language", "Home.noAD"), ("Language", "Game.play.waitother"), ("Language", "Game.guide.auto.title"),
            ("Other", "X.y"), (null, "tip7"), ("Language", "Home.normal"),
        }, found.Select(f => (f.File, f.Key)));
    }

    /// <summary>
    /// Climbs from the test output folder to the one holding the solution file, so the tests must
    /// run inside the source tree. As an iterator it does nothing until enumerated, the assertion
    /// included.
    /// </summary>
    private static IEnumerable<(string Path, string Text)> SourceFiles()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tongits.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var game = Path.Combine(dir!.FullName, "src", "Game");
        foreach (var file in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories))
        {
            // Separators on both sides limit this to folders named exactly bin or obj.
            if (file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}") || file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            yield return (Path.GetRelativePath(dir.FullName, file), File.ReadAllText(file));
        }
    }

    /// <summary>The literal keys of every lookup in the given sources: by file, merged, and of localized scene texts.</summary>
    private static List<(string? File, string Key, string Source)> KeysAskedFor(IEnumerable<(string Path, string Text)> sources)
    {
        var found = new List<(string?, string, string)>();
        foreach (var (path, text) in sources)
        {
            foreach (Match m in ByFile().Matches(text)) found.Add((m.Groups[1].Value, m.Groups[2].Value, path));
            foreach (Match m in Merged().Matches(text)) found.Add((null, m.Groups[1].Value, path));
            // Assigning to a property called Key proves little by itself, so it counts only in a
            // source that mentions LanguageText.
            if (text.Contains("LanguageText", StringComparison.Ordinal))
                foreach (Match m in SceneKey().Matches(text)) found.Add(("Language", m.Groups[1].Value, path));
        }
        return found;
    }

    /// <summary>
    /// The closing [,)] demands that the key literal end its argument; in the sample a + follows
    /// "Game.guide.", so that lookup is left out.
    /// </summary>
    [GeneratedRegex(@"(?:GetFromFile|HaveKeyFromFile)\(\s*""([^""]+)""\s*,\s*""([^""]+)""\s*[,)]")]
    private static partial Regex ByFile();

    [GeneratedRegex(@"GetStringByKey\(\s*""([^""]+)""\s*[,)]")]
    private static partial Regex Merged();

    [GeneratedRegex(@"\.Key\s*=\s*""([^""]+)""")]
    private static partial Regex SceneKey();
}
