using Engine;

namespace Game.Tests.TienLen;

/// <summary>The robot's lead, on positions worked through the leading rules. Seat 0 leads.</summary>
public class RobotLeadTests
{
    /// <summary>A position: seat hands, the first-lead rule, the draws the robot may make, and the lead.</summary>
    public sealed record Position(string[] Hands, bool FirstLead, float[] Draws, string Lead, string Why)
    {
        public override string ToString() => Why;
    }

    private const string Spades = "4s 6s 8s 10s Qs", Clubs = "6c 8c 10c Qc Ac", Diamonds = "6d 8d 10d Qd 2d";

    public static TheoryData<Position> Positions => new()
    {
        new(new[] { "3c 4c 5d 6h 7s 8c 9d", Spades, Clubs, Diamonds }, false, new float[0], "3c 4c 5d 6h 7s 8c 9d",
            "a hand of one play is led whole"),
        // Of the plays holding the 3 of spades, the single leaves four plays of the hand's three; 3-4-5 two.
        new(new[] { "3s 4c 5d 9c 9d Kh", "4d 5s 7c 8h Jc", "7d 8d Jd Qh Ah", "6c 7h 10d Jh 2h" }, true, new float[0], "3s 4c 5d",
            "the first lead holds the 3 of spades"),
        // The only play with the 3 of spades leaves the four 7s whole, which the bomb release would drop with no
        // 2 out: a filter that would leave nothing is skipped.
        new(new[] { "3s 7s 7c 7d 7h 9d Jc", "4d 5s 8c 8h Jd", "4h 5d 6d 8d Qh", "4c 6c 10d Jh Kh" }, true, new float[0], "3s",
            "a filter that would empty the candidates is skipped"),
        // Next seat at one card: the singles at the end of the list would let it out; the pair of 9s would not.
        new(new[] { "5c 8d Jh 9s 9h", "Kd", "3c 4c 6c 7c 10c", "3d 4d 6d 7d 10d" }, false, new float[0], "9s 9h",
            "a seat at one card gets a play of another count"),
        new(new[] { "5c 8d Jh Ks 2s", "Kd", "3c 4c 6c 7c 10c", "3d 4d 6d 7d 10d" }, false, new float[0], "2s",
            "a seat at one card gets a 2 rather than a low single"),
        // Two plays of one shape: the one leaving the stronger hand (3-4-5 out, 9-10-J left) ...
        new(new[] { "3c 4c 5c 9d 10d Jd", "4d 5s 7c 8h Jc", "6d 7d 8d Qh Ah", "6c 7h 10h Jh 2h" }, false, new float[0], "3c 4c 5c",
            "of two straights the lower is led"),
        // ... unless the next seat could go out with three cards: the other.
        new(new[] { "3c 4c 5c 9d 10d Jd", "4d 5s 7c", "6d 7d 8d Qh Ah", "6c 7h 10h Jh 2h" }, false, new float[0], "9d 10d Jd",
            "of two straights the higher goes to a seat at three cards"),
        // Two plays, a straight and a 2 that nobody can beat: the sure 2 first.
        new(new[] { "2s 9c 10d Jh", "4d 5s 7c 8h Jc", "6d 7d 8d Qh Ah", "6c 7h 10h Jh 3h" }, false, new float[0], "2s",
            "a sure play is led"),
        // Another seat holds the 2 of hearts: no sure play, so the first play of what the 2 leaves, the straight.
        new(new[] { "2s 9c 10d Jh", "4d 5s 7c 8h Jc", "6d 7d 8d Qh Ah", "6c 7h 10h Jc 2h" }, false, new float[0], "9c 10d Jh",
            "the remainder's bigger play is led"),
        // Under the first-lead rule that bigger play (the three pairs) lacks the 3 of spades: the last candidate.
        new(new[] { "3s 4c 4d 5c 5d 6c 6d", "2s 8c 9c 10c Jc Qc", "2d 7d 8d 9d 10d Jd", "2h 7h 8h 9h 10h Jh" }, true, new float[0], "3s",
            "a remainder play without the 3 of spades is skipped"),
        // Three singles, the 2 sure: lead the low card and keep the 2 to follow ...
        new(new[] { "4c 9d 2s", "5s 6d 7c 8h Jc", "6s 7d 8d Qh Ah", "6c 7h 10h Jh Kc" }, false, new float[0], "4c",
            "a sure follow-up covers the lead"),
        // ... unless the next seat is at one card: every single could let it out but the 2.
        new(new[] { "4c 9d 2s", "5s", "6s 7d 8d Qh Ah", "6c 7h 10h Jh Kc" }, false, new float[0], "2s",
            "no cover for a seat at one card"),
        // Two straights and a king: 3-4-5 followed by 9-10-J (rated 1) on a draw below 0.5 ...
        new(new[] { "3c 4c 5c 9d 10d Jd Kh", "4d 5s 7c 8h Jc Qc 2h", "6d 7d 8d Qh Ah As 4h", "6c 7h 10h Jh 2c 5h 8s" }, false, new[] { 0.3f }, "3c 4c 5c",
            "a straight is led on the straight-chance draw"),
        // ... else the king, on its safe-lead draw: below 0 - 0.1 * (2 - 3) = 0.1.
        new(new[] { "3c 4c 5c 9d 10d Jd Kh", "4d 5s 7c 8h Jc Qc 2h", "6d 7d 8d Qh Ah As 4h", "6c 7h 10h Jh 2c 5h 8s" }, false, new[] { 0.7f, 0.05f }, "Kh",
            "the king is led on the safe-lead draw"),
    };

