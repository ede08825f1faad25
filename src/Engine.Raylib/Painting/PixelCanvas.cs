using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Engine.Raylib;

/// <summary>
/// Paints a picture recipe on the processor, anti-aliased, into premultiplied colour: the window host turns the
/// result into a texture. The canvas may hold more pixels than the sprite (<see cref="Scale"/> per sprite pixel);
/// recipes see sprite pixels only. Gradients are evaluated at every pixel with <see cref="Paint.At"/>. A canvas may
/// keep only a band of the picture's rows (<see cref="RowFrom"/>, <see cref="RowCount"/>): the recipe runs whole
/// and paints exactly the pixels of those rows that the whole canvas would, so a large picture can be painted in
/// bands on several threads at once, with a band's memory only.
/// </summary>
internal sealed class PixelCanvas : IPainter
{
    private readonly float[] pixels; // premultiplied r, g, b, a
    // One rasteriser per painting thread: its edge list is reused by every canvas painted there.
    [ThreadStatic]
    private static CoverageRasterizer? threadRaster;
    [ThreadStatic]
    private static List<Vector2>? outline;
    private readonly CoverageRasterizer raster = threadRaster ??= new CoverageRasterizer();
    private readonly FontFace? font;

    /// <summary>
    /// A transparent canvas for a <paramref name="width"/> × <paramref name="height"/> sprite at
    /// <paramref name="scale"/> canvas pixels per sprite pixel, keeping <paramref name="rowCount"/> of its rows from
    /// <paramref name="rowFrom"/> (all of them by default), in <paramref name="buffer"/> when it is large enough
    /// (<see cref="BufferLength"/>: a painter reuses one, so that painting leaves no garbage behind) or in an array of
    /// its own.
    /// </summary>
    public PixelCanvas(int width, int height, float scale, FontFace? font, IFontMetrics? metrics = null, int rowFrom = 0, int rowCount = -1, float[]? buffer = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (!(scale > 0f)) throw new ArgumentOutOfRangeException(nameof(scale));
        Width = width;
        Height = height;
        Scale = scale;
        PixelWidth = PixelsFor(width, scale);
        PixelHeight = PixelsFor(height, scale);
        if (rowCount < 0) rowCount = PixelHeight - rowFrom;
        if (rowFrom < 0 || rowCount < 1 || rowFrom + rowCount > PixelHeight) throw new ArgumentOutOfRangeException(nameof(rowFrom), "The rows kept lie outside the canvas.");
        RowFrom = rowFrom;
        RowCount = rowCount;
        int length = PixelWidth * rowCount * 4;
        if (buffer is not null && buffer.Length >= length)
        {
            pixels = buffer;
            Array.Clear(pixels, 0, length);
        }
        else pixels = new float[length];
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

    /// <summary>The first row the canvas keeps.</summary>
    public int RowFrom { get; }

    /// <summary>The rows the canvas keeps.</summary>
    public int RowCount { get; }

    /// <summary>The floats a canvas of <paramref name="pixelWidth"/> × <paramref name="rowCount"/> kept pixels paints in.</summary>
    public static int BufferLength(int pixelWidth, int rowCount) => pixelWidth * rowCount * 4;

    /// <summary>The canvas pixels along a side of <paramref name="size"/> sprite pixels at <paramref name="scale"/>.</summary>
    public static int PixelsFor(int size, float scale) => Math.Max(1, (int)MathF.Round(size * scale));

    public IFontMetrics Fonts { get; }

    /// <summary>The straight (not premultiplied) colour of a canvas pixel, for tests.</summary>
    public Color GetPixel(int x, int y)
    {
        int i = ((y - RowFrom) * PixelWidth + x) * 4;
        float a = pixels[i + 3];
        return a <= 0f ? Color.Clear : new Color(pixels[i] / a, pixels[i + 1] / a, pixels[i + 2] / a, a);
    }

    /// <summary>The canvas as premultiplied RGBA bytes, row by row from the top.</summary>
    public byte[] ToPremultipliedRgba() => ToPaddedRgba(0);

    /// <summary>
    /// The canvas as premultiplied RGBA bytes with <paramref name="padding"/> pixels around it that repeat its edge
    /// pixels (so that a texture filtered at the edge sees what a clamped texture would), row by row from the top:
    /// (<see cref="PixelWidth"/> + 2 padding) × (<see cref="PixelHeight"/> + 2 padding) pixels. In shades of grey
    /// (each pixel's luminance) when <paramref name="grey"/> is set. A band has the padding rows above it only when it
    /// is the top band, and below it only when it is the bottom one: the bands' bytes one after the other are the
    /// whole canvas's.
    /// </summary>
    public byte[] ToPaddedRgba(int padding, bool grey = false)
    {
        var bytes = new byte[PaddedLength(padding)];
        WritePaddedRgba(bytes, padding, grey);
        return bytes;
    }

    /// <summary>The bytes of <see cref="ToPaddedRgba"/>.</summary>
    public int PaddedLength(int padding)
    {
        int above = RowFrom == 0 ? padding : 0, below = RowFrom + RowCount == PixelHeight ? padding : 0;
        return (PixelWidth + 2 * padding) * (above + RowCount + below) * 4;
    }

    /// <summary>Writes what <see cref="ToPaddedRgba"/> returns into the start of <paramref name="bytes"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void WritePaddedRgba(Span<byte> bytes, int padding, bool grey = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        if (bytes.Length < PaddedLength(padding)) throw new ArgumentException("The bytes are too few for the canvas.", nameof(bytes));
        int above = RowFrom == 0 ? padding : 0, below = RowFrom + RowCount == PixelHeight ? padding : 0;
        int w = PixelWidth + 2 * padding, h = above + RowCount + below;
        for (int y = 0; y < h; y++)
        {
            int sy = Math.Clamp(y - above, 0, RowCount - 1);
            int row = y * w * 4, source = sy * PixelWidth * 4;
            for (int x = 0; x < w; x++)
            {
                int i = row + x * 4, j = source + Math.Clamp(x - padding, 0, PixelWidth - 1) * 4;
                byte r = ToByte(pixels[j]), g = ToByte(pixels[j + 1]), b = ToByte(pixels[j + 2]);
                if (grey) r = g = b = Luminance(r, g, b);
                bytes[i] = r;
                bytes[i + 1] = g;
                bytes[i + 2] = b;
                bytes[i + 3] = ToByte(pixels[j + 3]);
            }
        }
    }

