using System.Collections;
using Engine;

/// <summary>
/// The scheduler singleton: runs an action once after a delay in seconds of game time, after a number of frames, at
/// the end of a frame, when a condition holds or when a load finishes. Each wait is a routine hosted by the singleton,
/// which lives on a persistent object and so survives scene changes; other components start their own routines here
/// for the same reason. The host-bound forms (static, with the host first) run the same routines on a component that
/// the caller names, so that they end with it. A handle is the engine's routine handle; none means nothing was scheduled.
/// </summary>
public sealed partial class MyInvokeManager : MonoSingleton<MyInvokeManager>
{
    /// <summary>Starts the caller's own routine on the singleton.</summary>
    public Routine StartCoro(IEnumerator coro) => StartRoutine(coro);

    /// <summary>Calls <paramref name="action"/> once the custom wait object has finished.</summary>
    public Routine DelayPlay(Action action, CustomWait instruction) => StartRoutine(delayPlay(action, instruction));

    /// <summary>Calls <paramref name="action"/> once the engine's wait instruction is over.</summary>
    public Routine DelayPlay(Action action, Wait instruction) => StartRoutine(delayPlay(action, instruction));

    /// <summary>Calls <paramref name="action"/> once, <paramref name="delayTime"/> seconds of game time later (a delay of 0 still waits for the next frame).</summary>
    public Routine DelayPlay(Action action, float delayTime) => StartRoutine(delayPlay(action, delayTime));

    /// <summary>
    /// Watches <paramref name="check"/> from now on: <paramref name="success"/> once it has held on every step for
    /// <paramref name="delayTime"/> seconds, <paramref name="defeat"/> (when given) at the first step on which it fails.
    /// </summary>
    public Routine DelayPlay(Action success, Action? defeat, Func<bool> check, float delayTime) => StartRoutine(delayPlay(success, defeat, check, delayTime));

    /// <summary>The condition watch without a defeat callback.</summary>
    public Routine DelayPlay(Action success, Func<bool> check, float delayTime) => StartRoutine(delayPlay(success, null, check, delayTime));

    /// <summary>Calls <paramref name="action"/> <paramref name="frameCount"/> frames later (at once for 0 or less).</summary>
    public Routine DelayPlay(Action action, int frameCount) => StartRoutine(delayPlayByFrame(action, frameCount));

    /// <summary>Calls <paramref name="action"/> at the first step on which <paramref name="check"/> holds while time is left; ends silently otherwise.</summary>
    public Routine DelayPlay(Func<bool> check, Action action, float maxWaitTime) => StartRoutine(delayPlayByRes(check, action, maxWaitTime));

    /// <summary>Calls <paramref name="action"/> at the end of the current frame, after drawing.</summary>
    public void WaitForEndOfFrame(Action? action) => StartRoutine(waitForEndOfFrame(action));

    /// <summary>Calls <paramref name="action"/> with <paramref name="op"/> once the load request has finished.</summary>
    public Routine WaitForAsyncOp(Action<AsyncOperation>? action, AsyncOperation op) => StartRoutine(waitForAsyncOp(action, op));

    /// <summary>Stops the routine of <paramref name="handle"/>; nothing for none.</summary>
    public void Stop(Routine? handle) => handle?.Stop();
}
