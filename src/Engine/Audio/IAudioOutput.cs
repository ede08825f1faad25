namespace Engine;

/// <summary>
/// Where sound goes: the host's audio device, or the headless output that plays nothing but records what would
/// sound. Used from the main thread only.
/// </summary>
public interface IAudioOutput
{
    /// <summary>True when sound reaches a real device.</summary>
    bool HasDevice { get; }

    /// <summary>
    /// Plays <paramref name="clip"/> once at <paramref name="volume"/> (0 to 1), over anything already sounding,
    /// including earlier plays of the same clip.
    /// </summary>
    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>Opens a voice: one clip at a time that can be started, paused, resumed, stopped and looped.</summary>
    IAudioVoice CreateVoice();

    /// <summary>Called once per frame by the host: refills streamed voices and forgets finished sounds.</summary>
    void Update();
}

/// <summary>One voice of an <see cref="IAudioOutput"/>: plays one clip, streamed, with a position.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Plays <paramref name="clip"/> from <paramref name="fromSeconds"/>, replacing whatever the voice played.</summary>
    void Start(AudioClip clip, float fromSeconds, bool loop);

    /// <summary>Holds the position; nothing sounds until <see cref="Resume"/>.</summary>
    void Pause();

    /// <summary>Plays on from where <see cref="Pause"/> held it.</summary>
    void Resume();

    /// <summary>Stops and forgets the position.</summary>
    void Stop();

    /// <summary>Volume from 0 to 1, applied at once.</summary>
    float Volume { get; set; }

    /// <summary>Whether the clip starts over when it reaches its end.</summary>
    bool Loop { get; set; }

    /// <summary>True while the clip sounds (started, not paused, not stopped and not run out).</summary>
    bool IsPlaying { get; }

    /// <summary>True while paused.</summary>
    bool IsPaused { get; }

    /// <summary>The playing position in seconds within the clip.</summary>
    float Position { get; }
}
