/*
 * Runs one table of failures, each thrown from a different place that calls app code, under both
 * error policies. Each entry holds a delegate that sets the failure up and triggers it, and the
 * text that names its place. With the default options the host must throw HostFaultedException and
 * stop; with LogAndContinue it must log the same text and keep running frames. Further tests cover
 * a scene that fails while being built, an error on a worker thread, and the teardown after a
 * failed run.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Hosting;

/// <summary>An exception that app code lets escape fails a headless run, naming the object; the window's policy logs it and goes on.</summary>
public class ErrorPolicyTests
{
    /// <summary>
    /// A type of its own lets the tests tell this exception from one thrown by the engine itself.
    /// </summary>
    private sealed class Boom : Exception
    {
        public Boom() : base("boom") { }
    }

    public sealed class Hooked : Behaviour
    {
        /// <summary>
        /// Name of the one hook that shall throw; null lets them all pass. Tests set it after the
        /// component is made, so that its earlier hooks run undisturbed.
        /// </summary>
        public string? ThrowIn;

        private void Maybe(string hook)
        {
            if (ThrowIn == hook) throw new Boom();
        }

        protected internal override void OnCreate() => Maybe("OnCreate");
        protected internal override void OnEnable() => Maybe("OnEnable");
        protected internal override void OnStart() => Maybe("OnStart");
        protected internal override void OnUpdate() => Maybe("OnUpdate");
        protected internal override void OnLateUpdate() => Maybe("OnLateUpdate");
        protected internal override void OnDisable() => Maybe("OnDisable");
        protected internal override void OnDestroy() => Maybe("OnDestroy");
        protected internal override void OnFocus(bool hasFocus) => Maybe("OnFocus");
        protected internal override void OnQuit() => Maybe("OnQuit");

        /// <summary>
        /// The yield comes first so that the exception leaves a later routine step in a frame, not
        /// the first stretch of the body.
        /// </summary>
        public IEnumerator Failing()
        {
            yield return null;
            throw new Boom();
        }
    }

    /// <summary>A component on "Canvas/panel", made while nothing throws.</summary>
    private static Hooked Panel()
    {
        // The panel sits under a parent so that reports have to name the full path,
        // "Canvas/panel", and not only the object.
        var canvas = new GameObject("Canvas");
        var panel = new GameObject("panel");
        panel.Transform.SetParent(canvas.Transform);
        return panel.AddComponent<Hooked>();
    }

    // case, what sets the failure up and runs up to it, where the failure is reported
    public static TheoryData<string, Action<TestHost>, string> Failures => new()
    {
        { "creation hook", h => { var go = new GameObject("Canvas"); go.SetActive(false); go.AddComponent<Hooked>().ThrowIn = "OnCreate"; go.SetActive(true); }, "OnCreate of Hooked on 'Canvas'" },
        { "start hook", h => { Panel().ThrowIn = "OnStart"; h.RunFrames(2); }, "OnStart of Hooked on 'Canvas/panel'" },
        { "per-frame hook", h => { Panel().ThrowIn = "OnUpdate"; h.RunFrames(2); }, "OnUpdate of Hooked on 'Canvas/panel'" },
        { "late hook", h => { Panel().ThrowIn = "OnLateUpdate"; h.RunFrames(2); }, "OnLateUpdate of Hooked on 'Canvas/panel'" },
        { "disable hook", h => { var p = Panel(); p.ThrowIn = "OnDisable"; p.GameObject.SetActive(false); }, "OnDisable of Hooked on 'Canvas/panel'" },
        { "destroy hook", h => { var p = Panel(); p.ThrowIn = "OnDestroy"; EngineObject.Destroy(p.GameObject); h.RunFrame(); }, "OnDestroy of Hooked on 'Canvas/panel'" },
        { "focus hook", h => { Panel().ThrowIn = "OnFocus"; h.SetFocus(false); }, "OnFocus of Hooked on 'Canvas/panel'" },
        { "quit hook", h => { Panel().ThrowIn = "OnQuit"; h.Quit(); h.RunFrame(); }, "OnQuit of Hooked on 'Canvas/panel'" },
        { "routine", h => { var p = Panel(); p.StartRoutine(p.Failing()); h.RunFrames(2); }, "Routine 'Failing' of Hooked on 'Canvas/panel'" },
        { "tween callback", h => { Panel().Transform.MoveLocalXTo(1f, 0.1f).OnUpdated(() => throw new Boom()); h.RunFrames(3); }, "A callback of PropertyTween on 'Canvas/panel'" },
        { "main-thread callback", h => { h.NextFrame(() => throw new Boom()); h.RunFrame(); }, "A callback handed to the main thread" },
        { "scene build", h => { h.Scenes.Register("Broken", () => throw new Boom()); h.Scenes.LoadNow("Broken"); }, "Building scene 'Broken'" },
        { "scene load", h => { h.Scenes.Register("Broken", () => throw new Boom()); h.Scenes.Load("Broken"); h.RunFrame(); }, "Building scene 'Broken'" },
        { "template build", h => { h.Resources.RegisterTemplate("prefab/broken", () => throw new Boom()); Resources.Load<GameObject>("prefab/broken"); }, "Building the template 'prefab/broken'" },
        { "UI listener", h => { var e = new UiEvent(); e.AddListener(() => throw new Boom()); e.Invoke(); }, "A UI event listener" },
    };

    /// <summary>
    /// The delegate does both setup and trigger, so the exception may come out of SetActive,
    /// LoadNow, Invoke or RunFrame, depending on the case. All of them must surface as the same
    /// HostFaultedException.
    /// </summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void AnEscapingExceptionFailsTheHeadlessRun(string what, Action<TestHost> fail, string where)
    {
        // Only names the case in the test output; the discard marks it as used.
        _ = what;
        using var host = new TestHost();
        host.ExpectError("boom");
        var e = Assert.Throws<HostFaultedException>(() => fail(host));
        Assert.Equal(where, e.Where);
        Assert.IsType<Boom>(e.InnerException);
        // The host keeps the very exception it threw, so that later calls can refer to it.
        Assert.Same(e, host.Fault);
        Assert.Contains(host.Log.Messages(LogLevel.Error), m => m.StartsWith(where + " failed: Boom: boom", StringComparison.Ordinal));
        // The run is over: no frame runs after the failure.
        var again = Assert.Throws<InvalidOperationException>(() => host.RunFrame());
        // The second call gives a plain InvalidOperationException that carries the first fault
        // inside, so the cause is not lost.
        Assert.Same(e, again.InnerException);
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void UnderTheWindowsPolicyTheErrorIsLoggedAndTheFramesGoOn(string what, Action<TestHost> fail, string where)
    {
        _ = what;
        using var host = new TestHost(new HostOptions { Errors = ErrorPolicy.LogAndContinue });
        host.ExpectError("boom");
        var bystander = new GameObject("bystander").AddComponent<Counting>();
        // The scene cases replace the active scene, which would take the bystander away and stop
        // its count.
        EngineObject.KeepAcrossScenes(bystander);
        // Must return normally here; an exception would fail the test.
        fail(host);
        // Read after the failure, because the cases run different numbers of frames. Three more
        // frames must add exactly 3, or nothing in the quit case, where the host has stopped.
        int before = bystander.Updates;
        host.RunFrames(3);
        // A quit hook that threw still lets the app quit.
        Assert.Equal(host.IsRunning ? before + 3 : before, bystander.Updates);
        Assert.Null(host.Fault);
        Assert.Contains(host.Log.Messages(LogLevel.Error), m => m.StartsWith(where + " failed: Boom: boom", StringComparison.Ordinal));
    }

    public sealed class Counting : Behaviour
    {
        public int Updates;
        protected internal override void OnUpdate() => Updates++;
    }

    [Fact]
    public void AFailedSceneBuildIsNotAnnouncedAndItsLoadReportsTheError()
    {
        using var host = new TestHost(new HostOptions { Errors = ErrorPolicy.LogAndContinue });
        host.ExpectError("Building scene 'Broken' failed");
        var announced = new List<string>();
        host.Scenes.SceneLoaded += s => announced.Add(s.Name);
        Hooked? made = null;
        host.Scenes.Register("Broken", () =>
        {
            // Made before the throw, so there is a half-built object to clean up. The builder runs
            // for both loads below, and the variable ends up with the object of the second.
            made = new GameObject("half").AddComponent<Hooked>();
            throw new Boom();
        });
        host.Scenes.Register("Fine", () => new GameObject("whole"));

        // The two ways of loading report failure differently: LoadNow returns null, while
        // LoadAsync returns an operation that finishes with the exception in Error.
        Assert.Null(host.Scenes.LoadNow("Broken"));
        var op = host.Scenes.LoadAsync("Broken")!;
        host.RunFrames(3);
        Assert.True(op.IsDone);
        Assert.IsType<Boom>(op.Error);
        // The half-built scene never ran: its objects are gone without hooks, and nothing says it loaded.
        Assert.False(EngineObject.IsAlive(made));
        Assert.Empty(host.Scenes.ActiveScene.Roots);
        Assert.Empty(announced);
        Assert.DoesNotContain(host.Log.Messages(LogLevel.Info), m => m.Contains("'Broken' loaded"));

        // A good scene afterwards shows that the failed loads left nothing blocked, and its name
        // is the only one announced.
        var fine = host.Scenes.LoadAsync("Fine")!;
        host.RunFrames(3);
        Assert.Null(fine.Error);
        Assert.Equal(new[] { "Fine" }, announced);
    }

    [Fact]
    public void AnErrorOnAWorkerThreadFailsTheNextFrame()
    {
        using var host = new TestHost();
        host.ExpectError("boom");
        // Lets the test wait until the worker has reported, so that Fault is not read too early.
        var reported = new ManualResetEventSlim();
        ThreadPool.QueueUserWorkItem(_ =>
        {
            // The worker finds its host through the flow it was started from.
            Host.Current!.ReportError(new Boom(), "A worker step");
            // Reached only if ReportError returns, so the wait below also shows that the error was
            // not thrown on the worker.
            reported.Set();
        });
        // The limit turns a worker that never reports into a failed test, not a hang.
        Assert.True(reported.Wait(TimeSpan.FromSeconds(30)));
        // The fault is recorded at once but thrown only by the next RunFrame, on the thread that
        // drives the host.
        Assert.NotNull(host.Fault);
        var e = Assert.Throws<HostFaultedException>(() => host.RunFrame());
        Assert.Equal("A worker step", e.Where);
    }

    [Fact]
    public void AFailedRunStillTearsDownOnDispose()
    {
        var destroyed = new List<string>();
        // Not a using declaration, because Dispose is the step under test and the checks come
        // after it.
        var host = new TestHost();
        host.ExpectError("boom");
        var p = Panel();
        p.ThrowIn = "OnUpdate";
        var other = new GameObject("other").AddComponent<Recorder>();
        other.Destroyed = destroyed;
        Assert.Throws<HostFaultedException>(() => host.RunFrames(2));
        // Switched only after the run has failed, so that the same panel throws a second time, now
        // during teardown.
        p.ThrowIn = "OnDestroy";
        host.Dispose();
        // The panel's destroy hook threw again: logged, and the teardown went on.
        Assert.Equal(new[] { "other" }, destroyed);
        // The panel counts as destroyed even though its destroy hook threw.
        Assert.False(EngineObject.IsAlive(p));
        // Dispose also withdraws the host as the current one, so later code in this flow does not
        // find a dead host.
        Assert.Null(Host.Current);
    }

    public sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Filled by the test right after AddComponent; it is first used at teardown, so it may be
        /// null until then.
        /// </summary>
        public List<string> Destroyed = null!;
        protected internal override void OnDestroy() => Destroyed.Add(Name);
    }
}
