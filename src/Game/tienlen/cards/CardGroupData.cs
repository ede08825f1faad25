/// <summary>One play made at the table (or a pass).</summary>
public sealed partial class CardGroupData
{
    /// <summary>The bomb class of three consecutive pairs.</summary>
    public const int ThreePairsBomb = 0;

    /// <summary>The bomb class of four of a kind.</summary>
    public const int FourOfAKindBomb = 1;

    /// <summary>The bomb class of four consecutive pairs.</summary>
    public const int FourPairsBomb = 2;

    /// <summary>The kind; a new record starts as <see cref="CardGroupType.error"/>.</summary>
    public CardGroupType cgType = CardGroupType.error;

    /// <summary>The cards, ascending by the card order.</summary>
    public List<Poker> list = new();

    /// <summary>For a bomb its class (0 three consecutive pairs, 1 four of a kind, 2 four consecutive pairs); for an instant win its kind key; otherwise 0.</summary>
    public int specialType;

    /// <summary>The number of cards.</summary>
    public int nCount;

    /// <summary>The highest card.</summary>
    public Poker? nMaxCard;

    /// <summary>A pass, with no cards.</summary>
    public static CardGroupData Pass() => new() { cgType = CardGroupType.pass };

    /// <summary>A play of <paramref name="kind"/> over <paramref name="cards"/>, which are sorted ascending in place and kept.</summary>
    public static CardGroupData Of(CardGroupType kind, List<Poker> cards, int specialType = 0)
    {
        Tool.SortCards(cards);
        return new CardGroupData
        {
            cgType = kind,
            list = cards,
            specialType = specialType,
            nCount = cards.Count,
            nMaxCard = cards.Count > 0 ? cards[^1] : null,
        };
    }

    /// <summary>The kind and the cards, for logs and failing tests ("two 9c 9h").</summary>
    public override string ToString() => cgType == CardGroupType.pass ? "pass" : $"{cgType} {string.Join(' ', list.Select(Tool.Describe))}";
}
