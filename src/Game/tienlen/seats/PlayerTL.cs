using Engine;
using TienLenAI;

/// <summary>
/// One seat of the Tien Len table as the rules see it: its hand, its latest play, its pass state, its place in the
/// turn ring and its decision maker, with the bookkeeping that keeps the hand and the seat's hand analyser in step.
/// Seat 0 is the user, seats 1 to 3 take robots.
/// </summary>
public sealed partial class PlayerTL
{
    /// <summary>The seat number 0..3 (0 = the user).</summary>
    public int index;

    /// <summary>The hand, kept in ascending card order by <see cref="SortPoker"/>.</summary>
    public List<Poker> pokerList = new();

    /// <summary>The hand in by-type order, built by <see cref="SortPokerByType"/>; empty until built.</summary>
    public List<Poker> pokerList_type = new();

    /// <summary>The previous seat of the turn ring.</summary>
    public PlayerTL? last;

    /// <summary>The next seat of the turn ring.</summary>
    public PlayerTL? next;

    /// <summary>The seat has passed in the current round of play.</summary>
    public bool pass;

    /// <summary>A robot seat.</summary>
    public bool isRobot;

    /// <summary>The table the seat sits at.</summary>
    public ITienLenTable? game;

    /// <summary>The decision maker; every seat has one, the user's included.</summary>
    public AI? ai;

    /// <summary>The seat's latest play or pass in the current hand (none at the start of a hand).</summary>
    public CardGroupData? lastSendCGD;

    /// <summary>A seat with the given number and an empty hand, not yet at a table.</summary>
    public PlayerTL(int index = 0) => this.index = index;

    private ITienLenTable Table => game ?? throw new InvalidOperationException($"Seat {index} is not at a table.");

    /// <summary>The hand analyser of the seat in turn, which the seat in turn keeps in step with its hand.</summary>
    private LordCards? CurrentAnalyser
    {
        get
        {
            var info = game?.gameInfo;
            if (info is null || info.curSeatId < 0 || info.curSeatId >= info.seatHands.Length) return null;
            return info.seatHands[info.curSeatId];
        }
    }

    /// <summary>Appends a dealt card to the hand.</summary>
    public void AddPoker(Poker card) => pokerList.Add(card);

    /// <summary>Sorts the hand ascending by rank, then suit.</summary>
    public void SortPoker() => Tool.SortCards(pokerList);

    /// <summary>
    /// The play this seat must beat: walking back round the ring from the previous seat, the latest action of the
    /// first seat whose latest action is a play. None when every other seat's latest action is empty or a pass: the
    /// seat then leads.
    /// </summary>
    public CardGroupData? GetLastObj()
    {
        for (var p = last; p is not null && p != this; p = p.last)
            if (p.lastSendCGD is { } cgd && cgd.cgType != CardGroupType.pass) return cgd;
        return null;
    }

    /// <summary>Marks the play as this seat's, records it as the seat's latest action and hands it to the table.</summary>
    public void SendPoker(CardGroupData cgd)
    {
        cgd.player = this;
        lastSendCGD = cgd;
        Table.SomeOneSendPoker(cgd);
    }

    /// <summary>
    /// The robot's way to play: takes the play's cards out of the hand (for a play), clears the first-lead rule and
    /// sends it. When a card is missing the cards already taken go back, nothing is sent, and the answer is false.
    /// </summary>
    public bool DeleteFromPokerListAndSendByObj(CardGroupData cgd)
    {
        if (cgd.cgType != CardGroupType.pass)
        {
            if (GetListByList(cgd.list) is null) return false;
            Table.spade3First = false;
        }
        SendPoker(cgd);
        return true;
    }

    /// <summary>
    /// Takes the hand's card of <paramref name="p"/>'s rank and suit out of the seat-in-turn's analyser and out of the
    /// hand, and gives it; none when the hand holds no such card.
    /// </summary>
    public Poker? GetAndDeleteOnePokerByNumber(Poker p)
    {
        int at = pokerList.FindIndex(c => c.number == p.number && c.type == p.type);
        if (at < 0) return null;
        var card = pokerList[at];
        var analyser = CurrentAnalyser;
        if (analyser is not null)
        {
            int inAnalyser = analyser.theCards.FindIndex(c => c.index == card.index);
            if (inAnalyser >= 0) analyser.theCards.RemoveAt(inAnalyser);
        }
        pokerList.RemoveAt(at);
        if (analyser is not null && analyser.theCards.Count != pokerList.Count) Log.Info("here");
        return card;
    }

    /// <summary>
    /// Returns cards to the hand: a copy goes to the seat-in-turn's analyser, then every card moves from
    /// <paramref name="list"/> (which ends empty) to the hand, which is sorted.
    /// </summary>
    public void ListBackToPokerList(List<Poker> list)
    {
        if (list.Count > 0) CurrentAnalyser?.theCards.AddRange(list);
        pokerList.AddRange(list);
        list.Clear();
        SortPoker();
    }

    /// <summary>
    /// Takes each card of <paramref name="list"/> out of the hand and gives them; when one is missing, the cards
    /// already taken go back and the result is none.
    /// </summary>
    public List<Poker>? GetListByList(IReadOnlyList<Poker> list)
    {
        var taken = new List<Poker>(list.Count);
        foreach (var p in list)
        {
            var card = GetAndDeleteOnePokerByNumber(p);
            if (card is null)
            {
                ListBackToPokerList(taken);
                return null;
            }
            taken.Add(card);
        }
        return taken;
    }

    /// <summary>For "pass" a list holding the single text "pass"; for any other text an empty list.</summary>
    public static List<object> GetListByString(string str) => str == Poker.PassText ? new List<object> { Poker.PassText } : new List<object>();

    /// <summary>The seat number and hand, for logs and failing tests.</summary>
    public override string ToString() => $"seat {index}: {string.Join(' ', pokerList.Select(Tool.Describe))}";
}
