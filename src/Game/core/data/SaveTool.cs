using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

/// <summary>
/// A static wrapper of the settings store (has key, delete, integers, floats and texts with defaults), plus a
/// cached layer of JSON objects kept under keys. Every call reaches the running host's store.
/// </summary>
public static class SaveTool
{
    // The application identifier digested by packageNameMD5; nothing reads the digest, so any fixed text serves.
    private const string DigestedIdentifier = "desktop.cardgame.savetool";

    private static readonly HostLocal<string?> packageNameDigest = new((string?)null);
    private static readonly HostLocal<Dictionary<string, JsonObject>> cachedJson = new(() => new Dictionary<string, JsonObject>(StringComparer.Ordinal));

    /// <summary>The digest made by <see cref="packageNameMD5"/>, or none before its first use.</summary>
    public static string? _packageNameMD5 => packageNameDigest.Value;

    /// <summary>The JSON objects of the cached layer, by key.</summary>
    public static Dictionary<string, JsonObject> jsonDic => cachedJson.Value;

    /// <summary>True when the store holds a value of any type under <paramref name="key"/>.</summary>
    public static bool HasKey(string key) => Settings.HasKey(key);

    /// <summary>Removes the value under <paramref name="key"/>, when there is one.</summary>
    public static void DeleteKey(string key) => Settings.DeleteKey(key);

    /// <summary>Removes every value of the store.</summary>
    public static void DeleteAll() => Settings.DeleteAll();

    /// <summary>Stores an integer.</summary>
    public static void SetInt(string key, int value) => Settings.SetInt(key, value);

    /// <summary>The integer under <paramref name="key"/>, or 0.</summary>
    public static int GetInt(string key) => Settings.GetInt(key, 0);

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="back"/>.</summary>
    public static int GetInt(string key, int back) => Settings.GetInt(key, back);

    /// <summary>Stores a float.</summary>
    public static void SetFloat(string key, float value) => Settings.SetFloat(key, value);

    /// <summary>The float under <paramref name="key"/>, or 0.</summary>
    public static float GetFloat(string key) => Settings.GetFloat(key, 0f);

    /// <summary>The float under <paramref name="key"/>, or <paramref name="back"/>.</summary>
    public static float GetFloat(string key, float back) => Settings.GetFloat(key, back);

    /// <summary>Stores a text.</summary>
    public static void SetString(string key, string value) => Settings.SetString(key, value);

    /// <summary>The text under <paramref name="key"/>, or the empty text.</summary>
    public static string GetString(string key) => Settings.GetString(key, "");

    /// <summary>The text under <paramref name="key"/>, or <paramref name="back"/>.</summary>
    public static string GetString(string key, string back) => Settings.GetString(key, back);

    /// <summary>The ASCII bytes of <paramref name="str"/>.</summary>
    public static byte[] GetBytes(string str) => Encoding.ASCII.GetBytes(str);

    /// <summary>The ASCII text of <paramref name="bytes"/>.</summary>
    public static string GetString(byte[] bytes) => Encoding.ASCII.GetString(bytes);

    /// <summary>The app's persistent data folder, or the empty text when the host keeps everything in memory.</summary>
    public static string persistentDataPath => App.DataPath ?? "";

    /// <summary>The MD5 digest of a fixed application identifier as 32 lower-case hexadecimal digits, made on first use.</summary>
    public static string packageNameMD5
    {
        get
        {
            var kept = packageNameDigest.Value;
            if (kept is not null) return kept;
            var digest = Convert.ToHexStringLower(MD5.HashData(GetBytes(DigestedIdentifier)));
            packageNameDigest.Value = digest;
            return digest;
        }
    }

    /// <summary>True when the store holds <paramref name="key"/>.</summary>
    public static bool HasJson(string key) => HasKey(key);

    /// <summary>
    /// The JSON object under <paramref name="key"/>: the cached one while the store still holds the key, else the
    /// stored text parsed (a new empty object when there is none or it is not a JSON object), cached.
    /// </summary>
    public static JsonObject GetJson(string key)
    {
        var cache = jsonDic;
        if (cache.TryGetValue(key, out var cached))
        {
            if (HasKey(key)) return cached;
            var fresh = new JsonObject();
            cache[key] = fresh;
            return fresh;
        }
        var made = HasKey(key) ? ParseObject(key, GetString(key)) : new JsonObject();
        cache[key] = made;
        return made;
    }

