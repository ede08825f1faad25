/// <summary>A split of a hand into plays, with its total power.</summary>
public sealed class OneHand
{
    /// <summary>The total power of the plays; far below any real split until one is found.</summary>
    public float totalPower = -1_000_000_000f;

    /// <summary>The number of plays.</summary>
    public int handNum;

    /// <summary>The play that holds the hand's top rank; an empty node at start.</summary>
    public AINode bestNode;

    /// <summary>The seat index.</summary>
    public int Index;

    /// <summary>The plays of the split.</summary>
    public List<AINode> nodeList;

    /// <summary>The candidate plays of this hand, filled on request by the candidate search.</summary>
    public List<AINode> nodeList_all = new();

    /// <summary>A split with no plays yet.</summary>
    public OneHand()
    {
        bestNode = AINode.Empty();
        nodeList = new List<AINode>();
    }

    /// <summary>A found split: its plays end with <paramref name="best"/>, the play of the top rank.</summary>
    internal OneHand(float totalPower, AINode best, List<AINode> plays, int index)
    {
        this.totalPower = totalPower;
        handNum = plays.Count;
        bestNode = best;
        nodeList = plays;
        Index = index;
    }

    /// <summary>The plays in compact form, for logs and failing tests.</summary>
    public override string ToString() => $"{totalPower} ({handNum}): {string.Join(" | ", nodeList)}";
}
