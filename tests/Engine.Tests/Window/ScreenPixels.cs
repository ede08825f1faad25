using System.Numerics;
using Engine.Raylib;

namespace Engine.Tests.Window;

/// <summary>Pixels read back from the window, looked up by screen point.</summary>
internal sealed class ScreenPixels
{
    private readonly byte[] rgba;
    private readonly ScreenState screen;

    public ScreenPixels((byte[] Rgba, int Width, int Height) capture, ScreenState screen)
    {
        rgba = capture.Rgba;
        Width = capture.Width;
        Height = capture.Height;
        this.screen = screen;
    }

    /// <summary>
    /// Draws <paramref name="list"/> in the window once more, with <paramref name="over"/> drawn after it, and reads the
    /// pixels back before they are shown.
    /// </summary>
    public static ScreenPixels Draw(RaylibHost host, DrawList list, Action<RaylibRenderer>? over = null)
    {
        var renderer = (RaylibRenderer)host.Renderer;
        renderer.BeginFrame(list.ClearColor);
        renderer.Render(list);
        over?.Invoke(renderer);
        var pixels = new ScreenPixels(renderer.CapturePixels(), host.Screen);
        renderer.EndFrame();
        return pixels;
    }

    /// <summary>Draws the current frame again (<paramref name="over"/> after it) and reads it back.</summary>
    public static ScreenPixels Capture(RaylibHost host, Action<RaylibRenderer>? over = null) => Draw(host, host.Ui.DrawList, over);

    /// <summary>The screen rectangle (screen units, y up) that a UI element covers.</summary>
    public static Rect AreaOf(GameObject go)
    {
        var rt = (RectTransform)go.Transform;
        var toScreen = go.GetComponentInParent<Canvas>()!.RootCanvas.WorldToScreen;
        var r = rt.Rect;
        Span<Vector2> corners = stackalloc Vector2[4];
        var local = new[] { r.Min, r.Max, new Vector2(r.XMin, r.YMax), new Vector2(r.XMax, r.YMin) };
        for (int i = 0; i < 4; i++)
        {
            var w = rt.TransformPoint(new Vector3(local[i], 0));
            corners[i] = Vector2.Transform(new Vector2(w.X, w.Y), toScreen);
        }
        return Rect.Bounds(corners);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The colour of the window pixel at (<paramref name="x"/>, <paramref name="y"/>), y down.</summary>
    public Color AtPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        int i = (y * Width + x) * 4;
        return Color.FromBytes(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    /// <summary>The colour under a screen point (screen units, y up).</summary>
    public Color At(float x, float y)
    {
        var p = screen.ScreenToWindow(new Vector2(x, y));
        return AtPixel((int)p.X, (int)p.Y);
    }

    /// <summary>How many different colours the window shows (colours quantised to 4 bits a channel).</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < rgba.Length; i += 4) seen.Add((rgba[i] >> 4) << 8 | (rgba[i + 1] >> 4) << 4 | rgba[i + 2] >> 4);
        return seen.Count;
    }

    /// <summary>The pixels inside a screen rectangle whose colour is close to <paramref name="colour"/>.</summary>
    public int CountNear(Rect screenRect, Color colour, float tolerance = 0.1f)
    {
        var a = screen.ScreenToWindow(new Vector2(screenRect.XMin, screenRect.YMax));
        var b = screen.ScreenToWindow(new Vector2(screenRect.XMax, screenRect.YMin));
        int n = 0;
        for (int y = Math.Max(0, (int)a.Y); y < Math.Min(Height, (int)b.Y); y++)
            for (int x = Math.Max(0, (int)a.X); x < Math.Min(Width, (int)b.X); x++)
                if (Near(AtPixel(x, y), colour, tolerance)) n++;
        return n;
    }

    public static bool Near(Color a, Color b, float tolerance = 0.1f) =>
        MathF.Abs(a.R - b.R) <= tolerance && MathF.Abs(a.G - b.G) <= tolerance && MathF.Abs(a.B - b.B) <= tolerance;
}
