/*
 * Builds one small table widget at a time on a canvas and checks its state after exact numbers of
 * simulated frames. Each test makes its own WidgetHost, creates the widget inside
 * WidgetHost.Build, then alternates between running frames and reading positions, active flags or
 * counters. Durations are written as multiples of S, so half a second is S / 2 frames. Build has
 * already run the scene's first frame when it returns, which the frame counts in the arrow test
 * take into account.
 */
using System.Numerics;
using Engine;
using Language;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>The smaller widgets: the stock arrow's bob, the your-turn banner's slide per language, the check box's mark, the apparent-size fixer and the routine host.</summary>
public class TableWidgetTests
{
    /// <summary>
    /// Products such as (int)(0.3f * S) are cut to whole frames, so the checks near the end of a
    /// phase leave a frame or more of slack.
    /// </summary>
    private const int S = WidgetHost.PerSecond;

    [Fact]
    public void TheStockArrowBobsFromItsFirstRestAndAlwaysRestartsFromThere()
    {
        using var host = WidgetHost.Make();
        var arrow = WidgetHost.Build(host, canvas => TableWidgets.StockArrow("arrow", canvas, Place.Centre(new Vector2(0, 300), TableWidgets.ArrowSize)));
        var image = arrow.image!.RectTransform;
        float rest = arrow.RestY;
        Assert.Equal(0f, rest);
        // The rise after frame f, counted from the arrow's enabling (the scene's first frame is frame 1).
        var ys = new List<float> { 0f, image.AnchoredPosition.Y - rest };
        // Index 0 is the rest and index 1 the frame that Build ran, so the loop starts at 2 and
        // index f stands for the time f / S. Three seconds hold two whole loops of 1.3 s and 0.4 s
        // of the third.
        for (int f = 2; f <= 3 * S; f++)
        {
            host.RunFrame();
            ys.Add(image.AnchoredPosition.Y - rest);
        }
        // Up over 0.5 s, down over 0.5 s, a 0.3-s rest: a 1.3-s loop.
        Assert.Equal(arrow.moveLength, ys[S / 2], 2);
        Assert.Equal(0f, ys[S], 2);
        // The pause covers the frames from S up to 1.3 S. Two frames after it the second rise must
        // have begun, and its top is due at 1.3 + 0.5 = 1.8 s.
        Assert.All(ys.GetRange(S, (int)(0.3f * S)), y => Assert.Equal(0f, y, 2));
        Assert.True(ys[(int)(1.3f * S) + 2] > 0f);
        Assert.Equal(arrow.moveLength, ys[(int)(1.8f * S)], 1);
        // The highest reading over all the loops equals moveLength, so the bob neither overshoots
        // nor creeps upwards from loop to loop.
        Assert.InRange(ys.Max(), arrow.moveLength - 0.01f, arrow.moveLength + 0.01f);

        // At 3.25 s the third loop is 3.25 - 2.6 = 0.65 s old and on its way down, so the arrow
        // gets disabled while it is away from its rest.
        host.RunFrames(S / 4);
        float displaced = image.AnchoredPosition.Y;
        Assert.NotEqual(rest, displaced);
        arrow.GameObject.SetActive(false);
        host.RunFrames(S);
        Assert.Equal(displaced, image.AnchoredPosition.Y);
        // Enabling puts the picture back at once, before a frame runs. If the arrow took its
        // present height as the new rest, RestY would shift whenever it is hidden in mid-bob.
        arrow.GameObject.SetActive(true);
        Assert.Equal(rest, image.AnchoredPosition.Y);
        Assert.Equal(rest, arrow.RestY);
        host.RunFrames(S / 2);
        Assert.Equal(arrow.moveLength, image.AnchoredPosition.Y - rest, 1);
        // Unlike enabling, StopAnima leaves the picture where it is, here near the top of the
        // rise.
        arrow.StopAnima();
        float stopped = image.AnchoredPosition.Y;
        host.RunFrames(S);
        Assert.Equal(stopped, image.AnchoredPosition.Y);
    }

