using Engine;

namespace Game.Tests.Core;

/// <summary>
/// Guarded headless hosts for the tests of the central object, the ads facade and the reward pop-up: an unexpected
/// error line fails the test; the clock is held still unless a test moves it; the local ad service answers at once
/// (its loads and start-up take no real time), and the pictures and templates are registered.
/// </summary>
internal static class AppHost
{
    /// <summary>A Wednesday morning.</summary>
    public static readonly DateTime Wednesday = new(2026, 3, 4, 10, 0, 0);

    /// <summary>A host on <paramref name="clock"/> (a still clock on <see cref="Wednesday"/> when none), in memory unless <paramref name="dataFolder"/> is given.</summary>
    public static TestHost Make(ManualClock? clock = null, string? dataFolder = null)
    {
        var host = new TestHost(new HostOptions { Clock = clock ?? new ManualClock(Wednesday), Seed = 7, DataDirectory = dataFolder, WriteLogFile = false });
        var ads = (LocalAdMediation)host.Platform.Ads;
        ads.Script.InitializeDelay = TimeSpan.Zero;
        ads.Script.LoadDelay = TimeSpan.Zero;
        GameApp.RegisterResources(host.Resources);
        return host;
    }

    /// <summary>The host's local ad service.</summary>
    public static LocalAdMediation Ads(Host host) => (LocalAdMediation)host.Platform.Ads;

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds (the ad service answers from worker threads in real time,
    /// so only the real-time limit counts: headless frames are so quick that the default frame limit is reached in
    /// under a second, sooner than a loaded machine's worker answers).
    /// </summary>
    public static void Until(HeadlessHost host, Func<bool> condition, string what)
    {
        try
        {
            host.RunUntil(condition, TimeSpan.FromSeconds(10), maxFrames: int.MaxValue);
        }
        catch (TimeoutException e)
        {
            Assert.Fail($"timed out waiting for {what}: {e.Message}");
        }
    }
}
