/*
 * Checks when tweens play: delays, the place of the tween step within a frame, loops, pausing and
 * the time scale. The tests use linear easing on 1/64 s frames, so a value after a given number of
 * frames is a simple fraction that can be checked by hand. Starter and Watcher are behaviours
 * whose frame hooks note the position they see, which shows the order of hooks, routines and
 * tweens. Frame numbers start at 1 with the first frame run on a new host.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Tweens;

public class TweenTimingTests
{
    private const float Step = TweenFixture.Step;

    [Theory]
    [InlineData(0.25f, 16)]
    [InlineData(0.5f, 32)]
    [InlineData(0f, 0)]
    public void DelayHoldsTheTweenThenItPlaysFromTheRest(float delay, int delayFrames)
    {
        using var host = TweenFixture.Host();
        float value = 0f;
        int startedAt = -1;
        var tween = Tweening.To(() => value, v => value = v, 1f, 0.5f).WithEase(Ease.Linear).WithDelay(delay)
            .OnStarted(() => startedAt = Time.FrameCount);
        // Runs exactly up to the end of the delay, or not at all for a zero delay. The tween
        // counts as playing while it waits.
        host.RunFrames(delayFrames);
        Assert.Equal(0f, value);
        Assert.True(tween.IsPlaying);
        // Frames are 1/64 s and the delay a whole number of frames: the time past the delay is exactly the frames after it.
        host.RunFrames(8);
        Assert.Equal(8 * Step / 0.5f, value);
        // Elapsed leaves the delay out: 8 frames after it ends, it is 0.125 s whatever the delay
        // was.
        Assert.Equal(8 * Step, tween.Elapsed);
        // The start callback runs in the frame that reaches the end of the delay, though no time
        // is left over to move the value. Without a delay that is frame 1, the first one played.
        Assert.Equal(delayFrames == 0 ? 1 : delayFrames, startedAt);
        host.RunFrames(24);
        Assert.Equal(1f, value);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void DelayCarriesTheTimeBeyondItIntoTheTween()
    {
        // A 0.3 s delay on 1/64 s frames ends inside frame 20 (0.3125 s): the tween has played 0.0125 s by then.
        using var host = TweenFixture.Host();
        float value = 0f;
        Tweening.To(() => value, v => value = v, 1f, 1f).WithEase(Ease.Linear).WithDelay(0.3f);
        // 19 frames are 0.296875 s, just short of the delay.
        host.RunFrames(19);
        Assert.Equal(0f, value);
        host.RunFrame();
        Assert.Equal(0.0125f, value, 5);
    }

    /// <summary>Makes a tween in the per-frame hook of a chosen frame and notes what the late hook sees.</summary>
    private sealed class Starter : Behaviour
    {
        /// <summary>
        /// The frame in whose update hook the tween is made. It and Moved must be set before the
        /// first frame, since the late hook reads Moved from then on.
        /// </summary>
        public int Frame;
        public Transform? Moved;
        public readonly List<(int frame, float x)> Late = new();

        protected internal override void OnUpdate()
        {
            if (Time.FrameCount == Frame) Moved!.MoveLocalXTo(1f, 0.25f).WithEase(Ease.Linear);
        }

        protected internal override void OnLateUpdate() => Late.Add((Time.FrameCount, Moved!.LocalPosition.X));
    }

    [Fact]
    public void TweenMadeDuringAFrameFirstPlaysInTheNextFrameBeforeTheLateHooks()
    {
        using var host = TweenFixture.Host();
        var card = new GameObject("card");
        var starter = new GameObject("starter").AddComponent<Starter>();
        starter.Frame = 3;
        starter.Moved = card.Transform;
        host.RunFrames(5);
        // Frame 3 makes it and does not move it; frame 4 moves it one step, and the late hook of frame 4 sees that.
        Assert.Equal(new[] { (1, 0f), (2, 0f), (3, 0f), (4, Step / 0.25f), (5, 2 * Step / 0.25f) }, starter.Late);
    }

    /// <summary>Notes the tweened x as the per-frame hook, a routine and the late hook see it.</summary>
    private sealed class Watcher : Behaviour
    {
        public Transform? Watched;
        public readonly List<string> Seen = new();

        /// <summary>
        /// The routine begins in the first frame and yields before it notes anything, so its
        /// entries start with the second frame.
        /// </summary>
        protected internal override void OnStart() => StartRoutine(Watch());

        private System.Collections.IEnumerator Watch()
        {
            while (true)
            {
                yield return null;
                Seen.Add($"routine {Watched!.LocalPosition.X}");
            }
        }

        protected internal override void OnUpdate() => Seen.Add($"update {Watched!.LocalPosition.X}");

        protected internal override void OnLateUpdate() => Seen.Add($"late {Watched!.LocalPosition.X}");
    }

    [Fact]
    public void TweensAdvanceAfterHooksAndRoutinesAndBeforeLateHooks()
    {
        using var host = TweenFixture.Host();
        var card = new GameObject("card").Transform;
        var watcher = new GameObject("watcher").AddComponent<Watcher>();
        watcher.Watched = card;
        // Gets OnStart and the first leg of the routine over with, so that both frames observed
        // below have all three entries.
        host.RunFrame();
        // Four units in four frames is one unit a frame, so the journal holds whole numbers.
        // Update and routine see the value of the frame before, the late hook the new one.
        card.MoveLocalXTo(4f, 4 * Step).WithEase(Ease.Linear);
        watcher.Seen.Clear();
        host.RunFrames(2);
        Assert.Equal(new[] { "update 0", "routine 0", "late 1", "update 1", "routine 1", "late 2" }, watcher.Seen);
    }

    [Fact]
    public void TweenMadeInATweenCallbackWaitsForTheNextFrame()
    {
        using var host = TweenFixture.Host();
        var card = new GameObject("card").Transform;
        PropertyTween? second = null;
        card.MoveLocalXTo(1f, 2 * Step).WithEase(Ease.Linear)
            .OnCompleted(() => second = card.MoveLocalYTo(1f, 2 * Step).WithEase(Ease.Linear));
        // The first move completes in frame 2 and its callback makes the second, which must not
        // move y within that frame. One frame later y is halfway through its two frames.
        host.RunFrames(2);
        Assert.NotNull(second);
        Assert.Equal(new Vector3(1, 0, 0), card.LocalPosition);
        host.RunFrame();
        Assert.Equal(new Vector3(1, 0.5f, 0), card.LocalPosition);
    }

    /// <summary>
    /// At frame 16 a restarting tween already shows 0, the start of its next loop, while a yoyo
    /// shows 1. Only the last frame of the last loop leaves a restarting tween at 1.
    /// </summary>
    public static TheoryData<LoopType, int, int[], float[], int> LoopCases() => new()
    {
        // A linear 0 → 1 over 16 frames; values after the given frames, and the loop callbacks counted at the end.
        { LoopType.Restart, 3, new[] { 8, 16, 24, 40, 48 }, new[] { 0.5f, 0f, 0.5f, 0.5f, 1f }, 3 },
        { LoopType.Yoyo, 2, new[] { 8, 16, 24, 32 }, new[] { 0.5f, 1f, 0.5f, 0f }, 2 },
        { LoopType.Yoyo, 3, new[] { 16, 24, 32, 40, 48 }, new[] { 1f, 0.5f, 0f, 0.5f, 1f }, 3 },
        { LoopType.Incremental, 3, new[] { 8, 16, 24, 40, 48 }, new[] { 0.5f, 1f, 1.5f, 2.5f, 3f }, 3 },
        { LoopType.Restart, 1, new[] { 8, 16 }, new[] { 0.5f, 1f }, 1 },
    };

    [Theory]
    [MemberData(nameof(LoopCases))]
    public void CountedLoopsPlayTheirKindAndEnd(LoopType type, int count, int[] frames, float[] values, int loopCallbacks)
    {
        using var host = TweenFixture.Host();
        float value = 0f;
        var journal = new List<string>();
        var tween = Tweening.To(() => value, v => value = v, 1f, 0.25f).WithEase(Ease.Linear).WithLoops(count, type)
            .Record(journal, "t");
        // The listed frames are counted from the start, so only the difference from those already
        // run is played. They must rise, and the last must be the frame in which the tween ends.
        int at = 0;
        for (int i = 0; i < frames.Length; i++)
        {
            host.RunFrames(frames[i] - at);
            at = frames[i];
            Assert.True(Math.Abs(values[i] - value) < 1e-5f, $"frame {at}: {value}, expected {values[i]}");
        }
        Assert.False(tween.IsActive);
        Assert.Equal(loopCallbacks, journal.Count(j => j == "t.loop"));
        Assert.Equal(new[] { "t.loop", "t.complete", "t.kill" }, journal.TakeLast(3));
        host.RunFrames(20);
        Assert.Equal(values[^1], value);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 0.5f)]
    [InlineData(LoopType.Yoyo, 0.5f, 0.5f)]
    [InlineData(LoopType.Incremental, 500.5f, 501.5f)]
    public void EndlessLoopsKeepGoing(LoopType type, float afterThousandAndEight, float afterThousandAndTwentyFour)
    {
        using var host = TweenFixture.Host();
        float value = 0f;
        int loopsSeen = 0;
        var tween = Tweening.To(() => value, v => value = v, 1f, 0.25f).WithEase(Ease.Linear).WithLoops(-1, type)
            .OnLoopCompleted(() => loopsSeen++);
        // 8008 frames are 500.5 loops of 16, and the 16 after them make 501.5. Restart and yoyo
        // read 0.5 both times, as the halfway point is the same in either direction; incremental
        // has gained one for each finished loop.
        host.RunFrames(8008);
        Assert.Equal(afterThousandAndEight, value, 3);
        host.RunFrames(16);
        Assert.Equal(afterThousandAndTwentyFour, value, 3);
        Assert.True(tween.IsActive);
        Assert.Equal(501, loopsSeen);
        Assert.Equal(501, tween.CompletedLoops);
    }

    [Fact]
    public void PauseHoldsAndPlayResumesWhereItStopped()
    {
        using var host = TweenFixture.Host();
        float value = 0f;
        var tween = Tweening.To(() => value, v => value = v, 1f, 0.25f).WithEase(Ease.Linear);
        host.RunFrames(4);
        tween.Pause();
        // The pause outlasts the 12 frames left to play, so a tween that kept counting time would
        // have ended.
        host.RunFrames(30);
        Assert.Equal(0.25f, value);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);
        tween.Play();
        Assert.True(tween.IsPlaying);
        // With the 4 frames before the pause this makes 15 of 16, or 0.9375; the next frame must
        // be the last.
        host.RunFrames(11);
        Assert.Equal(0.9375f, value);
        host.RunFrame();
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void PausedSequenceHoldsItsTweensAndCallbacks()
    {
        using var host = TweenFixture.Host();
        var card = new GameObject("card").Transform;
        bool called = false;
        var seq = Tweening.Sequence()
            .Append(card.MoveLocalXTo(1f, 0.25f).WithEase(Ease.Linear))
            .InsertCallback(0.125f, () => called = true)
            .Paused();
        // The whole sequence takes 16 frames, so 20 would have finished it had it not been paused
        // while it was being built.
        host.RunFrames(20);
        Assert.Equal(Vector3.Zero, card.LocalPosition);
        Assert.False(called);
        seq.Play();
        // Frame 8 falls exactly on the callback's time, 0.125 s, and that is enough for it to run.
        host.RunFrames(8);
        Assert.True(called);
        Assert.Equal(0.5f, card.LocalPosition.X);
    }

    [Fact]
    public void UnscaledTweensIgnoreTheTimeScale()
    {
        using var host = TweenFixture.Host();
        float scaled = 0f, unscaled = 0f;
        Tweening.To(() => scaled, v => scaled = v, 1f, 0.25f).WithEase(Ease.Linear);
        // Only the sequence is marked unscaled, and the tween inside it follows the sequence's
        // time.
        var seq = Tweening.Sequence().Append(Tweening.To(() => unscaled, v => unscaled = v, 1f, 0.25f).WithEase(Ease.Linear)).Unscaled();
        Time.TimeScale = 0f;
        host.RunFrames(8);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled);
        // At half scale 8 frames count as 4 for the scaled tween, which gives 0.25. The unscaled
        // one has had its full 16 by then and ends.
        Time.TimeScale = 0.5f;
        host.RunFrames(8);
        Assert.Equal(0.25f, scaled);
        Assert.Equal(1f, unscaled);
        Assert.False(seq.IsActive);
    }
}
