namespace Engine.Raylib;

/// <summary>
/// The glyphs drawn so far, each in the shared texture pages beside the pictures (so that text does not interrupt
/// a run of pictures): white glyphs whose opacity is their coverage, premultiplied, with transparent padding. A glyph
/// goes in when a line first needs it.
/// </summary>
internal sealed class GlyphAtlas
{
    private readonly TextureAtlas atlas;
    private readonly Dictionary<(GlyphSet Set, int Codepoint), AtlasEntry> places = new();

    public GlyphAtlas(TextureAtlas atlas) => this.atlas = atlas;

    /// <summary>Counts the times every glyph was forgotten: layouts made before hold places that are no longer kept.</summary>
    public int Epoch { get; private set; }

    /// <summary>The glyphs placed.</summary>
    public int Count => places.Count;

    /// <summary>Where <paramref name="glyph"/> of <paramref name="set"/> lies, put in now if it is not yet; none for a glyph without pixels.</summary>
    public AtlasEntry? PlaceOf(GlyphSet set, Glyph glyph)
    {
        if (glyph.Width <= 0 || glyph.Height <= 0) return null;
        var key = (set, glyph.Codepoint);
        if (places.TryGetValue(key, out var entry) && entry.IsAlive) return entry;
        entry = atlas.Add(glyph.Width, glyph.Height, Padded(glyph));
        places[key] = entry;
        return entry;
    }

    /// <summary>Forgets every glyph (they go into the new generation's pages when next drawn).</summary>
    public void Forget()
    {
        places.Clear();
        Epoch++;
    }

    private static byte[] Padded(Glyph g)
    {
        const int pad = TextureAtlas.Padding;
        int w = g.Width + 2 * pad;
        var rgba = new byte[w * (g.Height + 2 * pad) * 4];
        for (int y = 0; y < g.Height; y++)
        {
            int row = ((y + pad) * w + pad) * 4;
            for (int x = 0; x < g.Width; x++)
            {
                byte a = g.Alpha[y * g.Width + x];
                int i = row + x * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = rgba[i + 3] = a;
            }
        }
        return rgba;
    }
}
