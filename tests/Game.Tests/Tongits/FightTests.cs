using Engine;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>
/// The fight: the decision over every answer order and a grid of hand points, who is burned, the human's answer by
/// tap, by time-out and without being asked, answers that come late or twice, and the self-lay-off lock across turns.
/// </summary>
public class FightTests
{
    // Loose cards only, so each hand's points are the sum of its cards; no two seats share a card.
    private static readonly Dictionary<int, string> CallerHands = new() { [5] = "5c", [8] = "8c", [12] = "2c Tc" };
    private static readonly Dictionary<int, string> FirstHands = new() { [6] = "6h", [8] = "8h", [10] = "Th", [12] = "2h Th" };
    private static readonly Dictionary<int, string> SecondHands = new() { [6] = "6s", [8] = "8s", [10] = "Ts", [12] = "2s Ts" };

    /// <summary>
    /// The expected winner, worked out another way: the lowest points win; ties are broken by a rank that puts the
    /// caller before a lone challenger, and with two challengers the seat after the caller first, then the other
    /// challenger, then the caller.
    /// </summary>
    private static Player Expected(Player caller, Player afterCaller, IReadOnlyList<(Player Seat, int Points)> challengers, int callerPoints)
    {
        var field = new List<(Player Seat, int Points, int Rank)>();
        if (challengers.Count == 1)
        {
            field.Add((caller, callerPoints, 0));
            field.Add((challengers[0].Seat, challengers[0].Points, 1));
        }
        else
        {
            field.Add((caller, callerPoints, 2));
            foreach (var (seat, points) in challengers) field.Add((seat, points, ReferenceEquals(seat, afterCaller) ? 0 : 1));
        }
        return field.OrderBy(f => f.Points).ThenBy(f => f.Rank).First().Seat;
    }

    [Fact]
    public void TheWinnerFollowsThePointsAndTheTieRulesOverEveryAnswerOrder()
    {
        using var t = new TableFixture();
        var answers = new[] { FightType.Challenge, FightType.Fold, FightType.Burned };
        var wrong = new List<string>();
        int cases = 0;
        foreach (var caller in new Player[] { t.User, t.Robot1, t.Robot2 })
        {
            var s = t.Manager.GetNext(caller)!;
            var u = t.Manager.GetNext(s)!;
            foreach (var (c, callerHand) in CallerHands)
            foreach (var (a, firstHand) in FirstHands)
            foreach (var (b, secondHand) in SecondHands)
            {
                if (a != b && (a, b) is not ((6, 10) or (10, 6) or (8, 12) or (12, 8))) continue;
                t.Deal(caller, callerHand);
                t.Deal(s, firstHand);
                t.Deal(u, secondHand);
                foreach (var answerS in answers)
                foreach (var answerU in answers)
                foreach (bool sFirst in new[] { true, false })
                {
                    var help = t.Manager.fightHelp;
                    help.Clear();
                    help.initiator = caller;
                    help.playerCount = 1;
                    var order = sFirst ? new[] { (s, answerS, a), (u, answerU, b) } : new[] { (u, answerU, b), (s, answerS, a) };
                    foreach (var (seat, answer, _) in order)
                    {
                        if (answer == FightType.Challenge) help.Challenge(seat);
                        else if (answer == FightType.Fold) help.Fold(seat);
                        else help.Burned(seat);
                    }
                    help.End();
                    cases++;
                    var challengers = order.Where(o => o.Item2 == FightType.Challenge).Select(o => (o.Item1, o.Item3)).ToList();
                    var expected = Expected(caller, s, challengers, c);
                    string Name(Player? p) => p?.GameObject.Name ?? "none";
                    if (!ReferenceEquals(expected, help.winner))
                        wrong.Add($"caller {Name(caller)} {c}, {Name(order[0].Item1)} {order[0].Item2} {order[0].Item3} first, {Name(order[1].Item1)} {order[1].Item2} {order[1].Item3}: {Name(help.winner)} won, not {Name(expected)}");
                    if (help.playerCount != 3) wrong.Add($"{help.playerCount} parts counted, not 3");
                    // The challengers are kept in the order they answered; each seat's part reads back.
                    Assert.Equal(challengers.Select(x => x.Item1), help.recipient);
                    foreach (var (seat, answer, _) in order) Assert.Equal(answer, help.GetPlayerType(seat));
                    Assert.Equal(FightType.Fight, help.GetPlayerType(caller));
                }
            }
        }
        Assert.True(wrong.Count == 0, $"{wrong.Count} of {cases} wrong:\n" + string.Join("\n", wrong.Take(20)));
    }

