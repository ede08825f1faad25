namespace Engine;

public sealed partial class UiSystem
{
    /// <summary>
    /// Runs layout controllers given in hierarchy order (fitters before the groups of the same object): widths
    /// wanted, children first; widths set, parents first; heights wanted; heights set. Without
    /// <paramref name="force"/>, groups write only the children whose computed place changed.
    /// </summary>
    internal static void RunLayout(List<Component> controllers, bool force)
    {
        int n = controllers.Count;
        if (n == 0) return;
        for (int i = n - 1; i >= 0; i--)
            if (controllers[i] is LayoutGroup g) Guard(g, static x => ((LayoutGroup)x).CalculateLayoutInputHorizontal());
        for (int i = 0; i < n; i++)
        {
            switch (controllers[i])
            {
                case ContentSizeFitter f:
                    Guard(f, static x => ((ContentSizeFitter)x).SetLayoutHorizontal());
                    break;
                case LayoutGroup g:
                    g.onlyChanges = !force;
                    Guard(g, static x => ((LayoutGroup)x).SetLayoutHorizontal());
                    g.onlyChanges = false;
                    break;
            }
        }
        for (int i = n - 1; i >= 0; i--)
            if (controllers[i] is LayoutGroup g) Guard(g, static x => ((LayoutGroup)x).CalculateLayoutInputVertical());
        for (int i = 0; i < n; i++)
        {
            switch (controllers[i])
            {
                case ContentSizeFitter f:
                    Guard(f, static x => ((ContentSizeFitter)x).SetLayoutVertical());
                    break;
                case LayoutGroup g:
                    g.onlyChanges = !force;
                    Guard(g, static x => ((LayoutGroup)x).SetLayoutVertical());
                    g.onlyChanges = false;
                    break;
            }
        }
    }

    private static void Guard(Component c, Action<Component> step)
    {
        if (c.destroyed) return;
        try
        {
            step(c);
        }
        catch (Exception e) when (e is not HostFaultedException)
        {
            Host.Report(e, Host.Describe("Layout", c));
        }
    }
}
