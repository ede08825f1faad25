// The five message shapes share one name and differ only in arity, so they are kept together.

/// <summary>A message object with one value.</summary>
public class EnevtMsg<T1> : EventMsgBase
{
    /// <summary>The first value.</summary>
    public T1 param_1 = default!;

    /// <summary>A message with its value left at the default.</summary>
    public EnevtMsg()
    {
    }

    /// <summary>A message holding <paramref name="p1"/>.</summary>
    public EnevtMsg(T1 p1) => param_1 = p1;
}

/// <summary>A message object with two values.</summary>
public class EnevtMsg<T1, T2> : EventMsgBase
{
    /// <summary>The first value.</summary>
    public T1 param_1 = default!;

    /// <summary>The second value.</summary>
    public T2 param_2 = default!;

    /// <summary>A message with its values left at their defaults.</summary>
    public EnevtMsg()
    {
    }

    /// <summary>A message holding the values in order.</summary>
    public EnevtMsg(T1 p1, T2 p2)
    {
        param_1 = p1;
        param_2 = p2;
    }
}

/// <summary>A message object with three values.</summary>
public class EnevtMsg<T1, T2, T3> : EventMsgBase
{
    /// <summary>The first value.</summary>
    public T1 param_1 = default!;

    /// <summary>The second value.</summary>
    public T2 param_2 = default!;

    /// <summary>The third value.</summary>
    public T3 param_3 = default!;

    /// <summary>A message with its values left at their defaults.</summary>
    public EnevtMsg()
    {
    }

    /// <summary>A message holding the values in order.</summary>
    public EnevtMsg(T1 p1, T2 p2, T3 p3)
    {
        param_1 = p1;
        param_2 = p2;
        param_3 = p3;
    }
}

/// <summary>A message object with four values.</summary>
public class EnevtMsg<T1, T2, T3, T4> : EventMsgBase
{
    /// <summary>The first value.</summary>
    public T1 param_1 = default!;

    /// <summary>The second value.</summary>
    public T2 param_2 = default!;

    /// <summary>The third value.</summary>
    public T3 param_3 = default!;

    /// <summary>The fourth value.</summary>
    public T4 param_4 = default!;

    /// <summary>A message with its values left at their defaults.</summary>
    public EnevtMsg()
    {
    }

    /// <summary>A message holding the values in order.</summary>
    public EnevtMsg(T1 p1, T2 p2, T3 p3, T4 p4)
    {
        param_1 = p1;
        param_2 = p2;
        param_3 = p3;
        param_4 = p4;
    }
}

/// <summary>A message object with five values.</summary>
public class EnevtMsg<T1, T2, T3, T4, T5> : EventMsgBase
{
    /// <summary>The first value.</summary>
    public T1 param_1 = default!;

    /// <summary>The second value.</summary>
    public T2 param_2 = default!;

    /// <summary>The third value.</summary>
    public T3 param_3 = default!;

    /// <summary>The fourth value.</summary>
    public T4 param_4 = default!;

    /// <summary>The fifth value.</summary>
    public T5 param_5 = default!;

    /// <summary>A message with its values left at their defaults.</summary>
    public EnevtMsg()
    {
    }

    /// <summary>A message holding the values in order.</summary>
    public EnevtMsg(T1 p1, T2 p2, T3 p3, T4 p4, T5 p5)
    {
        param_1 = p1;
        param_2 = p2;
        param_3 = p3;
        param_4 = p4;
        param_5 = p5;
    }
}
