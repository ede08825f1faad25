using System.Collections.Concurrent;

namespace Engine.Raylib;

/// <summary>
/// The byte arrays that painted bands wait in between their painter and their upload, all of one size that fits any
/// band, lent and given back. Only as many exist as have waited at once, so painting leaves neither garbage nor a
/// growing store behind.
/// </summary>
internal static class BandBuffers
{
    /// <summary>The bytes of every buffer: a band of <see cref="PaintRequest.BandPixels"/> pixels with its padding, of any shape.</summary>
    public const int Size = (PaintRequest.BandPixels + 4 * (PictureScale.MaxSide + 2 * TextureAtlas.Padding) * TextureAtlas.Padding) * 4 + (1 << 16);

    private static readonly ConcurrentBag<byte[]> free = new();

    /// <summary>A buffer of <see cref="Size"/> bytes (or a larger array of its own, for more than that).</summary>
    public static byte[] Rent(int length) => length > Size ? new byte[length] : free.TryTake(out var b) ? b : new byte[Size];

    /// <summary>Gives a buffer back.</summary>
    public static void Return(byte[] buffer)
    {
        if (buffer.Length == Size) free.Add(buffer);
    }
}
