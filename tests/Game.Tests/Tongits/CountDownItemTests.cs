/*
 * Drives a countdown badge frame by frame on a headless host and checks its text, callback,
 * visibility and shake. Time is counted in frames, with S frames to a second, so expected moments
 * are exact frame numbers. Badge builds the item under test; Run starts it and logs the text and
 * callback frames, while tests that pause, stop or restart it step the host themselves.
 */
using System.Numerics;
using Engine;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>The whole-second badge: its seconds, its callback after the extra delay, hiding, the shake near the end, pause, replacement.</summary>
public class CountDownItemTests
{
    private const int S = WidgetHost.PerSecond;

    private static CountDownItem Badge(TestHost host) =>
        WidgetHost.Build(host, canvas => TableWidgets.CountDownBadge("badge", canvas, Place.Centre(Vector2.Zero, TableWidgets.CountDownSize)));

    // The number shown after each frame, from the start (frame 0) to frames frames later, and the frames at which the callback ran.
    private static (List<string> shown, List<int> calls) Run(TestHost host, CountDownItem item, int start, float exDelay, bool autoHide, int shark, int frames)
    {
        // The callback reads the captured frame variable when it runs, so the loop below must
        // advance this same variable and not declare its own. A callback made inside
        // StartCountDown itself would be logged as frame 0.
        var calls = new List<int>();
        int frame = 0;
        var shown = new List<string>();
        item.StartCountDown(start, () => calls.Add(frame), exDelay, autoHide, shark);
        // Recorded before any frame runs, so that shown[f] is the text after frame f.
        shown.Add(item.timeText!.Content);
        for (frame = 1; frame <= frames; frame++)
        {
            host.RunFrame();
            shown.Add(item.timeText.Content);
        }
        return (shown, calls);
    }

