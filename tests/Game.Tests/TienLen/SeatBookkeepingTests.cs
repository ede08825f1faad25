/*
 * Checks how a seat finds the play it must beat, gives up cards for a play, and keeps the
 * analyser's copy of its hand equal to its own list. Each test deals small hands onto a TestTable,
 * drives a seat directly, then reads the seat, the table's sent plays and gameInfo.seatHands. The
 * hand lives in two places, pokerList and theCards, so the removal tests look at both. The last
 * test works on the analyser alone, without a table.
 */
using Engine;

namespace Game.Tests.TienLen;

/// <summary>The seat's hand bookkeeping: the play to beat round the ring, robot plays, and the analyser kept in step.</summary>
public class SeatBookkeepingTests
{
    [Fact]
    public void ThePlayToBeatIsTheLatestPlayWalkingBackRoundTheRing()
    {
        var table = TestTable.Deal("3s 4s", "5s 6s", "7s 8s", "9s 10s");
        Assert.Null(table[0].GetLastObj());
        table[0].SendPoker(Cards.Play("3s"));
        table[1].SendPoker(Cards.Play("5s"));
        table[2].SendPoker(CardGroupData.Pass());
        // Seat 3 walks back past seat 2's pass to seat 1's 5s; seat 0's own 3s lies further back
        // and is not reached.
        Assert.Equal("5s", Cards.Text(table[3].GetLastObj()!.list));
        table[3].SendPoker(CardGroupData.Pass());
        Assert.Equal("5s", Cards.Text(table[0].GetLastObj()!.list));
        table[0].SendPoker(CardGroupData.Pass());
        // Every other seat passed on seat 1's play: seat 1 leads again.
        Assert.Null(table[1].GetLastObj());
    }

    [Fact]
    public void ARobotPlayTakesItsCardsClearsTheFirstLeadAndIsSent()
    {
        var table = TestTable.Deal("3s 4c 5d 9h", "Kd");
        table.spade3First = true;
        var seat = table[0];
        var play = CardGroupData.Of(CardGroupType.oneList, Cards.Of("3s 4c 5d"));
        Assert.True(seat.DeleteFromPokerListAndSendByObj(play));
        Assert.False(table.spade3First);
        Assert.Same(play, table.Sent.Single());
        Assert.Same(play, seat.lastSendCGD);
        Assert.Equal("9h", Cards.Text(seat.pokerList));
        Assert.Equal("9h", Cards.Text(table.gameInfo.seatHands[0]!.theCards));
    }

    [Fact]
    public void ARobotPlayNamingACardNotHeldIsNotSentAndTheHandIsRestored()
    {
        var table = TestTable.Deal("3s 4c 5d 9h", "Kd");
        table.spade3First = true;
        var seat = table[0];
        // The hand holds 5d, not 5h, so 3s and 4c can be matched before the third card fails. A
        // refused play must therefore leave no trace in the hand, the lead flag or lastSendCGD.
        Assert.False(seat.DeleteFromPokerListAndSendByObj(CardGroupData.Of(CardGroupType.oneList, Cards.Of("3s 4c 5h"))));
        Assert.Empty(table.Sent);
        Assert.True(table.spade3First);
        Assert.Null(seat.lastSendCGD);
        Assert.Equal("3s 4c 5d 9h", Cards.Text(seat.pokerList));
        // Sorted first, so the analyser's cards may come back in any order.
        Assert.Equal("3s 4c 5d 9h", Cards.Text(table.gameInfo.seatHands[0]!.theCards.OrderBy(c => c.number)));
    }

    [Fact]
    public void APassIsSentAsItIs()
    {
        var table = TestTable.Deal("3s", "Kd");
        Assert.True(table[0].DeleteFromPokerListAndSendByObj(CardGroupData.Pass()));
        Assert.Equal(CardGroupType.pass, table.Sent.Single().cgType);
        Assert.Single(table[0].pokerList);
    }

    [Fact]
    public void AHandAndAnalyserDriftingApartIsLogged()
    {
        var table = TestTable.Deal("3s 4c 5d", "Kd");
        using var log = Log.Capture();
        // A newly built Poker(3, 0) finds the held 3s, so the lookup goes by value, and the seat
        // returns its own card object.
        Assert.Same(Cards.Card("3s"), table[0].GetAndDeleteOnePokerByNumber(new Poker(3, 0)));
        Assert.False(log.Contains(LogLevel.Info, "here"));
        // The extra 9h goes to the analyser only. Removing 4c then leaves one card in the hand
        // against two there, which triggers the log line.
        table.gameInfo.seatHands[0]!.theCards.Add(Cards.Card("9h"));
        Assert.Same(Cards.Card("4c"), table[0].GetAndDeleteOnePokerByNumber(Cards.Card("4c")));
        Assert.True(log.Contains(LogLevel.Info, "here"));
        Assert.Null(table[0].GetAndDeleteOnePokerByNumber(Cards.Card("4c")));
    }

    [Fact]
    public void TheAnalyserRemovesSubsetsAndCopies()
    {
        var analyser = new LordCards(Cards.Of("3s 4c 5d"));
        using var log = Log.Capture();
        Assert.Equal("3s", Cards.Text(analyser.RemoveSubset(Cards.Of("3s 9h"))));
        Assert.True(log.Contains(LogLevel.Info, "no subset for 9 found"));
        // Scanning after the removal makes the tables describe 4c 5d, so the clone has filled
        // tables to copy.
        analyser.ScanToTable(false, false);
        var copy = new LordCards(new List<Poker>()).Clone(analyser);
        Assert.NotSame(analyser.theCards, copy.theCards);
        Assert.Equal(analyser.theCards, copy.theCards);
        Assert.Equal(2, copy.cardsTable[1, 5]);
        Assert.Equal("5d", Cards.Text(copy.m_fillCards[5]));
    }
}
