/*
 * Tests a queue that plays tween sequences one after another. Each sequence waits for a set time
 * and then writes its name and the frame number to a journal, which shows what ran and when. The
 * host advances 0.125 seconds per frame, so the waits turn into exact frame counts.
 */
using Engine;
using MyClass;

namespace Game.Tests.Foundation;

public class SequenceQueueTests
{
    private static Sequence Timed(List<string> journal, string name, float seconds) =>
        Tweening.Sequence().AppendInterval(seconds).AppendCallback(() => journal.Add($"{name} {Time.FrameCount}"));

    [Fact]
    public void QueuedSequencesWaitForPlayAndThenFollowEachOther()
    {
        using var host = new TestHost(new HostOptions { FixedStep = 0.125f });
        var journal = new List<string>();
        var queue = new SequenceQueue();
        queue.Append(Timed(journal, "first", 0.25f));
        queue.Append(Timed(journal, "second", 0.25f));
        host.RunFrames(10);
        // Ten frames would be enough for both sequences, so the empty journal shows that appending
        // alone starts nothing.
        Assert.Empty(journal);
        Assert.False(queue.isPlaying);
        Assert.Equal(2, queue.count);

        int start = Time.FrameCount;
        queue.Play();
        host.RunFrames(10);
        Assert.Equal(2, journal.Count);
        // 0.25 seconds at 0.125 per frame is two frames.
        Assert.Equal($"first {start + 2}", journal[0]);
        // The second starts inside the tween pass in which the first completes, so that pass may count for it.
        int second = int.Parse(journal[1].Split(' ')[1]);
        Assert.InRange(second, start + 3, start + 4);
        Assert.Equal(0, queue.count);
        Assert.False(queue.isPlaying);
    }

    [Fact]
    public void PauseHoldsTheFrontAndKillStopsItWithoutCompleting()
    {
        using var host = new TestHost(new HostOptions { FixedStep = 0.125f });
        var journal = new List<string>();
        var queue = new SequenceQueue();
        var first = Timed(journal, "first", 0.5f);
        queue.Append(first);
        queue.Append(Timed(journal, "second", 0.25f));
        queue.Play();
        // Two frames are half of the first sequence's 0.5 seconds. Without the pause, the next ten
        // would finish both.
        host.RunFrames(2);
        queue.Pause();
        Assert.False(queue.isPlaying);
        host.RunFrames(10);
        Assert.Empty(journal);

        queue.Play();
        Assert.True(queue.isPlaying);
        // Killing a running queue empties it and drops the pending callbacks instead of running
        // them early.
        queue.Kill();
        host.RunFrames(10);
        Assert.Empty(journal);
        Assert.False(first.IsActive);
        Assert.Equal(0, queue.count);
        Assert.False(queue.isPlaying);
        Assert.Throws<ArgumentNullException>(() => queue.Append(null!));
    }
}
