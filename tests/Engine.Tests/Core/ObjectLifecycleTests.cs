/*
 * Covers the life of game objects and components: creation, activation, deferred and immediate
 * destruction, lookup, parenting, and the focus and quit hooks. Most tests make a TestHost, build
 * a small tree and compare Probe.Journal, the list of hooks that ran, with the exact expected
 * order. Destruction normally waits for the end of a frame, so tests call RunFrame between Destroy
 * and the checks that something is gone.
 */
using Engine;

namespace Engine.Tests.Core;

public class ObjectLifecycleTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each starts with an empty journal.
    /// </summary>
    public ObjectLifecycleTests() => Probe.Journal.Clear();

    [Fact]
    public void AddingAComponentRunsItsCreationAndEnableHooksInsideTheCall()
    {
        using var host = new TestHost();
        var go = new GameObject("a");
        go.AddComponent<Probe>();
        Assert.Equal(new[] { "a.create", "a.enable" }, Probe.Journal);
    }

    [Fact]
    public void AComponentOnAnInactiveObjectIsCreatedWhenTheObjectFirstBecomesActive()
    {
        using var host = new TestHost();
        var parent = new GameObject("p");
        // Switched off before the child is attached, so the child's own flag stays true while it
        // is inactive through its parent. Its creation hook waits for the first activation and is
        // not repeated: the second round gives only disable and enable.
        parent.SetActive(false);
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Probe>();
        Assert.Empty(Probe.Journal);
        parent.SetActive(true);
        Assert.Equal(new[] { "c.create", "c.enable" }, Probe.Journal);
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(new[] { "c.create", "c.enable", "c.disable", "c.enable" }, Probe.Journal);
        Assert.True(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrameAndThenReadsAsNone()
    {
        using var host = new TestHost();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        var probe = child.AddComponent<Probe>();
        host.RunFrame();
        Probe.Journal.Clear();
        EngineObject.Destroy(parent);
        // Until a frame has run, the destroyed tree still reads as alive, active and attached.
        Assert.True(parent != null);
        Assert.True(child.ActiveInHierarchy);
        Assert.Equal(1, parent.Transform.ChildCount);
        host.RunFrame();   // the child still gets this frame's hooks
        Assert.Equal(new[] { "c.update", "c.late", "c.disable", "c.destroy" }, Probe.Journal);
        // The variables still hold their references; engine objects define == so that a destroyed
        // one equals null. Code that tests by reference alone would not notice the destruction.
        Assert.True(parent == null);
        Assert.True(child == null);
        Assert.True(probe == null);
        Assert.False(EngineObject.IsAlive(probe));
        Assert.Null(GameObject.Find("p"));
        Assert.Null(GameObject.FindObjectOfType<Probe>());
    }

    [Fact]
    public void DestroyingOnlyAComponentLeavesItsObject()
    {
        using var host = new TestHost();
        var go = new GameObject("a");
        var probe = go.AddComponent<Probe>();
        // The object survives and only loses the component, which GetComponent no longer returns.
        EngineObject.Destroy(probe);
        host.RunFrame();
        Assert.True(go != null);
        Assert.True(probe == null);
        Assert.Null(go.GetComponent<Probe>());
    }

    [Fact]
    public void DestroyImmediateDetachesAndDestroysAtOnce()
    {
        using var host = new TestHost();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Probe>();
        Probe.Journal.Clear();
        EngineObject.DestroyImmediate(child);
        // Both hooks ran inside the call, without a frame, and the parent has already lost the
        // child.
        Assert.Equal(new[] { "c.disable", "c.destroy" }, Probe.Journal);
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.True(child == null);
    }

    private sealed class SelfDestroyer : Behaviour
    {
        /// <summary>
        /// This runs inside AddComponent, before the first frame. An object destroyed after it has
        /// started still gets that frame's update, but this one must get none, and OnUpdate throws
        /// to prove it.
        /// </summary>
        protected internal override void OnCreate() => Destroy(GameObject);
        protected internal override void OnUpdate() => throw new InvalidOperationException("must not update");
    }

    [Fact]
    public void AnObjectMayDestroyItselfInItsCreationHook()
    {
        using var host = new TestHost();
        using var logs = Log.Capture();
        var go = new GameObject("x");
        go.AddComponent<SelfDestroyer>();
        host.RunFrames(2);
        Assert.True(go == null);
        Assert.Empty(logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void FindSeesActiveObjectsOnlyWhileChildLookupSeesInactiveOnes()
    {
        using var host = new TestHost();
        var canvas = new GameObject("Canvas");
        var panel = new GameObject("charityPanel");
        panel.Transform.SetParent(canvas.Transform);
        var deep = new GameObject("deep");
        deep.Transform.SetParent(panel.Transform);
        deep.AddComponent<Probe>();

        // Find takes either a slash-separated path from the root or a bare name, which also
        // matches a nested object.
        Assert.Same(panel, GameObject.Find("Canvas/charityPanel"));
        Assert.Same(panel, GameObject.Find("charityPanel"));
        Assert.Same(deep, GameObject.Find("Canvas/charityPanel/deep"));
        Assert.NotNull(GameObject.FindObjectOfType<Probe>());

        // Turning off the panel hides "deep" as well, although its own flag is still on.
        // Transform.Find walks the children whatever their state, while GetComponentInChildren
        // skips inactive ones unless asked.
        panel.SetActive(false);
        Assert.Null(GameObject.Find("Canvas/charityPanel"));
        Assert.Null(GameObject.Find("charityPanel"));
        Assert.Null(GameObject.Find("deep"));
        Assert.Null(GameObject.FindObjectOfType<Probe>());
        Assert.Same(panel.Transform, canvas.Transform.Find("charityPanel"));
        Assert.Same(deep.Transform, canvas.Transform.Find("charityPanel/deep"));
        Assert.NotNull(canvas.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Null(canvas.GetComponentInChildren<Probe>());
    }

    [Fact]
    public void SiblingOrderCanBeChangedAndIsKept()
    {
        using var host = new TestHost();
        var root = new GameObject("root").Transform;
        var kids = Enumerable.Range(0, 4).Select(i => new GameObject($"k{i}").Transform).ToArray();
        foreach (var k in kids) k.SetParent(root);
        // From k0 k1 k2 k3: k3 first gives k3 k0 k1 k2, k0 last gives k3 k1 k2 k0, and k1 at 99 is
        // cut to the last place, giving k3 k2 k0 k1.
        kids[3].SetAsFirstSibling();
        kids[0].SetAsLastSibling();
        kids[1].SetSiblingIndex(99);
        Assert.Equal(new[] { "k3", "k2", "k0", "k1" }, root.Children.Select(c => c.Name));
        Assert.Equal(2, kids[0].GetSiblingIndex());
    }

    [Fact]
    public void ParentingKeepsWorldPlacementOrLocalValuesAsAsked()
    {
        using var host = new TestHost();
        var a = new GameObject("a").Transform;
        a.LocalPosition = new System.Numerics.Vector3(100, 50, 0);
        a.LocalEulerAngles = new System.Numerics.Vector3(0, 0, 90);
        a.LocalScale = new System.Numerics.Vector3(2, 2, 1);
        var b = new GameObject("b").Transform;
        b.LocalPosition = new System.Numerics.Vector3(10, 0, 0);
        // The world position stays at (10, 0, 0), so the local values have to be recomputed
        // against a's move, turn and scale.
        b.SetParent(a, worldPositionStays: true);
        AssertNear(new(10, 0, 0), b.Position);
        var c = new GameObject("c").Transform;
        c.LocalPosition = new System.Numerics.Vector3(10, 0, 0);
        c.SetParent(a, worldPositionStays: false);
        // local (10, 0) scaled by 2 and turned a quarter turn, then moved by (100, 50)
        AssertNear(new(100, 70, 0), c.Position);
        // c is already a child of a, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(c));
    }

    private static void AssertNear(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual)
    {
        // Compares by distance, because turning and scaling leave small rounding errors that exact
        // equality would reject.
        Assert.True(System.Numerics.Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void FocusAndQuitReachEveryLiveComponent()
    {
        using var host = new TestHost();
        var a = new GameObject("a");
        a.AddComponent<Probe>();
        var b = new GameObject("b");
        b.AddComponent<Probe>();
        // b was created while active and is then switched off: it gets no update or late hook, yet
        // focus and quit still reach it.
        b.SetActive(false);
        Probe.Journal.Clear();
        host.SetFocus(false);
        host.SetFocus(true);
        // Quit only asks for the end. The next frame runs its update and late hooks first and then
        // sends the quit hook.
        host.Quit();
        host.RunFrame();
        // The start hooks are filtered out because they are not the subject here; a's first frame
        // falls within this journal.
        Assert.Equal(new[] { "a.blur", "b.blur", "a.focus", "b.focus", "a.update", "a.late", "a.quit", "b.quit" }, Probe.Journal.Where(j => !j.EndsWith("start")));
        Assert.False(host.IsRunning);
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("update failed");
    }

    [Fact]
    public void AThrowingHookIsLoggedAndTheFrameGoesOnUnderTheWindowsPolicy()
    {
        using var host = new TestHost(new HostOptions { Errors = ErrorPolicy.LogAndContinue });
        host.ExpectError("update failed");
        new GameObject("bad").AddComponent<Thrower>();
        new GameObject("good").AddComponent<Probe>();
        host.RunFrames(2);
        // "bad" throws in both frames and is neither removed nor silenced, so its error is logged
        // twice, and "good" still updates in both.
        Assert.Equal(2, Probe.Journal.Count(j => j == "good.update"));
        Assert.Equal(2, host.Log.Messages(LogLevel.Error).Count(m => m.StartsWith("OnUpdate of Thrower on 'bad' failed: InvalidOperationException: update failed", StringComparison.Ordinal)));
    }
}
