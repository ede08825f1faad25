/*
 * Tests a set and a dictionary that pass through JSON as plain lists, along with the pair type and
 * the array and list wrappers. Before writing, OnBeforeSerialize copies the contents into a list
 * field; after reading, OnAfterDeserialize rebuilds the collection from that list. Between those
 * two calls the list is a snapshot and does not follow changes. The tests go through JsonRecord
 * for the text and call the hooks directly for the list's own behaviour.
 */
using Engine;

namespace Game.Tests.Foundation;

public class SerializableCollectionTests
{
    /// <summary>
    /// The field names of these records appear in the expected JSON, so renaming one breaks the
    /// strings below.
    /// </summary>
    public class GuideRecord
    {
        public SerializableSet<string> set = new();
    }

    public class Placement
    {
        public string title = "";
        public int side;
    }

    public class GuideTable
    {
        public SerializableDic<string, Placement> data = new();
    }

    [Fact]
    public void ASetIsWrittenAsItsListOfElementsAndReadBack()
    {
        var record = new GuideRecord();
        record.set.Add("chow");
        record.set.Add("sapaw");

        string json = JsonRecord.ToJson(record);
        Assert.Equal("{\"set\":{\"sSet\":[\"chow\",\"sapaw\"]}}", json);

        var back = JsonRecord.FromJson<GuideRecord>(json);
        Assert.Equal(2, back.set.Count);
        Assert.Contains("sapaw", back.set);
        Assert.Contains("chow", back.set);
    }

    /// <summary>
    /// Stored duplicates collapse into one element, and a missing list reads as an empty set.
    /// </summary>
    [Theory]
    [InlineData("{\"sSet\":[]}", new string[0])]
    [InlineData("{\"sSet\":[\"chow\",\"chow\",\"dump\"]}", new[] { "chow", "dump" })]
    [InlineData("{}", new string[0])]
    public void ReadingASetGivesItsDistinctStoredElements(string json, string[] expected)
    {
        var set = JsonRecord.FromJson<SerializableSet<string>>(json);
        // Both sides are sorted because the order of a set is not part of the check.
        Assert.Equal(expected.Order(), set.Order());
    }

    [Fact]
    public void AnEmptySetIsWrittenAsAnEmptyArray()
    {
        Assert.Equal("{\"sSet\":[]}", JsonRecord.ToJson(new SerializableSet<string>()));
    }

    [Fact]
    public void ADictionaryIsWrittenAsKeyValueObjectsInEnumerationOrder()
    {
        var table = new GuideTable();
        table.data["pick"] = new Placement { title = "Draw", side = 1 };
        table.data["meld"] = new Placement { title = "Meld", side = 2 };

        string json = JsonRecord.ToJson(table);
        // Each entry becomes an object with k and v, in the order the keys were added, and reading
        // keeps that order.
        Assert.Equal(
            "{\"data\":{\"sDic\":[{\"k\":\"pick\",\"v\":{\"title\":\"Draw\",\"side\":1}},{\"k\":\"meld\",\"v\":{\"title\":\"Meld\",\"side\":2}}]}}",
            json);

        var back = JsonRecord.FromJson<GuideTable>(json);
        Assert.Equal(new[] { "pick", "meld" }, back.data.Keys);
        Assert.Equal("Meld", back.data["meld"].title);
        Assert.Equal(1, back.data["pick"].side);
    }

    [Fact]
    public void ARebuiltDictionaryHoldsExactlyTheStoredPairs()
    {
        // The old key must vanish, which shows that the rebuild clears the dictionary before
        // filling it.
        var dic = new SerializableDic<string, int> { ["old"] = 9 };
        JsonRecord.FromJsonOverwrite("{\"sDic\":[{\"k\":\"a\",\"v\":1},{\"k\":\"b\",\"v\":2}]}", dic);
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, dic);
    }

    [Fact]
    public void ADuplicateStoredKeyIsLoggedAndSkippedAndLaterEntriesStillLoad()
    {
        using var log = Log.Capture();
        var dic = JsonRecord.FromJson<SerializableDic<string, int>>(
            "{\"sDic\":[{\"k\":\"a\",\"v\":1},{\"k\":\"b\",\"v\":2},{\"k\":\"a\",\"v\":3},{\"k\":\"c\",\"v\":4}]}");

        // The first value of a repeated key wins: a stays 1 and the 3 is dropped, while c after it
        // still loads.
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2, ["c"] = 4 }, dic);
        var line = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains("'a'", line);
    }

    [Fact]
    public void RepeatedRefreshesReuseTheListAndGiveEqualContents()
    {
        var set = new SerializableSet<int> { 1, 2, 3 };
        set.OnBeforeSerialize();
        var first = set.sSet;
        var copy = first!.ToList();
        // A second refresh has to clear the list before filling it, or it would hold 1, 2, 3
        // twice.
        set.OnBeforeSerialize();
        Assert.Same(first, set.sSet);
        Assert.Equal(copy, set.sSet);

        var dic = new SerializableDic<int, string> { [1] = "one" };
        dic.OnBeforeSerialize();
        var pairs = dic.sDic;
        dic.OnBeforeSerialize();
        Assert.Same(pairs, dic.sDic);

        // A collection that outgrew its list gets a new one.
        dic[2] = "two";
        dic[3] = "three";
        dic.OnBeforeSerialize();
        Assert.NotSame(pairs, dic.sDic);
        Assert.Equal(3, dic.sDic!.Count);
    }

    [Fact]
    public void TheStoredListIsReadOnlyByTheRebuild()
    {
        var set = new SerializableSet<string> { "a" };
        set.OnBeforeSerialize();
        // Added after the snapshot, so b is missing from the stored list, and the rebuild from
        // that list drops it from the set too.
        set.Add("b");
        Assert.Equal(new[] { "a" }, set.sSet);
        set.OnAfterDeserialize();
        Assert.Equal(new[] { "a" }, set);
    }

    [Fact]
    public void PairsCompareByKeyAndValueAndPrintLikePlatformPairs()
    {
        var a = new SerializableKeyValuePair<string, int>("tip", 3);
        // The same pair built through another constructor must be equal and have the same hash
        // code.
        var b = new SerializableKeyValuePair<string, int>(new KeyValuePair<string, int>("tip", 3));
        var c = new SerializableKeyValuePair<string, int>(("tip", 4));

        Assert.True(a == b);
        Assert.True(a != c);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        // The cast picks the general Equals(object), which must return false for null and for
        // other types.
        Assert.False(a.Equals((object?)null));
        Assert.False(a.Equals("tip"));
        Assert.True(a.Equals((object)b));
        Assert.Equal("[tip, 3]", a.ToString());
        Assert.Equal(("tip", 3), (a.Key, a.Value));
        Assert.Equal(new KeyValuePair<string, int>("tip", 4), c.TokeyValuePair());
    }

    [Fact]
    public void WrappersHoldTheirArrayOrListItself()
    {
        var array = new[] { 1, 2 };
        var wa = new WArray<int>(array);
        // The wrapper keeps a reference and makes no copy, so this write shows through it.
        array[0] = 5;
        Assert.Equal(5, wa.array[0]);
        Assert.Equal(3, new WArray<int>(3).array.Length);

        var list = new List<string> { "x" };
        var wl = new WList<string>(list);
        list.Add("y");
        wl.Add("z");
        Assert.Equal(new[] { "x", "y", "z" }, wl);
        Assert.Same(list, wl.list);
        // The number is a capacity here and the list starts empty, whereas WArray takes it as the
        // length of a filled array.
        Assert.Equal(8, new WList<int>(8).list.Capacity);
    }
}
