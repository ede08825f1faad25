namespace KestTienLenPoker;

/// <summary>The payload of a "Login" action.</summary>
public class LoginRequest
{
    /// <summary>The login type less one: 0 for a guest.</summary>
    public int type;

    /// <summary>The player id.</summary>
    public string username = "";

    /// <summary>The display name.</summary>
    public string nickname = "";

    /// <summary>The avatar name.</summary>
    public string headimg = "";

    /// <summary>0 or 1, as the loading page passes it.</summary>
    public int sex;

    /// <summary>The balance the record starts with.</summary>
    public long chips;

    /// <summary>The app version number.</summary>
    public int version;
}
