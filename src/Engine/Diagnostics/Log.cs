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
/// The engine's log: info, warning and error lines. A line goes to the log file of the host of the writing flow
/// (see <see cref="Host.Current"/>), to standard error when <see cref="ToConsole"/> is set, and to the sinks and
/// captures opened in the writing flow: a sink sees the lines of the thread that opened it and of the work that
/// thread starts afterwards (thread-pool items, timers, task continuations), so captures of tests that run side by
/// side never see each other's lines. Safe from any thread.
/// </summary>
public static class Log
{
    private static readonly object consoleGate = new();
    private static readonly AsyncLocal<SinkNode?> sinks = new();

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
        Host.Current?.WriteLogLine(entry);
        if (ToConsole)
            lock (consoleGate) Console.Error.WriteLine($"[{level}] {message}");
        for (var node = sinks.Value; node is not null; node = node.Next)
            if (!node.Removed) node.Sink(entry);
    }

    /// <summary>
    /// Sends every later line written in the calling flow (this thread and the work it starts from now on) to
    /// <paramref name="sink"/> until the returned handle is disposed.
    /// </summary>
    public static IDisposable AddSink(Action<LogEntry> sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        var node = new SinkNode(sink, sinks.Value);
        sinks.Value = node;
        return node;
    }

    /// <summary>Collects every line written in the calling flow until the capture is disposed.</summary>
    public static LogCapture Capture() => new();

    /// <summary>One sink in the flow's list; the list is never changed, only replaced, so flows that copied it are not disturbed.</summary>
    private sealed class SinkNode(Action<LogEntry> sink, SinkNode? next) : IDisposable
    {
        public Action<LogEntry> Sink { get; } = sink;

        public SinkNode? Next { get; } = next;

        public volatile bool Removed;

        public void Dispose()
        {
            if (Removed) return;
            Removed = true;
            // Removed sinks at the head of the calling flow's list are dropped (sinks usually close in the reverse
            // order of opening); any other is skipped where it stands, as in the copies held by work started earlier.
            var head = sinks.Value;
            while (head is { Removed: true }) head = head.Next;
            sinks.Value = head;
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
