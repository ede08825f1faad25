using Engine;

namespace Engine.Tests.Platform;

/// <summary>
/// The local ad service: delays counted in the host's game time (frames of 1/64 s here), events raised on worker
/// threads. Tests wait for the service's steps to finish, never for an amount of time.
/// </summary>
public class AdMediationTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);
    private const float Step = 1f / 64f;

    /// <summary>Records the events of the service with the thread each arrived on.</summary>
    private sealed class Recorder
    {
        private readonly object gate = new();
        public readonly List<(string Event, int Thread)> Events = new();

        public void Attach(IAdMediation ads)
        {
            ads.RewardedVideoLoaded += () => Add("loaded");
            ads.RewardedVideoFinishedWithReward += () => Add("reward");
            ads.RewardedVideoDismissed += () => Add("dismissed");
            ads.RewardedVideoClicked += () => Add("clicked");
        }

        public void Add(string e)
        {
            lock (gate) Events.Add((e, Environment.CurrentManagedThreadId));
        }

        public string[] Names
        {
            get { lock (gate) return Events.Select(e => e.Event).ToArray(); }
        }
    }

    private static (TestHost, LocalAdMediation, Recorder) Start(bool rewardedLoads = true, bool grantsReward = true)
    {
        var host = new TestHost(new HostOptions { FixedStep = Step });
        var ads = (LocalAdMediation)host.Platform.Ads;
        ads.Script.InitializeDelay = TimeSpan.FromSeconds(0.25);
        ads.Script.LoadDelay = TimeSpan.FromSeconds(0.5);
        ads.Script.RewardedLoads = rewardedLoads;
        ads.Script.GrantsReward = grantsReward;
        var rec = new Recorder();
        rec.Attach(ads);
        return (host, ads, rec);
    }

    /// <summary>Runs <paramref name="frames"/> frames, then waits until the steps they made due have run.</summary>
    private static void Run(TestHost host, LocalAdMediation ads, int frames)
    {
        host.RunFrames(frames);
        Assert.True(ads.Scheduler.WaitUntilIdle(Timeout), "a step of the ad service did not finish");
    }

    [Fact]
    public void DelaysAreCountedInGameTimeAndEventsArriveOffTheMainThread()
    {
        var (host, ads, rec) = Start();
        using var _ = host;
        int main = Environment.CurrentManagedThreadId;
        bool initialised = false;
        ads.Initialize(this, () => initialised = true);
        // Without frames no time passes, however long the test takes.
        Assert.True(ads.Scheduler.WaitUntilIdle(Timeout));
        Assert.False(ads.IsInitialized);
        Run(host, ads, 15);
        Assert.False(ads.IsInitialized);
        Run(host, ads, 1);
        Assert.True(ads.IsInitialized && initialised);

        ads.LoadRewardedVideo();
        Run(host, ads, 31);
        Assert.Empty(rec.Names);
        Run(host, ads, 1);
        Assert.Equal(new[] { "loaded" }, rec.Names);
        Assert.All(rec.Events, e => Assert.NotEqual(main, e.Thread));
        Assert.True(ads.IsRewardedVideoLoaded);
    }

    [Fact]
    public void AWatchedVideoReportsItsRewardThenItsDismissalAndLoadsAnother()
    {
        var (host, ads, rec) = Start();
        using var _ = host;
        int main = Environment.CurrentManagedThreadId;
        var focus = new List<bool>();
        new GameObject("focus").AddComponent<FocusProbe>().Changed = focus.Add;
        ads.LoadRewardedVideo();
        Run(host, ads, 32);

        Assert.True(ads.ShowRewardedVideo("FreeCoin"));
        Assert.False(ads.IsRewardedVideoLoaded);
        Assert.False(ads.ShowRewardedVideo("FreeCoin"));
        Run(host, ads, 1);
        Assert.Equal(new[] { "loaded", "reward", "dismissed" }, rec.Names);
        Run(host, ads, 32);

        Assert.Equal(new[] { "loaded", "reward", "dismissed", "loaded" }, rec.Names);
        Assert.All(rec.Events, e => Assert.NotEqual(main, e.Thread));
        Assert.True(ads.IsRewardedVideoLoaded);
        // Like a phone, the app loses its focus to the ad and gets it back after.
        Assert.Equal(new[] { false, true }, focus);
    }

    [Fact]
    public void AVideoWithoutRewardIsOnlyDismissed()
    {
        var (host, ads, rec) = Start(grantsReward: false);
        using var _ = host;
        ads.LoadRewardedVideo();
        Run(host, ads, 32);
        Assert.True(ads.ShowRewardedVideo("ReliefBenefits"));
        // The video closes in the next frame; the new load is asked for from the worker that reports the dismissal.
        Run(host, ads, 1);
        Run(host, ads, 32);
        Assert.Equal(new[] { "loaded", "dismissed", "loaded" }, rec.Names);
    }

    [Fact]
    public void RefusedLoadsLeaveNothingToShow()
    {
        var (host, ads, rec) = Start(rewardedLoads: false);
        using var _ = host;
        ads.Script.InterstitialLoads = false;
        ads.LoadRewardedVideo();
        ads.LoadInterstitial();
        Run(host, ads, 40);
        Assert.Equal(0, ads.Scheduler.Pending);
        Assert.False(ads.IsRewardedVideoLoaded);
        Assert.False(ads.ShowRewardedVideo("NotEnoughCoins"));
        Assert.False(ads.ShowInterstitial("Home"));
        Assert.Empty(rec.Names);
    }

    [Fact]
    public void AnInterstitialShowsOnceLoadedAndIsReplacedAfterItCloses()
    {
        var (host, ads, _) = Start();
        using var __ = host;
        Assert.False(ads.ShowInterstitial("Home"));
        ads.LoadInterstitial();
        Run(host, ads, 32);
        Assert.True(ads.IsInterstitialLoaded);
        Assert.True(ads.ShowInterstitial("Game"));
        Assert.False(ads.IsInterstitialLoaded);
        Run(host, ads, 1);
        Assert.False(ads.IsInterstitialLoaded);
        Run(host, ads, 32);
        Assert.True(ads.IsInterstitialLoaded);
    }

    [Fact]
    public void AFailingHandlerIsLoggedTheOthersStillRunAndTheRunFails()
    {
        var (host, ads, rec) = Start();
        using var _ = host;
        host.ExpectError("boom");
        ads.RewardedVideoLoaded += () => throw new InvalidOperationException("boom");
        ads.RewardedVideoLoaded += () => rec.Add("second");
        ads.LoadRewardedVideo();
        // The handler runs on a worker thread, in the step that the 32nd frame made due: the run fails at the end of
        // that frame when the handler was quicker than the rest of the frame, otherwise at the end of the next one.
        Run(host, ads, 31);
        Assert.Empty(rec.Names);
        var failure = Record.Exception(() => host.RunFrame());
        Assert.True(ads.Scheduler.WaitUntilIdle(Timeout), "the load step did not finish");
        Assert.Equal(new[] { "loaded", "second" }, rec.Names);
        Assert.NotNull(host.Fault);
        failure ??= Record.Exception(() => host.RunFrame());
        var e = Assert.IsType<HostFaultedException>(failure);
        Assert.Equal("boom", e.InnerException!.Message);
        Assert.Contains("the loaded handler", e.Where, StringComparison.Ordinal);
    }

    [Fact]
    public void AfterCleanUpNoEventsArrive()
    {
        var (host, ads, rec) = Start();
        using var _ = host;
        ads.LoadRewardedVideo();
        ads.CleanUp();
        Run(host, ads, 40);
        Assert.Empty(rec.Names);
        Assert.False(ads.ShowRewardedVideo("FreeCoin"));
    }

    [Fact]
    public void NothingTheServiceScheduledRunsAfterItsHost()
    {
        var (host, ads, rec) = Start();
        ads.LoadRewardedVideo();
        host.RunFrames(10);
        Assert.Equal(1, ads.Scheduler.Pending);
        host.Dispose();
        Assert.Equal(0, ads.Scheduler.Pending);
        ads.LoadInterstitial();
        Assert.Equal(0, ads.Scheduler.Pending);
        Assert.Empty(rec.Names);
    }

    private sealed class FocusProbe : Behaviour
    {
        public Action<bool>? Changed;

        protected internal override void OnFocus(bool hasFocus) => Changed?.Invoke(hasFocus);
    }
}
