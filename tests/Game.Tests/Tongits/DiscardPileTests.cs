/*
 * Exercises the discard pile on a table where the human is in turn: placing and reporting a
 * discard, offering the top card, and the taps and drops that take or discard cards. Each test
 * starts from HumanPlays, adds discards with Discards (the last one named lies on top) and sets
 * the phase with Turn. The phase decides what a tap on the pile means: in Pick it tries to take
 * the top card, in Play it discards the selected one. Turn only sets the phase, so tests that need
 * chow candidates or the play set-up call EnterPickType or EnterPlayType after it.
 */
using System.Numerics;
using Engine;
using Tongits;

namespace Game.Tests.Tongits;

public class DiscardPileTests
{
    /// <summary>A table in the human's play phase, each robot holding loose cards so the end checks stay quiet.</summary>
    private static TableFixture HumanPlays(string hand = "9s 9c 2d 5c Kh")
    {
        var t = new TableFixture();
        // The first card named is the next one drawn, so a draw from the stock yields the 2h.
        t.Stack("2h 3d 4d 5d");
        t.Deal(t.Robot1, "2s 9d Kd");
        t.Deal(t.Robot2, "3s 8c Qd");
        t.Hold(hand);
        t.Turn(t.User, PlayType.Play);
        return t;
    }

    [Fact]
    public void ADiscardLandsOnTopAndIsReportedOnceAfterItsMoveAndTheDelay()
    {
        using var t = HumanPlays();
        var card = t.Card("9h");
        card.ShowFront();
        float started = t.Host.Time.Time;
        t.Pile.Dump(t.User, card, 0.5f);
        // No frame has run since Dump, so the pile must take the card over at once; only the
        // report waits for the move.
        Assert.Same(card, t.Pile.GetLastCard());
        Assert.Same(t.Pile.cardRoot, card.Transform.Parent);
        Assert.Same(card.Transform, t.Pile.cardRoot.GetChild(t.Pile.cardRoot.ChildCount - 1));
        Assert.Same(t.Pile, card.touchRoot);
        Assert.Same(t.Pile, card.placeRoot);
        Assert.Null(card.itemRoot);
        Assert.True(t.Pile.btn!.GameObject.ActiveSelf);

        // The turn passes when the discard is reported: the next seat (the first robot) is in turn.
        var play = t.Manager.GetState<PlayState>();
        t.Host.RunUntil(() => !ReferenceEquals(play.curPlayer, t.User));
        // The 0.5 passed to Dump comes on top of another 0.2 s, so the turn may pass between 0.68
        // and 0.75 s after the call.
        Assert.InRange(t.Host.Time.Time - started, 0.2f + 0.5f - 0.02f, 0.2f + 0.5f + 0.05f);
        Assert.Same(t.Robot1, play.curPlayer);
        Assert.Equal(PlayType.Pick, play.playType);
        Assert.Equal(Vector3.Zero, TableFixture.Slot(card));
        int turns = t.Robot1.roundCount;
        // Leaves ample time for a second report to arrive before the robot's count is compared
        // again.
        t.Run(2f);
        Assert.Equal(turns, t.Robot1.roundCount);   // reported once
    }

    [Fact]
    public void ADiscardWhoseMoveIsStoppedReportsNothing()
    {
        using var t = HumanPlays();
        var card = t.Card("9h");
        t.Pile.Dump(t.User, card, 0.1f);
        t.Run(0.1f);
        // By the timing above the report would come about 0.3 s after Dump. Stopping the card at
        // 0.1 s breaks that chain, and the further second shows that nothing else passes the turn.
        card.StopAnima();
        t.Run(1f);
        Assert.Same(t.User, t.Manager.GetState<PlayState>().curPlayer);
    }

    [Fact]
    public void TheShowAllButtonShowsExactlyWhileThePileHoldsACard()
    {
        using var t = HumanPlays();
        Assert.False(t.Pile.btn!.GameObject.ActiveSelf);
        t.Discards(t.Robot2, "9h");
        Assert.True(t.Pile.btn.GameObject.ActiveSelf);
        t.Pile.OnLastCardPick();
        Assert.False(t.Pile.btn.GameObject.ActiveSelf);
        Assert.Null(t.Pile.GetLastCard());
        // Taking from the empty pile must neither throw nor upset the button, which the next
        // discard has to bring back.
        t.Pile.OnLastCardPick();   // an empty pile gives nothing up
        t.Discards(t.Robot2, "Th");
        Assert.True(t.Pile.btn.GameObject.ActiveSelf);

        t.Host.Tap(t.Pile.btn.GameObject);
        t.Run(0.1f);
        Assert.IsType<CribCardDialog>(DialogManager.instance!.CurrentDialog);
        Assert.Equal(new[] { "dumpcards" }, t.Operations);
        // The Th still lies in the pile here, so Init itself has to empty the list and hide the
        // button.
        t.Pile.Init();
        Assert.False(t.Pile.btn.GameObject.ActiveSelf);
        Assert.Empty(t.Pile.cards);
    }

    [Fact]
    public void TheTakeMarkerOffersAndWithdrawsTheTopDiscard()
    {
        using var t = HumanPlays();
        t.Pile.UserCanTouch();   // empty pile: nothing to offer
        Assert.False(t.Pile.canTouchFlag!.ActiveSelf);
        t.Discards(t.Robot2, "9h Th");
        // Only the Th on top becomes selectable; the 9h beneath stays locked. UserCanNotTouch must
        // undo both the marker and the card's flag.
        t.Pile.UserCanTouch();
        Assert.True(t.Pile.canTouchFlag.ActiveSelf);
        Assert.True(t.Card("Th").canSelect);
        Assert.False(t.Card("9h").canSelect);
        t.Pile.UserCanNotTouch();
        Assert.False(t.Pile.canTouchFlag.ActiveSelf);
        Assert.False(t.Card("Th").canSelect);
    }

