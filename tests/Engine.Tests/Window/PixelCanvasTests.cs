/*
 * Paints shapes on in-memory canvases and judges them by the pixels read back. A new canvas is
 * transparent, so the alpha of opaque paint is the share of a pixel that is covered, and its sum
 * over the canvas is the painted area, which the tests compare with geometry worked out by hand.
 * Shapes are given in sprite units with y growing downward, while GetPixel takes canvas pixels,
 * which are scale times finer. One test repaints a picture in bands of rows and requires the same
 * bytes as painting it whole.
 */
using System.Numerics;
using Engine.Raylib;

namespace Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public class PixelCanvasTests
{
    private static float Alpha(PixelCanvas c, int x, int y) => c.GetPixel(x, y).A;

    /// <summary>
    /// Gives an area in canvas pixels, so it grows with the square of the scale. It equals the
    /// shape's area only for opaque paint on a canvas that was empty before.
    /// </summary>
    private static float TotalAlpha(PixelCanvas c)
    {
        float sum = 0;
        for (int y = 0; y < c.PixelHeight; y++)
            for (int x = 0; x < c.PixelWidth; x++) sum += Alpha(c, x, y);
        return sum;
    }

    [Fact]
    public void ARectangleCoversItsPixelsAndHalfCoversHalfPixels()
    {
        var c = new PixelCanvas(20, 20, 1f, null);
        c.FillRect(2, 2, 6, 6, Color.Red);
        // Spans x 10.5 to 15.5: half of column 10, all of 11 to 14 and half of 15. That is 5
        // pixels' worth in each of 4 rows, the 20 in the total below.
        c.FillRect(10.5f, 10, 5, 4, Color.Blue);
        Assert.Equal(Color.Red, c.GetPixel(2, 2));
        Assert.Equal(Color.Red, c.GetPixel(7, 7));
        // The far edge is exclusive: 2 + 6 = 8 is the first column and row outside.
        Assert.Equal(0f, Alpha(c, 8, 8));
        Assert.Equal(0f, Alpha(c, 1, 5));
        Assert.Equal(0.5f, Alpha(c, 10, 11), 3);
        Assert.Equal(1f, Alpha(c, 11, 11), 3);
        Assert.Equal(0.5f, Alpha(c, 15, 11), 3);
        Assert.Equal(36f + 20f, TotalAlpha(c), 2);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void ACircleCoversItsArea(float scale)
    {
        var c = new PixelCanvas(60, 60, scale, null);
        c.FillCircle(30, 30, 20, Color.White);
        // The radius of 20 gives 400π, about 1257 pixels at scale 1 and four times that at scale
        // 2.
        float area = MathF.PI * 400f * scale * scale;
        Assert.InRange(TotalAlpha(c), area * 0.997f, area * 1.003f);
        Assert.Equal(scale * 60, c.PixelWidth);
        Assert.Equal(1f, Alpha(c, (int)(30 * scale), (int)(30 * scale)));
        Assert.Equal(0f, Alpha(c, (int)(5 * scale), (int)(5 * scale)));
    }

    [Fact]
    public void AConcavePolygonLeavesItsNotchEmpty()
    {
        // An L: the top-right quarter of the square is cut out.
        var c = new PixelCanvas(20, 20, 1f, null);
        // The full square is 400 and the notch 10 × 10, which leaves the 300 expected below.
        var l = new[] { new Vector2(0, 0), new Vector2(10, 0), new Vector2(10, 10), new Vector2(20, 10), new Vector2(20, 20), new Vector2(0, 20) };
        c.FillPolygon(l, Color.Green);
        Assert.Equal(1f, Alpha(c, 5, 5));
        Assert.Equal(1f, Alpha(c, 15, 15));
        Assert.Equal(0f, Alpha(c, 15, 5));
        Assert.Equal(300f, TotalAlpha(c), 1);
        // The same outline in the other winding paints the same.
        var d = new PixelCanvas(20, 20, 1f, null);
        d.FillPolygon(l.Reverse().ToArray(), Color.Green);
        Assert.Equal(300f, TotalAlpha(d), 1);
    }

    [Fact]
    public void AStrokedEllipseIsARing()
    {
        var c = new PixelCanvas(40, 40, 1f, null);
        c.StrokeEllipse(20, 20, 15, 10, 2, Color.Black);
        Assert.Equal(0f, Alpha(c, 20, 20));
        // The line reaches 1 to either side of the radius of 15, so on the axis it spans x 34 to
        // 36. Column 34 is inside it and column 38 beyond it.
        Assert.InRange(Alpha(c, 34, 20), 0.9f, 1f);
        Assert.Equal(0f, Alpha(c, 38, 20));
        // Ring area: π((a+h)(b+h) − (a−h)(b−h)) = 2π h (a + b) with h = 1.
        Assert.InRange(TotalAlpha(c), 2 * MathF.PI * 25 * 0.98f, 2 * MathF.PI * 25 * 1.02f);
    }

    [Fact]
    public void AStrokedRoundedRectLeavesItsInsideAlone()
    {
        var c = new PixelCanvas(40, 40, 1f, null);
        c.FillRect(0, 0, 40, 40, Color.White);
        c.StrokeRoundedRect(5, 5, 30, 30, 6, 2, Color.Red);
        Assert.Equal(Color.White, c.GetPixel(20, 20));
        Assert.Equal(Color.Red, c.GetPixel(20, 5));
        // The corner's arc is centred on (11, 11). This pixel's centre is about 7.8 away, while a
        // line of width 2 centred on a radius of 6 reaches only 7.
        Assert.Equal(Color.White, c.GetPixel(5, 5)); // the rounded corner leaves the square's corner
    }

    [Fact]
    public void OverlappingPiecesOfOneStrokeBlendOnce()
    {
        var c = new PixelCanvas(40, 40, 1f, null);
        var half = new Color(1, 0, 0, 0.5f);
        // The last segment crosses the first at (20, 20). Blending each segment by itself would
        // give 1 − 0.5 × 0.5 = 0.75 there, so the pieces must be merged into one coverage before
        // the colour is applied.
        c.StrokePolyline(new[] { new Vector2(5, 20), new Vector2(35, 20), new Vector2(20, 5), new Vector2(20, 35) }, 4, half, closed: false);
        float max = 0;
        for (int y = 0; y < 40; y++)
            for (int x = 0; x < 40; x++) max = MathF.Max(max, Alpha(c, x, y));
        Assert.Equal(0.5f, max, 3);
        Assert.Equal(0.5f, Alpha(c, 20, 20), 3);
    }

    [Fact]
    public void LinesHaveRoundEnds()
    {
        var c = new PixelCanvas(40, 20, 1f, null);
        c.Line(new Vector2(10, 10), new Vector2(30, 10), 6, Color.White);
        Assert.Equal(1f, Alpha(c, 20, 10));
        Assert.Equal(1f, Alpha(c, 8, 10)); // inside the round end, before the start point
        Assert.True(Alpha(c, 7, 7) < 0.2f); // mostly outside it, where a square end would cover
        // A body of 20 × 6 plus two half circles of radius 3, which make one circle of 9π: about
        // 148.
        Assert.Equal(20 * 6 + MathF.PI * 9, TotalAlpha(c), 0);
    }

    [Fact]
    public void GradientsTakeTheirColourAtEveryPixel()
    {
        var c = new PixelCanvas(10, 20, 2f, null);
        // The gradient runs only from y 5 to 15, so the rows above and below hold the end colours.
        // The sampled rows 9 and 10 lie on either side of its start, at 4.75 and 5.25.
        var paint = Paint.Vertical(5, 15, Color.Red, Color.Blue);
        c.FillRect(0, 0, 10, 20, paint);
        foreach (int py in new[] { 0, 9, 10, 20, 29, 39 })
        {
            // The colour is taken at the pixel's centre, converted to sprite units: row 20 at
            // scale 2 is (20 + 0.5) / 2 = 10.25.
            var expected = paint.At(new Vector2(1f, (py + 0.5f) / 2f));
            var got = c.GetPixel(2, py);
            Assert.Equal(expected.R, got.R, 3);
            Assert.Equal(expected.B, got.B, 3);
        }
        Assert.Equal(Color.Red, c.GetPixel(0, 0));
        Assert.Equal(Color.Blue, c.GetPixel(0, 39));
    }

    [Fact]
    public void PaintBlendsOverWhatIsThereAndClearReplaces()
    {
        var c = new PixelCanvas(4, 4, 1f, null);
        c.FillRect(0, 0, 4, 4, Color.Blue);
        c.FillRect(0, 0, 4, 4, new Color(1, 0, 0, 0.5f));
        var p = c.GetPixel(1, 1);
        // Rounded first because Color is compared exactly, without a tolerance.
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 1f), new Color(MathF.Round(p.R, 3), MathF.Round(p.G, 3), MathF.Round(p.B, 3), MathF.Round(p.A, 3)));
        // Clear must lower the alpha from 1 to 0.25. Blending this colour over the opaque canvas
        // would have left it at 1.
        c.Clear(new Color(0, 1, 0, 0.25f));
        Assert.Equal(new Color(0, 1, 0, 0.25f), c.GetPixel(3, 3));
        var bytes = c.ToPremultipliedRgba();
        // Alpha 0.25 × 255 rounds to 64, and green is multiplied by alpha, so it is 64 as well and
        // not 255.
        Assert.Equal(new byte[] { 0, 64, 0, 64 }, bytes[..4]);
    }

    [Fact]
    public void DegenerateShapesPaintNothing()
    {
        // Zero sizes, NaN, too few points, no points, a zero line width and a null font must each
        // return without throwing and without leaving even a faint pixel, since the total is
        // compared with exactly 0.
        var c = new PixelCanvas(10, 10, 1f, null);
        c.FillRect(2, 2, 0, 5, Color.Red);
        c.FillRoundedRect(2, 2, float.NaN, 5, 1, Color.Red);
        c.FillEllipse(5, 5, 0, 3, Color.Red);
        c.FillPolygon(new[] { new Vector2(1, 1), new Vector2(5, 5) }, Color.Red);
        c.FillPolygon(new[] { new Vector2(1, 1), new Vector2(5, 1), new Vector2(float.NaN, 5) }, Color.Red);
        c.StrokePolyline(ReadOnlySpan<Vector2>.Empty, 2, Color.Red, true);
        c.Line(new Vector2(1, 1), new Vector2(8, 8), 0, Color.Red);
        c.Text("ignored without a font", 0, 0, 10, Color.Red);
        Assert.Equal(0f, TotalAlpha(c));
    }

    [Fact]
    public void ShapesBeyondTheEdgeAreCut()
    {
        var c = new PixelCanvas(10, 10, 1f, null);
        c.FillCircle(0, 0, 6, Color.White);
        c.FillRect(-50, 8, 200, 50, Color.White);
        Assert.Equal(1f, Alpha(c, 0, 0));
        Assert.Equal(1f, Alpha(c, 9, 9));
        // A quarter of the circle stays, 36π / 4 = 9π, and of the rectangle rows 8 and 9 across 10
        // columns, 20 pixels. The circle ends at y 6, so the two do not overlap and their areas
        // add up.
        Assert.InRange(TotalAlpha(c), MathF.PI * 9 + 20 - 1, MathF.PI * 9 + 20 + 1);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(33)]
    public void BandsPaintExactlyTheRowsOfTheWholePicture(int rowsPerBand)
    {
        // Every kind of shape, some within one band, some across several, some bulging past their box.
        Action<IPainter> recipe = p =>
        {
            p.FillRect(0, 0, 80, 60, Paint.Vertical(0, 60, Color.Red, Color.Blue));
            p.FillRoundedRect(5, 3, 30, 9, 4, Color.White);
            p.StrokeRoundedRect(40, 10, 35, 40, 8, 3, Color.Green);
            p.FillEllipse(20, 35, 12, 18, new Color(1f, 1f, 0f, 0.5f));
            p.StrokeEllipse(60, 44, 9, 9, 2.5f, Color.Black);
            p.FillPolygon(new[] { new Vector2(2, 58), new Vector2(30, 41), new Vector2(44, 58), new Vector2(23, 50) }, Color.White);
            p.StrokePolyline(new[] { new Vector2(3, 20), new Vector2(70, 25), new Vector2(50, 57) }, 1.5f, Color.Black, closed: true);
            p.Line(new Vector2(78, 1), new Vector2(66, 59), 2f, Color.Green);
        };
        // The odd scale puts shape edges inside pixels, so partial coverage has to agree between
        // the bands and the whole as well.
        var whole = new PixelCanvas(80, 60, 1.37f, null);
        recipe(whole);
        var bands = new List<byte>();
        for (int from = 0; from < whole.PixelHeight; from += rowsPerBand)
        {
            // A band is given the full picture's size and scale, so the recipe runs unchanged with
            // the same coordinates. Only the rows kept differ, and the last band is shorter when
            // the height does not divide evenly.
            var band = new PixelCanvas(80, 60, 1.37f, null, rowFrom: from, rowCount: Math.Min(rowsPerBand, whole.PixelHeight - from));
            recipe(band);
            bands.AddRange(band.ToPaddedRgba(2));
        }
        // Compared byte for byte: coverage or gradients that depended on where a band starts would
        // show as a seam.
        Assert.Equal(whole.ToPaddedRgba(2), bands.ToArray());
    }

    [TrueTypeFact]
    public void TextIsPaintedInsideItsMeasuredBox()
    {
        var font = TestFont.Face;
        var c = new PixelCanvas(200, 60, 2f, font);
        float size = 30f;
        float width = font.MeasureWidth("Tongits ♠♥", size);
        c.Text("Tongits ♠♥", 100, 5, size, Color.White, TextAlign.Center);
        float left = 100 - width / 2f, right = 100 + width / 2f;
        // Starting values that any painted pixel replaces. If none is painted maxX stays at −1,
        // which is why that is checked before the ranges.
        int minX = int.MaxValue, maxX = -1, minY = int.MaxValue, maxY = -1;
        for (int y = 0; y < c.PixelHeight; y++)
            for (int x = 0; x < c.PixelWidth; x++)
                if (Alpha(c, x, y) > 0.1f)
                {
                    minX = Math.Min(minX, x);
                    maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y);
                    maxY = Math.Max(maxY, y);
                }
        Assert.True(maxX > 0, "no text was painted");
        // Canvas pixels are half sprite pixels; glyphs may overhang their advance by a little.
        Assert.InRange(minX / 2f, left - 2, left + 6);
        Assert.InRange(maxX / 2f, right - 8, right + 2);
        float top = 5 + (font.LineHeight(size) - size) / 2f;
        Assert.InRange(minY / 2f, top - 2, top + size);
        Assert.InRange(maxY / 2f, top, top + size + 2);
    }
}
