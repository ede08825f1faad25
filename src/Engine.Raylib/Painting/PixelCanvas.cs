using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// Paints a picture recipe on the processor, anti-aliased, into premultiplied colour: the window host turns the
/// result into a texture. The canvas may hold more pixels than the sprite (<see cref="Scale"/> per sprite pixel);
/// recipes see sprite pixels only. Gradients are evaluated at every pixel with <see cref="Paint.At"/>.
/// </summary>
internal sealed class PixelCanvas : IPainter
{
    private readonly float[] pixels; // premultiplied r, g, b, a
    private readonly CoverageRasterizer raster = new();
    private readonly FontFace? font;

    /// <summary>A transparent canvas for a <paramref name="width"/> × <paramref name="height"/> sprite at <paramref name="scale"/> canvas pixels per sprite pixel.</summary>
    public PixelCanvas(int width, int height, float scale, FontFace? font, IFontMetrics? metrics = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (!(scale > 0f)) throw new ArgumentOutOfRangeException(nameof(scale));
        Width = width;
        Height = height;
        Scale = scale;
        PixelWidth = Math.Max(1, (int)MathF.Round(width * scale));
        PixelHeight = Math.Max(1, (int)MathF.Round(height * scale));
        pixels = new float[PixelWidth * PixelHeight * 4];
        this.font = font;
        Fonts = metrics ?? (IFontMetrics?)font ?? new ApproximateFontMetrics();
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Canvas pixels per sprite pixel.</summary>
    public float Scale { get; }

    /// <summary>The canvas's width in its own pixels.</summary>
    public int PixelWidth { get; }

    /// <summary>The canvas's height in its own pixels.</summary>
    public int PixelHeight { get; }

    public IFontMetrics Fonts { get; }

    /// <summary>The straight (not premultiplied) colour of a canvas pixel, for tests.</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (y * PixelWidth + x) * 4;
        float a = pixels[i + 3];
        return a <= 0f ? Color.Clear : new Color(pixels[i] / a, pixels[i + 1] / a, pixels[i + 2] / a, a);
    }

    /// <summary>The canvas as premultiplied RGBA bytes, row by row from the top.</summary>
    public byte[] ToPremultipliedRgba()
    {
        var bytes = new byte[pixels.Length];
        for (int i = 0; i < pixels.Length; i++) bytes[i] = (byte)Math.Clamp((int)MathF.Round(pixels[i] * 255f), 0, 255);
        return bytes;
    }

