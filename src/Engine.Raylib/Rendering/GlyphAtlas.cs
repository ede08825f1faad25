using Raylib_cs;

namespace Engine.Raylib;

/// <summary>One glyph set packed into a texture: white glyphs whose opacity is their coverage, premultiplied.</summary>
internal sealed class GlyphAtlas : IDisposable
{
    private const int Padding = 2;
    private readonly Dictionary<int, Rectangle> places = new();

    private GlyphAtlas(GlyphSet set, Texture2D texture, Dictionary<int, Rectangle> places)
    {
        Set = set;
        Texture = texture;
        this.places = places;
    }

    public GlyphSet Set { get; }

    public Texture2D Texture { get; }

    /// <summary>Where the glyph of <paramref name="codepoint"/> lies in the texture, in texture pixels.</summary>
    public bool TryGetPlace(int codepoint, out Rectangle place) => places.TryGetValue(codepoint, out place);

    /// <summary>Packs <paramref name="set"/> in rows (tallest first) and uploads it.</summary>
    public static GlyphAtlas Build(GlyphSet set)
    {
        var glyphs = set.All.Where(g => g.Width > 0 && g.Height > 0).OrderByDescending(g => g.Height).ThenBy(g => g.Codepoint).ToList();
        long area = glyphs.Sum(g => (long)(g.Width + Padding) * (g.Height + Padding));
        int width = 256;
        while ((long)width * width < area * 1.3 && width < 8192) width *= 2;
        var places = new Dictionary<int, Rectangle>();
        int x = Padding, y = Padding, rowHeight = 0;
        foreach (var g in glyphs)
        {
            if (x + g.Width + Padding > width)
            {
                x = Padding;
                y += rowHeight + Padding;
                rowHeight = 0;
            }
            places[g.Codepoint] = new Rectangle(x, y, g.Width, g.Height);
            x += g.Width + Padding;
            rowHeight = Math.Max(rowHeight, g.Height);
        }
        int height = 1;
        while (height < y + rowHeight + Padding) height *= 2;
        var rgba = new byte[width * height * 4];
        foreach (var g in glyphs)
        {
            var r = places[g.Codepoint];
            for (int gy = 0; gy < g.Height; gy++)
            {
                int row = ((int)r.Y + gy) * width;
                for (int gx = 0; gx < g.Width; gx++)
                {
                    byte a = g.Alpha[gy * g.Width + gx];
                    int i = (row + (int)r.X + gx) * 4;
                    rgba[i] = rgba[i + 1] = rgba[i + 2] = rgba[i + 3] = a;
                }
            }
        }
        var tex = GpuTexture.Upload(rgba, width, height, mipmaps: false);
        return new GlyphAtlas(set, tex, places);
    }

    public void Dispose() => Raylib_cs.Raylib.UnloadTexture(Texture);
}
