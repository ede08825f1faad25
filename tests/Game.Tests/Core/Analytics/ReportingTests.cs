/*
 * Checks which analytics events the reporting calls send, and in which order, against the lines
 * kept by RecordingAnalytics. Each test first takes a host from ReadyHost, whose readiness check
 * has already been answered with Available, then makes its reporting calls and compares Lines,
 * where an event reads "name" or "name key=value". The tables pair a call or its inputs with the
 * expected lines, and an empty array means that nothing may be sent. The last two theories also
 * set Strategy2_0.TestVal, on which the group events depend.
 */
using Engine;
using KestTienLenPoker;
using Common = GameDataReportingManager.ReportingCommon;
using Test = GameDataReportingManager.Reporting2_0;

namespace Game.Tests.Core.Analytics;

public class ReportingTests
{
    /// <summary>
    /// Each row holds a label, a call and the lines it must send; the call is a delegate because it
    /// has to run after the test has made its host. The GameBetSelect rows agree with whole tens of
    /// percent plus one: 5% gives 0 + 1 = 1, 50% gives 5 + 1 = 6 and 99% gives 9 + 1 = 10, while
    /// zero chips send nothing. The ranking rows pin the edges: 0 and 2 report 3, 3 and 99 report
    /// 100, and -1 and 100 send nothing.
    /// </summary>
    public static TheoryData<string, Action, string[]> CommonEvents() => new()
    {
        { "RewardAD placement", () => Common.RewardAD("NotEnoughCoins"), new[] { "RewardAD type=NotEnoughCoins" } },
        { "RewardAD empty", () => Common.RewardAD(""), new[] { "RewardAD type=None" } },
        { "FullAdsIsReady before any", () => Common.FullAdsIsReady(true), new[] { "FullAdsIsReady type=yes" } },
        { "Rate", () => Common.Rate(4), new[] { "RateStars type=4" } },
        { "GamePlayed normal", () => Common.GamePlayed(0, true), new[] { "GamePlayed type=win", "NormalGamePlayed type=win" } },
        { "GamePlayed hitpot", () => Common.GamePlayed(1, false), new[] { "GamePlayed type=lose", "HitpotGamePlayed type=lose" } },
        { "GamePlayed joker", () => Common.GamePlayed(2, true), new[] { "GamePlayed type=win", "JokerGamePlayed type=win" } },
        { "ModeSelection", () => Common.ModeSelection(1), new[] { "ModeSelection type=Hitpot" } },
        { "ModePlayed", () => Common.ModePlayed(2), new[] { "ModePlayed type=Joker" } },
        { "HitpotModeWinStreak", () => Common.HitpotModeWinStreak(3), new[] { "HitpotModeWinStreak type=3" } },
        { "JokerModeWinStreak", () => Common.JokerModeWinStreak(2), new[] { "JokerModeWinStreak type=2" } },
        { "AdjustStatus", () => Common.AdjustStatus(AdjustHelper.events[2], false), new[] { "AdjustStatus WinCount50=no" } },
        { "GameStart without a group", () => Common.GameStart(0), Array.Empty<string>() },
        { "GameBetSelect 5%", () => Common.GameBetSelect(5_000, 100_000), new[] { "GameBetSelect type=1" } },
        { "GameBetSelect 10%", () => Common.GameBetSelect(10_000, 100_000), new[] { "GameBetSelect type=2" } },
        { "GameBetSelect 50%", () => Common.GameBetSelect(50_000, 100_000), new[] { "GameBetSelect type=6" } },
        { "GameBetSelect 99%", () => Common.GameBetSelect(99_000, 100_000), new[] { "GameBetSelect type=10" } },
        { "GameBetSelect no chips", () => Common.GameBetSelect(5_000, 0), Array.Empty<string>() },
        { "RankingList_Num 0", () => Common.RankingList_Num(0), new[] { "RankingList_Num type=3" } },
        { "RankingList_Num 2", () => Common.RankingList_Num(2), new[] { "RankingList_Num type=3" } },
        { "RankingList_Num 3", () => Common.RankingList_Num(3), new[] { "RankingList_Num type=100" } },
        { "RankingList_Num 99", () => Common.RankingList_Num(99), new[] { "RankingList_Num type=100" } },
        { "RankingList_Num 100", () => Common.RankingList_Num(100), Array.Empty<string>() },
        { "RankingList_Num -1", () => Common.RankingList_Num(-1), Array.Empty<string>() },
        { "FreeCoin_Num 5", () => Common.FreeCoin_Num(5), new[] { "FreeCoin_Num type=5" } },
        { "FreeCoin_Num 6", () => Common.FreeCoin_Num(6), Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(CommonEvents))]
    public void TheCommonEvents(string _, Action report, string[] sent)
    {
        var (host, analytics) = RecordingAnalytics.ReadyHost();
        using var h = host;
        report();
        Assert.Equal(sent, analytics.Lines);
    }

