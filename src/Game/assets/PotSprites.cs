using System.Numerics;
using Engine;

/// <summary>The painted pictures of the pot: the gold cup that counts the pot's deals, and the hitter's mark on a seat.</summary>
public static class PotSprites
{
    /// <summary>The gold cup.</summary>
    public const string Cup = "Pot/cup";

    /// <summary>The round plate of a seat's hitter mark, behind a small cup.</summary>
    public const string MarkPlate = "Pot/mark_plate";

    /// <summary>Registers the pictures with <paramref name="store"/>.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterSprite(Cup, 128, 128, PaintCup);
        store.RegisterSprite(MarkPlate, 96, 96, p =>
        {
            p.FillCircle(48, 51, 44, Color.Black.WithAlpha(0.35f));
            p.FillCircle(48, 48, 43, Paint.Vertical(5, 91, Look.Danger.Lighter(0.15f), Look.Danger.Darker(0.35f)));
            p.StrokeCircle(48, 48, 42, 4, Look.GoldLight);
        });
    }

    /// <summary>A trophy cup: bowl, handles, stem and base in gold, with a gloss.</summary>
    private static void PaintCup(IPainter p)
    {
        var gold = Paint.Vertical(14, 118, Look.GoldLight, Look.GoldDeep);
        // Handles first, so the bowl covers their inner ends.
        p.StrokeEllipse(28, 46, 18, 20, 8, Look.GoldOutline);
        p.StrokeEllipse(100, 46, 18, 20, 8, Look.GoldOutline);
        p.StrokeEllipse(28, 46, 18, 20, 4, Look.GoldLight);
        p.StrokeEllipse(100, 46, 18, 20, 4, Look.GoldLight);
        Span<Vector2> bowl = stackalloc Vector2[] { new(26, 18), new(102, 18), new(98, 50), new(84, 72), new(64, 80), new(44, 72), new(30, 50) };
        p.FillPolygon(bowl, gold);
        p.StrokePolyline(bowl, 3.5f, Look.GoldOutline, closed: true);
        p.FillRoundedRect(56, 78, 16, 18, 3, gold);
        p.StrokeRoundedRect(56, 78, 16, 18, 3, 3, Look.GoldOutline);
        p.FillRoundedRect(36, 96, 56, 20, 6, gold);
        p.StrokeRoundedRect(36, 96, 56, 20, 6, 3.5f, Look.GoldOutline);
        p.FillEllipse(50, 36, 10, 14, Color.White.WithAlpha(0.35f));
        // A star stamped on the bowl.
        Span<Vector2> star = stackalloc Vector2[10];
        for (int k = 0; k < 10; k++)
        {
            float a = -MathF.PI / 2f + k * MathF.PI / 5f, r = k % 2 == 0 ? 13f : 5.5f;
            star[k] = new Vector2(68 + MathF.Cos(a) * r, 44 + MathF.Sin(a) * r);
        }
        p.FillPolygon(star, Look.GoldOutline.WithAlpha(0.55f));
    }
}
