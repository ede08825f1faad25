using Language;

public sealed partial record TableTexts
{
    /// <summary>The texts of the current language (index 0 Filipino, any other English).</summary>
    public static TableTexts Current => Of(LanguageService.languageIndex);
}
