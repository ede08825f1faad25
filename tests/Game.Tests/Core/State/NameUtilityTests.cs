/*
 * Checks the static name lists of NameUtility and the draw from them: getRandomName uses the
 * built-in arrays for English names and the lists filled by loadresource for Filipino ones. Tests
 * with their own names write boy.txt and girl.txt to a temporary folder, point the host's TextRoot
 * at it and then load, in that order. The loaded lists are static and loading appends, so the
 * exact comparisons rely on them being empty when a test starts.
 */
using Engine;
using Game.Tests.Foundation;

namespace Game.Tests.Core.State;

public class NameUtilityTests
{
    [Fact]
    public void TheBuiltInListsHaveTheirSizesTheirRepeatsAndShortNames()
    {
        Assert.Equal(156, NameUtility.boyName.Length);
        Assert.Equal(260, NameUtility.girlName.Length);
        Assert.Equal(new[] { "Aaron", "Abel", "Adam", "Alva", "Alex", "Alan" }, NameUtility.boyName[..6]);
        Assert.Equal(new[] { "Vern", "Vernon", "Vincent", "Warren", "Wesley", "William" }, NameUtility.boyName[^6..]);
        Assert.Equal(new[] { "Abby", "Ada", "Ailsa", "Aimee", "Alice", "Alina" }, NameUtility.girlName[..6]);
        Assert.Equal(new[] { "Wendy", "Winnie", "Yolanda", "Yvette", "Yvonne", "Zoe" }, NameUtility.girlName[^6..]);
        Assert.Equal(new[] { "James", "Leopold" }, Repeated(NameUtility.boyName));
        Assert.Equal(new[] { "Angelina", "Caroline", "Charlotte", "Christine", "Elizabeth" }, Repeated(NameUtility.girlName));
        // Trimmed before measuring, so a built-in entry with spaces around it passes as long as
        // the name itself has 1 to 10 characters.
        Assert.All(NameUtility.boyName.Concat(NameUtility.girlName), n => Assert.InRange(n.Trim().Length, 1, 10));
    }

    /// <summary>
    /// Finds names that occur exactly twice; one listed three times would be missing from the
    /// result. Ordinal sorting keeps the order independent of the machine's culture.
    /// </summary>
    private static string[] Repeated(string[] names) =>
        names.GroupBy(n => n).Where(g => g.Count() == 2).Select(g => g.Key).OrderBy(n => n, StringComparer.Ordinal).ToArray();

    [Fact]
    public void TheShippedFilipinoListsLoadWithoutBlankOrLongNames()
    {
        using var host = CoreHost.InMemory();
        NameUtility.loadresource();
        // Lower bounds, so names can be added to the shipped lists without changing this test.
        Assert.True(NameUtility.newBoyName.Count >= 100);
        Assert.True(NameUtility.newGirlName.Count >= 100);
        Assert.All(NameUtility.newBoyName.Concat(NameUtility.newGirlName), n =>
        {
            Assert.False(string.IsNullOrWhiteSpace(n));
            Assert.InRange(n.Length, 1, NameUtility.MaxLoadedNameLength);
            Assert.DoesNotContain('\r', n);
        });
        // None of the first three built-in names may appear, which shows that the list was really
        // loaded and not filled from the built-in one.
        Assert.Empty(NameUtility.newBoyName.Intersect(NameUtility.boyName.Take(3)));
    }

    [Fact]
    public void LoadingStripsCarriageReturnsSkipsBlankAndLongLinesAndAppendsOnEveryCall()
    {
        using var folder = new TempFolder();
        // The limit lies between the 15 characters of "Fifteen-letters", kept, and the 16 of
        // "Sixteen-letters!", dropped. With its carriage return the first would also measure 16,
        // so the return has to go before the length is checked.
        folder.Write("boy.txt", "Juan\r\n\r\n   \r\nFifteen-letters\r\nSixteen-letters!\r\nPedro\r\n");
        folder.Write("girl.txt", "Maria\n\nAna");
        using var host = CoreHost.InMemory();
        host.Resources.TextRoot = folder.Path;

        NameUtility.loadresource();
        Assert.Equal(new[] { "Juan", "Fifteen-letters", "Pedro" }, NameUtility.newBoyName);
        Assert.Equal(new[] { "Maria", "Ana" }, NameUtility.newGirlName);

        // Nothing is cleared before a load: 3 + 3 boys and 2 + 2 girls.
        NameUtility.loadresource();
        Assert.Equal(6, NameUtility.newBoyName.Count);
        Assert.Equal(4, NameUtility.newGirlName.Count);
    }

    /// <summary>
    /// Each row expects the first entry of its list, because the scripted draw gives index 0.
    /// </summary>
    public static TheoryData<bool, bool, string> Draws() => new()
    {
        { true, true, "Aaron" },
        { false, true, "Abby" },
        { true, false, "Juan" },
        { false, false, "Maria" },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void EnglishDrawsFromTheBuiltInListsAndFilipinoFromTheLoadedOnes(bool boy, bool english, string first)
    {
        using var folder = new TempFolder();
        folder.Write("boy.txt", "Juan\nPedro\n");
        folder.Write("girl.txt", "Maria\nAna\n");
        using var host = CoreHost.InMemory();
        host.Resources.TextRoot = folder.Path;
        NameUtility.loadresource();

        // Gives index 0, then 1, and records the range of each draw. The range must span the whole
        // list: 156 or 260 built-in names, or the 2 written above.
        using var random = new ScriptedRandom(0, 1);
        Assert.Equal(first, NameUtility.getRandomName(boy, english));
        var second = NameUtility.getRandomName(boy, english);
        int size = (boy, english) switch { (true, true) => 156, (false, true) => 260, _ => 2 };
        Assert.Equal((0, size), random.Ranges[0]);
        Assert.NotEqual(first, second);
    }

    [Fact]
    public void AFilipinoDrawFromAnEmptyLoadedListGivesABuiltInNameOfTheSameSex()
    {
        using var folder = new TempFolder();
        // Both loaded lists end up empty by different routes: boy.txt has nothing but blank lines,
        // and girl.txt does not exist.
        folder.Write("boy.txt", "\r\n\r\n");
        using var host = CoreHost.InMemory();
        host.Resources.TextRoot = folder.Path;
        // Capturing starts before the load, which is when the missing file is reported.
        using var log = Log.Capture();
        NameUtility.loadresource();
        Assert.True(log.Contains(LogLevel.Error, "\"girl\""));

        // These draws are not scripted, so the check is repeated to cover many different indexes.
        for (int i = 0; i < 50; i++)
        {
            Assert.Contains(NameUtility.getRandomName(true, false), NameUtility.boyName);
            Assert.Contains(NameUtility.getRandomName(false, false), NameUtility.girlName);
        }
    }

    [Fact]
    public void ANameListedTwiceIsDrawnTwiceAsOften()
    {
        using var host = CoreHost.InMemory();
        int james = 0, aaron = 0;
        // 62,400 draws over 156 entries give each entry 400 on average, and James fills two of
        // them. The standard deviations are about 28 for James and 20 for Aaron.
        for (int i = 0; i < 156 * 400; i++)
        {
            var n = NameUtility.getRandomName(true, true);
            if (n == "James") james++;
            else if (n == "Aaron") aaron++;
        }
        // 800 and 400 expected; the bounds are over five standard deviations wide.
        Assert.InRange(james, 650, 950);
        Assert.InRange(aaron, 300, 500);
    }
}
