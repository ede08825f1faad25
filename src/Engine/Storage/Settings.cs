namespace Engine;

/// <summary>The settings store of the running host, as static calls. Every call needs a running host.</summary>
public static class Settings
{
    private static SettingsStore Store => Host.RequireCurrent().Settings;

    /// <summary>Returns the integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none of that type.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    /// <summary>Stores an integer under <paramref name="key"/>.</summary>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>Returns the float under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none of that type.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    /// <summary>Stores a float under <paramref name="key"/>.</summary>
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    /// <summary>Returns the string under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none of that type.</summary>
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    /// <summary>Stores a string under <paramref name="key"/>.</summary>
    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>True when a value of any type is stored under <paramref name="key"/>.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>Removes the value under <paramref name="key"/>, when there is one.</summary>
    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Removes every value.</summary>
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the changes to the data folder now rather than at the end of the frame.</summary>
    public static void Save() => Store.Save();
}
