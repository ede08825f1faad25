/*
 * Checks tween easing by running real tweens on a test host in 1/64 s frames and comparing the
 * written values with curves computed here in double precision. The private formulas feed the
 * Reference table, which the theory looks up once per ease that AllEases yields. The remaining
 * tests cover the default ease, the overshoot argument and a caller's own curve. Durations are
 * chosen so that the checked frames land on exact fractions of the tween.
 */
using Engine;

namespace Engine.Tests.Tweens;

public class EasingTests
{
    // Reference curves, written from the "in" form of each family: out(t) = 1 - in(1 - t), and in-out plays the
    // in form on the first half and the out form on the second. The in-out back and in-out elastic curves are not
    // such mirrors (wider overshoot, longer period) and are written out in full.
    private const double C1 = 1.70158;

    /// <summary>
    /// For the square curve at t = 0.25 this gives 1 - 0.75² = 0.4375. Applying it twice returns
    /// the first curve, so it also turns an out form into an in form.
    /// </summary>
    private static double Out(Func<double, double> f, double t) => 1 - f(1 - t);

    /// <summary>
    /// The halves meet at t = 0.5, where the second branch gives 1 - f(1) / 2 = 0.5.
    /// </summary>
    private static double InOut(Func<double, double> f, double t) => t < 0.5 ? f(2 * t) / 2 : 1 - f(2 - 2 * t) / 2;

    private static double SineIn(double t) => 1 - Math.Cos(t * Math.PI / 2);
    private static double Power(double t, int n) => Math.Pow(t, n);
    /// <summary>
    /// Without the zero case the power leaves 2^-10, about 0.001. OutExpo reads that point at t =
    /// 1, so its end would miss the target.
    /// </summary>
    private static double ExpoIn(double t) => t == 0 ? 0 : Math.Pow(2, 10 * t - 10);
    private static double CircIn(double t) => 1 - Math.Sqrt(1 - t * t);
    private static double BackIn(double t) => (C1 + 1) * t * t * t - C1 * t * t;
    private static double ElasticIn(double t) => t is 0 or 1 ? t : -Math.Pow(2, 10 * t - 10) * Math.Sin((t * 10 - 10.75) * (2 * Math.PI / 3));

