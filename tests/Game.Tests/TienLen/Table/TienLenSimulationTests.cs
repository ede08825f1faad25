using Xunit.Abstractions;

namespace Game.Tests.TienLen;

/// <summary>
/// A thousand seeded headless hands at the Tien Len page with three robots and an active user: every chip change
/// and every card checked by the independent ledger, and no hand may stall.
/// </summary>
// In the window tests' collection: the hands use every core, which would starve a window test's real-time waits.
[Collection(Engine.Tests.Window.WindowCollection.Name)]
public class TienLenSimulationTests
{
    private const int Visits = 10, HandsPerVisit = 100;

    private readonly ITestOutputHelper output;

    public TienLenSimulationTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void EveryChipAndEveryCardOfAThousandHandsHasItsReason()
    {
        var results = new TienLenSimulation.Result[Visits];
        Parallel.For(0, Visits, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount) },
            i => results[i] = TienLenSimulation.Run(24_000 + i, HandsPerVisit));

        var faults = results.SelectMany(r => r.Faults).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(30)));
        output.WriteLine($"{results.Sum(r => r.Hands)} hands, {results.Sum(r => r.InstantWins)} instant wins, {results.Sum(r => r.PoolPayments)} pool payments, " +
            $"{results.Sum(r => r.Bombs)} bombs; the user played {results.Sum(r => r.UserPlays)}, passed {results.Sum(r => r.UserPasses)}, " +
            $"let {results.Sum(r => r.UserTimeouts)} turns run out, had {results.Sum(r => r.Refusals)} hints refused");
        Assert.Equal(Visits * HandsPerVisit, results.Sum(r => r.Hands));
        Assert.True(results.Sum(r => r.PoolPayments) > 0, "no chop was ever paid");
        Assert.True(results.Sum(r => r.UserPlays) > 0 && results.Sum(r => r.UserPasses) > 0 && results.Sum(r => r.UserTimeouts) > 0,
            "the user did not do all three");
    }
}
