using Tongits;

namespace Game.Tests.Tongits;

/// <summary>
/// The robots' estimates, discard values and decisions on small positions, each worked out by hand from the
/// formulas: the unseen average, the chances, the 0.025 set threshold, the discard choice with a tie, the fight call,
/// the exposure rule and the fight answer. The first robot decides; the second robot is next and the human after-next.
/// </summary>
public class RobotDecisionTests
{
    private const float Tol = 1e-3f;

    /// <summary>A table where the first robot holds <paramref name="mine"/>, the others their hands, the stock its cards.</summary>
    private static TableFixture Position(string mine, string next, string afterNext, string stock)
    {
        var t = new TableFixture();
        t.Stack(stock);
        t.Deal(t.Robot2, next);
        t.Hold(afterNext);
        t.Deal(t.Robot1, mine);
        return t;
    }

    private static float Value(TableFixture t, string card) =>
        t.Robot1.GetCardExpectedScore(t.Card(card), t.Robot1.GetUnknowCardAvScore(), t.Robot1.cardList!.cards.Where(c => c.itemRoot is null).Max(c => c.score));

    [Fact]
    public void RunChancesLowerACardsValueAndTheHighestCardWithoutChancesIsThrown()
    {
        // Hand 7h 5h 9h Kc 2s (33 points): unseen average (340 - 33) / 47. H = 3 in the stock + 2 + 1 = 6.
        using var t = Position("7h 5h 9h Kc 2s", "4c 4d", "Qs", "6h 8h 3d");
        float av = 307f / 47f;
        Assert.Equal(av, t.Robot1.GetUnknowCardAvScore(), Tol);
        Assert.Equal(1f / 6f, t.Robot1.GetCardProbability_Params(HandText.Id("6h")), Tol);
        Assert.Equal(1f / 6f, t.Robot1.GetCardProbability_Params(HandText.Id("Qs")), Tol);   // in an opponent's hand
        Assert.Equal(0f, t.Robot1.GetCardProbability_Params(HandText.Id("7h")), Tol);        // in its own hand
        // 7h: the 6h (between 5h and 7h) and the 8h (between 7h and 9h), 1/6 each: value 28/6 + 34/6, rest 2/3.
        Assert.Equal(7f - av - 62f / 6f - (10f - av) * 2f / 3f, Value(t, "7h"), Tol);
        // 5h: only the 6h: value 28/6, rest 5/6. 9h: only the 8h: value 34/6, rest 5/6.
        Assert.Equal(5f - av - 28f / 6f - (10f - av) * 5f / 6f, Value(t, "5h"), Tol);
        Assert.Equal(9f - av - 34f / 6f - (10f - av) * 5f / 6f, Value(t, "9h"), Tol);
        // No chance at all: score - max.
        Assert.Equal(0f, Value(t, "Kc"), Tol);
        Assert.Equal(-8f, Value(t, "2s"), Tol);
        Assert.Equal("Kc", HandText.Show(new[] { t.Robot1.GetBestDumpCard_Advanced()! }));
    }

    /// <summary>The first robot holds 5s 5h Kc; the 5c is in the stock, the 5d nowhere else to get; H cards can still be had.</summary>
    private static TableFixture PairPosition(int h)
    {
        var held = HandText.Ids("5s 5h Kc 5d").ToHashSet();
        var rest = Enumerable.Range(0, 52).Where(id => !held.Contains(id) && id != HandText.Id("5c")).Select(HandText.Name).ToList();
        // The 5d lies on the discard pile, so only the 5c can make the set.
        var t = Position("5s 5h Kc", string.Join(" ", rest.Take(5)), string.Join(" ", rest.Skip(5).Take(5)), "5c " + string.Join(" ", rest.Skip(10).Take(h - 11)));
        t.Discards(t.Robot2, "5d");
        return t;
    }

    [Theory]
    [InlineData(40, false)]
    [InlineData(39, true)]
    public void ASetChanceCountsOnlyAboveTwoAndAHalfPercent(int h, bool counts)
    {
        using var t = PairPosition(h);
        // Unseen: 340 less the hand (20) and the pile (5) over 52 - 4 cards.
        float av = 315f / 48f;
        Assert.Equal(av, t.Robot1.GetUnknowCardAvScore(), Tol);
        float p = 1f / h;
        Assert.Equal(p, t.Robot1.GetCardProbability_Params(HandText.Id("5c"), HandText.Id("5d")), Tol);
        float expected = counts ? 5f - av - p * (15f + 10f) - (10f - av) * (1f - p) : 5f - av - (10f - av);
        Assert.Equal(expected, Value(t, "5s"), Tol);
    }

    [Fact]
    public void EqualValuesGiveTheCandidateLastInHandOrder()
    {
        using var t = Position("Kc Ks", "4c 4d", "Qs", "6h 8h 3d");
        var loose = t.Robot1.cardList!.cards.Where(c => c.itemRoot is null).ToList();
        Assert.Equal(Value(t, "Kc"), Value(t, "Ks"), Tol);
        Assert.Same(loose[^1], t.Robot1.GetBestDumpCard_Advanced());
    }

