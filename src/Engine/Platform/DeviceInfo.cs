using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Facts about the device for the app: language, country, a device identifier, model, operating system and app
/// version. The identifier is random, made once and kept in the settings store; nothing is taken from the hardware
/// or the user's data.
/// </summary>
public sealed class DeviceInfo
{
    /// <summary>Settings key of a three-letter language code that replaces the desktop's language.</summary>
    public const string LanguageKey = "desktop_language";

    /// <summary>Settings key of the country code (there is no telephony service on the desktop).</summary>
    public const string CountryKey = "desktop_country";

    /// <summary>Settings key of the device identifier.</summary>
    public const string DeviceIdKey = "desktop_device_id";

    private readonly Func<string, string?> read;
    private readonly Action<string, string> write;
    private readonly CultureInfo userCulture;
    private readonly string appName;
    private string? deviceId;

    /// <summary>
    /// Makes the facts over the settings read by <paramref name="read"/> and written by <paramref name="write"/>;
    /// <paramref name="userCulture"/> is the language the desktop session is set to (the installed UI culture when none);
    /// <paramref name="appName"/> stands for the package identifier when the running program has no name.
    /// </summary>
    public DeviceInfo(Func<string, string?> read, Action<string, string> write, CultureInfo? userCulture = null, string appName = HostOptions.DefaultAppName)
    {
        this.read = read;
        this.write = write;
        this.appName = appName;
        // The app switches its own cultures to the invariant one at start, so the user's language is read from the
        // culture the session was started with.
        this.userCulture = userCulture ?? CultureInfo.InstalledUICulture;
    }

    /// <summary>
    /// The three-letter language code in lower case ("fil", "tgl", "eng", ...): the setting when it holds one,
    /// otherwise the desktop's language; "eng" when neither can be read.
    /// </summary>
    public string LanguageIso3
    {
        get
        {
            var over = read(LanguageKey)?.Trim().ToLowerInvariant();
            if (!string.IsNullOrEmpty(over))
            {
                if (over.Length == 3 && over.All(c => c is >= 'a' and <= 'z')) return over;
                Log.Warning($"The setting {LanguageKey} holds '{over}', which is not a three-letter language code; it is ignored.");
            }
            try
            {
                var code = userCulture.ThreeLetterISOLanguageName?.ToLowerInvariant();
                if (string.IsNullOrEmpty(code) || code == "ivl" || code.Length != 3) return "eng";
                return code;
            }
            catch (Exception e) when (e is CultureNotFoundException or InvalidOperationException)
            {
                return "eng";
            }
        }
    }

    /// <summary>The country code in lower case from the setting, or "unknown".</summary>
    public string CountryCode
    {
        get
        {
            var c = read(CountryKey)?.Trim().ToLowerInvariant();
            return !string.IsNullOrEmpty(c) && c.Length <= 3 && c.All(ch => ch is >= 'a' and <= 'z') ? c : "unknown";
        }
    }

    /// <summary>The device identifier: 32 lower-case hexadecimal digits, random, made at the first request and stored.</summary>
    public string DeviceId
    {
        get
        {
            if (deviceId is not null) return deviceId;
            var stored = read(DeviceIdKey);
            if (IsValidId(stored))
            {
                deviceId = stored!;
                return deviceId;
            }
            if (!string.IsNullOrEmpty(stored)) Log.Warning($"The stored device identifier is malformed; a new one is made.");
            deviceId = Guid.NewGuid().ToString("N");
            write(DeviceIdKey, deviceId);
            return deviceId;
        }
    }

    /// <summary>The device model: the kind of machine, not its name.</summary>
    public string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    /// <summary>The operating system's description.</summary>
    public string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>The app's version, from the running program's assembly.</summary>
    public string AppVersion
    {
        get
        {
            var asm = Assembly.GetEntryAssembly() ?? typeof(DeviceInfo).Assembly;
            var info = asm.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
            if (!string.IsNullOrEmpty(info))
            {
                int plus = info.IndexOf('+');
                return plus > 0 ? info[..plus] : info;
            }
            return asm.GetName().Version?.ToString(3) ?? "1.0.0";
        }
    }

    /// <summary>The app's package identifier: the running program's name.</summary>
    public string PackageId => Assembly.GetEntryAssembly()?.GetName().Name ?? appName;

    private static bool IsValidId(string? s) => s is { Length: 32 } && s.All(c => c is >= '0' and <= '9' or >= 'a' and <= 'f');
}
