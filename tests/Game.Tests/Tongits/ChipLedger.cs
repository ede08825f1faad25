using Tongits;

namespace Game.Tests.Tongits;

/// <summary>
/// An independent check of every chip change at a table. It hears the table's chip changes and gives each one a
/// reason: the pot's stakes at a deal (two stakes from each seat), a sagasa (two stakes to the seat that laid the
/// fourth card onto its own set, one from each other seat), the settlement of a game (recomputed here from the
/// seats' cards as the game ended, counted by <see cref="HandCount"/> and never by the hands' own counters, and for
/// a fight from the parts the seats took: who won and what each loser owes, with special melds and aces), and the
/// pot paid to a hitter who wins again. The pot is kept here too: its stakes,
/// its hitter and when it must be paid follow from the games alone. A change with no reason, a wrong amount or a
/// balance that does not follow from the one before is recorded as a fault. It never calls the table's settlement.
/// </summary>
public sealed class ChipLedger : IDisposable
{
    private readonly TongitsGameManager table;
    private readonly List<(Player Seat, long Asked, long Before, long After)> pending = new();
    private readonly Dictionary<Player, (long Balance, string Name)> last = new();
    private Player[] seats = Array.Empty<Player>();
    private EndSnapshot? end;
    private int settled;

    // The pot as this ledger sees it: what the deals put in, and who won last.
    private long pot;
    private Player? hitter;
    private bool potDue;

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

    /// <summary>Chip changes that asked more than the seat held, so its chips stopped at 0.</summary>
    public int Floors { get; private set; }
    public int NormalEnds { get; private set; }

    /// <summary>Fights settled, those the caller won, and the challenges, folds and burned seats among their answers.</summary>
    public int Fights { get; private set; }
    public int CallerWins { get; private set; }
    public int Challenges { get; private set; }
    public int Folds { get; private set; }
    public int Burns { get; private set; }

    private long Bet => table.bet;

    private bool PotMode => table.tongitsMode != TongitsMode.Normal;

    /// <summary>A fight as it ended: the caller, the challengers in the order they answered, the burned and folded seats.</summary>
    private sealed record FightParts(int Caller, int[] Challengers, int[] Burned, int[] Folded);

    /// <summary>The seats' hands as the game ended, taken before the first chip of the settlement moves.</summary>
    private sealed record EndSnapshot(int[] Unmelded, int[] Points, int[] Specials, int[] Aces, int Banker, int LastEnter, FightParts? Fight, bool[] Exposed);

    private void OnChange(Player seat, long asked, long before, long after)
    {
        if (seats.Length == 0) seats = new Player[] { table.user!, table.robots[0], table.robots[1] };
        // A robot that arrives in a seat brings its own chips; every other change follows from the one before.
        if (last.TryGetValue(seat, out var previous) && previous.Name == seat.GetName() && previous.Balance != before)
            Faults.Add($"{seat.GameObject.Name}: balance {before} does not follow {previous.Balance}");
        long expected = Math.Max(0, before + asked);
        if (after != expected) Faults.Add($"{seat.GameObject.Name}: {before} {asked:+#;-#;0} gave {after}, not {expected}");
        if (before + asked < 0) Floors++;
        last[seat] = (after, seat.GetName());
        if (table.state is EndState && end is null) end = Snapshot();
        pending.Add((seat, asked, before, after));
        Classify();
    }

    private int Index(Player? p) => Math.Max(0, Array.IndexOf(seats, p));

    private EndSnapshot Snapshot()
    {
        var hands = seats.Select(s => s.cardList!).ToArray();
        var f = table.fightHelp;
        var fight = f.initiator is null ? null : new FightParts(Index(f.initiator), f.recipient.Select(Index).ToArray(), f.abstainer.Select(Index).ToArray(), f.folds.Select(Index).ToArray());
        var counts = hands.Select(h => HandCount.Of(h.cards)).ToArray();
        return new EndSnapshot(
            counts.Select(c => c.Unmelded).ToArray(),
            counts.Select(c => c.Points).ToArray(),
            counts.Select(c => c.Specials).ToArray(),
            counts.Select(c => c.Aces).ToArray(),
            Index(seats.FirstOrDefault(s => s.type == PlayerType.Banker)), Index(table.lastEnterPlayer), fight,
            seats.Select(s => s.cardPlace!.count > 0).ToArray());
    }

