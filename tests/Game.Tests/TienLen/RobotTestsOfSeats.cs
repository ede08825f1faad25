namespace Game.Tests.TienLen;

/// <summary>The robot's tests on the other seats, its rating of candidates, and its memory.</summary>
public class RobotTestsOfSeats
{
    /// <summary>Seat 0 asks; seats 1, 2, 3 hold 5, 2 and 7 cards.</summary>
    private static TestTable Table() =>
        TestTable.Deal("3s 4s 5s 6s 7s", "8c 9c 10c Jc Qc", "2h 2d", "3c 4c 5c 6c 7c 8d 2s");

    [Fact]
    public void CardCountsOfTheSeatsInTheRound()
    {
        var table = Table();
        var ai = table[0].ai!;
        Assert.Equal(2, ai.OtherLeft());
        Assert.Same(table[2], ai.run);
        table[2].pass = true;
        Assert.Equal(5, ai.OtherLeft());
        Assert.Same(table[1], ai.run);
        Assert.False(ai.MoreThanLeft(5));
        table[3].pass = true;
        Assert.True(ai.MoreThanLeft(5));
        table[1].pass = true;
        Assert.Equal(13, ai.OtherLeft());
        Assert.Null(ai.run);
        Assert.True(ai.MoreThanLeft(0));
    }

    [Fact]
    public void MatchingCountsAndWhoGetsToAnswer()
    {
        var table = Table();
        var ai = table[0].ai!;
        Assert.True(ai.MatchLeft(2));
        Assert.Same(table[2], ai.match);
        Assert.False(ai.LetItGo(ai.match, 2));      // seat 1, with 5 cards, plays first
        Assert.True(ai.LetItGo(ai.match, 6));       // seat 1 holds fewer than 6
        table[1].pass = true;
        Assert.True(ai.LetItGo(ai.match, 2));       // seat 1 has passed
        Assert.True(ai.LetItGo(table[1], 2));       // the next seat always gets it
        table[1].pass = false;
        Assert.False(ai.LetItGo(table[3], 2));
        Assert.True(ai.LetItGo(table[3], 6));       // both seats between hold fewer than 6
        table[2].pass = true;
        Assert.False(ai.MatchLeft(2));
        Assert.Same(table[2], ai.match);            // kept from the last match
        Assert.True(ai.MatchLeft(7));
        Assert.Same(table[3], ai.match);
    }

    [Fact]
    public void ActiveSeats2sOutAndBombsLeft()
    {
        var table = Table();
        var ai = table[0].ai!;
        Assert.Equal(4, ((ITienLenTable)table).activeCount(2));
        Assert.Equal(3, ((ITienLenTable)table).activeCount(3));
        Assert.Equal(1, ((ITienLenTable)table).activeCount(6));
        table[3].pass = true;
        Assert.Equal(3, ai.left2());                // passed seats still hold their 2s
        Assert.Equal(2, ai.bombLeft());
        ai.analysis.noBomb(table[1]);
        ai.analysis.noBomb(table[1]);
        Assert.Single(ai.analysis.noBombs);
        Assert.Equal(1, ai.bombLeft());
    }

    private static AINode Node(string cards)
    {
        var play = Cards.Play(cards);
        var node = TienLenAI.AI.NodeOf(play);
        // Candidates carry their cards from the top rank down.
        node.cards.Reverse();
        return node;
    }

    [Theory]
    [InlineData("Kh", false)]                       // seat 2's 2 of hearts is higher
    [InlineData("9d 9h", false)]                    // seat 2's pair of 2s
    [InlineData("4h 5h 6h", false)]                 // seat 1's 8-Q is longer and higher
    [InlineData("9h 10h Jh Qh Kh Ah", true)]        // nobody holds a higher run
    [InlineData("Ks Kc Kd Kh", true)]               // bombs are never beaten here
    public void CanAnotherSeatBeatTheNode(string cards, bool safe) =>
        Assert.Equal(safe, Table()[0].ai!.testNode_Cards(Node(cards)));

    [Fact]
    public void AStraightIsComparedWithRunsAtLeastItsCountOnceRated()
    {
        var table = Table();
        var ai = table[0].ai!;
        var straight = Node("6h 7h 8h 9h 10h");
        table[3].pass = true;
        Assert.False(ai.testNode_Cards(straight));  // count 0 during the first rating: seat 1's 5-card run counts
        straight.count = 6;
        Assert.True(ai.testNode_Cards(straight));
    }

