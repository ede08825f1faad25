using System.Globalization;
using Engine;

namespace Tongits;

public partial class UserCardList
{
    /// <summary>The draw phase begins: no take yet, and the chow selection is emptied.</summary>
    public override void EnterPickType()
    {
        base.EnterPickType();
        ispickcrib = false;
        curSelectCards.Clear();
    }

    /// <summary>
    /// The play phase begins: the selections are emptied, the lay-off options rebuilt and (unless the draw was a
    /// take, whose meld shows them when it lands) their frames shown, and the buttons refreshed.
    /// </summary>
    public override void EnterPlayType()
    {
        curSelects.Clear();
        curSelectCards.Clear();
        if (Seat is { } seat) CheckCanSapaw(seat);
        if (!ispickcrib) ShowGroupSapawHints();
        UpdateDumpBtn();
        UpdateDropBtn();
        UpdatePlayBtns();
        UpdateTongitsBtn();
        ispickcrib = false;
    }

    /// <summary>Runs <paramref name="step"/> when a layout is cut short too, as long as the game is being played.</summary>
    private Action WhilePlaying(Action step) => () =>
    {
        if (Ctrl.CompareStateType<PlayState>()) step();
    };

    /// <summary>
    /// The drawn card joins the hand face up as a loose card at its end (with the other loose cards when they make a
    /// meld together), spinning once while the hand lays out; then the melds are recognised and the draw is reported.
    /// </summary>
    public override void OnPick(Player player, TongitsCard card)
    {
        EventManager.TriggerEvent(Operation, "pick");
        cardsDirty = true;
        card.Transform.SetParent(cardsRoot, worldPositionStays: true);
        card.touchRoot = this;
        card.placeRoot = null;
        card.holder = player;
        card.ShowFront();
        foreach (var c in cards) c.HideBlackMask();
        pickcribhintshowing = false;
        items.Add(new CardItem(card));
        GatherLooseMeld();
        SetItemsToCards();
        SetItemsToSiblingIndex();
        card.RotateAnima(CardAnimaData.PlayCardMove);
        void Drawn()
        {
            CheckCardCanMeld(true);
            Ctrl.OnPlayerPick(player);
            if (!card.info.IsBonusAce) return;
            card.ShowCornerMark();
            var guide = TongitsGameGuideManager.instance;
            if (guide != null && !guide.HaveGuide("bonuscard") && Seat is { roundCount: > 1 }) guide.TryShowGuide("bonuscard", card.GetTopPosition(), -1);
        }
        UpdateCardPosition(CardAnimaData.PlayCardMove, Drawn, WhilePlaying(Drawn), null);
        ShowScore();
        Ctrl.cardCenter?.UserCanNotTouch();
    }

    /// <summary>When the loose cards together form one meld they are gathered at the end of the hand as a group.</summary>
    private void GatherLooseMeld()
    {
        dumpCheckCards.Clear();
        dumpCheckCards.AddRange(GetNotMeldCards());
        if (!GameGroupHelp.CheckMeld(dumpCheckCards)) return;
        items.RemoveAll(item => item is CardItem);
        items.Add(new CardGroup(dumpCheckCards));
    }

    /// <summary>
    /// Whether the top discard can be taken now: it must form a set or a run with the hand's non-joker cards.
    /// Prepares <see cref="CardList.cribMelds"/>, the candidate melds (each holding the discard) for the chow selection.
    /// </summary>
    public override bool CheckCribCanPick(Player player)
    {
        var discard = MeldingDiscard();
        if (discard == null) return false;
        ClearCardsItemRoot();
        var candidates = Ctrl.scoreHelp.GetChowMeldsBy(GetNotJokerCards(), discard);
        ResetItemRoot();
        discard.itemRoot = null;
        if (candidates.Count == 0) return false;
        cribMelds = candidates;
        return true;
    }

