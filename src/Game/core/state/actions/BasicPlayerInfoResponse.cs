namespace KestTienLenPoker;

/// <summary>The login reply: the login payload read in this form; fields the payload lacks stay 0 or empty.</summary>
public class BasicPlayerInfoResponse
{
    /// <summary>The player id.</summary>
    public string username = "";

    /// <summary>The display name.</summary>
    public string nickname = "";

    /// <summary>The balance.</summary>
    public long chips;

    /// <summary>The level.</summary>
    public float grade;

    /// <summary>The avatar name.</summary>
    public string headimg = "";

    /// <summary>Wins this week.</summary>
    public int weekwin;

    /// <summary>Chips won this week.</summary>
    public long weekchips;

    /// <summary>Hands played.</summary>
    public int played;

    /// <summary>A further number that nothing reads.</summary>
    public int online;
}
