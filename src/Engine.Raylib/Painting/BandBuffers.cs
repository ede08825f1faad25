using System.Collections.Concurrent;

namespace Engine.Raylib;

/// <summary>
/// The byte arrays that painted bands wait in between their painter and their upload. A small band's array is its
/// own (short-lived, it costs the collector little); a large one is lent from a few buffers of one size that fits any
/// band, of which at most <see cref="Kept"/> are kept once given back, so that painting leaves neither much garbage
/// nor a large store behind.
/// </summary>
internal static class BandBuffers
{
    /// <summary>The bytes of every lent buffer: a band of <see cref="PaintRequest.BandPixels"/> pixels with its padding, of any shape.</summary>
    public const int Size = (PaintRequest.BandPixels + 4 * (PictureScale.MaxSide + 2 * TextureAtlas.Padding) * TextureAtlas.Padding) * 4 + (1 << 16);

    /// <summary>Up to this many bytes a band has an array of its own (below the size of the collector's large objects).</summary>
    public const int Small = 64 << 10;

    /// <summary>The most buffers kept for lending again.</summary>
    public const int Kept = 8;

    private static readonly ConcurrentBag<byte[]> free = new();

    /// <summary>An array of at least <paramref name="length"/> bytes.</summary>
    public static byte[] Rent(int length) => length <= Small || length > Size ? new byte[length] : free.TryTake(out var b) ? b : new byte[Size];

    /// <summary>Gives an array back when it was lent.</summary>
    public static void Return(byte[] buffer)
    {
        if (buffer.Length == Size && free.Count < Kept) free.Add(buffer);
    }
}
