using System.Runtime.ExceptionServices;
using System.Text;

namespace Engine;

public abstract partial class Host
{
    private HostFaultedException? fault;
    private bool faultRaised;
    private bool tearingDown;

    /// <summary>What an exception escaping app code does in this host (see <see cref="Engine.ErrorPolicy"/>).</summary>
    public ErrorPolicy ErrorPolicy { get; set; }

    /// <summary>The error that failed the run under <see cref="ErrorPolicy.Fail"/>, or none.</summary>
    public HostFaultedException? Fault => Volatile.Read(ref fault);

    /// <summary>
    /// Reports an exception that app code let escape in <paramref name="where"/> (a hook and the path of its object,
    /// a callback). It is logged as an error line; under <see cref="ErrorPolicy.Fail"/> the run then fails: on the
    /// host's main thread a <see cref="HostFaultedException"/> is raised at once, from another thread it is kept and
    /// raised by the next frame. While the host is being disposed, errors are only logged.
    /// </summary>
    public void ReportError(Exception error, string where)
    {
        ArgumentNullException.ThrowIfNull(error);
        if (error is HostFaultedException)
        {
            // Already reported by an inner call: let it go on up.
            ExceptionDispatchInfo.Capture(error).Throw();
        }
        Log.Exception(error, where + " failed");
        if (ErrorPolicy != ErrorPolicy.Fail || tearingDown) return;
        var failed = new HostFaultedException(where, error);
        Interlocked.CompareExchange(ref fault, failed, null);
        if (!IsMainThread) return;
        faultRaised = true;
        throw failed;
    }

    /// <summary>Reports an error to the host of the calling flow (<see cref="ReportError"/>); logs it when there is none.</summary>
    internal static void Report(Exception error, string where)
    {
        var host = Current;
        if (host is null) Log.Exception(error, where + " failed");
        else host.ReportError(error, where);
    }

    /// <summary>Raises the kept failure: the first time as it is, then as the reason no frame can run.</summary>
    private void ThrowIfFaulted()
    {
        var f = Fault;
        if (f is null || tearingDown) return;
        if (!faultRaised)
        {
            faultRaised = true;
            throw f;
        }
        throw new InvalidOperationException("The run has failed and runs no more frames: " + f.Message, f);
    }

    /// <summary>Runs a component hook, reporting what it throws with the hook's name and the object's path.</summary>
    internal void Invoke(Behaviour b, string hook, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e) when (e is not HostFaultedException)
        {
            ReportError(e, Describe(hook, b));
        }
    }

    /// <summary>"OnUpdate of Probe on 'Canvas/Panel'": what ran, on which object.</summary>
    internal static string Describe(string what, Component c) => $"{what} of {c.GetType().Name} on '{PathOf(c.gameObject)}'";

    /// <summary>The path of <paramref name="go"/> from its root ("Canvas/Panel/Button").</summary>
    internal static string PathOf(GameObject? go)
    {
        if (go?.transform is null) return "?";
        var names = new List<string>();
        for (var t = go.transform; t is not null; t = t.parent) names.Add(t.gameObject?.Name ?? "?");
        var path = new StringBuilder();
        for (int i = names.Count - 1; i >= 0; i--)
        {
            path.Append(names[i]);
            if (i > 0) path.Append('/');
        }
        return path.ToString();
    }
}
