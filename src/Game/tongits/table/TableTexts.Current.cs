using Language;
using Tongits;

public sealed partial record TableTexts
{
    /// <summary>The texts of the current language (index 0 Filipino, any other English).</summary>
    public static TableTexts Current => Of(LanguageService.languageIndex);

    /// <summary>
    /// The name of <paramref name="mode"/> from the language file ("Home." and the mode's name in lower case), or the
    /// mode's name as the enumeration spells it.
    /// </summary>
    public static string ModeName(TongitsMode mode) =>
        LanguageService.Instance.GetFromFile("Language", "Home." + mode.ToString().ToLowerInvariant(), mode.ToString());

    /// <summary>The word after a stake's chips, from the language file ("Game.details.gold"), or "gold".</summary>
    public static string StakeUnit => LanguageService.Instance.GetFromFile("Language", "Game.details.gold", "gold");
}
