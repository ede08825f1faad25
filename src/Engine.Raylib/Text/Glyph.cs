using System.Runtime.CompilerServices;

namespace Engine.Raylib;

/// <summary>
/// One character of a font rendered at a pixel size: its coverage image (one byte per pixel), where the image sits
/// relative to the pen (from the top of the line's glyph box) and how far the pen moves on.
/// </summary>
internal sealed class Glyph
{
    public Glyph(int codepoint, int offsetX, int offsetY, int advance, int width, int height, byte[] alpha)
    {
        Codepoint = codepoint;
        OffsetX = offsetX;
        OffsetY = offsetY;
        Advance = advance;
        Width = width;
        Height = height;
        Alpha = alpha;
    }

    public int Codepoint { get; }

    /// <summary>Pixels from the pen to the image's left edge.</summary>
    public int OffsetX { get; }

    /// <summary>Pixels from the top of the glyph box to the image's top edge.</summary>
    public int OffsetY { get; }

    /// <summary>Pixels the pen moves on.</summary>
    public int Advance { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Coverage, row by row from the top, 0 to 255.</summary>
    public byte[] Alpha { get; }

    /// <summary>The coverage at (<paramref name="u"/>, <paramref name="v"/>) image pixels, bilinear, 0 outside the image.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Sample(float u, float v)
    {
        int x0 = (int)MathF.Floor(u), y0 = (int)MathF.Floor(v);
        float fx = u - x0, fy = v - y0;
        float a = At(x0, y0), b = At(x0 + 1, y0), c = At(x0, y0 + 1), d = At(x0 + 1, y0 + 1);
        float top = a + (b - a) * fx, bottom = c + (d - c) * fx;
        return (top + (bottom - top) * fy) / 255f;
    }

    private float At(int x, int y) => x < 0 || y < 0 || x >= Width || y >= Height ? 0f : Alpha[y * Width + x];
}
