using System.Collections;
using Engine;

namespace KestTienLenPoker;

public partial class KestTienLenPokeGame
{
    /// <summary>Hours added to the elapsed time by the home page's refresh button, which forces the next aging pass.</summary>
    public const int ForcedRefreshHours = 8;

    /// <summary>
    /// Tells whether a new ranking week has begun since the list was made and, when it has, resets the week: the
    /// last rank is reported, the ranking and the week wins are cleared, the ranking change is raised and the new
    /// week is stored as seen (so it is reset, reported and rewarded once). <paramref name="callback"/> gets the
    /// answer and last week's rank. The refresh button's <see cref="once"/> plays no part here.
    /// </summary>
    public bool timeJudge(Action<bool, int>? callback = null)
    {
        var saved = GameData.instance;
        int rank = saved.RankWin;
        int week = RankingWeek.Id(Clock.Now);
        bool newWeek = week != saved.UPDATEDATE_WEEK;
        if (newWeek)
        {
            GameDataReportingManager.ReportingCommon.RankingList_Num(rank);
            worldWeeklyRankingList = null;
            saved.WEEKWIN = 0;
            saved.RankList = "";
            saved.UPDATEDATE_WEEK = week;
            // The old week's list must not come back: the next change or load makes the new week's list.
            weekWinTopUserInfos = new List<WeekWinTopUserInfo>();
            rankingLoaded = false;
            RaiseWorldRankingChange();
        }
        callback?.Invoke(newWeek, rank);
        return newWeek;
    }

    /// <summary>On a new week, asks the home page to hand out last week's reward of <paramref name="leaderBoardRank"/>; nothing without the home page.</summary>
    public void OnNewWeek(bool newWeek, int leaderBoardRank)
    {
        if (newWeek) FindHomeManager()?.DelayGetLeaderBoardReward(leaderBoardRank);
    }

    /// <summary>The periodic step: a new week, or an aging pass that is sorted and saved; then the ranking is loaded and published.</summary>
    public void refreshRankList()
    {
        if (!timeJudge(OnNewWeek))
        {
            if (!rankingLoaded) LoadRanking(mergePending: false);
            Age();
            var now = Clock.Now;
            var saved = GameData.instance;
            saved.UPDATEDATE = RankingWeek.Day(now);
            saved.UPDATEDATE_TIME = RankingWeek.Moment(now);
            lastUpdateTime = now;
            weekWinTopUserInfos = Sorted(weekWinTopUserInfos);
            StoreOwnRank(selfInfo?.id ?? id);
        }
        updateWorldRankingList();
    }

    /// <summary>
    /// The home page's countdown, started on the home page: once a second it ages the ranking when its interval
    /// is up (at once after the refresh button) and shows the time left until Sunday in the home page's text.
    /// </summary>
    public IEnumerator countDonwRefresh()
    {
        while (true)
        {
            var now = Clock.Now;
            double elapsed = (now - lastUpdateTime).TotalHours;
            if (once)
            {
                once = false;
                elapsed += ForcedRefreshHours;
            }
            if (interval_hour > 0 && elapsed >= interval_hour)
            {
                refreshRankList();
                interval_hour = UniformRandom.Range(3, 6);
            }
            var text = FindHomeManager()?.refreshTime;
            if (EngineObject.IsAlive(text)) text!.Content = RankingWeek.Countdown(Clock.Now);
            yield return new WaitForSeconds(1f);
        }
    }
}
