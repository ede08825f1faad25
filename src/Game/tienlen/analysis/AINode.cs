/// <summary>
/// A candidate play of a hand as the hand analysis and the robots see it: its shape (cards per rank and run
/// length), its top rank and suit, its cards, and what it leaves of the hand.
/// </summary>
public sealed partial class AINode
{
    /// <summary>The candidate kinds (<see cref="cardType"/>).</summary>
    public const int Single = 1, Pair = 2, Triple = 3, Straight = 4, ThreePairs = 5, FourOfAKind = 6, FourPairs = 7;

    /// <summary>A run of five or more pairs, which no play kind takes; also the kind of an empty node.</summary>
    public const int LongPairs = 0;

    /// <summary>The seat index of the hand it was made from; -1 when unset.</summary>
    public int Index = -1;

    /// <summary>The kind of candidate: 1 single, 2 pair, 3 triple, 4 straight, 5 three consecutive pairs, 6 four of a kind, 7 four consecutive pairs, 0 five or more pairs (or an empty node).</summary>
    public int cardType;

    /// <summary>The number of its top rank.</summary>
    public int value;

    /// <summary>The suit of the highest-suited card of the top rank held by the hand when the node was made.</summary>
    public int top_type;

    /// <summary>The run length in ranks (1 for a single rank).</summary>
    public int seralNum;

    /// <summary>Cards per rank (1 single, 2 pair, 3 triple, 4 four); 0 marks an empty node.</summary>
    public int mainNum;

    /// <summary>The number of plays in the best split of what the play leaves.</summary>
    public int leftHandNum = 1;

    /// <summary>The best split of what the play leaves.</summary>
    public OneHand? leftHand;

    /// <summary>The number of cards, filled by the robot.</summary>
    public int count;

    /// <summary>The robot's rating of the play, filled by the robot.</summary>
    public int rank;

    /// <summary>The total power of what the play leaves.</summary>
    public float aggregate;

    /// <summary>The cards of the play.</summary>
    public List<Poker> cards;

    /// <summary>The deal whose seats the node's power reads; none for a node made outside a deal.</summary>
    internal GameInfo? theGame;

    /// <summary>A node with no cards: an empty node until it is given a shape.</summary>
    public AINode() => cards = new List<Poker>();

    private AINode(List<Poker> cards) => this.cards = cards;

    /// <summary>An empty node: no play to beat (the seat leads).</summary>
    public static AINode Empty() => new();

    /// <summary>The candidate kind of a shape: <paramref name="mainNum"/> cards per rank over <paramref name="seralNum"/> ranks.</summary>
    public static int KindOf(int mainNum, int seralNum)
    {
        if (seralNum == 1) return mainNum switch { 1 => Single, 2 => Pair, 3 => Triple, 4 => FourOfAKind, _ => LongPairs };
        if (mainNum == 1) return Straight;
        return seralNum switch { 3 => ThreePairs, 4 => FourPairs, _ => LongPairs };
    }

    /// <summary>A node of the given shape and top rank over <paramref name="cards"/>.</summary>
    internal static AINode Make(int mainNum, int seralNum, int value, int top_type, int index, GameInfo? game, List<Poker> cards) => new(cards)
    {
        mainNum = mainNum,
        seralNum = seralNum,
        value = value,
        top_type = top_type,
        cardType = KindOf(mainNum, seralNum),
        Index = index,
        theGame = game,
    };

    /// <summary>True when the node is a play (<see cref="mainNum"/> is not 0).</summary>
    public bool IsValidNode() => mainNum != 0;

    /// <summary>True when the node is empty (<see cref="mainNum"/> is 0).</summary>
    public bool IsNull() => mainNum == 0;

    /// <summary>True when one of its cards is a 2.</summary>
    public bool Contain2()
    {
        foreach (var p in cards)
            if (p.number == 15) return true;
        return false;
    }

    /// <summary>Four of a kind, or a run of three or more pairs.</summary>
    public bool IsBomb() => mainNum == 4 || (mainNum == 2 && seralNum >= 3);

    /// <summary>The bomb class of a bomb node: three consecutive pairs 0, four of a kind 1, four consecutive pairs 2, five or more pairs -1.</summary>
    public int BombClass() => mainNum == 4 ? 1 : seralNum switch { 3 => 0, 4 => 2, _ => -1 };

    /// <summary>
    /// True when this candidate may follow <paramref name="other"/>: anything follows an empty node; a bomb follows
    /// a lower bomb, or chops a play holding a 2 that is not three 2s (three consecutive pairs only a single card);
    /// anything else must be of the same shape and higher.
    /// </summary>
    public bool IsStrictBigThan(AINode other)
    {
        if (other.IsNull()) return true;
        if (IsBomb())
        {
            if (other.IsBomb())
            {
                int mine = BombClass(), theirs = other.BombClass();
                if (mine != theirs) return mine > theirs;
                return value != other.value ? value > other.value : top_type > other.top_type;
            }
            if (!other.Contain2() || (other.mainNum == 3 && other.value == 15)) return IsExactBigThan(other);
            return !(mainNum == 2 && seralNum == 3 && other.cards.Count > 1);
        }
        return IsExactBigThan(other);
    }

    /// <summary>True when this candidate has <paramref name="other"/>'s kind and shape and is higher (top rank, then top suit).</summary>
    public bool IsExactBigThan(AINode other) =>
        !IsNull()
        && cardType == other.cardType && mainNum == other.mainNum && seralNum == other.seralNum
        && (value > other.value || (value == other.value && top_type > other.top_type));

    /// <summary>The candidate in compact form, for logs and failing tests ("pair 9 [9d 9h]").</summary>
    public override string ToString() => $"{KindName(cardType)} {Poker.NumberToText(value)} [{string.Join(' ', cards.Select(Tool.Describe))}]";

    private static string KindName(int kind) => kind switch
    {
        Single => "single",
        Pair => "pair",
        Triple => "triple",
        Straight => "straight",
        ThreePairs => "3pairs",
        FourOfAKind => "four",
        FourPairs => "4pairs",
        _ => "longpairs",
    };
}
