using System.Numerics;
using Engine;

/// <summary>
/// The weekly leaderboard's pictures: the gold, silver and bronze crowns of places 1 to 3, their trophy cups (the
/// reward's cup animation and award), the chip stacks of their gift boxes (three, two and one chip), and the refresh
/// arrows.
/// </summary>
public static class LeaderboardSprites
{
    /// <summary>The crowns of places 1, 2 and 3.</summary>
    public static readonly string[] Crowns = { "Leaderboard/crown_gold", "Leaderboard/crown_silver", "Leaderboard/crown_bronze" };

    /// <summary>The trophy cups of places 1, 2 and 3.</summary>
    public static readonly string[] Cups = { "Leaderboard/cup_gold", "Leaderboard/cup_silver", "Leaderboard/cup_bronze" };

    /// <summary>The chip stacks of the gift boxes of places 1, 2 and 3.</summary>
    public static readonly string[] Coins = { "Leaderboard/coins_1", "Leaderboard/coins_2", "Leaderboard/coins_3" };

    /// <summary>The refresh arrows (white).</summary>
    public const string Refresh = "Leaderboard/refresh";

    /// <summary>A crown's picture size.</summary>
    public const int CrownWidth = 120, CrownHeight = 100;

    /// <summary>A cup's picture size.</summary>
    public const int CupWidth = 220, CupHeight = 260;

    /// <summary>A chip stack's picture size (its natural size in the list).</summary>
    public const int CoinsSize = 30;

    /// <summary>The metals of places 1, 2 and 3: light and deep shades.</summary>
    public static readonly (Color Light, Color Deep)[] Metals =
    {
        (Look.GoldLight, Look.GoldDeep),
        (new Color(0.93f, 0.94f, 0.97f), new Color(0.58f, 0.61f, 0.68f)),
        (new Color(0.93f, 0.66f, 0.42f), new Color(0.62f, 0.36f, 0.18f)),
    };

    /// <summary>Registers the pictures with <paramref name="store"/>.</summary>
    public static void Register(ResourceStore store)
    {
        for (int place = 0; place < 3; place++)
        {
            int p = place;
            store.RegisterSprite(Crowns[p], CrownWidth, CrownHeight, painter => PaintCrown(painter, Metals[p]));
            store.RegisterSprite(Cups[p], CupWidth, CupHeight, painter => PaintCup(painter, Metals[p], p + 1));
            store.RegisterSprite(Coins[p], CoinsSize, CoinsSize, painter => PaintCoins(painter, 3 - p));
        }
        store.RegisterSprite(Refresh, 96, 96, PaintRefresh);
    }

    private static void PaintCrown(IPainter p, (Color Light, Color Deep) metal)
    {
        var outline = metal.Deep.Darker(0.45f);
        Span<Vector2> crown = stackalloc Vector2[]
        {
            new(10, 86), new(6, 30), new(34, 56), new(60, 12), new(86, 56), new(114, 30), new(110, 86),
        };
        p.FillPolygon(crown, outline);
        Span<Vector2> inner = stackalloc Vector2[]
        {
            new(16, 80), new(13, 42), new(35, 63), new(60, 24), new(85, 63), new(107, 42), new(104, 80),
        };
        p.FillPolygon(inner, Paint.Vertical(20, 84, metal.Light, metal.Deep));
        p.FillRoundedRect(10, 76, 100, 18, 6, outline);
        p.FillRoundedRect(14, 79, 92, 12, 5, Paint.Vertical(79, 91, metal.Light, metal.Deep));
        foreach (var (x, y) in new[] { (6f, 28f), (60f, 10f), (114f, 28f) }) p.FillCircle(x, y, 7, outline);
        foreach (var (x, y) in new[] { (6f, 28f), (60f, 10f), (114f, 28f) }) p.FillCircle(x, y, 5, metal.Light);
        p.FillCircle(60, 66, 8, Look.Danger);
        p.FillCircle(32, 70, 5, Look.Teal);
        p.FillCircle(88, 70, 5, Look.Teal);
    }

