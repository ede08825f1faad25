/*
 * Drives the weekly win ranking held by KestTienLenPokeGame and mirrored as JSON in GameData.
 * updateWorldRankingList loads or makes the list, refresh ages it by one pass, refreshWithData
 * merges the entries waiting in newlist, and refreshRankList and timeJudge notice a new week. A
 * test makes the host, logs in, writes any saved values and then calls the ranking, because the
 * first ranking call reads what is stored. Random draws are scripted where exact numbers matter,
 * and the fake home page records which rewards were asked for.
 */
using Engine;
using Game.Tests.Foundation;
using GameTest;
using KestTienLenPoker;

namespace Game.Tests.Core.State;

/// <summary>The weekly ranking of simulated players on an injected clock: making, aging, merging, saving, new weeks.</summary>
public class RankingTests
{
    /// <summary>
    /// Two hours into the week is less than the shortest interval of 3 hours, so no aging pass fits
    /// yet.
    /// </summary>
    private static readonly DateTime Sunday2am = new(2026, 3, 8, 2, 0, 0);
    /// <summary>
    /// 167 hours into the week: 33 passes fit if each interval is 5 hours, and 55 if each is 3.
    /// </summary>
    private static readonly DateTime Saturday11pm = new(2026, 3, 14, 23, 0, 0);

    private static KestTienLenPokeGame LoggedIn(string name = "Juan")
    {
        var central = KestTienLenPokeGame.getInstance()!;
        // The id "me" is what ties the human to Entry("me", ...) throughout these tests.
        central.register(0, "me", name, 0, "avatar3");
        return central;
    }

    // The human logged in, with so many wins this week that the merge ranks him first.
    private static KestTienLenPokeGame RankedFirst()
    {
        var central = LoggedIn();
        GameData.instance.WEEKWIN = 500;
        central.updateWorldRankingList();
        // The 1 is not used: the merge takes the human's wins from WEEKWIN, here 500. The entry
        // just makes the merge consider him.
        central.newlist.Add(Entry("me", 1));
        central.refreshWithData();
        return central;
    }

    private static WeekWinTopUserInfo Entry(string id, int wins) => new() { id = id, nickname = id, weekwin = wins, headimg = "avatar2" };

    /// <summary>
    /// Writes the saved text directly, so it has to run before the first call that loads the
    /// ranking. The -1 means that the human has no place.
    /// </summary>
    private static void Store(params WeekWinTopUserInfo[] entries) =>
        GameData.instance.RankList = JsonRecord.ToJson(new GetTopNUsersActionResponse { topnweekwin = entries.ToList(), myrankweekwin = -1 });

    [Fact]
    public void AListMadeEarlyOnSundayIsEmptyAndDropsAWinnerHandedOver()
    {
        var clock = new ManualClock(Sunday2am);
        using var host = AppHost.Make(clock);
        var central = LoggedIn();
        central.updateWorldRankingList();
        Assert.Empty(central.weekWinTopUserInfos);
        Assert.Empty(central.worldWeeklyRankingList!);
        // The next interval is drawn even though no pass has run.
        Assert.InRange(central.interval_hour, 3, 5);
        Assert.Equal(999, GameData.instance.RankWin);
        Assert.Equal(RankingWeek.Id(Sunday2am), GameData.instance.UPDATEDATE_WEEK);
        Assert.Equal("03/08/2026", GameData.instance.UPDATEDATE);

        GameData.instance.WEEKWIN = 1;
        central.newlist.Add(Entry("me", 1));
        // The merge drops the human although he has a win, because an empty list takes no entries.
        // It still empties newlist and sets his place to -1.
        central.refreshWithData();
        Assert.Empty(central.weekWinTopUserInfos);
        Assert.Empty(central.newlist);
        Assert.Equal(-1, central.myRankWeekWin);
    }

    [Fact]
    public void AListMadeLateOnSaturdayHasCaughtUpToAFullHundred()
    {
        using var host = AppHost.Make(new ManualClock(Saturday11pm));
        var central = LoggedIn();
        central.updateWorldRankingList();
        var list = central.weekWinTopUserInfos;
        Assert.Equal(100, list.Count);
        Assert.Equal(100, central.worldWeeklyRankingList!.Count);
        // 33 to 55 passes: the first robots have gained wins over many passes.
        Assert.True(list[0].weekwin > 10, $"the leader has only {list[0].weekwin} wins");
        Assert.True(list.Zip(list.Skip(1)).All(p => p.First.weekwin >= p.Second.weekwin), "the list is not sorted");
        // Making the list adds robots alone; the human gets in through a merge.
        Assert.DoesNotContain(list, e => e.nickname == "Juan");
        Assert.All(list, e => Assert.StartsWith(e.nickname + e.headimg, e.id));
    }

