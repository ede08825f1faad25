using Engine;

/// <summary>Builds the home page's relief-chips panel, "Canvas/charityPanel".</summary>
public static class CharityPanel
{
    /// <summary>The panel's object name under the page's canvas.</summary>
    public const string ObjectName = "charityPanel";

    /// <summary>Builds the panel under <paramref name="canvas"/>, hidden.</summary>
    public static CharityDialog Build(Transform canvas) => HomePanelKit.Placeholder<CharityDialog>(ObjectName, canvas, "Home.title.charity");
}
