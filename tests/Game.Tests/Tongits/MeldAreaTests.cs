/*
 * Checks what a player's meld area does to its cards when melds are laid down, revealed, extended
 * by a laid-off card, interrupted or cleared. Each test builds its own table, acts through the
 * area or its owner, and moves time forward with Run. A lay-off swaps the group and records the
 * card at once, while the highlight and the callback wait for the layout animation, so assertions
 * stand on both sides of Run. It also returns a new group object, and later lay-offs must be given
 * that one, because the replaced group is refused.
 */
using System.Numerics;
using Engine;
using Tongits;

namespace Game.Tests.Tongits;

public class MeldAreaTests
{
    /// <summary>A table with loose cards in every hand, so the end checks stay quiet.</summary>
    private static TableFixture Table()
    {
        var t = new TableFixture();
        // Three different ranks in mixed suits give each robot a hand with no set and no run in
        // it.
        t.Deal(t.Robot1, "2s 9c Kd");
        t.Deal(t.Robot2, "3s 8c Qd");
        return t;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMeldLaidDownIsSortedAndItsCardsJoinTheArea(bool robot)
    {
        using var t = Table();
        Player seat = robot ? t.Robot1 : t.User;
        var place = seat.cardPlace!;
        var group = t.Meld("7d 5d 6d");
        foreach (var card in group.cards)
        {
            // Starting face down and selected makes the drop's effect visible: the selection has
            // to be cleared for both seats, the back only for the robot.
            card.ShowBack();
            card.isSelect = true;
        }
        place.OnDrop(seat, group);

        Assert.Equal(1, place.count);
        // The area keeps the very group it was given and sorts its cards in place, so the order
        // 7-5-6 reads 5-6-7 through the caller's own reference.
        Assert.Same(group, place.groups[0]);
        Assert.Equal("5d 6d 7d", HandText.Show(group.cards));
        Assert.All(group.cards, c => Assert.Same(place.GetCardsRoot(), c.Transform.Parent));
        Assert.All(group.cards, c => Assert.Same(place, c.touchRoot));
        Assert.All(group.cards, c => Assert.Same(place, c.placeRoot));
        Assert.All(group.cards, c => Assert.True(c.canSelect && !c.isSelect));
        Assert.All(group.cards, c => Assert.True(c.icon2.GameObject.ActiveSelf));
        // The robot's cards turn face up; the human's are taken as they are.
        Assert.All(group.cards, c => Assert.Equal(!robot, c.back.GameObject.ActiveSelf));
        // The play log names the meld as it was handed over, before the sort.
        Assert.Contains($"{seat.GameObject.Name} Drop:Diamond_7,Diamond_5,Diamond_6", t.Host.Log.Messages(LogLevel.Info));
    }

    [Fact]
    public void RevealedMeldsJoinTheAreaWithoutCountingAndKeepTheirLinks()
    {
        using var t = Table();
        t.Expose(t.Robot1, "4s 4h 4c");
        t.Expose(t.Robot1, "Js Qs Ks");
        var special = t.Meld("9s 9h 9c 9d");
        var plain = t.Meld("Ad 2d 3d");
        // A four-card run built directly as a CardGroup, next to a set of four and a three-card
        // run from the fixture. Only the set of four is expected to light up below.
        var unmarked = new CardGroup(t.Cards("Th Jh Qh Kh"));
        foreach (var card in special.cards.Concat(plain.cards).Concat(unmarked.cards))
        {
            card.ShowBack();
            card.touchRoot = t.Hand1 as ICanTouchCardContainer;
        }
        t.Place1.OnAnimaOnlyDrop(new[] { special, plain, unmarked });

        // These two are the melds exposed at the start; the three revealed ones go into exGroups
        // and leave count alone.
        Assert.Equal(2, t.Place1.count);
        Assert.Equal(3, t.Place1.exGroups.Count);
        Assert.All(special.cards, c => Assert.True(c.colorMask.GameObject.ActiveSelf));
        Assert.Equal(t.Manager.colorConfig!.aceHintMask, special.cards[0].colorMask.Color);
        Assert.All(plain.cards.Concat(unmarked.cards), c => Assert.False(c.colorMask.GameObject.ActiveSelf));
        Assert.All(special.cards, c => Assert.False(c.back.GameObject.ActiveSelf));
        Assert.All(special.cards, c => Assert.Same(t.Place1.GetCardsRoot(), c.Transform.Parent));
        Assert.All(special.cards, c => Assert.Null(c.placeRoot));   // not linked to the area
        // Cards of equal rank are ordered diamonds, clubs, hearts, spades, which here is the
        // reverse of the order given.
        Assert.Equal("9d 9c 9h 9s", HandText.Show(special.cards));
    }

    [Fact]
    public void ALayOffReplacesTheMeldInPlaceAndMarksItWhenItsLayoutEnds()
    {
        using var t = Table();
        var first = t.Expose(t.Robot1, "5s 5h 5c");
        var run = t.Expose(t.Robot1, "7d 8d 9d");
        // The lock starts on the middle card, 8d, so its later arrival on 9d can only come from
        // the lay-off.
        run.cards[1].FightLock();
        var six = t.Card("6d");
        var done = new List<string>();
        // The lay-off is stored with the area owner's round number, which is where the 3 in the
        // expected SapawCardPara comes from.
        t.Robot1.roundCount = 3;

        var longer = t.Place1.OnSawap(0.35f, six, run, false, false, () => done.Add("back"))!;
        Assert.NotSame(run, longer);
        // The new group takes index 1, the slot of the run it replaces, so the order of the melds
        // in the area does not change.
        Assert.Same(longer, t.Place1.groups[1]);
        Assert.Same(first, t.Place1.groups[0]);
        Assert.Equal("6d 7d 8d 9d", HandText.Show(longer.cards));
        Assert.True(longer.isMeld);
        Assert.All(longer.cards, c => Assert.Same(longer, c.itemRoot));
        Assert.Equal(new SapawCardPara(six, 3), Assert.Single(t.Place1.sapawCardParas));
        Assert.True(six.rotateAnima!.IsActive);   // laid off by a tap or a robot: it spins
        Assert.Empty(done);
        Assert.False(six.colorMask.GameObject.ActiveSelf);

        // 0.4 seconds outlasts the 0.35 second layout, so everything that waits for its end has
        // happened by the next line.
        t.Run(0.4f);
        Assert.Equal(new[] { "back" }, done);
        Assert.True(six.colorMask.GameObject.ActiveSelf);
        Assert.Equal(t.Manager.colorConfig!.sapawHintMask, six.colorMask.Color);
        // The fight-lock mark moved to the meld's last card.
        Assert.Equal(new[] { false, false, false, true }, longer.cards.Select(c => c.fightLock.GameObject.ActiveSelf));
        Assert.Contains("sapaw", TongitsGameGuideManager.instance!.shownKeys);

        // The replaced meld is gone: laying off onto it again is refused with the error and changes nothing.
        t.Host.ExpectError("not cansapaw cardgroup:Diamond_10,Robot1Place");
        // The area no longer holds the old run, so the call returns null; the checks below show no
        // second callback, no fifth card and no second record.
        Assert.Null(t.Place1.OnSawap(0.35f, t.Card("Td"), run, false, false, () => done.Add("again")));
        t.Run(0.4f);
        Assert.Single(done);
        Assert.Equal(4, t.Place1.groups[1].cards.Count);
        Assert.Single(t.Place1.sapawCardParas);
    }

    [Fact]
    public void ALayOffOntoAnUnlockedMeldLocksItsLastCardAndADragDoesNotSpin()
    {
        using var t = Table();
        var set = t.Expose(t.User, "Qs Qh Qc");
        var queen = t.Card("Qd");
        var longer = t.UserPlace.OnSawap(0.35f, queen, set, true, true, null)!;
        Assert.True(queen.rotateAnima is null || !queen.rotateAnima.IsActive);
        t.Run(0.4f);
        Assert.Equal("Qd Qc Qh Qs", HandText.Show(longer.cards));
        // No card was locked beforehand, yet one lock appears. It sits on the last card after
        // sorting, Qs, and not on the laid-off Qd, which sorts to the front.
        Assert.True(longer.cards[^1].fightLock.GameObject.ActiveSelf);
        Assert.Single(longer.cards, c => c.fightLock.GameObject.ActiveSelf);
        // A sagasa is labelled over the meld.
        Assert.Single(t.Manager.sagasaHintManager!.items, i => i.GameObject.ActiveSelf);

        t.Host.ExpectError("not cansapaw cardgroup");
        Assert.Null(t.UserPlace.OnSawap(0.35f, t.Card("Kd"), set, false, true, null));
    }

    [Fact]
    public void AKilledLayOffStillMovesTheLockAndHighlightsButNeitherCallsBackNorTips()
    {
        using var t = Table();
        var run = t.Expose(t.Robot2, "7d 8d 9d");
        var done = new List<string>();
        t.Place2.OnSawap(0.35f, t.Card("Td"), run, false, false, () => done.Add("back"));
        // Stops the layout at 0.1 of its 0.35 seconds; the longer Run after StopAnima passes the
        // planned end, so a callback still pending would show up in the list.
        t.Run(0.1f);
        t.Place2.StopAnima();
        t.Run(0.5f);
        Assert.Empty(done);
        Assert.DoesNotContain("sapaw", TongitsGameGuideManager.instance!.shownKeys);
        Assert.True(t.Card("Td").colorMask.GameObject.ActiveSelf);
        // Td sorts to the end of 7d 8d 9d Td, so it is both the highlighted card and the one that
        // takes the lock.
        Assert.True(t.Card("Td").fightLock.GameObject.ActiveSelf);
    }

    [Fact]
    public void AcesLaidOffAreCountedUntilTheAreaIsCleared()
    {
        using var t = Table();
        var run = t.Expose(t.Robot1, "2h 3h 4h");
        var set = t.Expose(t.Robot1, "Ks Kh Kc");
        // The result replaces run because the next card, 5h, must go onto the group that already
        // holds the ace.
        run = t.Place1.OnSawap(0.35f, t.Card("Ah"), run, false, false, null)!;
        t.Place1.OnSawap(0.35f, t.Card("5h"), run, false, false, null);
        t.Place1.OnSawap(0.35f, t.Card("Kd"), set, true, false, null);
        // Only Ah raises this counter; 5h and Kd add to the lay-off records alone, giving one ace
        // against three records.
        Assert.Equal(1, t.Place1.inputACardCount);
        Assert.Equal(3, t.Place1.sapawCardParas.Count);
        t.Place1.Clear();
        Assert.Equal((0, 0, 0, 0), (t.Place1.inputACardCount, t.Place1.sapawCardParas.Count, t.Place1.count, t.Place1.exGroups.Count));
    }

    [Theory]
    [InlineData(true, 3, 3, false)]    // laid off by the owner in its turn 3: still lit at the end of turn 3
    [InlineData(true, 3, 4, true)]     // and it goes at the end of turn 4
    [InlineData(false, 3, 4, true)]    // laid off by another seat between the owner's turns 3 and 4: it goes at the end of turn 4
    public void ALayOffStaysLitUntilTheEndOfTheOwnersNextTurn(bool byOwner, int laidAt, int endOfTurn, bool gone)
    {
        using var t = Table();
        var run = t.Expose(t.Robot1, "7d 8d 9d");
        t.Robot1.roundCount = laidAt;
        t.Robot1.OnSapaw(byOwner ? t.Robot1 : t.Robot2, 0.35f, t.Card("Td"), run, false, false, null);
        t.Run(0.4f);
        for (int turn = laidAt; turn <= endOfTurn; turn++)
        {
            // The owner's turn 3 is already over when another seat lays off, so that case skips
            // turn 3 and exits only turn 4. When the owner lays off, turn 3 is exited too, and the
            // mark must survive it.
            if (turn > laidAt || byOwner)
            {
                // The round number has to be set before Exit, since the outcome depends on it: a
                // card recorded at 3 stays through an exit at 3 and is dropped by an exit at 4.
                t.Robot1.roundCount = turn;
                t.Robot1.Exit();
            }
        }
        Assert.Equal(!gone, t.Card("Td").colorMask.GameObject.ActiveSelf);
        Assert.Equal(gone ? 0 : 1, t.Place1.sapawCardParas.Count);
        Assert.False(t.Robot1._canFight);
    }

    [Fact]
    public void AKilledDropLeavesEveryCardVisibleOnItsSlot()
    {
        using var t = Table();
        var a = t.Meld("5s 5h 5c");
        var b = t.Meld("7d 8d 9d");
        // Moving the cards under the hand's root first makes them start away from the area, as
        // cards played from a hand do.
        foreach (var card in a.cards.Concat(b.cards)) card.Transform.SetParent(t.Hand1.cardsRoot, true);
        t.Place1.OnDrop(t.Robot1, a);
        t.Place1.DropUpdatePositionAnima(a, 0.45f, null, null, null);
        t.Run(0.18f);   // the first card has begun to fall, the others not yet
        // The second meld arrives while the first is still falling, so StopAnima meets cards at
        // different stages of two overlapping drops.
        t.Place1.OnDrop(t.Robot1, b);
        t.Place1.DropUpdatePositionAnima(b, 0.45f, null, null, null);
        t.Run(0.1f);
        t.Place1.StopAnima();
        t.Run(0.5f);

        t.Place1.GetCardsPosition2();
        // SlotCards and cardPoss run in parallel, so the same index gives a card and its place.
        var cards = t.Place1.SlotCards().ToList();
        for (int i = 0; i < cards.Count; i++)
        {
            // Full opacity, exact slot and unit scale together rule out a card left half faded,
            // half moved or half scaled by the stop.
            Assert.Equal(1f, cards[i].canvasGroup.Alpha);
            Assert.Equal(t.Place1.cardPoss[i], TableFixture.Slot(cards[i]));
            Assert.Equal(Vector3.One, cards[i].Transform.LocalScale);
        }
    }
}
