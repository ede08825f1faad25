/*
 * Covers services tied to the running host: the replaceable clock, work handed over from other
 * threads, the frame limit of RunUntil and the rule of one host at a time. Static entry points
 * such as Clock and App act on the current host, so each test disposes its host before another can
 * start.
 */
using Engine;

namespace Engine.Tests.Services;

public class ClockAndThreadTests
{
    [Fact]
    public void TheClockIsTheHostsAndTestsSetIt()
    {
        // One minute before midnight, so advancing by two minutes must change the date.
        var clock = new ManualClock(new DateTime(2026, 12, 27, 23, 59, 0));
        using var host = new TestHost(new HostOptions { Clock = clock });
        Assert.Equal(new DateTime(2026, 12, 27), Clock.Today);
        clock.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal(new DateTime(2026, 12, 28), Clock.Today);
        Assert.Equal(clock.Now.Ticks, Clock.Ticks);
    }

    /// <summary>
    /// The list has no lock; it relies on the posted actions all running on the thread that runs
    /// the frame.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public readonly List<int> Seen = new();
        public int MainThreadId;
        public bool AllOnMain = true;
    }

    [Fact]
    public async Task WorkItemsPostedFromWorkerThreadsRunOnTheMainThreadInTheNextFrameInOrderPerThread()
    {
        using var host = new TestHost();
        var rec = new GameObject("r").AddComponent<Recorder>();
        var workers = Enumerable.Range(0, 8).Select(w => Task.Run(() =>
        {
            for (int i = 0; i < 500; i++)
            {
                // Encodes worker and position: worker 3's last value is 3499, and 3499 / 1000
                // gives 3 again. The local also matters for the closure, since the loop variable
                // would be shared by all the actions.
                int value = w * 1000 + i;
                App.RunOnMainThread(() =>
                {
                    if (Environment.CurrentManagedThreadId != rec.MainThreadId) rec.AllOnMain = false;
                    rec.Seen.Add(value);
                });
            }
        })).ToArray();
        await Task.WhenAll(workers);
        Assert.Empty(rec.Seen);
        // Read after the await, because the test may continue on a different thread from the one
        // it began on. The actions look at the field only when the frame runs them.
        rec.MainThreadId = Environment.CurrentManagedThreadId;   // the thread that runs the frame
        host.RunFrame();
        Assert.True(rec.AllOnMain);
        Assert.Equal(4000, rec.Seen.Count);
        for (int w = 0; w < 8; w++)
        {
            // Order is checked within each worker only; how the workers interleave is left open.
            var mine = rec.Seen.Where(v => v / 1000 == w).ToList();
            Assert.Equal(mine.OrderBy(v => v), mine);
        }
    }

    [Fact]
    public void RunUntilFailsClearlyWhenTheConditionNeverHolds()
    {
        using var host = new TestHost();
        // The condition never holds, so the limit of 100 frames ends the run, and the message has
        // to name it.
        var e = Assert.Throws<TimeoutException>(() => host.RunUntil(() => false, TimeSpan.FromSeconds(5), maxFrames: 100));
        Assert.Contains("100 frames", e.Message);
        Assert.Equal(100, host.Time.FrameCount);
    }

    [Fact]
    public void OnlyOneHostRunsAtATime()
    {
        // The block disposes the first host before the second is made; otherwise the later
        // constructor would throw too.
        using (var first = new TestHost())
        {
            Assert.Throws<InvalidOperationException>(() => new TestHost());
        }
        using var second = new TestHost();
        Assert.Same(second, Host.Current);
    }
}
