namespace Tongits;

/// <summary>The end of a game. The table completes it (settlement, show-down, end dialog).</summary>
public class EndState : StateBase<TongitsGameManager>
{
    /// <summary>Cancels a running drag, stops every pending timed step and clears the lay-off frames.</summary>
    public override void OnEnter()
    {
        TongitsTouchManager.instance?.Clear();
        controller.StopStateRoutines();
        controller.sapawHintManager?.ClearCardGroupAbout();
    }

    /// <inheritdoc/>
    public override void OnUpdate() { }

    /// <summary>Stops every pending timed step.</summary>
    public override void OnExit() => controller.StopStateRoutines();
}
