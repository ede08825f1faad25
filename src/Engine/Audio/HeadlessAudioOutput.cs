namespace Engine;

/// <summary>
/// An output that makes no sound but keeps track of what would sound: every play in order, the one-shots still
/// sounding, and each voice's state and position, which follow the host's unscaled game time. The headless host
/// uses it, and the window host falls back to it when there is no audio device. Tests read it.
/// </summary>
public sealed class HeadlessAudioOutput : IAudioOutput
{
    /// <summary>How many plays the history keeps (the oldest are dropped first).</summary>
    public const int HistoryLimit = 4096;

    private readonly Func<float> now;
    private readonly Func<int> frame;
    private readonly List<AudioPlay> played = new();
    private readonly List<AudioPlay> sounding = new();
    private readonly List<HeadlessVoice> voices = new();

    /// <summary>Makes an output whose time is the running host's unscaled game time.</summary>
    public HeadlessAudioOutput()
        : this(static () => Host.Current?.Time.UnscaledTime ?? 0f, static () => Host.Current?.Time.FrameCount ?? 0)
    {
    }

    /// <summary>Makes an output reading time (seconds) and frame number from the given sources.</summary>
    public HeadlessAudioOutput(Func<float> now, Func<int> frame)
    {
        this.now = now;
        this.frame = frame;
    }

    public bool HasDevice => false;

    /// <summary>Every play (one-shots and voice starts) in the order they began, up to <see cref="HistoryLimit"/>.</summary>
    public IReadOnlyList<AudioPlay> Played => played;

    /// <summary>The one-shots that still sound now.</summary>
    public IReadOnlyList<AudioPlay> Sounding
    {
        get
        {
            Forget();
            return sounding.ToArray();
        }
    }

    /// <summary>The voices opened and not yet disposed.</summary>
    public IReadOnlyList<IAudioVoice> Voices => voices;

    /// <summary>The plays of the clip named <paramref name="clip"/>.</summary>
    public IEnumerable<AudioPlay> PlaysOf(string clip) => played.Where(p => p.Clip == clip);

    /// <summary>Forgets the history (voices stay).</summary>
    public void ClearHistory()
    {
        played.Clear();
        sounding.Clear();
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var p = new AudioPlay(clip.Name, Math.Clamp(volume, 0f, 1f), frame(), now(), clip.Length, OneShot: true);
        Record(p);
        sounding.Add(p);
    }

    public IAudioVoice CreateVoice()
    {
        var v = new HeadlessVoice(this);
        voices.Add(v);
        return v;
    }

    public void Update() => Forget();

    private void Forget()
    {
        float t = now();
        sounding.RemoveAll(p => !p.SoundsAt(t));
    }

    private void Record(AudioPlay p)
    {
        if (played.Count >= HistoryLimit) played.RemoveRange(0, played.Count - HistoryLimit + 1);
        played.Add(p);
    }

    private sealed class HeadlessVoice(HeadlessAudioOutput owner) : IAudioVoice
    {
        private AudioClip? clip;
        private float basePosition;
        private float resumedAt;
        private bool running;
        private bool paused;

        public float Volume { get; set; } = 1f;

        public bool Loop { get; set; }

        public bool IsPaused => paused;

        public bool IsPlaying => running && !paused && !RanOut();

        public float Position
        {
            get
            {
                if (clip is null || !running) return 0f;
                float p = paused ? basePosition : basePosition + (owner.now() - resumedAt);
                float len = clip.Length;
                if (len <= 0f) return 0f;
                if (Loop) return p % len;
                return Math.Min(p, len);
            }
        }

        public void Start(AudioClip clip, float fromSeconds, bool loop)
        {
            ArgumentNullException.ThrowIfNull(clip);
            this.clip = clip;
            Loop = loop;
            basePosition = Math.Clamp(fromSeconds, 0f, clip.Length);
            resumedAt = owner.now();
            running = true;
            paused = false;
            owner.Record(new AudioPlay(clip.Name, Volume, owner.frame(), resumedAt, clip.Length, OneShot: false));
        }

        public void Pause()
        {
            if (!running || paused) return;
            basePosition = Position;
            paused = true;
        }

        public void Resume()
        {
            if (!running || !paused) return;
            resumedAt = owner.now();
            paused = false;
        }

        public void Stop()
        {
            running = false;
            paused = false;
            basePosition = 0f;
        }

        private bool RanOut() => clip is not null && !Loop && basePosition + (owner.now() - resumedAt) >= clip.Length;

        public void Dispose()
        {
            Stop();
            owner.voices.Remove(this);
        }
    }
}