    [Theory]
    [InlineData(1, "english", "other")]
    [InlineData(0, "other", "english")]
    public void TheBannerOfTheCurrentLanguageSlidesInFromTheLeftHoldsAndSlidesOutToTheRight(int language, string shown, string hidden)
    {
        using var host = WidgetHost.Make();
        LanguageService.languageIndex = language;
        var hint = WidgetHost.Build(host, canvas => TableWidgets.TurnBanner("turn", canvas, Place.Centre(Vector2.Zero, new Vector2(1080f, 220f))));
        var image = shown == "english" ? hint.english! : hint.other!;
        var other = shown == "english" ? hint.other! : hint.english!;
        Assert.False(image.GameObject.ActiveSelf);
        // Half the 1080-wide panel plus half the banner: with its centre this far out, the
        // banner's edge just touches the panel's edge and none of it is inside.
        float off = 1080f / 2f + TableWidgets.BannerSize.X / 2f;

        hint.Show();
        Assert.True(image.GameObject.ActiveSelf, shown);
        Assert.False(other.GameObject.ActiveSelf, hidden);
        Assert.Equal(-off, image.RectTransform.AnchoredPosition.X);
        // The slide in takes 0.3 s, the hold 0.6 s and the slide out 0.3 s. The checks fall just
        // after the slide in, just before the hold ends at 0.9 s, and a few frames after 1.2 s,
        // when the picture must also be inactive.
        host.RunFrames((int)(0.3f * S) + 1);
        Assert.Equal(0f, image.RectTransform.AnchoredPosition.X, 2);
        host.RunFrames((int)(0.6f * S) - 2);
        Assert.Equal(0f, image.RectTransform.AnchoredPosition.X, 2);
        host.RunFrames((int)(0.3f * S) + 4);
        Assert.Equal(off, image.RectTransform.AnchoredPosition.X, 1);
        Assert.False(image.GameObject.ActiveSelf);

        hint.Show();
        // Clear comes after 0.125 s, in the middle of the slide in. Two more seconds outlast the
        // whole 1.2-s run, so a slide that was still alive would show itself.
        host.RunFrames(S / 8);
        hint.Clear();
        Assert.False(image.GameObject.ActiveSelf);
        Assert.False(other.GameObject.ActiveSelf);
        host.RunFrames(2 * S);
        Assert.False(image.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCheckBoxsMarkFollowsItsToggleAlsoWhenTapped(bool startOn)
    {
        using var host = WidgetHost.Make();
        var toggle = WidgetHost.Build(host, canvas => TableWidgets.CheckBox("auto", canvas, Place.Centre(Vector2.Zero, new Vector2(400f, 60f)), startOn, "Auto sort"));
        var mark = toggle.GetComponent<ToggleMarkCtrl>()!.mark!;
        // Read before the toggle changes, so the mark has to take its first state from startOn; a
        // mark that only reacted to changes would fail one of the two cases.
        Assert.Equal(startOn, mark.ActiveSelf);
        host.Tap(toggle.GameObject);
        Assert.Equal(!startOn, toggle.IsOn);
        Assert.True(mark.ActiveSelf == toggle.IsOn, "a tap shows or hides the mark at once");
        // A change made from code is read after one frame, whereas the tap's effect above is read
        // with no frame between.
        toggle.IsOn = startOn;
        host.RunFrame();
        Assert.Equal(startOn, mark.ActiveSelf);
    }

    [Fact]
    public void TheFixerSlidesItsObjectAlongTheCamerasLineToTheDistanceThatMatchesTheTargetsWidth()
    {
        using var host = WidgetHost.Make();
        // The widths, 100 against 200, give the factor 0.5 used in the expected positions: camera
        // + 0.5 * (target - camera).
        var (own, target, camera) = WidgetHost.Build(host, canvas =>
        {
            var cam = new GameObject("camera").AddComponent<Camera>();
            cam.Transform.Position = new Vector3(0f, 0f, -10f);
            var target = UiKit.Panel("target", canvas, Place.Centre(Vector2.Zero, new Vector2(200f, 50f)));
            var own = UiKit.Panel("own", canvas, Place.Centre(Vector2.Zero, new Vector2(100f, 50f)));
            return (own, target, cam);
        });
        target.Position = new Vector3(100f, 50f, 0f);
        var fixer = TableWidgets.Fixer(own, camera, target);
        fixer.FixPosition();
        // Half the width: half-way along the line from the camera to the target.
        var expected = new Vector3(50f, 25f, -5f);
        Assert.True(Vector3.Distance(expected, own.Position) < 1e-3f, $"{own.Position}");

        // No call to FixPosition here: the frame itself must move the object. From the camera at z
        // = -10 the sum is x = 0.5 * -100 = -50 and z = -10 + 0.5 * 20 = 0.
        target.Position = new Vector3(-100f, 0f, 10f);
        host.RunFrame();
        Assert.True(Vector3.Distance(new Vector3(-50f, 0f, 0f), own.Position) < 1e-3f, $"{own.Position}");

        // Following the target would now give (20, 0, -10); with Create the object has to stay at
        // its last place.
        fixer.fixType = UIFixer.FixType.Create;
        target.Position = new Vector3(40f, 0f, -10f);
        host.RunFrame();
        Assert.True(Vector3.Distance(new Vector3(-50f, 0f, 0f), own.Position) < 1e-3f, "a fixer of creation time moves only once");
    }

    public static TheoryData<float, float> Aspects => new()
    {
        // screen width / height, share of the way from the default rotation to the target rotation
        { 9f / 16f, 0f },
        { 0.75f, 0f },
        { 0.5f, (0.5f - 9f / 16f) / (9f / 19.5f - 9f / 16f) },
        { 9f / 19.5f, 1f },
        { 0.4f, 1f },
    };

    /// <summary>
    /// The share runs from 0 at 9/16 = 0.5625 to 1 at 9/19.5 = 0.4615 and is held at those ends
    /// outside the range. For 0.5 it is 0.0625 / 0.101 = 0.619, so X becomes 10 + 20 * 0.619 = 22.4
    /// degrees.
    /// </summary>
    [Theory]
    [MemberData(nameof(Aspects))]
    public void TheFixerTurnsItsObjectOnlyForScreensNarrowerThanTheDefault(float aspect, float share)
    {
        using var host = WidgetHost.Make();
        var fixer = WidgetHost.Build(host, canvas => UiKit.Node("own", canvas, Place.Fill(), typeof(UIFixer)).GameObject.GetComponent<UIFixer>()!);
        fixer.defaultScreen = new Vector2(9f, 16f);
        fixer.targetScreen = new Vector2(9f, 19.5f);
        fixer.defaultRotate = new Vector3(10f, 0f, 0f);
        fixer.targetRotate = new Vector3(30f, 0f, 20f);
        var got = fixer.RotationFor(aspect);
        Assert.Equal(10f + 20f * share, got.X, 3);
        Assert.Equal(20f * share, got.Z, 3);
        // With equal screens the span between the two aspects is zero and a share would need a
        // division by zero, so the default rotation is expected whatever the aspect.
        fixer.targetScreen = fixer.defaultScreen;
        Assert.Equal(fixer.defaultRotate, fixer.RotationFor(aspect));
    }

    [Fact]
    public void StoppingTheRoutineHostsRoutinesStopsAllOfThem()
    {
        using var host = WidgetHost.Make();
        var coro = WidgetHost.Build(host, canvas => TableWidgets.Routines("stateCoro", canvas));
        int ticks = 0;
        System.Collections.IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        // Each routine ticks once when started and once in each of the three frames: 2 * (1 + 3) =
        // 8. Were one of them to survive the stop, the second count would be 11.
        coro.StartRoutine(Tick());
        coro.StartRoutine(Tick());
        host.RunFrames(3);
        Assert.Equal(8, ticks);
        coro.StopAllRoutines();
        host.RunFrames(3);
        Assert.Equal(8, ticks);
    }
}
