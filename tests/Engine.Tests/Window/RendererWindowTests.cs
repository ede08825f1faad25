/*
 * Sends hand-made draw lists through RaylibRenderer and checks the pixels on screen, the number of
 * draw calls, how often pictures are painted and what a frame allocates. Each test opens a host of
 * its own and disposes it. Most build a list and pass it to Draw, which runs one whole frame and
 * returns its pixels, to be read at the list's own coordinates. There y grows upward, while a
 * sprite's recipe paints with y growing downward, so a recipe's first rows appear at a rectangle's
 * largest y.
 */
using System.Numerics;
using Engine.Raylib;

namespace Engine.Tests.Window;

/// <summary>Draw lists drawn in a real window and read back pixel by pixel.</summary>
[Collection(WindowCollection.Name)]
public class RendererWindowTests
{
    /// <summary>
    /// Drawn by none of the tests, so finding it means that nothing covered the spot. Being dark
    /// grey, it also differs from black paint.
    /// </summary>
    private static readonly Color Backdrop = new(0.1f, 0.1f, 0.1f);

    private static void AssertNear(Color expected, Color actual, string where, float tolerance = 0.1f) =>
        Assert.True(ScreenPixels.Near(expected, actual, tolerance), $"{where}: expected {expected}, got {actual}");

    /// <summary>
    /// Runs one frame and returns what it showed. It overwrites the list's view and clear colour,
    /// so callers set only the commands. The capture comes after Render and before EndFrame, while
    /// the frame is still open.
    /// </summary>
    private static ScreenPixels Draw(RaylibHost host, DrawList list)
    {
        list.View = host.Screen.ViewMatrix;
        list.ClearColor = Backdrop;
        var renderer = (RaylibRenderer)host.Renderer;
        renderer.BeginFrame(list.ClearColor);
        renderer.Render(list);
        var pixels = new ScreenPixels(renderer.CapturePixels(), host.Screen);
        renderer.EndFrame();
        return pixels;
    }

    /// <summary>
    /// A picture of two flat halves that shows which way round it was drawn: first is the left
    /// half, or the top one, since recipes count y from the top.
    /// </summary>
    private static Sprite Halves(string name, Color first, Color second, bool leftRight) =>
        new(name, 64, 64, p =>
        {
            if (leftRight)
            {
                p.FillRect(0, 0, 32, 64, first);
                p.FillRect(32, 0, 32, 64, second);
            }
            else
            {
                p.FillRect(0, 0, 64, 32, first);
                p.FillRect(0, 32, 64, 32, second);
            }
        });

