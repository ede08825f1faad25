using System.Collections.Concurrent;

namespace Engine.Raylib;

/// <summary>
/// A font as the window host uses it: glyph sets at a few pixel sizes, made when first needed (text is drawn with the
/// smallest set at least as large as it appears, so it is never magnified much), and the advances of the largest
/// size, which measure every text. Drawing places glyphs by the same advances, so what the UI measures is what appears.
/// Sizes are the height of the glyph box; lines are 1.2 sizes apart. Safe to use from several threads at once (pictures
/// are painted off the window's thread): a set is made once, by the first thread that needs it.
/// </summary>
internal sealed class FontFace : IFontMetrics
{
    /// <summary>The line height as a multiple of the size (as the headless metrics use).</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>The pixel sizes that glyph sets are made at.</summary>
    public static readonly int[] Buckets = { 14, 20, 28, 40, 56, 80, 112 };

    private readonly Func<int, GlyphSet>? render;
    private readonly ConcurrentDictionary<int, Lazy<GlyphSet>> sets = new();
    private readonly GlyphSet? only;
    private readonly Dictionary<int, float> advance = new();
    private readonly float fallbackAdvance;

    private FontFace(string name, int pixelSize, IEnumerable<(int Codepoint, int Advance)> advances, GlyphSet? only, Func<int, GlyphSet>? render)
    {
        Name = name;
        this.only = only;
        this.render = render;
        foreach (var (codepoint, pixels) in advances) advance.TryAdd(codepoint, pixels / (float)pixelSize);
        fallbackAdvance = advance.TryGetValue('?', out var q) ? q : 0.5f;
    }

    /// <summary>Where the font came from (a file, or the built-in font).</summary>
    public string Name { get; }

    /// <summary>True for a TrueType font; false for a single fixed-size set such as the built-in font.</summary>
    public bool IsScalable => render is not null;

    /// <summary>
    /// A face that makes sets from a TrueType font on demand, measured by <paramref name="advances"/>: how far the pen
    /// moves for each character in pixels at the largest size (<see cref="Buckets"/>).
    /// </summary>
    public static FontFace Scalable(string name, IEnumerable<(int Codepoint, int Advance)> advances, Func<int, GlyphSet> render) =>
        new(name, Buckets[^1], advances, null, render);

    /// <summary>A face of one fixed set, scaled to every size.</summary>
    public static FontFace Fixed(string name, GlyphSet set) => new(name, set.PixelSize, set.Made.Select(g => (g.Codepoint, g.Advance)), set, null);

    /// <summary>The glyph set to draw text that appears <paramref name="pixelSize"/> pixels high.</summary>
    public GlyphSet GlyphsFor(float pixelSize)
    {
        if (render is null) return only!;
        int bucket = BucketFor(pixelSize);
        // Asked for every line drawn: the set made already is found without making a delegate.
        if (sets.TryGetValue(bucket, out var made)) return made.Value;
        return sets.GetOrAdd(bucket, b => new Lazy<GlyphSet>(() => render(b), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    /// <summary>True when the set that text <paramref name="pixelSize"/> pixels high is drawn with is made already.</summary>
    public bool HasGlyphsFor(float pixelSize) => render is null || sets.TryGetValue(BucketFor(pixelSize), out var set) && set.IsValueCreated;

    private static int BucketFor(float pixelSize)
    {
        foreach (var b in Buckets)
            if (b >= pixelSize * 0.9f) return b;
        return Buckets[^1];
    }

    /// <summary>The sets made so far.</summary>
    public IEnumerable<GlyphSet> LoadedSets => sets.Values.Where(s => s.IsValueCreated).Select(s => s.Value);

    /// <summary>How far the pen moves for <paramref name="codepoint"/>, per unit of size.</summary>
    public float AdvanceOf(int codepoint)
    {
        if (advance.TryGetValue(codepoint, out var a)) return a;
        if (codepoint == '\t') return advance.TryGetValue(' ', out var s) ? s * 4 : 1f;
        if (codepoint < 0x20 || codepoint is >= 0x7F and < 0xA0) return 0f;
        return fallbackAdvance;
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float em = 0f;
        foreach (var r in text.EnumerateRunes()) em += AdvanceOf(r.Value);
        return em * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;
}
