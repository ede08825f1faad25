/*
 * Runs the turn ring frame by frame in a widget host and reads its parts directly: fills, angles,
 * colours, label parent, lights and sparks. Each test builds a fresh ring, usually starts a
 * 20-second turn, advances an exact number of frames and compares the state with values worked out
 * from the time left. Frame counts matter, since several changes are checked on the very frame
 * where they happen. The later tests cover the spark mirror, which follows the particle effect,
 * and the view that draws the filled arc with two half bands.
 */
using System.Numerics;
using Engine;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>The turn ring: its fill, turn and time text over a turn, the colour change over its range, the label's parents, its callback, pause and hiding.</summary>
public class PlayerCountDownTests
{
    /// <summary>
    /// Frames per second of the host. The table below puts 20 seconds at 1280 frames, which makes
    /// it 64, so an eighth of a turn is 160 frames.
    /// </summary>
    private const int S = WidgetHost.PerSecond;
    private const float Turn = 20f;

    private static PlayerCountDown Ring(TestHost host) =>
        WidgetHost.Build(host, canvas => TableWidgets.TurnRing("ring", canvas, Place.Centre(Vector2.Zero, new Vector2(180f, 180f))));

    /// <summary>
    /// The remainder of a negative number is negative in C#, so a full turn is added before the
    /// second remainder: -90 becomes 270, and the result lies from 0 up to but not including 360.
    /// </summary>
    private static float Angle(Transform t) => (t.LocalEulerAngles.Z % 360f + 360f) % 360f;

