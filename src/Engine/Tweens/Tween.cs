namespace Engine;

/// <summary>
/// Something that plays over time in the tween phase of each frame: a <see cref="PropertyTween"/> that animates one
/// property of one target, or a <see cref="Sequence"/> of them. A tween plays on its own from the frame after it
/// was made; it ends when it completes its last loop or is killed, and an ended tween never plays again.
/// </summary>
/// <remarks>
/// Callbacks: the start callback runs once, when the tween first plays after its delay; the update callback after
/// every change; the loop callback at the end of every loop; the completion callback only when the tween reaches
/// its end normally (for a tween inside a sequence, each time the sequence plays it to its end); the kill callback
/// whenever the tween ends, after a normal end too, when it is killed and when its target is destroyed. A tween
/// inside a sequence is played by it: its kill callback runs once, the first time the sequence plays it to its end,
/// or when the sequence ends before that. A callback that throws kills its tween and is reported as the host's error
/// policy says (logged, or the run fails).
/// </remarks>
public abstract class Tween
{
    internal readonly TweenManager manager;
    internal Sequence? parent;
    internal bool alive = true;
    internal bool paused;
    internal bool started;
    internal bool completeFired;
    internal bool killFired;
    internal int createdFrame;
    internal object? target;

    internal float delay;
    internal float delayElapsed;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal float overshoot = Easing.DefaultOvershoot;
    internal Func<float, float>? customEase;
    internal bool relative;
    internal bool unscaled;

    internal float duration;
    internal float elapsed;
    internal float lastTime = float.NaN;

    internal Action? onStarted;
    internal Action? onUpdated;
    internal Action? onLoopCompleted;
    internal Action? onCompleted;
    internal Action? onKilled;

    private protected Tween(TweenManager manager, float duration)
    {
        this.manager = manager;
        this.duration = duration > 0f && float.IsFinite(duration) ? duration : 0f;
        manager.Add(this);
    }

    /// <summary>True until the tween has ended (completed, killed, or its target destroyed).</summary>
    public bool IsActive => alive;

    /// <summary>True while the tween is active and neither it nor the sequence holding it is paused.</summary>
    public bool IsPlaying => alive && !Root.paused;

    /// <summary>True when the tween belongs to a sequence, which then drives it.</summary>
    public bool IsNested => parent is not null;

    /// <summary>The length of one loop in seconds (for a sequence, the length of its timeline).</summary>
    public float Duration => duration;

    /// <summary>The wait before the tween first plays, in seconds.</summary>
    public float Delay => delay;

    /// <summary>How many times the tween plays; -1 for endless.</summary>
    public int Loops => loops;

    /// <summary>The time played so far in seconds, all loops together, the delay not counted.</summary>
    public float Elapsed => float.IsNaN(lastTime) ? 0f : lastTime;

    /// <summary>How many loops have been played to their end.</summary>
    public int CompletedLoops => float.IsNaN(lastTime) ? 0 : LoopsDone(lastTime);

    /// <summary>The object the tween is bound to, or none.</summary>
    public object? Target => target;

    /// <summary>Delay not counted: the time all loops take, or infinity for endless loops.</summary>
    public float TotalDuration
    {
        get
        {
            int n = EffectiveLoops;
            return n < 0 ? float.PositiveInfinity : duration * n;
        }
    }

    internal int EffectiveLoops => loops < 0 && duration <= 0f ? 1 : loops;

