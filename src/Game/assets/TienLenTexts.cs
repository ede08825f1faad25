using Language;

/// <summary>
/// The fixed texts of the Tien Len page in Filipino and English: its buttons, its menu and its toast. They are scene
/// texts, chosen by the language index when the page is made.
/// </summary>
/// <param name="Play">The play button.</param>
/// <param name="Hint">The hint button.</param>
/// <param name="Pass">The pass button.</param>
/// <param name="Sort">The sort button.</param>
/// <param name="LeaveAfter">The menu's switch for leaving after this hand.</param>
/// <param name="Music">The menu's music switch.</param>
/// <param name="Toast">The toast when leaving after this hand is chosen.</param>
/// <param name="NoPlay">The words beside the pointer when nothing beats the table.</param>
/// <param name="NextHand">The words over the count-down to the next hand.</param>
/// <param name="Pool">The words beside the chip pool.</param>
public sealed record TienLenTexts(string Play, string Hint, string Pass, string Sort, string LeaveAfter, string Music, string Toast,
    string NoPlay, string NextHand, string Pool)
{
    /// <summary>The texts of the current language (index 0 Filipino, any other English).</summary>
    public static TienLenTexts Current => LanguageService.languageIndex == 0 ? Filipino : English;

    /// <summary>The English texts.</summary>
    public static readonly TienLenTexts English = new("Play", "Hint", "Pass", "Sort", "Leave after this hand", "Music",
        "You will leave the table after this hand.", "Nothing beats it", "Next hand in", "Pool");

    /// <summary>The Filipino texts.</summary>
    public static readonly TienLenTexts Filipino = new("Tira", "Tulong", "Laktaw", "Ayusin", "Umalis pagkatapos ng kamay na ito", "Musika",
        "Aalis ka sa mesa pagkatapos ng kamay na ito.", "Walang pantapat", "Susunod na kamay sa", "Bangka");
}
