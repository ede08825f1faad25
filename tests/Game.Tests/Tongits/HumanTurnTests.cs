using System.Numerics;
using Engine;
using Tongits;

namespace Game.Tests.Tongits;

public class HumanTurnTests
{
    private static TableFixture Table(string hand, PlayType phase, string stock = "2h 3d 4d", TongitsMode mode = TongitsMode.Normal)
    {
        var t = new TableFixture(mode: mode);
        t.Stack(stock);
        t.Deal(t.Robot1, "2s 9c Kd");
        t.Deal(t.Robot2, "3s 8c Qd");
        t.Turn(t.User, phase);
        t.Hold(hand);
        if (phase == PlayType.Pick)
        {
            t.User.Enter();
            t.User.EnterPickType();
        }
        else t.User.EnterPlayType();
        return t;
    }

    private static PlayState Play(TableFixture t) => t.Manager.GetState<PlayState>();

    [Fact]
    public void ADrawJoinsTheHandFaceUpAndThePlayPhaseStartsWhenTheHandHasLaidOut()
    {
        using var t = Table("7s 7h 7c 4h 5h", PlayType.Pick, stock: "6h 2d");
        t.Tap(t.Card("2d"));
        var drawn = t.Card("6h");
        Assert.Same(t.Hand.cardsRoot, drawn.Transform.Parent);
        Assert.False(drawn.back.GameObject.ActiveSelf);
        Assert.True(drawn.rotateAnima!.IsActive);
        Assert.Same(t.User, drawn.holder);
        Assert.Contains("pick", t.Operations);
        // The loose cards now make a meld: they are gathered at the end of the hand.
        Assert.Equal("7s 7h 7c 4h 5h 6h", HandText.Show(t.Hand.cards));
        Assert.Equal(PlayType.Pick, Play(t).playType);
        t.Run(0.4f);
        Assert.Equal("7s 7h 7c | 4h 5h 6h", t.Entries());
        Assert.True(((CardGroup)t.Hand.items[1]).isMeld);
        // The play phase began, and its end check found the hand all in melds: the game is over, its buttons gone.
        Assert.Equal(PlayType.Play, Play(t).playType);
        Assert.True(t.Manager.isOver);
        Assert.False(t.Manager.dumpBtn!.GameObject.ActiveSelf);
        Assert.False(t.Manager.chowBtn!.GameObject.ActiveSelf);
        Assert.False(t.Stock.canTouchFlag!.ActiveSelf);
    }

    [Fact]
    public void ATimedOutDrawThatEndsTheGameLeavesNoDiscardPendingAndTheNextPlayPhaseHasItsClock()
    {
        using var t = Table("7s 7h 7c 4h 5h", PlayType.Pick, stock: "6h 2d");
        t.User.AutoPick();
        Assert.NotNull(t.User.exDelayCoro);
        t.Run(0.4f);   // the drawn card melds the whole hand: the game ends inside the wait before the discard
        Assert.True(t.Manager.isOver);
        Assert.Null(t.User.exDelayCoro);

        // The human deals the next game: his first play phase starts the ring that ends in his discard.
        t.Turn(t.User, PlayType.Play);
        t.User.countDown!.StopAndHide();
        t.User.EnterPlayType();
        Assert.True(t.User.countDown.isCountDowning);
    }

    [Fact]
    public void ADrawnAceShowsItsMarkAndFromTheSecondTurnTheBonusCardTip()
    {
        using var t = Table("7s 7h 7c 4d 9s", PlayType.Pick, stock: "Ah 2d");
        t.User.roundCount = 2;
        t.ClearTip();   // the draw tip of the turn's start would hold the next tip back
        // A draw also asks for the sort tip first; seen before, it leaves the moment to the ace.
        TongitsGameGuideManager.instance!.guideData.data!.OnGuide("auto");
        t.Tap(t.Card("2d"));
        t.Run(0.4f);
        Assert.True(t.Card("Ah").cardCornerMark.ActiveSelf);
        Assert.Contains("bonuscard", TongitsGameGuideManager.instance!.shownKeys);
    }

    [Fact]
    public void ASortThatCutsTheDrawsLayoutShortStillStartsThePlayPhase()
    {
        using var t = Table("7s 7h 7c 4d 9s", PlayType.Pick, stock: "Kh 2d");
        t.Tap(t.Card("2d"));
        t.Host.Tap(t.Manager.sortBtn!.GameObject);
        t.Run(0.5f);
        Assert.Equal(PlayType.Play, Play(t).playType);
        Assert.Contains(t.Card("Kh"), t.Hand.cards);
    }

