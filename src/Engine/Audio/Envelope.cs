namespace Engine;

/// <summary>
/// How loud a synthesised sound is over its life: a rise over <see cref="Attack"/> seconds, a fall over
/// <see cref="Decay"/> seconds to <see cref="Sustain"/> (0 to 1) held until the note's end, then a fade over
/// <see cref="Release"/> seconds after it.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A short click-free rise and fall: for beeps and tones held at full level.</summary>
    public static readonly Envelope Flat = new(0.004f, 0f, 1f, 0.01f);

    /// <summary>A struck sound that dies away: plucks, card taps, coin pings.</summary>
    public static readonly Envelope Pluck = new(0.002f, 0.18f, 0f, 0.02f);

    /// <summary>A quick hit with a short ring: clicks and knocks.</summary>
    public static readonly Envelope Hit = new(0.001f, 0.05f, 0.15f, 0.04f);

    /// <summary>A soft swell for held chords.</summary>
    public static readonly Envelope Pad = new(0.08f, 0.2f, 0.7f, 0.25f);

    /// <summary>The level at <paramref name="t"/> seconds after the start of a note held for <paramref name="held"/> seconds.</summary>
    public float LevelAt(float t, float held)
    {
        if (t < 0f) return 0f;
        float level;
        if (t < held || Release <= 0f) level = HeldLevel(Math.Min(t, held));
        else
        {
            float r = (t - held) / Release;
            level = r >= 1f ? 0f : HeldLevel(held) * (1f - r);
        }
        return level;
    }

    /// <summary>How long a note held for <paramref name="held"/> seconds sounds, release included.</summary>
    public float Span(float held) => held + Math.Max(0f, Release);

    private float HeldLevel(float t)
    {
        if (Attack > 0f && t < Attack) return t / Attack;
        float d = t - Math.Max(0f, Attack);
        if (Decay > 0f && d < Decay) return 1f + (Sustain - 1f) * (d / Decay);
        return Sustain;
    }
}
