/*
 * Paints the three pictures of the reward pop-up from plain shapes and registers them under fixed
 * names, each with its own canvas size. The painters are independent of each other and take their
 * red and gold from Look, so a change of palette there changes them too. Each works from back to
 * front, since later shapes cover or tint earlier ones.
 */
using System.Numerics;
using Engine;

/// <summary>The reward pop-up's pictures: the gift box, the turning light behind the award and the sparkles.</summary>
public static class RewardSprites
{
    /// <summary>The default gift: a red box with a gold ribbon and bow.</summary>
    public const string Gift = "UI/reward_gift";

    /// <summary>Soft gold rays around a bright centre.</summary>
    public const string Halo = "UI/reward_halo";

    /// <summary>Scattered four-pointed sparkles.</summary>
    public const string Sparkles = "UI/reward_sparkles";

    /// <summary>Registers the pictures with <paramref name="store"/>.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterSprite(Gift, 256, 256, PaintGift);
        store.RegisterSprite(Halo, 512, 512, PaintHalo);
        store.RegisterSprite(Sparkles, 384, 384, PaintSparkles);
    }

    private static void PaintGift(IPainter p)
    {
        var red = Look.Danger;
        // Shadow, box and lid.
        p.FillEllipse(128, 236, 100, 14, Color.Black.WithAlpha(0.3f));
        p.FillRoundedRect(40, 104, 176, 128, 14, Paint.Vertical(104, 232, red.Lighter(0.1f), red.Darker(0.25f)));
        p.FillRoundedRect(28, 78, 200, 44, 12, Paint.Vertical(78, 122, red.Lighter(0.22f), red.Darker(0.05f)));
        // The ribbon down the middle and the bow on top.
        p.FillRect(112, 78, 32, 154, Paint.Vertical(78, 232, Look.GoldLight, Look.GoldDeep));
        // Each loop is a dark ellipse with a smaller light one 2 pixels higher, which leaves a
        // thicker dark edge below; the knot then covers the inner ends.
        p.FillEllipse(96, 62, 34, 22, Look.GoldDeep);
        p.FillEllipse(160, 62, 34, 22, Look.GoldDeep);
        p.FillEllipse(96, 60, 22, 13, Look.GoldLight);
        p.FillEllipse(160, 60, 22, 13, Look.GoldLight);
        p.FillCircle(128, 72, 16, Look.GoldLight);
        // The outlines come after the ribbon, so they also cross it.
        p.StrokeRoundedRect(40, 104, 176, 128, 14, 4, red.Darker(0.45f));
        p.StrokeRoundedRect(28, 78, 200, 44, 12, 4, red.Darker(0.45f));
        p.FillRoundedRect(50, 86, 60, 10, 5, Color.White.WithAlpha(0.3f));
    }

    private static void PaintHalo(IPainter p)
    {
        const float c = 256f;
        const int rays = 16;
        Span<Vector2> ray = stackalloc Vector2[3];
        for (int i = 0; i < rays; i++)
        {
            // The rays are 22.5 degrees apart, and w is half of one ray's width, about 6.2
            // degrees. A ray thus fills 55% of its slot and the rest stays clear.
            float a = i * MathF.Tau / rays, w = MathF.PI / rays * 0.55f;
            ray[0] = new Vector2(c, c);
            ray[1] = new Vector2(c + MathF.Cos(a - w) * 250f, c + MathF.Sin(a - w) * 250f);
            ray[2] = new Vector2(c + MathF.Cos(a + w) * 250f, c + MathF.Sin(a + w) * 250f);
            p.FillPolygon(ray, Look.GoldLight.WithAlpha(0.28f));
        }
        // Radii from 156 down to 26 overlap, so the faint layers add up towards the middle, where
        // all six lie on each other.
        for (int i = 6; i >= 1; i--) p.FillCircle(c, c, i * 26f, Look.GoldLight.WithAlpha(0.07f));
    }

    private static void PaintSparkles(IPainter p)
    {
        // Centre and tip length of each sparkle; centre plus or minus R has to stay within the 384
        // pixel canvas.
        var spots = new (float X, float Y, float R)[] { (60, 90, 22), (320, 70, 16), (340, 300, 24), (50, 300, 14), (190, 30, 12), (200, 350, 18), (110, 200, 10), (290, 190, 12) };
        // One buffer serves all the stars, because stackalloc inside the loop would take more
        // stack on each pass.
        Span<Vector2> star = stackalloc Vector2[8];
        foreach (var (x, y, r) in spots)
        {
            for (int k = 0; k < 8; k++)
            {
                // Even corners are tips on the axes and odd ones are notches at 28% of the length:
                // R = 22 gives notches about 6.2 pixels from the centre.
                float a = k * MathF.PI / 4f, len = k % 2 == 0 ? r : r * 0.28f;
                star[k] = new Vector2(x + MathF.Cos(a) * len, y + MathF.Sin(a) * len);
            }
            p.FillPolygon(star, Color.White.WithAlpha(0.9f));
            p.FillCircle(x, y, r * 0.22f, Look.GoldLight);
        }
    }
}