    /// <summary>The luminance of a colour; of premultiplied bytes it is premultiplied too.</summary>
    internal static byte Luminance(byte r, byte g, byte b) => (byte)((299 * r + 587 * g + 114 * b + 500) / 1000);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Clear(Color color)
    {
        float a = Math.Clamp(color.A, 0f, 1f);
        int length = BufferLength(PixelWidth, RowCount);
        for (int i = 0; i < length; i += 4)
        {
            pixels[i] = color.R * a;
            pixels[i + 1] = color.G * a;
            pixels[i + 2] = color.B * a;
            pixels[i + 3] = a;
        }
    }

    /// <summary>
    /// True when nothing from <paramref name="top"/> to <paramref name="bottom"/> (sprite pixels, a pixel of margin
    /// added for curves that bulge a little) reaches the rows the canvas keeps: a band skips making the outlines of the
    /// shapes of other bands.
    /// </summary>
    private bool OutsideRows(float top, float bottom) => (bottom * Scale) + 1f <= RowFrom || (top * Scale) - 1f >= RowFrom + RowCount;

    private bool OutsideRows(ReadOnlySpan<Vector2> points, float margin)
    {
        float top = float.MaxValue, bottom = float.MinValue;
        foreach (var p in points)
        {
            top = MathF.Min(top, p.Y);
            bottom = MathF.Max(bottom, p.Y);
        }
        return OutsideRows(top - margin, bottom + margin);
    }

