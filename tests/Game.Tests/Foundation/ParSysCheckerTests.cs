/*
 * Checks the events that ParSysChecker raises while it watches a particle effect, frame by frame
 * on a test host. Effect builds a stopped effect with known timing, a PhaseProbe carries the
 * watch, and handlers count starts, added and vanished particles and stops. The tests differ in
 * when the effect plays and whether the watch is stopped early.
 */
using Engine;
using MyClass;

namespace Game.Tests.Foundation;

public class ParSysCheckerTests
{
    private static ParticleEffect Effect()
    {
        var fx = new GameObject("fx").AddComponent<ParticleEffect>();
        fx.PlayOnEnable = false;
        // PlayOnEnable is switched off after the component was added, so Stop with clear discards
        // anything that had already started.
        fx.Stop(clear: true);
        fx.Burst = 3;
        fx.EmissionRate = 0;
        // At the tests' step of 0.125 s, particles with a 0.3 s life are gone by the third frame,
        // and the 0.5 s duration is 4 frames.
        fx.Lifetime = 0.3f;
        fx.Duration = 0.5f;
        fx.MaxParticles = 8;
        return fx;
    }

    [Fact]
    public void TheWatchReportsEachParticleOnceItsDisappearanceAndTheStop()
    {
        using var host = new TestHost(new HostOptions { FixedStep = 0.125f });
        var fx = Effect();
        var carrier = new GameObject("carrier").AddComponent<MyInvokeManagerTests.PhaseProbe>();
        int starts = 0, adds = 0, extraAdds = 0, kills = 0, stops = 0;
        var checker = new ParSysChecker(carrier, fx)
            .AddOnCheckStartEvent(() => starts++)
            .AddOnParAddEvent(() => adds++)
            .AddOnParAddEvent(() => extraAdds++)
            .AddOnParKillEvent(() => kills++)
            .AddOnParStopEvent(() => stops++);

        fx.Play();
        checker.StartCheck();
        // StartCheck reports the three burst particles before it returns, and both add handlers
        // run for each.
        Assert.Equal((1, 3, 3, 0), (starts, adds, extraAdds, kills));

        host.RunFrames(2);
        Assert.Equal((3, 0, 0), (adds, kills, stops));
        host.RunFrame();
        Assert.Equal(3, kills);
        host.RunFrames(3);
        Assert.Equal((3, 3, 1), (adds, kills, stops));
        Assert.Empty(checker.set);
    }

    [Fact]
    public void AWatchStartedBeforeTheEffectPlaysWaitsUpToTwoFrames()
    {
        using var host = new TestHost(new HostOptions { FixedStep = 0.125f });
        var carrier = new GameObject("carrier").AddComponent<MyInvokeManagerTests.PhaseProbe>();

        var late = Effect();
        int lateAdds = 0;
        new ParSysChecker(carrier, late).AddOnParAddEvent(() => lateAdds++).StartCheck();
        host.RunFrame();
        late.Play();
        host.RunFrame();
        Assert.Equal(3, lateAdds);

        var never = Effect();
        int stops = 0, adds = 0;
        // An effect that never plays is given up in the second frame, with a stop event and no
        // additions.
        new ParSysChecker(carrier, never).AddOnParStopEvent(() => stops++).AddOnParAddEvent(() => adds++).StartCheck();
        host.RunFrame();
        Assert.Equal(0, stops);
        host.RunFrame();
        Assert.Equal((1, 0), (stops, adds));
    }

    [Fact]
    public void StopCheckEndsTheWatchSilentlyAndKeepsWhatWasSeen()
    {
        using var host = new TestHost(new HostOptions { FixedStep = 0.125f });
        var fx = Effect();
        var carrier = new GameObject("carrier").AddComponent<MyInvokeManagerTests.PhaseProbe>();
        int stops = 0, kills = 0;
        var checker = new ParSysChecker(carrier, fx).AddOnParStopEvent(() => stops++).AddOnParKillEvent(() => kills++);
        fx.Play();
        checker.StartCheck();
        checker.StopCheck();
        // Eight frames make one second, longer than the effect lasts, so a watch still running
        // would have raised its events.
        host.RunFrames(8);
        Assert.Equal((0, 0), (stops, kills));
        Assert.Equal(3, checker.set.Count);
        Assert.Null(checker.checkCoro);
    }
}
