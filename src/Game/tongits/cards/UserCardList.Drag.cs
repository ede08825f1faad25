using System.Numerics;
using Engine;

namespace Tongits;

public partial class UserCardList
{
    /// <summary>
    /// The drag of <paramref name="card"/> began: the selections are dropped, the buttons follow and the frames that
    /// can take the card show their arrows. Refused during a finishing effect.
    /// </summary>
    public virtual void OnStartDrag(TongitsCard card)
    {
        if (isFinishing)
        {
            TongitsTouchManager.instance?.Clear();
            return;
        }
        dragTryDumpFailed = false;
        curSelects.Clear();
        curSelectCards.Clear();
        FollowChowSelection();
        ResetIsSelectState();
        UpdateDumpBtn();
        UpdateDropBtn();
        UpdatePlayBtns();
        foreach (var option in OptionsOf(card)) option.hint?.ShowArrow();
    }

    /// <summary>The drag of <paramref name="card"/> ended: its meld is hinted after the next layout and its arrows go.</summary>
    public virtual void OnEndDrag(TongitsCard card)
    {
        TryHintSMeldFlag = true;
        tryHintSMeldTarget = card;
        foreach (var option in OptionsOf(card)) option.hint?.HideArrow();
    }

    private IEnumerable<SapawData> OptionsOf(TongitsCard card) =>
        canSapawCards.Concat(canSagasaDatas).Where(o => ReferenceEquals(o.card, card));

    private bool HasOption(TongitsCard card) => OptionsOf(card).Any();

    /// <summary>
    /// The dragged card has come over the hand card <paramref name="targetCard"/>: groups under either are broken up,
    /// the dragged card takes the target's place, the others make room, and the melds are recognised again.
    /// </summary>
    public virtual void UpdatePosByDrag(TongitsCard ctrlCard, TongitsCard targetCard)
    {
        var a = ctrlCard.itemRoot;
        var b = targetCard.itemRoot;
        int ia = a is null ? -1 : items.IndexOf(a);
        int ib = b is null ? -1 : items.IndexOf(b);
        if (b is CardGroup gb)
        {
            if (ia >= 0 && ib >= 0)
            {
                BreakUp(gb);
                if (a is CardGroup ga) BreakUp(ga);
                MoveTo(ctrlCard, targetCard);
            }
        }
        else if (a is CardGroup ga)
        {
            if (ia >= 0 && ib >= 0)
            {
                BreakUp(ga);
                MoveTo(ctrlCard, targetCard);
            }
        }
        else if (ib >= 0 && ia >= 0) MoveTo(ctrlCard, targetCard);
        CheckCardCanMeld(true);
    }

    /// <summary>Replaces a group by loose entries of its cards, in order, at its place.</summary>
    private void BreakUp(CardGroup group)
    {
        int at = items.IndexOf(group);
        if (at < 0) return;
        items.RemoveAt(at);
        for (int k = 0; k < group.cards.Count; k++) items.Insert(at + k, new CardItem(group.cards[k]));
    }

    private void MoveTo(TongitsCard ctrlCard, TongitsCard targetCard)
    {
        int ia = items.IndexOf(ctrlCard.itemRoot!);
        int ib = items.IndexOf(targetCard.itemRoot!);
        if (ia < 0 || ib < 0) return;
        var moved = items[ia];
        items.RemoveAt(ia);
        if (ib >= items.Count) items.Add(moved);
        else items.Insert(ib, moved);
        SetItemsToCards();
        SetItemsToSiblingIndex();
        UpdatePosition(items, ctrlCard, 0.3f, null, null, null);
    }

    /// <summary>
    /// The reorder preview: every card but the dragged one (which follows the finger) slides to its place among
    /// <paramref name="items"/> over <paramref name="dura"/>; the selection stays.
    /// </summary>
    public void UpdatePosition(List<ICardListItem> items, TongitsCard ctrlCard, float dura, Action? callback, Action? onkill, Action? onupdate)
    {
        GetCardsPosition(items, dragPoss);
        var seq = CardAnima.NewLayout(sq, this, () =>
        {
            callback?.Invoke();
            Ctrl.OverCheck();
        }, onkill, onupdate);
        sq = seq;
        int i = 0;
        foreach (var item in items)
            foreach (var card in item)
            {
                if (!ReferenceEquals(card, ctrlCard)) JoinSlide(seq, card, dragPoss[i], dura);
                i++;
            }
    }

    /// <summary>
    /// The layout after a drag that no drop target took: the timed layout, except that a loose card the discard pile
    /// refused because it can be laid off comes back raised and selected, its lay-off button and arrows shown.
    /// </summary>
    public void UpdateCardPositionByDragEnd(TongitsCard ctrlCard, float dura, Action? callback, Action? onkill, Action? onupdate)
    {
        bool back = dragTryDumpFailed && ctrlCard.itemRoot is CardItem && HasOption(ctrlCard);
        if (back) dragTryDumpFailed = false;
        TimedLayout(dura, back ? ctrlCard : null, callback, onkill, onupdate);
    }

    /// <summary>Does nothing.</summary>
    public void UpdateInDragCardsScale() { }

