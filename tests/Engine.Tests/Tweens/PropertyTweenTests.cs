/*
 * Checks the tweens that animate transforms, UI-style component properties and plain variables, by
 * setting a start state, creating the tween and reading the property back after a counted number
 * of frames. A frame is 1/64 s, so a 0.25 s tween is half done after 8 frames and finished after
 * 16. Linear easing is set where a midpoint must be a simple average; tweens without an ease
 * follow out-quad, which stands at 0.75 half way. Component tests use FakeGraphic as their target.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Tweens;

public class PropertyTweenTests
{
    /// <summary>
    /// Compares by distance, for results that pass through parent transforms or fractions a float
    /// can't hold exactly.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldMoveReachesTheWorldPointUnderAScaledParent()
    {
        // The chip starts at the table's origin, world (100, 0, 0), so half way to the target is
        // (200, 20, 2.5). The final local position undoes the parent: (300 - 100) / 2 = 100, 40 /
        // 2 = 20 and 5 / 1 = 5.
        using var host = TweenFixture.Host();
        var table = new GameObject("table").Transform;
        table.LocalPosition = new Vector3(100, 0, 0);
        table.LocalScale = new Vector3(2, 2, 1);
        var chip = new GameObject("chip").Transform;
        chip.SetParent(table, false);
        chip.MoveTo(new Vector3(300, 40, 5), 0.25f).WithEase(Ease.Linear);
        host.RunFrames(8);
        AssertNear(new Vector3(200, 20, 2.5f), chip.Position);
        host.RunFrames(8);
        AssertNear(new Vector3(300, 40, 5), chip.Position);
        AssertNear(new Vector3(100, 20, 5), chip.LocalPosition);
    }

    [Fact]
    public void SingleAxisMovesLeaveTheOtherAxesToOtherTweens()
    {
        using var host = TweenFixture.Host();
        // Three tweens run on one transform at once, so a tween that wrote back a whole vector
        // from its own start would undo the others. After 16 frames x and z have ended while y is
        // half way from 2 to -2, at 0. The card has no parent, so the world z move shows up
        // unchanged in the local position.
        var card = new GameObject("card").Transform;
        card.LocalPosition = new Vector3(1, 2, 3);
        card.MoveLocalXTo(5f, 0.25f).WithEase(Ease.Linear);
        card.MoveLocalYTo(-2f, 0.5f).WithEase(Ease.Linear);
        card.MoveZTo(7f, 0.25f).WithEase(Ease.Linear);
        host.RunFrames(16);
        Assert.Equal(new Vector3(5, 0, 7), card.LocalPosition);
        host.RunFrames(16);
        Assert.Equal(new Vector3(5, -2, 7), card.LocalPosition);
    }

    [Fact]
    public void SidewaysThrowFromPerAxisMoves()
    {
        // x goes out to the jump power and back to its end with out-quad halves while y and z move linearly.
        using var host = TweenFixture.Host();
        var card = new GameObject("card").Transform;
        const float d = 0.5f;
        var end = new Vector3(40, -50, 0);
        // Join starts the y and z moves together with the first x move, while Insert puts the
        // return at an absolute time, exactly where the first x move ends. The two x moves
        // therefore never overlap, and the second one has to start from the 250 the first left
        // behind.
        Tweening.Sequence()
            .Append(card.MoveLocalXTo(250f, d / 2).WithEase(Ease.OutQuad))
            .Join(card.MoveLocalYTo(end.Y, d).WithEase(Ease.Linear))
            .Join(card.MoveLocalZTo(end.Z, d).WithEase(Ease.Linear))
            .Insert(d / 2, card.MoveLocalXTo(end.X, d / 2).WithEase(Ease.OutQuad))
            .BindTo(card);
        host.RunFrames(8);
        // A quarter through the whole throw is half way through the outward x move, so x has
        // covered 0.75 of 250 while y has covered a quarter of -50.
        AssertNear(new Vector3(250f * 0.75f, -12.5f, 0), card.LocalPosition);
        host.RunFrames(8);
        AssertNear(new Vector3(250f, -25f, 0), card.LocalPosition);
        host.RunFrames(8);
        // Half way through the return, x has covered 0.75 of the 210 units back: 250 - 157.5 =
        // 92.5.
        AssertNear(new Vector3(250f + (40f - 250f) * 0.75f, -37.5f, 0), card.LocalPosition);
        host.RunFrames(8);
        Assert.Equal(end, card.LocalPosition);
    }

    [Fact]
    public void AnchoredMovesWriteOnlyTheirAxes()
    {
        using var host = TweenFixture.Host();
        // Four components on one object hold separate positions, so the four kinds of move can run
        // side by side. All start at (10, 20, 30), and any axis a move doesn't own must still hold
        // that number at the end; the Vector2 overload, for one, keeps z at 30.
        var go = new GameObject("slot");
        var a = go.AddComponent<FakeGraphic>();
        var b = go.AddComponent<FakeGraphic>();
        var c = go.AddComponent<FakeGraphic>();
        var d = go.AddComponent<FakeGraphic>();
        foreach (var g in new[] { a, b, c, d }) g.AnchoredPosition3D = new Vector3(10, 20, 30);
        a.MoveAnchoredTo(new Vector2(0, 135), 0.25f);
        b.MoveAnchoredTo(new Vector3(1, 2, 3), 0.25f);
        c.MoveAnchoredXTo(-5f, 0.25f);
        d.MoveAnchoredYTo(30f, 0.25f);
        host.RunFrames(16);
        Assert.Equal(new Vector3(0, 135, 30), a.AnchoredPosition3D);
        Assert.Equal(new Vector3(1, 2, 3), b.AnchoredPosition3D);
        Assert.Equal(new Vector3(-5, 20, 30), c.AnchoredPosition3D);
        Assert.Equal(new Vector3(10, 30, 30), d.AnchoredPosition3D);
    }

    [Fact]
    public void ScaleKinds()
    {
        using var host = TweenFixture.Host();
        var uniform = new GameObject("u").Transform;
        var vector = new GameObject("v").Transform;
        var xOnly = new GameObject("x").Transform;
        // The x-only tween starts from an uneven scale so that a write to y or z would show: y
        // must stay 0.5 and z must stay 0. The other two start at scale 1, which puts their
        // midpoints at 1.5 and (1, 1.5, 0.5).
        xOnly.LocalScale = new Vector3(0, 0.5f, 0);
        uniform.ScaleTo(2f, 0.25f).WithEase(Ease.Linear);
        vector.ScaleTo(new Vector3(1, 2, 0), 0.25f).WithEase(Ease.Linear);
        xOnly.ScaleXTo(1f, 0.25f).WithEase(Ease.Linear);
        host.RunFrames(8);
        Assert.Equal(new Vector3(1.5f), uniform.LocalScale);
        Assert.Equal(new Vector3(1, 1.5f, 0.5f), vector.LocalScale);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), xOnly.LocalScale);
        host.RunFrames(8);
        Assert.Equal(new Vector3(2f), uniform.LocalScale);
        Assert.Equal(new Vector3(1, 2, 0), vector.LocalScale);
        Assert.Equal(new Vector3(1, 0.5f, 0), xOnly.LocalScale);
    }

    [Fact]
    public void FromPutsTheStartAtOnceAndReturnsToTheOwnValue()
    {
        // The pop-up entrance: grow from 0 to the element's own scale after a delay.
        using var host = TweenFixture.Host();
        var button = new GameObject("button").Transform;
        button.LocalScale = new Vector3(0.8f);
        var image = new GameObject("mark").AddComponent<FakeGraphic>();
        // From swaps the ends: the given 0 becomes the start and the scale held at the call, 0.8,
        // becomes the end. The start is written during the call and not after the delay, otherwise
        // the button would show at full size until it begins to grow.
        button.ScaleTo(0f, 0.25f).From().WithDelay(0.25f).WithEase(Ease.Linear);
        image.FadeTo(0f, 0.25f).From();
        Assert.Equal(Vector3.Zero, button.LocalScale);
        Assert.Equal(0f, image.Alpha);
        // Sixteen frames use up the button's delay, so its scale is still 0. Eight more bring it
        // half way to 0.4, and the last eight to 0.8. The image has no delay and reached its own
        // alpha of 1 in the first sixteen.
        host.RunFrames(16);
        Assert.Equal(Vector3.Zero, button.LocalScale);
        host.RunFrames(8);
        Assert.Equal(new Vector3(0.4f), button.LocalScale);
        host.RunFrames(8);
        Assert.Equal(new Vector3(0.8f), button.LocalScale);
        Assert.Equal(1f, image.Alpha);
    }

    /// <summary>
    /// Shortest picks the turn of at most half a circle: 350 to 10 goes up by 20 through 360, and 0
    /// to 270 goes down by 90 through -45. An exact half turn keeps its sign, so -180 passes -90.
    /// Angles aren't wrapped on the way, yet the end is the target as given, 10 and not 370.
    /// Relative rows add the whole amount whatever the mode: 30 + 1830 = 1860, with 945 half way.
    /// </summary>
    public static TheoryData<float, float, RotationMode, bool, float, float> LocalTurns() => new()
    {
        // start z, target z, mode, relative, z halfway (linear), z at the end
        { 350f, 10f, RotationMode.Shortest, false, 360f, 10f },
        { 10f, 350f, RotationMode.Shortest, false, 0f, 350f },
        { 0f, -180f, RotationMode.Shortest, false, -90f, -180f },
        { 0f, 270f, RotationMode.Shortest, false, -45f, 270f },
        { 0f, 270f, RotationMode.BeyondFullTurn, false, 135f, 270f },
        { 0f, 720f, RotationMode.BeyondFullTurn, false, 360f, 720f },
        { 30f, 1830f, RotationMode.Shortest, true, 945f, 1860f },
        { 30f, -360f, RotationMode.Shortest, true, -150f, -330f },
    };

    [Theory]
    [MemberData(nameof(LocalTurns))]
    public void LocalRotationTurnsTheWayItsModeSays(float from, float to, RotationMode mode, bool relative, float halfway, float end)
    {
        using var host = TweenFixture.Host();
        var wheel = new GameObject("wheel").Transform;
        wheel.LocalEulerAngles = new Vector3(0, 0, from);
        wheel.RotateLocalTo(new Vector3(0, 0, to), 0.25f, mode).Relative(relative).WithEase(Ease.Linear);
        host.RunFrames(8);
        Assert.Equal(halfway, wheel.LocalEulerAngles.Z, 3);
        host.RunFrames(8);
        // The end has no tolerance: the target itself must be stored, not a sum of steps that
        // comes close to it.
        Assert.Equal(end, wheel.LocalEulerAngles.Z);
    }

    [Fact]
    public void WheelSpinAddsFiveTurnsWithTheDefaultEase()
    {
        using var host = TweenFixture.Host();
        var wheel = new GameObject("wheel").Transform;
        // The turn is relative and has zeros for x and y, so the starting 10 and 20 must survive
        // it. Without an ease, 96 of 192 frames bring z to 0.75 of 1923, which is 1442.25.
        wheel.LocalEulerAngles = new Vector3(10, 20, 0);
        const float angle = 1800f + 123f;
        Tweening.Sequence().Append(wheel.RotateLocalTo(new Vector3(0, 0, angle), 3f, RotationMode.BeyondFullTurn).Relative());
        host.RunFrames(96);
        Assert.Equal(angle * 0.75f, wheel.LocalEulerAngles.Z, 2);
        host.RunFrames(96);
        Assert.Equal(new Vector3(10, 20, angle), wheel.LocalEulerAngles);
    }

    [Fact]
    public void EndlessIncrementalTurnKeepsTurning()
    {
        using var host = TweenFixture.Host();
        var halo = new GameObject("halo").Transform;
        // One loop takes 320 frames. Incremental loops begin where the last one ended, so after
        // 640 frames the angle is two full turns, -720. A loop that restarted would never get past
        // -360.
        halo.RotateLocalTo(new Vector3(0, 0, -360f), 5f, RotationMode.BeyondFullTurn).Relative()
            .WithEase(Ease.Linear).WithLoops(-1, LoopType.Incremental);
        host.RunFrames(160);
        Assert.Equal(-180f, halo.LocalEulerAngles.Z, 3);
        host.RunFrames(480);
        Assert.Equal(-720f, halo.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void WorldRotationTakesTheShortestWayUnderARotatedParent()
    {
        using var host = TweenFixture.Host();
        // The card begins at local 0 under a seat turned by 90, so its world angle is 90 and the
        // way to 30 is a turn of -60, with 60 at the midpoint. The local angle ends at 30 - 90 =
        // -60, read back as 300.
        var seat = new GameObject("seat").Transform;
        seat.LocalEulerAngles = new Vector3(0, 0, 90);
        var card = new GameObject("card").Transform;
        card.SetParent(seat, false);
        card.RotateTo(new Vector3(0, 0, 30), 0.25f).WithEase(Ease.Linear);
        host.RunFrames(8);
        Assert.Equal(60f, card.EulerAngles.Z, 2);
        host.RunFrames(8);
        Assert.Equal(30f, card.EulerAngles.Z, 2);
        Assert.Equal(300f, card.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void WorldRotationBeyondAFullTurnUsesThePlainDifference()
    {
        using var host = TweenFixture.Host();
        var card = new GameObject("card").Transform;
        // The world angle must read 200 and then 400. Had the turn been reduced to the equivalent
        // 40 degrees, the midpoint would be 20.
        card.RotateTo(new Vector3(0, 0, 400), 0.25f, RotationMode.BeyondFullTurn).WithEase(Ease.Linear);
        host.RunFrames(8);
        Assert.Equal(200f, card.EulerAngles.Z, 3);
        host.RunFrames(8);
        Assert.Equal(400f, card.EulerAngles.Z);
    }

    [Fact]
    public void FadesColoursAndFills()
    {
        using var host = TweenFixture.Host();
        var img = new GameObject("img").AddComponent<FakeGraphic>();
        // FakeGraphic stores Alpha apart from Color, so the fade and the colour tween don't
        // overwrite each other. Half way, red is between 1 and 0.6 at 0.8, and the colour's own
        // alpha is between 1 and 0.2 at 0.6.
        img.FadeTo(184f / 256f, 0.25f).WithEase(Ease.Linear);
        img.ColorTo(new Color(0.6f, 0.6f, 0.6f, 0.2f), 0.25f).WithEase(Ease.Linear);
        img.FillTo(1f, 0.25f).WithEase(Ease.Linear);
        host.RunFrames(8);
        Assert.Equal((1f + 184f / 256f) / 2f, img.Alpha, 5);
        Assert.Equal(0.8f, img.Color.R, 5);
        Assert.Equal(0.6f, img.Color.A, 5);
        Assert.Equal(0.5f, img.FillAmount, 5);
        host.RunFrames(8);
        Assert.Equal(184f / 256f, img.Alpha);
        Assert.Equal(new Color(0.6f, 0.6f, 0.6f, 0.2f), img.Color);
        Assert.Equal(1f, img.FillAmount);
    }

    [Fact]
    public void GetterTweensReadTheirStartWhenTheyStart()
    {
        using var host = TweenFixture.Host();
        float f = 0f;
        Vector2 v2 = Vector2.Zero;
        Vector3 v3 = Vector3.Zero;
        Color c = Color.Black;
        Tweening.To(() => f, x => f = x, 10f, 0.25f).WithEase(Ease.Linear);
        Tweening.To(() => v2, x => v2 = x, new Vector2(4, 8), 0.25f).WithEase(Ease.Linear);
        Tweening.To(() => v3, x => v3 = x, new Vector3(4, 8, 12), 0.25f).WithEase(Ease.Linear);
        Tweening.To(() => c, x => c = x, Color.White, 0.25f).WithEase(Ease.Linear);
        // Changed after the tween is made but before its first frame. The start must be read as 6,
        // giving (6 + 10) / 2 = 8 half way; a start taken at creation would give 5.
        f = 6f;
        host.RunFrames(8);
        Assert.Equal(8f, f);
        Assert.Equal(new Vector2(2, 4), v2);
        Assert.Equal(new Vector3(2, 4, 6), v3);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), c);
    }

    [Fact]
    public void FloatTweenHandsEachStepToItsSetter()
    {
        // The one-turn spin: 0 → 360 written into the rotation at every step.
        using var host = TweenFixture.Host();
        var root = new GameObject("rotateRoot").Transform;
        var seen = new List<float>();
        // The tween lasts four frames, so the setter gets 90, 180, 270 and 360; the starting 0 is
        // not handed over. The two extra frames show that the setter isn't called again after the
        // end.
        Tweening.Float(0f, 360f, 0.0625f, v =>
        {
            seen.Add(v);
            root.LocalEulerAngles = new Vector3(0, 0, v);
        }).WithEase(Ease.Linear).OnKilled(() => root.LocalEulerAngles = Vector3.Zero);
        host.RunFrames(6);
        Assert.Equal(new[] { 90f, 180f, 270f, 360f }, seen);
        // Zero here means the kill callback ran after the last step had written 360.
        Assert.Equal(Vector3.Zero, root.LocalEulerAngles);
    }

    [Fact]
    public void RelativeAndSnappingMoves()
    {
        using var host = TweenFixture.Host();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        a.LocalPosition = new Vector3(2, 0, 0);
        // The relative 5 is an offset, so x ends at 2 + 5 = 7.
        a.MoveLocalXTo(5f, 0.25f).Relative().WithEase(Ease.Linear);
        // Snapping rounds what is written, not the target. Unrounded, x would be 0.625 after one
        // frame; frame 8 lands on exactly 5, so the list must hold whole numbers including one
        // from the middle of the way.
        b.MoveLocalTo(new Vector3(10, 3, 0), 0.25f).WithEase(Ease.Linear).Snapping();
        var bx = new List<float>();
        for (int i = 0; i < 16; i++)
        {
            host.RunFrame();
            bx.Add(b.LocalPosition.X);
        }
        Assert.Equal(7f, a.LocalPosition.X);
        Assert.All(bx, x => Assert.Equal(MathF.Round(x), x));
        Assert.Contains(5f, bx);
        Assert.Equal(new Vector3(10, 3, 0), b.LocalPosition);
    }
}
