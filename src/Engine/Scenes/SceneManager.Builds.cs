namespace Engine;

public sealed partial class SceneManager
{
    // Builds in progress, innermost last: a scene builder may load a template (built on first load) or make a copy.
    private readonly List<Build> builds = new(4);

    /// <summary>The innermost scene or template build in progress; copies do not count.</summary>
    private Build? Building
    {
        get
        {
            for (int i = builds.Count - 1; i >= 0; i--)
                if (builds[i].Kind != BuildKind.Copy) return builds[i];
            return null;
        }
    }

    /// <summary>The scene new root objects join: the scene being built, else the active one.</summary>
    internal Scene SceneForNewObjects
    {
        get
        {
            for (int i = builds.Count - 1; i >= 0; i--)
                if (builds[i].Kind == BuildKind.Scene) return builds[i].Scene!;
            return active;
        }
    }

    internal Build Begin(BuildKind kind, Scene? scene)
    {
        var b = new Build(kind, scene);
        builds.Add(b);
        return b;
    }

    internal void End(Build b) => builds.Remove(b);

    /// <summary>
    /// Places a new object. Made by a scene or template build, it belongs to that build; made <paramref name="live"/>
    /// or outside any build, it joins its scene as at run time.
    /// </summary>
    internal void PlaceNewRoot(GameObject go, bool live)
    {
        var b = live ? null : Building;
        if (b is { Kind: BuildKind.Template })
        {
            go.isTemplate = true;
            Claim(go, b);
            return;
        }
        go.scene = SceneForNewObjects;
        go.scene.roots.Add(go);
        if (b is not null) Claim(go, b);
    }

    /// <summary>Places the root of a finished copy where a new object would go, without claiming it.</summary>
    internal void PlaceCopy(GameObject root)
    {
        if (Building is { Kind: BuildKind.Template })
        {
            root.isTemplate = true;
            return;
        }
        root.scene = SceneForNewObjects;
        root.scene.roots.Add(root);
    }

    /// <summary>
    /// Ends a copy: inside a scene or template build the copy becomes part of it (its hooks run when the build ends);
    /// otherwise its hooks run now, depth first.
    /// </summary>
    internal void FinishCopy(GameObject root)
    {
        var outer = Building;
        if (outer is not null)
        {
            SetBuild(root, outer);
            outer.Made.Add(root);
            Lifecycle.RefreshActive(root);
        }
        else Lifecycle.ActivationPass(root);
    }

    private static void Claim(GameObject go, Build b)
    {
        go.build = b;
        b.Made.Add(go);
    }

    internal static void SetBuild(GameObject go, Build? b)
    {
        go.build = b;
        var kids = go.transform.children;
        for (int i = 0; i < kids.Count; i++) SetBuild(kids[i].gameObject, b);
    }

    /// <summary>
    /// After a build: the objects it made that no activation pass has reached yet (put under objects that lived before
    /// the build, or kept across scenes) run their hooks, each from the highest of its objects that still waits; the
    /// template objects of a template build stay without hooks.
    /// </summary>
    private static void ActivateRest(Build b)
    {
        foreach (var go in b.Made)
        {
            if (go.destroyed || go.build != b) continue;
            if (go.isTemplate)
            {
                SetBuild(go, null);
                continue;
            }
            var top = go;
            for (var t = go.transform.parent; t is not null && t.gameObject.build == b; t = t.parent) top = t.gameObject;
            Lifecycle.ActivationPass(top);
        }
    }
}