    [Fact]
    public void AfterTheFirstInterstitialTheReadinessIsReportedTwice()
    {
        var (host, analytics) = RecordingAnalytics.ReadyHost();
        using var h = host;
        Common.FullAD();
        Assert.Equal(1, Settings.GetInt("FullAds", 0));
        // FullAD has left FullAds at 1, so the call that sends a single line in the table above
        // now sends the AfterFirst line as well.
        Common.FullAdsIsReady(false);
        Assert.Equal(new[] { "FullADTimes", "FullAdsIsReady type=no", "FullAdsIsReadyAfterFirst type=no" }, analytics.Lines);
    }

    /// <summary>
    /// Groups 1 and 2 report the room coins test and 3 and 4 the avatar test, the lower number as
    /// "default" and the higher as "test". The choice joins a letter for the group to the picture's
    /// number: avatar12 in group 3 gives A12 and avatar7 in group 4 gives B7. A web address instead
    /// of a picture name sends no choice.
    /// </summary>
    public static TheoryData<int, string, string[]> GroupEvents() => new()
    {
        { 0, "avatar7", Array.Empty<string>() },
        { 1, "avatar7", new[] { "TestRoomCoinsStarted type=default" } },
        { 2, "avatar7", new[] { "TestRoomCoinsStarted type=test" } },
        { 3, "avatar12", new[] { "TestGameAvatarStarted type=default", "TestGameAvatarChoice type=A12" } },
        { 4, "avatar7", new[] { "TestGameAvatarStarted type=test", "TestGameAvatarChoice type=B7" } },
        { 4, "https://example.org/me.png", new[] { "TestGameAvatarStarted type=test" } },
    };

    [Theory]
    [MemberData(nameof(GroupEvents))]
    public void ARoundStartReportsTheGroupAndForThePicturesTestTheAvatar(int group, string avatar, string[] sent)
    {
        var (host, analytics) = RecordingAnalytics.ReadyHost();
        using var h = host;
        Strategy.Strategy2_0.TestVal = group;
        // The avatar reaches the report through the central object's player, so the player has to
        // be filled in before GameStart is called.
        var central = new GameObject("central").AddComponent<KestTienLenPokeGame>();
        _ = KestTienLenPokeGame.getInstance();
        central.player = new PlayerData(true);
        central.player.setBasicInfo("g", "Juan", 0f, avatar, 0, 0, 0, false);

        Common.GameStart(0);
        Assert.Equal(sent, analytics.Lines);
    }

    [Theory]
    [InlineData(0, new string[0])]
    [InlineData(1, new[] { "TestRoomCoinsVideoAds type=default", "TestRoomCoinsFullAds type=default", "TestRoomCoinsPlayer type=default" })]
    [InlineData(4, new[] { "TestGameAvatarVideoAds type=test", "TestGameAvatarFullAds type=test", "TestGameAvatarPlayer type=test" })]
    public void TheGroupEventsOfAdsAndOfTheGroupsAssignment(int group, string[] sent)
    {
        var (host, analytics) = RecordingAnalytics.ReadyHost();
        using var h = host;
        Strategy.Strategy2_0.TestVal = group;
        Test.VideoAD();
        Test.FullAD();
        Test.Player();
        Assert.Equal(sent, analytics.Lines);
    }
}
