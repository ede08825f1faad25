/*
 * Checks when creation hooks run for objects made inside a scene builder, inside a template
 * builder or while a copy is being made. The tests register a builder on a fresh host, trigger it
 * with LoadNow or Resources.Load, and compare the order of entries in the static Probe.Journal.
 * Hooks of plain objects made in a builder are held until the build ends, while objects from
 * CreateLive, and components added to live objects during a copy, get theirs inside AddComponent.
 * Objects that remain part of a template get none.
 */
using Engine;
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

/// <summary>
/// What a scene or template builder, or a copy, may touch: objects made for the run behave as at run time, and
/// everything a build made gets its hooks when the build ends, wherever it was put.
/// </summary>
public class BuildHookTests
{
    /// <summary>
    /// The test runner makes a new instance for each test, so this empties the static journal in
    /// time. Leftover entries would break the exact comparisons.
    /// </summary>
    public BuildHookTests() => Probe.Journal.Clear();

    /// <summary>A manager made on first use, as the app's single instances are: live, kept across scenes.</summary>
    public sealed class Manager : Probe
    {
        public static readonly HostLocal<Manager?> Registered = new();

        public static Manager Instance
        {
            get
            {
                // The pattern rules out a null reference. The second test uses the engine's
                // comparison, in which a destroyed object equals null, so a dead manager is
                // replaced and not returned.
                if (Registered.Value is { } m && m != null) return m;
                // A plain new GameObject would have its hooks held back during a build. Registered
                // would then still be empty after AddComponent, and a second use of Instance in
                // the same builder would make a second manager.
                var go = GameObject.CreateLive("manager");
                var made = go.AddComponent<Manager>();
                // Moves the manager to the persistent scene, so replacing the active scene does
                // not destroy it.
                EngineObject.KeepAcrossScenes(go);
                return made;
            }
        }

        protected internal override void OnCreate()
        {
            base.OnCreate();
            // Runs inside AddComponent, so the manager is registered before Instance returns it.
            Registered.Value = this;
        }
    }

    [Fact]
    public void AManagerFirstTouchedInASceneBuilderIsCreatedInsideTheAddCallAndLivesOn()
    {
        using var host = new TestHost();
        Manager? seen = null;
        host.Scenes.Register("Home", () =>
        {
            // Added before the manager is touched, yet its hooks come later, because this object
            // belongs to the build.
            new GameObject("panel").AddComponent<Probe>();
            seen = Manager.Instance;
            Assert.Equal(new[] { "manager.create", "manager.enable" }, Probe.Journal);
        });
        host.Scenes.Register("Table", () => { });
        host.Scenes.LoadNow("Home");
        host.RunFrame();
        Assert.Same(seen, Manager.Registered.Value);
        // The frame goes phase by phase: start for both, then update, then late. In each phase the
        // manager comes first, matching the order of the creation hooks and not the order of the
        // AddComponent calls.
        Assert.Equal(new[] { "manager.create", "manager.enable", "panel.create", "panel.enable", "manager.start", "panel.start", "manager.update", "panel.update", "manager.late", "panel.late" }, Probe.Journal);
        Assert.Contains(seen!.GameObject, host.Scenes.PersistentScene.Roots);
        // Loading the empty scene replaces Home; the manager must outlive that.
        host.Scenes.LoadNow("Table");
        Assert.True(EngineObject.IsAlive(seen));
    }

    [Fact]
    public void AManagerFirstTouchedInATemplateBuilderIsNoPartOfTheTemplate()
    {
        using var host = new TestHost();
        host.Resources.RegisterTemplate("prefab/row", () =>
        {
            var row = new GameObject("row");
            row.AddComponent<Probe>();
            // Read only for its side effect of making the manager in the middle of a template
            // build.
            _ = Manager.Instance;
            return row;
        });
        var template = Resources.Load<GameObject>("prefab/row")!;
        // The row has a probe too, but as part of the template it leaves no entries.
        Assert.Equal(new[] { "manager.create", "manager.enable" }, Probe.Journal);
        var manager = Manager.Registered.Value!;
        // A template object belongs to no scene, while the manager made during the same build is
        // active in the persistent one.
        Assert.Null(template.Scene);
        Assert.Same(host.Scenes.PersistentScene, manager.GameObject.Scene);
        Assert.True(manager.GameObject.ActiveInHierarchy);
        var copy = EngineObject.Instantiate(template);
        Assert.Null(copy.GetComponentInChildren<Manager>());
        host.RunFrame();
        Assert.Contains("manager.update", Probe.Journal);
    }

