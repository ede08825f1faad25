using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine;

namespace Engine.Tests.Window;

/// <summary>
/// An X server of a window test's own, so that its pointer, windows and focus never meet those of the window tests
/// that another test process may be running on the shared display at the same time, and so that a test can see what
/// the server goes through. While it lives, this process's DISPLAY (the native one that the window library reads, and
/// the one child processes such as xdotool inherit) names it; disposing stops it and restores DISPLAY. Without Xvfb
/// the shared display is used.
/// </summary>
internal sealed class PrivateDisplay : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(10);

    private readonly Process? server;
    private readonly string? previous;

    /// <summary>Starts the server, with <paramref name="serverArgs"/> added to its command line (such as "-extension GLX").</summary>
    public PrivateDisplay(params string[] serverArgs) : this(1600, 1200, serverArgs)
    {
    }

    /// <summary>Starts the server with a screen of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public PrivateDisplay(int width, int height, params string[] serverArgs)
    {
        var xvfb = SystemProcessLauncher.FindOnPath("Xvfb");
        if (xvfb is null || !OperatingSystem.IsLinux()) return;
        var info = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" }.Concat(serverArgs)) info.ArgumentList.Add(a);
        var p = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start.");
        _ = p.StandardError.ReadToEndAsync();
        var line = p.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartTimeout) || !int.TryParse(line.Result, out int number))
        {
            p.Kill();
            p.Dispose();
            throw new InvalidOperationException("Xvfb did not report its display.");
        }
        server = p;
        previous = Environment.GetEnvironmentVariable("DISPLAY");
        SetDisplay(":" + number);
    }

    /// <summary>True when the test has a server of its own (Xvfb is installed).</summary>
    public bool IsPrivate => server is not null;

    /// <summary>The display the window tests use now.</summary>
    public static string? Current => Environment.GetEnvironmentVariable("DISPLAY");

    private static void SetDisplay(string? value)
    {
        Environment.SetEnvironmentVariable("DISPLAY", value);
        if (value is null) unsetenv("DISPLAY");
        else setenv("DISPLAY", value, 1);
    }

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int unsetenv(string name);

    public void Dispose()
    {
        if (server is null) return;
        SetDisplay(previous);
        try
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit(5000);
        }
        finally
        {
            server.Dispose();
        }
    }
}
