using Engine;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>
/// Plays whole visits headless: robots by their own rules (fights included), the human seat either on its time-outs
/// (he folds when a fight is called on him) or as an <see cref="ActiveHuman"/>, the end dialog going on to the next
/// game. Each chip change is checked by a <see cref="ChipLedger"/>; every card is counted by <see cref="CardCensus"/>
/// at each turn's end and at the settlement; no seat may start a game with a fight lock; a game that does not end,
/// or an end that leads to no next deal, is a stall.
/// </summary>
public static class TableSimulation
{
    /// <summary>How a visit is played.</summary>
    public sealed record Options
    {
        /// <summary>The frame step in seconds.</summary>
        public float Step { get; init; } = 0.1f;

        /// <summary>Whether seats may call fights.</summary>
        public bool Fights { get; init; } = true;

        /// <summary>Whether the human plays through the pointer (otherwise only his time-outs play for him).</summary>
        public bool Active { get; init; }

        /// <summary>The stake, as its index in <see cref="StakesSelect.Bets"/>.</summary>
        public int Stake { get; init; }

        /// <summary>
        /// Every seat starts with a few stakes only, so losers are floored at 0 and the human is put out once he can no
        /// longer stay (the visit ends there); otherwise the human is rich and plays every game.
        /// </summary>
        public bool FewChips { get; init; }
    }

    /// <summary>What one visit showed.</summary>
    public sealed record Result(int Seed, int Games, int Tongits, int Normal, int Sagasas, int PotStakes, int PotWins, List<string> Faults, float GameSeconds)
    {
        /// <summary>Fights settled, those the caller won, and the answers given.</summary>
        public (int Fights, int CallerWins, int Challenges, int Folds, int Burns) Fight { get; init; }

        /// <summary>Chip changes that stopped at 0.</summary>
        public int Floors { get; init; }

        /// <summary>The human was put out for lack of chips.</summary>
        public bool PutOut { get; init; }

        /// <summary>The active human's moves by kind (empty for the time-out human).</summary>
        public IReadOnlyDictionary<string, int> Moves { get; init; } = new Dictionary<string, int>();
    }

    /// <summary>The longest a game may take in game time before it counts as stalled.</summary>
    public const float StallSeconds = 1500f;

    /// <summary>
    /// Plays <paramref name="games"/> games of one visit in <paramref name="mode"/> from <paramref name="seed"/>, at a
    /// step of <paramref name="step"/> seconds, the human on his time-outs; <paramref name="fights"/> off, no seat
    /// may call a fight.
    /// </summary>
    public static Result Run(TongitsMode mode, int seed, int games, float step = 0.1f, bool fights = true) =>
        Run(mode, seed, games, new Options { Step = step, Fights = fights });

    /// <summary>Plays up to <paramref name="games"/> games of one visit as <paramref name="options"/> say.</summary>
    public static Result Run(TongitsMode mode, int seed, int games, Options options)
    {
        var own = new Random(seed);
        long bet = StakesSelect.Bets[options.Stake].bet;
        using var t = TableFixture.Visit(mode, seed, options.Step, stake: options.Stake, beforeEnter: () =>
        {
            // A rich human never has to leave for lack of chips, so the visit lasts all its games.
            long chips = options.FewChips ? bet * own.Next(1, 9) + own.Next(0, (int)Math.Min(bet, int.MaxValue)) : 1_000_000_000;
            KestTienLenPoker.KestTienLenPokeGame.getInstance()!.player!.reFreshMoney(chips);
        });
        var table = t.Manager;
        table.FightsOffered = options.Fights;
        if (options.FewChips)
            foreach (var robot in table.robots)
            {
                robot.SetMoney(bet * own.Next(1, 6));
                robot.UpdateMoneyText();
            }
        using var ledger = new ChipLedger(table);
        var faults = ledger.Faults;
        var human = options.Active ? new ActiveHuman(t, seed) : null;
        int deck = mode == TongitsMode.Joker ? 54 : 52;
        int played = 0;
        bool settled = false;
        Player? inTurn = null;

        void Census(string when)
        {
            foreach (var f in CardCensus.Faults(table, deck)) faults.Add($"game {played + 1}, {when}: {f}");
        }
        void OnChip(Player seat, long asked, long before, long after)
        {
            if (table.state is not EndState || settled) return;
            settled = true;
            Census("settlement");
        }
        table.CoinChanged += OnChip;
        bool Alive() => EngineObject.IsAlive(table);
        bool RunUntil(Func<bool> condition, float seconds, string what)
        {
            float limit = t.Host.Time.Time + seconds;
            while (!condition())
            {
                if (t.Host.Time.Time > limit)
                {
                    faults.Add($"stall: no {what} within {seconds} s of game time (state {table.state?.GetType().Name})");
                    return false;
                }
                human?.Act();
                if (!Alive()) return condition();
                t.Host.RunFrame();
                if (!Alive()) continue;
                var now = (table.state as PlayState)?.curPlayer;
                if (!ReferenceEquals(now, inTurn))
                {
                    if (inTurn != null && now != null) Census($"after {inTurn.GameObject.Name}'s turn");
                    inTurn = now;
                }
            }
            return true;
        }

        float start = t.Host.Time.Time;
        bool putOut = false;
        while (played < games)
        {
            ledger.NextGame();
            settled = false;
            if (!RunUntil(() => table.state is PlayState, 120f, $"turns of game {played + 1}")) break;
            foreach (var seat in table.Seats())
                if (seat.sapawSelfExitCount != 0) faults.Add($"game {played + 1}: {seat.GameObject.Name} starts with a fight lock of {seat.sapawSelfExitCount}");
            if (!RunUntil(() => table.isOver, StallSeconds, $"end of game {played + 1}")) break;
            played++;
            if (!RunUntil(() => !Alive() || table.state is DealCardState, 120f, $"next deal after game {played}")) break;
            if (!Alive())
            {
                putOut = true;
                break;
            }
            if (t.User.coinCount != t.Record.getTotalMoney())
                faults.Add($"game {played}: the seat shows {t.User.coinCount} chips, the record holds {t.Record.getTotalMoney()}");
        }
        if (Alive())
        {
            ledger.NextGame();
            table.CoinChanged -= OnChip;
        }
        if (putOut && t.Record.getTotalMoney() >= StakesSelect.Bets[options.Stake].GetMinEnterCoin(mode) && t.Record.getTotalMoney() >= (mode == TongitsMode.Normal ? 1 : 3) * bet)
            faults.Add($"the human was put out holding {t.Record.getTotalMoney()} chips");
        return new Result(seed, ledger.Games, ledger.TongitsEnds, ledger.NormalEnds, ledger.Sagasas, ledger.PotStakes, ledger.PotWins,
            faults.Select(f => $"seed {seed}: {f}").ToList(), (t.Host.Time.Time - start) / Math.Max(1, played))
        {
            Fight = (ledger.Fights, ledger.CallerWins, ledger.Challenges, ledger.Folds, ledger.Burns),
            Floors = ledger.Floors,
            PutOut = putOut,
            Moves = human?.Moves ?? new Dictionary<string, int>(),
        };
    }
}
