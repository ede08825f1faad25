namespace KestTienLenPoker;

/// <summary>The weekly ranking as it is saved (JSON under "rankList"): the entries in ranking order and the human's index.</summary>
public class GetTopNUsersActionResponse
{
    /// <summary>The entries, best first.</summary>
    public List<WeekWinTopUserInfo> topnweekwin = new();

    /// <summary>The human's index in <see cref="topnweekwin"/>, -1 when absent.</summary>
    public int myrankweekwin = -1;
}

/// <summary>The payload of the unused ranking action.</summary>
public class GetTopNUsersRequest
{
    /// <summary>How many entries are asked for.</summary>
    public int topn;
}
