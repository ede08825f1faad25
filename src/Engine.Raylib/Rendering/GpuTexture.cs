using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Uploads premultiplied pixels as textures.</summary>
internal static class GpuTexture
{
    /// <summary>
    /// Makes a texture of <paramref name="width"/> × <paramref name="height"/> premultiplied RGBA pixels (rows from the
    /// top), clamped at its edges, with mipmaps and trilinear filtering when <paramref name="mipmaps"/> is set.
    /// </summary>
    public static unsafe Texture2D Upload(byte[] rgba, int width, int height, bool mipmaps)
    {
        Texture2D tex;
        fixed (byte* p = rgba)
        {
            var img = new Raylib_cs.Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib_cs.Raylib.LoadTextureFromImage(img);
        }
        if (mipmaps && width > 1 && height > 1) Raylib_cs.Raylib.GenTextureMipmaps(ref tex);
        Raylib_cs.Raylib.SetTextureFilter(tex, tex.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }
}
