using System.Numerics;

namespace Engine;

/// <summary>
/// What a painted shape is filled or stroked with: one colour, or a linear gradient between two points (in the
/// painter's pixel coordinates). A colour converts to a paint implicitly.
/// </summary>
public readonly record struct Paint(Color Color, Color EndColor, Vector2 From, Vector2 To, bool IsGradient)
{
    /// <summary>One colour everywhere.</summary>
    public static Paint Solid(Color color) => new(color, color, default, default, false);

    /// <summary>
    /// <paramref name="fromColor"/> at <paramref name="from"/>, <paramref name="toColor"/> at <paramref name="to"/>,
    /// blended along the line between them and held beyond its ends.
    /// </summary>
    public static Paint Linear(Vector2 from, Vector2 to, Color fromColor, Color toColor) => new(fromColor, toColor, from, to, true);

    /// <summary>A top-to-bottom gradient from <paramref name="top"/> at y <paramref name="y0"/> to <paramref name="bottom"/> at y <paramref name="y1"/>.</summary>
    public static Paint Vertical(float y0, float y1, Color top, Color bottom) => Linear(new Vector2(0, y0), new Vector2(0, y1), top, bottom);

    /// <summary>A left-to-right gradient from <paramref name="left"/> at x <paramref name="x0"/> to <paramref name="right"/> at x <paramref name="x1"/>.</summary>
    public static Paint Horizontal(float x0, float x1, Color left, Color right) => Linear(new Vector2(x0, 0), new Vector2(x1, 0), left, right);

    /// <summary>A colour paints solid.</summary>
    public static implicit operator Paint(Color color) => Solid(color);

    /// <summary>The colour at <paramref name="p"/>: the definition every painter follows.</summary>
    public Color At(Vector2 p)
    {
        if (!IsGradient) return Color;
        var d = To - From;
        float len2 = d.LengthSquared();
        if (len2 <= 1e-12f) return Color;
        float t = Vector2.Dot(p - From, d) / len2;
        return Color.Lerp(Color, EndColor, t);
    }
}

/// <summary>Where a painted or drawn line of text sits relative to its x position.</summary>
public enum TextAlign
{
    /// <summary>The text starts at x.</summary>
    Left,

    /// <summary>The text is centred on x.</summary>
    Center,

    /// <summary>The text ends at x.</summary>
    Right,
}
