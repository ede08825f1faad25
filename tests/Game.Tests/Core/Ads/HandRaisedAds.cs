using Engine;

namespace Game.Tests.Core.Ads;

/// <summary>
/// An ad service whose events the test raises by hand, each from a new worker thread of its own (as a real service
/// may): it records the thread of every operation the facade calls, so a test sees that none runs off the main thread.
/// </summary>
internal sealed class HandRaisedAds : IAdMediation
{
    private Action? initialized;

    public readonly List<(string Call, bool MainThread)> Calls = new();
    public bool VideoLoaded { get; set; }
    public bool StartsVideos { get; set; } = true;

    public bool IsInitialized => initialized is null;
    public bool IsInterstitialLoaded => false;
    public bool IsRewardedVideoLoaded => VideoLoaded;

    public event Action? RewardedVideoFinishedWithReward;
    public event Action? RewardedVideoDismissed;
    public event Action? RewardedVideoClicked;
    public event Action? RewardedVideoLoaded;

    private void Note(string call) => Calls.Add((call, Host.Current?.IsMainThread == true));

    public void Initialize(object host, Action initialized)
    {
        Note("initialize");
        this.initialized = initialized;
    }

    public void LoadInterstitial() => Note("loadInterstitial");
    public bool ShowInterstitial(string placement)
    {
        Note("showInterstitial");
        return false;
    }

    public void LoadRewardedVideo() => Note("loadRewarded");

    public bool ShowRewardedVideo(string placement)
    {
        Note("showRewarded:" + placement);
        if (!StartsVideos) return false;
        VideoLoaded = false;
        return true;
    }

    public void ShowBanner(BannerPosition position) => Note("banner");
    public void SetBannerVisibility(bool visible) => Note("bannerVisibility");
    public void UpdateOrientation(int orientation) => Note("orientation");
    public void ForceBannerPosition() => Note("bannerPosition");
    public void CleanUp() => Note("cleanUp");

    /// <summary>Answers the start-up and reports a loaded video, from a worker thread.</summary>
    public void FinishStartUp()
    {
        OnWorker(() => initialized?.Invoke());
        initialized = null;
    }

    public void ReportLoaded()
    {
        VideoLoaded = true;
        OnWorker(() => RewardedVideoLoaded?.Invoke());
    }

    public void ReportReward() => OnWorker(() => RewardedVideoFinishedWithReward?.Invoke());
    public void ReportDismissed() => OnWorker(() => RewardedVideoDismissed?.Invoke());
    public void ReportClicked() => OnWorker(() => RewardedVideoClicked?.Invoke());

    // A thread of its own, which carries the test's host with it as a service's callback thread does.
    private static void OnWorker(Action action)
    {
        Exception? failed = null;
        var t = new Thread(() =>
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                failed = e;
            }
        });
        t.Start();
        t.Join();
        if (failed is not null) throw new InvalidOperationException("An ad event handler failed on its worker thread.", failed);
    }
}
