namespace Engine.Raylib;

/// <summary>
/// The shared texture pages that painted pictures and glyphs go into, so that a frame binds a few textures rather
/// than one per picture. Each entry keeps <see cref="Padding"/> pixels around it, filled by the one who adds it
/// (a picture's edge pixels repeated, a glyph's transparency), so that filtering never reaches a neighbour. Pages
/// belong to a generation: when the window's scale changes, pictures are painted anew into the pages of a new
/// generation, and the old pages are freed once nothing has drawn from them for a while.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    /// <summary>The width of a page.</summary>
    public const int PageWidth = 2048;

    /// <summary>The most rows a page has (<see cref="SizePagesFor"/>).</summary>
    public const int PageHeight = 4096;

    /// <summary>
    /// How many windows' worth of pixels a page holds: one page holds every picture and glyph a session of the table
    /// shows (about three windows' worth, the felt alone one), so that a frame rarely binds more than it and the large
    /// pictures that have pages of their own.
    /// </summary>
    public const int WindowsPerPage = 4;

    /// <summary>The fewest rows a page has, and the step its height is rounded up to.</summary>
    public const int PageRows = 1024, PageRowStep = 256;

    /// <summary>The pixels around each entry.</summary>
    public const int Padding = 2;

    /// <summary>How many frames an old generation's page outlives its last use.</summary>
    public const int KeptFrames = 60;

    private readonly List<AtlasPage> pages = new();
    private readonly int pageWidth, mostRows;
    private int pageHeight;

    /// <summary>An atlas of pages <paramref name="pageWidth"/> wide and (until <see cref="SizePagesFor"/>) <paramref name="pageHeight"/> high at most.</summary>
    public TextureAtlas(int pageWidth = PageWidth, int pageHeight = PageHeight)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pageWidth, 64);
        ArgumentOutOfRangeException.ThrowIfLessThan(pageHeight, 64);
        this.pageWidth = pageWidth;
        this.pageHeight = mostRows = pageHeight;
    }

    /// <summary>The rows of the pages made from now on.</summary>
    public int NewPageHeight => pageHeight;

    /// <summary>
    /// Sizes the pages made from now on for a window of <paramref name="width"/> × <paramref name="height"/> pixels:
    /// pictures are painted at the window's scale, so a page of <see cref="WindowsPerPage"/> windows' worth of pixels
    /// (rounded up to <see cref="PageRowStep"/> rows, from <see cref="PageRows"/> to the most rows) holds a session
    /// at any window size. A texture's memory is all taken when it is made, so a page no larger than that is worth
    /// its megabytes.
    /// </summary>
    public void SizePagesFor(int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        long rows = ((long)width * height * WindowsPerPage + pageWidth - 1) / pageWidth;
        rows = (rows + PageRowStep - 1) / PageRowStep * PageRowStep;
        pageHeight = (int)Math.Clamp(rows, Math.Min(PageRows, mostRows), mostRows);
    }

    /// <summary>The generation new entries go into.</summary>
    public int Generation { get; private set; }

    /// <summary>The pages in use.</summary>
    public IReadOnlyList<AtlasPage> Pages => pages;

    /// <summary>The bytes of every page.</summary>
    public long Bytes => pages.Sum(p => p.Bytes);

    /// <summary>Starts a new generation: entries added from now on go into new pages.</summary>
    public void NextGeneration() => Generation++;

    /// <summary>
    /// Adds an entry of <paramref name="width"/> × <paramref name="height"/> pixels: <paramref name="padded"/> holds
    /// premultiplied RGBA rows from the top for the entry with its padding around it, (width + 2 padding) ×
    /// (height + 2 padding) pixels. It goes into the first page of the generation with room, or a new page (one of its
    /// own when it is large).
    /// </summary>
    public AtlasEntry Add(int width, int height, byte[] padded) => Add(width, height, [new ArraySegment<byte>(padded)]);

    /// <summary>Adds an entry whose padded pixels come in blocks of whole rows, top first (<see cref="Add(int, int, byte[])"/>).</summary>
    public AtlasEntry Add(int width, int height, IReadOnlyList<ArraySegment<byte>> padded)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        int w = width + 2 * Padding, h = height + 2 * Padding;
        if (padded.Sum(p => (long)p.Count) != (long)w * h * 4 || padded.Any(p => p.Count % (w * 4) != 0))
            throw new ArgumentException("The pixels are not whole rows of the entry and its padding.", nameof(padded));
        var entry = Reserve(width, height);
        int row = 0;
        foreach (var rows in padded) row += entry.Upload(row, rows);
        return entry;
    }

    /// <summary>
    /// Takes room for an entry of <paramref name="width"/> × <paramref name="height"/> pixels and its padding, in the
    /// first page of the generation with room or a new page (one of its own when it is large); its pixels are put in
    /// afterwards, in blocks of rows (<see cref="AtlasEntry.Upload"/>), as they come.
    /// </summary>
    public AtlasEntry Reserve(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        int w = width + 2 * Padding, h = height + 2 * Padding;
        foreach (var p in pages)
            if (p.Generation == Generation && p.TryTake(w, h, out int px, out int py))
                return new AtlasEntry(p, px + Padding, py + Padding, width, height);
        // An entry too large for a page gets one of its own size, with room for the white block beside it.
        bool large = w + AtlasPage.WhiteSide > pageWidth || h > pageHeight;
        var page = large ? AtlasPage.Create(w + AtlasPage.WhiteSide, Math.Max(h, AtlasPage.WhiteSide), Generation) : AtlasPage.Create(pageWidth, pageHeight, Generation);
        pages.Add(page);
        if (!page.TryTake(w, h, out int x, out int y)) throw new InvalidOperationException("A new page has no room for its first entry.");
        return new AtlasEntry(page, x + Padding, y + Padding, width, height);
    }

    /// <summary>Frees the pages of older generations that nothing drew from in the last <see cref="KeptFrames"/> frames.</summary>
    public void FreeUnused(long frame)
    {
        for (int i = pages.Count - 1; i >= 0; i--)
        {
            var p = pages[i];
            if (p.Generation == Generation || frame - p.LastUsed <= KeptFrames) continue;
            p.Dispose();
            pages.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var p in pages) p.Dispose();
        pages.Clear();
    }
}