    public void FillRoundedRect(float x, float y, float width, float height, float radius, Paint paint)
    {
        if (!(width > 0f) || !(height > 0f) || OutsideRows(y, y + height)) return;
        raster.Clear();
        ShapeGeometry.RoundedRect(Outline(), x * Scale, y * Scale, width * Scale, height * Scale, radius * Scale);
        AddOutline();
        Rasterize(paint);
    }

    public void StrokeRoundedRect(float x, float y, float width, float height, float radius, float thickness, Paint paint)
    {
        if (!(thickness > 0f) || width < 0f || height < 0f) return;
        float h = thickness / 2f;
        if (OutsideRows(y - h, y + height + h)) return;
        raster.Clear();
        ShapeGeometry.RoundedRect(Outline(), (x - h) * Scale, (y - h) * Scale, (width + thickness) * Scale, (height + thickness) * Scale, (radius + h) * Scale);
        AddOutline();
        if (width - thickness > 0f && height - thickness > 0f)
        {
            ShapeGeometry.RoundedRect(Outline(), (x + h) * Scale, (y + h) * Scale, (width - thickness) * Scale, (height - thickness) * Scale, MathF.Max(0f, radius - h) * Scale);
            AddOutline(hole: true);
        }
        Rasterize(paint);
    }

    public void FillRect(float x, float y, float width, float height, Paint paint) => FillRoundedRect(x, y, width, height, 0f, paint);

    public void FillCircle(float cx, float cy, float radius, Paint paint) => FillEllipse(cx, cy, radius, radius, paint);

    public void StrokeCircle(float cx, float cy, float radius, float thickness, Paint paint) => StrokeEllipse(cx, cy, radius, radius, thickness, paint);

    public void FillEllipse(float cx, float cy, float rx, float ry, Paint paint)
    {
        if (!(rx > 0f) || !(ry > 0f) || OutsideRows(cy - ry, cy + ry)) return;
        raster.Clear();
        ShapeGeometry.Ellipse(Outline(), cx * Scale, cy * Scale, rx * Scale, ry * Scale);
        AddOutline();
        Rasterize(paint);
    }

    public void StrokeEllipse(float cx, float cy, float rx, float ry, float thickness, Paint paint)
    {
        if (!(thickness > 0f) || rx < 0f || ry < 0f) return;
        float h = thickness / 2f;
        if (OutsideRows(cy - ry - h, cy + ry + h)) return;
        raster.Clear();
        ShapeGeometry.Ellipse(Outline(), cx * Scale, cy * Scale, (rx + h) * Scale, (ry + h) * Scale);
        AddOutline();
        if (rx - h > 0f && ry - h > 0f)
        {
            ShapeGeometry.Ellipse(Outline(), cx * Scale, cy * Scale, (rx - h) * Scale, (ry - h) * Scale);
            AddOutline(hole: true);
        }
        Rasterize(paint);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Paint paint)
    {
        if (points.Length < 3 || OutsideRows(points, 0f)) return;
        raster.Clear();
        var outline = Outline();
        foreach (var p in points) outline.Add(p * Scale);
        AddOutline();
        Rasterize(paint);
    }

