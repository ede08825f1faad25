namespace Engine;

/// <summary>
/// The key-value settings store: 32-bit integers, single-precision floats and strings by key. Writes are visible to
/// reads at once; the host writes the changes of a frame to the data folder at the end of that frame.
/// Keys are compared ordinally and may hold any characters (blanks, slashes, dots).
/// Each value keeps the type it was written as: reading it as another type gives the caller's default, as when
/// the key is missing (<see cref="HasKey"/> still sees it). Main thread only.
/// </summary>
public sealed partial class SettingsStore
{
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> mismatchReported = new(StringComparer.Ordinal);

    // The keys whose values are still those read from the file.
    private readonly HashSet<string> fromFile = new(StringComparer.Ordinal);

    /// <summary>True when a value changed since the store's file was last written or read.</summary>
    public bool HasUnsavedChanges { get; private set; }

    /// <summary>Returns the integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none of that type.</summary>
    public int GetInt(string key, int defaultValue = 0) => TryGet(key, StoredKind.Int, out var v) ? v.Int : defaultValue;

    /// <summary>Returns the float under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none of that type.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => TryGet(key, StoredKind.Float, out var v) ? v.Float : defaultValue;

    /// <summary>Returns the string under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none of that type.</summary>
    public string GetString(string key, string defaultValue = "") => TryGet(key, StoredKind.String, out var v) ? v.Text! : defaultValue;

    /// <summary>Stores an integer under <paramref name="key"/>, replacing any value of any type.</summary>
    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    /// <summary>Stores a float under <paramref name="key"/>, replacing any value of any type.</summary>
    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    /// <summary>Stores a string under <paramref name="key"/>, replacing any value of any type; a none string is stored as empty.</summary>
    public void SetString(string key, string value) => Set(key, StoredValue.Of(value ?? ""));

    /// <summary>True when a value of any type is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    /// <summary>Removes the value under <paramref name="key"/>, when there is one.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        fromFile.Remove(key);
        if (values.Remove(key)) HasUnsavedChanges = true;
    }

    /// <summary>Removes every value.</summary>
    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        fromFile.Clear();
        HasUnsavedChanges = true;
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.SameAs(value)) return;
        values[key] = value;
        mismatchReported.Remove(key);
        fromFile.Remove(key);
        HasUnsavedChanges = true;
    }

    private bool TryGet(string key, StoredKind kind, out StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!values.TryGetValue(key, out value)) return false;
        if (value.Kind == kind) return true;
        // Said once per key rather than every frame. A value the app wrote itself is a slip in the caller; one read
        // from the file is a damaged or edited entry, kept as an entry of the wrong type in its section would be.
        if (!mismatchReported.Add(key)) return false;
        if (fromFile.Contains(key)) ReportDamagedEntry(key, value.Kind, kind);
        else Log.Warning($"Settings: \"{key}\" holds a {Name(value.Kind)}, read as a {Name(kind)}; the default is used.");
        return false;
    }

    private static string Name(StoredKind kind) => kind switch
    {
        StoredKind.Int => "integer",
        StoredKind.Float => "float",
        _ => "string",
    };
}
