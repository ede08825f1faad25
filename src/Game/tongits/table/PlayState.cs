namespace Tongits;

/// <summary>
/// The turns of a game. The table completes its entry and exit (the banker's first turn, the buttons, the turn rings);
/// what the cards rely on is here: the seat in turn and its phase, and the card touches passed to their containers.
/// </summary>
public class PlayState : StateBase<TongitsGameManager>, ITongitsPlayState
{
    /// <summary>The seat in turn.</summary>
    public Player? curPlayer;

    /// <summary>The phase of the seat in turn.</summary>
    public PlayType playType = PlayType.Play;

    /// <summary>Stops every pending timed step, lowers the stock's count text and readies the cards for play.</summary>
    public override void OnEnter()
    {
        controller.StopStateRoutines();
        controller.cardCenter?.SetCountTextCanvas(false);
        if (controller.user?.cardList is { } hand)
        {
            foreach (var card in hand.cards)
            {
                card.Enable();
                if (card.point == CardPoint._1 && card.decor != CardDecor.Joker) card.ShowCornerMark();
            }
        }
        controller.cardCenter?.EnterPlayState();
    }

    /// <inheritdoc/>
    public override void OnUpdate() { }

    /// <summary>Stops every pending timed step; the stock and the discard pile stop taking taps.</summary>
    public override void OnExit()
    {
        controller.StopStateRoutines();
        controller.cardCenter?.UserCanNotTouch();
        controller.cribCardPlace?.UserCanNotTouch();
    }

    /// <inheritdoc/>
    public void OnCardDown(int id) { }

    /// <summary>
    /// A tap reaches the card's container only while the human seat is in turn and may draw or play.
    /// </summary>
    public void OnCardClick(int id)
    {
        if (curPlayer is null || !ReferenceEquals(curPlayer, controller.user)) return;
        if (!controller.UserCanDrop() && !controller.UserCanPick()) return;
        var card = controller.factory?.GetNotCreate(id);
        card?.touchRoot?.OnClick(card);
    }

    /// <summary>The card goes to the drag input, whoever is in turn.</summary>
    public void OnCardBeginDrag(int id)
    {
        var card = controller.factory?.GetNotCreate(id);
        if (card != null) TongitsTouchManager.instance?.StartDarg(card);
    }

    /// <inheritdoc/>
    public void OnCardEndDrag(int id) { }
}
