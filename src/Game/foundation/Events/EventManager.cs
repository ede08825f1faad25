using System.Globalization;
using Engine;

/// <summary>
/// The process-wide event bus: a table from an event name to the combined list of listeners of that name. Any code
/// may add or remove a listener under a name, or raise the name with zero to four typed arguments; the listeners are
/// then called at once, in the order in which they were added. All listeners of one name share one signature, set by
/// the first listener added while the name was absent. Main thread only. The bus belongs to the running host (a
/// host-local slot), so hosts side by side and one after another each have their own; code that runs with no host
/// (tests of the bus itself) has one for its own flow.
/// </summary>
public sealed partial class EventManager
{
    private static readonly HostLocal<EventManager?> hosted = new();
    private static readonly AsyncLocal<EventManager?> withoutHost = new();

    /// <summary>The one bus of the running host, made by the first read of <see cref="instance"/>.</summary>
    public static EventManager? eventManager
    {
        get => Host.Current is null ? withoutHost.Value : hosted.Value;
        set
        {
            if (Host.Current is null) withoutHost.Value = value;
            else hosted.Value = value;
        }
    }

    /// <summary>
    /// Event name (compared exactly, case-sensitive) to the combined listener list of that name. A listener list is a
    /// multicast delegate: every change builds a new one, so a list that is being called is never modified. An entry
    /// may hold none (a name registered with an empty listener), which its next trigger drops.
    /// </summary>
    public Dictionary<string, Delegate?> eventDictionary = null!;

    private EventManager()
    {
    }

    /// <summary>The one bus, created with its empty table on first use.</summary>
    public static EventManager instance
    {
        get
        {
            if (eventManager is null)
            {
                eventManager = new EventManager();
                eventManager.Init();
            }
            return eventManager;
        }
    }

    /// <summary>Makes the empty table; does nothing when the table exists.</summary>
    public void Init()
    {
        eventDictionary ??= new Dictionary<string, Delegate?>(StringComparer.Ordinal);
    }

    /// <summary>
    /// Appends <paramref name="listener"/> of any signature to the list of <paramref name="eventName"/>, creating the
    /// entry when the name is absent. Every typed form forwards here.
    /// </summary>
    /// <exception cref="ArgumentException">The name's listeners have another signature; the table is unchanged.</exception>
    public static void StartListening(string eventName, Delegate? listener)
    {
        var table = instance.eventDictionary;
        if (!table.TryGetValue(eventName, out var list))
        {
            table[eventName] = listener;
            return;
        }
        if (listener is null) return;
        RequireSameSignature(eventName, list, listener);
        table[eventName] = Delegate.Combine(list, listener);
    }

    /// <summary>
    /// Removes the last occurrence of <paramref name="listener"/> from the list of <paramref name="eventName"/>; the
    /// name goes when no listener is left. Nothing happens when the name is absent or the listener is not listed.
    /// </summary>
    /// <exception cref="ArgumentException">The name's listeners have another signature; the table is unchanged.</exception>
    public static void StopListening(string eventName, Delegate? listener)
    {
        var table = instance.eventDictionary;
        if (!table.TryGetValue(eventName, out var list)) return;
        if (listener is not null) RequireSameSignature(eventName, list, listener);
        var rest = Delegate.Remove(list, listener);
        if (rest is null) table.Remove(eventName);
        else table[eventName] = rest;
    }

    /// <summary>Removes <paramref name="eventName"/> and all its listeners, if present.</summary>
    public static void ClearEventListening(string eventName) => instance.eventDictionary.Remove(eventName);

    /// <summary>
    /// Leaves exactly <paramref name="listener"/> under <paramref name="eventName"/>, whatever the signature of the
    /// old list: <see cref="ClearEventListening"/> followed by <see cref="StartListening(string, Delegate?)"/>.
    /// </summary>
    public static void ResetListening(string eventName, Delegate? listener)
    {
        ClearEventListening(eventName);
        StartListening(eventName, listener);
    }

    private static void RequireSameSignature(string eventName, Delegate? list, Delegate listener)
    {
        if (list is null || list.GetType() == listener.GetType()) return;
        throw new ArgumentException(
            $"The listeners of the event '{eventName}' take {Describe(list.GetType())}; a listener taking {Describe(listener.GetType())} cannot join them.",
            nameof(listener));
    }

    /// <summary>
    /// The list to call for a trigger of <paramref name="eventName"/>: false when the name is absent, and when its
    /// entry is empty (the entry is then dropped).
    /// </summary>
    private static bool TryGetListeners(string eventName, out Delegate list)
    {
        var table = instance.eventDictionary;
        if (!table.TryGetValue(eventName, out var found))
        {
            list = null!;
            return false;
        }
        if (found is null)
        {
            table.Remove(eventName);
            list = null!;
            return false;
        }
        list = found;
        return true;
    }

    /// <summary>The error that a trigger of the wrong signature reports in its log line.</summary>
    private static InvalidCastException Mismatch(string eventName, Delegate list, Type expected) =>
        new($"The listeners of the event '{eventName}' take {Describe(list.GetType())}, but it was raised as {Describe(expected)}.");

    private static string Describe(Type delegateType)
    {
        var invoke = delegateType.GetMethod("Invoke");
        if (invoke is null) return delegateType.Name;
        return "(" + string.Join(", ", invoke.GetParameters().Select(p => p.ParameterType.Name)) + ")";
    }

    private static void Report(string format, params object?[] args) =>
        Log.Error(string.Format(CultureInfo.InvariantCulture, format, args));
}
