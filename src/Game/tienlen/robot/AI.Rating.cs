namespace TienLenAI;

public sealed partial class AI
{
    private static readonly Comparison<AINode> byTop = Tool.SortAINode;

    /// <summary>
    /// Rates a candidate from −1 to 3 by how surely it wins its round: aces and 2s by the unseen cards that could
    /// beat them, queens and kings (with <paramref name="k"/>, or as a straight's top) by what the other seats hold,
    /// lower tops by rank alone. Bombs are 3; a run of exactly five ranks is at least 1; a run of six ranks or more
    /// is 2 or 3 by what the others hold.
    /// </summary>
    public int RankOfHand(AINode node, bool k)
    {
        int v = node.value, m = node.mainNum;
        var left = analysis.left;
        int rating;
        if (v == 14)
        {
            if (node.top_type == analysis.MaxType(14) && (left[15] == 0 || node.seralNum > 1)) rating = 3;
            else if (m <= left[14] || m <= left[15]) rating = testNode_Cards(node) ? 3 : 2;
            else rating = 3;
        }
        else if (v == 15)
        {
            if (node.top_type == analysis.MaxType(15) || left[15] == 0) rating = 3;
            else if (m <= left[15]) rating = testNode_Cards(node) ? 3 : 2;
            else rating = 3;
        }
        else if (v == 12 || v == 13)
        {
            rating = k || node.cardType == AINode.Straight ? (testNode_Cards(node) ? 3 : 2) : 1;
        }
        else rating = v >= 10 ? 1 : v >= 7 ? 0 : -1;

        if (node.cardType >= AINode.ThreePairs) rating = 3;
        else if (node.seralNum == 5 && rating < 2) rating = 1;
        else if (node.seralNum >= 6 && rating <= 2) rating = testNode_Cards(node) ? 3 : 2;
        return rating;
    }

    /// <summary>
    /// True when the node beats the remembered round winner of its kind: a straight at least as long with a higher
    /// top (or the same top in a higher suit), a triple above the remembered one, a pair above the remembered one.
    /// False for other kinds and when nothing of the kind is remembered.
    /// </summary>
    public bool Compare(AINode node)
    {
        switch (node.cardType)
        {
            case AINode.Straight:
                var s = analysis.typeAndValue_s;
                return s.Count == 3 && node.seralNum >= s[1] && (node.value > s[0] || (node.value == s[0] && node.top_type > s[2]));
            case AINode.Triple:
                return analysis.typeAndValue_t > 0 && analysis.typeAndValue_t < node.value;
            case AINode.Pair:
                return BeatsRememberedPair(node);
            default:
                return false;
        }
    }

    private bool BeatsRememberedPair(AINode node)
    {
        var d = analysis.typeAndValue_d;
        return d.Count == 2 && (node.value > d[0] || (node.value == d[0] && node.top_type > d[1]));
    }

    /// <summary>
    /// A random draw whether the node is safe to lead: a straight, triple or pair topped by a queen or lower that
    /// beats the remembered round winner of its kind gets a chance of 1, 0.5 or 0 by how low that winner was; every
    /// play the node leaves beyond three takes 0.1 off the chance, every one below three adds 0.1.
    /// </summary>
    public bool NoElse(AINode node)
    {
        float r = Draw();
        double a = 0;
        switch (node.cardType)
        {
            case AINode.Straight:
            {
                if (node.value > 12) return false;
                var s = analysis.typeAndValue_s;
                if (s.Count == 3 && s[1] == node.seralNum && (node.value > s[0] || (node.value == s[0] && node.top_type > s[2])))
                    a = s[0] < 8 ? 1 : s[0] <= 10 ? 0.5 : 0;
                break;
            }
            case AINode.Triple:
            {
                if (node.value > 12) return false;
                int t = analysis.typeAndValue_t;
                if (t == 0 || t >= node.value) a = 0;
                else a = t < 7 ? 1 : t <= 9 ? 0.5 : 0;
                break;
            }
            case AINode.Pair:
            {
                if (node.value > 12) return false;
                if (BeatsRememberedPair(node))
                {
                    int d = analysis.typeAndValue_d[0];
                    a = d < 7 ? 1 : d <= 9 ? 0.5 : 0;
                }
                break;
            }
        }
        return r < a - 0.1 * (node.leftHandNum - 3);
    }

    /// <summary>
    /// The robot's pick among equally good candidates: the list is sorted by top (rank, then suit); against one or two
    /// cards it takes the highest, or the second highest when only two seats can still answer with that many cards
    /// (a robot holding a 2 takes the highest single); a robot holding bombs prefers a candidate made of its first
    /// bomb group's ranks.
    /// </summary>
    public AINode choose(List<AINode> tempList, int count, AINode lastNode, bool biggest = false)
    {
        StableSort.Sort(tempList, byTop);
        if (count == 2 || (count == 1 && player.fList.Count == 0))
            lastNode = tempList.Count >= 3 && game.activeCount(count) == 2 ? tempList[^2] : tempList[^1];
        else if (count == 1)
            lastNode = tempList[^1];

        if (player.eList.Count > 0 && !chooseFromBombList(lastNode))
        {
            foreach (var node in tempList)
                if (node != lastNode && chooseFromBombList(node))
                {
                    lastNode = node;
                    break;
                }
        }
        return lastNode;
    }
}
