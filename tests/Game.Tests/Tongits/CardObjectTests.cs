using System.Numerics;
using Engine;
using Tongits;

namespace Game.Tests.Tongits;

public class CardObjectTests
{
    /// <summary>The table scene alone with a human hand that records what its cards tell it; no card is made yet.</summary>
    private static TableFixture Bench() => new(typeof(RecordingHand));

    private static RecordingHand Hand(TableFixture t) => (RecordingHand)t.Hand;

    /// <summary>Drags the card's face 200 units up through the pointer.</summary>
    private static void Drag(TableFixture t, TongitsCard card)
    {
        var from = t.On(card.icon.GameObject);
        t.Host.Drag(from, from + new Vector2(0f, 200f));
    }

    /// <summary>
    /// The number in a face's name is the card's id: the ten of diamonds is 3 * 13 + 9 = 48. Jokers
    /// use one picture for both faces.
    /// </summary>
    [Theory]
    [InlineData("As", "Spade_1", "face_0", "meldface_0")]
    [InlineData("Kh", "HeartK", "face_25", "meldface_25")]
    [InlineData("Td", "Diamond_10", "face_48", "meldface_48")]
    [InlineData("SJ", "Joker_1", "joker_small", "joker_small")]
    [InlineData("BJ", "Joker_2", "joker_big", "joker_big")]
    public void ACardIsMadeOnceWithItsNameAndFaces(string text, string name, string face, string second)
    {
        using var t = Bench();
        int id = HandText.Id(text);
        // GetNotCreate is a pure lookup, so it finds nothing until Get has made the card, and the
        // same object afterwards.
        Assert.Null(t.Factory.GetNotCreate(id));

        var card = t.Factory.Get(id);
        Assert.Equal(name, card.GameObject.Name);
        Assert.Equal(face, card.icon.Sprite?.Name);
        Assert.Equal(second, card.icon2.Sprite?.Name);
        Assert.Same(card, t.Factory.Get(id));
        Assert.Same(card, t.Factory.GetNotCreate(id));
        Assert.Same(t.Factory.Transform, card.Transform.Parent);
        Assert.Equal(CardCommonData.CardSize, ((RectTransform)card.Transform).Size);
    }

    [Fact]
    public void TouchEventsAreRaisedOnlyWhileTheCardIsSelectable()
    {
        using var t = Bench();
        var card = t.Card("7h");
        // With the human hand as touch root a drag could start, so the empty list below comes from
        // the card's cleared state and not from a missing root.
        card.touchRoot = t.Hand;
        t.Tap(card);
        Drag(t, card);
        Assert.Empty(t.CardEvents);   // a new card is cleared: not touchable, not selectable

        card.Enable();
        t.Tap(card);
        Assert.Equal(new[] { "down 7h", "click 7h" }, t.CardEvents);

        t.CardEvents.Clear();
        card.Clear();
        card.touchable = true;   // hit, but not selectable
        t.Tap(card);
        Assert.Empty(t.CardEvents);

        // Events come again, although touchable alone gave none just above: this call lets the
        // card be selected too. It differs from Enable in leaving the overlays as they are.
        card.OnlyEnableTouch();
        t.Tap(card);
        Assert.Equal(new[] { "down 7h", "click 7h" }, t.CardEvents);
    }

    [Fact]
    public void OnlyHumanHandCardsStartADragAndADragEndsWithoutAClick()
    {
        using var t = Bench();
        // The cards stand 400 units apart and the drags go straight up, so each gesture touches
        // one card.
        var mine = t.Card("7h", new Vector2(-200f, 0f));
        var robot = t.Card("8d", new Vector2(200f, 0f));
        mine.Enable();
        robot.Enable();
        mine.touchRoot = t.Hand;
        robot.touchRoot = new OtherContainer();

        Drag(t, mine);
        // The press is reported, then the drag, and no click follows the release.
        Assert.Equal(new[] { "down 7h", "drag 7h" }, t.CardEvents);
        Assert.False(mine.isDrag);   // the drag's end clears it

        t.CardEvents.Clear();
        Drag(t, robot);
        Assert.Equal(new[] { "down 8d" }, t.CardEvents);

        t.CardEvents.Clear();
        // A card without a touch root behaves like one in another container: the press is reported
        // but no drag starts.
        robot.touchRoot = null;
        Drag(t, robot);
        Assert.Equal(new[] { "down 8d" }, t.CardEvents);
    }

