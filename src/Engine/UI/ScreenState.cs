using System.Numerics;

namespace Engine;

/// <summary>
/// The app's screen inside the window. The screen is measured in screen units: it is always 1080 units wide, and
/// 1920 units high or more (a window narrower than 9 : 16 gives a taller screen, as a tall phone would); a window
/// wider than 9 : 16 shows the screen at its full height with bars on both sides. Pointer positions, UI hit tests
/// and the draw list use screen units with the origin at the screen's bottom-left corner and y upwards.
/// </summary>
public sealed class ScreenState
{
    /// <summary>The portrait reference screen of the layouts, in layout units.</summary>
    public static readonly Vector2 Reference = new(1080f, 1920f);

    private Vector2 announced;

    internal ScreenState(int windowWidth, int windowHeight)
    {
        SetWindowSize(windowWidth, windowHeight);
        announced = Size;
    }

    /// <summary>The window's width in pixels.</summary>
    public int WindowWidth { get; private set; }

    /// <summary>The window's height in pixels.</summary>
    public int WindowHeight { get; private set; }

    /// <summary>The screen's width in screen units (1080).</summary>
    public float Width { get; private set; }

    /// <summary>The screen's height in screen units (1920 or more).</summary>
    public float Height { get; private set; }

    /// <summary>The screen's size in screen units.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>Window pixels per screen unit.</summary>
    public float LayoutScale { get; private set; }

    /// <summary>Where the screen lies in the window, in pixels from the window's top-left corner.</summary>
    public Rect Area { get; private set; }

    /// <summary>
    /// Raised in the frame's input step when the screen's size in screen units has changed since the last notice
    /// (at most once a frame), with the new width and height.
    /// </summary>
    public event Action<float, float>? SizeChanged;

    /// <summary>Sets the window's size in pixels (the window host calls this whenever the window changes; the headless host's tests may too).</summary>
    public void SetWindowSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        WindowWidth = width;
        WindowHeight = height;
        float byHeight = height / Reference.Y;
        float byWidth = width / Reference.X;
        if (byWidth >= byHeight)
        {
            // As wide as the reference or wider: full height, bars at the sides.
            LayoutScale = byHeight;
            Width = Reference.X;
            Height = Reference.Y;
        }
        else
        {
            LayoutScale = byWidth;
            Width = Reference.X;
            Height = height / byWidth;
        }
        float areaWidth = Width * LayoutScale;
        float areaHeight = Height * LayoutScale;
        Area = new Rect((width - areaWidth) / 2f, (height - areaHeight) / 2f, areaWidth, areaHeight);
    }

    /// <summary>The screen point (screen units, y up) under a window pixel (origin top-left, y down); outside the screen for the bars.</summary>
    public Vector2 WindowToScreen(Vector2 pixel) =>
        new((pixel.X - Area.X) / LayoutScale, Height - (pixel.Y - Area.Y) / LayoutScale);

    /// <summary>The window pixel (origin top-left, y down) of a screen point.</summary>
    public Vector2 ScreenToWindow(Vector2 point) =>
        new(Area.X + point.X * LayoutScale, Area.Y + (Height - point.Y) * LayoutScale);

    /// <summary>The matrix from screen units to window pixels (row vectors).</summary>
    public Matrix3x2 ViewMatrix => new(LayoutScale, 0, 0, -LayoutScale, Area.X, Area.Y + Height * LayoutScale);

    /// <summary>True when <paramref name="point"/> (screen units) lies on the screen rather than on a bar.</summary>
    public bool Contains(Vector2 point) => point.X >= 0 && point.Y >= 0 && point.X <= Width && point.Y <= Height;

    /// <summary>Raises <see cref="SizeChanged"/> when the size differs from the one last announced.</summary>
    internal void AnnounceIfChanged()
    {
        var now = Size;
        if (now == announced) return;
        announced = now;
        SizeChanged?.Invoke(now.X, now.Y);
    }
}

/// <summary>Static access to the running host's screen.</summary>
public static class Screen
{
    private static ScreenState S => Host.RequireCurrent().Screen;

    /// <summary>The screen's width in screen units.</summary>
    public static float Width => S.Width;

    /// <summary>The screen's height in screen units.</summary>
    public static float Height => S.Height;

    /// <summary>The window's width in pixels.</summary>
    public static int WindowWidth => S.WindowWidth;

    /// <summary>The window's height in pixels.</summary>
    public static int WindowHeight => S.WindowHeight;
}
