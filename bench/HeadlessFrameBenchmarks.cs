/*
 * Measures the cost of one headless engine frame over a scene whose load stays level. Setup builds
 * the objects, starts the tweens and parks the routines, then runs three frames so that
 * first-frame work falls outside the measurement. Every benchmark call advances that same host, so
 * state carries over from one call to the next.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Benchmarks;

/// <summary>
/// One headless frame of a busy scene: 2,000 objects in a hierarchy, 1,000 running tweens and 1,000 waiting
/// routines. Steady state must not allocate.
/// </summary>
[MemoryDiagnoser]
public class HeadlessFrameBenchmarks
{
    private HeadlessHost host = null!;

    private sealed class Waiter : Behaviour { }

    private sealed class Ticker : Behaviour
    {
        public int Ticks;
        protected internal override void OnUpdate() => Ticks++;
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new HostOptions { Seed = 1, WriteLogFile = false });
        var roots = new List<Transform>();
        for (int i = 0; i < 100; i++) roots.Add(new GameObject($"root{i}").Transform);
        var objects = new List<GameObject>();
        for (int i = 0; i < 1900; i++)
        {
            var go = new GameObject($"obj{i}");
            go.Transform.SetParent(roots[i % roots.Count], false);
            // Every fourth of the 1,900 children gets a ticker, 475 in total.
            if (i % 4 == 0) go.AddComponent<Ticker>();
            objects.Add(go);
        }
        for (int i = 0; i < 1000; i++)
        {
            var t = objects[i].Transform;
            // Endless loops keep the count of running tweens steady across iterations.
            t.MoveTo(new Vector3(i, i * 0.5f, 0), 1f + (i % 7) * 0.1f).WithLoops(-1, LoopType.Yoyo);
        }
        var waiter = new GameObject("routines").AddComponent<Waiter>();
        // A billion seconds is over 31 years of game time, so the routines stay waiting while the
        // benchmark runs; all 1,000 share this one instance.
        var wait = new WaitForSeconds(1e9f);
        for (int i = 0; i < 1000; i++) waiter.StartRoutine(WaitLong(wait));
        host.RunFrames(3);
    }

    private static IEnumerator WaitLong(WaitForSeconds wait)
    {
        while (true) yield return wait;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void OneFrame() => host.RunFrame();
}
