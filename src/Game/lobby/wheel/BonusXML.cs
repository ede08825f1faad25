using KestTienLenPoker;

/// <summary>
/// The bonus wheel's sector table, built in: eight sectors by key 0 to 7, each with its prize, chance and stop-angle
/// range. One component on the central object's persistent object, added by <see cref="getInstance"/> on first use.
/// </summary>
public sealed class BonusXML : Engine.Behaviour
{
    /// <summary>The sectors as (top, chips, probability, min angle, max angle), in key order.</summary>
    public static readonly IReadOnlyList<(int Top, int Chips, float Probability, float Min, float Max)> Sectors = new[]
    {
        (1, 100_000, 0.02f, -22.5f, 22.5f),
        (2, 80_000, 0.05f, 157.5f, 202.5f),
        (3, 60_000, 0.08f, 67.5f, 112.5f),
        (4, 50_000, 0.10f, 247.5f, 292.5f),
        (5, 40_000, 0.25f, 112.5f, 157.5f),
        (6, 30_000, 0.25f, 22.5f, 67.5f),
        (7, 25_000, 0.15f, 202.5f, 247.5f),
        (8, 20_000, 0.10f, 292.5f, 337.5f),
    };

    /// <summary>The sectors by key, filled at creation in key order.</summary>
    public readonly Dictionary<int, AwardsData> mNeedleDic = new();

    /// <summary>The table, added to the central object's persistent object on first use; none without it.</summary>
    public static BonusXML? getInstance()
    {
        var host = KestTienLenPokeGame.getInstance()?.GameObject;
        if (host is null) return null;
        return host.GetComponent<BonusXML>() ?? host.AddComponent<BonusXML>();
    }

    /// <summary>Fills the table.</summary>
    protected override void OnCreate() => Fill(mNeedleDic);

    /// <summary>Puts the built-in sectors into <paramref name="table"/> by key.</summary>
    public static void Fill(Dictionary<int, AwardsData> table)
    {
        table.Clear();
        for (int key = 0; key < Sectors.Count; key++)
        {
            var (top, chips, probability, min, max) = Sectors[key];
            table[key] = new AwardsData { top = top, name = chips, probability = probability, min = min, max = max };
        }
    }

    /// <summary>The sector of <paramref name="key"/>, or none.</summary>
    public AwardsData? GetTopInfo(int key) => mNeedleDic.TryGetValue(key, out var data) ? data : null;

    /// <summary>The sectors' chances in key order.</summary>
    public List<float> GetProbabilityAll()
    {
        var all = new List<float>(mNeedleDic.Count);
        for (int key = 0; key < mNeedleDic.Count; key++) all.Add(mNeedleDic[key].probability);
        return all;
    }
}
