/*
 * Drives objects and components through their states by setting flags and calling the matching
 * Behaviour hooks through the host. Attaching, enabling, activating and the end of a build lead to
 * Activate or Enable; deactivating and destroying lead to Disable. These helpers set created and
 * enabledState before they call the hook, so reaching a component again, even from inside that
 * hook, does not repeat it. Destroy only marks and queues, while Finish does the actual teardown.
 */
namespace Engine;

/// <summary>
/// The rules by which components are created, enabled, disabled and destroyed. Hooks run on the main thread,
/// for one object in component order, for a hierarchy depth first in sibling order. An object that belongs to a
/// build in progress (<see cref="GameObject.build"/>: a scene or template being built, a copy being made) and a
/// template object run no hooks; the build's end runs them (see <see cref="SceneManager"/>).
/// </summary>
internal static class Lifecycle
{
    private static bool Waits(GameObject go) => go.isTemplate || go.build is not null;

    /// <summary>
    /// The transform is marked created here directly, because it is attached without going through
    /// Activate. Activity is computed as for a root, from the object's own flags alone.
    /// </summary>
    internal static void AttachNew(GameObject go, Transform tr, bool live)
    {
        tr.gameObject = go;
        go.transform = tr;
        go.AddToComponents(tr);
        tr.created = true;
        var host = Host.RequireCurrent();
        host.Scenes.PlaceNewRoot(go, live);
        go.activeInHierarchy = go.activeSelf && !go.isTemplate;
    }

    /// <summary>
    /// A component that arrives while its object is in a build or inactive keeps created false;
    /// ActivationPass or Propagate later finds it in the component list and activates it.
    /// </summary>
    internal static void AttachComponent(GameObject go, Component c)
    {
        c.gameObject = go;
        go.AddToComponents(c);
        if (Waits(go)) return;
        if (go.activeInHierarchy) Activate(Host.RequireCurrent(), c);
    }

    /// <summary>
    /// Swaps the transform in place: the new one takes the old one's index among its siblings and
    /// in the component list, so sibling order and hook order stay the same. The old one is only
    /// flagged as destroyed, without passing through FinishComponent.
    /// </summary>
    internal static Transform ReplaceTransform(GameObject go, Type type)
    {
        var old = go.transform;
        var tr = (Transform)Activator.CreateInstance(type, nonPublic: true)!;
        tr.gameObject = go;
        tr.created = true;
        old.CopyLocalTo(tr);
        tr.parent = old.parent;
        if (old.parent is not null)
        {
            int i = old.parent.children.IndexOf(old);
            old.parent.children[i] = tr;
        }
        tr.children.AddRange(old.children);
        foreach (var child in tr.children) child.parent = tr;
        old.children.Clear();
        go.components[go.components.IndexOf(old)] = tr;
        go.traits |= tr.traits;
        go.AddSubtreeTraits(tr.traits);
        go.transform = tr;
        old.destroyed = true;
        // Runs after the links are set, since it walks down the new children, whose cached world
        // matrices were computed through the old transform.
        tr.MarkDirty();
        tr.OnReplacedTransform();
        return tr;
    }

    /// <summary>Creation and enable hooks of one component whose object is active.</summary>
    private static void Activate(Host host, Component c)
    {
        if (c.destroyed) return;
        if (!c.created)
        {
            c.created = true;
            if (c is Behaviour b0) host.Invoke(b0, "OnCreate", static b => b.OnCreate());
        }
        // OnCreate may have destroyed or disabled the component or deactivated its object, so
        // these conditions are read after that hook.
        if (c is Behaviour b && !c.destroyed && b.enabled && !b.enabledState && c.gameObject.ActiveInHierarchy)
            Enable(host, b);
    }

    /// <summary>
    /// The start hook is queued once: enabling, disabling and enabling again before the first
    /// RunStarts gives two OnEnable calls but one entry in the start queue.
    /// </summary>
    private static void Enable(Host host, Behaviour b)
    {
        b.enabledState = true;
        host.Updates.Register(b);
        if (!b.started && !b.startQueued)
        {
            b.startQueued = true;
            host.Updates.QueueStart(b);
        }
        host.Invoke(b, "OnEnable", static x => x.OnEnable());
    }

    /// <summary>
    /// A behaviour that is not enabled gets no OnDisable. A queued start stays queued; RunStarts
    /// drops it if enabledState is still false by then.
    /// </summary>
    private static void Disable(Host host, Behaviour b)
    {
        if (!b.enabledState) return;
        b.enabledState = false;
        host.Updates.Unregister(b);
        host.Invoke(b, "OnDisable", static x => x.OnDisable());
    }

    internal static void RefreshEnabled(Behaviour b)
    {
        var host = Host.RequireCurrent();
        var go = b.gameObject;
        // The && binds first: a template gets no hooks here, while an object in a build is skipped
        // only if this behaviour was not yet created.
        if (go.isTemplate || !b.created && go.build is not null) return;
        if (b.enabled && go.ActiveInHierarchy)
        {
            if (!b.created) Activate(host, b);
            else if (!b.enabledState) Enable(host, b);
        }
        else Disable(host, b);
    }

    /// <summary>Recomputes active-in-hierarchy below <paramref name="go"/> and runs the hooks of what changed.</summary>
    internal static void RefreshActive(GameObject go)
    {
        bool parentActive = go.transform.parent is null ? !go.isTemplate : go.transform.parent.gameObject.activeInHierarchy;
        Host? host = null;
        Propagate(ref host, go, parentActive);
    }

