namespace Tongits;

/// <summary>
/// The card orderings over card values. Each answers -1 when the first card goes before the second, 1 when it
/// goes after and 0 for a tie. "Jokers first" puts a joker before any other card whatever the other keys say;
/// two jokers then order by rank (the small joker first).
/// </summary>
public static class CardOrder
{
    /// <summary>Jokers first; rank ascending; suit ascending.</summary>
    public static int ByPoint(CardInfo a, CardInfo b)
    {
        int joker = JokerFirst(a, b);
        if (joker != 0) return joker;
        int c = Sign((int)a.point - (int)b.point);
        return c != 0 ? c : Sign((int)a.decor - (int)b.decor);
    }

    /// <summary>Jokers last; rank ascending; suit descending. The card order of every meld the engine returns.</summary>
    public static int ByPointAntiDecor(CardInfo a, CardInfo b)
    {
        int joker = JokerFirst(a, b);
        if (joker != 0) return -joker;
        int c = Sign((int)a.point - (int)b.point);
        return c != 0 ? c : Sign((int)b.decor - (int)a.decor);
    }

    /// <summary>Jokers first; suit ascending; rank ascending.</summary>
    public static int ByDecor(CardInfo a, CardInfo b)
    {
        int joker = JokerFirst(a, b);
        if (joker != 0) return joker;
        int c = Sign((int)a.decor - (int)b.decor);
        return c != 0 ? c : Sign((int)a.point - (int)b.point);
    }

    /// <summary>Suit descending (so jokers first); rank ascending.</summary>
    public static int ByDecorAntiDecor(CardInfo a, CardInfo b)
    {
        int c = Sign((int)b.decor - (int)a.decor);
        return c != 0 ? c : Sign((int)a.point - (int)b.point);
    }

    /// <summary>Rank ascending; suit ascending; no joker rule.</summary>
    public static int ByPointThenDecor(CardInfo a, CardInfo b)
    {
        int c = Sign((int)a.point - (int)b.point);
        return c != 0 ? c : Sign((int)a.decor - (int)b.decor);
    }

    private static int JokerFirst(CardInfo a, CardInfo b)
    {
        bool aj = a.decor == CardDecor.Joker, bj = b.decor == CardDecor.Joker;
        if (aj == bj) return 0;
        return aj ? -1 : 1;
    }

    private static int Sign(int v) => v < 0 ? -1 : v > 0 ? 1 : 0;
}
