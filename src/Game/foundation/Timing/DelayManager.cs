using Engine;

/// <summary>
/// The main-thread timer list: a reusable list of timer entries advanced once per frame. An entry calls its callback
/// in the first pass in which the time accumulated over its earlier passes (pauses excluded) is strictly greater than
/// its delay, once, a number of times or for ever; it can be paused, and is cancelled at the moment it would fire when
/// one of its dependence objects has been destroyed. Scheduling from a worker thread goes through a lock-guarded
/// queue that each pass drains before it runs the entries. The registration and the queue belong to the running host
/// (host-local slots): a worker finds the queue of the host whose work it runs, and a new host starts without either.
/// </summary>
public sealed partial class DelayManager : Behaviour
{
    private static readonly HostLocal<DelayManager?> registered = new();
    private static readonly HostLocal<List<DelayFun>> handedOver = new(() => new List<DelayFun>());
    private readonly List<DelayFun> draining = new();

    /// <summary>The registered timer component; every timer component registers itself when it is created.</summary>
    public static DelayManager? instance
    {
        get => registered.Value;
        set => registered.Value = value;
    }

    /// <summary>The timer entries; finished entries stay and are reused by later schedulings.</summary>
    public List<DelayFun> runList = new();

    private static DelayManager? Registered
    {
        get
        {
            var r = instance;
            return r != null ? r : null;
        }
    }

    private static void Register(DelayManager? manager) => instance = manager;

    private static bool OnWorkerThread => Host.Current is { IsMainThread: false };

    /// <summary>The registered timer component; when none is registered or it has been destroyed, a new object "DelayManager" is made with one.</summary>
    public static DelayManager Instance
    {
        get
        {
            var r = Registered;
            if (r != null) return r;
            // Made outside any build in progress, so that a builder may schedule: its creation hook runs at once.
            var made = GameObject.CreateLive("DelayManager").AddComponent<DelayManager>();
            Register(made);
            return made;
        }
    }

    /// <summary>
    /// Schedules <paramref name="callBack"/> after <paramref name="delay"/> seconds, <paramref name="loop"/> times (0:
    /// for ever), running while paused when <paramref name="ignorePause"/>, cancelled when one of
    /// <paramref name="dependence"/> has been destroyed (none given: the timer component itself). Returns the entry,
    /// which stays valid only while it is in use. Safe from a worker thread once the timer component exists.
    /// </summary>
    public static DelayFun DelayCallBack(float delay, Action callBack, uint loop, bool ignorePause, params EngineObject?[] dependence)
    {
        if (OnWorkerThread) return HandOver(delay, callBack, loop, ignorePause, dependence);
        return Instance._DelayCallBack(delay, callBack, loop, ignorePause, dependence);
    }

    /// <summary>Schedules one firing, with the given pause exemption.</summary>
    public static DelayFun DelayCallBack(float delay, Action callBack, bool ignorePause, params EngineObject?[] dependence) =>
        DelayCallBack(delay, callBack, 1u, ignorePause, dependence);

    /// <summary>Schedules <paramref name="loop"/> firings that pause with the list.</summary>
    public static DelayFun DelayCallBack(float delay, Action callBack, uint loop, params EngineObject?[] dependence) =>
        DelayCallBack(delay, callBack, loop, false, dependence);

    /// <summary>Schedules one firing that pauses with the list.</summary>
    public static DelayFun DelayCallBack(float delay, Action callBack, params EngineObject?[] dependence) =>
        DelayCallBack(delay, callBack, 1u, false, dependence);

