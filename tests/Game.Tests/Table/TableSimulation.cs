using Engine;
using Tongits;

namespace Game.Tests.Table;

/// <summary>
/// Plays whole visits headless: robots by their own rules (fights included), the human seat on its time-outs (he
/// folds when a fight is called on him), the end dialog going on to the next game by itself; each chip change is checked by a <see cref="ChipLedger"/>.
/// </summary>
public static class TableSimulation
{
    /// <summary>What one visit showed.</summary>
    public sealed record Result(int Seed, int Games, int Tongits, int Normal, int Sagasas, int PotStakes, int PotWins, List<string> Faults, float GameSeconds)
    {
        /// <summary>Fights settled, those the caller won, and the answers given.</summary>
        public (int Fights, int CallerWins, int Challenges, int Folds, int Burns) Fight { get; init; }
    }

    /// <summary>The longest a game may take in game time before it counts as stalled.</summary>
    public const float StallSeconds = 1500f;

    /// <summary>
    /// Plays <paramref name="games"/> games of one visit in <paramref name="mode"/> from <paramref name="seed"/>, at a
    /// step of <paramref name="step"/> seconds; <paramref name="fights"/> off, no seat may call a fight.
    /// </summary>
    public static Result Run(TongitsMode mode, int seed, int games, float step = 0.1f, bool fights = true)
    {
        using var t = new GameTable(mode, seed, step, beforeEnter: () =>
        {
            // A rich human never has to leave for lack of chips, so the visit lasts all its games.
            KestTienLenPoker.KestTienLenPokeGame.getInstance()!.player!.reFreshMoney(1_000_000_000);
        });
        t.Manager.FightsOffered = fights;
        using var ledger = new ChipLedger(t.Manager);
        var faults = ledger.Faults;
        int played = 0;
        float start = t.Host.Time.Time;
        while (played < games)
        {
            ledger.NextGame();
            t.Until(() => t.Manager.state is PlayState, 60f, $"turns of game {played + 1} (seed {seed})");
            t.UntilEnd(StallSeconds);
            played++;
            t.Until(() => t.Manager.state is DealCardState, 60f, $"next deal after game {played} (seed {seed})");
            if (t.User.coinCount != t.Record.getTotalMoney())
                faults.Add($"game {played}: the seat shows {t.User.coinCount} chips, the record holds {t.Record.getTotalMoney()}");
        }
        ledger.NextGame();
        return new Result(seed, ledger.Games, ledger.TongitsEnds, ledger.NormalEnds, ledger.Sagasas, ledger.PotStakes, ledger.PotWins,
            faults.Select(f => $"seed {seed}: {f}").ToList(), (t.Host.Time.Time - start) / Math.Max(1, played))
        {
            Fight = (ledger.Fights, ledger.CallerWins, ledger.Challenges, ledger.Folds, ledger.Burns),
        };
    }
}
