/*
 * Sends chosen cards through PlayerTL.HandleList and checks the verdict as well as the state it
 * leaves behind. The usual path is to deal hands, let seat 1 make a play where there is one to
 * beat, fetch seat 0's cards with GetListByList and hand them to HandleList. An accepted play
 * returns true and shows up in table.Sent; a refused one returns false, leaves the cards in the
 * hand and logs a reason. CompareTwoObj, the comparison of two plays, is also tested directly.
 */
using Engine;

namespace Game.Tests.TienLen;

/// <summary>The check of a chosen play: following, chops, the first lead, passes, and the cards going back on refusal.</summary>
public class PlayCheckTests
{
    /// <summary>Play to beat (made by seat 1), the answer of seat 0, and whether the answer is accepted.</summary>
    public static TheoryData<string, string, bool> Answers => new()
    {
        // Singles: rank, then suit.
        { "9c", "9d", true },
        { "9d", "9c", false },
        { "9h", "10s", true },
        { "2s", "2h", true },
        { "2h", "As", false },
        // Pairs and triples by their highest card: 9c 9h beats 9s 9d.
        { "9s 9d", "9c 9h", true },
        { "9c 9h", "9s 9d", false },
        { "5s 5c 5d", "6s 6c 6d", true },
        { "6s 6c 6d", "5s 5c 5h", false },
        // Straights of one length by their top card.
        { "6s 7s 8d", "6c 7c 8h", true },
        { "6c 7c 8h", "6s 7s 8d", false },
        { "5s 6s 7s", "4h 5h 6h", false },
        { "3s 4s 5s", "4c 5c 6c 7c", false },
        { "4c 5c 6c 7c", "Qs Ks Ah", false },
        // Other kinds never follow.
        { "9h", "10s 10c", false },
        { "10s 10c", "Jd", false },
        { "3s 4s 5s", "6s 6c 6d", false },
        // Chops of a single 2: every bomb.
        { "2d", "3s 3c 4d 4h 5s 5d", true },
        { "2h", "7s 7c 7d 7h", true },
        { "2h", "7s 7c 8d 8h 9s 9d 10c 10h", true },
        // Chops of a pair of 2s: not three consecutive pairs.
        { "2s 2h", "3s 3c 4d 4h 5s 5d", false },
        { "2s 2h", "7s 7c 7d 7h", true },
        { "2s 2h", "7s 7c 8d 8h 9s 9d 10c 10h", true },
        // Nothing chops three 2s, nor a play without a 2.
        { "2s 2c 2h", "7s 7c 7d 7h", false },
        { "2s 2c 2h", "7s 7c 8d 8h 9s 9d 10c 10h", false },
        { "Ah", "7s 7c 7d 7h", false },
        { "Ks Kh", "7s 7c 7d 7h", false },
        // Bomb on bomb: class, then top card.
        { "As Ac Ad Ah", "3s 3c 4d 4h 5s 5d 6c 6h", true },
        { "Js Jc Qd Qh Ks Kd", "3s 3c 3d 3h", true },
        { "3s 3c 3d 3h", "Js Jc Qd Qh Ks Kd", false },
        { "As Ac Ad Ah", "2s 2c 2d 2h", true },
        { "2s 2c 2d 2h", "As Ac Ad Ah", false },
        { "3s 3c 4d 4h 5s 5d", "4s 4c 5c 5h 6s 6d", true },
        { "4s 4c 5c 5h 6s 6h", "4d 4h 5s 5d 6c 6d", false },
    };

    [Theory, MemberData(nameof(Answers))]
    public void AnAnswerFollowsByKindAndHeightOrChopsA2(string toBeat, string answer, bool accepted)
    {
        // Seat 0 holds exactly the answer and seat 1 exactly the play to beat, so the hand counts
        // below show directly whether the cards left the hand.
        var table = TestTable.Deal(answer, toBeat);
        var answering = table[0];
        var last = Cards.Play(toBeat);
        table[1].SendPoker(last);
        // The play was built from the card text and not taken out of the hand, so the hand is
        // emptied separately.
        table[1].pokerList.Clear();
        table.Turn(answering);

        // The answer is judged against this very play object; if the seat saw no last play, it
        // would be leading and the rows would prove nothing about following.
        Assert.Same(last, answering.GetLastObj());
        // Cards.Of returns the same card objects that were dealt, so the seat can find them in its
        // hand. HandleList takes loose items, hence the cast.
        bool result = answering.HandleList(answering.GetListByList(Cards.Of(answer))!.Cast<object>().ToList());

        Assert.Equal(accepted, result);
        // Seat 1's play is already the first entry, so a refusal leaves the count at 1.
        Assert.Equal(accepted ? 2 : 1, table.Sent.Count);
        Assert.Equal(accepted ? 0 : Cards.Of(answer).Count, answering.pokerList.Count);
        // The seat's analyser follows the hand both ways.
        Assert.Equal(answering.pokerList.Count, table.gameInfo.seatHands[0]!.theCards.Count);
        if (accepted) Assert.Same(answering, table.Sent[^1].player);
    }

