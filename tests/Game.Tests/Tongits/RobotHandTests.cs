/*
 * Drives the robot's hand on a table fixture: taking the discard, drawing, dropping melds, laying
 * cards off, finishing the round and showing the cards. A test deals to Robot1, sets up the pile
 * or the exposed groups, calls the hand, and where moves and reports are delayed advances time
 * with t.Run. Decision and action share state on the hand: CheckCribCanPick runs before PickCrib,
 * and CheckCanSapaw fills the option lists before SapawCard uses them. HandText turns groups and
 * loose cards into strings for comparison.
 */
using System.Numerics;
using Engine;
using Tongits;

namespace Game.Tests.Tongits;

public class RobotHandTests
{
    private static TableFixture Table(TongitsMode mode = TongitsMode.Normal)
    {
        var t = new TableFixture(mode: mode);
        t.Deal(t.Robot2, "3c 8c Qd");
        return t;
    }

    /// <summary>The robot's hand as its groups, then its loose cards: "5s 5h 5c | 7d 8d 9d | Kc".</summary>
    private static string Shown(RobotCardList hand) => HandText.Show(hand.GetMelds(), hand.GetNotMeldCards());

    /// <summary>
    /// Columns are the message shown when a row fails, the robot's hand, the discard, whether it is
    /// taken, and the meld it would form, null when refused. Deadwood is the sum of the loose
    /// cards: in the first row 5s, 5h and Kc make 20, and once the 5c completes the set only Kc's
    /// 10 is left.
    /// </summary>
    public static TheoryData<string, string, string, bool, string?> TakeOrDraw => new()
    {
        // The discard completes a set: deadwood 20 before, 10 with it.
        { "completes a set", "5s 5h 7d 8d 9d Kc", "5c", true, "5c 5h 5s" },
        // A meld only with the joker: jokers are left out of the test.
        { "only with a joker", "5s SJ 7d 8d 9d Kc", "5h", false, null },
        // Equal deadwood with and without it: a tie takes it.
        { "tie takes it", "4s 5s 6s 7s Kc", "3s", true, "3s 4s 5s 6s 7s" },
        // It would break the set of kings for a run: deadwood 10 now, 20 with it.
        { "worse with it", "Ks Kh Kc Qs", "Js", false, null },
        { "forms nothing", "Ks Kh Kc Qs", "2d", false, null },
    };

    [Theory]
    [MemberData(nameof(TakeOrDraw))]
    public void TheRobotTakesTheDiscardExactlyWhenItMeldsAndDoesNotRaiseTheDeadwood(string why, string hand, string discard, bool takes, string? meld)
    {
        using var t = Table(TongitsMode.Joker);
        t.Deal(t.Robot1, hand);
        string before = Shown(t.Hand1);
        t.Discards(t.Robot2, discard);
        Assert.True(takes == t.Hand1.CheckCribCanPick(t.Robot1), why);
        Assert.Equal(meld, t.Hand1.cribMeld is { } g ? HandText.Show(g.cards) : null);
        // The hand's own grouping is left as it was.
        Assert.Equal(before, Shown(t.Hand1));
        // The check tries other groupings, so this makes sure that no card in a group is left
        // pointing at a group other than its own.
        Assert.All(t.Hand1.items, item => Assert.All(item, c => Assert.Same(item, c.itemRoot)));
    }

    [Fact]
    public void WithoutADiscardNothingIsTaken()
    {
        using var t = Table();
        t.Deal(t.Robot1, "5s 5h 7d");
        Assert.False(t.Hand1.CheckCribCanPick(t.Robot1));
        Assert.Null(t.Hand1.cribMelds);
        Assert.False(t.Hand1.PickCrib(t.Robot1));
    }

    [Fact]
    public void ATakeExposesTheMeldWithTheDiscardKeepsTheOtherGroupsAndReportsTheDraw()
    {
        using var t = Table();
        t.Deal(t.Robot1, "2c 3c 4c 9h Th Ks");
        t.Discards(t.Robot2, "Jh");
        // Turn puts the robot in its pick phase; the play type moves on to Play when the hand
        // reports the draw, which makes the delayed report visible to the test.
        var play = t.Turn(t.Robot1, PlayType.Pick);
        Assert.True(t.Hand1.CheckCribCanPick(t.Robot1));
        Assert.True(t.Hand1.PickCrib(t.Robot1));

        Assert.Null(t.Pile.GetLastCard());
        Assert.Equal("2c 3c 4c | Ks", Shown(t.Hand1));
        Assert.Equal("9h Th Jh", HandText.Show(Assert.Single(t.Place1.groups).cards));
        // Six cards less the 9h and Th that left with the discard; the Jh goes from the pile to
        // the table without being counted in the hand.
        Assert.Equal("4", t.Hand1.cardCountText!.Content);
        Assert.Equal(PlayType.Pick, play.playType);
        t.Run(0.2f);
        Assert.Equal(PlayType.Play, play.playType);   // the draw was reported when the hand closed up
        t.Run(0.4f);
        Assert.All(t.Place1.groups[0].cards, c => Assert.Equal((1f, false), (c.canvasGroup.Alpha, c.back.GameObject.ActiveSelf)));
        Assert.Contains("Robot1 PickCrib:HeartJ", t.Host.Log.Messages(LogLevel.Info));
    }

