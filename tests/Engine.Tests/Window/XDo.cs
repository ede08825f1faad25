using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine.Raylib;

namespace Engine.Tests.Window;

/// <summary>Drives the X server like a person would, through xdotool (mouse and keys as real input events).</summary>
internal static class XDo
{
    /// <summary>True when xdotool is installed.</summary>
    public static bool Installed => SystemProcessLauncher.FindOnPath("xdotool") is not null;

    /// <summary>Runs xdotool with <paramref name="args"/> and returns what it printed; fails the test when it fails.</summary>
    public static string Run(params string[] args) => RunTool("xdotool", args);

    /// <summary>Runs the X tool <paramref name="tool"/> (such as xprop) with <paramref name="args"/>, as <see cref="Run"/> does.</summary>
    public static string RunTool(string tool, params string[] args)
    {
        var exe = SystemProcessLauncher.FindOnPath(tool) ?? throw new InvalidOperationException(tool + " is not installed.");
        var info = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(10_000))
        {
            p.Kill();
            throw new TimeoutException(tool + " " + string.Join(' ', args) + " did not finish.");
        }
        if (p.ExitCode != 0) throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed: {errors.Result}");
        return output.Result.Trim();
    }

    /// <summary>
    /// Clicks the left button at the window pixel <paramref name="pixel"/> of <paramref name="window"/> the quick way, as
    /// a touchpad tap does: the press and the release come one right after the other, with no frame between them.
    /// </summary>
    public static void Click(string window, Vector2 pixel)
    {
        MoveTo(window, pixel);
        Run("click", "1");
    }

    /// <summary>
    /// Turns the mouse wheel <paramref name="notches"/> notches at the window pixel <paramref name="pixel"/>: towards the
    /// user (down the page) when positive, away when negative, one notch after the other. A window may take only one
    /// notch per frame: turn one notch at a time and run frames between.
    /// </summary>
    public static void Wheel(string window, Vector2 pixel, int notches)
    {
        MoveTo(window, pixel);
        if (notches != 0) Run("click", "--repeat", Math.Abs(notches).ToString(CultureInfo.InvariantCulture), "--delay", "30", notches > 0 ? "5" : "4");
    }

    /// <summary>Moves the pointer to the window pixel <paramref name="pixel"/> of <paramref name="window"/>.</summary>
    public static void MoveTo(string window, Vector2 pixel) =>
        Run("mousemove", "--window", window, ((int)pixel.X).ToString(CultureInfo.InvariantCulture), ((int)pixel.Y).ToString(CultureInfo.InvariantCulture));

    /// <summary>Presses the left button at the window pixel <paramref name="pixel"/> and keeps it down (the start of a drag).</summary>
    public static void Press(string window, Vector2 pixel)
    {
        MoveTo(window, pixel);
        Run("mousedown", "1");
    }

    /// <summary>Lets the left button go where the pointer is (the end of a drag).</summary>
    public static void Release() => Run("mouseup", "1");

    /// <summary>Taps the key <paramref name="key"/> (an X key name such as "Escape") in <paramref name="window"/> the quick way: down and up at once.</summary>
    public static void Key(string window, string key)
    {
        Run("windowfocus", "--sync", window);
        Run("key", key);
    }

    /// <summary>The X window whose title is exactly <paramref name="title"/>.</summary>
    public static string FindWindow(string title)
    {
        var ids = Run("search", "--name", "^" + title + "$").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.NotEmpty(ids);
        return ids[^1];
    }
}
