using System.Numerics;

namespace Engine;

/// <summary>One live particle as read from a <see cref="ParticleEffect"/>: where it is and how it looks now.</summary>
public struct Particle
{
    /// <summary>Position in the effect's simulation space (local to the effect, or world).</summary>
    public Vector3 Position;

    /// <summary>Velocity in units per second.</summary>
    public Vector3 Velocity;

    /// <summary>The current colour, opacity included.</summary>
    public Color Color;

    /// <summary>The current size.</summary>
    public float Size;

    /// <summary>Seconds since the particle was emitted.</summary>
    public float Age;

    /// <summary>Seconds the particle lives.</summary>
    public float Lifetime;

    /// <summary>A number that tells this particle from every other one its effect has emitted.</summary>
    public uint RandomSeed;
}
