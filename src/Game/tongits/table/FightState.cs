namespace Tongits;

/// <summary>
/// The fight: from a seat's call until every seat has taken its part and the fight is decided. Entering it stops the
/// turn's timed steps and lays the human hand out again, every card lit.
/// </summary>
public class FightState : StateBase<TongitsGameManager>
{
    /// <summary>Stops every pending timed step; the human hand re-lays out over 0.15 seconds with no card darkened.</summary>
    public override void OnEnter()
    {
        controller.StopStateRoutines();
        if (controller.user?.cardList is not { } hand) return;
        hand.UpdateCardPosition(0.15f, null, null, null);
        foreach (var card in hand.cards) card.HideBlackMask();
    }

    /// <inheritdoc/>
    public override void OnUpdate() { }

    /// <summary>Stops every pending timed step and hides all buttons.</summary>
    public override void OnExit()
    {
        controller.StopStateRoutines();
        controller.HideAllBtn();
    }
}