    [Fact]
    public void LeftoverLooseCardsThatFormAMeldBecomeAPlainGroupAfterATake()
    {
        using var t = Table(TongitsMode.Joker);
        t.Deal(t.Robot1, "Ks Kh SJ Qd Jd");
        Assert.Equal("Kh Ks SJ | Qd Jd", Shown(t.Hand1));
        t.Discards(t.Robot2, "Td");
        Assert.True(t.Hand1.CheckCribCanPick(t.Robot1));   // 20 before and after: a tie takes it
        Assert.True(t.Hand1.PickCrib(t.Robot1));
        var leftover = Assert.Single(t.Hand1.GetMelds());
        Assert.Equal("Ks Kh SJ", HandText.Show(leftover.cards));
        // The kings and the joker are kept together but not as a meld, so they stay out of the
        // loose count although isMeld is false.
        Assert.False(leftover.isMeld);
        Assert.Equal(0, t.Hand1.GetNotMeldCardCount());
    }

    [Fact]
    public void ADrawJoinsTheStackAndIsReportedOnceAfterItsMove()
    {
        using var t = Table();
        t.Stack("Ah 2d");
        t.Deal(t.Robot1, "5s 5h 5c 9d");
        var play = t.Turn(t.Robot1, PlayType.Pick);
        var card = t.Stock.PickCard();
        t.Robot1.OnPick(card);
        Assert.Same(t.Hand1.cardsRoot, card.Transform.Parent);
        Assert.Same(t.Robot1, card.holder);
        Assert.Null(card.touchRoot);
        Assert.Equal("5", t.Hand1.cardCountText!.Content);
        Assert.Equal("5c 5h 5s | 9d Ah", Shown(t.Hand1));
        // The two waits bracket the report: not yet made at 0.45 s, made by 0.55 s.
        t.Run(0.45f);
        Assert.Equal(PlayType.Pick, play.playType);
        t.Run(0.1f);
        Assert.Equal(PlayType.Play, play.playType);
        Assert.Equal(Vector3.Zero, TableFixture.Slot(card));
        Assert.Contains("Robot1 Pick:Heart_1", t.Host.Log.Messages(LogLevel.Info));
    }

    [Fact]
    public void AMeldWithAJokerIsNeverLaidDownByTheRobot()
    {
        using var t = Table(TongitsMode.Joker);
        t.Deal(t.Robot1, "5s 5h SJ 2d");
        Assert.Null(t.Hand1.GetDropGroup());
        // Dealing again replaces the hand instead of adding to it: it holds 7 cards now, so the
        // count reads 4 after the run of three is dropped.
        t.Deal(t.Robot1, "5s 5h SJ 7c 8c 9c 2d");
        var g = t.Hand1.GetDropGroup()!;
        Assert.Equal("7c 8c 9c", HandText.Show(g.cards));
        t.Hand1.OnDrop();
        Assert.Equal("5h 5s SJ | 2d", Shown(t.Hand1));
        Assert.Equal("4", t.Hand1.cardCountText!.Content);
    }

    [Fact]
    public void LayOffOptionsRunOwnMeldsThenTheNextSeatsThenTheOneAfterAndSagasaLast()
    {
        using var t = Table();
        t.Deal(t.Robot1, "5d Qd 6h 8c Kc 2h 2s 2d");
        t.Expose(t.Robot1, "6d 7d 8d");
        t.Expose(t.Robot1, "Qs Qh Qc");
        t.Expose(t.Robot2, "3h 4h 5h");
        t.Expose(t.User, "9c Tc Jc");
        t.Expose(t.User, "Ks Kh Kd");
        Assert.True(t.Hand1.CheckCanSapaw(t.Robot1));
        // Writes an option as the card, the owner of the target place and the group it goes onto,
        // so that the order of the list and its targets are compared in one string.
        static string Show(IEnumerable<CardList.SapawData> options) =>
            string.Join(", ", options.Select(o => $"{HandText.Name(o.card.info.id)}>{o.target.GameObject.Name}:{HandText.Show(o.group.cards)}"));
        // The 2h in the robot's own set of twos would fit the next seat's run but is never offered.
        Assert.Equal("5d>Robot1:6d 7d 8d, 6h>Robot2:3h 4h 5h, 8c>User:9c Tc Jc, Kc>User:Kd Kh Ks", Show(t.Hand1.sapawCards));
        // The fourth card for the robot's own set counts as sagasa, while Kc onto the human's set
        // of kings is a plain lay-off above.
        Assert.Equal("Qd>Robot1:Qc Qh Qs", Show(t.Hand1.sagasaCards));
        Assert.All(t.Hand1.sapawCards, o => Assert.Null(o.hint));
    }

