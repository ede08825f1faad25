using System.Diagnostics;
using System.Globalization;

namespace Engine.Raylib;

public sealed partial class RaylibHost
{
    private long framesShown;
    private long drawCallsShown;
    private int mostDrawCalls;

    /// <summary>How long after the process started the first frame that draws anything was shown, in milliseconds (none before it is).</summary>
    public double? FirstFrameMilliseconds { get; private set; }

    /// <summary>Counts a frame that was shown, and logs when the first one with something in it was.</summary>
    private void CountShownFrame()
    {
        if (renderer is null) return;
        framesShown++;
        drawCallsShown += renderer.DrawCalls;
        mostDrawCalls = Math.Max(mostDrawCalls, renderer.DrawCalls);
        if (FirstFrameMilliseconds is not null || renderer.LastDrawn == 0) return;
        FirstFrameMilliseconds = ProcessFigures.SinceStart().TotalMilliseconds;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"First frame shown {FirstFrameMilliseconds:0} ms after the process started"));
    }

    /// <summary>One line of what the window cost, for the log at closing (the benchmark reads it).</summary>
    private void LogFigures()
    {
        if (framesShown == 0) return;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Window figures: frames {framesShown}, draw calls per frame {drawCallsShown / (double)framesShown:0.0} (most {mostDrawCalls}), " +
            $"texture bytes {TextureBytes}, peak memory {ProcessFigures.PeakResidentBytes()}, processor ms {ProcessFigures.ProcessorTime().TotalMilliseconds:0}"));
    }
}

/// <summary>What the process has cost so far, as the operating system counts it.</summary>
public static class ProcessFigures
{
    /// <summary>The wall time since the process started.</summary>
    public static TimeSpan SinceStart()
    {
        using var self = Process.GetCurrentProcess();
        return DateTime.Now - self.StartTime;
    }

    /// <summary>The processor time of every thread of the process (a software OpenGL driver's included).</summary>
    public static TimeSpan ProcessorTime()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    /// <summary>The most memory the process has held resident, in bytes.</summary>
    public static long PeakResidentBytes()
    {
        // Linux keeps the high-water mark itself; elsewhere the runtime's peak working set stands in.
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) * 1024;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
        }
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64;
    }
}
