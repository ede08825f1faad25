using System.Numerics;

namespace Engine;

/// <summary>
/// The small painting interface that picture recipes are written against. Coordinates are the sprite's pixels,
/// origin at the top-left corner, x to the right and y downwards. Every operation blends over what is already
/// painted (source-over, straight alpha) and is anti-aliased where the host can; strokes are centred on the
/// outline. Nothing painted outside the picture's bounds is kept.
/// </summary>
public interface IPainter
{
    /// <summary>The picture's width in pixels.</summary>
    int Width { get; }

    /// <summary>The picture's height in pixels.</summary>
    int Height { get; }

    /// <summary>Measures text in the font that <see cref="Text"/> paints with.</summary>
    IFontMetrics Fonts { get; }

    /// <summary>Sets every pixel to <paramref name="color"/> (replacing, not blending). A new picture starts fully transparent.</summary>
    void Clear(Color color);

    /// <summary>Fills a rectangle whose corners are rounded with <paramref name="radius"/> (0 for square corners; clamped to half the shorter side).</summary>
    void FillRoundedRect(float x, float y, float width, float height, float radius, Paint paint);

    /// <summary>Strokes the outline of a rounded rectangle.</summary>
    void StrokeRoundedRect(float x, float y, float width, float height, float radius, float thickness, Paint paint);

    /// <summary>Fills an ellipse centred on (<paramref name="cx"/>, <paramref name="cy"/>) with radii <paramref name="rx"/> and <paramref name="ry"/>.</summary>
    void FillEllipse(float cx, float cy, float rx, float ry, Paint paint);

    /// <summary>Strokes the outline of an ellipse.</summary>
    void StrokeEllipse(float cx, float cy, float rx, float ry, float thickness, Paint paint);

    /// <summary>Fills a simple polygon (convex or concave, not crossing itself), in either winding.</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Paint paint);

    /// <summary>Strokes the line through <paramref name="points"/>, back to the first point when <paramref name="closed"/>; joins are rounded.</summary>
    void StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, Paint paint, bool closed);

    /// <summary>Draws a straight line with round ends.</summary>
    void Line(Vector2 from, Vector2 to, float thickness, Paint paint);

    /// <summary>
    /// Paints one line of plain text of <paramref name="size"/> pixels. <paramref name="y"/> is the top of the line
    /// box (of height <see cref="IFontMetrics.LineHeight"/>, glyphs centred in it); <paramref name="x"/> is its left
    /// edge, centre or right edge as <paramref name="align"/> says.
    /// </summary>
    void Text(string text, float x, float y, float size, Paint paint, TextAlign align = TextAlign.Left);

    /// <summary>Fills a rectangle.</summary>
    void FillRect(float x, float y, float width, float height, Paint paint) => FillRoundedRect(x, y, width, height, 0f, paint);

    /// <summary>Fills a circle.</summary>
    void FillCircle(float cx, float cy, float radius, Paint paint) => FillEllipse(cx, cy, radius, radius, paint);

    /// <summary>Strokes a circle.</summary>
    void StrokeCircle(float cx, float cy, float radius, float thickness, Paint paint) => StrokeEllipse(cx, cy, radius, radius, thickness, paint);
}