    [Fact]
    public void AClickHidesTheLayOffMarker()
    {
        using var t = Bench();
        var card = t.Card("9c");
        card.Enable();
        // Must come after Enable, which hides the marker itself and would leave the click nothing
        // to do.
        card.sapawHint.Show();
        t.Tap(card);
        Assert.False(card.sapawHint.GameObject.ActiveSelf);
    }

    [Fact]
    public void ClearingHidesEveryOverlayAndEnablingKeepsThemHidden()
    {
        using var t = Bench();
        var card = t.Card("Ac");
        // The lay-off and ace tints share one colour mask, so the later call replaces the earlier
        // colour. The dark mask is a separate object and can show at the same time.
        card.ShowSapawMask();
        Assert.Equal(t.Manager.colorConfig!.sapawHintMask, card.colorMask.Color);
        card.ShowACardMask();
        Assert.Equal(t.Manager.colorConfig.aceHintMask, card.colorMask.Color);
        card.ShowDrakMask();
        Assert.Equal(t.Manager.colorConfig.cardBlackMask, card.blackMask.Color);
        card.ShowCornerMark();
        card.FightLock();
        card.ShowCard2();
        card.sapawHint.Show();
        card.canvasGroup.Alpha = 0.3f;
        card.isSelect = card.isDrag = true;
        var overlays = new[] { card.colorMask.GameObject, card.blackMask.GameObject, card.cardCornerMark, card.fightLock.GameObject, card.icon2.GameObject, card.sapawHint.GameObject };
        // Proves that each overlay was on, since the check after Enable would otherwise pass on
        // overlays that were never shown.
        Assert.All(overlays, o => Assert.True(o.ActiveSelf, o.Name));

        card.Enable();
        Assert.All(overlays, o => Assert.False(o.ActiveSelf, o.Name));
        Assert.Equal((1f, false, false, true, true), (card.canvasGroup.Alpha, card.isSelect, card.isDrag, card.canSelect, card.touchable));

        card.ShowColorMask(Color.Red);
        card.OnlyEnableTouch();
        Assert.True(card.colorMask.GameObject.ActiveSelf);   // touch only: overlays untouched
        // Each hide call undoes its own overlay. The lock, second face and marker are still off
        // from Enable.
        card.HideColorMask();
        card.ShowDrakMask();
        card.HideBlackMask();
        card.ShowCornerMark();
        card.HideCornerMark();
        Assert.All(overlays, o => Assert.False(o.ActiveSelf, o.Name));
    }

    [Theory]
    [InlineData("As")]
    [InlineData("Ah")]
    [InlineData("Ac")]
    [InlineData("Ad")]
    public void TheAceMarkLeavesTheCardsIndexReadable(string text)
    {
        using var t = Bench();
        var card = t.Card(text);
        card.ShowCornerMark();
        var face = card.icon.Sprite!;

        // The mark in the face picture's pixels (from its top-left corner, y down).
        var root = (RectTransform)card.root;
        // The corners come as bottom left, top left, top right, bottom right. The buffer is used
        // twice, so the card's edges are copied out before the mark's corners overwrite them.
        Span<Vector3> c = stackalloc Vector3[4];
        root.GetWorldCorners(c);
        var (left, top, right) = (c[0].X, c[1].Y, c[2].X);
        ((RectTransform)card.cardCornerMark.Transform).GetWorldCorners(c);
        // Converts world units to picture pixels and turns y to run down. If a picture 200 pixels
        // wide covered 100 units, the scale would be 2, and a mark 5 units below the top would
        // start at pixel 10.
        float scale = face.Width / (right - left);
        var mark = new Rect((c[0].X - left) * scale, (top - c[1].Y) * scale, (c[2].X - c[0].X) * scale, (c[1].Y - c[0].Y) * scale);

        // The index is what the face paints in its top-left quarter: the rank and the small pip under it.
        var index = RecordingPainter.Record(face).Operations
            .Where(op => op.Bounds.XMax <= face.Width / 2f && op.Bounds.YMax <= face.Height / 2f).ToList();
        // Guards the next check, which would pass on an empty list.
        Assert.Contains(index, op => op.Name == "Text");
        Assert.All(index, op => Assert.False(op.Bounds.Overlaps(mark), $"the ace mark at {mark} covers the index's {op.Name} at {op.Bounds}"));
        // It stays in the strip at the card's left that the next card of a hand leaves uncovered.
        Assert.True(mark.XMax <= face.Width / 3f, $"the ace mark at {mark} reaches under the next card");
    }

