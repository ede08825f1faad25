using System.Collections;
using Engine;

namespace Engine.Tests.Routines;

public class RoutineStopTests
{
    public sealed class Host0 : Behaviour { }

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
        Assert.Equal(4, counter.Steps);
        end(h, r);
        host.RunFrames(3);   // a deferred destroy takes effect at the end of the first of these
        Assert.True(r.IsFinished);
        Assert.Equal(1, counter.CleanUps);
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
            yield return null;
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
        using var host = new TestHost(new HostOptions { Errors = ErrorPolicy.LogAndContinue });
        host.ExpectError("boom");
        var logs = host.Log;
        var h = new GameObject("thrower").AddComponent<Host0>();
        var other = new Counter();
        IEnumerator Bad()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var bad = h.StartRoutine(Bad());
        h.StartRoutine(other.Forever());
        host.RunFrames(3);
        Assert.True(bad.IsFinished);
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
            yield return new WaitForSeconds((i % 10) / 64f);
            resumed[i] = host.Time.FrameCount;
        }
        for (int i = 0; i < 1000; i++) h.StartRoutine(Wait(i));
        host.RunFrames(12);
        for (int i = 0; i < 1000; i++) Assert.Equal(Math.Max(1, i % 10), resumed[i]);
    }
}
