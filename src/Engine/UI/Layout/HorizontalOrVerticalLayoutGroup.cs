/*
 * Measures and places children along one axis at a time, for a row or a column. CalcAlongAxis
 * stores the group's totals in the base class, and SetChildrenAlongAxis reads them back to decide
 * how much room there is to share, so an axis must be calculated before it is placed. Both read
 * child sizes through GetChildSizes with the same settings, which keeps the totals in step with
 * the places. Along the stacking direction sizes add up; across it the largest child counts.
 */
namespace Engine;

/// <summary>
/// Places children in a row or a column, <see cref="Spacing"/> apart. With child size control a child gets a size
/// between its minimum and preferred size (by how much room there is) plus its share of any spare room by its
/// flexible size (at least 1 each with force-expand); without, children keep their sizes and force-expand only
/// spreads their places.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>The space between neighbouring children.</summary>
    public float Spacing { get; set; }

    /// <summary>Children share the spare width.</summary>
    public bool ChildForceExpandWidth { get; set; } = true;

    /// <summary>Children share the spare height.</summary>
    public bool ChildForceExpandHeight { get; set; } = true;

    /// <summary>The group sets the children's widths.</summary>
    public bool ChildControlWidth { get; set; }

    /// <summary>The group sets the children's heights.</summary>
    public bool ChildControlHeight { get; set; }

    /// <summary>Computes the group's wanted size along <paramref name="axis"/>.</summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        bool controlSize = axis == 0 ? ChildControlWidth : ChildControlHeight;
        bool forceExpand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0;
        // True when the axis runs across the stacking direction: the width of a column or the
        // height of a row.
        bool alongOtherAxis = isVertical ^ (axis == 1);
        var children = RectChildren;
        foreach (var child in children)
        {
            GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
            if (alongOtherAxis)
            {
                // Padding is added per child here because the maximum is compared with a total
                // that already holds it.
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }
        // The loop added a gap after every child, so the last one is removed. Without children no
        // gap was added.
        if (!alongOtherAxis && children.Count > 0)
        {
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }
        // A child may report a preferred size below its minimum; the group's preferred total is
        // kept at or above its minimum total.
        totalPreferred = MathF.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    /// <summary>Places the children along <paramref name="axis"/>.</summary>
    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        float size = axis == 0 ? RectTransform.Size.X : RectTransform.Size.Y;
        bool controlSize = axis == 0 ? ChildControlWidth : ChildControlHeight;
        bool forceExpand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        float alignment = GetAlignmentOnAxis(axis);
        bool alongOtherAxis = isVertical ^ (axis == 1);
        var children = RectChildren;
        if (alongOtherAxis)
        {
            float inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            foreach (var child in children)
            {
                GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
                // A child gets the inner room, but no less than its minimum and, unless flexible,
                // no more than its preferred size. With 180 inside, minimum 50 and preferred 100
                // it gets 100, or 180 if flexible. A minimum larger than the room overflows.
                float required = Math.Clamp(inner, min, flexible > 0 ? MathF.Max(min, size) : MathF.Max(min, preferred));
                float start = GetStartOffset(axis, required);
                if (controlSize) SetChildAlongAxis(child, axis, start, required);
                else
                {
                    float own = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
                    // The child keeps its size and is aligned inside its slot: 60 in a slot of
                    // 180, centred, moves in by 60.
                    SetChildAlongAxis(child, axis, start + (required - own) * alignment);
                }
            }
            return;
        }
        float pos = axis == 0 ? Padding.Left : Padding.Top;
        float flexibleMultiplier = 0;
        float surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0)
        {
            // With nobody to take the spare room, the children are aligned as one block. The total
            // includes padding and GetStartOffset adds it again, so it is subtracted first.
            if (GetTotalFlexibleSize(axis) == 0) pos = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else flexibleMultiplier = surplus / GetTotalFlexibleSize(axis);
        }
        float minMaxLerp = 0;
        float tMin = GetTotalMinSize(axis), tPref = GetTotalPreferredSize(axis);
        // How far the group is from its minimum (0) to its preferred size (1). At 200 between 100
        // and 300 it is 0.5, so a child of 40 to 80 gets 60. Equal totals would divide by zero and
        // leave it at 0; below the minimum, children keep their minimum and overflow.
        if (tMin != tPref) minMaxLerp = Math.Clamp((size - tMin) / (tPref - tMin), 0f, 1f);
        foreach (var child in children)
        {
            GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
            float childSize = float.Lerp(min, preferred, minMaxLerp) + flexible * flexibleMultiplier;
            if (controlSize) SetChildAlongAxis(child, axis, pos, childSize);
            else
            {
                float own = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
                SetChildAlongAxis(child, axis, pos + (childSize - own) * alignment);
            }
            // Advances by the slot and not by the child's own size, which is how force-expand
            // spreads children that keep their sizes.
            pos += childSize + Spacing;
        }
    }

    /// <summary>
    /// Gives the sizes both passes work with. Without size control the child's SizeDelta serves as
    /// both minimum and preferred size, and its layout reports are not consulted.
    /// </summary>
    private static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand, out float min, out float preferred, out float flexible)
    {
        if (!controlSize)
        {
            min = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Applied after both branches, so children without size control also get a share. It is a
        // floor: 0 becomes 1, while 3 stays 3.
        if (forceExpand) flexible = MathF.Max(flexible, 1);
    }
}
