using Engine;

namespace Tongits;

public partial class UserCardList
{
    private static void Show(Button? btn, bool shown)
    {
        if (btn != null) btn.GameObject.SetActive(shown);
    }

    private static void Enable(Button? btn, bool enabled)
    {
        if (btn != null) btn.Interactable = enabled;
    }

    private TongitsCard? OnlySelectedLoose() =>
        curSelects.Count == 1 && curSelects[0] is CardItem loose ? loose.card : null;

    /// <summary>
    /// Shows the play buttons that fit the selection during the human's play phase: lay down for a meld, lay off for
    /// a loose card that can go somewhere (with its frames' arrows), discard otherwise.
    /// </summary>
    public void UpdatePlayBtns()
    {
        if (!Ctrl.UserCanDrop()) return;
        HideArrows();
        if (curSelects.Count > 0 && curSelects[^1] is CardGroup g)
        {
            if (g.isMeld) OnGroupSelect(g);
            else DefaultBtns();
            return;
        }
        var card = OnlySelectedLoose();
        if (card is null)
        {
            DefaultBtns();
            return;
        }
        if (!HasOption(card))
        {
            OnDumpCardSelect(card);
            return;
        }
        OnSapawCardSelect(card);
        foreach (var option in canSapawCards)
            if (ReferenceEquals(option.card, card)) option.hint?.ShowArrow();
        canSagasaDatas.FirstOrDefault(o => ReferenceEquals(o.card, card))?.hint?.ShowArrow();
    }

    private void HideArrows()
    {
        foreach (var option in canSapawCards) option.hint?.HideArrow();
        foreach (var option in canSagasaDatas) option.hint?.HideArrow();
    }

    /// <summary>Hides the arrows and the lay-off, lay-down and discard buttons.</summary>
    public void HidePlayBtns()
    {
        HideArrows();
        Show(Ctrl.sapawBtn, false);
        Show(Ctrl.dropBtn, false);
        Show(Ctrl.dumpBtn, false);
    }

    /// <summary>The discard button alone, enabled as <see cref="UpdateDumpBtn"/> says.</summary>
    public void DefaultBtns()
    {
        HidePlayBtns();
        Show(Ctrl.dumpBtn, true);
        UpdateDumpBtn();
    }

    /// <summary>The lay-down button.</summary>
    public void OnGroupSelect(CardGroup group)
    {
        HidePlayBtns();
        Show(Ctrl.dropBtn, true);
    }

    /// <summary>The lay-off button, enabled unless the card is a joker or the Tongits button is live.</summary>
    public void OnSapawCardSelect(TongitsCard card)
    {
        HidePlayBtns();
        Show(Ctrl.sapawBtn, true);
        Enable(Ctrl.sapawBtn, card.decor != CardDecor.Joker && !TongitsBtnActive());
    }

    /// <summary>The discard button.</summary>
    public void OnDumpCardSelect(TongitsCard card)
    {
        HidePlayBtns();
        Show(Ctrl.dumpBtn, true);
    }

    /// <summary>The discard button takes taps exactly when one loose non-joker card is selected and the human may discard (and Tongits is not live).</summary>
    public void UpdateDumpBtn()
    {
        var card = OnlySelectedLoose();
        Enable(Ctrl.dumpBtn, card != null && Ctrl.UserCanDump() && !TongitsBtnActive() && card.decor != CardDecor.Joker);
    }

    /// <summary>The lay-down button takes taps exactly when one meld without a joker is selected and the human may lay down.</summary>
    public void UpdateDropBtn() =>
        Enable(Ctrl.dropBtn, curSelects.Count == 1 && curSelects[0] is CardGroup { isMeld: true, haveJoker: false } && Ctrl.UserCanDrop());

