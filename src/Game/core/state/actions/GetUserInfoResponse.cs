namespace KestTienLenPoker;

/// <summary>A user-info reply: the "GetUserInfo" payload read in this form.</summary>
public class GetUserInfoResponse
{
    /// <summary>2 marks a robot.</summary>
    public int type;

    /// <summary>The player id.</summary>
    public string username = "";

    /// <summary>The display name.</summary>
    public string nickname = "";

    /// <summary>The balance.</summary>
    public long chips;

    /// <summary>0 or 1.</summary>
    public int sex;

    /// <summary>The player is online.</summary>
    public bool online;

    /// <summary>The player can be reached.</summary>
    public bool available;

    /// <summary>The avatar name.</summary>
    public string headimg = "";

    /// <summary>The level.</summary>
    public float grade;

    /// <summary>Hands played.</summary>
    public int played;

    /// <summary>Hands won.</summary>
    public int wins;

    /// <summary>The best pot won.</summary>
    public long maxwin;

    /// <summary>The rank of the best hand.</summary>
    public int besthandrank;

    /// <summary>The best hand's cards.</summary>
    public string besthand = "";

    /// <summary>The best hand's name.</summary>
    public string besthandtype = "";

    /// <summary>The achievements.</summary>
    public string achievement = "";

    /// <summary>Wins this week.</summary>
    public int weekwin;

    /// <summary>Chips won this week.</summary>
    public long weekchips;
}