    private static void PaintCup(IPainter p, (Color Light, Color Deep) metal, int number)
    {
        var outline = metal.Deep.Darker(0.45f);
        var body = Paint.Horizontal(40, 180, metal.Light, metal.Deep);
        // Handles, then the bowl, the stem and the base.
        p.StrokeEllipse(44, 80, 30, 40, 14, outline);
        p.StrokeEllipse(176, 80, 30, 40, 14, outline);
        p.StrokeEllipse(44, 80, 30, 40, 8, metal.Deep);
        p.StrokeEllipse(176, 80, 30, 40, 8, metal.Deep);
        Span<Vector2> bowl = stackalloc Vector2[] { new(36, 24), new(184, 24), new(176, 96), new(150, 146), new(70, 146), new(44, 96) };
        p.FillPolygon(bowl, outline);
        Span<Vector2> bowlIn = stackalloc Vector2[] { new(44, 30), new(176, 30), new(169, 94), new(146, 138), new(74, 138), new(51, 94) };
        p.FillPolygon(bowlIn, body);
        p.FillRoundedRect(92, 140, 36, 50, 6, outline);
        p.FillRoundedRect(97, 140, 26, 48, 5, body);
        p.FillRoundedRect(56, 186, 108, 24, 8, outline);
        p.FillRoundedRect(36, 206, 148, 46, 10, outline);
        p.FillRoundedRect(42, 212, 136, 34, 8, Paint.Vertical(212, 246, Look.Wood.Lighter(0.25f), Look.Wood));
        p.FillRoundedRect(62, 190, 96, 16, 6, body);
        p.FillEllipse(110, 30, 70, 9, metal.Deep.Darker(0.2f));
        p.FillEllipse(80, 70, 12, 30, Color.White.WithAlpha(0.35f));
        string digit = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        p.Text(digit, 110, 52, 64, outline, TextAlign.Center);
        p.Text(digit, 110, 48, 64, Color.White, TextAlign.Center);
    }

    private static void PaintCoins(IPainter p, int chips)
    {
        // A stack of chips seen from the side, the top one face up.
        const float cx = CoinsSize / 2f;
        for (int i = 0; i < chips; i++)
        {
            float y = CoinsSize - 8f - i * 6f;
            p.FillEllipse(cx, y, 13f, 6f, Look.GoldOutline);
            p.FillEllipse(cx, y - 1.5f, 12f, 5f, Paint.Vertical(y - 6f, y + 4f, Look.GoldLight, Look.GoldDeep));
        }
        float top = CoinsSize - 8f - (chips - 1) * 6f - 1.5f;
        p.StrokeEllipse(cx, top, 7f, 2.8f, 1.4f, Look.GoldOutline.WithAlpha(0.7f));
    }

    private static void PaintRefresh(IPainter p)
    {
        const float c = 48f;
        Span<Vector2> arc = stackalloc Vector2[20];
        Span<Vector2> head = stackalloc Vector2[3];
        for (int half = 0; half < 2; half++)
        {
            float start = half * 180f + 20f;
            for (int k = 0; k < arc.Length; k++)
            {
                float a = (start + 130f * k / (arc.Length - 1)) * MathF.PI / 180f;
                arc[k] = new Vector2(c + MathF.Cos(a) * 28f, c + MathF.Sin(a) * 28f);
            }
            p.StrokePolyline(arc, 10f, Color.White, closed: false);
            var tip = arc[^1];
            float t = (start + 130f) * MathF.PI / 180f;
            var along = new Vector2(-MathF.Sin(t), MathF.Cos(t));
            var outward = new Vector2(MathF.Cos(t), MathF.Sin(t));
            head[0] = tip + outward * 14f;
            head[1] = tip - outward * 14f;
            head[2] = tip + along * 16f;
            p.FillPolygon(head, Color.White);
        }
    }
}
