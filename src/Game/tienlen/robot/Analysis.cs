namespace TienLenAI;

/// <summary>
/// A robot's memory of the deal: the cards of each rank it has not seen, the suits of the high ranks not yet laid,
/// the last round-winning pair, triple and straight, and the seats known to hold no bomb.
/// </summary>
public sealed class Analysis
{
    /// <summary>Rank 3..15 → cards of that rank the robot has not seen (4 minus its own at the deal, less every card laid).</summary>
    public int[] left = new int[16];

    /// <summary>For the ranks 13, 14 and 15: the suits not yet laid on the table, ascending.</summary>
    public Dictionary<int, List<int>> maxTypeList = new();

    /// <summary>The last pair that won a round: [number, suit of its higher card]; empty until one has.</summary>
    public List<int> typeAndValue_d = new();

    /// <summary>The number of the last triple that won a round; 0 until one has.</summary>
    public int typeAndValue_t;

    /// <summary>The last straight that won a round: [top number, length, top suit]; empty until one has.</summary>
    public List<int> typeAndValue_s = new();

    /// <summary>Seats known to hold no bomb.</summary>
    public List<PlayerTL> noBombs = new();

    /// <summary>Starts the memory for a deal from the robot's own cards.</summary>
    public void Init(List<Poker> pList, List<PlayerTL> otherList)
    {
        Array.Clear(left);
        for (int r = 3; r <= 15; r++) left[r] = 4;
        foreach (var p in pList) left[p.number]--;
        maxTypeList.Clear();
        for (int r = 13; r <= 15; r++) maxTypeList[r] = new List<int> { 0, 1, 2, 3 };
        typeAndValue_d.Clear();
        typeAndValue_t = 0;
        typeAndValue_s.Clear();
        noBombs.Clear();
    }

    /// <summary>
    /// Counts cards laid on the table: each leaves the unseen count of its rank, and a laid K, A or 2 its suit from
    /// the high suits. The table calls it for every robot but the user's seat, the robot that laid them included.
    /// </summary>
    public void SeeCards(IEnumerable<Poker> laid)
    {
        foreach (var p in laid)
        {
            left[p.number]--;
            if (maxTypeList.TryGetValue(p.number, out var suits)) suits.Remove(p.type);
        }
    }

    /// <summary>Records that <paramref name="player"/> holds no bomb (once).</summary>
    public void noBomb(PlayerTL player)
    {
        if (!noBombs.Contains(player)) noBombs.Add(player);
    }

    /// <summary>Records the play that won a round: a pair, a triple or a straight is remembered, other kinds change nothing the robot reads.</summary>
    public void setBiggest(CardGroupData biggestCGD)
    {
        var cards = biggestCGD.list;
        Tool.SortCards(cards);
        switch (biggestCGD.cgType)
        {
            case CardGroupType.two:
                typeAndValue_d.Clear();
                typeAndValue_d.Add(cards[1].number);
                typeAndValue_d.Add(cards[1].type);
                break;
            case CardGroupType.three:
                typeAndValue_t = cards[0].number;
                break;
            case CardGroupType.oneList:
                typeAndValue_s.Clear();
                typeAndValue_s.Add(cards[^1].number);
                typeAndValue_s.Add(cards.Count);
                typeAndValue_s.Add(cards[^1].type);
                break;
        }
    }

    /// <summary>The highest suit of rank <paramref name="num"/> (13 to 15) not yet laid; -1 when all four are out.</summary>
    public int MaxType(int num) => maxTypeList.TryGetValue(num, out var suits) && suits.Count > 0 ? suits[^1] : -1;
}
