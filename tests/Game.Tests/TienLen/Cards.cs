namespace Game.Tests.TienLen;

/// <summary>
/// Card texts of the tests: rank "3" to "10", "J", "Q", "K", "A", "2" and suit letter s, c, d, h ("10h", "2s").
/// One card object per card, shared by every call, so that hands, plays and analysers agree on identity.
/// </summary>
internal static class Cards
{
    private static readonly Poker[] deck = MakeDeck();

    private static Poker[] MakeDeck()
    {
        var cards = new Poker[55];
        for (int number = 3; number <= 15; number++)
            for (int type = 0; type < 4; type++)
            {
                var p = new Poker(number, type);
                cards[p.index] = p;
            }
        return cards;
    }

    /// <summary>Every card, ascending by index (spades, clubs, diamonds, hearts).</summary>
    public static IEnumerable<Poker> All => deck.Where(p => p is not null);

    /// <summary>The card of one text.</summary>
    public static Poker Card(string text)
    {
        char suit = text[^1];
        int type = "scdh".IndexOf(suit);
        string rank = text[..^1];
        int number = rank switch
        {
            "J" => 11,
            "Q" => 12,
            "K" => 13,
            "A" => 14,
            "2" => 15,
            _ => int.Parse(rank, System.Globalization.CultureInfo.InvariantCulture),
        };
        if (type < 0 || number < 3 || number > 15) throw new ArgumentException($"Not a card: {text}");
        return deck[number + 13 * type];
    }

    /// <summary>The cards of a text of blank-separated cards, in its order (empty text: no cards).</summary>
    public static List<Poker> Of(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Card).ToList();

    /// <summary>The cards as the items a seat hands to the classification.</summary>
    public static List<object> Items(string text) => Of(text).Cast<object>().ToList();

    /// <summary>Cards as text, in their order ("9c 9h").</summary>
    public static string Text(IEnumerable<Poker> cards) => string.Join(' ', cards.Select(Tool.Describe));

    /// <summary>The classified play of a card text; fails the test when the cards are no play.</summary>
    public static CardGroupData Play(string text) =>
        Poker.GetObjByPokerList(Items(text)) ?? throw new ArgumentException($"Not a play: {text}");
}
