using Engine;
using GameTest;

namespace KestTienLenPoker;

public partial class KestTienLenPokeGame
{
    // The test events change chips, weeks and rewards: they are heard only with the developer switch on.
    private void RegisterDeveloperListeners()
    {
        if (!DeveloperSwitch.IsOn) return;
        EventManager.ResetListening(TestEventKeys.WeekWinAdd, TestWeekWinAdd);
        EventManager.ResetListening(TestEventKeys.WeekWinReduce, TestWeekWinReduce);
        EventManager.ResetListening(TestEventKeys.SetTestpdateTime, SetTestUpdateTime);
        EventManager.ResetListening(TestEventKeys.LeaderBoardReward, TestLeaderBoardReward);
    }

    private void TestWeekWinAdd()
    {
        GameData.instance.WEEKWIN += 1;
        MergeOwnEntry();
    }

    private void TestWeekWinReduce()
    {
        var saved = GameData.instance;
        saved.WEEKWIN = Math.Max(1, saved.WEEKWIN - 1);
        MergeOwnEntry();
    }

    private void MergeOwnEntry()
    {
        newlist = new List<WeekWinTopUserInfo> { new() { id = id } };
        refreshWithData();
    }

    // Dates the ranking's week eight days back, so the next check sees a new week.
    private void SetTestUpdateTime()
    {
        var then = Clock.Now.AddDays(-8);
        var saved = GameData.instance;
        saved.UPDATEDATE_WEEK = RankingWeek.Id(then);
        saved.UPDATEDATE = RankingWeek.Day(then);
        saved.SIGN_AWARD = RankingWeek.Day(then);
        saved.UPDATEDATE_TIME = RankingWeek.Moment(then);
    }

    private void TestLeaderBoardReward() => OnNewWeek(true, GameData.instance.RankWin);
}
