using System.Text;

namespace Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line written to the log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The engine's log: info, warning and error lines, written to every sink (the log file of the data folder,
/// the console when asked, and captures that tests open). Safe from any thread.
/// </summary>
public static class Log
{
    private static readonly object gate = new();
    private static readonly List<Action<LogEntry>> sinks = new();
    private static StreamWriter? file;

    /// <summary>Echo lines to standard error.</summary>
    public static bool ToConsole { get; set; }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception as an error line with its context.</summary>
    public static void Exception(Exception e, string context) => Write(LogLevel.Error, $"{context}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        Action<LogEntry>[] targets;
        lock (gate)
        {
            if (file is not null)
            {
                file.Write(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
                file.Write(level switch { LogLevel.Warning => " [warning] ", LogLevel.Error => " [error] ", _ => " [info] " });
                file.WriteLine(message);
            }
            if (ToConsole) Console.Error.WriteLine($"[{level}] {message}");
            targets = sinks.Count == 0 ? Array.Empty<Action<LogEntry>>() : sinks.ToArray();
        }
        foreach (var s in targets) s(entry);
    }

    /// <summary>Sends every later line to <paramref name="sink"/> until the returned handle is disposed.</summary>
    public static IDisposable AddSink(Action<LogEntry> sink)
    {
        lock (gate) sinks.Add(sink);
        return new Remover(sink);
    }

    /// <summary>Collects every line written until the capture is disposed.</summary>
    public static LogCapture Capture() => new();

    /// <summary>Writes the log to <paramref name="path"/> as UTF-8 (appending), replacing any earlier file.</summary>
    public static void OpenFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
    }

    public static void CloseFile()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private sealed class Remover(Action<LogEntry> sink) : IDisposable
    {
        public void Dispose()
        {
            lock (gate) sinks.Remove(sink);
        }
    }
}

/// <summary>Lines collected from the log, for tests.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> entries = new();
    private readonly IDisposable registration;

    internal LogCapture() => registration = Log.AddSink(e => { lock (entries) entries.Add(e); });

    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (entries) return entries.ToArray(); }
    }

    public IEnumerable<string> Messages(LogLevel level) => Entries.Where(e => e.Level == level).Select(e => e.Message);

    public bool Contains(LogLevel level, string text) => Messages(level).Any(m => m.Contains(text, StringComparison.Ordinal));

    public void Dispose() => registration.Dispose();
}