    /// <summary>
    /// Recognises the melds in display order: exactly the stretches of adjacent cards that form melds become groups
    /// (tinted and marked), every other card a loose entry. The selection follows the new entries (see
    /// <see cref="FollowSelection"/>).
    /// </summary>
    public void CheckCardCanMeld(bool updateTongitsBtn)
    {
        foreach (var card in cards) card.HideColorMask();
        HideAllSMeldHint();
        var found = Ctrl.scoreHelp.GetGroupsByCurSort(cards);
        items.Clear();
        int next = 0;
        for (int i = 0; i < cards.Count; i++)
        {
            if (next < found.Count && found[next].start == i)
            {
                var g = found[next++];
                items.Add(g.group);
                g.group.FoeceOverrideCardItemRoot();
                i = g.end;
                continue;
            }
            items.Add(new CardItem(cards[i]));
        }
        ResetItemRoot();
        FollowSelection();
        ShowScore();
        CheckColor();
        HintSMeld();
        if (updateTongitsBtn) UpdateTongitsBtn();
        var dragged = TongitsTouchManager.instance?.curDargTarget;
        if (dragged != null) Ctrl.sMeldHintManager?.Clear(dragged);
    }

    /// <summary>
    /// After the entries were rebuilt: a selected entry whose cards now make up exactly one new entry stays selected
    /// as that entry; any other selection is let go, its cards lowered, and the buttons follow. A tap made while the
    /// hand was still moving thus acts on what the hand holds now, never on an entry it has dropped.
    /// </summary>
    private void FollowSelection()
    {
        if (curSelects.Count == 0) return;
        bool dropped = false;
        for (int i = curSelects.Count - 1; i >= 0; i--)
        {
            var old = curSelects[i];
            var now = old.FirstOrDefault()?.itemRoot;
            if (now is not null && items.Contains(now) && now.SequenceEqual(old))
            {
                now.isSelect = true;
                curSelects[i] = now;
                continue;
            }
            curSelects.RemoveAt(i);
            old.isSelect = false;
            foreach (var c in old) c.NotSelectAnima();
            dropped = true;
        }
        if (!dropped) return;
        HideGroupBtn();
        RefreshButtons(tongits: false);
    }

    /// <summary>Gathers the selected cards into one group behind the other groups (a meld or not, by the meld test).</summary>
    public void Group()
    {
        if (curSelects.Count == 0) return;
        var group = new CardGroup(GetCurSelectCardItems().ToList());
        group.CheckMeld();
        foreach (var selected in curSelects) items.Remove(selected);
        curSelects.Clear();
        curSelectCards.Clear();
        items.Insert(GroupCount(), group);
        group.FoeceOverrideCardItemRoot();
        SetItemsToCards();
        SetItemsToSiblingIndex();
        UpdateCardPosition(0.15f, null, null, null);
        HideGroupBtn();
        UpdateTongitsBtn();
        ResetIsSelectState();
        ShowScore();
    }

    /// <summary>Breaks the selected group into loose cards placed right after the groups.</summary>
    public void UnGroup()
    {
        if (curSelects.Count == 0 || curSelects[^1] is not CardGroup group) return;
        Sound?.playGameClick();
        bool special = group.isMeld && group.cards.Count > 3;
        if (special) HideAllSMeldHint();
        int at = GroupCount();
        items.Remove(group);
        at = Math.Min(at - 1, items.Count);
        for (int k = 0; k < group.cards.Count; k++) items.Insert(at + k, new CardItem(group.cards[k]));
        curSelects.Clear();
        curSelectCards.Clear();
        SetItemsToCards();
        if (special) HintSMeld();
        SetItemsToSiblingIndex();
        UpdateCardPosition(0.15f, null, null, null);
        HideGroupBtn();
        ResetIsSelectState();
        UpdatePlayBtns();
        UpdateTongitsBtn();
        ShowScore();
    }

    /// <summary>Hides the group and ungroup buttons.</summary>
    public void HideGroupBtn()
    {
        groupBtn?.GameObject.SetActive(false);
        unGroupBtn?.GameObject.SetActive(false);
    }

    /// <summary>Does nothing: the hand never shows the group button itself.</summary>
    public void ShowGroupBtn() { }

    /// <summary>Does nothing: the hand never shows the ungroup button itself.</summary>
    public void ShowUnGroupBtn() { }

    /// <summary>Does nothing.</summary>
    public void UpdateGroupBtnPos() { }

    /// <summary>Centres the ungroup button over the selected group's cards.</summary>
    public void UpdateUnGroupBtnPos()
    {
        if (unGroupBtn == null || curSelects.Count == 0 || curSelects[^1] is not CardGroup g || g.cards.Count == 0) return;
        float min = float.MaxValue, max = float.MinValue;
        foreach (var card in g.cards)
        {
            float x = ((RectTransform)card.Transform).AnchoredPosition.X;
            min = Math.Min(min, x);
            max = Math.Max(max, x);
        }
        var rect = (RectTransform)unGroupBtn.Transform;
        rect.AnchoredPosition = new Vector2((min + max) / 2f, rect.AnchoredPosition.Y);
    }
}
