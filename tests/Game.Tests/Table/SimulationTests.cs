using Tongits;

namespace Game.Tests.Table;

/// <summary>
/// Hundreds of seeded headless games in each mode, every seat played by its own rules (the human on time-outs),
/// fights called and answered, every chip change and the pot checked by the independent ledger; no game may stall.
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
    public void Every_chip_change_of_hundreds_of_games_has_its_reason(TongitsMode mode)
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

    /// <summary>
    /// Visits in which the human's timed-out draw completes his hand during the wait before the automatic discard,
    /// and he deals the next game: his first turn must still have its clock.
    /// </summary>
    [Theory]
    [InlineData(TongitsMode.Hitpot, 601120, 8)]
    [InlineData(TongitsMode.Joker, 602059, 3)]
    public void A_game_won_during_the_wait_before_an_automatic_discard_leaves_the_next_game_its_clock(TongitsMode mode, int seed, int games)
    {
        var result = TableSimulation.Run(mode, seed, games, fights: true);
        Assert.True(result.Faults.Count == 0, string.Join("\n", result.Faults));
        Assert.Equal(games, result.Games);
    }
}
