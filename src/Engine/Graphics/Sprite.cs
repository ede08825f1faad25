using System.Numerics;

namespace Engine;

/// <summary>
/// A picture: a name, a size in pixels, a pivot, an optional nine-slice border and the routine that paints it.
/// Pictures are painted, not loaded from files: a window host calls <see cref="Paint"/> to paint the picture at the
/// scale the window shows it at, and keeps the painting for as long as the sprite lives; the headless host never
/// paints. One sprite pixel is one layout unit on a canvas, and 1 / <see cref="PixelsPerUnit"/> world units in the
/// world.
/// </summary>
public sealed partial class Sprite
{
    /// <summary>Makes a sprite; <paramref name="paint"/> may be none for a plain white picture.</summary>
    public Sprite(string name, int width, int height, Action<IPainter>? paint, Vector2? pivot = null, SpriteBorder border = default, float pixelsPerUnit = 100f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(pixelsPerUnit, 0f);
        Name = name;
        Width = width;
        Height = height;
        Paint = paint;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>The picture's name (the last part of the path it was registered under).</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The size in pixels.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>The point the picture turns and scales about, as a fraction of its size from its bottom-left corner.</summary>
    public Vector2 Pivot { get; }

    /// <summary>The nine-slice border in pixels; all zero for a picture that always stretches whole.</summary>
    public SpriteBorder Border { get; }

    /// <summary>True when the picture has a nine-slice border.</summary>
    public bool HasBorder => !Border.IsZero;

    /// <summary>Pixels per world unit for pictures placed in the world (not on a canvas).</summary>
    public float PixelsPerUnit { get; }

    /// <summary>
    /// Paints the picture. The painter's coordinates are sprite pixels with the origin at the top-left corner and
    /// y growing downwards; a host paints at the scale the picture is shown at, which the painter hides. A window host
    /// calls it on threads of its own, several times (for each scale, and for bands of a large picture at once), so it
    /// must paint the same picture every time and read nothing that anything else changes. None paints the picture
    /// plain white.
    /// </summary>
    public Action<IPainter>? Paint { get; }

    public override string ToString() => $"Sprite {Name} {Width}×{Height}";
}

/// <summary>The fixed edges of a nine-slice picture, in pixels from each side.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    /// <summary>The same border on all four sides.</summary>
    public static SpriteBorder All(float size) => new(size, size, size, size);

    /// <summary>True when every side is zero.</summary>
    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
