using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Sound through the audio device. One-shots play from a small pool of aliases of each clip's sound, so repeats of
/// one clip overlap instead of restarting each other; voices stream their clip, refilled every frame.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>The most copies of one clip that sound at once; a further play restarts the oldest.</summary>
    public const int MaxOverlap = 8;

    private readonly Dictionary<AudioClip, SoundPool> pools = new(ReferenceEqualityComparer.Instance);
    private readonly List<StreamVoice> voices = new();

    private RaylibAudioOutput()
    {
    }

    public bool HasDevice => true;

    /// <summary>Opens the default audio device; none when there is no device.</summary>
    public static RaylibAudioOutput? TryOpen()
    {
        SoundLibraryMessages.Install();
        try
        {
            Raylib_cs.Raylib.InitAudioDevice();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        if (!Raylib_cs.Raylib.IsAudioDeviceReady()) return null;
        Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(StreamVoice.BufferFrames);
        return new RaylibAudioOutput();
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.Frames == 0) return;
        if (!pools.TryGetValue(clip, out var pool))
        {
            pool = new SoundPool(clip);
            pools[clip] = pool;
        }
        pool.Play(Math.Clamp(volume, 0f, 1f));
    }

    public IAudioVoice CreateVoice()
    {
        var v = new StreamVoice(this);
        voices.Add(v);
        return v;
    }

    internal void Forget(StreamVoice voice) => voices.Remove(voice);

    /// <summary>How many sounds (the clip's own and its aliases) <paramref name="clip"/> has.</summary>
    internal int PoolSize(AudioClip clip) => pools.TryGetValue(clip, out var p) ? p.Size : 0;

    /// <summary>
    /// Which sound of a pool plays the next one-shot: the first that is not playing; when all are, a new alias
    /// (index = count) while the pool is below <paramref name="max"/>; otherwise the one started longest ago.
    /// </summary>
    internal static int PickSlot(ReadOnlySpan<bool> playing, ReadOnlySpan<long> started, int max)
    {
        for (int i = 0; i < playing.Length; i++)
            if (!playing[i]) return i;
        if (playing.Length < max) return playing.Length;
        int oldest = 0;
        for (int i = 1; i < started.Length; i++)
            if (started[i] < started[oldest]) oldest = i;
        return oldest;
    }

    public void Update()
    {
        foreach (var v in voices) v.Refill();
    }

    public void Dispose()
    {
        foreach (var v in voices.ToArray()) v.Dispose();
        foreach (var p in pools.Values) p.Dispose();
        pools.Clear();
        Raylib_cs.Raylib.CloseAudioDevice();
    }

    /// <summary>One clip's sound and its aliases.</summary>
    private sealed class SoundPool : IDisposable
    {
        private readonly List<(Sound Sound, long Started)> sounds = new();
        private long plays;

        public unsafe SoundPool(AudioClip clip)
        {
            // The device keeps a copy of its own, made from the clip's samples where they are.
            var samples = clip.Samples;
            fixed (float* p = samples)
            {
                var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 32, Channels = 1, Data = p };
                sounds.Add((Raylib_cs.Raylib.LoadSoundFromWave(wave), 0));
            }
        }

        public int Size => sounds.Count;

        public void Play(float volume)
        {
            Span<bool> playing = stackalloc bool[sounds.Count];
            Span<long> started = stackalloc long[sounds.Count];
            for (int i = 0; i < sounds.Count; i++)
            {
                playing[i] = Raylib_cs.Raylib.IsSoundPlaying(sounds[i].Sound);
                started[i] = sounds[i].Started;
            }
            int pick = PickSlot(playing, started, MaxOverlap);
            if (pick == sounds.Count) sounds.Add((Raylib_cs.Raylib.LoadSoundAlias(sounds[0].Sound), 0));
            var s = sounds[pick].Sound;
            sounds[pick] = (s, ++plays);
            Raylib_cs.Raylib.SetSoundVolume(s, volume);
            Raylib_cs.Raylib.PlaySound(s);
        }

        public void Dispose()
        {
            for (int i = sounds.Count - 1; i >= 1; i--) Raylib_cs.Raylib.UnloadSoundAlias(sounds[i].Sound);
            if (sounds.Count > 0) Raylib_cs.Raylib.UnloadSound(sounds[0].Sound);
            sounds.Clear();
        }
    }
}
