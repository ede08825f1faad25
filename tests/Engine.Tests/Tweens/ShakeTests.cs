/*
 * Runs Transform.Shake on a headless host with 1/64 s frames and checks the path it gives the
 * local position. Two tests install MiddleRandom as the random source, so the points can be worked
 * out by hand; the others keep the draws of the fixture's seeded host and check bounds,
 * repeatability and killing. Sample reads positions at a fixed frame spacing, which must match the
 * spacing of the shake's points for the hand-worked values to hold.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Tweens;

public class ShakeTests
{
    /// <summary>Every float draw lands at the middle of its range; draws are counted.</summary>
    private sealed class MiddleRandom : IRandomSource
    {
        public int Draws;
        /// <summary>
        /// Unlike the float draw, an int draw gives the low end of its range, but it is counted all
        /// the same.
        /// </summary>
        public int Range(int min, int max) { Draws++; return min; }
        public float Range(float min, float max) { Draws++; return (min + max) / 2f; }
    }

    private static List<Vector3> Sample(HeadlessHost host, Transform t, int every, int count)
    {
        var points = new List<Vector3>();
        for (int i = 0; i < count; i++)
        {
            // The frames run before the read, so the first entry is the position after the first
            // stretch and not the rest position.
            host.RunFrames(every);
            points.Add(t.LocalPosition);
        }
        return points;
    }

    [Fact]
    public void SwingingShakeAlternatesAndFadesOut()
    {
        // 0.625 s at vibrato 16 gives 10 points, one every 4 frames. With middle draws the starting direction is 180°
        // and each point turns exactly half a turn from the last (so the first lies at 0°), shrinking by a tenth of
        // the strength each time.
        using var host = TweenFixture.Host();
        var random = new MiddleRandom();
        UniformRandom.Source = random;
        var box = new GameObject("box").Transform;
        box.LocalPosition = new Vector3(5, 5, 3);
        box.Shake(0.625f, 2f, vibrato: 16);
        var points = Sample(host, box, 4, 10);
        for (int k = 1; k < 10; k++)
        {
            // Point 1 lies 2 × 0.9 = 1.8 to the right (x = 6.8), point 2 lies 2 × 0.8 = 1.6 to the
            // left (x = 3.4).
            float reach = 2f * (1f - k / 10f) * (k % 2 == 1 ? 1f : -1f);
            Assert.True(Vector3.Distance(new Vector3(5 + reach, 5, 3), points[k - 1]) < 1e-4f, $"point {k}: {points[k - 1]}");
        }
        // Frame 40 is the end of the shake, and the rest position must come back exactly, so no
        // tolerance is given here.
        Assert.Equal(new Vector3(5, 5, 3), points[9]);
        Assert.Equal(10, random.Draws);
    }

    [Fact]
    public void FullRandomnessTurnsByUpToTwiceTheRandomnessWithoutFading()
    {
        // Middle draws turn a full-randomness shake by 0° each time: every point lies at the starting 180°, at full strength.
        using var host = TweenFixture.Host();
        UniformRandom.Source = new MiddleRandom();
        var box = new GameObject("box").Transform;
        box.Shake(0.625f, 4f, vibrato: 16, fadeOut: false, fullRandomness: true);
        var points = Sample(host, box, 4, 10);
        for (int k = 0; k < 9; k++) Assert.True(Vector3.Distance(new Vector3(-4, 0, 0), points[k]) < 1e-4f, $"point {k + 1}: {points[k]}");
        Assert.Equal(Vector3.Zero, points[9]);
    }

    [Theory]
    [InlineData(1.2f, 2f, 50, false)]
    [InlineData(0.3f, 4f, 40, true)]
    [InlineData(1f, 1f, 10, true)]
    public void ShakeStaysWithinItsStrengthAndEndsAtRest(float duration, float strength, int vibrato, bool full)
    {
        using var host = TweenFixture.Host();
        var box = new GameObject("box").Transform;
        box.LocalPosition = new Vector3(100, 50, 7);
        var shake = box.Shake(duration, strength, vibrato, 90f, false, true, full);
        float farthest = 0f;
        bool moved = false;
        while (shake.IsActive)
        {
            host.RunFrame();
            var offset = box.LocalPosition - new Vector3(100, 50, 7);
            Assert.Equal(0f, offset.Z);
            farthest = MathF.Max(farthest, offset.Length());
            // Without this lower bound a shake that never moved the box would pass the strength
            // limit below.
            moved |= offset.Length() > strength * 0.2f;
        }
        Assert.True(moved);
        Assert.True(farthest <= strength + 1e-4f, $"farthest {farthest}");
        Assert.Equal(new Vector3(100, 50, 7), box.LocalPosition);
    }

    [Fact]
    public void SameSeedGivesTheSameShake()
    {
        // Both runs build a host of their own from the fixture's fixed seed, and 32 frames cover
        // the whole 0.5 s.
        List<Vector3> Run()
        {
            using var host = TweenFixture.Host();
            var box = new GameObject("box").Transform;
            box.Shake(0.5f, 3f, 20);
            return Sample(host, box, 1, 32);
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void KilledShakeLeavesTheTargetWhereItIs()
    {
        using var host = TweenFixture.Host();
        var boom = new GameObject("boom");
        boom.Transform.Shake(1.2f, 2f, 50);
        host.RunFrames(10);
        var at = boom.Transform.LocalPosition;
        Assert.NotEqual(Vector3.Zero, at);
        // The shake was started on the transform, yet killing through its GameObject finds it; 10
        // of about 77 frames have played, so the box is still off its rest position.
        Assert.Equal(1, boom.KillTweens());
        host.RunFrames(5);
        Assert.Equal(at, boom.Transform.LocalPosition);
    }
}
