using Engine;
using Language;

/// <summary>
/// The app's only door to the ad-mediation service, on the central object's persistent object: it starts the
/// service, knows whether a rewarded video is ready, shows rewarded videos for a reward kind and hands the reward to
/// the screen that asked for it once the video was watched to its end, shows interstitials, and counts and reports
/// every ad shown. It applies no pacing of its own. The service's events may come from any thread: their handlers only
/// set flags and hand the rest to the main thread through the timer list.
/// </summary>
public sealed partial class ADManager : Behaviour
{
    /// <summary>The scene path of the free-videos panel.</summary>
    public const string VideoRewardPanelPath = "Canvas/videoReward_dialog";

    /// <summary>The scene path of the relief-chips panel.</summary>
    public const string CharityPanelPath = "Canvas/charityPanel";

    /// <summary>Called when an ad has loaded (kept for the service's callers; nothing sets or calls it).</summary>
    public delegate void LoadADSucceed();

    private static readonly HostLocal<ADManager?> registered = new();

    /// <summary>The facade, set when it is created; none once it is destroyed.</summary>
    public static ADManager? instance
    {
        get
        {
            var r = registered.Value;
            return r != null ? r : null;
        }
        private set => registered.Value = value;
    }

    private IAdMediation? client;
    private Func<bool>? alertHook;
    private volatile bool noAds = true;
    private volatile bool finished;

    /// <summary>The kind of the video being shown; <see cref="RewardVideoType.none"/> when idle.</summary>
    public RewardVideoType rewardVideoType;

    /// <summary>No rewarded video is loaded.</summary>
    public bool thereIsNoAds
    {
        get => noAds;
        set => noAds = value;
    }

    /// <summary>A rewarded video was asked for and has not been dismissed.</summary>
    public bool isPlayingAD;

    /// <summary>An ad was shown; the central object reads and clears it when the app regains focus.</summary>
    public bool showAD;

    /// <summary>Nothing sets or calls it.</summary>
    public LoadADSucceed? CallADBtn;

    /// <summary>The video reported that its reward was earned.</summary>
    public bool isADFinishCallBack
    {
        get => finished;
        set => finished = value;
    }

    /// <summary>The award picture given with the <see cref="RewardVideoType.reward"/> kind.</summary>
    public GameObject? award;

    /// <summary>The home page controller, looked up again when none is kept or the kept one is gone.</summary>
    public HomePageHooks? uimanager;

    /// <summary>Starts the service, asks for an interstitial, and keeps the timer list across scene loads.</summary>
    protected override void OnCreate()
    {
        instance = this;
        // The alert asks the facade whether a video is loaded before it lets its video button keep it open (a stand-in
        // plugged in before the facade existed is left in place).
        if (SimpleAlertDialog.noRewardedVideo is null)
        {
            alertHook = () => thereIsNoAds;
            SimpleAlertDialog.noRewardedVideo = alertHook;
        }
        client = PlatformServices.Current.Ads;
        // The service may answer on a worker thread; the set-up subscribes and loads on the main thread.
        client.Initialize(this, () => DelayManager.DelayCallBack(0f, SetUpRewardedVideo));
        client.LoadInterstitial();
        thereIsNoAds = true;
        DelayManager.DontDestroy();
    }

    /// <summary>Releases the service.</summary>
    protected override void OnDestroy()
    {
        var ads = client;
        if (ads is not null)
        {
            ads.RewardedVideoFinishedWithReward -= RewardAdOnFinishWithRewarded;
            ads.RewardedVideoDismissed -= RewardAdOnClosed;
            ads.RewardedVideoClicked -= RewardAdOnClick;
            ads.RewardedVideoLoaded -= RewardAdOnLoaded;
            ads.CleanUp();
        }
        client = null;
        if (!ReferenceEquals(registered.Value, this)) return;
        instance = null;
        if (ReferenceEquals(SimpleAlertDialog.noRewardedVideo, alertHook)) SimpleAlertDialog.noRewardedVideo = null;
    }

    private void SetUpRewardedVideo()
    {
        var ads = client;
        if (ads is null) return;
        ads.RewardedVideoFinishedWithReward += RewardAdOnFinishWithRewarded;
        ads.RewardedVideoDismissed += RewardAdOnClosed;
        ads.RewardedVideoClicked += RewardAdOnClick;
        ads.RewardedVideoLoaded += RewardAdOnLoaded;
        ads.LoadRewardedVideo();
    }

    private HomePageHooks? HomePage()
    {
        if (!EngineObject.IsAlive(uimanager) || !uimanager!.GameObject.ActiveInHierarchy) uimanager = HomePageHooks.Find();
        return uimanager;
    }

    /// <summary>Asks for a rewarded video (nothing in the app calls it).</summary>
    public void LoadAD() => client?.LoadRewardedVideo();

    /// <summary>Asks for an interstitial (nothing in the app calls it).</summary>
    public void loadInterstitial() => client?.LoadInterstitial();

    /// <summary>Shows a banner at the bottom and reports the orientation (nothing in the app calls it).</summary>
    public void showBanner()
    {
        client?.ShowBanner(BannerPosition.Bottom);
        onOrientationChange();
    }

    /// <summary>Reports the orientation: 1, since the app's screen is never landscape-left.</summary>
    public void onOrientationChange() => client?.UpdateOrientation(1);

    /// <summary>Puts the banner back at the bottom.</summary>
    public void forceUpdateBannerPos() => client?.ForceBannerPosition();

    /// <summary>Shows or hides the banner.</summary>
    public void SetBannerVisibility(bool visible) => client?.SetBannerVisibility(visible);

    /// <summary>Nothing to do when an interstitial closes.</summary>
    public void InterstitialAdOnClosed() { }

    /// <summary>Clears the playing flag and the kind.</summary>
    public void ReSetIsPlayingAD()
    {
        isPlayingAD = false;
        rewardVideoType = RewardVideoType.none;
    }

    private void RefreshNoAds() => thereIsNoAds = client is null || !client.IsRewardedVideoLoaded;

    private static string NoVideoText() => LanguageService.Instance.GetFromFile("Language", "Home.noAD", "");
}
