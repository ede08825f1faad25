using Tongits;

namespace Game.Tests.Table;

/// <summary>
/// An independent check of every chip change at a table. It hears the table's chip changes and gives each one a
/// reason: the pot's stakes at a deal (two stakes from each seat), a sagasa (two stakes to the seat that laid the
/// fourth card onto its own set, one from each other seat), the settlement of a game (recomputed here from the
/// seats' hands as the game ended: who won and what each loser owes, with special melds and aces), and the pot paid
/// to a hitter who wins again. A change with no reason, a wrong amount or a balance that does not follow from the
/// one before is recorded as a fault. It never calls the table's settlement.
/// </summary>
public sealed class ChipLedger : IDisposable
{
    private readonly TongitsGameManager table;
    private readonly List<(Player Seat, long Asked, long Before, long After)> pending = new();
    private readonly Dictionary<Player, (long Balance, string Name)> last = new();
    private Player[] seats = Array.Empty<Player>();
    private EndSnapshot? end;
    private int settled;

    public ChipLedger(TongitsGameManager table)
    {
        this.table = table;
        table.CoinChanged += OnChange;
    }

    /// <summary>What went wrong, one line each.</summary>
    public List<string> Faults { get; } = new();

    /// <summary>Games whose settlement was checked, sagasas and pot stakes seen.</summary>
    public int Games { get; private set; }
    public int Sagasas { get; private set; }
    public int PotStakes { get; private set; }
    public int PotWins { get; private set; }
    public int TongitsEnds { get; private set; }
    public int NormalEnds { get; private set; }

    private long Bet => table.bet;

    /// <summary>The seats' hands as the game ended, taken before the first chip of the settlement moves.</summary>
    private sealed record EndSnapshot(int[] Unmelded, int[] Points, int[] Specials, int[] Aces, int Banker, int LastEnter, Player? Hitter, long Pot);

    private void OnChange(Player seat, long asked, long before, long after)
    {
        if (seats.Length == 0) seats = new Player[] { table.user!, table.robots[0], table.robots[1] };
        // A robot that arrives in a seat brings its own chips; every other change follows from the one before.
        if (last.TryGetValue(seat, out var previous) && previous.Name == seat.GetName() && previous.Balance != before)
            Faults.Add($"{seat.GameObject.Name}: balance {before} does not follow {previous.Balance}");
        long expected = Math.Max(0, before + asked);
        if (after != expected) Faults.Add($"{seat.GameObject.Name}: {before} {asked:+#;-#;0} gave {after}, not {expected}");
        last[seat] = (after, seat.GetName());
        if (table.state is EndState && end is null) end = Snapshot();
        pending.Add((seat, asked, before, after));
        Classify();
    }

    private EndSnapshot Snapshot()
    {
        int Index(Player? p) => Math.Max(0, Array.IndexOf(seats, p));
        var hands = seats.Select(s => s.cardList!).ToArray();
        return new EndSnapshot(
            hands.Select(h => h.GetNotMeldCardCount()).ToArray(),
            hands.Select(h => h.GetCurCardScoreSum()).ToArray(),
            hands.Select(h => h.GetMelds().Count(g => g.isMeld && g.cards.Count >= 4)).ToArray(),
            hands.Select(h => h.cards.Count(c => c.point == CardPoint._1 && c.decor != CardDecor.Joker)).ToArray(),
            Index(seats.FirstOrDefault(s => s.type == PlayerType.Banker)), Index(table.lastEnterPlayer),
            table.tongitsMode == TongitsMode.Normal ? null : table.hitpotCtrl?.hitter, table.hitpotCtrl?.pot ?? 0);
    }

