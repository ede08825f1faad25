using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Tests.Storage;

/// <summary>
/// The store opened on damaged files and on things that are not files at all: it always opens, without waiting; what
/// cannot be read is kept aside as it stood, every entry that can be read loads, and one error line says so.
/// </summary>
public class DamagedStoreTests
{
    private static readonly DateTime Now = new(2026, 12, 27, 15, 30, 0);
    private const string Aside = "settings.json.corrupt-20261227-153000";

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    /// <summary>The file's bytes from a text whose characters up to U+00FF each stand for one byte.</summary>
    private static Action<string> Bytes(string latin1) => path => File.WriteAllBytes(path, Encoding.Latin1.GetBytes(latin1));

    // case, what stands at the store's path, the keys that still load ("b" and "name" are the only others a case may hold)
    public static TheoryData<string, Action<string>, string[]> BadEntries => new()
    {
        { "a key that is not UTF-8", Bytes("{\"int\": {\"a\u00ff\": 1, \"b\": 2}, \"string\": {\"name\": \"Ana\"}}"), ["b", "name"] },
        { "a value in Latin-1", Bytes("{\"int\": {\"b\": 2}, \"string\": {\"name\": \"Jos\u00e9\"}}"), ["b"] },
        { "a value with a cut sequence", Bytes("{\"int\": {\"b\": 2}, \"string\": {\"name\": \"Jos\u00c3\"}}"), ["b"] },
        { "a section name that is not UTF-8", Bytes("{\"in\u00fft\": {\"a\": 1}, \"int\": {\"b\": 2}}"), ["b"] },
        { "a lone surrogate in a value", Bytes("{\"int\": {\"b\": 2}, \"string\": {\"name\": \"\\ud800\"}}"), ["b"] },
        { "a lone surrogate in a key", Bytes("{\"int\": {\"\\udc00\": 1, \"b\": 2}, \"string\": {\"name\": \"Ana\"}}"), ["b", "name"] },
        { "two bad entries", Bytes("{\"int\": {\"a\u00ff\": 1, \"b\": 2}, \"string\": {\"name\": \"\\ud800\"}}"), ["b"] },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void UnreadableEntriesAreLeftOutAndTheFileIsCopiedAsItWas(string what, Action<string> make, string[] loaded)
    {
        using var folder = new TempFolder();
        var path = folder.File(SettingsStore.FileName);
        make(path);
        var original = File.ReadAllBytes(path);
        using var log = Log.Capture();

        var store = SettingsStore.Open(folder.Path, new ManualClock(Now));

        foreach (var key in new[] { "b", "name" }) Assert.True(loaded.Contains(key) == store.HasKey(key), $"{what}: {key}");
        if (loaded.Contains("b")) Assert.Equal(2, store.GetInt("b"));
        var error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains("left out", error, StringComparison.Ordinal);
        Assert.Contains(Aside, error, StringComparison.Ordinal);
        Assert.Equal(new[] { SettingsStore.FileName, Aside }, folder.Names());
        Assert.Equal(original, File.ReadAllBytes(folder.File(Aside)));

        // The next write holds only what loaded and what changed, in valid text.
        store.SetString("name", "Ana");
        store.Save();
        var again = SettingsStore.Open(folder.Path, new ManualClock(Now));
        Assert.Equal("Ana", again.GetString("name"));
        Assert.Equal(loaded.Contains("b"), again.HasKey("b"));
    }

    // A valid store file one byte too large.
    private static readonly Lazy<byte[]> Big = new(() =>
    {
        var head = "{\"int\": {\"b\": 2}, \"string\": {\"pad\": \""u8.ToArray();
        var tail = "\"}}"u8.ToArray();
        var bytes = new byte[SettingsStore.MaxFileBytes + 1];
        bytes.AsSpan().Fill((byte)'x');
        head.CopyTo(bytes, 0);
        tail.CopyTo(bytes, bytes.Length - tail.Length);
        return bytes;
    });

    // case, what stands at the store's path, and a check of what was kept aside
    public static TheoryData<string, Action<string>, Action<string>> NotAStoreFile => new()
    {
        { "a named pipe", path => Assert.Equal(0, mkfifo(path, 0x1b6)), aside => Assert.Contains("not a plain file", Assert.Throws<IOException>(() => BoundedFile.Read(aside, 100)).Message) },
        { "a link to an endless device", path => File.CreateSymbolicLink(path, "/dev/zero"), aside => Assert.Equal("/dev/zero", new FileInfo(aside).LinkTarget) },
        {
            "a file larger than the limit",
            path => File.WriteAllBytes(path, Big.Value),
            aside => Assert.Equal(Big.Value, File.ReadAllBytes(aside))
        },
    };

    [Theory]
    [MemberData(nameof(NotAStoreFile))]
    public async Task WhatIsNotAPlainFileOfATolerableSizeIsKeptAsideWithoutWaitingForIt(string what, Action<string> make, Action<string> kept)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder();
        make(folder.File(SettingsStore.FileName));
        using var log = Log.Capture();

        // A read that waits fails the test here instead of holding it for good.
        var store = await Task.Run(() => SettingsStore.Open(folder.Path, new ManualClock(Now))).WaitAsync(TimeSpan.FromSeconds(30));
        _ = what;

        Assert.False(store.HasKey("b"));
        Assert.Equal(new[] { Aside }, folder.Names());
        kept(folder.File(Aside));
        Assert.Contains(Aside, Assert.Single(log.Messages(LogLevel.Error)), StringComparison.Ordinal);
        store.SetInt("b", 3);
        store.Save();
        Assert.Equal(3, SettingsStore.Open(folder.Path).GetInt("b"));
    }

    // case, the file, and a read of the wrong type, by the app, of a value the file holds
    public static TheoryData<string, string, Func<SettingsStore, object>, object> WrongTypes => new()
    {
        { "money saved as an integer", "{\"int\": {\"money\": 5000}}", s => s.GetString("money", "0"), "0" },
        { "money saved as a float", "{\"float\": {\"money\": 5000.5}}", s => s.GetString("money", "0"), "0" },
        { "a count saved as a text", "{\"string\": {\"money\": \"7\"}}", s => s.GetInt("money", -1), -1 },
    };

    [Theory]
    [MemberData(nameof(WrongTypes))]
    public void AValueOfTheFileReadAsAnotherTypeKeepsTheFileAsItWas(string what, string content, Func<SettingsStore, object> read, object expected)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(SettingsStore.FileName), content);
        using var log = Log.Capture();
        var store = SettingsStore.Open(folder.Path, new ManualClock(Now));
        Assert.Empty(log.Messages(LogLevel.Error));
        // The file is written again before the read finds the damage; the copy is of the file as it was read.
        store.SetInt("other", 1);
        store.Save();

        Assert.Equal(expected, read(store));
        Assert.Equal(expected, read(store));

        var error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains("\"money\"", error, StringComparison.Ordinal);
        Assert.Contains(Aside, error, StringComparison.Ordinal);
        Assert.Equal(content, File.ReadAllText(folder.File(Aside)));
        Assert.True(new[] { SettingsStore.FileName, Aside }.SequenceEqual(folder.Names()), what);

        // A value the app itself wrote and then read as another type is the app's slip: a warning, no second copy.
        store.SetString("mine", "x");
        using var later = Log.Capture();
        store.GetInt("mine");
        Assert.Empty(later.Messages(LogLevel.Error));
        Assert.Single(later.Messages(LogLevel.Warning));
        Assert.Equal(2, folder.Names().Length);
    }
}
