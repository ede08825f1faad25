namespace Engine.Testing;

/// <summary>Measures what code allocates on the calling thread, robustly against the runtime's own one-off allocations.</summary>
public static class Allocations
{
    /// <summary>
    /// The fewest bytes the calling thread allocated over <paramref name="calls"/> calls of <paramref name="call"/>, in
    /// <paramref name="rounds"/> rounds. Code that allocates on every call shows in every round; what the runtime
    /// makes once in a while (compiled code, type data) does not repeat, so the least round is the code's own figure.
    /// Warm every path the code takes before measuring.
    /// </summary>
    public static long Least(Action call, int calls, int rounds = 3)
    {
        long least = long.MaxValue;
        for (int round = 0; round < rounds; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < calls; i++) call();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
