using Engine;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>A game at the real frame step from the deal to the settlement with the human seat on its time-out path.</summary>
public class WholeGameTests
{
    [Fact]
    public void AGamePlaysFromTheDealToTheSettlementWithTheHumanTimingOut()
    {
        using var t = TableFixture.Visit(TongitsMode.Normal, seed: 21);
        using var ledger = new ChipLedger(t.Manager);
        long start = t.Record.getTotalMoney();
        int wins = GameData.instance.WinTimes, losses = GameData.instance.LoseTimes;

        // The deal: a banker with 13 cards, 12 for the others, 15 in the stock once the cards have flown.
        t.UntilPlay();
        Assert.Equal(1, t.Seats.Count(s => s.type == PlayerType.Banker));
        Assert.Equal(15, t.Manager.cardCenter!.cardCount);
        Assert.Equal(37, t.Seats.Sum(s => s.cardList!.cards.Count));

        // The human never taps: each of his turns runs out, draws and discards by itself.
        int autoDumps = 0;
        using var log = Log.AddSink(e =>
        {
            if (e.Message.StartsWith("User Auto Dump:", StringComparison.Ordinal)) autoDumps++;
        });
        TongitsGameManager.playingCardProcessLog = true;
        t.UntilEnd();
        Assert.True(autoDumps > 0 || t.User.roundCount <= 1, "the human's turns did not run out into automatic discards");

        Assert.Empty(ledger.Faults);
        Assert.Equal(1, ledger.Games);
        var end = t.Manager.GetState<EndState>();
        Assert.Same(t.Manager.lastWinner, end.winner);
        Assert.Equal(0, end.userPara.total + end.robot1Para.total + end.robot2Para.total);
        Assert.Equal(start + end.userPara.total * t.Manager.bet, t.Record.getTotalMoney());
        Assert.Equal(t.User.coinCount, t.Record.getTotalMoney());
        bool won = end.userEndType == EndDialog.EndType.Win;
        Assert.Equal(wins + (won ? 1 : 0), GameData.instance.WinTimes);
        Assert.Equal(losses + (won ? 0 : 1), GameData.instance.LoseTimes);

        // The end dialog opens after the show-down and goes on to the next deal by itself.
        t.Until(() => DialogManager.instance!.TryGetOpenDialog<EndDialog>(out _), 30f, "end dialog");
        t.Until(() => t.Manager.state is DealCardState, 20f, "next deal");
        Assert.Equal(1, t.Manager.continueCount);
    }
}