    /// <summary>
    /// In the human's play phase the Tongits button replaces the fight button (shown only where fights are offered) whenever discarding the last loose
    /// card, or the selected card, would leave the hand all in melds.
    /// </summary>
    public void UpdateTongitsBtn()
    {
        if (!Ctrl.UserCanDrop()) return;
        bool t = GetNotMeldCardCount() == 1 || CheckThisSelectCanTongits();
        Show(Ctrl.tongitsBtn, t);
        Show(Ctrl.fightBtn, !t && Ctrl.FightsOffered);
        if (t) TongitsGameGuideManager.instance?.TryShowGuide("tongits", -1);
    }

    /// <summary>Whether the Tongits button is shown and takes taps.</summary>
    public bool TongitsBtnActive() => Ctrl.tongitsBtn is { } btn && btn.GameObject.ActiveSelf && btn.Interactable;

    /// <summary>Whether discarding the one selected loose non-joker card would leave the rest of the hand all in melds.</summary>
    public bool CheckThisSelectCanTongits()
    {
        if (!Ctrl.UserCanDrop()) return false;
        var card = OnlySelectedLoose();
        if (card is null || card.decor == CardDecor.Joker) return false;
        dumpCheckCards.Clear();
        foreach (var c in cards)
            if (!ReferenceEquals(c, card)) dumpCheckCards.Add(c);
        bool full = Ctrl.scoreHelp.CheckFullMeld(dumpCheckCards, Ctrl.tongitsMode, out _);
        ResetItemRoot();
        return full;
    }

    /// <summary>Sets whether the discard button takes taps.</summary>
    public void SetDumpBtnState(bool state) => Enable(Ctrl.dumpBtn, state);

    /// <summary>Marks each meld of the hand: a joker-meld badge on a meld with a joker, a special-meld badge on one of four or more.</summary>
    public void HintSMeld()
    {
        var hints = Ctrl.sMeldHintManager;
        if (hints == null) return;
        foreach (var item in items)
        {
            if (item is not CardGroup { isMeld: true } g) continue;
            if (g.haveJoker) hints.ShowToJoker(g);
            else if (g.cards.Count > 3) hints.ShowTo(g);
        }
    }

    /// <summary>Hides every meld badge.</summary>
    public void HideAllSMeldHint() => Ctrl.sMeldHintManager?.Clear();

    /// <summary>Asks for the meld badge of <paramref name="target"/>'s group when the next layout ends; nothing calls it.</summary>
    public void TryHintSMeld(TongitsCard target)
    {
        tryHintSMeldTarget = target;
        TryHintSMeldFlag = true;
    }

    /// <summary>The badge due after a drag: on the dragged card's group when it is still a meld of the hand.</summary>
    public void TryHintSMeldAction()
    {
        TryHintSMeldFlag = false;
        var target = tryHintSMeldTarget;
        if (target == null || !cards.Contains(target) || target.itemRoot is not CardGroup { isMeld: true } g) return;
        if (g.haveJoker) Ctrl.sMeldHintManager?.ShowToJoker(g);
        else if (g.cards.Count > 3) Ctrl.sMeldHintManager?.ShowTo(g);
    }

    /// <summary>After a sort: the meld badges, and the first-time tips on special melds and on melds.</summary>
    public void HintSMeldAndCheckMeldGuide()
    {
        HintSMeld();
        var guide = TongitsGameGuideManager.instance;
        if (guide == null) return;
        bool offered = false;
        if (!guide.HaveGuide("smeld"))
            foreach (var item in items)
                if (item is CardGroup { isMeld: true, haveJoker: false } g && g.cards.Count > 3)
                {
                    guide.TryShowGuide("smeld", g.cards[^1].GetTopPosition(), -1);
                    offered = true;
                    break;
                }
        if (offered || guide.HaveGuide("meld")) return;
        foreach (var item in items)
            if (item is CardGroup { isMeld: true } g)
            {
                guide.TryShowGuide("meld", g.cards[^1].GetTopPosition(), -1);
                break;
            }
    }

    /// <summary>Shows every lay-off frame the hand holds.</summary>
    public void ShowGroupSapawHints()
    {
        foreach (var hint in groupSapawHints) hint.Show();
    }
}