    [Fact]
    public void AJokerHasNoSecondFace()
    {
        using var t = Bench();
        var joker = t.Card("BJ");
        // Has no effect on a joker, even though its second image does have a sprite; the five
        // below shows that the call works on an ordinary card.
        joker.ShowCard2();
        Assert.False(joker.icon2.GameObject.ActiveSelf);
        var five = t.Card("5s");
        five.ShowCard2();
        Assert.True(five.icon2.GameObject.ActiveSelf);
        five.HideCard2();
        Assert.False(five.icon2.GameObject.ActiveSelf);
    }

    [Fact]
    public void HiddenCardsGoBackToTheFactoryAndComeBackClearedAtScaleOne()
    {
        using var t = Bench();
        var card = t.Card("Qd");
        var elsewhere = new GameObject("Area", typeof(RectTransform));
        elsewhere.Transform.SetParent(t.Canvas, false);
        card.Transform.SetParent(elsewhere.Transform, false);
        // Scale, position, masks and a running move are all set away from their defaults, so the
        // checks below can tell what hiding resets from what it keeps.
        card.Transform.LocalScale = new Vector3(0.6f);
        ((RectTransform)card.Transform).AnchoredPosition = new Vector2(33f, 44f);
        card.ShowSapawMask();
        card.Enable();
        card.ShowDrakMask();
        card.UserCtrlMoveAnima(new Vector2(300f, 0f), 1f);

        t.Factory.HideCard(card);
        Assert.False(card.GameObject.ActiveSelf);
        Assert.Same(t.Factory.Transform, card.Transform.Parent);
        Assert.Equal(new Vector2(33f, 44f), ((RectTransform)card.Transform).AnchoredPosition);   // local values kept
        // The move is cut off without jumping to its target, which is why the position above is
        // still (33, 44).
        Assert.False(card.moveAnima!.IsActive);
        Assert.False(card.canSelect);

        var again = t.Factory.Get(card.info);
        Assert.Same(card, again);
        Assert.True(again.GameObject.ActiveSelf);
        // The scale of 0.6 is gone once the card has been fetched again, so a caller of Get need
        // not reset it.
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        Assert.False(again.blackMask.GameObject.ActiveSelf || again.colorMask.GameObject.ActiveSelf);
    }

    [Fact]
    public void ClearingTheFactoryPutsAwayEveryCardMadeJokersIncluded()
    {
        using var t = Bench();
        var made = new[] { t.Card("SJ"), t.Card("BJ"), t.Card("2c"), t.Factory.Get(CardPoint.K, CardDecor.Spade) };
        t.Factory.Clear();

        Assert.All(made, c => Assert.False(c.GameObject.ActiveSelf));
        // Clearing raises a single stop event, however many cards were made.
        Assert.Equal(new[] { "all stop" }, t.CardEvents);
        Assert.Null(t.Factory.GetNotCreate(HandText.Id("3c")));
    }

