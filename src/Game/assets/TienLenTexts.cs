/// <summary>
/// The fixed texts of the Tien Len page in Filipino and English: its buttons, its menu and its toast. They are scene
/// texts, chosen by the language index when the page is made, written like <see cref="TableWords"/>. The texts of the
/// current language come with the page (tienlen/table/TienLenTexts.Current.cs).
/// </summary>
public sealed partial record TienLenTexts
{
    /// <summary>The texts of a language by index (0 Filipino, any other English).</summary>
    public static TienLenTexts Of(int languageIndex) => languageIndex == 0 ? Filipino : English;

    /// <summary>The play button.</summary>
    public required string Play { get; init; }

    /// <summary>The hint button.</summary>
    public required string Hint { get; init; }

    /// <summary>The pass button.</summary>
    public required string Pass { get; init; }

    /// <summary>The sort button.</summary>
    public required string Sort { get; init; }

    /// <summary>The menu's switch for leaving after this hand.</summary>
    public required string LeaveAfter { get; init; }

    /// <summary>The menu's music switch.</summary>
    public required string Music { get; init; }

    /// <summary>The toast when leaving after this hand is chosen.</summary>
    public required string Toast { get; init; }

    /// <summary>The words beside the pointer when nothing beats the table.</summary>
    public required string NoPlay { get; init; }

    /// <summary>The words over the count-down to the next hand.</summary>
    public required string NextHand { get; init; }

    /// <summary>The words beside the chip pool.</summary>
    public required string Pool { get; init; }

    /// <summary>The English texts.</summary>
    public static readonly TienLenTexts English = new()
    {
        Play = "Play", Hint = "Hint", Pass = "Pass", Sort = "Sort", LeaveAfter = "Leave after this hand", Music = "Music",
        Toast = "You will leave the table after this hand.", NoPlay = "Nothing beats it", NextHand = "Next hand in", Pool = "Pool",
    };

    /// <summary>The Filipino texts.</summary>
    public static readonly TienLenTexts Filipino = new()
    {
        Play = "Tira", Hint = "Tulong", Pass = "Laktaw", Sort = "Ayusin", LeaveAfter = "Umalis pagkatapos ng kamay na ito", Music = "Musika",
        Toast = "Aalis ka sa mesa pagkatapos ng kamay na ito.", NoPlay = "Walang pantapat", NextHand = "Susunod na kamay sa", Pool = "Bangka",
    };
}
