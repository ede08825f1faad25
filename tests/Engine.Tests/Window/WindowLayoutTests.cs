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
    [InlineData(100, 100, 2f)]
    [InlineData(86, 113, 2f)]
    [InlineData(1080, 1920, 1.1198f)]
    [InlineData(5000, 10, 0.8192f)]
    public void PicturesArePaintedAtUpToTwiceTheirSize(int w, int h, float scale)
    {
        float s = TextureCache.ScaleFor(w, h);
        Assert.Equal(scale, s, 3);
        Assert.True(w * s * h * s <= TextureCache.MaxPixels + 1);
        Assert.True(Math.Max(w, h) * s <= TextureCache.MaxSide);
    }
}
