using Engine;

/// <summary>Builds the home page's avatar picker panel, "Canvas/decorationShop".</summary>
public static class AvatarPickerPanel
{
    /// <summary>The panel's object name under the page's canvas.</summary>
    public const string ObjectName = "decorationShop";

    /// <summary>Builds the panel under <paramref name="canvas"/>, hidden.</summary>
    public static DecorationShopHolder Build(Transform canvas) => HomePanelKit.Placeholder<DecorationShopHolder>(ObjectName, canvas, "Home.title.avatar");
}
