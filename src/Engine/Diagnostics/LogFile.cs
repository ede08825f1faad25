using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>A host's log file: UTF-8 lines appended with their local time and level, safe from any thread.</summary>
internal sealed class LogFile : IDisposable
{
    private readonly object gate = new();
    private StreamWriter? writer;

    private LogFile(StreamWriter writer) => this.writer = writer;

    /// <summary>Opens <paramref name="path"/> for appending, making its folder; fails with an <see cref="IOException"/> that names the file.</summary>
    public static LogFile Open(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            return new LogFile(new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new IOException($"Cannot write the log file {path}: {e.Message}", e);
        }
    }

    public void Write(in LogEntry entry)
    {
        lock (gate)
        {
            if (writer is null) return;
            try
            {
                // The log's own stamp is the machine's time: it says when a line was written, not the game's calendar.
                writer.Write(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture));
                writer.Write(entry.Level switch { LogLevel.Warning => " [warning] ", LogLevel.Error => " [error] ", _ => " [info] " });
                writer.WriteLine(entry.Message);
            }
            catch (IOException)
            {
                // A full disk must not stop the game; the line still reaches the other sinks.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }
}
