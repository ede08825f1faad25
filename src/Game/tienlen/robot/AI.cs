using Engine;

namespace TienLenAI;

/// <summary>
/// The decision maker of one seat: how a robot answers a play or leads a round, and the tests on the other seats
/// that its decisions and the hand analysis read. Every seat has one, the user's included, where it only serves the
/// tests. The robot reads the other seats' real hands; that is part of its strength.
/// </summary>
public sealed partial class AI
{
    /// <summary>Its seat.</summary>
    public PlayerTL player;

    /// <summary>The table.</summary>
    public ITienLenTable game;

    /// <summary>Its memory of the deal.</summary>
    public Analysis analysis = new();

    /// <summary>The seat found by the last <see cref="MatchLeft"/>.</summary>
    public PlayerTL? match;

    /// <summary>The seat found by the last <see cref="OtherLeft"/>.</summary>
    public PlayerTL? run;

    /// <summary>Where the robot's draws come from; the engine's uniform source when none is given.</summary>
    public IRandomSource? random;

    /// <summary>A decision maker from a record with the keys "player" (its seat) and "game" (the table).</summary>
    public AI(IReadOnlyDictionary<string, object> param)
    {
        player = (PlayerTL)param["player"];
        game = (ITienLenTable)param["game"];
    }

    /// <summary>A uniform draw in [0, 1].</summary>
    private float Draw() => (random ?? UniformRandom.Source).Range(0f, 1f);

    /// <summary>A uniform draw in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    internal float Draw(float min, float max) => (random ?? UniformRandom.Source).Range(min, max);

    /// <summary>The robot's hand analyser: the one of the seat in turn, which is the robot when it decides.</summary>
    private LordCards Hand => game.gameInfo.seatHands[game.gameInfo.curSeatId]
        ?? throw new InvalidOperationException($"Seat {game.gameInfo.curSeatId} has no hand analyser.");

    /// <summary>A seat other than the robot's that has not passed in this round.</summary>
    private bool InRound(PlayerTL p) => p != player && !p.pass;

    /// <summary>The fewest cards held by another seat in the round, 13 when there is none; <see cref="run"/> is the first seat found with that count.</summary>
    public int OtherLeft()
    {
        int fewest = 13;
        run = null;
        foreach (var p in game.playerList)
        {
            if (!InRound(p)) continue;
            if (run is null || p.pokerList.Count < fewest)
            {
                fewest = p.pokerList.Count;
                run = p;
            }
        }
        return run is null ? 13 : fewest;
    }

    /// <summary>True when no other seat in the round holds more than <paramref name="Count"/> cards.</summary>
    public bool MoreThanLeft(int Count)
    {
        foreach (var p in game.playerList)
            if (InRound(p) && p.pokerList.Count > Count) return false;
        return true;
    }

    /// <summary>
    /// Walking the ring from the robot's next seat, the first seat that has not passed and holds exactly
    /// <paramref name="Count"/> cards becomes <see cref="match"/>: true; none: false.
    /// </summary>
    public bool MatchLeft(int Count)
    {
        var p = player.next;
        for (int step = 0; step < game.playerList.Count - 1 && p is not null; step++, p = p.next)
        {
            if (!p.pass && p.pokerList.Count == Count)
            {
                match = p;
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// True when <paramref name="match"/> plays right after the robot, or every seat between them holds fewer than
    /// <paramref name="count"/> cards or has passed (so that seat gets the play to answer).
    /// </summary>
    public bool LetItGo(PlayerTL? match, int count)
    {
        if (match is null) return false;
        var between = player.next;
        for (int gap = 0; gap < 3 && between is not null && between != player; gap++)
        {
            if (between == match) return true;
            if (between.pokerList.Count >= count && !between.pass) return false;
            between = between.next;
        }
        return false;
    }

    /// <summary>The number of 2s held by all other seats, passed seats included.</summary>
    public int left2()
    {
        int n = 0;
        foreach (var p in game.playerList)
            if (p != player) n += p.fList.Count;
        return n;
    }

    /// <summary>The other seats in the round, less those known to hold no bomb.</summary>
    public int bombLeft()
    {
        int n = 0;
        foreach (var p in game.playerList)
            if (InRound(p) && !analysis.noBombs.Contains(p)) n++;
        return n;
    }

    /// <summary>
    /// True when no other seat in the round can beat the node by what it holds: a higher top card for a single, a
    /// higher pair or triple for a pair, a higher triple for a triple, a straight at least <see cref="AINode.count"/>
    /// long with a higher top for a straight. Bombs are never beaten here. Every seat's hand is sorted on the way.
    /// </summary>
    public bool testNode_Cards(AINode node)
    {
        foreach (var p in game.playerList) p.SortPoker();
        if (node.cards.Count == 0) return true;
        var first = node.cards[0];
        var top = Highest(node.cards);
        foreach (var p in game.playerList)
        {
            if (!InRound(p)) continue;
            bool beaten = node.cardType switch
            {
                AINode.Single => p.pokerList.Count > 0 && Tool.CompareFunction(p.pokerList[^1], first),
                AINode.Pair => (p.bList.Count > 0 && Tool.CompareFunction(Highest(p.bList[^1]), top))
                    || (p.cList.Count > 0 && Tool.CompareFunction(p.cList[^1][0], first)),
                AINode.Triple => p.cList.Count > 0 && Tool.CompareFunction(Highest(p.cList[^1]), top),
                AINode.Straight => p.dList.Exists(s => s.Count >= node.count && Tool.CompareFunction(Highest(s), first)),
                _ => false,
            };
            if (beaten) return false;
        }
        return true;
    }

    private static Poker Highest(List<Poker> cards)
    {
        var top = cards[0];
        for (int i = 1; i < cards.Count; i++)
            if (Tool.CompareFunction(cards[i], top)) top = cards[i];
        return top;
    }

    /// <summary>
    /// True when the node's top rank belongs to the robot's first bomb group: for a four of a kind the node's top is
    /// its rank, for consecutive pairs the rank of any of its cards.
    /// </summary>
    public bool chooseFromBombList(AINode node)
    {
        if (player.eList.Count == 0) return false;
        var bomb = player.eList[0];
        bool four = bomb.Count == 4 && bomb.TrueForAll(p => p.number == bomb[0].number);
        return four ? node.value == bomb[0].number : bomb.Exists(p => p.number == node.value);
    }

    /// <summary>
    /// The play a node stands for: its cards sorted ascending, of the node's kind (a bomb of class kind − 5 for kinds 5
    /// and up). An emptied node (held back by a draw) is a pass, and so is a run of five or more pairs, which no play
    /// kind takes.
    /// </summary>
    public static CardGroupData PlayOf(AINode? node)
    {
        if (node is null || !node.IsValidNode() || node.cardType == AINode.LongPairs)
        {
            Log.Info("can't find a direct valid node!!!\n");
            return CardGroupData.Pass();
        }
        var cards = new List<Poker>(node.cards);
        return node.cardType < 5
            ? CardGroupData.Of((CardGroupType)node.cardType, cards)
            : CardGroupData.Of(CardGroupType.bomb, cards, node.cardType - 5);
    }

    /// <summary>Takes the play's cards out of the robot's hand and sends it (a pass is sent as it is).</summary>
    private void Send(CardGroupData play) => player.DeleteFromPokerListAndSendByObj(play);
}
