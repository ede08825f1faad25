namespace Engine;

/// <summary>
/// Plays sound on its object: one clip of its own (<see cref="Play"/>, <see cref="Pause"/>, <see cref="Stop"/>,
/// looping for music) and any number of overlapping one-shot effects (<see cref="PlayOneShot"/>). Volume and mute
/// apply to both. The source's own clip stops when the component is disabled or its object deactivated.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? clip;
    private IAudioVoice? voice;
    private bool loop;
    private float volume = 1f;
    private bool mute;

    /// <summary>The source's own clip. Changing it stops what the source was playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            voice?.Stop();
            clip = value;
        }
    }

    /// <summary>Whether the own clip starts over at its end.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (voice is not null) voice.Loop = value;
        }
    }

    /// <summary>Volume from 0 to 1 of the own clip and of one-shots.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>A muted source keeps playing (its position goes on) but is not heard, and its one-shots are dropped.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolume();
        }
    }

    /// <summary>True while the own clip sounds.</summary>
    public bool IsPlaying => voice?.IsPlaying == true;

    /// <summary>True while the own clip is paused.</summary>
    public bool IsPaused => voice?.IsPaused == true;

    /// <summary>The own clip's position in seconds.</summary>
    public float Time => voice?.Position ?? 0f;

    /// <summary>
    /// Plays the own clip: on from the position where <see cref="Pause"/> held it, otherwise from its start
    /// (also when it is already playing). Nothing without a clip.
    /// </summary>
    public void Play()
    {
        if (clip is null || !CanSound(nameof(Play))) return;
        var v = EnsureVoice();
        if (v is null) return;
        if (v.IsPaused)
        {
            v.Loop = loop;
            v.Resume();
            return;
        }
        v.Volume = EffectiveVolume;
        v.Start(clip, 0f, loop);
    }

    /// <summary>Holds the own clip at its position; <see cref="Play"/> or <see cref="UnPause"/> goes on from there.</summary>
    public void Pause() => voice?.Pause();

    /// <summary>Goes on after <see cref="Pause"/>; nothing when not paused.</summary>
    public void UnPause() => voice?.Resume();

    /// <summary>Stops the own clip; the next <see cref="Play"/> starts from the beginning.</summary>
    public void Stop() => voice?.Stop();

    /// <summary>
    /// Plays <paramref name="effect"/> once, over whatever this source and others are playing (two one-shots in one
    /// frame both sound). Nothing for none or while muted.
    /// </summary>
    public void PlayOneShot(AudioClip? effect, float volumeScale = 1f)
    {
        if (effect is null || mute || !CanSound(nameof(PlayOneShot))) return;
        var output = Host.Current?.Audio;
        if (output is null) return;
        float v = volume * Math.Clamp(volumeScale, 0f, 1f);
        if (v <= 0f) return;
        output.PlayOneShot(effect, v);
    }

    private float EffectiveVolume => mute ? 0f : volume;

    private void ApplyVolume()
    {
        if (voice is not null) voice.Volume = EffectiveVolume;
    }

    private bool CanSound(string what)
    {
        if (destroyed) return false;
        if (Enabled && GameObject.ActiveInHierarchy) return true;
        Log.Warning($"{what} on the disabled audio source of '{GameObject.Name}' was ignored.");
        return false;
    }

    private IAudioVoice? EnsureVoice()
    {
        if (voice is not null) return voice;
        var output = Host.Current?.Audio;
        if (output is null) return null;
        voice = output.CreateVoice();
        voice.Volume = EffectiveVolume;
        voice.Loop = loop;
        return voice;
    }

    protected internal override void OnDisable() => voice?.Stop();

    protected internal override void OnDestroy()
    {
        voice?.Dispose();
        voice = null;
    }

    protected internal override void OnCopied(Component original)
    {
        // A copy plays on a voice of its own.
        voice = null;
    }
}
