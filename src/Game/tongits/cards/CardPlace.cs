using System.Globalization;
using Engine;

namespace Tongits;

/// <summary>
/// A seat's meld area: the melds it exposed during the round (<see cref="groups"/>), the melds revealed from its hand
/// at the round's end (<see cref="exGroups"/>) and the records of the cards laid off into it. It takes lay-downs,
/// lay-offs and the revealed melds, places its cards and is the tap and drop target through which the human lays
/// off and lays down. The cards belong to the card factory and the melds are shared: the area holds references only.
/// </summary>
public abstract partial class CardPlace : Behaviour, ICardAnima
{
    /// <summary>The exposed melds, in the order they were laid down; a lay-off replaces a meld in place.</summary>
    public readonly List<CardGroup> groups = new();

    /// <summary>The melds revealed into the area at the round's end.</summary>
    public readonly List<CardGroup> exGroups = new();

    /// <summary>The lay-offs into the area, in order.</summary>
    public readonly List<SapawCardPara> sapawCardParas = new();

    /// <summary>The owning seat; the seat sets it on itself.</summary>
    public Player? ctrlPlayer;

    /// <summary>The button covering the area's own surface.</summary>
    public Button? selfBtn;

    /// <summary>The table controller, bound by the table's builder.</summary>
    public TongitsGameManager? controller;

    /// <summary>The number of aces laid off into the area since the last <see cref="Clear"/>.</summary>
    public int inputACardCount;

    /// <summary>The number of exposed melds (revealed melds do not count).</summary>
    public int count => groups.Count;

    /// <summary>The human hand.</summary>
    protected UserCardList? Hand => controller?.user?.cardList as UserCardList;

    /// <summary>Whether the human may lay down and lay off now.</summary>
    protected bool UserCanDrop => controller is { } ctrl && ctrl.UserCanDrop();

    /// <summary><paramref name="player"/> lays <paramref name="group"/> down (already out of its hand).</summary>
    public abstract void OnDrop(Player player, CardGroup group);

    /// <summary>At the round's end the hand reveals the melds it still holds.</summary>
    public abstract void OnAnimaOnlyDrop(IEnumerable<CardGroup> groups);

    /// <summary>
    /// Lays <paramref name="card"/> off onto <paramref name="group"/>, which must stand in <see cref="groups"/>: the
    /// returned group takes its place at once; <paramref name="excallback"/> runs when the lay-off has finished moving.
    /// None when the meld is not exposed here.
    /// </summary>
    public abstract CardGroup? OnSawap(float dura, TongitsCard card, CardGroup group, bool isSagasa, bool isDrag, Action? excallback);

    /// <summary>Kills the running layout animation (its kill callback runs, its completion does not).</summary>
    public virtual void StopAnima() => KillMove();

    /// <summary>The container of the area's cards.</summary>
    public virtual RectTransform GetCardsRoot() => root;

    /// <summary>Puts every card on its slot at once, upright.</summary>
    public virtual void UpdatePosition() => PlaceAtOnce();

    /// <summary>
    /// The timed re-layout over <paramref name="dura"/> seconds: every card slides to its slot and turns upright;
    /// <paramref name="callback"/> when it completes, <paramref name="onkill"/> when it is killed.
    /// </summary>
    public virtual void UpdatePosition(float dura, Action? callback, Action? onkill, Action? onupdate) => Relayout(dura, callback, onkill, onupdate);

    /// <summary>A newly exposed meld rises, fades and falls into its slots while the other cards slide aside.</summary>
    public abstract void DropUpdatePositionAnima(CardGroup dropGroup, float dura, Action? callback, Action? onkill, Action? onupdate);

    /// <summary>The same for several melds at once (the round-end reveal).</summary>
    public abstract void DropUpdatePositionAnima(IEnumerable<CardGroup> dropGroups, float dura, Action? callback, Action? onkill, Action? onupdate);

    /// <summary>The same for a meld made with the taken discard <paramref name="cribCard"/>.</summary>
    public abstract void ChowUpdatePositionAnima(CardGroup dropGroup, TongitsCard cribCard, float dura, Action? callback, Action? onkill, Action? onupdate);

