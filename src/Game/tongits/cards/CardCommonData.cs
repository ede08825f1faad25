using System.Numerics;

namespace Tongits;

/// <summary>
/// The sizes of a card on the table, in the table's layout units, shared by the card objects, the hands, the meld
/// areas, the strips and the table's builder.
/// </summary>
public static class CardCommonData
{
    /// <summary>A card's width.</summary>
    public const float CardWidth = 86.4f;

    /// <summary>A card's height.</summary>
    public const float CardHeight = 113.4f;

    /// <summary>A card's size, <see cref="CardWidth"/> by <see cref="CardHeight"/>.</summary>
    public static readonly Vector2 CardSize = new(CardWidth, CardHeight);

    /// <summary>The size of a card picture as it was drawn (pictures are painted at the window's scale; nothing reads it).</summary>
    public const float CardTextureWidth = 102f, CardTextureHeight = 132f;

    /// <summary>The size of a card picture at its origin (nothing reads it).</summary>
    public const float CardOringinWidth = 102f, CardOringinHeight = 132f;

    /// <summary>The vertical pivot of a card's background.</summary>
    public const float CardBGPivotY = 0.5f;

    /// <summary>The gap between two neighbouring melds of a row.</summary>
    public const float CardInterval = 10f;

    /// <summary>The distance from one card of a meld or a strip to the next.</summary>
    public const float CardOffest = 50f;

    /// <summary>The tighter card pitch of a meld of 12 cards and of 13 cards in a robot's meld area, so the meld fits its row.</summary>
    public const float CardDropOffest_12 = 45.4f, CardDropOffest_13 = 41.6f;
}
