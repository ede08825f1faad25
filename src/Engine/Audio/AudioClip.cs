using System.Runtime.ExceptionServices;

namespace Engine;

/// <summary>
/// A sound: mono samples from -1 to 1 at a fixed sample rate, made once (the app synthesises its clips in code)
/// and shared by every source that plays it. A clip made with <see cref="InBackground"/> is synthesised on a worker
/// thread; the first read of its samples, length or rate waits for them.
/// </summary>
public sealed class AudioClip
{
    private readonly float[]? samples;
    private readonly int sampleRate;
    private readonly Task<AudioClip>? making;

    /// <summary>Makes a clip from <paramref name="samples"/>, which the clip keeps (the caller must not change them).</summary>
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive.");
        Name = name ?? "";
        this.samples = samples;
        this.sampleRate = sampleRate;
    }

    private AudioClip(string name, Func<AudioClip> make)
    {
        Name = name ?? "";
        making = Task.Run(make);
    }

    /// <summary>
    /// A clip named <paramref name="name"/> whose samples <paramref name="make"/> synthesises on a worker thread,
    /// starting now, so that making many clips costs the caller nothing. <paramref name="make"/> must touch nothing
    /// shared. When it fails, reading the clip throws its exception.
    /// </summary>
    public static AudioClip InBackground(string name, Func<AudioClip> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        return new AudioClip(name, make);
    }

    /// <summary>The clip's name (the resource name it was registered under, without folder).</summary>
    public string Name { get; }

    /// <summary>True once the samples exist (a clip made in the background may still be synthesising).</summary>
    public bool IsMade => making is null || making.IsCompleted;

    /// <summary>Samples per second.</summary>
    public int SampleRate => making is null ? sampleRate : Made.SampleRate;

    /// <summary>The number of samples.</summary>
    public int Frames => Samples.Length;

    /// <summary>The duration in seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <summary>The samples, from -1 to 1.</summary>
    public ReadOnlySpan<float> Samples => making is null ? samples : Made.Samples;

    /// <summary>The clip the background work made, waited for.</summary>
    private AudioClip Made
    {
        get
        {
            try
            {
                return making!.GetAwaiter().GetResult();
            }
            catch (Exception e)
            {
                ExceptionDispatchInfo.Capture(e).Throw();
                throw;
            }
        }
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
