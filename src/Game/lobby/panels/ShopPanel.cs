using System.Numerics;
using Engine;

/// <summary>Builds the home page's shop panel, "Canvas/shopDialog": for now its frame with the player's chips at the top.</summary>
public static class ShopPanel
{
    /// <summary>The panel's object name under the page's canvas.</summary>
    public const string ObjectName = "shopDialog";

    /// <summary>The chips line at the top of the body: its centre from the top edge and its size.</summary>
    public static readonly Vector2 ChipsAt = new(0f, -70f), ChipsSize = new(420f, 84f);

    /// <summary>Builds the panel under <paramref name="canvas"/>, hidden.</summary>
    public static ShopDialog Build(Transform canvas)
    {
        var shop = HomePanelKit.Frame<ShopDialog>(ObjectName, canvas, "Home.title.shop", HomePanelKit.DefaultSize, s => s.closeDialog(), out var body, out _);
        var pill = UiKit.Picture("chips", body, UiSprites.Pill, Place.At(Edge9.Top, ChipsAt, ChipsSize), Look.Ink.WithAlpha(0.85f));
        UiKit.Picture("chip", pill.Transform, UiSprites.Chip, Place.At(Edge9.Left, new Vector2(14f, 0f), new Vector2(64f, 64f)));
        shop.money = UiKit.Label("money", pill.Transform, "", Place.Fill(12f).Moved(new Vector2(30f, 0f)), Look.ButtonSize, Look.GoldLight, outline: true, fit: true);
        return shop;
    }
}
