extern alias GameApp;
using Engine;
using KestTienLenPoker;
using TienLenGame = GameApp::Game;

namespace Game.Tests.TienLen;

/// <summary>The table's flow from the page's opening to the first hand, and between hands.</summary>
public class TableFlowTests
{
    [Fact]
    public void ThePageSeatsTheUserDealsThirteenCardsEachAndStartsTheTurns()
    {
        using var t = new TienLenTable();
        Assert.Equal(TienLenGame.Ready, t.Game.stage);
        Assert.Equal(4, t.Game.playerCount);
        Assert.Contains(t.User, t.Game.playerList);
        t.UntilPlay();
        Assert.Equal(t.Game.playerCount, t.Game.playerList.Count);
        Assert.All(t.Game.playerList, p => Assert.Equal(13, p.pokerList.Count));
        Assert.Equal(52, t.Game.playerList.SelectMany(p => p.pokerList).Distinct().Count());
        // The ring runs by seat, and no two players share a head picture.
        Assert.Equal(new[] { 0, 1, 2, 3 }, t.Game.playerList.Select(p => p.index));
        Assert.All(t.Game.playerList, p => Assert.Same(t.Game.playerList[(t.Game.playerList.IndexOf(p) + 1) % 4], p.next));
        Assert.Equal(4, t.Game.playerList.Select(p => p.headimg).Distinct().Count());
    }

    /// <summary>
    /// A table of three with one robot: the digits 5 to 1 count down a second each and the two seated players are
    /// dealt; an arrival during the count-down fills the table and it deals a second after.
    /// </summary>
    [Theory]
    [InlineData(-1, 5f, 2)]
    [InlineData(2, 3f, 3)]
    public void TheCountDownDealsAtItsEndOrASecondAfterTheTableFills(int arrivalAt, float dealAfter, int dealt)
    {
        var draws = new TableDraws { FloatDefault = 0.99f };
        using var t = new TienLenTable(seats: 3, random: draws);
        Assert.Equal(2, t.Game.playerList.Count);
        var digits = new List<string>();
        var shown = (RectTransform)t.Game.countDown!.Transform.Parent!;
        float start = t.Host.Time.Time;
        while (t.Game.stage == TienLenGame.Ready)
        {
            float since = t.Host.Time.Time - start;
            // One draw below one half brings the robot for the free seat.
            draws.FloatDefault = arrivalAt >= 0 && since > arrivalAt - 0.5f && t.Game.playerList.Count < 3 ? 0.1f : 0.99f;
            var digit = shown.GameObject.ActiveSelf ? t.Game.countDown.Sprite?.Name : null;
            if (digit is not null && (digits.Count == 0 || digits[^1] != digit)) digits.Add(digit);
            Assert.True(since < 10f, "the table never dealt");
            t.Host.RunFrame();
        }
        float took = t.Host.Time.Time - start;
        Assert.InRange(took, dealAfter - 0.1f, dealAfter + 0.2f);
        Assert.Equal(dealt, t.Game.playerList.Count);
        // An arrival hides the count-down at once: its last digit is the one shown the second before.
        var expected = Enumerable.Range(0, arrivalAt < 0 ? 5 : arrivalAt).Select(k => Resources.Load<Sprite>(TienLenSprites.Digit(5 - k))!.Name).ToList();
        Assert.Equal(expected, digits);
        Assert.False(shown.GameObject.ActiveSelf);
    }

    [Fact]
    public void ARobotThatWonTheLastHandAndLeavesLeadsNoMore()
    {
        using var t = TienLenTable.Full(Deals.Plain);
        var robot = t.Seat(2);
        t.Game.lastWinner = robot;
        t.Game.RobotLeaveRoom_index(2);
        Assert.Null(t.Game.lastWinner);
        Assert.DoesNotContain(robot, t.Game.playerList);
        Assert.DoesNotContain(robot.headimg, t.Game.avatars);
        Assert.False(robot.pui!.state);
        Assert.False(robot.pui.GameObject.ActiveSelf);
        // The user is no robot to leave.
        t.Game.RobotLeaveRoom_index(0);
        Assert.Contains(t.User, t.Game.playerList);
    }

    [Fact]
    public void BetweenHandsARobotShortOfChipsLeaves()
    {
        using var t = TienLenTable.Full(Deals.SixPairs);
        t.UntilPlay();
        t.Seat(1).money = 0;
        t.Until(() => t.Game.stage == TienLenGame.Ready, 60f, "the end of the hand");
        t.Run(0.1f);
        Assert.DoesNotContain(t.Seat(1), t.Game.playerList);
        Assert.False(t.Seat(1).pui!.state);
        Assert.Contains(t.User, t.Game.playerList);
    }

    /// <summary>
    /// The user without chips is put out when the hand is over: the page leaves for home, told so, and that is the
    /// end of it even when he had also asked to leave after the hand (the put-out flag stays).
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AUserWithoutChipsIsPutOutOnce(bool leavingAnyway)
    {
        using var t = TienLenTable.Full(Deals.SixPairs, home: true, beforeOpen: () => KestTienLenPokeGame.getInstance()!.player!.reFreshMoney(0));
        t.UntilPlay();
        if (leavingAnyway) t.Game.manager!.onQuitBtnClick();
        Assert.Equal(leavingAnyway, t.Game.waitToExit);
        var central = KestTienLenPokeGame.getInstance()!;
        t.Until(() => t.Host.Scenes.ActiveScene?.Name == GamePageUIManager.HomeScene, 60f, "the way home");
        t.Run(2f);
        Assert.True(central.kickOut);
        Assert.False(central.winAndOut);
    }

    [Fact]
    public void LeavingDuringAHandWaitsForItsEndAndPressingAgainStays()
    {
        using var t = TienLenTable.Full(Deals.SixPairs, home: true);
        t.UntilPlay();
        var page = t.Game.manager!;
        page.onQuitBtnClick();
        Assert.True(t.Game.waitToExit);
        Assert.Same(Resources.Load<Sprite>(MenuSprites.IconWait), t.Game.leftBtn!.Sprite);
        Assert.True(page.toast!.GameObject.ActiveSelf);
        t.Run(1.6f);
        Assert.False(page.toast.GameObject.ActiveSelf);

        page.onQuitBtnClick();
        Assert.False(t.Game.waitToExit);
        Assert.Same(Resources.Load<Sprite>(MenuSprites.IconLeave), t.Game.leftBtn.Sprite);
        Assert.False(page.toast.GameObject.ActiveSelf);

        page.onQuitBtnClick();
        Assert.Equal(TienLenGame.PlayStage, t.Game.stage);
        t.Until(() => t.Host.Scenes.ActiveScene?.Name == GamePageUIManager.HomeScene, 60f, "the way home");
        var central = KestTienLenPokeGame.getInstance()!;
        Assert.False(central.kickOut);
        Assert.True(central.fromGame);
    }

    [Fact]
    public void WithoutAHomePageLeavingFailsSoftlyAndTheTablePlaysOn()
    {
        using var t = TienLenTable.Full(Deals.SixPairs);
        t.UntilPlay();
        t.Game.manager!.onQuitBtnClick();
        Assert.True(t.Game.waitToExit);
        // The hand ends, the way out is missing: the user stays, his wish to leave is dropped, the next hand comes.
        t.Until(() => t.Game.stage == TienLenGame.Ready, 60f, "the wait for the next hand");
        t.UntilPlay(30f);
        Assert.False(t.Game.waitToExit);
        Assert.True(t.Host.Log.Contains(LogLevel.Warning, "no home page"));
    }
}
