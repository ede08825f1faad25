namespace Engine;

/// <summary>Runs the layout of one part of the UI at once, instead of waiting for the frame's layout pass.</summary>
public static class LayoutRebuilder
{
    /// <summary>
    /// Lays out <paramref name="root"/> and everything below it now: the widths the groups want (children first),
    /// the widths set (parents first), then the same for heights. Every child is written.
    /// </summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        var controllers = new List<Component>();
        Collect(root, controllers);
        UiSystem.RunLayout(controllers, force: true);
    }

    private static void Collect(Transform t, List<Component> into)
    {
        var go = t.GameObject;
        if (go.destroyed || !go.ActiveInHierarchy) return;
        foreach (var c in go.components)
            if (c is ContentSizeFitter f && f.IsActiveAndEnabled) into.Add(f);
        foreach (var c in go.components)
            if (c is LayoutGroup g && g.IsActiveAndEnabled) into.Add(g);
        foreach (var child in t.Children) Collect(child, into);
    }
}