    /// <summary>
    /// The rows sit on both sides of each change. The label moves after frame 320 and returns on
    /// frame 960, while red grows over the 160 frames from 640 to 800, so frame 680 gives 40 / 160
    /// = 0.25.
    /// </summary>
    public static TheoryData<int, float, float, bool> Moments => new()
    {
        // frames into a 20-second turn (1280 frames), the red's opacity, its share of the time text's colour, whether the label sits under centerRoot1
        { 0, 0f, 0f, false },
        { 320, 0f, 0f, false },       // a quarter: the label has not moved yet
        { 321, 0f, 0f, true },
        { 640, 0f, 0f, true },        // half-way: the turn to red begins just after
        { 680, 0.25f, 0.25f, true },
        { 720, 0.5f, 0.5f, true },
        { 760, 0.75f, 0.75f, true },
        { 800, 1f, 1f, true },        // five eighths: fully red
        { 959, 1f, 1f, true },
        { 960, 1f, 1f, false },       // three quarters: the label goes back
        { 1279, 1f, 1f, false },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void OverATurnTheRingEmptiesTurnsAndChangesColourWithinItsRange(int frames, float red, float textShare, bool underRoot1)
    {
        using var host = WidgetHost.Make();
        var ring = Ring(host);
        ring.StartCountDown(Turn, null, 0f, autoHide: true);
        host.RunFrames(frames);

        // At frame 680, 10.625 seconds have passed and 9.375 are left: the fill is 0.46875, the
        // angle 168.75 degrees and the text "10".
        float left = Turn - frames / (float)S, elapsed = 1f - left / Turn;
        Assert.Equal(left / Turn, ring.green!.FillAmount, 4);
        Assert.Equal(left / Turn, ring.red!.FillAmount, 4);
        // The outer remainder turns the 360 of frame 0 into 0, the form in which Angle reports it.
        Assert.Equal((360f - 360f * elapsed) % 360f, Angle(ring.parCenter!), 2);
        Assert.Equal(red, ring.red.Color.A, 3);
        Assert.Equal(red, ring.fakePar!.redalpha, 3);
        Assert.Equal(red, ring.star!.red!.Alpha, 3);
        var expected = Color.LerpUnclamped(ring.textGreen, ring.textRed, textShare);
        Assert.Equal(expected.R, ring.timeText!.Color.R, 3);
        Assert.Equal(expected.G, ring.timeText.Color.G, 3);
        Assert.Same(underRoot1 ? ring.centerRoot1 : ring.centerRoot2, ring.center!.Parent);
        // The seconds are rounded up, so the label still reads "1" on frame 1279 and reaches "0"
        // only when the time is up.
        Assert.Equal(((int)MathF.Ceiling(left)).ToString(), ring.timeText.Content);
    }

    [Fact]
    public void TheTimeLabelKeepsItsPlaceOnScreenWhenItChangesParent()
    {
        using var host = WidgetHost.Make();
        var ring = Ring(host);
        ring.StartCountDown(Turn, null, 0f, autoHide: true);
        var before = ring.center!.Position;
        // Frame 330 lies just after the move to centerRoot1 at 321. The world position is compared
        // without tolerance, so the change of parent must not shift the label at all.
        host.RunFrames(330);
        Assert.Same(ring.centerRoot1, ring.center.Parent);
        Assert.Equal(before, ring.center.Position);
    }

    /// <summary>
    /// The extra delay is counted in whole frames after the turn's end: 0.2 s is 12.8 frames and so
    /// lands on the 13th, and a delay of 0 still takes one frame.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true, 20 * S + 13)]
    [InlineData(0f, true, 20 * S + 1)]
    [InlineData(0.2f, false, 20 * S + 13)]
    public void WhenTheTimeIsUpItShowsZeroThenCallsBackAfterTheExtraDelayAndStops(float exDelay, bool autoHide, int callFrame)
    {
        using var host = WidgetHost.Make();
        var ring = Ring(host);
        var calls = new List<int>();
        int frame = 0;
        ring.StartCountDown(Turn, () => calls.Add(frame), exDelay, autoHide);
        Assert.True(ring.green!.GameObject.ActiveSelf);
        Assert.True(ring.timeTextObj!.ActiveSelf);
        Assert.Equal("20", ring.timeText!.Content);
        // The callback captures frame, so the variable has to hold the number of the frame being
        // run. The second loop goes on from 1281 without resetting it.
        for (frame = 1; frame <= 20 * S; frame++) host.RunFrame();
        Assert.Equal("0", ring.timeText.Content);
        Assert.Empty(calls);
        // Running on to 22 seconds, well past the callback, also shows that it comes only once.
        for (; frame <= 22 * S; frame++) host.RunFrame();
        Assert.Equal(new[] { callFrame }, calls);
        Assert.False(ring.isCountDowning);
        Assert.Equal(0f, Angle(ring.parCenter!));
        Assert.Equal(0, ring.fakePar!.ShownCount);
        Assert.False(ring.star!.GameObject.ActiveSelf);
        // The angle, the sparks and the star are reset in both modes; autoHide decides only
        // whether these parts stay visible.
        foreach (var part in new GameObject[] { ring.green.GameObject, ring.red!.GameObject, ring.timeTextObj, ring.particle!.GameObject, ring.light1!.GameObject })
            Assert.Equal(!autoHide, part.ActiveSelf);
    }

    [Fact]
    public void ARobotsRingWithoutCallbackOrDelayHidesInTheFrameAfterTimeIsUp()
    {
        using var host = WidgetHost.Make();
        var ring = Ring(host);
        ring.StartCountDown(Turn, null, 0f, autoHide: true);
        // On the last frame of the turn the ring is still shown; hiding takes one more frame, even
        // with no delay and no callback.
        host.RunFrames(20 * S);
        Assert.True(ring.green!.GameObject.ActiveSelf);
        host.RunFrame();
        Assert.False(ring.green.GameObject.ActiveSelf);
        Assert.False(ring.isCountDowning);
    }

    [Fact]
    public void APauseHoldsTheRingAndTheTimeLeftButNotTheFinalCallback()
    {
        using var host = WidgetHost.Make();
        var ring = Ring(host);
        int calls = 0;
        ring.StartCountDown(Turn, () => calls++, 0.2f, autoHide: true);
        host.RunFrames(5 * S);
        float fill = ring.green!.FillAmount;
        // Five seconds have run, so 15 are left. The ten paused seconds must use up none of them,
        // which is why 15 more bring the text to "0".
        ring.Pause();
        host.RunFrames(10 * S);
        Assert.Equal(fill, ring.green.FillAmount);
        Assert.Equal("15", ring.timeText!.Content);
        ring.Continue();
        host.RunFrames(15 * S);
        Assert.Equal("0", ring.timeText.Content);
        // This pause falls within the 0.2 s of extra delay. The callback still arrives, so a pause
        // cannot be used to hold it back.
        ring.Pause();
        host.RunFrames(S);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ANewStartResetsTheRingAndDropsTheOldCallback()
    {
        using var host = WidgetHost.Make();
        var ring = Ring(host);
        var calls = new List<string>();
        ring.StartCountDown(Turn, () => calls.Add("first"), 0f, autoHide: true);
        // After 15 seconds the ring is past five eighths of its turn and fully red, so the reset
        // below has something to undo.
        host.RunFrames(15 * S);
        Assert.Equal(1f, ring.red!.Color.A);
        ring.StartCountDown(2f, () => calls.Add("second"), 0f, autoHide: true);
        // The reset is checked before any frame runs: StartCountDown itself must restore the
        // colour, fill, label parent and text.
        Assert.Equal(0f, ring.red.Color.A);
        Assert.Equal(1f, ring.green!.FillAmount);
        Assert.Same(ring.centerRoot2, ring.center!.Parent);
        Assert.Equal("2", ring.timeText!.Content);
        // Long enough for the 5 seconds left of the first turn as well as the new 2-second turn,
        // so an old callback still pending would show up.
        host.RunFrames(25 * S);
        Assert.Equal(new[] { "second" }, calls);
    }

    [Fact]
    public void TheStartPulseSendsTheThreeLightsOutOneAfterAnother()
    {
        using var host = WidgetHost.Make();
        var ring = Ring(host);
        ring.StartCountDown(Turn, null, 0f, autoHide: true);
        var lights = new[] { ring.light1!, ring.light2!, ring.light3! };
        Assert.All(lights, l => Assert.True(l.GameObject.ActiveSelf));
        host.RunFrames(4); // 1/16 s: only the first light has started
        Assert.True(lights[0].Transform.LocalScale.X > 1f);
        Assert.Equal(1f, lights[1].Transform.LocalScale.X);
        Assert.Equal(1f, lights[2].Transform.LocalScale.X);
        // With the four frames before, just over a second has passed. By then the three lights
        // have reached full size and faded out.
        host.RunFrames(S);
        Assert.All(lights, l => Assert.Equal(PlayerCountDown.PulseScale, l.Transform.LocalScale.X, 3));
        Assert.All(lights, l => Assert.Equal(0f, l.Alpha, 3));
    }

    [Fact]
    public void TheMirrorDrawsOneSparkPerLiveParticleInTheRingsColourAndNoneOnceStopped()
    {
        using var host = WidgetHost.Make();
        var ring = Ring(host);
        ring.StartCountDown(Turn, null, 0f, autoHide: true);
        host.RunFrames(S / 2);
        var mirror = ring.fakePar!;
        // Makes sure there are enough particles for the comparison with the mirror to mean
        // something.
        Assert.True(ring.particle!.ParticleCount > 3);
        Assert.Equal(ring.particle.ParticleCount, mirror.ShownCount);
        int made = mirror.items.Count;
        // At 15.5 seconds the ring is fully red, so the visible sparks must have red at 1 and
        // green at 0. Hidden ones are skipped below.
        host.RunFrames(15 * S);
        Assert.True(mirror.items.Count <= ring.particle.MaxParticles, "sparks are reused, not made anew");
        Assert.True(mirror.items.Count >= made);
        foreach (var spark in mirror.items.Where(i => i.GameObject.ActiveSelf))
        {
            Assert.Equal(1f, spark.red!.Alpha);
            Assert.Equal(0f, spark.green!.Alpha, 4);
        }
        ring.Stop();
        Assert.Equal(0, mirror.ShownCount);
        // The mirror must also stay empty in later frames, not just at the moment of the stop.
        host.RunFrames(4);
        Assert.Equal(0, mirror.ShownCount);
    }

    private sealed class HideCounter : Behaviour
    {
        /// <summary>
        /// Static, so that the copies of this component on different sparks add to one total. It
        /// outlives a test and has to be set to 0 before counting.
        /// </summary>
        public static int Hides;

        protected override void OnDisable() => Hides++;
    }

    [Fact]
    public void TheMirrorHidesOnlyTheSparksLeftOverWhenTheParticlesGetFewer()
    {
        using var host = WidgetHost.Make();
        var ring = Ring(host);
        var mirror = ring.fakePar!;
        // Added to the template before the countdown starts, so that the sparks made from it carry
        // the counter.
        mirror.template_!.GameObject.AddComponent<HideCounter>();
        ring.StartCountDown(Turn, null, 0f, autoHide: true);
        host.RunFrames(S / 2);
        // The first half second, in which the effect fills up, is left out of the count.
        HideCounter.Hides = 0;
        int expected = 0, shown = mirror.ShownCount, frames = 0;
        while (frames++ < 4 * S)
        {
            host.RunFrame();
            int now = mirror.ShownCount;
            Assert.Equal(ring.particle!.ParticleCount, now);
            // Only a drop in the count should hide sparks: 9 to 7 adds 2, 7 to 8 adds nothing. A
            // particle that dies in the frame another is born leaves the count level and must hide
            // none.
            expected += Math.Max(0, shown - now);
            shown = now;
        }
        // A spark whose particle lives on stays shown: switching every spark off and on again each frame is what
        // made the ring the costliest thing on the table.
        Assert.Equal(expected, HideCounter.Hides);
        Assert.True(expected < 4 * S, "the effect's particle count should mostly hold steady");
    }

    /// <summary>
    /// Green does not fade in step with red from the start. It stays at 1 below 0.8, then drops at
    /// once to 0.2, which is 1 - 0.8, and is gone when red is full.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.79f, 1f)]
    [InlineData(0.8f, 0.2f)]
    [InlineData(1f, 0f)]
    public void ASparksGreenStaysOpaqueUntilItsRedReachesFourFifths(float alpha, float green)
    {
        using var host = WidgetHost.Make();
        var ring = Ring(host);
        ring.star!.SetRedAlpha(alpha);
        Assert.Equal(alpha, ring.star.red!.Alpha, 4);
        Assert.Equal(green, ring.star.green!.Alpha, 4);
    }

    /// <summary>
    /// The empty part of the circle is shared between the halves, the right one first and up to 180
    /// degrees. A fill of 0.25 leaves 270 degrees empty: 180 for the right half and 90 for the
    /// left.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0.75f, 90f, 0f)]
    [InlineData(0.5f, 180f, 0f)]
    [InlineData(0.25f, 180f, 90f)]
    [InlineData(0f, 180f, 180f)]
    public void TheRingsViewTurnsItsHalfBandsToShowExactlyTheFilledArc(float fill, float rightTurn, float leftTurn)
    {
        using var host = WidgetHost.Make();
        var ring = Ring(host);
        ring.StartCountDown(Turn, null, 0f, autoHide: true);
        // The pause keeps the countdown from overwriting the fill and colour set by hand below.
        ring.Pause();
        ring.green!.FillAmount = fill;
        ring.red!.Color = new Color(1f, 1f, 1f, 0.4f);
        ring.red.FillAmount = fill;
        // The view takes over the new fill and colour when a frame runs, so one is needed before
        // reading the halves.
        host.RunFrame();
        foreach (var image in new[] { ring.green, ring.red })
        {
            var view = image.GetComponent<RadialFillView>()!;
            Assert.False(image.Enabled, "the filled image is drawn by its view");
            // The bands turn in the negative direction, so a turn of 90 degrees reads as 270 here,
            // and the remainder maps a turn of 0 to 0 rather than 360.
            Assert.Equal((360f - rightTurn) % 360f, Angle(view.rightHalf!.Transform), 2);
            Assert.Equal((360f - leftTurn) % 360f, Angle(view.leftHalf!.Transform), 2);
            Assert.Equal(image.Color, view.rightHalf.Color);
            Assert.Equal(image.Color, view.leftHalf.Color);
        }
    }
}
