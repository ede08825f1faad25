namespace Engine.Tests.Storage;

public class DataFolderTests
{
    public static TheoryData<string, string[], string?, string?, string?, string> Cases => new()
    {
        // case, arguments, TONGITS_DATA, XDG_DATA_HOME, HOME, expected folder
        { "home only", [], null, null, "/home/ana", "/home/ana/.local/share/tongits" },
        { "data home", [], null, "/xdg", "/home/ana", "/xdg/tongits" },
        { "empty data home", [], null, "", "/home/ana", "/home/ana/.local/share/tongits" },
        { "relative data home is ignored", [], null, "rel/xdg", "/home/ana", "/home/ana/.local/share/tongits" },
        { "variable", [], "/srv/t", "/xdg", "/home/ana", "/srv/t" },
        { "empty variable", [], "", "/xdg", "/home/ana", "/xdg/tongits" },
        { "option", ["--data", "/tmp/d"], null, "/xdg", "/home/ana", "/tmp/d" },
        { "option wins over the variable", ["--headless", "--data", "/tmp/d", "--frames", "3"], "/srv/t", "/xdg", "/home/ana", "/tmp/d" },
        { "last option wins", ["--data", "/a", "--data", "/b"], null, null, "/home/ana", "/b" },
        { "relative option", ["--data", "saves"], null, null, "/home/ana", Path.GetFullPath("saves") },
        { "other options only", ["--seed", "4", "--scene", "MainGame"], null, null, "/home/ana", "/home/ana/.local/share/tongits" },
        { "blanks in the folder", ["--data", "/tmp/my saves"], null, null, "/home/ana", "/tmp/my saves" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheFolderIsChosenInOrderOfPrecedence(string what, string[] args, string? variable, string? dataHome, string? home, string expected)
    {
        _ = what;
        var environment = new Dictionary<string, string?>
        {
            ["TONGITS_DATA"] = variable,
            ["XDG_DATA_HOME"] = dataHome,
            ["HOME"] = home,
        };
        Assert.Equal(expected, DataFolder.Resolve(args, name => environment.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData("--data")]
    [InlineData("--data", "")]
    public void AnOptionWithoutAFolderIsRefused(params string[] args)
    {
        var e = Assert.Throws<ArgumentException>(() => DataFolder.Resolve(args, _ => null));
        Assert.Contains("--data", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void PrepareCreatesTheFolder()
    {
        using var folder = new TempFolder();
        var target = Path.Combine(folder.Path, "new", "data");
        Assert.Equal(target, DataFolder.Prepare(["--data", target]));
        Assert.True(Directory.Exists(target));
    }
}
