using Engine;

/// <summary>
/// Human-looking display names for robots: in English from two lists built into the program, in Filipino from the
/// lists read at start from the text resources "boy" and "girl" (one name a line).
/// </summary>
public partial class NameUtility
{
    /// <summary>The longest loaded name kept; longer lines are skipped.</summary>
    public const int MaxLoadedNameLength = 15;

    private static readonly HostLocal<List<string>> loadedBoys = new(() => new List<string>());
    private static readonly HostLocal<List<string>> loadedGirls = new(() => new List<string>());

    /// <summary>The boy's names loaded from the resource "boy"; empty until <see cref="loadresource"/>.</summary>
    public static List<string> newBoyName => loadedBoys.Value;

    /// <summary>The girl's names loaded from the resource "girl"; empty until <see cref="loadresource"/>.</summary>
    public static List<string> newGirlName => loadedGirls.Value;

    /// <summary>
    /// A uniformly drawn name: from the built-in lists when <paramref name="english"/>, otherwise from the loaded
    /// ones; a loaded list that is empty gives way to the built-in list of the same sex, so a name is never blank.
    /// </summary>
    public static string getRandomName(bool boy, bool english)
    {
        IReadOnlyList<string> list = boy ? boyName : girlName;
        if (!english)
        {
            var loaded = boy ? newBoyName : newGirlName;
            if (loaded.Count > 0) list = loaded;
        }
        return list[UniformRandom.Range(0, list.Count)];
    }

    /// <summary>
    /// Appends the names of the text resources "boy" and "girl" to the loaded lists: one name a line, a trailing
    /// carriage return stripped, blank lines and lines longer than 15 characters skipped. A second call appends
    /// every name again.
    /// </summary>
    public static void loadresource()
    {
        var girls = Resources.Load<TextAsset>("girl");
        var boys = Resources.Load<TextAsset>("boy");
        Append(boys, "boy", newBoyName);
        Append(girls, "girl", newGirlName);
    }

    private static void Append(TextAsset? asset, string resource, List<string> into)
    {
        if (asset is null)
        {
            Log.Error($"NameUtility: the text resource \"{resource}\" is missing; the built-in names are used instead.");
            return;
        }
        foreach (var line in asset.Text.Split('\n'))
        {
            var name = line.EndsWith('\r') ? line[..^1] : line;
            if (string.IsNullOrWhiteSpace(name) || name.Length > MaxLoadedNameLength) continue;
            into.Add(name);
        }
    }
}