    /// <summary>
    /// Takes the top discard into a meld with the chow selection: the meld is exposed in the seat's area with the
    /// taken card, the rest of the hand regroups into its best melds and lays out, and the draw is reported. False
    /// without prepared candidates or a discard, or when the selection forms no meld with the discard.
    /// </summary>
    public override bool PickCrib(Player player)
    {
        var pile = Ctrl.cribCardPlace;
        var discard = pile?.GetLastCard();
        if (cribMelds is not { Count: > 0 } || pile is null || discard == null) return false;
        if (!CanChowInChowMode())
        {
            Log.Error("PickCrib Error");
            return false;
        }
        var meld = new CardGroup(GetChowSelectCards().ToList()) { isMeld = true };
        meld.DefaultSort();
        cribMeld = meld;
        player.thisRoundIsPick = true;
        ispickcrib = true;
        HideAllSMeldHint();
        pile.OnLastCardPick();
        TongitsGameManager.PlayingCardProcessLog(string.Format(CultureInfo.InvariantCulture, "User PickCrib:{0}", discard));
        foreach (var c in cards) c.HideBlackMask();
        pickcribhintshowing = false;
        discard.ShowSapawMask();
        cardsDirty = true;
        ResetItemRoot();

        foreach (var c in curSelectCards) cards.Remove(c);
        PointBestGroups(GameGroupHelp.CompareTo);
        RebuildFromBestGroups();
        CheckColor();
        meld.FoeceOverrideCardItemRoot();
        if (sort_Num) SortByPoint();
        else SortByDecor();

        void Taken()
        {
            HintSMeld();
            Ctrl.OnPlayerPick(player);
        }
        UpdateCardPosition(0.15f, Taken, WhilePlaying(Taken), null);
        if (player.cardPlace is { } place)
        {
            place.OnDrop(player, meld);
            place.ChowUpdatePositionAnima(meld, discard, CardAnimaData.DropCardMove, ShowGroupSapawHints, null, null);
        }
        ShowScore();
        pile.UserCanNotTouch();
        return true;
    }

    /// <summary>The first selected entry when it is a group that the hand holds, else none.</summary>
    public override CardGroup? GetDropGroup() => curSelects.Count > 0 && curSelects[0] is CardGroup g && items.Contains(g) ? g : null;

    /// <summary>Takes the selected group out of the hand; the hand closes up, then recognises its melds and lists its lay-offs again.</summary>
    public override void OnDrop()
    {
        HideAllSMeldHint();
        cardsDirty = true;
        if (GetDropGroup() is not { } g) return;
        curSelects.Clear();
        curSelectCards.Clear();
        items.Remove(g);
        foreach (var card in g.cards)
            if (card.info.IsBonusAce) card.HideCornerMark();
        HintSMeld();
        SetItemsToCards();
        UpdateCardPosition(CardAnimaData.PlayCardMove, () =>
        {
            CheckCardCanMeld(true);
            if (Seat is { } seat) CheckCanSapaw(seat);
        }, null, null);
        UpdateDropBtn();
        UpdatePlayBtns();
        HideGroupBtn();
        ResetIsSelectState();
        ShowScore();
    }

    /// <summary>At the round's end the hand's groups are revealed in the seat's meld area; whether there were any.</summary>
    public override bool DropAllMeld_AnimaOnly(Player player)
    {
        bool any = HaveMelds();
        RevealMelds(player);
        return any;
    }

    /// <summary>The loose cards go, in hand order, to the seat's round-end strip over 0.35 seconds.</summary>
    public override bool ShowAllNotMeldCard(Player player, bool flipCard)
    {
        if (notMeldCardList is { } strip)
        {
            strip.Init(player, GetNotMeldCards().ToList(), flipCard, false);
            strip.UpdateCardPosition(0.35f);
        }
        return flipCard;
    }

    /// <summary>The same with the groups as well; nothing calls it.</summary>
    public override bool ShowAllCard(Player player, bool flipCard)
    {
        if (notMeldCardList is { } strip)
        {
            strip.Init(player, GetMelds().ToList(), GetNotMeldCards().ToList(), flipCard, false);
            strip.UpdateCardPosition(0.35f);
        }
        return flipCard;
    }
}
