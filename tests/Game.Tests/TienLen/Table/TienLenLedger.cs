extern alias GameApp;
using TienLenGame = GameApp::Game;

namespace Game.Tests.TienLen;

/// <summary>
/// An independent check of a Tien Len table. It hears every play, pass and chip change and keeps its own model of
/// the hand: the cards each seat was dealt and still holds (every card held exactly once, every play taken from its
/// player's hand), the turn ring with its passes, and the chip pool (2s make their player the payer, a bomb its
/// player the beneficiary and the last beneficiary the payer; the turn coming back to the beneficiary pays every
/// unit before the last bomb, capped by what the payer holds). At the end of a hand it expects the pool's payment and
/// then each loser's settlement (his 2s and bombs, plus 1, doubled when he never played, capped), all paid to the
/// winner. A chip change the model did not expect, a missing or wrong one, or a balance that does not follow from
/// the one before is a fault. It never calls the table's pool or settlement.
/// </summary>
public sealed class TienLenLedger : IDisposable
{
    private readonly TienLenGame table;
    private readonly Queue<(PlayerTL Seat, long Delta)> expected = new();
    private readonly Dictionary<PlayerTL, long> balance = new();
    private readonly Dictionary<PlayerTL, string> names = new();
    private readonly Dictionary<PlayerTL, List<Poker>> hands = new();
    private readonly HashSet<PlayerTL> passed = new();
    private List<PlayerTL> ring = new();
    private PlayerTL? standing;
    private int pool, lastBomb;
    private PlayerTL? payer, beneficiary;
    private bool handOpen;

    public TienLenLedger(TienLenGame table)
    {
        this.table = table;
        table.Recorded += OnRecorded;
        table.CoinChanged += OnCoin;
    }

    /// <summary>What went wrong, one line each.</summary>
    public List<string> Faults { get; } = new();

    /// <summary>Hands whose settlement was checked, instant wins among them, pool payments, plays, passes and bombs seen.</summary>
    public int Hands { get; private set; }
    public int InstantWins { get; private set; }
    public int PoolPayments { get; private set; }
    public int Plays { get; private set; }
    public int Passes { get; private set; }
    public int Bombs { get; private set; }

    private long Stakes => table.stakes;

    private void Fault(string what)
    {
        if (Faults.Count < 50) Faults.Add($"hand {Hands + 1}: {what}");
    }

    /// <summary>
    /// Takes the dealt hands as the first play or pass of a hand (or its instant win) arrives: the seats hold their
    /// dealt cards, but for that play's, which have just left its player's hand.
    /// </summary>
    private void StartHand(CardGroupData first)
    {
        CheckDone("the previous hand");
        ring = table.playerList.OrderBy(p => p.index).ToList();
        hands.Clear();
        foreach (var p in ring)
        {
            hands[p] = new List<Poker>(p.pokerList);
            // A seat taken by a new robot starts from the robot's chips; anyone else's chips follow from before.
            if (!names.TryGetValue(p, out var name) || name != p.pname) balance[p] = p.money;
            else if (balance[p] != p.money) Fault($"seat {p.index} came to the hand with {p.money} chips, the ledger knew {balance[p]}");
            names[p] = p.pname;
        }
        if (first.cgType != CardGroupType.pass) hands[first.player!].AddRange(first.list);
        var all = hands.Values.SelectMany(h => h).ToList();
        if (all.Count != 13 * ring.Count || all.Distinct().Count() != all.Count) Fault($"the deal gave {all.Count} cards, {all.Distinct().Count()} of them different");
        passed.Clear();
        standing = null;
        pool = lastBomb = 0;
        payer = beneficiary = null;
        handOpen = true;
    }

    private void OnRecorded(CardGroupData cgd)
    {
        CheckDone("the play before");
        if (!handOpen) StartHand(cgd);
        var seat = cgd.player!;
        if (cgd.cgType == CardGroupType.win)
        {
            InstantWins++;
            Take(seat, cgd.list);
            ExpectSettlement(seat, instant: true);
            return;
        }
        if (cgd.cgType == CardGroupType.pass)
        {
            Passes++;
            passed.Add(seat);
            var next = NextAfter(seat);
            if (next == beneficiary) PayPool();
            else if (next == payer && beneficiary is null) ClearPool();
            if (next == standing) EndRound();
            return;
        }
        Plays++;
        Take(seat, cgd.list);
        standing = seat;
        if (cgd.list.Any(c => c.number == 15) && cgd.cgType != CardGroupType.three)
        {
            pool += cgd.list.Where(c => c.number == 15).Sum(c => c.type <= 1 ? 1 : 2);
            payer = seat;
        }
        else if (cgd.cgType == CardGroupType.bomb)
        {
            Bombs++;
            lastBomb = cgd.specialType switch { 0 => 3, 1 => 4, _ => 5 };
            pool += lastBomb;
            if (beneficiary is not null) payer = beneficiary;
            beneficiary = seat;
        }
        if (hands[seat].Count == 0)
        {
            if (payer is not null && beneficiary is not null) PayPool();
            ExpectSettlement(seat, instant: false);
            return;
        }
        var after = NextAfter(seat);
        if (after == payer && beneficiary is null) ClearPool();
    }

