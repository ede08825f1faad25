namespace Game.Tests.TienLen;

/// <summary>The candidate plays of a hand against a play to beat, with what each leaves.</summary>
public class CandidateTests
{
    private static List<AINode> Against(TestTable table, string toBeat, bool main2 = false) =>
        table.gameInfo.seatHands[0]!.GetNodesGreaterThan(toBeat == "" ? AINode.Empty() : TienLenAI.AI.NodeOf(Cards.Play(toBeat)), main2);

    [Fact]
    public void AgainstASingleOfTheSameRankTheLowestHigherSuitIsOffered()
    {
        var table = TestTable.Deal("9s 9d 9h 3c", "Kd");
        var node = Assert.Single(Against(table, "9c"));
        Assert.Equal("9d", Cards.Text(node.cards));
        Assert.Equal(3, node.top_type);                 // the top suit held, not the card's
    }

    [Fact]
    public void APairOfTheSameRankTakesACardAboveThePlayFirst()
    {
        var table = TestTable.Deal("9s 9c 9h 4d", "Kd");
        var node = Assert.Single(Against(table, "9d 9s"));  // the pair's top is the 9 of diamonds
        Assert.Equal("9h 9s", Cards.Text(node.cards));
    }

    /// <summary>A hand with three consecutive pairs and four of a kind against plays holding 2s.</summary>
    [Theory]
    [InlineData("2h", "3pairs four")]
    [InlineData("2s 2h", "four")]
    [InlineData("2s 2c 2h", "")]
    [InlineData("Ah", "")]
    public void ChoppingCandidates(string toBeat, string bombs)
    {
        var table = TestTable.Deal("3s 3c 4s 4c 5s 5c 7s 7c 7d 7h", "Kd");
        var found = Against(table, toBeat)
            .Where(n => n.cardType >= AINode.ThreePairs)
            .Select(n => n.cardType == AINode.ThreePairs ? "3pairs" : "four")
            .OrderBy(s => s);
        Assert.Equal(bombs.Split(' ', StringSplitOptions.RemoveEmptyEntries), found);
    }

    /// <summary>
    /// At the top rank of the play to beat, a candidate needs a higher suit only against a play of its own kind: four
    /// consecutive pairs beat three of the same top rank by their class, whatever their suits.
    /// </summary>
    [Theory]
    [InlineData("5s 5c 6s 6c 7s 7c 8s 8c 3d", "6d 6h 7d 7h 8d 8h", "8s 8c 7s 7c 6s 6c 5s 5c")]
    [InlineData("6s 6c 7s 7c 8s 8c 3d", "6d 6h 7d 7h 8d 8h", "")]
    [InlineData("6d 6h 7d 7h 8d 8h 3c", "6s 6c 7s 7c 8s 8c", "8d 8h 7d 7h 6d 6h")]
    public void TheSuitRuleHoldsBetweenPlaysOfOneKindOnly(string hand, string toBeat, string bomb)
    {
        var table = TestTable.Deal(hand, "Kd");
        var bombs = Against(table, toBeat).Where(n => n.IsBomb()).Select(n => Cards.Text(n.cards)).ToList();
        Assert.Equal(bomb == "" ? Array.Empty<string>() : new[] { bomb }, bombs);
    }

    [Fact]
    public void StraightsFollowStraightsOfTheirLengthOnly()
    {
        var table = TestTable.Deal("5s 6s 7s 8s 9c 10c", "Kd");
        var found = Against(table, "4h 5h 6h").Select(n => Cards.Text(n.cards)).OrderBy(s => s).ToList();
        // Written from the top rank down: 7-6-5, 8-7-6, ... ; no 4- or 5-card straight answers a 3-card one.
        Assert.Equal(new[] { "10c 9c 8s", "7s 6s 5s", "8s 7s 6s", "9c 8s 7s" }, found);
    }

    [Fact]
    public void EveryCandidateCarriesTheSplitOfWhatItLeavesInAscendingOrder()
    {
        var table = TestTable.Deal("3s 4c 5d 8s 8h Jd Ks", "Qd");
        var hand = table.gameInfo.seatHands[0]!;
        var before = Cards.Text(hand.theCards);
        var nodes = Against(table, "");

        Assert.Equal(before, Cards.Text(hand.theCards));
        Assert.True(nodes.Count >= 8);
        foreach (var node in nodes)
        {
            var rest = hand.CalcPowerByRemoveNode(node);
            Assert.Same(rest, node.leftHand);
            Assert.Equal(rest.totalPower, node.aggregate);
            Assert.Equal(rest.handNum, node.leftHandNum);
        }
        for (int i = 1; i < nodes.Count; i++)
            Assert.True(nodes[i - 1].aggregate < nodes[i].aggregate + 0.01f, $"{nodes[i - 1]} before {nodes[i]}");
        Assert.Equal(before, Cards.Text(hand.theCards));
    }

    [Fact]
    public void WhenLeadingEachRemainderListsItsOwnCandidates()
    {
        var table = TestTable.Deal("3s 4c 5d 9h 9d", "Qd");
        var nodes = Against(table, "", main2: true);
        // Without the pair of 9s, the run is the whole rest and so its only candidate.
        var pair9 = nodes.Single(n => n.cardType == AINode.Pair);
        Assert.Equal(new[] { "5d 4c 3s" }, pair9.leftHand!.nodeList_all.Select(n => Cards.Text(n.cards)));
        var single9 = nodes.Single(n => n.cardType == AINode.Single && n.value == 9);
        var afterIt = single9.leftHand!.nodeList_all.Select(n => Cards.Text(n.cards)).OrderBy(s => s);
        Assert.Equal(new[] { "3s", "4c", "5d", "5d 4c 3s", "9h" }, afterIt);
        Assert.All(single9.leftHand.nodeList_all, n => Assert.NotNull(n.leftHand));
    }

    [Fact]
    public void ARunOfFivePairsIsACandidateButNoPlay()
    {
        var table = TestTable.Deal("3s 3c 4s 4c 5s 5c 6s 6c 7s 7c Kd", "Qd");
        var nodes = Against(table, "");
        var run = nodes.Single(n => n.cardType == AINode.LongPairs && n.IsValidNode());
        var play = TienLenAI.AI.PlayOf(run);
        Assert.Equal(CardGroupType.pass, play.cgType);
        Assert.Empty(play.list);
        var pairs = nodes.First(n => n.cardType == AINode.ThreePairs);
        Assert.Equal((CardGroupType.bomb, CardGroupData.ThreePairsBomb), (TienLenAI.AI.PlayOf(pairs).cgType, TienLenAI.AI.PlayOf(pairs).specialType));
    }

    [Fact]
    public void APlayOfTheWholeHandIsTheOnlyCandidate()
    {
        var table = TestTable.Deal("3s 4c 5d 6h 7s", "Qd");
        var node = Assert.Single(Against(table, ""));
        Assert.Equal(AINode.Straight, node.cardType);
        Assert.Equal(5, node.cards.Count);
    }
}
