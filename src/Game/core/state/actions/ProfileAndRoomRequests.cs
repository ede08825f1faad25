namespace KestTienLenPoker;

/// <summary>The payload of a "GetUserInfo" action.</summary>
public class GetUserInfoRequest
{
    /// <summary>The player id asked about.</summary>
    public string username = "";
}

/// <summary>The payload of the profile actions; only the field that the action changes is filled.</summary>
public class ChangeProfileRequest
{
    /// <summary>The new avatar name.</summary>
    public string headimg = "";

    /// <summary>The new display name.</summary>
    public string nickname = "";
}

/// <summary>The payload of a "QuitRoom" action.</summary>
public class QuitRoomActionRequest
{
    /// <summary>The player id.</summary>
    public string id = "";
}

/// <summary>The payload of an "EnterRoom" action (read and not used).</summary>
public class EnterRoomActionRequest
{
    /// <summary>The room type.</summary>
    public int roomType;

    /// <summary>The chips taken in.</summary>
    public long chips;

    /// <summary>The app version number.</summary>
    public int version;
}
