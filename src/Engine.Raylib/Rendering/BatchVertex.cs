using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// One vertex as the GPU reads it: a position in window pixels, a texture position (0 to 1) and a premultiplied
/// colour, its bytes red, green, blue, opacity in memory order. 20 bytes, no padding.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct BatchVertex
{
    /// <summary>The size of a vertex in bytes.</summary>
    public const int Size = 20;

    /// <summary>Where the vertex lies in the window, in pixels from the top-left corner.</summary>
    public Vector2 Position;

    /// <summary>The texture position, 0 to 1 across the texture.</summary>
    public Vector2 Uv;

    /// <summary>The premultiplied colour (<see cref="Pack"/>).</summary>
    public uint Color;

    public BatchVertex(Vector2 position, Vector2 uv, uint color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }

    /// <summary>A colour's bytes as the vertex keeps them.</summary>
    public static uint Pack(Raylib_cs.Color c) => c.R | (uint)c.G << 8 | (uint)c.B << 16 | (uint)c.A << 24;
}
