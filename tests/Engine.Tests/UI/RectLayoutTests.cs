/*
 * Checks the arithmetic that turns anchors, pivot, size delta and anchored position into a
 * rectangle, and the operations that must keep that rectangle or those values. Most tests place a
 * child under the stretched rectangle made by Panel, change properties, and compare world corners
 * with numbers worked out by hand; Corners gives the bottom-left at index 0 and the top-right at
 * index 2. Apart from the canvas scaler check, no frame is run, so sizes and positions must be
 * right as soon as they are read. The last test uses SizeWatcher to count size change notices.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class RectLayoutTests
{
    // The panel fills the 1080 × 1920 canvas less 40 on each side: world x 40..1040, y 40..1880.
    private static RectTransform Panel(Canvas canvas)
    {
        // With stretched anchors the size delta is added to the distance between the anchors, so
        // -80 makes the panel 80 smaller than the canvas: 1000 × 1840.
        var panel = Rect(canvas.Transform, "panel", Vector2.Zero, new Vector2(-80, -80));
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        return panel;
    }

    /// <summary>
    /// Size is the anchor span plus the size delta. The pivot lies at its own fraction of the
    /// anchor span, moved by the anchored position. In the last row the anchors span x 140..340 and
    /// y 408..1144, so the size is 220 × 696; pivot (1, 0) puts the bottom-right corner at (340 -
    /// 5, 408 + 7) = (335, 415), and the left edge at 115. The two fully stretched rows describe
    /// the same rectangle with different pivots.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Placements => new()
    {
        // name, anchorMin, anchorMax, pivot, sizeDelta, anchored, expected bottom-left, expected top-right
        { "centre point", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(200, 100), Vector2.Zero, new(440, 910), new(640, 1010) },
        { "bottom-left point", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(200, 100), new(10, 20), new(50, 60), new(250, 160) },
        { "top-right point", Vector2.One, Vector2.One, Vector2.One, new(200, 100), new(-10, -20), new(830, 1760), new(1030, 1860) },
        { "top-centre point", new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), new(300, 50), new(0, -100), new(390, 1730), new(690, 1780) },
        { "stretched, centred pivot", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-100, -200), Vector2.Zero, new(90, 140), new(990, 1780) },
        { "stretched, corner pivot", Vector2.Zero, Vector2.One, Vector2.Zero, new(-100, -200), new(50, 100), new(90, 140), new(990, 1780) },
        { "stretched across", new(0, 0.5f), new(1, 0.5f), new(0.5f, 0.5f), new(-40, 120), new(0, 30), new(60, 930), new(1020, 1050) },
        { "stretched down at a quarter", new(0.25f, 0), new(0.25f, 1), new(0, 0.5f), new(100, 0), Vector2.Zero, new(290, 40), new(390, 1880) },
        { "partly stretched, odd pivot", new(0.1f, 0.2f), new(0.3f, 0.6f), new(1, 0), new(20, -40), new(-5, 7), new(115, 415), new(335, 1111) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void NestedRectanglesLandWhereTheAnchorsSay(string name, Vector2 min, Vector2 max, Vector2 pivot, Vector2 sizeDelta, Vector2 anchored, Vector2 bottomLeft, Vector2 topRight)
    {
        using var host = new TestHost();
        var panel = Panel(Canvas());
        // Starts with neutral values; the properties are then set one by one, and only the final
        // combination is checked.
        var rt = Rect(panel, name, Vector2.Zero, Vector2.Zero);
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        rt.Pivot = pivot;
        rt.SizeDelta = sizeDelta;
        rt.AnchoredPosition = anchored;
        var c = Corners(rt);
        Near(bottomLeft, c[0], what: $"{name} bottom-left");
        Near(topRight, c[2], what: $"{name} top-right");
        Near(topRight - bottomLeft, rt.Size, what: $"{name} size");
    }

    /// <summary>
    /// The child is inset by 50 and 100 on the sides. When the panel shrinks to 800 × 1440 the
    /// child becomes 700 × 1240, with its bottom-left corner at (140 + 50, 240 + 100). Its stored
    /// values do not change, only the rectangle derived from them.
    /// </summary>
    [Fact]
    public void StretchedEdgesFollowTheParentWhileTheAnchoredPositionStays()
    {
        using var host = new TestHost();
        var panel = Panel(Canvas());
        var rt = Rect(panel, "inset", new Vector2(50, 100), new Vector2(-100, -200), Vector2.Zero, Vector2.Zero);
        rt.AnchorMax = Vector2.One;
        panel.SizeDelta = new Vector2(-280, -480);   // panel now x 140..940, y 240..1680
        var c = Corners(rt);
        Near(new Vector2(190, 340), c[0]);
        Near(new Vector2(890, 1580), c[2]);
        Near(new Vector2(50, 100), rt.AnchoredPosition);
    }

    [Fact]
    public void LocalAndAnchoredPositionsStayInStep()
    {
        using var host = new TestHost();
        var panel = Panel(Canvas());
        var rt = Rect(panel, "r", new Vector2(30, 40), new Vector2(100, 100), Vector2.Zero, new Vector2(0.5f, 0.5f));
        // The pivot is 30, 40 from the panel's bottom-left corner, which is (-500, -920) from the panel's pivot.
        Near(new Vector2(-470, -880), new Vector2(rt.LocalPosition.X, rt.LocalPosition.Y));
        rt.LocalPosition = new Vector3(0, 0, 5);
        // The local position counts from the panel's pivot and the anchored one from the anchor at
        // its bottom-left corner, so the two differ by (500, 920). Depth is passed on unchanged.
        Near(new Vector2(500, 920), rt.AnchoredPosition);
        Assert.Equal(5, rt.AnchoredPosition3D.Z);
        rt.Position = new Vector3(100, 200, 5);
        // The world position less the panel's bottom-left corner at (40, 40).
        Near(new Vector2(60, 160), rt.AnchoredPosition);
        rt.AnchoredPosition3D = new Vector3(1, 2, -3);
        Assert.Equal(new Vector3(-499, -918, -3), rt.LocalPosition);
    }

    /// <summary>
    /// Keeping the world placement means new anchored values under the new parent; keeping the
    /// anchored values means the rectangle moves with the new parent.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsTheWorldPlacementOrTheAnchoredValues(bool worldStays)
    {
        using var host = new TestHost();
        var canvas = Canvas();
        var panel = Panel(canvas);
        var other = Rect(canvas.Transform, "other", new Vector2(200, -300), new Vector2(400, 400), pivot: Vector2.Zero);
        var rt = Rect(panel, "r", new Vector2(10, 20), new Vector2(100, 50), Vector2.Zero, Vector2.Zero);
        var before = Corners(rt);
        rt.SetParent(other, worldStays);
        if (worldStays)
        {
            var after = Corners(rt);
            for (int i = 0; i < 4; i++) Near(before[i], after[i]);
        }
        else
        {
            Near(new Vector2(10, 20), rt.AnchoredPosition);
            // other's bottom-left sits at (740, 660); the child's pivot 10, 20 from it.
            Near(new Vector2(750, 680), Corners(rt)[0]);
        }
    }

    public static TheoryData<Vector2, Vector2, Vector2> AnchorChanges => new()
    {
        // old anchorMin, old anchorMax, new anchor point
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 1) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f) },
        { new(0, 0.5f), new(1, 0.5f), new(0.2f, 0.9f) },
        { new(0.1f, 0.2f), new(0.7f, 0.4f), Vector2.One },
    };

    [Theory]
    [MemberData(nameof(AnchorChanges))]
    public void ResetAnchorKeepsAllFourCorners(Vector2 oldMin, Vector2 oldMax, Vector2 c)
    {
        using var host = new TestHost();
        var panel = Panel(Canvas());
        var rt = Rect(panel, "r", new Vector2(33, -21), new Vector2(-300, 80), pivot: new Vector2(0.5f, 0.5f));
        rt.AnchorMin = oldMin;
        rt.AnchorMax = oldMax;
        // In the first case the anchors are one point, so the size delta of -300 would be a
        // negative width. The other cases stretch far enough to have a positive size and keep
        // their delta.
        if (rt.Size.X <= 0 || rt.Size.Y <= 0) rt.SizeDelta = new Vector2(120, 80);
        var before = Corners(rt);

        // The re-anchoring rule the app's layout helper applies, step by step.
        var m = rt.AnchorMin;
        var M = rt.AnchorMax;
        var p = rt.AnchoredPosition;
        // Must be read before the anchors change, because the size depends on their span. Once
        // both anchors are one point, the size delta is the size itself.
        var size = rt.Size;
        rt.AnchorMin = c;
        rt.AnchorMax = c;
        rt.SizeDelta = size;
        var parentSize = panel.Size;
        // With the pivot in the middle, the position counts from the midpoint of the anchors, so
        // moving that point calls for the opposite shift. In the third case the midpoint goes from
        // (0.5, 0.5) to (0.2, 0.9): x becomes 33 + 0.3 × 1000 = 333 and y becomes -21 - 0.4 × 1840
        // = -757.
        rt.AnchoredPosition = new Vector2(p.X - (c.X - (m.X + M.X) * 0.5f) * parentSize.X, p.Y - (c.Y - (m.Y + M.Y) * 0.5f) * parentSize.Y);

        var after = Corners(rt);
        for (int i = 0; i < 4; i++) Near(before[i], after[i], what: $"corner {i}");
    }

    /// <summary>
    /// The reference point inside stretched anchors depends on the pivot, so their midpoint is not
    /// enough here. For pivot (1, 0.25) the pivot's world x is 40 + 900 + 12 = 952; the new anchor
    /// is at x 790, so the anchored x has to become 162.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0.25f)]
    [InlineData(0.3f, 1f)]
    public void MovingAnchorsWithAnyPivotKeepsTheRectangle(float px, float py)
    {
        using var host = new TestHost();
        var panel = Panel(Canvas());
        var rt = Rect(panel, "r", new Vector2(12, 34), new Vector2(-200, -900), pivot: new Vector2(px, py));
        rt.AnchorMin = new Vector2(0.1f, 0.2f);
        rt.AnchorMax = new Vector2(0.9f, 0.8f);
        var before = Corners(rt);
        rt.SetAnchorsKeepingRect(new Vector2(0.75f, 0.1f), new Vector2(0.75f, 0.1f));
        var after = Corners(rt);
        for (int i = 0; i < 4; i++) Near(before[i], after[i], what: $"corner {i}");
        Assert.Equal(new Vector2(0.75f, 0.1f), rt.AnchorMax);
    }

    [Fact]
    public void SettingASizeWithStretchedAnchorsKeepsThePivotInPlace()
    {
        using var host = new TestHost();
        var panel = Panel(Canvas());
        var rt = Rect(panel, "r", Vector2.Zero, Vector2.Zero, pivot: new Vector2(0, 1));
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.SetSizeWithCurrentAnchors(Axis.Horizontal, 300);
        rt.SetSizeWithCurrentAnchors(Axis.Vertical, 50);
        Assert.Equal(new Vector2(300, 50), rt.Size);
        // The anchors span the panel's width of 1000, so a width of 300 needs a delta of 300 -
        // 1000 = -700. They have no vertical span, so there the delta equals the height.
        Assert.Equal(new Vector2(-700, 50), rt.SizeDelta);
        var c = Corners(rt);
        // The pivot is the top-left corner and stays at (40, 1880), so the rectangle grows right
        // and down from it.
        Near(new Vector2(40, 1830), c[0]);
        Near(new Vector2(340, 1880), c[2]);
    }

    [Fact]
    public void ARootCanvasHasTheScreensSizeAsSoonAsItIsEnabled()
    {
        using var host = new TestHost();
        host.Screen.SetWindowSize(1080, 2400);
        var go = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var stretched = new GameObject("bg", typeof(RectTransform));
        var rt = (RectTransform)stretched.Transform;
        rt.SetParent(go.Transform, false);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        // Read before any frame has run: the canvas already has the window's size, and no scaler
        // exists yet to change it.
        Assert.Equal(new Vector2(1080, 2400), rt.Size);
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = 1f;
        host.RunFrame();
        // Matching by height turns 2400 into 1920, a scale of 1.25, so the width becomes 1080 /
        // 1.25 = 864.
        Near(new Vector2(864, 1920), rt.Size, 0.01f);
    }

    [Fact]
    public void TheSizeChangeHookRunsOnlyWhenTheSizeChanges()
    {
        using var host = new TestHost();
        var panel = Panel(Canvas());
        var rt = Rect(panel, "r", Vector2.Zero, Vector2.Zero);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        // Added after the anchors are set, so the size changes made while setting up are not
        // counted.
        var watcher = rt.GameObject.AddComponent<SizeWatcher>();
        rt.AnchoredPosition = new Vector2(5, 5);
        Assert.Equal(0, watcher.Calls);
        panel.SizeDelta = new Vector2(-100, -80);
        // Moving the child gave no call; narrowing the panel to 980 changes the stretched child's
        // size and gives one.
        Assert.Equal(1, watcher.Calls);
        Assert.Equal(new Vector2(980, 1840), watcher.LastSize);
    }

    private sealed class SizeWatcher : Behaviour, IRectDimensionsHandler
    {
        public int Calls;
        public Vector2 LastSize;

        /// <summary>
        /// Reads the size inside the callback, so the test also shows that the new size is already
        /// in place when the hook runs.
        /// </summary>
        public void OnRectDimensionsChanged()
        {
            Calls++;
            LastSize = ((RectTransform)Transform).Size;
        }
    }
}