    [Fact]
    public void HidingACardTheFactoryDoesNotHoldIsAnError()
    {
        using var t = Bench();
        var stranger = EngineObject.Instantiate(Resources.Load<GameObject>(CardSceneData.CardTemplatePath)!, t.Canvas).GetComponent<TongitsCard>()!;
        stranger.Init(new CardInfo(7));
        // The factory now holds its own card with id 7, so the refusal below shows that it
        // compares the object and not just the id.
        t.Factory.Get(7);
        var error = Assert.Throws<InvalidOperationException>(() => t.Factory.HideCard(stranger));
        Assert.Equal("this card not found in cardfactory", error.Message);
    }

    [Theory]
    [InlineData(true, 0.2f, true, 90f)]    // before the half-turn: still the back, turning
    [InlineData(true, 0.4f, false, 90f)]   // after it: the back is gone
    [InlineData(false, 0.2f, false, -90f)]
    [InlineData(false, 0.4f, true, -90f)]
    public void AFlipSwitchesSidesAtTheHalfTurn(bool showFront, float after, bool backShown, float towards)
    {
        using var t = Bench();
        var card = t.Card("6s");
        int halves = 0, ends = 0;
        // The first callback belongs to the half-turn, where the back is switched, and the second
        // to the end of the flip.
        card.FlipAnima(showFront, () => halves++, () => ends++);
        t.Host.RunSeconds(after);

        Assert.Equal(backShown, card.back.GameObject.ActiveSelf);
        Assert.Equal(after > 0.35f ? 1 : 0, halves);
        Assert.Equal(0, ends);
        float y = card.root.LocalEulerAngles.Y;
        // Just the direction is checked: a flip to the front turns through positive angles, one to
        // the back through negative ones.
        Assert.True(Math.Sign(y) == Math.Sign(towards) && Math.Abs(y) > 0f, $"y {y}");

        t.Host.RunSeconds(0.5f);
        Assert.Equal((1, 1), (halves, ends));
        // A flip to the back rests at exactly 180 even though it got there through negative
        // angles.
        Assert.Equal(showFront ? Vector3.Zero : new Vector3(0f, 180f, 0f), card.root.LocalEulerAngles);
        Assert.Equal(!showFront, card.back.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFlipStoppedHalfwayLeavesTheCardFullyTurned(bool showFront)
    {
        using var t = Bench();
        var card = t.Card("6s");
        int ends = 0;
        card.FlipAnima(showFront, null, () => ends++);
        t.Host.RunSeconds(0.2f);
        // Stopping jumps to the final side at once but drops the end callback; the extra second
        // below shows that it does not arrive late either.
        card.StopAnima();

        Assert.Equal(showFront ? Vector3.Zero : new Vector3(0f, 180f, 0f), card.root.LocalEulerAngles);
        Assert.Equal(!showFront, card.back.GameObject.ActiveSelf);
        t.Host.RunSeconds(1f);
        Assert.Equal(0, ends);

        card.ShowBack();
        Assert.True(card.back.GameObject.ActiveSelf);
        card.ShowFront();
        Assert.False(card.back.GameObject.ActiveSelf);
    }

    [Fact]
    public void MotionsRunTheirCallbacksAndOneKindNeverStopsAnother()
    {
        using var t = Bench();
        var card = t.Card("4d");
        var log = new List<string>();
        // The killed callback is passed before the done callback. A motion that finishes runs
        // both, done first; one that is cut off runs killed alone.
        card.UserCtrlScaleAnima(2f, 0.5f, () => log.Add("scale killed"), () => log.Add("scale done"));
        card.UserCtrlAngleAnima(new Vector3(0f, 0f, 30f), 0.25f, () => log.Add("angle killed"), () => log.Add("angle done"));
        Assert.True(card.scaleAnima!.IsActive);

        // At 0.3 s the turn of 0.25 s is over, while the scaling of 0.5 s still runs.
        t.Host.RunSeconds(0.3f);
        Assert.Equal(new[] { "angle done", "angle killed" }, log);
        Assert.True(card.scaleAnima.IsActive);
        Assert.Equal(30f, card.Transform.LocalEulerAngles.Z, 3);

        card.UserCtrlMoveAnima(new Vector2(100f, 50f), 0.5f, () => log.Add("move killed"), () => log.Add("move done"));
        // A second move replaces the first, which logs "move killed" at once and never "move
        // done". The scaling is left alone.
        card.UserCtrlMoveAnima(new Vector3(-100f, 0f, 5f), 0.2f, () => log.Add("move 2 killed"), () => log.Add("move 2 done"));
        t.Host.RunSeconds(0.3f);
        Assert.Equal(new Vector3(-100f, 0f, 5f), ((RectTransform)card.Transform).AnchoredPosition3D);
        // The scaling and the second move, started at 0.3 s for 0.2 s, both fall due at about 0.5
        // s; the scaling's pair is expected first.
        Assert.Equal(new[] { "angle done", "angle killed", "move killed", "scale done", "scale killed", "move 2 done", "move 2 killed" }, log);
    }

    [Fact]
    public void ASpinEndsBackAtZeroWhetherItFinishesOrIsStopped()
    {
        using var t = Bench();
        var card = t.Card("4d");
        var log = new List<string>();
        card.RotateAnima(0.5f, () => log.Add("killed"), () => log.Add("done"));
        t.Host.RunSeconds(0.25f);
        // Halfway round, any angle clearly between start and end will do, so the test does not
        // depend on exact frame times.
        Assert.InRange(card.rotateVal, 1f, 359f);
        Assert.Equal(card.rotateVal, card.rotateRoot.LocalEulerAngles.Z, 3);
        t.Host.RunSeconds(0.5f);
        Assert.Equal(new[] { "done", "killed" }, log);
        // A full turn is put back to 0, not left at 360.
        Assert.Equal((0f, Vector3.Zero), (card.rotateVal, card.rotateRoot.LocalEulerAngles));

        card.RotateAnima(0.5f, () => log.Add("killed 2"), () => log.Add("done 2"));
        t.Host.RunSeconds(0.25f);
        card.StopAnima();
        // The stopped spin logs its killed callback last, with no "done 2" after it.
        Assert.Equal("killed 2", log[^1]);
        Assert.Equal(Vector3.Zero, card.rotateRoot.LocalEulerAngles);
    }

    [Fact]
    public void SelectingLiftsTheInnerPartAndAStoppedHintPutsItBack()
    {
        using var t = Bench();
        var card = t.Card("Jh");
        card.SelectAnima();
        t.Host.RunSeconds(0.15f);
        // The lift moves the inner part, not the card's own transform, so the place given by a
        // layout is not disturbed.
        Assert.Equal(30f, card.card.AnchoredPosition.Y, 3);
        card.NotSelectAnima();
        t.Host.RunSeconds(0.15f);
        Assert.Equal(0f, card.card.AnchoredPosition.Y, 3);

        card.HintAnima();
        t.Host.RunSeconds(0.1f);
        Assert.True(card.card.AnchoredPosition.Y > 0f);
        card.StopAnima();
        // A hint cut off in mid-air must not leave the card raised.
        Assert.Equal(Vector2.Zero, card.card.AnchoredPosition);
    }

    [Fact]
    public void TheFightLockGrowsInAndPulsesOut()
    {
        using var t = Bench();
        var card = t.Card("Jh");
        card.FightLock();
        // The starting values are set by the call itself, before time runs: invisible and at 2.5
        // times the size. After 0.35 s it is opaque and at normal size.
        Assert.Equal((0f, 2.5f), (card.fightLock.Alpha, card.fightLock.Transform.LocalScale.X));
        t.Host.RunSeconds(0.35f);
        Assert.Equal((1f, 1f), (card.fightLock.Alpha, card.fightLock.Transform.LocalScale.X));

        card.FightUnLockAnima();
        // At 0.1 s the pulse has swelled to about 1.2 and is still visible; the lock is hidden
        // once it ends.
        t.Host.RunSeconds(0.1f);
        Assert.True(card.fightLock.GameObject.ActiveSelf);
        Assert.Equal(1.2f, card.fightLock.Transform.LocalScale.X, 2);
        t.Host.RunSeconds(0.3f);
        Assert.False(card.fightLock.GameObject.ActiveSelf);

        card.FightLock();
        // Hides at once while the growing-in has just begun. The wait of 0.4 s outlasts that
        // motion, to show that it does not bring the lock back.
        card.FightUnLock();
        Assert.False(card.fightLock.GameObject.ActiveSelf);
        t.Host.RunSeconds(0.4f);
        Assert.False(card.fightLock.GameObject.ActiveSelf);
    }

    [Fact]
    public void DragStepsTellTheHumanHandAndTheHints()
    {
        using var t = Bench();
        var hints = t.Manager.GameObject.AddComponent<RecordingHints>();
        t.Manager.sMeldHintManager = hints;
        var card = t.Card("3s");
        var other = t.Card("9s");
        card.sapawHint.Show();

        // The drag steps are called directly, without a pointer, so each one's effect can be
        // checked alone.
        card.OnStartDragByTouch();
        Assert.Equal(new Vector3(1.2f), card.root.LocalScale);
        // While dragged, the card cannot be hit itself, which leaves the pointer to the cards
        // under it; the end of the drag turns the collider on again.
        Assert.False(card.cardCollider.Enabled);
        Assert.False(card.sapawHint.GameObject.ActiveSelf);
        Assert.Same(card, Assert.Single(hints.Cleared));

        other.OnDragCardEnter(card);
        other.OnDragCardExit(card);
        // Set by hand so that the end of the drag has a flag to clear.
        card.isDrag = true;
        card.OnEndDragByTouch();
        Assert.Equal((Vector3.One, true, false), (card.root.LocalScale, card.cardCollider.Enabled, card.isDrag));
        // Entering another card is passed on to the hand as "over"; leaving it adds no entry.
        Assert.Equal(new[] { "start 3s", "over 3s 9s", "end 3s" }, Hand(t).Calls);
    }

    [Fact]
    public void ACardReleasedOnACardAsksThatCardsDropTarget()
    {
        using var t = Bench();
        var dragged = t.Card("3s");
        var under = t.Card("9s");
        // Without a drop target the answer is false and nobody is asked.
        Assert.False(under.TriggerDragEvent(dragged));

        var target = new OtherContainer { Accepts = true };
        under.placeRoot = target;
        Assert.True(under.TriggerDragEvent(dragged));
        target.Accepts = false;
        Assert.False(under.TriggerDragEvent(dragged));
        // The target was asked both times, and its answer was returned unchanged, first true and
        // then false.
        Assert.Equal(new[] { "drop 3s on 9s", "drop 3s on 9s" }, target.Calls);
    }

    [Fact]
    public void TheFinishingEffectIsMadeOnceUnderTheFlippedPart()
    {
        using var t = Bench();
        var card = t.Card("Kc");
        var blow = card.GetBlow();
        Assert.Same(blow, card.GetBlow());
        // As a child of the flipped part the effect turns with the card, and as its first child it
        // is drawn before its siblings.
        Assert.Same(card.root, blow.Transform.Parent);
        Assert.Equal(0, blow.Transform.GetSiblingIndex());
        card.DestoryBlow();
        // The field is emptied too, so it does not keep pointing at the destroyed effect.
        Assert.Null(card.blowObj);
    }

    [Fact]
    public void MarkerPointsSitAtTheCardsTopAndBottom()
    {
        using var t = Bench();
        var card = t.Card("Kc", new Vector2(100f, 0f));
        var top = card.GetTopPosition();
        var bottom = card.GetBottomPosition();
        // The two points are exactly one card height apart and share the same x, even with the
        // card placed off centre.
        Assert.Equal(CardCommonData.CardSize.Y, top.Y - bottom.Y, 2);
        Assert.Equal(top.X, bottom.X, 2);
    }
}