    [Fact]
    public void WithNoUnseenCardLeftTheAverageIsZero()
    {
        using var t = new TableFixture();
        t.Deal(t.Robot1, "As 2s 3s");
        // Every other card on the discard pile: nothing is unseen.
        var rest = Enumerable.Range(0, 52).Where(id => id > 2).Select(HandText.Name);
        t.Discards(t.Robot2, string.Join(" ", rest));
        Assert.Equal(0f, t.Robot1.GetUnknowCardAvScore());
    }

    [Theory]
    // Own exposed meld; the opponents' exposed melds; own loose cards; the next seat's hand; expected call.
    [InlineData(false, false, "2s 3h", "4c 5d 9h Qs Kd Jc", false)]
    [InlineData(true, false, "2s 3h Td Jc Qh", "4c 5d 9h Qs Kd Jd", true)]
    // Opponents have exposed: deadwood 5 against guesses of (6 - 3) × 6.49, and 2 loose cards against hands of 6.
    [InlineData(true, true, "2s 3h", "4c 5d 9h Qs Kd Jd", true)]
    // The same, but 3 loose cards against a next hand of 3: the card-count test is strict.
    [InlineData(true, true, "2s 3h 4d", "4c 5d 9h", false)]
    // Deadwood 29 against a guess of (6 - 3) × av, av about 6.4: 29 is not below 19.2.
    [InlineData(true, true, "9s Th Jd", "4c 5d 9h Qs Kd Jd", false)]
    public void ARobotCallsAFightOnlyWhenItMayAndItsHandBeatsTheGuesses(bool exposed, bool opponentsExposed, string loose, string next, bool calls)
    {
        using var t = Position(loose, next, "4s 6c 7d 8c Ts 2h", "Ac");
        if (exposed) t.Expose(t.Robot1, "Ks Kh Kc");
        if (opponentsExposed)
        {
            t.Expose(t.Robot2, "Qc Qd Qh");
            t.Expose(t.User, "5s 6s 7s");
        }
        Assert.Equal(calls, t.Robot1.CanFightInThisRound());
    }

    [Theory]
    // Loose cards (with the four sevens in hand), turn, opponent exposed, opponents' turns started, expected exposure.
    [InlineData("Kc Qd 9h", 1, true, 1, true)]    // deadwood 29 in the first turn: exposes though it holds a four-card meld
    [InlineData("Kc Qd Th", 1, true, 1, false)]   // deadwood 30: keeps its melds while an opponent has exposed
    [InlineData("Kc Qd Th", 2, false, 0, false)]  // past its first turn, neither opponent has started a turn
    [InlineData("Kc Qd Th", 2, false, 1, true)]   // both have started a turn
    [InlineData("2c 3d 4h", 1, false, 0, true)]   // small deadwood in the first turn
    public void ARobotExposesItsFirstMeldByItsDeadwoodTurnAndTheOpponents(string loose, int turn, bool opponentExposed, int opponentTurns, bool exposes)
    {
        using var t = Position("7s 7h 7c 7d " + loose, "4c 5d 9c Qs Kd Jd", "4s 6c 5h 8c Ts 2h", "Ac");
        t.Robot1.roundCount = turn;
        t.Robot2.roundCount = opponentTurns;
        t.User.roundCount = opponentTurns;
        if (opponentExposed) t.Expose(t.Robot2, "3s 3h 3c");
        Assert.Equal(exposes, t.Robot1.ShouldExpose());
        // Never a second meld: with one exposed it keeps the rest.
        t.Expose(t.Robot1, "Jh Js Jc");
        Assert.False(t.Robot1.ShouldExpose());
    }

    [Theory]
    // Robot hand, its exposed meld, the caller's hand, the next seat's (the human's) hand, the answer.
    [InlineData("2s 3h 9d", "", "4c 5d", "4s 6c 5h", FightType.Burned)]
    [InlineData("7s 7h 7c 7d 2s", "", "4c 5d 9c Qs Kd Jd", "4s 6c 5h 8c Ts 2h", FightType.Challenge)]
    // The caller's guess (6 - 3) × av, about 19.5, is below a deadwood of 29: fold.
    [InlineData("9s Th Jd", "Ks Kh Kc", "4c 5d 9c Qs Kd Jd", "4s 6c 5h 8c Ts 2h", FightType.Fold)]
    // Deadwood 5 beats the guess, but 2 loose cards are not fewer than a next hand of 2: fold.
    [InlineData("2s 3h", "Ks Kh Kc", "4c 5d 9c Qs Kd Jd", "4s 6c", FightType.Fold)]
    [InlineData("2s 3h", "Ks Kh Kc", "4c 5d 9c Qs Kd Jd", "4s 6c 5h", FightType.Challenge)]
    public void ARobotAnswersAFightBurnedFoldOrChallenge(string mine, string exposed, string caller, string nextHand, FightType answer)
    {
        // The human calls; the seat after the first robot is the second robot, whose hand the loose cards are set against.
        using var t = Position(mine, nextHand, caller, "Ac");
        if (exposed.Length > 0) t.Expose(t.Robot1, exposed);
        t.Manager.fightHelp.initiator = t.User;
        Assert.Equal(answer, t.Robot1.DecideFightAnswer());
    }
}
