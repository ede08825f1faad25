namespace Engine;

/// <summary>Where a banner sits.</summary>
public enum BannerPosition
{
    Bottom,
    Top,
}

/// <summary>
/// The ad-mediation service: interstitials and rewarded videos. Operations are called on the main thread; the
/// completion callback and the events may arrive on any thread, as a real service's do, so a handler must hand its
/// work to the main thread.
/// </summary>
public interface IAdMediation
{
    /// <summary>Starts the service; <paramref name="initialized"/> runs once it is ready, possibly on another thread.</summary>
    void Initialize(object host, Action initialized);

    /// <summary>True once the service has reported that it is ready.</summary>
    bool IsInitialized { get; }

    /// <summary>Asks for an interstitial to be loaded.</summary>
    void LoadInterstitial();

    /// <summary>True when an interstitial is ready to show.</summary>
    bool IsInterstitialLoaded { get; }

    /// <summary>Shows an interstitial for <paramref name="placement"/>; true when one was shown.</summary>
    bool ShowInterstitial(string placement);

    /// <summary>Asks for a rewarded video to be loaded; <see cref="RewardedVideoLoaded"/> is raised when it is.</summary>
    void LoadRewardedVideo();

    /// <summary>True when a rewarded video is ready to show.</summary>
    bool IsRewardedVideoLoaded { get; }

    /// <summary>Shows a rewarded video for <paramref name="placement"/>; true when it started.</summary>
    bool ShowRewardedVideo(string placement);

    /// <summary>The video was watched far enough to earn its reward (raised before <see cref="RewardedVideoDismissed"/>).</summary>
    event Action? RewardedVideoFinishedWithReward;

    /// <summary>The video was closed, with or without its reward.</summary>
    event Action? RewardedVideoDismissed;

    /// <summary>The player clicked the video.</summary>
    event Action? RewardedVideoClicked;

    /// <summary>A rewarded video is loaded and ready.</summary>
    event Action? RewardedVideoLoaded;

    /// <summary>Shows a banner at <paramref name="position"/>.</summary>
    void ShowBanner(BannerPosition position);

    /// <summary>Shows or hides the banner.</summary>
    void SetBannerVisibility(bool visible);

    /// <summary>Tells the service the screen orientation (1 portrait, 2 landscape-left).</summary>
    void UpdateOrientation(int orientation);

    /// <summary>Puts the banner back at its position.</summary>
    void ForceBannerPosition();

    /// <summary>Releases the service.</summary>
    void CleanUp();
}
