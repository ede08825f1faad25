namespace Game.Tests.TienLen;

/// <summary>The rules of following and chopping written out from the rule table, independent of the rule code.</summary>
internal static class RuleOracle
{
    /// <summary>The order key of a play within its kind: bomb class, then the highest card's rank and suit.</summary>
    public static int Key(CardGroupData play)
    {
        var top = play.list.MaxBy(p => p.number * 4 + p.type)!;
        int bombClass = play.cgType == CardGroupType.bomb ? play.specialType : 0;
        return bombClass * 100 + top.number * 4 + top.type;
    }

    public static bool HasTwo(CardGroupData play) => play.list.Exists(p => p.number == 15);

    /// <summary>True when <paramref name="a"/> may be played on <paramref name="b"/>.</summary>
    public static bool Beats(CardGroupData a, CardGroupData b)
    {
        if (a.cgType == b.cgType)
            return (a.cgType != CardGroupType.oneList || a.list.Count == b.list.Count) && Key(a) > Key(b);
        return a.cgType == CardGroupType.bomb && HasTwo(b) && b.cgType != CardGroupType.three && (b.list.Count == 1 || a.list.Count != 6);
    }
}
