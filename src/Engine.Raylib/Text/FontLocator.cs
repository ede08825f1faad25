using System.Diagnostics;

namespace Engine.Raylib;

/// <summary>Finds a TrueType font file through the system's font configuration ("fc-match"), or in the usual folders.</summary>
internal static class FontLocator
{
    /// <summary>The font asked of the font configuration, best first.</summary>
    public static readonly string[] Patterns = { "DejaVu Sans:style=Bold", "sans-serif:style=Bold", "sans-serif" };

    private static readonly string[] knownFiles =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
    };

    /// <summary>The path of a usable font file, or none.</summary>
    public static string? Find()
    {
        foreach (var pattern in Patterns)
        {
            var path = Match(pattern);
            if (path is not null) return path;
        }
        return knownFiles.FirstOrDefault(File.Exists);
    }

    /// <summary>The file that fc-match gives for <paramref name="pattern"/> when it is a TrueType or OpenType file.</summary>
    public static string? Match(string pattern)
    {
        var exe = SystemProcessLauncher.FindOnPath("fc-match");
        if (exe is null) return null;
        var info = new ProcessStartInfo(exe)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add("-f");
        info.ArgumentList.Add("%{file}");
        info.ArgumentList.Add(pattern);
        try
        {
            using var p = Process.Start(info);
            if (p is null) return null;
            var stdout = p.StandardOutput.ReadToEndAsync();
            _ = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(5000))
            {
                p.Kill();
                return null;
            }
            var path = stdout.Result.Trim();
            if (path.Length == 0 || !File.Exists(path)) return null;
            var ext = Path.GetExtension(path).ToLowerInvariant();
            return ext is ".ttf" or ".otf" ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"fc-match failed: {e.Message}");
            return null;
        }
    }
}
