/*
 * Covers replacing one scene by another: the order of creation hooks, the moment of the swap, what
 * survives it, and how a load reports progress or failure. Scenes are registered as builder
 * delegates under a name. LoadNow swaps within the call, Load waits for the end of the frame, and
 * LoadAsync returns an operation that can be held before activation. Probes write to the static
 * Probe.Journal, which the constructor empties before each test.
 */
using System.Collections;
using Engine;
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

public class SceneTests
{
    public SceneTests() => Probe.Journal.Clear();

    /// <summary>
    /// Builds two roots, the first with three descendants, each object carrying a probe. The prefix
    /// keeps names from two scenes apart, so "one.c" and "two.c" can be looked up separately.
    /// </summary>
    private static void Tree(string prefix)
    {
        // a (b (c), d), e
        var a = new GameObject(prefix + "a");
        a.AddComponent<Probe>();
        var b = new GameObject(prefix + "b");
        b.Transform.SetParent(a.Transform);
        b.AddComponent<Probe>();
        var c = new GameObject(prefix + "c");
        c.Transform.SetParent(b.Transform);
        c.AddComponent<Probe>();
        var d = new GameObject(prefix + "d");
        d.Transform.SetParent(a.Transform);
        d.AddComponent<Probe>();
        var e = new GameObject(prefix + "e");
        e.AddComponent<Probe>();
    }

    [Fact]
    public void ABuiltSceneRunsItsCreationHooksDepthFirstAfterTheWholeSceneExists()
    {
        using var host = new TestHost();
        host.Scenes.Register("One", () =>
        {
            Tree("");
            Assert.Empty(Probe.Journal);   // nothing runs while the builder is still making objects
        });
        host.Scenes.LoadNow("One");
        Assert.Equal(new[]
        {
            "a.create", "a.enable", "b.create", "b.enable", "c.create", "c.enable", "d.create", "d.enable", "e.create", "e.enable",
        }, Probe.Journal);
        Assert.Equal("One", host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void LoadingReplacesTheSceneAtTheEndOfTheFrameAndKeepsPersistentObjects()
    {
        using var host = new TestHost();
        host.Scenes.Register("One", () => Tree("one."));
        host.Scenes.Register("Two", () => Tree("two."));
        host.Scenes.LoadNow("One");
        // Made after the load and outside a builder, so it is live at once and would go with scene
        // One if it were not kept.
        var kept = new GameObject("kept");
        kept.AddComponent<Probe>();
        EngineObject.KeepAcrossScenes(kept);
        var oldA = GameObject.Find("one.a")!;
        // Lets the first-frame hooks run before the journal is cleared, leaving only entries from
        // the load onwards.
        host.RunFrame();
        Probe.Journal.Clear();
        host.Scenes.Load("Two");
        Assert.Equal("One", host.Scenes.ActiveScene.Name);   // not before the frame ends
        host.RunFrame();
        Assert.Equal("Two", host.Scenes.ActiveScene.Name);
        // Uses the engine's comparison, which reports a destroyed object as null. Assert.Null
        // would look at the reference, which is still set.
        Assert.True(oldA == null);
        Assert.NotNull(GameObject.Find("two.c"));
        Assert.Null(GameObject.Find("one.c"));
        Assert.True(kept != null);
        Assert.Same(kept, GameObject.Find("kept"));
        Assert.Contains("one.c.destroy", Probe.Journal);
        Assert.DoesNotContain("kept.destroy", Probe.Journal);
    }

    [Fact]
    public void AsyncLoadWaitsAtNinetyPercentUntilActivationIsAllowed()
    {
        using var host = new TestHost();
        host.Scenes.Register("Home", () => new GameObject("home"));
        host.Scenes.Register("Game", () => new GameObject("table"));
        host.Scenes.LoadNow("Game");
        var op = host.Scenes.LoadAsync("Home")!;
        // Set before any frame runs, so the load cannot activate first.
        op.AllowActivation = false;
        host.RunFrames(5);
        // Progress stops at exactly 0.9 however many frames pass, and the operation counts as done
        // only after activation.
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.NotNull(GameObject.Find("table"));   // the preload does not disturb the running scene
        op.AllowActivation = true;
        // One frame after permission is given, the swap is complete and the old scene's object is
        // gone.
        host.RunFrame();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.NotNull(GameObject.Find("home"));
        Assert.Null(GameObject.Find("table"));
    }

    private sealed class Waiter : Behaviour
    {
        /// <summary>
        /// Set only when the body gets past its wait, which tells a routine that was resumed from
        /// one that was merely ended.
        /// </summary>
        public bool Resumed;
        public IEnumerator WaitFor(AsyncOperation op)
        {
            yield return op;
            Resumed = true;
        }
    }

    [Fact]
    public void RoutinesOfTheOldSceneEndAndPersistentOnesGoOn()
    {
        using var host = new TestHost();
        host.Scenes.Register("A", () => new GameObject("sceneHost").AddComponent<Waiter>());
        host.Scenes.Register("B", () => { });
        host.Scenes.LoadNow("A");
        var sceneWaiter = GameObject.Find("sceneHost")!.GetComponent<Waiter>()!;
        var keptGo = new GameObject("kept");
        var kept = keptGo.AddComponent<Waiter>();
        EngineObject.KeepAcrossScenes(keptGo);
        // Both routines wait for the same operation, so only the fate of their owners differs.
        var op = host.Scenes.LoadAsync("B")!;
        var r1 = sceneWaiter.StartRoutine(sceneWaiter.WaitFor(op));
        var r2 = kept.StartRoutine(kept.WaitFor(op));
        host.RunFrames(3);
        // Finished without having resumed: the routine ended together with its owner's scene and
        // its remaining code never ran.
        Assert.True(r1.IsFinished);
        Assert.False(sceneWaiter.Resumed);
        Assert.True(kept.Resumed);
        Assert.True(r2.IsFinished);
    }

    [Fact]
    public void AnUnknownSceneIsLoggedAndNothingChanges()
    {
        using var host = new TestHost();
        host.ExpectError("'Nowhere' couldn't be loaded");
        // An unknown name gives null and no exception, from both ways of loading. Each call logs
        // its own error, hence the count of two.
        Assert.Null(host.Scenes.LoadAsync("Nowhere"));
        Assert.Null(host.Scenes.LoadNow("Nowhere"));
        Assert.Equal(2, host.Log.Messages(LogLevel.Error).Count(m => m.Contains("Nowhere")));
    }
}
