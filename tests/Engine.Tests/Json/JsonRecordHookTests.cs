/*
 * Checks when JsonRecord calls the serialization hooks and that collections stored through them
 * survive a round trip. Writing goes from the outside in, so a record can prepare what it holds;
 * reading goes from the inside out, so a record finds its parts complete.
 */
namespace Engine.Tests.Json;

public class JsonRecordHookTests
{
    [Fact]
    public void ARecordsWriteHookRunsBeforeThoseOfTheRecordsItHoldsAndItsReadHookAfter()
    {
        // The journal is shared and static, so it is emptied before each step that is compared.
        Traced.Journal.Clear();
        var outer = new TracedOuter { items = [new Traced { tag = "b" }, new Traced { tag = "c" }] };
        var json = JsonRecord.ToJson(outer);
        // "a" already shows the note set by the outer hook, which proves that the outer one ran
        // before the inner record was visited.
        Assert.Equal(new[] { "outer.before", "a.before(from outer)", "b.before()", "c.before()" }, Traced.Journal);
        Assert.Contains("\"inner\":{\"tag\":\"a\",\"note\":\"from outer\"}", json, StringComparison.Ordinal);

        Traced.Journal.Clear();
        JsonRecord.FromJson<TracedOuter>(json);
        Assert.Equal(new[] { "a.after", "b.after", "c.after", "outer.after(inner=a, items=2)" }, Traced.Journal);

        Traced.Journal.Clear();
        // The text names no items, so the list stays empty and only the inner record and the outer
        // one report.
        JsonRecord.FromJsonOverwrite("{\"inner\":{\"tag\":\"z\"}}", new TracedOuter());
        Assert.Equal(new[] { "z.after", "outer.after(inner=z, items=0)" }, Traced.Journal);
    }

    [Fact]
    public void ADictionaryIsStoredAsItsListOfPairs()
    {
        var dic = new ListedDictionary<string, int> { ["a"] = 1 };
        Assert.Equal("{\"sDic\":[{\"k\":\"a\",\"v\":1}]}", JsonRecord.ToJson(dic));

        // "b" is added before "a" so that sorting by key would be noticed.
        var two = new ListedDictionary<string, int> { ["b"] = 2, ["a"] = -1 };
        var back = JsonRecord.FromJson<ListedDictionary<string, int>>(JsonRecord.ToJson(two));
        Assert.Equal(new[] { new KeyValuePair<string, int>("b", 2), new("a", -1) }, back.ToArray());
    }

    [Fact]
    public void ASetIsStoredAsItsListOfElements()
    {
        var set = new ListedSet<string> { "x", "y" };
        Assert.Equal("{\"sSet\":[\"x\",\"y\"]}", JsonRecord.ToJson(set));
        Assert.Equal("{\"sSet\":[]}", JsonRecord.ToJson(new ListedSet<string>()));
        Assert.Empty(JsonRecord.FromJson<ListedSet<string>>("{\"sSet\":[]}"));
        // The stored list may repeat an element; refilling the set drops the second x.
        Assert.Equal(new[] { "x" }, JsonRecord.FromJson<ListedSet<string>>("{\"sSet\":[\"x\",\"x\"]}"));
    }

    [Fact]
    public void AStoredCollectionInsideARecordRoundTrips()
    {
        var guide = new GuideRecord();
        guide.set.Add("chow");
        guide.set.Add("sapaw");
        var json = JsonRecord.ToJson(guide);
        Assert.Equal("{\"set\":{\"sSet\":[\"chow\",\"sapaw\"]}}", json);
        var back = JsonRecord.FromJson<GuideRecord>(json);
        Assert.Contains("sapaw", back.set);
        Assert.Equal(2, back.set.Count);

        var settings = new GuideSettings();
        settings.guides["old"] = 9;
        // "old" is expected to go: the read hook clears the dictionary before adding the stored
        // pairs, so this is no merge.
        JsonRecord.FromJsonOverwrite("{\"guides\":{\"sDic\":[{\"k\":\"tip1\",\"v\":1},{\"k\":\"tip2\",\"v\":2}]}}", settings);
        Assert.Equal(new[] { new KeyValuePair<string, int>("tip1", 1), new("tip2", 2) }, settings.guides.ToArray());
    }

    [Fact]
    public void ARecordThatRefusesWhatWasReadIsReportedAsUnreadableText()
    {
        var settings = new GuideSettings();
        var e = Assert.Throws<JsonReadException>(() =>
            JsonRecord.FromJsonOverwrite("{\"guides\":{\"sDic\":[{\"k\":\"a\",\"v\":1},{\"k\":\"a\",\"v\":2},{\"k\":\"b\",\"v\":3}]}}", settings));
        Assert.IsType<ArgumentException>(e.InnerException);
        Assert.StartsWith("$.guides:", e.Message, StringComparison.Ordinal);
        // The hook adds a=1, throws on the second "a" and never reaches "b". The refusal therefore
        // leaves the target partly filled, not restored to its earlier state.
        Assert.Equal(new[] { new KeyValuePair<string, int>("a", 1) }, settings.guides.ToArray());
    }
}
