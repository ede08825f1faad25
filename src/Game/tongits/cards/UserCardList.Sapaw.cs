using Engine;

namespace Tongits;

public partial class UserCardList
{
    /// <summary>
    /// Rebuilds the lay-off options of every non-joker card of the hand (loose or grouped), each with its frame:
    /// onto own melds (not as a sagasa), then the next seat's, then the one after; then the sagasa options onto own
    /// sets. True when there is any option.
    /// </summary>
    public override bool CheckCanSapaw(Player player)
    {
        groupSapawHints.Clear();
        Ctrl.sapawHintManager?.ClearCardGroupAbout();
        canSapawCards.Clear();
        canSagasaDatas.Clear();
        var next = Ctrl.GetNext(player);
        var after = next != null ? Ctrl.GetNext(next) : null;
        Collect(player, canSapawCards, GameGroupHelp.CanSapawButNotSagasa);
        if (next != null) Collect(next, canSapawCards, GameGroupHelp.CanSapaw);
        if (after != null) Collect(after, canSapawCards, GameGroupHelp.CanSapaw);
        Collect(player, canSagasaDatas, GameGroupHelp.CanSagasa);
        return canSapawCards.Count + canSagasaDatas.Count > 0;
    }

    private void Collect(Player owner, List<SapawData> into, Func<CardGroup, TongitsCard, bool> fits)
    {
        if (owner.cardPlace is not { } place) return;
        foreach (var card in cards)
        {
            if (card.decor == CardDecor.Joker) continue;
            foreach (var group in place.groups)
            {
                if (!fits(group, card)) continue;
                var hint = Ctrl.sapawHintManager?.HintToCardGroup(group, card);
                if (hint != null) groupSapawHints.Add(hint);
                into.Add(new SapawData(owner, card, group, hint));
            }
        }
    }

    /// <summary>
    /// A dragged card released over the meld area <paramref name="cardPlace"/>: laid off onto the meld of the area's
    /// first option when this card can go there, otherwise onto this card's own first option in the area.
    /// </summary>
    public bool TrySapawCurCtrl(TongitsCard card, CardPlace cardPlace) => LayOffInto(card, cardPlace, click: false);

    private bool LayOffInto(TongitsCard card, CardPlace cardPlace, bool click)
    {
        if (card.decor == CardDecor.Joker) return false;
        var meld = MeldInArea(card, cardPlace);
        return meld is not null && TrySapawCurCtrl(card, meld, click);
    }

    /// <summary>
    /// The meld of <paramref name="cardPlace"/> to lay <paramref name="card"/> off onto: the meld of the area's first
    /// option (of any card, lay-offs before sagasa) when this card has an option onto it; otherwise this card's first
    /// option whose meld is in the area. None when this card fits no meld there.
    /// </summary>
    private CardGroup? MeldInArea(TongitsCard card, CardPlace cardPlace)
    {
        bool InArea(SapawData o) => cardPlace.groups.Any(g => ReferenceEquals(g, o.group));
        var first = canSapawCards.FirstOrDefault(InArea) ?? canSagasaDatas.FirstOrDefault(InArea);
        if (first is null) return null;
        var mine = OptionsOf(card).Where(InArea).ToList();
        if (mine.Any(o => ReferenceEquals(o.group, first.group))) return first.group;
        return mine.FirstOrDefault()?.group;
    }

    /// <summary>
    /// Lays <paramref name="card"/> off onto <paramref name="targetGroup"/> (<paramref name="click"/>: by a tap, else
    /// by a drag), when it has an option there; a lay-off that leaves the hand all in melds goes out with the
    /// finishing effect after a tap. Refused for a joker and during a finishing effect.
    /// </summary>
    public bool TrySapawCurCtrl(TongitsCard card, CardGroup targetGroup, bool click)
    {
        if (card.decor == CardDecor.Joker || isFinishing) return false;
        var option = canSapawCards.FirstOrDefault(o => ReferenceEquals(o.group, targetGroup) && ReferenceEquals(o.card, card));
        bool sagasa = false;
        if (option is null)
        {
            option = canSagasaDatas.FirstOrDefault(o => ReferenceEquals(o.group, targetGroup) && ReferenceEquals(o.card, card));
            sagasa = option is not null;
        }
        if (option is null) return false;
        EventManager.TriggerEvent(Operation, "sapaw");
        EventManager.TriggerEvent(Operation, "tongits");
        if (card.itemRoot is CardGroup holder) BreakUpPlain(holder);
        bool last = GetNotMeldCardCount() == 1 && card.itemRoot is CardItem;
        if (!last && !RestIsAllMelds(card))
        {
            ResetItemRoot();
            LayOffAction(option, sagasa, CardAnimaData.PlayCardMove, isDrag: !click);
            return true;
        }
        if (click) Finish(card, () => LayOffAction(option, sagasa, 0.5f, isDrag: false));
        else LayOffAction(option, sagasa, CardAnimaData.PlayCardMove, isDrag: true);
        return true;
    }

    /// <summary>A tap on the meld <paramref name="targetGroup"/> with a loose non-joker card selected: lays it off there.</summary>
    public bool TrySapawCurSelect(CardGroup targetGroup)
    {
        var card = LastSelectedLoose();
        return card != null && TrySapawCurCtrl(card, targetGroup, true);
    }

