using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// One texture of the shared atlas: pictures and glyphs placed side by side with a border of padding each, and a
/// small white block that plain colour is drawn from, so that plain quads never interrupt a run of the page's
/// pictures. Filtered bilinearly without mipmaps: every picture is painted at about the size it is shown.
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    /// <summary>The side of the white block.</summary>
    public const int WhiteSide = 4;

    private readonly SkylinePacker packer;

    private AtlasPage(Texture2D texture, int generation)
    {
        Texture = texture;
        Generation = generation;
        packer = new SkylinePacker(texture.Width, texture.Height);
    }

    /// <summary>Makes an empty page of <paramref name="width"/> × <paramref name="height"/> pixels (room for the white block included).</summary>
    public static unsafe AtlasPage Create(int width, int height, int generation)
    {
        uint id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var page = new AtlasPage(texture, generation);
        if (!page.packer.TryPlace(WhiteSide, WhiteSide, out int x, out int y)) throw new ArgumentException("The page is too small for its white block.");
        Span<byte> white = stackalloc byte[WhiteSide * WhiteSide * 4];
        white.Fill(255);
        page.Upload(x, y, WhiteSide, WhiteSide, white);
        page.WhiteU = (x + WhiteSide / 2f) / width;
        page.WhiteV = (y + WhiteSide / 2f) / height;
        return page;
    }

    public Texture2D Texture { get; }

    public uint Id => Texture.Id;

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    /// <summary>The window scale the page's pictures were painted for (see <see cref="TextureAtlas.Generation"/>).</summary>
    public int Generation { get; }

    /// <summary>The frame in which a picture of the page was last drawn.</summary>
    public long LastUsed { get; set; }

    /// <summary>Where plain colour is taken from: the middle of the white block, as texture coordinates.</summary>
    public float WhiteU { get; private set; }

    /// <inheritdoc cref="WhiteU"/>
    public float WhiteV { get; private set; }

    /// <summary>True once the texture is freed; the page's entries are gone with it.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>The bytes the texture holds.</summary>
    public long Bytes => (long)Width * Height * 4;

    /// <summary>The part of the page taken so far.</summary>
    public long UsedArea => packer.UsedArea;

    /// <summary>Takes room for a <paramref name="width"/> × <paramref name="height"/> rectangle; false when the page has none left.</summary>
    public bool TryTake(int width, int height, out int x, out int y) => packer.TryPlace(width, height, out x, out y);

    /// <summary>Puts <paramref name="rgba"/> (premultiplied, rows from the top) at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public unsafe void Upload(int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length < width * height * 4) throw new ArgumentException("Too few pixels for the rectangle.", nameof(rgba));
        fixed (byte* p = rgba) Raylib_cs.Raylib.UpdateTextureRec(Texture, new Rectangle(x, y, width, height), p);
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Raylib_cs.Raylib.UnloadTexture(Texture);
    }
}
