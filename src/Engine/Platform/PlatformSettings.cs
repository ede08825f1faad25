namespace Engine;

/// <summary>The few text settings that the platform stand-ins keep (language and country overrides, the device identifier).</summary>
internal sealed class PlatformSettings
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    private readonly SettingsStore store;

    public PlatformSettings(SettingsStore store) => this.store = store;

    public string? Read(string key)
    {
        _ = store;
        return values.TryGetValue(key, out var v) ? v : null;
    }

    public void Write(string key, string value) => values[key] = value;
}
