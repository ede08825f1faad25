using BenchmarkDotNet.Attributes;
using Engine;
using TienLenAI;

namespace Benchmarks;

/// <summary>
/// The Tien Len robot's decision per call, leading and answering, on positions of seeded four-robot hands: the
/// first lead of a new deal (13 cards), and leads and answers met later in the hand. "Cold" forgets the deal's
/// memory of splits before each decision (its worst case) and drops it after, so that only one deal's memory is
/// alive, as at a table; "Warm" keeps it, as a deal does between turns.
/// </summary>
[MemoryDiagnoser]
public class TienLenRobotBenchmarks
{
    private const int Positions = 256;

    private sealed class Table : ITienLenTable
    {
        public List<PlayerTL> playerList { get; } = new();
        public GameInfo gameInfo { get; } = new();
        public bool spade3First { get; set; }
        public PlayerTL? currentPlayer => null;
        public List<Poker> pickupList { get; } = new();
        public List<string> avatars { get; } = new();
        public IRandomSource random { get; } = new SeededRandom(1);
        public CardGroupData? Last;
        public void SomeOneSendPoker(CardGroupData cgd) => Last = cgd;
    }

    private readonly record struct Position(Table Table, PlayerTL Seat, CardGroupData? ToBeat);

    private readonly List<Position> firstLeads = new(), leads = new(), answers = new();

    [GlobalSetup]
    public void Setup()
    {
        var rng = new SeededRandom(6_130);
        while (firstLeads.Count < Positions || leads.Count < Positions || answers.Count < Positions)
            Deal(rng, stopAfter: rng.Range(1, 40));
    }

    /// <summary>Deals a hand, keeps its first lead, plays it on to a later turn and keeps that position too.</summary>
    private void Deal(SeededRandom rng, int stopAfter)
    {
        var table = Seat(rng);
        var first = table.playerList.First(p => p.pokerList.Exists(c => c.index == 3));
        foreach (var p in table.playerList)
        {
            var hand = table.gameInfo.seatHands[p.index]!;
            hand.ScanToTable(true, p == first);
            if (hand.winList.Count > 0) return;
        }
        table.spade3First = true;
        if (firstLeads.Count < Positions) firstLeads.Add(new Position(table, first, null));

        // Play on in a copy of the deal, so the kept first lead stays as dealt.
        var later = Seat(new SeededRandom(0), table.playerList.Select(p => p.pokerList.ToList()).ToList());
        later.spade3First = true;
        var current = later.playerList[first.index];
        for (int turn = 0; turn < stopAfter; turn++)
        {
            later.gameInfo.curSeatId = current.index;
            var toBeat = current.GetLastObj();
            if (toBeat is null) current.ai!.PlayFirst();
            else current.ai!.PlayByObj(toBeat);
            var action = later.Last!;
            if (action.cgType == CardGroupType.pass) current.pass = true;
            else
            {
                foreach (var p in later.playerList)
                    if (p.index != 0) p.ai!.analysis.SeeCards(action.list);
                current.SortPokerByType();
                if (current.pokerList.Count == 0) return;
            }
            var next = current.next!;
            while (next.pass && next != current) next = next.next!;
            current = next;
            if (current.GetLastObj() is null)
                foreach (var p in later.playerList) p.pass = false;
        }
        later.gameInfo.curSeatId = current.index;
        var position = new Position(later, current, current.GetLastObj());
        var into = position.ToBeat is null ? leads : answers;
        if (into.Count < Positions) into.Add(position);
    }

    private static Table Seat(SeededRandom rng, List<List<Poker>>? hands = null)
    {
        if (hands is null)
        {
            var deck = new List<Poker>();
            for (int number = 3; number <= 15; number++)
                for (int type = 0; type < 4; type++) deck.Add(new Poker(number, type));
            for (int i = deck.Count; i >= 2; i--)
            {
                int j = rng.Range(0, i);
                (deck[i - 1], deck[j]) = (deck[j], deck[i - 1]);
            }
            hands = Enumerable.Range(0, 4).Select(s => deck.GetRange(13 * s, 13)).ToList();
        }
        var table = new Table();
        for (int s = 0; s < hands.Count; s++)
        {
            var p = new PlayerTL(s) { game = table, isRobot = true };
            p.ai = new AI(new Dictionary<string, object> { ["player"] = p, ["game"] = table }) { random = rng };
            p.pokerList.AddRange(hands[s]);
            p.SortPoker();
            table.playerList.Add(p);
        }
        for (int s = 0; s < hands.Count; s++)
        {
            table.playerList[s].next = table.playerList[(s + 1) % hands.Count];
            table.playerList[(s + 1) % hands.Count].last = table.playerList[s];
        }
        table.gameInfo.Init(table.playerList);
        foreach (var p in table.playerList)
        {
            p.SortPokerByType();
            p.ai!.analysis.Init(p.pokerList, table.playerList.Where(o => o != p).ToList());
        }
        return table;
    }

    private static Dictionary<string, OneHand> NewMemory() => new() { [""] = new OneHand { totalPower = 0 } };

    private static int Decide(List<Position> positions, bool cold)
    {
        int cards = 0;
        foreach (var (table, seat, toBeat) in positions)
        {
            if (cold) table.gameInfo.powerOfCards = NewMemory();
            table.gameInfo.curSeatId = seat.index;
            cards += (toBeat is null ? seat.ai!.ChooseLead() : seat.ai!.AnswerTo(toBeat)).list.Count;
            if (cold) table.gameInfo.powerOfCards = NewMemory();
        }
        return cards;
    }

    /// <summary>The first lead of a new deal, 13 cards in hand, nothing remembered yet.</summary>
    [Benchmark(OperationsPerInvoke = Positions)]
    public int FirstLead_Cold() => Decide(firstLeads, cold: true);

    [Benchmark(OperationsPerInvoke = Positions)]
    public int Lead_Cold() => Decide(leads, cold: true);

    [Benchmark(OperationsPerInvoke = Positions)]
    public int Lead_Warm() => Decide(leads, cold: false);

    [Benchmark(OperationsPerInvoke = Positions)]
    public int Answer_Cold() => Decide(answers, cold: true);

    [Benchmark(OperationsPerInvoke = Positions)]
    public int Answer_Warm() => Decide(answers, cold: false);
}
