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
        Name = NameOf(body);
        stack.Push(body);
    }

    /// <summary>The component that hosts the routine.</summary>
    public Behaviour Host => host;

    /// <summary>
    /// The routine's name: the name of the iterator method that made it ("CountDown" for <c>CountDown()</c>), else the
    /// name of the enumerator's type. <see cref="Behaviour.StopRoutine(string)"/> stops routines by it.
    /// </summary>
    public string Name { get; }

    /// <summary>True once the routine has ended, was stopped, or its host went away.</summary>
    public bool IsFinished => finished;

    /// <summary>Raised once when the routine ends for any reason.</summary>
    public event Action<Routine>? Ended;

    /// <summary>
    /// Stops the routine and takes it off its host's list. Its clean-up (finally blocks) runs; a routine stopping
    /// itself finishes its current step first.
    /// </summary>
    public void Stop()
    {
        if (finished) return;
        finished = true;
        host.routines?.Remove(this);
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
            catch (Exception ex) when (ex is not HostFaultedException)
            {
                Engine.Host.Report(ex, Describe("The clean-up of routine"));
            }
        }
        wait = null;
        var ended = Ended;
        Ended = null;
        ended?.Invoke(this);
    }

    /// <summary>"Routine 'CountDown' of Table on 'Canvas/Table'", for error lines.</summary>
    internal string Describe(string what = "Routine") => Engine.Host.Describe($"{what} '{Name}'", host);

    // The compiler names an iterator method's enumerator "<Method>d__N", and a local iterator function's
    // "<<Outer>g__Local|N_M>d".
    private static string NameOf(IEnumerator body)
    {
        var type = body.GetType().Name;
        int local = type.IndexOf(">g__", StringComparison.Ordinal);
        if (type.StartsWith("<<", StringComparison.Ordinal) && local > 0)
        {
            int bar = type.IndexOf('|', local);
            if (bar > local + 4) return type[(local + 4)..bar];
        }
        int close = type.IndexOf('>');
        return type.StartsWith('<') && close > 1 ? type[1..close] : type;
    }
}