    [Fact]
    public void InTheDrawPhaseATapOnTheDiscardTakesItOnlyWithAChowSelectionThatMelds()
    {
        using var t = HumanPlays();
        t.Discards(t.Robot2, "9h");
        t.Turn(t.User, PlayType.Pick);
        // The discard has to be in place before this call, because the preselected 9s 9c are the
        // cards that form a set with the 9h.
        t.User.EnterPickType();   // chow mode, the candidate 9s 9c preselected
        Assert.Equal(Player.ClickType.Chow, t.User.clickType);
        Assert.Equal("9s 9c", HandText.Show(t.Hand.curSelectCards));

        t.Tap(t.Card("9s"));      // a set of two with the discard is no meld: the whole selection drops
        Assert.Empty(t.Hand.curSelectCards);
        t.Tap(t.Card("9h"));      // no selection that melds: nothing, though the discard could be taken
        Assert.Same(t.Card("9h"), t.Pile.GetLastCard());
        Assert.DoesNotContain("chow", t.Operations);

        t.Tap(t.Card("9c"));      // back to the candidate's cards
        t.Tap(t.Card("9h"));
        Assert.Null(t.Pile.GetLastCard());
        // Compares the filtered list with a single entry, so the earlier failed tap must not have
        // counted as a chow and the take must count once.
        Assert.Equal(new[] { "chow" }, t.Operations.Where(o => o == "chow"));
        Assert.Equal("9c 9h 9s", HandText.Show(Assert.Single(t.UserPlace.groups).cards));
    }

    [Fact]
    public void AFailedTakeDrawsFromTheStockInTheSameTap()
    {
        using var t = HumanPlays();
        t.Discards(t.Robot2, "9h");
        t.Turn(t.User, PlayType.Pick);
        // A selection that melds with the discard but no prepared candidates: the take fails.
        t.Hand.curSelectCards.AddRange(new[] { t.Card("9s"), t.Card("9c") });
        t.Pile.UserCanTouch();
        t.Tap(t.Card("9h"));
        Assert.Same(t.Card("9h"), t.Pile.GetLastCard());
        // The 9h stays on the pile and the stock's top card, the 2h, reaches the hand within the
        // one tap.
        Assert.Contains(t.Card("2h"), t.Hand.cards);
        Assert.Contains("User PickCrib Error", t.Host.Log.Messages(LogLevel.Info));
    }

    [Fact]
    public void InThePlayPhaseATapOnTheTopCardDiscardsTheSelectedCard()
    {
        using var t = HumanPlays();
        t.Discards(t.Robot2, "9h");
        t.Pile.UserCanTouch();
        // The first tap selects the Kh and the second, on the pile's top card, sends it off. The
        // 9h is only the target and ends up beneath the Kh.
        t.Tap(t.Card("Kh"));
        t.Tap(t.Card("9h"));
        Assert.Same(t.Card("Kh"), t.Pile.GetLastCard());
        Assert.True(t.User.thisRoundIsDump);
    }

    [Fact]
    public void ThePilesOwnButtonDiscardsTheSelectionInThePlayPhaseOnly()
    {
        using var t = HumanPlays();
        t.Tap(t.Card("2d"));
        // Only the phase changes between the two button taps; the selection survives the refused
        // one, so the second tap needs no new selection.
        t.Turn(t.User, PlayType.Pick);
        t.Host.Tap(t.Pile.selfBtn!.GameObject);
        Assert.Null(t.Pile.GetLastCard());
        t.Turn(t.User, PlayType.Play);
        t.Host.Tap(t.Pile.selfBtn.GameObject);   // the 2d is still selected
        Assert.Same(t.Card("2d"), t.Pile.GetLastCard());
    }

    [Fact]
    public void ACardDroppedOnThePileIsDiscardedOnlyWhileTheHumanMayDiscardAndItCannotBeLaidOff()
    {
        using var t = HumanPlays();
        t.Discards(t.Robot2, "Th");
        t.Expose(t.Robot1, "2c 3c 4c");   // the 5c can be laid off there
        t.Turn(t.User, PlayType.Pick);
        // Refused because of the phase alone: the same 2d is accepted further down, once the human
        // is in the play phase.
        Assert.False(t.Pile.TriggerEvent(t.Card("2d")));
        Assert.Contains(t.Card("2d"), t.Hand.cards);
        t.Turn(t.User, PlayType.Play);
        t.User.EnterPlayType();
        // The 5c would extend Robot1's 2c 3c 4c, so the drop is refused, the card stays in hand
        // and dragTryDumpFailed records the attempt.
        Assert.False(t.Pile.TriggerEvent(t.Card("5c")));
        Assert.True(t.Hand.dragTryDumpFailed);
        Assert.Contains(t.Card("5c"), t.Hand.cards);
        // The Th already lies on the pile and comes first in the call, yet the 2d from the hand is
        // the card discarded. The earlier refusal does not block this drop.
        Assert.True(t.Pile.TriggerEvent(t.Card("Th"), t.Card("2d")));
        Assert.Same(t.Card("2d"), t.Pile.GetLastCard());
    }
}
