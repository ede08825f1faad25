using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The textures of painted sprites: each sprite's recipe is painted once, the first time a frame uses it, and the
/// texture kept for as long as the window lives (sprites are made once per host, so the cache does not grow without
/// bound). A recipe that fails is logged and leaves what it had painted.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>The most canvas pixels one sprite is painted with.</summary>
    public const int MaxPixels = 2_600_000;

    /// <summary>The longest side of a sprite's texture.</summary>
    public const int MaxSide = 4096;

    private readonly Dictionary<Sprite, Texture2D> textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Sprite, Texture2D> greyTextures = new(ReferenceEqualityComparer.Instance);
    private readonly FontFace font;

    public TextureCache(FontFace font) => this.font = font;

    /// <summary>The number of sprites painted so far.</summary>
    public int Count => textures.Count;

    /// <summary>The bytes of the textures made so far (mipmaps included).</summary>
    public long Bytes { get; private set; }

    /// <summary>True when <paramref name="sprite"/> has been painted.</summary>
    public bool Has(Sprite sprite) => textures.ContainsKey(sprite);

    /// <summary>Canvas pixels per sprite pixel for a sprite of the given size: twice for small pictures, less for large ones.</summary>
    public static float ScaleFor(int width, int height)
    {
        float scale = 2f;
        scale = MathF.Min(scale, MathF.Sqrt(MaxPixels / (float)((long)width * height)));
        scale = MathF.Min(scale, MaxSide / (float)Math.Max(width, height));
        return MathF.Max(scale, 1f / 64f);
    }

    /// <summary>Paints <paramref name="sprite"/> on the processor (no window needed).</summary>
    public PixelCanvas Paint(Sprite sprite)
    {
        var canvas = new PixelCanvas(sprite.Width, sprite.Height, ScaleFor(sprite.Width, sprite.Height), font);
        if (sprite.Paint is null)
        {
            canvas.Clear(Color.White);
            return canvas;
        }
        try
        {
            sprite.Paint(canvas);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Painting the picture '{sprite.Name}' failed");
        }
        return canvas;
    }

    /// <summary>The texture of <paramref name="sprite"/>, painted and uploaded on first use.</summary>
    public Texture2D Get(Sprite sprite)
    {
        if (textures.TryGetValue(sprite, out var tex)) return tex;
        var canvas = Paint(sprite);
        tex = GpuTexture.Upload(canvas.ToPremultipliedRgba(), canvas.PixelWidth, canvas.PixelHeight, mipmaps: true);
        textures[sprite] = tex;
        Bytes += (long)tex.Width * tex.Height * 16 / 3;
        return tex;
    }

    /// <summary>The texture of <paramref name="sprite"/> as the effect wants it: in shades of grey for <see cref="DrawEffect.Greyscale"/>.</summary>
    public Texture2D Get(Sprite sprite, DrawEffect effect)
    {
        if (effect != DrawEffect.Greyscale) return Get(sprite);
        if (greyTextures.TryGetValue(sprite, out var tex)) return tex;
        var canvas = Paint(sprite);
        tex = GpuTexture.Upload(ToGrey(canvas.ToPremultipliedRgba()), canvas.PixelWidth, canvas.PixelHeight, mipmaps: true);
        greyTextures[sprite] = tex;
        Bytes += (long)tex.Width * tex.Height * 16 / 3;
        return tex;
    }

    /// <summary>Replaces each pixel's colour by its luminance; premultiplied pixels stay premultiplied.</summary>
    internal static byte[] ToGrey(byte[] rgba)
    {
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            int l = (299 * rgba[i] + 587 * rgba[i + 1] + 114 * rgba[i + 2] + 500) / 1000;
            rgba[i] = rgba[i + 1] = rgba[i + 2] = (byte)l;
        }
        return rgba;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib_cs.Raylib.UnloadTexture(t);
        foreach (var t in greyTextures.Values) Raylib_cs.Raylib.UnloadTexture(t);
        textures.Clear();
        greyTextures.Clear();
    }
}
