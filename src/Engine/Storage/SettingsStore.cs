namespace Engine;

/// <summary>The key-value settings store: integers, floats and strings by key, saved in the data folder.</summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public static SettingsStore Open(string? dataDirectory) => new();

    internal void CommitIfChanged()
    {
    }
}