    [Fact]
    public void TheCatchUpRunsOneAgingPassPerDrawnIntervalThatFitsSinceSunday()
    {
        // Every draw at its lowest: intervals of 3 hours, 8 new robots a pass, no gains, 1 win each.
        using var host = AppHost.Make(new ManualClock(new DateTime(2026, 3, 8, 10, 0, 0)));
        var central = LoggedIn();
        // Created after the login, so draws made there are not among the recorded ranges.
        using var draws = new ScriptedRandom();
        // At 10 o'clock passes fit at 3, 6 and 9. The fourth interval would end at 12, so it is
        // drawn but not run: four interval draws, three passes, 3 x 8 = 24 robots.
        central.updateWorldRankingList();
        Assert.Equal(24, central.weekWinTopUserInfos.Count);
        Assert.All(central.weekWinTopUserInfos, e => Assert.Equal(1, e.weekwin));
        Assert.Equal(3, central.interval_hour);
        Assert.Equal(4, draws.Ranges.Count(r => r == (3, 6)));
        Assert.Equal(3, draws.Ranges.Count(r => r == (8, 15)));
    }

    [Fact]
    public void ANewRobotIsNeverNamedLikeTheHumanAndItsIdHoldsItsNameAvatarAndWins()
    {
        using var host = AppHost.Make(new ManualClock(new DateTime(2026, 3, 8, 1, 0, 0)));
        var central = LoggedIn("Player000042");
        // interval 3 (no pass before 1 o'clock); then a pass: 8 robots, the first a girl with avatar 5, named
        // Player000042 (the human's name, drawn again) and then Player000043, with 2 wins and the number 777.
        using var draws = new ScriptedRandom(3, 8, 0, 5, 42, 43, 2, 777);
        // Uses up the scripted 3 as its interval, so that refresh starts with the 8.
        central.updateWorldRankingList();
        central.refresh();
        var first = central.weekWinTopUserInfos.Single(e => e.headimg == "avatar5");
        // The id is name, avatar, wins and number in a row: "Player000043" + "avatar5" + "2" +
        // "777".
        Assert.Equal(("Player000043", 2, "Player000043avatar52777"), (first.nickname, first.weekwin, first.id));
        Assert.DoesNotContain(central.weekWinTopUserInfos, e => e.nickname == "Player000042");
    }

    [Fact]
    public void TheMergeSetsTheHumansWinsAddsARobotsAndFillsOrReplacesTheLastPlace()
    {
        using var host = AppHost.Make();
        var central = LoggedIn();
        // 99 robots with 10 to 108 wins plus the human fill all 100 places, so a newcomer can get
        // in by replacing the last one and in no other way.
        var full = Enumerable.Range(0, 99).Select(i => Entry("robot" + i, 10 + i)).Append(Entry("me", 4)).ToArray();
        Store(full);
        GameData.instance.WEEKWIN = 50;
        central.updateWorldRankingList();

        // Known robots gain the wins handed over, 10 + 3 = 13 for robot0, while the human is set
        // to WEEKWIN. That leaves robot1 last with 11 wins, which 5 cannot beat and 200 can.
        central.newlist = new List<WeekWinTopUserInfo> { Entry("me", 1), Entry("robot0", 3), Entry("stranger", 5), Entry("rich", 200) };
        // Keeps the reference, to show below that the merge empties this very list and does not
        // put a new one in its place.
        var handed = central.newlist;
        central.refreshWithData();

        var list = central.weekWinTopUserInfos;
        Assert.Equal(100, list.Count);
        Assert.Equal(200, list[0].weekwin);
        Assert.Equal("rich", list[0].id);
        Assert.Equal(13, list.Single(e => e.id == "robot0").weekwin);
        Assert.Equal(50, list.Single(e => e.id == "me").weekwin);
        // The stranger has fewer wins than the last place; the rich one takes it from robot1 (11 wins).
        Assert.DoesNotContain(list, e => e.id == "stranger");
        Assert.DoesNotContain(list, e => e.id == "robot1");
        Assert.Empty(handed);
        Assert.Same(handed, central.newlist);
        // Places count from 0. The rich one and the 58 robots with 51 to 108 wins come before the
        // human, and he precedes robot40 with an equal 50, which makes his place 59.
        Assert.Equal(list.FindIndex(e => e.id == "me"), central.myRankWeekWin);
        Assert.Equal(central.myRankWeekWin, GameData.instance.RankWin);
        Assert.NotNull(central.worldWeeklyRankingList);
        Assert.Equal(list.Select(e => e.id), central.worldWeeklyRankingList!.Select(r => r.getId()));
    }

