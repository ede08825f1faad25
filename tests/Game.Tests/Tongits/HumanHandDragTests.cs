/*
 * Drives card drags in the human's hand, from the press through the reordering on the way to the
 * release over the hand, the pile or empty felt. Most tests send pointer input through the host,
 * by DragTo or by injected samples, while the last calls the touch manager directly to reach
 * overlapping drags. The Operations log tells a tap from a drag and a discard, and slot positions
 * show where a card came to rest. Positions settle by animation, so Run comes before they are
 * compared.
 */
using System.Numerics;
using Engine;
using Tongits;

namespace Game.Tests.Tongits;

public class HumanHandDragTests
{
    /// <summary>
    /// The turn is set before the hand is filled, and EnterPlayType runs last so that it works on
    /// the finished hand.
    /// </summary>
    private static TableFixture Playing(string hand)
    {
        var t = new TableFixture();
        t.Stack("2h 3d 4d");
        t.Deal(t.Robot1, "2s 9c Kd");
        t.Deal(t.Robot2, "3s 8c Qd");
        t.Turn(t.User, PlayType.Play);
        t.Hold(hand);
        t.User.EnterPlayType();
        return t;
    }

    [Fact]
    public void APressThatMovesLessThanTheThresholdIsATap()
    {
        using var t = Playing("2c 5d 9h Js Kc");
        var at = t.On(t.Card("5d").icon.GameObject);
        // The pointer travels about 6.7 units (6 across, 3 along Y), too short to begin a drag, so
        // the release counts as a click and selects the card.
        t.Host.Drag(at, at + new Vector2(6f, 3f), 3);
        Assert.DoesNotContain("drag", t.Operations);
        Assert.Equal(new[] { "click" }, t.Operations);
        Assert.True(t.Card("5d").itemRoot!.isSelect);
        Assert.Equal("2c | 5d | 9h | Js | Kc", t.Entries());
    }

    [Fact]
    public void ACardDraggedAlongTheHandTakesEachPlaceItPassesAndTheOthersMakeRoom()
    {
        using var t = Playing("2c 5d 9h Js Kc");
        var start = t.On(t.Card("2c").icon.GameObject);
        var target = t.On(t.Card("Js").icon.GameObject);
        // Press, move past the threshold and on towards the jack, without letting go yet.
        var samples = new List<PointerSample> { new(start, true) };
        // Thirty small steps with the button held, so the card passes over each neighbour instead
        // of jumping to the target.
        for (int i = 1; i <= 30; i++) samples.Add(new PointerSample(Vector2.Lerp(start, target, i / 30f), true));
        t.Host.Input.Inject(samples.ToArray());
        while (t.Host.Input.PendingInjected > 0) t.Host.RunFrame();
        Assert.Contains("drag", t.Operations);
        Assert.Same(t.Card("2c"), TongitsTouchManager.instance!.curDargTarget);
        // The card follows the pointer, behind it by the distance the pointer moved before the drag began.
        Assert.InRange(t.On(t.Card("2c").icon.GameObject).X, target.X - 25f, target.X - 9f);
        t.Run(0.4f);
        // The order changes while the card is still held: dragged rightwards onto the Js, the 2c
        // lands behind it.
        Assert.Equal("5d | 9h | Js | 2c | Kc", t.Entries());
        // The cards that made room slid to their new places; the dragged one is still in the hand's air.
        Assert.Equal(t.Hand.dragPoss[0], TableFixture.Slot(t.Card("5d")));

        // The same point with the button up is the release; only after it does the dragged card
        // slide into its own slot.
        t.Host.Input.Inject(new PointerSample(target, false));
        t.Host.RunFrame();
        t.Run(0.4f);
        Assert.Null(TongitsTouchManager.instance.curDargTarget);
        Assert.Equal("5d 9h Js 2c Kc", HandText.Show(t.Hand.cards));
        for (int i = 0; i < 5; i++) Assert.Equal(t.Hand.cardPoss[i], TableFixture.Slot(t.Hand.cards[i]));
        Assert.DoesNotContain("click", t.Operations);   // a drag never ends in a tap
    }

    [Fact]
    public void DraggingACardOutOfAMeldBreaksItAndOnlyAdjacentMeldsAreRecognised()
    {
        using var t = Playing("5s 5h 5c 9d Kc");
        Assert.True(t.Card("5h").colorMask.GameObject.ActiveSelf);
        // Moving right onto the 9d puts the 5h behind it. The 5s and 5c are now neighbours, but
        // two cards make no set, so the tint goes from the whole hand.
        t.DragTo(t.Card("5h"), t.On(t.Card("9d").icon.GameObject));
        t.Run(0.4f);
        Assert.Equal("5s | 5c | 9d | 5h | Kc", t.Entries());
        Assert.All(t.Hand.cards, c => Assert.False(c.colorMask.GameObject.ActiveSelf));

        // Dragged back between its two fives, the set is recognised again.
        t.DragTo(t.Card("5h"), t.On(t.Card("5c").icon.GameObject));
        t.Run(0.4f);
        Assert.Equal("5s 5h 5c | 9d | Kc", t.Entries());
        Assert.True(t.Card("5h").colorMask.GameObject.ActiveSelf);
    }

