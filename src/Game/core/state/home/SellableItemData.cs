/// <summary>
/// One item of a shop list or of the avatar picker: its name, its picture's name, its price and duration, its item
/// index and its cell. The avatar picker fills only <see cref="filename"/>, <see cref="idx"/> and <see cref="number"/>.
/// </summary>
public sealed class SellableItemData
{
    /// <summary>The item's name.</summary>
    public string name = "";

    /// <summary>The name of the item's picture ("avatar7").</summary>
    public string filename = "";

    /// <summary>The price in chips.</summary>
    public long price;

    /// <summary>How long the item lasts, in days.</summary>
    public int duration;

    /// <summary>The item index: 100 + i for luxury i, 200 + i for avatar i, 300 + i for food i.</summary>
    public int idx;

    /// <summary>The item's cell in its list.</summary>
    public int number;
}
