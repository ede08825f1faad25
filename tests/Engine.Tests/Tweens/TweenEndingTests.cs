/*
 * Checks what a tween or sequence leaves behind when it runs out, is killed, is completed, loses
 * its target or has a callback that throws. Most tests follow one path: build on a fixture host,
 * let some frames play, end the tween, then compare a journal of callbacks and the target's
 * position with the expected ones. Many then run further frames to show that nothing moves or
 * calls back after the end. Frames are 1/64 s, so 0.25 s is exactly 16 frames and the expected
 * positions are plain fractions.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Tweens;

public class TweenEndingTests
{
    /// <summary>
    /// The ways End can finish a tween; the theory data pairs them with the callbacks and values
    /// each must give.
    /// </summary>
    public enum EndBy { RunningOut, Kill, KillCompleting, Complete }

    private static void End(Tween t, EndBy how, HeadlessHost host)
    {
        switch (how)
        {
            // 200 frames are 3.125 s, more than the longest timeline that is run out here (2.76 s,
            // "after an interval"). A longer one would still be active afterwards.
            case EndBy.RunningOut: host.RunFrames(200); break;
            case EndBy.Kill: t.Kill(); break;
            case EndBy.KillCompleting: t.Kill(complete: true); break;
            case EndBy.Complete: t.Complete(); break;
        }
    }

    /// <summary>
    /// The plain kill stops after 4 of 16 frames, so x stays at 0.25 and neither the loop nor the
    /// completion callback runs. The other three reach x = 1 with the same four callbacks in the
    /// same order.
    /// </summary>
    public static TheoryData<EndBy, string[], float> TweenEndings() => new()
    {
        { EndBy.RunningOut, new[] { "t.start", "t.loop", "t.complete", "t.kill" }, 1f },
        { EndBy.Kill, new[] { "t.start", "t.kill" }, 0.25f },
        { EndBy.KillCompleting, new[] { "t.start", "t.loop", "t.complete", "t.kill" }, 1f },
        { EndBy.Complete, new[] { "t.start", "t.loop", "t.complete", "t.kill" }, 1f },
    };

    [Theory]
    [MemberData(nameof(TweenEndings))]
    public void TweenEndsWithTheRightCallbacksAndLeavesItsTarget(EndBy how, string[] expected, float x)
    {
        using var host = TweenFixture.Host();
        var card = new GameObject("card").Transform;
        var journal = new List<string>();
        var tween = card.MoveLocalXTo(1f, 0.25f).WithEase(Ease.Linear).Record(journal, "t");
        host.RunFrames(4);
        End(tween, how, host);
        Assert.Equal(expected, journal);
        Assert.Equal(x, card.LocalPosition.X);
        Assert.False(tween.IsActive);
        // 12 frames of the tween were unplayed when it was ended early, so a tween that was still
        // alive would show itself within these 20.
        host.RunFrames(20);
        Assert.Equal(x, card.LocalPosition.X);
        Assert.Equal(expected.Length, journal.Count);
        // Ending a tween that has already ended must be harmless: neither call may run a callback
        // again.
        tween.Kill();
        tween.Complete();
        Assert.Equal(expected.Length, journal.Count);
    }

    /// <summary>
    /// A loop lasts 16 frames. After 40 frames the third loop is half played, so completing ends on
    /// loop 3: x = 1 for restart and yoyo, 3 for incremental. After 24 frames a yoyo is on its way
    /// back in loop 2 and ends at 0.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 40, 1f, 3)]
    [InlineData(LoopType.Yoyo, 24, 0f, 2)]
    [InlineData(LoopType.Yoyo, 40, 1f, 3)]
    [InlineData(LoopType.Incremental, 40, 3f, 3)]
    public void CompletingEndlessLoopsEndsTheLoopUnderWay(LoopType type, int frames, float x, int loops)
    {
        using var host = TweenFixture.Host();
        var card = new GameObject("card").Transform;
        var journal = new List<string>();
        var tween = card.MoveLocalXTo(1f, 0.25f).WithEase(Ease.Linear).WithLoops(-1, type).Record(journal, "t");
        host.RunFrames(frames);
        tween.Complete();
        Assert.Equal(x, card.LocalPosition.X);
        Assert.Equal(loops, tween.CompletedLoops);
        // Only the last three entries are compared, because the loops played before the call have
        // left t.loop entries of their own.
        Assert.Equal(new[] { "t.loop", "t.complete", "t.kill" }, journal.TakeLast(3));
    }

    [Fact]
    public void CompletingAnEndlessSequenceLeavesItsLastRoundAtItsEnd()
    {
        using var host = TweenFixture.Host();
        var arrow = new GameObject("arrow").Transform;
        var seq = Tweening.Sequence()
            .Append(arrow.MoveLocalYTo(10f, 0.125f).WithEase(Ease.Linear))
            .Append(arrow.MoveLocalYTo(0f, 0.125f).WithEase(Ease.Linear))
            .AppendInterval(0.125f)
            .Append(arrow.MoveLocalXTo(5f, 0.125f).WithEase(Ease.Linear))
            .WithLoops(-1);
        // A round is 0.5 s or 32 frames, so frame 70 is 6 frames into the third round, with the
        // arrow still on its way up. Completing must play the rest of that round: y back to 0,
        // then x to 5.
        host.RunFrames(70);
        seq.Complete();
        Assert.Equal(new Vector3(5, 0, 0), arrow.LocalPosition);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void TweenKilledBeforeItPlaysRunsOnlyItsKillCallback()
    {
        using var host = TweenFixture.Host();
        var card = new GameObject("card").Transform;
        var journal = new List<string>();
        // No frame has run when Kill is called, so the tween is still within its delay. The 30
        // frames that follow outlast delay and length together (0.35 s).
        card.MoveLocalXTo(1f, 0.25f).WithDelay(0.1f).Record(journal, "t").Kill();
        host.RunFrames(30);
        Assert.Equal(new[] { "t.kill" }, journal);
        Assert.Equal(Vector3.Zero, card.LocalPosition);
    }

    // A tween inside a sequence ends when the sequence has played it through (its kill callback runs then), or with
    // the sequence when that ends first.
    public static TheoryData<EndBy, string[], Vector3> SequenceEndings() => new()
    {
        {
            EndBy.RunningOut,
            new[] { "s.start", "a.start", "a.loop", "a.complete", "a.kill", "b.start", "step", "b.loop", "b.complete", "b.kill", "s.loop", "s.complete", "s.kill" },
            new Vector3(1, 1, 0)
        },
        { EndBy.Kill, new[] { "s.start", "a.start", "a.loop", "a.complete", "a.kill", "b.start", "b.kill", "s.kill" }, new Vector3(1, 0.25f, 0) },
        {
            EndBy.KillCompleting,
            new[] { "s.start", "a.start", "a.loop", "a.complete", "a.kill", "b.start", "step", "b.loop", "b.complete", "b.kill", "s.loop", "s.complete", "s.kill" },
            new Vector3(1, 1, 0)
        },
    };

    /// <summary>
    /// At frame 20 b has played 4 of its 16 frames, which gives y = 0.25 for the plain kill; b.kill
    /// then comes before s.kill, and the step due at frame 24 is left out. Killing with completion
    /// plays the rest in timeline order, so the step falls between b.start and b.loop just as it
    /// does when the sequence runs out.
    /// </summary>
    [Theory]
    [MemberData(nameof(SequenceEndings))]
    public void SequenceEndsItsTweensAndSkipsStepsWhoseTimeHasNotCome(EndBy how, string[] expected, Vector3 position)
    {
        // a moves x over [0, 0.25], b moves y over [0.25, 0.5], a step at 0.375; it ends at frame 20 (0.3125 s) or runs out.
        using var host = TweenFixture.Host();
        var card = new GameObject("card").Transform;
        var journal = new List<string>();
        var seq = Tweening.Sequence()
            .Append(card.MoveLocalXTo(1f, 0.25f).WithEase(Ease.Linear).Record(journal, "a"))
            .Append(card.MoveLocalYTo(1f, 0.25f).WithEase(Ease.Linear).Record(journal, "b"))
            .InsertCallback(0.375f, () => journal.Add("step"))
            .Record(journal, "s");
        host.RunFrames(20);
        End(seq, how, host);
        Assert.Equal(expected, journal);
        Assert.Equal(position, card.LocalPosition);
        // More than the 12 frames that were left at the kill, so a tween or step that survived it
        // would change the position or the journal.
        host.RunFrames(40);
        Assert.Equal(position, card.LocalPosition);
        Assert.Equal(expected.Length, journal.Count);
    }

    // Times that are not sums of powers of two: the end of a tween inside a sequence, worked out by subtracting its
    // start from the timeline's time, falls a little short of its length.
    private static Sequence Shaped(string shape, Transform card, List<string> journal)
    {
        // All the moves drive the same x, so the final x tells which tween wrote last.
        PropertyTween Move(float x, float seconds, string name) => card.MoveLocalXTo(x, seconds).WithEase(Ease.Linear).Record(journal, name);
        var seq = Tweening.Sequence();
        switch (shape)
        {
            // a fills 0 to 0.3 s, b waits until 0.8 s and plays to 1.0 s.
            case "delayed":
                seq.Append(Move(1f, 0.3f, "a")).Append(Move(2f, 0.2f, "b").WithDelay(0.5f));
                break;
            case "straight":
                seq.Append(Move(1f, 0.3f, "a")).Append(Move(2f, 0.2f, "b"));
                break;
            // b lasts 0.01 s, less than one frame of about 0.0156 s, so there is no frame that
            // ends partway through it.
            case "after an interval":
                seq.Append(Move(1f, 0.25f, "a")).AppendInterval(2.5f).Append(Move(2f, 0.01f, "b"));
                break;
            case "looping":
                seq.Append(Move(1f, 0.3f, "a")).Append(Move(2f, 0.1f, "b").WithLoops(2));
                break;
            // The delay sits inside the inner sequence, which journals under its own name and so
            // must complete after b and before the outer one.
            case "nested":
                seq.Append(Move(1f, 0.3f, "a")).Append(Tweening.Sequence().Append(Move(2f, 0.2f, "b").WithDelay(0.5f)).Record(journal, "inner"));
                break;
            // The second round has to play a and b again, so both must complete twice.
            case "replayed":
                seq.Append(Move(1f, 0.3f, "a")).Append(Move(2f, 0.2f, "b").WithDelay(0.5f)).WithLoops(2);
                break;
            // The callback is due at the very moment b ends; it must come after b's completion and
            // before that of the sequence.
            case "callback after":
                seq.Append(Move(1f, 0.3f, "a")).Append(Move(2f, 0.2f, "b")).AppendCallback(() => journal.Add("step"));
                break;
        }
        return seq.Record(journal, "s");
    }

    /// <summary>
    /// Running out frame by frame and completing in one call must give the same entries, so each
    /// shape is added once for either way.
    /// </summary>
    public static TheoryData<string, EndBy, string[]> ShapedEndings()
    {
        var data = new TheoryData<string, EndBy, string[]>();
        foreach (var how in new[] { EndBy.RunningOut, EndBy.Complete })
        {
            data.Add("delayed", how, new[] { "a.complete", "b.loop", "b.complete", "s.complete" });
            data.Add("straight", how, new[] { "a.complete", "b.loop", "b.complete", "s.complete" });
            data.Add("after an interval", how, new[] { "a.complete", "b.loop", "b.complete", "s.complete" });
            data.Add("looping", how, new[] { "a.complete", "b.loop", "b.loop", "b.complete", "s.complete" });
            data.Add("nested", how, new[] { "a.complete", "b.loop", "b.complete", "inner.complete", "s.complete" });
            data.Add("replayed", how, new[] { "a.complete", "b.loop", "b.complete", "a.complete", "b.loop", "b.complete", "s.complete" });
            data.Add("callback after", how, new[] { "a.complete", "b.loop", "b.complete", "step", "s.complete" });
        }
        return data;
    }

    /// <summary>
    /// The entries compared are the completions, the loops of b and the step; starts, kills and the
    /// other loops are filtered out. A new shape therefore needs only those in its expected list.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShapedEndings))]
    public void EveryTweenInASequenceCompletesAtItsEndWhateverItsTimesAddUpTo(string shape, EndBy how, string[] expected)
    {
        using var host = TweenFixture.Host();
        var card = new GameObject("card").Transform;
        var journal = new List<string>();
        var seq = Shaped(shape, card, journal);
        // 0.0625 s lies inside a in all the shapes, so Complete has to carry the timeline through
        // the rest of a and the whole of b.
        host.RunFrames(4);
        End(seq, how, host);
        Assert.False(seq.IsActive);
        Assert.Equal(expected, journal.Where(e => e.EndsWith(".complete") || e.EndsWith("b.loop") || e == "step"));
        // b comes after a in each shape and moves to 2, so any other value means that b stopped
        // short or a wrote after it. The loop below skips a name without a kill entry, such as
        // "inner" in the shapes that have no inner sequence.
        Assert.Equal(2f, card.LocalPosition.X);
        // Every tween's completion comes before its end.
        foreach (var name in new[] { "a", "b", "inner" })
            if (journal.IndexOf(name + ".kill") is var kill and >= 0)
                Assert.InRange(journal.IndexOf(name + ".complete"), 0, kill - 1);
    }

    [Fact]
    public void TweensStartedByARunStepOutliveTheKilledSequence()
    {
        // The meld-area drop: a step starts a fall-in of its own; the sequence is killed before the next step.
        using var host = TweenFixture.Host();
        var first = new GameObject("first").Transform;
        var second = new GameObject("second").Transform;
        var seq = Tweening.Sequence()
            .AppendInterval(0.5f)
            .InsertCallback(0.125f, () => first.MoveLocalYTo(-1f, 0.25f).WithEase(Ease.Linear))
            .InsertCallback(0.25f, () => second.MoveLocalYTo(-1f, 0.25f).WithEase(Ease.Linear));
        // Frame 12 lies between the first step (frame 8) and the second (frame 16). The first
        // card's fall is a tween of its own and needs 12 more frames, which the 40 after the kill
        // provide.
        host.RunFrames(12);
        seq.Kill();
        host.RunFrames(40);
        Assert.Equal(-1f, first.LocalPosition.Y);
        Assert.Equal(0f, second.LocalPosition.Y);
    }

    [Fact]
    public void SequenceKilledInsideItsOwnStepRunsNoLaterStep()
    {
        using var host = TweenFixture.Host();
        var journal = new List<string>();
        // Declared before it is assigned, because the step below captures the variable and kills
        // the sequence through it.
        Sequence? seq = null;
        seq = Tweening.Sequence()
            .AppendCallback(() => journal.Add("a"))
            .InsertCallback(0.1f, () => { journal.Add("b"); seq!.Kill(); })
            .InsertCallback(0.1f, () => journal.Add("c"))
            .InsertCallback(0.2f, () => journal.Add("d"))
            .OnKilled(() => journal.Add("killed"));
        host.RunFrames(30);
        Assert.Equal(new[] { "a", "b", "killed" }, journal);
    }

    [Fact]
    public void KillByTargetStopsOnlyThatTargetsTweens()
    {
        using var host = TweenFixture.Host();
        var chip = new GameObject("chip");
        var other = new GameObject("other").Transform;
        var graphic = chip.AddComponent<FakeGraphic>();
        // Collects the names in the order of the kill callbacks, which must match the order in
        // which the tweens were made.
        var killed = new List<string>();
        chip.Transform.MoveLocalXTo(1f, 1f).OnKilled(() => killed.Add("move"));
        chip.Transform.ScaleTo(2f, 1f).OnKilled(() => killed.Add("scale"));
        graphic.FadeTo(0f, 1f).OnKilled(() => killed.Add("fade"));
        other.MoveLocalXTo(1f, 0.25f);
        host.RunFrames(4);
        Assert.True(Tweening.IsTweening(chip.Transform));
        // Killing by transform ends the move and the scale but not the fade, whose target is the
        // graphic. Killing by GameObject then finds that one, and a second call finds nothing and
        // returns 0.
        Assert.Equal(2, chip.Transform.KillTweens());
        Assert.Equal(new[] { "move", "scale" }, killed);
        Assert.False(Tweening.IsTweening(chip.Transform));
        Assert.True(Tweening.IsTweening(graphic));
        Assert.Equal(1, chip.KillTweens());
        Assert.Equal(0, chip.KillTweens());
        // Together with the 4 frames before, these are the 16 that the other object's tween needs,
        // so it was not held up.
        host.RunFrames(12);
        Assert.Equal(1f, other.LocalPosition.X);
    }

    [Fact]
    public void KillByTargetInsideASequenceStopsThatTweenAndTheSequencePlaysOn()
    {
        using var host = TweenFixture.Host();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var journal = new List<string>();
        var seq = Tweening.Sequence()
            .Join(a.MoveLocalXTo(1f, 0.25f).WithEase(Ease.Linear).Record(journal, "a"))
            .Join(b.MoveLocalXTo(1f, 0.25f).WithEase(Ease.Linear))
            .Record(journal, "s");
        // Half of the 16 frames: a is killed at 0.5 and must stay there while b plays its other
        // half.
        host.RunFrames(8);
        Assert.Equal(1, Tweening.Kill(a));
        host.RunFrames(8);
        Assert.Equal(0.5f, a.LocalPosition.X);
        Assert.Equal(1f, b.LocalPosition.X);
        Assert.False(seq.IsActive);
        // The killed tween has neither a loop nor a completion entry, yet the sequence itself
        // still completes as usual.
        Assert.Equal(new[] { "s.start", "a.start", "a.kill", "s.loop", "s.complete", "s.kill" }, journal);
    }

    [Fact]
    public void DestroyedTargetStopsItsTweenQuietlyAndRunsTheKillCallback()
    {
        using var host = TweenFixture.Host();
        using var log = Log.Capture();
        var chip = new GameObject("chip");
        var graphic = chip.AddComponent<FakeGraphic>();
        var keeper = new GameObject("keeper").Transform;
        var journal = new List<string>();
        var move = chip.Transform.MoveTo(new Vector3(5, 5, 0), 0.5f).Record(journal, "move");
        var fade = graphic.FadeTo(0f, 0.5f).Record(journal, "fade");
        // This tween has no object as its target; only BindTo ties its life to the chip.
        var bound = Tweening.Float(0f, 1f, 0.5f, _ => journal.Add("value")).BindTo(chip).OnKilled(() => journal.Add("bound.kill"));
        // One of the two tweens belongs to the chip and the other to the keeper, so the sequence
        // must outlive the chip and still bring the keeper to y = 3.
        var seq = Tweening.Sequence()
            .Append(chip.Transform.MoveLocalYTo(3f, 0.5f))
            .Join(keeper.MoveLocalYTo(3f, 0.5f));
        host.RunFrames(4);
        // Drops the start entries, so the checks below see only what follows the destruction.
        journal.Clear();
        EngineObject.Destroy(chip);
        host.RunFrame();
        Assert.Contains("move.kill", journal);
        Assert.Contains("fade.kill", journal);
        Assert.Contains("bound.kill", journal);
        Assert.DoesNotContain("move.complete", journal);
        Assert.False(move.IsActive || fade.IsActive || bound.IsActive);
        Assert.True(seq.IsActive);
        host.RunFrames(40);
        Assert.Equal(3f, keeper.LocalPosition.Y);
        Assert.False(seq.IsActive);
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// The sequence holds nothing but an interval, so the binding alone can end it. With
    /// DestroyImmediate the kill callback must have run before the call returns; no frame is run in
    /// between.
    /// </summary>
    [Fact]
    public void SequenceBoundToADestroyedTargetEnds()
    {
        using var host = TweenFixture.Host();
        var chip = new GameObject("chip");
        bool killed = false, completed = false;
        var seq = Tweening.Sequence().AppendInterval(1f).BindTo(chip.Transform)
            .OnKilled(() => killed = true).OnCompleted(() => completed = true);
        host.RunFrames(3);
        EngineObject.DestroyImmediate(chip);
        Assert.True(killed);
        Assert.False(completed);
        Assert.False(seq.IsActive);
    }

    /// <summary>
    /// Both tests below turn these names into tweens with a switch whose last arm takes any other
    /// name as "completion". A new place needs an arm of its own in both, or it would repeat that
    /// case.
    /// </summary>
    public static TheoryData<string> ThrowingPlaces() => new() { "update", "start", "setter", "step", "completion" };

    [Theory]
    [MemberData(nameof(ThrowingPlaces))]
    public void ThrowingCallbackIsLoggedAndKillsItsTweenOnly(string place)
    {
        // The window's policy: the error is logged and the frame goes on.
        using var host = TweenFixture.Host(ErrorPolicy.LogAndContinue);
        host.ExpectError("boom");
        var log = host.Log;
        var bystander = new GameObject("bystander").Transform;
        var journal = new List<string>();
        Action boom = () => throw new InvalidOperationException("boom");
        Tween tween = place switch
        {
            "update" => Tweening.Float(0f, 1f, 0.25f, _ => { }).OnUpdated(boom),
            "start" => Tweening.Float(0f, 1f, 0.25f, _ => { }).OnStarted(boom),
            "setter" => Tweening.Float(0f, 1f, 0.25f, v => { if (v > 0.2f) boom(); }),
            "step" => Tweening.Sequence().AppendInterval(0.25f).InsertCallback(0.1f, boom),
            _ => Tweening.Float(0f, 1f, 0.05f, _ => { }).OnCompleted(boom),
        };
        tween.OnKilled(() => journal.Add("kill"));
        // In the completion case boom is itself the completion callback. In the other four the
        // throw must end the tween with a kill and no completion.
        if (place != "completion") tween.OnCompleted(() => journal.Add("complete"));
        bystander.MoveLocalXTo(1f, 0.25f);
        host.RunFrames(30);
        Assert.False(tween.IsActive);
        Assert.Equal(new[] { "kill" }, journal);
        Assert.True(log.Contains(LogLevel.Error, "boom"));
        // The bystander needs 16 of the 30 frames; reaching 1 shows that the throw did not stop
        // the other tweens.
        Assert.Equal(1f, bystander.LocalPosition.X);
    }

    [Theory]
    [MemberData(nameof(ThrowingPlaces))]
    public void ThrowingCallbackFailsTheHeadlessRunNamingTheTween(string place)
    {
        using var host = TweenFixture.Host();
        host.ExpectError("boom");
        // The variable card holds the parent named "Canvas" and child holds the object named
        // "card"; together they give the path looked for in the error.
        var card = new GameObject("Canvas").Transform;
        var child = new GameObject("card").Transform;
        child.SetParent(card);
        Action boom = () => throw new InvalidOperationException("boom");
        Tween tween = place switch
        {
            "update" => child.MoveLocalXTo(1f, 0.25f).OnUpdated(boom),
            "start" => child.MoveLocalXTo(1f, 0.25f).OnStarted(boom),
            "setter" => Tweening.Float(0f, 1f, 0.25f, v => { if (v > 0.2f) boom(); }).BindTo(child),
            "step" => Tweening.Sequence().AppendInterval(0.25f).InsertCallback(0.1f, boom).BindTo(child),
            _ => child.MoveLocalXTo(1f, 0.05f).OnCompleted(boom),
        };
        // The exception comes out of RunFrames itself, with the callback's own exception inside
        // it.
        var e = Assert.Throws<HostFaultedException>(() => host.RunFrames(30));
        Assert.Equal("boom", e.InnerException!.Message);
        Assert.Contains("'Canvas/card'", e.Where, StringComparison.Ordinal);
        Assert.False(tween.IsActive);
        // A faulted host refuses further frames, and with a different exception type than the one
        // that reported the fault.
        Assert.Throws<InvalidOperationException>(() => host.RunFrame());
    }

    [Fact]
    public void ThrowingKillCallbackIsLoggedAndTheFrameGoesOn()
    {
        using var host = TweenFixture.Host(ErrorPolicy.LogAndContinue);
        host.ExpectError("late");
        var log = host.Log;
        // The tween ends in frame 4 (0.05 s is 3.2 frames). The throw comes while it is already
        // ending, and it must still count as ended.
        var t = Tweening.Float(0f, 1f, 0.05f, _ => { }).OnKilled(() => throw new InvalidOperationException("late"));
        var other = new GameObject("o").Transform;
        other.MoveLocalXTo(1f, 0.25f);
        host.RunFrames(20);
        Assert.False(t.IsActive);
        Assert.True(log.Contains(LogLevel.Error, "late"));
        Assert.Equal(1f, other.LocalPosition.X);
    }

    [Fact]
    public void NewTweenOnTheSamePropertyKillsNothing()
    {
        using var host = TweenFixture.Host();
        var card = new GameObject("card").Transform;
        var first = card.MoveLocalXTo(10f, 0.5f).WithEase(Ease.Linear);
        host.RunFrames(4);
        var second = card.MoveLocalXTo(-10f, 0.25f).WithEase(Ease.Linear);
        host.RunFrame();
        Assert.True(first.IsActive);
        // The first tween moves 10 / 32 a frame, so it writes 5 × 0.3125 = 1.5625 in frame 5. The
        // second starts there and covers a sixteenth of the way to -10, which leaves about 0.8398.
        Assert.True(second.IsActive);
        // The later tween starts from where the first put the card this frame and writes after it.
        Assert.Equal(1.5625f + (-10f - 1.5625f) / 16f, card.LocalPosition.X, 4);
    }

    [Fact]
    public void KillAllEndsEveryTween()
    {
        using var host = TweenFixture.Host();
        int kills = 0;
        for (int i = 0; i < 5; i++) Tweening.Float(0f, 1f, 1f, _ => { }).OnKilled(() => kills++);
        Tweening.Sequence().Append(Tweening.Float(0f, 1f, 1f, _ => { }).OnKilled(() => kills++)).OnKilled(() => kills++);
        host.RunFrame();
        // Five single tweens and the sequence; the tween inside the sequence is not counted, here
        // or in the result of KillAll. Its kill callback does run, hence the 7 below.
        Assert.Equal(6, host.Tweens.ActiveCount);
        Assert.Equal(6, Tweening.KillAll());
        Assert.Equal(7, kills);
        host.RunFrame();
        Assert.Equal(0, host.Tweens.ActiveCount);
    }
}