    [Fact]
    public void AmongEqualWinsTheHumanComesFirst()
    {
        using var host = AppHost.Make();
        var central = LoggedIn();
        Store(Entry("a", 5), Entry("b", 5), Entry("me", 3));
        // Lifts the human from the stored 3 to 5, level with both robots.
        GameData.instance.WEEKWIN = 5;
        central.newlist.Add(Entry("me", 0));
        central.refreshWithData();
        Assert.Equal(new[] { "me", "a", "b" }, central.weekWinTopUserInfos.Select(e => e.id));
        Assert.Equal(0, central.myRankWeekWin);
        // A negative result puts the first argument earlier: the human goes before an equal, and 4
        // wins go after 5.
        Assert.Equal(-1, KestTienLenPokeGame.CompareFunc(Entry("me", 5), Entry("x", 5)));
        Assert.Equal(1, KestTienLenPokeGame.CompareFunc(Entry("x", 4), Entry("me", 5)));
    }

    [Fact]
    public void TheRankingIsSavedInItsJsonFormAndLoadedByTheNextRun()
    {
        using var folder = new TempFolder();
        var clock = new ManualClock(AppHost.Wednesday);
        List<string> ids;
        // Two hosts on the same folder stand for two runs of the game; the first is disposed
        // before the second opens it.
        using (var host = AppHost.Make(clock, folder.Path))
        {
            var central = LoggedIn();
            central.updateWorldRankingList();
            // Copied into a list of its own, so it can be compared after the first host is gone.
            ids = central.weekWinTopUserInfos.Select(e => e.id).ToList();
            Assert.StartsWith("{\"topnweekwin\":[{\"id\":", GameData.instance.RankList);
            Assert.EndsWith("],\"myrankweekwin\":-1}", GameData.instance.RankList);
            host.Quit();
            host.RunFrame();
        }
        // One hour is below the shortest interval, so the second run has to show the list unaged.
        clock.Advance(TimeSpan.FromHours(1));
        using (var host = AppHost.Make(clock, folder.Path))
        {
            var central = KestTienLenPokeGame.getInstance()!;
            central.login("me");
            central.updateWorldRankingList();
            Assert.Equal(ids, central.weekWinTopUserInfos.Select(e => e.id));
            // The update time is the moment the list was made, not the moment it was loaded.
            Assert.Equal(AppHost.Wednesday, central.lastUpdateTime);
        }
    }

    [Fact]
    public void AnUnreadableSavedRankingIsMadeAnew()
    {
        using var host = AppHost.Make();
        host.ExpectError("The saved weekly ranking cannot be read");
        var central = LoggedIn();
        // This is well-formed JSON, but "many" is no number, so reading the entry fails and a
        // fresh list replaces the saved one.
        GameData.instance.RankList = "{\"topnweekwin\":[{\"weekwin\":\"many\"}]}";
        central.updateWorldRankingList();
        Assert.NotEmpty(central.weekWinTopUserInfos);
        Assert.StartsWith("{\"topnweekwin\":", GameData.instance.RankList);
    }

    [Fact]
    public void AMergeBeforeAnyLoadWorksOnTheSavedWeekNotOnAnEmptyOne()
    {
        using var host = AppHost.Make();
        var central = LoggedIn();
        Store(Entry("robotA", 9), Entry("robotB", 2));
        // Marks the stored list as belonging to the current week, so it is not taken for an old
        // one.
        GameData.instance.UPDATEDATE_WEEK = RankingWeek.Id(AppHost.Wednesday);
        GameData.instance.WEEKWIN = 1;

        central.newlist = new List<WeekWinTopUserInfo> { Entry("me", 1) };
        // Loads the saved week before merging. The list has free places, so the human is appended
        // with his 1 win and lands third, at index 2.
        central.refreshWithData();
        Assert.Equal(new[] { "robotA", "robotB", "me" }, central.weekWinTopUserInfos.Select(e => e.id));
        Assert.Equal(2, central.myRankWeekWin);
    }