    [WindowFact]
    public void QuadsSpritesMeshesClipsAndTextLandWhereTheListSays()
    {
        using var host = new RaylibHost(new HostOptions { WriteLogFile = false, Seed = 1 });
        var list = new DrawList();
        var id = Matrix3x2.Identity;
        list.AddQuad(null, id, new Rect(100, 100, 200, 200), null, Color.Red);
        list.AddQuad(null, id, new Rect(150, 150, 50, 50), null, new Color(0, 0, 0, 0.5f));
        // The sprite's top rows belong at the top of the rectangle (its largest y).
        var topBottom = Halves("tb", Color.Green, Color.Blue, leftRight: false);
        list.AddQuad(topBottom, id, new Rect(400, 100, 200, 200), null, Color.White);
        // Mirrored: the left half of the picture shows on the right.
        var leftRight = Halves("lr", Color.Green, Color.Blue, leftRight: true);
        // Mirrors about x 800, the middle of the rectangle, which therefore stays in place while
        // its sides change over: x 720 shows what would be at 880. The mirroring also reverses the
        // corners' winding, and the quad must be drawn all the same.
        var mirror = Matrix3x2.CreateScale(-1, 1, new Vector2(800, 200));
        list.AddQuad(leftRight, mirror, new Rect(700, 100, 200, 200), null, Color.White);
        // Only the clipped part of a wide quad is drawn; drawing goes on normally after the clip.
        list.PushClip(new Rect(100, 500, 100, 100));
        // Covers x 0 to 1080 and y 400 to 700, far more than the clip on every side, so the probes
        // left, right and below it would be white if the clip failed.
        list.AddQuad(null, id, new Rect(0, 400, 1080, 300), null, Color.White);
        list.PopClip();
        list.AddQuad(null, id, new Rect(700, 500, 100, 100), null, new Color(0, 1, 1));
        // Narrows from 200 wide at y 1500 to a point at 1700. At y 1560 it spans x 130 to 270,
        // around the probe at 200. At 1690 it spans only 195 to 205, far from the probe at 120.
        var triangle = new[] { new MeshVertex(new Vector2(100, 1500), default), new MeshVertex(new Vector2(300, 1500), default), new MeshVertex(new Vector2(200, 1700), default) };
        list.AddMesh(null, id, triangle, Color.Yellow);
        // The run carries the width measured by the host's own fonts, so the rectangle below fits
        // the text and the checks for stray pixels around it mean something.
        var run = new TextRun("Tongits", 80, host.Fonts.MeasureWidth("Tongits", 80));
        list.AddText(run, id, new Rect(100, 1200, run.Width, host.Fonts.LineHeight(80)), Color.White);
        // The screen's far corners are drawn too: the whole window is the drawing surface from the first frame.
        list.AddQuad(null, id, new Rect(980, host.Screen.Height - 100, 100, 100), null, Color.Red);
        list.AddQuad(null, id, new Rect(0, host.Screen.Height - 100, 100, 100), null, Color.Blue);

        var px = Draw(host, list);

        AssertNear(Color.Red, px.At(120, 120), "plain quad");
        AssertNear(Color.Red, px.At(1075, host.Screen.Height - 5), "top right corner");
        AssertNear(Color.Blue, px.At(5, host.Screen.Height - 5), "top left corner");
        AssertNear(Backdrop, px.AtPixel((int)host.Screen.Area.Center.X, (int)host.Screen.Area.Center.Y), "middle of the window");
        // Half of the red shows through: 1 × 0.5 = 0.5. The tolerance is tighter than the default
        // to pin the blend down.
        AssertNear(new Color(0.5f, 0, 0), px.At(175, 175), "half-transparent black over red", 0.06f);
        AssertNear(Backdrop, px.At(350, 200), "between the quads");
        AssertNear(Color.Green, px.At(500, 280), "sprite top");
        AssertNear(Color.Blue, px.At(500, 120), "sprite bottom");
        AssertNear(Color.Blue, px.At(720, 200), "mirrored sprite's left");
        AssertNear(Color.Green, px.At(880, 200), "mirrored sprite's right");
        AssertNear(Color.White, px.At(150, 550), "inside the clip");
        AssertNear(Backdrop, px.At(50, 550), "left of the clip");
        AssertNear(Backdrop, px.At(400, 550), "right of the clip");
        AssertNear(Backdrop, px.At(150, 450), "below the clip");
        AssertNear(new Color(0, 1, 1), px.At(750, 550), "after the clip");
        AssertNear(Color.Yellow, px.At(200, 1560), "triangle");
        AssertNear(Backdrop, px.At(120, 1690), "beside the triangle's tip");

        float lh = host.Fonts.LineHeight(80);
        int inside = px.CountNear(new Rect(100, 1200, run.Width, lh), Color.White, 0.2f);
        // Shows only that a fair amount of white lies in the text's box. The shapes of the letters
        // are not checked.
        Assert.True(inside > 200, $"only {inside} text pixels");
        // Starts 5 above the line box, as the next check starts 10 to its right, so a slight
        // overhang of a glyph passes but misplaced text does not.
        Assert.Equal(0, px.CountNear(new Rect(100, 1200 + lh + 5, run.Width, 60), Color.White, 0.3f));
        Assert.Equal(0, px.CountNear(new Rect(100 + run.Width + 10, 1200, 200, lh), Color.White, 0.3f));
        Assert.True(host.HasTrueTypeFont, "the window fell back to the built-in font");
    }

