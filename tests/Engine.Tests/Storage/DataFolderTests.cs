/*
 * Checks how DataFolder.Resolve picks a data folder from an explicit argument, a few environment
 * variables and the app's name. The environment goes in as a lookup function over a dictionary or
 * a constant, so the tests set no variable of the process. Table rows pin the precedence, and the
 * single tests pin the names derived from the app's name and the input that is refused.
 */
namespace Engine.Tests.Storage;

public class DataFolderTests
{
    /// <summary>
    /// Empty text in a variable counts as unset. A relative XDG_DATA_HOME is passed over for HOME,
    /// while a relative explicit folder is made absolute against the current directory.
    /// </summary>
    public static TheoryData<string, string?, string?, string?, string?, string> Cases => new()
    {
        // case, explicit folder, TONGITS_DATA, XDG_DATA_HOME, HOME, expected folder
        { "home only", null, null, null, "/home/ana", "/home/ana/.local/share/tongits" },
        { "data home", null, null, "/xdg", "/home/ana", "/xdg/tongits" },
        { "empty data home", null, null, "", "/home/ana", "/home/ana/.local/share/tongits" },
        { "relative data home is ignored", null, null, "rel/xdg", "/home/ana", "/home/ana/.local/share/tongits" },
        { "variable", null, "/srv/t", "/xdg", "/home/ana", "/srv/t" },
        { "empty variable", null, "", "/xdg", "/home/ana", "/xdg/tongits" },
        { "explicit folder", "/tmp/d", null, "/xdg", "/home/ana", "/tmp/d" },
        { "explicit folder wins over the variable", "/tmp/d", "/srv/t", "/xdg", "/home/ana", "/tmp/d" },
        { "relative explicit folder", "saves", null, null, "/home/ana", Path.GetFullPath("saves") },
        { "blanks in the folder", "/tmp/my saves", null, null, "/home/ana", "/tmp/my saves" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheFolderIsChosenInOrderOfPrecedence(string what, string? explicitFolder, string? variable, string? dataHome, string? home, string expected)
    {
        _ = what;
        // GetValueOrDefault gives null both for a null entry and for a name not listed, so null
        // stands for an unset variable.
        var environment = new Dictionary<string, string?>
        {
            ["TONGITS_DATA"] = variable,
            ["XDG_DATA_HOME"] = dataHome,
            ["HOME"] = home,
        };
        Assert.Equal(expected, DataFolder.Resolve(explicitFolder, name => environment.GetValueOrDefault(name), "Tongits"));
    }

    [Fact]
    public void TheAppsNameNamesTheVariableAndTheFolder()
    {
        // "Card Room" turns into CARD_ROOM_DATA for the variable, but the folder and the log file
        // keep the blank and only drop to lower case.
        var environment = new Dictionary<string, string?> { ["HOME"] = "/home/ana", ["CARD_ROOM_DATA"] = null };
        Assert.Equal("/home/ana/.local/share/card room", DataFolder.Resolve(null, name => environment.GetValueOrDefault(name), "Card Room"));
        // The lookup reads the dictionary when called, so the next Resolve sees this value.
        environment["CARD_ROOM_DATA"] = "/srv/cards";
        Assert.Equal("/srv/cards", DataFolder.Resolve(null, name => environment.GetValueOrDefault(name), "Card Room"));
        Assert.Equal("card room.log", AppNames.LogFileName("Card Room"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("../up")]
    [InlineData("a/b")]
    [InlineData("..")]
    public void ANameThatCannotNameAFolderIsRefused(string appName)
    {
        // The lookup answers each variable with a usable folder, so the exception can only come
        // from the name.
        Assert.Throws<ArgumentException>(() => DataFolder.Resolve(null, _ => "/home/ana", appName));
    }

    [Fact]
    public void AnEmptyExplicitFolderIsRefused()
    {
        // An empty explicit folder is an error, unlike an empty variable, which falls through to
        // the next source.
        Assert.Throws<ArgumentException>(() => DataFolder.Resolve("", _ => null, "Tongits"));
    }
}
