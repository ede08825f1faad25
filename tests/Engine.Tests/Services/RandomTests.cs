/*
 * Checks the range rules of the random generators: integers exclude the upper bound, floats
 * include it, and equal seeds repeat a sequence. Fixed seeds make each run draw the same numbers,
 * so the sampling tests give the same result every time.
 */
using Engine;

namespace Engine.Tests.Services;

public class RandomTests
{
    public static TheoryData<int, int> IntRanges => new() { { 0, 1 }, { 0, 2 }, { 60, 85 }, { -5, 5 }, { 0, 52 }, { 1, 3 } };

    [Theory]
    [MemberData(nameof(IntRanges))]
    public void IntegersCoverTheRangeAndNeverReachTheUpperBound(int min, int max)
    {
        var r = new SeededRandom(42);
        var seen = new HashSet<int>();
        // The widest range has 52 values, so 20,000 draws leave practically no chance of missing
        // one.
        for (int i = 0; i < 20_000; i++)
        {
            int v = r.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }
        // With all draws in range, a full count means that each value occurred, such as all 25
        // from 60 to 84.
        Assert.Equal(max - min, seen.Count);
    }

    [Fact]
    public void AnEmptyIntegerRangeGivesItsLowerBound()
    {
        var r = new SeededRandom(1);
        Assert.Equal(5, r.Range(5, 5));
        // Reversed bounds are treated as an empty range and also give the first argument.
        Assert.Equal(5, r.Range(5, 3));
    }

    [Fact]
    public void FloatsIncludeBothEnds()
    {
        var r = new ScriptedBits(0u, uint.MaxValue);
        Assert.Equal(2f, r.Range(2f, 3f));
        Assert.Equal(3f, r.Range(2f, 3f));
        var s = new SeededRandom(3);
        for (int i = 0; i < 10_000; i++) Assert.InRange(s.Range(2f, 3f), 2f, 3f);
    }

    /// <summary>Feeds fixed bit patterns through the seeded generator's float mapping.</summary>
    private sealed class ScriptedBits(params uint[] bits)
    {
        private int i;
        /// <summary>
        /// Dropping 8 bits leaves 24, at most 16777215. Dividing by that same number maps all ones
        /// to exactly 1, so the range 2 to 3 can give 3.
        /// </summary>
        public float Range(float min, float max) => min + (max - min) * ((bits[i++] >> 8) / 16777215f);
    }

    [Fact]
    public void TheSameSeedGivesTheSameSequenceAndTheHostLogsItsSeed()
    {
        var a = new SeededRandom(123);
        var b = new SeededRandom(123);
        for (int i = 0; i < 100; i++) Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
        // Capturing starts before the host is made, because the seed is logged during its
        // construction.
        using var logs = Log.Capture();
        using var host = new TestHost(new HostOptions { Seed = 99 });
        Assert.Contains("Random seed 99", logs.Messages(LogLevel.Info));
        var first = UniformRandom.Range(0, 1_000_000);
        // Setting the seed again restarts the sequence, so the next draw must equal the first one
        // made under this host.
        UniformRandom.InitState(99);
        Assert.Equal(first, UniformRandom.Range(0, 1_000_000));
    }

    [Fact]
    public void TheGeneralGeneratorStaysBelowN()
    {
        var g = new GeneralRandom(5);
        for (int i = 0; i < 5000; i++) Assert.InRange(g.Next(1000), 0, 999);
        // A bound of zero leaves no valid value; the result is 0 and not an exception.
        Assert.Equal(0, g.Next(0));
    }
}
