/*
 * Drives MyInvokeManager on a headless engine host and checks in which frame each kind of delayed
 * call runs and what cancels it. A test takes a host from NewHost, schedules an action that counts
 * or records, then runs frames by hand; the fixed step of 1/64 second turns delays in seconds into
 * frame numbers. Calls through instance run on the singleton, while host-bound calls take a
 * behaviour, here a PhaseProbe, and end with it. HostBoundForms lists host-bound calls so that the
 * hidden-host and destroyed-host tests put them through the same checks.
 */
using Engine;

namespace Game.Tests.Foundation;

public class MyInvokeManagerTests
{
    // An exactly representable step keeps the accumulated game time free of rounding.
    private const float Step = 1f / 64f;

    /// <summary>
    /// One frame has already run when a test gets the host, so frame counts in the tests start
    /// after it. The caller owns the host and disposes it.
    /// </summary>
    private static HeadlessHost NewHost()
    {
        var host = new TestHost(new HostOptions { FixedStep = Step });
        host.RunFrame();
        return host;
    }

    /// <summary>Runs frames until <paramref name="fired"/> holds; the number of frames run, or −1 after <paramref name="limit"/>.</summary>
    private static int FramesUntil(HeadlessHost host, Func<bool> fired, int limit = 200)
    {
        for (int frames = 1; frames <= limit; frames++)
        {
            host.RunFrame();
            // The check follows the frame, so an action that ran before the first frame would also
            // give 1. Tests that must tell the two apart assert zero calls first.
            if (fired()) return frames;
        }
        return -1;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(Step)]
    [InlineData(0.02f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void ASecondsDelayFiresInTheFirstFrameWhoseTimeReachesIt(float delay)
    {
        using var host = NewHost();
        int calls = 0;
        var handle = MyInvokeManager.instance!.DelayPlay(() => calls++, delay);
        Assert.NotNull(handle);
        Assert.Equal(0, calls);

        // Delays round up to whole frames: 0.02 s is 1.28 steps and fires in frame 2, while 0.5 s
        // is exactly 32 steps. A delay of zero still waits for the next frame.
        int expected = delay <= 0 ? 1 : (int)MathF.Ceiling(delay / Step);
        Assert.Equal(expected, FramesUntil(host, () => calls > 0));
        host.RunFrames(5);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 5)]
    public void AFrameDelayOfNFiresNFramesLaterAndAtOnceForZeroOrLess(int count, int frames)
    {
        using var host = NewHost();
        int calls = 0;
        // The int argument selects the overload that counts frames; a float would mean seconds.
        // For zero or less the action runs inside this call, before any frame.
        MyInvokeManager.instance!.DelayPlay(() => calls++, count);
        if (frames == 0)
        {
            Assert.Equal(1, calls);
            return;
        }
        Assert.Equal(0, calls);
        Assert.Equal(frames, FramesUntil(host, () => calls > 0));
    }

    [Theory]
    [InlineData(0f, 0, false)]
    [InlineData(-1f, 0, false)]
    [InlineData(1f, 0, true)]
    [InlineData(1f, 10, true)]
    [InlineData(10 * Step, 9, true)]
    [InlineData(10 * Step, 10, false)]
    public void TheTimeLimitedConditionWaitCallsOnlyWhileTimeIsLeft(float maxWait, int holdsFromFrame, bool called)
    {
        using var host = NewHost();
        int frame = 0, checks = 0, calls = 0;
        // A limit of zero or less gives one check and no action, even though the condition already
        // holds. With ten steps allowed, a condition that turns true in frame 9 is in time and one
        // that turns true in frame 10 is too late.
        MyInvokeManager.instance!.DelayPlay(() => { checks++; return frame >= holdsFromFrame; }, () => calls++, maxWait);
        for (frame = 1; frame <= 30; frame++) host.RunFrame();

        Assert.Equal(called ? 1 : 0, calls);
        if (maxWait <= 0) Assert.Equal(1, checks);
    }

    [Fact]
    public void AConditionWatchThatFailsCallsDefeatOnThatFrameAndNeverSuccess()
    {
        using var host = NewHost();
        int frame = 0, success = 0, defeatFrame = -1;
        // Arguments are success, defeat, condition and time. The condition fails in frame 3 of a
        // 64-step wait, and the loop runs on to 80 so that a late success would also show.
        MyInvokeManager.instance!.DelayPlay(() => success++, () => defeatFrame = frame, () => frame < 3, 1f);
        for (frame = 1; frame <= 80; frame++) host.RunFrame();
        Assert.Equal(3, defeatFrame);
        Assert.Equal(0, success);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(Step, 2)]
    [InlineData(4 * Step, 5)]
    public void AConditionWatchThatHoldsSucceedsOnceTheTimerHasRunOut(float delay, int frames)
    {
        using var host = NewHost();
        int checks = 0, success = 0;
        // The condition is tested once during the call itself. Success comes one frame after the
        // delay's own steps: 4 steps give frame 5, and a zero delay gives frame 1.
        MyInvokeManager.instance!.DelayPlay(() => success++, () => { checks++; return true; }, delay);
        Assert.Equal(1, checks);
        Assert.Equal(frames, FramesUntil(host, () => success > 0));
    }

    [Fact]
    public void EndOfFrameCallsRunAfterTheLateHooksOfTheSameFrame()
    {
        using var host = NewHost();
        var journal = new List<string>();
        var probe = new GameObject("probe").AddComponent<PhaseProbe>();
        probe.journal = journal;
        // Scheduling from inside an update fixes the starting point at frame f, before its late
        // hooks. The plain form then runs at the end of f, while 2 frames and 2 steps of time both
        // end at f + 2, in the order they were scheduled.
        probe.onFirstUpdate = () =>
        {
            MyInvokeManager.instance!.WaitForEndOfFrame(() => journal.Add($"end {Time.FrameCount}"));
            MyInvokeManager.WaitForEndOfFrame(probe, () => journal.Add($"end2 {Time.FrameCount}"), 2);
            MyInvokeManager.WaitForEndOfFrame(probe, () => journal.Add($"end3 {Time.FrameCount}"), 2 * Step);
        };
        host.RunFrames(4);
        int f = Time.FrameCount - 3;
        Assert.Equal(new[]
        {
            $"update {f}", $"late {f}", $"end {f}",
            $"update {f + 1}", $"late {f + 1}",
            $"update {f + 2}", $"late {f + 2}", $"end2 {f + 2}", $"end3 {f + 2}",
            $"update {f + 3}", $"late {f + 3}",
        }, journal);
    }

    [Fact]
    public void AnAsyncOperationWaitHandsTheFinishedRequestToTheAction()
    {
        using var host = NewHost();
        host.Resources.RegisterTemplate("Prefabs/probe", () => new GameObject("probe"));
        var request = Resources.LoadAsync<GameObject>("Prefabs/probe");
        AsyncOperation? got = null;
        MyInvokeManager.instance!.WaitForAsyncOp(op => got = op, request);
        Assert.Null(got);
        host.RunFrames(2);
        Assert.Same(request, got);
        Assert.NotNull(request.Asset);
    }

    [Fact]
    public void WaitObjectFormsWaitForTheirObject()
    {
        using var host = NewHost();
        bool open = false;
        int custom = 0, engine = 0;
        MyInvokeManager.instance!.DelayPlay(() => custom++, new WaitUntil(() => open));
        // The cast selects the overload for engine waits; the WaitUntil above goes to the one for
        // custom waits.
        MyInvokeManager.instance!.DelayPlay(() => engine++, (Wait)new WaitForFrames(3));
        host.RunFrames(3);
        Assert.Equal(0, custom);
        Assert.Equal(1, engine);
        open = true;
        host.RunFrame();
        Assert.Equal(1, custom);
    }

    [Fact]
    public void AStoppedHandleNeverFires()
    {
        using var host = NewHost();
        int calls = 0;
        var handle = MyInvokeManager.instance!.DelayPlay(() => calls++, 0.1f);
        // 0.1 s is 6.4 steps, so the call was due in frame 7, well within the 20 frames run below.
        // Stopping null is allowed.
        MyInvokeManager.instance!.Stop(handle);
        MyInvokeManager.instance!.Stop(null);
        host.RunFrames(20);
        Assert.Equal(0, calls);
        Assert.True(handle.IsFinished);
    }

    [Fact]
    public void RoutinesOnTheSingletonSurviveASceneLoadWhileSceneHostedOnesEnd()
    {
        using var host = NewHost();
        host.Scenes.Register("A", () => { });
        host.Scenes.Register("B", () => { });
        // Scene A must be current before local is created, so that local belongs to A and goes
        // when B replaces it.
        host.Scenes.LoadNow("A");
        var local = new GameObject("local").AddComponent<PhaseProbe>();
        int onSingleton = 0, onLocal = 0;
        MyInvokeManager.instance!.StartCoro(MyInvokeManager.delayPlay(() => onSingleton++, 0.2f));
        MyInvokeManager.DelayPlay(local, () => onLocal++, 0.2f);

        host.Scenes.LoadNow("B");
        host.RunFrames(30);
        Assert.Equal(1, onSingleton);
        Assert.Equal(0, onLocal);
    }

    /// <summary>
    /// Each row pairs a label with a call that schedules the action on the given host and returns
    /// its handle. The end-of-frame forms return nothing, so their rows give null. Actions must
    /// fall due within the 20 frames the tests run; 0.1 s takes 7. The load row names an asset with
    /// no template, and its action is still expected.
    /// </summary>
    public static TheoryData<string, Func<PhaseProbe, Action, Routine?>> HostBoundForms => new()
    {
        { "start", (h, a) => MyInvokeManager.StartCoro(h, MyInvokeManager.delayPlay(a, 0.1f)) },
        { "seconds", (h, a) => MyInvokeManager.DelayPlay(h, a, 0.1f) },
        { "frames", (h, a) => MyInvokeManager.DelayPlay(h, a, 3) },
        { "custom wait", (h, a) => MyInvokeManager.DelayPlay(h, a, new WaitUntil(() => true)) },
        { "engine wait", (h, a) => MyInvokeManager.DelayPlay(h, a, (Wait)new WaitForSeconds(0.1f)) },
        { "watch", (h, a) => MyInvokeManager.DelayPlay(h, a, () => true, 0.1f) },
        { "watch with defeat", (h, a) => MyInvokeManager.DelayPlay(h, a, null, () => true, 0.1f) },
        { "condition", (h, a) => MyInvokeManager.DelayPlay(h, () => Time.FrameCount > 2, a, 0.1f) },
        { "end of frame", (h, a) => { MyInvokeManager.WaitForEndOfFrame(h, a); return null; } },
        { "end of frames", (h, a) => { MyInvokeManager.WaitForEndOfFrame(h, a, 2); return null; } },
        { "end of seconds", (h, a) => { MyInvokeManager.WaitForEndOfFrame(h, a, 0.1f); return null; } },
        { "load", (h, a) => MyInvokeManager.WaitForAsyncOp(h, _ => a(), Resources.LoadAsync<GameObject>("none")) },
    };

    [Theory]
    [MemberData(nameof(HostBoundForms))]
    public void AHiddenHostGetsNothingScheduledAndAWarning(string form, Func<PhaseProbe, Action, Routine?> schedule)
    {
        using var host = NewHost();
        var parent = new GameObject("Table");
        var child = new GameObject("Widget");
        child.Transform.SetParent(parent.Transform);
        var probe = child.AddComponent<PhaseProbe>();
        // The child stays active itself and is hidden through its parent, so the check has to
        // cover the hierarchy. The parent is shown again before the frames run, which would reveal
        // a call that was put off rather than dropped.
        parent.SetActive(false);

        int calls = 0;
        using var log = Log.Capture();
        var handle = schedule(probe, () => calls++);
        parent.SetActive(true);
        host.RunFrames(20);

        Assert.Null(handle);
        Assert.Equal(0, calls);
        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains("Table/Widget", warning);
        Assert.NotNull(form);
    }

    [Theory]
    [MemberData(nameof(HostBoundForms))]
    public void AnActiveHostRunsTheCallAndItsDestructionCancelsIt(string form, Func<PhaseProbe, Action, Routine?> schedule)
    {
        using var host = NewHost();
        var kept = new GameObject("kept").AddComponent<PhaseProbe>();
        var doomed = new GameObject("doomed").AddComponent<PhaseProbe>();
        int keptCalls = 0, doomedCalls = 0;
        var handle = schedule(kept, () => keptCalls++);
        schedule(doomed, () => doomedCalls++);
        EngineObject.DestroyImmediate(doomed.GameObject);
        host.RunFrames(20);

        Assert.Equal(1, keptCalls);
        Assert.Equal(0, doomedCalls);
        if (form is not ("end of frame" or "end of frames" or "end of seconds")) Assert.NotNull(handle);
    }

    [Fact]
    public void StoppingTheHostsRoutinesCancelsAHostBoundCall()
    {
        using var host = NewHost();
        var probe = new GameObject("probe").AddComponent<PhaseProbe>();
        int calls = 0;
        MyInvokeManager.DelayPlay(probe, () => calls++, 0.1f);
        probe.StopAllRoutines();
        host.RunFrames(20);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void MakersRequireTheirAction()
    {
        // The exception has to come from the maker call itself, as the result is never started
        // here.
        Assert.Throws<ArgumentNullException>(() => MyInvokeManager.delayPlay(null!, 1f));
        Assert.Throws<ArgumentNullException>(() => MyInvokeManager.delayPlayByFrame(null!, 1));
        Assert.Throws<ArgumentNullException>(() => MyInvokeManager.delayPlayByRes(() => true, null!, 1f));
        Assert.Throws<ArgumentNullException>(() => MyInvokeManager.delayPlay(null!, null, () => true, 1f));
        // The end-of-frame forms accept none.
        Assert.NotNull(MyInvokeManager.waitForEndOfFrame(null));
    }

    /// <summary>Journals its frame hooks and runs an action in its first update.</summary>
    public sealed class PhaseProbe : Behaviour
    {
        public List<string>? journal;
        public Action? onFirstUpdate;

        protected override void OnUpdate()
        {
            journal?.Add($"update {Time.FrameCount}");
            // The field is cleared before the action runs, so the action is not repeated even if
            // it throws, and a new one it assigns is kept for the next update.
            var first = onFirstUpdate;
            onFirstUpdate = null;
            first?.Invoke();
        }

        protected override void OnLateUpdate() => journal?.Add($"late {Time.FrameCount}");
    }
}
