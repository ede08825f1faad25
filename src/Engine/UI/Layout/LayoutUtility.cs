namespace Engine;

/// <summary>Reads the layout sizes an element reports (see <see cref="ILayoutElement"/>).</summary>
public static class LayoutUtility
{
    /// <summary>The minimum size along an axis (0 when nothing reports one).</summary>
    public static float GetMinSize(RectTransform rect, int axis) =>
        Property(rect, axis == 0 ? static e => e.MinWidth : static e => e.MinHeight, 0f);

    /// <summary>The preferred size along an axis: at least the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) =>
        MathF.Max(GetMinSize(rect, axis), Property(rect, axis == 0 ? static e => e.PreferredWidth : static e => e.PreferredHeight, 0f));

    /// <summary>The flexible size along an axis (0 when nothing reports one).</summary>
    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        Property(rect, axis == 0 ? static e => e.FlexibleWidth : static e => e.FlexibleHeight, 0f);

    /// <summary>True when the element stays out of its parent's layout (an enabled layout element says so).</summary>
    public static bool IgnoresLayout(RectTransform rect)
    {
        foreach (var c in rect.GameObject.components)
            if (c is LayoutElement le && le.IsActiveAndEnabled && le.IgnoreLayout) return true;
        return false;
    }

    private static float Property(RectTransform rect, Func<ILayoutElement, float> read, float fallback)
    {
        float value = fallback;
        int priority = int.MinValue;
        foreach (var c in rect.GameObject.components)
        {
            if (c is not ILayoutElement e || c.destroyed) continue;
            if (c is Behaviour b && !b.IsActiveAndEnabled) continue;
            float v = read(e);
            if (v < 0) continue;
            if (e.LayoutPriority > priority)
            {
                priority = e.LayoutPriority;
                value = v;
            }
            else if (e.LayoutPriority == priority && v > value) value = v;
        }
        return value;
    }
}
