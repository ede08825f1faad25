using Language;

/// <summary>
/// The lobby's texts: every word the loading page and the home page show is looked up by its key in the text file
/// "Language" of the current language (the keys are the constants of the screens that show them); a missing key
/// shows the given default and is logged.
/// </summary>
public static class LobbyTexts
{
    /// <summary>The text file the lobby's keys are in.</summary>
    public const string File = "Language";

    /// <summary>The text of <paramref name="key"/> in the current language; <paramref name="fallback"/> when it is missing.</summary>
    public static string Of(string key, string fallback = "") => LanguageService.Instance.GetFromFile(File, key, fallback);
}
