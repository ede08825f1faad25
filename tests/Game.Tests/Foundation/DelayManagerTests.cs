/*
 * Pins down the timing and lifetime of DelayManager, a list of timer entries that is advanced once
 * per frame. Most tests start from NewHost, whose fixed step and spent first frame make the next
 * frame pass 1, and FiringPasses turns a counter into the passes in which it grew. An entry sees a
 * time of zero in its first pass and fires once the time before a pass is strictly greater than
 * its delay, so even a zero delay waits until pass 2. Further tests cover pausing, reuse of
 * entries, failing callbacks, scene changes and scheduling from worker threads.
 */
using Engine;

namespace Game.Tests.Foundation;

public class DelayManagerTests
{
    /// <summary>
    /// A power of two, so multiples of the step are exact in floating point. The strict comparisons
    /// and the equal elapsed times below depend on that; with 1/60, rounding could shift a firing
    /// by a pass.
    /// </summary>
    private const float Step = 1f / 64f;

    /// <summary>A host whose timer list exists and has had its first frame, so the next frame runs pass 1.</summary>
    private static TestHost NewHost(ErrorPolicy errors = ErrorPolicy.Fail)
    {
        var host = new TestHost(new HostOptions { FixedStep = Step, Errors = errors });
        // Reading the property creates the list, and the frame after it uses up the list's first
        // frame.
        _ = DelayManager.Instance;
        host.RunFrame();
        return host;
    }

    /// <summary>The passes (1-based) in which <paramref name="firings"/> grew, over <paramref name="passes"/> passes.</summary>
    private static List<int> FiringPasses(HeadlessHost host, Func<int> firings, int passes)
    {
        var at = new List<int>();
        for (int p = 1; p <= passes; p++)
        {
            int before = firings();
            host.RunFrame();
            // Adds the pass once per firing, so an entry that fired twice in one pass would appear
            // twice.
            for (int k = before; k < firings(); k++) at.Add(p);
        }
        return at;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(Step)]
    [InlineData(1.5f * Step)]
    [InlineData(10 * Step)]
    [InlineData(0.3f)]
    public void AnEntryFiresInTheFirstPassWhoseEarlierTimeExceedsItsDelay(float delay)
    {
        using var host = NewHost();
        int calls = 0;
        // In steps, a delay of 0 fires in pass 2, delays of 1 and 1.5 both in pass 3, and 10 in
        // pass 12. A delay of 0.3 seconds is 19.2 steps, so it needs 20 and fires in pass 21.
        DelayManager.DelayCallBack(delay, () => calls++);

        // Pass p has seen (p - 1) steps before it; it fires when that is strictly greater than the delay.
        int expected = 1;
        while (!((expected - 1) * Step > delay)) expected++;
        // The 20 extra passes show that the entry fires once and does not repeat.
        Assert.Equal(new[] { expected }, FiringPasses(host, () => calls, expected + 20));
    }

    [Fact]
    public void RepeatCountsFireThatOftenAndZeroFiresUntilStopped()
    {
        using var host = NewHost();
        int three = 0, forever = 0;
        // With no delay the entry fires in each pass from the second on, and it stops running
        // after its third firing.
        var threeTimes = DelayManager.DelayCallBack(0f, () => three++, 3u);
        var endless = DelayManager.DelayCallBack(2 * Step, () => forever++, 0u);

        var passes = FiringPasses(host, () => three, 10);
        Assert.Equal(new[] { 2, 3, 4 }, passes);
        Assert.False(threeTimes.IsRun);

        // Delay 2 steps: first at pass 4, then the timer restarts from that frame's step: every third pass.
        Assert.Equal(3, forever);
        // It has fired in passes 4, 7 and 10 and would go on; without Stop, the ten frames below
        // would bring further firings.
        Assert.True(endless.IsRun);
        endless.Stop();
        host.RunFrames(10);
        Assert.Equal(3, forever);
    }

    [Fact]
    public void PausedEntriesHoldTheirTimeWhileExemptAndNewEntriesRun()
    {
        using var host = NewHost();
        int held = 0, exempt = 0, later = 0;
        DelayManager.DelayCallBack(3 * Step, () => held++);
        // The zero means no limit on firings and the last argument exempts the entry from pausing.
        // It fires once in the two frames before the pause and ten times during it, hence 11.
        DelayManager.DelayCallBack(0f, () => exempt++, 0u, true);
        host.RunFrames(2);

        DelayManager.PasueAll();
        // Scheduled after the pause, which holds only the entries present when it was called.
        DelayManager.DelayCallBack(0f, () => later++);
        host.RunFrames(10);
        Assert.Equal(0, held);
        Assert.Equal(11, exempt);
        Assert.Equal(1, later);

        // Two passes were counted before the pause; with a delay of 3 steps it fires in its fifth counted pass.
        DelayManager.UnPasueAll();
        // These are the held entry's third and fourth counted passes. At the fourth it has seen
        // exactly 3 steps, which is not yet more than its delay.
        host.RunFrames(2);
        Assert.Equal(0, held);
        host.RunFrame();
        Assert.Equal(1, held);
    }

