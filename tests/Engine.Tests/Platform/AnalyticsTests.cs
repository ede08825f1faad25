/*
 * Checks that analytics events and attribution tokens end up as one JSON object per line, in a
 * file under the given folder, or in memory when the folder is null. The tests that read a file
 * log inside a using block and open the file only after the writer, or the host that owns it, has
 * been disposed. xUnit creates a new instance of the class per test case, so the cases don't share
 * a folder, and Dispose removes what a case wrote. The readiness test looks at the thread of a
 * callback instead of at output.
 */
using System.Text.Json;
using Engine;

namespace Engine.Tests.Platform;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// Only the path is made here, under a random name that keeps parallel and repeated runs apart.
    /// The folder doesn't exist yet, so the writer has to create it.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "tongits-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that pass a null folder leave nothing on disk, and Directory.Delete throws when
        // the path is missing.
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void EventsAreWrittenAsJsonLines()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 4, 5, 6, 7));
        using (var analytics = new JsonLinesAnalytics(dir, () => clock.Now))
        {
            analytics.LogEvent("FullADTimes");
            analytics.LogEvent("RewardAD", "type", "FreeCoin");
            // The line break must be written escaped: a raw one would split this record and give
            // four lines instead of three.
            analytics.LogEvent("Odd \"name\"", "type", "line\nbreak é");
        }

        var lines = File.ReadAllLines(Path.Combine(dir, JsonLinesAnalytics.FileName));
        Assert.Equal(3, lines.Length);
        var docs = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal("FullADTimes", docs[0].GetProperty("event").GetString());
        // An event logged without a parameter has no "params" property at all, not a null one.
        Assert.False(docs[0].TryGetProperty("params", out _));
        Assert.Equal(clock.Now, docs[0].GetProperty("time").GetDateTime());
        Assert.Equal("FreeCoin", docs[1].GetProperty("params").GetProperty("type").GetString());
        Assert.Equal("Odd \"name\"", docs[2].GetProperty("event").GetString());
        Assert.Equal("line\nbreak é", docs[2].GetProperty("params").GetProperty("type").GetString());
    }

    [Fact]
    public void LinesFromManyThreadsStayWhole()
    {
        using (var analytics = new JsonLinesAnalytics(dir, () => DateTime.Now))
        {
            // Texts of 0 to 399 characters make the records differ in length, so mixed writes
            // would show as JSON that doesn't parse or as a wrong line count.
            Parallel.For(0, 400, i => analytics.LogEvent("E" + i, "type", new string('x', i)));
        }
        var lines = File.ReadAllLines(Path.Combine(dir, JsonLinesAnalytics.FileName));
        Assert.Equal(400, lines.Length);
        // A set drops duplicates, so 400 names mean that no event was lost or written twice.
        var names = lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()).ToHashSet();
        Assert.Equal(400, names.Count);
    }

    [Fact]
    public void WithoutADataFolderLinesStayInMemory()
    {
        using var analytics = new JsonLinesAnalytics(null, () => DateTime.Now);
        analytics.LogEvent("GamePlayed", "type", "win");
        Assert.Null(analytics.File.Path);
        Assert.Contains("\"win\"", Assert.Single(analytics.File.RecentLines));
    }

    [Fact]
    public void AttributionTokensAreWritten()
    {
        using (var attribution = new JsonLinesAttribution(dir, () => DateTime.Now))
            attribution.TrackEvent("abc123");
        var line = Assert.Single(File.ReadAllLines(Path.Combine(dir, JsonLinesAttribution.FileName)));
        Assert.Equal("abc123", JsonDocument.Parse(line).RootElement.GetProperty("token").GetString());
    }

    [Theory]
    [InlineData(DependencyStatus.Available)]
    [InlineData(DependencyStatus.Unavailable)]
    public async Task TheReadinessCheckContinuesOnAWorkerThread(DependencyStatus status)
    {
        using var analytics = new JsonLinesAnalytics(null, () => DateTime.Now) { Readiness = status };
        // With this option SetResult returns at once, and the rest of the test doesn't run inside
        // the service's callback.
        var done = new TaskCompletionSource<(DependencyStatus, int, bool)>(TaskCreationOptions.RunContinuationsAsynchronously);
        // Asked from a thread of its own (not a pool thread, as an async test's may be), so the answer's thread is
        // surely another one.
        int caller = 0;
        var asker = new Thread(() =>
        {
            caller = Environment.CurrentManagedThreadId;
            analytics.CheckDependencies(s => done.SetResult((s, Environment.CurrentManagedThreadId, Thread.CurrentThread.IsThreadPoolThread)));
        });
        asker.Start();
        // After the join, the value of caller is surely written and visible to this thread.
        asker.Join();
        var (got, thread, pool) = await done.Task.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(status, got);
        Assert.NotEqual(caller, thread);
        Assert.True(pool);
    }

    [Fact]
    public void TheHostWritesAnalyticsIntoItsDataFolder()
    {
        using (var host = new TestHost(new HostOptions { DataDirectory = dir, WriteLogFile = false }))
            host.Platform.Analytics.LogEvent("ModePlayed", "type", "Joker");
        Assert.Contains("Joker", File.ReadAllText(Path.Combine(dir, JsonLinesAnalytics.FileName)));
    }
}
