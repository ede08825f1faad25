/*
 * Resolves a bare program name to a full path and starts that file, giving false rather than an
 * exception when the program is missing or the system refuses the start. IsInstalled and Launch
 * share FindOnPath, so both judge a name by the same rules. Nothing is cached: each call reads
 * PATH and the disk again.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Engine;

/// <summary>Starts real processes: the program is looked up on PATH and given its arguments as a list, with no shell.</summary>
public sealed class SystemProcessLauncher : IProcessLauncher
{
    public bool IsInstalled(string program) => FindOnPath(program) is not null;

    public bool Launch(string program, IReadOnlyList<string> arguments)
    {
        var path = FindOnPath(program);
        if (path is null) return false;
        var info = new ProcessStartInfo(path)
        {
            UseShellExecute = false,
            RedirectStandardInput = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
            CreateNoWindow = true,
        };
        // Each entry stays one argument, so "a b" reaches the program whole without quoting by the
        // caller.
        foreach (var a in arguments) info.ArgumentList.Add(a);
        try
        {
            // Disposing p releases the handle only; the program runs on, and true says nothing
            // about its exit code.
            using var p = Process.Start(info);
            return p is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"Could not start {program}: {e.Message}");
            return false;
        }
    }

    /// <summary>The full path of <paramref name="program"/> on PATH (a bare name only), or none.</summary>
    public static string? FindOnPath(string program)
    {
        // A rooted name would make Path.Combine below discard dir, and a separator could lead out
        // of it.
        if (string.IsNullOrEmpty(program) || program.Contains('/') || program.Contains('\\')) return null;
        var dirs = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        foreach (var dir in dirs)
        {
            if (!Path.IsPathRooted(dir)) continue; // a relative PATH entry would depend on the working folder
            var candidate = Path.Combine(dir, program);
            if (OperatingSystem.IsWindows())
            {
                if (File.Exists(candidate + ".exe")) return candidate + ".exe";
                continue;
            }
            if (File.Exists(candidate) && IsExecutable(candidate)) return candidate;
        }
        return null;
    }

    private static bool IsExecutable(string path)
    {
        if (OperatingSystem.IsWindows()) return true;
        try
        {
            // Any one execute bit is enough: mode 644 gives false, 744 true, whichever user is
            // asking.
            return (File.GetUnixFileMode(path) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
