using System.Collections;

namespace Engine;

/// <summary>
/// Runs routines: the first step inside the starting call, later steps in the routine phase of later frames,
/// end-of-frame waits after drawing. A step that throws ends its routine and is reported as the host's error policy
/// says (logged, or the run fails).
/// </summary>
public sealed class RoutineRunner
{
    private readonly Host host;
    private readonly List<Routine> active = new(256);
    private List<Routine> endOfFrame = new(16);
    private List<Routine> endOfFrameNext = new(16);

    internal RoutineRunner(Host host) => this.host = host;

    /// <summary>Number of routines that are running or waiting.</summary>
    public int Count => active.Count;

    internal Routine Start(Behaviour hostComponent, IEnumerator body)
    {
        if (body is null) throw new ArgumentNullException(nameof(body));
        if (hostComponent.destroyed || !hostComponent.gameObject.ActiveInHierarchy)
            throw new InvalidOperationException($"Routine couldn't be started because the object '{hostComponent.Name}' is not active.");
        var r = new Routine(hostComponent, body);
        (hostComponent.routines ??= new List<Routine>(2)).Add(r);
        active.Add(r);
        Step(r);
        return r;
    }

    internal static void StopAll(Behaviour b)
    {
        var list = b.routines;
        if (list is null || list.Count == 0) return;
        // Each stop takes its routine off the list; a clean-up may start or stop others meanwhile.
        while (list.Count > 0) list[^1].Stop();
    }

    /// <summary>Stops every routine named <paramref name="name"/> that <paramref name="b"/> hosts.</summary>
    internal static void StopNamed(Behaviour b, string name)
    {
        var list = b.routines;
        if (list is null || list.Count == 0) return;
        foreach (var r in list.ToArray())
            if (r.Name == name) r.Stop();
    }

    /// <summary>Routine phase: resumes every routine whose wait is over.</summary>
    internal void Resume()
    {
        int frame = host.Time.FrameCount;
        float dt = host.Time.DeltaTime;
        float udt = host.Time.UnscaledDeltaTime;
        int n = active.Count;
        for (int i = 0; i < n; i++)
        {
            var r = active[i];
            if (r.finished || r.yieldFrame >= frame) continue;
            if (IsReady(r, dt, udt)) Step(r);
        }
        Compact();
    }

    private static bool IsReady(Routine r, float dt, float udt)
    {
        switch (r.wait)
        {
            case null:
                return true;
            // Decided: a seconds wait resumes once the accumulated time reaches the delay ("at least"), counting
            // only frames after the one in which it began, so a 0-second wait resumes in the next frame.
            case WaitForSeconds s:
                r.waited += dt;
                return r.waited >= s.Seconds;
            case WaitForSecondsUnscaled s:
                r.waited += udt;
                return r.waited >= s.Seconds;
            case WaitForFrames:
                return --r.waitFrames <= 0;
            case CustomWait c:
                return !c.KeepWaiting;
            case AsyncOperation op:
                return op.IsDone;
            case Routine other:
                return other.finished;
            case WaitForEndOfFrame:
                return false;
            default:
                return true;
        }
    }

    /// <summary>End-of-frame phase: resumes the routines waiting for the end of this frame.</summary>
    internal void ResumeEndOfFrame()
    {
        (endOfFrame, endOfFrameNext) = (endOfFrameNext, endOfFrame);
        for (int i = 0; i < endOfFrame.Count; i++)
        {
            var r = endOfFrame[i];
            r.inEndOfFrameList = false;
            if (!r.finished) Step(r);
        }
        endOfFrame.Clear();
        Compact();
    }

    private void Step(Routine r)
    {
        while (true)
        {
            if (r.finished) { End(r); return; }
            if (r.host.destroyed || !r.host.gameObject.ActiveInHierarchy) { r.Stop(); End(r); return; }
            var e = r.stack.Peek();
            bool more;
            r.running = true;
            try
            {
                more = e.MoveNext();
            }
            catch (Exception ex) when (ex is not HostFaultedException)
            {
                r.running = false;
                r.Stop();
                End(r);
                host.ReportError(ex, r.Describe());
                return;
            }
            catch
            {
                r.running = false;
                r.Stop();
                End(r);
                throw;
            }
            r.running = false;
            if (r.finished) { r.DisposeAll(); End(r); return; }
            if (!more)
            {
                r.stack.Pop();
                (e as IDisposable)?.Dispose();
                if (r.stack.Count == 0) { r.finished = true; r.DisposeAll(); End(r); return; }
                continue;   // the outer routine goes on at once
            }
            var y = e.Current;
            if (y is IEnumerator nested)
            {
                r.stack.Push(nested);
                continue;
            }
            // A wait of no frames is no wait: the routine goes on at once.
            if (y is WaitForFrames { Frames: <= 0 }) continue;
            SetWait(r, y);
            return;
        }
    }

    private void SetWait(Routine r, object? y)
    {
        r.wait = y;
        r.waited = 0f;
        r.yieldFrame = host.Time.FrameCount;
        if (y is WaitForFrames f) r.waitFrames = f.Frames;
        if (y is WaitForEndOfFrame && !r.inEndOfFrameList)
        {
            r.inEndOfFrameList = true;
            endOfFrameNext.Add(r);
        }
    }

    private static void End(Routine r)
    {
        r.host.routines?.Remove(r);
    }

    private void Compact()
    {
        int w = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var r = active[i];
            if (!r.finished) active[w++] = r;
        }
        if (w < active.Count) active.RemoveRange(w, active.Count - w);
    }
}
