using System.Collections.Concurrent;

namespace Engine.Raylib;

/// <summary>
/// The byte arrays that painted bands wait in between their painter and their upload. A small band's array is its
/// own (short-lived, it costs the collector little); a large one is lent from a few buffers of one size that fits any
/// band, of which at most <see cref="Kept"/> are kept once given back, so that painting leaves neither much garbage
/// nor a large store behind. A painter thread waits a while for a buffer to come back rather than make one more: the
/// window's thread gives them back as it uploads (woken by <see cref="Waiting"/> when it waits for paintings itself),
/// so that painting never piles up more bands than the uploads take. Safe to use from several threads at once.
/// </summary>
internal sealed class BandBuffers : IDisposable
{
    /// <summary>The bytes of every lent buffer: a band of <see cref="PaintRequest.BandPixels"/> pixels with its padding, of any shape.</summary>
    public const int Size = (PaintRequest.BandPixels + 4 * (PictureScale.MaxSide + 2 * TextureAtlas.Padding) * TextureAtlas.Padding) * 4 + (1 << 16);

    /// <summary>Up to this many bytes a band has an array of its own (below the size of the collector's large objects).</summary>
    public const int Small = 64 << 10;

    /// <summary>The most buffers kept for lending again, and the most lent at once to painters that can wait.</summary>
    public const int Kept = 8;

    /// <summary>The longest a painter waits for a buffer before it makes one (so that nothing can stall painting for good).</summary>
    public static readonly TimeSpan MostWait = TimeSpan.FromMilliseconds(250);

    private readonly ConcurrentBag<byte[]> free = new();
    private readonly object gate = new();
    private int lent;
    private volatile bool closed;

    /// <summary>Called when a painter starts to wait for a buffer (on its thread).</summary>
    public Action? Waiting { get; set; }

    /// <summary>The buffers lent and not given back.</summary>
    public int Lent => Volatile.Read(ref lent);

    /// <summary>
    /// An array of at least <paramref name="length"/> bytes. When <paramref name="canWait"/> is set and
    /// <see cref="Kept"/> buffers are out, waits until one comes back (at most <see cref="MostWait"/>).
    /// </summary>
    public byte[] Rent(int length, bool canWait = false)
    {
        if (length <= Small || length > Size) return new byte[length];
        if (canWait && Lent >= Kept && free.IsEmpty)
        {
            Waiting?.Invoke();
            long until = Environment.TickCount64 + (long)MostWait.TotalMilliseconds;
            lock (gate)
            {
                for (long left; !closed && Lent >= Kept && free.IsEmpty && (left = until - Environment.TickCount64) > 0;)
                    Monitor.Wait(gate, (int)left);
            }
        }
        Interlocked.Increment(ref lent);
        return free.TryTake(out var b) ? b : new byte[Size];
    }

    /// <summary>Gives an array back when it was lent.</summary>
    public void Return(byte[] buffer)
    {
        if (buffer.Length != Size) return;
        if (free.Count < Kept) free.Add(buffer);
        Interlocked.Decrement(ref lent);
        lock (gate) Monitor.PulseAll(gate);
    }

    /// <summary>Ends every wait, now and later (the painters are stopping).</summary>
    public void Dispose()
    {
        closed = true;
        lock (gate) Monitor.PulseAll(gate);
    }
}
