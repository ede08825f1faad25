namespace Engine.Raylib;

/// <summary>
/// The glyph quads of lines of text, laid out once per content, size and glyph set and reused for as long as the
/// line is drawn: each quad's rectangle in local units from the line's pen start and the top of its em box (y up),
/// with its page and place in the atlas. A line not drawn for <see cref="KeptFrames"/> frames is forgotten, so texts
/// that change every second (counters, clocks) do not pile up; so is every line laid out before the glyphs were
/// last forgotten.
/// </summary>
internal sealed class GlyphLayouts
{
    /// <summary>How many frames a layout outlives its last use.</summary>
    public const int KeptFrames = 300;

    private readonly Dictionary<Key, Entry> entries = new();
    private readonly List<Key> stale = new();
    private readonly FontFace font;
    private readonly GlyphAtlas glyphs;
    private long lastSweep;

    public GlyphLayouts(FontFace font, GlyphAtlas glyphs)
    {
        this.font = font;
        this.glyphs = glyphs;
    }

    /// <summary>One glyph: its rectangle in local units (x from the pen start, y from the em box's top, up), its page and its texture rectangle (0 to 1).</summary>
    public readonly record struct GlyphQuad(float X0, float Y0, float X1, float Y1, AtlasPage Page, float U0, float V0, float U1, float V1);

    private readonly record struct Key(string Text, float Size, GlyphSet Set, int Epoch);

    private sealed class Entry(GlyphQuad[] quads)
    {
        public readonly GlyphQuad[] Quads = quads;
        public long LastUsed;
    }

    /// <summary>The lines laid out and kept.</summary>
    public int Count => entries.Count;

    /// <summary>The glyph quads of <paramref name="text"/> at <paramref name="size"/> local units with <paramref name="set"/>, laid out on first use.</summary>
    public GlyphQuad[] Get(string text, float size, GlyphSet set, long frame)
    {
        var key = new Key(text, size, set, glyphs.Epoch);
        if (!entries.TryGetValue(key, out var entry))
        {
            entry = new Entry(Layout(text, size, set));
            entries[key] = entry;
        }
        entry.LastUsed = frame;
        return entry.Quads;
    }

    private GlyphQuad[] Layout(string text, float size, GlyphSet set)
    {
        float k = size / set.PixelSize; // local units per glyph-set pixel
        float pen = 0f;
        var quads = new List<GlyphQuad>(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            var g = set.Get(cp);
            if (g is not null && glyphs.PlaceOf(set, g) is { } place)
            {
                float x0 = pen + g.OffsetX * k, x1 = x0 + g.Width * k;
                float y1 = -g.OffsetY * k, y0 = y1 - g.Height * k;
                quads.Add(new GlyphQuad(x0, y0, x1, y1, place.Page, place.U(0), place.V(0), place.U(1), place.V(1)));
            }
            pen += font.AdvanceOf(cp) * size;
        }
        return quads.ToArray();
    }

    /// <summary>Forgets the lines not drawn for <see cref="KeptFrames"/> frames, and those of glyphs forgotten (checked every so many frames).</summary>
    public void Sweep(long frame)
    {
        if (frame - lastSweep < KeptFrames) return;
        lastSweep = frame;
        foreach (var (key, entry) in entries)
            if (frame - entry.LastUsed > KeptFrames || key.Epoch != glyphs.Epoch) stale.Add(key);
        foreach (var key in stale) entries.Remove(key);
        stale.Clear();
    }
}
