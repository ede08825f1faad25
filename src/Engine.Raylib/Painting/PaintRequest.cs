
namespace Engine.Raylib;

/// <summary>
/// One painting asked for: a picture at a scale, painted in bands of rows so that a large picture is painted by
/// several threads at once, each band by whichever thread claims it first (a band queued in the background can be
/// queued again as urgent). Painting a band touches nothing but the band's own slot; the window's thread puts the
/// bands together.
/// </summary>
internal sealed class PaintRequest
{
    /// <summary>About the most pixels a band has.</summary>
    public const int BandPixels = 96_000;

    // Each painting thread paints every band in the same floats, so that painting makes no garbage.
    [ThreadStatic]
    private static float[]? scratch;

    private readonly FontFace font;
    private readonly int rowsPerBand;
    private readonly int[] claims;
    private int painted;
    private Exception? error;

    public PaintRequest(Sprite sprite, bool grey, int generation, int level, float scale, FontFace font)
    {
        Sprite = sprite;
        Grey = grey;
        Generation = generation;
        Level = level;
        Scale = scale;
        this.font = font;
        Width = PixelCanvas.PixelsFor(sprite.Width, scale);
        Height = PixelCanvas.PixelsFor(sprite.Height, scale);
        rowsPerBand = Math.Max(1, BandPixels / Width);
        Bands = (Height + rowsPerBand - 1) / rowsPerBand;
        Parts = new ArraySegment<byte>[Bands];
        claims = new int[Bands];
    }

    public Sprite Sprite { get; }

    /// <summary>Painted in shades of grey.</summary>
    public bool Grey { get; }

    public int Generation { get; }

    public int Level { get; }

    /// <summary>Canvas pixels per sprite pixel.</summary>
    public float Scale { get; }

    /// <summary>The painting's width in pixels (padding not counted).</summary>
    public int Width { get; }

    /// <summary>The painting's height in pixels (padding not counted).</summary>
    public int Height { get; }

    public int Bands { get; }

    /// <summary>Each band's padded pixels (<see cref="PixelCanvas.ToPaddedRgba"/>), top first, in arrays lent by <see cref="BandBuffers"/>.</summary>
    public ArraySegment<byte>[] Parts { get; }

    /// <summary>Kept aside when it comes, not put in the atlas, until the picture is first shown (it was painted ahead).</summary>
    public bool Ahead { get; set; }

    /// <summary>Bands handed back so far (counted on the window's thread).</summary>
    public int Arrived { get; set; }

    /// <summary>True once every band is painted.</summary>
    public bool IsPainted => Volatile.Read(ref painted) == Bands;

    /// <summary>The first failure of the recipe or of the painting.</summary>
    public Exception? Error => Volatile.Read(ref error);

    /// <summary>True when every band has its pixels.</summary>
    public bool IsWhole => Parts.All(p => p.Array is not null);

    /// <summary>The bytes of the padded painting.</summary>
    public long Bytes => (long)(Width + 2 * TextureAtlas.Padding) * (Height + 2 * TextureAtlas.Padding) * 4;

    /// <summary>
    /// Paints band <paramref name="band"/> unless another thread has claimed it, and returns whether this call did;
    /// a recipe that fails leaves what it had painted.
    /// </summary>
    public bool TryPaint(int band)
    {
        if (Interlocked.Exchange(ref claims[band], 1) != 0) return false;
        try
        {
            int from = band * rowsPerBand;
            int rows = Math.Min(rowsPerBand, Height - from);
            int floats = PixelCanvas.BufferLength(Width, rows);
            if (scratch is null || scratch.Length < floats) scratch = new float[Math.Max(floats, PixelCanvas.BufferLength(1, BandPixels))];
            var canvas = new PixelCanvas(Sprite.Width, Sprite.Height, Scale, font, rowFrom: from, rowCount: rows, buffer: scratch);
            if (Sprite.Paint is null) canvas.Clear(Color.White);
            else
            {
                try
                {
                    Sprite.Paint(canvas);
                }
                catch (Exception e)
                {
                    Interlocked.CompareExchange(ref error, e, null);
                }
            }
            int length = canvas.PaddedLength(TextureAtlas.Padding);
            var bytes = BandBuffers.Rent(length);
            canvas.WritePaddedRgba(bytes, TextureAtlas.Padding, Grey);
            Parts[band] = new ArraySegment<byte>(bytes, 0, length);
        }
        catch (Exception e)
        {
            Interlocked.CompareExchange(ref error, e, null);
        }
        Interlocked.Increment(ref painted);
        return true;
    }

    /// <summary>The whole padded painting in one array of its own (the bands' arrays go back to the pool).</summary>
    public byte[] TakeWhole()
    {
        var whole = new byte[Bytes];
        int at = 0;
        foreach (var p in Parts)
        {
            p.AsSpan().CopyTo(whole.AsSpan(at));
            at += p.Count;
        }
        ReturnParts();
        return whole;
    }

    /// <summary>Gives the bands' arrays back to the pool.</summary>
    public void ReturnParts()
    {
        for (int i = 0; i < Parts.Length; i++)
        {
            if (Parts[i].Array is { } a) BandBuffers.Return(a);
            Parts[i] = default;
        }
    }
}
