using System.Numerics;

namespace Engine;

/// <summary>
/// A painter that paints nothing and records what it was asked to paint, with the bounds of each operation, so a
/// test can run a picture recipe headless and check that it paints inside the picture.
/// </summary>
public sealed class RecordingPainter : IPainter
{
    /// <summary>One recorded operation: its name and the bounds it covers (pixels, y down; text by its measured box).</summary>
    public readonly record struct Operation(string Name, Rect Bounds);

    private readonly List<Operation> operations = new();

    /// <summary>A recorder for a picture of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public RecordingPainter(int width, int height, IFontMetrics? fonts = null)
    {
        Width = width;
        Height = height;
        Fonts = fonts ?? new ApproximateFontMetrics();
    }

    /// <inheritdoc/>
    public int Width { get; }

    /// <inheritdoc/>
    public int Height { get; }

    /// <inheritdoc/>
    public IFontMetrics Fonts { get; }

    /// <summary>The operations in the order they were asked for.</summary>
    public IReadOnlyList<Operation> Operations => operations;

    /// <summary>Paints <paramref name="sprite"/>'s recipe into a new recorder.</summary>
    public static RecordingPainter Record(Sprite sprite, IFontMetrics? fonts = null)
    {
        var p = new RecordingPainter(sprite.Width, sprite.Height, fonts);
        sprite.Paint?.Invoke(p);
        return p;
    }

    /// <inheritdoc/>
    public void Clear(Color color) => operations.Add(new("Clear", new Rect(0, 0, Width, Height)));

    /// <inheritdoc/>
    public void FillRoundedRect(float x, float y, float width, float height, float radius, Paint paint) =>
        operations.Add(new("FillRoundedRect", new Rect(x, y, width, height)));

    /// <inheritdoc/>
    public void StrokeRoundedRect(float x, float y, float width, float height, float radius, float thickness, Paint paint) =>
        operations.Add(new("StrokeRoundedRect", Grow(new Rect(x, y, width, height), thickness / 2f)));

    /// <inheritdoc/>
    public void FillEllipse(float cx, float cy, float rx, float ry, Paint paint) =>
        operations.Add(new("FillEllipse", new Rect(cx - rx, cy - ry, 2 * rx, 2 * ry)));

    /// <inheritdoc/>
    public void StrokeEllipse(float cx, float cy, float rx, float ry, float thickness, Paint paint) =>
        operations.Add(new("StrokeEllipse", Grow(new Rect(cx - rx, cy - ry, 2 * rx, 2 * ry), thickness / 2f)));

    /// <inheritdoc/>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Paint paint) => operations.Add(new("FillPolygon", Rect.Bounds(points)));

    /// <inheritdoc/>
    public void StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, Paint paint, bool closed) =>
        operations.Add(new("StrokePolyline", Grow(Rect.Bounds(points), thickness / 2f)));

    /// <inheritdoc/>
    public void Line(Vector2 from, Vector2 to, float thickness, Paint paint) =>
        operations.Add(new("Line", Grow(Rect.FromMinMax(Vector2.Min(from, to), Vector2.Max(from, to)), thickness / 2f)));

    /// <inheritdoc/>
    public void Text(string text, float x, float y, float size, Paint paint, TextAlign align = TextAlign.Left)
    {
        float w = Fonts.MeasureWidth(text, size);
        float left = align switch { TextAlign.Center => x - w / 2f, TextAlign.Right => x - w, _ => x };
        operations.Add(new("Text", new Rect(left, y, w, Fonts.LineHeight(size))));
    }

    private static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);
}
