/*
 * Checks emission, ageing, stopping and replaying of ParticleEffect by running a host frame by
 * frame and counting particles. Each test makes its host first, then takes a hidden effect from
 * Effect, adjusts it and shows or plays it. A frame lasts 1/64 s and the usual rate is 16
 * particles a second, so one particle leaves every 4 frames; the expected counts follow from that.
 * Changing the step, rate, duration or lifetime shifts those numbers across the tests.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Animation;

public class ParticleEffectTests
{
    private static TestHost Host() => new(new HostOptions { FixedStep = 1f / 64f, Seed = 3, WriteLogFile = false });

    /// <summary>
    /// Counts the draws made from it and returns the lower bound, so a test can tell whether code
    /// under test touches the shared random source.
    /// </summary>
    private sealed class CountingRandom : IRandomSource
    {
        public int Draws;
        public int Range(int min, int max) { Draws++; return min; }
        public float Range(float min, float max) { Draws++; return min; }
    }

    private static ParticleEffect Effect(string name = "par")
    {
        var go = new GameObject(name);
        // The object is hidden before the component is added, so nothing plays until a test has
        // finished its settings and shows it.
        go.SetActive(false);
        var e = go.AddComponent<ParticleEffect>();
        e.EmissionRate = 16f;
        e.Lifetime = 2f;
        e.Duration = 1f;
        e.StartSize = 10f;
        e.EndSize = 30f;
        e.MaxParticles = 64;
        return e;
    }

    [Fact]
    public void PlaysWhenItsObjectIsShownAndEmitsAtItsRate()
    {
        using var host = Host();
        var counting = new CountingRandom();
        UniformRandom.Source = counting;
        var e = Effect();
        Assert.False(e.IsPlaying);
        e.GameObject.SetActive(true);
        Assert.True(e.IsEmitting);
        // 32 frames are 0.5 s, which at 16 particles a second gives 8.
        host.RunFrames(32);
        Assert.Equal(8, e.ParticleCount);
        host.RunFrames(32);
        Assert.Equal(16, e.ParticleCount);
        // The 1 s duration is over, so emission ends, but particles live 2 s and the effect counts
        // as playing while they last.
        Assert.False(e.IsEmitting);
        Assert.True(e.IsPlaying);
        // The effect must take nothing from the shared source, or showing it would shift the
        // numbers that other users of that source get.
        Assert.Equal(0, counting.Draws);
    }

    [Fact]
    public void LiveParticlesReadBackWithTheirPresentLook()
    {
        using var host = Host();
        var e = Effect();
        e.SpreadAngle = 0f;
        e.DirectionAngle = 90f;
        e.StartSpeed = 64f;
        e.GameObject.SetActive(true);
        host.RunFrames(64);
        var buffer = new Particle[e.MaxParticles];
        int n = e.GetParticles(buffer);
        Assert.Equal(16, n);
        // The first particle left after 1/16 s and has flown up for 15/16 s: half its life gone.
        var oldest = buffer.Take(n).OrderByDescending(p => p.Age).First();
        Assert.Equal(0.9375f, oldest.Age, 4);
        Assert.Equal(0f, oldest.Position.X, 3);
        // Speed 64 for 0.9375 s gives 60 upward, as the direction is 90 degrees with no spread.
        // Alpha falls from 1 to 0 and size grows from 10 to 30 over the 2 s life.
        Assert.Equal(60f, oldest.Position.Y, 3);
        Assert.Equal(1f - 0.9375f / 2f, oldest.Color.A, 4);
        Assert.Equal(10f + 20f * 0.9375f / 2f, oldest.Size, 3);
        // A buffer that is too small is filled and the rest left out; the return value is the
        // number written.
        var small = new Particle[5];
        Assert.Equal(5, e.GetParticles(small));
        // The last particle leaves at 1 s and dies at 3 s, which is frame 192; this run reaches
        // frame 194.
        host.RunFrames(130);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsPlaying);
    }

    [Fact]
    public void StopLetsParticlesPlayOutAndClearRemovesThem()
    {
        using var host = Host();
        var e = Effect();
        e.Looping = true;
        e.GameObject.SetActive(true);
        host.RunFrames(32);
        e.Stop();
        // No particle is 2 s old yet, so the 8 emitted before the stop are still there and none
        // has joined them.
        host.RunFrames(32);
        Assert.Equal(8, e.ParticleCount);
        e.Play();
        host.RunFrames(16);
        // Only the 4 new particles count: the 8 old ones would still be young enough to live, so
        // Play has started from empty.
        Assert.Equal(4, e.ParticleCount);
        e.Clear();
        Assert.Equal(0, e.ParticleCount);
        // Clear removes particles without ending emission, whereas Stop with clear ends both and
        // so leaves nothing playing.
        Assert.True(e.IsEmitting);
        e.Stop(clear: true);
        Assert.False(e.IsPlaying);
    }

    [Fact]
    public void LoopingEffectBurstsEveryCycleAndTheCapHolds()
    {
        using var host = Host();
        var e = Effect();
        e.EmissionRate = 0f;
        e.Burst = 5;
        e.Lifetime = 10f;
        e.Duration = 0.5f;
        e.Looping = true;
        e.MaxParticles = 12;
        e.GameObject.SetActive(true);
        // The first burst comes on showing, before any frame runs. Each 0.5 s cycle is 32 frames,
        // so the counts go 5, 10 and then 12, where the cap cuts the third burst short. The 10 s
        // lifetime keeps deaths out of the count.
        Assert.Equal(5, e.ParticleCount);
        host.RunFrames(32);
        Assert.Equal(10, e.ParticleCount);
        host.RunFrames(32);
        Assert.Equal(12, e.ParticleCount);
    }

    [Fact]
    public void HidingClearsAndShowingPlaysAgainTheSameWay()
    {
        using var host = Host();
        var e = Effect();
        e.ShapeRadius = 20f;
        e.GameObject.SetActive(true);
        host.RunFrames(20);
        var first = new Particle[64];
        int n1 = e.GetParticles(first);
        e.GameObject.SetActive(false);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsPlaying);
        e.GameObject.SetActive(true);
        host.RunFrames(20);
        var second = new Particle[64];
        int n2 = e.GetParticles(second);
        Assert.Equal(n1, n2);
        Assert.Equal(first.Take(n1).Select(p => p.Position), second.Take(n2).Select(p => p.Position));
        // Guards the comparison above, which would prove little if every particle sat at x = 0.
        Assert.Contains(first.Take(n1), p => p.Position.X != 0f);
    }

    [Fact]
    public void PlayAndStopReachEffectsBelow()
    {
        using var host = Host();
        var parent = Effect("parent");
        var child = Effect("child");
        parent.PlayOnEnable = child.PlayOnEnable = false;
        child.Transform.SetParent(parent.Transform, false);
        parent.GameObject.SetActive(true);
        Assert.False(child.IsEmitting);
        // The child's own object was never set active, yet Play and Stop still reach it through
        // its parent unless told to leave children out.
        parent.Play();
        Assert.True(parent.IsEmitting && child.IsEmitting);
        parent.Stop(withChildren: false);
        Assert.False(parent.IsEmitting);
        Assert.True(child.IsEmitting);
        parent.Stop();
        Assert.False(child.IsEmitting);
    }

    [Fact]
    public void WorldSpaceParticlesStayBehindWhenTheEffectMoves()
    {
        using var host = Host();
        var local = Effect("local");
        var world = Effect("world");
        foreach (var e in new[] { local, world })
        {
            e.StartSpeed = 0f;
            e.Transform.LocalPosition = new Vector3(100, 0, 0);
        }
        world.WorldSpace = true;
        local.GameObject.SetActive(true);
        world.GameObject.SetActive(true);
        // 8 frames emit 2 particles, so the first buffer entry is filled. With no speed they stay
        // where they were born: the world-space effect reports its own place, the local one an
        // offset of zero.
        host.RunFrames(8);
        var buffer = new Particle[4];
        world.GetParticles(buffer);
        Assert.Equal(new Vector3(100, 0, 0), buffer[0].Position);
        local.GetParticles(buffer);
        Assert.Equal(Vector3.Zero, buffer[0].Position);
    }
}
