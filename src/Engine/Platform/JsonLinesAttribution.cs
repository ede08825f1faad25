namespace Engine;

/// <summary>The desktop's attribution service: each tracked event token becomes a JSON line in "attribution.jsonl".</summary>
public sealed class JsonLinesAttribution : IAttributionService, IDisposable
{
    /// <summary>The file name in the data folder.</summary>
    public const string FileName = "attribution.jsonl";

    private readonly Func<DateTime> now;

    public JsonLinesAttribution(string? dataDirectory, Func<DateTime> now)
    {
        this.now = now;
        File = new JsonLinesFile(dataDirectory is null ? null : Path.Combine(dataDirectory, FileName));
    }

    /// <summary>The lines written.</summary>
    public JsonLinesFile File { get; }

    public void TrackEvent(string token)
    {
        var stamp = now();
        File.Append(w =>
        {
            w.WriteString("time", stamp.ToString("o", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("token", token ?? "");
        });
    }

    public void Dispose() => File.Dispose();
}
