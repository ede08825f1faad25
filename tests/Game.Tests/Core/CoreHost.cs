using Engine;

namespace Game.Tests.Core;

/// <summary>Headless hosts for the app-core tests: in memory, or on a data folder that outlives the host.</summary>
internal static class CoreHost
{
    /// <summary>A host keeping everything in memory, with a clock held still at a fixed day unless one is given.</summary>
    public static HeadlessHost InMemory(IClock? clock = null) =>
        new(new HostOptions { Clock = clock ?? new ManualClock(new DateTime(2026, 3, 4, 10, 0, 0)), Seed = 7 });

    /// <summary>A host saving in <paramref name="dataFolder"/>, without a log file, so the folder holds only what the app saved.</summary>
    public static HeadlessHost OnFolder(string dataFolder, IClock? clock = null) =>
        new(new HostOptions { DataDirectory = dataFolder, WriteLogFile = false, Clock = clock ?? new ManualClock(new DateTime(2026, 3, 4, 10, 0, 0)), Seed = 7 });
}
