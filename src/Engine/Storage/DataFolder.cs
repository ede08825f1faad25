namespace Engine;

/// <summary>
/// Finds an app's data folder: the folder named explicitly (a command-line option), else the app's environment
/// variable (<see cref="AppNames.DataVariable"/>, "CARDS_DATA" for "Cards"), else the app's folder under
/// <c>$XDG_DATA_HOME</c>, else under <c>~/.local/share</c>.
/// </summary>
public static class DataFolder
{
    /// <summary>
    /// Resolves the data folder of the app named <paramref name="appName"/> as an absolute path, without touching the
    /// disk: <paramref name="explicitFolder"/> when given, else from the <paramref name="environment"/> (name → value,
    /// none when unset). An empty value counts as unset; a relative <c>XDG_DATA_HOME</c> is ignored, as the
    /// base-directory rules ask.
    /// </summary>
    /// <exception cref="ArgumentException">The explicit folder is empty, or the app name cannot name a folder.</exception>
    /// <exception cref="InvalidOperationException">No folder is named and no home folder is known.</exception>
    public static string Resolve(string? explicitFolder, Func<string, string?> environment, string appName)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var folderName = AppNames.FolderName(appName);
        var variableName = AppNames.DataVariable(appName);
        if (explicitFolder is not null)
        {
            if (explicitFolder.Length == 0) throw new ArgumentException("The data folder's name is empty.", nameof(explicitFolder));
            return Path.GetFullPath(explicitFolder);
        }
        var variable = environment(variableName);
        if (!string.IsNullOrEmpty(variable)) return Path.GetFullPath(variable);
        var dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome)) return Path.GetFullPath(Path.Combine(dataHome, folderName));
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) throw new InvalidOperationException($"No home folder is known; name the data folder, or set {variableName}.");
        return Path.GetFullPath(Path.Combine(home, ".local", "share", folderName));
    }
}
