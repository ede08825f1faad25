using Engine;
using KestTienLenPoker;

/// <summary>
/// The bonus wheel's weighted draw. Chances are counted in whole thousandths, so that the draw r, a whole number in
/// [0, total), falls in exactly one sector: with the wheel's table 20, 50, 80, 100, 250, 250, 150 and 100 of every
/// 1,000 draws, and never a sector by rounding. The draws come from the app's one general generator, made once on
/// first use and seeded from the engine's generator (so a seeded run spins the same). One component on the central
/// object's persistent object, added by <see cref="GetInstance"/>.
/// </summary>
public sealed class RandomController : Behaviour
{
    /// <summary>Chances are counted in parts of this many.</summary>
    public const int Parts = 1000;

    private GeneralRandom? generator;

    /// <summary>A whole number in [0, n): the general generator's, unless a test puts its own here.</summary>
    public Func<int, int>? Draw { get; set; }

    /// <summary>The draw, added to the central object's persistent object on first use; none without it.</summary>
    public static RandomController? GetInstance()
    {
        var host = KestTienLenPokeGame.getInstance()?.GameObject;
        if (host is null) return null;
        return host.GetComponent<RandomController>() ?? host.AddComponent<RandomController>();
    }

    /// <summary>Makes the general generator.</summary>
    protected override void OnCreate() => generator = new GeneralRandom(UniformRandom.Range(0, int.MaxValue));

    /// <summary>
    /// The index drawn from the chances <paramref name="p"/>: each chance is taken as whole thousandths, r is drawn in
    /// [0, their total) and the index is the one whose share holds r. 0 when no chance is above nothing.
    /// </summary>
    public int Get(IReadOnlyList<float> p)
    {
        Span<int> chances = p.Count <= 32 ? stackalloc int[p.Count] : new int[p.Count];
        int total = 0;
        for (int i = 0; i < p.Count; i++)
        {
            chances[i] = Thousandths(p[i]);
            total += chances[i];
        }
        if (total <= 0) return 0;
        int r = Draw is { } draw ? draw(total) : generator?.Next(total) ?? 0;
        return Pick(chances, r);
    }

    /// <summary>A chance in whole thousandths, rounded to the nearest; nothing for a chance at or below nothing.</summary>
    public static int Thousandths(float p) => p > 0f ? (int)MathF.Round(p * Parts, MidpointRounding.AwayFromZero) : 0;

    /// <summary>
    /// The index whose share of <paramref name="chances"/> holds <paramref name="r"/>: the first i with
    /// chances[0] + … + chances[i − 1] ≤ r &lt; chances[0] + … + chances[i]. A draw outside [0, total) is held inside it.
    /// </summary>
    public static int Pick(ReadOnlySpan<int> chances, int r)
    {
        int last = -1, prefix = 0;
        for (int i = 0; i < chances.Length; i++)
        {
            if (chances[i] <= 0) continue;
            last = i;
            if (r < prefix + chances[i]) return i;
            prefix += chances[i];
        }
        return Math.Max(last, 0);
    }
}