    /// <summary>The node, cards unseen by rank as "rank:count" pairs, whether k is set, and the rating.</summary>
    [Theory]
    [InlineData("Ah", "15:0", false, 3)]            // the highest unseen ace with no 2 unseen
    [InlineData("Ad", "15:0", false, 2)]            // not the highest ace: seat 2's 2s beat it
    [InlineData("Ad", "14:0 15:0", false, 3)]       // nothing unseen could beat it
    [InlineData("Qs Ks Ah", "15:2", false, 3)]      // the top ace of a run: more than one rank
    [InlineData("2s", "15:0", false, 3)]            // every 2 is 3 once the others are out
    [InlineData("2h", "15:3", false, 3)]            // the highest 2
    [InlineData("2c", "15:3", false, 2)]            // seat 2's 2 of hearts is higher
    [InlineData("Kh", "", false, 1)]
    [InlineData("Kh", "", true, 2)]                 // k: rated by what the others hold
    [InlineData("Jh Qh Kh", "", false, 3)]          // a straight is rated so without k
    [InlineData("10h", "", true, 1)]
    [InlineData("8h 8s", "", false, 0)]
    [InlineData("6h", "", false, -1)]
    [InlineData("3h 3d 4s 4d 5s 5d", "", false, 3)] // bombs
    [InlineData("3h 4h 5h 6h 7h", "", false, 1)]    // a five-rank run is at least 1
    [InlineData("3h 4h 5h 6h 7h 8h", "", false, 2)] // six ranks or more: by what the others hold (seat 1's run to Qc)
    [InlineData("7h 8h 9h 10h Jh Qh", "", false, 3)]
    public void RatingOfCandidates(string cards, string unseen, bool k, int rating)
    {
        var table = Table();
        table[3].pass = true;
        var ai = table[0].ai!;
        foreach (var pair in unseen.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split(':');
            ai.analysis.left[int.Parse(parts[0])] = int.Parse(parts[1]);
        }
        Assert.Equal(rating, ai.RankOfHand(Node(cards), k));
    }

    [Fact]
    public void TheMemoryCountsUnseenCardsAndHighSuits()
    {
        var memory = new TienLenAI.Analysis();
        memory.Init(Cards.Of("3s 3c Ad 2h"), new List<PlayerTL>());
        Assert.Equal((2, 4, 3, 3), (memory.left[3], memory.left[4], memory.left[14], memory.left[15]));
        Assert.Equal(3, memory.MaxType(14));
        memory.SeeCards(Cards.Of("Ah Ac 2s"));
        Assert.Equal((1, 2), (memory.left[14], memory.left[15]));
        Assert.Equal(2, memory.MaxType(14));
        memory.SeeCards(Cards.Of("Ad As"));
        Assert.Equal(-1, memory.MaxType(14));
        Assert.Equal(-1, memory.left[14]);          // its own ace is counted again when laid
        memory.Init(Cards.Of("4d"), new List<PlayerTL>());
        Assert.Equal((4, 3, 3), (memory.left[14], memory.MaxType(14), memory.left[4]));
    }

    [Fact]
    public void RoundWinnersAreRememberedAndCompared()
    {
        var table = Table();
        var ai = table[0].ai!;
        Assert.False(ai.Compare(Node("9h 9s")));    // nothing remembered
        ai.analysis.setBiggest(Cards.Play("9c 9d"));
        ai.analysis.setBiggest(Cards.Play("8s 8c 8h"));
        ai.analysis.setBiggest(Cards.Play("4c 5c 6d 7h"));
        ai.analysis.setBiggest(Cards.Play("Kh"));   // singles change nothing it reads
        Assert.Equal(new[] { 9, 2 }, ai.analysis.typeAndValue_d);
        Assert.Equal(8, ai.analysis.typeAndValue_t);
        Assert.Equal(new[] { 7, 4, 3 }, ai.analysis.typeAndValue_s);

        Assert.True(ai.Compare(Node("9s 9h")));
        Assert.False(ai.Compare(Node("9s 9c")));
        Assert.True(ai.Compare(Node("9s 9c 9d")));
        Assert.False(ai.Compare(Node("7s 7c 7d")));
        Assert.True(ai.Compare(Node("5s 6s 7s 8s 9s")));
        Assert.False(ai.Compare(Node("5s 6s 7s")));  // shorter than the remembered run
        Assert.False(ai.Compare(Node("4s 5s 6s 7s")));
        Assert.False(ai.Compare(Node("Ah")));
    }

    /// <summary>The node, the plays it leaves, the draw, and whether it is led as safe; the memory holds a pair of 5s, a triple of 8s and the run 5-7.</summary>
    [Theory]
    [InlineData("Kh", 3, 0.0f, false)]              // not a kind the memory keeps: a = 0
    [InlineData("9s", 2, 0.05f, true)]              // ... but fewer than three plays left add 0.1
    [InlineData("9s 9h", 3, 0.99f, true)]           // beats the remembered pair of 5s: a = 1
    [InlineData("9s 9h", 5, 0.79f, true)]           // two plays beyond three take 0.2 off
    [InlineData("9s 9h", 5, 0.81f, false)]
    [InlineData("Ks Kh", 1, 0.0f, false)]           // above the queen: never safe
    [InlineData("9s 9c 9d", 3, 0.49f, true)]        // beats the remembered 8s: a = 0.5
    [InlineData("9s 9c 9d", 3, 0.51f, false)]
    [InlineData("8s 9s 10s", 3, 0.99f, true)]       // beats the remembered run to 7: a = 1
    [InlineData("7s 8s 9s 10s", 3, 0.0f, false)]    // another length: a = 0
    public void TheSafeLeadDraw(string cards, int leftHandNum, float draw, bool safe)
    {
        var draws = new ScriptedDraws(draw);
        var table = TestTable.Seat(new[] { "3s 4s", "5d 6d" }.Select(Cards.Of).ToList(), random: draws);
        var ai = table[0].ai!;
        ai.analysis.setBiggest(Cards.Play("5s 5c"));
        ai.analysis.setBiggest(Cards.Play("8s 8c 8h"));
        ai.analysis.setBiggest(Cards.Play("5c 6c 7d"));
        var node = TienLenAI.AI.NodeOf(Cards.Play(cards));
        node.leftHandNum = leftHandNum;
        Assert.Equal(safe, ai.NoElse(node));
        Assert.Equal(1, draws.Drawn);
    }
}
