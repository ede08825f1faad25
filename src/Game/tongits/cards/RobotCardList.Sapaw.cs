using Engine;

namespace Tongits;

public partial class RobotCardList
{
    /// <summary>
    /// Rebuilds the lay-off options of the robot's loose non-joker cards: onto its own melds (not as a sagasa), then
    /// onto the next seat's, then onto the seat after it; and the sagasa options onto its own sets. Cards inside the
    /// robot's own groups are never offered. True when there is any option.
    /// </summary>
    public override bool CheckCanSapaw(Player player)
    {
        canSapawCards.Clear();
        canSagasaDatas.Clear();
        var next = Ctrl.GetNext(player);
        var after = next != null ? Ctrl.GetNext(next) : null;
        Collect(player, player, canSapawCards, GameGroupHelp.CanSapawButNotSagasa);
        if (next != null) Collect(next, next, canSapawCards, GameGroupHelp.CanSapaw);
        if (after != null) Collect(after, after, canSapawCards, GameGroupHelp.CanSapaw);
        Collect(player, player, canSagasaDatas, GameGroupHelp.CanSagasa);
        return canSapawCards.Count + canSagasaDatas.Count > 0;
    }

    private void Collect(Player owner, Player target, List<SapawData> into, Func<CardGroup, TongitsCard, bool> fits)
    {
        if (owner.cardPlace is not { } place) return;
        foreach (var card in cards)
        {
            if (card.itemRoot is not null || card.decor == CardDecor.Joker) continue;
            foreach (var group in place.groups)
                if (fits(group, card)) into.Add(new SapawData(target, card, group, null));
        }
    }

    /// <summary>
    /// Lays <paramref name="card"/> off (it has an option in the lists last built). When it is the robot's last loose
    /// non-joker card, or the other loose cards form a meld (which then becomes a group), the card first plays the
    /// finishing effect at the table's centre: 0.35 seconds to get there, 0.8 seconds of highlight, then the lay-off
    /// with a 0.5-second move. Otherwise it is laid off at once with a 0.35-second move.
    /// </summary>
    public void SapawCard(TongitsCard card)
    {
        if (GetNotMeldCardCount() != 1)
        {
            dumpCheckCards.Clear();
            dumpCheckCards.AddRange(GetNotMeldCards());
            dumpCheckCards.Remove(card);
            if (!GameGroupHelp.CheckMeld(dumpCheckCards))
            {
                LayOff(card, CardAnimaData.PlayCardMove);
                return;
            }
            items.Add(new CardGroup(dumpCheckCards));
        }
        CardAnima.FinishingEffect(card, () => LayOff(card, 0.5f));
    }

    /// <summary>
    /// The lay-off with move time <paramref name="dura"/>: onto the card's only option, else its first option onto a
    /// run, else its first sagasa option (paying the sagasa); then the hand closes up and the table checks the end.
    /// </summary>
    private void LayOff(TongitsCard card, float dura)
    {
        cards.Remove(card);
        int n = 0;
        foreach (var option in canSapawCards)
            if (ReferenceEquals(option.card, card)) n++;
        SapawData? chosen = null;
        foreach (var option in canSapawCards)
            if (ReferenceEquals(option.card, card) && (n == 1 || GameGroupHelp.GetMeldType(option.group.cards) == GameGroupHelp.MeldType.Run))
            {
                chosen = option;
                break;
            }
        if (chosen is not null) Sapaw(dura, chosen.target, card, chosen.group, false, false, null);
        else
        {
            foreach (var option in canSagasaDatas)
                if (ReferenceEquals(option.card, card))
                {
                    Sapaw(dura, option.target, card, option.group, true, false, null);
                    option.target.OnSagasa();
                    break;
                }
        }
        UpdateCardPosition(CardAnimaData.PlayCardMove, Ctrl.OverCheck, null, null);
    }

    /// <summary>
    /// Hands <paramref name="card"/> to the seat <paramref name="player"/> that owns <paramref name="group"/>, with the
    /// lay-off or sagasa sound and this seat's pulse; that seat's meld area takes it.
    /// </summary>
    public override void Sapaw(float dura, Player player, TongitsCard card, CardGroup group, bool isSagasa, bool isDrag, Action? callback)
    {
        if (isSagasa) Sound?.playSagasa();
        else Sound?.playSapaw();
        ctrlPlayer?.IconScaleAnima();
        player.OnSapaw(ctrlPlayer!, dura, card, group, isSagasa, isDrag, callback);
        UpdateCardCountText();
    }
}
