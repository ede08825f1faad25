using System.Collections.Concurrent;

namespace Engine.Raylib;

/// <summary>
/// Threads that paint pictures off the window's thread. A job is urgent (a frame waits for it: the window's thread
/// helps with urgent jobs while it waits) or background (painted when no urgent job is left). Jobs must touch nothing
/// shared; what they make is handed back through a queue of their own, which the window's thread drains.
/// </summary>
internal sealed class PaintWorkers : IDisposable
{
    private readonly ConcurrentQueue<Action> urgent = new();
    private readonly ConcurrentQueue<Action> background = new();
    private readonly SemaphoreSlim queued = new(0);
    private readonly Thread[] threads;
    private readonly object doneGate = new();
    private volatile bool stopping;

    [ThreadStatic]
    private static bool onPainter;

    /// <summary>Starts <paramref name="count"/> threads (at least one).</summary>
    public PaintWorkers(int count)
    {
        threads = new Thread[Math.Max(1, count)];
        for (int i = 0; i < threads.Length; i++)
        {
            threads[i] = new Thread(Work) { IsBackground = true, Name = "painter " + (i + 1) };
            threads[i].Start();
        }
    }

    /// <summary>
    /// A thread count that leaves a core to the window and the driver: one less than the processors, at most 4 (with
    /// the window's thread helping, that paints a table's pictures in a few tenths of a second).
    /// </summary>
    public static int DefaultCount => Math.Clamp(Environment.ProcessorCount - 1, 1, 4);

    /// <summary>The threads painting.</summary>
    public int Count => threads.Length;

    /// <summary>True on a painter thread (not on the window's thread helping).</summary>
    public static bool OnPainterThread => onPainter;

    /// <summary>Wakes a <see cref="HelpUntil"/> that waits, so that it looks at its condition and calls its in-between work.</summary>
    public void Wake()
    {
        lock (doneGate) Monitor.PulseAll(doneGate);
    }

    /// <summary>Queues <paramref name="job"/>; urgent jobs go before every background job.</summary>
    public void Queue(Action job, bool isUrgent)
    {
        ArgumentNullException.ThrowIfNull(job);
        if (stopping) return;
        (isUrgent ? urgent : background).Enqueue(job);
        queued.Release();
    }

    /// <summary>
    /// Runs urgent jobs on the calling thread until none is queued, then waits until <paramref name="done"/> holds
    /// (checked whenever a job finishes), calling <paramref name="between"/> after each job it ran and each wait.
    /// </summary>
    public void HelpUntil(Func<bool> done, Action? between = null)
    {
        while (!done())
        {
            between?.Invoke();
            // A job taken here leaves a count in the semaphore that a worker takes and finds nothing for.
            if (urgent.TryDequeue(out var job))
            {
                job();
                continue;
            }
            lock (doneGate)
            {
                if (done()) return;
                Monitor.Wait(doneGate, 50);
            }
        }
    }

    private void Work()
    {
        onPainter = true;
        while (true)
        {
            queued.Wait();
            if (stopping) return;
            if (!urgent.TryDequeue(out var job) && !background.TryDequeue(out job)) continue;
            try
            {
                job();
            }
            catch (Exception e)
            {
                // Jobs report their own failures; this keeps a faulty one from ending the thread.
                Log.Exception(e, "A painting job failed");
            }
            finally
            {
                lock (doneGate) Monitor.PulseAll(doneGate);
            }
        }
    }

    /// <summary>Drops the jobs not started and stops the threads once their jobs are done.</summary>
    public void Dispose()
    {
        if (stopping) return;
        stopping = true;
        urgent.Clear();
        background.Clear();
        queued.Release(threads.Length);
        foreach (var t in threads) t.Join();
        queued.Dispose();
    }
}
