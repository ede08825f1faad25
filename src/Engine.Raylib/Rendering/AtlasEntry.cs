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

    /// <summary>The texture coordinate of a point <paramref name="fx"/> of the way across the entry (0 its left edge, 1 its right).</summary>
    public float U(float fx) => (X + fx * Width) / Page.Width;

    /// <summary>The texture coordinate of a point <paramref name="fy"/> of the way down the entry (0 its top edge, 1 its bottom).</summary>
    public float V(float fy) => (Y + fy * Height) / Page.Height;
}