    /// <summary>A tap on the meld area <paramref name="cardPlace"/> with a loose non-joker card selected: lays it off onto a meld there.</summary>
    public bool TrySapawaCurSelect(CardPlace cardPlace)
    {
        var card = LastSelectedLoose();
        return card != null && LayOffInto(card, cardPlace, click: true);
    }

    private TongitsCard? LastSelectedLoose() =>
        curSelects.Count > 0 && curSelects[^1] is CardItem { card.decor: not CardDecor.Joker } loose ? loose.card : null;

    /// <summary>
    /// The lay-off button: the selected loose card goes onto its only option, else its first option onto a run, else
    /// its first sagasa option; as the last loose card it goes out with the finishing effect.
    /// </summary>
    public void SapawCurSelect()
    {
        if (isFinishing || curSelects.Count == 0 || curSelects[^1] is not CardItem { card: var card } || card.decor == CardDecor.Joker) return;
        EventManager.TriggerEvent(Operation, "sapaw");
        EventManager.TriggerEvent(Operation, "tongits");
        if (GetNotMeldCardCount() != 1 && !RestIsAllMelds(card))
        {
            ResetItemRoot();
            ButtonLayOff(card, CardAnimaData.PlayCardMove, isDrag: false);
            return;
        }
        Finish(card, () => ButtonLayOff(card, 0.5f, isDrag: true));
    }

    /// <summary>
    /// Whether the hand without <paramref name="card"/> is all in melds; when it is, the hand takes that split (its
    /// groups, then the card) so that it goes out cleanly.
    /// </summary>
    private bool RestIsAllMelds(TongitsCard card)
    {
        dumpCheckCards.Clear();
        foreach (var c in cards)
            if (!ReferenceEquals(c, card)) dumpCheckCards.Add(c);
        if (!Ctrl.scoreHelp.CheckFullMeld(dumpCheckCards, Ctrl.tongitsMode, out var split)) return false;
        items.Clear();
        items.AddRange(split);
        items.Add(card.itemRoot is CardItem own ? own : new CardItem(card));
        ResetItemRoot();
        SetItemsToCards();
        ShowScore();
        return true;
    }

    /// <summary>Replaces a group by loose entries of its cards at its place, their tints hidden.</summary>
    private void BreakUpPlain(CardGroup group)
    {
        foreach (var c in group.cards) c.HideColorMask();
        BreakUp(group);
    }

    private void LayOffAction(SapawData option, bool sagasa, float dura, bool isDrag)
    {
        var card = option.card;
        cardsDirty = true;
        curSelects.Clear();
        RemoveCard(card);
        Sapaw(dura, option.target, card, option.group, sagasa, isDrag, ShowGroupSapawHints);
        if (sagasa) option.target.OnSagasa();
        LayOffTail();
    }

    private void ButtonLayOff(TongitsCard card, float dura, bool isDrag)
    {
        cardsDirty = true;
        curSelects.Clear();
        var options = canSapawCards.Where(o => ReferenceEquals(o.card, card)).ToList();
        var chosen = options.Count == 1 ? options[0] : options.FirstOrDefault(o => GameGroupHelp.GetMeldType(o.group.cards) == GameGroupHelp.MeldType.Run);
        if (chosen is not null)
        {
            RemoveCard(card);
            Sapaw(dura, chosen.target, card, chosen.group, false, isDrag, ShowGroupSapawHints);
        }
        else if (canSagasaDatas.FirstOrDefault(o => ReferenceEquals(o.card, card)) is { } sagasa)
        {
            RemoveCard(card);
            Sapaw(dura, sagasa.target, card, sagasa.group, true, isDrag, ShowGroupSapawHints);
            sagasa.target.OnSagasa();
        }
        LayOffTail();
    }

    /// <summary>Takes the card's entry out of the hand and the card out of its cards.</summary>
    private void RemoveCard(TongitsCard card)
    {
        if (card.itemRoot is CardGroup holder) BreakUp(holder);
        items.RemoveAll(item => item is CardItem loose && ReferenceEquals(loose.card, card));
        cards.Remove(card);
    }

    private void LayOffTail()
    {
        SetItemsToCards();
        SetItemsToSiblingIndex();
        CheckCardCanMeld(true);
        UpdateCardPosition(CardAnimaData.PlayCardMove, null, null, null);
        ResetIsSelectState();
        if (Seat is { } seat) CheckCanSapaw(seat);
        UpdateDumpBtn();
        DefaultBtns();
        UpdateTongitsBtn();
        ShowScore();
    }

    /// <summary>
    /// Hands <paramref name="card"/> to the seat <paramref name="player"/> that owns <paramref name="group"/>, with
    /// the lay-off or sagasa sound and the own seat's pulse; when the card has landed the hand recognises its melds
    /// again and <paramref name="callback"/> runs.
    /// </summary>
    public override void Sapaw(float dura, Player player, TongitsCard card, CardGroup group, bool isSagasa, bool isDrag, Action? callback)
    {
        if (isSagasa) Sound?.playSagasa();
        else Sound?.playSapaw();
        ctrlPlayer?.IconScaleAnima();
        if (card.info.IsBonusAce) card.HideCornerMark();
        player.OnSapaw(ctrlPlayer!, dura, card, group, isSagasa, isDrag, () =>
        {
            CheckCardCanMeld(true);
            callback?.Invoke();
        });
    }
}
