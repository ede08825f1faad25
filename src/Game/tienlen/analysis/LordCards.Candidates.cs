public sealed partial class LordCards
{
    private static readonly Comparison<AINode> byRemainder = CompareRemainders;

    /// <summary>
    /// Every play of the hand that may follow <paramref name="other"/> (an empty node when leading), each with the
    /// best split of what it leaves, ascending by that split's power. With <paramref name="main2"/> each remainder's
    /// split also gets the remainder's own candidates (<see cref="OneHand.nodeList_all"/>). A play that uses the whole
    /// hand is the only candidate.
    /// </summary>
    /// <remarks>
    /// A candidate answering a play of its own kind and top rank takes, at that rank, the lowest card whose suit is
    /// above the play's top suit first: against the 9 of clubs the hand 9♦ 9♥ offers the 9♦.
    /// </remarks>
    public List<AINode> GetNodesGreaterThan(AINode other, bool main2)
    {
        var nodes = Candidates(other, main2);
        ScanToTable(false, false);
        return nodes;
    }

    private List<AINode> Candidates(AINode other, bool main2)
    {
        ScanToTable(false, false);
        Span<int> counts = stackalloc int[16];
        CopyCounts(counts);
        var nodes = new List<AINode>(ShapeCount());
        for (int r = 3; r <= 15; r++)
        {
            int held = Math.Min(cardsTable[0, r], 4);
            if (held == 0) continue;
            int topSuit = m_fillCards[r][^1].type;
            for (int m = 1; m <= held; m++)
            {
                for (int length = 1; length <= cardsTable[m, r] && (length == 1 || m <= 2); length = length == 1 ? 3 : length + 1)
                {
                    var node = AINode.Make(m, length, r, topSuit, Index, theGame, new List<Poker>(m * length));
                    if (!node.IsStrictBigThan(other)) continue;
                    if (!CollectCards(node, other)) continue;
                    nodes.Add(node);
                }
            }
        }

        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            if (!other.IsNull() && other.IsStrictBigThan(node))
            {
                nodes.RemoveAt(i);
                continue;
            }
            OneHand rest;
            if (main2)
            {
                Take(node.cards);
                rest = CalcPowerValue();
                rest.nodeList_all = Candidates(AINode.Empty(), false);
                Restore(node.cards, 0);
            }
            else rest = SplitWithout(node.mainNum, node.seralNum, node.value, counts, node.cards, inner: false);
            node.aggregate = rest.totalPower;
            node.leftHand = rest;
            node.leftHandNum = rest.handNum;
        }

        StableSort.Sort(nodes, byRemainder);

        for (int i = nodes.Count - 1; i >= 1; i--)
            if (SameCandidate(nodes[i - 1], nodes[i])) nodes.RemoveAt(i);

        foreach (var node in nodes)
            if (node.cards.Count == theCards.Count) return new List<AINode> { node };
        return nodes;
    }

    /// <summary>The number of plays the hand can make (of every shape the candidate search builds), from the count tables.</summary>
    private int ShapeCount()
    {
        int shapes = 0;
        for (int r = 3; r <= 15; r++)
        {
            int held = Math.Min(cardsTable[0, r], 4);
            shapes += held;
            for (int m = 1; m <= Math.Min(held, 2); m++) shapes += Math.Max(0, cardsTable[m, r] - 2);
        }
        return shapes;
    }

    /// <summary>
    /// Collects the node's cards from its top rank downwards, the lowest-suited at each rank. Against a play of the
    /// node's own kind and top rank, the lowest card above that play's top suit comes first; a play of another kind
    /// (a bomb chopping, or one bomb on another) is beaten by its kind, so no suit is asked of it. False when the hand
    /// cannot fill it.
    /// </summary>
    private bool CollectCards(AINode node, AINode other)
    {
        var cards = node.cards;
        bool suitRule = !other.IsNull() && other.cardType == node.cardType && other.value == node.value;
        for (int r = node.value; r > node.value - node.seralNum; r--)
        {
            var ofRank = m_fillCards[r];
            if (ofRank.Count < node.mainNum) return false;
            if (r == node.value && suitRule)
            {
                int above = ofRank.FindIndex(p => p.type > other.top_type);
                if (above < 0) return false;
                cards.Add(ofRank[above]);
                for (int i = 0, taken = 1; taken < node.mainNum; i++)
                {
                    if (i == above) continue;
                    cards.Add(ofRank[i]);
                    taken++;
                }
            }
            else
            {
                for (int i = 0; i < node.mainNum; i++) cards.Add(ofRank[i]);
            }
        }
        return true;
    }

    /// <summary>
    /// Ascending by remainder power; within 0.01 by the rank of the first card. Not transitive, which the stable sort
    /// turns into one fixed order.
    /// </summary>
    private static int CompareRemainders(AINode a, AINode b)
    {
        float difference = a.aggregate - b.aggregate;
        if (Math.Abs(difference) < 0.01f) return a.cards[0].number - b.cards[0].number;
        return (int)(difference * 1000);
    }

    private static bool SameCandidate(AINode a, AINode b)
    {
        if (Math.Abs(a.aggregate - b.aggregate) >= 0.00001f) return false;
        if (a.mainNum != b.mainNum || a.value != b.value || a.cardType != b.cardType || a.seralNum != b.seralNum) return false;
        if (a.cards.Count != b.cards.Count) return false;
        for (int i = 0; i < a.cards.Count; i++)
            if (!ReferenceEquals(a.cards[i], b.cards[i])) return false;
        return true;
    }
}
