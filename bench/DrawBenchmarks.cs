using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Engine;
using Engine.Raylib;

namespace Benchmarks;

/// <summary>
/// One frame drawn in the real window (run it under a display, e.g. xvfb-run): 300 textured, rotated sprites and
/// 100 lines of text. Besides the wall time, the columns give the processor time of the drawing thread and of the
/// whole process per frame (the process figure includes a software OpenGL driver's own threads).
/// </summary>
[Config(typeof(DrawConfig))]
public class DrawBenchmarks
{
    private RaylibHost? host;
    private RaylibRenderer? renderer;
    private readonly DrawList list = new();

    [GlobalSetup]
    public void Setup()
    {
        host = new RaylibHost(new HostOptions { WriteLogFile = false, Seed = 1, AppName = "Tongits draw benchmark" });
        App.TargetFrameRate = 0; // no frame pacing: measure the work, not the wait (set once the host runs)
        host.RunFrame(1f / 60f); // the host applies the frame rate as it reads its input
        renderer = (RaylibRenderer)host.Renderer;
        var sprites = Enumerable.Range(0, 20).Select(i => new Sprite("card" + i, 86, 113, p =>
        {
            p.FillRoundedRect(0, 0, 86, 113, 8, Paint.Vertical(0, 113, Color.White, new Color(0.85f, 0.85f, 0.9f)));
            p.StrokeRoundedRect(1, 1, 84, 111, 7, 2, Color.Black);
            p.Text((i % 13 + 1).ToString(), 8, 4, 28, i % 2 == 0 ? Color.Red : Color.Black);
            p.FillCircle(43, 70, 18, i % 2 == 0 ? Color.Red : Color.Black);
        })).ToArray();
        var rng = new SeededRandom(7);
        list.View = host.Screen.ViewMatrix;
        list.ClearColor = new Color(0.05f, 0.3f, 0.15f);
        for (int i = 0; i < 300; i++)
        {
            var centre = new Vector2(rng.Range(50f, 1030f), rng.Range(60f, 1860f));
            var m = Matrix3x2.CreateRotation(rng.Range(-0.6f, 0.6f)) * Matrix3x2.CreateTranslation(centre);
            list.AddQuad(sprites[i % sprites.Length], m, new Rect(-43, -56.5f, 86, 113), null, Color.White);
        }
        for (int i = 0; i < 100; i++)
        {
            float size = 24 + i % 5 * 9;
            var text = $"Player {i * 7919 % 1000000:d6}";
            var run = new TextRun(text, size, host.Fonts.MeasureWidth(text, size));
            list.AddText(run, Matrix3x2.CreateTranslation(rng.Range(0f, 700f), rng.Range(0f, 1800f)),
                new Rect(0, 0, run.Width, host.Fonts.LineHeight(size)), Color.White);
        }
        // Paint the pictures and build the glyph atlases before measuring.
        Frame();
        Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    /// <summary>Clears the window, draws the list and shows the frame.</summary>
    [Benchmark]
    public void Frame()
    {
        long thread = CpuClock.ThreadNanoseconds();
        var process = Process.GetCurrentProcess().TotalProcessorTime;
        renderer!.BeginFrame(list.ClearColor);
        renderer.Render(list);
        long built = CpuClock.ThreadNanoseconds();
        renderer.EndFrame();
        long end = CpuClock.ThreadNanoseconds();
        CpuColumns.Add(nameof(Frame), built - thread, end - thread, (Process.GetCurrentProcess().TotalProcessorTime - process).Ticks * 100);
    }

    private sealed class DrawConfig : ManualConfig
    {
        public DrawConfig()
        {
            AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).WithWarmupCount(3).WithIterationCount(10));
            AddColumn(new CpuColumns(CpuColumns.Kind.Build), new CpuColumns(CpuColumns.Kind.Thread), new CpuColumns(CpuColumns.Kind.Process));
        }
    }
}

/// <summary>Processor time per operation, summed over every call of the benchmark in this process.</summary>
internal sealed class CpuColumns(CpuColumns.Kind kind) : IColumn
{
    public enum Kind
    {
        /// <summary>The drawing thread while it turns the list into a batch of vertices (before the driver draws it).</summary>
        Build,

        /// <summary>The drawing thread for the whole frame, the driver's flush and the buffer swap included.</summary>
        Thread,

        /// <summary>Every thread of the process (a software OpenGL driver rasterises on threads of its own).</summary>
        Process,
    }

    private static readonly ConcurrentDictionary<string, (long Calls, long Build, long Thread, long Process)> totals = new();

    public static void Add(string method, long buildNs, long threadNs, long processNs) =>
        totals.AddOrUpdate(method, (1, buildNs, threadNs, processNs), (_, t) => (t.Calls + 1, t.Build + buildNs, t.Thread + threadNs, t.Process + processNs));

    public string Id => "Cpu" + kind;
    public string ColumnName => kind switch { Kind.Build => "Build CPU/op", Kind.Thread => "Thread CPU/op", _ => "Process CPU/op" };
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => (int)kind;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Time;
    public string Legend => kind switch
    {
        Kind.Build => "Processor time of the drawing thread to turn the draw list into vertices",
        Kind.Thread => "Processor time of the drawing thread per frame, the driver's flush and the swap included",
        _ => "Processor time of the whole process per frame (a software driver's threads included)",
    };
    public bool IsAvailable(Summary summary) => true;
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        if (!totals.TryGetValue(benchmarkCase.Descriptor.WorkloadMethod.Name, out var t) || t.Calls == 0) return "-";
        double ns = kind switch { Kind.Build => t.Build, Kind.Thread => t.Thread, _ => t.Process } / (double)t.Calls;
        return $"{ns / 1e6:0.000} ms";
    }
}

/// <summary>The calling thread's processor time (Linux).</summary>
internal static class CpuClock
{
    private const int ThreadCpuTime = 3; // CLOCK_THREAD_CPUTIME_ID

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out Timespec time);

    public static long ThreadNanoseconds()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        return ClockGetTime(ThreadCpuTime, out var t) == 0 ? t.Seconds * 1_000_000_000 + t.Nanoseconds : 0;
    }
}
