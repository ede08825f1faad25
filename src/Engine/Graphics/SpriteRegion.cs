using System.Numerics;

namespace Engine;

public sealed partial class Sprite
{
    /// <summary>
    /// A picture of part of <paramref name="texture"/>: the rectangle <paramref name="rect"/> in its pixels, measured
    /// from its bottom-left corner, with the given pivot (the centre when none). The part is painted by the texture's
    /// own recipe, shifted, so the region needs no pixels of its own until a window paints it.
    /// </summary>
    public static Sprite Create(Sprite texture, Rect rect, Vector2? pivot = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        int w = Math.Max(1, (int)MathF.Round(rect.Width));
        int h = Math.Max(1, (int)MathF.Round(rect.Height));
        float left = rect.X;
        float top = texture.Height - rect.YMax;   // painters count rows from the top
        var paint = texture.Paint;
        Action<IPainter> region = paint is null
            ? static p => p.Clear(Color.White)
            : p => paint(new OffsetPainter(p, -left, -top, texture.Width, texture.Height));
        return new Sprite(texture.Name, w, h, region, pivot ?? new Vector2(0.5f, 0.5f), default, texture.PixelsPerUnit);
    }

    /// <summary>The whole of <paramref name="texture"/> as a new picture with its pivot at the centre.</summary>
    public static Sprite Create(Sprite texture) => Create(texture, new Rect(0, 0, texture.Width, texture.Height));

    /// <summary>Forwards painting to another painter, shifted by a fixed offset; the recipe sees the whole texture's size.</summary>
    private sealed class OffsetPainter(IPainter inner, float dx, float dy, int width, int height) : IPainter
    {
        public int Width => width;

        public int Height => height;

        public IFontMetrics Fonts => inner.Fonts;

        public void Clear(Color color) => inner.Clear(color);

        public void FillRoundedRect(float x, float y, float width, float height, float radius, Paint paint) =>
            inner.FillRoundedRect(x + dx, y + dy, width, height, radius, Shift(paint));

        public void StrokeRoundedRect(float x, float y, float width, float height, float radius, float thickness, Paint paint) =>
            inner.StrokeRoundedRect(x + dx, y + dy, width, height, radius, thickness, Shift(paint));

        public void FillEllipse(float cx, float cy, float rx, float ry, Paint paint) => inner.FillEllipse(cx + dx, cy + dy, rx, ry, Shift(paint));

        public void StrokeEllipse(float cx, float cy, float rx, float ry, float thickness, Paint paint) =>
            inner.StrokeEllipse(cx + dx, cy + dy, rx, ry, thickness, Shift(paint));

        public void FillPolygon(ReadOnlySpan<Vector2> points, Paint paint) => inner.FillPolygon(Shift(points), Shift(paint));

        public void StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, Paint paint, bool closed) =>
            inner.StrokePolyline(Shift(points), thickness, Shift(paint), closed);

        public void Line(Vector2 from, Vector2 to, float thickness, Paint paint) =>
            inner.Line(from + new Vector2(dx, dy), to + new Vector2(dx, dy), thickness, Shift(paint));

        public void Text(string text, float x, float y, float size, Paint paint, TextAlign align = TextAlign.Left) =>
            inner.Text(text, x + dx, y + dy, size, Shift(paint), align);

        private Vector2[] Shift(ReadOnlySpan<Vector2> points)
        {
            var moved = new Vector2[points.Length];
            for (int i = 0; i < points.Length; i++) moved[i] = points[i] + new Vector2(dx, dy);
            return moved;
        }

        private Paint Shift(Paint paint) => paint.IsGradient ? paint with { From = paint.From + new Vector2(dx, dy), To = paint.To + new Vector2(dx, dy) } : paint;
    }
}
