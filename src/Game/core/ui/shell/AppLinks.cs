/// <summary>The app's outside addresses: the support mail, the privacy policy page and the app's store page.</summary>
public static class AppLinks
{
    /// <summary>The support mail's recipient.</summary>
    public const string SupportEmail = "support@tongits-game.example";

    /// <summary>The support mail's subject.</summary>
    public const string MailSubject = "Tongits feedback";

    /// <summary>The app's own store page, where the rate dialog sends a player who gives five stars.</summary>
    public const string StorePageUrl = "https://tongits-game.example/store/brivanta";

    /// <summary>The privacy policy page.</summary>
    public const string PrivacyPolicyUrl = "https://tongits-game.example/privacy";
}
