namespace Engine;

/// <summary>
/// A skeletal-animation view: named clips played on track 0, each once or looping, with a queue of clips that
/// follow. A queued clip starts its delay after the one before it ends (after the current round of a looping clip;
/// after the queue call on an empty track). The time scale multiplies game time; 0 freezes the view where it is.
/// The view keeps the current clip and its time for whatever draws it.
/// </summary>
public class SkeletalAnimationView : Behaviour
{
    private readonly struct Entry(SkeletalClip clip, bool loop, float delay)
    {
        public readonly SkeletalClip Clip = clip;
        public readonly bool Loop = loop;
        public readonly float Delay = delay;
    }

    private readonly Dictionary<string, SkeletalClip> clips = new(StringComparer.Ordinal);
    private readonly Queue<Entry> queue = new();
    private Entry current;
    private bool hasCurrent;
    private float time;
    private float switchAt;
    private float timeScale = 1f;

    /// <summary>Multiplies game time for this view; 0 freezes it, 1 plays at normal speed.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    /// <summary>The clip playing on track 0, or none.</summary>
    public string? CurrentAnimation => hasCurrent ? current.Clip.Name : null;

    /// <summary>True when the current clip loops.</summary>
    public bool CurrentLoops => hasCurrent && current.Loop;

    /// <summary>Seconds into the current clip's present round (held at its end once a single play is over).</summary>
    public float CurrentTime
    {
        get
        {
            if (!hasCurrent) return 0f;
            float d = current.Clip.Duration;
            if (d <= 0f) return 0f;
            return current.Loop ? time % d : MathF.Min(time, d);
        }
    }

    /// <summary>True when a clip has played once to its end and nothing follows it.</summary>
    public bool IsComplete => hasCurrent && !current.Loop && time >= current.Clip.Duration && queue.Count == 0;

    /// <summary>Clips waiting on track 0.</summary>
    public int QueuedCount => queue.Count;

    /// <summary>Makes a clip known to the view (a later one of the same name replaces it).</summary>
    public SkeletalAnimationView AddClip(string name, float duration)
    {
        clips[name] = new SkeletalClip(name, MathF.Max(0f, duration));
        return this;
    }

    /// <summary>True when the view knows a clip of that name.</summary>
    public bool HasClip(string name) => clips.ContainsKey(name);

    /// <summary>Stops the track and empties its queue.</summary>
    public void ClearTracks()
    {
        hasCurrent = false;
        queue.Clear();
        time = 0f;
    }

    /// <summary>Plays <paramref name="name"/> on track 0 from its start, dropping what was queued.</summary>
    public void Play(string name, bool loop)
    {
        if (!Find(name, out var clip)) return;
        queue.Clear();
        current = new Entry(clip, loop, 0f);
        hasCurrent = true;
        time = 0f;
    }

    /// <summary>Queues <paramref name="name"/> on track 0 to start <paramref name="delay"/> seconds after what comes before it.</summary>
    public void Queue(string name, bool loop, float delay = 0f)
    {
        if (!Find(name, out var clip)) return;
        bool first = queue.Count == 0;
        queue.Enqueue(new Entry(clip, loop, MathF.Max(0f, delay)));
        if (!first) return;
        if (!hasCurrent) time = 0f;
        PlanNextSwitch();
    }

    private bool Find(string name, out SkeletalClip clip)
    {
        if (clips.TryGetValue(name, out clip!)) return true;
        Log.Warning($"Skeletal view '{Name}' has no animation '{name}'.");
        return false;
    }

    /// <summary>When, on the track's clock, the first queued clip takes over.</summary>
    private void PlanNextSwitch()
    {
        if (queue.Count == 0) return;
        float delay = queue.Peek().Delay;
        if (!hasCurrent)
        {
            switchAt = delay;
            return;
        }
        float d = current.Clip.Duration;
        if (!current.Loop || d <= 0f) switchAt = d + delay;
        else switchAt = (MathF.Floor(time / d) + 1f) * d + delay;
    }

    protected internal override void OnUpdate() => Advance(Time.DeltaTime * timeScale);

    /// <summary>Moves the track on by <paramref name="seconds"/> of its own time.</summary>
    public void Advance(float seconds)
    {
        if (seconds <= 0f || (!hasCurrent && queue.Count == 0)) return;
        time += seconds;
        while (queue.Count > 0 && time >= switchAt)
        {
            float over = time - switchAt;
            current = queue.Dequeue();
            hasCurrent = true;
            time = over;
            PlanNextSwitch();
        }
    }
}
