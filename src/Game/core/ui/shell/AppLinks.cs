/// <summary>The app's outside addresses used by the shell's support mail and policy page.</summary>
public static class AppLinks
{
    /// <summary>The support mail's recipient.</summary>
    public const string SupportEmail = "support@tongits-game.example";

    /// <summary>The support mail's subject.</summary>
    public const string MailSubject = "Tongits feedback";

    /// <summary>The privacy policy page.</summary>
    public const string PrivacyPolicyUrl = "https://tongits-game.example/privacy";
}