    /// <summary>Caches <paramref name="json"/> under <paramref name="key"/> and stores its text.</summary>
    public static void SetJson(string key, JsonObject json)
    {
        jsonDic[key] = json;
        SetString(key, json.ToJsonString());
    }

    /// <summary>Deletes the stored key and the cache entry.</summary>
    public static void DeleteJson(string key)
    {
        if (HasKey(key)) DeleteKey(key);
        jsonDic.Remove(key);
    }

    /// <summary>True when the store holds <paramref name="jsonKey"/> and its object has the field <paramref name="argkey"/>.</summary>
    public static bool JsonHasKey(string jsonKey, string argkey) => HasKey(jsonKey) && GetJson(jsonKey).ContainsKey(argkey);

    /// <summary>Removes the field <paramref name="argKey"/> of the object under <paramref name="jsonKey"/> and stores it again.</summary>
    public static void JsonDeleteKey(string jsonKey, string argKey)
    {
        if (!JsonHasKey(jsonKey, argKey)) return;
        var json = GetJson(jsonKey);
        json.Remove(argKey);
        SetJson(jsonKey, json);
    }

    /// <summary>The integer field, or <paramref name="back"/> when the key or the field is missing.</summary>
    /// <exception cref="FormatException">The field is not a number.</exception>
    public static int JsonGetInt(string jsonKey, string argKey, int back)
    {
        if (!JsonHasKey(jsonKey, argKey)) return back;
        var node = GetJson(jsonKey)[argKey];
        if (node is JsonValue v && v.GetValueKind() == JsonValueKind.Number) return (int)NumberOf(v);
        throw NotA(jsonKey, argKey, "number");
    }

    /// <summary>The float field, or <paramref name="back"/> when the key or the field is missing.</summary>
    /// <exception cref="FormatException">The field is not a number.</exception>
    public static float JsonGetFloat(string jsonKey, string argKey, float back)
    {
        if (!JsonHasKey(jsonKey, argKey)) return back;
        var node = GetJson(jsonKey)[argKey];
        if (node is JsonValue v && v.GetValueKind() == JsonValueKind.Number) return (float)NumberOf(v);
        throw NotA(jsonKey, argKey, "number");
    }

    /// <summary>The text field, or <paramref name="back"/> when the key or the field is missing.</summary>
    /// <exception cref="FormatException">The field is not a text.</exception>
    public static string JsonGetString(string jsonKey, string argKey, string back)
    {
        if (!JsonHasKey(jsonKey, argKey)) return back;
        var node = GetJson(jsonKey)[argKey];
        if (node is JsonValue v && v.GetValueKind() == JsonValueKind.String) return v.GetValue<string>();
        throw NotA(jsonKey, argKey, "string");
    }

    /// <summary>Sets the integer field (adding it when missing) and stores the object.</summary>
    public static void JsonSetInt(string jsonKey, string argKey, int value) => JsonSet(jsonKey, argKey, JsonValue.Create(value));

    /// <summary>Sets the float field (adding it when missing) and stores the object.</summary>
    public static void JsonSetFloat(string jsonKey, string argKey, float value) => JsonSet(jsonKey, argKey, JsonValue.Create(value));

    /// <summary>Sets the text field (adding it when missing) and stores the object.</summary>
    public static void JsonSetString(string jsonKey, string argKey, string value) => JsonSet(jsonKey, argKey, JsonValue.Create(value));

    /// <summary>A new dictionary holding the one pair.</summary>
    public static Dictionary<string, T> GetDictionary<T>(string key, T value) => new(StringComparer.Ordinal) { [key] = value };

    private static void JsonSet(string jsonKey, string argKey, JsonNode? value)
    {
        var json = GetJson(jsonKey);
        json[argKey] = value;
        SetJson(jsonKey, json);
    }

    private static JsonObject ParseObject(string key, string text)
    {
        try
        {
            if (JsonNode.Parse(text) is JsonObject parsed) return parsed;
        }
        catch (JsonException)
        {
        }
        // A value that is not a JSON object is read as absent rather than stopping the caller.
        Log.Warning($"SaveTool: the value under \"{key}\" is not a JSON object; an empty one is used.");
        return new JsonObject();
    }

    // A number read back from text or set from any numeric type.
    private static double NumberOf(JsonValue v) => double.Parse(v.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);

    private static FormatException NotA(string jsonKey, string argKey, string kind) =>
        new("Data(" + jsonKey + ":" + argKey + ") type error,The data not an " + kind);
}
