using System.Collections;
using System.Numerics;
using Engine;

namespace GameTest;

/// <summary>The floating button of the developer overlay: it can be dragged, snaps to the nearest screen edge, and opens the test window when tapped.</summary>
public sealed class GameTestSelfBtn : Behaviour, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The overlay whose window the button opens.</summary>
    public GameTestManager? testWindow;

    /// <summary>The canvas the button moves in.</summary>
    public RectTransform? canvasRT;

    /// <summary>The button's object.</summary>
    public GameObject? obj;

    private RectTransform? rect;

    /// <summary>The position as a fraction of the canvas size, from its centre.</summary>
    public Vector2 normalizedPosition;

    /// <summary>Half the button's size.</summary>
    public Vector2 halfSize;

    private bool dragging;
    private Routine? moving;

    private RectTransform Rect => rect ??= (RectTransform)Transform;

    /// <summary>Keeps where the button starts as a fraction of the canvas.</summary>
    protected override void OnCreate()
    {
        obj ??= GameObject;
        var start = Rect.AnchoredPosition;
        if (start == Vector2.Zero) normalizedPosition = new Vector2(-0.5f, 0f);
        else normalizedPosition = start.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(start);
        halfSize = Rect.Size / 2f;
    }

    /// <summary>Shows the button; a frame later it snaps to its edge.</summary>
    public void Show()
    {
        obj?.SetActive(true);
        if (IsActiveAndEnabled) StartRoutine(SnapNextFrame());
    }

    /// <summary>Hides the button.</summary>
    public void Hide()
    {
        dragging = false;
        obj?.SetActive(false);
    }

    /// <summary>The button shows.</summary>
    public bool IsActive() => obj != null && obj.ActiveInHierarchy;

    private IEnumerator SnapNextFrame()
    {
        yield return null;
        UpdatePosition(true);
    }

    /// <summary>A tap that does not end a drag opens the window.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (dragging || eventData.Dragging) return;
        testWindow?.ShowWindow();
    }

    /// <summary>A drag stops a running snap.</summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        dragging = true;
        StopMoving();
    }

    /// <summary>The button follows the pointer inside the canvas.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (canvasRT is null) return;
        if (RectTransformUtility.ScreenPointToLocalPoint(canvasRT, eventData.Position, out var local)) Rect.AnchoredPosition = local;
    }

    /// <summary>The dropped button snaps to its nearest edge.</summary>
    public void OnEndDrag(PointerEventData eventData)
    {
        dragging = false;
        UpdatePosition(false);
    }

    /// <summary>
    /// Puts the button against its nearest screen edge: from its kept fraction of the canvas when
    /// <paramref name="immediately"/> (and there at once), otherwise from where it is (moving there in a quarter
    /// of a second).
    /// </summary>
    public void UpdatePosition(bool immediately)
    {
        var size = canvasRT?.Size ?? Vector2.Zero;
        var target = SnapTarget(immediately ? normalizedPosition * size : Rect.AnchoredPosition, size, halfSize);
        normalizedPosition = size.X > 0 && size.Y > 0 ? target / size : Vector2.Zero;
        StopMoving();
        if (immediately) Rect.AnchoredPosition = target;
        else if (IsActiveAndEnabled) moving = StartRoutine(Move(Rect.AnchoredPosition, target));
    }

    /// <summary>
    /// Where a button of half size <paramref name="half"/> at <paramref name="p"/> (from the centre of a canvas of
    /// <paramref name="size"/>) snaps to: the nearer side edge when a side is nearer than the top or bottom,
    /// otherwise the nearer of those, held inside the canvas along that edge.
    /// </summary>
    public static Vector2 SnapTarget(Vector2 p, Vector2 size, Vector2 half)
    {
        float w = size.X, h = size.Y;
        float cx = w / 2f + p.X, cy = h / 2f + p.Y;
        float x, y;
        if (MathF.Min(cx, w - cx) < MathF.Min(cy, h - cy))
        {
            x = cx < w - cx ? half.X : w - half.X;
            y = Math.Clamp(cy, half.Y, MathF.Max(half.Y, h - half.Y));
        }
        else
        {
            y = cy < h - cy ? half.Y : h - half.Y;
            x = Math.Clamp(cx, half.X, MathF.Max(half.X, w - half.X));
        }
        return new Vector2(x - w / 2f, y - h / 2f);
    }

    private IEnumerator Move(Vector2 from, Vector2 to)
    {
        float t = 0f;
        while (true)
        {
            t += 4f * Time.UnscaledDeltaTime;
            Rect.AnchoredPosition = Vector2.Lerp(from, to, Math.Clamp(t, 0f, 1f));
            if (t >= 1f) break;
            yield return null;
        }
        moving = null;
    }

    private void StopMoving()
    {
        if (moving is not null) StopRoutine(moving);
        moving = null;
    }
}
