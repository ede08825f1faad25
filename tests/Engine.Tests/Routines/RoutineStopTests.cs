/*
 * Checks how routines end: stopped by handle, by name or through their host, or by a failing step.
 * StartRoutine runs the first step before it returns and each frame then resumes a waiting
 * routine, so an endless counter that ran n frames has made n + 1 steps. Most tests compare such
 * step counts, together with a count of finally blocks that shows whether a stopped iterator was
 * disposed. The tests with Table cover starting and stopping by name, including a restart from
 * inside the running routine.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Routines;

public class RoutineStopTests
{
    public sealed class Host0 : Behaviour { }

    /// <summary>
    /// Since the loop never ends by itself, CleanUps rises only when the engine disposes the
    /// stopped iterator and so runs its finally block.
    /// </summary>
    private sealed class Counter
    {
        public int Steps;
        public int CleanUps;

        public IEnumerator Forever()
        {
            try
            {
                while (true)
                {
                    Steps++;
                    yield return null;
                }
            }
            finally
            {
                CleanUps++;
            }
        }
    }

    /// <summary>
    /// The ways to end a routine: directly, through its component, or by switching off or
    /// destroying what it runs on. The parent case needs the host object to have a parent, which
    /// the test sets up.
    /// </summary>
    public static TheoryData<string, Action<Host0, Routine>> Enders => new()
    {
        { "stop by handle", (h, r) => r.Stop() },
        { "stop on host", (h, r) => h.StopRoutine(r) },
        { "stop all", (h, r) => h.StopAllRoutines() },
        { "host object deactivated", (h, r) => h.GameObject.SetActive(false) },
        { "parent deactivated", (h, r) => h.Transform.Parent!.GameObject.SetActive(false) },
        { "host object destroyed", (h, r) => EngineObject.Destroy(h.GameObject) },
        { "host component destroyed", (h, r) => EngineObject.Destroy(h) },
    };

    [Theory]
    [MemberData(nameof(Enders))]
    public void RoutineEndsAndCleansUp(string how, Action<Host0, Routine> end)
    {
        using var host = new TestHost();
        var parent = new GameObject("parent");
        var go = new GameObject(how);
        go.Transform.SetParent(parent.Transform);
        var h = go.AddComponent<Host0>();
        var counter = new Counter();
        var r = h.StartRoutine(counter.Forever());
        host.RunFrames(3);
        // One step ran inside StartRoutine and one in each of the 3 frames.
        Assert.Equal(4, counter.Steps);
        end(h, r);
        host.RunFrames(3);   // a deferred destroy takes effect at the end of the first of these
        Assert.True(r.IsFinished);
        // Exactly one: zero would mean the iterator was dropped without disposal, two that it was
        // ended twice.
        Assert.Equal(1, counter.CleanUps);
        // A direct stop leaves the count at 4; a destroy that waits for the end of the frame may
        // let a fifth step run first.
        Assert.InRange(counter.Steps, 4, 5);
    }

    [Fact]
    public void StopAllStopsEveryRoutineOfTheHostOnly()
    {
        using var host = new TestHost();
        var a = new GameObject("a").AddComponent<Host0>();
        var b = new GameObject("b").AddComponent<Host0>();
        var ca = new Counter();
        var cb = new Counter();
        var c2 = new Counter();
        a.StartRoutine(ca.Forever());
        a.StartRoutine(c2.Forever());
        b.StartRoutine(cb.Forever());
        a.StopAllRoutines();
        host.RunFrames(2);
        // The routines on a made only the step inside StartRoutine, while the one on b made that
        // step and two more.
        Assert.Equal((1, 1, 3), (ca.Steps, c2.Steps, cb.Steps));
        Assert.Equal((1, 1, 0), (ca.CleanUps, c2.CleanUps, cb.CleanUps));
    }

    [Fact]
    public void RoutineStoppingItselfFinishesItsStep()
    {
        using var host = new TestHost();
        var h = new GameObject("h").AddComponent<Host0>();
        Routine? self = null;
        var log = new List<string>();
        IEnumerator Body()
        {
            // The first step runs before StartRoutine has returned, when self is still null, so
            // the stop has to wait for the second step.
            yield return null;
            // Stopping doesn't interrupt the running step: the code goes on to the next yield and
            // isn't resumed after it.
            self!.Stop();
            log.Add("after stop");
            yield return null;
            log.Add("never");
        }
        self = h.StartRoutine(Body());
        host.RunFrames(3);
        Assert.Equal(new[] { "after stop" }, log);
        Assert.True(self.IsFinished);
    }

    [Fact]
    public void FailingStepEndsOnlyItsRoutineAndIsLogged()
    {
        // This policy lets the frames go on after the error, so the neighbour's steps can be
        // counted.
        using var host = new TestHost(new HostOptions { Errors = ErrorPolicy.LogAndContinue });
        host.ExpectError("boom");
        var logs = host.Log;
        var h = new GameObject("thrower").AddComponent<Host0>();
        var other = new Counter();
        IEnumerator Bad()
        {
            // The yield moves the exception into a frame; without it, the first step would throw
            // inside StartRoutine.
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var bad = h.StartRoutine(Bad());
        h.StartRoutine(other.Forever());
        host.RunFrames(3);
        Assert.True(bad.IsFinished);
        // The first step plus 3 frames: the neighbour on the same component missed none.
        Assert.Equal(4, other.Steps);
        Assert.Contains(logs.Messages(LogLevel.Error), m => m.Contains("boom") && m.Contains("Routine 'Bad' of Host0 on 'thrower'"));
    }

    [Fact]
    public void StartingOnAnInactiveHostIsRefused()
    {
        using var host = new TestHost();
        var go = new GameObject("off");
        var h = go.AddComponent<Host0>();
        go.SetActive(false);
        Assert.Throws<InvalidOperationException>(() => h.StartRoutine(new Counter().Forever()));
    }

    [Fact]
    public void ThousandWaitingRoutinesAllResumeOnTime()
    {
        using var host = new TestHost(new HostOptions { FixedStep = 1f / 64f });
        var h = new GameObject("many").AddComponent<Host0>();
        var resumed = new int[1000];
        IEnumerator Wait(int i)
        {
            // Steps of 1/64 s add up exactly in binary, so a wait of n/64 s ends on frame n with
            // no rounding. For i = 27 that is frame 7. For i = 30 the wait is zero, which still
            // resumes no earlier than frame 1, hence the Math.Max below. The longest wait is 9
            // frames, so 12 are enough.
            yield return new WaitForSeconds((i % 10) / 64f);
            resumed[i] = host.Time.FrameCount;
        }
        for (int i = 0; i < 1000; i++) h.StartRoutine(Wait(i));
        host.RunFrames(12);
        for (int i = 0; i < 1000; i++) Assert.Equal(Math.Max(1, i % 10), resumed[i]);
    }

    [Fact]
    public void RoutinesStoppedByHandleLeaveTheirHostsList()
    {
        using var host = new TestHost();
        var h = new GameObject("h").AddComponent<Host0>();
        var handles = Enumerable.Range(0, 50).Select(_ => h.StartRoutine(new Counter().Forever())).ToList();
        foreach (var r in handles) r.Stop();
        // The host's list is checked before any frame runs, so Stop itself must remove the entry;
        // the engine's own count is checked only after a frame.
        Assert.Empty(h.routines!);
        host.RunFrame();
        Assert.Equal(0, host.Routines.Count);
    }

    /// <summary>A table whose count-down restarts when a player arrives, started and stopped by name.</summary>
    public sealed class Table : Behaviour
    {
        public readonly List<string> Log = new();
        /// <summary>
        /// The count at which a player arrives during the first count-down; -1 matches no count, so
        /// nothing restarts.
        /// </summary>
        public int ArriveAt = -1;
        private int countDowns;

        private IEnumerator UpdateState()
        {
            // Stopping before starting keeps at most one count-down alive. On the first call there
            // is none, and the stop does nothing.
            StopRoutine("CountDown");
            Log.Add("update");
            StartRoutine("CountDown");
            yield break;
        }

        private IEnumerator CountDown()
        {
            // Kept in a local, so each instance logs its own number even after a newer one has
            // raised the field.
            int run = ++countDowns;
            for (int n = 3; n >= 1; n--)
            {
                Log.Add($"count {run}: {n}");
                // Only the first run may restart; otherwise each new count-down would reach
                // ArriveAt and restart again without end.
                if (run == 1 && n == ArriveAt)
                {
                    // A player arrives inside the count-down: the state update stops this very routine.
                    StartRoutine("UpdateState");
                    Log.Add($"count {run} goes on to the end of its step");
                }
                // After a restart this instance is already stopped, so this yield is the last
                // thing it does.
                yield return new WaitForSeconds(1f);
            }
            Log.Add($"count {run}: ready");
        }
    }

    [Fact]
    public void RoutinesStartAndStopByNameAndARestartInsideTheRoutineLeavesOneRunning()
    {
        using var host = new TestHost(new HostOptions { FixedStep = 0.25f });
        var table = new GameObject("table").AddComponent<Table>();
        table.ArriveAt = 2;
        var first = table.StartRoutine("UpdateState");
        Assert.NotNull(first);
        // Ten seconds are 40 frames, more than needed: run 1 logs 3 at 0 s and 2 at 1 s, where run
        // 2 starts, and run 2 is ready at 4 s. The update and the first step of run 2 run nested
        // inside StartRoutine, so their lines come before "goes on".
        host.RunSeconds(10f);
        Assert.Equal(new[]
        {
            "update", "count 1: 3", "count 1: 2", "update", "count 2: 3", "count 1 goes on to the end of its step",
            "count 2: 2", "count 2: 1", "count 2: ready",
        }, table.Log);
        Assert.Empty(table.routines!);
    }

    [Fact]
    public void StoppingByNameStopsEveryInstanceOnItsHostOnly()
    {
        using var host = new TestHost();
        var a = new GameObject("a").AddComponent<Host0>();
        var b = new GameObject("b").AddComponent<Host0>();
        var ca = new Counter();
        var cb = new Counter();
        var other = new Counter();
        a.StartRoutine(ca.Forever());
        // Both instances share one counter, so the expected 2 steps and 2 clean-ups are one from
        // each.
        a.StartRoutine(ca.Forever());
        // The same kind of body under another name: stopping "Forever" must leave it running, for
        // 3 steps in all.
        a.StartRoutine(other.Forever().Named());
        b.StartRoutine(cb.Forever());
        a.StopRoutine("Forever");
        host.RunFrames(2);
        Assert.Equal((2, 2), (ca.Steps, ca.CleanUps));
        Assert.Equal((3, 0), (cb.Steps, cb.CleanUps));
        Assert.Equal(3, other.Steps);
        // A name that matches no routine is ignored; an exception would fail the test here.
        a.StopRoutine("NoSuchRoutine");
    }

    [Fact]
    public void StartingAMissingRoutineByNameLogsAndGivesNone()
    {
        using var host = new TestHost();
        host.ExpectError("Routine 'Nothing' couldn't be started");
        var h = new GameObject("h").AddComponent<Host0>();
        // An unknown name gives null and a logged error, which is announced above so that it
        // doesn't fail the run.
        Assert.Null(h.StartRoutine("Nothing"));
    }
}

/// <summary>
/// The engine knows a routine by the name of its iterator method, so a wrapped one answers to
/// "Named" and no longer to the name of its body.
/// </summary>
internal static class RoutineNames
{
    /// <summary>Wraps a routine in an iterator of another name.</summary>
    public static IEnumerator Named(this IEnumerator body)
    {
        while (body.MoveNext()) yield return body.Current;
    }
}
