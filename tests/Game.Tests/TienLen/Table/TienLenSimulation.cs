extern alias GameApp;
using Engine;
using TienLenGame = GameApp::Game;

namespace Game.Tests.TienLen;

/// <summary>
/// Plays whole visits to the Tien Len page headless: robots by their own rules, robots coming and going between
/// hands, and an active user who plays the hints, passes and lets his time run out, each by a seeded draw. Every
/// chip change and every card is checked by a <see cref="TienLenLedger"/>; no hand may stall.
/// </summary>
public static class TienLenSimulation
{
    /// <summary>What one visit showed.</summary>
    public sealed record Result(int Seed, int Hands, int InstantWins, int PoolPayments, int Bombs, int UserPlays, int UserPasses, int UserTimeouts,
        int Refusals, List<string> Faults);

    /// <summary>The longest a hand may take in game time, from one deal to the next, before it counts as stalled.</summary>
    public const float StallSeconds = 900f;

    /// <summary>Plays <paramref name="hands"/> hands from <paramref name="seed"/> at a step of <paramref name="step"/> seconds.</summary>
    public static Result Run(int seed, int hands, float step = 0.1f)
    {
        // A rich user is never put out for lack of chips, so the visit lasts all its hands.
        using var t = new TienLenTable(seed, step, beforeOpen: () => KestTienLenPoker.KestTienLenPokeGame.getInstance()!.player!.reFreshMoney(1_000_000_000));
        using var ledger = new TienLenLedger(t.Game);
        var user = new ActiveUser(t, new SeededRandom(seed ^ 0x5EED));
        var faults = ledger.Faults;
        int played = 0;
        while (played < hands && faults.Count == 0)
        {
            float limit = t.Host.Time.Time + StallSeconds;
            while (t.Game.stage != TienLenGame.Result)
            {
                if (t.Host.Time.Time > limit)
                {
                    faults.Add($"hand {played + 1} stalled in stage {t.Game.stage}, turn of seat {t.Game.currentPlayer?.index}");
                    break;
                }
                user.Act();
                t.Host.RunFrame();
            }
            if (faults.Count > 0) break;
            played++;
            t.Until(() => t.Game.stage != TienLenGame.Result, 60f, $"wait after hand {played} (seed {seed})");
            if (t.User.money != t.Record.getTotalMoney())
                faults.Add($"hand {played}: the seat shows {t.User.money} chips, the record holds {t.Record.getTotalMoney()}");
        }
        t.Until(() => t.Game.stage == TienLenGame.Ready || t.Game.stage == TienLenGame.Deal || t.Game.stage == TienLenGame.PlayStage, 60f, "the next hand");
        ledger.EndHand();
        return new Result(seed, ledger.Hands, ledger.InstantWins, ledger.PoolPayments, ledger.Bombs, user.Plays, user.Passes, user.Timeouts, user.Refusals,
            faults.Select(f => $"seed {seed}: {f}").ToList());
    }

    /// <summary>
    /// The user at the table: at each of his turns, after a moment, he plays the hint's play (pressing the hint once
    /// or more), passes, or does nothing and lets the timer act, by a draw.
    /// </summary>
    private sealed class ActiveUser
    {
        private readonly TienLenTable t;
        private readonly IRandomSource draws;
        private int turnSeen = -1, sent;
        private float turnStarted, wait;
        private bool done;

        public ActiveUser(TienLenTable t, IRandomSource draws)
        {
            this.t = t;
            this.draws = draws;
            t.Game.Recorded += _ => sent++;
        }

        public int Plays, Passes, Timeouts, Refusals;

        public void Act()
        {
            var game = t.Game;
            if (game.stage != TienLenGame.PlayStage || game.currentPlayer != t.User) return;
            if (turnSeen != sent)
            {
                turnSeen = sent;
                turnStarted = t.Host.Time.Time;
                wait = draws.Range(0.2f, 3f);
                done = false;
            }
            if (done || t.Host.Time.Time - turnStarted < wait) return;
            done = true;
            bool toBeat = t.User.GetLastObj() is not null;
            float r = draws.Range(0f, 1f);
            if (r < 0.15f)
            {
                Timeouts++;
                return;
            }
            if (toBeat && r < 0.4f)
            {
                Passes++;
                t.User.PlayByString(Poker.PassText);
                return;
            }
            int presses = draws.Range(1, 4);
            for (int i = 0; i < presses; i++) game.Hint();
            if (game.pickupList.Count == 0)
            {
                Timeouts++;
                return;
            }
            int before = sent;
            t.User.PlayByPokerList();
            if (sent != before)
            {
                Plays++;
                return;
            }
            // A hint the check refuses: the user passes, or, leading, waits for the timer.
            Refusals++;
            if (toBeat)
            {
                Passes++;
                t.User.PlayByString(Poker.PassText);
            }
            else Timeouts++;
        }
    }
}
