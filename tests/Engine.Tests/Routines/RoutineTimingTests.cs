/*
 * Pins down the frame in which a suspended routine goes on, for each wait exercised here. A test
 * builds its own host with a fixed step, starts routines on a component, advances frames by hand
 * and compares the values of host.Time.FrameCount that the routine bodies recorded. StartRoutine
 * runs a body up to its first suspending yield before it returns, so expected frames are counted
 * from the frame count at that call. Nothing moves between RunFrame calls, which lets a test
 * change a condition at a known point.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Routines;

/// <summary>When each kind of wait resumes, measured in frames after the starting frame.</summary>
public class RoutineTimingTests
{
    /// <summary>
    /// Adds nothing to Behaviour; the tests only need a component to call StartRoutine on.
    /// </summary>
    private sealed class Host0 : Behaviour { }

    /// <summary>Steps 1/64 s, exactly representable, so seconds waits land on exact frame boundaries.</summary>
    private static TestHost NewHost() => new(new HostOptions { FixedStep = 1f / 64f, Seed = 7 });

    /// <summary>
    /// Waits are given as factories, so each is made inside the running routine at its yield. With
    /// a step of 1/64 s, 0.5 s is 32 steps and 0.25 s is 16, while 1e-6 s over one step needs a
    /// second frame. A wait of 0 s still costs one frame, unlike a wait of zero frames.
    /// </summary>
    public static TheoryData<string, Func<object?>, int> Waits => new()
    {
        // name, the wait, frames after the start frame at which the step after it runs
        { "null", () => null, 1 },
        { "0 s", () => new WaitForSeconds(0f), 1 },
        { "1 step", () => new WaitForSeconds(1f / 64f), 1 },
        { "just over 1 step", () => new WaitForSeconds(1f / 64f + 1e-6f), 2 },
        { "4 steps", () => new WaitForSeconds(4f / 64f), 4 },
        { "0.5 s", () => new WaitForSeconds(0.5f), 32 },
        { "unscaled 0.25 s", () => new WaitForSecondsUnscaled(0.25f), 16 },
        { "3 frames", () => new WaitForFrames(3), 3 },
        // Started between frames, "the end of this frame" is the end of the next one.
        { "end of frame", () => WaitForEndOfFrame.Instance, 1 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void WaitResumesInExpectedFrame(string name, Func<object?> wait, int framesLater)
    {
        using var host = NewHost();
        var c = new GameObject(name).AddComponent<Host0>();
        // No frame has the number -1, so it means "not reached", even for a start in frame 0.
        int startFrame = -1, resumedFrame = -1;
        IEnumerator Body()
        {
            startFrame = host.Time.FrameCount;
            yield return wait();
            resumedFrame = host.Time.FrameCount;
        }
        // Starting in frame 2 instead of 0 shows that waits count from the start of the routine
        // and not from the start of the host.
        host.RunFrames(2);
        var r = c.StartRoutine(Body());
        Assert.Equal(2, startFrame);   // the first step ran inside StartRoutine
        Assert.Equal(-1, resumedFrame);
        // Runs one frame more than needed, so a resumption one frame late shows up as a wrong
        // number. For "4 steps" the start is frame 2, frames 3 to 7 run, and the recorded frame
        // must be 6.
        host.RunFrames(framesLater + 1);
        Assert.Equal(startFrame + framesLater, resumedFrame);
        Assert.True(r.IsFinished);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void AFramesWaitOfNoFramesActsAtOnce(int frames)
    {
        using var host = NewHost();
        var c = new GameObject("h").AddComponent<Host0>();
        var steps = new List<(string, int)>();
        IEnumerator Body()
        {
            steps.Add(("first", host.Time.FrameCount));
            // A count of zero or below does not suspend: the body goes straight on, so both
            // entries carry frame 1 before StartRoutine returns.
            yield return new WaitForFrames(frames);
            steps.Add(("after the wait", host.Time.FrameCount));
            yield return null;
            steps.Add(("next frame", host.Time.FrameCount));
            // The same rule inside a frame: resumed by the null wait in frame 2, the body passes
            // this yield and ends in frame 2.
            yield return new WaitForFrames(frames);
            steps.Add(("after the second wait", host.Time.FrameCount));
        }
        host.RunFrame();
        var r = c.StartRoutine(Body());
        Assert.Equal(new[] { ("first", 1), ("after the wait", 1) }, steps);
        host.RunFrame();
        Assert.Equal(new[] { ("first", 1), ("after the wait", 1), ("next frame", 2), ("after the second wait", 2) }, steps);
        Assert.True(r.IsFinished);
    }

    [Fact]
    public void SecondsWaitFollowsTimeScaleAndUnscaledWaitDoesNot()
    {
        using var host = NewHost();
        var c = new GameObject("h").AddComponent<Host0>();
        // At half scale a frame adds 1/128 s of scaled time, so 0.25 s takes 32 frames. Unscaled
        // time still grows by 1/64 s, which gives 16. Both routines start in frame 0, so the
        // recorded frame is also the length of the wait.
        host.Time.TimeScale = 0.5f;
        int scaled = 0, unscaled = 0;
        IEnumerator A() { yield return new WaitForSeconds(0.25f); scaled = host.Time.FrameCount; }
        IEnumerator B() { yield return new WaitForSecondsUnscaled(0.25f); unscaled = host.Time.FrameCount; }
        c.StartRoutine(A());
        c.StartRoutine(B());
        host.RunFrames(40);
        Assert.Equal(16, unscaled);
        Assert.Equal(32, scaled);
    }

    [Fact]
    public void EndOfFrameRunsAfterLateHooksAndTwoInARowSpanTwoFrames()
    {
        using var host = NewHost();
        var log = new List<string>();
        var c = new GameObject("h").AddComponent<LateLogger>();
        // The component and the routine write to one list; that is what makes their order
        // comparable.
        c.Log = log;
        // Moves the start to frame 1. The entry this frame logs is removed by the Clear below.
        host.RunFrame();
        IEnumerator Body()
        {
            yield return WaitForEndOfFrame.Instance;
            log.Add($"eof1@{host.Time.FrameCount}");
            // This yield is reached during the end of frame 2, and that same end must not satisfy
            // it. Otherwise the second entry would read eof2@2 instead of eof2@3.
            yield return WaitForEndOfFrame.Instance;
            log.Add($"eof2@{host.Time.FrameCount}");
        }
        c.StartRoutine(Body());
        log.Clear();
        host.RunFrames(2);
        Assert.Equal(new[] { "late@2", "eof1@2", "late@3", "eof2@3" }, log);
    }

    private sealed class LateLogger : Behaviour
    {
        public List<string> Log = new();
        protected internal override void OnLateUpdate() => Log.Add($"late@{Time.FrameCount}");
    }

    [Fact]
    public void ConditionAndOperationWaitsAreCheckedEachLaterFrame()
    {
        using var host = NewHost();
        var c = new GameObject("h").AddComponent<Host0>();
        bool flag = false;
        int untilFrame = 0, whileFrame = 0, opFrame = 0, routineFrame = 0;
        var op = new TestOperation();
        IEnumerator Until() { yield return new WaitUntil(() => flag); untilFrame = host.Time.FrameCount; }
        IEnumerator While() { yield return new WaitWhile(() => !flag); whileFrame = host.Time.FrameCount; }
        IEnumerator Op() { yield return op; opFrame = host.Time.FrameCount; }
        // The handle is kept because Waiter yields it, so this routine has to be started before
        // Waiter is.
        var until = c.StartRoutine(Until());
        IEnumerator Waiter() { yield return until; routineFrame = host.Time.FrameCount; }
        c.StartRoutine(While());
        c.StartRoutine(Op());
        c.StartRoutine(Waiter());
        host.RunFrames(3);
        // Frame counts are not negative, so a zero sum means that none of the four has resumed
        // after three frames.
        Assert.Equal(0, untilFrame + whileFrame + opFrame + routineFrame);
        // Both changes fall between frames 3 and 4, so frame 4 is the first in which a check can
        // succeed.
        flag = true;
        op.Done();
        host.RunFrame();
        Assert.Equal(4, untilFrame);
        Assert.Equal(4, whileFrame);
        Assert.Equal(4, opFrame);
        // The waiting routine sees the other one finished in the same pass or the next.
        host.RunFrame();
        Assert.InRange(routineFrame, 4, 5);
    }

    /// <summary>
    /// An operation that the test completes by hand, through the inherited Finish, at a moment of
    /// its own choosing.
    /// </summary>
    private sealed class TestOperation : AsyncOperation
    {
        public void Done() => Finish();
    }

    [Fact]
    public void NestedRoutineRunsItsFirstStepAtOnceAndTheOuterGoesOnWhenItEnds()
    {
        using var host = NewHost();
        var c = new GameObject("h").AddComponent<Host0>();
        var log = new List<string>();
        IEnumerator Inner() { log.Add("inner1"); yield return null; log.Add("inner2"); }
        // Yielding a bare enumerator runs it as a nested routine, with no StartRoutine call for
        // it.
        IEnumerator Outer() { log.Add("outer1"); yield return Inner(); log.Add("outer2"); }
        c.StartRoutine(Outer());
        Assert.Equal(new[] { "outer1", "inner1" }, log);
        // One frame is enough for both: the inner body ends and the outer one continues in the
        // same frame, so nesting adds no frame of delay.
        host.RunFrame();
        Assert.Equal(new[] { "outer1", "inner1", "inner2", "outer2" }, log);
    }
}
