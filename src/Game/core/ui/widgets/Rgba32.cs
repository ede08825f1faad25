using Engine;

/// <summary>A colour of four 8-bit channels.</summary>
public readonly record struct Rgba32(byte r, byte g, byte b, byte a)
{
    /// <summary>Opaque white.</summary>
    public static readonly Rgba32 White = new(255, 255, 255, 255);

    /// <summary>
    /// The 8-bit form of <paramref name="color"/>: each channel clamped to [0, 1], times 255, rounded to the nearest
    /// value (ties to even).
    /// </summary>
    public static Rgba32 From(Color color) => new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    /// <summary>The colour as the engine's floating-point colour.</summary>
    public Color ToColor() => Color.FromBytes(r, g, b, a);

    private static byte Channel(float v) => (byte)Math.Round(Math.Clamp(v, 0f, 1f) * 255f, MidpointRounding.ToEven);
}
