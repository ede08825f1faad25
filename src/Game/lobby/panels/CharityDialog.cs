using Engine;
using KestTienLenPoker;

/// <summary>
/// The relief-chips panel, which the pop-up chain opens for a player short of chips and the ads facade finds at
/// "Canvas/charityPanel": chips at once, or twice as many for a video, through the reward pop-up. A use is spent by
/// each claim; with none left a claim is ignored (the uses come back at a fresh start on another day).
/// </summary>
public class CharityDialog : HomePanel, IVideoRewardPanel
{
    /// <summary>The settings key of the day of the last relief claim (the saved data reads it under this name).</summary>
    public const string Charity_string = GameData.key_charityDate;

    /// <summary>The chips of a claim, and of a claim by video.</summary>
    public const long ReliefChips = 30_000, VideoReliefChips = 60_000;

    /// <summary>The analytics placement of the relief video.</summary>
    public const string Placement = "ReliefBenefits";

    /// <summary>The claim button and the claim-by-video button.</summary>
    public Button? btn_sign, btn_double;

    /// <summary>Nothing to prepare: the panel shows the same offer every time.</summary>
    public void setup()
    {
    }

    /// <summary>The claim button: the relief chips at once, when a use is left.</summary>
    public void onOKButtonClick()
    {
        HomePageUIManager.PlayButtonSound();
        Grant(ReliefChips);
    }

    /// <summary>The claim-by-video button: a rewarded video of the relief, when a use is left.</summary>
    public void onBtnAdVideo()
    {
        HomePageUIManager.PlayButtonSound();
        if (!UseLeft()) return;
        ADManager.instance?.showRewardAd(RewardVideoType.charity, Placement, null);
    }

    /// <summary>A relief video watched to its end: the video's chips, when a use is left.</summary>
    public void afterAD() => Grant(VideoReliefChips);

    /// <summary>The close button: the panel is hidden and nothing of the pop-up chain follows.</summary>
    public override void closeDialog()
    {
        HomePageUIManager.PlayButtonSound();
        HomePageUIManager.Find()?.OnPanelClosed(GameObject);
        GameObject.SetActive(false);
    }

    // The day is stamped and a use spent as the reward pop-up opens with the default gift; the panel goes when the
    // chips have landed.
    private void Grant(long chips)
    {
        if (!UseLeft()) return;
        var saved = GameData.instance;
        saved.CharityDate = HomePageUIManager.Today;
        KestTienLenPokeGame.getInstance()?.sendUpdateMoney(chips, null, false, GameObject, "", false, "", null, null);
        saved.CharityTimes -= 1;
    }

    private static bool UseLeft()
    {
        if (GameData.instance.CharityTimes > 0) return true;
        Log.Info("relief: no use left today");
        return false;
    }
}
