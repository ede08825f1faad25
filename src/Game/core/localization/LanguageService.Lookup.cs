using Engine;

namespace Language;

public partial class LanguageService
{
    /// <summary>
    /// The text of <paramref name="key"/> in the loaded file <paramref name="groupId"/>; <paramref name="fallback"/>
    /// with a warning when the file is not loaded or lacks the key.
    /// </summary>
    public string GetFromFile(string groupId, string key, string fallback)
    {
        if (!StringsByFile.TryGetValue(groupId, out var texts))
        {
            Log.Warning("Localization File Not Found : " + groupId);
            return fallback;
        }
        if (texts.TryGetValue(key, out var text)) return text;
        Log.Warning("Localization Key Not Found : " + key);
        return fallback;
    }

    /// <summary>True when the file <paramref name="groupId"/> is loaded and holds <paramref name="key"/>.</summary>
    public bool HaveKeyFromFile(string groupId, string key) =>
        StringsByFile.TryGetValue(groupId, out var texts) && texts.ContainsKey(key);

    /// <summary>The text of <paramref name="key"/> in all loaded files merged; <paramref name="fallback"/> with a warning when missing.</summary>
    public string GetStringByKey(string key, string fallback)
    {
        if (Strings.TryGetValue(key, out var text)) return text;
        Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Localization Key Not Found {0} : {1} ", _language.Name, key));
        return fallback;
    }

    /// <summary>
    /// Sets the text of the text component on <paramref name="textObj"/> (a scene object) to the merged text of
    /// <paramref name="key"/> (its current text as the default), formatted with each element of
    /// <paramref name="value"/> in turn as the single argument.
    /// </summary>
    public void UpdateText(object textObj, string key, string[] value)
    {
        var label = (textObj as GameObject)?.GetComponent<Text>();
        if (label is null) return;
        var text = GetStringByKey(key, label.Content);
        foreach (var argument in value ?? Array.Empty<string>())
        {
            try
            {
                text = string.Format(System.Globalization.CultureInfo.InvariantCulture, text, argument);
            }
            catch (FormatException)
            {
                Log.Warning($"Localization: the text of \"{key}\" is not a format for one argument; it is shown unformatted.");
                break;
            }
        }
        label.Content = text;
    }

    /// <summary>
    /// The three-letter code, in lower case, of the device's language (on the desktop the process locale, from
    /// LC_ALL, LC_MESSAGES or LANG, unless the language setting replaces it); "eng" with the error
    /// "GetAndroidLanguageError" when it cannot be read.
    /// </summary>
    public string GetAndroidISO3LanguageStr()
    {
        try
        {
            return PlatformServices.Current.Device.LanguageIso3.ToLowerInvariant();
        }
        catch (Exception e)
        {
            Log.Error("GetAndroidLanguageError");
            Log.Exception(e, "Reading the device language");
            return "eng";
        }
    }
}
