using System.Numerics;

namespace Engine;

/// <summary>
/// Places the active children of its object (those with UI rectangles and not ignoring layout) inside its
/// rectangle minus the padding, aligned by <see cref="ChildAlignment"/>. The UI system runs every enabled group
/// once a frame before drawing, in four passes: widths the groups want (children first), widths set (parents
/// first), then the same for heights. In that pass a group writes a child only when the place it computes has
/// changed, so a child moved by hand stays until the layout itself changes; the public pass methods, called
/// directly (a forced layout), always write.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement
{
    private readonly List<RectTransform> rectChildren = new();
    private Vector2 totalMin, totalPreferred, totalFlexible;
    private Dictionary<(RectTransform, int), Vector2>? driven;
    internal bool onlyChanges;

    /// <summary>The space kept free inside the rectangle.</summary>
    public Padding Padding { get; set; }

    /// <summary>Where the children sit when they do not fill the rectangle.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>The group's rectangle.</summary>
    public RectTransform RectTransform => UiSystem.RequireRect(this);

    /// <summary>The children the group places, in order (as of the last width pass).</summary>
    protected IReadOnlyList<RectTransform> RectChildren => rectChildren;

    /// <summary>Gathers the children and computes the widths the group wants.</summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        rectChildren.Clear();
        foreach (var child in RectTransform.Children)
        {
            if (child is not RectTransform rt || child.destroyed || !child.GameObject.ActiveInHierarchy) continue;
            if (LayoutUtility.IgnoresLayout(rt)) continue;
            rectChildren.Add(rt);
        }
    }

    /// <summary>Computes the heights the group wants.</summary>
    public abstract void CalculateLayoutInputVertical();

    /// <summary>Sets the children's horizontal places and sizes.</summary>
    public abstract void SetLayoutHorizontal();

    /// <summary>Sets the children's vertical places and sizes.</summary>
    public abstract void SetLayoutVertical();

    /// <summary>The total minimum, preferred and flexible sizes the group reports along an axis.</summary>
    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0)
        {
            totalMin.X = min;
            totalPreferred.X = preferred;
            totalFlexible.X = flexible;
        }
        else
        {
            totalMin.Y = min;
            totalPreferred.Y = preferred;
            totalFlexible.Y = flexible;
        }
    }

    /// <summary>The total minimum size along an axis, padding included.</summary>
    protected float GetTotalMinSize(int axis) => axis == 0 ? totalMin.X : totalMin.Y;

    /// <summary>The total preferred size along an axis, padding included.</summary>
    protected float GetTotalPreferredSize(int axis) => axis == 0 ? totalPreferred.X : totalPreferred.Y;

    /// <summary>The total flexible size along an axis.</summary>
    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? totalFlexible.X : totalFlexible.Y;

    /// <summary>0, 0.5 or 1: where along the axis the children are aligned (for y, 0 is the top).</summary>
    protected float GetAlignmentOnAxis(int axis) => axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Where along an axis content of the given size starts, from the left or top edge, for the alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        float available = axis == 0 ? RectTransform.Size.X : RectTransform.Size.Y;
        float surplus = available - required;
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>
    /// Places a child along an axis: <paramref name="pos"/> from the left (x) or top (y) edge, <paramref name="size"/>
    /// long (none keeps the child's own size).
    /// </summary>
    protected void SetChildAlongAxis(RectTransform child, int axis, float pos, float? size = null)
    {
        float used = size ?? (axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y);
        var key = (child, axis);
        var value = new Vector2(pos, used);
        driven ??= new Dictionary<(RectTransform, int), Vector2>();
        if (onlyChanges && driven.TryGetValue(key, out var last) && last == value) return;
        driven[key] = value;
        child.SetInsetAndSizeFromParentEdge(axis == 0 ? Edge.Left : Edge.Top, pos, used);
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => driven?.Clear();

    /// <inheritdoc/>
    protected internal override void OnDisable() => driven?.Clear();

    /// <inheritdoc/>
    protected internal override void OnCopied(Component original) => driven = null;

    float ILayoutElement.MinWidth => totalMin.X;
    float ILayoutElement.PreferredWidth => totalPreferred.X;
    float ILayoutElement.FlexibleWidth => totalFlexible.X;
    float ILayoutElement.MinHeight => totalMin.Y;
    float ILayoutElement.PreferredHeight => totalPreferred.Y;
    float ILayoutElement.FlexibleHeight => totalFlexible.Y;
    int ILayoutElement.LayoutPriority => 0;
}
