/// <summary>The typed forms of adding, removing and replacing listeners; each forwards to the untyped form.</summary>
public sealed partial class EventManager
{
    /// <summary>Adds a listener that takes no argument.</summary>
    public static void StartListening(string eventName, Action? listener) => StartListening(eventName, (Delegate?)listener);

    /// <summary>Adds a listener that takes one argument.</summary>
    public static void StartListening<T>(string eventName, Action<T>? listener) => StartListening(eventName, (Delegate?)listener);

    /// <summary>Adds a listener that takes two arguments.</summary>
    public static void StartListening<T1, T2>(string eventName, Action<T1, T2>? listener) => StartListening(eventName, (Delegate?)listener);

    /// <summary>Adds a listener that takes three arguments.</summary>
    public static void StartListening<T1, T2, T3>(string eventName, Action<T1, T2, T3>? listener) => StartListening(eventName, (Delegate?)listener);

    /// <summary>Adds a listener that takes four arguments.</summary>
    public static void StartListening<T1, T2, T3, T4>(string eventName, Action<T1, T2, T3, T4>? listener) => StartListening(eventName, (Delegate?)listener);

    /// <summary>Adds a listener that takes one message object.</summary>
    public static void StartListening(string eventName, Action<EventMsgBase>? listener) => StartListening(eventName, (Delegate?)listener);

    /// <summary>Removes the last occurrence of a listener that takes no argument.</summary>
    public static void StopListening(string eventName, Action? listener) => StopListening(eventName, (Delegate?)listener);

    /// <summary>Removes the last occurrence of a listener that takes one argument.</summary>
    public static void StopListening<T>(string eventName, Action<T>? listener) => StopListening(eventName, (Delegate?)listener);

    /// <summary>Removes the last occurrence of a listener that takes two arguments.</summary>
    public static void StopListening<T1, T2>(string eventName, Action<T1, T2>? listener) => StopListening(eventName, (Delegate?)listener);

    /// <summary>Removes the last occurrence of a listener that takes three arguments.</summary>
    public static void StopListening<T1, T2, T3>(string eventName, Action<T1, T2, T3>? listener) => StopListening(eventName, (Delegate?)listener);

    /// <summary>Removes the last occurrence of a listener that takes four arguments.</summary>
    public static void StopListening<T1, T2, T3, T4>(string eventName, Action<T1, T2, T3, T4>? listener) => StopListening(eventName, (Delegate?)listener);

    /// <summary>Removes the last occurrence of a listener that takes one message object.</summary>
    public static void StopListening(string eventName, Action<EventMsgBase>? listener) => StopListening(eventName, (Delegate?)listener);

    /// <summary>Leaves exactly this listener, which takes no argument, under the name.</summary>
    public static void ResetListening(string eventName, Action? listener) => ResetListening(eventName, (Delegate?)listener);

    /// <summary>Leaves exactly this listener, which takes one argument, under the name.</summary>
    public static void ResetListening<T>(string eventName, Action<T>? listener) => ResetListening(eventName, (Delegate?)listener);

    /// <summary>Leaves exactly this listener, which takes two arguments, under the name.</summary>
    public static void ResetListening<T1, T2>(string eventName, Action<T1, T2>? listener) => ResetListening(eventName, (Delegate?)listener);

    /// <summary>Leaves exactly this listener, which takes three arguments, under the name.</summary>
    public static void ResetListening<T1, T2, T3>(string eventName, Action<T1, T2, T3>? listener) => ResetListening(eventName, (Delegate?)listener);

    /// <summary>Leaves exactly this listener, which takes four arguments, under the name.</summary>
    public static void ResetListening<T1, T2, T3, T4>(string eventName, Action<T1, T2, T3, T4>? listener) => ResetListening(eventName, (Delegate?)listener);

    /// <summary>Leaves exactly this listener, which takes one message object, under the name.</summary>
    public static void ResetListening(string eventName, Action<EventMsgBase>? listener) => ResetListening(eventName, (Delegate?)listener);
}
