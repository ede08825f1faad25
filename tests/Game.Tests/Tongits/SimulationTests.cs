using Engine;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>
/// Hundreds of seeded headless games in each mode, every seat played by its own rules, the human on his time-outs or
/// playing actively, fights called and answered, every chip change and the pot checked by the independent ledger,
/// every card counted; no game may stall.
/// </summary>
// In the window tests' collection: the games use every core, which would starve a window test's real-time waits.
[Collection(Engine.Tests.Window.WindowCollection.Name)]
public class SimulationTests
{
    private const int Visits = 10, GamesPerVisit = 20;

    [Theory]
    [InlineData(TongitsMode.Normal)]
    [InlineData(TongitsMode.Hitpot)]
    [InlineData(TongitsMode.Joker)]
    public void EveryChipChangeOfHundredsOfGamesHasItsReason(TongitsMode mode)
    {
        var results = new TableSimulation.Result[Visits];
        Parallel.For(0, Visits, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount) },
            // Robots with an exposed meld call fights so readily that few games reach a Tongits or the stock's end:
            // every other visit is played without fights so those ends stay checked too.
            i => results[i] = TableSimulation.Run(mode, 1000 * ((int)mode + 1) + i, GamesPerVisit, fights: i % 2 == 0));

        var faults = results.SelectMany(r => r.Faults).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(30)));
        Assert.Equal(Visits * GamesPerVisit, results.Sum(r => r.Games));
        // Every end happens, and sagasas are paid; in the pot modes every deal takes the stakes and pots are won.
        Assert.True(results.Sum(r => r.Tongits) > 0 && results.Sum(r => r.Normal) > 0,
            $"{results.Sum(r => r.Tongits)} Tongits ends, {results.Sum(r => r.Normal)} stock-outs, {results.Sum(r => r.Fight.Fights)} fights");
        var fights = results.Select(r => r.Fight).ToList();
        Assert.True(fights.Sum(f => f.Fights) > 0, "no fight was called");
        Assert.True(fights.Sum(f => f.CallerWins) > 0 && fights.Sum(f => f.CallerWins) < fights.Sum(f => f.Fights), "the callers won every fight or none");
        Assert.True(fights.Sum(f => f.Challenges) > 0 && fights.Sum(f => f.Folds) > 0 && fights.Sum(f => f.Burns) > 0,
            $"not every answer was given: {fights.Sum(f => f.Challenges)} challenges, {fights.Sum(f => f.Folds)} folds, {fights.Sum(f => f.Burns)} burned");
        Assert.True(results.Sum(r => r.Sagasas) > 0, "no sagasa was paid in all those games");
        if (mode == TongitsMode.Normal) Assert.Equal(0, results.Sum(r => r.PotStakes));
        else
        {
            Assert.Equal(Visits * GamesPerVisit, results.Sum(r => r.PotStakes));
            Assert.True(results.Sum(r => r.PotWins) > 0, "no pot was won");
        }
    }

    private const int ActiveVisits = 30, PoorVisits = 12;

    /// <summary>
    /// Hundreds of games in each mode with a human who plays every kind of move through the pointer, quick taps and
    /// back presses included: each card stays in one place at every turn's end and at the settlement, every chip change
    /// has its reason by the ledger's own count of the hands, no game stalls. Some visits are played at the highest
    /// stake with few chips, so that losers are floored at 0 and the human is put out.
    /// </summary>
    [Theory]
    [InlineData(TongitsMode.Normal)]
    [InlineData(TongitsMode.Hitpot)]
    [InlineData(TongitsMode.Joker)]
    public void AnActiveHumanKeepsEveryCardInOnePlaceAndEveryChipChangeHasItsReason(TongitsMode mode)
    {
        int top = StakesSelect.Bets.Length - 1;
        var results = new TableSimulation.Result[ActiveVisits + PoorVisits];
        Parallel.For(0, results.Length, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount) }, i =>
        {
            bool poor = i >= ActiveVisits;
            var options = new TableSimulation.Options { Active = true, Fights = i % 3 != 2, Stake = poor ? top : 0, FewChips = poor };
            results[i] = TableSimulation.Run(mode, 7000 * ((int)mode + 1) + i, GamesPerVisit, options);
        });

        var faults = results.SelectMany(r => r.Faults).ToList();
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join("\n", faults.Take(30)));
        Assert.Equal(ActiveVisits * GamesPerVisit, results.Take(ActiveVisits).Sum(r => r.Games));
        var poorVisits = results.Skip(ActiveVisits).ToList();
        Assert.True(poorVisits.Sum(r => r.Floors) > 0, "no loser was floored at 0");
        Assert.True(poorVisits.Count(r => r.PutOut) > 0, "the human was never put out");
        var moves = results.SelectMany(r => r.Moves).GroupBy(m => m.Key).ToDictionary(g => g.Key, g => g.Sum(m => m.Value));
        string[] kinds = { "draw", "take", "sort", "fight", "challenge", "fold", "lay-down", "quick second lay-down", "lay-off", "quick taps",
            "discard", "discard by drag", "next game", "details", "back on the end dialog", "back" };
        Assert.True(kinds.All(k => moves.GetValueOrDefault(k) > 0), "moves: " + string.Join(", ", moves.OrderBy(m => m.Key).Select(m => $"{m.Key} {m.Value}")));
        Assert.True(results.Sum(r => r.Tongits) > 0 && results.Sum(r => r.Normal) > 0 && results.Sum(r => r.Fight.Fights) > 0,
            $"{results.Sum(r => r.Tongits)} Tongits ends, {results.Sum(r => r.Normal)} stock-outs, {results.Sum(r => r.Fight.Fights)} fights");
    }

    /// <summary>
    /// Taps anywhere and on any button that shows, quick and in bursts, and the back key pressed now and then, over
    /// dozens of games: whatever is hit (the menu, its dialogs, the end dialog, leaving and coming back), every game
    /// ends and the next one comes; the table never rests in one state for longer than a game can last.
    /// </summary>
    [Theory]
    [InlineData(TongitsMode.Normal, 3101)]
    [InlineData(TongitsMode.Hitpot, 3102)]
    public void RandomTapsAndBackPressesNeverStrandTheTable(TongitsMode mode, int seed)
    {
        const int Games = 64;
        using var t = TableFixture.Visit(mode, seed, 0.1f);
        var rng = new Random(seed);
        var host = t.Host;
        int ended = 0, backs = 0, taps = 0;
        object? state = null;
        float since = host.Time.Time;
        while (ended < Games)
        {
            // Leaving the table leads to the home page; the player goes back to a table from there.
            var table = TongitsGameManager.instance ?? t.VisitAgain(mode);
            if (!ReferenceEquals(table.state, state))
            {
                state = table.state;
                since = host.Time.Time;
                if (state is EndState) ended++;
            }
            Assert.True(host.Time.Time - since < TableSimulation.StallSeconds,
                $"the table rested in {state?.GetType().Name} for {TableSimulation.StallSeconds} s after {ended} games (seed {seed})");
            double r = rng.NextDouble();
            if (r < 0.01)
            {
                host.PressBack();
                backs++;
            }
            else if (r < 0.05)
            {
                var buttons = GameObject.FindObjectsOfType<Button>().Where(b => b.GameObject.ActiveInHierarchy).ToList();
                var point = buttons.Count > 0 && rng.NextDouble() < 0.6
                    ? host.Input.LocateOnScreen(buttons[rng.Next(buttons.Count)].GameObject)
                    : new System.Numerics.Vector2((float)rng.NextDouble() * host.Screen.Width, (float)rng.NextDouble() * host.Screen.Height);
                for (int k = rng.Next(1, 4); k > 0; k--) host.Tap(point);
                taps++;
            }
            else host.RunFrame();
        }
        Assert.True(backs > 0 && taps > 0);
    }

    /// <summary>
    /// Visits in which the human's timed-out draw completes his hand during the wait before the automatic discard,
    /// and he deals the next game: his first turn must still have its clock.
    /// </summary>
    [Theory]
    [InlineData(TongitsMode.Hitpot, 601120, 8)]
    [InlineData(TongitsMode.Joker, 602059, 3)]
    public void AGameWonDuringTheWaitBeforeAnAutomaticDiscardLeavesTheNextGameItsClock(TongitsMode mode, int seed, int games)
    {
        var result = TableSimulation.Run(mode, seed, games, fights: true);
        Assert.True(result.Faults.Count == 0, string.Join("\n", result.Faults));
        Assert.Equal(games, result.Games);
    }
}
