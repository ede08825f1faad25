namespace Game.Tests.TienLen;

/// <summary>
/// The robot's answer to a play, on positions worked through the answering rules. Seat 0 answers; the play to beat
/// comes from the seat named in the case, whose hand is given without the play's cards.
/// </summary>
public class RobotAnswerTests
{
    /// <summary>A position: seat hands, the seat that made the play, the play, the draws the robot may make.</summary>
    public sealed record Position(string[] Hands, int Maker, string Play, float[] Draws, string Answer, string Why)
    {
        public override string ToString() => Why;
    }

    public static TheoryData<Position> Positions => new()
    {
        new(new[] { "3s 4c", "Kd Qd Jd 9d 8d 7d", "5h 6h 7h 8h", "4d 5d 6d 7c 8c" }, 1, "2h", new float[0], "pass",
            "nothing beats the play"),
        // Against the 10: singles J, Q, K, each breaking the straight 9-K and rated 1: nothing worth it ...
        new(new[] { "3h 9s 10s Js Qs Ks", "4d 5d 6d 7d 8d Jd", "4h 5h 6h 7h 8h Jh", "4c 5c 6c 7c 8c Jc" }, 1, "10d", new float[0], "pass",
            "nothing worth playing"),
        // ... unless the seat that made it is down to two cards: then the highest answer, whatever it breaks.
        new(new[] { "3h 9s 10s Js Qs Ks", "4d 5d", "4h 5h 6h 7h 8h Jh", "4c 5c 6c 7c 8c Jc" }, 1, "10d", new float[0], "Ks",
            "the maker could go out"),
        // Against 4-5-6 every 3-card straight of 9-K breaks the hand and Q-K-A beats J-K and 10-Q: the robot passes ...
        new(new[] { "3h 9s 10s Js Qs Ks", "Qh Kh Ah 5d", "4h 5h 6h 7h 8h Jh", "7c 8c 9c 10c Jc 2c" }, 3, "4c 5c 6d", new float[0], "pass",
            "no answer worth a broken straight"),
        // ... unless the next seat holds exactly three cards: then the straight leaving the strongest hand, 9-10-J.
        new(new[] { "3h 9s 10s Js Qs Ks", "Qh Kh Ah", "4h 5h 6h 7h 8h Jh", "7c 8c 9c 10c Jc 2c" }, 3, "4c 5c 6d", new float[0], "9s 10s Js",
            "the next seat could go out with three cards"),
        // A bomb among the candidates that make the hand smaller is played at once: the 2 is chopped.
        new(new[] { "4d 7s 7c 7d 7h 9c", "3c 5c 6c 8c 10c", "3d 5d 6d 8d 10d", "3h 5h 6h 8h 10h" }, 1, "2h", new float[0], "7s 7c 7d 7h",
            "a single 2 is chopped"),
        // Against 4-5-6 the straights of 9-K are sure winners (nobody holds a higher run), but each breaks the hand:
        // 9-10-J, which leaves the most, costs u - aggregate = -312.14 - (-456.17) = 144.03, a pass chance of 0.4.
        new(new[] { "3h 9s 10s Js Qs Ks", "4d 5h 7d 8d Jd Kd", "4h 5d 7h 8h Jh Kh", "7c 8c 10c Jc Qc 2c" }, 3, "4c 5c 6d", new[] { 0.5f }, "9s 10s Js",
            "breaking the hand passes the cost draw"),
        new(new[] { "3h 9s 10s Js Qs Ks", "4d 5h 7d 8d Jd Kd", "4h 5d 7h 8h Jh Kh", "7c 8c 10c Jc Qc 2c" }, 3, "4c 5c 6d", new[] { 0.3f }, "pass",
            "breaking the hand fails the cost draw"),
        // The ace against the king: the split 3 5 7 9 A loses a play, rated 2 as another seat holds the ace of
        // hearts. Keep chance Z = 1 - [0.12*4 + 0 + 0.25*(4 - 2.5) - 0.12*0 + 0.1*1] = 0.045. Taking a play out of the
        // split costs nothing, so no cost draw follows.
        new(new[] { "Ad 3s 5c 7d 9h", "4d 6d 8d 10d Jd Qd", "Ah 4h 6h 8h 10h", "4c 6c 8c 10c Jc" }, 1, "Kh", new[] { 0.04f }, "Ad",
            "the ace is played on a low draw"),
        new(new[] { "Ad 3s 5c 7d 9h", "4d 6d 8d 10d Jd Qd", "Ah 4h 6h 8h 10h", "4c 6c 8c 10c Jc" }, 1, "Kh", new[] { 0.05f }, "pass",
            "the ace is held back"),
        // Rated 3 when no other seat holds a higher card: Z = 1 + 0 - [0.08*4 + 0 + 0.2*(4 - 3)] = 0.48.
        new(new[] { "Ad 3s 5c 7d 9h", "4d 6d 8d 10d Jd Qd", "Qh 4h 6h 8h 10h", "4c 6c 8c 10c Jc" }, 1, "Kh", new[] { 0.47f }, "Ad",
            "a sure ace is played below 0.48"),
        new(new[] { "Ad 3s 5c 7d 9h", "4d 6d 8d 10d Jd Qd", "Qh 4h 6h 8h 10h", "4c 6c 8c 10c Jc" }, 1, "Kh", new[] { 0.49f }, "pass",
            "a sure ace is held back above 0.48"),
    };

