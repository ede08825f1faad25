using System.Numerics;

namespace Engine;

/// <summary>
/// A UI rectangle: a transform placed by anchors inside its parent rectangle.
/// <para>
/// Conventions (all in the parent's local units, y up): the anchors are fractions of the parent's rectangle; the
/// element's size is the anchors' span of the parent's size plus <see cref="SizeDelta"/>; its pivot sits at the
/// <em>anchor reference point</em> plus <see cref="AnchoredPosition"/>, where the reference point is the point of
/// the anchor rectangle at the element's own pivot fractions (for point anchors, simply the anchor point).
/// So stretched anchors keep the element's edges at fixed distances from the anchors when the parent resizes.
/// </para>
/// <para>
/// <see cref="Transform.LocalPosition"/> is the pivot's position relative to the parent's pivot, kept in step with
/// the anchored position: setting either updates the other, and z is shared (the anchored position's z is depth).
/// Under a parent that is not a UI rectangle the parent's size counts as zero and the two positions coincide.
/// </para>
/// </summary>
public class RectTransform : Transform, IAnchoredTarget
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 anchored;
    private Vector2 size = new(100f, 100f);
    private Vector2 expectedLocal;
    private bool recalculating;

    /// <summary>Creates a rectangle (objects are made through <see cref="GameObject"/>).</summary>
    protected internal RectTransform() { }

    /// <summary>The lower-left anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            if (anchorMin == value) return;
            anchorMin = value;
            Recalculate();
        }
    }

    /// <summary>The upper-right anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            if (anchorMax == value) return;
            anchorMax = value;
            Recalculate();
        }
    }

    /// <summary>The point the element is placed by, turns and scales about, as fractions of its own rectangle.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            if (pivot == value) return;
            pivot = value;
            Recalculate(pivotChanged: true);
        }
    }

    /// <summary>The size minus the anchors' span of the parent's size (the plain size for point anchors).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            if (sizeDelta == value) return;
            sizeDelta = value;
            Recalculate();
        }
    }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchored;
        set
        {
            if (anchored == value) return;
            anchored = value;
            Recalculate();
        }
    }

    /// <summary>The anchored position with z, the depth (the same as the local position's z).</summary>
    public Vector3 AnchoredPosition3D
    {
        get
        {
            var a = AnchoredPosition;
            return new Vector3(a.X, a.Y, LocalPosition.Z);
        }
        set
        {
            anchored = new Vector2(value.X, value.Y);
            var lp = LocalPosition;
            if (lp.Z != value.Z)
            {
                expectedLocal = new Vector2(lp.X, lp.Y);
                LocalPosition = new Vector3(lp.X, lp.Y, value.Z);
            }
            Recalculate();
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var offset = value - OffsetMin;
            sizeDelta -= offset;
            anchored += offset * (Vector2.One - pivot);
            Recalculate();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offset = value - OffsetMax;
            sizeDelta += offset;
            anchored += offset * pivot;
            Recalculate();
        }
    }

    /// <summary>The element's present rectangle in its own local space (the pivot at the origin).</summary>
    public Rect Rect => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    /// <summary>The present size (the width and height of <see cref="Rect"/>).</summary>
    public Vector2 Size => size;

    /// <summary>The parent's rectangle, when the parent is a UI rectangle.</summary>
    public RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>
    /// Sets the size along one axis without moving the anchors: the size delta becomes the size minus the anchors'
    /// span of the parent's size. The pivot stays in place.
    /// </summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float newSize)
    {
        var parentSize = ParentSize();
        if (axis == Axis.Horizontal) sizeDelta.X = newSize - parentSize.X * (anchorMax.X - anchorMin.X);
        else sizeDelta.Y = newSize - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        Recalculate();
    }

    /// <summary>
    /// Anchors the element to one edge of its parent: the element lies <paramref name="inset"/> from that edge and
    /// is <paramref name="newSize"/> long along the edge's axis.
    /// </summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float newSize)
    {
        int axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool end = edge is Edge.Top or Edge.Right;
        float anchor = end ? 1f : 0f;
        if (axis == 0)
        {
            anchorMin.X = anchorMax.X = anchor;
            sizeDelta.X = newSize;
            anchored.X = end ? -inset - newSize * (1f - pivot.X) : inset + newSize * pivot.X;
        }
        else
        {
            anchorMin.Y = anchorMax.Y = anchor;
            sizeDelta.Y = newSize;
            anchored.Y = end ? -inset - newSize * (1f - pivot.Y) : inset + newSize * pivot.Y;
        }
        Recalculate();
    }

    /// <summary>
    /// Moves the anchors to <paramref name="min"/> and <paramref name="max"/> while the element keeps its four
    /// corners: the size delta and anchored position are recomputed for the new anchors.
    /// </summary>
    public void SetAnchorsKeepingRect(Vector2 min, Vector2 max)
    {
        var parentSize = ParentSize();
        var oldReference = anchorMin + (anchorMax - anchorMin) * pivot;
        var newReference = min + (max - min) * pivot;
        anchored -= (newReference - oldReference) * parentSize;
        sizeDelta = size - parentSize * (max - min);
        anchorMin = min;
        anchorMax = max;
        Recalculate();
    }

    /// <summary>The four corners in the element's local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0);
        corners[1] = new Vector3(r.XMin, r.YMax, 0);
        corners[2] = new Vector3(r.XMax, r.YMax, 0);
        corners[3] = new Vector3(r.XMax, r.YMin, 0);
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var m = LocalToWorld;
        for (int i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], m);
    }

    /// <summary>The size of the parent's rectangle (zero under a parent that is not a UI rectangle).</summary>
    private Vector2 ParentSize() => parent is RectTransform p ? p.size : Vector2.Zero;

    /// <summary>The anchor reference point relative to the parent's pivot.</summary>
    private Vector2 ReferencePoint()
    {
        if (parent is not RectTransform p) return Vector2.Zero;
        var ps = p.size;
        var parentMin = -p.pivot * ps;
        var fraction = anchorMin + (anchorMax - anchorMin) * pivot;
        return parentMin + fraction * ps;
    }

    /// <summary>Recomputes the size and the local position from the layout values, and passes size changes down.</summary>
    internal void Recalculate(bool pivotChanged = false)
    {
        if (recalculating) return;
        bool sizeChanged;
        recalculating = true;
        try
        {
            var newSize = ParentSize() * (anchorMax - anchorMin) + sizeDelta;
            var local = ReferencePoint() + anchored;
            var lp = LocalPosition;
            expectedLocal = local;
            if (lp.X != local.X || lp.Y != local.Y) LocalPosition = new Vector3(local.X, local.Y, lp.Z);
            sizeChanged = newSize != size;
            size = newSize;
            if (sizeChanged || pivotChanged)
                foreach (var child in children)
                    if (child is RectTransform rc) rc.Recalculate();
        }
        finally
        {
            recalculating = false;
        }
        if (sizeChanged) NotifyDimensionsChanged();
    }

    private void NotifyDimensionsChanged()
    {
        if (destroyed || gameObject is null) return;
        var comps = gameObject.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not IRectDimensionsHandler h || comps[i].destroyed) continue;
            if (comps[i] is Behaviour b && !b.IsActiveAndEnabled) continue;
            try
            {
                h.OnRectDimensionsChanged();
            }
            catch (Exception e) when (e is not HostFaultedException)
            {
                Host.Report(e, Host.Describe(nameof(IRectDimensionsHandler.OnRectDimensionsChanged), comps[i]));
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnParentChanged(bool worldPositionStays)
    {
        if (worldPositionStays)
        {
            // The local position now keeps the world placement: the anchored position follows it.
            var lp = LocalPosition;
            anchored = new Vector2(lp.X, lp.Y) - ReferencePoint();
        }
        Recalculate();
    }

    /// <inheritdoc/>
    internal override void OnReplacedTransform()
    {
        // This rectangle took over a plain transform's local values: the anchored position follows them.
        var lp = LocalPosition;
        anchored = new Vector2(lp.X, lp.Y) - ReferencePoint();
        expectedLocal = new Vector2(lp.X, lp.Y);
        Recalculate();
    }

    /// <inheritdoc/>
    protected override void OnTransformChanged()
    {
        if (recalculating) return;
        var lp = LocalPosition;
        if (lp.X == expectedLocal.X && lp.Y == expectedLocal.Y) return;
        // The local (or world) position was set directly: the anchored position follows.
        anchored += new Vector2(lp.X, lp.Y) - expectedLocal;
        expectedLocal = new Vector2(lp.X, lp.Y);
    }

    /// <summary>Sets the layout values at once (used by canvases that drive their root rectangle).</summary>
    internal void Drive(Vector2 min, Vector2 max, Vector2 newPivot, Vector2 newSizeDelta, Vector2 newAnchored)
    {
        bool pivotChanged = pivot != newPivot;
        if (anchorMin == min && anchorMax == max && !pivotChanged && sizeDelta == newSizeDelta && anchored == newAnchored) return;
        anchorMin = min;
        anchorMax = max;
        pivot = newPivot;
        sizeDelta = newSizeDelta;
        anchored = newAnchored;
        Recalculate(pivotChanged);
    }

    Vector3 IAnchoredTarget.AnchoredPosition3D
    {
        get => AnchoredPosition3D;
        set => AnchoredPosition3D = value;
    }
}

/// <summary>An axis of a UI rectangle.</summary>
public enum Axis
{
    /// <summary>Along x (widths).</summary>
    Horizontal,

    /// <summary>Along y (heights).</summary>
    Vertical,
}

/// <summary>An edge of a parent rectangle.</summary>
public enum Edge
{
    Left,
    Right,
    Top,
    Bottom,
}

/// <summary>A component told when the present size of its object's UI rectangle changes.</summary>
public interface IRectDimensionsHandler
{
    /// <summary>The rectangle's width or height changed.</summary>
    void OnRectDimensionsChanged();
}
