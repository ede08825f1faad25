using Engine;

namespace Tongits;

/// <summary>
/// Reports <see cref="eventKey"/> as a user operation when its object is deactivated, so that a tip pointing at a
/// control that goes away (a button hidden once its moment has passed) goes away with it.
/// </summary>
public class ObjDisableToGuideEvent : Behaviour
{
    /// <summary>The operation name raised.</summary>
    public string eventKey = "";

    /// <summary>Raises the operation.</summary>
    protected override void OnDisable()
    {
        if (eventKey.Length > 0) EventManager.TriggerEvent(TongitsGameManager.UserEffectiveOperationEvent, eventKey);
    }
}
