namespace Engine;

/// <summary>Starts desktop helper programs (the link opener, the notifier) with an argument list, never through a shell.</summary>
public interface IProcessLauncher
{
    /// <summary>True when <paramref name="program"/> can be found on the search path.</summary>
    bool IsInstalled(string program);

    /// <summary>
    /// Starts <paramref name="program"/> with <paramref name="arguments"/>, each handed over as one argument as it
    /// stands. Does not wait for it. False when it could not be started.
    /// </summary>
    bool Launch(string program, IReadOnlyList<string> arguments);
}
