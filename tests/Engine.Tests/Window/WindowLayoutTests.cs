using Engine.Raylib;

namespace Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public class WindowLayoutTests
{
    [Theory]
    [InlineData(1920, 1080, 516, 917)]
    [InlineData(2560, 1440, 688, 1223)]
    [InlineData(1080, 1920, 918, 1632)]
    [InlineData(1280, 2000, 956, 1699)]
    [InlineData(800, 2000, 760, 1351)]
    [InlineData(0, 0, 540, 960)]
    [InlineData(-5, 900, 540, 960)]
    [InlineData(200, 300, 200, 320)]
    public void TheWindowOpensPortraitAtMostOfTheMonitorsHeight(int mw, int mh, int w, int h) =>
        Assert.Equal((w, h), WindowPlacement.Fit(mw, mh));

    [Fact]
    public void OnEveryMonitorTheWindowShowsTheReferenceScreenExactly()
    {
        for (int mh = 400; mh <= 2400; mh += 7)
            foreach (int mw in new[] { 200, 640, 800, 1280, 1600, 1920, 3840 })
            {
                var (w, h) = WindowPlacement.Fit(mw, mh);
                Assert.True(w <= mw && h <= mh, $"{w}×{h} does not fit on {mw}×{mh}");
                var screen = new ScreenState(w, h);
                Assert.True(screen.Size == ScreenState.Reference, $"{w}×{h} on {mw}×{mh} shows a screen of {screen.Size}");
                Assert.True(screen.Area.Width >= w - 1f, $"{w}×{h} on {mw}×{mh} has bars of {w - screen.Area.Width} pixels");
            }
    }

    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void AWindowNeedsADisplayServer(string? display, string? wayland, bool expected)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return;
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(expected, DisplayCheck.HasDisplay(k => env.GetValueOrDefault(k), out var reason));
        Assert.Equal(expected, reason.Length == 0);
    }

    [Theory]
    // Shown at the window's own scale: level 0, painted pixel for pixel.
    [InlineData(100, 100, 0.885f, 0.885f, 0, 0.885f)]
    // A little larger is still level 0; larger than that goes up by √2 steps, to twice the window's scale at most.
    [InlineData(100, 100, 0.885f, 0.91f, 0, 0.885f)]
    [InlineData(100, 100, 0.885f, 0.95f, 1, 1.2516f)]
    [InlineData(540, 960, 0.885f, 1.77f, 2, 1.77f)]
    [InlineData(100, 100, 0.5f, 3f, 2, 1f)]
    // Smaller goes down, never below a sixteenth.
    [InlineData(172, 226, 1f, 0.5f, -2, 0.5f)]
    [InlineData(172, 226, 1f, 0.3f, -3, 0.3536f)]
    [InlineData(172, 226, 1f, 0.001f, -8, 0.0625f)]
    // Shown at no telling scale (the stretched middle of a sliced picture): level 0.
    [InlineData(96, 96, 0.6f, 0f, 0, 0.6f)]
    // A large picture stops at its pixel limit, and every level above it is the one that reaches it.
    [InlineData(1080, 1920, 2f, 2f, -1, 1.1198f)]
    [InlineData(1080, 1920, 2f, 4f, -1, 1.1198f)]
    [InlineData(5000, 10, 1f, 1f, 0, 0.8192f)]
    public void PicturesArePaintedAtTheLevelOfTheScaleTheyAreShownAt(int w, int h, float window, float shown, int level, float scale)
    {
        int l = PictureScale.LevelFor(shown, window, w, h);
        Assert.Equal(level, l);
        float s = PictureScale.Of(l, window, w, h);
        Assert.Equal(scale, s, 3);
        Assert.True(w * s * h * s <= PictureScale.MaxPixels + 1);
        Assert.True(Math.Max(w, h) * s <= PictureScale.MaxSide);
        // Never magnified on screen unless at the top level or the limit, never shown at half its painting or less.
        if (l < PictureScale.HighestLevel && s < PictureScale.Cap(w, h) && shown > 0f) Assert.True(s >= shown * 0.965f, $"painted at {s}, shown at {shown}");
        if (l > PictureScale.LowestLevel && shown > 0f) Assert.True(s < shown * 2f, $"painted at {s}, shown at {shown}");
    }

    [Theory]
    // Four windows' worth of pixels, in steps of 256 rows: the window, the design size, a small one.
    [InlineData(956, 1700, 3328)]
    [InlineData(1080, 1920, 4096)]
    [InlineData(450, 800, 1024)]
    // Never more than the most rows, and a window of no size changes nothing.
    [InlineData(2160, 3840, 4096)]
    [InlineData(0, 0, 4096)]
    public void AtlasPagesHoldAboutFourWindowsWorthOfPictures(int w, int h, int rows)
    {
        var atlas = new TextureAtlas();
        atlas.SizePagesFor(w, h);
        Assert.Equal(rows, atlas.NewPageHeight);
        Assert.True(w == 0 || (long)TextureAtlas.PageWidth * rows >= Math.Min(4L * w * h, (long)TextureAtlas.PageWidth * TextureAtlas.PageHeight));
    }
}
