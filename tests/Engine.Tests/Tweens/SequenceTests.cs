/*
 * Checks how sequences place tweens, intervals and callbacks on a timeline, and how easing,
 * delays, loops and nesting act on it. Most tests build a sequence, run a counted number of 1/64 s
 * frames and compare either property values or the frame numbers gathered by the Frames helper. A
 * step at time t is expected in the first frame that reaches it, so 0.25 s means frame 16, counted
 * from the frame in which the sequence begins. Members have to be added before a sequence starts;
 * the misuse test covers what happens otherwise.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Tweens;

public class SequenceTests
{
    private const float Step = TweenFixture.Step;

    /// <summary>
    /// Setting the ease on the tween itself keeps both the default and a sequence's ease away from
    /// it, so its position is the plain fraction of its time.
    /// </summary>
    private static PropertyTween Linear(Transform t, float x, float duration) => t.MoveLocalXTo(x, duration).WithEase(Ease.Linear);

    /// <summary>Notes the frame in which each named tween or callback starts and completes.</summary>
    private sealed class Frames
    {
        /// <summary>
        /// Entries are overwritten by name, so after a repeat the last frame stands. A missing key
        /// means that the event didn't happen.
        /// </summary>
        public readonly Dictionary<string, int> Started = new();
        public readonly Dictionary<string, int> Completed = new();

        /// <summary>
        /// Hands back the tween in its own type, which lets the call sit inside Append, Join or
        /// Insert.
        /// </summary>
        public T Watch<T>(T tween, string name) where T : Tween =>
            tween.OnStarted(() => Started[name] = Time.FrameCount).OnCompleted(() => Completed[name] = Time.FrameCount);

        /// <summary>
        /// Callbacks have no length, so their one frame is filed under Started.
        /// </summary>
        public Action At(string name) => () => Started[name] = Time.FrameCount;
    }

    [Fact]
    public void AppendJoinInsertAndIntervalsPlaceTweensOnTheTimeline()
    {
        using var host = TweenFixture.Host();
        var f = new Frames();
        var objs = Enumerable.Range(0, 6).Select(i => new GameObject("o" + i).Transform).ToArray();
        // Join goes by the item placed last, even if that came from Insert: e joins d at 0.125 and
        // waits 0.25 more, so it runs from 0.375 to 0.625. Append goes by the end of the whole
        // timeline, which is why c follows b and the interval, not the shorter a.
        var seq = Tweening.Sequence()
            .Append(f.Watch(Linear(objs[0], 1, 0.25f), "a"))           // 0 – 0.25
            .Join(f.Watch(Linear(objs[1], 1, 0.5f), "b"))              // 0 – 0.5, beside a
            .AppendInterval(0.25f)                                      // 0.5 – 0.75
            .Append(f.Watch(Linear(objs[2], 1, 0.25f), "c"))           // 0.75 – 1
            .Insert(0.125f, f.Watch(Linear(objs[3], 1, 0.125f), "d"))  // 0.125 – 0.25
            .Join(f.Watch(Linear(objs[4], 1, 0.25f).WithDelay(0.25f), "e")) // beside d, after its own delay: 0.375 – 0.625
            .AppendCallback(f.At("end"))
            .InsertCallback(0.3125f, f.At("mid"));
        // Tween c ends last, at 1 s. The callback appended after it adds no time.
        Assert.Equal(1f, seq.Duration);
        host.RunFrames(70);
        // Frame k reaches k/64 s; a step at time t runs in frame 64 t (frame 1 for t = 0).
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 1, ["c"] = 48, ["d"] = 8, ["e"] = 24, ["mid"] = 20, ["end"] = 64 }, f.Started);
        Assert.Equal(new Dictionary<string, int> { ["a"] = 16, ["b"] = 32, ["c"] = 64, ["d"] = 16, ["e"] = 40 }, f.Completed);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void PrependMovesEverythingLater()
    {
        using var host = TweenFixture.Host();
        var f = new Frames();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        // Prepend pushes back what is already there, callbacks included. With 0.25 s for b and
        // then 0.125 s of pause in front, b starts at 0.125, a at 0.375, and the callback moves
        // from 0.125 to 0.5, which is frame 32.
        var seq = Tweening.Sequence()
            .Append(f.Watch(Linear(a, 1, 0.25f), "a"))
            .InsertCallback(0.125f, f.At("step"))
            .Prepend(f.Watch(Linear(b, 1, 0.25f), "b"))
            .PrependInterval(0.125f);
        Assert.Equal(0.625f, seq.Duration);
        host.RunFrames(50);
        Assert.Equal(8, f.Started["b"]);
        Assert.Equal(24, f.Started["a"]);
        Assert.Equal(32, f.Started["step"]);
        Assert.Equal(40, f.Completed["a"]);
    }

    [Fact]
    public void CallbacksInsertedIntoAnEasedDropFireInTheFramesThatReachTheirTimes()
    {
        // A three-card meld dropped over 0.45 s: slides eased out-quad on the sequence, fall-ins at
        // dura_down + dura × 0.25 / 3 × k, and the caller's callback at dura.
        using var host = TweenFixture.Host();
        var f = new Frames();
        var slider = new GameObject("slider").Transform;
        var seq = Tweening.Sequence();
        // Join returns the sequence, so the ease is set on the sequence and not on the slide. It
        // must not bend the times of the callbacks: they are expected at their plain times,
        // rounded up to the next frame.
        seq.Join(slider.MoveLocalXTo(1f, 0.45f)).WithEase(Ease.OutQuad);
        float down = 0.45f * 0.375f;
        for (int k = 0; k < 3; k++) seq.InsertCallback(down + 0.45f * 0.25f / 3f * k, f.At("fall" + k));
        // This callback sits at the very end of the timeline and must still run, in the same frame
        // in which the sequence completes.
        seq.InsertCallback(0.45f, f.At("done"));
        f.Watch(seq, "seq");
        host.RunFrames(40);
        // 0.16875 s → frame 11 (0.171875), 0.20625 → 14 (0.21875), 0.24375 → 16 (0.25), 0.45 → 29 (0.453125).
        Assert.Equal(11, f.Started["fall0"]);
        Assert.Equal(14, f.Started["fall1"]);
        Assert.Equal(16, f.Started["fall2"]);
        Assert.Equal(29, f.Started["done"]);
        Assert.Equal(29, f.Completed["seq"]);
    }

    [Fact]
    public void SequenceEaseShapesEachTweenThatSetsNoneOfItsOwn()
    {
        using var host = TweenFixture.Host();
        var plain = new GameObject("plain").Transform;
        var own = new GameObject("own").Transform;
        var late = new GameObject("late").Transform;
        var inner = new GameObject("inner").Transform;
        // The ease is handed down to members that have none and applied over each one's own
        // duration, not over the timeline as a whole. It also passes through the nested sequence
        // to the move inside.
        var seq = Tweening.Sequence()
            .Join(plain.MoveLocalXTo(1f, 0.5f))
            .Join(own.MoveLocalXTo(1f, 0.5f).WithEase(Ease.Linear))
            .Insert(0.25f, late.MoveLocalXTo(1f, 0.25f))
            .Join(Tweening.Sequence().Append(inner.MoveLocalXTo(1f, 0.25f)))
            .WithEase(Ease.InQuad);
        host.RunFrames(24);
        // Frame 24 is 0.375 s: 0.75 of the first two, 0.5 of the two that start at 0.25.
        Assert.Equal(0.5625f, plain.LocalPosition.X, 5);
        Assert.Equal(0.75f, own.LocalPosition.X, 5);
        Assert.Equal(0.25f, late.LocalPosition.X, 5);
        Assert.Equal(0.25f, inner.LocalPosition.X, 5);
        // Elapsed counts plain time, untouched by the ease.
        Assert.Equal(0.375f, seq.Elapsed);
    }

    [Fact]
    public void TweensInASequenceWithoutAnEaseUseTheDefault()
    {
        using var host = TweenFixture.Host();
        var card = new GameObject("card").Transform;
        Tweening.Sequence().Append(card.MoveLocalXTo(1f, 0.5f));
        // Sixteen of 32 frames is half way, where out-quad gives 0.75; linear would give 0.5.
        host.RunFrames(16);
        Assert.Equal(0.75f, card.LocalPosition.X, 5);
    }

    [Fact]
    public void FlipTurnsOnFromWhereTheFirstHalfEnded()
    {
        using var host = TweenFixture.Host();
        var root = new GameObject("root").Transform;
        root.LocalEulerAngles = new Vector3(0, 180, 0);
        float atHalf = float.NaN;
        // Both turns are created while the angle is 180, but the second must take its start when
        // its turn comes. From 90 it stands at 45 half way, in frame 24; a start fixed at creation
        // would put it at 90.
        Tweening.Sequence()
            .Append(root.RotateLocalTo(new Vector3(0, 90, 0), 0.25f).WithEase(Ease.Linear))
            .AppendCallback(() => atHalf = root.LocalEulerAngles.Y)
            .Append(root.RotateLocalTo(Vector3.Zero, 0.25f).WithEase(Ease.Linear))
            .BindTo(root);
        host.RunFrames(8);
        Assert.Equal(135f, root.LocalEulerAngles.Y, 4);
        host.RunFrames(16);
        // The callback sits on the border between the halves and must see the first turn finished,
        // at exactly 90.
        Assert.Equal(90f, atHalf);
        Assert.Equal(45f, root.LocalEulerAngles.Y, 4);
        host.RunFrames(8);
        Assert.Equal(Vector3.Zero, root.LocalEulerAngles);
    }

    [Fact]
    public void StartCallbacksOfTheSequenceAndOfAnInnerTweenRunWhenTheyBegin()
    {
        using var host = TweenFixture.Host();
        var f = new Frames();
        var card = new GameObject("card").Transform;
        // The sequence's delay holds back the whole timeline by 8 frames, its own start callback
        // included. Inside, the tilt begins after 16 frames and the final turn after 24, and
        // everything ends after 32.
        var seq = Tweening.Sequence()
            .Append(card.RotateLocalTo(new Vector3(0, 0, 30), 0.25f))
            .Append(f.Watch(card.RotateLocalTo(new Vector3(20, 0, 30), 0.125f), "tilt"))
            .Append(f.Watch(card.RotateLocalTo(new Vector3(0, 0, 30), 0.125f), "final"))
            .WithDelay(0.125f);
        f.Watch(seq, "seq");
        host.RunFrames(60);
        Assert.Equal(8, f.Started["seq"]);
        Assert.Equal(8 + 16, f.Started["tilt"]);
        Assert.Equal(8 + 24, f.Started["final"]);
        Assert.Equal(8 + 32, f.Completed["seq"]);
    }

    [Fact]
    public void UpdateCallbackRunsOnEveryFrameOfTheSequence()
    {
        using var host = TweenFixture.Host();
        var icon = new GameObject("icon").Transform;
        var light = new GameObject("light").Transform;
        int updates = 0;
        // The light takes the inverse of the icon's scale, so the callback has to run after the
        // frame's tween values are written. Run earlier, it would divide by the scale of the frame
        // before and miss 1 / 1.15 in frame 8.
        Tweening.Sequence()
            .Append(icon.ScaleTo(1.15f, 0.125f))
            .Append(icon.ScaleTo(1f, 0.125f))
            .OnUpdated(() =>
            {
                updates++;
                light.LocalScale = Vector3.One / icon.LocalScale.X;
            });
        host.RunFrames(8);
        Assert.Equal(8, updates);
        Assert.Equal(1.15f, icon.LocalScale.X);
        Assert.Equal(1f / 1.15f, light.LocalScale.X, 5);
        // The timeline is 16 frames long, so two of these ten frames lie past its end and must add
        // no updates.
        host.RunFrames(10);
        Assert.Equal(16, updates);
    }

    [Fact]
    public void LoopingSequenceWithAFixedLengthReplaysFromRest()
    {
        // Three labels rise by 1 and fall back, 1/16 s apart, inside a fixed 0.5 s loop, endlessly.
        using var host = TweenFixture.Host();
        var labels = Enumerable.Range(0, 3).Select(i => new GameObject("l" + i).Transform).ToArray();
        // The interval sets the loop length. The last label comes to rest at 0.125 + 0.25 = 0.375
        // s, so the inserts below fit inside and don't stretch the 0.5 s.
        var seq = Tweening.Sequence().AppendInterval(0.5f);
        for (int i = 0; i < 3; i++)
        {
            float at = 0.0625f * i;
            // Label i starts 4 frames after the one before it, rises for 8 frames and falls for 8.
            // The fall begins at the moment the rise ends, so it starts from the 1 reached there.
            seq.Insert(at, labels[i].MoveLocalYTo(1f, 0.125f).Relative().WithEase(Ease.Linear));
            seq.Insert(at + 0.125f, labels[i].MoveLocalYTo(0f, 0.125f).WithEase(Ease.Linear));
        }
        int loops = 0;
        seq.WithLoops(-1).OnLoopCompleted(() => loops++);
        // Absolute frame numbers. A loop is 32 frames, so 36 and 40 repeat the values of 4 and 8,
        // and 72 is frame 8 of the third pass.
        int[] samples = { 4, 8, 12, 20, 32, 36, 40, 64 + 8 };
        float[][] expected =
        {
            new[] { 0.5f, 0f, 0f }, new[] { 1f, 0.5f, 0f }, new[] { 0.5f, 1f, 0.5f }, new[] { 0f, 0f, 0.5f },
            new[] { 0f, 0f, 0f }, new[] { 0.5f, 0f, 0f }, new[] { 1f, 0.5f, 0f }, new[] { 1f, 0.5f, 0f },
        };
        int frame = 0;
        for (int s = 0; s < samples.Length; s++)
        {
            // RunFrames takes a count, so the frames already run are subtracted.
            host.RunFrames(samples[s] - frame);
            frame = samples[s];
            Assert.Equal(expected[s], labels.Select(l => l.LocalPosition.Y).ToArray());
        }
        // Passes ended at frames 32 and 64, and the endless sequence is still running.
        Assert.Equal(2, loops);
        Assert.True(seq.IsActive);
    }

    [Fact]
    public void YoyoSequencePlaysItsTimelineBackwards()
    {
        using var host = TweenFixture.Host();
        var card = new GameObject("card").Transform;
        int steps = 0;
        // The forward pass moves x and then y over 32 frames, and the second pass must undo y
        // before x. Frame 40 is back at 0.375 s with y at 0.5, and frame 56 at 0.125 s with x at
        // 0.5 and y already 0.
        var seq = Tweening.Sequence()
            .Append(Linear(card, 1f, 0.25f))
            .Append(card.MoveLocalYTo(1f, 0.25f).WithEase(Ease.Linear))
            .InsertCallback(0.125f, () => steps++)
            .WithLoops(2, LoopType.Yoyo);
        host.RunFrames(32);
        Assert.Equal(new Vector3(1, 1, 0), card.LocalPosition);
        host.RunFrames(8);
        Assert.Equal(new Vector3(1, 0.5f, 0), card.LocalPosition);
        host.RunFrames(16);
        Assert.Equal(new Vector3(0.5f, 0, 0), card.LocalPosition);
        host.RunFrames(8);
        Assert.Equal(Vector3.Zero, card.LocalPosition);
        Assert.False(seq.IsActive);
        // Steps run on forward passes only.
        Assert.Equal(1, steps);
    }

    [Fact]
    public void NestedSequencePlaysAtItsPlaceInTheOuterTimeline()
    {
        using var host = TweenFixture.Host();
        var f = new Frames();
        var card = new GameObject("card").Transform;
        var inner = Tweening.Sequence()
            .AppendInterval(0.125f)
            .AppendCallback(f.At("inner.step"))
            .Append(f.Watch(Linear(card, 1f, 0.125f), "inner.move"));
        // The inner sequence counts as one block of 0.25 s starting at 0.25. Its steps keep their
        // own times from that point, so the step at 0.125 comes at 0.375 s, in frame 24, and its
        // move ends together with the outer timeline in frame 32.
        var outer = Tweening.Sequence().AppendInterval(0.25f).Append(inner).AppendCallback(f.At("outer.end"));
        Assert.Equal(0.5f, outer.Duration);
        host.RunFrames(40);
        Assert.Equal(24, f.Started["inner.step"]);
        Assert.Equal(24, f.Started["inner.move"]);
        Assert.Equal(32, f.Completed["inner.move"]);
        Assert.Equal(32, f.Started["outer.end"]);
        Assert.False(inner.IsActive);
    }

    [Fact]
    public void CompletionCallbacksOfInnerTweensRunWhenEachEnds()
    {
        using var host = TweenFixture.Host();
        var card = new GameObject("card").Transform;
        var journal = new List<string>();
        // The second move starts after the longer of the two tweens above it, at 0.125 s. Its
        // target is where the card already stands, yet it still takes its 0.0625 s, so the end
        // comes at 0.1875 s, frame 12. The scale is done in frame 4 and reports then, without
        // waiting for the sequence.
        Tweening.Sequence()
            .Append(card.MoveLocalTo(new Vector3(1, 2, 0), 0.125f))
            .Join(card.ScaleTo(1.6f, 0.0625f).OnCompleted(() => journal.Add("scaled@" + Time.FrameCount)))
            .Append(card.MoveLocalTo(new Vector3(1, 2, 0), 0.0625f))
            .OnCompleted(() => journal.Add("done@" + Time.FrameCount));
        host.RunFrames(20);
        Assert.Equal(new[] { "scaled@4", "done@12" }, journal);
    }

    [Fact]
    public void LongFrameRunsStepsInTimeOrder()
    {
        // A 1 s step swallows the whole 0.5 s timeline in one frame. The tween still has to be
        // brought to each callback's time before that callback runs: the first must see 0.5 and
        // the second 1, where a jump straight to the end would show 1 twice.
        using var host = new TestHost(new HostOptions { FixedStep = 1f, Seed = 1, WriteLogFile = false });
        var card = new GameObject("card").Transform;
        var seen = new List<float>();
        Tweening.Sequence()
            .Append(Linear(card, 1f, 0.5f))
            .InsertCallback(0.25f, () => seen.Add(card.LocalPosition.X))
            .InsertCallback(0.5f, () => seen.Add(card.LocalPosition.X));
        host.RunFrame();
        Assert.Equal(new[] { 0.5f, 1f }, seen);
    }

    [Fact]
    public void MisuseIsRefusedAndLogged()
    {
        using var host = TweenFixture.Host();
        // Both expected errors are announced before the calls that log them.
        host.ExpectError("has not started");
        host.ExpectError("cannot hold itself");
        var log = host.Log;
        var card = new GameObject("card").Transform;
        var running = Linear(card, 1f, 1f);
        host.RunFrame();
        // The tween has already run a frame, so the append is refused: it stays on its own and the
        // sequence stays empty, with length 0.
        var seq = Tweening.Sequence().Append(running);
        Assert.False(running.IsNested);
        Assert.Equal(0f, seq.Duration);
        var child = Linear(card, 2f, 0.5f);
        seq.Append(child);
        // The child belongs to the first sequence by now, and must still be nested after this
        // second append and after the sequence is appended to itself.
        Tweening.Sequence().Append(child);
        seq.Append(seq);
        Assert.True(child.IsNested);
        host.RunFrame();
        // The sequence started in the frame above, so neither the tween nor the interval may
        // lengthen it. Its duration stays at the child's 0.5 s, and this case logs a warning, not
        // an error.
        seq.Append(Linear(card, 3f, 0.5f)).AppendInterval(1f);
        Assert.Equal(0.5f, seq.Duration);
        Assert.True(log.Contains(LogLevel.Error, "has not started"));
        Assert.True(log.Contains(LogLevel.Error, "cannot hold itself"));
        Assert.True(log.Contains(LogLevel.Warning, "has started"));
    }

    [Fact]
    public void EmptySequenceWithCallbacksEndsInItsFirstFrame()
    {
        using var host = TweenFixture.Host();
        var journal = new List<string>();
        // With no tween and no interval the length is 0, but one frame still has to run the full
        // life in order: start, the callback, the loop end, completion and the kill.
        Tweening.Sequence().AppendCallback(() => journal.Add("step")).Record(journal, "s");
        host.RunFrame();
        Assert.Equal(new[] { "s.start", "step", "s.loop", "s.complete", "s.kill" }, journal);
    }
}