    [Fact]
    public void ClearingEmptiesEveryPartIncludingTheFolds()
    {
        var help = new FightHelp();
        using var t = new TableFixture();
        help.initiator = t.User;
        help.Challenge(t.Robot1);
        help.Fold(t.Robot2);
        help.Burned(t.Robot2);
        help.Clear();
        Assert.Null(help.initiator);
        Assert.Empty(help.recipient);
        Assert.Empty(help.folds);
        Assert.Empty(help.abstainer);
        Assert.Equal(0, help.playerCount);
        Assert.False(help.HasPart(t.Robot2));
    }

    /// <summary>Robot 1 (exposed Ks Kh Kc, 5 points) in its draw phase; the human holds <paramref name="userHand"/>.</summary>
    private static TableFixture RobotCalls(string userHand, string? userExposed = "5s 6s 7s")
    {
        var t = new TableFixture();
        t.Stack("Ac Ad 2d 3d 4d");
        t.Deal(t.Robot1, "2s 3h");
        t.Expose(t.Robot1, "Ks Kh Kc");
        t.Deal(t.Robot2, "9c Qd Jd");
        t.Expose(t.Robot2, "Qc Qs Qh");
        t.Hold(userHand);
        if (userExposed != null) t.Expose(t.User, userExposed);
        t.Turn(t.Robot1, PlayType.Pick);
        t.Robot1.Fight();
        return t;
    }

    private static bool Shown(Button? b) => b != null && b.GameObject.ActiveInHierarchy;

    [Fact]
    public void TheHumanChallengesByTappingWithinTheAnswerTimeAndTheGameEndsWithTheDecision()
    {
        // The human holds 3 points against the caller's 5: he wins by challenging, whatever the second robot does.
        using var t = RobotCalls("2h Ah");
        Assert.IsType<FightState>(t.Manager.state);
        Assert.Same(t.Robot1, t.Manager.fightHelp.initiator);
        Assert.True(t.Robot1.fightFlag!.fightItem!.GameObject.ActiveSelf, "the caller's fight badge is not shown");
        Assert.False(Shown(t.Manager.challengeBtn));
        t.Run(0.7f);
        // Asked 0.6 s after the call: the two buttons and the 7-second count-down.
        Assert.True(Shown(t.Manager.challengeBtn) && Shown(t.Manager.foldBtn));
        Assert.True(t.Manager.userBurnedCountDown!.isCountDowning);
        Assert.Equal("7", t.Manager.userBurnedCountDown.timeText!.Content);
        t.Run(2f);
        Assert.True(Shown(t.Manager.challengeBtn), "the answer buttons went before the human answered");
        t.Host.Tap(t.Manager.challengeBtn!.GameObject);
        Assert.Contains(t.User, t.Manager.fightHelp.recipient);
        Assert.False(t.Manager.userBurnedCountDown.isCountDowning);
        Assert.False(Shown(t.Manager.challengeBtn) || Shown(t.Manager.foldBtn));
        Assert.True(t.User.fightFlag!.challengeItem!.GameObject.ActiveSelf);
        Assert.Contains("challenge", t.Operations);
        // A second tap, or a fold after the challenge, counts for nothing.
        t.Manager.UserFold();
        Assert.DoesNotContain(t.User, t.Manager.fightHelp.folds);
        t.Run(2f);
        Assert.Equal(3, t.Manager.fightHelp.playerCount);
        Assert.Same(t.User, t.Manager.fightHelp.winner);
        Assert.True(t.Manager.isOver);
    }

    [Fact]
    public void TheHumanWhoDoesNotAnswerFoldsWhenTheSevenSecondsAreOut()
    {
        using var t = RobotCalls("2h Ah");
        t.Run(0.7f);
        t.Run(UserWait - 0.5f);
        Assert.DoesNotContain(t.User, t.Manager.fightHelp.folds);
        Assert.True(Shown(t.Manager.foldBtn));
        t.Run(1f);
        Assert.Contains(t.User, t.Manager.fightHelp.folds);
        Assert.Equal(FightType.Fold, t.Manager.fightHelp.GetPlayerType(t.User));
        Assert.True(t.User.fightFlag!.foldItem!.GameObject.ActiveSelf);
    }

    // Seven whole seconds shown and the wait after 0.
    private const float UserWait = TongitsGameManager.UserAnswerSeconds + TongitsGameManager.UserAnswerExtraDelay;

