namespace Engine;

/// <summary>
/// Starts nothing and records what would have been started: the launcher of the headless host (tests must not open
/// browsers) and of tests that check the arguments.
/// </summary>
public sealed class RecordingProcessLauncher : IProcessLauncher
{
    private readonly object gate = new();
    private readonly List<(string Program, string[] Arguments)> launches = new();

    /// <summary>The programs that count as installed.</summary>
    public HashSet<string> Installed { get; } = new(StringComparer.Ordinal) { "xdg-open", "notify-send" };

    /// <summary>The launches asked for, in order.</summary>
    public IReadOnlyList<(string Program, string[] Arguments)> Launches
    {
        get { lock (gate) return launches.ToArray(); }
    }

    public bool IsInstalled(string program)
    {
        lock (gate) return Installed.Contains(program);
    }

    public bool Launch(string program, IReadOnlyList<string> arguments)
    {
        lock (gate)
        {
            if (!Installed.Contains(program)) return false;
            launches.Add((program, arguments.ToArray()));
            return true;
        }
    }
}