    /// <summary>
    /// Four parabolas, and because n equals d² they touch 1 at 1/d, 2/d, 2.5/d and at t = 1. Each
    /// assignment inside the product shifts t first, so the second factor reads the shifted value
    /// and the term is a square.
    /// </summary>
    private static double BounceOut(double t)
    {
        const double n = 7.5625, d = 2.75;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) return n * (t -= 1.5 / d) * t + 0.75;
        if (t < 2.5 / d) return n * (t -= 2.25 / d) * t + 0.9375;
        return n * (t -= 2.625 / d) * t + 0.984375;
    }

    private static double BackInOut(double t)
    {
        double c2 = C1 * 1.525;
        return t < 0.5
            ? Math.Pow(2 * t, 2) * ((c2 + 1) * 2 * t - c2) / 2
            : (Math.Pow(2 * t - 2, 2) * ((c2 + 1) * (t * 2 - 2) + c2) + 2) / 2;
    }

    /// <summary>
    /// Both ends are returned as they are, since the formula leaves a small remainder there. At t =
    /// 0.5 the second branch gives 1 - 1/2 = 0.5.
    /// </summary>
    private static double ElasticInOut(double t)
    {
        double c5 = 2 * Math.PI / 4.5;
        if (t is 0 or 1) return t;
        return t < 0.5
            ? -(Math.Pow(2, 20 * t - 10) * Math.Sin((20 * t - 11.125) * c5)) / 2
            : Math.Pow(2, -20 * t + 10) * Math.Sin((20 * t - 11.125) * c5) / 2 + 1;
    }

    /// <summary>
    /// Bounce is written in its out form, so the in form comes from mirroring BounceOut, and in-out
    /// from that mirror.
    /// </summary>
    private static readonly Dictionary<Ease, Func<double, double>> Reference = new()
    {
        [Ease.Linear] = t => t,
        [Ease.InSine] = SineIn,
        [Ease.OutSine] = t => Out(SineIn, t),
        [Ease.InOutSine] = t => InOut(SineIn, t),
        [Ease.InQuad] = t => Power(t, 2),
        [Ease.OutQuad] = t => Out(x => Power(x, 2), t),
        [Ease.InOutQuad] = t => InOut(x => Power(x, 2), t),
        [Ease.InCubic] = t => Power(t, 3),
        [Ease.OutCubic] = t => Out(x => Power(x, 3), t),
        [Ease.InOutCubic] = t => InOut(x => Power(x, 3), t),
        [Ease.InQuart] = t => Power(t, 4),
        [Ease.OutQuart] = t => Out(x => Power(x, 4), t),
        [Ease.InOutQuart] = t => InOut(x => Power(x, 4), t),
        [Ease.InQuint] = t => Power(t, 5),
        [Ease.OutQuint] = t => Out(x => Power(x, 5), t),
        [Ease.InOutQuint] = t => InOut(x => Power(x, 5), t),
        [Ease.InExpo] = ExpoIn,
        [Ease.OutExpo] = t => Out(ExpoIn, t),
        [Ease.InOutExpo] = t => InOut(ExpoIn, t),
        [Ease.InCirc] = CircIn,
        [Ease.OutCirc] = t => Out(CircIn, t),
        [Ease.InOutCirc] = t => InOut(CircIn, t),
        [Ease.InBack] = BackIn,
        [Ease.OutBack] = t => Out(BackIn, t),
        [Ease.InOutBack] = BackInOut,
        [Ease.InElastic] = ElasticIn,
        [Ease.OutElastic] = t => Out(ElasticIn, t),
        [Ease.InOutElastic] = ElasticInOut,
        [Ease.InBounce] = t => Out(BounceOut, t),
        [Ease.OutBounce] = BounceOut,
        [Ease.InOutBounce] = t => InOut(t2 => Out(BounceOut, t2), t),
    };

    /// <summary>
    /// Unset is left out because it has no entry in Reference, and looking it up would throw.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>())
            if (e != Ease.Unset) data.Add(e);
        return data;
    }

    [Fact]
    public void EveryCurveHasAReference()
    {
        foreach (var e in Enum.GetValues<Ease>())
            if (e != Ease.Unset) Assert.True(Reference.ContainsKey(e), $"no reference for {e}");
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void TweenFollowsTheCurveFrameByFrame(Ease ease)
    {
        // 2 s from 10 to 30 on 1/64 s frames: every eighth of the way is an exact frame.
        using var host = TweenFixture.Host();
        float value = 10f;
        Tweening.To(() => value, v => value = v, 30f, 2f).WithEase(ease);
        var reference = Reference[ease];
        for (int frame = 1; frame <= 128; frame++)
        {
            host.RunFrame();
            // Samples fall on frames 16, 32 and so on to 128, that is t = 0.125 to 1.
            if (frame % 16 != 0) continue;
            double t = frame / 128.0;
            double expected = 10 + 20 * reference(t);
            // The tolerance absorbs the gap between the float tween and the double reference; the
            // end value is checked exactly after the loop.
            Assert.True(Math.Abs(value - expected) < 2e-4, $"{ease} at {t}: {value} against {expected}");
        }
        Assert.Equal(30f, value);
    }

    [Fact]
    public void DefaultEaseIsOutQuad()
    {
        using var host = TweenFixture.Host();
        float value = 0f;
        Tweening.To(() => value, v => value = v, 1f, 1f);
        // A quarter of the way gives 1 - 0.75² = 0.4375, and half way 1 - 0.5² = 0.75.
        host.RunFrames(16);
        Assert.Equal(0.4375f, value, 5);
        host.RunFrames(16);
        Assert.Equal(0.75f, value, 5);
    }

    [Fact]
    public void OvershootChangesTheBackCurves()
    {
        using var host = TweenFixture.Host();
        float plain = 0f, strong = 0f;
        Tweening.To(() => plain, v => plain = v, 1f, 1f).WithEase(Ease.OutBack);
        Tweening.To(() => strong, v => strong = v, 1f, 1f).WithEase(Ease.OutBack, 3f);
        // Frame 48 is t = 0.75, so t - 1 = -0.25: the plain curve stands near 1.0641 and the
        // strong one at 1.125.
        host.RunFrames(48);
        // out-back with overshoot s at t: 1 + (s + 1)(t - 1)^3 + s (t - 1)^2
        Assert.Equal(1 + 2.70158 * -0.015625 + 1.70158 * 0.0625, plain, 4);
        Assert.Equal(1 + 4 * -0.015625 + 3 * 0.0625, strong, 4);
    }

    [Fact]
    public void CustomCurveMapsTimeToProgress()
    {
        using var host = TweenFixture.Host();
        float value = 0f;
        Tweening.To(() => value, v => value = v, 8f, 1f).WithEase(t => t < 0.5f ? 0f : 1f);
        // Frame 31 is still below 0.5; frame 32 is exactly 0.5, which fails the curve's strict
        // comparison and jumps to the end.
        host.RunFrames(31);
        Assert.Equal(0f, value);
        host.RunFrame();
        Assert.Equal(8f, value);
    }
}
