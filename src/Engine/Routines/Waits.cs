namespace Engine;

/// <summary>
/// What a routine can wait for. Besides these, a routine may yield <c>null</c> (one frame), an
/// <see cref="AsyncOperation"/> (until it is done), another <see cref="Routine"/> (until it ends) or an
/// <see cref="System.Collections.IEnumerator"/> (run as a nested routine, its first step at once).
/// </summary>
public abstract class Wait
{
}

/// <summary>Resumes in the first later frame in which the scaled time accumulated since the wait began reaches the delay; a delay of 0 resumes in the next frame.</summary>
public sealed class WaitForSeconds : Wait
{
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Like <see cref="WaitForSeconds"/> but counts unscaled time.</summary>
public sealed class WaitForSecondsUnscaled : Wait
{
    public WaitForSecondsUnscaled(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Resumes at the end of the current frame, after drawing; yielded at the end of a frame, at the end of the next.</summary>
public sealed class WaitForEndOfFrame : Wait
{
    /// <summary>A shared instance; the wait has no state.</summary>
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resumes after the given number of frames; with 0 or less the routine goes on at once, within the same step.</summary>
public sealed class WaitForFrames : Wait
{
    public WaitForFrames(int frames) => Frames = frames;
    public int Frames { get; }
}

/// <summary>A wait object that is asked each frame whether to keep waiting.</summary>
public abstract class CustomWait : Wait
{
    public abstract bool KeepWaiting { get; }
}

/// <summary>Resumes in the first later frame in which the condition holds.</summary>
public sealed class WaitUntil : CustomWait
{
    private readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) => this.condition = condition;
    public override bool KeepWaiting => !condition();
}

/// <summary>Resumes in the first later frame in which the condition no longer holds.</summary>
public sealed class WaitWhile : CustomWait
{
    private readonly Func<bool> condition;
    public WaitWhile(Func<bool> condition) => this.condition = condition;
    public override bool KeepWaiting => condition();
}
