namespace Engine.Raylib;

/// <summary>
/// The glyphs of one font at one pixel size (the height of its glyph box): all of them at once, or each rendered when
/// first asked for (a TrueType font: most texts use a few dozen of the hundreds of characters it is loaded for).
/// Safe to use from several threads at once.
/// </summary>
internal sealed class GlyphSet
{
    private readonly Dictionary<int, Glyph?> glyphs = new();
    private readonly IReadOnlySet<int>? codepoints;
    private readonly Func<int, Glyph?>? render;
    private Glyph? fallback;
    private bool fallbackFound;

    /// <summary>A set of <paramref name="glyphs"/>, the first of each codepoint.</summary>
    public GlyphSet(int pixelSize, IEnumerable<Glyph> glyphs)
    {
        PixelSize = pixelSize;
        foreach (var g in glyphs) this.glyphs.TryAdd(g.Codepoint, g);
    }

    /// <summary>A set of the glyphs of <paramref name="codepoints"/>, each made by <paramref name="render"/> when first asked for (none: the font cannot render it).</summary>
    public GlyphSet(int pixelSize, IReadOnlySet<int> codepoints, Func<int, Glyph?> render)
    {
        PixelSize = pixelSize;
        this.codepoints = codepoints;
        this.render = render;
    }

    /// <summary>The height of the glyph box in pixels.</summary>
    public int PixelSize { get; }

    /// <summary>The glyphs made so far (every glyph of a set given all at once).</summary>
    public IReadOnlyList<Glyph> Made
    {
        get
        {
            lock (glyphs) return glyphs.Values.OfType<Glyph>().ToList();
        }
    }

    /// <summary>True when the set has a glyph of its own for <paramref name="codepoint"/>.</summary>
    public bool Has(int codepoint) => codepoints?.Contains(codepoint) ?? glyphs.ContainsKey(codepoint);

    /// <summary>The glyph of <paramref name="codepoint"/>, the question mark for a character the font lacks, or none.</summary>
    public Glyph? Get(int codepoint)
    {
        lock (glyphs)
        {
            if (Own(codepoint) is { } g) return g;
            if (!fallbackFound)
            {
                fallback = Own('?');
                fallbackFound = true;
            }
            return fallback;
        }
    }

    private Glyph? Own(int codepoint)
    {
        if (glyphs.TryGetValue(codepoint, out var g) || render is null || !codepoints!.Contains(codepoint)) return g;
        g = render(codepoint);
        glyphs[codepoint] = g;
        return g;
    }
}
