using System.Numerics;

namespace Engine;

/// <summary>A source of uniform draws. Integer ranges exclude their upper bound; float ranges include both ends.</summary>
public interface IRandomSource
{
    /// <summary>A whole number in [<paramref name="min"/>, <paramref name="max"/>); <paramref name="min"/> when the range is empty.</summary>
    int Range(int min, int max);

    /// <summary>A number in [<paramref name="min"/>, <paramref name="max"/>], both ends included.</summary>
    float Range(float min, float max);
}

/// <summary>A seeded generator (xoshiro128**): the same seed gives the same draws on every machine.</summary>
public sealed class SeededRandom : IRandomSource
{
    private uint s0, s1, s2, s3;

    public SeededRandom(int seed)
    {
        Seed = seed;
        ulong x = (ulong)(uint)seed;
        s0 = (uint)SplitMix(ref x);
        s1 = (uint)SplitMix(ref x);
        s2 = (uint)SplitMix(ref x);
        s3 = (uint)SplitMix(ref x);
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
    }

    public int Seed { get; }

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>The next 32 random bits.</summary>
    public uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    public int Range(int min, int max)
    {
        if (max <= min) return min;
        uint span = (uint)(max - min);
        // Lemire's multiply-and-reject: unbiased.
        ulong m = (ulong)NextUInt() * span;
        uint low = (uint)m;
        if (low < span)
        {
            uint threshold = (0u - span) % span;
            while (low < threshold)
            {
                m = (ulong)NextUInt() * span;
                low = (uint)m;
            }
        }
        return min + (int)(m >> 32);
    }

    public float Range(float min, float max)
    {
        // 24 random bits over 2^24 - 1 steps reach both ends exactly.
        float u = (NextUInt() >> 8) / 16777215f;
        return min + (max - min) * u;
    }
}

/// <summary>
/// The engine's uniform generator: the running host's source (<see cref="Host.Random"/>), which the host seeds
/// (the seed is logged) and tests replace. Code that runs with no host (rules tested on their own) draws from a
/// source of its own flow, randomly seeded unless a test sets it, so it never shares state with a host or another
/// test running beside it.
/// </summary>
public static class UniformRandom
{
    private static readonly AsyncLocal<IRandomSource?> withoutHost = new();

    /// <summary>The source every draw comes from: the running host's, or the calling flow's when no host runs.</summary>
    public static IRandomSource Source
    {
        get
        {
            var host = Host.Current;
            if (host is not null) return host.Random;
            return withoutHost.Value ??= new SeededRandom(System.Security.Cryptography.RandomNumberGenerator.GetInt32(int.MaxValue));
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var host = Host.Current;
            if (host is not null) host.Random = value;
            else withoutHost.Value = value;
        }
    }

    /// <summary>Starts a new seeded sequence and logs its seed.</summary>
    public static void InitState(int seed)
    {
        Source = new SeededRandom(seed);
        Log.Info($"Random seed {seed}");
    }

    /// <summary>A whole number in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public static int Range(int min, int max) => Source.Range(min, max);

    /// <summary>A number in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    /// <summary>A number in [0, 1].</summary>
    public static float Value => Source.Range(0f, 1f);
}

/// <summary>
/// The one general pseudo-random generator of the app, created once: <see cref="Next(int)"/> gives a whole number
/// from 0 up to but excluding n.
/// </summary>
public sealed class GeneralRandom
{
    private readonly SeededRandom gen;

    public GeneralRandom(int seed) => gen = new SeededRandom(seed);

    public int Next(int n) => n <= 0 ? 0 : gen.Range(0, n);
}
