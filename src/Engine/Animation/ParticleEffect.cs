using System.Numerics;

namespace Engine;

/// <summary>
/// A small deterministic particle emitter. While playing it emits <see cref="Burst"/> particles at the start of
/// each cycle of <see cref="Duration"/> seconds and <see cref="EmissionRate"/> per second during it, repeating the
/// cycle when <see cref="Looping"/>. Particles leave a circle of <see cref="ShapeRadius"/> at
/// <see cref="StartSpeed"/> within <see cref="SpreadAngle"/> around <see cref="DirectionAngle"/>, fall with
/// <see cref="Gravity"/>, go from <see cref="StartSize"/> to <see cref="EndSize"/>, fade out when
/// <see cref="FadeOut"/>, and die after <see cref="Lifetime"/>. Every play draws from its own generator seeded
/// with <see cref="Seed"/>, so the effect looks the same each time and takes nothing from the game's randomness.
/// </summary>
public class ParticleEffect : Behaviour
{
    private Particle[] particles = Array.Empty<Particle>();
    private int count;
    private bool emitting;
    private float cycleTime;
    private float emitDebt;
    private SeededRandom? random;
    private uint lastSeed;

    /// <summary>Length of one emission cycle in seconds (the effect's main duration).</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Starts a new cycle at the end of each one instead of stopping.</summary>
    public bool Looping { get; set; }

    /// <summary>Plays each time the object becomes active (and stops and clears when it becomes inactive).</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>The most particles alive at once.</summary>
    public int MaxParticles { get; set; } = 32;

    /// <summary>Particles emitted per second during a cycle.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Speed at emission, in units per second.</summary>
    public float StartSpeed { get; set; } = 100f;

    /// <summary>Middle of the emission directions, in degrees in the x–y plane (90 is up).</summary>
    public float DirectionAngle { get; set; } = 90f;

    /// <summary>Width of the emission directions in degrees (360 is every way).</summary>
    public float SpreadAngle { get; set; } = 360f;

    /// <summary>Radius of the circle particles leave from.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Acceleration of every particle, in units per second squared.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Size of a particle when it is emitted.</summary>
    public float StartSize { get; set; } = 10f;

    /// <summary>Size of a particle at the end of its life.</summary>
    public float EndSize { get; set; } = 10f;

    /// <summary>Colour of a particle when it is emitted.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Opacity falls from the start colour's to 0 over each particle's life.</summary>
    public bool FadeOut { get; set; } = true;

    /// <summary>Particles keep world positions and do not follow the effect when it moves.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>Runs on real time, unaffected by the time scale.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Seed of the effect's own generator.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>True while the effect emits.</summary>
    public bool IsEmitting => emitting;

    /// <summary>True while the effect emits or has live particles.</summary>
    public bool IsPlaying => emitting || count > 0;

    /// <summary>Live particles.</summary>
    public int ParticleCount => count;

    /// <summary>Starts a new play (this effect's and, with <paramref name="withChildren"/>, those of effects below it).</summary>
    public void Play(bool withChildren = true)
    {
        if (withChildren) foreach (var e in Below()) e.PlaySelf();
        else PlaySelf();
    }

    /// <summary>Stops emitting; live particles play out, or vanish with <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        if (withChildren) foreach (var e in Below()) e.StopSelf(clear);
        else StopSelf(clear);
    }

    /// <summary>Removes every live particle; emission goes on if playing.</summary>
    public void Clear(bool withChildren = true)
    {
        if (withChildren) foreach (var e in Below()) e.count = 0;
        else count = 0;
    }

    /// <summary>
    /// Copies the live particles, with their present colour and size, into <paramref name="buffer"/>; returns how
    /// many were copied (at most the buffer's length).
    /// </summary>
    public int GetParticles(Particle[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        int n = Math.Min(buffer.Length, count);
        for (int i = 0; i < n; i++)
        {
            var p = particles[i];
            float life = p.Lifetime > 0f ? Math.Clamp(p.Age / p.Lifetime, 0f, 1f) : 1f;
            p.Size = StartSize + (EndSize - StartSize) * life;
            p.Color = FadeOut ? StartColor.WithAlpha(StartColor.A * (1f - life)) : StartColor;
            buffer[i] = p;
        }
        return n;
    }

    private List<ParticleEffect> Below() => GetComponentsInChildren<ParticleEffect>(includeInactive: true);

    private void PlaySelf()
    {
        int max = Math.Max(0, MaxParticles);
        if (particles.Length != max) particles = new Particle[max];
        count = 0;
        random = new SeededRandom(Seed);
        emitting = true;
        cycleTime = 0f;
        emitDebt = 0f;
        EmitBurst();
    }

    private void StopSelf(bool clear)
    {
        emitting = false;
        if (clear) count = 0;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) PlaySelf();
    }

    protected internal override void OnDisable() => StopSelf(clear: true);

    protected internal override void OnUpdate() => Simulate(UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    /// <summary>Moves the effect on by <paramref name="seconds"/>: ages and moves particles, then emits.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0f || !IsPlaying) return;
        for (int i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += Gravity * seconds;
            p.Position += p.Velocity * seconds;
        }
        if (!emitting) return;
        float cycle = MathF.Max(Duration, 1e-3f);
        float left = seconds;
        while (emitting && left > 0f)
        {
            float span = MathF.Min(left, cycle - cycleTime);
            emitDebt += EmissionRate * span;
            while (emitDebt >= 1f)
            {
                emitDebt -= 1f;
                Emit();
            }
            cycleTime += span;
            left -= span;
            if (cycleTime < cycle) break;
            if (!Looping)
            {
                emitting = false;
                break;
            }
            cycleTime = 0f;
            EmitBurst();
        }
    }

    private void EmitBurst()
    {
        for (int i = 0; i < Burst; i++) Emit();
    }

    private void Emit()
    {
        if (count >= particles.Length || random is null) return;
        float half = SpreadAngle / 2f;
        float angle = (DirectionAngle + random.Range(-half, half)) * (MathF.PI / 180f);
        var dir = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
        var origin = Vector3.Zero;
        if (ShapeRadius > 0f)
        {
            float a = random.Range(0f, 2f * MathF.PI);
            float r = ShapeRadius * MathF.Sqrt(random.Range(0f, 1f));
            origin = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f);
        }
        if (WorldSpace) origin = Transform.TransformPoint(origin);
        particles[count++] = new Particle
        {
            Position = origin,
            Velocity = dir * StartSpeed,
            Lifetime = MathF.Max(Lifetime, 1e-3f),
            Size = StartSize,
            Color = StartColor,
            RandomSeed = unchecked(++lastSeed),
        };
    }

    protected internal override void OnCopied(Component original)
    {
        particles = Array.Empty<Particle>();
        count = 0;
        emitting = false;
        random = null;
    }
}
