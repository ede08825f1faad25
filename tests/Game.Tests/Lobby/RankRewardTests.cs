/*
 * Follows last week's rank reward from the moment it is owed until its chips are in the balance. A
 * test either asks for it with DelayGetLeaderBoardReward or starts the app with last week's stamp
 * and a rank saved. The place is then listed in OwedRankRewards, the cup plays after a wait, and
 * the pop-up shows the prize, which is credited when Collect taps its button. Places count from 0,
 * so 0 is the first. The owed list is part of the saved data, so a test that spans several starts
 * has to give them one data folder.
 */
using Engine;
using Game.Tests.Core;
using KestTienLenPoker;

namespace Game.Tests.Lobby;

/// <summary>
/// Last week's rank reward on the home page: which places earn it and how much, how it waits for the page's other
/// pop-ups, the cup before it, and that it is paid once: owed in the saved data until its pop-up credits it.
/// </summary>
public class RankRewardTests
{
    /// <summary>A place index and what it earns (0: nothing).</summary>
    public static TheoryData<int, long> Places => new()
    {
        { 0, 35_000 },
        { 1, 30_000 },
        { 2, 25_000 },
        { 3, 0 },
        { -1, 0 },
        { 999, 0 },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void TheTopThreePlacesGetTheCupThenTheirPrizeWithTheirMessageAndCrown(int place, long prize)
    {
        using var lobby = PanelHome.Start();
        var home = lobby.Home;
        var cup = home.boardRewardCtrl!;
        var popup = home.getMoney!;
        long before = lobby.Chips();
        home.DelayGetLeaderBoardReward(place);
        if (prize == 0)
        {
            // There is no event to wait for when nothing is earned, so five seconds are let pass
            // before checking that neither the cup nor the pop-up came.
            lobby.Seconds(5f);
            Assert.False(cup.GameObject.ActiveSelf);
            Assert.False(popup.GameObject.ActiveSelf);
            Assert.Empty(HomePageUIManager.OwedRankRewards());
            return;
        }
        // The debt is recorded at once, before the wait and the cup, so that leaving during either
        // of them loses nothing.
        Assert.Equal(new[] { place }, HomePageUIManager.OwedRankRewards());
        // The checks at 0.9 s and 1.2 s enclose the one-second wait before the cup.
        lobby.Seconds(0.9f);
        Assert.False(cup.GameObject.ActiveSelf, "the cup came before the second's wait");
        lobby.Seconds(0.3f);
        Assert.True(cup.GameObject.ActiveSelf);
        Assert.Same(cup.CupOf(place), cup.icon!.Sprite);
        Assert.False(popup.GameObject.ActiveSelf, "the pop-up came with the cup");

        lobby.Until(() => popup.GameObject.ActiveSelf, 4f, "the reward pop-up");
        Assert.False(cup.GameObject.ActiveSelf);
        Assert.Equal(prize, popup.GetNumber);
        Assert.True(popup.waitForSlect);
        // The message keys count from 1 and the places from 0, so place 0 reads the key ending in
        // rewardtext1.
        Assert.Equal(LobbyHost.Text("Home.leaderboard.rewardtext" + (place + 1)), popup.msgText!.Content);
        Assert.Same(home.leaderBoardHolder!.worldWeeklyScrollView!.template!.CrownOf(place), popup.msgobj!.Sprite);
        // Showing the prize does not settle it. The place leaves the list only with the credit, or
        // a player who quit at this point would lose the chips.
        Assert.Equal(new[] { place }, HomePageUIManager.OwedRankRewards());

        lobby.Collect();
        Assert.Equal(before + prize, lobby.Chips());
        Assert.Empty(HomePageUIManager.OwedRankRewards());
        lobby.Seconds(3f);
        Assert.False(popup.GameObject.ActiveSelf, "the reward came again");
    }

    [Fact]
    public void TheRewardWaitsForTheSignInBoardAndForAPopUpThatHoldsAReward()
    {
        using var lobby = PanelHome.Start(signedToday: false);
        var home = lobby.Home;
        var cup = home.boardRewardCtrl!;
        Assert.NotNull(home.showSignCoro);
        // The reward is asked for while the sign-in coroutine is still held, and three seconds is
        // well past the usual one-second wait, so only the board can be keeping the cup back.
        home.DelayGetLeaderBoardReward(2);
        lobby.Seconds(3f);
        Assert.True(home.signDialog!.GameObject.ActiveSelf);
        Assert.False(cup.GameObject.ActiveSelf, "the cup came over the sign-in board");

        // A prize waiting for the player's choice holds the pop-up: the rank reward must not take it over.
        home.signDialog.GameObject.SetActive(false);
        lobby.Central.sendUpdateMoney(40_000, null, true, null, "Claim", true, "", null, null);
        lobby.Seconds(3f);
        Assert.False(cup.GameObject.ActiveSelf, "the cup came over an uncollected prize");
        // The balance is read with the 40,000 shown but not collected. The sums below therefore
        // also prove that each prize is credited on collection: first 40,000, then 25,000 for
        // place 2.
        long before = lobby.Chips();
        lobby.Collect();
        Assert.Equal(before + 40_000, lobby.Chips());

        lobby.Until(() => cup.GameObject.ActiveSelf, 2f, "the cup");
        lobby.Until(() => home.getMoney!.GameObject.ActiveSelf, 4f, "the rank reward");
        Assert.Equal(25_000, home.getMoney!.GetNumber);
        lobby.Collect();
        Assert.Equal(before + 40_000 + 25_000, lobby.Chips());
    }

    [Fact]
    public void LastWeeksRewardStaysOwedUntilCollectedAcrossStartsAndIsPaidOnce()
    {
        using var folder = new TempFolder();
        int thisWeek = RankingWeek.Id(LobbyHost.Wednesday);
        void LastWeekSecond()
        {
            // A saved week id 7 below the current one makes the next start see a new week. The
            // saved rank 1 is an index from 0, so it means second place and 30,000.
            GameData.instance.UPDATEDATE_WEEK = thisWeek - 7;
            GameData.instance.RankWin = 1;
        }

        // The new week's start shows the reward; the player leaves before collecting it.
        using (var first = PanelHome.Start(before: LastWeekSecond, dataFolder: folder.Path))
        {
            first.Until(() => first.Home.getMoney!.GameObject.ActiveSelf, 5f, "last week's reward");
            Assert.Equal(30_000, first.Home.getMoney!.GetNumber);
            // The week stamp has already moved on although nothing was collected, so the next
            // start cannot find the reward by comparing weeks; only the owed list still carries
            // it.
            Assert.Equal(thisWeek, GameData.instance.UPDATEDATE_WEEK);
        }

        long before;
        // No rank or week is set up this time, and PanelHome keeps the saved balance, so the
        // reward can come only from what the first start left behind.
        using (var second = PanelHome.Start(dataFolder: folder.Path))
        {
            Assert.Equal(new[] { 1 }, HomePageUIManager.OwedRankRewards());
            before = second.Chips();
            second.Until(() => second.Home.getMoney!.GameObject.ActiveSelf, 5f, "the reward still owed");
            Assert.Equal(30_000, second.Home.getMoney!.GetNumber);
            second.Collect();
            Assert.Equal(before + 30_000, second.Chips());
            second.Seconds(0.1f);
        }

        using var third = PanelHome.Start(dataFolder: folder.Path);
        Assert.Empty(HomePageUIManager.OwedRankRewards());
        third.Seconds(5f);
        Assert.False(third.Home.getMoney!.GameObject.ActiveSelf, "the reward was paid twice");
        Assert.Equal(before + 30_000, third.Chips());
    }

    [Fact]
    public void ACupShownAgainWhileItPlaysStartsOverAndOnlyTheLastCallbackRuns()
    {
        using var lobby = PanelHome.Start();
        var cup = lobby.Home.boardRewardCtrl!;
        var calls = new List<int>();
        cup.Show(0, () => calls.Add(0));
        lobby.Seconds(1.2f);
        float risen = cup.icon!.Transform.LocalScale.X;
        // The second call comes while the first cup is still playing. It has to stop that run, or
        // the first callback would also fire and put a 0 in the list.
        cup.Show(2, () => calls.Add(2));
        Assert.Same(cup.icon3, cup.icon.Sprite);
        Assert.True(cup.icon.Transform.LocalScale.X < risen, "the cup did not start over from nothing");
        lobby.Seconds(3f);
        Assert.Equal(new[] { 2 }, calls);
        Assert.Null(cup.showCoro);
        // It ends as high as the pop-up's message icon.
        Assert.Equal(GetLeaderBoardRewardCtrl.IconHeight, cup.icon.Sprite!.Height * cup.icon.Transform.LocalScale.Y, 2);
    }
}