    [WindowFact]
    public void AGreyQuadShowsThePicturesLuminanceBeforeTheTint()
    {
        using var host = new RaylibHost(new HostOptions { WriteLogFile = false, Seed = 1 });
        var red = new Sprite("red", 32, 32, p => p.FillRect(0, 0, 32, 32, Color.Red));
        var list = new DrawList();
        list.AddQuad(red, Matrix3x2.Identity, new Rect(100, 100, 200, 200), null, Color.White, effect: DrawEffect.Greyscale);
        // The same sprite between two grey quads: the effect must neither carry over to the next
        // command nor alter the kept picture.
        list.AddQuad(red, Matrix3x2.Identity, new Rect(400, 100, 200, 200), null, Color.White);
        list.AddQuad(red, Matrix3x2.Identity, new Rect(700, 100, 200, 200), null, new Color(1, 0, 0), effect: DrawEffect.Greyscale);
        var px = Draw(host, list);
        const float l = 0.299f;   // the luminance of pure red
        AssertNear(new Color(l, l, l), px.At(200, 200), "grey picture", 0.05f);
        AssertNear(Color.Red, px.At(500, 200), "the same picture without the effect");
        // Tells the order of the steps. Grey first and then the red tint leaves (0.299, 0, 0),
        // whereas tinting first would keep pure red and then turn it into an even grey.
        AssertNear(new Color(l, 0, 0), px.At(800, 200), "grey picture tinted red", 0.05f);
    }

    [WindowFact]
    public void APartlyFilledRadialPictureShowsThePictureInItsFilledPart()
    {
        using var host = new RaylibHost(new HostOptions { WriteLogFile = false, Seed = 1 });
        // A picture of four quarters: red top left, green top right, blue bottom left, yellow bottom right.
        var quarters = new Sprite("quarters", 64, 64, p =>
        {
            p.FillRect(0, 0, 32, 32, Color.Red);
            p.FillRect(32, 0, 32, 32, Color.Green);
            p.FillRect(0, 32, 32, 32, Color.Blue);
            p.FillRect(32, 32, 32, 32, Color.Yellow);
        });
        var list = new DrawList();
        // Three quarters of a turn clockwise from the bottom: the bottom-right quarter stays empty.
        ImageGeometry.AddFilled(list, quarters, Matrix3x2.Identity, new Rect(200, 200, 400, 400), Color.White, this, DrawEffect.None,
            FillMethod.Radial360, 0, 0.75f, clockwise: true);
        // A plain radial fill beside it keeps its colour.
        ImageGeometry.AddFilled(list, null, Matrix3x2.Identity, new Rect(700, 200, 200, 200), new Color(1, 0, 1), this, DrawEffect.None,
            FillMethod.Radial360, 0, 0.5f, clockwise: true);
        // The partial fill arrives as a mesh rather than a quad, so the colours below show that
        // meshes carry a picture too.
        Assert.Equal(DrawKind.Mesh, list.Commands[0].Kind);
        var px = Draw(host, list);
        // The rectangle is centred on (400, 400) with y upward, so (300, 500) is its top left.
        // Clockwise from the bottom the fill passes bottom left, top left and top right, and stops
        // before the bottom right.
        AssertNear(Color.Red, px.At(300, 500), "top left quarter");
        AssertNear(Color.Green, px.At(500, 500), "top right quarter");
        AssertNear(Color.Blue, px.At(300, 300), "bottom left quarter");
        AssertNear(Backdrop, px.At(500, 300), "the unfilled quarter");
        // Half a turn clockwise from the bottom covers the left half, everything left of x 800.
        AssertNear(new Color(1, 0, 1), px.At(750, 300), "plain fill's filled half");
        AssertNear(Backdrop, px.At(850, 300), "plain fill's empty half");
    }