    /// <summary>The cards leave the seat's hand as this model holds it; the model and the seat must then agree.</summary>
    private void Take(PlayerTL seat, List<Poker> cards)
    {
        var hand = hands[seat];
        foreach (var c in cards)
            if (!hand.Remove(c)) Fault($"seat {seat.index} played {Tool.Describe(c)}, which it does not hold");
        foreach (var p in ring)
        {
            if (!hands[p].OrderBy(c => c.index).SequenceEqual(p.pokerList.OrderBy(c => c.index)))
                Fault($"seat {p.index} holds {Cards.Text(p.pokerList)}, the model {Cards.Text(hands[p])}");
        }
        int held = ring.Sum(p => p.pokerList.Count), distinct = ring.SelectMany(p => p.pokerList).Distinct().Count();
        if (held != distinct) Fault("a card is held twice");
    }

    /// <summary>The next seat in turn after <paramref name="seat"/> that has not passed (the seat itself when all others have).</summary>
    private PlayerTL NextAfter(PlayerTL seat)
    {
        int at = ring.IndexOf(seat);
        for (int k = 1; k <= ring.Count; k++)
        {
            var p = ring[(at + k) % ring.Count];
            if (p == seat || !passed.Contains(p)) return p;
        }
        return seat;
    }

    private void EndRound()
    {
        passed.Clear();
        standing = null;
    }

    private void PayPool()
    {
        if (payer is { } from && beneficiary is { } to)
        {
            long chips = Math.Min(Stakes * (pool - lastBomb), balance[from]);
            if (chips > 0)
            {
                Expect(from, -chips);
                Expect(to, chips);
                PoolPayments++;
            }
        }
        ClearPool();
    }

    private void ClearPool()
    {
        pool = lastBomb = 0;
        payer = beneficiary = null;
    }

    /// <summary>Every loser pays the winner the stake times his units, capped by what he holds; the winner gets it all.</summary>
    private void ExpectSettlement(PlayerTL winner, bool instant)
    {
        // The balances after the pool's payment, which is expected first.
        var after = balance.ToDictionary(kv => kv.Key, kv => kv.Value);
        foreach (var (seat, delta) in expected) after[seat] += delta;
        long total = 0;
        foreach (var p in ring)
        {
            if (p == winner) continue;
            var hand = hands[p];
            if (instant && hand.Count != 13) Fault($"seat {p.index} holds {hand.Count} cards at an instant win");
            long units = hand.Where(c => c.number == 15).Sum(c => c.type <= 1 ? 1 : 2) + 1;
            units += p.eList.Sum(b => b.Count switch { 8 => 5, 6 => 3, 4 => 4, _ => 0 });
            if (hand.Count == 13) units *= 2;
            long pay = Math.Min(Stakes * units, after[p]);
            if (pay <= 0) continue;
            Expect(p, -pay);
            total += pay;
        }
        Expect(winner, total);
        Hands++;
        handOpen = false;
    }

    private void Expect(PlayerTL seat, long delta)
    {
        if (delta != 0) expected.Enqueue((seat, delta));
    }

    private void OnCoin(PlayerTL seat, long delta, long before, long after)
    {
        if (!balance.TryGetValue(seat, out long known) || known != before) Fault($"seat {seat.index} changed from {before}, the ledger knew {(balance.ContainsKey(seat) ? known : -1)}");
        balance[seat] = after;
        if (after != Math.Max(0, before + delta)) Fault($"seat {seat.index}: {before} {delta:+#;-#;0} gave {after}");
        if (expected.Count == 0)
        {
            if (delta != 0) Fault($"seat {seat.index} changed by {delta} for no reason the ledger knows");
            return;
        }
        var (want, amount) = expected.Dequeue();
        if (want != seat || amount != delta) Fault($"seat {seat.index} changed by {delta}, the ledger expected seat {want.index} by {amount}");
    }

    private void CheckDone(string when)
    {
        while (expected.Count > 0)
        {
            var (seat, delta) = expected.Dequeue();
            Fault($"{when}: seat {seat.index} should have changed by {delta}");
        }
    }

    /// <summary>Ends a hand's check: every expected change must have come.</summary>
    public void EndHand() => CheckDone("the hand's end");

    public void Dispose()
    {
        table.Recorded -= OnRecorded;
        table.CoinChanged -= OnCoin;
    }
}
