/*
 * Checks the reader that turns a JSON object into an ordered list of pairs, either as texts only
 * or as values of any kind. A list rather than a dictionary keeps repeated names, and refusals
 * must say where the text went wrong.
 */
using System.Text.Json;

namespace Engine.Tests.Json;

public class JsonObjectReaderTests
{
    [Fact]
    public void MembersComeInTheOrderOfTheTextRepeatsIncluded()
    {
        // Name "1" occurs twice and both pairs are expected, in place; the escapes for ñ and the
        // quotes come back decoded.
        var pairs = JsonObjectReader.ReadTexts("{\"1\":\"English\",\"0\":\"Filipino\",\"Home.alert_dialog.content2\":\"Ma\\u00f1ana \\\"ok\\\"\",\"1\":\"again\"}");
        Assert.Equal(
            new[] { new KeyValuePair<string, string>("1", "English"), new("0", "Filipino"), new("Home.alert_dialog.content2", "Mañana \"ok\""), new("1", "again") },
            pairs);
        Assert.Empty(JsonObjectReader.ReadTexts(" {} "));
    }

    [Fact]
    public void MemberValuesOfAnyKindOutliveTheParse()
    {
        var members = JsonObjectReader.ReadMembers("{\"b\":[1,2],\"a\":{\"x\":true},\"c\":3.5}");
        Assert.Equal(new[] { "b", "a", "c" }, members.Select(m => m.Key));
        // The values are used after ReadMembers has returned, so they must not depend on a parsed
        // document that is already disposed.
        Assert.Equal(2, members[0].Value.GetArrayLength());
        Assert.True(members[1].Value.GetProperty("x").GetBoolean());
        Assert.Equal(3.5, members[2].Value.GetDouble());
        Assert.Equal(JsonValueKind.Object, members[1].Value.ValueKind);
    }

    [Theory]
    [InlineData("{\"Language\":{\"a\":\"b\"}}", "$.Language: expected a text")]
    [InlineData("{\"count\":3}", "$.count: expected a text")]
    [InlineData("[\"a\"]", "$: expected an object")]
    [InlineData("\"text\"", "$: expected an object")]
    [InlineData("{\"a\":\"b\"", "not valid JSON")]
    [InlineData("", "not valid JSON")]
    public void AnythingButAFlatObjectOfTextsIsRefused(string json, string named)
    {
        var e = Assert.Throws<JsonReadException>(() => JsonObjectReader.ReadTexts(json));
        // Checks a fragment only: a path for a wrong kind of value, a general phrase for broken
        // syntax.
        Assert.Contains(named, e.Message, StringComparison.Ordinal);
    }
}
