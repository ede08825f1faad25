namespace KestTienLenPoker;

/// <summary>
/// One entry of the weekly ranking, and the form in which the card tables hand a hand's winner to it. Written as
/// JSON by field name.
/// </summary>
public class WeekWinTopUserInfo
{
    /// <summary>The player id.</summary>
    public string id = "";

    /// <summary>The display name.</summary>
    public string nickname = "";

    /// <summary>Wins this week.</summary>
    public int weekwin;

    /// <summary>The avatar name.</summary>
    public string headimg = "";
}
