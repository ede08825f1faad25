namespace Engine.Raylib;

/// <summary>Where the window opens: portrait 9 : 16, about 85 % of the monitor's height, centred.</summary>
public static class WindowPlacement
{
    /// <summary>The size when the monitor cannot be measured.</summary>
    public const int DefaultWidth = 540;

    /// <summary>The height when the monitor cannot be measured.</summary>
    public const int DefaultHeight = 960;

    /// <summary>The smallest window the player can make.</summary>
    public const int MinWidth = 180, MinHeight = 320;

    /// <summary>
    /// The window's size for a monitor of <paramref name="monitorWidth"/> × <paramref name="monitorHeight"/> pixels:
    /// 85 % of its height at 9 : 16, narrowed to 95 % of its width when the monitor is narrower than that. The height
    /// comes from the rounded width, cut to whole pixels, so the window is never taller than 9 : 16 and shows the
    /// reference screen as it is (a taller window would make the screen a fraction of a unit taller).
    /// </summary>
    public static (int Width, int Height) Fit(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (DefaultWidth, DefaultHeight);
        float w = Math.Min(monitorHeight * 0.85f * 9f / 16f, monitorWidth * 0.95f);
        int width = (int)MathF.Round(w), height = width * 16 / 9;
        if (width < MinWidth || height < MinHeight) return (Math.Min(DefaultWidth, Math.Max(monitorWidth, MinWidth)), Math.Min(DefaultHeight, Math.Max(monitorHeight, MinHeight)));
        return (width, height);
    }
}
