using System.Diagnostics;
using Engine;
using Engine.Raylib;
using KestTienLenPoker;
using Tongits;

namespace Benchmarks;

/// <summary>
/// The Tongits table's costs, measured directly (run with "table"; the window part needs a display, e.g. xvfb-run):
/// the processor time of one whole headless game (robots by their rules, the human on time-outs, frames of 1/60 s
/// and of the tests' 0.1 s), and the processor time of the drawing thread per frame of the table in the real window,
/// as median and 95th percentile, split into our update (the frame's steps and the draw list's build), our draw
/// submission (turning the list into vertex batches), the batches' hand-over to the driver, and the driver's swap.
/// </summary>
public static class TableBenchmarks
{
    /// <summary>Prints both measurements.</summary>
    public static void Run(string[] args)
    {
        int games = args.Length > 1 && int.TryParse(args[1], out int n) ? n : 20;
        foreach (float step in new[] { 1f / 60f, 0.1f })
        {
            var (perGame, frames) = Headless(games, step);
            Console.WriteLine($"headless game, step {step:0.###} s: {perGame / 1e6:0.0} ms CPU per game over {games} games ({frames / games} frames per game, {perGame / (double)(frames / games) / 1e3:0.0} µs per frame)");
        }
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }) Window(900);
        else Console.WriteLine("window: no display (run under xvfb-run)");
    }

    private static void Enter(Host host, TongitsMode mode)
    {
        GameApp.RegisterResources(host.Resources);
        GameApp.RegisterScenes(host.Scenes);
        host.Scenes.Register("BenchStart", () =>
        {
            var central = AppStartup.StartServices()!;
            AppStartup.SignInGuest();
            central.player!.reFreshMoney(1_000_000_000);
            central.tongitsMode = mode;
            central.enterRoom(StakesSelect.Bets[0], false, 0, mode);
            GameSceneManager.LoadScene(TongitsGameManager.GameScene);
        });
        host.Scenes.LoadNow("BenchStart");
    }

    private static (long PerGameNs, long Frames) Headless(int games, float step)
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 42, FixedStep = step, WriteLogFile = false });
        Enter(host, TongitsMode.Normal);
        host.RunFrames(2);
        TongitsGameManager.playingCardProcessLog = false;
        var table = TongitsGameManager.instance!;
        // One game to warm the code up, then the measured ones.
        PlayOne(host, table);
        if (Environment.GetEnvironmentVariable("BENCH_STATS") is not null) Stats(host);
        long frames = 0;
        long start = CpuClock.ThreadNanoseconds();
        for (int i = 0; i < games; i++) frames += PlayOne(host, table);
        return ((CpuClock.ThreadNanoseconds() - start) / games, frames);
    }

    private static void Stats(HeadlessHost host)
    {
        int all = 0, active = 0, comps = 0;
        void Walk(GameObject go) { all++; if (go.ActiveInHierarchy) active++; comps += go.components.Count; foreach (var c in go.transform.children) Walk(c.gameObject); }
        foreach (var sc in host.Scenes.LoadedScenes) foreach (var r in sc.Roots) Walk(r);
        var l = host.Ui.DrawList;
        int q = 0, m = 0, t = 0, c = 0;
        foreach (var cmd in l.Commands) { if (cmd.Kind == DrawKind.Quad) q++; else if (cmd.Kind == DrawKind.Mesh) m++; else if (cmd.Kind == DrawKind.Text) t++; else c++; }
        int tex = 0; object? last = null;
        foreach (var cmd in l.Commands) { object? k = cmd.Kind == DrawKind.Text ? "text" : cmd.Sprite; if (cmd.Kind <= DrawKind.Text && !ReferenceEquals(k, last)) { tex++; last = k; } }
        Console.WriteLine($"objects {all} active {active} components {comps}; commands {l.Count}: quads {q} meshes {m} texts {t} clips {c}; texture changes {tex}");
    }

    private static long PlayOne(HeadlessHost host, TongitsGameManager table)
    {
        long frames = 0;
        while (table.state is not PlayState)
        {
            host.RunFrame();
            frames++;
        }
        while (!table.isOver)
        {
            host.RunFrame();
            frames++;
        }
        while (table.state is not DealCardState)
        {
            host.RunFrame();
            frames++;
        }
        return frames;
    }

    private static void Window(int frames)
    {
        using var host = new RaylibHost(new HostOptions { WriteLogFile = false, Seed = 42, AppName = "Tongits table benchmark" });
        App.TargetFrameRate = 0; // no frame pacing: measure the work, not the wait
        Enter(host, TongitsMode.Normal);
        for (int i = 0; i < 240; i++) host.RunFrame(1f / 60f);
        var renderer = (RaylibRenderer)host.Renderer;
        var update = new List<double>(frames);
        var submit = new List<double>(frames);
        var handOver = new List<double>(frames);
        var swap = new List<double>(frames);
        for (int i = 0; i < frames; i++)
        {
            long t0 = CpuClock.ThreadNanoseconds();
            host.RunFrame(1f / 60f);
            long t1 = CpuClock.ThreadNanoseconds();
            // The same frame's list drawn once more, timed by part: the frame's own drawing cost the same.
            renderer.BeginFrame(host.Ui.DrawList.ClearColor);
            renderer.Render(host.Ui.DrawList);
            long t2 = CpuClock.ThreadNanoseconds();
            renderer.SubmitBatch();
            long t3 = CpuClock.ThreadNanoseconds();
            renderer.EndFrame();
            long t4 = CpuClock.ThreadNanoseconds();
            submit.Add((t2 - t1) / 1e6);
            handOver.Add((t3 - t2) / 1e6);
            swap.Add((t4 - t3) / 1e6);
            update.Add(Math.Max(0, (t1 - t0) - (t4 - t1)) / 1e6);
        }
        static string Stats(List<double> v)
        {
            var s = v.Order().ToArray();
            return $"median {s[s.Length / 2]:0.000} ms, p95 {s[(int)(s.Length * 0.95)]:0.000} ms";
        }
        Console.WriteLine($"window frame of the table ({frames} frames, state {TongitsGameManager.instance?.state?.GetType().Name}):");
        Console.WriteLine($"  our update (frame steps and draw-list build): {Stats(update)}");
        Console.WriteLine($"  our draw submission (draw list to vertex batches): {Stats(submit)}");
        Console.WriteLine($"  batch hand-over (one upload, a draw call per run; the driver's own work in them counts here): {Stats(handOver)}");
        Console.WriteLine($"  driver swap (not ours): {Stats(swap)}");
        Console.WriteLine($"  our total: {Stats(update.Zip(submit, (a, b) => a + b).ToList())}");
    }
}
