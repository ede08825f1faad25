/*
 * Checks how JsonRecord fills records from text. Members that are absent, null or unknown leave
 * the fields alone, so defaults from the constructor or values already in the target stay. Values
 * of the wrong kind or out of range raise JsonReadException with the path to the spot, while
 * misuse by the caller raises other exception types. Round trips go through ToJson, so these tests
 * also rely on the writer.
 */
namespace Engine.Tests.Json;

public class JsonRecordReadTests
{
    [Fact]
    public void MissingMembersKeepTheConstructorsDefaultsAndUnknownOnesArePassedOver()
    {
        // "Id" differs from the field id in case only and counts as unknown, so id keeps its 7.
        var entry = JsonRecord.FromJson<RankEntry>("{\"weekwin\":5,\"unknown\":{\"deep\":[1,{\"x\":null}]},\"Id\":99}");
        Assert.Equal(5, entry.weekwin);
        Assert.Equal(7, entry.id);
        Assert.Equal("avatar1", entry.headimg);
        Assert.Null(entry.nickname);
        Assert.Equal(-1, JsonRecord.FromJson<Ranking>("{}").myrankweekwin);
    }

    [Fact]
    public void NullLeavesTheFieldAsItWas()
    {
        // Covers a number, a text and an inherited field; weekwin is 0 because that is its initial
        // value.
        var entry = JsonRecord.FromJson<RankEntry>("{\"id\":null,\"headimg\":null,\"weekwin\":null}");
        Assert.Equal(7, entry.id);
        Assert.Equal("avatar1", entry.headimg);
        Assert.Equal(0, entry.weekwin);
    }

    [Fact]
    public void NestedRecordsListsAndArraysRoundTrip()
    {
        var ranking = new Ranking
        {
            topnweekwin =
            [
                new RankEntry { id = 1, nickname = "Ana", weekwin = long.MaxValue, headimg = "avatar3", level = 2.5f },
                new RankEntry { id = 2, nickname = "Ben", weekwin = long.MinValue, headimg = "avatar9", level = -0f },
            ],
            myrankweekwin = 1,
        };
        var back = JsonRecord.FromJson<Ranking>(JsonRecord.ToJson(ranking));
        Assert.Equal(1, back.myrankweekwin);
        Assert.Equal(2, back.topnweekwin.Count);
        Assert.Equal(long.MaxValue, back.topnweekwin[0].weekwin);
        Assert.Equal(long.MinValue, back.topnweekwin[1].weekwin);
        Assert.Equal("Ben", back.topnweekwin[1].nickname);
        // -0f equals 0f in a plain comparison, so the sign has to be checked by itself.
        Assert.True(float.IsNegative(back.topnweekwin[1].level));

        var everything = new Everything
        {
            tiny = sbyte.MinValue, small = byte.MaxValue, unsignedBig = ulong.MaxValue, big = long.MaxValue,
            unsignedNumber = uint.MaxValue, suit = Suit.Diamonds, array = [3, -1], grid = [[], [7, 8]],
            point = new Point { x = -1, y = 2 }, profile = new Profile { id = 4 }, text = "x",
        };
        var copy = JsonRecord.FromJson<Everything>(JsonRecord.ToJson(everything));
        // Comparing the two texts covers all written fields at once; the lines below pin single
        // values, in case writer and reader agree on a wrong one.
        Assert.Equal(JsonRecord.ToJson(everything), JsonRecord.ToJson(copy));
        Assert.Equal(Suit.Diamonds, copy.suit);
        Assert.Equal(ulong.MaxValue, copy.unsignedBig);
        Assert.Equal(new[] { 3, -1 }, copy.array);
        Assert.Equal(8, copy.grid[1][1]);
        Assert.Equal(-1, copy.point.x);
    }

    [Fact]
    public void FloatsAndDoublesRoundTripBitForBit()
    {
        // The fixed seed repeats the same values, so a failure can be reproduced.
        var random = new Random(1113);
        for (int i = 0; i < 2000; i++)
        {
            // Random bit patterns reach very small and very large magnitudes that evenly spread
            // numbers would hardly hit.
            float f = BitConverter.Int32BitsToSingle(random.Next(int.MinValue, int.MaxValue));
            double d = BitConverter.Int64BitsToDouble(random.NextInt64(long.MinValue, long.MaxValue));
            // Many bit patterns mean NaN but the text has one form for it, so the bits could not
            // be expected back.
            if (float.IsNaN(f) || double.IsNaN(d)) continue;
            var back = JsonRecord.FromJson<Everything>(JsonRecord.ToJson(new Everything { single = f, precise = d }));
            // Compares bits because == would take 0 and -0 for equal.
            Assert.True(BitConverter.SingleToInt32Bits(f) == BitConverter.SingleToInt32Bits(back.single), $"{f:R} came back as {back.single:R}");
            Assert.True(BitConverter.DoubleToInt64Bits(d) == BitConverter.DoubleToInt64Bits(back.precise), $"{d:R} came back as {back.precise:R}");
        }
    }