    /// <summary>Sets active-in-hierarchy below a parent; <paramref name="host"/> is looked up once, when a hook is first due.</summary>
    private static void Propagate(ref Host? host, GameObject go, bool parentActive)
    {
        bool now = parentActive && go.activeSelf && !go.isTemplate;
        bool was = go.activeInHierarchy;
        // Stored before the hooks run, so they read the new state. An object in a build gets the
        // value too, but its hooks wait for ActivationPass.
        go.activeInHierarchy = now;
        if (was != now && !go.destroyed && go.build is null)
        {
            host ??= Host.RequireCurrent();
            if (now)
            {
                // Walks by index because a hook may add components, which would break a foreach;
                // Activate passes over those already done.
                for (int i = 0; i < go.components.Count; i++) Activate(host, go.components[i]);
            }
            else
            {
                for (int i = 0; i < go.components.Count; i++)
                    if (go.components[i] is Behaviour b)
                    {
                        // Called apart from Disable, which returns early for a behaviour that is
                        // not enabled and would leave its routines running.
                        RoutineRunner.StopAll(b);
                        Disable(host, b);
                    }
            }
        }
        var kids = go.transform.children;
        for (int i = 0; i < kids.Count; i++) Propagate(ref host, kids[i].gameObject, now);
    }

    /// <summary>
    /// Ends the wait of a hierarchy made by a build and runs its pending creation and enable hooks, depth first (after
    /// a build or a copy).
    /// </summary>
    internal static void ActivationPass(GameObject root)
    {
        if (root.destroyed) return;
        // Cleared before the hooks, so a component that one of them adds to this active object
        // activates at once. Children still in the build keep waiting until their own call.
        root.build = null;
        root.activeInHierarchy = (root.transform.parent?.gameObject.activeInHierarchy ?? !root.isTemplate) && root.activeSelf && !root.isTemplate;
        if (root.activeInHierarchy)
        {
            var host = Host.RequireCurrent();
            for (int i = 0; i < root.components.Count; i++) Activate(host, root.components[i]);
        }
        var kids = root.transform.children;
        for (int i = 0; i < kids.Count; i++) ActivationPass(kids[i].gameObject);
    }

    internal static void Reparent(Transform t, Transform? newParent)
    {
        var go = t.gameObject;
        var host = Host.RequireCurrent();
        if (t.parent is not null) t.parent.children.Remove(t);
        else go.scene?.roots.Remove(go);
        var oldScene = go.scene;
        t.parent = newParent;
        if (newParent is null)
        {
            // A child holds no scene of its own (see the other branch), so one moved to the top
            // goes to SceneForNewObjects; a root keeps its scene.
            go.scene = oldScene ?? host.Scenes.SceneForNewObjects;
            if (!go.isTemplate) go.scene.roots.Add(go);
        }
        else
        {
            go.scene = null;
            newParent.children.Add(t);
            newParent.gameObject.AddSubtreeTraits(go.subtreeTraits);
            SetTemplateFlag(go, newParent.gameObject.isTemplate);
        }
        // Comes last because it reads the new parent and the template flag.
        if (!go.destroyed) RefreshActive(go);
    }

    internal static void SetTemplateFlag(GameObject go, bool value)
    {
        // Stops at a match without looking below, which relies on the whole subtree sharing one
        // value.
        if (go.isTemplate == value) return;
        go.isTemplate = value;
        foreach (var c in go.transform.children) SetTemplateFlag(c.gameObject, value);
    }

    internal static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.destroyed || obj.destroyPending) return;
        if (obj is Transform) throw new InvalidOperationException("A transform cannot be destroyed on its own; destroy its object.");
        // Blocks a second queueing, and makes RunStarts skip the pending starts of this object and
        // of those below it.
        obj.destroyPending = true;
        Host.RequireCurrent().QueueDestroy(obj);
    }

    /// <summary>
    /// Does not check destroyPending, so an object already queued can be destroyed at once; a later
    /// Finish on it returns at the destroyed flag.
    /// </summary>
    internal static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.destroyed) return;
        if (obj is Transform) throw new InvalidOperationException("A transform cannot be destroyed on its own; destroy its object.");
        if (obj is GameObject go)
        {
            if (go.transform.parent is not null) go.transform.SetParent(null, false);
            go.SetActive(false);
        }
        Finish(obj);
    }

    /// <summary>Destroys now: disable hooks, destroy hooks, then detach. Children go first.</summary>
    internal static void Finish(EngineObject obj)
    {
        if (obj.destroyed) return;
        var host = Host.RequireCurrent();
        if (obj is GameObject go)
        {
            // Counts down because each Finish removes its child from this list: with three
            // children the indexes 2, 1, 0 stay valid, while counting up would skip the second.
            for (int i = go.transform.children.Count - 1; i >= 0; i--)
                Finish(go.transform.children[i].gameObject);
            for (int i = 0; i < go.components.Count; i++)
                FinishComponent(host, go.components[i]);
            if (go.transform.parent is not null) go.transform.parent.children.Remove(go.transform);
            else go.scene?.roots.Remove(go);
            go.activeInHierarchy = false;
            go.destroyed = true;
        }
        else if (obj is Component c)
        {
            FinishComponent(host, c);
            c.gameObject.components.Remove(c);
        }
    }

    /// <summary>
    /// OnDisable comes before OnDestroy, and destroyed is set after both. A behaviour whose object
    /// was never active still has created false and gets no OnDestroy.
    /// </summary>
    private static void FinishComponent(Host host, Component c)
    {
        if (c.destroyed) return;
        if (c is Behaviour b)
        {
            RoutineRunner.StopAll(b);
            Disable(host, b);
            if (b.created) host.Invoke(b, "OnDestroy", static x => x.OnDestroy());
            host.Updates.Forget(b);
        }
        c.destroyed = true;
        host.OnDestroyed(c);
    }
}
