namespace Engine;

/// <summary>
/// The desktop's analytics service: every event becomes a JSON line ("time", "event" and, when given, "params")
/// in the data folder's "analytics.jsonl". The readiness check answers <see cref="Readiness"/> on a thread-pool thread.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalyticsService, IDisposable
{
    /// <summary>The file name in the data folder.</summary>
    public const string FileName = "analytics.jsonl";

    private readonly Func<DateTime> now;
    private volatile DependencyStatus readiness = DependencyStatus.Available;

    /// <summary>Writes into <paramref name="dataDirectory"/> (memory only when none), stamping lines with <paramref name="now"/>.</summary>
    public JsonLinesAnalytics(string? dataDirectory, Func<DateTime> now)
    {
        this.now = now;
        File = new JsonLinesFile(dataDirectory is null ? null : Path.Combine(dataDirectory, FileName));
    }

    /// <summary>The lines written.</summary>
    public JsonLinesFile File { get; }

    /// <summary>What the readiness check answers (for tests of a failed start).</summary>
    public DependencyStatus Readiness { get => readiness; set => readiness = value; }

    public void CheckDependencies(Action<DependencyStatus> continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        var status = readiness;
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try
            {
                continuation(status);
            }
            catch (Exception e) when (e is not HostFaultedException)
            {
                // Kept by the host for its next frame: an exception escaping a thread-pool thread would end the process.
                Host.Report(e, "The analytics readiness continuation");
            }
        });
    }

    public void LogEvent(string name) => Write(name, null, null);

    public void LogEvent(string name, string key, string value) => Write(name, key, value);

    private void Write(string name, string? key, string? value)
    {
        var stamp = now();
        File.Append(w =>
        {
            w.WriteString("time", stamp.ToString("o", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("event", name ?? "");
            if (key is not null)
            {
                w.WriteStartObject("params");
                w.WriteString(key, value ?? "");
                w.WriteEndObject();
            }
        });
    }

    public void Dispose() => File.Dispose();
}
