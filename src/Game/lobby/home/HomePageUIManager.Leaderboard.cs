using System.Collections;
using System.Globalization;
using Engine;

public partial class HomePageUIManager
{
    /// <summary>The settings key of the rank rewards owed: the place indexes (0 to 2) not yet credited, oldest first, comma-separated.</summary>
    public const string RankRewardOwedKey = "rankRewardOwed";

    /// <summary>How long the rank reward waits before it looks whether the page is free, in seconds.</summary>
    public const float RankRewardDelay = 1f;

    /// <summary>Frames between two looks whether the page is free for the rank reward.</summary>
    public const int RankRewardPollFrames = 3;

    /// <summary>The weekly leaderboard's panel.</summary>
    public LeaderBoardHolder? leaderBoardHolder;

    /// <summary>The cup animation before the rank reward.</summary>
    public GetLeaderBoardRewardCtrl? boardRewardCtrl;

    private Routine? rankRewardRoutine;

    /// <summary>
    /// Last week's rank reward for place index <paramref name="rankPos"/> (0 to 2; any other does nothing): it is owed
    /// in the saved data until its pop-up credits it, and the reward routine hands it out once the page is free.
    /// </summary>
    public override void DelayGetLeaderBoardReward(int rankPos)
    {
        if ((uint)rankPos > 2) return;
        var owed = OwedRankRewards();
        owed.Add(rankPos);
        SaveOwedRankRewards(owed);
        ResumeOwedRankRewards();
    }

    /// <summary>Starts the reward routine when a rank reward is owed and none runs (a start of the page pays what an earlier one did not).</summary>
    public void ResumeOwedRankRewards()
    {
        if (rankRewardRoutine is null && OwedRankRewards().Count > 0) rankRewardRoutine = StartRoutine(RankRewards());
    }

    /// <summary>The rank rewards owed, oldest first; what cannot be read is left out.</summary>
    public static List<int> OwedRankRewards()
    {
        var owed = new List<int>();
        foreach (var part in SaveTool.GetString(RankRewardOwedKey, "").Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int place) && place <= 2) owed.Add(place);
        return owed;
    }

    private static void SaveOwedRankRewards(List<int> owed) =>
        SaveTool.SetString(RankRewardOwedKey, string.Join(",", owed.Select(p => p.ToString(CultureInfo.InvariantCulture))));

    /// <summary>
    /// The page is busy for the rank reward while the sign-in board's opening is pending or it is open, the relief
    /// panel is open, or the reward pop-up holds a reward (from its preparation until its chips have landed).
    /// </summary>
    public bool RankRewardBusy()
    {
        if (showSignCoro is not null) return true;
        if (EngineObject.IsAlive(signDialog) && signDialog!.GameObject.ActiveInHierarchy) return true;
        if (EngineObject.IsAlive(charityPanel) && charityPanel!.ActiveInHierarchy) return true;
        return EngineObject.IsAlive(getMoney) && (getMoney!.chipsAnimaPlaying || getMoney.isBusy);
    }

    /// <summary>
    /// The reward routine: for each reward owed, a second's wait, then a look every third frame until the page is free
    /// (three frames pass after the look that finds it free), the cup, and the reward pop-up. The reward stays owed
    /// until the pop-up credits it; one that the pop-up could not show waits for the page's next start.
    /// </summary>
    private IEnumerator RankRewards()
    {
        while (OwedRankRewards().Count > 0)
        {
            yield return new WaitForSeconds(RankRewardDelay);
            bool busy;
            do
            {
                busy = RankRewardBusy();
                for (int i = 0; i < RankRewardPollFrames; i++) yield return null;
            }
            while (busy);

            // The reward shown last may have been collected meanwhile.
            var owed = OwedRankRewards();
            if (owed.Count == 0) break;
            int place = owed[0];
            bool shown = false;
            void Reward()
            {
                shown = SendRankReward(place);
                boardRewardCtrl?.Hide();
            }
            if (boardRewardCtrl is null) Reward();
            else boardRewardCtrl.Show(place, Reward);
            while (!shown && boardRewardCtrl?.showCoro is not null) yield return null;
            if (!shown) break;
        }
        rankRewardRoutine = null;
    }

    /// <summary>Opens the reward pop-up with the rank reward of <paramref name="place"/>; its credit pays the debt. False when no pop-up took it.</summary>
    private bool SendRankReward(int place)
    {
        var list = leaderBoardHolder?.worldWeeklyScrollView;
        if (list is null || !EngineObject.IsAlive(getMoney)) return false;
        list.SendLeaderReward(place);
        if (!getMoney!.isBusy) return false;
        getMoney.Credited = () => PaidRankReward(place);
        return true;
    }

    private static void PaidRankReward(int place)
    {
        var owed = OwedRankRewards();
        owed.Remove(place);
        SaveOwedRankRewards(owed);
    }

    /// <summary>The ranking button: the leaderboard opens or closes through the panel switch.</summary>
    public void onClickLeaderBoard() => toggleDialogPanel(leaderBoardHolder?.GameObject);
}
