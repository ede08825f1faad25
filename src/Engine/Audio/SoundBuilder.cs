namespace Engine;

/// <summary>
/// A small synthesiser: tones, frequency sweeps and noise bursts mixed at given times into one buffer, which
/// <see cref="Build"/> turns into an <see cref="AudioClip"/>. Noise comes from a generator of its own, so making
/// sounds never disturbs the game's random sequence. With <see cref="WrapAround"/> set, sound that runs past the end
/// continues at the start, for seamless music loops. <see cref="Build"/> hands the buffer to the clip (a music loop's
/// is megabytes), so a builder makes one clip.
/// </summary>
public sealed class SoundBuilder
{
    /// <summary>The sample rate the app's sounds are made at.</summary>
    public const int DefaultSampleRate = 22050;

    private float[]? buffer;
    private readonly SeededRandom noise;

    /// <summary>Makes an empty buffer of <paramref name="seconds"/>.</summary>
    public SoundBuilder(float seconds, int sampleRate = DefaultSampleRate, int noiseSeed = 1)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (!(seconds > 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), "A sound must last longer than 0 seconds.");
        SampleRate = sampleRate;
        buffer = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
        noise = new SeededRandom(noiseSeed);
    }

    public int SampleRate { get; }

    /// <summary>The buffer's length in seconds.</summary>
    public float Length => Buffer.Length / (float)SampleRate;

    private float[] Buffer => buffer ?? throw new InvalidOperationException("The clip is built: a builder makes one clip.");

    /// <summary>Sound past the end continues at the start instead of being cut.</summary>
    public bool WrapAround { get; set; }

    /// <summary>Adds a tone of <paramref name="frequency"/> Hz held for <paramref name="duration"/> seconds from <paramref name="at"/>.</summary>
    public SoundBuilder Tone(float at, float duration, float frequency, Waveform wave = Waveform.Sine, float volume = 0.5f, Envelope? envelope = null) =>
        Chirp(at, duration, frequency, frequency, wave, volume, envelope);

    /// <summary>Adds a tone whose pitch slides from <paramref name="fromHz"/> to <paramref name="toHz"/> (exponentially) over its duration.</summary>
    public SoundBuilder Chirp(float at, float duration, float fromHz, float toHz, Waveform wave = Waveform.Sine, float volume = 0.5f, Envelope? envelope = null)
    {
        var env = envelope ?? Envelope.Flat;
        if (!(duration > 0f) || !(fromHz > 0f) || !(toHz > 0f)) return this;
        int start = (int)MathF.Round(at * SampleRate);
        int count = (int)MathF.Ceiling(env.Span(duration) * SampleRate);
        double phase = 0;
        double ratio = toHz / (double)fromHz;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            double f = fromHz * Math.Pow(ratio, Math.Min(1.0, t / duration));
            phase += f / SampleRate;
            phase -= Math.Floor(phase);
            Mix(start + i, Shape(wave, phase) * volume * env.LevelAt(t, duration));
        }
        return this;
    }

    /// <summary>
    /// Adds a burst of noise; <paramref name="brightness"/> from 0 (dull rumble) to 1 (hiss) sets how much of the
    /// high end passes.
    /// </summary>
    public SoundBuilder Noise(float at, float duration, float volume = 0.4f, Envelope? envelope = null, float brightness = 1f)
    {
        var env = envelope ?? Envelope.Flat;
        if (!(duration > 0f)) return this;
        int start = (int)MathF.Round(at * SampleRate);
        int count = (int)MathF.Ceiling(env.Span(duration) * SampleRate);
        float a = Math.Clamp(brightness, 0.01f, 1f);
        float low = 0f;
        for (int i = 0; i < count; i++)
        {
            float white = noise.Range(-1f, 1f);
            low += a * (white - low);
            Mix(start + i, low * volume * env.LevelAt(i / (float)SampleRate, duration));
        }
        return this;
    }

    /// <summary>Adds a note by name ("A4", "C#5", "Bb3"), see <see cref="Synth.NoteFrequency"/>.</summary>
    public SoundBuilder Note(float at, float duration, string note, Waveform wave = Waveform.Sine, float volume = 0.5f, Envelope? envelope = null) =>
        Tone(at, duration, Synth.NoteFrequency(note), wave, volume, envelope);

    /// <summary>
    /// Makes the clip, which takes the buffer: the builder adds nothing more. A mix louder than full scale is scaled
    /// down to fit, so overlapping parts never clip.
    /// </summary>
    public AudioClip Build(string name)
    {
        var samples = Buffer;
        buffer = null;
        float peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        if (peak > 0.95f)
        {
            float k = 0.95f / peak;
            for (int i = 0; i < samples.Length; i++) samples[i] *= k;
        }
        return new AudioClip(name, samples, SampleRate);
    }

    private void Mix(int index, float value)
    {
        var samples = Buffer;
        if (index < 0) return;
        if (index >= samples.Length)
        {
            if (!WrapAround) return;
            index %= samples.Length;
        }
        samples[index] += value;
    }

    private static float Shape(Waveform wave, double phase) => wave switch
    {
        Waveform.Square => phase < 0.5 ? 1f : -1f,
        Waveform.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
        Waveform.Saw => (float)(2 * phase - 1),
        _ => MathF.Sin((float)(phase * 2 * Math.PI)),
    };
}
