using System.Text;

namespace Engine;

/// <summary>The names an app's files and settings take from its <see cref="HostOptions.AppName"/>.</summary>
public static class AppNames
{
    /// <summary>The app's folder under the user's data home, and the stem of its log file: the name in lower case.</summary>
    public static string FolderName(string appName) => Checked(appName).ToLowerInvariant();

    /// <summary>The log file in the data folder: "cards.log" for "Cards".</summary>
    public static string LogFileName(string appName) => FolderName(appName) + ".log";

    /// <summary>
    /// The environment variable that names the data folder: "CARDS_DATA" for "Cards" (letters and digits upper-cased,
    /// anything else as "_").
    /// </summary>
    public static string DataVariable(string appName)
    {
        var name = new StringBuilder();
        foreach (char c in Checked(appName)) name.Append(char.IsAsciiLetterOrDigit(c) ? char.ToUpperInvariant(c) : '_');
        return name.Append("_DATA").ToString();
    }

    private static string Checked(string appName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(appName);
        // The name becomes a file and folder name: nothing in it may lead elsewhere.
        if (appName.IndexOfAny(['/', '\\', '\0']) >= 0 || appName.Trim() is "." or "..")
            throw new ArgumentException($"The app name '{appName}' cannot name a folder.", nameof(appName));
        return appName.Trim();
    }
}
