using System.Numerics;
using Engine.Raylib;

namespace Engine.Tests.Window;

/// <summary>
/// Painted pictures in the shared atlas, drawn in the real window: neighbours in a page do not bleed into each other
/// at any size they are shown at, pictures are painted at the window's scale and painted anew when the window grows,
/// and no frame draws without a picture it shows.
/// </summary>
[Collection(WindowCollection.Name)]
public class AtlasWindowTests
{
    private static readonly Color Backdrop = new(0.1f, 0.1f, 0.1f);
    private static readonly Color[] TileColours = { Color.Red, Color.Green, Color.Blue, Color.Yellow };
    private static int counter;

    private static (RaylibHost Host, string Title) Open()
    {
        string title = $"Tongits atlas test {Environment.ProcessId} {++counter}";
        return (new RaylibHost(new HostOptions { WriteLogFile = false, Seed = 1, AppName = title }), title);
    }

    private static RaylibRenderer RendererOf(RaylibHost host) => (RaylibRenderer)host.Renderer;

    private static ScreenPixels Draw(RaylibHost host, DrawList list)
    {
        list.View = host.Screen.ViewMatrix;
        list.ClearColor = Backdrop;
        var renderer = RendererOf(host);
        renderer.BeginFrame(list.ClearColor);
        renderer.Render(list);
        var pixels = new ScreenPixels(renderer.CapturePixels(), host.Screen);
        renderer.EndFrame();
        return pixels;
    }

