/*
 * Checks how the store treats values before any file matters: which type a key reads back as, what
 * a missing key gives and which calls set HasUnsavedChanges. Most tests open the store with a null
 * folder; the table of changes uses a TempFolder, so that its starting state is really saved. In
 * the tables, an action is applied to the store first and its effect is read through the public
 * getters or the flag.
 */
namespace Engine.Tests.Storage;

/// <summary>The store's values in memory: types, defaults, keys and what counts as a change.</summary>
public class SettingsStoreTests
{
    [Fact]
    public void MissingKeysReadAsTheCallersDefault()
    {
        var store = SettingsStore.Open(null);
        // Without a default argument, a missing key reads as 0, 0f or empty text.
        Assert.Equal(0, store.GetInt("x"));
        Assert.Equal(-1, store.GetInt("x", -1));
        Assert.Equal(0f, store.GetFloat("x"));
        Assert.Equal(2.5f, store.GetFloat("x", 2.5f));
        Assert.Equal("", store.GetString("x"));
        Assert.Equal("0", store.GetString("x", "0"));
        Assert.False(store.HasKey("x"));
    }

    /// <summary>
    /// The defaults differ from the written values, so a fallback cannot pass for a hit. Nothing is
    /// converted: the text "5" does not read as the int 5. In the last two rows the second write
    /// replaces the type along with the value, since a key holds one value at a time.
    /// </summary>
    public static TheoryData<string, Action<SettingsStore>, int, float, string> TypedReads => new()
    {
        // written as, write, then what GetInt(k, -7), GetFloat(k, -7.5f) and GetString(k, "none") give
        { "int", s => s.SetInt("k", 5), 5, -7.5f, "none" },
        { "float", s => s.SetFloat("k", 1.5f), -7, 1.5f, "none" },
        { "string", s => s.SetString("k", "5"), -7, -7.5f, "5" },
        { "int then string", s => { s.SetInt("k", 5); s.SetString("k", "x"); }, -7, -7.5f, "x" },
        { "string then float", s => { s.SetString("k", "x"); s.SetFloat("k", 3f); }, -7, 3f, "none" },
    };

    [Theory]
    [MemberData(nameof(TypedReads))]
    public void AValueReadsOnlyAsTheTypeItWasWrittenAs(string writtenAs, Action<SettingsStore> write, int asInt, float asFloat, string asString)
    {
        _ = writtenAs;
        var store = SettingsStore.Open(null);
        write(store);
        Assert.True(store.HasKey("k"));
        Assert.Equal(asInt, store.GetInt("k", -7));
        Assert.Equal(asFloat, store.GetFloat("k", -7.5f));
        Assert.Equal(asString, store.GetString("k", "none"));
    }

    [Fact]
    public void AReadOfTheWrongTypeIsReportedOncePerKey()
    {
        var store = SettingsStore.Open(null);
        // "12" could be parsed as an int, yet the read still counts as the wrong type.
        store.SetString("money", "12");
        using var log = Log.Capture();
        store.GetInt("money");
        store.GetInt("money");
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains("\"money\"", StringComparison.Ordinal));
    }

    [Fact]
    public void KeysAreTakenAsTheyStand()
    {
        var store = SettingsStore.Open(null);
        store.SetInt("g_s_ notification", 1);
        store.SetInt("12/18/2026adRewardTimes", 3);
        store.SetString("TongitsGuideData.json", "{}");
        store.SetInt("", 9);
        Assert.Equal(1, store.GetInt("g_s_ notification"));
        // Without the blank it is a different key, so keys are not normalised.
        Assert.Equal(0, store.GetInt("g_s_notification"));
        Assert.Equal(3, store.GetInt("12/18/2026adRewardTimes"));
        Assert.Equal("{}", store.GetString("TongitsGuideData.json"));
        // Keys differ by case, so the lower-case spelling finds nothing.
        Assert.False(store.HasKey("tongitsguidedata.json"));
        // Empty text is a valid key.
        Assert.Equal(9, store.GetInt(""));
    }

    [Fact]
    public void DeleteRemovesOneKeyAndDeleteAllEveryKey()
    {
        var store = SettingsStore.Open(null);
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.SetString("c", "3");
        store.DeleteKey("a");
        // Deleting a key that does not exist is allowed and does not throw.
        store.DeleteKey("never");
        Assert.False(store.HasKey("a"));
        Assert.Equal(2f, store.GetFloat("b"));
        store.DeleteAll();
        Assert.False(store.HasKey("b"));
        Assert.False(store.HasKey("c"));
        // The caller's default 4 comes back, not the deleted 1.
        Assert.Equal(4, store.GetInt("a", 4));
    }

    [Fact]
    public void ANoneStringIsStoredAsEmpty()
    {
        var store = SettingsStore.Open(null);
        // Null is stored as empty text and does not delete the key, so the read below gives "" and
        // not the caller's default.
        store.SetString("name", null!);
        Assert.True(store.HasKey("name"));
        Assert.Equal("", store.GetString("name", "default"));
    }

    /// <summary>
    /// The type is part of the value, so 1f over the int 1 is a change. A new key set to 0 is one
    /// too, although a missing key also reads as 0.
    /// </summary>
    public static TheoryData<string, Action<SettingsStore>, bool> Changes => new()
    {
        // what is done to a store holding i = 1, f = 0.5, s = "x"; whether it counts as a change
        { "same int", s => s.SetInt("i", 1), false },
        { "same float", s => s.SetFloat("f", 0.5f), false },
        { "same string", s => s.SetString("s", "x"), false },
        { "delete a missing key", s => s.DeleteKey("none"), false },
        { "other int", s => s.SetInt("i", 2), true },
        { "same number as another type", s => s.SetFloat("i", 1f), true },
        { "new key", s => s.SetInt("j", 0), true },
        { "delete", s => s.DeleteKey("s"), true },
        { "delete all", s => s.DeleteAll(), true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void OnlyADifferentValueIsAChange(string what, Action<SettingsStore> act, bool changes)
    {
        _ = what;
        using var folder = new TempFolder();
        var store = SettingsStore.Open(folder.Path);
        store.SetInt("i", 1);
        store.SetFloat("f", 0.5f);
        store.SetString("s", "x");
        // Saving clears the flag raised by the three writes above; without it the rows that expect
        // no change would fail.
        store.Save();
        Assert.False(store.HasUnsavedChanges);
        act(store);
        Assert.Equal(changes, store.HasUnsavedChanges);
    }

    [Fact]
    public void NegativeZeroIsKeptApartFromZero()
    {
        var store = SettingsStore.Open(null);
        store.SetFloat("f", 0f);
        store.Save();
        // In C# 0f == -0f is true, so the store has to tell them apart by more than ==.
        store.SetFloat("f", -0f);
        Assert.True(store.HasUnsavedChanges);
        Assert.True(float.IsNegative(store.GetFloat("f")));
    }

    [Fact]
    public void DeleteAllOfAnEmptyStoreIsNoChange()
    {
        var store = SettingsStore.Open(null);
        // Unlike the "delete all" row above, there is nothing to remove here, so the flag stays
        // off.
        store.DeleteAll();
        Assert.False(store.HasUnsavedChanges);
    }
}