    /// <summary>
    /// Calls <paramref name="callBack"/> with the elapsed seconds and false in every pass from the second pass on, the
    /// elapsed time counting the frames in which it was called, until it returns true; then once more with true, and
    /// the entry stops.
    /// </summary>
    public static DelayFun UpdateCallBack(Func<float, bool, bool> callBack)
    {
        ArgumentNullException.ThrowIfNull(callBack);
        float elapsed = 0f;
        DelayFun? entry = null;
        entry = DelayCallBack(0f, () =>
        {
            elapsed += Time.DeltaTime;
            if (!callBack(elapsed, false)) return;
            callBack(elapsed, true);
            entry!.Stop();
        }, 0u, false);
        return entry;
    }

    /// <summary>Sets the pause flag of every entry of the list, in use or not.</summary>
    public static void PasueAll()
    {
        foreach (var e in Instance.runList) e.Pause();
    }

    /// <summary>Clears the pause flag of every entry of the list, in use or not.</summary>
    public static void UnPasueAll()
    {
        foreach (var e in Instance.runList) e.UnPause();
    }

    /// <summary>Stops every entry.</summary>
    public static void StopAll()
    {
        foreach (var e in Instance.runList) e.Stop();
    }

    /// <summary>Keeps the timer component's object across scene loads.</summary>
    public static void DontDestroy() => EngineObject.KeepAcrossScenes(Instance.GameObject);

    /// <summary>Destroys the timer component's object; the next use makes a new, empty one.</summary>
    public static void DestroySelf()
    {
        var r = Registered;
        if (r == null) return;
        // Forgotten at once: a use later in this frame must not schedule on a list that is about to go.
        Register(null);
        EngineObject.Destroy(r.GameObject);
    }

    /// <summary>The first entry not in use, or a new entry appended to the list.</summary>
    public DelayFun GetIdleDelayFun()
    {
        foreach (var e in runList)
            if (!e.IsRun) return e;
        var made = new DelayFun();
        runList.Add(made);
        return made;
    }

    /// <summary>Sets the first idle entry up for the call; no dependence objects means the timer component itself.</summary>
    public DelayFun _DelayCallBack(float delay, Action callBack, uint loop, bool ignorePause, params EngineObject?[] dependence)
    {
        var entry = GetIdleDelayFun();
        entry.SetUp(delay, callBack, loop, ignorePause, dependence.Length == 0 ? new EngineObject?[] { this } : dependence);
        return entry;
    }

    private static DelayFun HandOver(float delay, Action callBack, uint loop, bool ignorePause, EngineObject?[] dependence)
    {
        var entry = new DelayFun();
        entry.SetUp(delay, callBack, loop, ignorePause, dependence);
        bool needsList;
        var queue = handedOver.Value;
        lock (queue)
        {
            queue.Add(entry);
            needsList = Registered == null;
        }
        // With no live list, one is made on the main thread so that the handed-over entry still runs.
        if (needsList) Host.Current?.MainThread.Post(() => _ = Instance);
        return entry;
    }

    /// <summary>Registers this component as the timer list.</summary>
    protected override void OnCreate() => Register(this);

    /// <summary>Forgets the registration when it is this component.</summary>
    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) Register(null);
    }

    /// <summary>The per-frame pass: handed-over entries join the list, then every entry runs, by index.</summary>
    protected override void OnUpdate()
    {
        TakeHandedOver();
        float dt = Time.DeltaTime;
        // The count is read again before each entry, so entries scheduled during the pass run in it too.
        for (int i = 0; i < runList.Count; i++) runList[i].Run(dt);
    }

    private void TakeHandedOver()
    {
        var queue = handedOver.Value;
        lock (queue)
        {
            if (queue.Count == 0) return;
            draining.AddRange(queue);
            queue.Clear();
        }
        foreach (var entry in draining)
        {
            if (!entry.IsRun) continue;
            if (entry.dependence.Count == 0) entry.dependence.Add(this);
            // The handed-out entry takes the place of the first idle one, so the list stays as long as its peak use.
            int idle = runList.FindIndex(e => !e.IsRun);
            if (idle >= 0) runList[idle] = entry;
            else runList.Add(entry);
        }
        draining.Clear();
    }
}
