namespace Engine.Raylib;

/// <summary>Tells whether a window can be opened before trying to.</summary>
public static class DisplayCheck
{
    /// <summary>
    /// True when there is a display to open a window on; otherwise <paramref name="reason"/> says why not. On Linux and
    /// other Unix systems a display server must be named by DISPLAY or WAYLAND_DISPLAY.
    /// </summary>
    public static bool HasDisplay(out string reason) => HasDisplay(Environment.GetEnvironmentVariable, out reason);

    /// <summary>The same, reading the environment through <paramref name="environment"/>.</summary>
    public static bool HasDisplay(Func<string, string?> environment, out string reason)
    {
        reason = "";
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return true;
        reason = "no display is available (neither DISPLAY nor WAYLAND_DISPLAY is set); run with --headless, or start an X server (for example xvfb-run)";
        return false;
    }
}
