namespace KestTienLenPoker;

/// <summary>A player's identity, looks and chips.</summary>
public class BasicPlayerInfo
{
    /// <summary>The player id.</summary>
    public string id { get; set; } = "";

    /// <summary>The display name.</summary>
    public string name { get; set; } = "";

    /// <summary>The level.</summary>
    public float level { get; set; }

    /// <summary>The avatar name ("avatar" and a number) or a web link.</summary>
    public string image { get; set; } = "";

    /// <summary>The chip balance.</summary>
    public long money { get; set; }

    /// <summary>-1 or 0 after a user-info refill; otherwise 0.</summary>
    public long lastOnline { get; set; }

    /// <summary>The record is a robot's.</summary>
    public bool robot { get; set; }

    /// <summary>Wins this week as last copied into the record.</summary>
    public int weekWin { get; set; }

    /// <summary>Chips won this week.</summary>
    public long weekChips { get; set; }
}
