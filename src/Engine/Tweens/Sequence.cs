namespace Engine;

/// <summary>
/// A timeline of tweens, intervals and callbacks. Tweens are appended one after another, joined to run beside the
/// one added last, or inserted at a time; callbacks run when the timeline reaches their time. The timeline itself
/// runs at an even pace: an ease set on the sequence becomes the ease of every tween in it that sets none of its
/// own, so a callback inserted at a time runs exactly then. A sequence is built before it first plays; tweens
/// added to it play only as part of it. Killing a sequence ends its tweens too (their kill callbacks run before
/// the sequence's), and callbacks whose time has not come never run.
/// </summary>
public sealed class Sequence : Tween
{
    private struct Step
    {
        public float Start;
        /// <summary>Where a tween's last loop ends: the same sum as the timeline's length, so the end reaches it exactly.</summary>
        public float End;
        public Tween? Child;
        public Action? Callback;
        public bool Fired;
    }

    private readonly List<Step> steps = new(8);
    private float lastAddedStart;
    private int currentLoop;
    private float cursor = float.NaN;

    internal Sequence(TweenManager manager) : base(manager, 0f) { }

    /// <summary>Adds <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        float at = duration;
        if (AddChild(at, tween, prepend: false)) lastAddedStart = at;
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> to start with the tween added last (at time 0 when there is none).</summary>
    public Sequence Join(Tween tween)
    {
        AddChild(lastAddedStart, tween, prepend: false);
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> to start at <paramref name="time"/> seconds into the timeline.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        time = Math.Max(0f, time);
        if (AddChild(time, tween, prepend: false)) lastAddedStart = time;
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at the start, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!CanAdd(tween)) return this;
        PlayOnceIfEndless(tween);
        Shift(tween.delay + tween.TotalDuration);
        AddChild(0f, tween, prepend: true);
        lastAddedStart = 0f;
        return this;
    }

    /// <summary>Makes the timeline <paramref name="seconds"/> longer at its end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (CanBuild(nameof(AppendInterval)) && seconds > 0f) duration += seconds;
        return this;
    }

    /// <summary>Moves everything later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (CanBuild(nameof(PrependInterval)) && seconds > 0f) Shift(seconds);
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    /// <summary>Runs <paramref name="callback"/> at the very start of the timeline.</summary>
    public Sequence PrependCallback(Action callback)
    {
        if (callback is null || !CanBuild(nameof(PrependCallback))) return this;
        steps.Insert(0, new Step { Start = 0f, Callback = callback });
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the timeline reaches <paramref name="time"/> seconds.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        if (callback is null || !CanBuild(nameof(InsertCallback))) return this;
        time = Math.Max(0f, time);
        AddStep(new Step { Start = time, Callback = callback });
        if (time > duration) duration = time;
        return this;
    }

    private bool CanBuild(string what)
    {
        if (alive && !started && parent is null) return true;
        Log.Warning($"Sequence.{what} ignored: the sequence has started, ended or belongs to another sequence.");
        return false;
    }

    private bool CanAdd(Tween tween)
    {
        if (!CanBuild("adding a tween")) return false;
        if (tween is null) return false;
        for (Tween? t = this; t is not null; t = t.parent)
            if (ReferenceEquals(t, tween))
            {
                Log.Error("A sequence cannot hold itself.");
                return false;
            }
        if (!tween.alive || tween.started || tween.parent is not null)
        {
            Log.Error("Only a tween that has not started and belongs to no sequence can be added to a sequence.");
            return false;
        }
        return true;
    }

    private bool AddChild(float at, Tween tween, bool prepend)
    {
        if (!prepend && !CanAdd(tween)) return false;
        PlayOnceIfEndless(tween);
        float start = at + tween.delay;
        tween.delay = 0f;
        tween.delayElapsed = 0f;
        tween.parent = this;
        tween.paused = false;
        float endTime = start + tween.TotalDuration;
        var step = new Step { Start = start, End = endTime, Child = tween };
        if (prepend) steps.Insert(0, step);
        else AddStep(step);
        if (endTime > duration) duration = endTime;
        return true;
    }

    private static void PlayOnceIfEndless(Tween tween)
    {
        if (tween.loops >= 0) return;
        Log.Warning("Endless loops inside a sequence play once.");
        tween.loops = 1;
    }

    /// <summary>Keeps steps ordered by start time; steps with equal times stay in the order they were added.</summary>
    private void AddStep(Step step)
    {
        int i = steps.Count;
        while (i > 0 && steps[i - 1].Start > step.Start) i--;
        steps.Insert(i, step);
    }

    private void Shift(float seconds)
    {
        for (int i = 0; i < steps.Count; i++)
        {
            var s = steps[i];
            s.Start += seconds;
            s.End += seconds;
            steps[i] = s;
        }
        duration += seconds;
        lastAddedStart += seconds;
    }

    private protected override void Startup()
    {
        currentLoop = 0;
        cursor = float.NaN;
    }

    private protected override void Render(float prev, float t, bool first)
    {
        SplitTime(t, out int loop, out float local);
        while (currentLoop < loop)
        {
            Drive(currentLoop, duration, true);
            if (!alive) return;
            currentLoop++;
            if (loopType != LoopType.Yoyo)
            {
                Rewind();
                if (!alive) return;
            }
        }
        while (currentLoop > loop)
        {
            // Played backwards past a loop start (only inside a sequence that plays backwards).
            Drive(currentLoop, 0f, false);
            if (!alive) return;
            currentLoop--;
            if (loopType != LoopType.Yoyo)
            {
                Drive(currentLoop, duration, false);
                if (!alive) return;
            }
        }
        Drive(loop, local, true);
    }

    /// <summary>
    /// Moves the timeline to <paramref name="local"/> seconds of loop <paramref name="loop"/>: forwards, the tweens and
    /// callbacks it reaches run in time order; backwards, the started tweens go back in reverse order.
    /// </summary>
    private void Drive(int loop, float local, bool runCallbacks)
    {
        float s = loopType == LoopType.Yoyo && (loop & 1) == 1 ? duration - local : local;
        bool forward = float.IsNaN(cursor) || s >= cursor;
        cursor = s;
        if (forward)
        {
            // A callback runs once every tween reaches its time, so a long step keeps the order of a frame-by-frame play.
            int next = 0;
            while (true)
            {
                int due = -1;
                for (int i = next; i < steps.Count; i++)
                {
                    var st = steps[i];
                    if (st.Start > s) break;
                    if (st.Child is null && !st.Fired)
                    {
                        due = i;
                        break;
                    }
                }
                float to = due >= 0 ? steps[due].Start : s;
                int limit = due >= 0 ? due : steps.Count;
                for (int i = 0; i < limit; i++)
                {
                    var st = steps[i];
                    if (st.Start > to) break;
                    if (st.Child is not { alive: true } child) continue;
                    // Measured from the end, not as time minus start: with round-off that falls short of the length
                    // and the tween would never complete.
                    child.RenderAt(to >= st.End ? child.TotalDuration : to - st.Start);
                    if (!alive) return;
                }
                if (due < 0) break;
                var step = steps[due];
                step.Fired = true;
                steps[due] = step;
                if (runCallbacks) Fire(step.Callback);
                if (!alive) return;
                next = due + 1;
            }
        }
        else
        {
            for (int i = steps.Count - 1; i >= 0; i--)
            {
                var step = steps[i];
                if (step.Child is { } child)
                {
                    if (!child.alive || !child.started) continue;
                    child.RenderAt(Math.Clamp(s - step.Start, 0f, child.TotalDuration));
                }
                else if (step.Fired && s <= step.Start)
                {
                    step.Fired = false;
                    steps[i] = step;
                }
                if (!alive) return;
            }
        }
    }

    /// <summary>Puts every started tween back at its start, last first, and re-arms the callbacks.</summary>
    private void Rewind()
    {
        for (int i = steps.Count - 1; i >= 0; i--)
        {
            var step = steps[i];
            if (step.Child is { } child)
            {
                if (child.alive && child.started) child.RenderAt(0f);
            }
            else
            {
                step.Fired = false;
                steps[i] = step;
            }
            if (!alive) return;
        }
        cursor = 0f;
    }

    private protected override void EndChildren()
    {
        for (int i = 0; i < steps.Count; i++)
        {
            var child = steps[i].Child;
            if (child is not null && child.alive) child.Finish(false);
        }
    }
}
