using System.Globalization;
using System.Numerics;
using Engine;
using KestTienLenPoker;

namespace Tongits;

public partial class RobotCardList
{
    /// <summary>Regroups the hand into its best melds, then asks the table whether the round is over.</summary>
    public void GetBestGroups()
    {
        GetBestGroupsNotCheck();
        Ctrl.OverCheck();
    }

    /// <summary>
    /// Regroups the hand into the meld engine's best grouping of all its cards (the Joker forms in the Joker mode),
    /// ranked by cards in melds, then score, then fewer groups.
    /// </summary>
    public void GetBestGroupsNotCheck()
    {
        items.Clear();
        ClearCardsItemRoot();
        var help = Ctrl.scoreHelp;
        var best = Ctrl.tongitsMode == TongitsMode.Joker
            ? help.GetBestGroups_Joker(cards, GameGroupHelp.CompareTo)
            : help.GetBestGroups(cards, GameGroupHelp.CompareTo);
        items.AddRange(best);
        // The search builds and drops many groups over these cards, each pointing its cards at itself.
        ClearCardsItemRoot();
        foreach (var g in best) g.FoeceOverrideCardItemRoot();
    }

    /// <summary>Clears the hand entry of every card.</summary>
    public void ClearCardsItemRoot()
    {
        foreach (var card in cards) card.itemRoot = null;
    }

    /// <summary>Clears the hand entry of every card, then points each entry's cards back at it.</summary>
    public void ResetCardsItemRoot()
    {
        ClearCardsItemRoot();
        foreach (var item in items) item.FoeceOverrideCardItemRoot();
    }

    /// <summary>
    /// The drawn card joins the hand as a loose card, spins once and flies to the stack in 0.35 seconds; when the move
    /// ends (or is stopped) the draw is reported 0.15 seconds later on the table's routine host.
    /// </summary>
    public override void OnPick(Player player, TongitsCard card)
    {
        card.Transform.SetParent(cardsRoot, worldPositionStays: true);
        card.touchRoot = null;
        card.placeRoot = null;
        card.holder = player;
        cards.Add(card);
        card.RotateAnima(CardAnimaData.PlayCardMove);
        card.UserCtrlAngleAnima(Vector3.Zero, CardAnimaData.PlayCardMove);
        card.UserCtrlScaleAnima(1f, CardAnimaData.PlayCardMove);
        card.UserCtrlMoveAnima(Vector3.Zero, CardAnimaData.PlayCardMove, onKill: () =>
        {
            var host = Ctrl.stateCoroCtrl;
            if (host != null) MyInvokeManager.DelayPlay(host, () => Ctrl.OnPlayerPick(player), 0.15f);
        });
        UpdateCardCountText();
    }

    /// <summary>
    /// Whether the robot takes the top discard: it must complete a meld with the robot's non-joker cards, and the
    /// deadwood of the best grouping that uses it must not be higher than the current deadwood (a tie takes it).
    /// Prepares <see cref="CardList.cribMelds"/> and <see cref="CardList.cribMeld"/>.
    /// </summary>
    public override bool CheckCribCanPick(Player player)
    {
        var discard = MeldingDiscard();
        if (discard == null) return false;
        ClearCardsItemRoot();
        var grouping = Ctrl.scoreHelp.GetBestGroupsBy(GetNotJokerCards(), discard);
        ClearCardsItemRoot();
        foreach (var g in grouping) g.FoeceOverrideCardItemRoot();
        int after = GetCurCardScoreSum();
        ResetCardsItemRoot();
        int now = GetCurCardScoreSum();
        if (after > now || grouping.Count == 0) return false;
        cribMelds = grouping;
        foreach (var g in grouping)
            if (g.cards.Contains(discard))
            {
                cribMeld = g;
                break;
            }
        return cribMeld is not null;
    }

    /// <summary>
    /// Takes the top discard into <see cref="CardList.cribMeld"/>: the other prepared melds stay as the hand's groups,
    /// a leftover meld of loose cards becomes a group, and the new meld is exposed in the seat's area with the
    /// discard. False, changing nothing, without a discard or a prepared meld.
    /// </summary>
    public override bool PickCrib(Player player)
    {
        var pile = Ctrl.cribCardPlace;
        var discard = pile?.GetLastCard();
        var meld = cribMeld;
        if (pile is null || discard == null || meld is null || cribMelds is null) return false;
        pile.OnLastCardPick();
        TongitsGameManager.PlayingCardProcessLog(string.Format(CultureInfo.InvariantCulture, "{0} PickCrib:{1}", player.GameObject.Name, discard));
        Sound?.playChow();
        player.IconScaleAnima();

        items.Clear();
        ClearCardsItemRoot();
        foreach (var g in cribMelds)
        {
            g.FoeceOverrideCardItemRoot();
            if (!ReferenceEquals(g, meld)) items.Add(g);
        }
        foreach (var card in meld.cards) cards.Remove(card);
        GroupLeftover();

        // The draw is reported once the hand has closed up, also when that layout is cut short.
        UpdateCardPosition(0.15f, () => Ctrl.OnPlayerPick(player), () => Ctrl.OnPlayerPick(player), null);
        if (player.cardPlace is { } place)
        {
            place.OnDrop(player, meld);
            place.ChowUpdatePositionAnima(meld, discard, CardAnimaData.DropCardMove, null, null, null);
        }
        UpdateCardCountText();
        return true;
    }

    /// <summary>When the loose cards (jokers included) together form a meld, they become a plain group of the hand.</summary>
    private void GroupLeftover()
    {
        dumpCheckCards.Clear();
        dumpCheckCards.AddRange(GetNotMeldCards());
        if (GameGroupHelp.CheckMeld(dumpCheckCards)) items.Add(new CardGroup(dumpCheckCards));
    }

    /// <summary>The first group of the hand without a joker, or none: a meld holding a joker is never laid down by the robot.</summary>
    public override CardGroup? GetDropGroup()
    {
        foreach (var item in items)
            if (item is CardGroup { haveJoker: false } g) return g;
        return null;
    }

    /// <summary>
    /// Takes the group named by <see cref="GetDropGroup"/> out of the hand with the drop sound and the seat's pulse;
    /// the seat hands it to its meld area.
    /// </summary>
    public override void OnDrop()
    {
        Sound?.playPickOrDumpOrDrop();
        ctrlPlayer?.IconScaleAnima();
        var g = GetDropGroup();
        if (g is null) return;
        items.Remove(g);
        foreach (var card in g.cards) cards.Remove(card);
        UpdateCardPosition(0.15f, null, null, null);
        UpdateCardCountText();
    }
}