    [Fact]
    public void ATakeExposesTheChosenMeldAndRegroupsTheRestSortedByTheCurrentKind()
    {
        using var t = Table("9s Kc 9c 2d 3d 4d Qh", PlayType.Pick);
        t.Discards(t.Robot2, "9h");
        t.User.EnterPickType();
        t.Hand.sort_Num = false;
        t.Tap(t.Card("9h"));
        Assert.Null(t.Pile.GetLastCard());
        Assert.True(t.User.thisRoundIsPick && t.Hand.ispickcrib);
        var meld = Assert.Single(t.UserPlace.groups);
        Assert.Equal("9c 9h 9s", HandText.Show(meld.cards));
        Assert.Equal("2d 3d 4d | Qh | Kc", t.Entries());               // best melds first, the loose cards by suit
        Assert.All(t.Hand.cards, c => Assert.False(c.blackMask.GameObject.ActiveSelf));
        Assert.False(t.Pile.canTouchFlag!.ActiveSelf);
        t.Run(0.2f);
        Assert.Equal(PlayType.Play, Play(t).playType);
        t.Run(0.4f);
        Assert.All(meld.cards, c => Assert.Equal(1f, c.canvasGroup.Alpha));
        Assert.Contains("User PickCrib:Heart_9", t.Host.Log.Messages(LogLevel.Info));
    }

    [Fact]
    public void ATakeWhoseSelectionFormsNoMeldIsRefusedWithAnError()
    {
        using var t = Table("9s Kc 9c 2d", PlayType.Pick);
        t.Discards(t.Robot2, "9h");
        t.User.EnterPickType();
        t.Hand.curSelectCards.Remove(t.Card("9c"));
        t.Host.ExpectError("PickCrib Error");
        Assert.False(t.Hand.PickCrib(t.User));
        Assert.Same(t.Card("9h"), t.Pile.GetLastCard());
        Assert.Contains(LogLevel.Error, t.Host.Log.Entries.Select(e => e.Level));
    }

    [Fact]
    public void ASelectedMeldIsLaidDownByTheButtonAndTheHandClosesUp()
    {
        using var t = Table("2d 3d 4d Kc 7s 7h 7c 9h", PlayType.Play);
        t.Expose(t.Robot1, "Jc Qc");
        t.Tap(t.Card("3d"));
        Assert.True(t.Manager.dropBtn!.GameObject.ActiveSelf && t.Manager.dropBtn.Interactable);
        t.Host.Tap(t.Manager.dropBtn.GameObject);
        Assert.Equal("2d 3d 4d", HandText.Show(Assert.Single(t.UserPlace.groups).cards));
        Assert.Contains("meld", t.Operations);
        t.Run(0.5f);
        Assert.Equal("Kc | 7s 7h 7c | 9h", t.Entries());
        Assert.All(t.UserPlace.groups[0].cards, c => Assert.Same(t.UserPlace.GetCardsRoot(), c.Transform.Parent));
        // The lay-off options were rebuilt: the Kc fits the robot's clubs.
        Assert.Contains(t.Hand.sapawCards, o => o.card == t.Card("Kc"));
    }

    /// <summary>
    /// The hand regroups its cards when a lay-down's or a lay-off's move ends; a meld tapped before that and laid
    /// down after it must leave the hand with exactly the cards it shows, each card in one place.
    /// </summary>
    [Theory]
    [InlineData("lay-down")]
    [InlineData("lay-off")]
    public void AMeldTappedWhileTheHandIsStillMovingIsLaidDownOnce(string first)
    {
        using var t = Table("2d 3d 4d 9s 7s 7h 7c Kc", PlayType.Play, stock: "2h 5h 6c");
        t.Expose(t.Robot1, "Ts Js Qs");
        t.User.EnterPlayType();
        if (first == "lay-down")
        {
            t.Tap(t.Card("3d"));
            t.Host.Tap(t.Manager.dropBtn!.GameObject);
        }
        else
        {
            t.Tap(t.Card("9s"));
            t.Tap(t.Card("Qs"));
        }
        t.Run(0.1f);
        t.Tap(t.Card("7h"));   // the second meld, before the hand has regrouped
        t.Run(0.6f);
        Assert.True(t.Manager.dropBtn!.Interactable);
        t.Host.Tap(t.Manager.dropBtn.GameObject);
        t.Run(0.6f);

        Assert.Empty(CardCensus.Faults(t.Manager));
        Assert.Contains("7s 7h 7c", t.UserPlace.groups.Select(g => HandText.Show(g.cards.OrderBy(c => c.info.id))));
        Assert.Equal(first == "lay-down" ? "9s | Kc" : "2d 3d 4d | Kc", t.Entries());
    }

