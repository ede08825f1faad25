using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// An append-only file of JSON objects, one per line, written whole and flushed at once so that a crash loses at most
/// the line being written. Without a folder the lines are only kept in memory. Safe from any thread.
/// </summary>
public sealed class JsonLinesFile : IDisposable
{
    /// <summary>How many recent lines stay readable in memory.</summary>
    public const int RecentLimit = 512;

    private readonly object gate = new();
    private readonly Queue<string> recent = new();
    private FileStream? stream;
    private bool failed;

    /// <summary>Appends to <paramref name="path"/>, or keeps lines in memory only when it is none.</summary>
    public JsonLinesFile(string? path) => Path = path;

    /// <summary>The file, or none.</summary>
    public string? Path { get; }

    /// <summary>The most recent lines, oldest first.</summary>
    public IReadOnlyList<string> RecentLines
    {
        get { lock (gate) return recent.ToArray(); }
    }

    /// <summary>Writes one line made by <paramref name="write"/>, which fills one JSON object.</summary>
    public void Append(Action<Utf8JsonWriter> write)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = false }))
        {
            w.WriteStartObject();
            write(w);
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        var bytes = buffer.ToArray();
        lock (gate)
        {
            recent.Enqueue(Encoding.UTF8.GetString(bytes, 0, bytes.Length - 1));
            while (recent.Count > RecentLimit) recent.Dequeue();
            if (Path is null || failed) return;
            try
            {
                if (stream is null)
                {
                    var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
                    if (dir is not null) Directory.CreateDirectory(dir);
                    stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
                }
                stream.Write(bytes);
                stream.Flush(flushToDisk: false);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failed = true;
                Log.Warning($"Cannot write {Path}: {e.Message}; its lines are kept in memory only.");
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
        }
    }
}