    [Fact]
    public void AnAgingPassBeforeAnyLoadAgesTheSavedList()
    {
        using var host = AppHost.Make();
        var central = LoggedIn();
        Store(Entry("robotA", 9), Entry("robotB", 2));
        // Loads first and ages afterwards: new robots push the count above 2, and robotA can gain
        // wins but not lose them.
        central.refresh();
        Assert.True(central.weekWinTopUserInfos.Count > 2);
        Assert.True(central.weekWinTopUserInfos.Single(e => e.id == "robotA").weekwin >= 9);
    }

    /// <summary>
    /// Weeks begin on Sunday and are told apart by more than their number. A new year in mid-week
    /// is no new week, while the same week one year later is.
    /// </summary>
    public static TheoryData<string, DateTime, DateTime, bool> WeekTurns => new()
    {
        { "Saturday to Sunday", new(2026, 3, 14, 23, 50, 0), new(2026, 3, 15, 0, 5, 0), true },
        { "31 December to 1 January in mid-week", new(2024, 12, 31, 20, 0, 0), new(2025, 1, 1, 9, 0, 0), false },
        { "a day later in the same week", new(2026, 3, 9, 9, 0, 0), new(2026, 3, 10, 9, 0, 0), false },
        { "the same week a year later", new(2025, 3, 5, 10, 0, 0), new(2026, 3, 4, 10, 0, 0), true },
    };

    [Theory]
    [MemberData(nameof(WeekTurns))]
    public void ANewWeekResetsTheRankingAndPaysLastWeeksRewardOnce(string what, DateTime made, DateTime later, bool newWeek)
    {
        _ = what;
        var clock = new ManualClock(made);
        using var host = AppHost.Make(clock);
        var home = FakeHomePage.Build();
        var central = RankedFirst();
        int rank = central.myRankWeekWin;
        Assert.Equal(0, rank);
        int changes = 0;
        // Subscribed after the ranking is set up, so the count covers just the changes that follow
        // the clock's move.
        central.onWorldRankingChangeDelegate += (_, _) => changes++;

        clock.Now = later;
        // Two countdown steps in the new week: the reward of last week's place is asked for once.
        central.refreshRankList();
        central.refreshRankList();
        var answers = new List<(bool, int)>();
        // The countdown has already dealt with the week, so timeJudge answers false in every row
        // and passes on the current place.
        Assert.False(central.timeJudge((n, r) => answers.Add((n, r))));
        Assert.Equal(new[] { (false, GameData.instance.RankWin) }, answers);

        // The 0 is last week's place, counted from 0, and must be read before the reset clears it.
        Assert.Equal(newWeek ? new[] { "reward:0" } : Array.Empty<string>(), home.Calls.Where(c => c.StartsWith("reward")).ToArray());
        Assert.Equal(newWeek ? 0 : 500, GameData.instance.WEEKWIN);
        if (newWeek)
        {
            Assert.DoesNotContain(central.weekWinTopUserInfos, e => e.id == "me");
            Assert.Equal(RankingWeek.Id(later), GameData.instance.UPDATEDATE_WEEK);
            Assert.True(changes >= 2, "the reset and the new list both raise the ranking change");
        }
        else Assert.Contains(central.weekWinTopUserInfos, e => e.id == "me");
    }