    [Fact]
    public void ADestroyedDependenceCancelsTheEntryAndFreesItsSlot()
    {
        using var host = NewHost();
        var owner = new GameObject("owner");
        int calls = 0;
        // Left alone, this would fire in pass 6. The owner is destroyed after pass 1, so the ten
        // frames that follow run well past that point.
        var entry = DelayManager.DelayCallBack(4 * Step, () => calls++, owner);
        host.RunFrame();
        EngineObject.Destroy(owner);
        host.RunFrames(10);

        Assert.Equal(0, calls);
        Assert.False(entry.IsRun);
        // The next request gets the same object back, so a handle kept after its entry has ended
        // may come to describe someone else's timer.
        Assert.Same(entry, DelayManager.DelayCallBack(0f, () => { }));
    }

    [Fact]
    public void EntriesArePooledInListOrder()
    {
        using var host = NewHost();
        var list = DelayManager.Instance.runList;
        var a = DelayManager.DelayCallBack(0f, () => { });
        // Five seconds is 320 steps, so this entry is still running to the end of the test and its
        // place cannot be reused.
        var b = DelayManager.DelayCallBack(5f, () => { });
        Assert.Equal(2, list.Count);

        host.RunFrames(3);
        Assert.False(a.IsRun);
        // The finished first entry is reused before the list grows. The next request finds no idle
        // place, so the list goes from 2 to 3.
        var c = DelayManager.DelayCallBack(1f, () => { });
        Assert.Same(a, c);
        var d = DelayManager.DelayCallBack(1f, () => { });
        Assert.Equal(3, list.Count);
        Assert.NotSame(b, d);
    }

    [Fact]
    public void EntriesScheduledDuringAPassRunInThatPass()
    {
        using var host = NewHost();
        var journal = new List<string>();
        DelayManager.DelayCallBack(0f, () =>
        {
            journal.Add("outer");
            DelayManager.DelayCallBack(0f, () => journal.Add("inner"));
        });
        // The journal's length serves as the counter. Had the inner entry waited for the following
        // pass to begin, it would fire in pass 4.
        var passes = FiringPasses(host, () => journal.Count, 5);
        // The inner entry's first pass is the outer's firing pass, so it fires one pass later.
        Assert.Equal(new[] { 2, 3 }, passes);
        Assert.Equal(new[] { "outer", "inner" }, journal);
    }