    public void Clear(Color color)
    {
        float a = Math.Clamp(color.A, 0f, 1f);
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = color.R * a;
            pixels[i + 1] = color.G * a;
            pixels[i + 2] = color.B * a;
            pixels[i + 3] = a;
        }
    }

    public void FillRoundedRect(float x, float y, float width, float height, float radius, Paint paint)
    {
        if (!(width > 0f) || !(height > 0f)) return;
        Fill(paint, ShapeGeometry.RoundedRect(x * Scale, y * Scale, width * Scale, height * Scale, radius * Scale));
    }

    public void StrokeRoundedRect(float x, float y, float width, float height, float radius, float thickness, Paint paint)
    {
        if (!(thickness > 0f) || width < 0f || height < 0f) return;
        float h = thickness / 2f;
        var outer = ShapeGeometry.RoundedRect((x - h) * Scale, (y - h) * Scale, (width + thickness) * Scale, (height + thickness) * Scale, (radius + h) * Scale);
        if (width - thickness <= 0f || height - thickness <= 0f)
        {
            Fill(paint, outer);
            return;
        }
        var inner = ShapeGeometry.RoundedRect((x + h) * Scale, (y + h) * Scale, (width - thickness) * Scale, (height - thickness) * Scale, MathF.Max(0f, radius - h) * Scale);
        Fill(paint, outer, ShapeGeometry.CounterClockwise(inner));
    }

    public void FillRect(float x, float y, float width, float height, Paint paint) => FillRoundedRect(x, y, width, height, 0f, paint);

    public void FillCircle(float cx, float cy, float radius, Paint paint) => FillEllipse(cx, cy, radius, radius, paint);

    public void StrokeCircle(float cx, float cy, float radius, float thickness, Paint paint) => StrokeEllipse(cx, cy, radius, radius, thickness, paint);

    public void FillEllipse(float cx, float cy, float rx, float ry, Paint paint)
    {
        if (!(rx > 0f) || !(ry > 0f)) return;
        Fill(paint, ShapeGeometry.Ellipse(cx * Scale, cy * Scale, rx * Scale, ry * Scale));
    }

    public void StrokeEllipse(float cx, float cy, float rx, float ry, float thickness, Paint paint)
    {
        if (!(thickness > 0f) || rx < 0f || ry < 0f) return;
        float h = thickness / 2f;
        var outer = ShapeGeometry.Ellipse(cx * Scale, cy * Scale, (rx + h) * Scale, (ry + h) * Scale);
        if (rx - h <= 0f || ry - h <= 0f)
        {
            Fill(paint, outer);
            return;
        }
        var inner = ShapeGeometry.Ellipse(cx * Scale, cy * Scale, (rx - h) * Scale, (ry - h) * Scale);
        Fill(paint, outer, ShapeGeometry.CounterClockwise(inner));
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Paint paint)
    {
        if (points.Length < 3) return;
        var scaled = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) scaled[i] = points[i] * Scale;
        Fill(paint, scaled);
    }

    public void StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, Paint paint, bool closed)
    {
        if (!(thickness > 0f) || points.Length == 0) return;
        var pieces = new List<Vector2[]>();
        if (points.Length == 1) pieces.Add(ShapeGeometry.Capsule(points[0] * Scale, points[0] * Scale, thickness * Scale));
        int segments = closed && points.Length > 2 ? points.Length : points.Length - 1;
        for (int i = 0; i < segments; i++)
            pieces.Add(ShapeGeometry.Capsule(points[i] * Scale, points[(i + 1) % points.Length] * Scale, thickness * Scale));
        Fill(paint, pieces.ToArray());
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Paint paint)
    {
        if (!(thickness > 0f)) return;
        Fill(paint, ShapeGeometry.Capsule(from * Scale, to * Scale, thickness * Scale));
    }

    public void Text(string text, float x, float y, float size, Paint paint, TextAlign align = TextAlign.Left)
    {
        if (string.IsNullOrEmpty(text) || !(size > 0f) || font is null) return;
        float width = font.MeasureWidth(text, size);
        float left = align switch
        {
            TextAlign.Center => x - width / 2f,
            TextAlign.Right => x - width,
            _ => x,
        };
        float boxTop = y + (font.LineHeight(size) - size) / 2f;
        var set = font.GlyphsFor(size * Scale);
        float k = size * Scale / set.PixelSize; // canvas pixels per glyph-set pixel
        float pen = left;
        foreach (var rune in text.EnumerateRunes())
        {
            var g = set.Get(rune.Value);
            if (g is not null && g.Width > 0 && g.Height > 0)
                PaintGlyph(g, pen * Scale + g.OffsetX * k, boxTop * Scale + g.OffsetY * k, k, paint);
            pen += font.AdvanceOf(rune.Value) * size;
        }
    }

    private void PaintGlyph(Glyph g, float x0, float y0, float k, Paint paint)
    {
        int px0 = Math.Max(0, (int)MathF.Floor(x0)), py0 = Math.Max(0, (int)MathF.Floor(y0));
        int px1 = Math.Min(PixelWidth - 1, (int)MathF.Ceiling(x0 + g.Width * k));
        int py1 = Math.Min(PixelHeight - 1, (int)MathF.Ceiling(y0 + g.Height * k));
        for (int py = py0; py <= py1; py++)
        {
            float v = (py + 0.5f - y0) / k - 0.5f;
            for (int px = px0; px <= px1; px++)
            {
                float u = (px + 0.5f - x0) / k - 0.5f;
                float c = g.Sample(u, v);
                if (c > 0.002f) Blend(px, py, c, paint);
            }
        }
    }

    private void Fill(Paint paint, params Vector2[][] contours)
    {
        raster.Clear();
        foreach (var c in contours) raster.AddContour(c);
        raster.Rasterize(PixelWidth, PixelHeight, (x, y, c) => Blend(x, y, c, paint));
    }

    private void Blend(int x, int y, float coverage, in Paint paint)
    {
        var col = paint.IsGradient ? paint.At(new Vector2((x + 0.5f) / Scale, (y + 0.5f) / Scale)) : paint.Color;
        float sa = Math.Clamp(col.A, 0f, 1f) * coverage;
        if (sa <= 0f) return;
        int i = (y * PixelWidth + x) * 4;
        float keep = 1f - sa;
        pixels[i] = col.R * sa + pixels[i] * keep;
        pixels[i + 1] = col.G * sa + pixels[i + 1] * keep;
        pixels[i + 2] = col.B * sa + pixels[i + 2] * keep;
        pixels[i + 3] = sa + pixels[i + 3] * keep;
    }
}
