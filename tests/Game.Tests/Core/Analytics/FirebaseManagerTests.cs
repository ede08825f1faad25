/*
 * Checks that analytics events are queued until the service answers with its dependency status,
 * are then flushed in order, and afterwards go out at once on the caller's thread. Tests that give
 * the answer by hand put a RecordingAnalytics on the platform before they first read
 * FirebaseManager.instance, and so decide when readiness arrives. The rest covers a failed start,
 * the desktop service's file, the debug log and an answer that comes after its host has ended.
 */
using Engine;

namespace Game.Tests.Core.Analytics;

public class FirebaseManagerTests
{
    [Fact]
    public void EventsWaitForTheServiceAndGoOutInOrderFromTheWorkerThreadsContinuation()
    {
        using var host = CoreHost.InMemory();
        var analytics = new RecordingAnalytics();
        host.Platform.Analytics = analytics;
        int main = Environment.CurrentManagedThreadId;

        // These two are logged before the instance is first read, and must be queued just like the
        // two that follow it.
        FirebaseManager.LogEvent("FullADTimes");
        FirebaseManager.LogEvent("RewardAD", "type", "FreeCoin");
        var client = FirebaseManager.instance;
        Assert.NotNull(client);
        FirebaseManager.LogEvent("GamePlayed", "type", "win");
        // An empty value is expected to go out as the bare event name, with no parameter.
        FirebaseManager.LogEvent("Half", "type", "");
        Assert.Empty(analytics.Sent);
        Assert.False(FirebaseManager.isReady);
        Assert.Equal(4, FirebaseManager.readyEvents.Count);

        analytics.Answer(DependencyStatus.Available);
        Assert.True(FirebaseManager.isReady);
        Assert.Empty(FirebaseManager.readyEvents);
        Assert.Equal(new[] { "FullADTimes", "RewardAD type=FreeCoin", "GamePlayed type=win", "Half" }, analytics.Lines);
        // The flush runs on the thread that brings the answer, so no queued event may carry the
        // main thread's id. Once ready, the event logged below is sent directly on the main
        // thread.
        Assert.All(analytics.Sent, s => Assert.NotEqual(main, s.Thread));

        FirebaseManager.LogEvent("ModePlayed", "type", "Joker");
        Assert.Equal("ModePlayed type=Joker", analytics.Lines[^1]);
        Assert.Equal(main, analytics.Sent[^1].Thread);
    }

    [Fact]
    public void EventsLoggedWhileTheQueueIsFlushedNeverOvertakeTheQueuedOnes()
    {
        using var host = CoreHost.InMemory();
        var analytics = new RecordingAnalytics();
        host.Platform.Analytics = analytics;
        _ = FirebaseManager.instance;
        var expected = new List<string>();
        for (int i = 0; i < 2_000; i++)
        {
            FirebaseManager.LogEvent("queued", "n", i.ToString());
            expected.Add($"queued n={i}");
        }

        // The worker flushes while this thread goes on logging, so a live event can arrive in the
        // middle of the flush. Whatever the timing, queued 0 to 1999 must come out before live 0
        // to 1999.
        var worker = analytics.AnswerOnWorker(DependencyStatus.Available);
        for (int i = 0; i < 2_000; i++)
        {
            FirebaseManager.LogEvent("live", "n", i.ToString());
            expected.Add($"live n={i}");
        }
        // Waiting for the worker ensures that the flush is over before the lines are compared.
        worker.Join();

        Assert.Equal(expected, analytics.Lines);
    }

    [Fact]
    public void AfterAFailedStartEveryEventIsDroppedWithAnError()
    {
        using var host = CoreHost.InMemory();
        var analytics = new RecordingAnalytics();
        host.Platform.Analytics = analytics;
        _ = FirebaseManager.instance;
        FirebaseManager.LogEvent("early");
        using var log = Log.Capture();

        analytics.Answer(DependencyStatus.Unavailable);
        Assert.False(FirebaseManager.canWork);
        Assert.False(FirebaseManager.isReady);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("Unavailable", StringComparison.Ordinal));

        FirebaseManager.LogEvent("late", "type", "x");
        Assert.Empty(analytics.Sent);
        // The entry left is "early": a failed start neither sends nor clears the queue, and "late"
        // was refused without being added.
        Assert.Single(FirebaseManager.readyEvents);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("not safe", StringComparison.Ordinal));
    }

    [Fact]
    public void WithTheDesktopServiceTheEventsReachItsFileInOrder()
    {
        using var folder = new TempFolder();
        using var host = CoreHost.OnFolder(folder.Path);
        FirebaseManager.LogEvent("first", "type", "a");
        _ = FirebaseManager.instance;
        FirebaseManager.LogEvent("second");
        // The desktop service answers by itself, so frames are run until it does, for ten seconds
        // at most. The third event then goes out directly, behind the two that were queued.
        host.RunUntil(() => FirebaseManager.isReady, TimeSpan.FromSeconds(10));
        FirebaseManager.LogEvent("third", "type", "c");

        var lines = ((JsonLinesAnalytics)host.Platform.Analytics).File.RecentLines;
        Assert.Equal(3, lines.Count);
        Assert.Contains("\"event\":\"first\",\"params\":{\"type\":\"a\"}", lines[0]);
        Assert.Contains("\"event\":\"second\"", lines[1]);
        // An event without a parameter leaves the key out altogether instead of writing an empty
        // object.
        Assert.DoesNotContain("params", lines[1]);
        Assert.Contains("\"event\":\"third\",\"params\":{\"type\":\"c\"}", lines[2]);
        // Reading the file while the host is still open shows that the lines are already on disk
        // and not held back until it ends.
        Assert.Equal(3, File.ReadAllLines(Path.Combine(folder.Path, JsonLinesAnalytics.FileName)).Length);
    }

    [Fact]
    public void EverySentEventIsLoggedWhileTheDebugLogIsOn()
    {
        var (host, _) = RecordingAnalytics.ReadyHost();
        using var _host = host;
        using var log = Log.Capture();
        FirebaseManager.LogEvent("RateStars", "type", "5");
        // The switch is on by default, as the first event shows; once it is off, the second leaves
        // no line.
        FirebaseManager.instance!.debugLog = false;
        FirebaseManager.LogEvent("RateStars", "type", "4");
        Assert.Equal(new[] { "RateStars{type:5}" }, log.Messages(LogLevel.Info));
    }

    [Fact]
    public void AReadinessAnswerArrivingAfterItsHostEndedTouchesNothing()
    {
        var analytics = new RecordingAnalytics();
        using (var host = CoreHost.InMemory())
        {
            host.Platform.Analytics = analytics;
            _ = FirebaseManager.instance;
            FirebaseManager.LogEvent("stale");
        }
        using var next = CoreHost.InMemory();
        using var log = Log.Capture();
        // The answer belongs to the first host but arrives while the second is current. It must
        // not send "stale", create a manager in the new host, mark that host ready or log an error
        // there.
        analytics.Answer(DependencyStatus.Available);
        Assert.Empty(analytics.Sent);
        Assert.True(FirebaseManager.IsNull());
        Assert.False(FirebaseManager.isReady);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }
}
