namespace Engine.Raylib;

/// <summary>The glyphs of one font at one pixel size (the height of its glyph box).</summary>
internal sealed class GlyphSet
{
    private readonly Dictionary<int, Glyph> glyphs;
    private readonly Glyph? fallback;

    public GlyphSet(int pixelSize, IEnumerable<Glyph> glyphs)
    {
        PixelSize = pixelSize;
        this.glyphs = new Dictionary<int, Glyph>();
        foreach (var g in glyphs) this.glyphs.TryAdd(g.Codepoint, g);
        this.glyphs.TryGetValue('?', out fallback);
    }

    /// <summary>The height of the glyph box in pixels.</summary>
    public int PixelSize { get; }

    /// <summary>Every glyph of the set.</summary>
    public IEnumerable<Glyph> All => glyphs.Values;

    /// <summary>True when the set has a glyph of its own for <paramref name="codepoint"/>.</summary>
    public bool Has(int codepoint) => glyphs.ContainsKey(codepoint);

    /// <summary>The glyph of <paramref name="codepoint"/>, the question mark for a character the font lacks, or none.</summary>
    public Glyph? Get(int codepoint) => glyphs.TryGetValue(codepoint, out var g) ? g : fallback;
}
