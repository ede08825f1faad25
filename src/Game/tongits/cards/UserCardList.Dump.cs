using System.Globalization;
using Engine;

namespace Tongits;

public partial class UserCardList
{
    /// <summary>The discard button: the selected loose non-joker card is discarded.</summary>
    public void Dump()
    {
        if (curSelects.Count > 0 && curSelects[0] is CardItem { card: var card } && card.decor != CardDecor.Joker) DumpCard(card, false);
    }

    /// <summary>A tap on the discard pile: the selected loose card is discarded, unless it is a joker or can be laid off.</summary>
    public void TryDump(bool isDrag)
    {
        if (curSelects.Count == 0 || curSelects[0] is not CardItem { card: var card }) return;
        if (card.decor == CardDecor.Joker || HasOption(card)) return;
        DumpCard(card, isDrag);
    }

    /// <summary>
    /// A hand card dragged onto the discard pile: refused for a joker, and for a card that can be laid off (it comes
    /// back selected); a card of a group leaves its group; otherwise it is discarded.
    /// </summary>
    public bool TryDump(TongitsCard card, bool isDrag)
    {
        if (card.decor == CardDecor.Joker || isFinishing) return false;
        if (HasOption(card))
        {
            dragTryDumpFailed = true;
            return false;
        }
        if (card.itemRoot is CardGroup holder) BreakUpPlain(holder);
        DumpCard(card, isDrag);
        return true;
    }

    /// <summary>
    /// Discards <paramref name="card"/>: the pending automatic discard stops and the discard is recorded; a discard
    /// that leaves the hand all in melds goes out with the finishing effect (unless dragged). Refused during a
    /// finishing effect, so a second Tongits tap or the turn ring's time-out cannot discard again.
    /// </summary>
    public void DumpCard(TongitsCard card, bool isDrag)
    {
        if (isFinishing || !cards.Contains(card)) return;
        Seat?.StopExDelay();
        if (Seat is { } seat) seat.thisRoundIsDump = true;
        EventManager.TriggerEvent(Operation, "dump");
        EventManager.TriggerEvent(Operation, "tongits");
        if (card.itemRoot is CardGroup holder) BreakUpPlain(holder);
        if (GetNotMeldCardCount() == 1 && card.itemRoot is CardItem)
        {
            if (isDrag) DumpAction(card, CardAnimaData.PlayCardMove, true);
            else Finish(card, () => DumpAction(card, 0.5f, true));
            TongitsGameManager.PlayingCardProcessLog(string.Format(CultureInfo.InvariantCulture, "User Tongits Dump:{0}", card));
            return;
        }
        if (RestIsAllMelds(card))
        {
            TongitsGameManager.PlayingCardProcessLog("NotMeldCardsCan Group Meld:" + HelpsFunction.ListToString(GetMelds()));
            if (isDrag) DumpAction(card, CardAnimaData.PlayCardMove, true);
            else Finish(card, () => DumpAction(card, 0.5f, true));
        }
        else
        {
            ResetItemRoot();
            DumpAction(card, CardAnimaData.PlayCardMove, isDrag);
        }
        TongitsGameManager.PlayingCardProcessLog(string.Format(CultureInfo.InvariantCulture, "User Dump:{0}", card));
    }

    /// <summary>
    /// The discard itself: the card leaves the hand for the pile (spinning unless dragged), the hand closes up and
    /// then the table checks the end after a discard; the seat's turn ends.
    /// </summary>
    private void DumpAction(TongitsCard card, float dura, bool isDrag)
    {
        Sound?.playPickOrDumpOrDrop();
        ctrlPlayer?.IconScaleAnima();
        curSelects.Clear();
        RemoveCard(card);
        if (card.info.IsBonusAce) card.HideCornerMark();
        var seat = Seat!;
        Ctrl.cribCardPlace?.Dump(seat, card, dura + 0.15f);
        if (!isDrag) card.RotateAnima(0.2f);
        SetItemsToCards();
        SetItemsToSiblingIndex();
        CheckCardCanMeld(false);
        UpdateCardPosition(dura, Ctrl.AfterDumpOverCheck, WhilePlaying(Ctrl.AfterDumpOverCheck), null);
        UpdateDumpBtn();
        UpdatePlayBtns();
        cardsDirty = true;
        ResetIsSelectState();
        Ctrl.sapawHintManager?.ClearCardAbout();
        Ctrl.sapawHintManager?.ClearCardGroupAbout();
        ShowScore();
        seat.OnDump();
        TongitsGameGuideManager.instance?.TryShowGuide("scoreboard", -1);
    }

    /// <summary>
    /// The Tongits button: discards the last loose non-joker card, or the selected card that leaves the hand all in
    /// melds; the discard goes out with the finishing effect.
    /// </summary>
    public void Tongits()
    {
        if (isFinishing) return;
        if (GetNotMeldCardCount() == 1)
        {
            if (items.FirstOrDefault(i => i is CardItem { card.decor: not CardDecor.Joker }) is not CardItem loose) return;
            DumpCard(loose.card, false);
            EventManager.TriggerEvent(Operation, "tongits");
            return;
        }
        if (!CheckThisSelectCanTongits()) return;
        DumpCard(((CardItem)curSelects[0]).card, false);
        EventManager.TriggerEvent(Operation, "tongits");
    }

    /// <summary>Does nothing.</summary>
    public void CheckNotMeldCardsCanTongits() { }

    /// <summary>
    /// The finishing effect on the winning card before <paramref name="then"/> carries it out: the hand is busy from
    /// now until then (the seat's turn ring and pending automatic discard stop at once, and the cards take no touch).
    /// </summary>
    private void Finish(TongitsCard card, Action then)
    {
        isFinishing = true;
        Seat?.StopExDelay();
        Seat?.StopCountDown();
        foreach (var c in cards) c.canSelect = false;
        CardAnima.FinishingEffect(card, () =>
        {
            isFinishing = false;
            then();
        });
    }
}