    [Fact]
    public void UpdateCallBackRunsFromTheSecondPassUntilItFinishes()
    {
        using var host = NewHost();
        var seen = new List<(float, bool)>();
        // Returning true ends the updates. The callback is then called one last time with the same
        // elapsed time and the end flag set, which is its chance to finish up.
        DelayManager.UpdateCallBack((elapsed, end) =>
        {
            seen.Add((elapsed, end));
            return elapsed >= 3 * Step;
        });
        host.RunFrame();
        // Nothing is reported in the first pass, where the elapsed time would still be zero.
        Assert.Empty(seen);
        host.RunFrames(10);
        Assert.Equal(new[] { (Step, false), (2 * Step, false), (3 * Step, false), (3 * Step, true) }, seen);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndCountsAsAFiring()
    {
        using var host = NewHost(ErrorPolicy.LogAndContinue);
        host.ExpectError("broken");
        int calls = 0;
        var entry = DelayManager.DelayCallBack(0f, () =>
        {
            calls++;
            throw new InvalidOperationException("broken");
        });
        int other = 0;
        // Scheduled after the failing entry, so it shows that an exception does not cut off the
        // rest of the list.
        DelayManager.DelayCallBack(0f, () => other++);

        using var log = Log.Capture();
        host.RunFrames(6);
        // The firing counts although it threw, so the entry is used up and is not tried again in
        // the later frames.
        Assert.Equal(1, calls);
        Assert.Equal(1, other);
        Assert.False(entry.IsRun);
        Assert.Single(log.Messages(LogLevel.Error), m => m.Contains("broken"));
    }

    [Fact]
    public void AListFirstTouchedInsideATemplateBuilderRunsItsEntries()
    {
        // Does not use NewHost, because that would create the list beforehand; here the template's
        // builder has to be the first to touch it.
        using var host = new TestHost(new HostOptions { FixedStep = Step });
        int fired = 0;
        host.Resources.RegisterTemplate("prefab/row", () =>
        {
            DelayManager.DelayCallBack(0f, () => fired++);
            DelayManager.DontDestroy();
            return new GameObject("row");
        });
        Resources.Load<GameObject>("prefab/row");
        host.RunFrames(3);
        Assert.Equal(1, fired);
        // Objects made while a template is being built could end up as part of the template; the
        // list must be a live object in the persistent scene instead.
        Assert.True(DelayManager.Instance.GameObject.Scene!.IsPersistent);
    }

    [Fact]
    public void AFailingCallbackFailsAHeadlessRun()
    {
        using var host = NewHost();
        host.ExpectError("broken");
        var entry = DelayManager.DelayCallBack(0f, () => throw new InvalidOperationException("broken"));
        // Under the default policy of NewHost the exception stops the run, wrapped in one that
        // names where it happened.
        var e = Assert.Throws<HostFaultedException>(() => host.RunFrames(6));
        Assert.Equal("A timer callback", e.Where);
        Assert.Equal("broken", e.InnerException!.Message);
        // The entry is closed even though the exception left the pass.
        Assert.False(entry.IsRun);
    }

    [Fact]
    public void TheListEndsWithItsSceneUnlessKeptAndIsRemadeAfterDestroySelf()
    {
        using var host = NewHost();
        host.Scenes.Register("A", () => { });
        var first = DelayManager.Instance;
        // Loading a scene destroys the list along with the old scene, so a component reference
        // kept across a load goes stale; the property makes a new one.
        host.Scenes.LoadNow("A");
        Assert.False(EngineObject.IsAlive(first));
        var second = DelayManager.Instance;
        Assert.NotSame(first, second);
        Assert.Equal("DelayManager", second.Name);

        DelayManager.DontDestroy();
        int calls = 0;
        // Scheduled before the scene change and fired after it, which shows that a kept list
        // brings its pending entries along.
        DelayManager.DelayCallBack(0f, () => calls++);
        host.Scenes.LoadNow("A");
        host.RunFrames(3);
        Assert.Same(second, DelayManager.Instance);
        Assert.Equal(1, calls);

        DelayManager.DestroySelf();
        var third = DelayManager.Instance;
        Assert.NotSame(second, third);
        // The new list starts empty; entries of the destroyed one are not carried over.
        Assert.Empty(third.runList);
    }

    [Fact]
    public void WorkerThreadsHandEntriesOverThroughTheLockGuardedQueue()
    {
        using var host = NewHost();
        const int Threads = 8, PerThread = 50;
        // The first counter is raised by the callbacks, which run in passes on the main thread, so
        // a plain increment is enough. The second is raised by the workers themselves and needs
        // Interlocked.
        int fired = 0, idleHandles = 0;
        var workers = Enumerable.Range(0, Threads).Select(_ => new Thread(() =>
        {
            for (int i = 0; i < PerThread; i++)
            {
                var entry = DelayManager.DelayCallBack(0f, () => fired++);
                // The handle must already report that it is running when the worker gets it,
                // although the main thread may not have taken the entry over yet.
                if (!entry.IsRun) Interlocked.Increment(ref idleHandles);
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        // The main thread keeps running passes while the workers schedule.
        while (workers.Any(w => w.IsAlive)) host.RunFrame();
        // Entries handed over last still need to be taken into the list, pass once at time zero
        // and then fire.
        host.RunFrames(3);

        // 8 threads with 50 entries each make 400 firings; a lost or doubled hand-over would
        // change the sum.
        Assert.Equal(Threads * PerThread, fired);
        Assert.Equal(0, idleHandles);
        var list = DelayManager.Instance.runList;
        Assert.All(list, e => Assert.False(e.IsRun));
        int peak = list.Count;

        // Later hand-overs reuse idle places instead of growing the list.
        var again = new Thread(() =>
        {
            for (int i = 0; i < 10; i++) DelayManager.DelayCallBack(0f, () => fired++);
        });
        again.Start();
        // Waiting here puts all ten entries in the queue before the next frame takes them over.
        again.Join();
        host.RunFrames(3);
        Assert.Equal(Threads * PerThread + 10, fired);
        Assert.Equal(peak, list.Count);
    }

    [Fact]
    public void AHandOverWithNoLiveListMakesOneOnTheMainThread()
    {
        using var host = NewHost();
        // Removes the list and runs a frame, so the worker finds no live list when it schedules.
        DelayManager.DestroySelf();
        host.RunFrame();
        int fired = 0;
        var worker = new Thread(() => DelayManager.DelayCallBack(0f, () => fired++));
        worker.Start();
        worker.Join();
        // The lower-case member only reports the current list and does not create one. It is still
        // empty here, so the worker queued its entry without making an engine object.
        Assert.True(DelayManager.instance == null);

        // The main thread first has to notice the queue and create the list; only then does the
        // entry go through its usual two passes.
        host.RunFrames(4);
        Assert.Equal(1, fired);
        Assert.Equal("DelayManager", DelayManager.Instance.Name);
    }
}
