using Engine;

public sealed partial class LordCards
{
    /// <summary>
    /// The best split of the hand into plays, by total power, remembered by hand shape for the rest of the deal (the
    /// first evaluation of a shape stands for every seat). Only plays holding the hand's top rank are tried, each with
    /// the best split of what it leaves; a play within 1.0 of the best total also replaces it when the play is of
    /// lower power than the best one's.
    /// </summary>
    /// <remarks>
    /// Example: 3, 4, 5, 6, 7 could be five singles (together about −790) or one straight (about −166): the straight
    /// wins by far, one play. An empty hand is power 0 with no plays and is not remembered.
    /// </remarks>
    public OneHand CalcPowerValue()
    {
        if (theCards.Count == 0) return new OneHand { totalPower = 0, Index = Index };

        ScanToTable(false, false);
        Span<char> buffer = stackalloc char[26];
        var key = WriteKey(buffer, out int top);
        var memo = Memo.GetAlternateLookup<ReadOnlySpan<char>>();
        if (memo.TryGetValue(key, out var known)) return known;

        var tried = TopRankPlays(top);
        var best = new OneHand { Index = Index };
        float bestPlayPower = best.bestNode.GetPower();
        foreach (var node in tried)
        {
            var rest = SplitWithout(node);
            float power = node.GetPower();
            float total = rest.totalPower + power;
            if (total > best.totalPower || (Math.Abs(total - best.totalPower) < 1f && bestPlayPower > power))
            {
                if (rest.handNum != rest.nodeList.Count) Log.Info("here");
                var plays = new List<AINode>(rest.nodeList.Count + 1);
                plays.AddRange(rest.nodeList);
                plays.Add(node);
                best = new OneHand { totalPower = total, handNum = rest.handNum + 1, bestNode = node, Index = Index, nodeList = plays };
                bestPlayPower = power;
            }
        }
        memo[key] = best;
        return best;
    }

    /// <summary>The best split of the hand without the candidate's cards; the analyser's cards and tables are as before afterwards.</summary>
    public OneHand CalcPowerByRemoveNode(AINode node)
    {
        var rest = SplitWithout(node);
        ScanToTable(false, false);
        return rest;
    }

    /// <summary>The best split without the node's cards; the cards are restored, the tables are left stale.</summary>
    private OneHand SplitWithout(AINode node)
    {
        Take(node.cards);
        var rest = CalcPowerValue();
        Restore(node.cards);
        return rest;
    }

    /// <summary>
    /// The plays holding top rank <paramref name="t"/> that the split tries, in this order: the single, the straights
    /// ending at t from 3 cards up, the pair, the runs of pairs ending at t from 3 pairs up, the triple, the four.
    /// Each takes the lowest-suited cards it needs, rank by rank upwards; its top suit is that of the highest-suited
    /// card of rank t held.
    /// </summary>
    private List<AINode> TopRankPlays(int t)
    {
        int n = cardsTable[0, t];
        int topSuit = m_fillCards[t][^1].type;
        var plays = new List<AINode>(8);
        plays.Add(LowestPlay(1, 1, t, topSuit));
        for (int length = 3; length <= cardsTable[1, t]; length++) plays.Add(LowestPlay(1, length, t, topSuit));
        if (n >= 2)
        {
            plays.Add(LowestPlay(2, 1, t, topSuit));
            for (int length = 3; length <= cardsTable[2, t]; length++) plays.Add(LowestPlay(2, length, t, topSuit));
        }
        if (n >= 3) plays.Add(LowestPlay(3, 1, t, topSuit));
        if (n >= 4) plays.Add(LowestPlay(4, 1, t, topSuit));
        return plays;
    }

    /// <summary>A play of the given shape ending at rank <paramref name="t"/>, made of the lowest-suited cards of each rank, ranks ascending.</summary>
    private AINode LowestPlay(int mainNum, int seralNum, int t, int topSuit)
    {
        var node = AINode.Make(mainNum, seralNum, t, topSuit, Index, theGame);
        node.cards = LowestOfRanks(t - seralNum + 1, t, mainNum);
        return node;
    }
}
