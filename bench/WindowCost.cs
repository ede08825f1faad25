/*
 * Compares the app's window with the plain raylib loop by starting each as a child process and
 * reading figures from the text it writes. Run starts both programs at two lengths, the app first
 * because the loop takes its window size from the app's log. RunApp reads the log file in a
 * temporary data folder, while RunPlain restarts this benchmark with the plain arguments and reads
 * standard output. Regular expressions pull out the numbers, and a missing line or failed process
 * ends the run with an exception.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Benchmarks;

/// <summary>
/// What the app's window costs beside a minimal raylib loop of the same window size, run in the same invocation
/// (run with "window" under a display, e.g. <c>xvfb-run -s "-screen 0 1200x2000x24"</c>): the wall time from the
/// process's start to its first shown frame, the peak resident memory, the bytes of textures, the draw calls per
/// frame and the processor time per steady frame (a 1200-frame run less a 300-frame run, over the 900 frames
/// between). Each program runs in a process of its own, the app from an empty data folder straight into a Tongits
/// table (the frames the plain loop stands for), so start-up and memory are the real ones.
/// </summary>
public static partial class WindowCost
{
    /// <summary>
    /// Start-up cost is in both runs, so subtracting cancels it: 5,100 ms less 1,500 ms over 900
    /// frames is 4 ms per frame.
    /// </summary>
    private const int ShortRun = 300, LongRun = 1200;

    /// <summary>
    /// CpuMs is the total for the whole run, not per frame; DrawCalls may carry a fraction because
    /// the app logs a per-frame figure.
    /// </summary>
    private sealed record Figures(double FirstFrameMs, double DrawCalls, long TextureBytes, long PeakBytes, double CpuMs, int Width, int Height);

    public static void Run(string[] args)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            Console.WriteLine("window: no display (run under xvfb-run)");
            return;
        }
        var app = Path.Combine(AppContext.BaseDirectory, "Tongits.dll");
        if (!File.Exists(app)) throw new FileNotFoundException("The app is not built beside the benchmark.", app);

        var appShort = RunApp(app, ShortRun);
        var appLong = RunApp(app, LongRun);
        var plainShort = RunPlain(ShortRun, appShort.Width, appShort.Height);
        var plainLong = RunPlain(LongRun, appShort.Width, appShort.Height);

        double appCpu = (appLong.CpuMs - appShort.CpuMs) / (LongRun - ShortRun);
        double plainCpu = (plainLong.CpuMs - plainShort.CpuMs) / (LongRun - ShortRun);
        Console.WriteLine($"window {appShort.Width}×{appShort.Height}: the app against a minimal raylib loop of the same size");
        Console.WriteLine($"{"figure",-44} {"app",12} {"plain loop",12} {"ratio",7}  aim");
        // Start-up, memory and textures come from the short runs, the draw calls from the long
        // ones. The aims are only printed; no row is checked against them.
        Row("start to first frame (ms, wall)", appShort.FirstFrameMs, plainShort.FirstFrameMs, "at most 1000 ms");
        Row("peak resident memory (MB)", appShort.PeakBytes / 1048576.0, plainShort.PeakBytes / 1048576.0, "ratio at most 1.5");
        Row("texture bytes (MB)", appShort.TextureBytes / 1048576.0, plainShort.TextureBytes / 1048576.0, "");
        Row("draw calls per table frame (mean)", appLong.DrawCalls, plainLong.DrawCalls, "at most 12");
        Row("processor per steady frame (ms, process)", appCpu, plainCpu, "ratio at most 1.3");
    }

    private static void Row(string name, double app, double plain, string aim) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-44} {app,12:0.0} {plain,12:0.0} {app / plain,7:0.00}  {aim}"));

    private static Figures RunApp(string app, int frames)
    {
        // Each run gets its own new folder, deleted even on failure, so after a failed match the
        // log survives only in the exception's message.
        var data = Directory.CreateTempSubdirectory("window-cost-");
        try
        {
            Start("dotnet", [app, "--scene", "Game", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data", data.FullName]);
            var log = File.ReadAllText(Path.Combine(data.FullName, "tongits.log"));
            var first = FirstFrame().Match(log);
            var size = WindowSize().Match(log);
            var figures = AppFigures().Match(log);
            if (!first.Success || !size.Success || !figures.Success) throw new InvalidOperationException("The app's log lacks its window figures:\n" + log);
            return new Figures(Number(first, 1), Number(figures, "calls"), (long)Number(figures, "textures"), (long)Number(figures, "peak"), Number(figures, "cpu"),
                (int)Number(size, 1), (int)Number(size, 2));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static Figures RunPlain(int frames, int width, int height)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("The benchmark cannot find its own executable.");
        var args = new List<string>();
        // When the benchmark was started through the dotnet host, the process path is dotnet
        // itself, so the assembly has to come first; otherwise the executable takes the arguments
        // directly.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") args.Add(typeof(WindowCost).Assembly.Location);
        args.AddRange(["plain", frames.ToString(CultureInfo.InvariantCulture), width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture)]);
        var output = Start(self, args);
        var m = PlainFigures().Match(output);
        if (!m.Success) throw new InvalidOperationException("The plain loop printed no figures:\n" + output);
        return new Figures(Number(m, "first"), Number(m, "calls"), (long)Number(m, "textures"), (long)Number(m, "peak"), Number(m, "cpu"), width, height);
    }

    private static string Start(string file, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{file} did not start.");
        // Both streams are redirected, so standard error drains in the background while standard
        // output is read. Reading one after the other could hang once the child filled the unread
        // pipe.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{file} {string.Join(' ', args)} ended with {process.ExitCode}:\n{stdout}\n{stderr.Result}");
        return stdout;
    }

    private static double Number(Match m, int group) => double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);

    /// <summary>
    /// Byte counts pass through double before the cast to long, which is exact up to 2^53.
    /// </summary>
    private static double Number(Match m, string group) => double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"First frame shown (\d+) ms")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"Window (\d+)×(\d+)")]
    private static partial Regex WindowSize();

    /// <summary>
    /// The log must write the draw calls with a decimal point, as a comma would not match.
    /// </summary>
    [GeneratedRegex(@"Window figures: frames \d+, draw calls per frame (?<calls>[\d.]+) \(most \d+\), texture bytes (?<textures>\d+), peak memory (?<peak>\d+), processor ms (?<cpu>\d+)")]
    private static partial Regex AppFigures();

    /// <summary>
    /// Matches the line PlainLoop.Run prints last, so both must change together. If no frame was
    /// shown, the value after "first" is blank and the match fails.
    /// </summary>
    [GeneratedRegex(@"plain: first (?<first>\d+) frames \d+ drawcalls (?<calls>\d+) textures (?<textures>\d+) peak (?<peak>\d+) cpu (?<cpu>\d+)")]
    private static partial Regex PlainFigures();
}