    [WindowFact]
    public void QuadsSharingAPictureAndAClipAreDrawnInOneCallAndTheOrderHoldsAcrossRuns()
    {
        using var host = new RaylibHost(new HostOptions { WriteLogFile = false, Seed = 1 });
        var renderer = (RaylibRenderer)host.Renderer;
        var green = new Sprite("green", 16, 16, p => p.FillRect(0, 0, 16, 16, Color.Green));
        var list = new DrawList();
        // A grid of 25 columns and 20 rows, 40 apart. The last quad, 499, lands at x 24 × 40 = 960
        // and y 100 + 19 × 40 = 860.
        for (int i = 0; i < 500; i++) list.AddQuad(green, Matrix3x2.Identity, new Rect(i % 25 * 40, 100 + i / 25 * 40, 30, 30), null, Color.White);
        Draw(host, list);
        Assert.Equal(1, renderer.DrawCalls);

        // Picture, plain, picture again over one spot: one run, since plain colour is drawn from the picture's page,
        // and each is drawn over the last.
        list = new DrawList();
        list.AddQuad(green, Matrix3x2.Identity, new Rect(100, 100, 300, 300), null, Color.White);
        list.AddQuad(null, Matrix3x2.Identity, new Rect(150, 150, 200, 200), null, Color.Red);
        list.AddQuad(green, Matrix3x2.Identity, new Rect(200, 200, 100, 100), null, Color.White);
        // The same picture inside a clip, then outside it: the clip ends its own run.
        list.PushClip(new Rect(500, 100, 100, 100));
        list.AddQuad(green, Matrix3x2.Identity, new Rect(450, 100, 300, 100), null, Color.White);
        list.PopClip();
        list.AddQuad(green, Matrix3x2.Identity, new Rect(800, 300, 100, 100), null, Color.White);
        var px = Draw(host, list);
        // One run for the three quads before the clip, one inside it and one after it. The count
        // covers the latest frame alone, as the earlier frame's call is not added.
        Assert.Equal(3, renderer.DrawCalls);
        AssertNear(Color.Green, px.At(120, 120), "first picture");
        // Inside the red quad, which starts at 150, but outside the smaller green one, which
        // starts at 200.
        AssertNear(Color.Red, px.At(170, 170), "plain quad over it");
        AssertNear(Color.Green, px.At(250, 250), "picture over the plain quad");
        AssertNear(Color.Green, px.At(550, 150), "inside the clip");
        // Within the quad, which reaches x 750, but past the clip, which ends at 600.
        AssertNear(Backdrop, px.At(700, 150), "the clipped-off part");
        AssertNear(Color.Green, px.At(850, 350), "after the clip");
    }

    [WindowFact]
    public void AFrameOfTensOfThousandsOfQuadsDrawsEveryOneInOrder()
    {
        using var host = new RaylibHost(new HostOptions { WriteLogFile = false, Seed = 1 });
        var list = new DrawList();
        // 17 000 quads: the batch grows well past its first size (and past what 16-bit indices would reach).
        for (int i = 0; i < 17_000; i++) list.AddQuad(null, Matrix3x2.Identity, new Rect(100, 100, 200, 200), null, i % 2 == 0 ? Color.Red : Color.Blue);
        list.AddQuad(null, Matrix3x2.Identity, new Rect(500, 100, 200, 200), null, Color.Green);
        list.AddQuad(null, Matrix3x2.Identity, new Rect(150, 150, 50, 50), null, Color.Yellow);
        var px = Draw(host, list);
        AssertNear(Color.Blue, px.At(120, 120), "the last of the many quads");
        AssertNear(Color.Green, px.At(600, 200), "a quad after the many");
        AssertNear(Color.Yellow, px.At(175, 175), "the last quad, over the many");
        // However large the batch grows, it must go out whole. Splitting it would keep the picture
        // right but raise this count.
        Assert.Equal(1, ((RaylibRenderer)host.Renderer).DrawCalls);
    }

