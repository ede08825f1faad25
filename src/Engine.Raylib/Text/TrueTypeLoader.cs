using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Renders glyph sets from TrueType data on the processor (no window needed).</summary>
internal static class TrueTypeLoader
{
    /// <summary>Reads a font file and makes a face from it; none when the file cannot be read or holds no usable font.</summary>
    public static FontFace? Load(string path)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot read the font {path}: {e.Message}");
            return null;
        }
        if (!LooksLikeTrueType(data))
        {
            Log.Warning($"{path} is not a TrueType or OpenType font.");
            return null;
        }
        var probe = Render(data, 16);
        if (probe is null || !probe.Has('A'))
        {
            Log.Warning($"The font {path} could not be rendered.");
            return null;
        }
        return FontFace.Scalable(path, size => Render(data, size) ?? probe);
    }

    /// <summary>The font's glyphs at <paramref name="pixelSize"/>; none when the data cannot be rendered.</summary>
    public static unsafe GlyphSet? Render(byte[] data, int pixelSize)
    {
        var codepoints = FontCodepoints.All;
        GlyphInfo* infos;
        fixed (byte* d = data)
        fixed (int* c = codepoints)
            infos = Raylib_cs.Raylib.LoadFontData(d, data.Length, pixelSize, c, codepoints.Length, FontType.Default);
        if (infos is null) return null;
        var glyphs = new List<Glyph>(codepoints.Length);
        try
        {
            for (int i = 0; i < codepoints.Length; i++)
            {
                var info = infos[i];
                var img = info.Image;
                int w = Math.Max(0, img.Width), h = Math.Max(0, img.Height);
                var alpha = new byte[w * h];
                if (img.Data is not null && w * h > 0 && img.Format == PixelFormat.UncompressedGrayscale)
                    new ReadOnlySpan<byte>(img.Data, w * h).CopyTo(alpha);
                glyphs.Add(new Glyph(info.Value, info.OffsetX, info.OffsetY, info.AdvanceX, w, h, alpha));
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadFontData(infos, codepoints.Length);
        }
        return new GlyphSet(pixelSize, glyphs);
    }

    private static bool LooksLikeTrueType(byte[] d)
    {
        if (d.Length < 12) return false;
        uint tag = (uint)(d[0] << 24 | d[1] << 16 | d[2] << 8 | d[3]);
        return tag is 0x00010000 or 0x4F54544F /* OTTO */ or 0x74727565 /* true */;
    }
}
