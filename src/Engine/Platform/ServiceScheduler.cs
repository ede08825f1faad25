namespace Engine;

/// <summary>
/// Runs the delayed steps of the platform stand-ins (the local ad service's start-up and loads) on the host's game
/// time: a step is due once the host's unscaled time has advanced by its delay, so a headless host counts it in whole
/// frames, and then it runs on a thread-pool thread, as a real service's callbacks arrive. A step without delay goes
/// to the thread pool at once. Disposing (the host does when it ends) drops every step that has not started and
/// waits for those that have, so nothing of the service runs after its host. Safe from any thread.
/// </summary>
public sealed class ServiceScheduler : IDisposable
{
    // How long disposing waits for steps already running on the thread pool.
    private static readonly TimeSpan RunningStepsWait = TimeSpan.FromSeconds(5);

    private readonly object gate = new();
    private readonly List<(double Due, Action Step)> waiting = new();
    private double now;
    private int running;
    private bool disposed;

    /// <summary>Runs <paramref name="step"/> on a thread-pool thread once <paramref name="delay"/> of game time has passed.</summary>
    public void After(TimeSpan delay, Action step)
    {
        ArgumentNullException.ThrowIfNull(step);
        lock (gate)
        {
            if (disposed) return;
            if (delay > TimeSpan.Zero)
            {
                waiting.Add((now + delay.TotalSeconds, step));
                return;
            }
            running++;
        }
        ThreadPool.QueueUserWorkItem(static s => ((ServiceScheduler)s.Item1).Run(s.Item2), (this, step), preferLocal: false);
    }

    /// <summary>The steps scheduled and not finished: waiting for their time, queued or running.</summary>
    public int Pending
    {
        get { lock (gate) return waiting.Count + running; }
    }

    /// <summary>
    /// Blocks until no step is queued or running on the thread pool (steps still waiting for game time do not count,
    /// as no frame passes meanwhile); false when <paramref name="timeout"/> of real time ran out first. Tests wait on
    /// it instead of sleeping.
    /// </summary>
    public bool WaitUntilIdle(TimeSpan timeout)
    {
        var until = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (gate)
        {
            while (running > 0)
            {
                long left = until - Environment.TickCount64;
                if (left <= 0 || !Monitor.Wait(gate, TimeSpan.FromMilliseconds(left))) return running == 0;
            }
            return true;
        }
    }

    /// <summary>Called by the host at the start of every frame with the frame's unscaled time: due steps go to the thread pool.</summary>
    internal void Tick(float unscaledDelta)
    {
        List<Action>? due = null;
        lock (gate)
        {
            if (disposed) return;
            now += unscaledDelta;
            for (int i = 0; i < waiting.Count; i++)
            {
                if (waiting[i].Due > now) continue;
                (due ??= new()).Add(waiting[i].Step);
                waiting.RemoveAt(i--);
            }
            if (due is null) return;
            running += due.Count;
        }
        foreach (var step in due)
            ThreadPool.QueueUserWorkItem(static s => ((ServiceScheduler)s.Item1).Run(s.Item2), (this, step), preferLocal: false);
    }

    private void Run(Action step)
    {
        try
        {
            bool cancelled;
            lock (gate) cancelled = disposed;
            if (!cancelled) step();
        }
        finally
        {
            lock (gate)
            {
                running--;
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>Drops the steps that have not started and waits a little for those running.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            waiting.Clear();
        }
        WaitUntilIdle(RunningStepsWait);
    }
}
