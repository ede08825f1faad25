/*
 * Checks two small building blocks of the screens. The first test takes one SceneObjectPool
 * through gets, releases and refused releases, and each step relies on the counts and idle order
 * left by the step before. The second calls the three setters of one TextGradient in turn, so each
 * call has to overwrite the corners set by the last.
 */
using Engine;

namespace Game.Tests.Core.Screen;

/// <summary>The pool of scene objects and the colour records of the text gradient.</summary>
public class SharedWidgetTests
{
    private const string RepeatedRelease = "Internal error. Trying to destroy object that is already released to pool.";

    [Fact]
    public void ThePoolHandsOutTheObjectReleasedLastAndRefusesAnIdleObject()
    {
        using var host = new TestHost();
        host.ExpectError(RepeatedRelease);
        var template = new GameObject("chip");
        var parent = new GameObject("layer").Transform;
        var got = new List<string>();
        var pool = new SceneObjectPool(parent, template, go => got.Add("get " + go.Name), go => go.SetActive(false));
        var a = pool.Get();
        var b = pool.Get();
        Assert.Same(parent, a.Transform.Parent);
        Assert.Equal((2, 2, 0), (pool.countAll, pool.countActive, pool.countInactive));

        // The order matters: b goes back last, so it must be the first handed out again, followed
        // by a.
        pool.Release(a);
        pool.Release(b);
        using (var log = Log.Capture())
        {
            // Twice in a row, and again with another release in between: both refused, one line each.
            pool.Release(b);
            pool.Release(a);
            Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Error && e.Message == RepeatedRelease));
        }
        // The refused releases leave the counts alone: two idle objects, not four.
        Assert.Equal((2, 0, 2), (pool.countAll, pool.countActive, pool.countInactive));
        Assert.Same(b, pool.Get());
        Assert.Same(a, pool.Get());
        Assert.Equal(0, pool.countInactive);
        // The get callback runs for reused objects as well as new ones: two creations and two
        // reuses make four.
        Assert.Equal(4, got.Count);
    }

    [Fact]
    public void GradientSettersConvertEachChannelToEightBitsRoundingTiesToEven()
    {
        var g = new TextGradient();
        Assert.Equal(Rgba32.White, g.gradientColorLeftBottom);
        // 0.5 × 255 = 127.5, a tie that goes to the even 128, while 1.5 and -0.2 are clamped to
        // 255 and 0. On the right, 0.2, 0.4 and 0.6 give 51, 102 and 153.
        g.SetHoriGradientColor(new Color(0.5f, 1.5f, -0.2f, 1f), new Color(0f, 0.2f, 0.4f, 0.6f));
        Assert.Equal(new Rgba32(128, 255, 0, 255), g.gradientColorLeftTop);
        Assert.Equal(new Rgba32(128, 255, 0, 255), g.gradientColorLeftBottom);
        Assert.Equal(new Rgba32(0, 51, 102, 153), g.gradientColorRightTop);
        Assert.Equal(new Rgba32(0, 51, 102, 153), g.gradientColorRightBottom);

        g.SetVertGradientColor(Color.Black, Color.White);
        Assert.Equal((new Rgba32(0, 0, 0, 255), new Rgba32(0, 0, 0, 255)), (g.gradientColorLeftTop, g.gradientColorRightTop));
        Assert.Equal((Rgba32.White, Rgba32.White), (g.gradientColorLeftBottom, g.gradientColorRightBottom));

        // The arguments run left top, right top, left bottom, right bottom.
        g.SetGradientColor(Color.Red, Color.Green, Color.Blue, Color.Clear);
        Assert.Equal(new[] { new Rgba32(255, 0, 0, 255), new Rgba32(0, 255, 0, 255), new Rgba32(0, 0, 255, 255), new Rgba32(0, 0, 0, 0) },
            new[] { g.gradientColorLeftTop, g.gradientColorRightTop, g.gradientColorLeftBottom, g.gradientColorRightBottom });
        Assert.NotNull(new TextGradientPara().gradient);
    }
}