    [Fact]
    public void TheComparisonFollowsTheCardOrderOnHandBuiltPlays()
    {
        // True means that the first play beats the second. The ranks are equal here, so the top
        // cards decide: 9h over 9d.
        Assert.True(PlayerTL.CompareTwoObj(Cards.Play("9c 9h"), Cards.Play("9s 9d")));
        Assert.True(PlayerTL.CompareTwoObj(Cards.Play("6c 7c 8h"), Cards.Play("6s 7s 8d")));
        // The bomb class outranks height: four pairs from 3 to 6 beat even four 2s, and the
        // reverse call must fail.
        Assert.True(PlayerTL.CompareTwoObj(Cards.Play("3s 3c 4d 4h 5s 5d 6c 6h"), Cards.Play("2s 2c 2d 2h")));
        Assert.False(PlayerTL.CompareTwoObj(Cards.Play("2s 2c 2d 2h"), Cards.Play("3s 3c 4d 4h 5s 5d 6c 6h")));
        Assert.False(PlayerTL.CompareTwoObj(CardGroupData.Pass(), CardGroupData.Pass()));
    }

    /// <summary>
    /// The lines say "must be greater than 9", "the kind is not oneList" and "the kind is not one".
    /// The second row shows that a straight of another length is reported as a wrong kind, although
    /// it is a straight too.
    /// </summary>
    [Theory]
    [InlineData("9d", "9c", "必须大于 9")]
    [InlineData("3s 4s 5s", "4c 5c 6c 7c", "牌型不是 oneList!")]
    [InlineData("9h", "10s 10c", "牌型不是 one!")]
    public void ARefusedAnswerGoesBackToTheHandSortedAndLogsWhy(string toBeat, string answer, string line)
    {
        var table = TestTable.Deal(answer + " 3s Kh", toBeat);
        table[1].SendPoker(Cards.Play(toBeat));
        var seat = table[0];
        // A copy is needed because the hand list itself changes during the attempt; comparing it
        // with itself would prove nothing.
        var before = seat.pokerList.ToList();
        // Capturing has to start before HandleList, or the reason for the refusal would be missed.
        using var log = Log.Capture();

        Assert.False(seat.HandleList(seat.GetListByList(Cards.Of(answer))!.Cast<object>().ToList()));

        Assert.Equal(before, seat.pokerList);
        Assert.True(log.Contains(LogLevel.Info, line));
    }

    [Fact]
    public void ChosenCardsThatFormNoPlayGoBack()
    {
        var table = TestTable.Deal("7d 8d 3s", "Kh");
        var seat = table[0];
        using var log = Log.Capture();
        Assert.False(seat.HandleList(seat.GetListByList(Cards.Of("7d 8d"))!.Cast<object>().ToList()));
        // The hand was dealt as 7d 8d 3s, so the expected text shows that it ends up in card order
        // after the refusal.
        Assert.Equal("3s 7d 8d", Cards.Text(seat.pokerList));
        Assert.True(log.Contains(LogLevel.Info, "牌型错误!"));
        // A null list stands for cards the seat does not hold. It is refused with its own message,
        // "you do not have this card", and does not throw.
        Assert.False(seat.HandleList(null));
        Assert.True(log.Contains(LogLevel.Info, "你没有此牌!"));
        Assert.Empty(table.Sent);
    }

    [Fact]
    public void TheFirstLeadMustHoldThe3OfSpadesAndClearsTheRule()
    {
        var table = TestTable.Deal("3s 4s 5s 6s 9h", "Kh");
        table.spade3First = true;
        var seat = table[0];
        using var log = Log.Capture();

        // 4-5-6 is a valid straight, so only the missing 3 of spades can refuse it. The rule must
        // stay set after the refusal, or the next try could lead without that card.
        Assert.False(seat.HandleList(seat.GetListByList(Cards.Of("4s 5s 6s"))!.Cast<object>().ToList()));
        Assert.True(table.spade3First);
        Assert.True(log.Contains(LogLevel.Info, "首轮出牌要带黑桃三"));
        Assert.Equal(5, seat.pokerList.Count);

        // The second try works only because the refusal put the cards back, and the accepted lead
        // switches the rule off.
        Assert.True(seat.HandleList(seat.GetListByList(Cards.Of("3s"))!.Cast<object>().ToList()));
        Assert.False(table.spade3First);
        Assert.Equal("3s", Cards.Text(table.Sent.Single().list));
    }

    [Fact]
    public void WithoutTheRuleALeadMayBeAnyPlay()
    {
        var table = TestTable.Deal("3s 4s 5s 6s 9h", "Kh");
        var seat = table[0];
        // The same hand and straight as in the test above, but with the rule not switched on, so
        // the lead goes through.
        Assert.True(seat.HandleList(seat.GetListByList(Cards.Of("4s 5s 6s"))!.Cast<object>().ToList()));
        Assert.Equal(CardGroupType.oneList, table.Sent.Single().cgType);
    }

    [Fact]
    public void APassIsAcceptedAlsoWhenTheSeatLeads()
    {
        var table = TestTable.Deal("3s 4s", "Kh");
        table.spade3First = true;
        // The rule about the 3 of spades is on and the seat holds that card, yet the pass is
        // accepted and both cards stay in the hand.
        Assert.True(table[0].HandleList(PlayerTL.GetListByString("pass")));
        Assert.Equal(CardGroupType.pass, table.Sent.Single().cgType);
        Assert.Equal(2, table[0].pokerList.Count);
    }
}
