namespace Engine;

/// <summary>
/// Runs every live tween once per frame, in the tween phase (after routines, before the late per-frame hooks),
/// and keeps track of the tweens bound to each target so they can be killed together and stop when it is destroyed.
/// A tween made during a frame first plays in the next frame. Advancing allocates nothing.
/// </summary>
public sealed class TweenManager
{
    private readonly Host host;
    private readonly List<Tween> roots = new(256);
    private readonly Dictionary<object, List<Tween>> byTarget = new(64, ReferenceEqualityComparer.Instance);
    private readonly Stack<List<Tween>> spareLists = new();

    internal TweenManager(Host host) => this.host = host;

    /// <summary>Tweens that are playing or waiting, not counting tweens inside sequences.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in roots)
                if (t.alive && t.parent is null) n++;
            return n;
        }
    }

    /// <summary>True when a live tween (on its own or inside a sequence) is bound to <paramref name="target"/>.</summary>
    public bool IsTweening(object? target)
    {
        if (target is null || !byTarget.TryGetValue(target, out var list)) return false;
        foreach (var t in list)
            if (t.alive) return true;
        return false;
    }

    /// <summary>
    /// Kills every tween bound to <paramref name="target"/>, completing them first when <paramref name="complete"/>;
    /// returns how many were killed. A tween inside a sequence stops there while the sequence plays on.
    /// </summary>
    public int Kill(object? target, bool complete = false)
    {
        if (target is null || !byTarget.TryGetValue(target, out var list) || list.Count == 0) return 0;
        var batch = TakeList();
        batch.AddRange(list);
        int killed = 0;
        foreach (var t in batch)
        {
            if (!t.alive) continue;
            t.Kill(complete);
            killed++;
        }
        GiveBack(batch);
        return killed;
    }

    /// <summary>Kills every tween, completing them first when <paramref name="complete"/>; returns how many were killed.</summary>
    public int KillAll(bool complete = false)
    {
        var batch = TakeList();
        foreach (var t in roots)
            if (t.alive && t.parent is null) batch.Add(t);
        foreach (var t in batch) t.Kill(complete);
        int n = batch.Count;
        GiveBack(batch);
        return n;
    }

    internal void Add(Tween t)
    {
        t.createdFrame = host.Time.FrameCount;
        roots.Add(t);
    }

    internal void Register(Tween t, object target)
    {
        if (!byTarget.TryGetValue(target, out var list))
        {
            list = TakeList();
            byTarget.Add(target, list);
        }
        list.Add(t);
    }

    internal void Unregister(Tween t)
    {
        var target = t.target;
        if (target is null || !byTarget.TryGetValue(target, out var list)) return;
        list.Remove(t);
        if (list.Count == 0)
        {
            byTarget.Remove(target);
            GiveBack(list);
        }
    }

    /// <summary>Moves a tween to another target.</summary>
    internal void Rebind(Tween t, object? target)
    {
        if (ReferenceEquals(t.target, target)) return;
        Unregister(t);
        t.target = target;
        if (target is not null && t.alive) Register(t, target);
    }

    internal void Advance(float deltaTime, float unscaledDeltaTime)
    {
        int frame = host.Time.FrameCount;
        int n = roots.Count;
        for (int i = 0; i < n; i++)
        {
            var t = roots[i];
            if (t.alive && !t.paused && t.parent is null && t.createdFrame != frame)
                t.AdvanceRoot(deltaTime, unscaledDeltaTime);
        }
        Compact();
    }

    /// <summary>Drops ended tweens and tweens taken into sequences, keeping the order of the rest.</summary>
    private void Compact()
    {
        int keep = 0;
        int count = roots.Count;
        for (int i = 0; i < count; i++)
        {
            var t = roots[i];
            if (!t.alive || t.parent is not null) continue;
            if (keep != i) roots[keep] = t;
            keep++;
        }
        if (keep < count) roots.RemoveRange(keep, count - keep);
    }

    /// <summary>Called for every destroyed component: its tweens (and its object's, for a transform) stop.</summary>
    internal void OnTargetDestroyed(Component target)
    {
        if (byTarget.Count == 0) return;
        Kill(target);
        if (target is Transform) Kill(target.gameObject);
    }

    private List<Tween> TakeList() => spareLists.Count > 0 ? spareLists.Pop() : new List<Tween>(4);

    private void GiveBack(List<Tween> list)
    {
        list.Clear();
        spareLists.Push(list);
    }
}
