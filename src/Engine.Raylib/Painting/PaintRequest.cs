using System.Runtime.InteropServices;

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
    public const int BandPixels = 32_000;

    // Each painting thread paints every band in the same floats, so that painting makes no garbage.
    [ThreadStatic]
    private static float[]? scratch;

    private readonly FontFace font;
    private readonly BandBuffers buffers;
    private readonly int rowsPerBand;
    private readonly int[] claims;
    // Each band's padded pixels (PixelCanvas.ToPaddedRgba), in an array lent by BandBuffers, or packed when the
    // painting was made ahead; held until they are put into the atlas. Written by the band's painter and read on the
    // window's thread once the band has come back, which alone marks it arrived.
    private readonly ArraySegment<byte>[] parts;
    private readonly bool[] packed;
    private readonly bool[] arrived;
    private int painted;
    private volatile bool ahead;
    private volatile bool broken;
    private Exception? error;

    public PaintRequest(Sprite sprite, bool grey, int generation, int level, float scale, FontFace font, BandBuffers buffers, bool ahead = false)
    {
        this.buffers = buffers;
        Sprite = sprite;
        Grey = grey;
        Generation = generation;
        Level = level;
        Scale = scale;
        this.font = font;
        this.ahead = ahead;
        Width = PixelCanvas.PixelsFor(sprite.Width, scale);
        Height = PixelCanvas.PixelsFor(sprite.Height, scale);
        rowsPerBand = Math.Max(1, BandPixels / Width);
        Bands = (Height + rowsPerBand - 1) / rowsPerBand;
        parts = new ArraySegment<byte>[Bands];
        packed = new bool[Bands];
        arrived = new bool[Bands];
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

    /// <summary>
    /// Painted ahead, for a picture not shown yet: it may wait a long time for its first showing, so its bands wait
    /// packed (painted pictures have large even areas, and pack to a small part of their size). Cleared when the
    /// picture is asked for urgently.
    /// </summary>
    public bool Ahead
    {
        get => ahead;
        set => ahead = value;
    }

    /// <summary>Where the painting goes in the atlas, once room is taken for it; its bands are put in as they arrive.</summary>
    public AtlasEntry? Entry { get; set; }

    /// <summary>Bands handed back so far (counted on the window's thread by <see cref="Arrive"/>).</summary>
    public int Arrived { get; private set; }

    /// <summary>True once every band is painted.</summary>
    public bool IsPainted => Volatile.Read(ref painted) == Bands;

    /// <summary>The first failure of the recipe or of the painting.</summary>
    public Exception? Error => Volatile.Read(ref error);

    /// <summary>True when every band painted so far has its pixels.</summary>
    public bool IsWhole => !broken;

    /// <summary>
    /// Paints band <paramref name="band"/> unless another thread has claimed it, and returns whether this call did;
    /// a recipe that fails leaves what it had painted. A painter that <paramref name="canWait"/> waits for a buffer
    /// to come back when many are out.
    /// </summary>
    public bool TryPaint(int band, bool canWait = false)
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
            var bytes = buffers.Rent(length, canWait);
            canvas.WritePaddedRgba(bytes, TextureAtlas.Padding, Grey);
            var pixels = new ArraySegment<byte>(bytes, 0, length);
            // The band's floats are free again: the packing works in them.
            if (Ahead && BandPacking.TryPack(pixels, MemoryMarshal.AsBytes(scratch.AsSpan()), out var small))
            {
                buffers.Return(bytes);
                parts[band] = small;
                packed[band] = true;
            }
            else parts[band] = pixels;
        }
        catch (Exception e)
        {
            broken = true;
            Interlocked.CompareExchange(ref error, e, null);
        }
        Interlocked.Increment(ref painted);
        return true;
    }

    /// <summary>
    /// Notes on the window's thread that band <paramref name="band"/> was handed back, and puts it into
    /// <see cref="Entry"/> at once when there is one. Returns the bytes put in.
    /// </summary>
    public int Arrive(int band)
    {
        arrived[band] = true;
        Arrived++;
        return Entry is null ? 0 : Place(band);
    }

    /// <summary>
    /// Keeps band <paramref name="band"/>, which has arrived, while the painting is kept aside: a band that did not
    /// pack moves to an array of its own, so that no lent buffer waits for the picture's first showing.
    /// </summary>
    public void Hold(int band)
    {
        var part = parts[band];
        if (packed[band] || part.Array is null || part.Array.Length != BandBuffers.Size) return;
        parts[band] = new ArraySegment<byte>(part.AsSpan().ToArray());
        buffers.Return(part.Array);
    }

    /// <summary>Puts every band that has arrived and waits into <see cref="Entry"/>; returns the bytes put in.</summary>
    public int PlaceArrived()
    {
        int bytes = 0;
        for (int b = 0; b < Bands; b++)
            if (arrived[b]) bytes += Place(b);
        return bytes;
    }

    private int Place(int band)
    {
        var part = parts[band];
        if (part.Array is null) return 0;
        parts[band] = default;
        // The top band starts with the padding rows above the picture; every other band starts below them.
        int row = band == 0 ? 0 : TextureAtlas.Padding + band * rowsPerBand;
        if (!packed[band])
        {
            Entry!.Upload(row, part);
            buffers.Return(part.Array);
            return part.Count;
        }
        int length = PaddedLength(band);
        var bytes = buffers.Rent(length);
        try
        {
            BandPacking.Unpack(part, bytes.AsSpan(0, length));
            Entry!.Upload(row, bytes.AsSpan(0, length));
        }
        finally
        {
            buffers.Return(bytes);
        }
        return length;
    }

    /// <summary>The bytes of band <paramref name="band"/>'s padded pixels.</summary>
    private int PaddedLength(int band)
    {
        int from = band * rowsPerBand, rows = Math.Min(rowsPerBand, Height - from);
        int above = band == 0 ? TextureAtlas.Padding : 0, below = from + rows == Height ? TextureAtlas.Padding : 0;
        return (Width + 2 * TextureAtlas.Padding) * (above + rows + below) * 4;
    }

    /// <summary>Drops the pixels of the bands that have arrived (lent arrays go back to the pool).</summary>
    public void ReturnParts()
    {
        for (int b = 0; b < Bands; b++)
        {
            if (!arrived[b]) continue;
            if (parts[b].Array is { } a && !packed[b]) buffers.Return(a);
            parts[b] = default;
        }
    }
}