    [Fact]
    public void EnumsAreReadFromTheirNumbersIncludingUndefinedOnes()
    {
        Assert.Equal(Suit.Hearts, JsonRecord.FromJson<Everything>("{\"suit\":-2}").suit);
        // 42 has no name in Suit, yet the number is kept rather than refused.
        Assert.Equal((Suit)42, JsonRecord.FromJson<Everything>("{\"suit\":42}").suit);
    }

    [Fact]
    public void NullElementsOfAListBecomeTheirNoneForm()
    {
        var holder = JsonRecord.FromJson<Holder>("{\"names\":[\"x\",null]}");
        // A null element keeps its place in the list: a text becomes "" and a record becomes a new
        // one with its defaults, hence id 7 below.
        Assert.Equal(new[] { "x", "" }, holder.names);
        var ranking = JsonRecord.FromJson<Ranking>("{\"topnweekwin\":[null]}");
        Assert.Equal(7, Assert.Single(ranking.topnweekwin).id);
    }

    [Fact]
    public void ReadingOverAnObjectKeepsWhatTheTextDoesNotName()
    {
        var holder = new Holder();
        JsonRecord.FromJsonOverwrite("{\"point\":{\"y\":20},\"profile\":{\"id\":12},\"names\":[\"b\",\"c\"]}", holder);
        // Structs and records are merged field by field: x stays 1 while y becomes 20. The list is
        // replaced, so "a" is gone.
        Assert.Equal(1, holder.point.x);
        Assert.Equal(20, holder.point.y);
        Assert.Equal(12, holder.profile.id);
        Assert.Equal("kept", holder.profile.nickname);
        Assert.Equal(new[] { "b", "c" }, holder.names);
        Assert.Equal("note", holder.note);

        var before = holder.profile;
        // A bare null for the whole record changes nothing and raises nothing.
        JsonRecord.FromJsonOverwrite("null", holder);
        Assert.Same(before, holder.profile);
        Assert.Equal(12, holder.profile.id);
    }

    [Fact]
    public void ANoneWrittenAsEmptyComesBackAsAFreshValue()
    {
        // Null is written as {} or "", so the read cannot tell it from an empty value: profile
        // returns as a new record with id 7, not as null.
        var back = JsonRecord.FromJson<Everything>(JsonRecord.ToJson(new Everything { profile = null, text = null! }));
        Assert.NotNull(back.profile);
        Assert.Equal(7, back.profile!.id);
        Assert.Equal("", back.text);
    }

    /// <summary>
    /// The number cases sit just past a limit: 2147483648 is one more than int.MaxValue, and 1e39
    /// exceeds the largest float, about 3.4e38. The deep arrays lie under an unknown member, so the
    /// depth limit must hold for skipped content too.
    /// </summary>
    public static TheoryData<string, string, string> Unreadable => new()
    {
        // text, what the message must name
        { "not JSON", "money=5", "not valid JSON" },
        { "empty", "", "not valid JSON" },
        { "truncated", "{\"topnweekwin\":[{\"id\":1,", "not valid JSON" },
        { "too deep", "{\"x\":" + new string('[', 100) + new string(']', 100) + "}", "not valid JSON" },
        { "not an object", "[1,2]", "$: expected an object" },
        { "text for a number", "{\"myrankweekwin\":\"3\"}", "$.myrankweekwin" },
        { "fraction for an integer", "{\"myrankweekwin\":1.5}", "$.myrankweekwin" },
        { "integer out of range", "{\"myrankweekwin\":2147483648}", "$.myrankweekwin" },
        { "object for a list", "{\"topnweekwin\":{}}", "$.topnweekwin: expected an array" },
        { "deep in a list", "{\"topnweekwin\":[{},{\"weekwin\":\"x\"}]}", "$.topnweekwin[1].weekwin" },
        { "float out of range", "{\"topnweekwin\":[{\"level\":1e39}]}", "$.topnweekwin[0].level" },
        { "number for a text", "{\"topnweekwin\":[{\"nickname\":5}]}", "$.topnweekwin[0].nickname: expected a text, found the number 5" },
        { "text for a bool", "{\"flag\":\"true\"}", "$.flag" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void UnreadableTextRaisesAnExceptionThatSaysWhere(string what, string json, string named)
    {
        // The label only tells the cases apart in the test's name.
        _ = what;
        // Ranking has no bool field, so the one case that names "flag" needs Everything.
        var type = json.Contains("flag", StringComparison.Ordinal) ? typeof(Everything) : typeof(Ranking);
        var e = Assert.Throws<JsonReadException>(() => JsonRecord.FromJson(json, type));
        Assert.Contains(named, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void MisuseByTheCallerIsNotMistakenForBadText()
    {
        Assert.Throws<NotSupportedException>(() => JsonRecord.FromJson<WithoutEmptyConstructor>("{}"));
        // Point is a struct, so the call would get a boxed copy and the caller would never see the
        // values read.
        Assert.Throws<ArgumentException>(() => JsonRecord.FromJsonOverwrite("{}", new Point()));
        Assert.Throws<ArgumentNullException>(() => JsonRecord.FromJson<Profile>(null!));
    }
}
