/*
 * Runs SettingsStore against real files in a TempFolder: one store sets values and writes them
 * with Save or CommitIfChanged, then a second Open on the same folder shows what reached the disk.
 * Faults are injected through BeforeReplace, which runs once the temporary file exists and before
 * it takes the store file's place. Where a file is expected to be kept aside, a ManualClock fixes
 * the time stamp in its name. Log.Capture has to start before the step whose messages are counted.
 */
using System.Globalization;
using System.Text;

namespace Engine.Tests.Storage;

/// <summary>The store's file: what survives a reopen, when it is written, and crashes between the steps of a write.</summary>
public class SettingsPersistenceTests
{
    [Fact]
    public void ValuesOfEveryTypeSurviveAReopen()
    {
        using var folder = new TempFolder();
        // About 209,000 characters of JSON inside a JSON string, so that both size and nested
        // quotes are put to the test.
        var longJson = "{\"set\":{\"sSet\":[" + string.Join(",", Enumerable.Range(0, 20000).Select(i => $"\"tip{i}\"")) + "]}}";
        // Quotes, backslashes, control characters, a surrogate pair, markup and a line separator
        // each have to come back unchanged, however the file escapes them.
        var texts = new Dictionary<string, string>
        {
            ["TongitsGuideData.json"] = longJson,
            ["quotes"] = "say \"hi\" \\ back\\slash",
            ["lines"] = "one\r\ntwo\tthree\u0001\u001f",
            ["letters"] = "Bisitá ñ 中文 😀 <b>&amp;</b> \u2028",
            ["empty"] = "",
        };
        var store = SettingsStore.Open(folder.Path);
        store.SetInt("g_s_ notification", 1);
        store.SetInt("12/18/2026adRewardTimes", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.SetFloat("level", 3.75f);
        foreach (var (k, v) in texts) store.SetString(k, v);
        store.Save();

        var reopened = SettingsStore.Open(folder.Path);
        Assert.Equal(1, reopened.GetInt("g_s_ notification"));
        Assert.Equal(int.MinValue, reopened.GetInt("12/18/2026adRewardTimes"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        Assert.Equal(3.75f, reopened.GetFloat("level"));
        // The type survives too: "level" was saved as a float, so reading it as an int gives the
        // default 0, not 3.
        Assert.Equal(0, reopened.GetInt("level"));
        foreach (var (k, v) in texts) Assert.Equal(v, reopened.GetString(k));
        // Loading does not count as a change, otherwise each start would rewrite the file.
        Assert.False(reopened.HasUnsavedChanges);
    }

    [Fact]
    public void FloatsSurviveAReopenBitForBit()
    {
        // The edges of the format: both zeros, the smallest subnormal and normal values, the
        // extremes and the non-finite values. 16777217 is 2^24 + 1, which a float cannot hold, so
        // that literal equals the one before it.
        var samples = new List<float>
        {
            0f, -0f, 0.1f, 1f / 3f, 16777216f, 16777217f, float.Epsilon, -float.Epsilon, 1.17549435E-38f,
            float.MaxValue, float.MinValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity,
        };
        // The fixed seed gives the same samples on each run, so a failure can be repeated.
        var random = new Random(20261227);
        while (samples.Count < 3000)
        {
            // Random bit patterns spread over all exponents, which random numbers from a plain
            // range would not. The upper bound is exclusive, but the one pattern it leaves out,
            // int.MaxValue, is a NaN and would be dropped anyway.
            float f = BitConverter.Int32BitsToSingle(random.Next(int.MinValue, int.MaxValue));
            if (!float.IsNaN(f)) samples.Add(f);
        }
        using var folder = new TempFolder();
        var store = SettingsStore.Open(folder.Path);
        for (int i = 0; i < samples.Count; i++) store.SetFloat("f" + i, samples[i]);
        store.Save();

        var reopened = SettingsStore.Open(folder.Path);
        for (int i = 0; i < samples.Count; i++)
        {
            // The odd default makes a lost key show up, where a default of 0 could pass for a
            // saved zero.
            float back = reopened.GetFloat("f" + i, 12345f);
            // A NaN need only come back as some NaN. The others are compared by their bits,
            // because == takes 0 and -0 as equal and would miss a lost sign.
            if (float.IsNaN(samples[i])) Assert.True(float.IsNaN(back));
            else Assert.True(BitConverter.SingleToInt32Bits(samples[i]) == BitConverter.SingleToInt32Bits(back), $"{samples[i]:R} came back as {back:R}");
        }
    }

    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    [InlineData(0L)]
    [InlineData(-1L)]
    [InlineData(9007199254740993L)] // 2^53 + 1: the first integer a double cannot hold
    [InlineData(1234567890123L)]
    public void SixtyFourBitNumbersKeptAsDecimalTextSurviveAReopen(long amount)
    {
        using var folder = new TempFolder();
        var store = SettingsStore.Open(folder.Path);
        // Neither an int nor a float holds such amounts exactly: as a float, 9007199254740993
        // would come back as 9007199254740992. The invariant culture on both sides keeps the text
        // independent of the machine's settings.
        store.SetString("money", amount.ToString(CultureInfo.InvariantCulture));
        store.Save();
        var text = SettingsStore.Open(folder.Path).GetString("money");
        Assert.Equal(amount, long.Parse(text, CultureInfo.InvariantCulture));
    }

    [Fact]
    public void DeletesSurviveAReopen()
    {
        using var folder = new TempFolder();
        var store = SettingsStore.Open(folder.Path);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        // Both keys reach the file first, so the delete has to remove an entry already on disk.
        store.Save();
        store.DeleteKey("a");
        store.Save();
        var reopened = SettingsStore.Open(folder.Path);
        Assert.False(reopened.HasKey("a"));
        Assert.Equal(2, reopened.GetInt("b"));
        // Here the deleted key was loaded from the file, not set by this store.
        reopened.DeleteAll();
        reopened.Save();
        Assert.False(SettingsStore.Open(folder.Path).HasKey("b"));
    }

    [Fact]
    public void NothingIsWrittenWhenNothingChanged()
    {
        using var folder = new TempFolder();
        var first = SettingsStore.Open(folder.Path);
        // Opening an empty folder creates no store file, and a commit without changes leaves it
        // that way.
        first.CommitIfChanged();
        Assert.False(File.Exists(folder.File(SettingsStore.FileName)));
        first.SetInt("a", 1);
        first.CommitIfChanged();
        first.CommitIfChanged();
        Assert.Equal(1, first.WriteCount);
        // A rewrite with identical content would escape a comparison of the text, but it would
        // replace this old time stamp.
        var stamp = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(folder.File(SettingsStore.FileName), stamp);

        var store = SettingsStore.Open(folder.Path);
        store.CommitIfChanged();
        // Setting the value just loaded is no change, so neither the commit nor the explicit Save
        // below writes.
        store.SetInt("a", 1);
        store.CommitIfChanged();
        store.Save();
        Assert.Equal(0, store.WriteCount);
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(folder.File(SettingsStore.FileName)));
    }

    [Fact]
    public void ACrashBetweenTheTemporaryFileAndTheRenameLosesNothingCommittedBefore()
    {
        using var folder = new TempFolder();
        var store = SettingsStore.Open(folder.Path);
        store.SetString("money", "50000");
        store.SetInt("winTimes", 3);
        // This commit is the state that must survive: "50000" together with 3.
        store.CommitIfChanged();

        store.SetString("money", "0");
        store.SetInt("winTimes", 4);
        string? temporary = null;
        // Keeps the temporary file's path for the checks below, then breaks off the write before
        // the rename. SimulatedCrash passes out of the store, unlike an IOException, which the
        // store logs and answers with a later try.
        store.BeforeReplace = path =>
        {
            temporary = path;
            throw new SimulatedCrash();
        };
        Assert.Throws<SimulatedCrash>(store.CommitIfChanged);
        Assert.True(File.Exists(temporary), "the temporary file is left behind, as after a real crash");

        using var log = Log.Capture();
        // Open clears away the left-over temporary file without an error, and both values are the
        // old ones, so the write took effect as a whole or not at all.
        var reopened = SettingsStore.Open(folder.Path);
        Assert.Equal("50000", reopened.GetString("money"));
        Assert.Equal(3, reopened.GetInt("winTimes"));
        Assert.False(File.Exists(temporary), "the left-over temporary file is removed");
        Assert.Empty(log.Messages(LogLevel.Error));
        Assert.Equal(new[] { SettingsStore.FileName }, folder.Names());
    }

    [Fact]
    public void AHalfWrittenTemporaryFileIsIgnored()
    {
        using var folder = new TempFolder();
        var store = SettingsStore.Open(folder.Path);
        store.SetInt("signDays", 5);
        store.Save();
        // The cut text holds 6 and the store file 5, so reading 5 shows that the temporary file
        // was not used.
        File.WriteAllText(folder.File(SettingsStore.TemporaryFileName), "{\"int\":{\"signDays\":6");

        var reopened = SettingsStore.Open(folder.Path);
        Assert.Equal(5, reopened.GetInt("signDays"));
        Assert.Equal(new[] { SettingsStore.FileName }, folder.Names());
    }

    [Fact]
    public void AFailedWriteIsLoggedOnceAndTriedAgainLater()
    {
        using var folder = new TempFolder();
        var store = SettingsStore.Open(folder.Path);
        store.SetInt("a", 1);
        // The hook tests the count before lowering it: the calls that see 2 and 1 throw, and the
        // third sees 0 and lets the write through.
        int failures = 2;
        store.BeforeReplace = _ =>
        {
            if (failures-- > 0) throw new IOException("disk full");
        };
        using var log = Log.Capture();
        // First failure: the exception is caught inside the store, and the change stays marked as
        // unsaved.
        store.CommitIfChanged();
        Assert.True(store.HasUnsavedChanges);
        // These commits fall into the pause and must not try to write. Trying each time would use
        // up the second failure and then succeed, which WriteCount would show.
        for (int frame = 0; frame < 30; frame++) store.CommitIfChanged();
        Assert.Equal(0, store.WriteCount);
        store.Save(); // an explicit save does not wait; this is the second failure
        Assert.Single(log.Messages(LogLevel.Error));
        // No clock is moved here, so the pause has to run out within 120 commits; the loop ends as
        // soon as the change is written.
        for (int frame = 0; frame < 120 && store.HasUnsavedChanges; frame++) store.CommitIfChanged();

        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(1, SettingsStore.Open(folder.Path).GetInt("a"));
        // Still one error: the second failure added none.
        Assert.Single(log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// The last two rows are valid JSON, but their root is not an object, so they are handled like
    /// broken text.
    /// </summary>
    public static TheoryData<string, string> UnreadableFiles => new()
    {
        { "empty", "" },
        { "truncated", "{\n  \"int\": {\n    \"signDays\": 5,\n    \"win" },
        { "not JSON", "money=50000" },
        { "binary", "\u0000\u0001\u00ff\u0002" },
        { "an array", "[1, 2, 3]" },
        { "null", "null" },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void AnUnreadableFileIsKeptAsideAndTheStoreStartsFromDefaults(string what, string content)
    {
        _ = what;
        using var folder = new TempFolder();
        var bytes = Encoding.UTF8.GetBytes(content);
        File.WriteAllBytes(folder.File(SettingsStore.FileName), bytes);
        var clock = new ManualClock(new DateTime(2026, 12, 27, 15, 30, 0));
        using var log = Log.Capture();

        var store = SettingsStore.Open(folder.Path, clock);

        Assert.False(store.HasKey("a"));
        Assert.False(store.HasKey("signDays"));
        Assert.Equal(-1, store.GetInt("a", -1));
        const string aside = "settings.json.corrupt-20261227-153000";
        // The file is moved, not copied: its old name is gone, and no new store file appears until
        // the next write.
        Assert.Equal(new[] { aside }, folder.Names());
        Assert.Equal(bytes, File.ReadAllBytes(folder.File(aside)));
        Assert.Single(log.Messages(LogLevel.Error), m => m.Contains(aside, StringComparison.Ordinal));

        store.SetInt("a", 2);
        store.Save();
        Assert.Equal(2, SettingsStore.Open(folder.Path, clock).GetInt("a"));
    }

    // case, the file, the keys that still load; every other key reads as absent.
    public static TheoryData<string, string, string[]> UnreadableEntries => new()
    {
        { "section not an object", "{\"int\": [1], \"string\": {\"name\": \"Ana\"}}", ["name"] },
        { "unknown section", "{\"ints\": {\"a\": 1}, \"int\": {\"b\": 2}}", ["b"] },
        { "text in the integers", "{\"int\": {\"a\": \"1\", \"b\": 2}}", ["b"] },
        { "fraction in the integers", "{\"int\": {\"a\": 1.5, \"b\": 2}}", ["b"] },
        { "integer out of range", "{\"int\": {\"Money\": 2147483648, \"b\": 2}}", ["b"] },
        { "float out of range", "{\"float\": {\"a\": 1e39, \"c\": 0.5}, \"int\": {\"b\": 2}}", ["c", "b"] },
        { "number in the strings", "{\"string\": {\"a\": 1, \"name\": \"Ana\"}}", ["name"] },
        { "a key twice", "{\"int\": {\"a\": 1}, \"string\": {\"a\": \"1\"}}", ["a"] },
    };

    /// <summary>
    /// In most rows one entry or section does not fit. 2147483648 is one more than int.MaxValue,
    /// and 1e39 is above the largest float, about 3.4e38. In the last row the key "a" stands in two
    /// sections: it still loads, but the clash is reported as something left out.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableEntries))]
    public void AnUnreadableEntryIsLeftOutLoggedAndTheRestLoads(string what, string content, string[] loaded)
    {
        _ = what;
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(SettingsStore.FileName), content);
        var clock = new ManualClock(new DateTime(2026, 12, 27, 15, 30, 0));
        using var log = Log.Capture();

        var store = SettingsStore.Open(folder.Path, clock);

        foreach (var key in loaded) Assert.True(store.HasKey(key), key);
        // Takes the keys used across the rows, minus those expected to load, so for "unknown
        // section" it checks that "a", "c", "name" and "Money" are absent.
        foreach (var key in new[] { "a", "b", "c", "name", "Money" }.Except(loaded)) Assert.False(store.HasKey(key), key);
        var error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains("left out", error, StringComparison.Ordinal);
        // The file stays, and a copy of it as it was is kept, since the next write drops what was left out.
        const string copy = "settings.json.corrupt-20261227-153000";
        Assert.Equal(new[] { SettingsStore.FileName, copy }, folder.Names());
        Assert.Equal(content, File.ReadAllText(folder.File(copy)));
        // Leaving an entry out is not a change in itself, so the damaged file stays in place until
        // something is set.
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void AFileKeptAsideEarlierIsNotOverwritten()
    {
        using var folder = new TempFolder();
        // The clock stands still, so all three files get the same time stamp and only a numbered
        // suffix can keep them apart.
        var clock = new ManualClock(new DateTime(2026, 12, 27, 15, 30, 0));
        for (int i = 1; i <= 3; i++)
        {
            File.WriteAllText(folder.File(SettingsStore.FileName), "broken " + i);
            // Opening moves the broken file away, which frees the name for the next round.
            SettingsStore.Open(folder.Path, clock);
        }
        const string aside = "settings.json.corrupt-20261227-153000";
        Assert.Equal(new[] { aside, aside + "-2", aside + "-3" }, folder.Names());
        Assert.Equal("broken 1", File.ReadAllText(folder.File(aside)));
        Assert.Equal("broken 3", File.ReadAllText(folder.File(aside + "-3")));
    }

    [Fact]
    public void AFileWithAByteOrderMarkIsRead()
    {
        using var folder = new TempFolder();
        // UTF8Encoding(true) makes WriteAllText put the bytes EF BB BF before the text; they must
        // be skipped, as they are not part of the JSON.
        File.WriteAllText(folder.File(SettingsStore.FileName), "{\"int\":{\"a\":7}}", new UTF8Encoding(true));
        Assert.Equal(7, SettingsStore.Open(folder.Path).GetInt("a"));
    }

    [Fact]
    public void AMissingDataFolderIsCreated()
    {
        using var folder = new TempFolder();
        var nested = Path.Combine(folder.Path, "a", "b");
        // Neither "a" nor "b" exists yet; Open creates both levels, before anything is saved.
        var store = SettingsStore.Open(nested);
        Assert.True(Directory.Exists(nested));
        store.SetInt("x", 1);
        store.Save();
        Assert.Equal(1, SettingsStore.Open(nested).GetInt("x"));
    }

    /// <summary>
    /// A type of its own, not an IOException, so that it is not handled as a failed write.
    /// </summary>
    private sealed class SimulatedCrash : Exception;
}
