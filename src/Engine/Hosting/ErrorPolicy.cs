namespace Engine;

/// <summary>
/// What a host does with an exception that app code lets escape: a hook, a routine step, a tween callback, a scene
/// or template build, a callback handed to the main thread, a UI or pointer event handler.
/// </summary>
public enum ErrorPolicy
{
    /// <summary>
    /// The run fails: the error is logged and raised as a <see cref="HostFaultedException"/> that names the object and
    /// carries the exception; the host then runs no more frames. The headless host's default, so a test sees the
    /// error at once.
    /// </summary>
    Fail,

    /// <summary>
    /// The error is logged with the object's path and the frame goes on. The window host's default, so a player's
    /// game is not lost to one bad frame.
    /// </summary>
    LogAndContinue,
}
