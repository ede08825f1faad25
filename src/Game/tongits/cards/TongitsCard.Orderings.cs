namespace Tongits;

public partial class TongitsCard
{
    /// <summary>Jokers first; rank ascending; suit ascending. The hand's sort by rank.</summary>
    public static int CardCompare(TongitsCard a, TongitsCard b) => CardOrder.ByPoint(a.info, b.info);

    /// <summary>Jokers last; rank ascending; suit descending. The card order of melds, meld areas and strips.</summary>
    public static int CardCompare_AntiDecor(TongitsCard a, TongitsCard b) => CardOrder.ByPointAntiDecor(a.info, b.info);

    /// <summary>Jokers first; suit ascending; rank ascending. The hand's sort by suit.</summary>
    public static int CardDecorCompare(TongitsCard a, TongitsCard b) => CardOrder.ByDecor(a.info, b.info);

    /// <summary>Suit descending, which puts jokers first; rank ascending.</summary>
    public static int CardDecorCompare_AntiDecor(TongitsCard a, TongitsCard b) => CardOrder.ByDecorAntiDecor(a.info, b.info);

    /// <summary>Two card ids by rank (id mod 13), then suit (id div 13), both ascending.</summary>
    public static int CardIDCompare(int a, int b) => CardOrder.ByPointThenDecor(new CardInfo(a), new CardInfo(b));

    /// <summary>Two card values by rank, then suit, both ascending.</summary>
    public static int CardInfoCompare(CardInfo a, CardInfo b) => CardOrder.ByPointThenDecor(a, b);

    /// <summary>
    /// Fewer cards first, then the smaller score sum of the group's current cards. Sorted with it, the last group of
    /// a list is the biggest.
    /// </summary>
    public static int GroupCompare(CardGroup a, CardGroup b)
    {
        if (a.count != b.count) return a.count < b.count ? -1 : 1;
        int sa = a.GetScoreSum(), sb = b.GetScoreSum();
        return sa == sb ? 0 : sa < sb ? -1 : 1;
    }
}
