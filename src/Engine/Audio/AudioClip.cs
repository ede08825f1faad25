namespace Engine;

/// <summary>
/// A sound: mono samples from -1 to 1 at a fixed sample rate, made once (the app synthesises its clips in code)
/// and shared by every source that plays it.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    /// <summary>Makes a clip from <paramref name="samples"/>, which the clip keeps (the caller must not change them).</summary>
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive.");
        Name = name ?? "";
        this.samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>The clip's name (the resource name it was registered under, without folder).</summary>
    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>The number of samples.</summary>
    public int Frames => samples.Length;

    /// <summary>The duration in seconds.</summary>
    public float Length => samples.Length / (float)SampleRate;

    /// <summary>The samples, from -1 to 1.</summary>
    public ReadOnlySpan<float> Samples => samples;

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
