using System.Numerics;
using Engine;

/// <summary>
/// The shop's and the avatar picker's pictures: the chip packs in seven sizes (piles of gold chip stacks, larger for
/// larger packs, with sparkles on the largest), the crossed-out ad sign of the ad removal, the light card of a shop
/// row, and the picker's selected frame (a gold ring with a green tick).
/// </summary>
public static class ShopSprites
{
    /// <summary>The number of pack sizes.</summary>
    public const int PackLevels = 7;

    /// <summary>The size of a pack picture.</summary>
    public const int PackWidth = 260, PackHeight = 180;

    /// <summary>The crossed-out ad sign.</summary>
    public const string NoAds = "Shop/no_ads";

    /// <summary>The light card behind a shop row (nine-sliced).</summary>
    public const string Row = "Shop/row";

    /// <summary>The avatar picker's frame round the chosen face.</summary>
    public const string AvatarFrame = "Shop/avatar_frame";

    /// <summary>The pack picture of size <paramref name="level"/> (1, the smallest, to <see cref="PackLevels"/>).</summary>
    public static string Pack(int level) => "Shop/pack" + Math.Clamp(level, 1, PackLevels).ToString(System.Globalization.CultureInfo.InvariantCulture);

    // The stacks of each pack size: centre, foot and chips; back rows first.
    private static readonly (float X, float Bottom, int Chips)[][] Piles =
    {
        new[] { (130f, 166f, 3) },
        new[] { (98f, 160f, 3), (162f, 168f, 4) },
        new[] { (78f, 150f, 3), (182f, 150f, 4), (130f, 168f, 5) },
        new[] { (78f, 150f, 5), (182f, 150f, 5), (130f, 168f, 6) },
        new[] { (62f, 140f, 4), (130f, 134f, 5), (198f, 140f, 4), (96f, 170f, 5), (164f, 170f, 6) },
        new[] { (62f, 140f, 6), (130f, 134f, 7), (198f, 140f, 6), (96f, 170f, 6), (164f, 170f, 7) },
        new[] { (62f, 140f, 7), (130f, 132f, 8), (198f, 140f, 7), (96f, 172f, 7), (164f, 172f, 8) },
    };

    /// <summary>Registers the pictures with <paramref name="store"/>.</summary>
    public static void Register(ResourceStore store)
    {
        for (int level = 1; level <= PackLevels; level++)
        {
            var pile = Piles[level - 1];
            bool sparkle = level >= 5;
            store.RegisterSprite(Pack(level), PackWidth, PackHeight, p => PaintPack(p, pile, sparkle));
        }
        store.RegisterSprite(NoAds, 128, 128, PaintNoAds);
        store.RegisterSprite(Row, 128, 128, PaintRow, SpriteBorder.All(40));
        store.RegisterSprite(AvatarFrame, 256, 256, PaintAvatarFrame);
    }

    private static void PaintPack(IPainter p, (float X, float Bottom, int Chips)[] pile, bool sparkle)
    {
        p.FillEllipse(p.Width / 2f, p.Height - 10, p.Width / 2f - 8, 14, Color.Black.WithAlpha(0.22f));
        foreach (var (x, bottom, chips) in pile) AlertSprites.PaintStack(p, x, bottom, chips);
        if (!sparkle) return;
        Span<Vector2> star = stackalloc Vector2[8];
        foreach (var (x, y, r) in new[] { (28f, 40f, 14f), (232f, 30f, 12f), (214f, 96f, 9f), (44f, 104f, 8f) })
        {
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4f - MathF.PI / 2f, d = i % 2 == 0 ? r : r * 0.3f;
                star[i] = new Vector2(x + d * MathF.Cos(a), y + d * MathF.Sin(a));
            }
            p.FillPolygon(star, Color.White);
        }
    }

    private static void PaintNoAds(IPainter p)
    {
        p.FillCircle(64, 67, 60, Color.Black.WithAlpha(0.25f));
        p.FillCircle(64, 64, 58, Color.White);
        p.FillRoundedRect(26, 42, 76, 44, 10, Look.Ink);
        float size = 34f;
        p.Text("AD", 64, 64 - p.Fonts.LineHeight(size) / 2f, size, Color.White, TextAlign.Center);
        p.StrokeCircle(64, 64, 52, 11, Look.Danger);
        p.Line(new Vector2(28, 28), new Vector2(100, 100), 11, Look.Danger);
    }

    private static void PaintRow(IPainter p)
    {
        p.FillRoundedRect(0, 3, 128, 125, 30, Look.Gold.Darker(0.25f).WithAlpha(0.45f));
        p.FillRoundedRect(0, 0, 128, 124, 30, Paint.Vertical(0, 124, Color.White, Look.Paper.Darker(0.04f)));
        p.StrokeRoundedRect(1.5f, 1.5f, 125, 121, 28.5f, 3, Look.Gold);
    }

    private static void PaintAvatarFrame(IPainter p)
    {
        p.StrokeCircle(128, 128, 118, 14, Paint.Vertical(0, 256, Look.GoldLight, Look.GoldDeep));
        p.StrokeCircle(128, 128, 126, 3, Look.GoldOutline);
        var green = new Color(0.18f, 0.62f, 0.3f);
        p.FillCircle(204, 204, 34, Color.White);
        p.FillCircle(204, 204, 28, green);
        Span<Vector2> tick = stackalloc Vector2[] { new(189, 204), new(200, 216), new(220, 192) };
        p.StrokePolyline(tick, 8, Color.White, closed: false);
    }
}