    [Fact]
    public void ACardDroppedOnThePileIsDiscardedWithoutASpin()
    {
        using var t = Playing("5s 5h 5c 9d Kc");
        t.DragTo(t.Card("Kc"), t.On(t.Pile.GameObject));
        Assert.Same(t.Card("Kc"), t.Pile.GetLastCard());
        Assert.True(t.Card("Kc").rotateAnima is null || !t.Card("Kc").rotateAnima!.IsActive);
        // The log keeps the order of events: the drag is recorded first, then the discard it ends
        // in.
        Assert.Equal(new[] { "drag", "dump", "tongits" }, t.Operations);
        Assert.Equal("5s 5h 5c 9d", HandText.Show(t.Hand.cards));
    }

    [Fact]
    public void ACardThatCanBeLaidOffComesBackFromThePileRaisedAndSelectedWithItsLayOffButton()
    {
        using var t = Playing("5s 5h 5c 9d Kc");
        // This run gives the Kc a place to be laid off. Playing has already entered the phase, so
        // EnterPlayType is called again to bring the lay-off options up to date with the new meld.
        t.Expose(t.Robot1, "Tc Jc Qc");
        t.User.EnterPlayType();
        t.DragTo(t.Card("Kc"), t.On(t.Pile.GameObject));
        t.Run(0.4f);
        // The pile does not keep the card: it is back in the hand, lifted by 30 and selected, with
        // the lay-off button offered in place of the discard.
        Assert.Null(t.Pile.GetLastCard());
        Assert.Contains(t.Card("Kc"), t.Hand.cards);
        Assert.True(t.Card("Kc").itemRoot!.isSelect);
        Assert.Equal(30f, t.Card("Kc").card.AnchoredPosition.Y, 1);
        Assert.True(t.Manager.sapawBtn!.GameObject.ActiveSelf && t.Manager.sapawBtn.Interactable);
        Assert.True(t.Hand.sapawCards.Single(o => o.card == t.Card("Kc")).hint!.arrow!.ActiveSelf);

        // With it selected, a tap on the pile does nothing.
        t.Host.Tap(t.Pile.selfBtn!.GameObject);
        Assert.Null(t.Pile.GetLastCard());
    }

    [Fact]
    public void ADragMayStartInARobotsTurnButThePileTakesNothingThen()
    {
        using var t = Playing("5s 5h 5c 9d Kc");
        // Playing leaves the human on turn, so the turn is handed over afterwards. The drag still
        // starts, but the drop is refused and the Kc returns to the fifth slot.
        t.Turn(t.Robot1, PlayType.Play);
        t.DragTo(t.Card("Kc"), t.On(t.Pile.GameObject));
        t.Run(0.4f);
        Assert.Contains("drag", t.Operations);
        Assert.Null(t.Pile.GetLastCard());
        Assert.Equal(t.Hand.cardPoss[4], TableFixture.Slot(t.Card("Kc")));
    }

    [Fact]
    public void ACardReleasedOverEmptyFeltSlidesBackToItsPlace()
    {
        using var t = Playing("2c 5d 9h Js Kc");
        // A point 260 units from the pile along Y, where the drop finds no target and the hand's
        // order is left as it was.
        var felt = t.On(t.Pile.GameObject) + new Vector2(0f, 260f);
        t.DragTo(t.Card("9h"), felt);
        t.Run(0.4f);
        Assert.Null(TongitsTouchManager.instance!.curDargTarget);
        Assert.Null(t.Pile.GetLastCard());
        Assert.Equal("2c 5d 9h Js Kc", HandText.Show(t.Hand.cards));
        Assert.Equal(t.Hand.cardPoss[2], TableFixture.Slot(t.Card("9h")));
    }

    [Fact]
    public void ASecondDragEndsTheFirstWithoutADropAndNoneStartsOutsideThePlayState()
    {
        using var t = Playing("2c 5d 9h Js Kc");
        var touch = TongitsTouchManager.instance!;
        // Starting the drags directly makes them overlap, which a single pointer would not do
        // since it must release the first card before pressing another.
        touch.StartDarg(t.Card("Kc"));
        t.Host.RunFrame();
        touch.StartDarg(t.Card("2c"));
        Assert.Same(t.Card("2c"), touch.curDargTarget);
        // The first card is back to its size and takes drops again; nothing was dropped.
        Assert.Equal(Vector3.One, t.Card("Kc").root.LocalScale);
        Assert.True(t.Card("Kc").cardCollider.Enabled);
        // A dragged card has its collider off while it is carried and gets it back when the drag
        // ends, even when it ends without a drop.
        Assert.False(t.Card("2c").cardCollider.Enabled);
        Assert.Null(t.Pile.GetLastCard());

        touch.Clear();
        Assert.Null(touch.curDargTarget);
        Assert.Null(t.Pile.GetLastCard());
        // Clear has already ended the previous drag, so the null below shows that the new one was
        // refused because of the state.
        t.Manager.ChangeState<DealCardState>();
        touch.StartDarg(t.Card("5d"));
        Assert.Null(touch.curDargTarget);
    }
}