    [WindowFact]
    public void EachPictureIsPaintedOnceAndKept()
    {
        using var host = new RaylibHost(new HostOptions { WriteLogFile = false, Seed = 1 });
        int paints = 0;
        var sprite = new Sprite("counted", 32, 32, p =>
        {
            // Counts runs of the recipe, not uses of the sprite.
            paints++;
            p.FillCircle(16, 16, 16, Color.White);
        });
        var list = new DrawList();
        // Each quad has the same size, so one painting can serve all 20, and the second Draw must
        // find it again.
        for (int i = 0; i < 20; i++) list.AddQuad(sprite, Matrix3x2.Identity, new Rect(i * 50, 100, 40, 40), null, Color.White);
        Draw(host, list);
        Draw(host, list);
        Assert.Equal(1, paints);
        Assert.Equal(1, host.PaintedSprites);
    }

    [WindowFact]
    public void ASteadyFrameOfPicturesAndTextMakesNoGarbage()
    {
        using var host = new RaylibHost(new HostOptions { WriteLogFile = false, Seed = 1 });
        var renderer = (RaylibRenderer)host.Renderer;
        var pictures = Enumerable.Range(0, 8).Select(i => Halves("steady" + i, Color.Red, Color.Blue, i % 2 == 0)).ToArray();
        // Set by hand because this test does not use Draw, whose captured pixels would count as
        // allocations.
        var list = new DrawList { View = host.Screen.ViewMatrix, ClearColor = Backdrop };
        // Widths cycle through 64, 54 and 44 while pictures cycle through 8. The pairs repeat
        // after 24 quads, so 40 quads show each picture at all three widths.
        for (int i = 0; i < 40; i++) list.AddQuad(pictures[i % 8], Matrix3x2.Identity, new Rect(i % 10 * 70, i / 10 * 70, 64 - i % 3 * 10, 64), null, Color.White);
        for (int i = 0; i < 10; i++) list.AddText(new TextRun("Line " + i, 20 + i * 2, 200), Matrix3x2.Identity, new Rect(20, 400 + i * 40, 600, 36), Color.White);
        void Frame()
        {
            renderer.BeginFrame(list.ClearColor);
            renderer.Render(list);
            renderer.EndFrame();
        }
        // Until every picture has its paintings at the sizes it is shown at.
        for (int i = 0; i < SpriteTextures.HoldFrames * 3 || renderer.Pictures.Pending > 0; i++) Frame();
        // Read only after the warm-up, so first-time paintings do not count. The counter belongs
        // to this thread, so work on other threads is not seen.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++) Frame();
        // Exactly zero over 30 frames: a single small object made per frame fails the test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [WindowFact]
    public void APictureWhoseRecipeFailsIsLoggedAndTheFrameGoesOn()
    {
        using var host = new RaylibHost(new HostOptions { WriteLogFile = false, Seed = 1 });
        // Capture has to begin before Draw, since the recipe runs and fails while the picture is
        // being painted for the frame, not when the sprite is created.
        using var log = Log.Capture();
        var broken = new Sprite("broken", 32, 32, p =>
        {
            p.FillRect(0, 0, 32, 16, Color.Green);
            throw new InvalidOperationException("recipe bug");
        });
        var list = new DrawList();
        list.AddQuad(broken, Matrix3x2.Identity, new Rect(100, 100, 200, 200), null, Color.White);
        list.AddQuad(null, Matrix3x2.Identity, new Rect(500, 100, 100, 100), null, Color.Red);
        var px = Draw(host, list);
        Assert.True(log.Contains(LogLevel.Error, "Painting the picture 'broken' failed"));
        // The recipe filled its upper 16 rows before throwing. With y upward these are the top
        // half of the rectangle, y 200 to 300, and they must still be shown.
        AssertNear(Color.Green, px.At(200, 280), "what the recipe painted before failing");
        AssertNear(Color.Red, px.At(550, 150), "the next command");
    }
}
