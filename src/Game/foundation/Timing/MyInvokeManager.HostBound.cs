using System.Collections;
using Engine;

/// <summary>
/// The host-bound forms: each runs its routine on the caller's component <c>self</c>, so that stopping the host's
/// routines, or destroying or hiding its object, cancels it. A host whose object is not active in the hierarchy gets
/// nothing scheduled, a warning in the log and an empty handle.
/// </summary>
public sealed partial class MyInvokeManager
{
    /// <summary>Starts the caller's own routine on <paramref name="self"/>.</summary>
    public static Routine? StartCoro<T>(T self, IEnumerator coro) where T : Behaviour => RunOn(self, coro);

    /// <summary>Calls <paramref name="action"/> on <paramref name="self"/> once the custom wait object has finished.</summary>
    public static Routine? DelayPlay<T>(T self, Action action, CustomWait instruction) where T : Behaviour => RunOn(self, delayPlay(action, instruction));

    /// <summary>Calls <paramref name="action"/> on <paramref name="self"/> once the engine's wait instruction is over.</summary>
    public static Routine? DelayPlay<T>(T self, Action action, Wait instruction) where T : Behaviour => RunOn(self, delayPlay(action, instruction));

    /// <summary>Calls <paramref name="action"/> on <paramref name="self"/> once, <paramref name="delayTime"/> seconds of game time later.</summary>
    public static Routine? DelayPlay<T>(T self, Action action, float delayTime) where T : Behaviour => RunOn(self, delayPlay(action, delayTime));

    /// <summary>The condition watch, on <paramref name="self"/>.</summary>
    public static Routine? DelayPlay<T>(T self, Action success, Action? defeat, Func<bool> check, float delayTime) where T : Behaviour =>
        RunOn(self, delayPlay(success, defeat, check, delayTime));

    /// <summary>The condition watch without a defeat callback, on <paramref name="self"/>.</summary>
    public static Routine? DelayPlay<T>(T self, Action success, Func<bool> check, float delayTime) where T : Behaviour =>
        RunOn(self, delayPlay(success, null, check, delayTime));

    /// <summary>Calls <paramref name="action"/> on <paramref name="self"/> <paramref name="frameCount"/> frames later (at once for 0 or less).</summary>
    public static Routine? DelayPlay<T>(T self, Action action, int frameCount) where T : Behaviour => RunOn(self, delayPlayByFrame(action, frameCount));

    /// <summary>The condition wait with a time limit, on <paramref name="self"/>.</summary>
    public static Routine? DelayPlay<T>(T self, Func<bool> check, Action action, float maxWaitTime) where T : Behaviour =>
        RunOn(self, delayPlayByRes(check, action, maxWaitTime));

    /// <summary>Calls <paramref name="action"/> at the end of the current frame, hosted by <paramref name="self"/>.</summary>
    public static void WaitForEndOfFrame<T>(T self, Action? action) where T : Behaviour => RunOn(self, waitForEndOfFrame(action));

    /// <summary>Calls <paramref name="action"/> after <paramref name="frameCount"/> frames, at the end of that frame, hosted by <paramref name="self"/>.</summary>
    public static void WaitForEndOfFrame<T>(T self, Action? action, int frameCount) where T : Behaviour => RunOn(self, waitForEndOfFrame(action, frameCount));

    /// <summary>Calls <paramref name="action"/> after <paramref name="time"/> seconds, at the end of that frame, hosted by <paramref name="self"/>.</summary>
    public static void WaitForEndOfFrame<T>(T self, Action? action, float time) where T : Behaviour => RunOn(self, waitForEndOfFrame(action, time));

    /// <summary>Calls <paramref name="action"/> with <paramref name="op"/> once it has finished, hosted by <paramref name="self"/>.</summary>
    public static Routine? WaitForAsyncOp<T>(T self, Action<AsyncOperation>? action, AsyncOperation op) where T : Behaviour =>
        RunOn(self, waitForAsyncOp(action, op));

    private static Routine? RunOn(Behaviour? self, IEnumerator routine)
    {
        if (self == null || !self.GameObject.ActiveInHierarchy)
        {
            string where = self == null ? "a destroyed component" : $"{self.GetType().Name} on '{HelpsFunction.GetFullSencePath(self.Transform)}'";
            Log.Warning($"MyInvokeManager: the host component of a delayed call must be active; nothing was scheduled on {where}.");
            return null;
        }
        return self.StartRoutine(routine);
    }
}