    // Groups the changes heard so far into whole reasons as soon as one is complete.
    private void Classify()
    {
        if (table.state is DealCardState)
        {
            if (pending.Count < 3) return;
            CheckPotStakes();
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
                if (!potDue) Faults.Add($"{potWin.Asked} paid to {potWin.Seat.GameObject.Name} as a pot win, but no hitter won twice in a row");
                else if (!ReferenceEquals(potWin.Seat, hitter) || potWin.Asked != pot)
                    Faults.Add($"{potWin.Asked} paid to {potWin.Seat.GameObject.Name} as a pot win (hitter {hitter?.GameObject.Name}, pot {pot})");
                potDue = false;
                pot = 0;
                hitter = null;
                pending.Clear();
            }
            else if (pending.Count > 3) Faults.Add("more chip changes at a game's end than a settlement and a pot");
        }
    }

    private void CheckPotStakes()
    {
        PotStakes++;
        foreach (var c in pending)
            if (c.Asked != -2 * Bet) Faults.Add($"pot stake of {c.Asked} from {c.Seat.GameObject.Name}, not {-2 * Bet}");
        if (pending.Select(c => c.Seat).Distinct().Count() != 3) Faults.Add("a pot stake was not taken from each seat once");
        var display = table.hitpotCtrl!;
        if (table.continueCount == 0 && !table.create)
        {
            // A joined room starts with a robot as hitter and a standing pot of 1 to 5 deals' stakes.
            long standing = display.pot - 6 * Bet;
            long deals0 = standing / (6 * Bet);
            if (standing % (6 * Bet) != 0 || deals0 < 1 || deals0 > 5 || display.hitpotRoundCount != deals0 + 1)
                Faults.Add($"a joined room's standing pot of {standing} over {display.hitpotRoundCount - 1} deals");
            if (display.hitter is not Robot) Faults.Add($"a joined room's first hitter is {display.hitter?.GameObject.Name}, not a robot");
            pot = standing;
            hitter = display.hitter;
        }
        pot += 6 * Bet;
        if (display.pot != pot) Faults.Add($"the table's pot holds {display.pot}, the stakes paid into it {pot}");
    }

    private void CheckSettlement(EndSnapshot e)
    {
        Games++;
        int winner;
        int[] each = new int[3];
        bool tongits = false;
        if (e.Fight is { } fight)
        {
            winner = FightWinner(fight, e.Points);
            CheckParts(fight, e);
            for (int i = 0; i < 3; i++)
            {
                if (i == winner) continue;
                each[i] = i == fight.Caller || fight.Challengers.Contains(i) ? 3 : 1;
            }
        }
        else
        {
            tongits = e.Unmelded.Any(n => n == 0);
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
            for (int i = 0; i < 3; i++) each[i] = i == winner ? 0 : tongits ? 3 : 1;
        }
        int extra = 3 * e.Specials[winner] + e.Aces[winner];
        long gain = 0;
        for (int i = 0; i < 3; i++)
            if (i != winner) gain += each[i] + extra;
        string kind = e.Fight != null ? "Fight" : tongits ? "Tongits" : "Normal";
        for (int i = 0; i < 3; i++)
        {
            var change = pending.FirstOrDefault(c => ReferenceEquals(c.Seat, seats[i]));
            if (change.Seat is null)
            {
                Faults.Add($"game {Games}: no settlement for {seats[i].GameObject.Name}");
                continue;
            }
            long asked = (i == winner ? gain : -(each[i] + extra)) * Bet;
            if (change.Asked != asked)
                Faults.Add($"game {Games} ({kind}, winner {seats[winner].GameObject.Name}): {seats[i].GameObject.Name} asked {change.Asked}, not {asked}");
        }
        if (!ReferenceEquals(table.lastWinner, seats[winner])) Faults.Add($"game {Games}: the table's last winner is {table.lastWinner?.GameObject.Name}, not {seats[winner].GameObject.Name}");
        if (PotMode)
        {
            // The winner becomes the hitter; the hitter winning again takes the whole pot.
            potDue = ReferenceEquals(hitter, seats[winner]);
            if (!potDue) hitter = seats[winner];
        }
    }

    /// <summary>
    /// The fight's winner by the lowest points: a lone challenger must beat the caller outright; of two challengers
    /// the lower one wins if no higher than the caller, and two equal ones give the win to the seat after the caller.
    /// </summary>
    private int FightWinner(FightParts f, int[] points)
    {
        Fights++;
        var ranked = f.Challengers.OrderBy(s => points[s]).ToList();
        int result;
        if (ranked.Count == 0) result = f.Caller;
        else if (ranked.Count == 1) result = points[ranked[0]] < points[f.Caller] ? ranked[0] : f.Caller;
        else if (points[ranked[0]] > points[f.Caller]) result = f.Caller;
        else if (points[ranked[0]] == points[ranked[1]]) result = (f.Caller + 1) % 3;
        else result = ranked[0];
        if (result == f.Caller) CallerWins++;
        return result;
    }

    // Every other seat answered once; a seat is burned exactly when it had nothing to answer with.
    private void CheckParts(FightParts f, EndSnapshot e)
    {
        Challenges += f.Challengers.Length;
        Folds += f.Folded.Length;
        Burns += f.Burned.Length;
        var answered = f.Challengers.Concat(f.Burned).Concat(f.Folded).ToList();
        var others = Enumerable.Range(0, 3).Where(s => s != f.Caller).ToList();
        if (answered.Count != 2 || !others.All(answered.Contains)) Faults.Add($"game {Games}: the fight's answers were [{string.Join(",", answered)}] for caller {f.Caller}");
        if (!e.Exposed[f.Caller]) Faults.Add($"game {Games}: {seats[f.Caller].GameObject.Name} called a fight without an exposed meld");
        foreach (int s in others)
        {
            bool nothing = !e.Exposed[s] && !seats[s].cardList!.HaveS_Meld();
            if (nothing != f.Burned.Contains(s)) Faults.Add($"game {Games}: {seats[s].GameObject.Name} {(nothing ? "had nothing to answer with but was not burned" : "was burned though it could answer")}");
        }
    }

    /// <summary>
    /// A new game begins (called at its deal, before empty seats are filled): the next end is checked afresh; pending
    /// changes must all have had a reason; a seat left empty will get a robot with chips of its own.
    /// </summary>
    public void NextGame()
    {
        foreach (var seat in seats)
            if (seat.isKick) last.Remove(seat);
        if (pending.Count > 0) Faults.Add($"{pending.Count} chip changes without a reason");
        if (potDue) Faults.Add($"the hitter {hitter?.GameObject.Name} won twice in a row but was not paid the pot");
        pending.Clear();
        end = null;
        settled = 0;
        potDue = false;
    }

    public void Dispose() => table.CoinChanged -= OnChange;
}
