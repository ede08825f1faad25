using Tongits;

namespace Game.Tests.Table;

/// <summary>
/// Hundreds of seeded headless games in each mode, every seat played by its own rules (the human on time-outs),
/// every chip change checked by the independent ledger; no game may stall.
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
            i => results[i] = TableSimulation.Run(mode, 1000 * ((int)mode + 1) + i, GamesPerVisit));

        var faults = results.SelectMany(r => r.Faults).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(30)));
        Assert.Equal(Visits * GamesPerVisit, results.Sum(r => r.Games));
        // Both ends happen, and sagasas are paid; in the pot modes every deal takes the stakes and pots are won.
        Assert.True(results.Sum(r => r.Tongits) > 0 && results.Sum(r => r.Normal) > 0);
        Assert.True(results.Sum(r => r.Sagasas) > 0, "no sagasa was paid in all those games");
        if (mode == TongitsMode.Normal) Assert.Equal(0, results.Sum(r => r.PotStakes));
        else
        {
            Assert.Equal(Visits * GamesPerVisit, results.Sum(r => r.PotStakes));
            Assert.True(results.Sum(r => r.PotWins) > 0, "no pot was won");
        }
    }
}
