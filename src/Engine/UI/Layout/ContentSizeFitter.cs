namespace Engine;

/// <summary>
/// Sizes its own rectangle to what its content reports (a layout group or a text on the same object), along the
/// axes that are not left unconstrained; the anchors stay as they are.
/// </summary>
public sealed class ContentSizeFitter : Behaviour
{
    /// <summary>What size an axis is fitted to.</summary>
    public enum FitMode
    {
        Unconstrained,
        MinSize,
        PreferredSize,
    }

    /// <summary>How the width is fitted.</summary>
    public FitMode HorizontalFit { get; set; } = FitMode.Unconstrained;

    /// <summary>How the height is fitted.</summary>
    public FitMode VerticalFit { get; set; } = FitMode.Unconstrained;

    /// <summary>Applies the horizontal fit.</summary>
    public void SetLayoutHorizontal() => Fit(0, HorizontalFit);

    /// <summary>Applies the vertical fit.</summary>
    public void SetLayoutVertical() => Fit(1, VerticalFit);

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        var rect = UiSystem.RequireRect(this);
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        float current = axis == 0 ? rect.Size.X : rect.Size.Y;
        if (current != size) rect.SetSizeWithCurrentAnchors(axis == 0 ? Axis.Horizontal : Axis.Vertical, size);
    }
}
