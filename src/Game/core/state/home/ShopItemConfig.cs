/// <summary>The shop configuration of the text resource "shop/item": its two lists of items.</summary>
public sealed class ShopItemConfig
{
    /// <summary>The text resource the configuration is read from.</summary>
    public const string ResourcePath = "shop/item";

    /// <summary>The luxuries, item indexes 100 and up.</summary>
    public SellableItemData[] luxuries = Array.Empty<SellableItemData>();

    /// <summary>The food, item indexes 300 and up.</summary>
    public SellableItemData[] food = Array.Empty<SellableItemData>();
}
