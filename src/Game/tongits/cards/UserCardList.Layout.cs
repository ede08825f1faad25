using System.Collections;
using System.Numerics;
using Engine;

namespace Tongits;

public partial class UserCardList
{
    /// <summary>The distance from one hand card to the next, in the hand's units: groups and loose cards alike (scene data).</summary>
    public float pitch = 50f;

    /// <summary>
    /// The dealt cards become the hand, face down where the deal put them, loose and sorted by rank; the discard
    /// button takes no taps. No layout is made here.
    /// </summary>
    public override void InitCards(IEnumerable<TongitsCard> cards)
    {
        scoreShow?.Hide();
        items.Clear();
        this.cards.Clear();
        curSelects.Clear();
        curSelectCards.Clear();
        isFinishing = false;
        foreach (var card in cards) AppendCard(card);
        sort_Num = true;
        cardsDirty = true;
        SortByPoint();
        SetDumpBtnState(false);
    }

    /// <summary>A dealt card joins the hand as a loose entry, face down and untouchable, keeping where it is.</summary>
    public void AppendCard(TongitsCard card)
    {
        card.touchRoot = this;
        card.placeRoot = null;
        card.Transform.SetParent(cardsRoot, worldPositionStays: true);
        card.ShowBack();
        card.Clear();
        items.Add(new CardItem(card));
    }

    /// <summary>The deal animation after <paramref name="delay"/> seconds, run on the hand.</summary>
    public override void DealCardAnima(float delay) => StartRoutine(Deal(delay));

    private IEnumerator Deal(float delay)
    {
        yield return new WaitForSeconds(delay);
        GetCardsPosition();
        for (int i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            Sound?.playDealCard();
            card.UserCtrlMoveAnima(cardPoss[i], CardAnimaData.DealCardMove);
            card.UserCtrlAngleAnima(Vector3.Zero, CardAnimaData.DealCardMove);
            card.UserCtrlScaleAnima(1f, CardAnimaData.DealCardMove);
            Ctrl.cardCenter?.OnDealCard();
            yield return new WaitForSeconds(CardAnimaData.DealCardDelay);
        }
        yield return new WaitForSeconds(0.3f);
        FlipCard();
        ShowScore();
    }

    /// <summary>Turns the hand face up; when the first card has turned, the hand is sorted and melded by rank.</summary>
    public void FlipCard()
    {
        Sound?.playCardFlip();
        for (int i = 0; i < cards.Count; i++) cards[i].FlipAnima(true, null, i == 0 ? AutoMeldByPointSort : null);
    }

    /// <summary>Fills <see cref="cardPoss"/> from the entries.</summary>
    public void GetCardsPosition() => GetCardsPosition(items, cardPoss);

    /// <summary>
    /// The layout rule: every card, loose or in a group, <see cref="pitch"/> from the next, the row centred on x = 0
    /// (the first card at −width/2 + 43.2 for a row pitch × (n − 1) + 86.4 wide); y and z 0.
    /// </summary>
    public void GetCardsPosition(IReadOnlyList<ICardListItem> items, List<Vector3> poss)
    {
        poss.Clear();
        float x = 0f;
        foreach (var item in items)
            foreach (var _ in item)
            {
                poss.Add(new Vector3(x, 0f, 0f));
                x += pitch;
            }
        float shift = -(x + CardCommonData.CardWidth - pitch) * 0.5f + CardCommonData.CardWidth * 0.5f;
        for (int i = 0; i < poss.Count; i++) poss[i] += new Vector3(shift, 0f, 0f);
    }

    /// <summary>Ends a drag in progress and puts every card on its place at once, upright.</summary>
    public override void UpdateCardPosition()
    {
        TongitsTouchManager.instance?.Clear();
        GetCardsPosition();
        for (int i = 0; i < cards.Count; i++)
        {
            var rect = (RectTransform)cards[i].Transform;
            rect.AnchoredPosition3D = cardPoss[i];
            rect.LocalEulerAngles = Vector3.Zero;
        }
    }

    /// <summary>
    /// The timed layout that ends every rearrangement: a drag in progress ends, the selection and the chow
    /// selection are dropped, the buttons refreshed, and every card slides to its place over <paramref name="dura"/>;
    /// at the end <paramref name="callback"/>, a due special-meld hint and the table's end check run.
    /// </summary>
    public override void UpdateCardPosition(float dura, Action? callback, Action? onkill, Action? onupdate) =>
        TimedLayout(dura, null, callback, onkill, onupdate);

    private void TimedLayout(float dura, TongitsCard? raised, Action? callback, Action? onkill, Action? onupdate)
    {
        TongitsTouchManager.instance?.Clear();
        GetCardsPosition();
        HideGroupBtn();
        curSelects.Clear();
        curSelectCards.Clear();
        ResetIsSelectState();
        UpdatePlayBtns();
        foreach (var card in cards)
        {
            card.OnlyEnableTouch();
            // The layout drops the selection, so it also lowers every raised card.
            card.NotSelectAnima();
        }
        FollowChowSelection();
        if (raised != null)
        {
            FakeClick(raised);
            raised.SelectAnima();
        }
        var seq = CardAnima.NewLayout(sq, this, () =>
        {
            callback?.Invoke();
            if (TryHintSMeldFlag) TryHintSMeldAction();
            Ctrl.OverCheck();
        }, onkill, onupdate);
        sq = seq;
        for (int i = 0; i < cards.Count; i++) JoinSlide(seq, cards[i], cardPoss[i], dura);
    }

    private static void JoinSlide(Sequence seq, TongitsCard card, Vector3 to, float dura)
    {
        var rect = (RectTransform)card.Transform;
        seq.Join(rect.MoveAnchoredTo(to, dura).WithEase(Ease.OutQuad));
        seq.Join(rect.RotateLocalTo(Vector3.Zero, dura).WithEase(Ease.OutQuad));
        // Cards come from containers drawn at other sizes (the stock, the pile): they take the hand's card size.
        seq.Join(rect.ScaleTo(1f, dura).WithEase(Ease.OutQuad));
    }

    /// <summary>Rebuilds <see cref="CardList.cards"/> from the entries: each group's cards in order, each loose card.</summary>
    public void SetItemsToCards()
    {
        cards.Clear();
        foreach (var item in items)
            foreach (var card in item) cards.Add(card);
    }

    /// <summary>Gives the cards their drawing order: a card to the right covers the one on its left.</summary>
    public void SetItemsToSiblingIndex()
    {
        foreach (var item in items)
            foreach (var card in item) card.Transform.SetAsLastSibling();
    }
}
