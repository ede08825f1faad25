/*
 * Checks how a window size in pixels becomes a screen 1080 units wide, and how canvases and
 * pointer hits follow from that. Each test creates a TestHost first, because the fixture's Canvas
 * reaches the host through Host.Current. It then sets a window size and reads the mapping
 * directly, or runs frames so that the size event and canvas layout catch up.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class ScreenTests
{
    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920. For 1920 × 1080 that is 0.5625,
    /// so the area is 607.5 pixels wide and the rest is split into two bars. For 300 × 1000 it is
    /// 300 / 1080, which makes the screen 3600 units high.
    /// </summary>
    public static TheoryData<int, int, float, float, float> Windows => new()
    {
        // window width, height → screen height (units), layout scale, bar width (pixels each side)
        { 540, 960, 1920, 0.5f, 0 },
        { 1920, 1080, 1920, 0.5625f, (1920 - 607.5f) / 2 },
        { 1080, 2400, 2400, 1f, 0 },
        { 300, 1000, 1080 * 1000 / 300f, 300 / 1080f, 0 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheScreenIsAlways1080WideWithBarsBesideAWideWindow(int w, int h, float screenHeight, float scale, float bar)
    {
        using var host = new TestHost();
        var screen = host.Screen;
        screen.SetWindowSize(w, h);
        Assert.Equal(1080f, screen.Width);
        Near(screenHeight, screen.Height, 0.01f);
        Near(scale, screen.LayoutScale, 1e-5f);
        Near(bar, screen.Area.X, 0.01f);
        // The window's top-left pixel of the screen area is the screen's top-left point, and the mapping round-trips.
        Near(new Vector2(0, screen.Height), screen.WindowToScreen(new Vector2(screen.Area.X, screen.Area.Y)), 0.01f);
        var p = new Vector2(123, 456);
        Near(p, screen.WindowToScreen(screen.ScreenToWindow(p)), 0.01f);
        // ViewMatrix has to agree with ScreenToWindow, or drawing and pointer input would use
        // different places for the same point.
        Near(screen.ScreenToWindow(p), Vector2.Transform(p, screen.ViewMatrix), 0.01f);
    }

    [Fact]
    public void ASizeChangeIsAnnouncedOnceInTheNextFrameAndRootCanvasesFollowIt()
    {
        using var host = new TestHost();
        var canvas = Canvas();
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        scaler.MatchWidthOrHeight = 1f;
        var seen = new List<Vector2>();
        host.Screen.SizeChanged += (w, h) => seen.Add(new Vector2(w, h));
        host.Screen.SetWindowSize(1080, 2400);
        // The second size replaces the first before any frame runs, so only 1080 × 2160 may be
        // announced, and the later frames must not repeat it.
        host.Screen.SetWindowSize(1080, 2160);
        host.RunFrames(3);
        Assert.Equal(new[] { new Vector2(1080, 2160) }, seen);
        // Matching the height keeps the canvas 1920 high; it is narrower than the reference.
        Near(new Vector2(1080 * 1920 / 2160f, 1920), canvas.RectTransform.Size, 0.01f);
        // With the height matched, the factor is 2160 / 1920 = 1.125, and 1080 / 1.125 gives the
        // canvas width of 960.
        Near(2160 / 1920f, canvas.ScaleFactor, 1e-5f);
        host.Screen.SetWindowSize(1600, 900);   // wider than the reference: bars, and the screen is the reference again
        host.RunFrame();
        Assert.Equal(new Vector2(1080, 1920), seen[^1]);
        Near(new Vector2(1080, 1920), canvas.RectTransform.Size, 0.01f);
    }

    [Fact]
    public void ThePointerOverABarHitsNothing()
    {
        using var host = new TestHost();
        host.Screen.SetWindowSize(1920, 1080);
        var canvas = Canvas();
        // The button covers the whole 1080 × 1920 screen, so a tap that misses it can only have
        // landed outside the screen.
        var (_, clicks) = Button(canvas.Transform, "full", Vector2.Zero, new Vector2(1080, 1920));
        // The left bar is 656.25 pixels wide, so pixel 10 maps to a negative x, about -1149 units.
        var beside = host.Screen.WindowToScreen(new Vector2(10, 540));
        Assert.False(host.Screen.Contains(beside));
        host.Tap(beside);
        Assert.Equal(0, clicks());
        host.Tap(host.Screen.WindowToScreen(new Vector2(960, 540)));
        Assert.Equal(1, clicks());
    }
}