    void ICardAnima.StopAnima() => StopAnima();

    /// <summary>
    /// Called by the owner at the end of each of its turns: the cards laid off before the owner's current turn lose
    /// their highlight and their records.
    /// </summary>
    public void ClearThisRoundSapawColorMask()
    {
        int now = ctrlPlayer?.roundCount ?? 0;
        for (int i = 0; i < sapawCardParas.Count; i++)
            if (sapawCardParas[i].sapawRoundCount < now) sapawCardParas[i].card.HideColorMask();
        sapawCardParas.RemoveAll(p => p.sapawRoundCount < now);
    }

    /// <summary>Whether some exposed meld takes <paramref name="card"/> as a lay-off.</summary>
    public bool CanSapaw(TongitsCard card)
    {
        foreach (var group in groups)
            if (GameGroupHelp.CanSapaw(group, card)) return true;
        return false;
    }

    /// <summary>Whether some card of <paramref name="cards"/> can be laid off here.</summary>
    public bool CanSapaw(IEnumerable<TongitsCard> cards)
    {
        foreach (var card in cards)
            if (CanSapaw(card)) return true;
        return false;
    }

    /// <summary>Empties the area and its lay-off records.</summary>
    public void Clear()
    {
        groups.Clear();
        exGroups.Clear();
        sapawCardParas.Clear();
        inputACardCount = 0;
    }

    /// <summary>The first exposed meld holding <paramref name="card"/>, or none.</summary>
    protected CardGroup? ExposedMeldOf(TongitsCard card)
    {
        foreach (var group in groups)
            if (group.cards.Contains(card)) return group;
        return null;
    }

    /// <summary>Shows the lay-off marker of every hand card with an option onto <paramref name="meld"/>.</summary>
    protected static void ShowHintsFor(UserCardList hand, CardGroup meld)
    {
        foreach (var option in hand.sapawCards)
            if (ReferenceEquals(option.group, meld)) option.card.sapawHint.Show();
        foreach (var option in hand.sagasaCards)
            if (ReferenceEquals(option.group, meld)) option.card.sapawHint.Show();
    }

    /// <summary>Nothing: a dragged card over the area is not highlighted.</summary>
    public virtual void OnCardEnter() { }

    /// <summary>Nothing.</summary>
    public virtual void OnCardExit() { }

    /// <summary>A dragged hand card released over the area's surface: the human hand lays it off onto a meld here, while it may.</summary>
    public virtual bool TriggerEvent(TongitsCard card) => UserCanDrop && Hand is { } hand && hand.TrySapawCurCtrl(card, this);

    /// <summary>
    /// A dragged hand card (<paramref name="other"/>) released over the area's card <paramref name="self"/>: laid off
    /// onto that card's exposed meld, while the human may (a card of a revealed meld takes nothing).
    /// </summary>
    public virtual bool TriggerEvent(TongitsCard self, TongitsCard other)
    {
        if (!UserCanDrop || Hand is not { } hand) return false;
        var meld = ExposedMeldOf(self);
        return meld is not null && hand.TrySapawCurCtrl(other, meld, false);
    }

    /// <summary>The lay-down steps both areas share: log, sort, append, and take the cards in place.</summary>
    protected void TakeDrop(Player player, CardGroup group, bool faceUp)
    {
        TongitsGameManager.PlayingCardProcessLog(string.Format(CultureInfo.InvariantCulture, "{0} Drop:{1}", player.GameObject.Name, group));
        group.DefaultSort();
        groups.Add(group);
        foreach (var card in group.cards)
        {
            card.Transform.SetParent(GetCardsRoot(), worldPositionStays: true);
            card.Enable();
            card.touchRoot = this as ICanTouchCardContainer;
            card.placeRoot = this as ICanPlaceCard;
            if (faceUp) card.ShowFront();
            card.ShowCard2();
        }
    }

