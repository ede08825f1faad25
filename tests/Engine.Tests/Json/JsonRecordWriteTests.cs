/*
 * Checks the exact text JsonRecord writes: which fields appear, in what order, and how null,
 * special numbers and characters come out. Types whose contents could not be stored raise an
 * exception instead of being written incompletely. Whole strings are compared where order or
 * omission matters, and fragments where one field is enough.
 */
using System.Globalization;

namespace Engine.Tests.Json;

public class JsonRecordWriteTests
{
    [Fact]
    public void FieldsAreWrittenByNameInDeclarationOrderBaseClassFirst()
    {
        // Set in declared order, but id and nickname come from Profile and so must lead the text.
        var entry = new RankEntry { id = 3, nickname = "Bisita123456", weekwin = 12, headimg = "avatar7", level = 1.5f };
        Assert.Equal("{\"id\":3,\"nickname\":\"Bisita123456\",\"weekwin\":12,\"headimg\":\"avatar7\",\"level\":1.5}", JsonRecord.ToJson(entry));
    }

    [Fact]
    public void EveryKindIsWrittenAndPropertiesAndFixedFieldsAreLeftOut()
    {
        // Values sit at or near the limits of their types, so that a conversion through a narrower
        // or signed type would show.
        var value = new Everything
        {
            flag = true, tiny = -8, small = 200, shortNumber = -300, unsignedShort = 60000, number = -5,
            unsignedNumber = 4000000000, big = long.MinValue, unsignedBig = ulong.MaxValue, single = 0.1f,
            precise = 0.1, text = "t", suit = Suit.Hearts, array = [1, 2], grid = [[1], [], [2, 3]],
            point = new Point { x = 4, y = -4 }, profile = new Profile { id = 9, nickname = "n" },
        };
        // An exact match also proves the omissions: Property, hidden, fixedValue, Constant, shared
        // and skipped are all missing. The enum is written as its number, -2 for Hearts.
        Assert.Equal(
            "{\"flag\":true,\"tiny\":-8,\"small\":200,\"shortNumber\":-300,\"unsignedShort\":60000,\"number\":-5," +
            "\"unsignedNumber\":4000000000,\"big\":-9223372036854775808,\"unsignedBig\":18446744073709551615," +
            "\"single\":0.1,\"precise\":0.1,\"text\":\"t\",\"suit\":-2,\"array\":[1,2],\"grid\":[[1],[],[2,3]]," +
            "\"point\":{\"x\":4,\"y\":-4},\"profile\":{\"id\":9,\"nickname\":\"n\"}}",
            JsonRecord.ToJson(value));
    }

    [Fact]
    public void NoneIsWrittenAsEmpty()
    {
        var value = new Everything { text = null!, array = null!, grid = null!, profile = null };
        var json = JsonRecord.ToJson(value);
        Assert.Contains("\"text\":\"\"", json, StringComparison.Ordinal);
        Assert.Contains("\"array\":[]", json, StringComparison.Ordinal);
        Assert.Contains("\"grid\":[]", json, StringComparison.Ordinal);
        // profile is the last written field, so its {} is followed directly by the closing brace
        // of the record.
        Assert.EndsWith("\"profile\":{}}", json, StringComparison.Ordinal);
        // Here nickname was never set and headimg was nulled on purpose; both are written as "".
        Assert.Equal("{\"topnweekwin\":[{\"id\":7,\"nickname\":\"\",\"weekwin\":0,\"headimg\":\"\",\"level\":0}],\"myrankweekwin\":-1}",
            JsonRecord.ToJson(new Ranking { topnweekwin = [new RankEntry { headimg = null! }] }));
    }

    [Fact]
    public void TextsAreEscapedOnlyWhereJsonNeedsIt()
    {
        // Only the quotes, the backslash and the line break need escaping; ñ, 中 and the angle
        // brackets stay as they are.
        var json = JsonRecord.ToJson(new Profile { nickname = "Ñino \"J\"\\\n中<b>" });
        Assert.Equal("{\"id\":7,\"nickname\":\"Ñino \\\"J\\\"\\\\\\n中<b>\"}", json);
        Assert.Equal("Ñino \"J\"\\\n中<b>", JsonRecord.FromJson<Profile>(json).nickname);
    }

    [Fact]
    public void NumbersAreWrittenTheSameInEveryCulture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German uses a comma as decimal sign, so formatting by the current culture would give
            // 1,5 and break the JSON.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var json = JsonRecord.ToJson(new Everything { single = 1.5f, precise = -2.25, big = 1234567 });
            Assert.Contains("\"single\":1.5,\"precise\":-2.25,\"text\"", json, StringComparison.Ordinal);
            Assert.Contains("\"big\":1234567,", json, StringComparison.Ordinal);
            Assert.Equal(1.5f, JsonRecord.FromJson<Everything>(json).single);
        }
        finally
        {
            // Restored even when an assertion fails, as the culture would otherwise stay set for
            // whatever runs next on this thread.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void NonFiniteNumbersAreWrittenAsTextsAndReadBack()
    {
        // JSON has no number form for these values, so they are written in quotes, and the reader
        // must accept those texts for float and double fields.
        var json = JsonRecord.ToJson(new Everything { single = float.NaN, precise = double.NegativeInfinity });
        Assert.Contains("\"single\":\"NaN\",\"precise\":\"-Infinity\"", json, StringComparison.Ordinal);
        var back = JsonRecord.FromJson<Everything>(json);
        Assert.True(float.IsNaN(back.single));
        Assert.Equal(double.NegativeInfinity, back.precise);
        Assert.Equal(float.PositiveInfinity, JsonRecord.FromJson<Everything>("{\"single\":\"Infinity\"}").single);
    }

    /// <summary>
    /// The last case passes a HashSet directly. ListedSet derives from the same type but is
    /// accepted, since it declares a list field of its own.
    /// </summary>
    public static TheoryData<string, object> Unstorable => new()
    {
        { "a dictionary field", new WithDictionary() },
        { "a date field", new WithDate() },
        { "an object field", new WithObject() },
        { "a platform type itself", new HashSet<int>() },
    };

    [Theory]
    [MemberData(nameof(Unstorable))]
    public void TypesThatWouldLoseTheirContentsAreRefused(string what, object value)
    {
        _ = what;
        Assert.Throws<NotSupportedException>(() => JsonRecord.ToJson(value));
    }

    [Fact]
    public void ARecordThatHoldsItselfIsRefusedRatherThanOverflowingTheStack()
    {
        var loop = new SelfHolder();
        loop.next = loop;
        // An exception can be caught and reported, whereas a stack overflow would end the process.
        var e = Assert.Throws<InvalidOperationException>(() => JsonRecord.ToJson(loop));
        Assert.Contains("nested", e.Message, StringComparison.Ordinal);
        // A type that refers to itself is fine as long as the chain ends; the null at its end is
        // written as {}.
        var chain = new SelfHolder { next = new SelfHolder() };
        Assert.Equal("{\"next\":{\"next\":{}}}", JsonRecord.ToJson(chain));
    }
}