    [Fact]
    public void ACardWithSeveralOptionsGoesOntoARunAndOneWithASagasaOnlyIsLaidOffAsSagasa()
    {
        using var t = Table();
        t.Deal(t.Robot1, "5h Qd 2c 9s Kd");
        t.Expose(t.Robot2, "5s 5c 5d");
        t.Expose(t.User, "6h 7h 8h");
        t.Expose(t.Robot1, "Qs Qh Qc");
        t.Hand1.CheckCanSapaw(t.Robot1);
        // The 5h fits both the second robot's fives and the human's run from 6h; the run wins
        // although the second robot's groups come first in the option order.
        t.Hand1.SapawCard(t.Card("5h"));
        Assert.Equal("5h 6h 7h 8h", HandText.Show(t.UserPlace.groups[0].cards));
        Assert.Equal(3, t.Place2.groups[0].cards.Count);
        t.Run(0.5f);
        // The hand and the exposed groups have changed, so the options are worked out again before
        // the next lay-off.
        t.Hand1.CheckCanSapaw(t.Robot1);
        t.Hand1.SapawCard(t.Card("Qd"));
        Assert.Equal("Qd Qc Qh Qs", HandText.Show(t.Place1.groups[0].cards));
        Assert.Equal(2, t.Robot1.sapawSelfExitCount);
        t.Run(0.5f);
        Assert.Single(t.Manager.sagasaHintManager!.items, i => i.GameObject.ActiveSelf);
        Assert.Equal("2c 9s Kd", HandText.Show(t.Hand1.cards));
        Assert.Equal("3", t.Hand1.cardCountText!.Content);
    }

    [Fact]
    public void TheLastLooseCardPlaysTheFinishingEffectBeforeItsLayOffAndTheRoundEnds()
    {
        using var t = Table();
        t.Deal(t.Robot1, "2c 3c 4c 9h");
        t.Expose(t.User, "6h 7h 8h");
        t.Turn(t.Robot1, PlayType.Play);
        t.Hand1.CheckCanSapaw(t.Robot1);
        var nine = t.Card("9h");
        // The 9h is the only loose card beside the run of clubs, so it goes to the centre first.
        // Time from here: at 0.37 s it is there, at 1.19 s the lay-off has begun, by 1.59 s the
        // hand has closed up and the round is over, by 1.89 s the highlight is gone.
        t.Hand1.SapawCard(nine);
        Assert.Same(t.Manager.tongitsCardRoot, nine.Transform.Parent);
        var blow = nine.blowObj;
        Assert.NotNull(blow);
        Assert.False(nine.back.GameObject.ActiveSelf);
        t.Run(0.37f);
        Assert.Equal(Vector3.Zero, nine.Transform.LocalPosition);
        Assert.Equal(1f, nine.blowObj!.canvasGroup!.Alpha);
        t.Run(0.7f);   // 1.07 s: still highlighted in the centre
        Assert.Same(t.Manager.tongitsCardRoot, nine.Transform.Parent);
        t.Run(0.12f);  // 1.19 s: the lay-off has begun
        Assert.Same(t.UserPlace.GetCardsRoot(), nine.Transform.Parent);
        Assert.False(t.Manager.isOver);
        t.Run(0.4f);   // the hand closed up 0.35 s after the lay-off began: nothing loose is left
        Assert.True(t.Manager.isOver);
        t.Run(0.3f);
        Assert.False(EngineObject.IsAlive(blow));   // the highlight faded out and went
    }

    [Fact]
    public void AnEmptyHandClosesUpAtOnce()
    {
        using var t = Table();
        int called = 0;
        // With no card to move, the 0.35 s must not be waited for: the callback comes within two
        // frames, and once.
        t.Hand1.UpdateCardPosition(0.35f, () => called++, null, null);
        t.Host.RunFrames(2);
        Assert.Equal(1, called);
    }

    [Fact]
    public void TheCountShowsNothingBeforeTheDealAndAfterTheHandIsShown()
    {
        using var t = Table();
        t.Deal(t.Robot1, "5s 5h 5c 9d Kd");
        Assert.Equal("", t.Hand1.cardCountText!.Content);
        t.Hand1.UpdateCardCountText();
        Assert.Equal("5", t.Hand1.cardCountText.Content);
        Assert.True(t.Hand1.DropAllMeld_AnimaOnly(t.Robot1));
        Assert.Equal("", t.Hand1.cardCountText.Content);
        Assert.Equal("5c 5h 5s", HandText.Show(Assert.Single(t.Place1.exGroups).cards));
        // The shown meld goes to exGroups and leaves the place's count at 0, so showing it is kept
        // apart from exposing a meld.
        Assert.Equal(0, t.Place1.count);
        // Updated once more before the loose cards are shown, so the count has to be blank even
        // after an update.
        t.Hand1.UpdateCardCountText();
        Assert.True(t.Hand1.ShowAllNotMeldCard(t.Robot1, true));
        Assert.Equal("", t.Hand1.cardCountText.Content);
        t.Run(1.2f);
        Assert.Equal("9d Kd", HandText.Show(t.Hand1.notMeldCardList!.cards));
        Assert.All(t.Hand1.notMeldCardList.cards, c => Assert.False(c.back.GameObject.ActiveSelf));
    }
}