    /// <summary>The reveal steps both areas share; the revealed cards keep their links.</summary>
    protected void TakeReveal(IEnumerable<CardGroup> revealed, bool faceUp)
    {
        var list = revealed.ToList();
        exGroups.AddRange(list);
        foreach (var group in list)
        {
            group.DefaultSort();
            bool special = group.isMeld && group.cards.Count > 3;
            foreach (var card in group.cards)
            {
                card.HideColorMask();
                if (special) card.ShowACardMask();
                card.Transform.SetParent(GetCardsRoot(), worldPositionStays: true);
                if (faceUp) card.ShowFront();
                card.ShowCard2();
            }
        }
    }

    /// <summary>
    /// The lay-off both areas share: the new, longer meld takes the old one's place at once, the card joins the area
    /// (spinning once unless it was dragged) and the area re-lays out; when that ends the fight-lock mark moves to
    /// the meld's last card, the card is highlighted, a sagasa is labelled, the tip "sapaw" is offered with
    /// <paramref name="tipIdx"/> and <paramref name="excallback"/> runs. A killed re-layout still leaves the
    /// mark, the highlight and the label in place, but offers no tip and does not call back.
    /// </summary>
    protected CardGroup? TakeSapaw(float dura, TongitsCard card, CardGroup group, bool isSagasa, bool isDrag, Action? excallback, string missing, int tipIdx)
    {
        TongitsGameManager.PlayingCardProcessLog(string.Format(CultureInfo.InvariantCulture, "On Sapaw:{0},sagasa:{1}", card, isSagasa));
        int p = groups.FindIndex(g => ReferenceEquals(g, group));
        if (p < 0)
        {
            Log.Error(missing);
            return null;
        }
        sapawCardParas.Add(new SapawCardPara(card, ctrlPlayer?.roundCount ?? 0));
        if (card.info.IsBonusAce) inputACardCount++;
        var newGroup = new CardGroup(group.cards, card);
        newGroup.CheckMeld();
        newGroup.Sort(TongitsCard.CardCompare_AntiDecor);
        groups[p] = newGroup;

        card.Enable();
        card.Transform.SetParent(GetCardsRoot(), worldPositionStays: true);
        card.touchRoot = this as ICanTouchCardContainer;
        card.placeRoot = this as ICanPlaceCard;
        card.ShowFront();
        card.ShowCard2();
        SetICardsToSiblingIndex();
        if (!isDrag) card.RotateAnima(dura);

        bool marked = false;
        void Mark()
        {
            if (marked) return;
            marked = true;
            MoveFightLockToLast(newGroup);
            card.ShowSapawMask();
            if (isSagasa) controller?.sagasaHintManager?.ShowTo(newGroup);
        }
        UpdatePosition(dura, () =>
        {
            Mark();
            TongitsGameGuideManager.instance?.TryShowGuide("sapaw", newGroup.cards[^1].GetRightBottomPosition(), tipIdx);
            excallback?.Invoke();
        }, Mark, null);
        return newGroup;
    }

    private static void MoveFightLockToLast(CardGroup group)
    {
        TongitsCard? marked = null;
        foreach (var c in group.cards)
            if (c.fightLock.GameObject.ActiveSelf)
            {
                marked = c;
                break;
            }
        var last = group.cards[^1];
        if (ReferenceEquals(marked, last)) return;
        last.FightLock();
        marked?.FightUnLock();
    }

    /// <summary>Restores the drawing order: revealed melds first, then exposed melds, each card over the one before it.</summary>
    public void SetICardsToSiblingIndex()
    {
        foreach (var group in exGroups)
            foreach (var card in group.cards) card.Transform.SetAsLastSibling();
        foreach (var group in groups)
            foreach (var card in group.cards) card.Transform.SetAsLastSibling();
    }

    /// <summary>The area's cards in slot order: the exposed melds' cards, then the revealed melds'.</summary>
    public IEnumerable<TongitsCard> SlotCards()
    {
        foreach (var group in groups)
            foreach (var card in group.cards) yield return card;
        foreach (var group in exGroups)
            foreach (var card in group.cards) yield return card;
    }
}
