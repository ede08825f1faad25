using System.Numerics;
using Engine;

/// <summary>UI rectangle and layout-group operations; the setters allocate nothing.</summary>
public static partial class HelpsFunction
{
    /// <summary>Sets the anchored position's x, keeping its y.</summary>
    public static void SetAnchoredPositionX(RectTransform rect, float x) => rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);

    /// <summary>Sets the anchored position's y, keeping its x.</summary>
    public static void SetAnchoredPositionY(RectTransform rect, float y) => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);

    /// <summary>Sets the horizontal anchors (first the minimum's x, then the maximum's), keeping the vertical ones.</summary>
    public static void SetAnchorX(RectTransform rect, float min, float max)
    {
        rect.AnchorMin = new Vector2(min, rect.AnchorMin.Y);
        rect.AnchorMax = new Vector2(max, rect.AnchorMax.Y);
    }

    /// <summary>Sets both horizontal anchors to <paramref name="val"/>.</summary>
    public static void SetAnchorX(RectTransform rect, float val) => SetAnchorX(rect, val, val);

    /// <summary>Sets the vertical anchors (first the minimum's y, then the maximum's), keeping the horizontal ones.</summary>
    public static void SetAnchorY(RectTransform rect, float min, float max)
    {
        rect.AnchorMin = new Vector2(rect.AnchorMin.X, min);
        rect.AnchorMax = new Vector2(rect.AnchorMax.X, max);
    }

    /// <summary>Sets both vertical anchors to <paramref name="val"/>.</summary>
    public static void SetAnchorY(RectTransform rect, float val) => SetAnchorY(rect, val, val);

    /// <summary>
    /// Turns the element's anchors into the single point <paramref name="anchorCenter"/> while it keeps its size and
    /// its four corners: the size delta becomes the present size, and the anchored position moves by the shift of
    /// the anchor reference point times the parent's size. The reference point is the anchor rectangle's point at the
    /// element's pivot, which for a centred pivot is the anchors' midpoint.
    /// </summary>
    /// <exception cref="InvalidOperationException">The element's parent is not a UI rectangle; nothing is changed.</exception>
    public static void ResetAnchor(RectTransform rect, Vector2 anchorCenter)
    {
        var parent = rect.ParentRect ?? throw new InvalidOperationException($"'{rect.Name}' has no UI rectangle as parent, so its anchors cannot be reset.");
        Vector2 m = rect.AnchorMin, M = rect.AnchorMax, p = rect.AnchoredPosition, size = rect.Size, pivot = rect.Pivot;
        rect.AnchorMin = anchorCenter;
        rect.AnchorMax = anchorCenter;
        rect.SizeDelta = size;
        Vector2 parentSize = parent.Size;
        Vector2 oldReference = m + (M - m) * pivot;
        rect.AnchoredPosition = p - (anchorCenter - oldReference) * parentSize;
    }

    /// <summary>Sets the width, then the height, each along its axis with the current anchors.</summary>
    public static void SetSizeWithCurrentAnchors(RectTransform rect, float width, float height)
    {
        rect.SetSizeWithCurrentAnchors(Axis.Horizontal, width);
        rect.SetSizeWithCurrentAnchors(Axis.Vertical, height);
    }

    /// <summary>Sets the width and height of <paramref name="size"/>, each along its axis with the current anchors.</summary>
    public static void SetSizeWithCurrentAnchors(RectTransform rect, Vector2 size) => SetSizeWithCurrentAnchors(rect, size.X, size.Y);

    /// <summary>
    /// Lays a horizontal or vertical group out at once instead of at the next layout pass: horizontal input,
    /// horizontal layout, vertical input, vertical layout.
    /// </summary>
    public static void ForceUpdateAligment(HorizontalOrVerticalLayoutGroup group)
    {
        group.CalculateLayoutInputHorizontal();
        group.SetLayoutHorizontal();
        group.CalculateLayoutInputVertical();
        group.SetLayoutVertical();
    }

    /// <summary>Rebuilds the layout of <paramref name="rect"/> and everything it contains at once.</summary>
    public static void Rebuild(RectTransform rect) => LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
}
