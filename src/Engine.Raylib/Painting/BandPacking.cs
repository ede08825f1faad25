using System.IO.Compression;

namespace Engine.Raylib;

/// <summary>
/// Packs a band's pixels while it waits for its picture's first showing: a fast general-purpose compression, which
/// shrinks painted pictures (even fills, clear surroundings, smooth gradients) to a small part of their size.
/// </summary>
internal static class BandPacking
{
    // The fastest settings: packing costs a painter a fraction of what painting the band did.
    private const int Quality = 1, Window = 22;

    /// <summary>
    /// Packs <paramref name="pixels"/> into an array of its own, working in <paramref name="room"/>; false when that
    /// would not save at least a quarter (the band is then kept as it is).
    /// </summary>
    public static bool TryPack(ReadOnlySpan<byte> pixels, Span<byte> room, out ArraySegment<byte> small)
    {
        small = default;
        room = room[..Math.Min(room.Length, pixels.Length * 3 / 4)];
        if (!BrotliEncoder.TryCompress(pixels, room, out int written, Quality, Window)) return false;
        small = new ArraySegment<byte>(room[..written].ToArray());
        return true;
    }

    /// <summary>Unpacks what <see cref="TryPack"/> made into <paramref name="pixels"/>, which it fills exactly.</summary>
    public static void Unpack(ArraySegment<byte> small, Span<byte> pixels)
    {
        if (!BrotliDecoder.TryDecompress(small, pixels, out int written) || written != pixels.Length)
            throw new InvalidDataException("A packed band did not unpack to its size.");
    }
}
