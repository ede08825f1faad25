using Engine;

namespace Tongits;

public partial class UserCardList
{
    /// <summary>
    /// A tap on a hand card: in the free mode it selects or deselects the card's entry (one entry at a time); in the
    /// chow mode it edits the hand cards chosen to take the top discard with. The buttons follow.
    /// </summary>
    public virtual void OnClick(TongitsCard card)
    {
        if (isFinishing) return;
        EventManager.TriggerEvent(Operation, "click");
        Sound?.playGameClick();
        if (Seat is { clickType: Player.ClickType.Chow }) ChowClick(card);
        else if (SelectStep(card, raise: true)) return;
        RefreshButtons(tongits: true);
    }

    /// <summary>
    /// The selection step of a tap, without its event, its sound or the raise of a newly selected card (the
    /// drag-end layout raises it instead); the buttons follow, all but the Tongits button.
    /// </summary>
    public void FakeClick(TongitsCard card)
    {
        if (SelectStep(card, raise: false)) return;
        RefreshButtons(tongits: false);
    }

    /// <summary>The free-mode selection step; true when it refreshed the buttons itself (a group was selected).</summary>
    private bool SelectStep(TongitsCard card, bool raise)
    {
        var entry = card.itemRoot;
        if (entry is null) return false;
        if (curSelects.Count > 0 && !ReferenceEquals(curSelects[^1], entry))
        {
            foreach (var selected in curSelects)
            {
                selected.isSelect = false;
                foreach (var c in selected) c.NotSelectAnima();
            }
            curSelects.Clear();
            HideGroupBtn();
        }
        if (entry.isSelect)
        {
            curSelects.Remove(entry);
            entry.isSelect = false;
            foreach (var c in entry) c.NotSelectAnima();
            if (curSelects.Count <= 1) HideGroupBtn();
            return false;
        }
        curSelects.Add(entry);
        entry.isSelect = true;
        if (raise)
            foreach (var c in entry) c.SelectAnima();
        if (entry is not CardGroup) return false;
        UpdateUnGroupBtnPos();
        UpdateDumpBtn();
        UpdateDropBtn();
        if (raise) UpdateTongitsBtn();
        UpdatePlayBtns();
        return true;
    }

    private void RefreshButtons(bool tongits)
    {
        UpdateDumpBtn();
        UpdateDropBtn();
        if (tongits) UpdateTongitsBtn();
        UpdatePlayBtns();
    }

    /// <summary>The chow-mode tap: the candidate melds are those the top discard completes.</summary>
    private void ChowClick(TongitsCard card)
    {
        var candidates = cribMelds;
        var first = candidates?.FirstOrDefault(m => m.cards.Contains(card));
        if (first is null) return;
        if (curSelectCards.Contains(card))
        {
            if (CanUserSafeCancelInChow(card))
            {
                curSelectCards.Remove(card);
                card.NotSelectAnima();
            }
            else DropChowSelection();
        }
        else if (curSelectCards.Count > 0 && GameGroupHelp.CanGroupMeldByAdd(GetChowSelectCards().ToList(), card))
        {
            card.SelectAnima();
            curSelectCards.Add(card);
        }
        else
        {
            DropChowSelection();
            var discard = Ctrl.cribCardPlace?.GetLastCard();
            foreach (var c in first.cards)
            {
                if (ReferenceEquals(c, discard)) continue;
                curSelectCards.Add(c);
                c.SelectAnima();
            }
        }
        FollowChowSelection();
    }

    private void DropChowSelection()
    {
        foreach (var c in curSelectCards) c.NotSelectAnima();
        curSelectCards.Clear();
    }

    /// <summary>
    /// The take button and the pile's take marker follow the chow selection: enabled and shown exactly while it
    /// forms a meld with the top discard (during the human's draw phase in chow mode).
    /// </summary>
    public void FollowChowSelection()
    {
        if (Seat is not { clickType: Player.ClickType.Chow } || !Ctrl.UserCanPick()) return;
        bool can = CanChowInChowMode();
        if (Ctrl.chowBtn != null) Ctrl.chowBtn.Interactable = can;
        if (can) Ctrl.cribCardPlace?.UserCanTouch();
        else Ctrl.cribCardPlace?.UserCanNotTouch();
    }

    /// <summary>What is selected last: nothing, a loose card or a group.</summary>
    public CardType GetCurSelectType() => curSelects.Count == 0 ? CardType.None : curSelects[^1] is CardGroup ? CardType.Group : CardType.Card;

    /// <summary>Clears the selected mark of every card's entry; the raised look is left as it is.</summary>
    public void ResetIsSelectState()
    {
        foreach (var card in cards)
            if (card.itemRoot is { } entry) entry.isSelect = false;
    }

    /// <summary>Makes every card selectable and touchable.</summary>
    public void EnableAllCardTouch()
    {
        foreach (var card in cards) card.OnlyEnableTouch();
    }

    /// <summary>The cards whose entry is selected, in hand order, lazily.</summary>
    public IEnumerable<TongitsCard> GetCurSelectCardItems()
    {
        for (int i = 0; i < cards.Count; i++)
            if (cards[i].itemRoot is { isSelect: true }) yield return cards[i];
    }

    /// <summary>The top discard, then the chow selection, lazily.</summary>
    public IEnumerable<TongitsCard> GetChowSelectCards()
    {
        var discard = Ctrl.cribCardPlace?.GetLastCard();
        if (discard != null) yield return discard;
        for (int i = 0; i < curSelectCards.Count; i++) yield return curSelectCards[i];
    }

    /// <summary>Whether the top discard and the chow selection form a meld.</summary>
    public bool CanChowInChowMode()
    {
        var chosen = GameListPool<TongitsCard>.Get();
        try
        {
            chosen.AddRange(GetChowSelectCards());
            return Ctrl.cribCardPlace?.GetLastCard() != null && GameGroupHelp.CheckMeld(chosen);
        }
        finally
        {
            GameListPool<TongitsCard>.Release(chosen);
        }
    }

    /// <summary>Whether the top discard and the chow selection still form a meld without <paramref name="target"/>.</summary>
    public bool CanUserSafeCancelInChow(TongitsCard target) => GameGroupHelp.CanGroupMeldByIngore(GetChowSelectCards().ToList(), target);
}
