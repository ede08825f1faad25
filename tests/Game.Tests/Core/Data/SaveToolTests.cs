/*
 * Checks SaveTool against the Settings store beneath it: the plain typed calls, the JSON calls
 * that pack several members into one stored text, and the digest and byte helpers. Each test opens
 * its own in-memory host before touching any static call and disposes it at the end. Values are
 * written through one class and read back through the other, which shows that both work on the
 * same entries.
 */
using Engine;

namespace Game.Tests.Core.Data;

public class SaveToolTests
{
    [Fact]
    public void TheWrapperReadsAndWritesTheStoreWithDefaults()
    {
        using var host = CoreHost.InMemory();
        Assert.Equal(0, SaveTool.GetInt("n"));
        Assert.Equal(-4, SaveTool.GetInt("n", -4));
        Assert.Equal("", SaveTool.GetString("s"));
        Assert.Equal(0.5f, SaveTool.GetFloat("f", 0.5f));
        SaveTool.SetInt("n", 3);
        SaveTool.SetFloat("f", 1.25f);
        SaveTool.SetString("s", "text");
        Assert.Equal(3, Settings.GetInt("n", 0));
        Assert.Equal(1.25f, Settings.GetFloat("f", 0f));
        Assert.Equal("text", Settings.GetString("s", ""));
        Assert.True(SaveTool.HasKey("s"));
        SaveTool.DeleteKey("s");
        Assert.False(SaveTool.HasKey("s"));
        SaveTool.DeleteAll();
        Assert.False(SaveTool.HasKey("n"));
    }

    [Fact]
    public void TheJsonLayerCachesObjectsAndForgetsOnesDeletedBehindItsBack()
    {
        using var host = CoreHost.InMemory();
        SaveTool.JsonSetInt("profile", "wins", 4);
        SaveTool.JsonSetString("profile", "name", "Juan");
        // Both sets end up in a single entry, its members in the order they were set.
        Assert.Equal("{\"wins\":4,\"name\":\"Juan\"}", Settings.GetString("profile", ""));
        Assert.Equal(4, SaveTool.JsonGetInt("profile", "wins", 0));
        Assert.Equal("Juan", SaveTool.JsonGetString("profile", "name", ""));
        Assert.Equal(9, SaveTool.JsonGetInt("profile", "missing", 9));
        Assert.True(SaveTool.JsonHasKey("profile", "wins"));

        SaveTool.JsonDeleteKey("profile", "wins");
        Assert.Equal("{\"name\":\"Juan\"}", Settings.GetString("profile", ""));

        // This delete bypasses the JSON layer, so an object served from the cache without a look
        // at the store would still hold the name.
        Settings.DeleteKey("profile");
        Assert.Empty(SaveTool.GetJson("profile"));
        Assert.False(SaveTool.JsonHasKey("profile", "name"));

        var error = Assert.Throws<FormatException>(() =>
        {
            // The member now holds text, so reading it as a number throws; the message gives the
            // key and the member as profile:wins.
            SaveTool.JsonSetString("profile", "wins", "many");
            SaveTool.JsonGetInt("profile", "wins", 0);
        });
        Assert.Equal("Data(profile:wins) type error,The data not an number", error.Message);
        var text = Assert.Throws<FormatException>(() =>
        {
            SaveTool.JsonSetInt("profile", "name", 1);
            SaveTool.JsonGetString("profile", "name", "");
        });
        Assert.Equal("Data(profile:name) type error,The data not an string", text.Message);
    }

    [Fact]
    public void AStoredTextThatIsNotAJsonObjectReadsAsAnEmptyObject()
    {
        using var host = CoreHost.InMemory();
        Settings.SetString("broken", "{not json");
        // Capturing starts before the read, because reading the broken text is what logs the
        // warning with its key.
        using var log = Log.Capture();
        Assert.Empty(SaveTool.GetJson("broken"));
        Assert.True(log.Contains(LogLevel.Warning, "broken"));
    }

    [Fact]
    public void TheDigestIsThirtyTwoLowerCaseHexDigitsMadeOnce()
    {
        using var host = CoreHost.InMemory();
        // The backing field stays null until the property is first read and then keeps that
        // result.
        Assert.Null(SaveTool._packageNameMD5);
        var digest = SaveTool.packageNameMD5;
        Assert.Matches("^[0-9a-f]{32}$", digest);
        Assert.Equal(digest, SaveTool._packageNameMD5);
        Assert.Equal(new byte[] { 65, 66 }, SaveTool.GetBytes("AB"));
        Assert.Equal("AB", SaveTool.GetString(new byte[] { 65, 66 }));
        Assert.Equal(1, SaveTool.GetDictionary("k", 1)["k"]);
    }
}
