using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Raylib's own small bitmap font, used when no TrueType font can be found (needs the window).</summary>
internal static class BuiltInFont
{
    public static unsafe FontFace Load()
    {
        var f = Raylib_cs.Raylib.GetFontDefault();
        var glyphs = new List<Glyph>(f.GlyphCount);
        for (int i = 0; i < f.GlyphCount; i++)
        {
            var info = f.Glyphs[i];
            var rec = f.Recs[i];
            var img = info.Image;
            int w = Math.Max(0, img.Width), h = Math.Max(0, img.Height);
            var alpha = new byte[w * h];
            if (img.Data is not null && w * h > 0)
            {
                var colors = Raylib_cs.Raylib.LoadImageColors(img);
                for (int p = 0; p < w * h; p++) alpha[p] = colors[p].A;
                Raylib_cs.Raylib.UnloadImageColors(colors);
            }
            // The built-in font leaves the advance 0 and means "the glyph's width"; letters stand one pixel apart.
            int advance = info.AdvanceX > 0 ? info.AdvanceX : (int)rec.Width + 1;
            glyphs.Add(new Glyph(info.Value, info.OffsetX, info.OffsetY, advance, w, h, alpha));
        }
        return FontFace.Fixed("built-in", new GlyphSet(Math.Max(1, f.BaseSize), glyphs));
    }
}
