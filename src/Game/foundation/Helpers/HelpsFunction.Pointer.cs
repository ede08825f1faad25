using Engine;

/// <summary>Binding callbacks to pointer-event triggers.</summary>
public static partial class HelpsFunction
{
    /// <summary>Appends a new entry of <paramref name="eventType"/> holding <paramref name="callback"/>, even when an entry of that type exists.</summary>
    public static void AddCallBack(EventTrigger trigger, EventTriggerType eventType, Action<PointerEventData> callback)
    {
        var entry = new EventTrigger.Entry { EventId = eventType };
        entry.Callback.AddListener(callback);
        trigger.Triggers.Add(entry);
    }

    /// <summary>Adds <paramref name="callback"/> to the first entry of <paramref name="eventType"/>; without one, does as <see cref="AddCallBack"/>.</summary>
    public static void AddListener(EventTrigger trigger, EventTriggerType eventType, Action<PointerEventData> callback)
    {
        foreach (var entry in trigger.Triggers)
        {
            if (entry.EventId != eventType) continue;
            entry.Callback.AddListener(callback);
            return;
        }
        AddCallBack(trigger, eventType, callback);
    }
}