    [Fact]
    public void ObjectsABuilderKeepsOrPutsUnderLiveObjectsGetTheirHooksWhenTheBuildEnds()
    {
        using var host = new TestHost();
        // Made outside a builder, so it is already live when the builder hangs a child under it.
        var kept = new GameObject("shell");
        EngineObject.KeepAcrossScenes(kept);
        host.Scenes.Register("Home", () =>
        {
            var stays = new GameObject("stays");
            stays.AddComponent<Probe>();
            EngineObject.KeepAcrossScenes(stays);
            var hung = new GameObject("hung");
            hung.Transform.SetParent(kept.Transform);
            hung.AddComponent<Probe>();
            new GameObject("scene").AddComponent<Probe>();
            // Neither the move to the persistent scene nor a live parent releases the hooks early.
            Assert.Empty(Probe.Journal);
        });
        host.Scenes.LoadNow("Home");
        // The object left in the new scene comes first although it was made last. Those that went
        // elsewhere follow in the order they were made.
        Assert.Equal(new[] { "scene.create", "scene.enable", "stays.create", "stays.enable", "hung.create", "hung.enable" }, Probe.Journal);
        host.RunFrame();
        Assert.Contains("stays.update", Probe.Journal);
        Assert.Contains("hung.update", Probe.Journal);
    }

    [Fact]
    public void AnObjectKeptByATemplateBuilderLeavesTheTemplateAndGetsItsHooks()
    {
        using var host = new TestHost();
        host.Resources.RegisterTemplate("prefab/row", () =>
        {
            var helper = new GameObject("helper");
            helper.AddComponent<Probe>();
            // Takes the helper out of the template, which would otherwise keep it without hooks.
            EngineObject.KeepAcrossScenes(helper);
            return new GameObject("row");
        });
        // Loaded only to make the builder run, so the result is dropped.
        Resources.Load<GameObject>("prefab/row");
        Assert.Equal(new[] { "helper.create", "helper.enable" }, Probe.Journal);
        Assert.NotNull(GameObject.Find("helper"));
    }

    /// <summary>On being copied, tells a live object elsewhere about the copy.</summary>
    public sealed class Announcer : Behaviour
    {
        public GameObject? board;

        /// <summary>
        /// Runs on the copy. The board lies outside the copied hierarchy, so the copied field still
        /// refers to the same live object.
        /// </summary>
        protected internal override void OnCopied(Component original) => board!.AddComponent<Probe>().Tag = "board";
    }

    [Fact]
    public void AComponentAddedToALiveObjectWhileACopyIsMadeIsCreatedInsideTheAddCall()
    {
        using var host = new TestHost();
        var board = new GameObject("board");
        var original = new GameObject("original");
        original.AddComponent<Announcer>().board = board;
        original.AddComponent<Probe>();
        // Drops the entries from setting up the original, leaving only what Instantiate causes.
        Probe.Journal.Clear();
        EngineObject.Instantiate(original);
        // The board's probe is created inside OnCopied; the copy's own hooks run once the copy is whole.
        Assert.Equal(new[] { "board.create", "board.enable", "original.create", "original.enable" }, Probe.Journal);
    }

    [Fact]
    public void ACopyMadeByASceneBuilderWaitsForTheBuildsEnd()
    {
        using var host = new TestHost();
        host.Resources.RegisterTemplate("prefab/row", () =>
        {
            var row = new GameObject("row");
            row.AddComponent<Probe>();
            return row;
        });
        host.Scenes.Register("List", () =>
        {
            var list = new GameObject("list");
            list.AddComponent<Probe>();
            // The template is first loaded here, so its build runs inside the scene build. Neither
            // the template nor its copy may write to the journal yet.
            EngineObject.Instantiate(Resources.Load<GameObject>("prefab/row")!, list.Transform);
            Assert.Empty(Probe.Journal);
            // Lookup by path already works during the build; only the hooks wait.
            Assert.NotNull(GameObject.Find("list/row"));
        });
        host.Scenes.LoadNow("List");
        Assert.Equal(new[] { "list.create", "list.enable", "row.create", "row.enable" }, Probe.Journal);
    }

    [Fact]
    public void FocusAndQuitReachOnlyComponentsWhoseCreationHookHasRun()
    {
        using var host = new TestHost();
        var never = new GameObject("never");
        // Deactivated before the probe is added, so the creation hook never runs for this one. The
        // next object is deactivated afterwards, when its hook has already run.
        never.SetActive(false);
        never.AddComponent<Probe>();
        var hidden = new GameObject("hidden");
        hidden.AddComponent<Probe>();
        hidden.SetActive(false);
        new GameObject("shown").AddComponent<Probe>();
        Probe.Journal.Clear();
        host.SetFocus(false);
        host.SetFocus(true);
        host.Quit();
        host.RunFrame();
        Assert.DoesNotContain(Probe.Journal, j => j.StartsWith("never.", StringComparison.Ordinal));
        // The filter removes what the extra frame adds for the active object. The inactive
        // "hidden" still gets blur, focus and quit, since having been created is what counts.
        Assert.Equal(new[] { "hidden.blur", "shown.blur", "hidden.focus", "shown.focus", "hidden.quit", "shown.quit" }, Probe.Journal.Where(j => !j.EndsWith("start") && !j.EndsWith("update") && !j.EndsWith("late")));
    }
}
