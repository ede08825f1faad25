using Language;

public sealed partial record TableWords
{
    /// <summary>The words of the current language (index 0 Filipino, any other English).</summary>
    public static TableWords Current => Of(LanguageService.languageIndex);
}
