using Language;

public static partial class EndSprites
{
    /// <summary>The picture of <paramref name="byLanguage"/> (by language index) for the current language.</summary>
    public static string OfLanguage(string[] byLanguage) => byLanguage[LanguageService.languageIndex == 0 ? 0 : 1];
}
