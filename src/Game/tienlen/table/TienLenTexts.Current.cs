using Language;

public sealed partial record TienLenTexts
{
    /// <summary>The texts of the current language (index 0 Filipino, any other English).</summary>
    public static TienLenTexts Current => Of(LanguageService.languageIndex);
}
