using Engine;

/// <summary>Lighter and darker shades of a colour, for the painted pictures' highlights and outlines.</summary>
public static class ColorShades
{
    /// <summary><paramref name="c"/> moved towards black by <paramref name="amount"/> (0 to 1), alpha kept.</summary>
    public static Color Darker(this Color c, float amount) => Color.Lerp(c, Color.Black.WithAlpha(c.A), amount);

    /// <summary><paramref name="c"/> moved towards white by <paramref name="amount"/> (0 to 1), alpha kept.</summary>
    public static Color Lighter(this Color c, float amount) => Color.Lerp(c, Color.White.WithAlpha(c.A), amount);
}
