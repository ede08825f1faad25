using System.Diagnostics;
using Engine;

namespace Engine.Testing;

/// <summary>
/// Waits in the real window: frames of 1/60 s run until what a test waits for holds. Only the limit is real time: the
/// first frame that paints a screen's pictures can take seconds on a loaded machine, and other suites run beside
/// this one, so a wait is generous and a test never asserts how long it took.
/// </summary>
public static class Waits
{
    /// <summary>How long a wait may take before it fails.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds; false when <see cref="Patience"/> ran out first. With
    /// <paramref name="rest"/>, the thread also sleeps that long between frames (for what runs on its own clock, such
    /// as an audio device).
    /// </summary>
    public static bool TryRunUntil(Host host, Func<bool> condition, TimeSpan rest = default)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > Patience) return false;
            host.RunFrame(1f / 60f);
            if (rest > TimeSpan.Zero) Thread.Sleep(rest);
        }
        return true;
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds, failing with "timed out waiting for <paramref name="what"/>".</summary>
    public static void RunUntil(Host host, Func<bool> condition, string what) =>
        Assert.True(TryRunUntil(host, condition), "timed out waiting for " + what);
}
