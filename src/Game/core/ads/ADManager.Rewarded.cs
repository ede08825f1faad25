using System.Collections;
using Engine;

public sealed partial class ADManager
{
    /// <summary>
    /// Shows a rewarded video whose reward goes to the screen of <paramref name="type"/> once it has been watched to
    /// its end; <paramref name="posType"/> is the placement reported to analytics and <paramref name="award"/> the
    /// picture of a <see cref="RewardVideoType.reward"/>. With no video loaded the home page shows the no-video toast
    /// and false is returned; otherwise whether the service started the video.
    /// </summary>
    public bool showRewardAd(RewardVideoType type, string posType, GameObject? award)
    {
        if (thereIsNoAds)
        {
            HomePage()?.Toast(NoVideoText());
            return false;
        }
        this.award = award;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "showRewardAd RewardVideoType {0}", type));
        rewardVideoType = type;
        isPlayingAD = true;
        // A reward reported for an earlier video must never pay this one.
        isADFinishCallBack = false;
        bool started = client?.ShowRewardedVideo(posType ?? "") == true;
        if (started)
        {
            showAD = true;
            GameDataReportingManager.ReportingCommon.RewardAD(posType ?? "");
            GameData.RewardADShowCount++;
            AdjustHelper.adjustADCount++;
        }
        Log.Info("ShowRewardAd: " + started);
        return started;
    }

    /// <summary>The video was watched to its reward (any thread): only the flag is set.</summary>
    public void RewardAdOnFinishWithRewarded()
    {
        Log.Info("RewardAdOnFinishWithRewarded");
        isADFinishCallBack = true;
    }

    /// <summary>The video was dismissed (any thread): the reward, if earned, is granted on the main thread in a later frame.</summary>
    public void RewardAdOnClosed()
    {
        Log.Info("RewardAdOnClick: " + isADFinishCallBack);
        DelayManager.DelayCallBack(0f, AfterVideo);
    }

    /// <summary>The player clicked the video (any thread).</summary>
    public void RewardAdOnClick() => Log.Info("RewardAdOnClick");

    private void RewardAdOnLoaded()
    {
        Log.Info("OnSuccess");
        thereIsNoAds = false;
    }

    private void AfterVideo()
    {
        if (isADFinishCallBack) Grant();
        isPlayingAD = false;
        rewardVideoType = RewardVideoType.none;
        RefreshNoAds();
    }

    private void Grant()
    {
        isADFinishCallBack = false;
        var home = HomePage();
        switch (rewardVideoType)
        {
            case RewardVideoType.RewardDouble:
                var popup = home?.getMoney;
                if (EngineObject.IsAlive(popup))
                {
                    popup!.award = popup.GetNumber * 2;
                    popup.Close();
                }
                break;
            case RewardVideoType.adReward:
                GameObject.Find(VideoRewardPanelPath)?.GetComponent<IVideoRewardPanel>()?.afterAD();
                break;
            case RewardVideoType.charity:
                GameObject.Find(CharityPanelPath)?.GetComponent<IVideoRewardPanel>()?.afterAD();
                break;
            case RewardVideoType.reward:
                home?.afterAD(award);
                break;
            default:
                Log.Info("ADUNION: RewardVideoType:none");
                break;
        }
        rewardVideoType = RewardVideoType.none;
        RefreshNoAds();
    }

    /// <summary>
    /// The waiting form of <see cref="showRewardAd"/>'s show step (nothing in the app uses it): asks the service
    /// and keeps whether the video started.
    /// </summary>
    public IEnumerator showRewardAdCo()
    {
        bool started = client?.ShowRewardedVideo("") == true;
        _ = started;
        yield break;
    }
}
