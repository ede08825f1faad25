using Engine;

namespace Language;

/// <summary>
/// A scene text that shows the text of <see cref="Key"/> in the language file <see cref="File"/>, its authored
/// text being the default when the key is missing.
/// </summary>
public class LanguageText : Behaviour
{
    /// <summary>Not used.</summary>
    public string Language = "";

    /// <summary>The language file the key is looked up in.</summary>
    public string File = "Language";

    /// <summary>The text key.</summary>
    public string Key = "";

    /// <summary>Not used.</summary>
    public string Value = "";

    /// <summary>The localization service, set at start.</summary>
    public LanguageService? Localization;

    /// <summary>Shows the key's text on the text component of the same scene object.</summary>
    protected override void OnStart()
    {
        Localization = LanguageService.Instance;
        var label = GetComponent<Text>();
        if (label is null) return;
        label.Content = Localization.GetFromFile(File, Key, label.Content);
    }
}
