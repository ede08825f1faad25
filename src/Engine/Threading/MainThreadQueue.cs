namespace Engine;

/// <summary>
/// Hands work from worker threads to the main thread: <see cref="Post"/> takes a lock and queues the action; the
/// frame loop drains the queue in order right after input, before the per-frame hooks.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly object gate = new();
    private List<Action> queued = new();
    private List<Action> draining = new();

    /// <summary>Queues <paramref name="action"/> to run on the main thread in the next frame. Safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (gate) queued.Add(action);
    }

    /// <summary>Number of actions waiting.</summary>
    public int Pending
    {
        get { lock (gate) return queued.Count; }
    }

    internal void Drain(Host host)
    {
        lock (gate) (queued, draining) = (draining, queued);
        try
        {
            for (int i = 0; i < draining.Count; i++)
            {
                try
                {
                    draining[i]();
                }
                catch (Exception e) when (e is not HostFaultedException)
                {
                    host.ReportError(e, "A callback handed to the main thread");
                }
            }
        }
        finally
        {
            draining.Clear();
        }
    }
}