    /// <summary>
    /// With start 1 and no delay, zero appears at frame S and the callback follows one frame later,
    /// at S + 1.
    /// </summary>
    public static TheoryData<int, float, int> Starts => new()
    {
        // start, extra delay, frame of the callback: the start's seconds, then the delay rounded up to whole frames
        { 5, 0.2f, 5 * S + 13 },
        { 10, 0.2f, 10 * S + 13 },
        { 7, 0.2f, 7 * S + 13 },
        { 1, 0f, S + 1 },
        { 0, 0.2f, 13 },
        { 0, 0f, 1 },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void ItCountsWholeSecondsDownToZeroAndCallsBackOnceAfterTheExtraDelay(int start, float exDelay, int callFrame)
    {
        using var host = WidgetHost.Make();
        var item = Badge(host);
        // Two more seconds are run after the expected callback, so a second call would show up in
        // the list.
        var (shown, calls) = Run(host, item, start, exDelay, autoHide: true, shark: 0, callFrame + 2 * S);
        // Integer division holds each number for S frames: from 5, frames 0 to S - 1 show 5 and
        // frame S shows 4. With start 0 the loop is empty and the next line checks frame 0.
        for (int f = 0; f < start * S; f++) Assert.Equal((start - f / S).ToString(), shown[f]);
        Assert.Equal("0", shown[start * S]);
        Assert.Equal(new[] { callFrame }, calls);
        Assert.False(item.isCountDowning);
        Assert.False(item.GameObject.ActiveSelf);
    }

    [Fact]
    public void WithoutAutoHideItStaysShownAtZeroOnceStopped()
    {
        using var host = WidgetHost.Make();
        var item = Badge(host);
        Assert.False(item.GameObject.ActiveSelf);
        // Three seconds cover the two counted ones and the 0.2 second delay, so the callback has
        // run by the end.
        var (shown, calls) = Run(host, item, 2, 0.2f, autoHide: false, shark: 0, 3 * S);
        Assert.Single(calls);
        Assert.True(item.GameObject.ActiveSelf);
        Assert.False(item.isCountDowning);
        Assert.Equal("0", shown[^1]);
    }

    /// <summary>
    /// From 7 with shake number 3, the 3 is shown from frame 4 * S and its second ends at 5 * S,
    /// the first shake; 2 and 1 give 6 * S and 7 * S. A start of 2 is already below 3, so its first
    /// second shakes too. Shake number 0 gives none.
    /// </summary>
    [Theory]
    [InlineData(7, 3, new[] { 5 * S, 6 * S, 7 * S })]
    [InlineData(5, 0, new int[0])]
    [InlineData(10, 0, new int[0])]
    [InlineData(2, 3, new[] { S, 2 * S })]
    public void ItShakesAtTheEndOfEachSecondInWhichANumberAtOrBelowTheShakeNumberWasShown(int start, int shark, int[] shakeFrames)
    {
        using var host = WidgetHost.Make();
        var item = Badge(host);
        var root = item.root!;
        var starts = new List<int>();
        item.StartCountDown(start, null, 0.2f, autoHide: false, shark);
        bool was = false;
        var farthest = 0f;
        // The extra second lets the last shake finish, so the root can be checked back at its zero
        // position.
        for (int f = 1; f <= (start + 1) * S; f++)
        {
            host.RunFrame();
            bool now = Tweening.IsTweening(root);
            // Only the change from still to tweening counts as a start, so a shake lasting several
            // frames is listed once.
            if (now && !was) starts.Add(f);
            was = now;
            farthest = MathF.Max(farthest, root.AnchoredPosition.Length());
        }
        Assert.Equal(shakeFrames, starts);
        if (shakeFrames.Length > 0) Assert.InRange(farthest, 0.5f, CountDownItem.ShakeStrength * 1.5f);
        Assert.Equal(Vector2.Zero, root.AnchoredPosition);
    }

    [Fact]
    public void APauseHoldsTheNumberAndTheFinalCallbackUntilContinue()
    {
        using var host = WidgetHost.Make();
        var item = Badge(host);
        int calls = 0;
        item.StartCountDown(3, () => calls++, 0.2f, autoHide: true);
        // One and a half seconds into a count from 3, the badge shows 2 with half a second left.
        host.RunFrames(S + S / 2);
        Assert.Equal("2", item.timeText!.Content);
        item.Pause();
        Assert.True(item.isPause);
        host.RunFrames(4 * S);
        Assert.Equal("2", item.timeText.Content);
        item.Continue();
        // The second under way ran out during the pause: the next number comes with the next frame.
        host.RunFrame();
        Assert.Equal("1", item.timeText.Content);
        host.RunFrames(S);
        Assert.Equal("0", item.timeText.Content);
        // Zero is showing but the 0.2 second delay is still running, so this pause must hold back
        // the callback and the hiding.
        item.Pause();
        host.RunFrames(2 * S);
        Assert.Equal(0, calls);
        Assert.True(item.GameObject.ActiveSelf);
        item.Continue();
        // The delay ran out during the pause, so a single frame after Continue is enough for the
        // callback.
        host.RunFrame();
        Assert.Equal(1, calls);
        Assert.False(item.GameObject.ActiveSelf);
    }

    [Fact]
    public void PauseDoesNothingWhileIdleAndStopClearsIt()
    {
        using var host = WidgetHost.Make();
        var item = Badge(host);
        item.Pause();
        Assert.False(item.isPause);
        item.StartCountDown(5, null, 0f, autoHide: false, 5);
        // With shake number 5 the first second already ends in a shake, at frame S, so Stop is
        // called with a shake under way and must end it and put the root back.
        host.RunFrames(S + 1);
        item.Pause();
        item.Stop();
        Assert.False(item.isPause);
        Assert.False(item.isCountDowning);
        Assert.Equal(0, item.startSharkNumber);
        Assert.False(Tweening.IsTweening(item.root!));
        Assert.Equal(Vector2.Zero, item.root!.AnchoredPosition);
    }

    [Fact]
    public void ANewStartReplacesTheRunningCountDownWithoutItsCallbackAndACallbackMayBeChangedMidWay()
    {
        using var host = WidgetHost.Make();
        var item = Badge(host);
        var calls = new List<string>();
        item.StartCountDown(5, () => calls.Add("first"), 0.2f, autoHide: true);
        host.RunFrames(2 * S);
        // The first count still has three seconds to go here, so its callback is pending when it
        // is replaced.
        item.StartCountDown(2, () => calls.Add("second"), 0.2f, autoHide: true);
        Assert.Equal("2", item.timeText!.Content);
        host.RunFrames(S);
        item.ChangeCallBack(() => calls.Add("changed"));
        // Long enough to pass the end of the replaced count as well as the new one, so a leftover
        // callback would be caught.
        host.RunFrames(5 * S);
        Assert.Equal(new[] { "changed" }, calls);
    }

    [Fact]
    public void ACallbackThatStartsTheBadgeAgainKeepsTheNewCountDown()
    {
        using var host = WidgetHost.Make();
        var item = Badge(host);
        int rounds = 0;
        // Restarts the badge on the first call only; the second call lets the count end, and
        // rounds stays at 2.
        void Again()
        {
            if (++rounds < 2) item.StartCountDown(2, Again, 0f, autoHide: true);
        }
        item.StartCountDown(1, Again, 0f, autoHide: true);
        host.RunFrames(S + 1);
        Assert.Equal(1, rounds);
        Assert.True(item.isCountDowning);
        // Auto-hide belongs to the count that has just ended and must not hide the one started
        // inside its callback.
        Assert.True(item.GameObject.ActiveSelf);
        Assert.Equal("2", item.timeText!.Content);
        // Two seconds plus the callback's frame finish the second count, which now does hide the
        // badge.
        host.RunFrames(2 * S + 1);
        Assert.Equal(2, rounds);
        Assert.False(item.GameObject.ActiveSelf);
    }
}
