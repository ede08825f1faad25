using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

/// <summary>Builds small UI trees on an overlay canvas of the reference size (screen units = canvas units).</summary>
internal static class UiFixture
{
    /// <summary>A root overlay canvas with a raycaster, filling the 1080 × 1920 screen.</summary>
    public static Canvas Canvas(string name = "Canvas", int order = 0, bool raycaster = true)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        if (raycaster) go.AddComponent<GraphicRaycaster>();
        var c = go.GetComponent<Canvas>()!;
        c.SortingOrder = order;
        Host.Current!.Ui.UpdateCanvases();
        return c;
    }

    /// <summary>A child rectangle with point anchors at <paramref name="anchor"/>, placed and sized.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchored, Vector2 size, Vector2? anchor = null, Vector2? pivot = null, params Type[] components)
    {
        var go = new GameObject(name, new[] { typeof(RectTransform) }.Concat(components).ToArray());
        var rt = (RectTransform)go.Transform;
        rt.SetParent(parent, false);
        rt.AnchorMin = rt.AnchorMax = anchor ?? new Vector2(0.5f, 0.5f);
        rt.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = anchored;
        return rt;
    }

    /// <summary>A button with an image at a point of its parent, counting its clicks.</summary>
    public static (Button button, Func<int> clicks) Button(Transform parent, string name, Vector2 anchored, Vector2 size)
    {
        var rt = Rect(parent, name, anchored, size, null, null, typeof(Image), typeof(Button));
        var b = rt.GameObject.GetComponent<Button>()!;
        int n = 0;
        b.OnClick.AddListener(() => n++);
        return (b, () => n);
    }

    /// <summary>The world corners of a rectangle, bottom-left, top-left, top-right, bottom-right, flattened to x-y.</summary>
    public static Vector2[] Corners(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        return new[] { new Vector2(c[0].X, c[0].Y), new Vector2(c[1].X, c[1].Y), new Vector2(c[2].X, c[2].Y), new Vector2(c[3].X, c[3].Y) };
    }

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f, string? what = null) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"{what} expected {expected}, got {actual}");

    public static void Near(float expected, float actual, float tolerance = 1e-3f, string? what = null) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"{what} expected {expected}, got {actual}");
}

/// <summary>Records the pointer events its object receives.</summary>
public sealed class PointerProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    public readonly List<string> Events = new();
    public void OnPointerDown(PointerEventData e) => Events.Add("down");
    public void OnPointerUp(PointerEventData e) => Events.Add("up");
    public void OnPointerClick(PointerEventData e) => Events.Add("click");
    public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
    public void OnDrag(PointerEventData e) => Events.Add("drag");
    public void OnEndDrag(PointerEventData e) => Events.Add("end");
    public void OnPointerEnter(PointerEventData e) => Events.Add("enter");
    public void OnPointerExit(PointerEventData e) => Events.Add("exit");
}
