/// <summary>
/// The words of the Tongits table itself, in Filipino and English: its buttons, seat labels and badges, the end
/// dialogs' titles, buttons and lines, and the words painted on the result ribbons and the game-start banner. Like
/// <see cref="TableTexts"/>, they are chosen by the language index when the table or a dialog is made. Words players
/// say as they are at a Filipino table ("Tongits", "Sapaw", "Sagasa", "Joker") are the same in both. The words of
/// the current language come with the table (tongits/table/TableWords.Current.cs).
/// </summary>
public sealed partial record TableWords
{
    /// <summary>The words of a language by index (0 Filipino, any other English).</summary>
    public static TableWords Of(int languageIndex) => languageIndex == 0 ? Filipino : English;

    /// <summary>The empty seat's label.</summary>
    public required string Waiting { get; init; }

    /// <summary>A robot's labels while it draws and while it plays.</summary>
    public required string Drawing { get; init; }

    /// <inheritdoc cref="Drawing"/>
    public required string Playing { get; init; }

    /// <summary>The human's labels while he draws and while he plays.</summary>
    public required string YourDraw { get; init; }

    /// <inheritdoc cref="YourDraw"/>
    public required string YourPlay { get; init; }

    /// <summary>The caption of the human's points badge.</summary>
    public required string Deadwood { get; init; }

    /// <summary>The sagasa hint over a meld.</summary>
    public required string Sagasa { get; init; }

    /// <summary>The badge of a meld held with a joker.</summary>
    public required string JokerMeld { get; init; }

    /// <summary>The action buttons: sort, take the discard, lay down, lay off, discard, Tongits, fight, challenge, fold, burned.</summary>
    public required string Sort { get; init; }

    /// <inheritdoc cref="Sort"/>
    public required string Chow { get; init; }

    /// <inheritdoc cref="Sort"/>
    public required string Drop { get; init; }

    /// <inheritdoc cref="Sort"/>
    public required string Sapaw { get; init; }

    /// <inheritdoc cref="Sort"/>
    public required string Dump { get; init; }

    /// <inheritdoc cref="Sort"/>
    public required string Tongits { get; init; }

    /// <inheritdoc cref="Sort"/>
    public required string Fight { get; init; }

    /// <inheritdoc cref="Sort"/>
    public required string Challenge { get; init; }

    /// <inheritdoc cref="Sort"/>
    public required string Fold { get; init; }

    /// <inheritdoc cref="Sort"/>
    public required string Burned { get; init; }

    /// <summary>The words of a seat's fight badge and show-down stamp: fight, challenge, fold, burned.</summary>
    public required string[] FightBadges { get; init; }

    /// <summary>The top bar's stake label; {0} is the mode, {1} the stake's short chip text.</summary>
    public required string StakeFormat { get; init; }

    /// <summary>The end dialog's title and its three buttons.</summary>
    public required string GameOver { get; init; }

    /// <inheritdoc cref="GameOver"/>
    public required string Details { get; init; }

    /// <inheritdoc cref="GameOver"/>
    public required string Leave { get; init; }

    /// <inheritdoc cref="GameOver"/>
    public required string NextGame { get; init; }

    /// <summary>The breakdown's title.</summary>
    public required string GameDetails { get; init; }

    /// <summary>The breakdown's line labels: normal win, Tongits, secret melds, bonus cards, burned players, challengers, total.</summary>
    public required string[] DetailLines { get; init; }

    /// <summary>The words painted on the win, lose and burned ribbons.</summary>
    public required string WinWords { get; init; }

    /// <inheritdoc cref="WinWords"/>
    public required string LoseWords { get; init; }

    /// <inheritdoc cref="WinWords"/>
    public required string BurnedWords { get; init; }

    /// <summary>The two words of the game-start banner, each painted on its own.</summary>
    public required string StartFirst { get; init; }

    /// <inheritdoc cref="StartFirst"/>
    public required string StartSecond { get; init; }

    /// <summary>The English words.</summary>
    public static readonly TableWords English = new()
    {
        Waiting = "Waiting", Drawing = "Drawing", Playing = "Playing", YourDraw = "Your draw", YourPlay = "Your play",
        Deadwood = "Deadwood", Sagasa = "Sagasa!", JokerMeld = "Joker",
        Sort = "Sort", Chow = "Chow", Drop = "Drop", Sapaw = "Sapaw", Dump = "Dump", Tongits = "Tongits",
        Fight = "Fight", Challenge = "Challenge", Fold = "Fold", Burned = "Burned",
        FightBadges = new[] { "FIGHT!", "CHALLENGE", "FOLD", "BURNED" },
        StakeFormat = "{0} \u00b7 Bet {1}",
        GameOver = "Game over", Details = "Details", Leave = "Leave", NextGame = "Next game",
        GameDetails = "Game details",
        DetailLines = new[] { "Normal win", "Tongits", "Secret melds", "Bonus cards", "Burned players", "Challengers", "Total" },
        WinWords = "YOU WIN!", LoseWords = "YOU LOSE", BurnedWords = "BURNED!",
        StartFirst = "GAME", StartSecond = "START",
    };

    /// <summary>The Filipino words.</summary>
    public static readonly TableWords Filipino = new()
    {
        Waiting = "Naghihintay", Drawing = "Bumubunot", Playing = "Tumitira", YourDraw = "Bunot mo", YourPlay = "Tira mo",
        Deadwood = "Puntos", Sagasa = "Sagasa!", JokerMeld = "Joker",
        Sort = "Ayusin", Chow = "Kunin", Drop = "Ibaba", Sapaw = "Sapaw", Dump = "Itapon", Tongits = "Tongits",
        Fight = "Laban", Challenge = "Hamon", Fold = "Suko", Burned = "Sunog",
        FightBadges = new[] { "LABAN!", "HAMON", "SUKO", "SUNOG" },
        StakeFormat = "{0} \u00b7 Taya {1}",
        GameOver = "Tapos na ang laro", Details = "Detalye", Leave = "Umalis", NextGame = "Laro ulit",
        GameDetails = "Detalye ng laro",
        DetailLines = new[] { "Panalo", "Tongits", "Tagong meld", "Bonus card", "Nasunog", "Humamon", "Kabuuan" },
        WinWords = "PANALO KA!", LoseWords = "TALO KA", BurnedWords = "SUNOG!",
        StartFirst = "TARA,", StartSecond = "LARO!",
    };
}
