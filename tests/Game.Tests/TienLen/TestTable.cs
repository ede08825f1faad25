using Engine;
using TienLenAI;

namespace Game.Tests.TienLen;

/// <summary>
/// A table with no scene: seated players in a ring, the deal's hand analysis, the first-lead rule, and a record of
/// every play and pass sent to it.
/// </summary>
internal sealed class TestTable : ITienLenTable
{
    public List<PlayerTL> playerList { get; } = new();

    public GameInfo gameInfo { get; } = new();

    public bool spade3First { get; set; }

    public PlayerTL? currentPlayer { get; set; }

    public List<Poker> pickupList { get; } = new();

    public List<string> avatars { get; } = new();

    public IRandomSource random { get; set; } = UniformRandom.Source;

    /// <summary>Every play and pass sent, in order.</summary>
    public List<CardGroupData> Sent { get; } = new();

    /// <summary>Runs after a play or pass is recorded.</summary>
    public Action<CardGroupData>? OnSend { get; set; }

    public void SomeOneSendPoker(CardGroupData cgd)
    {
        Sent.Add(cgd);
        OnSend?.Invoke(cgd);
    }

    /// <summary>The seated player with seat index <paramref name="index"/>.</summary>
    public PlayerTL this[int index] => playerList.First(p => p.index == index);

    /// <summary>Seats 0, 1, ... holding the given card texts; see <see cref="Seat(IReadOnlyList{List{Poker}}, IReadOnlyList{int}?, IRandomSource?)"/>.</summary>
    public static TestTable Deal(params string[] hands) => Seat(hands.Select(Cards.Of).ToList());

    /// <summary>
    /// Seats players (at <paramref name="seats"/>, or 0, 1, ...) holding the given hands, links the ring, gives every
    /// seat a robot decision maker, starts the deal's analysis and the robots' memories, and groups every hand. The
    /// seat in turn is the first.
    /// </summary>
    public static TestTable Seat(IReadOnlyList<List<Poker>> hands, IReadOnlyList<int>? seats = null, IRandomSource? random = null)
    {
        var table = new TestTable();
        for (int i = 0; i < hands.Count; i++)
        {
            var p = new PlayerTL(seats?[i] ?? i) { game = table, isRobot = true };
            p.ai = new AI(new Dictionary<string, object> { ["player"] = p, ["game"] = table }) { random = random };
            foreach (var card in hands[i]) p.AddPoker(card);
            p.SortPoker();
            table.playerList.Add(p);
        }
        for (int i = 0; i < table.playerList.Count; i++)
        {
            var p = table.playerList[i];
            var after = table.playerList[(i + 1) % table.playerList.Count];
            p.next = after;
            after.last = p;
        }
        table.StartDeal();
        return table;
    }

    /// <summary>The analysis, memories and groupings of a new deal over the hands as they are.</summary>
    public void StartDeal()
    {
        gameInfo.Init(playerList);
        foreach (var p in playerList)
        {
            p.pokerList_type.Clear();
            p.SortPokerByType();
            p.ai!.analysis.Init(p.pokerList, playerList.Where(o => o != p).ToList());
        }
        gameInfo.curSeatId = playerList[0].index;
    }

    /// <summary>Makes <paramref name="p"/> the seat in turn.</summary>
    public void Turn(PlayerTL p) => gameInfo.curSeatId = p.index;
}