    [Fact]
    public void TheHomePagesOwnStartCheckSeesTheNewWeekOnceAndTheCountdownThenPaysNothingMore()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 14, 20, 0, 0));
        using var host = AppHost.Make(clock);
        var home = FakeHomePage.Build();
        var central = RankedFirst();

        clock.Now = new DateTime(2026, 3, 15, 9, 0, 0);
        var answers = new List<(bool, int)>();
        // Here timeJudge runs before the countdown, so it reports the new week itself and hands
        // last week's place 0 to the callback.
        Assert.True(central.timeJudge((n, r) => answers.Add((n, r))));
        Assert.Equal(new[] { (true, 0) }, answers);
        // The countdown's first step runs before the 0.6-second load: no second reward, and the old list stays gone.
        central.refreshRankList();
        Assert.Empty(home.Calls);
        Assert.DoesNotContain(central.weekWinTopUserInfos, e => e.id == "me");
        Assert.Equal(-1, GameData.instance.RankWin);
    }

    [Fact]
    public void TheRefreshButtonForcesTheNextAgingPassButIsNoNewWeek()
    {
        var clock = new ManualClock(AppHost.Wednesday);
        using var host = AppHost.Make(clock);
        var home = FakeHomePage.Build();
        var central = LoggedIn();
        GameData.instance.WEEKWIN = 3;
        central.updateWorldRankingList();
        var before = GameData.instance.UPDATEDATE_TIME;

        central.once = true;
        // A forced refresh is not mistaken for a new week: the flag, the wins and the saved list
        // all survive the check.
        Assert.False(central.timeJudge());
        Assert.True(central.once);
        Assert.Equal(3, GameData.instance.WEEKWIN);
        Assert.NotEmpty(GameData.instance.RankList);

        // One minute is far below the shortest interval, so the changed update time below can come
        // from nothing but the forced pass.
        clock.Advance(TimeSpan.FromMinutes(1));
        // The first countdown step runs as soon as the routine starts, so the results can be
        // checked without running a frame.
        home.StartRoutine(central.countDonwRefresh());
        Assert.False(central.once);
        Assert.NotEqual(before, GameData.instance.UPDATEDATE_TIME);
        Assert.Equal(clock.Now, central.lastUpdateTime);
        Assert.Empty(home.Calls);
        Assert.Equal(RankingWeek.Countdown(clock.Now), home.refreshTime!.Content);
    }

    [Fact]
    public void TheCountdownAgesTheListOnlyOnceItsIntervalIsUp()
    {
        var clock = new ManualClock(AppHost.Wednesday);
        using var host = AppHost.Make(clock);
        var home = FakeHomePage.Build();
        var central = LoggedIn();
        central.updateWorldRankingList();
        var made = GameData.instance.UPDATEDATE_TIME;
        int interval = central.interval_hour;
        home.StartRoutine(central.countDonwRefresh());

        // The clock is moved by hand to one minute short of the interval; the 1.1 seconds let the
        // waiting routine take another step, which must not age the list.
        clock.Advance(TimeSpan.FromHours(interval) - TimeSpan.FromMinutes(1));
        host.RunSeconds(1.1f);
        Assert.Equal(made, GameData.instance.UPDATEDATE_TIME);

        // Reaching the interval exactly is enough for a pass, which also draws the next interval.
        clock.Advance(TimeSpan.FromMinutes(1));
        host.RunSeconds(1.1f);
        Assert.Equal(RankingWeek.Moment(clock.Now), GameData.instance.UPDATEDATE_TIME);
        Assert.InRange(central.interval_hour, 3, 5);
        Assert.Equal(RankingWeek.Countdown(clock.Now), home.refreshTime!.Content);
    }

    [Fact]
    public void TheDeveloperHooksChangeTheWeekWinsAndTheWeek()
    {
        using var host = AppHost.Make();
        DeveloperSwitch.TurnOn();
        var home = FakeHomePage.Build();
        var central = LoggedIn();
        Store(Entry("robot", 1));
        GameData.instance.UPDATEDATE_WEEK = RankingWeek.Id(AppHost.Wednesday);
        central.updateWorldRankingList();

        // Two adds raise the wins from 0 to 2 and merge the human into the ranking, where the
        // stored list holds just one robot.
        EventManager.TriggerEvent(TestEventKeys.WeekWinAdd);
        EventManager.TriggerEvent(TestEventKeys.WeekWinAdd);
        Assert.Equal(2, central.weekWinTopUserInfos.Single(e => e.id == "me").weekwin);
        // The reduction stops at 1: 2 becomes 1, and the second event changes nothing.
        EventManager.TriggerEvent(TestEventKeys.WeekWinReduce);
        EventManager.TriggerEvent(TestEventKeys.WeekWinReduce);
        Assert.Equal(1, GameData.instance.WEEKWIN);
        // Asks for the reward of the place stored in RankWin, without waiting for a new week.
        EventManager.TriggerEvent(TestEventKeys.LeaderBoardReward);
        Assert.Equal(new[] { "reward:" + GameData.instance.RankWin }, home.Calls);
        // Moves the stored dates back, so that the next timeJudge reports a new week although the
        // clock has not been moved.
        EventManager.TriggerEvent(TestEventKeys.SetTestpdateTime);
        Assert.Equal("02/24/2026", GameData.instance.SIGN_AWARD);
        Assert.True(central.timeJudge());
    }
}
