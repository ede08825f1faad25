namespace Engine.Raylib;

/// <summary>
/// The scales pictures are painted at, in canvas pixels per sprite pixel. A picture is painted at the scale the
/// window shows it at, rounded up to a level: level 0 is the window's own scale (window pixels per layout unit),
/// and each level up or down is √2 larger or smaller. A picture is so never magnified on screen, and shrunk by less
/// than half before another level is painted, so it needs no mipmaps. Levels stop at twice the window's scale and at
/// a size limit per picture.
/// </summary>
internal static class PictureScale
{
    /// <summary>The most canvas pixels one picture is painted with.</summary>
    public const int MaxPixels = 2_600_000;

    /// <summary>The longest side of a painted picture.</summary>
    public const int MaxSide = 4096;

    /// <summary>The smallest level: a sixteenth of the window's scale.</summary>
    public const int LowestLevel = -8;

    /// <summary>The largest level: twice the window's scale.</summary>
    public const int HighestLevel = 2;

    /// <summary>How much larger than a level a picture may be shown (in half-octaves) and still count as shown at it.</summary>
    private const float Slack = 0.1f;

    /// <summary>The largest scale a picture of <paramref name="width"/> × <paramref name="height"/> is painted at.</summary>
    public static float Cap(int width, int height) =>
        MathF.Min(MathF.Sqrt(MaxPixels / (float)((long)width * height)), MaxSide / (float)Math.Max(width, height));

    /// <summary>The scale of <paramref name="level"/> for a window of <paramref name="windowScale"/>, before the cap.</summary>
    public static float OfLevel(int level, float windowScale) => windowScale * MathF.Pow(2f, level / 2f);

    /// <summary>
    /// The level to paint a <paramref name="width"/> × <paramref name="height"/> picture at that is shown at
    /// <paramref name="shownScale"/> window pixels per sprite pixel (0 or less: at the window's scale). Levels above
    /// the cap come down to the lowest level that reaches it, so that one painting serves them all.
    /// </summary>
    public static int LevelFor(float shownScale, float windowScale, int width, int height)
    {
        int level = 0;
        if (shownScale > 0f && windowScale > 0f && float.IsFinite(shownScale))
            level = Math.Clamp((int)MathF.Ceiling(2f * MathF.Log2(shownScale / windowScale) - Slack), LowestLevel, HighestLevel);
        float cap = Cap(width, height);
        while (level > LowestLevel && OfLevel(level - 1, windowScale) >= cap) level--;
        return level;
    }

    /// <summary>The scale that <paramref name="level"/> paints a <paramref name="width"/> × <paramref name="height"/> picture at.</summary>
    public static float Of(int level, float windowScale, int width, int height) =>
        MathF.Max(MathF.Min(OfLevel(level, windowScale), Cap(width, height)), 1f / 64f);

    /// <summary>True when a picture painted at <paramref name="painted"/> is not magnified (by more than the slack of a level) shown at <paramref name="shown"/>.</summary>
    public static bool Sharp(float painted, float shown) => painted >= shown * 0.965f;

    /// <summary>True when a picture painted at <paramref name="painted"/> looks right shown at <paramref name="shown"/>: not magnified, and not shrunk by half or more.</summary>
    public static bool Fits(float painted, float shown) => Sharp(painted, shown) && painted < shown * 2f * 0.965f;
}
