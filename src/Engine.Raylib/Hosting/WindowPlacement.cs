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
    /// 85 % of its height at 9 : 16, narrowed to 95 % of its width when the monitor is narrower than that.
    /// </summary>
    public static (int Width, int Height) Fit(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (DefaultWidth, DefaultHeight);
        float h = monitorHeight * 0.85f;
        float w = h * 9f / 16f;
        if (w > monitorWidth * 0.95f)
        {
            w = monitorWidth * 0.95f;
            h = w * 16f / 9f;
        }
        int width = (int)MathF.Round(w), height = (int)MathF.Round(h);
        if (width < MinWidth || height < MinHeight) return (Math.Min(DefaultWidth, Math.Max(monitorWidth, MinWidth)), Math.Min(DefaultHeight, Math.Max(monitorHeight, MinHeight)));
        return (width, height);
    }
}
