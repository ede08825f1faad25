namespace Engine;

/// <summary>
/// A local stand-in for an ad-mediation service. Loads succeed or are refused as its <see cref="Script"/> says,
/// after a delay counted in the host's game time by its <see cref="ServiceScheduler"/>; ads are shown by an
/// <see cref="IAdPresenter"/>; the completion callback and every event arrive on thread-pool threads, never on the
/// main thread, as a real service's do. A shown ad of either kind is replaced by a new load when it closes. Every
/// call is logged. Nothing it scheduled runs after its scheduler is disposed.
/// </summary>
public sealed class LocalAdMediation : IAdMediation
{
    private readonly Func<IAdPresenter> presenter;
    private readonly ServiceScheduler scheduler;
    private volatile bool initialized;
    private volatile bool interstitialLoaded;
    private volatile bool rewardedLoaded;
    private volatile bool cleanedUp;
    private int interstitialLoading;
    private int rewardedLoading;

    /// <summary>Makes the service over the presenter that the host gives at each show, its steps run by <paramref name="scheduler"/>.</summary>
    public LocalAdMediation(Func<IAdPresenter> presenter, ServiceScheduler scheduler)
    {
        this.presenter = presenter;
        this.scheduler = scheduler;
    }

    /// <summary>The scheduler of the service's steps (tests wait on it).</summary>
    public ServiceScheduler Scheduler => scheduler;

    /// <summary>How loads and videos behave.</summary>
    public AdScript Script { get; } = new();

    public bool IsInitialized => initialized;

    public bool IsInterstitialLoaded => interstitialLoaded;

    public bool IsRewardedVideoLoaded => rewardedLoaded;

    /// <summary>The banner that would be shown: none when hidden.</summary>
    public BannerPosition? Banner { get; private set; }

    /// <summary>The orientation last reported.</summary>
    public int Orientation { get; private set; } = 1;

    public event Action? RewardedVideoFinishedWithReward;

    public event Action? RewardedVideoDismissed;

    public event Action? RewardedVideoClicked;

    public event Action? RewardedVideoLoaded;

    public void Initialize(object host, Action initialized)
    {
        ArgumentNullException.ThrowIfNull(initialized);
        Log.Info($"Ads: initialise for {host?.GetType().Name ?? "none"}");
        cleanedUp = false;
        After(Script.InitializeDelay, () =>
        {
            this.initialized = true;
            Log.Info("Ads: initialised");
            Guard("the initialisation callback", initialized);
        });
    }

    public void LoadInterstitial()
    {
        Log.Info("Ads: load interstitial");
        if (interstitialLoaded || Interlocked.Exchange(ref interstitialLoading, 1) == 1) return;
        After(Script.LoadDelay, () =>
        {
            Interlocked.Exchange(ref interstitialLoading, 0);
            if (Script.InterstitialLoads)
            {
                interstitialLoaded = true;
                Log.Info("Ads: interstitial loaded");
            }
            else Log.Info("Ads: interstitial load refused");
        });
    }

    public bool ShowInterstitial(string placement)
    {
        var p = presenter();
        if (!interstitialLoaded || p.IsShowing || cleanedUp)
        {
            Log.Info($"Ads: show interstitial '{placement}': not shown");
            return false;
        }
        interstitialLoaded = false;
        Log.Info($"Ads: show interstitial '{placement}': shown");
        p.ShowInterstitial(placement, () =>
        {
            Log.Info("Ads: interstitial closed");
            LoadInterstitial();
        });
        return true;
    }

    public void LoadRewardedVideo()
    {
        Log.Info("Ads: load rewarded video");
        if (rewardedLoaded || Interlocked.Exchange(ref rewardedLoading, 1) == 1) return;
        After(Script.LoadDelay, () =>
        {
            Interlocked.Exchange(ref rewardedLoading, 0);
            if (!Script.RewardedLoads)
            {
                Log.Info("Ads: rewarded video load refused");
                return;
            }
            rewardedLoaded = true;
            Log.Info("Ads: rewarded video loaded");
            Raise(RewardedVideoLoaded, "loaded");
        });
    }

    public bool ShowRewardedVideo(string placement)
    {
        var p = presenter();
        if (!rewardedLoaded || p.IsShowing || cleanedUp)
        {
            Log.Info($"Ads: show rewarded video '{placement}': not started");
            return false;
        }
        rewardedLoaded = false;
        Log.Info($"Ads: show rewarded video '{placement}': started");
        p.ShowRewarded(placement, watched =>
        {
            bool reward = watched && Script.GrantsReward;
            Log.Info($"Ads: rewarded video closed ({(reward ? "rewarded" : "no reward")})");
            After(TimeSpan.Zero, () =>
            {
                if (reward) Raise(RewardedVideoFinishedWithReward, "finished with reward");
                Raise(RewardedVideoDismissed, "dismissed");
                LoadRewardedVideo();
            });
        }, () => After(TimeSpan.Zero, () => Raise(RewardedVideoClicked, "clicked")));
        return true;
    }

    public void ShowBanner(BannerPosition position)
    {
        Log.Info($"Ads: show banner at {position}");
        Banner = position;
    }

    public void SetBannerVisibility(bool visible)
    {
        Log.Info($"Ads: banner {(visible ? "shown" : "hidden")}");
        if (!visible) Banner = null;
        else Banner ??= BannerPosition.Bottom;
    }

    public void UpdateOrientation(int orientation)
    {
        Log.Info($"Ads: orientation {orientation}");
        Orientation = orientation;
    }

    public void ForceBannerPosition()
    {
        Log.Info("Ads: banner position reset");
        if (Banner is not null) Banner = BannerPosition.Bottom;
    }

    public void CleanUp()
    {
        Log.Info("Ads: clean up");
        cleanedUp = true;
        Banner = null;
    }

    private void Raise(Action? handlers, string what)
    {
        if (cleanedUp || handlers is null) return;
        foreach (var h in handlers.GetInvocationList())
            Guard($"the {what} handler", (Action)h);
    }

    private static void Guard(string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (e is not HostFaultedException)
        {
            // Kept by the host for its next frame: an exception escaping a thread-pool thread would end the process.
            Host.Report(e, $"Ads: {what}");
        }
    }

    private void After(TimeSpan delay, Action action) => scheduler.After(delay, () => Guard("a service step", action));
}
