extern alias GameApp;
using TienLenGame = GameApp::Game;

namespace Game.Tests.TienLen;

/// <summary>Turns against the timer, the automatic action when it runs out, and rounds closed by passes.</summary>
public class TurnTests
{
    [Fact]
    public void ALeadLeftToTheTimerPlaysTheLowestCardFifteenSecondsOn()
    {
        using var t = TienLenTable.Full(Deals.Plain);
        t.UntilPlay();
        var timer = t.User.timer!;
        Assert.True(timer.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal("15", timer.Content);
        CardGroupData? sent = null;
        t.Game.Recorded += c => sent ??= c;
        t.Run(5.2f);
        Assert.Equal("10", timer.Content);
        t.Run(9.3f);
        Assert.Null(sent);
        t.Run(1f);
        Assert.Equal("3s", Cards.Text(sent!.list));
        Assert.Same(t.User, sent.player);
        Assert.False(t.Game.spade3First);
        Assert.False(timer.Transform.Parent.GameObject.ActiveSelf);
        Assert.Same(t.Seat(1), t.Game.currentPlayer);
    }

    [Fact]
    public void ATurnLeftToTheTimerWithAPlayToBeatPasses()
    {
        using var t = TienLenTable.Full(Deals.Plain);
        // The user leads the 3 of spades; at his next turn facing a play he lets the time run out.
        t.Until(() => t.Game.stage == TienLenGame.PlayStage && t.Game.currentPlayer == t.User && t.User.GetLastObj() is not null, 200f,
            "a turn of the user with a play to beat");
        CardGroupData? sent = null;
        t.Game.Recorded += c => sent ??= c;
        t.Until(() => sent is not null, 17f, "the timer's action");
        Assert.Equal(CardGroupType.pass, sent!.cgType);
        Assert.True(t.User.pass);
        Assert.True(t.User.pui!.passImage.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Every seat's play, round by round: a pass leaves the seat out until the round ends, the round ends when the turn
    /// comes back to the seat whose play stands, which then leads; the pass marks go half a second later, the table
    /// is swept and the robots remember the round's winning play.
    /// </summary>
    [Fact]
    public void RoundsCloseWhenEverybodyElseHasPassed()
    {
        using var t = TienLenTable.Full(Deals.Plain);
        var log = new List<CardGroupData>();
        t.Game.Recorded += log.Add;
        int rounds = 0;
        t.UntilPlay();
        while (t.Game.stage == TienLenGame.PlayStage)
        {
            int before = log.Count;
            t.Until(() => log.Count > before || t.Game.stage != TienLenGame.PlayStage, 40f, "a play or pass");
            if (t.Game.stage != TienLenGame.PlayStage || log[^1].cgType != CardGroupType.pass) continue;
            var current = t.Game.currentPlayer!;
            if (current.GetLastObj() is not null) continue;
            // The round is over: its winner leads, and the plays of the round lie no more on the table.
            rounds++;
            var standing = log.Last(c => c.cgType != CardGroupType.pass);
            Assert.Same(standing.player, current);
            Assert.All(t.Game.playerList, p => Assert.False(p.pass));
            Assert.Empty(t.Game.showOnTable1);
            Assert.Null(t.Game.biggestCGD);
            Assert.Contains(t.Game.playerList, p => p.pui!.passImage.GameObject.ActiveSelf);
            if (standing.cgType == CardGroupType.two)
                Assert.All(t.Game.playerList.Where(p => p.isRobot), p => Assert.Equal(standing.list[1].number, p.ai!.analysis.typeAndValue_d[0]));
            t.Run(0.9f);
            if (t.Game.currentPlayer == current) Assert.All(t.Game.playerList, p => Assert.False(p.pui!.passImage.GameObject.ActiveSelf));
        }
        Assert.True(rounds >= 2, $"{rounds} rounds");
    }

    [Fact]
    public void APassOnA2TellsTheOtherRobotsThePasserHoldsNoBomb()
    {
        using var t = TienLenTable.Full(Deals.UserGoesOut, userLeads: true);
        t.GoOut();
        // Nobody could answer the straight either, and passes on it say nothing of bombs: what the robots know came
        // from the passes on the pair of 2s.
        t.UntilResult(20f);
        foreach (var robot in t.Game.playerList.Where(p => p.isRobot))
        {
            var others = t.Game.playerList.Where(p => p.isRobot && p != robot).OrderBy(p => p.index);
            Assert.Equal(others, robot.ai!.analysis.noBombs.OrderBy(p => p.index));
        }
    }
}