    [Theory, MemberData(nameof(Positions))]
    public void TheRobotAnswersByTheRules(Position position)
    {
        var draws = new ScriptedDraws(position.Draws);
        var table = TestTable.Seat(position.Hands.Select(Cards.Of).ToList(), random: draws);
        var maker = table[position.Maker];
        maker.SendPoker(Cards.Play(position.Play));
        var robot = table[0];
        table.Turn(robot);

        var answer = robot.ai!.AnswerTo(robot.GetLastObj()!);

        Assert.Equal(position.Answer, answer.cgType == CardGroupType.pass ? "pass" : Cards.Text(answer.list));
        Assert.Equal(0, draws.Remaining);
        if (answer.cgType != CardGroupType.pass) Assert.True(RuleOracle.Beats(answer, maker.lastSendCGD!));
    }

    [Fact]
    public void PlayingTheAnswerTakesItFromTheHandAndItsAnalyser()
    {
        var table = TestTable.Deal("3h 9s 10s Js Qs Ks", "4d 5d", "4h 5h 6h", "4c 5c 6c");
        table[1].SendPoker(Cards.Play("10d"));
        table.Turn(table[0]);
        table[0].ai!.PlayByObj(table[0].GetLastObj()!);

        var sent = table.Sent[^1];
        Assert.Same(table[0], sent.player);
        Assert.Equal("Ks", Cards.Text(sent.list));
        Assert.Equal("3h 9s 10s Js Qs", Cards.Text(table[0].pokerList));
        Assert.Equal("3h 9s 10s Js Qs", Cards.Text(table.gameInfo.seatHands[0]!.theCards.OrderBy(c => c.number)));
    }

    [Fact]
    public void ABombHolderPrefersCandidatesMadeOfItsFirstBomb()
    {
        var table = TestTable.Deal("5s 5c 6d 6h 7s 7c 9d Kh", "Qd Jd", "3h 4h", "3c 4c");
        var robot = table[0];
        var nodes = Cards.Of("Kh 9d 5s").Select(c => new AINode { cardType = AINode.Single, mainNum = 1, seralNum = 1, value = c.number, top_type = c.type, cards = { c } }).ToList();
        var picked = robot.ai!.choose(nodes, 1, nodes[0]);
        Assert.Equal("5s", Cards.Text(picked.cards));
        // Without bombs the highest single is taken; with only two seats able to answer, the second highest.
        robot.eList.Clear();
        Assert.Equal("Kh", Cards.Text(robot.ai.choose(nodes, 1, nodes[0]).cards));
        table[2].pass = true;
        table[3].pass = true;
        Assert.Equal("9d", Cards.Text(robot.ai.choose(nodes, 1, nodes[0]).cards));
    }
}
