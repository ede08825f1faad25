/// <summary>The kinds of ranking a leaderboard list can show; only the weekly wins are built and shown.</summary>
public enum RankingType
{
    /// <summary>The world ranking by chips.</summary>
    RankingTypeWorldChips = 1,

    /// <summary>The world ranking by the week's wins.</summary>
    RankingTypeWorldWeekly = 2,

    /// <summary>The world ranking by the week's chips.</summary>
    RankingTypeWorldWeeklyChips = 3,
}
