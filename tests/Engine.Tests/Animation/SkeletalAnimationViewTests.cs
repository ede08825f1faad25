/*
 * Checks how SkeletalAnimationView plays, loops, queues and freezes named clips, using only their
 * names and lengths. View registers three clips of 32, 16 and 8 frames at the host's step of 1/64
 * s. That step and the clip lengths are exact in binary, so times are compared without a
 * tolerance. Play starts a clip at once, while Queue lines clips up to follow as frames run.
 */
using Engine;

namespace Engine.Tests.Animation;

public class SkeletalAnimationViewTests
{
    private static TestHost Host() => new(new HostOptions { FixedStep = 1f / 64f, Seed = 3, WriteLogFile = false });

    private static SkeletalAnimationView View() =>
        new GameObject("boom").AddComponent<SkeletalAnimationView>()
            .AddClip("WaitBoom", 0.5f).AddClip("AfterBoom", 0.25f).AddClip("letters", 0.125f);

    [Fact]
    public void LoopingClipWrapsItsTime()
    {
        using var host = Host();
        var view = View();
        view.Play("WaitBoom", loop: true);
        // 40 frames are 0.625 s, one full 0.5 s round and 0.125 s of the next.
        host.RunFrames(40);
        Assert.Equal("WaitBoom", view.CurrentAnimation);
        Assert.True(view.CurrentLoops);
        Assert.Equal(0.125f, view.CurrentTime);
        Assert.False(view.IsComplete);
    }

    [Fact]
    public void SinglePlayHoldsAtItsEnd()
    {
        using var host = Host();
        var view = View();
        view.Play("AfterBoom", loop: false);
        host.RunFrames(30);
        Assert.Equal(0.25f, view.CurrentTime);
        Assert.True(view.IsComplete);
    }

    [Fact]
    public void QueuedClipsFollowInOrderTheFirstAfterItsDelay()
    {
        // Badge letterings: cleared, then queued in order, the first after a delay, only the last looping.
        using var host = Host();
        var view = View();
        view.Play("WaitBoom", loop: true);
        view.ClearTracks();
        view.Queue("letters", false, 0.25f);
        view.Queue("AfterBoom", false);
        view.Queue("WaitBoom", true);
        var seen = new List<(int, string?)>();
        // A value that is neither null nor a clip name, so that the empty track of frame 1 is
        // recorded as a change too.
        string? last = "-";
        for (int frame = 1; frame <= 120; frame++)
        {
            host.RunFrame();
            if (view.CurrentAnimation != last) seen.Add((frame, last = view.CurrentAnimation));
        }
        // The 0.25 s delay ends at frame 16, the letters take 8 frames up to 24, and AfterBoom
        // takes 16 up to 40.
        Assert.Equal(new[] { (1, (string?)null), (16, "letters"), (24, "AfterBoom"), (40, "WaitBoom") }, seen);
        Assert.Equal(0, view.QueuedCount);
        Assert.True(view.CurrentLoops);
    }

    [Fact]
    public void ClipQueuedBehindALoopStartsAfterTheCurrentRound()
    {
        using var host = Host();
        var view = View();
        view.Play("WaitBoom", loop: true);
        host.RunFrames(40);
        view.Queue("AfterBoom", false, 0.0625f);
        // At frame 40 the loop is in its second round, which ends at frame 64. The delay of 0.0625
        // s adds 4 frames, so the clip is still waiting at frame 67 and starts at 68.
        host.RunFrames(27);
        Assert.Equal("WaitBoom", view.CurrentAnimation);
        host.RunFrame();
        Assert.Equal("AfterBoom", view.CurrentAnimation);
        Assert.Equal(0f, view.CurrentTime);
    }

    [Fact]
    public void TimeScaleZeroFreezesAndOneResumes()
    {
        using var host = Host();
        var view = View();
        view.Play("WaitBoom", loop: true);
        host.RunFrames(8);
        view.TimeScale = 0f;
        // Frames at scale zero add no time, so the 8 frames before and the 8 after sum to 0.25 s.
        host.RunFrames(100);
        Assert.Equal(0.125f, view.CurrentTime);
        view.TimeScale = 1f;
        host.RunFrames(8);
        Assert.Equal(0.25f, view.CurrentTime);
    }

    [Fact]
    public void PlayDropsTheQueueAndUnknownNamesAreLogged()
    {
        using var host = Host();
        using var log = Log.Capture();
        var view = View();
        view.Queue("letters", false, 1f);
        view.Play("AfterBoom", false);
        Assert.Equal(0, view.QueuedCount);
        // An unknown name only logs a warning and leaves the current clip in place.
        view.Play("Missing", true);
        Assert.Equal("AfterBoom", view.CurrentAnimation);
        Assert.True(log.Contains(LogLevel.Warning, "Missing"));
        view.ClearTracks();
        Assert.Null(view.CurrentAnimation);
    }
}
