namespace Tongits;

/// <summary>
/// A ranking of partitions turned into one additive number: a partition's key is the sum over its groups of
/// cards × <see cref="Card"/> + score × <see cref="Score"/> − <see cref="Group"/>. The weights are far enough apart
/// that comparing keys compares the totals in the ranking's order (more cards, then more score, then fewer groups
/// for <see cref="CardsFirst"/>; score before cards for <see cref="ScoreFirst"/>), also for the optimistic totals of
/// a search bound, in which a card may be counted twice.
/// </summary>
internal readonly struct PartitionRanking
{
    /// <summary>The weight of a melded card.</summary>
    public readonly long Card;

    /// <summary>The weight of a melded point.</summary>
    public readonly long Score;

    /// <summary>The weight of a group, taken off.</summary>
    public readonly long Group;

    private PartitionRanking(long card, long score, long group)
    {
        Card = card;
        Score = score;
        Group = group;
    }

    // Bounds for the spacing: at most 108 cards, a score of 680 and 36 groups even when every card counts twice.
    /// <summary>More cards, then more score, then fewer groups.</summary>
    public static readonly PartitionRanking CardsFirst = new(1 << 16, 1 << 6, 1);

    /// <summary>More score, then more cards, then fewer groups.</summary>
    public static readonly PartitionRanking ScoreFirst = new(1 << 6, 1 << 13, 1);

    /// <summary>The key of totals.</summary>
    public long Key(int cards, int score, int groups) => cards * Card + score * Score - groups * Group;
}
