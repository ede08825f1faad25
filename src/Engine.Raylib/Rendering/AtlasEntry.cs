namespace Engine.Raylib;

/// <summary>A picture or glyph in the atlas: its page and its pixels there (padding not counted) as texture coordinates.</summary>
internal sealed class AtlasEntry
{
    public AtlasEntry(AtlasPage page, int x, int y, int width, int height)
    {
        Page = page;
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public AtlasPage Page { get; }

    /// <summary>The left column of the entry's own pixels in the page.</summary>
    public int X { get; }

    /// <summary>The top row of the entry's own pixels in the page.</summary>
    public int Y { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>False once the page is freed.</summary>
    public bool IsAlive => !Page.IsDisposed;

    /// <summary>
    /// Puts whole padded rows of the entry into the page, from padded row <paramref name="paddedRow"/> on (0 is the top
    /// row of padding): premultiplied RGBA, (<see cref="Width"/> + 2 padding) pixels a row. Returns the rows put in;
    /// nothing once the page is freed.
    /// </summary>
    public int Upload(int paddedRow, ReadOnlySpan<byte> rows)
    {
        int w = Width + 2 * TextureAtlas.Padding;
        int count = rows.Length / (w * 4);
        if (count * w * 4 != rows.Length || paddedRow < 0 || paddedRow + count > Height + 2 * TextureAtlas.Padding)
            throw new ArgumentException("The rows are not whole rows of the entry and its padding.", nameof(rows));
        if (!Page.IsDisposed && count > 0) Page.Upload(X - TextureAtlas.Padding, Y - TextureAtlas.Padding + paddedRow, w, count, rows);
        return count;
    }

    /// <summary>The entry's pixels with their padding as the page holds them, rows from the top (the texture is read back: slow).</summary>
    internal unsafe byte[] ReadBack()
    {
        var image = Raylib_cs.Raylib.LoadImageFromTexture(Page.Texture);
        try
        {
            int p = TextureAtlas.Padding, w = Width + 2 * p, h = Height + 2 * p;
            var page = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            var bytes = new byte[w * h * 4];
            for (int y = 0; y < h; y++) page.Slice(((Y - p + y) * image.Width + X - p) * 4, w * 4).CopyTo(bytes.AsSpan(y * w * 4));
            return bytes;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    /// <summary>The texture coordinate of a point <paramref name="fx"/> of the way across the entry (0 its left edge, 1 its right).</summary>
    public float U(float fx) => (X + fx * Width) / Page.Width;

    /// <summary>The texture coordinate of a point <paramref name="fy"/> of the way down the entry (0 its top edge, 1 its bottom).</summary>
    public float V(float fy) => (Y + fy * Height) / Page.Height;
}