    public void StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, Paint paint, bool closed)
    {
        if (!(thickness > 0f) || points.Length == 0 || OutsideRows(points, thickness / 2f)) return;
        raster.Clear();
        if (points.Length == 1)
        {
            ShapeGeometry.Capsule(Outline(), points[0] * Scale, points[0] * Scale, thickness * Scale);
            AddOutline();
        }
        int segments = closed && points.Length > 2 ? points.Length : points.Length - 1;
        for (int i = 0; i < segments; i++)
        {
            ShapeGeometry.Capsule(Outline(), points[i] * Scale, points[(i + 1) % points.Length] * Scale, thickness * Scale);
            AddOutline();
        }
        Rasterize(paint);
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Paint paint)
    {
        if (!(thickness > 0f) || OutsideRows(MathF.Min(from.Y, to.Y) - thickness / 2f, MathF.Max(from.Y, to.Y) + thickness / 2f)) return;
        raster.Clear();
        ShapeGeometry.Capsule(Outline(), from * Scale, to * Scale, thickness * Scale);
        AddOutline();
        Rasterize(paint);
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void PaintGlyph(Glyph g, float x0, float y0, float k, Paint paint)
    {
        int px0 = Math.Max(0, (int)MathF.Floor(x0)), py0 = Math.Max(RowFrom, (int)MathF.Floor(y0));
        int px1 = Math.Min(PixelWidth - 1, (int)MathF.Ceiling(x0 + g.Width * k));
        int py1 = Math.Min(RowFrom + RowCount - 1, (int)MathF.Ceiling(y0 + g.Height * k));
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

    /// <summary>The list an outline is made in, emptied (the rasteriser copies each outline as it is added).</summary>
    private static List<Vector2> Outline()
    {
        var o = outline ??= new List<Vector2>(256);
        o.Clear();
        return o;
    }

    /// <summary>Adds the outline just made to the shape, turned counter-clockwise when it is a <paramref name="hole"/>.</summary>
    private void AddOutline(bool hole = false)
    {
        var points = CollectionsMarshal.AsSpan(outline);
        if (hole) ShapeGeometry.MakeCounterClockwise(points);
        raster.AddContour(points);
    }

    /// <summary>Blends <paramref name="paint"/> over the shape made of the outlines added since the rasteriser was cleared.</summary>
    private void Rasterize(Paint paint)
    {
        var sink = new BlendSink(this, paint);
        raster.Rasterize(PixelWidth, RowFrom, RowFrom + RowCount, ref sink);
    }

    /// <summary>Blends a paint over the canvas by coverage; a plain colour's blend needs nothing per pixel but the coverage.</summary>
    private readonly struct BlendSink : CoverageRasterizer.ISink
    {
        private readonly PixelCanvas canvas;
        private readonly Paint paint;
        private readonly float[] pixels;
        private readonly float r, g, b, a;

        public BlendSink(PixelCanvas canvas, Paint paint)
        {
            this.canvas = canvas;
            this.paint = paint;
            pixels = canvas.pixels;
            a = Math.Clamp(paint.Color.A, 0f, 1f);
            r = paint.Color.R;
            g = paint.Color.G;
            b = paint.Color.B;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Cover(int x0, int x1, int y, float coverage)
        {
            if (paint.IsGradient)
            {
                for (int x = x0; x < x1; x++) canvas.Blend(x, y, coverage, paint);
                return;
            }
            float sa = a * coverage;
            if (sa <= 0f) return;
            // The four channels of a pixel at once: premultiplied source over what is there.
            var source = Vector128.Create(r, g, b, 1f) * sa;
            float keep = 1f - sa;
            var row = pixels.AsSpan(((y - canvas.RowFrom) * canvas.PixelWidth + x0) * 4, (x1 - x0) * 4);
            for (int i = 0; i < row.Length; i += 4)
            {
                ref float at = ref row[i];
                (source + Vector128.LoadUnsafe(ref at) * keep).StoreUnsafe(ref at);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Blend(int x, int y, float coverage, in Paint paint)
    {
        var col = paint.IsGradient ? paint.At(new Vector2((x + 0.5f) / Scale, (y + 0.5f) / Scale)) : paint.Color;
        float sa = Math.Clamp(col.A, 0f, 1f) * coverage;
        if (sa <= 0f) return;
        int i = ((y - RowFrom) * PixelWidth + x) * 4;
        float keep = 1f - sa;
        pixels[i] = col.R * sa + pixels[i] * keep;
        pixels[i + 1] = col.G * sa + pixels[i + 1] * keep;
        pixels[i + 2] = col.B * sa + pixels[i + 2] * keep;
        pixels[i + 3] = sa + pixels[i + 3] * keep;
    }
}
