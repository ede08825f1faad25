using Engine;

/// <summary>Builds the home page's profile panel, "Canvas/personal_panel".</summary>
public static class ProfilePanel
{
    /// <summary>The panel's object name under the page's canvas.</summary>
    public const string ObjectName = "personal_panel";

    /// <summary>Builds the panel under <paramref name="canvas"/>, hidden.</summary>
    public static PersonalPanelHolder Build(Transform canvas) => HomePanelKit.Placeholder<PersonalPanelHolder>(ObjectName, canvas, "Home.title.profile");
}
