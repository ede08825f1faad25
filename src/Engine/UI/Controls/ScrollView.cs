using System.Numerics;

namespace Engine;

/// <summary>
/// A viewport that shows part of a larger content rectangle, moved by dragging (and by the mouse wheel), with
/// inertia after a release. The content is kept over the viewport: <see cref="MovementKind.Clamped"/> stops it
/// at the edges, <see cref="MovementKind.Elastic"/> lets it stretch past them and springs back. The normalised
/// position runs from 0 to 1 on each axis (vertically 1 is the top, 0 the bottom); every change raises
/// <see cref="OnValueChanged"/> with it. The content may be replaced at any time.
/// </summary>
public sealed class ScrollView : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>How the content may move past the viewport's edges.</summary>
    public enum MovementKind
    {
        Unrestricted,
        Elastic,
        Clamped,
    }

    private RectTransform? content;
    private Vector2 velocity;
    private bool dragging;
    private Vector2 pointerStartLocal;
    private Vector2 contentStartPosition;
    private Rect viewBounds;
    private Rect contentBounds;

    // The last bounds were taken from a view with a size; a view scaled to nothing cannot place its content.
    private bool measured;
    private Rect prevViewBounds;
    private Rect prevContentBounds;
    private Vector2 prevPosition;
    private bool hasPrev;

    /// <summary>The moving rectangle.</summary>
    public RectTransform? Content
    {
        get => content;
        set
        {
            content = value;
            velocity = Vector2.Zero;
            hasPrev = false;
        }
    }

    /// <summary>The visible rectangle (the scroll view's own when none).</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>The content moves sideways.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>The content moves up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>How the content may pass the edges.</summary>
    public MovementKind MovementType { get; set; } = MovementKind.Elastic;

    /// <summary>How long an elastic return takes, roughly, in seconds.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>The content keeps moving after a release.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of the speed left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Layout units the content moves per mouse-wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>The content's speed in layout units per second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    /// <summary>Raised with the normalised position whenever the content or the viewport moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; private set; } = new();

    private RectTransform ViewRect => EngineObject.IsAlive(Viewport) ? Viewport! : UiSystem.RequireRect(this);

    /// <summary>The normalised position on both axes.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    /// <summary>0 shows the content's left edge, 1 its right edge.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(value, 0);
    }

    /// <summary>0 shows the content's bottom, 1 its top.</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(value, 1);
    }

    /// <summary>Stops any coasting.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    private float Normalized(int axis)
    {
        UpdateBounds();
        float contentSize = Get(contentBounds.Size, axis), viewSize = Get(viewBounds.Size, axis);
        float contentMin = Get(contentBounds.Min, axis), viewMin = Get(viewBounds.Min, axis);
        if (contentSize <= viewSize || MathF.Abs(contentSize - viewSize) < 1e-4f) return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalized(float value, int axis)
    {
        if (!EngineObject.IsAlive(content)) return;
        UpdateBounds();
        if (!measured) return;
        float hidden = Get(contentBounds.Size, axis) - Get(viewBounds.Size, axis);
        float contentMinTarget = Get(viewBounds.Min, axis) - value * hidden;
        float delta = contentMinTarget - Get(contentBounds.Min, axis);
        if (MathF.Abs(delta) <= 0.01f) return;
        var pos = content!.AnchoredPosition;
        if (axis == 0) pos.X += delta;
        else pos.Y += delta;
        content.AnchoredPosition = pos;
        if (axis == 0) velocity.X = 0;
        else velocity.Y = 0;
        UpdateBounds();
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    /// <inheritdoc/>
    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!EngineObject.IsAlive(content)) return;
        UpdateBounds();
        if (!RectTransformUtility.ScreenPointToLocalPoint(ViewRect, eventData.Position, out pointerStartLocal)) return;
        contentStartPosition = content!.AnchoredPosition;
        dragging = true;
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || !EngineObject.IsAlive(content)) return;
        if (!RectTransformUtility.ScreenPointToLocalPoint(ViewRect, eventData.Position, out var local)) return;
        UpdateBounds();
        var position = contentStartPosition + (local - pointerStartLocal);
        var offset = CalculateOffset(position - content!.AnchoredPosition);
        position += offset;
        if (MovementType == MovementKind.Elastic)
        {
            if (offset.X != 0) position.X -= RubberDelta(offset.X, viewBounds.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, viewBounds.Height);
        }
        SetContentPosition(position);
    }

    /// <inheritdoc/>
    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    /// <inheritdoc/>
    public void OnScroll(PointerEventData eventData)
    {
        if (!EngineObject.IsAlive(content)) return;
        UpdateBounds();
        var delta = eventData.ScrollDelta * ScrollSensitivity;
        // The wheel moves the content down the list: a turn away from the user shows what lies above.
        delta.Y = -delta.Y;
        if (Vertical && !Horizontal && delta.Y == 0) delta.Y = delta.X;
        if (Horizontal && !Vertical && delta.X == 0) delta.X = delta.Y;
        var position = content!.AnchoredPosition + delta;
        if (MovementType != MovementKind.Unrestricted) position += CalculateOffset(position - content.AnchoredPosition);
        SetContentPosition(position);
        velocity = Vector2.Zero;
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    /// <inheritdoc/>
    protected internal override void OnLateUpdate()
    {
        if (!EngineObject.IsAlive(content)) return;
        UpdateBounds();
        if (!measured) return;
        float dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var position = content!.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = Get(offset, axis);
                float v = Get(velocity, axis);
                float p = Get(position, axis);
                if (MovementType == MovementKind.Elastic && off != 0)
                {
                    p = SmoothDamp(p, p + off, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
                if (axis == 0) { position.X = p; velocity.X = v; }
                else { position.Y = p; velocity.Y = v; }
            }
            if (MovementType == MovementKind.Clamped)
            {
                var clampOffset = CalculateOffset(position - content.AnchoredPosition);
                position += clampOffset;
                if (clampOffset.X != 0) velocity.X = 0;
                if (clampOffset.Y != 0) velocity.Y = 0;
            }
            SetContentPosition(position);
        }
        if (dragging && Inertia && dt > 0)
        {
            var newVelocity = (content!.AnchoredPosition - prevPosition) / dt;
            velocity = Vector2.Lerp(velocity, newVelocity, MathF.Min(1f, dt * 10f));
        }
        UpdateBounds();
        if (!hasPrev || viewBounds != prevViewBounds || contentBounds != prevContentBounds || content!.AnchoredPosition != prevPosition)
        {
            if (hasPrev) OnValueChanged.Invoke(NormalizedPosition);
            prevViewBounds = viewBounds;
            prevContentBounds = contentBounds;
            prevPosition = content!.AnchoredPosition;
            hasPrev = true;
        }
    }

    private void SetContentPosition(Vector2 position)
    {
        var current = content!.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position != current)
        {
            content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    /// <summary>How far the content must move so that it covers the viewport after moving by <paramref name="delta"/>.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementKind.Unrestricted) return offset;
        var min = contentBounds.Min + delta;
        var max = contentBounds.Max + delta;
        if (Horizontal)
        {
            if (min.X > viewBounds.XMin) offset.X = viewBounds.XMin - min.X;
            else if (max.X < viewBounds.XMax) offset.X = viewBounds.XMax - max.X;
        }
        if (Vertical)
        {
            if (max.Y < viewBounds.YMax) offset.Y = viewBounds.YMax - max.Y;
            else if (min.Y > viewBounds.YMin) offset.Y = viewBounds.YMin - min.Y;
        }
        return offset;
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>The viewport's rectangle and the content's bounds in the viewport's space (content smaller than the view is padded to it about its pivot).</summary>
    private void UpdateBounds()
    {
        var view = ViewRect;
        viewBounds = view.Rect;
        if (!EngineObject.IsAlive(content))
        {
            contentBounds = Rect.Zero;
            return;
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        content!.GetWorldCorners(corners);
        // Flat inverse: a UI scale with z 0 has no 3-D inverse. A view shrunk to nothing (a panel popping in from
        // scale 0) has none at all: the content keeps its last bounds and nothing moves until the view has a size.
        measured = Matrix3x2.Invert(UiSystem.Flatten(view.LocalToWorld), out var toView);
        if (!measured) return;
        Span<Vector2> local = stackalloc Vector2[4];
        for (int i = 0; i < 4; i++) local[i] = Vector2.Transform(new Vector2(corners[i].X, corners[i].Y), toView);
        var bounds = Rect.Bounds(local);
        var size = bounds.Size;
        var center = bounds.Center;
        var pivot = content.Pivot;
        var excess = viewBounds.Size - size;
        if (excess.X > 0)
        {
            center.X -= excess.X * (pivot.X - 0.5f);
            size.X = viewBounds.Width;
        }
        if (excess.Y > 0)
        {
            center.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = viewBounds.Height;
        }
        contentBounds = Rect.FromCenter(center, size);
    }

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = (output - target) / MathF.Max(dt, 1e-6f);
        }
        return output;
    }
}
