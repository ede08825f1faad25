/*
 * Exercises the UI helpers: anchors, positions and sizes of rectangles, immediate layout, event
 * trigger registration, the ray form of the plane intersection, and timed effects. Rectangles are
 * built with Panel and, for layout, Row; a test then calls one helper and compares the properties
 * or world corners. The layout tests run no frames, so a change they see must come from the helper
 * call itself.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Foundation;

public class LayoutHelpersTests
{
    /// <summary>
    /// Passing typeof(RectTransform) to the constructor is what makes the object's Transform a
    /// RectTransform; without it the cast would fail.
    /// </summary>
    private static RectTransform Panel(string name, Vector2 size, RectTransform? parent = null)
    {
        var rt = (RectTransform)new GameObject(name, typeof(RectTransform)).Transform;
        if (parent is not null) rt.SetParent(parent, false);
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>
    /// GetWorldCorners fills an array supplied by the caller, so each call here gets a new one and
    /// earlier results are not overwritten.
    /// </summary>
    private static Vector3[] Corners(RectTransform rt)
    {
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        return c;
    }

    [Fact]
    public void PositionAndAnchorSettersChangeOneCoordinateOnly()
    {
        using var host = new TestHost();
        var rt = Panel("p", new Vector2(10, 10), Panel("root", new Vector2(100, 100)));
        rt.AnchoredPosition = new Vector2(3, 4);
        HelpsFunction.SetAnchoredPositionX(rt, 7);
        Assert.Equal(new Vector2(7, 4), rt.AnchoredPosition);
        HelpsFunction.SetAnchoredPositionY(rt, -2);
        Assert.Equal(new Vector2(7, -2), rt.AnchoredPosition);

        // All four values differ, so a setter that touched the wrong coordinate would show up.
        rt.AnchorMin = new Vector2(0.1f, 0.2f);
        rt.AnchorMax = new Vector2(0.9f, 0.8f);
        // One value puts both the minimum and the maximum of that axis on the same point; two
        // values set them separately. The other axis keeps its anchors.
        HelpsFunction.SetAnchorX(rt, 0.5f);
        Assert.Equal((new Vector2(0.5f, 0.2f), new Vector2(0.5f, 0.8f)), (rt.AnchorMin, rt.AnchorMax));
        HelpsFunction.SetAnchorY(rt, 0f, 1f);
        Assert.Equal((new Vector2(0.5f, 0f), new Vector2(0.5f, 1f)), (rt.AnchorMin, rt.AnchorMax));
        HelpsFunction.SetAnchorX(rt, 0.25f, 0.75f);
        HelpsFunction.SetAnchorY(rt, 0.3f);
        Assert.Equal((new Vector2(0.25f, 0.3f), new Vector2(0.75f, 0.3f)), (rt.AnchorMin, rt.AnchorMax));
    }

    /// <summary>
    /// In the first row the anchor moves from the centre to the corner (0, 0) of a 400 by 300
    /// parent. That is half the parent in each direction, so the position goes from (10, 20) to
    /// (210, 170) and the rectangle stays where it was. The second row starts stretched: 400 by 300
    /// with a delta of -20 is 380 by 280, which becomes the new size delta.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Resets => new()
    {
        // anchor min, anchor max, pivot, anchored position, size delta, parent size, new anchor point
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10, 20), new(100, 50), new(400, 300), new(0, 0) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(-20, -20), new(400, 300), new(0.5f, 0.5f) },
        { new(0, 0.5f), new(1, 0.5f), new(0.5f, 0.5f), new(5, -5), new(-40, 60), new(200, 100), new(1, 0) },
        { new(0.2f, 0.1f), new(0.6f, 0.9f), new(0.5f, 0.5f), new(-3, 8), new(10, -30), new(500, 250), new(0.75f, 0.25f) },
        // Pivots off centre: the reference point is the anchor rectangle's point at the pivot.
        { new(0, 0), new(1, 1), new(0, 0), new(0, 0), new(0, 0), new(200, 100), new(0.5f, 0.5f) },
        { new(0.1f, 0.3f), new(0.7f, 0.5f), new(1, 0.25f), new(12, -6), new(-8, 14), new(300, 400), new(0, 1) },
    };

    [Theory]
    [MemberData(nameof(Resets))]
    public void ResetAnchorKeepsTheSizeAndTheCorners(Vector2 min, Vector2 max, Vector2 pivot, Vector2 position, Vector2 sizeDelta, Vector2 parentSize, Vector2 c)
    {
        using var host = new TestHost();
        var parent = Panel("parent", parentSize);
        var rt = Panel("child", sizeDelta, parent);
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        rt.Pivot = pivot;
        rt.AnchoredPosition = position;
        // Read only after all anchors, the pivot and the position are set, since the size and the
        // corners depend on them.
        var size = rt.Size;
        var before = Corners(rt);

        HelpsFunction.ResetAnchor(rt, c);

        Assert.Equal((c, c), (rt.AnchorMin, rt.AnchorMax));
        // Once both anchors are on one point, the anchor rectangle has no extent and the size
        // delta equals the size.
        Assert.Equal(size, rt.SizeDelta);
        Assert.Equal(size, rt.Size);
        var after = Corners(rt);
        for (int i = 0; i < 4; i++) Assert.True(Vector3.Distance(before[i], after[i]) < 1e-3f, $"corner {i}: {before[i]} became {after[i]}");
        // The short formula holds for a centred pivot only. With pivot (0, 0), anchors from 0 to 1
        // and a 200 by 100 parent, the reference is the lower left corner, so moving the anchor to
        // the centre gives (-100, -50).
        if (pivot == new Vector2(0.5f, 0.5f))
        {
            // With a centred pivot this is p − (c − (m + M) / 2) × parent size.
            var expected = position - (c - (min + max) * 0.5f) * parentSize;
            Assert.True(Vector2.Distance(expected, rt.AnchoredPosition) < 1e-3f);
        }
    }

    /// <summary>
    /// The parent's size is needed to convert the position, so a parent without a rectangle is
    /// refused.
    /// </summary>
    [Fact]
    public void ResetAnchorNeedsAUiParentAndChangesNothingWithout()
    {
        using var host = new TestHost();
        var plain = new GameObject("plain");
        var rt = Panel("child", new Vector2(10, 10));
        rt.SetParent(plain.Transform, false);
        // Differs from the requested 0.5, so a write made before the refusal would be visible in
        // the last assertion.
        rt.AnchorMin = Vector2.Zero;
        Assert.Throws<InvalidOperationException>(() => HelpsFunction.ResetAnchor(rt, new Vector2(0.5f, 0.5f)));
        Assert.Equal(Vector2.Zero, rt.AnchorMin);
    }

    [Fact]
    public void SizesAreSetWithTheCurrentAnchors()
    {
        using var host = new TestHost();
        var rt = Panel("child", new Vector2(0, 0), Panel("parent", new Vector2(200, 100)));
        // The width is stretched over the parent's 200, so a width of 50 needs a delta of 50 - 200
        // = -150. Vertically the anchors coincide, and the delta is the height itself, 30.
        rt.AnchorMin = new Vector2(0, 0);
        rt.AnchorMax = new Vector2(1, 0);
        HelpsFunction.SetSizeWithCurrentAnchors(rt, 50, 30);
        Assert.Equal(new Vector2(50, 30), rt.Size);
        Assert.Equal(new Vector2(-150, 30), rt.SizeDelta);
        HelpsFunction.SetSizeWithCurrentAnchors(rt, new Vector2(80, 10));
        Assert.Equal(new Vector2(80, 10), rt.Size);
    }

    /// <summary>
    /// Forced expansion is off, so spare width does not push the children apart: b starts 50 + 10 =
    /// 60 to the right of a, the number both layout tests expect.
    /// </summary>
    private static (HorizontalLayoutGroup group, RectTransform a, RectTransform b) Row()
    {
        var parent = Panel("row", new Vector2(300, 100));
        var group = parent.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 10;
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        var a = Panel("a", new Vector2(50, 20), parent);
        var b = Panel("b", new Vector2(50, 20), parent);
        return (group, a, b);
    }

    [Fact]
    public void ForceUpdateAligmentLaysTheGroupOutAtOnce()
    {
        using var host = new TestHost();
        var (group, a, b) = Row();
        // Both children still sit at the same place, which shows that building the row has not
        // laid it out and that the next call does the work.
        Assert.Equal(a.Position, b.Position);
        HelpsFunction.ForceUpdateAligment(group);
        Assert.Equal(60f, b.Position.X - a.Position.X, 3);
    }

    [Fact]
    public void RebuildLaysOutEverythingBelowAtOnce()
    {
        using var host = new TestHost();
        var (group, a, b) = Row();
        // Takes the rectangle instead of the group and has to find the layout group on it.
        HelpsFunction.Rebuild(group.RectTransform);
        Assert.Equal(60f, b.Position.X - a.Position.X, 3);
    }

    /// <summary>
    /// AddListener looks for an entry of the given type and creates one only if there is none,
    /// while AddCallBack appends a new entry each time. This affects the calling order, since
    /// entries run one after another, each with all its listeners.
    /// </summary>
    [Fact]
    public void AddCallBackAppendsEntriesWhileAddListenerJoinsTheFirst()
    {
        using var host = new TestHost();
        var trigger = new GameObject("card", typeof(RectTransform)).AddComponent<EventTrigger>();
        var calls = new List<string>();

        HelpsFunction.AddListener(trigger, EventTriggerType.PointerDown, _ => calls.Add("down 1"));
        HelpsFunction.AddListener(trigger, EventTriggerType.PointerDown, _ => calls.Add("down 2"));
        Assert.Single(trigger.Triggers);
        Assert.Equal(2, trigger.Triggers[0].Callback.RuntimeListenerCount);

        HelpsFunction.AddCallBack(trigger, EventTriggerType.PointerClick, _ => calls.Add("click 1"));
        HelpsFunction.AddCallBack(trigger, EventTriggerType.PointerClick, _ => calls.Add("click 2"));
        Assert.Equal(3, trigger.Triggers.Count);
        // Joins the first of the two click entries, so "click 3" runs before "click 2" although it
        // was registered later.
        HelpsFunction.AddListener(trigger, EventTriggerType.PointerClick, _ => calls.Add("click 3"));
        Assert.Equal(3, trigger.Triggers.Count);

        var data = new PointerEventData();
        // The handlers are called directly, so no pointer input or frame is needed.
        trigger.OnPointerDown(data);
        trigger.OnPointerClick(data);
        Assert.Equal(new[] { "down 1", "down 2", "click 1", "click 3", "click 2" }, calls);
    }

    /// <summary>
    /// The columns are origin, direction, normal, plane point and expected hit. In the last row the
    /// plane z = 2 is 12 away from z = -10, and x grows by 0.5 per unit of z, which gives x = 6.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3, Vector3> Rays => new()
    {
        { new(0, 5, 0), new(0, -2, 0), new(0, 1, 0), Vector3.Zero, Vector3.Zero },
        { new(1, 2, 3), new(1, -1, 0), new(0, 1, 0), Vector3.Zero, new(3, 0, 3) },
        { new(0, 0, -10), new(0.5f, 0, 1), new(0, 0, 1), new(0, 0, 2), new(6, 0, 2) },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void TheRayFormMeetsThePlaneAsTheLineFormDoes(Vector3 origin, Vector3 direction, Vector3 normal, Vector3 planePoint, Vector3 expected)
    {
        var hit = HelpsFunction.GetIntersectWithLineAndPlane(new Ray(origin, direction), normal, planePoint);
        Assert.True(Vector3.Distance(expected, hit) < 1e-4f, $"expected {expected}, got {hit}");
        // Runs the line form on the same input, so the two overloads cannot drift apart unnoticed.
        var line = HelpsFunction.GetIntersectWithLineAndPlane(origin, direction, normal, planePoint);
        Assert.True(Vector3.Distance(line, hit) < 1e-4f);
    }

    /// <summary>
    /// Zero belongs to the refused side: only a duration above zero is written to the effect and
    /// starts it.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    [InlineData(2.5f, true)]
    public void PlayByDuraPlaysOnlyForAPositiveDuration(float duration, bool plays)
    {
        using var host = new TestHost();
        var effect = new GameObject("fx").AddComponent<ParticleEffect>();
        // Stopped first, so that IsPlaying afterwards reflects only what PlayByDura did.
        effect.Stop(clear: true);
        // Differs from every tested duration, so the last assertion can show that a refused value
        // was not written.
        effect.Duration = 1f;
        HelpsFunction.PlayByDura(effect, duration);
        Assert.Equal(plays, effect.IsPlaying);
        Assert.Equal(plays ? duration : 1f, effect.Duration);
    }
}
