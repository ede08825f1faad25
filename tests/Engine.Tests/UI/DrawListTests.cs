/*
 * Checks the list of draw commands that a frame produces: which objects are in it, in what order,
 * and with what geometry, colour and clipping. Each test builds a small scene in a fresh TestHost,
 * runs one frame and reads host.Ui.DrawList. Quad rectangles are in the graphic's own space,
 * centred on zero here with y up, while source pixels count from the top; GetScreenCorners turns a
 * command into screen positions. Triangle vertices and text are not in the command itself but are
 * fetched from the list with VerticesOf and TextOf.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class DrawListTests
{
    /// <summary>
    /// Without a sprite the image is still drawn as a plain quad, which is enough for the tests
    /// that look at order and opacity.
    /// </summary>
    private static Image Img(Transform parent, string name, Vector2 anchored, Vector2 size, Sprite? sprite = null)
    {
        var img = Rect(parent, name, anchored, size, components: typeof(Image)).GameObject.GetComponent<Image>()!;
        img.Sprite = sprite;
        return img;
    }

    /// <summary>
    /// Runs the frame itself, so callers set up the scene and ask once. It returns one name per
    /// command that has a component as its owner, in drawing order, so an object drawn with several
    /// commands can appear several times.
    /// </summary>
    private static List<string> DrawnNames(HeadlessHost host)
    {
        host.RunFrame();
        var names = new List<string>();
        foreach (var c in host.Ui.DrawList.Commands)
            if (c.Owner is Component comp) names.Add(comp.Name);
        return names;
    }

    [Fact]
    public void CanvasesDrawBySortingOrderThenHierarchyAndOverlaysOverTheCamerasWorld()
    {
        using var host = new TestHost();
        var cam = new GameObject("cam", typeof(Camera)).GetComponent<Camera>()!;
        cam.Transform.Position = new Vector3(0, 0, -10);
        Img(Canvas("A", order: 5).Transform, "a", Vector2.Zero, new Vector2(10, 10));
        Img(Canvas("B", order: 0).Transform, "b", Vector2.Zero, new Vector2(10, 10));
        var c = Canvas("C", order: 0);
        Img(c.Transform, "c1", Vector2.Zero, new Vector2(10, 10));
        Img(c.Transform, "c2", Vector2.Zero, new Vector2(10, 10));
        // With order 50 this canvas would come last among the overlays. It is drawn through the
        // camera, so it comes before all of them and its order is not compared with theirs.
        var table = Canvas("Table", order: 50);
        table.RenderMode = CanvasRenderMode.ScreenCamera;
        table.WorldCamera = cam;
        Img(table.Transform, "t", Vector2.Zero, new Vector2(10, 10));
        // A nested canvas with its own sorting leaves its parent's batch: 3 places it after
        // everything in C (0) and before A (5).
        var dialog = Rect(c.Transform, "dialog", Vector2.Zero, new Vector2(100, 100), components: typeof(Canvas));
        var dc = dialog.GameObject.GetComponent<Canvas>()!;
        dc.OverrideSorting = true;
        dc.SortingOrder = 3;
        Img(dialog, "d", Vector2.Zero, new Vector2(10, 10));

        // B and C share order 0, so their place in the hierarchy decides, and B was made first.
        // Canvas A was made before both but has order 5 and ends up last.
        Assert.Equal(new[] { "t", "b", "c1", "c2", "d", "a" }, DrawnNames(host));
    }

    [Fact]
    public void InactiveDisabledAndFullyTransparentThingsAreNotDrawnAndGroupsMultiplyOpacity()
    {
        using var host = new TestHost();
        var canvas = Canvas();
        Img(canvas.Transform, "shown", Vector2.Zero, new Vector2(10, 10));
        Img(canvas.Transform, "inactive", Vector2.Zero, new Vector2(10, 10)).GameObject.SetActive(false);
        Img(canvas.Transform, "disabled", Vector2.Zero, new Vector2(10, 10)).Enabled = false;
        // Zero opacity removes the command altogether, whether it comes from the image itself or,
        // as with the next object, from a group above it.
        Img(canvas.Transform, "clear", Vector2.Zero, new Vector2(10, 10)).Alpha = 0f;
        var hiddenGroup = Rect(canvas.Transform, "hiddenGroup", Vector2.Zero, new Vector2(10, 10), components: typeof(CanvasGroup));
        hiddenGroup.GameObject.GetComponent<CanvasGroup>()!.Alpha = 0f;
        Img(hiddenGroup, "underHidden", Vector2.Zero, new Vector2(10, 10));
        var half = Rect(canvas.Transform, "half", Vector2.Zero, new Vector2(10, 10), components: typeof(CanvasGroup));
        half.GameObject.GetComponent<CanvasGroup>()!.Alpha = 0.5f;
        var inner = Rect(half, "inner", Vector2.Zero, new Vector2(10, 10), components: typeof(CanvasGroup));
        inner.GameObject.GetComponent<CanvasGroup>()!.Alpha = 0.5f;
        var faded = Img(inner, "faded", Vector2.Zero, new Vector2(10, 10));
        // The colour's own alpha is multiplied by both groups above it: 0.8 × 0.5 × 0.5 = 0.2.
        faded.Color = new Color(1, 0, 0, 0.8f);
        var fresh = Rect(half, "fresh", Vector2.Zero, new Vector2(10, 10), components: typeof(CanvasGroup));
        var freshGroup = fresh.GameObject.GetComponent<CanvasGroup>()!;
        // Ignoring the parents restarts the product at this group, so the image below it keeps
        // full opacity although "half" is above it.
        freshGroup.IgnoreParentGroups = true;
        Img(fresh, "unfaded", Vector2.Zero, new Vector2(10, 10));

        Assert.Equal(new[] { "shown", "faded", "unfaded" }, DrawnNames(host));
        // The indices follow the names just checked: 1 is "faded" and 2 is "unfaded".
        var cmds = host.Ui.DrawList.Commands.ToArray();
        Assert.Equal(0.8f * 0.25f, cmds[1].Color.A, 5);
        Assert.Equal(1f, cmds[2].Color.A, 5);
    }

    [Fact]
    public void QuadsCarryTheirScreenPlacementIncludingRotationAndCameraScale()
    {
        using var host = new TestHost();
        var canvas = Canvas();
        var img = Img(canvas.Transform, "turned", new Vector2(100, 0), new Vector2(200, 100));
        img.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        host.RunFrame();
        var cmd = host.Ui.DrawList.Commands[0];
        // Corner 0 is the image's own bottom-left and corner 2 its top-right, and they keep those
        // numbers when it turns. The offset (-100, -50) becomes (50, -100), which from the pivot
        // gives (690, 860).
        Span<Vector2> corners = stackalloc Vector2[4];
        cmd.GetScreenCorners(corners);
        // A quarter turn anticlockwise about the pivot at (640, 960): the 200-wide side now runs up.
        Near(new Vector2(690, 860), corners[0]);
        Near(new Vector2(590, 1060), corners[2]);
        Assert.Null(cmd.Sprite);
        Assert.Equal(DrawKind.Quad, cmd.Kind);
    }

    [Fact]
    public void ASlicedImageKeepsItsBorderAndStretchesTheMiddle()
    {
        using var host = new TestHost();
        // The borders take 10 pixels left and right and 20 at top and bottom, which leaves a
        // middle of 44 × 24 source pixels. On the 300 × 200 rectangle the same borders leave 280 ×
        // 160 to stretch over.
        var sprite = new Sprite("panel", 64, 64, null, border: new SpriteBorder(10, 20, 10, 20));
        var img = Img(Canvas().Transform, "panel", Vector2.Zero, new Vector2(300, 200), sprite);
        img.Type = ImageType.Sliced;
        host.RunFrame();
        var quads = host.Ui.DrawList.Commands.ToArray();
        // The nine cells run left to right and from the bottom row up, so 0 is the bottom-left, 4
        // the middle and 8 the top-right.
        Assert.Equal(9, quads.Length);
        // Bottom-left corner cell: 10 × 20 of the rectangle shows the bottom-left 10 × 20 source pixels (rows 44..64 from the top).
        Assert.Equal(new Rect(-150, -100, 10, 20), quads[0].Dest);
        Assert.Equal(new Rect(0, 44, 10, 20), quads[0].Source);
        // The middle cell stretches the middle source pixels.
        Assert.Equal(new Rect(-140, -80, 280, 160), quads[4].Dest);
        Assert.Equal(new Rect(10, 20, 44, 24), quads[4].Source);
        Assert.Equal(new Rect(140, 80, 10, 20), quads[8].Dest);
        Assert.Equal(new Rect(54, 0, 10, 20), quads[8].Source);
    }

    /// <summary>
    /// Each row is the fill method, its origin and the amount. The rows mix amounts whose area can
    /// be predicted with ones, such as 0.9 of a full turn, where only a loose range is checked.
    /// </summary>
    public static TheoryData<FillMethod, int, float> Fills => new()
    {
        { FillMethod.Horizontal, 0, 0.25f },
        { FillMethod.Vertical, 1, 0.6f },
        { FillMethod.Radial360, 0, 0.5f },
        { FillMethod.Radial360, 2, 0.125f },
        { FillMethod.Radial360, 1, 0.9f },
        { FillMethod.Radial360, 3, 0.375f },
        { FillMethod.Radial180, 0, 0.3f },
        { FillMethod.Radial180, 1, 0.5f },
        { FillMethod.Radial90, 2, 0.5f },
        { FillMethod.Radial90, 0, 0.8f },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void AFilledImageCoversItsFillAmountOfTheRectangle(FillMethod method, int origin, float amount)
    {
        using var host = new TestHost();
        var sprite = new Sprite("ring", 100, 100, null);
        var img = Img(Canvas().Transform, "ring", Vector2.Zero, new Vector2(100, 100), sprite);
        img.Type = ImageType.Filled;
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = amount;
        host.RunFrame();
        var list = host.Ui.DrawList;
        // Sums the area of whatever the fill emits, be it one quad or a set of triangles, so the
        // test does not depend on how the shape is cut up. Overlapping triangles would be counted
        // twice and push the sum too high.
        float area = 0;
        foreach (var c in list.Commands)
        {
            if (c.Kind == DrawKind.Quad) area += c.Dest.Width * c.Dest.Height;
            else
            {
                var v = list.VerticesOf(c);
                // The vertices come as separate triangles, three at a time with no sharing.
                for (int i = 0; i < v.Length; i += 3)
                {
                    var a = v[i].Position;
                    var b = v[i + 1].Position;
                    var d = v[i + 2].Position;
                    // Half the cross product of two edges; the absolute value makes the winding
                    // direction irrelevant.
                    area += MathF.Abs((b.X - a.X) * (d.Y - a.Y) - (d.X - a.X) * (b.Y - a.Y)) / 2f;
                    // The 100-pixel sprite covers a 100-unit rectangle centred on zero, so texture
                    // coordinates are in source pixels: the top-left vertex (-50, 50) must carry
                    // (0, 0).
                    foreach (var p in new[] { v[i], v[i + 1], v[i + 2] })
                    {
                        // Texture coordinates follow the position: x across, y from the top.
                        Near(p.Position.X + 50, p.Uv.X, 1e-2f);
                        Near(50 - p.Position.Y, p.Uv.Y, 1e-2f);
                    }
                }
            }
        }
        // Radial fills sweep angles, not areas; on a square the two agree at every eighth of a turn.
        float turnFraction = method switch { FillMethod.Radial90 => amount / 4, FillMethod.Radial180 => amount / 2, _ => amount };
        // Radial90 at 0.5 is an eighth of a turn, a whole number of eighths, so half the square
        // (5000) is expected. Radial180 at 0.3 is 0.15 of a turn, or 1.2 eighths, so it must
        // merely be neither empty nor full.
        bool byArea = method is FillMethod.Horizontal or FillMethod.Vertical || MathF.Abs(turnFraction * 8 - MathF.Round(turnFraction * 8)) < 1e-4f;
        if (byArea) Near(amount * 100 * 100, area, 0.5f);
        else Assert.InRange(area, 1f, 100 * 100 - 1f);
    }

    /// <summary>
    /// The second value is the sign of x on the side that should be filled: -1 for left, 1 for
    /// right.
    /// </summary>
    [Theory]
    [InlineData(true, -1f)]
    [InlineData(false, 1f)]
    public void ARadialFillFromTheBottomTurnsClockwiseTowardsTheLeft(bool clockwise, float side)
    {
        using var host = new TestHost();
        var img = Img(Canvas().Transform, "ring", Vector2.Zero, new Vector2(100, 100), new Sprite("ring", 100, 100, null));
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Radial360;
        img.FillOrigin = 0;
        img.FillClockwise = clockwise;
        img.FillAmount = 0.25f;
        host.RunFrame();
        var list = host.Ui.DrawList;
        var verts = list.VerticesOf(list.Commands[0]).ToArray();
        // Needed because Assert.All passes on an empty collection, so a fill that drew nothing
        // would otherwise go unnoticed.
        Assert.NotEmpty(verts);
        // A quarter turn from the bottom has to stay in one lower quadrant. Multiplying x by side
        // lets one test serve both directions, and the small tolerance admits vertices lying on
        // the axes.
        Assert.All(verts, v => Assert.True(v.Position.Y <= 1e-3f && v.Position.X * side >= -1e-3f, $"{v.Position}"));
    }

    [Fact]
    public void AMaskClipsItsChildrenToItsScreenRectangle()
    {
        using var host = new TestHost();
        var canvas = Canvas();
        var viewport = Rect(canvas.Transform, "viewport", new Vector2(0, 100), new Vector2(400, 300), components: new[] { typeof(Image), typeof(Mask) });
        // With its graphic hidden the mask adds no quad of its own, only the pair of clip commands
        // around its children.
        viewport.GameObject.GetComponent<Mask>()!.ShowMaskGraphic = false;
        Img(viewport, "row", Vector2.Zero, new Vector2(800, 50));
        Img(canvas.Transform, "after", Vector2.Zero, new Vector2(10, 10));
        host.RunFrame();
        var cmds = host.Ui.DrawList.Commands.ToArray();
        // The clip is closed before the next sibling, so "after" is not cut by it. The row is
        // wider than the viewport but is still one quad, as the clip does the cutting.
        Assert.Equal(new[] { DrawKind.PushClip, DrawKind.Quad, DrawKind.PopClip, DrawKind.Quad }, cmds.Select(c => c.Kind));
        // Unlike the quads, the clip rectangle is in screen units: the centre (540, 1060) less
        // half of 400 × 300 gives the corner (340, 910).
        Assert.Equal(new Rect(340, 910, 400, 300), cmds[0].Dest);
        Assert.Equal("after", ((Component)cmds[3].Owner!).Name);
    }

    [Fact]
    public void TextIsDrawnLineByLineAlignedInItsRectangle()
    {
        using var host = new TestHost();
        var rt = Rect(Canvas().Transform, "label", Vector2.Zero, new Vector2(300, 200), components: typeof(Text));
        var text = rt.GameObject.GetComponent<Text>()!;
        text.Content = "Tongits\nPanalo!";
        text.FontSize = 30;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Color.Yellow;
        text.Outline = true;
        host.RunFrame();
        var list = host.Ui.DrawList;
        var cmds = list.Commands.ToArray();
        Assert.Equal(2, cmds.Length);
        var fonts = new ApproximateFontMetrics();
        // The line height comes from the font metrics rather than a fixed number, so the expected
        // positions follow the metrics.
        float lh = fonts.LineHeight(30);
        var first = list.TextOf(cmds[0]);
        Assert.Equal("Tongits", first.Text);
        Assert.True(first.Outline);
        // Two lines centred on zero reach from lh down to -lh. The first line's bottom edge is one
        // line height below that top, at 0, and the second's is at -lh.
        Assert.Equal(new Rect(-first.Width / 2, lh - lh, first.Width, lh), cmds[0].Dest);
        Assert.Equal(-lh, cmds[1].Dest.Y, 4);
        Assert.Equal(Color.Yellow, cmds[0].Color);
    }

    [Fact]
    public void WorldPicturesDrawByOrderThenFartherFirstBeforeOverlayCanvases()
    {
        using var host = new TestHost();
        var cam = new GameObject("cam", typeof(Camera)).GetComponent<Camera>()!;
        cam.Transform.Position = new Vector3(0, 0, -10);
        var sprite = new Sprite("chip", 50, 50, null);
        // Places the pictures at the same x and y, so depth and sorting order are all that can
        // separate them.
        SpriteRenderer Put(string name, float z, int order)
        {
            var sr = new GameObject(name, typeof(SpriteRenderer)).GetComponent<SpriteRenderer>()!;
            sr.Sprite = sprite;
            sr.SortingOrder = order;
            sr.Transform.Position = new Vector3(1, 2, z);
            return sr;
        }
        // Made before the world pictures, yet expected last: the overlay comes after the world
        // whatever the order of creation.
        Img(Canvas("Overlay").Transform, "hud", Vector2.Zero, new Vector2(10, 10));
        Put("near", 0, 0);
        Put("far", 5, 0);
        Put("top", 5, 1);
        // From the camera at z -10, "far" is 15 away and "near" 10, so "far" is drawn first. "top"
        // is as distant as "far", but its higher order is compared before distance.
        Assert.Equal(new[] { "far", "near", "top", "hud" }, DrawnNames(host));
        var chip = host.Ui.DrawList.Commands[0];
        Span<Vector2> corners = stackalloc Vector2[4];
        chip.GetScreenCorners(corners);
        // 50 pixels at 100 per unit is half a world unit, 50 screen units; centred at world (1, 2).
        Near(new Vector2(540 + 100 - 25, 960 + 200 - 25), corners[0]);
        Near(new Vector2(540 + 100 + 25, 960 + 200 + 25), corners[2]);
    }
}
