using System.Collections;

namespace Engine;

/// <summary>The handle of a started routine.</summary>
public sealed class Routine
{
    internal Behaviour host;
    internal readonly Stack<IEnumerator> stack = new(2);
    internal object? wait;
    internal float waited;
    internal int waitFrames;
    internal int yieldFrame;
    internal bool running;   // inside MoveNext
    internal bool finished;
    internal bool inEndOfFrameList;

    internal Routine(Behaviour host, IEnumerator body)
    {
        this.host = host;
        stack.Push(body);
    }

    /// <summary>The component that hosts the routine.</summary>
    public Behaviour Host => host;

    /// <summary>True once the routine has ended, was stopped, or its host went away.</summary>
    public bool IsFinished => finished;

    /// <summary>Raised once when the routine ends for any reason.</summary>
    public event Action<Routine>? Ended;

    /// <summary>Stops the routine. Its clean-up (finally blocks) runs; a routine stopping itself finishes its current step first.</summary>
    public void Stop()
    {
        if (finished) return;
        finished = true;
        if (!running) DisposeAll();
    }

    internal void DisposeAll()
    {
        while (stack.Count > 0)
        {
            var e = stack.Pop();
            try
            {
                (e as IDisposable)?.Dispose();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Clean-up of a routine on '{SafeName()}' failed");
            }
        }
        wait = null;
        var ended = Ended;
        Ended = null;
        ended?.Invoke(this);
    }

    internal string SafeName() => host.gameObject?.Name ?? "?";
}
