namespace Tongits;

/// <summary>The fight. The table completes it; entering it stops the timed steps and re-lays out the human hand.</summary>
public class FightState : StateBase<TongitsGameManager>
{
    /// <summary>Stops every pending timed step and re-lays out the human hand over 0.15 seconds.</summary>
    public override void OnEnter()
    {
        controller.StopStateRoutines();
        controller.user?.cardList?.UpdateCardPosition(0.15f, null, null, null);
    }

    /// <inheritdoc/>
    public override void OnUpdate() { }

    /// <summary>Stops every pending timed step.</summary>
    public override void OnExit() => controller.StopStateRoutines();
}
