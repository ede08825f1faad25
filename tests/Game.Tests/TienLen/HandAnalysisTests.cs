using Engine;

namespace Game.Tests.TienLen;

/// <summary>Count tables, shape keys, play power and the best split, worked by hand from the power formulas.</summary>
public class HandAnalysisTests
{
    private static LordCards Scanned(string hand)
    {
        var analyser = new LordCards(Cards.Of(hand));
        analyser.ScanToTable(false, false);
        return analyser;
    }

    [Fact]
    public void CountTablesHoldRunsOfHeldRanksPairsAndTriples()
    {
        var a = Scanned("5d 3s 3c 4d 5s 5c 7h 8h 9h 2s 2c Ad");
        int[] ranks = { 3, 4, 5, 6, 7, 8, 9, 14, 15 };
        int[][] rows =
        {
            new[] { 2, 1, 3, 0, 1, 1, 1, 1, 2 }, // cards of the rank
            new[] { 1, 2, 3, 0, 1, 2, 3, 1, 1 }, // run of held ranks ending here (a 2 never extends one)
            new[] { 1, 0, 1, 0, 0, 0, 0, 0, 1 }, // run of pairs
            new[] { 0, 0, 1, 0, 0, 0, 0, 0, 0 }, // run of triples
            new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0 }, // run of fours
        };
        for (int row = 0; row < 5; row++)
            Assert.Equal(rows[row], ranks.Select(r => a.cardsTable[row, r]));
        Assert.Equal("5s 5c 5d", Cards.Text(a.m_fillCards[5]));
    }

    [Theory]
    [InlineData("3s 3c 5d Kh", "DcFbNb")]
    [InlineData("2h 2s 2c 2d As", "ObPe")]
    [InlineData("", "")]
    public void TheShapeKeyIgnoresSuits(string hand, string key) => Assert.Equal(key, Scanned(hand).GetKey());

    [Fact]
    public void PlayPowerByKind()
    {
        // a = 15 - value. Single 3: -(1.51*12 + 43.5) - 100 = -161.62; pair 3: -(1.5*12 + 43.7) - 100 = -161.7;
        // triple K: -(2*2 + 43.3) - 100 = -147.3; single 2: -(0 + 43.5) - 100 = -143.5.
        var game = new GameInfo();
        Assert.Equal(-161.62f, AINodeOf(1, 1, 3, game).GetPower(), 3);
        Assert.Equal(-161.7f, AINodeOf(2, 1, 3, game).GetPower(), 3);
        Assert.Equal(-147.3f, AINodeOf(3, 1, 13, game).GetPower(), 3);
        Assert.Equal(-143.5f, AINodeOf(1, 1, 15, game).GetPower(), 3);
        // Straight 3-7 nobody can beat: c = 1 + 1.5, d = 4: -(1.51*8 + 43.5 + 10) - 100 = -165.58. From 4 the bonus
        // is 1.4, from 5 or 6 it is 1.3, higher none: 6-8 is -(1.51*7 + 43.5 + 2.3*2) - 100 = -158.67, 7-9 is
        // -(1.51*6 + 43.5 + 1*2) - 100 = -154.56.
        Assert.Equal(-165.58f, AINodeOf(1, 5, 7, game).GetPower(), 3);
        Assert.Equal(-(1.51f * 8 + 43.5f + 2.4f * 3) - 100f, AINodeOf(1, 4, 7, game).GetPower(), 3);
        Assert.Equal(-158.67f, AINodeOf(1, 3, 8, game).GetPower(), 3);
        Assert.Equal(-154.56f, AINodeOf(1, 3, 9, game).GetPower(), 3);
    }

    private static AINode AINodeOf(int mainNum, int seralNum, int value, GameInfo game) =>
        new() { mainNum = mainNum, seralNum = seralNum, value = value, cardType = AINode.KindOf(mainNum, seralNum), Index = 0, theGame = game };

    [Fact]
    public void AStraightCostsMoreWhileASeatInTheRoundHoldsAHigherOneAsLong()
    {
        var table = TestTable.Deal("3s 4h 5d 6c 7s", "4c 5c 6h 7d 8d", "3c 4d 5s 6s 10h");
        var straight = AINodeOf(1, 5, 7, table.gameInfo);
        // Seat 1 holds 4-8: c = 2 + 1.5, -(12.08 + 43.5 + 14) - 100 = -169.58. Seat 2's 3-6 is too short and low.
        Assert.Equal(-169.58f, straight.GetPower(), 3);
        table[1].pass = true;
        Assert.Equal(-165.58f, straight.GetPower(), 3);
    }

    [Fact]
    public void TheBombPowerTurnsWithThe2sAndTheCardCountsOfTheOthers()
    {
        // Four 9s: base 470 - 10*6 = 410.
        var table = TestTable.Deal("9s 9c 9d 9h", "2s 3c 4c 5c 6c 7c 8c", "3d 4d 5d 6d 7d 8d 10d");
        var four = AINodeOf(4, 1, 9, table.gameInfo);
        Assert.Equal(410 - 100f, four.GetPower());
        table[2].pokerList.RemoveRange(0, 4);            // three cards left: half, negated
        Assert.Equal(-0.5f * 410 - 100f, four.GetPower());
        table[2].pokerList.RemoveAt(0);                  // two cards left: negated
        Assert.Equal(-410 - 100f, four.GetPower());
        table[2].pass = true;                            // a passed seat does not count
        Assert.Equal(410 - 100f, four.GetPower());
        table[1].fList.Clear();                          // no 2 left with the others: negated
        Assert.Equal(-410 - 100f, four.GetPower());
    }

    [Fact]
    public void ARunIsOnePlay()
    {
        var split = Scanned("3s 4h 5d 6c 7s").CalcPowerValue();
        Assert.Equal(1, split.handNum);
        Assert.Equal(-165.58f, split.totalPower, 3);
        Assert.Equal("3s 4h 5d 6c 7s", Cards.Text(split.bestNode.cards));
    }

    [Fact]
    public void APairAndAHigherSingle()
    {
        // Top rank 4: the single 4 (-160.11) with the pair of 3s (-161.7) gives -321.81; nothing else holds the 4.
        var split = Scanned("3s 3c 4d").CalcPowerValue();
        Assert.Equal(-321.81f, split.totalPower, 3);
        Assert.Equal(new[] { "3s 3c", "4d" }, split.nodeList.Select(n => Cards.Text(n.cards)));
    }

    [Fact]
    public void ANearTieTakesTheLowerPoweredPlay()
    {
        // Four kings with no 2 out: the four is -(450) - 100 = -550. Single K -146.52, pair -146.7, triple -147.3.
        // Tried in order: single + triple = -293.82; pair + pair = -293.4 replaces it; triple + single = -293.82 is
        // within 1.0 and the triple is lower powered than the pair, so it replaces the higher total.
        var split = Scanned("Ks Kc Kd Kh").CalcPowerValue();
        Assert.Equal(-293.82f, split.totalPower, 3);
        Assert.Equal(2, split.handNum);
        Assert.Equal(AINode.Triple, split.bestNode.cardType);
        Assert.Equal(new[] { "Kh", "Ks Kc Kd" }, split.nodeList.Select(n => Cards.Text(n.cards)));
    }

    [Fact]
    public void AnEmptyHandIsPower0AndNotRemembered()
    {
        var game = new GameInfo();
        game.Init(new List<PlayerTL>());
        var empty = new LordCards(new List<Poker>(), game, 0);
        var split = empty.CalcPowerValue();
        Assert.Equal((0f, 0, 0), (split.totalPower, split.handNum, split.nodeList.Count));
        Assert.Equal(new[] { "" }, game.powerOfCards.Keys);
    }

    [Fact]
    public void TheSplitIsRememberedByShapeForEverySeatOfTheDeal()
    {
        var table = TestTable.Deal("3s 3c 4d 9h", "3d 3h 4s 9c");
        var first = table.gameInfo.seatHands[0]!.CalcPowerValue();
        var second = table.gameInfo.seatHands[1]!.CalcPowerValue();
        Assert.Same(first, second);
        Assert.Equal("3s 3c", Cards.Text(second.nodeList[0].cards));   // the first seat's cards stand for the shape
    }

    [Fact]
    public void TheRememberedSplitOfAShapeEqualsAFreshAnalysis()
    {
        // Without other seats the power of a play depends on its shape only, so the memory must give exactly what a
        // fresh analysis gives: every hand of one shared memory against the same hand alone.
        var rng = new SeededRandom(61_02);
        var shared = new GameInfo();
        shared.Init(new List<PlayerTL>());
        for (int h = 0; h < 300; h++)
        {
            var hand = Draw(rng, 5 + h % 9, dense: h % 2 == 0);
            var remembered = new LordCards(new List<Poker>(hand), shared, 0).CalcPowerValue();
            var alone = new GameInfo();
            alone.Init(new List<PlayerTL>());
            var fresh = new LordCards(new List<Poker>(hand), alone, 0).CalcPowerValue();

            string context = Cards.Text(hand);
            Assert.True(fresh.totalPower == remembered.totalPower, context);
            Assert.Equal(Shapes(fresh), Shapes(remembered));
            AssertPartition(hand, fresh);
        }
        Assert.True(shared.powerOfCards.Count > 300, "the shared memory was used across hands");
    }

    [Fact]
    public void TheSplitEqualsTheRulesAppliedLiterally()
    {
        var rng = new SeededRandom(61_03);
        for (int h = 0; h < 400; h++)
        {
            var hand = Draw(rng, 4 + h % 10, dense: h % 3 != 0);
            var game = new GameInfo();
            game.Init(new List<PlayerTL>());
            var split = new LordCards(new List<Poker>(hand), game, 0).CalcPowerValue();
            var (total, plays) = LiteralSplit.Of(hand);
            string context = Cards.Text(hand);
            Assert.True(total == split.totalPower, $"{context}: {split.totalPower} against {total}");
            Assert.Equal(plays.Select(p => $"{p.MainNum}x{p.SeralNum}@{p.Top}"), Shapes(split));
        }
    }

    /// <summary>The split covers the hand's ranks exactly, its play count is its length and its total is the sum of its plays.</summary>
    private static void AssertPartition(List<Poker> hand, OneHand split)
    {
        var ranks = hand.Select(p => p.number).OrderBy(n => n).ToList();
        var covered = split.nodeList.SelectMany(n => n.cards.Select(p => p.number)).OrderBy(n => n).ToList();
        Assert.Equal(ranks, covered);
        Assert.Equal(split.handNum, split.nodeList.Count);
        float sum = 0;
        foreach (var node in split.nodeList) sum += node.GetPower();
        Assert.Equal(split.totalPower, sum, 2);
        foreach (var node in split.nodeList)
            Assert.Equal(node.mainNum * node.seralNum, node.cards.Count);
    }

    private static List<string> Shapes(OneHand split) => split.nodeList.Select(n => $"{n.mainNum}x{n.seralNum}@{n.value}").ToList();

    /// <summary>A seeded hand, from the whole deck or (dense) from five neighbouring ranks, so runs and sets are common.</summary>
    internal static List<Poker> Draw(SeededRandom rng, int size, bool dense)
    {
        var pool = Cards.All.ToList();
        if (dense)
        {
            int low = rng.Range(3, 11);
            pool = pool.Where(p => p.number >= low && p.number < low + 5).ToList();
        }
        var hand = new List<Poker>();
        while (hand.Count < size && pool.Count > 0)
        {
            int k = rng.Range(0, pool.Count);
            hand.Add(pool[k]);
            pool.RemoveAt(k);
        }
        return hand;
    }
}
