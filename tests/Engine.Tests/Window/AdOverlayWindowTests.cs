/*
 * Runs the local ad service in a real window and checks what the app and the service's listeners
 * see while an ad is up. Each test opens a host, loads an ad, shows it, and runs frames until it
 * is closed by a click, a count-down or a key. The service works in scheduled steps beside the
 * frame loop, so Settle is used wherever a test depends on their outcome. Mouse and keyboard input
 * comes from xdotool, which finds the window by its title.
 */
using Engine.Raylib;

namespace Engine.Tests.Window;

/// <summary>The local ad service's ads shown over the app in the window, closed and watched through real input.</summary>
[Collection(WindowCollection.Name)]
public class AdOverlayWindowTests
{
    /// <summary>
    /// Stands in for the app behind the ad: it counts the presses that get through and keeps the
    /// focus changes in order.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        public int Presses;
        public readonly List<bool> Focus = new();

        protected internal override void OnUpdate()
        {
            if (Input.PointerWentDown) Presses++;
        }

        protected internal override void OnFocus(bool hasFocus) => Focus.Add(hasFocus);
    }

    /// <summary>
    /// The caller owns the host and must dispose it. The load delay is set to zero so that loading
    /// does not slow the tests, and the title is handed back for finding the window.
    /// </summary>
    private static (RaylibHost, LocalAdMediation, string) Open(string title)
    {
        var host = new RaylibHost(new HostOptions { WriteLogFile = false, Seed = 1, AppName = title });
        var ads = (LocalAdMediation)host.Platform.Ads;
        ads.Script.LoadDelay = TimeSpan.Zero;
        return (host, ads, title);
    }

    /// <summary>Runs frames until the ad service's steps have finished and <paramref name="condition"/> holds.</summary>
    private static void Settle(RaylibHost host, LocalAdMediation ads, Func<bool> condition, string what)
    {
        // A zero timeout makes the idle check a poll, so frames keep running between tries. It
        // comes first, so the condition is only evaluated once the steps are found finished.
        Waits.RunUntil(host, () => ads.Scheduler.WaitUntilIdle(TimeSpan.Zero) && condition(), what);
        Assert.True(ads.Scheduler.WaitUntilIdle(Waits.Patience), "a step of the ad service did not finish");
    }

    [WindowFact]
    public void AnInterstitialCoversTheAppUntilItsCloseButtonIsClicked()
    {
        Assert.True(XDo.Installed, "xdotool is needed to drive the window");
        // The process id and a letter for each test make the title unique, so input cannot go to
        // another run's window.
        var (host, ads, title) = Open($"Tongits ads {Environment.ProcessId} a");
        using var _ = host;
        var probe = new GameObject("probe").AddComponent<Probe>();
        ads.LoadInterstitial();
        Settle(host, ads, () => ads.IsInterstitialLoaded, "the interstitial to load");
        Assert.True(ads.ShowInterstitial("Home"));
        // The ad counts as showing as soon as the call returns, before any frame has run.
        Assert.True(host.IsShowingAd);
        host.RunFrame(1f / 60f);
        var window = XDo.FindWindow(title);

        // A click on the card does not reach the app.
        XDo.Click(window, new System.Numerics.Vector2(host.Screen.WindowWidth / 2, host.Screen.WindowHeight / 2));
        // Real input arrives through the window system, so several frames are run to give a leaked
        // press the chance to show up.
        for (int i = 0; i < 5; i++) host.RunFrame(1f / 60f);
        Assert.Equal(0, probe.Presses);
        Assert.True(host.IsShowingAd);

        // A quick click on the close button closes the ad, and its release does not reach the app behind it.
        XDo.Click(window, host.AdCloseButton.Center);
        Waits.RunUntil(host, () => !host.IsShowingAd, "the close button");
        for (int i = 0; i < 5; i++) host.RunFrame(1f / 60f);
        Assert.Equal(0, probe.Presses);
        // Focus is lost once when the ad appears and regained once when it closes, with no extra
        // changes.
        Assert.Equal(new[] { false, true }, probe.Focus);
        // The next interstitial is loaded after this one closed.
        Settle(host, ads, () => ads.IsInterstitialLoaded, "the next interstitial to load");
    }

    [WindowFact]
    public void ARewardedVideoCountsDownAndReportsItsRewardOffTheMainThread()
    {
        var (host, ads, _) = Open($"Tongits ads {Environment.ProcessId} b");
        using var __ = host;
        // Shortens the count-down so that the video ends by itself soon; this test sends no input.
        host.AdOverlay!.RewardedSeconds = 0.5f;
        int main = Environment.CurrentManagedThreadId;
        // The events are raised on other threads, so the list has to be a concurrent one. Each
        // entry keeps the thread it was raised on.
        var events = new System.Collections.Concurrent.ConcurrentQueue<(string, int)>();
        ads.RewardedVideoFinishedWithReward += () => events.Enqueue(("reward", Environment.CurrentManagedThreadId));
        ads.RewardedVideoDismissed += () => events.Enqueue(("dismissed", Environment.CurrentManagedThreadId));
        ads.LoadRewardedVideo();
        Settle(host, ads, () => ads.IsRewardedVideoLoaded, "the video to load");
        Assert.True(ads.ShowRewardedVideo("FreeCoin"));
        Waits.RunUntil(host, () => !host.IsShowingAd, "the count-down");
        // The ad can be gone from the window before both events have arrived, so the test waits
        // for them separately.
        Settle(host, ads, () => events.Count >= 2, "the reward and the dismissal");
        // The reward must be reported before the dismissal, and each only once.
        Assert.Equal(new[] { "reward", "dismissed" }, events.Select(e => e.Item1));
        // The test's own thread runs the frames, so handlers of these events cannot assume they
        // are on it.
        Assert.All(events, e => Assert.NotEqual(main, e.Item2));
    }

    [WindowFact]
    public void TheBackKeySkipsARewardedVideoWithoutItsReward()
    {
        Assert.True(XDo.Installed, "xdotool is needed to drive the window");
        var (host, ads, title) = Open($"Tongits ads {Environment.ProcessId} c");
        using var _ = host;
        var events = new System.Collections.Concurrent.ConcurrentQueue<string>();
        ads.RewardedVideoFinishedWithReward += () => events.Enqueue("reward");
        ads.RewardedVideoDismissed += () => events.Enqueue("dismissed");
        ads.LoadRewardedVideo();
        Settle(host, ads, () => ads.IsRewardedVideoLoaded, "the video to load");
        Assert.True(ads.ShowRewardedVideo("ReliefBenefits"));
        // Runs a frame with the video up before the key is sent. The key must arrive before the
        // count-down ends, because a finished video reports a reward.
        host.RunFrame(1f / 60f);
        var window = XDo.FindWindow(title);
        // Escape acts as the back key in the window.
        XDo.Key(window, "Escape");
        Waits.RunUntil(host, () => !host.IsShowingAd, "the back key");
        // Once the service's steps are done, the dismissal has arrived and no reward will.
        Settle(host, ads, () => events.Count >= 1, "the dismissal");
        Assert.Equal(new[] { "dismissed" }, events);
    }
}