    [Theory]
    // The human's hand, his exposed meld, whether he is burned without being asked.
    [InlineData("2h Ah 9d", null, true)]                 // nothing exposed, no four of a kind
    [InlineData("2h 2c 2d 2s 9d", null, false)]          // nothing exposed, but a four-card meld in hand: asked
    [InlineData("2h Ah 9d", "5s 6s 7s", false)]          // an exposed meld: asked
    public void TheHumanIsBurnedAtOnceOnlyWithNothingExposedAndNoSpecialMeld(string hand, string? exposed, bool burned)
    {
        using var t = RobotCalls(hand, exposed);
        t.Run(0.65f);
        Assert.Equal(burned, t.Manager.fightHelp.abstainer.Contains(t.User));
        Assert.Equal(!burned, Shown(t.Manager.challengeBtn));
        Assert.Equal(!burned, t.Manager.userBurnedCountDown!.isCountDowning);
        Assert.Equal(burned, t.User.fightFlag!.burnedItem!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ACallOutsideThePlayStateAndAnswersOutsideAFightAreIgnored()
    {
        using var t = new TableFixture();
        t.Manager.ChangeState<DealCardState>();
        t.Manager.Fight(t.Robot1);
        Assert.Null(t.Manager.fightHelp.initiator);
        Assert.IsNotType<FightState>(t.Manager.state);
        t.Manager.Challenge(t.User);
        Assert.Empty(t.Manager.fightHelp.recipient);
        Assert.Equal(0, t.Manager.fightHelp.playerCount);
    }

    [Fact]
    public void TheRobotsAnswersArriveInTheirOwnTimeAndAreKeptInThatOrder()
    {
        // The human calls by tapping the fight button at the start of his turn; both robots have exposed melds and
        // answer by their rules after their own delays; each answer is heard as it comes.
        using var t = new TableFixture();
        t.Stack("Ac Ad 2d 3d 4d");
        t.Deal(t.Robot1, "2s 3h");
        t.Expose(t.Robot1, "Ks Kh Kc");
        t.Deal(t.Robot2, "Ah 2c 3d");
        t.Expose(t.Robot2, "Qc Qs Qh");
        t.Hold("9h 8d 7c Jd");
        t.Expose(t.User, "5s 6s 7s");
        t.Turn(t.User, PlayType.Pick);
        t.User.EnterPickType();
        Assert.True(Shown(t.Manager.fightBtn) && t.Manager.fightBtn!.Interactable);
        t.Host.Tap(t.Manager.fightBtn.GameObject);
        Assert.Same(t.User, t.Manager.fightHelp.initiator);
        var arrival = new List<Player>();
        for (int i = 0; i < 300 && t.Manager.fightHelp.playerCount < 3; i++)
        {
            t.Host.RunFrame();
            foreach (var seat in new Player[] { t.Robot1, t.Robot2 })
                if (!arrival.Contains(seat) && t.Manager.fightHelp.HasPart(seat)) arrival.Add(seat);
        }
        Assert.Equal(3, t.Manager.fightHelp.playerCount);
        // They hold 5 and 6 points with their exposed melds against the human's 34: both challenge, the lower wins.
        Assert.Equal(arrival, t.Manager.fightHelp.recipient);
        t.Run(1f);
        Assert.True(t.Manager.isOver);
        Assert.Same(t.Robot1, t.Manager.fightHelp.winner);
    }

    [Fact]
    public void LayingOffOntoOnesOwnMeldLocksTheFightForTheNextTurnOnly()
    {
        using var t = new TableFixture();
        var own = t.Expose(t.User, "5s 6s 7s");
        t.Hold("8s 2c 9d");
        // Turn by turn: whether the human may call a fight at the start of it.
        var steps = new List<(string Step, bool CanFight)>();
        void Turn(string name)
        {
            t.Turn(t.User, PlayType.Pick);
            t.User.EnterPickType();
            steps.Add((name, t.User.CanFight && t.Manager.fightBtn!.Interactable));
            t.User.EnterPlayType();
        }
        Turn("before");
        t.User.OnSapaw(t.User, 0f, t.Card("8s"), own, false, false, null);
        t.Run(0.1f);
        t.User.Exit();
        Turn("next turn");
        t.User.Exit();
        Turn("the turn after");
        t.User.Exit();
        Assert.Equal(new[] { ("before", true), ("next turn", false), ("the turn after", true) }, steps);

        // Another seat's lay-off onto the human's meld blocks him until his own play phase begins.
        t.User.OnSapaw(t.Robot1, 0f, t.Card("9s"), t.UserPlace.groups[0], false, false, null);
        Assert.False(t.User.CanFight);
        t.Turn(t.User, PlayType.Pick);
        t.User.EnterPickType();
        Assert.False(t.Manager.fightBtn!.Interactable);
        t.User.EnterPlayType();
        Assert.True(t.User.CanFight);
    }

    [Fact]
    public void ARobotThatLaidOffOntoItsOwnMeldDoesNotCallAtItsNextTurn()
    {
        // Neither opponent has exposed a meld: the robot calls whenever it may.
        using var t = new TableFixture();
        t.Deal(t.Robot1, "2s 3h 9d");
        var own = t.Expose(t.Robot1, "5c 6c 7c");
        t.Deal(t.Robot2, "4c 5d 9h");
        t.Hold("4s 6d 8h");
        var calls = new List<bool>();
        // Whether it would call at the start of a turn; then its play phase begins.
        void Turn()
        {
            calls.Add(t.Robot1.CanFightInThisRound());
            t.Turn(t.Robot1, PlayType.Play);
            t.Robot1.EnterPlayType();
        }
        Turn();
        t.Robot1.OnSapaw(t.Robot1, 0f, t.Card("8c"), own, false, false, null);
        calls.Add(t.Robot1.CanFightInThisRound());   // later in the turn of the lay-off
        t.Robot1.Exit();
        Turn();                                      // its next turn
        t.Robot1.Exit();
        Turn();                                      // the turn after
        Assert.Equal(new[] { true, false, false, true }, calls);

        // A lay-off by another seat blocks it until its own play phase begins.
        t.Robot1.OnSapaw(t.Robot2, 0f, t.Card("9c"), t.Place1.groups[0], false, false, null);
        Assert.False(t.Robot1.CanFightInThisRound());
        t.Turn(t.Robot1, PlayType.Play);
        t.Robot1.EnterPlayType();
        Assert.True(t.Robot1.CanFightInThisRound());
    }

    [Fact]
    public void ABadgeSlidesInToItsRestRestartsFromOutsideWhenShownAgainAndSlidesBackOut()
    {
        using var t = new TableFixture();
        // The first robot's badges slide in from the left, the human's from below.
        var left = t.Robot1.fightFlag!.challengeItem!;
        var bottom = t.User.fightFlag!.foldItem!;
        foreach (var (item, outside) in new[] { (left, (Func<RectTransform, float>)(r => r.AnchoredPosition.X)), (bottom, r => r.AnchoredPosition.Y) })
        {
            var rect = (RectTransform)item.Transform;
            Assert.False(item.GameObject.ActiveSelf);
            item.ShowAnima();
            float start = outside(rect);
            t.Run(0.5f);
            float rest = outside(rect);
            Assert.True(MathF.Abs(rest - start) > 10f, $"{item.GameObject.Name} did not slide ({start} -> {rest})");
            Assert.Equal(1f, item.text!.LocalScale.X, 3);
            // Shown again mid-slide: back to the same start, then the same rest.
            item.ShowAnima();
            t.Run(0.05f);
            item.ShowAnima();
            Assert.Equal(start, outside(rect), 2);
            t.Run(0.5f);
            Assert.Equal(rest, outside(rect), 2);
            item.HideAnima();
            t.Run(0.5f);
            Assert.False(item.GameObject.ActiveSelf);
            Assert.Equal(start, outside(rect), 2);
        }
        // The whole badge hides, and the show-down marks clear, with the seat's fight flag.
        t.Robot1.fightFlag.ShowBurned();
        t.Robot1.fightFlagInShowHandCard!.Show(FightType.Burned);
        t.Run(0.5f);
        Assert.True(t.Robot1.fightFlag.burnedItem!.GameObject.ActiveSelf);
        Assert.True(t.Robot1.fightFlagInShowHandCard.burnedObj!.ActiveSelf);
        Assert.False(t.Robot1.fightFlagInShowHandCard.fightObj!.ActiveSelf);
        t.Robot1.HideFightFlag();
        t.Run(0.5f);
        Assert.False(t.Robot1.fightFlag.burnedItem.GameObject.ActiveSelf);
        Assert.False(t.Robot1.fightFlagInShowHandCard.burnedObj.ActiveSelf);
    }
}
