/// <summary>
/// Raising events. A trigger calls the list stored when it began; a list of another signature is not called and the
/// mismatch is logged (the argument types must match exactly: a listener of a base type does not hear a derived
/// argument type); a listener that throws stops the rest of that trigger and is logged. The log lines are written in
/// every build.
/// </summary>
public sealed partial class EventManager
{
    private const string Format0 = "事件类型转换无效，检查事件名是否正确:{0}\n{1}";
    private const string Format1 = "事件类型转换无效，检查事件名是否正确:{0}，参数:{1}\n{2}";
    private const string Format2 = "事件类型转换无效，检查事件名是否正确:{0}，参数:{1},参数:{2}\n{3}";
    private const string Format3 = "事件类型转换无效，检查事件名是否正确:{0}，参数:{1},参数:{2},参数:{3}\n{4}";
    private const string Format4 = "事件类型转换无效，检查事件名是否正确:{0}，参数:{1},参数:{2},参数:{3},参数:{4}\n{5}";

    /// <summary>Calls the listeners of <paramref name="eventName"/> that take no argument.</summary>
    public static void TriggerEvent(string eventName)
    {
        if (!TryGetListeners(eventName, out var list)) return;
        if (list.GetType() != typeof(Action))
        {
            Report(Format0, eventName, Mismatch(eventName, list, typeof(Action)));
            return;
        }
        var call = (Action)list;
        try
        {
            call();
        }
        catch (Exception e)
        {
            Report(Format0, eventName, e);
        }
    }

    /// <summary>Calls the listeners of <paramref name="eventName"/> that take one argument of type <typeparamref name="T"/>.</summary>
    public static void TriggerEvent<T>(string eventName, T a1)
    {
        if (!TryGetListeners(eventName, out var list)) return;
        if (list.GetType() != typeof(Action<T>))
        {
            Report(Format1, eventName, a1, Mismatch(eventName, list, typeof(Action<T>)));
            return;
        }
        var call = (Action<T>)list;
        try
        {
            call(a1);
        }
        catch (Exception e)
        {
            Report(Format1, eventName, a1, e);
        }
    }

    /// <summary>Calls the listeners of <paramref name="eventName"/> that take two arguments of these types.</summary>
    public static void TriggerEvent<T1, T2>(string eventName, T1 a1, T2 a2)
    {
        if (!TryGetListeners(eventName, out var list)) return;
        if (list.GetType() != typeof(Action<T1, T2>))
        {
            Report(Format2, eventName, a1, a2, Mismatch(eventName, list, typeof(Action<T1, T2>)));
            return;
        }
        var call = (Action<T1, T2>)list;
        try
        {
            call(a1, a2);
        }
        catch (Exception e)
        {
            Report(Format2, eventName, a1, a2, e);
        }
    }

    /// <summary>Calls the listeners of <paramref name="eventName"/> that take three arguments of these types.</summary>
    public static void TriggerEvent<T1, T2, T3>(string eventName, T1 a1, T2 a2, T3 a3)
    {
        if (!TryGetListeners(eventName, out var list)) return;
        if (list.GetType() != typeof(Action<T1, T2, T3>))
        {
            Report(Format3, eventName, a1, a2, a3, Mismatch(eventName, list, typeof(Action<T1, T2, T3>)));
            return;
        }
        var call = (Action<T1, T2, T3>)list;
        try
        {
            call(a1, a2, a3);
        }
        catch (Exception e)
        {
            Report(Format3, eventName, a1, a2, a3, e);
        }
    }

    /// <summary>Calls the listeners of <paramref name="eventName"/> that take four arguments of these types.</summary>
    public static void TriggerEvent<T1, T2, T3, T4>(string eventName, T1 a1, T2 a2, T3 a3, T4 a4)
    {
        if (!TryGetListeners(eventName, out var list)) return;
        if (list.GetType() != typeof(Action<T1, T2, T3, T4>))
        {
            Report(Format4, eventName, a1, a2, a3, a4, Mismatch(eventName, list, typeof(Action<T1, T2, T3, T4>)));
            return;
        }
        var call = (Action<T1, T2, T3, T4>)list;
        try
        {
            call(a1, a2, a3, a4);
        }
        catch (Exception e)
        {
            Report(Format4, eventName, a1, a2, a3, a4, e);
        }
    }

    /// <summary>Calls the listeners of <paramref name="eventName"/> that take one message object.</summary>
    public static void TriggerEvent(string eventName, EventMsgBase msg)
    {
        if (!TryGetListeners(eventName, out var list)) return;
        if (list.GetType() != typeof(Action<EventMsgBase>))
        {
            Report(Format1, eventName, msg, Mismatch(eventName, list, typeof(Action<EventMsgBase>)));
            return;
        }
        var call = (Action<EventMsgBase>)list;
        try
        {
            call(msg);
        }
        catch (Exception e)
        {
            Report(Format1, eventName, msg, e);
        }
    }
}
