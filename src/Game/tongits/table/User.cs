using System.Globalization;
using Engine;
using KestTienLenPoker;

namespace Tongits;

/// <summary>
/// The human seat: its draw phase with the take-the-discard marking and the tips, its play phase, the lay-down
/// request, the 20-second turn ring with the automatic draw and discard on time-out, and its fight answer.
/// </summary>
public partial class User : Player
{
    /// <summary>The operation event heard by the tutorial.</summary>
    private const string Operation = TongitsGameManager.UserEffectiveOperationEvent;

    /// <summary>The wait before an automatic discard that follows an automatic draw, in seconds.</summary>
    public const float AutoDumpDelay = 0.85f;

    /// <summary>The ring's extra delay after it shows 0, in seconds.</summary>
    public const float RingExtraDelay = 0.2f;

    /// <summary>The pending automatic discard, or none: it is forgotten as soon as its wait ends or is stopped.</summary>
    public Routine? exDelayCoro;

    /// <summary>The reused list of the discard choice.</summary>
    public readonly List<KeyValuePair<TongitsCard, float>> dumpBuf = new();

    /// <summary>The human hand.</summary>
    public UserCardList? userCardList => cardList as UserCardList;

    /// <summary>The base's creation, then every action button hidden.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        controller?.HideAllBtn();
    }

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
        cardPlace.DropUpdatePositionAnima(group, CardAnimaData.DropCardMove, hand.ShowGroupSapawHints, null, null);
        IconScaleAnima();
        return true;
    }

    /// <summary>The turn begins: the own-turn sound, the your-turn banner and the turn counter.</summary>
    public override void Enter()
    {
        Sound?.playOnUser();
        controller?.userTuenHint?.Show();
        base.Enter();
    }

    /// <summary>
    /// The human seat's draw phase: free taps, the draw label, the stock's draw marker, the fight and take buttons;
    /// when the top discard can be taken, chow mode with the pile's take marker, every hand card darkened but those of
    /// the candidate melds, and the first candidate's hand cards raised as the chow selection; then the fight button's
    /// state, the 20-second ring that ends in an automatic draw, and the tips.
    /// </summary>
    public override void EnterPickType()
    {
        clickType = ClickType.Free;
        HideText();
        thisRoundIsPick = false;
        pickText?.SetActive(true);
        var ctrl = controller!;
        ctrl.cardCenter?.UserCanTouch();
        Show(ctrl.fightBtn, ctrl.FightsOffered);
        Show(ctrl.chowBtn, true);
        var hand = userCardList!;
        hand.EnterPickType();
        var guide = TongitsGameGuideManager.instance;
        bool chowTipNew = false;
        if (hand.CheckCribCanPick(this) && hand.cribMelds is { Count: > 0 } melds)
        {
            clickType = ClickType.Chow;
            ctrl.cribCardPlace?.UserCanTouch();
            if (ctrl.chowBtn != null) ctrl.chowBtn.Interactable = true;
            chowTipNew = guide != null && !guide.HaveGuide("chow");
            guide?.TryShowGuide("chow", -1);
            hand.pickcribhintshowing = true;
            foreach (var card in hand.cards) card.ShowDrakMask();
            var discard = ctrl.cribCardPlace?.GetLastCard();
            for (int i = 0; i < melds.Count; i++)
                foreach (var card in melds[i].cards)
                {
                    if (ReferenceEquals(card, discard)) continue;
                    card.HideBlackMask();
                    if (i != 0) continue;
                    card.SelectAnima();
                    if (!hand.curSelectCards.Contains(card)) hand.curSelectCards.Add(card);
                }
        }
        else if (ctrl.chowBtn != null) ctrl.chowBtn.Interactable = false;
        UpdateFightBtn(CanFight);
        countDown?.StartCountDown(countDownTime, AutoPick, RingExtraDelay, true);
        bool pickTipSeen = guide != null && guide.HaveGuide("pick");
        guide?.TryShowGuide("pick", -1);
        if (guide != null && !guide.HaveGuide("bonuscard") && !chowTipNew && (pickTipSeen || roundCount >= 2))
        {
            var ace = hand.cards.FirstOrDefault(c => c.info.IsBonusAce);
            if (ace != null) guide.TryShowGuide("bonuscard", ace.Transform.Position, -1);
        }
    }

    /// <summary>
    /// The human seat's play phase: free taps, the discard button shown and the take button hidden, the turn flags,
    /// the hand's play phase, the markers hidden; the running ring now ends in an immediate automatic discard (a new
    /// ring when none runs and no automatic discard is pending).
    /// </summary>
    public override void EnterPlayType()
    {
        clickType = ClickType.Free;
        var ctrl = controller!;
        UpdateFightBtn(false);
        HideText();
        dumpText?.SetActive(true);
        Show(ctrl.fightBtn, ctrl.FightsOffered);
        Show(ctrl.chowBtn, false);
        Show(ctrl.dumpBtn, true);
        _canFight = true;
        thisRoundIsDump = false;
        thisRoundIsPick = true;
        cardList!.EnterPlayType();
        ctrl.cribCardPlace?.UserCanNotTouch();
        ctrl.cardCenter?.UserCanNotTouch();
        if (countDown is null) return;
        if (countDown.isCountDowning) countDown.ChangeCallBack(NoDelayAutoDump);
        else if (exDelayCoro is null) countDown.StartCountDown(countDownTime, NoDelayAutoDump, RingExtraDelay, true);
    }

    /// <summary>The base's marks, the tap mode and any automatic discard still pending.</summary>
    public override void ClearGameMarks()
    {
        base.ClearGameMarks();
        clickType = ClickType.Free;
        StopExDelay();
    }

    /// <summary>The seat has discarded: every action button hidden, the hand's turn end, the automatic discard and the ring stopped, labels hidden.</summary>
    public override void OnDump()
    {
        controller?.HideAllBtn();
        cardList?.ExitThisRound();
        StopExDelay();
        countDown?.StopAndHide();
        HideText();
    }

    /// <summary>The draw phase ran out: the top stock card is drawn while the draw is still open; the automatic discard follows.</summary>
    public void AutoPick()
    {
        var ctrl = controller;
        if (ctrl != null && ctrl.UserCanPick() && ctrl.cardCenter is { cardCount: > 0 } stock)
        {
            var card = stock.PickCard();
            OnPick(card);
            TongitsGameManager.PlayingCardProcessLog(string.Format(CultureInfo.InvariantCulture, "User AutoPick:{0}", card));
            if (ctrl.fightBtn != null) ctrl.fightBtn.Interactable = false;
        }
        AutoDump();
    }

    /// <summary>Discards the chosen card 0.85 s from now, on the table's routine host.</summary>
    public void AutoDump() => ScheduleAutoDump(AutoDumpDelay);

    /// <summary>Discards the chosen card in the next frame, on the table's routine host.</summary>
    public void NoDelayAutoDump() => ScheduleAutoDump(0f);

    private void ScheduleAutoDump(float delay)
    {
        var host = controller?.stateCoroCtrl;
        if (host == null) return;
        StopExDelay();
        var pending = MyInvokeManager.DelayPlay(host, DoAutoDump, delay);
        if (pending is null || pending.IsFinished) return;
        exDelayCoro = pending;
        // However the wait ends (its discard, a cancel, or the table stopping its routines at a change of state), the
        // seat forgets it: a handle left behind would make the next play phase believe a discard is still coming.
        pending.Ended += ended =>
        {
            if (ReferenceEquals(exDelayCoro, ended)) exDelayCoro = null;
        };
    }

    private void DoAutoDump()
    {
        exDelayCoro = null;
        var card = GetBestDumpCard_Advanced();
        if (card is null || userCardList is not { } hand) return;
        hand.DumpCard(card, false);
        TongitsGameManager.PlayingCardProcessLog(string.Format(CultureInfo.InvariantCulture, "User Auto Dump:{0}", card));
    }

    /// <summary>The card to discard: the loose non-joker card (an entry that is not a group) of the highest discard value.</summary>
    public TongitsCard? GetBestDumpCard_Advanced() =>
        BestDump(dumpBuf, cardList!.cards.Where(c => c.itemRoot is not CardGroup && c.decor != CardDecor.Joker).ToList());

    /// <summary>Cancels a pending automatic discard.</summary>
    public void StopExDelay()
    {
        if (exDelayCoro is null) return;
        var host = controller != null ? controller.stateCoroCtrl : null;
        if (host != null) host.StopRoutine(exDelayCoro);
        exDelayCoro = null;
    }

    /// <summary>Stops and hides the seat's turn ring (the hand's finishing path ends the turn's clock at once).</summary>
    public virtual void StopCountDown() => countDown?.StopAndHide();

    /// <summary>Sets whether the fight button takes taps; when it does, the tip "fight" is offered.</summary>
    public void UpdateFightBtn(bool val)
    {
        var btn = controller?.fightBtn;
        if (btn != null) btn.Interactable = val;
        if (val) TongitsGameGuideManager.instance?.TryShowGuide("fight", -1);
    }

    /// <summary>The profile picture of the player record.</summary>
    public override string GetHeadImgStr() => KestTienLenPokeGame.getInstance()?.player?.getProfileImage() ?? headimg;

    /// <summary>
    /// Another seat called a fight: every button hidden; burned at once without an exposed meld and a special meld,
    /// otherwise the challenge and fold buttons and the answer count-down.
    /// </summary>
    public override void OnFight(float delay)
    {
        var ctrl = controller;
        ctrl?.HideAllBtn();
        if ((cardPlace?.count ?? 0) <= 0 && !(cardList?.HaveS_Meld() ?? false))
        {
            Burned();
            return;
        }
        if (ctrl is null) return;
        Show(ctrl.challengeBtn, true);
        if (ctrl.challengeBtn != null) ctrl.challengeBtn.Interactable = true;
        Show(ctrl.foldBtn, true);
        TongitsGameGuideManager.instance?.TryShowGuide("challenge", -1);
        ctrl.AutoUserChallOrFold();
    }

    /// <summary>The answer on time-out: a fold.</summary>
    public void CheckChallengeOrFold() => Fold();

    /// <summary>The base's fight call, then the "fight" operation.</summary>
    public override void Fight()
    {
        base.Fight();
        EventManager.TriggerEvent(Operation, "fight");
    }

    /// <summary>The "challenge" operation, the base's challenge, then the answer buttons hidden.</summary>
    public override void Challenge()
    {
        EventManager.TriggerEvent(Operation, "challenge");
        base.Challenge();
        HideAnswerButtons();
    }

    /// <summary>The "fold" operation, the base's fold, then the answer buttons hidden.</summary>
    public override void Fold()
    {
        EventManager.TriggerEvent(Operation, "fold");
        base.Fold();
        HideAnswerButtons();
    }

    /// <summary>The "burned" operation, the base's burned, then the burned button hidden.</summary>
    public override void Burned()
    {
        EventManager.TriggerEvent(Operation, "burned");
        base.Burned();
        Show(controller?.burnedBtn, false);
    }

    private void HideAnswerButtons()
    {
        Show(controller?.challengeBtn, false);
        Show(controller?.foldBtn, false);
    }

    private static void Show(Button? btn, bool shown)
    {
        if (btn != null) btn.GameObject.SetActive(shown);
    }
}
