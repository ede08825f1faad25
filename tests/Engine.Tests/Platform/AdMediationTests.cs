using Engine;

namespace Engine.Tests.Platform;

public class AdMediationTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    /// <summary>Records the events of the service with the thread each arrived on.</summary>
    private sealed class Recorder
    {
        private readonly object gate = new();
        public readonly List<(string Event, int Thread)> Events = new();
        public readonly SemaphoreSlim Arrived = new(0);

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
            Arrived.Release();
        }

        public void WaitFor(int count)
        {
            for (int i = 0; i < count; i++) Assert.True(Arrived.Wait(Timeout), "an ad event did not arrive");
        }

        public string[] Names
        {
            get { lock (gate) return Events.Select(e => e.Event).ToArray(); }
        }
    }

    private static (HeadlessHost, LocalAdMediation, Recorder) Start(bool rewardedLoads = true, bool grantsReward = true)
    {
        var host = new TestHost();
        var ads = (LocalAdMediation)host.Platform.Ads;
        ads.Script.InitializeDelay = TimeSpan.Zero;
        ads.Script.LoadDelay = TimeSpan.Zero;
        ads.Script.RewardedLoads = rewardedLoads;
        ads.Script.GrantsReward = grantsReward;
        var rec = new Recorder();
        rec.Attach(ads);
        return (host, ads, rec);
    }

    [Fact]
    public void InitialisationAndLoadsReportOffTheMainThread()
    {
        var (host, ads, rec) = Start();
        using var _ = host;
        int main = Environment.CurrentManagedThreadId;
        ads.Initialize(this, () => rec.Add("initialised"));
        rec.WaitFor(1);
        Assert.True(ads.IsInitialized);
        ads.LoadRewardedVideo();
        rec.WaitFor(1);
        Assert.Equal(new[] { "initialised", "loaded" }, rec.Names);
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
        rec.WaitFor(1);

        Assert.True(ads.ShowRewardedVideo("FreeCoin"));
        Assert.False(ads.IsRewardedVideoLoaded);
        Assert.False(ads.ShowRewardedVideo("FreeCoin"));
        host.RunFrame();
        rec.WaitFor(3);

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
        rec.WaitFor(1);
        Assert.True(ads.ShowRewardedVideo("ReliefBenefits"));
        host.RunFrame();
        rec.WaitFor(2);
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
        Thread.Sleep(200);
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
        Assert.True(SpinWait.SpinUntil(() => ads.IsInterstitialLoaded, Timeout));
        Assert.True(ads.ShowInterstitial("Game"));
        Assert.False(ads.IsInterstitialLoaded);
        host.RunFrame();
        Assert.True(SpinWait.SpinUntil(() => ads.IsInterstitialLoaded, Timeout));
    }

    [Fact]
    public void AFailingHandlerIsLoggedTheOthersStillRunAndTheNextFrameFails()
    {
        var (host, ads, rec) = Start();
        using var _ = host;
        ((TestHost)host).ExpectError("boom");
        ads.RewardedVideoLoaded += () => throw new InvalidOperationException("boom");
        ads.RewardedVideoLoaded += () => rec.Add("second");
        ads.LoadRewardedVideo();
        rec.WaitFor(2);
        Assert.Equal(new[] { "loaded", "second" }, rec.Names);
        Assert.True(SpinWait.SpinUntil(() => host.Fault is not null, Timeout));
        // The handler ran on a worker thread: the run fails on the main thread, at the next frame.
        var e = Assert.Throws<HostFaultedException>(() => host.RunFrame());
        Assert.Equal("boom", e.InnerException!.Message);
        Assert.Contains("the loaded handler", e.Where, StringComparison.Ordinal);
    }

    [Fact]
    public void AfterCleanUpNoEventsArrive()
    {
        var (host, ads, rec) = Start();
        using var _ = host;
        ads.Script.LoadDelay = TimeSpan.FromMilliseconds(50);
        ads.LoadRewardedVideo();
        ads.CleanUp();
        Thread.Sleep(300);
        Assert.Empty(rec.Names);
        Assert.False(ads.ShowRewardedVideo("FreeCoin"));
    }

    private sealed class FocusProbe : Behaviour
    {
        public Action<bool>? Changed;

        protected internal override void OnFocus(bool hasFocus) => Changed?.Invoke(hasFocus);
    }
}
