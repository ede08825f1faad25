namespace Tongits;

/// <summary>Fixed data of the card subsystem.</summary>
public static class HelpData
{
    /// <summary>The user's default display name in Filipino.</summary>
    public const string fliPlayer = "Bisita";

    /// <summary>The user's default display name in English.</summary>
    public const string engPlayer = "Player";
}