    internal Tween Root
    {
        get
        {
            Tween t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    /// <summary>Holds the tween where it is until <see cref="Play"/>; a tween inside a sequence follows its sequence.</summary>
    public void Pause()
    {
        if (!alive) return;
        if (parent is not null)
        {
            Log.Warning("A tween inside a sequence cannot be paused on its own; pause the sequence.");
            return;
        }
        paused = true;
    }

    /// <summary>Resumes a paused tween.</summary>
    public void Play()
    {
        if (!alive) return;
        if (parent is not null)
        {
            Log.Warning("A tween inside a sequence cannot be played on its own; play the sequence.");
            return;
        }
        paused = false;
    }

    /// <summary>
    /// Ends the tween now. Without <paramref name="complete"/> its target stays where it is, the kill callback runs
    /// and the completion callback does not; with it the tween first jumps to its end (the end of the current loop
    /// for endless loops), running what it passes, and the completion callback runs before the kill callback.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!alive) return;
        if (complete)
        {
            GoToEnd();
            if (!alive) return;
        }
        Finish(complete);
    }

    /// <summary>Jumps to the end and ends the tween, as <see cref="Kill(bool)"/> with completion.</summary>
    public void Complete() => Kill(true);

    private void GoToEnd()
    {
        if (!alive) return;
        delayElapsed = delay;
        if (EffectiveLoops < 0)
        {
            // Endless loops end with the loop under way.
            float played = float.IsNaN(lastTime) ? 0f : lastTime;
            loops = duration <= 0f ? 1 : LoopsDone(played) + 1;
        }
        float end = TotalDuration;
        if (parent is null) elapsed = end;
        RenderAt(end);
    }

    /// <summary>Number of loops finished by play time <paramref name="t"/>.</summary>
    internal int LoopsDone(float t)
    {
        int n = EffectiveLoops;
        if (duration <= 0f) return t >= 0f ? Math.Max(n, 1) : 0;
        if (n >= 0 && t >= duration * n) return n;
        int done = (int)(t / duration);
        return n >= 0 && done > n ? n : Math.Max(done, 0);
    }

    /// <summary>Splits play time <paramref name="t"/> into a loop index and the time within that loop.</summary>
    internal void SplitTime(float t, out int loop, out float local)
    {
        int n = EffectiveLoops;
        if (duration <= 0f)
        {
            loop = Math.Max(n, 1) - 1;
            local = 0f;
            return;
        }
        if (n >= 0 && t >= duration * n)
        {
            loop = n - 1;
            local = duration;
            return;
        }
        loop = (int)(t / duration);
        local = t - loop * duration;
        if (local < 0f)
        {
            loop--;
            local += duration;
        }
        if (loop < 0)
        {
            loop = 0;
            local = 0f;
        }
        if (local > duration) local = duration;
    }

    /// <summary>One frame of a tween that belongs to no sequence.</summary>
    internal void AdvanceRoot(float deltaTime, float unscaledDeltaTime)
    {
        if (target is EngineObject { destroyed: true })
        {
            Finish(false);
            return;
        }
        float d = unscaled ? unscaledDeltaTime : deltaTime;
        if (delayElapsed < delay)
        {
            delayElapsed += d;
            if (delayElapsed < delay) return;
            d = delayElapsed - delay;
        }
        elapsed += d;
        float total = TotalDuration;
        float t = elapsed >= total ? total : elapsed;
        RenderAt(t);
        if (alive && t >= total) Finish(true);
    }

    /// <summary>
    /// Shows the tween at play time <paramref name="t"/> (0 to <see cref="TotalDuration"/>): starts it on first use,
    /// then runs its update, loop and completion callbacks for what the move from the last time passed.
    /// </summary>
    internal void RenderAt(float t)
    {
        if (!alive || t == lastTime) return;
        if (target is EngineObject { destroyed: true })
        {
            Finish(false);
            return;
        }
        bool first = float.IsNaN(lastTime);
        if (!started)
        {
            started = true;
            if (!StartupGuarded()) return;
            Fire(onStarted);
            if (!alive) return;
        }
        float prev = first ? 0f : lastTime;
        lastTime = t;
        if (!RenderGuarded(prev, t, first)) return;
        Fire(onUpdated);
        if (!alive) return;
        if (first || t > prev)
        {
            int before = first ? 0 : LoopsDone(prev);
            int after = LoopsDone(t);
            for (int k = before; k < after; k++)
            {
                Fire(onLoopCompleted);
                if (!alive) return;
            }
            if (EffectiveLoops >= 0 && t >= TotalDuration && !completeFired)
            {
                completeFired = true;
                Fire(onCompleted);
                // A tween inside a sequence has ended once the sequence has played it through.
                if (alive && parent is not null) FireKilled();
            }
        }
        else if (t < TotalDuration) completeFired = false;
    }

    private bool StartupGuarded()
    {
        try
        {
            Startup();
        }
        catch (Exception e) when (e is not HostFaultedException)
        {
            Finish(false);
            Host.Report(e, Describe());
        }
        return alive;
    }

    private bool RenderGuarded(float prev, float t, bool first)
    {
        try
        {
            Render(prev, t, first);
        }
        catch (Exception e) when (e is not HostFaultedException)
        {
            Finish(false);
            Host.Report(e, Describe());
        }
        return alive;
    }

    /// <summary>Reads start values and prepares the first play; runs once, just before the first render.</summary>
    private protected abstract void Startup();

    /// <summary>Applies the state at play time <paramref name="t"/>, coming from <paramref name="prev"/>.</summary>
    private protected abstract void Render(float prev, float t, bool first);

    /// <summary>Ends the tweens this one holds (a sequence's children).</summary>
    private protected virtual void EndChildren() { }

    /// <summary>Ends the tween: completion callback when <paramref name="completed"/>, then the held tweens, then the kill callback.</summary>
    internal void Finish(bool completed)
    {
        if (!alive) return;
        alive = false;
        manager.Unregister(this);
        if (completed && !completeFired)
        {
            completeFired = true;
            Fire(onCompleted);
        }
        EndChildren();
        FireKilled();
    }

    private void FireKilled()
    {
        if (killFired) return;
        killFired = true;
        Fire(onKilled);
    }

    /// <summary>Runs a callback of this tween; one that throws kills the tween and is reported.</summary>
    internal void Fire(Action? callback)
    {
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception e) when (e is not HostFaultedException)
        {
            Finish(false);
            Host.Report(e, "A callback of " + Describe());
        }
    }

