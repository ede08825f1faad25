extern alias GameApp;
using Engine;
using TienLenGame = GameApp::Game;

namespace Game.Tests.TienLen;

/// <summary>The deal: the shuffle, thirteen cards each, the leader, instant wins and the seats' card areas.</summary>
public class DealTests
{
    private static string Hand(PlayerTL p) => Cards.Text(p.pokerList.OrderBy(c => c.number).ThenBy(c => c.type));

    private static string Sorted(string hand) => Cards.Text(Cards.Of(hand).OrderBy(c => c.number).ThenBy(c => c.type));

    [Fact]
    public void TheSameDrawsDealTheSameHandsAndOtherDrawsOtherHands()
    {
        string[] Deal(int seed)
        {
            using var t = new TienLenTable(seed);
            t.UntilPlay();
            Assert.All(t.Game.playerList, p => Assert.Equal(13, p.pokerList.Count));
            return t.Game.playerList.Select(Hand).ToArray();
        }
        Assert.Equal(Deal(11), Deal(11));
        Assert.NotEqual(Deal(11), Deal(12));
    }

    [Fact]
    public void TheHolderOfThe3OfSpadesLeadsAndMustPlayIt()
    {
        using var t = TienLenTable.Full(Deals.Plain);
        t.UntilPlay();
        Assert.Equal(Deals.Plain.Select(Sorted), t.Game.playerList.Select(Hand));
        Assert.Same(t.User, t.Game.first);
        Assert.Same(t.User, t.Game.currentPlayer);
        Assert.True(t.Game.spade3First);
        // The hint offers the one group that holds the 3 of spades: the grouping put it into the straight 3 to K,
        // not with the 3 of clubs. Passing is not offered.
        Assert.Equal("3s 4d 5h 6s 7c 8d 9h 10s Jc Qd Kh", Cards.Text(Assert.Single(t.Game.forHintList)));
        Assert.False(t.Game.passBtn!.Interactable);

        int sent = 0;
        t.Game.Recorded += _ => sent++;
        t.Tap(t.Card("4d"));
        t.User.PlayByPokerList();
        Assert.Equal(0, sent);
        Assert.True(t.User.InvalidPlayShowing);
        Assert.True(t.Game.spade3First);
        Assert.Contains(t.Card("4d"), t.User.pokerList);

        t.Tap(t.Card("4d"));
        t.Tap(t.Card("3s"));
        t.User.PlayByPokerList();
        Assert.Equal(1, sent);
        Assert.False(t.Game.spade3First);
        Assert.Equal(12, t.User.pokerList.Count);
    }

    [Fact]
    public void TwoInstantWinnersAreDealtAgainAndASingleOneTakesTheHandDoubled()
    {
        var draws = new TableDraws().Deal(new[] { 0, 1, 2, 3 }, Deals.TwoInstantWinners).Deal(new[] { 0, 1, 2, 3 }, Deals.SixPairs);
        using var t = new TienLenTable(random: draws);
        while (t.Game.playerList.Count < 4) t.Game.AddOneRobot();
        t.Game.lastWinner = null;
        var chips = t.Game.playerList.ToDictionary(p => p, p => p.money);
        int plays = 0;
        t.Game.Recorded += c => plays += c.cgType == CardGroupType.win ? 0 : 1;

        t.UntilPlay();
        // The first deal had two winners and was never shown: the hands are the second deal's, and seat 2's six
        // pairs have left its hand for the table.
        Assert.Same(t.Seat(2), t.Game.winner_tianhu);
        foreach (int k in new[] { 0, 1, 3 }) Assert.Equal(Sorted(Deals.SixPairs[k]), Hand(t.Seat(k)));
        Assert.Equal("Kd", Hand(t.Seat(2)));

        t.UntilResult(30f);
        t.Until(() => t.Game.stage == TienLenGame.Ready, 30f, "the wait for the next hand");
        Assert.Equal(0, plays);
        Assert.Same(t.Seat(2), t.Game.lastWinner);
        // Losers still hold 13 cards: 2 × (1 + their 2s): none, two black, two red.
        var paid = t.Game.playerList.ToDictionary(p => p.index, p => p.money - chips[p]);
        Assert.Equal(new Dictionary<int, long> { [0] = -2, [1] = -6, [2] = 18, [3] = -10 }, paid);
    }

    [Fact]
    public void TheLeadersOwnInstantWinsCountForTheLeaderOnly()
    {
        // Pairs of 3, 4 and 5 with the 3 of spades: an instant win for the seat that leads, and for nobody else.
        string[] deal =
        {
            "3s 3c 4s 4c 5s 5c 7d 8h 9s 10c Jd Qh Kc",
            "4d 7s 8s 9h 10d 10h Js Jc Qc Qd Kd As 2h",
            "3h 4h 6c 6d 7c 8c 9c Jh Ks Ac Ah 2c 2d",
            "3d 5d 5h 6s 6h 7h 8d 9d 10s Qs Kh Ad 2s",
        };
        using (var leads = TienLenTable.Full(deal))
        {
            leads.UntilPlay();
            Assert.Same(leads.User, leads.Game.winner_tianhu);
        }
        using var follows = TienLenTable.Full(deal);
        follows.Game.lastWinner = follows.Seat(1);
        follows.UntilPlay();
        Assert.Null(follows.Game.winner_tianhu);
        Assert.Same(follows.Seat(1), follows.Game.currentPlayer);
    }

    [Fact]
    public void EverySeatedRobotShowsItsCardAreaWhenASeatBetweenThemIsEmpty()
    {
        // Nobody arrives: only seats 1 and 3 sit with the user at the table of four.
        var draws = new TableDraws { FloatDefault = 0.99f };
        using var t = new TienLenTable(random: draws);
        foreach (int k in new[] { 1, 3 })
            if (t.Seat(k).pui is not { state: true }) t.Game.AddRobot(t.Seat(k));
        t.Game.RobotLeaveRoom_index(2);
        Assert.Equal(new[] { 0, 1, 3 }, t.Game.playerList.Select(p => p.index).OrderBy(i => i));

        t.Until(() => t.Game.stage == TienLenGame.Deal, 10f, "the deal");
        t.Until(() => t.Game.cards.GameObject.ActiveSelf, 3f, "the deck on the table");
        Assert.True(t.Seat(1).pui!.showCard.GameObject.ActiveSelf);
        Assert.True(t.Seat(3).pui!.showCard.GameObject.ActiveSelf);
        Assert.False(t.Seat(2).pui!.GameObject.ActiveSelf);
        t.UntilPlay();
        Assert.Equal(new[] { "13", "13" }, new[] { t.Seat(1), t.Seat(3) }.Select(p => p.pui!.left.Content));
    }
}
