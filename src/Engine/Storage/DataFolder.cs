namespace Engine;

/// <summary>
/// Finds the app's data folder: the value of the <c>--data DIR</c> option, else the <c>TONGITS_DATA</c> environment
/// variable, else <c>$XDG_DATA_HOME/tongits</c>, else <c>~/.local/share/tongits</c>.
/// </summary>
public static class DataFolder
{
    /// <summary>The command-line option that names the data folder.</summary>
    public const string Option = "--data";

    /// <summary>The environment variable that names the data folder when the option is absent.</summary>
    public const string Variable = "TONGITS_DATA";

    /// <summary>The app's folder under the user's data home.</summary>
    public const string AppFolderName = "tongits";

    /// <summary>
    /// Resolves the data folder from the command-line <paramref name="args"/> and the <paramref name="environment"/>
    /// (name → value, none when unset) as an absolute path, without touching the disk. The last <c>--data</c> wins;
    /// an empty variable counts as unset; a relative <c>XDG_DATA_HOME</c> is ignored, as the base-directory rules ask.
    /// </summary>
    /// <exception cref="ArgumentException">The option has no value.</exception>
    /// <exception cref="InvalidOperationException">No folder is named and no home folder is known.</exception>
    public static string Resolve(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(environment);
        string? chosen = null;
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] != Option) continue;
            if (i + 1 >= args.Count || args[i + 1].Length == 0) throw new ArgumentException($"{Option} needs a folder.", nameof(args));
            chosen = args[++i];
        }
        if (chosen is not null) return Path.GetFullPath(chosen);
        var variable = environment(Variable);
        if (!string.IsNullOrEmpty(variable)) return Path.GetFullPath(variable);
        var dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome)) return Path.GetFullPath(Path.Combine(dataHome, AppFolderName));
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) throw new InvalidOperationException($"No home folder is known; name the data folder with {Option} DIR or {Variable}.");
        return Path.GetFullPath(Path.Combine(home, ".local", "share", AppFolderName));
    }

    /// <summary>Resolves the data folder from <paramref name="args"/> and the process environment and creates it when missing.</summary>
    public static string Prepare(IReadOnlyList<string> args)
    {
        var folder = Resolve(args, Environment.GetEnvironmentVariable);
        Directory.CreateDirectory(folder);
        return folder;
    }
}
