/*
 * Checks how device facts are derived from stored settings and the desktop's culture. DeviceInfo
 * reaches its settings through a read and a write delegate, which most tests back with a plain
 * dictionary, so what it stores can be inspected and handed to a second instance. Language and
 * country take a well-formed setting and otherwise fall back, while the device id is generated
 * once and written back. The last test repeats the id check with two hosts that run one after the
 * other on the same data folder.
 */
using System.Globalization;
using Engine;

namespace Engine.Tests.Platform;

public class DeviceInfoTests
{
    /// <summary>
    /// A missing key reads as null, as an unset setting would. Passing the same dictionary to a
    /// second call acts like a restart of the app with its settings kept.
    /// </summary>
    private static DeviceInfo Make(Dictionary<string, string> settings, string culture) =>
        new(k => settings.TryGetValue(k, out var v) ? v : null, (k, v) => settings[k] = v,
            culture.Length == 0 ? CultureInfo.InvariantCulture : new CultureInfo(culture));

    /// <summary>
    /// The columns are culture, stored setting and expected code. A setting counts if it has three
    /// letters once trimmed, and is lower-cased: " TGL " gives "tgl". "english" is too long and
    /// "f1l" has a digit, so both fall back to the culture's "fil". The invariant culture names no
    /// real language, so it gives "eng".
    /// </summary>
    public static TheoryData<string, string?, string> Languages => new()
    {
        { "fil-PH", null, "fil" },
        { "tl-PH", null, "tgl" },
        { "en-US", null, "eng" },
        { "de-DE", null, "deu" },
        { "", null, "eng" },
        { "en-US", "fil", "fil" },
        { "en-US", " TGL ", "tgl" },
        { "fil-PH", "english", "fil" },
        { "fil-PH", "f1l", "fil" },
        { "", "", "eng" },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheLanguageIsTheSettingOrTheDesktopsOrEnglish(string culture, string? setting, string expected)
    {
        var settings = new Dictionary<string, string>();
        if (setting is not null) settings[DeviceInfo.LanguageKey] = setting;
        Assert.Equal(expected, Make(settings, culture).LanguageIso3);
    }

    [Fact]
    public void TheLanguageIgnoresTheAppsInvariantCulture()
    {
        var saved = CultureInfo.CurrentUICulture;
        try
        {
            // The device gets its culture before the switch, but the language is read after it, so
            // a lookup of the current culture at that point would fail the test.
            var device = Make(new(), "fil-PH");
            CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
            Assert.Equal("fil", device.LanguageIso3);
        }
        finally
        {
            // The culture belongs to the thread, which later tests may use again.
            CultureInfo.CurrentUICulture = saved;
        }
    }

    /// <summary>
    /// Two letters are accepted and lower-cased; a space inside or a full country name gives
    /// "unknown".
    /// </summary>
    [Theory]
    [InlineData(null, "unknown")]
    [InlineData("", "unknown")]
    [InlineData("PH", "ph")]
    [InlineData("p h", "unknown")]
    [InlineData("philippines", "unknown")]
    public void TheCountryIsTheSettingOrUnknown(string? setting, string expected)
    {
        var settings = new Dictionary<string, string>();
        if (setting is not null) settings[DeviceInfo.CountryKey] = setting;
        Assert.Equal(expected, Make(settings, "en-US").CountryCode);
    }

    [Fact]
    public void TheDeviceIdIsMadeOnceStoredAndReused()
    {
        var settings = new Dictionary<string, string>();
        var id = Make(settings, "en-US").DeviceId;
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, settings[DeviceInfo.DeviceIdKey]);
        // A new instance on the same settings finds the stored id; the line below uses empty
        // settings and so gets a different one.
        Assert.Equal(id, Make(settings, "en-US").DeviceId);
        Assert.NotEqual(id, Make(new(), "en-US").DeviceId);
    }

    /// <summary>
    /// The stored ids fail in turn for not being hexadecimal, for upper-case digits, and for having
    /// 31 digits instead of 32.
    /// </summary>
    [Theory]
    [InlineData("not an id")]
    [InlineData("0123456789ABCDEF0123456789ABCDEF")]
    [InlineData("0123456789abcdef0123456789abcde")]
    public void AMalformedStoredIdIsReplaced(string stored)
    {
        var settings = new Dictionary<string, string> { [DeviceInfo.DeviceIdKey] = stored };
        var id = Make(settings, "en-US").DeviceId;
        Assert.Matches("^[0-9a-f]{32}$", id);
        // The replacement must be stored too, or the id would change with each start.
        Assert.Equal(id, settings[DeviceInfo.DeviceIdKey]);
    }

    [Fact]
    public void ModelSystemAndVersionAreFilledIn()
    {
        var device = Make(new(), "en-US");
        Assert.StartsWith("Desktop ", device.Model);
        Assert.False(string.IsNullOrWhiteSpace(device.OperatingSystem));
        Assert.Matches(@"^\d+\.\d+", device.AppVersion);
        Assert.False(string.IsNullOrWhiteSpace(device.PackageId));
    }

    [Fact]
    public void TheHostKeepsTheDeviceIdInItsSettingsFile()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tongits-device-" + Guid.NewGuid().ToString("N"));
        try
        {
            string id;
            using (var host = new TestHost(new HostOptions { DataDirectory = dir, WriteLogFile = false }))
            {
                id = host.Platform.Device.DeviceId;
                host.RunFrame();
            }
            using (var again = new TestHost(new HostOptions { DataDirectory = dir, WriteLogFile = false }))
            {
                // The setting is checked first, because asking the device for its id could store a
                // new one and hide that the file had none.
                Assert.Equal(id, again.Settings.GetString(DeviceInfo.DeviceIdKey));
                Assert.Equal(id, again.Platform.Device.DeviceId);
            }
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
