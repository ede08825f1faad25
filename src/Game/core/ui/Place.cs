using System.Numerics;
using Engine;

/// <summary>Where a rectangle sits in its parent, from its parent's edges or a point of it.</summary>
public enum Edge9
{
    /// <summary>The parent's centre.</summary>
    Centre,

    /// <summary>The middle of the top edge.</summary>
    Top,

    /// <summary>The middle of the bottom edge.</summary>
    Bottom,

    /// <summary>The middle of the left edge.</summary>
    Left,

    /// <summary>The middle of the right edge.</summary>
    Right,

    /// <summary>The top-left corner.</summary>
    TopLeft,

    /// <summary>The top-right corner.</summary>
    TopRight,

    /// <summary>The bottom-left corner.</summary>
    BottomLeft,

    /// <summary>The bottom-right corner.</summary>
    BottomRight,
}

/// <summary>
/// A rectangle's placement in its parent: anchors, pivot, anchored position and size delta, made by the presets
/// (<see cref="Fill"/>, <see cref="At"/>, <see cref="Centre(Vector2, Vector2)"/>, the edge bands) that every scene builder uses.
/// </summary>
public readonly record struct Place(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size)
{
    /// <summary>Fills the parent, <paramref name="inset"/> units inside each edge.</summary>
    public static Place Fill(float inset = 0f) => new(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-2 * inset));

    /// <summary>
    /// A fixed <paramref name="size"/>, its pivot on the anchor point <paramref name="anchor"/> (a corner pins its
    /// own corner), moved by <paramref name="offset"/> (x to the right, y up).
    /// </summary>
    public static Place At(Edge9 anchor, Vector2 offset, Vector2 size)
    {
        var a = Point(anchor);
        return new Place(a, a, a, offset, size);
    }

    /// <summary>A fixed <paramref name="size"/> centred on the parent's centre, moved by <paramref name="offset"/>.</summary>
    public static Place Centre(Vector2 offset, Vector2 size) => At(Edge9.Centre, offset, size);

    /// <summary>A fixed size centred on the parent's centre, moved by (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static Place Centre(float x, float y, float width, float height) => Centre(new Vector2(x, y), new Vector2(width, height));

    /// <summary>A band across the top, <paramref name="height"/> tall, <paramref name="inset"/> below the top edge.</summary>
    public static Place TopBand(float height, float inset = 0f) => new(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -inset), new Vector2(0, height));

    /// <summary>A band across the bottom, <paramref name="height"/> tall, <paramref name="inset"/> above the bottom edge.</summary>
    public static Place BottomBand(float height, float inset = 0f) => new(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, inset), new Vector2(0, height));

    /// <summary>The same placement moved by <paramref name="delta"/>.</summary>
    public Place Moved(Vector2 delta) => this with { Position = Position + delta };

    /// <summary>Writes the placement into <paramref name="rect"/>.</summary>
    public void ApplyTo(RectTransform rect)
    {
        rect.AnchorMin = AnchorMin;
        rect.AnchorMax = AnchorMax;
        rect.Pivot = Pivot;
        rect.SizeDelta = Size;
        rect.AnchoredPosition = Position;
    }

    /// <summary>The anchor point, as fractions of the parent, of <paramref name="edge"/>.</summary>
    public static Vector2 Point(Edge9 edge) => edge switch
    {
        Edge9.Top => new Vector2(0.5f, 1f),
        Edge9.Bottom => new Vector2(0.5f, 0f),
        Edge9.Left => new Vector2(0f, 0.5f),
        Edge9.Right => new Vector2(1f, 0.5f),
        Edge9.TopLeft => new Vector2(0f, 1f),
        Edge9.TopRight => new Vector2(1f, 1f),
        Edge9.BottomLeft => Vector2.Zero,
        Edge9.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f),
    };
}