    // Groups the changes heard so far into whole reasons as soon as one is complete.
    private void Classify()
    {
        if (table.state is DealCardState)
        {
            if (pending.Count < 3) return;
            PotStakes++;
            foreach (var c in pending)
                if (c.Asked != -2 * Bet) Faults.Add($"pot stake of {c.Asked} from {c.Seat.GameObject.Name}, not {-2 * Bet}");
            if (pending.Select(c => c.Seat).Distinct().Count() != 3) Faults.Add("a pot stake was not taken from each seat once");
            pending.Clear();
            return;
        }
        if (table.state is PlayState)
        {
            if (pending.Count < 3) return;
            Sagasas++;
            var gain = pending[0];
            if (gain.Asked != 2 * Bet) Faults.Add($"a sagasa paid {gain.Asked} to {gain.Seat.GameObject.Name}, not {2 * Bet}");
            if (!gain.Seat.cardPlace!.groups.Any(g => g.cards.Count == 4 && g.cards.All(c => c.point == g.cards[0].point)))
                Faults.Add($"{gain.Seat.GameObject.Name} was paid a sagasa without an exposed set of four");
            for (int i = 1; i < 3; i++)
                if (pending[i].Asked != -Bet || ReferenceEquals(pending[i].Seat, gain.Seat)) Faults.Add($"a sagasa charged {pending[i].Asked} to {pending[i].Seat.GameObject.Name}");
            pending.Clear();
            return;
        }
        if (table.state is EndState && end is { } e)
        {
            if (settled == 0 && pending.Count == 3)
            {
                CheckSettlement(e);
                settled = 1;
                pending.Clear();
            }
            else if (settled == 1 && pending.Count == 1)
            {
                var potWin = pending[0];
                PotWins++;
                if (!ReferenceEquals(potWin.Seat, e.Hitter) || potWin.Asked != e.Pot)
                    Faults.Add($"{potWin.Asked} paid to {potWin.Seat.GameObject.Name} as a pot win (hitter {e.Hitter?.GameObject.Name}, pot {e.Pot})");
                pending.Clear();
            }
            else if (pending.Count > 3) Faults.Add("more chip changes at a game's end than a settlement and a pot");
        }
    }

    private void CheckSettlement(EndSnapshot e)
    {
        Games++;
        int winner;
        bool tongits = e.Unmelded.Any(n => n == 0);
        if (tongits)
        {
            TongitsEnds++;
            winner = Enumerable.Range(0, 3).Select(i => (e.Banker + i) % 3).First(s => e.Unmelded[s] == 0);
        }
        else
        {
            NormalEnds++;
            int low = e.Points.Min();
            // Among the tied seats, the one whose turn began last wins, else the nearest before it in turn order.
            winner = new[] { e.LastEnter, (e.LastEnter + 2) % 3, (e.LastEnter + 1) % 3 }.First(s => e.Points[s] == low);
        }
        int each = (tongits ? 3 : 1) + 3 * e.Specials[winner] + e.Aces[winner];
        for (int i = 0; i < 3; i++)
        {
            var change = pending.FirstOrDefault(c => ReferenceEquals(c.Seat, seats[i]));
            if (change.Seat is null)
            {
                Faults.Add($"game {Games}: no settlement for {seats[i].GameObject.Name}");
                continue;
            }
            long asked = (i == winner ? 2 * each : -each) * Bet;
            if (change.Asked != asked)
                Faults.Add($"game {Games} ({(tongits ? "Tongits" : "Normal")}, winner {seats[winner].GameObject.Name}): {seats[i].GameObject.Name} asked {change.Asked}, not {asked}");
        }
        if (!ReferenceEquals(table.lastWinner, seats[winner])) Faults.Add($"game {Games}: the table's last winner is {table.lastWinner?.GameObject.Name}, not {seats[winner].GameObject.Name}");
    }

    /// <summary>A new game begins: the next end is checked afresh; pending changes must all have had a reason.</summary>
    public void NextGame()
    {
        if (pending.Count > 0) Faults.Add($"{pending.Count} chip changes without a reason");
        pending.Clear();
        end = null;
        settled = 0;
    }

    public void Dispose() => table.CoinChanged -= OnChange;
}
