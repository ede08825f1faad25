using Engine;

namespace Tongits;

/// <summary>
/// The human seat. The table completes it (the turn ring and its automatic draw and discard, the seat texts, the
/// fight); what the human hand, the stock, the pile and the meld areas rely on is here.
/// </summary>
public class User : Player
{
    /// <summary>The operation event heard by the tutorial.</summary>
    private const string Operation = TongitsGameManager.UserEffectiveOperationEvent;

    /// <summary>The pending automatic discard, or none.</summary>
    public Routine? exDelayCoro;

    /// <summary>The human hand.</summary>
    public UserCardList? userCardList => cardList as UserCardList;

    /// <summary>The seat draws <paramref name="card"/>: marks the draw, the pick sound, the hand takes it, the pulse.</summary>
    public override void OnPick(TongitsCard card)
    {
        thisRoundIsPick = true;
        Sound?.playPickOrDumpOrDrop();
        cardList!.OnPick(this, card);
        IconScaleAnima();
    }

    /// <summary>
    /// The lay-down button: the selected group goes to the seat's meld area and falls into place over 0.45 seconds,
    /// after which the hand shows its lay-off frames. Refused (false) without a group or with a joker in it.
    /// </summary>
    public override bool OnDrop()
    {
        var hand = userCardList;
        var group = hand?.GetDropGroup();
        if (hand is null || group is null || group.haveJoker || cardPlace is null) return false;
        EventManager.TriggerEvent(Operation, "meld");
        Sound?.playPickOrDumpOrDrop();
        hand.OnDrop();
        cardPlace.OnDrop(this, group);
        cardPlace.DropUpdatePositionAnima(group, 0.45f, hand.ShowGroupSapawHints, null, null);
        IconScaleAnima();
        return true;
    }

    /// <summary>
    /// The human seat's draw phase: free taps, the stock's draw marker and the take button; when the top discard can
    /// be taken, chow mode with the pile's take marker, every hand card darkened but those of the candidate melds,
    /// and the first candidate's hand cards raised as the chow selection.
    /// </summary>
    public override void EnterPickType()
    {
        clickType = ClickType.Free;
        thisRoundIsPick = false;
        var ctrl = controller!;
        ctrl.cardCenter?.UserCanTouch();
        Show(ctrl.fightBtn, true);
        Show(ctrl.chowBtn, true);
        var hand = userCardList!;
        hand.EnterPickType();
        if (hand.CheckCribCanPick(this) && hand.cribMelds is { Count: > 0 } melds)
        {
            clickType = ClickType.Chow;
            ctrl.cribCardPlace?.UserCanTouch();
            if (ctrl.chowBtn != null) ctrl.chowBtn.Interactable = true;
            TongitsGameGuideManager.instance?.TryShowGuide("chow", -1);
            hand.pickcribhintshowing = true;
            foreach (var card in hand.cards) card.ShowDrakMask();
            var discard = ctrl.cribCardPlace?.GetLastCard();
            foreach (var meld in melds)
                foreach (var card in meld.cards)
                    if (!ReferenceEquals(card, discard)) card.HideBlackMask();
            hand.curSelectCards.Clear();
            foreach (var card in melds[0].cards)
            {
                if (ReferenceEquals(card, discard)) continue;
                card.SelectAnima();
                hand.curSelectCards.Add(card);
            }
        }
        else if (ctrl.chowBtn != null) ctrl.chowBtn.Interactable = false;
        UpdateFightBtn(CanFight);
        TongitsGameGuideManager.instance?.TryShowGuide("pick", -1);
    }

    /// <summary>
    /// The human seat's play phase: free taps, the fight button disabled, the discard button shown and the take button
    /// hidden, the hand's play phase, the stock's and the pile's markers hidden.
    /// </summary>
    public override void EnterPlayType()
    {
        clickType = ClickType.Free;
        _canFight = true;
        var ctrl = controller!;
        UpdateFightBtn(false);
        Show(ctrl.fightBtn, true);
        Show(ctrl.dumpBtn, true);
        Show(ctrl.chowBtn, false);
        thisRoundIsDump = false;
        thisRoundIsPick = true;
        cardList!.EnterPlayType();
        ctrl.cardCenter?.UserCanNotTouch();
        ctrl.cribCardPlace?.UserCanNotTouch();
    }

    /// <summary>The turn begins: the own-turn sound and the turn counter.</summary>
    public override void Enter()
    {
        Sound?.playOnUser();
        base.Enter();
    }

    /// <summary>The seat has discarded: every action button hidden, the hand's turn end, the pending automatic discard stopped.</summary>
    public override void OnDump()
    {
        controller?.HideAllBtn();
        cardList?.ExitThisRound();
        StopExDelay();
    }

    /// <summary>Cancels a pending automatic discard.</summary>
    public void StopExDelay()
    {
        if (exDelayCoro is null) return;
        var ctrl = controller != null ? controller.stateCoroCtrl : null;
        if (ctrl != null) ctrl.StopRoutine(exDelayCoro);
        exDelayCoro = null;
    }

    /// <summary>Stops and hides the seat's turn ring; the table's turn ring completes it (this seat has none yet).</summary>
    public virtual void StopCountDown() { }

    /// <summary>Sets whether the fight button takes taps; when it does, the tip "fight" is offered.</summary>
    public void UpdateFightBtn(bool val)
    {
        var btn = controller?.fightBtn;
        if (btn != null) btn.Interactable = val;
        if (val) TongitsGameGuideManager.instance?.TryShowGuide("fight", -1);
    }

    private static void Show(Button? btn, bool shown)
    {
        if (btn != null) btn.GameObject.SetActive(shown);
    }
}
