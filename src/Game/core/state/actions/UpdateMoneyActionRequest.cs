namespace KestTienLenPoker;

/// <summary>The payload of an "UpdateMoney" action: a signed amount to add to the balance.</summary>
public class UpdateMoneyActionRequest
{
    /// <summary>Milliseconds since 1 January 1970, UTC.</summary>
    public long stamp1;

    /// <summary>A check value made from the amount and the time; nothing verifies it.</summary>
    public long stamp2;

    /// <summary>The signed amount to add.</summary>
    public long chips;

    /// <summary>The kind of update ("reward" from the bonus wheel).</summary>
    public string type = "";

    /// <summary>Always empty.</summary>
    public string extra1 = "";

    /// <summary>Always empty.</summary>
    public string extra2 = "";

    /// <summary>Always 0.</summary>
    public long stamptime;
}