    internal string Describe() => target switch
    {
        null => GetType().Name,
        EngineObject { destroyed: true } => $"{GetType().Name} on '(destroyed)'",
        Component c => $"{GetType().Name} on '{Host.PathOf(c.gameObject)}'",
        GameObject go => $"{GetType().Name} on '{Host.PathOf(go)}'",
        _ => $"{GetType().Name} on {target.GetType().Name}",
    };

    /// <summary>The ease this tween plays with: its own, else the nearest sequence's, else the default.</summary>
    internal void ResolveEase(out Ease resolved, out float resolvedOvershoot, out Func<float, float>? resolvedCurve)
    {
        for (Tween? t = this; t is not null; t = t.parent)
        {
            if (t.customEase is not null || t.ease != Ease.Unset)
            {
                resolved = t.ease;
                resolvedOvershoot = t.overshoot;
                resolvedCurve = t.customEase;
                return;
            }
        }
        resolved = Easing.DefaultEase;
        resolvedOvershoot = Easing.DefaultOvershoot;
        resolvedCurve = null;
    }

    /// <summary>True while an option may still change: before the tween first plays.</summary>
    internal bool CanConfigure(string what)
    {
        if (alive && !started && (parent is null || !parent.started)) return true;
        Log.Warning($"{what} ignored: the tween has started or ended.");
        return false;
    }

    /// <summary>True while timing options may still change: before the tween first plays and while it belongs to no sequence.</summary>
    internal bool CanConfigureTiming(string what)
    {
        if (alive && !started && parent is null) return true;
        Log.Warning($"{what} ignored: the tween has started, ended or belongs to a sequence (set it before adding the tween).");
        return false;
    }
}
