/// <summary>
/// The hand analysis of one deal: an analyser per seat, the seat in turn, and the memory of best splits by hand
/// shape that every seat of the deal shares.
/// </summary>
public sealed class GameInfo
{
    /// <summary>Always 0.</summary>
    public int masterSeatId;

    /// <summary>The index of the seat in turn, set by the table before a robot decides.</summary>
    public int curSeatId;

    /// <summary>The analysers by seat index; none for an empty seat.</summary>
    public LordCards?[] seatHands = new LordCards?[5];

    /// <summary>Hand-shape key → best split, shared by all seats of the deal.</summary>
    public Dictionary<string, OneHand> powerOfCards = new();

    /// <summary>The seats of the deal, whose groupings and card counts the power of straights and bombs reads.</summary>
    public List<PlayerTL> players = new();

    /// <summary>
    /// Starts a deal: a new memory holding the empty shape at power 0, and one analyser per seat over a copy of its
    /// cards (the first seat's at index 0, the others at their seat index).
    /// </summary>
    public void Init(List<PlayerTL> playerList)
    {
        masterSeatId = 0;
        powerOfCards = new Dictionary<string, OneHand> { [""] = new OneHand { totalPower = 0 } };
        seatHands = new LordCards?[5];
        players = playerList;
        for (int i = 0; i < playerList.Count; i++)
        {
            var p = playerList[i];
            int at = i == 0 ? 0 : p.index;
            seatHands[at] = new LordCards(new List<Poker>(p.pokerList), this, at);
        }
    }

    /// <summary>The seated player with seat index <paramref name="index"/>, or none.</summary>
    public PlayerTL? SeatAt(int index)
    {
        foreach (var p in players)
            if (p.index == index) return p;
        return null;
    }
}
