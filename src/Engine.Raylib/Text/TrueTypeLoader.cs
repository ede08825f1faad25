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
        var probe = Render(data, 16, ['A']);
        var advances = probe is { Count: 1 } ? Advances(data, FontFace.Buckets[^1]) : null;
        if (advances is null)
        {
            Log.Warning($"The font {path} could not be rendered.");
            return null;
        }
        var codepoints = FontCodepoints.All.ToHashSet();
        return FontFace.Scalable(path, advances, size => new GlyphSet(size, codepoints, c => Render(data, size, [c]) is [var g] ? g : null));
    }

    /// <summary>How far the pen moves for each of the app's characters at <paramref name="pixelSize"/>, in pixels; none when the data cannot be rendered.</summary>
    private static List<(int Codepoint, int Advance)>? Advances(byte[] data, int pixelSize)
    {
        // The renderer gives advances only with the glyphs' images: a few dozen at a time keep those small.
        const int chunk = 64;
        var advances = new List<(int, int)>(FontCodepoints.All.Length);
        for (int from = 0; from < FontCodepoints.All.Length; from += chunk)
        {
            var glyphs = Render(data, pixelSize, FontCodepoints.All.AsSpan(from, Math.Min(chunk, FontCodepoints.All.Length - from)), withImages: false);
            if (glyphs is null) return null;
            foreach (var g in glyphs) advances.Add((g.Codepoint, g.Advance));
        }
        return advances;
    }

    /// <summary>
    /// The font's glyphs of <paramref name="codepoints"/> at <paramref name="pixelSize"/> (without their coverage
    /// unless <paramref name="withImages"/>); none when the data cannot be rendered.
    /// </summary>
    public static unsafe List<Glyph>? Render(byte[] data, int pixelSize, ReadOnlySpan<int> codepoints, bool withImages = true)
    {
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
                int w = withImages ? Math.Max(0, img.Width) : 0, h = withImages ? Math.Max(0, img.Height) : 0;
                var alpha = w * h > 0 ? new byte[w * h] : [];
                if (img.Data is not null && w * h > 0 && img.Format == PixelFormat.UncompressedGrayscale)
                    new ReadOnlySpan<byte>(img.Data, w * h).CopyTo(alpha);
                glyphs.Add(new Glyph(info.Value, info.OffsetX, info.OffsetY, info.AdvanceX, w, h, alpha));
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadFontData(infos, codepoints.Length);
        }
        return glyphs;
    }

    private static bool LooksLikeTrueType(byte[] d)
    {
        if (d.Length < 12) return false;
        uint tag = (uint)(d[0] << 24 | d[1] << 16 | d[2] << 8 | d[3]);
        return tag is 0x00010000 or 0x4F54544F /* OTTO */ or 0x74727565 /* true */;
    }
}
