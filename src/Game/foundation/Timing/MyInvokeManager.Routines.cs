using System.Collections;
using Engine;

/// <summary>
/// The routine makers: each returns a routine, not yet started, that a component can start on itself. Their
/// arguments are checked when the routine is made.
/// </summary>
public sealed partial class MyInvokeManager
{
    /// <summary>Waits for the custom wait object, then calls <paramref name="action"/>.</summary>
    public static IEnumerator delayPlay(Action action, CustomWait instruction)
    {
        ArgumentNullException.ThrowIfNull(action);
        return WaitThen(action, instruction);
    }

    /// <summary>Waits for the engine's wait instruction, then calls <paramref name="action"/>.</summary>
    public static IEnumerator delayPlay(Action action, Wait instruction)
    {
        ArgumentNullException.ThrowIfNull(action);
        return WaitThen(action, instruction);
    }

    /// <summary>Waits <paramref name="delayTime"/> seconds of game time, then calls <paramref name="action"/> once.</summary>
    public static IEnumerator delayPlay(Action action, float delayTime)
    {
        ArgumentNullException.ThrowIfNull(action);
        return WaitThen(action, new WaitForSeconds(delayTime));
    }

    /// <summary>
    /// The condition watch: a timer starts at <paramref name="delayTime"/>; at each step, below 0 it calls
    /// <paramref name="success"/> and ends; otherwise a failing <paramref name="check"/> calls <paramref name="defeat"/>
    /// (when given) and ends; otherwise the timer loses the frame's duration and the routine waits one frame.
    /// </summary>
    public static IEnumerator delayPlay(Action success, Action? defeat, Func<bool> check, float delayTime)
    {
        ArgumentNullException.ThrowIfNull(success);
        ArgumentNullException.ThrowIfNull(check);
        return Watch(success, defeat, check, delayTime);
    }

    /// <summary>Counts <paramref name="count"/> down one frame at a time and calls <paramref name="action"/> at 0 or less (at once when it starts there).</summary>
    public static IEnumerator delayPlayByFrame(Action action, int count)
    {
        ArgumentNullException.ThrowIfNull(action);
        return CountFrames(action, count);
    }

    /// <summary>
    /// The condition wait with a time limit: a timer starts at <paramref name="maxWaitTime"/>; at each step
    /// <paramref name="check"/> is called first; when the timer is 0 or less or the check held, the routine ends,
    /// calling <paramref name="action"/> only while time was left; otherwise the timer loses the frame's duration.
    /// </summary>
    public static IEnumerator delayPlayByRes(Func<bool> check, Action action, float maxWaitTime)
    {
        ArgumentNullException.ThrowIfNull(check);
        ArgumentNullException.ThrowIfNull(action);
        return WaitForCheck(check, action, maxWaitTime);
    }

    /// <summary>Waits for the end of the current frame, then calls <paramref name="action"/> when given.</summary>
    public static IEnumerator waitForEndOfFrame(Action? action)
    {
        yield return Engine.WaitForEndOfFrame.Instance;
        action?.Invoke();
    }

    /// <summary>Waits one frame <paramref name="frameCount"/> times, then for the end of that frame, then calls <paramref name="action"/> when given.</summary>
    public static IEnumerator waitForEndOfFrame(Action? action, int frameCount)
    {
        for (int i = 0; i < frameCount; i++) yield return null;
        yield return Engine.WaitForEndOfFrame.Instance;
        action?.Invoke();
    }

    /// <summary>Waits <paramref name="time"/> seconds, then for the end of that frame, then calls <paramref name="action"/> when given.</summary>
    public static IEnumerator waitForEndOfFrame(Action? action, float time)
    {
        yield return new WaitForSeconds(time);
        yield return Engine.WaitForEndOfFrame.Instance;
        action?.Invoke();
    }

    /// <summary>Waits until <paramref name="op"/> has finished, then calls <paramref name="action"/> with it when given.</summary>
    public static IEnumerator waitForAsyncOp(Action<AsyncOperation>? action, AsyncOperation op)
    {
        ArgumentNullException.ThrowIfNull(op);
        return WaitForOperation(action, op);
    }

    private static IEnumerator WaitThen(Action action, object instruction)
    {
        yield return instruction;
        action();
    }

    private static IEnumerator Watch(Action success, Action? defeat, Func<bool> check, float delayTime)
    {
        float timer = delayTime;
        while (true)
        {
            if (timer < 0)
            {
                success();
                yield break;
            }
            if (!check())
            {
                defeat?.Invoke();
                yield break;
            }
            timer -= Time.DeltaTime;
            yield return null;
        }
    }

    private static IEnumerator CountFrames(Action action, int count)
    {
        while (count > 0)
        {
            count--;
            yield return null;
        }
        action();
    }

    private static IEnumerator WaitForCheck(Func<bool> check, Action action, float maxWaitTime)
    {
        float timer = maxWaitTime;
        while (true)
        {
            bool held = check();
            if (timer <= 0 || held)
            {
                if (timer > 0) action();
                yield break;
            }
            timer -= Time.DeltaTime;
            yield return null;
        }
    }

    private static IEnumerator WaitForOperation(Action<AsyncOperation>? action, AsyncOperation op)
    {
        yield return op;
        action?.Invoke(op);
    }
}
