/*
 * Runs the decoration components on simulated time and reads alpha, scale, position or angle at
 * moments where the motion has a known value, such as a peak or the return to rest. Sample steps
 * through the two breathing loops, while Near and NormalisedZ make positions and angles
 * comparable. The checks depend on the loops' own periods: one second for breathing, two for the
 * sway, three for a turn.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Core.Screen;

/// <summary>The decoration loops: each starts when its object is enabled, runs for ever, and stops (at rest) when disabled.</summary>
public class DecorationLoopTests
{
    [Fact]
    public void BreathLightFadesItsImageUpAndBackForEver()
    {
        using var host = new TestHost();
        var canvas = UiKit.Canvas("Canvas");
        // The low end of the fade is the image's own starting alpha, 0.4, not zero.
        var image = UiKit.Fill("glow", canvas.Transform, Color.White.WithAlpha(0.4f), Place.Fill());
        image.GameObject.AddComponent<BreathLight>();
        var alphas = Sample(host, () => image.Alpha);
        Assert.Equal(new[] { 1f, 0.4f, 1f, 0.4f }, alphas.Select(a => MathF.Round(a, 3)));

        image.GameObject.SetActive(false);
        Assert.Equal(0.4f, image.Alpha);
        // Enabling again starts a fresh cycle, so the samples repeat from the peak.
        image.GameObject.SetActive(true);
        Assert.Equal(new[] { 1f, 0.4f, 1f, 0.4f }, Sample(host, () => image.Alpha).Select(a => MathF.Round(a, 3)));
    }

    [Fact]
    public void BreathScalePulsesTo110PercentAndBack()
    {
        using var host = new TestHost();
        var go = new GameObject("pulse");
        go.AddComponent<BreathScale>();
        Assert.Equal(new[] { 1.1f, 1f, 1.1f, 1f }, Sample(host, () => go.Transform.LocalScale.X).Select(s => MathF.Round(s, 3)));
        go.SetActive(false);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }

    /// <summary>The value at the end of each of the next four half-second steps.</summary>
    private static List<float> Sample(HeadlessHost host, Func<float> read)
    {
        var list = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            // Half a second is half a breath, so the samples fall alternately on the far end and
            // on rest.
            host.RunSeconds(0.5f);
            list.Add(read());
        }
        return list;
    }

    [Theory]
    [InlineData(-300f, -20f, -10f)]
    [InlineData(300f, 10f, 20f)]
    [InlineData(0f, 10f, 20f)]
    public void RandomMoveSwaysTowardsTheCentreAndTiltsAwayFromIt(float x, float low, float high)
    {
        // The angle is drawn at random, so several seeds are tried; it is already set once the
        // component is added, before a frame runs.
        for (int seed = 1; seed <= 5; seed++)
        {
            using var host = new TestHost(new HostOptions { Seed = seed });
            var go = new GameObject("ornament");
            go.Transform.LocalPosition = new Vector3(x, 200f, 0f);
            var move = go.AddComponent<RandomMove>();
            Assert.InRange(move.Angle, low, high);
            host.RunSeconds(1f);
            // The position is pulled 5% towards the parent's origin: (-300, 200) goes to (-285,
            // 190) in one second and back in the next.
            Near(new Vector3(x, 200f, 0f) * 0.95f, go.Transform.LocalPosition);
            Assert.Equal(move.Angle, NormalisedZ(go), 2);
            host.RunSeconds(1f);
            Near(new Vector3(x, 200f, 0f), go.Transform.LocalPosition);
            Assert.Equal(0f, NormalisedZ(go), 2);
        }
    }

    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");

    private static float NormalisedZ(GameObject go)
    {
        // The remainder keeps its sign in C#, so both sides need folding: 270 becomes -90 and -270
        // becomes 90.
        float z = go.Transform.LocalEulerAngles.Z % 360f;
        return z > 180f ? z - 360f : z < -180f ? z + 360f : z;
    }

    [Fact]
    public void CustomRotTurnsOnceEveryDuraSecondsWhileTurning()
    {
        using var host = new TestHost();
        var go = new GameObject("wheel");
        var rot = go.AddComponent<CustomRot>();
        Assert.True(rot.isRot);
        host.RunSeconds(0.75f);
        // A quarter turn about the axis into the screen: clockwise, -90° about the view axis.
        Assert.Equal(-90f, NormalisedZ(go), 1);
        rot.isRot = false;
        host.RunSeconds(1f);
        Assert.Equal(-90f, NormalisedZ(go), 1);

        var still = new GameObject("still");
        // Switched off before the component is added, so the settings below are in place when it
        // is first enabled; with the defaults it would turn from the start, as the wheel did.
        still.SetActive(false);
        var stillRot = still.AddComponent<CustomRot>();
        stillRot.autoPlayOnAwake = false;
        stillRot.rotSpace = CustomRot.Space.World;
        stillRot.rotAxis = Vector3.UnitZ;
        still.SetActive(true);
        host.RunSeconds(0.5f);
        Assert.Equal(0f, NormalisedZ(still), 3);
        stillRot.isRot = true;
        host.RunSeconds(0.75f);
        Assert.Equal(90f, NormalisedZ(still), 1);
    }
}
