/*
 * Measures text with a TrueType face and checks which glyph set serves a text size. The first four
 * tests share TestFont.Face, while the test of rendering on demand loads a face of its own, since
 * it must see a set from which nothing has been asked yet. Its reference is a full rendering of
 * the same font file, compared glyph by glyph. The last test needs no font and covers the loader's
 * null results.
 */
using Engine.Raylib;

namespace Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public class FontFaceTests
{
    [TrueTypeFact]
    public void WidthsGrowInProportionToTheSize()
    {
        var f = TestFont.Face;
        float w10 = f.MeasureWidth("Bisita 000042", 10);
        Assert.True(w10 > 30 && w10 < 120, $"implausible width {w10}");
        // Width is linear in size: 45 is 4.5 times 10, so no rounding to whole pixels may creep in
        // at either size.
        Assert.Equal(w10 * 4.5f, f.MeasureWidth("Bisita 000042", 45), 3);
        Assert.Equal(f.MeasureWidth("Bi", 20) + f.MeasureWidth("sita", 20), f.MeasureWidth("Bisita", 20), 3);
        Assert.Equal(24f, f.LineHeight(20), 3);
        Assert.True(f.MeasureWidth("W", 20) > f.MeasureWidth("i", 20));
    }

    [TrueTypeFact]
    public void UnknownCharactersMeasureAsTheQuestionMarkAndControlsAsNothing()
    {
        var f = TestFont.Face;
        Assert.Equal(f.MeasureWidth("?", 20), f.MeasureWidth("发", 20), 3);
        // U+0001 adds no width, unlike 发, which falls back to the question mark's.
        Assert.Equal(f.MeasureWidth("ab", 20), f.MeasureWidth("a\u0001b", 20), 3);
        Assert.Equal(0f, f.MeasureWidth("", 20));
        // A letter outside the first plane counts once, not as two halves.
        Assert.Equal(f.MeasureWidth("?", 20), f.MeasureWidth("\U0001F0A1", 20), 3);
    }

    [TrueTypeFact]
    public void TheFontHasTheLettersAndSymbolsTheTextsUse()
    {
        var set = TestFont.Face.GlyphsFor(40);
        foreach (char ch in "AZaz09ñÑéáíóú₱♠♥♣♦…“”")
            Assert.True(set.Has(ch), $"no glyph for {ch}");
    }

    [TrueTypeFact]
    public void TextIsDrawnFromTheSmallestSetNearlyAsLargeAsItAppears()
    {
        var f = TestFont.Face;
        Assert.Equal(14, f.GlyphsFor(5).PixelSize);
        // A set up to a tenth smaller than the text is magnified rather than a much larger one shrunk.
        Assert.Equal(28, f.GlyphsFor(30).PixelSize);
        // 28 is 93% of 30 but only 87.5% of 32, so 32 moves up to 40. Likewise 40 is 89% of 45,
        // which gets 56.
        Assert.Equal(40, f.GlyphsFor(32).PixelSize);
        Assert.Equal(40, f.GlyphsFor(40).PixelSize);
        Assert.Equal(56, f.GlyphsFor(45).PixelSize);
        Assert.Equal(FontFace.Buckets[^1], f.GlyphsFor(500).PixelSize);
        Assert.Same(f.GlyphsFor(30), f.GlyphsFor(31));
    }

    [TrueTypeFact]
    public void ASetRendersEachGlyphWhenFirstAskedForAsRenderingThemAllWould()
    {
        var path = FontLocator.Find()!;
        var data = File.ReadAllBytes(path);
        var face = TrueTypeLoader.Load(path)!;
        var set = face.GlyphsFor(40);
        // Must run before the first Get, which is what renders a glyph.
        Assert.Empty(set.Made);
        var all = TrueTypeLoader.Render(data, 40, FontCodepoints.All)!.ToDictionary(g => g.Codepoint);
        foreach (char ch in "Añ₱?")
        {
            var g = set.Get(ch)!;
            var whole = all[ch];
            Assert.Equal((whole.OffsetX, whole.OffsetY, whole.Advance, whole.Width, whole.Height), (g.OffsetX, g.OffsetY, g.Advance, g.Width, g.Height));
            Assert.Equal(whole.Alpha, g.Alpha);
        }
        // A character the font is not loaded for is drawn as the question mark, which is made once.
        Assert.Same(set.Get('?'), set.Get('发'));
        // Order sorts by character code, not by request, hence the question mark first. The
        // request for 发 added no fifth glyph.
        Assert.Equal("?Añ₱", string.Concat(set.Made.Select(g => (char)g.Codepoint).Order()));
        // Texts are measured by the advances of the largest size.
        int largest = FontFace.Buckets[^1];
        var big = TrueTypeLoader.Render(data, largest, [(int)'W'])!.Single();
        Assert.Equal(big.Advance, face.MeasureWidth("W", largest), 3);
    }

    [Fact]
    public void AFileThatIsNoFontIsRefused()
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, "not a font");
            using var log = Log.Capture();
            Assert.Null(TrueTypeLoader.Load(path));
            // A missing file gives null too, not an exception.
            Assert.Null(TrueTypeLoader.Load(path + ".missing"));
            Assert.True(log.Contains(LogLevel.Warning, "is not a TrueType or OpenType font"));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
