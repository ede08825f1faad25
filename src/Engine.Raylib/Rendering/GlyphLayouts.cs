namespace Engine.Raylib;

/// <summary>
/// The glyph quads of lines of text, laid out once per content, size and glyph atlas and reused for as long as the
/// line is drawn: each quad's rectangle in local units from the line's pen start and the top of its em box (y up),
/// with its place in the atlas. A line not drawn for <see cref="KeptFrames"/> frames is forgotten, so texts that
/// change every second (counters, clocks) do not pile up.
/// </summary>
internal sealed class GlyphLayouts
{
    /// <summary>How many frames a layout outlives its last use.</summary>
    public const int KeptFrames = 300;

    private readonly Dictionary<Key, Entry> entries = new();
    private readonly List<Key> stale = new();
    private readonly FontFace font;
    private long lastSweep;

    public GlyphLayouts(FontFace font) => this.font = font;

    /// <summary>One glyph: its rectangle in local units (x from the pen start, y from the em box's top, up) and its texture rectangle (0 to 1).</summary>
    public readonly record struct GlyphQuad(float X0, float Y0, float X1, float Y1, float U0, float V0, float U1, float V1);

    private readonly record struct Key(string Text, float Size, GlyphAtlas Atlas);

    private sealed class Entry(GlyphQuad[] quads)
    {
        public readonly GlyphQuad[] Quads = quads;
        public long LastUsed;
    }

    /// <summary>The lines laid out and kept.</summary>
    public int Count => entries.Count;

    /// <summary>The glyph quads of <paramref name="text"/> at <paramref name="size"/> local units with <paramref name="atlas"/>, laid out on first use.</summary>
    public GlyphQuad[] Get(string text, float size, GlyphAtlas atlas, long frame)
    {
        var key = new Key(text, size, atlas);
        if (!entries.TryGetValue(key, out var entry))
        {
            entry = new Entry(Layout(text, size, atlas));
            entries[key] = entry;
        }
        entry.LastUsed = frame;
        return entry.Quads;
    }

    private GlyphQuad[] Layout(string text, float size, GlyphAtlas atlas)
    {
        var set = atlas.Set;
        var tex = atlas.Texture;
        float k = size / set.PixelSize; // local units per glyph-set pixel
        float pen = 0f;
        var quads = new List<GlyphQuad>(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            var g = set.Get(cp);
            if (g is not null && g.Width > 0 && atlas.TryGetPlace(g.Codepoint, out var place))
            {
                float x0 = pen + g.OffsetX * k, x1 = x0 + g.Width * k;
                float y1 = -g.OffsetY * k, y0 = y1 - g.Height * k;
                quads.Add(new GlyphQuad(x0, y0, x1, y1,
                    place.X / tex.Width, place.Y / tex.Height, (place.X + place.Width) / tex.Width, (place.Y + place.Height) / tex.Height));
            }
            pen += font.AdvanceOf(cp) * size;
        }
        return quads.ToArray();
    }

    /// <summary>Forgets the lines not drawn for <see cref="KeptFrames"/> frames (checked every so many frames).</summary>
    public void Sweep(long frame)
    {
        if (frame - lastSweep < KeptFrames) return;
        lastSweep = frame;
        foreach (var (key, entry) in entries)
            if (frame - entry.LastUsed > KeptFrames) stale.Add(key);
        foreach (var key in stale) entries.Remove(key);
        stale.Clear();
    }
}
