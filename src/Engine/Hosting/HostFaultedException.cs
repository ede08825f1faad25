namespace Engine;

/// <summary>
/// Raised under <see cref="ErrorPolicy.Fail"/> when app code let an exception escape: <see cref="Where"/> names the
/// hook and the object's path ("OnUpdate of Probe on 'Canvas/Panel'"), the inner exception is the error itself.
/// </summary>
public sealed class HostFaultedException : Exception
{
    /// <summary>Wraps <paramref name="error"/>, raised in <paramref name="where"/>.</summary>
    public HostFaultedException(string where, Exception error)
        : base($"{where}: {error.GetType().Name}: {error.Message}", error)
    {
        Where = where;
    }

    /// <summary>The hook, routine or callback that failed, with the path of its object.</summary>
    public string Where { get; }
}
