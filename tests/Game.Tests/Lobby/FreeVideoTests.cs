/*
 * Checks the free-videos panel from the saved day and count through to the chips paid. Each case
 * saves its values before the start, opens the panel by its home button, compares the count and
 * the cells, then either watches a video or reports a reward past the limit. The panel shows the
 * count of the day it was opened on, while the reward and the saved count follow the day on which
 * the video ends. The clock is therefore moved between the tap and the collection in the midnight
 * cases.
 */
using System.Globalization;
using Engine;
using KestTienLenPoker;

namespace Game.Tests.Lobby;

/// <summary>
/// The free-videos panel on the home page, with the test's clock: the day's count from the saved values, what each
/// video pays through the reward pop-up, a video that ends after midnight, and the sixth video of a day.
/// </summary>
public class FreeVideoTests
{
    private static readonly DateTime Morning = LobbyHost.Wednesday;
    /// <summary>
    /// 23:59:30 on the same day, so a minute later it is 00:00:30 on the next.
    /// </summary>
    private static readonly DateTime BeforeMidnight = LobbyHost.Wednesday.Date.AddDays(1).AddSeconds(-30);

    /// <summary>The fifth video's draw in these tests: 72 thousands.</summary>
    private const int Draw = 72;

    /// <summary>The saved count when the panel opens, what it shows, and what the video pays and saves.</summary>
    public sealed record VideoCase(string Name)
    {
        public DateTime Opens { get; init; } = Morning;
        /// <summary>
        /// Null stands for a player with no video day saved; 0 is the day the panel opens, 1 the
        /// day before.
        /// </summary>
        public int? SavedDaysAgo { get; init; }
        public int SavedTimes { get; init; }
        public bool EndsAfterMidnight { get; init; }
        /// <summary>
        /// Five less the videos already counted for the opening day: two watched leave 3, and a
        /// count saved yesterday leaves 5.
        /// </summary>
        public int Left { get; init; }
        public int[] Checked { get; init; } = Array.Empty<int>();
        public int[] Lit { get; init; } = Array.Empty<int>();
        /// <summary>
        /// Zero also tells the test that no video can be started, so it takes the other branch.
        /// </summary>
        public long Pays { get; init; }
        public int TimesAfter { get; init; }

        /// <summary>
        /// Gives the test runner a readable name for the case.
        /// </summary>
        public override string ToString() => Name;
    }

    private static int[] Upto(int n) => Enumerable.Range(0, n).ToArray();

    /// <summary>
    /// In the midnight cases the panel still shows the old day (3 or 1 left), but the video pays
    /// 25,000 and saves a count of 1, as the first of the new day.
    /// </summary>
    public static TheoryData<VideoCase> Cases => new()
    {
        new("the first video of a new install") { Left = 5, Lit = new[] { 0 }, Pays = 25_000, TimesAfter = 1 },
        new("the third video of the day") { SavedDaysAgo = 0, SavedTimes = 2, Left = 3, Checked = Upto(2), Lit = new[] { 2 }, Pays = 35_000, TimesAfter = 3 },
        new("the fourth video of the day") { SavedDaysAgo = 0, SavedTimes = 3, Left = 2, Checked = Upto(3), Lit = new[] { 3 }, Pays = 50_000, TimesAfter = 4 },
        new("the fifth video of the day") { SavedDaysAgo = 0, SavedTimes = 4, Left = 1, Checked = Upto(4), Lit = new[] { 4 }, Pays = Draw * 1_000, TimesAfter = 5 },
        new("all five watched today") { SavedDaysAgo = 0, SavedTimes = 5, Left = 0, Checked = Upto(5), TimesAfter = 5 },
        new("a new day after five yesterday") { SavedDaysAgo = 1, SavedTimes = 5, Left = 5, Lit = new[] { 0 }, Pays = 25_000, TimesAfter = 1 },
        new("the third video ending after midnight")
            { Opens = BeforeMidnight, SavedDaysAgo = 0, SavedTimes = 2, EndsAfterMidnight = true, Left = 3, Checked = Upto(2), Lit = new[] { 2 }, Pays = 25_000, TimesAfter = 1 },
        new("the fifth video ending after midnight")
            { Opens = BeforeMidnight, SavedDaysAgo = 0, SavedTimes = 4, EndsAfterMidnight = true, Left = 1, Checked = Upto(4), Lit = new[] { 4 }, Pays = 25_000, TimesAfter = 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ThePanelShowsTheDaysCountAndTheVideoPaysTodaysReward(VideoCase c)
    {
        using var lobby = FreeChipsLobby.Start(s =>
        {
            // The opening day counts as signed, so the sign-in board does not open over the panel.
            s.SIGN_AWARD = RankingWeek.Day(c.Opens);
            s.ADREWAR = c.SavedDaysAgo is int ago ? RankingWeek.Day(c.Opens.AddDays(-ago)) : "";
            s.ADREWARTIMES = c.SavedTimes;
        }, now: c.Opens, random: new ChosenDraws().Int(VideoRewardDialog.LastVideoMin, VideoRewardDialog.LastVideoMax, Draw));
        var home = lobby.Home;
        var panel = home.videoRewardDialog!;
        // Has to come before the tap on the video button, which is expected to start a video at
        // once.
        FreeChipsLobby.UntilVideoLoaded(lobby);
        FreeChipsLobby.Open(lobby, FreeChipsLobby.HomeButton(lobby, "videoBtn"), panel.GameObject);

        Assert.Equal(panel.leftStr + c.Left.ToString(CultureInfo.InvariantCulture), panel.left!.Content);
        var (marked, lit) = FreeChipsLobby.Cells(panel.items);
        Assert.Equal(c.Checked, marked);
        Assert.Equal(c.Lit, lit);
        Assert.Equal(c.Left > 0, panel.button!.GameObject.ActiveSelf);
        Assert.Equal(c.Left == 0, panel.doneText!.ActiveSelf);

        // The day expected in the save: the next one if the video ends after midnight, otherwise
        // the opening day.
        string dayAfter = RankingWeek.Day(c.EndsAfterMidnight ? c.Opens.AddMinutes(1) : c.Opens);
        if (c.Pays > 0)
        {
            lobby.Host.Tap(panel.button.GameObject);
            Assert.True(ADManager.instance!.isPlayingAD, "no video started");
            // Midnight passes while the video plays, before the reward is worked out.
            if (c.EndsAfterMidnight) lobby.Clock.Now = c.Opens.AddMinutes(1);
            Assert.Equal(c.Pays, lobby.Collect());
            Assert.False(panel.GameObject.ActiveSelf, "the panel stayed open after its reward");
        }
        else
        {
            // A reward the ads facade reports once the day's five are paid (a video begun before the last one ended).
            panel.afterAD();
            lobby.Seconds(0.5f);
            Assert.False(FreeChipsLobby.RewardShowing(lobby), "a sixth video paid");
        }
        Assert.Equal((dayAfter, c.TimesAfter), (GameData.instance.ADREWAR, GameData.instance.ADREWARTIMES));
        // The fifth video, for example, leaves 50,000 + 72,000 = 122,000 chips; a refused sixth
        // leaves 50,000.
        Assert.Equal(50_000 + c.Pays, GameData.instance.Money);
    }
}