    [Theory, MemberData(nameof(Positions))]
    public void TheRobotLeadsByTheRules(Position position)
    {
        var draws = new ScriptedDraws(position.Draws);
        var table = TestTable.Seat(position.Hands.Select(Cards.Of).ToList(), random: draws);
        table.spade3First = position.FirstLead;
        var robot = table[0];

        var lead = robot.ai!.ChooseLead();

        Assert.Equal(position.Lead, Cards.Text(lead.list));
        Assert.Equal(0, draws.Remaining);
        Assert.NotNull(Poker.GetObjByPokerList(lead.list.Cast<object>().ToList()));
    }

    [Fact]
    public void WithNo2OutTheRobotBreaksItsBomb()
    {
        for (int seed = 1; seed <= 30; seed++)
        {
            var table = TestTable.Seat(new[] { "5s 5c 5d 5h 9d Jc Kh", "4d 6s 7c 8h Qc", "4h 6d 7d 8d Qh", "4c 6c 10d Jh Ah" }.Select(Cards.Of).ToList(),
                random: new SeededRandom(seed));
            var lead = table[0].ai!.ChooseLead();
            Assert.True(lead.list.Exists(c => c.number == 5), $"seed {seed}: led {lead}");
        }
    }

    [Fact]
    public void ARemainderPlayIsMadeOfTheRobotsOwnCards()
    {
        // Seat 2 analysed the shape 3-4-5-6-7 first, so the remembered split holds seat 2's cards. The robot's
        // candidates (the 9, and the straight) pass no test and the 9's remainder play is the larger: it is led
        // from the robot's own hand.
        var table = TestTable.Deal("3s 4c 5c 6c 7c 9h", "8s 10s Qs Ks Ah 2s", "3d 4d 5d 6d 7d Kd", "8h 10h Qh Kh Ac 2c");
        table.Turn(table[2]);
        table.gameInfo.seatHands[2]!.CalcPowerValue();
        table.Turn(table[0]);
        Assert.Equal("3d 4d 5d 6d 7d", Cards.Text(table.gameInfo.powerOfCards["DbEbFbGbHb"].nodeList.Single().cards));

        table[0].ai!.PlayFirst();

        var sent = table.Sent.Single();
        Assert.Equal("3s 4c 5c 6c 7c", Cards.Text(sent.list));
        Assert.Equal("9h", Cards.Text(table[0].pokerList));
        Assert.Equal(6, table[2].pokerList.Count);
    }

    [Fact]
    public void WithNoCandidateTheRobotPasses()
    {
        var table = TestTable.Deal("", "4d");
        using var log = Log.Capture();
        Assert.Equal(CardGroupType.pass, table[0].ai!.ChooseLead().cgType);
        Assert.True(log.Contains(LogLevel.Info, "can't find a direct valid node!!!\n"));
    }

    [Fact]
    public void TheTurnWaitsOneToThreeSecondsThenDecides()
    {
        var table = TestTable.Seat(new[] { "3s 9d", "4d 5d" }.Select(Cards.Of).ToList(), random: new ScriptedDraws(0.25f));
        var turn = table[0].PlayByAI();
        Assert.True(turn.MoveNext());
        Assert.Equal(1.5f, Assert.IsType<WaitForSeconds>(turn.Current).Seconds);
        Assert.Empty(table.Sent);
        Assert.False(turn.MoveNext());
        Assert.Single(table.Sent);
    }
}
