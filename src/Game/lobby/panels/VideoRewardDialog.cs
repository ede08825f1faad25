using Engine;
using KestTienLenPoker;

/// <summary>
/// The free-videos panel, which the ads facade finds at "Canvas/videoReward_dialog" when a video ends: five rewarded
/// videos a calendar day, each paying more than the one before, through the reward pop-up. The count of the day is
/// kept in the saved data; the cells and the count left are refreshed at each opening.
/// </summary>
public class VideoRewardDialog : HomePanel, IVideoRewardPanel
{
    /// <summary>The videos a day.</summary>
    public const int DailyVideos = 5;

    /// <summary>The analytics placement of the free videos.</summary>
    public const string Placement = "FreeCoin";

    /// <summary>The fifth video pays a whole number of thousands drawn from this range (upper bound excluded).</summary>
    public const int LastVideoMin = 60, LastVideoMax = 85;

    /// <summary>The chips of videos 1 to 4.</summary>
    public static readonly long[] awardArray = { 25_000, 30_000, 35_000, 50_000 };

    /// <summary>The watch button.</summary>
    public Button? button;

    /// <summary>The text of the videos left today.</summary>
    public Text? left;

    /// <summary>The label of <see cref="left"/>, taken when the panel is made.</summary>
    public string leftStr = "";

    /// <summary>The panel was opened on a day with no video yet.</summary>
    public bool isNewDay;

    /// <summary>Videos rewarded today, 0 to 5.</summary>
    public int times_;

    /// <summary>The five cells.</summary>
    public SignItem[] items = Array.Empty<SignItem>();

    /// <summary>The line shown in place of the watch button once the day's videos are all watched.</summary>
    public GameObject? doneText;

    /// <summary>
    /// Shows <paramref name="times"/> videos rewarded: those cells checked, the next one lit, and the watch button
    /// unless all five are done.
    /// </summary>
    public void setup(int times)
    {
        times_ = Math.Clamp(times, 0, DailyVideos);
        button?.GameObject.SetActive(times_ < DailyVideos);
        doneText?.SetActive(times_ >= DailyVideos);
        for (int i = 0; i < items.Length; i++)
        {
            items[i].ShowClaimed(i < times_, Material.Greyscale, Material.Default);
            items[i].setLight(i == times_);
        }
    }

    /// <summary>
    /// The watch button: with the day's videos all done the panel hides; otherwise the video's number is reported and
    /// a rewarded video is asked for (without one loaded the home page's toast says so).
    /// </summary>
    public void onBtnAdVideo()
    {
        HomePageUIManager.PlayButtonSound();
        if (times_ >= DailyVideos)
        {
            GameObject.SetActive(false);
            return;
        }
        GameDataReportingManager.ReportingCommon.FreeCoin_Num(times_ + 1);
        ADManager.instance?.showRewardAd(RewardVideoType.adReward, Placement, null);
    }

    /// <summary>
    /// A free video watched to its end: today's reward by the count the saved data holds for today (none yet when the
    /// saved day is another), so a video that ends after midnight pays the new day's first; nothing once five are
    /// paid. The reward pop-up shows the chips with a copy of the video's picture and hides the panel after them.
    /// </summary>
    public void afterAD()
    {
        var saved = GameData.instance;
        string today = HomePageUIManager.Today;
        int times = saved.ADREWAR == today ? Math.Max(0, saved.ADREWARTIMES) : 0;
        if (times >= DailyVideos)
        {
            Log.Info("free video: the day's " + DailyVideos + " rewards are paid already");
            return;
        }
        saved.ADREWAR = today;
        long amount = times == DailyVideos - 1 ? UniformRandom.Range(LastVideoMin, LastVideoMax) * 1_000L : awardArray[times];
        var award = times < items.Length ? items[times].CopyAward() : null;
        KestTienLenPokeGame.getInstance()?.sendUpdateMoney(amount, award, false, GameObject, "", false, "", null, null);
        times_ = times + 1;
        saved.ADREWARTIMES = times_;
    }
}
