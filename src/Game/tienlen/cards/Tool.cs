/// <summary>
/// The card order of the Tien Len table and the comparisons of cards and plays. A card ranks above another when its
/// rank is higher, or the ranks are equal and its suit is higher (spades lowest, hearts highest). Every sort here is
/// stable, so tied entries keep their order from run to run.
/// </summary>
public static partial class Tool
{
    private static readonly Comparison<Poker> sortFunction = SortFunction;

    /// <summary>Comparison for an ascending sort: the rank difference, on equal ranks the suit difference.</summary>
    public static int SortFunction(Poker a, Poker b) => a.number != b.number ? a.number - b.number : a.type - b.type;

    /// <summary>True when <paramref name="a"/> ranks above <paramref name="b"/>.</summary>
    public static bool CompareFunction(Poker a, Poker b) => SortFunction(a, b) > 0;

    /// <summary>Sorts the cards ascending by the card order, in place.</summary>
    public static void SortCards(List<Poker> cards)
    {
        // Hands are nearly always in order already; the check is far cheaper than a sort through the comparison.
        for (int i = 1; i < cards.Count; i++)
        {
            if (SortFunction(cards[i - 1], cards[i]) > 0)
            {
                StableSort.Sort(cards, sortFunction);
                return;
            }
        }
    }

    /// <summary>Sorts both lists ascending in place, then true when <paramref name="a"/>'s highest card ranks above <paramref name="b"/>'s.</summary>
    public static bool ComparePokerList(List<Poker> a, List<Poker> b)
    {
        SortCards(a);
        SortCards(b);
        return CompareFunction(a[^1], b[^1]);
    }

    /// <summary>Comparison for sorting plays: sorts both lists, then compares their top cards by rank, then suit.</summary>
    public static int SortPokerList(List<Poker> a, List<Poker> b)
    {
        SortCards(a);
        SortCards(b);
        return SortFunction(a[^1], b[^1]);
    }

    /// <summary>The bomb class a card count stands for: 4 cards 1, 6 cards 0, 8 cards 2, anything else -1.</summary>
    public static int BombClass(int cardCount) => cardCount switch
    {
        4 => CardGroupData.FourOfAKindBomb,
        6 => CardGroupData.ThreePairsBomb,
        8 => CardGroupData.FourPairsBomb,
        _ => -1,
    };

    /// <summary>Comparison for sorting bombs given as card lists: the class by card count first, then as <see cref="SortPokerList"/>.</summary>
    public static int SortBombList(List<Poker> a, List<Poker> b)
    {
        int byClass = BombClass(a.Count) - BombClass(b.Count);
        return byClass != 0 ? byClass : SortPokerList(a, b);
    }

    /// <summary>True when bomb <paramref name="a"/> beats bomb <paramref name="b"/>: a higher class, or the same class and a higher top card.</summary>
    public static bool CompareBomb(CardGroupData a, CardGroupData b)
    {
        if (a.specialType != b.specialType) return a.specialType > b.specialType;
        return ComparePokerList(a.list, b.list);
    }

    /// <summary>As <see cref="CompareBomb"/> for bombs given as card lists, the class taken from the card count.</summary>
    public static bool CompareBombList(List<Poker> a, List<Poker> b)
    {
        int ca = BombClass(a.Count), cb = BombClass(b.Count);
        if (ca != cb) return ca > cb;
        return ComparePokerList(a, b);
    }

    /// <summary>True when one of the play's cards is a 2.</summary>
    public static bool Contain2(CardGroupData play)
    {
        foreach (var p in play.list)
            if (p.number == 15) return true;
        return false;
    }

    /// <summary>A card as rank text and suit letter, "9c" or "10h", for logs and failing tests.</summary>
    public static string Describe(Poker p) => p.text + (p.type is >= 0 and < 4 ? "scdh"[p.type] : '?');
}