    [Fact]
    public void AMeldHoldingAJokerIsNotLaidDownAndATapOnTheOwnAreaLaysAGroupDown()
    {
        using var t = Table("5s 5h SJ 7s 7h 7c 9h", PlayType.Play, mode: TongitsMode.Joker);
        t.Tap(t.Card("5s"));
        Assert.False(t.Manager.dropBtn!.Interactable);
        Assert.False(t.User.OnDrop());
        Assert.Equal(0, t.UserPlace.count);
        t.Tap(t.Card("7h"));
        t.Host.Tap(t.UserPlace.selfBtn!.GameObject);
        Assert.Equal("7c 7h 7s", HandText.Show(Assert.Single(t.UserPlace.groups).cards));
    }

    [Fact]
    public void ADiscardByTheButtonSpinsOntoThePileAndTheTurnPasses()
    {
        using var t = Table("5s 5h 5c 9d Kc", PlayType.Play);
        t.Tap(t.Card("Kc"));
        t.Host.Tap(t.Manager.dumpBtn!.GameObject);
        var king = t.Card("Kc");
        Assert.Same(king, t.Pile.GetLastCard());
        Assert.True(king.rotateAnima!.IsActive);
        Assert.True(t.User.thisRoundIsDump);
        Assert.Equal(new[] { "click", "dump", "tongits" }, t.Operations);
        Assert.False(t.Manager.dumpBtn.GameObject.ActiveSelf);   // the seat's discard hides every action button
        Assert.Contains("scoreboard", TongitsGameGuideManager.instance!.shownKeys);
        t.Host.RunUntil(() => !ReferenceEquals(Play(t).curPlayer, t.User));
        Assert.Same(t.Robot1, Play(t).curPlayer);
        Assert.Equal("5s 5h 5c | 9d", t.Entries());
    }

    [Fact]
    public void ADiscardThatEmptiesTheStockEndsTheRoundEvenWhenASortCutsItsLayoutShort()
    {
        using var t = Table("5s 5h 5c 9d Kc", PlayType.Play, stock: "");
        t.Tap(t.Card("Kc"));
        t.Host.Tap(t.Manager.dumpBtn!.GameObject);
        t.Host.Tap(t.Manager.sortBtn!.GameObject);
        t.Run(0.6f);
        Assert.True(t.Manager.isOver);
    }

    [Fact]
    public void TongitsPlaysTheFinishingEffectAndRefusesEveryActionUntilTheCardHasGone()
    {
        using var t = Table("5s 5h 5c 7d 8d 9d Kc", PlayType.Play);
        var king = t.Card("Kc");
        t.Host.Tap(t.Manager.tongitsBtn!.GameObject);
        Assert.Equal(new[] { "dump", "tongits", "tongits" }, t.Operations);
        Assert.True(t.Hand.isFinishing);
        Assert.Same(t.Manager.tongitsCardRoot, king.Transform.Parent);
        t.Run(0.4f);
        Assert.Equal(Vector3.Zero, king.Transform.LocalPosition);

        // During the effect: a second Tongits tap, the turn ring's automatic discard and the sort all refuse.
        t.Host.Tap(t.Manager.tongitsBtn.GameObject);
        t.Hand.DumpCard(king, false);
        t.Hand.DumpCard(t.Card("5s"), false);
        string before = t.Entries();
        t.Host.Tap(t.Manager.sortBtn!.GameObject);
        Assert.Equal(before, t.Entries());
        Assert.Null(t.Pile.GetLastCard());
        Assert.Equal(new[] { "dump", "tongits", "tongits", "auto" }, t.Operations);   // the sort button's own operation only

        t.Run(0.8f);   // 1.15 s after the tap the card goes to the pile
        Assert.Same(king, t.Pile.GetLastCard());
        Assert.False(t.Hand.isFinishing);
        Assert.Single(t.Pile.cards);
        t.Run(0.6f);
        Assert.True(t.Manager.isOver);
        Assert.Equal("5s 5h 5c | 7d 8d 9d", t.Entries());
    }

    [Fact]
    public void TheLastLooseCardDraggedToThePileGoesAtOnceWithoutTheEffect()
    {
        using var t = Table("5s 5h 5c 7d 8d 9d Kc", PlayType.Play);
        t.DragTo(t.Card("Kc"), t.On(t.Pile.GameObject));
        Assert.Same(t.Card("Kc"), t.Pile.GetLastCard());
        Assert.False(t.Hand.isFinishing);
        t.Run(0.5f);
        Assert.True(t.Manager.isOver);
    }
}