    /// <summary>Resizes the window through the X server and runs frames until the host sees the new size.</summary>
    private static void Resize(RaylibHost host, string title, int width, int height)
    {
        XDo.Run("windowsize", "--sync", XDo.FindWindow(title), width.ToString(), height.ToString());
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (host.Screen.WindowWidth != width || host.Screen.WindowHeight != height)
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), "timed out waiting for the new size");
            host.RunFrame(1f / 60f);
        }
    }

    /// <summary>Runs frames that draw nothing until a new window scale has settled.</summary>
    private static void Settle(RaylibHost host)
    {
        for (int i = 0; i < SpriteTextures.SettleFrames + 2; i++) Draw(host, new DrawList());
    }

    /// <summary>Four plain tiles and a tile half black, half white, 48 pixels square.</summary>
    private static (Sprite[] Tiles, Sprite Split) Tiles()
    {
        var tiles = TileColours.Select((c, i) => new Sprite("tile" + i, 48, 48, p => p.Clear(c))).ToArray();
        var split = new Sprite("split", 48, 48, p =>
        {
            p.Clear(Color.Black);
            p.FillRect(24, 0, 24, 48, Color.White);
        });
        return (tiles, split);
    }

    /// <summary>The tiles in a row at <paramref name="size"/> screen units each, 40 apart, from (<paramref name="x"/>, <paramref name="y"/>).</summary>
    private static List<Rect> Row(DrawList list, Sprite[] tiles, float x, float y, float size)
    {
        var rects = new List<Rect>();
        foreach (var t in tiles)
        {
            var r = new Rect(x, y, size, size);
            list.AddQuad(t, Matrix3x2.Identity, r, null, Color.White);
            rects.Add(r);
            x += size + 40;
        }
        return rects;
    }

    /// <summary>
    /// The window pixels along each edge of <paramref name="r"/>: the outermost the quad covers (their centres inside
    /// it, where a texture filtered at the picture's edge reaches past it), and the first ones it leaves out.
    /// </summary>
    private static (List<(int X, int Y)> Inside, List<(int X, int Y)> Outside) EdgePixels(ScreenState screen, Rect r)
    {
        var a = screen.ScreenToWindow(new Vector2(r.XMin, r.YMax));
        var b = screen.ScreenToWindow(new Vector2(r.XMax, r.YMin));
        // Centres a tenth of a pixel clear of the edge either way, out of reach of the rasteriser's rule for ties.
        int left = (int)MathF.Ceiling(a.X - 0.4f), right = (int)MathF.Floor(b.X - 0.6f);
        int top = (int)MathF.Ceiling(a.Y - 0.4f), bottom = (int)MathF.Floor(b.Y - 0.6f);
        var inside = new List<(int, int)>();
        var outside = new List<(int, int)>();
        int outLeft = (int)MathF.Floor(a.X - 0.6f), outRight = (int)MathF.Ceiling(b.X - 0.4f);
        int outTop = (int)MathF.Floor(a.Y - 0.6f), outBottom = (int)MathF.Ceiling(b.Y - 0.4f);
        for (int y = top; y <= bottom; y++)
        {
            inside.AddRange(new[] { (left, y), (right, y) });
            outside.AddRange(new[] { (outLeft, y), (outRight, y) });
        }
        for (int x = left; x <= right; x++)
        {
            inside.AddRange(new[] { (x, top), (x, bottom) });
            outside.AddRange(new[] { (x, outTop), (x, outBottom) });
        }
        return (inside, outside);
    }

    /// <summary>How many window pixels across the middle of <paramref name="r"/> are neither black nor white: the width of the split's edge.</summary>
    private static int GreyPixelsAcross(ScreenPixels px, ScreenState screen, Rect r)
    {
        var a = screen.ScreenToWindow(new Vector2(r.XMin, r.Center.Y));
        var b = screen.ScreenToWindow(new Vector2(r.XMax, r.Center.Y));
        int grey = 0;
        for (int x = (int)a.X + 2; x <= (int)b.X - 2; x++)
        {
            float l = px.AtPixel(x, (int)a.Y).R;
            if (l > 0.1f && l < 0.9f) grey++;
        }
        return grey;
    }

    private static void AssertSharpAndUnbled(RaylibHost host, Sprite[] tiles, Sprite split, string size)
    {
        var renderer = RendererOf(host);
        float scale = renderer.Pictures.WindowScale;
        bool Painted(Sprite s, float at) => renderer.Pictures.PaintingsOf(s).Any(p => MathF.Abs(p.Scale - at) < 1e-4f);
        void DrawUntil(DrawList list, Func<bool> done, string what)
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            while (!done())
            {
                Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), $"{size}: timed out waiting for {what}");
                Draw(host, list);
                Assert.Equal(0, renderer.LastMissing);
            }
        }

        // First the tiles and the split as painted: they go into one page side by side, each a padding's width from
        // the next on both sides.
        var list = new DrawList();
        var rows = new List<List<Rect>> { Row(list, tiles, 60, 1500, 48) };
        var splitRect = new Rect(700, 1500, 48, 48);
        list.AddQuad(split, Matrix3x2.Identity, splitRect, null, Color.White);
        DrawUntil(list, () => tiles.Append(split).All(t => Painted(t, scale)), "the pictures at the window's scale");
        var pieces = tiles.Append(split).Select(t => renderer.Pictures.PaintingsOf(t).Single(p => MathF.Abs(p.Scale - scale) < 1e-4f).Entry).ToArray();
        Assert.All(pieces, p => Assert.Same(pieces[0].Page, p.Page));
        for (int i = 0; i < tiles.Length; i++)
        {
            var t = pieces[i];
            Assert.True(pieces.Any(o => o != t && o.Y == t.Y && (o.X == t.X + t.Width + 2 * TextureAtlas.Padding || t.X == o.X + o.Width + 2 * TextureAtlas.Padding)),
                $"{size}: tile {i} at ({t.X}, {t.Y}) has no neighbour beside it in the page");
        }

        // Then each tile three times as large too (magnified past its largest painting) and a quarter as large: shown
        // so for a while, each gets a painting of each size in the background.
        rows.Add(Row(list, tiles, 60, 1000, 144));
        rows.Add(Row(list, tiles, 60, 700, 12));
        var levels = new[] { 0, 2, -4 }.Select(l => PictureScale.Of(l, scale, 48, 48)).ToArray();
        DrawUntil(list, () => tiles.All(t => levels.All(l => Painted(t, l))), "the tiles' paintings");
        var px = Draw(host, list);
        Assert.Equal(0, renderer.LastMissing);

        foreach (var row in rows)
            for (int i = 0; i < tiles.Length; i++)
            {
                var (inside, outside) = EdgePixels(host.Screen, row[i]);
                foreach (var (x, y) in inside)
                    Assert.True(ScreenPixels.Near(TileColours[i], px.AtPixel(x, y), 0.04f),
                        $"{size}: tile {i} drawn {row[i].Width} wide shows {px.AtPixel(x, y)} at its edge ({x}, {y})");
                foreach (var (x, y) in outside)
                    Assert.True(ScreenPixels.Near(Backdrop, px.AtPixel(x, y), 0.04f), $"{size}: tile {i} spills {px.AtPixel(x, y)} at ({x}, {y})");
            }
        int edge = GreyPixelsAcross(px, host.Screen, splitRect);
        Assert.True(edge <= 2, $"{size}: the split's edge is {edge} pixels wide");
    }

    [WindowFact]
    public void NeighboursInTheAtlasStaySharpAndUnbledAtTwoWindowSizes()
    {
        Assert.True(XDo.Installed, "xdotool is needed to resize the window");
        var (host, title) = Open();
        using var _ = host;
        var (tiles, split) = Tiles();
        host.RunFrame(1f / 60f);
        Resize(host, title, 450, 800);
        Settle(host);
        AssertSharpAndUnbled(host, tiles, split, "450×800");
        Resize(host, title, 675, 1200);
        Settle(host);
        AssertSharpAndUnbled(host, tiles, split, "675×1200");
    }

    [WindowFact]
    public void AWindowThatGrowsPaintsItsPicturesAnewAtItsScaleAndFreesTheOldPages()
    {
        Assert.True(XDo.Installed, "xdotool is needed to resize the window");
        var (host, title) = Open();
        using var _ = host;
        var renderer = RendererOf(host);
        var (_, split) = Tiles();
        host.RunFrame(1f / 60f);
        Resize(host, title, 450, 800);
        Settle(host);
        // The picture at its own size, and a little smaller: painted once, at the window's scale.
        var list = new DrawList();
        list.AddQuad(split, Matrix3x2.Identity, new Rect(400, 900, 48, 48), null, Color.White);
        list.AddQuad(split, Matrix3x2.Identity, new Rect(600, 900, 44.6f, 44.6f), null, Color.White);
        Draw(host, list);
        float small = host.Screen.LayoutScale;
        Assert.Equal(small, Assert.Single(renderer.Pictures.PaintingsOf(split)).Scale, 4);
        int paintings = renderer.Pictures.Paintings;

        // A ninth larger: the old painting would still do for the smaller copy, but the new scale's replaces it.
        Resize(host, title, 500, 889);
        float large = host.Screen.LayoutScale;
        Assert.True(large > small * 1.1f);
        // Every frame of the change shows the picture: the old painting until the new one is ready.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!renderer.Pictures.PaintingsOf(split).Any(p => MathF.Abs(p.Scale - large) < 1e-4f))
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), "timed out waiting for the new painting");
            var px = Draw(host, list);
            Assert.Equal(0, renderer.LastMissing);
            Assert.True(ScreenPixels.Near(Color.White, px.At(440, 924), 0.05f), "the picture is not drawn while the window grows");
            Assert.True(ScreenPixels.Near(Color.White, px.At(638, 922), 0.05f), "the smaller copy is not drawn while the window grows");
        }
        Assert.Equal(paintings + 1, renderer.Pictures.Paintings);

        // Once nothing draws from the old pages, they are freed: one page again.
        for (int i = 0; i < TextureAtlas.KeptFrames + 2; i++) Draw(host, list);
        Assert.Equal(1, renderer.Pages);
        var painted = Assert.Single(renderer.Pictures.PaintingsOf(split));
        Assert.Equal(large, painted.Scale, 4);
        Assert.Equal(PixelCanvas.PixelsFor(48, large), painted.Entry.Width);
    }

    [WindowFact]
    public void AFrameWaitsForAPictureItShowsThatIsStillBeingPaintedAhead()
    {
        var (host, _) = Open();
        using var __ = host;
        var renderer = RendererOf(host);
        using var gate = new ManualResetEventSlim();
        int paints = 0;
        host.Resources.RegisterSprite("Slow/picture", 32, 32, p =>
        {
            Interlocked.Increment(ref paints);
            gate.Wait(TimeSpan.FromSeconds(20));
            p.Clear(Color.Green);
        });
        // Loading the picture asks for it ahead; the next frame hands it to a painter, which waits at the gate.
        var sprite = host.Resources.Load<Sprite>("Slow/picture")!;
        Draw(host, new DrawList());
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (Volatile.Read(ref paints) == 0) Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), "the picture was not painted ahead");

        using var open = new Timer(_ => gate.Set(), null, 300, Timeout.Infinite);
        // Shown at its own size, the picture needs the very painting that is under way: the frame waits for it.
        var list = new DrawList();
        list.AddQuad(sprite, Matrix3x2.Identity, new Rect(100, 100, 32, 32), null, Color.White);
        var px = Draw(host, list);
        Assert.Equal(0, renderer.LastMissing);
        Assert.True(ScreenPixels.Near(Color.Green, px.At(116, 116), 0.05f), $"the first frame that shows the picture shows {px.At(116, 116)}");
        Assert.Equal(1, paints);
    }

    /// <summary>Recipes of large pictures, painted in several bands: smooth ones pack small, noise does not pack.</summary>
    public static TheoryData<string> AheadRecipes => new() { "smooth", "noise" };

    private static Action<IPainter> Recipe(string kind) => kind switch
    {
        "smooth" => p =>
        {
            p.FillRect(0, 0, p.Width, p.Height, Paint.Vertical(0, p.Height, Color.Red, Color.Blue));
            for (int i = 0; i < 6; i++) p.FillEllipse(60 + i * 70, 80 + i * 50, 40, 30, Color.Yellow);
        },
        _ => p =>
        {
            // A colour of its own every two pixels each way, from a fixed sequence.
            uint h = 12345;
            for (int y = 0; y < p.Height; y += 2)
                for (int x = 0; x < p.Width; x += 2)
                {
                    h = h * 1664525 + 1013904223;
                    p.FillRect(x, y, 2, 2, new Color((h >> 8 & 255) / 255f, (h >> 16 & 255) / 255f, (h >> 24) / 255f));
                }
        },
    };

    [WindowTheory]
    [MemberData(nameof(AheadRecipes))]
    public void APicturePaintedAheadInBandsShowsWhatPaintingItForTheFrameWould(string kind)
    {
        var (host, _) = Open();
        using var __ = host;
        var renderer = RendererOf(host);
        var recipe = Recipe(kind);
        int aheadRuns = 0;
        host.Resources.RegisterSprite("Ahead/" + kind, 480, 480, p =>
        {
            Interlocked.Increment(ref aheadRuns);
            recipe(p);
        });
        var ahead = host.Resources.Load<Sprite>("Ahead/" + kind)!;
        var direct = new Sprite("direct", 480, 480, recipe);
        // Frames that show nothing, until the picture loaded is painted ahead and kept aside.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        do
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), "timed out waiting for the picture painted ahead");
            Draw(host, new DrawList());
        }
        while (Volatile.Read(ref aheadRuns) == 0 || renderer.Pictures.Pending > 0);
        int runs = aheadRuns;
        Assert.True(runs > 1, $"the picture was painted in {runs} band");
        Assert.Empty(renderer.Pictures.PaintingsOf(ahead));
        Assert.Equal(0, renderer.Pictures.Buffers.Lent);

        // Shown beside the same picture painted for the frame: the one painted ahead goes into the page as it was.
        var list = new DrawList();
        list.AddQuad(ahead, Matrix3x2.Identity, new Rect(20, 400, 480, 480), null, Color.White);
        list.AddQuad(direct, Matrix3x2.Identity, new Rect(520, 400, 480, 480), null, Color.White);
        Draw(host, list);
        Assert.Equal(0, renderer.LastMissing);
        Assert.Equal(runs, aheadRuns);
        var a = Assert.Single(renderer.Pictures.PaintingsOf(ahead));
        var d = Assert.Single(renderer.Pictures.PaintingsOf(direct));
        Assert.Equal((d.Entry.Width, d.Entry.Height), (a.Entry.Width, a.Entry.Height));
        Assert.True(a.Entry.ReadBack().AsSpan().SequenceEqual(d.Entry.ReadBack()), "the picture painted ahead differs from the one painted for the frame");
        Assert.Equal(0, renderer.Pictures.Buffers.Lent);
    }
}
