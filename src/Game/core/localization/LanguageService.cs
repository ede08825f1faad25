using Engine;

namespace Language;

/// <summary>
/// The app's texts by key for the current language. At start the configuration "LocalizationConfig" names the
/// languages by index; the one whose index is <see cref="languageIndex"/> is chosen and every text file of its
/// folder "Localization/&lt;name&gt;/" is loaded once. A missing file or key never stops the app: the lookup logs
/// a warning and returns the caller's default text.
/// </summary>
public partial class LanguageService
{
    /// <summary>The resource that lists the languages.</summary>
    public const string ConfigResource = "LocalizationConfig";

    /// <summary>The folder of the language folders.</summary>
    public const string FolderPrefix = "Localization/";

    private static readonly HostLocal<int> index = new(1);
    private static readonly HostLocal<LanguageService> made = new(() => new LanguageService());

    /// <summary>The language index: 0 Filipino, 1 English (the value at start).</summary>
    public static int languageIndex
    {
        get => index.Value;
        set => index.Value = value;
    }

    /// <summary>The service, made on first use; making it loads nothing.</summary>
    public static LanguageService Instance => made.Value;

    private LanguageInfo _language = new("English");

    /// <summary>The names of the loaded text files, in load order.</summary>
    public List<string> Files { get; private set; } = new();

    /// <summary>The loaded texts of each file, by file name and key.</summary>
    public Dictionary<string, Dictionary<string, string>> StringsByFile { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>The loaded texts of all files merged; for a key in several files the first file's text is kept.</summary>
    public Dictionary<string, string> Strings { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>The known languages: English, then those of the configuration.</summary>
    public List<LanguageInfo> Languages = new() { LanguageInfo.English };

    /// <summary>The configuration's language names, in order.</summary>
    public List<string> LanguageNames = new();

    /// <summary>The current language; setting it loads its text files.</summary>
    public LanguageInfo Language
    {
        get => _language;
        set => SelectLanguage(value);
    }

    /// <summary>Reads the configuration and loads the language of the current index (English when it names none).</summary>
    public void LoadContent()
    {
        var config = Resources.Load<TextAsset>(ConfigResource);
        if (config is null)
        {
            Log.Error($"Localization: the resource \"{ConfigResource}\" is missing; English is used.");
            LoadAllLanguages(Array.Empty<KeyValuePair<string, string>>());
            return;
        }
        IReadOnlyList<KeyValuePair<string, string>> members;
        try
        {
            members = JsonObjectReader.ReadTexts(config.Text);
        }
        catch (JsonReadException e)
        {
            Log.Error($"Localization: \"{ConfigResource}\" cannot be read ({e.Message}); English is used.");
            members = Array.Empty<KeyValuePair<string, string>>();
        }
        LoadAllLanguages(members);
    }

    /// <summary>
    /// Registers the configuration's languages (index as decimal text → language name, in order) and selects the
    /// one whose index is <see cref="languageIndex"/>, or English when there is none.
    /// </summary>
    public void LoadAllLanguages(IReadOnlyList<KeyValuePair<string, string>> config)
    {
        var chosen = LanguageInfo.English;
        var current = languageIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var (key, name) in config)
        {
            var language = new LanguageInfo(name);
            LanguageNames.Add(name);
            Languages.Add(language);
            if (key == current) chosen = language;
        }
        Language = chosen;
    }

    /// <summary>True when <paramref name="language"/> is one of <see cref="Languages"/>.</summary>
    public bool HasLanguage(LanguageInfo language) => Languages.Any(l => l.Equals(language));

    private void SelectLanguage(LanguageInfo language)
    {
        if (!HasLanguage(language)) Log.Error("Invalid Language " + language);
        _language = language;
        Strings = new Dictionary<string, string>(StringComparer.Ordinal);
        StringsByFile = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        Files = new List<string>();
        var assets = Resources.LoadAllTexts(FolderPrefix + language.Name + "/");
        if (assets.Count == 0) Log.Error("Localization Files Not Found : " + language.Name);
        foreach (var asset in assets) LoadFile(asset);
    }

    private void LoadFile(TextAsset asset)
    {
        IReadOnlyList<KeyValuePair<string, string>> members;
        try
        {
            members = JsonObjectReader.ReadTexts(asset.Text);
        }
        catch (JsonReadException e)
        {
            // A damaged file is left out; its lookups fall back to the callers' defaults.
            Log.Error($"Localization: the file {asset} of {_language} cannot be read ({e.Message}); it is left out.");
            return;
        }
        Files.Add(asset.Name);
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        StringsByFile[asset.Name] = texts;
        foreach (var (key, text) in members)
        {
            // A key repeated within one file, or already given by an earlier file, keeps its first text.
            if (!texts.TryAdd(key, text) || !Strings.TryAdd(key, text)) Log.Warning("Duplicate string : " + asset + " : " + key);
        }
    }
}
