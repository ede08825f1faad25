using System.Numerics;
using Engine;

/// <summary>
/// The pictures of the Tongits table's widgets: the turn ring in green and red with its pulse light and sparks,
/// the ring's time badge, the count-down badge, the your-turn banners in both languages, the arrow over the stock
/// and the check box.
/// </summary>
public static class TableWidgetSprites
{
    /// <summary>The green turn ring whole (a band round the avatar): the picture of the ring's filled image, whose halves below draw it.</summary>
    public const string RingGreen = "Table/turn_ring_green";

    /// <summary>The red turn ring whole.</summary>
    public const string RingRed = "Table/turn_ring_red";

    /// <summary>The right half of the green ring (the centre on its left edge's middle), for drawing the ring part-filled.</summary>
    public const string RingGreenRight = "Table/turn_ring_green_right";

    /// <summary>The left half of the green ring (the centre on its right edge's middle).</summary>
    public const string RingGreenLeft = "Table/turn_ring_green_left";

    /// <summary>The right half of the red ring.</summary>
    public const string RingRedRight = "Table/turn_ring_red_right";

    /// <summary>The left half of the red ring.</summary>
    public const string RingRedLeft = "Table/turn_ring_red_left";

    /// <summary>A soft light ring that the start pulse sends out.</summary>
    public const string RingLight = "Table/turn_ring_light";

    /// <summary>A green spark of the ring's end.</summary>
    public const string SparkGreen = "Table/spark_green";

    /// <summary>A red spark of the ring's end.</summary>
    public const string SparkRed = "Table/spark_red";

    /// <summary>The dark badge of the ring's time text.</summary>
    public const string TimeBadge = "Table/time_badge";

    /// <summary>The count-down badge: a stopwatch face.</summary>
    public const string CountDownBadge = "Table/countdown_badge";

    /// <summary>The your-turn banner in English.</summary>
    public const string TurnBannerEnglish = "Table/turn_banner_en";

    /// <summary>The your-turn banner in Filipino.</summary>
    public const string TurnBannerFilipino = "Table/turn_banner_fil";

    /// <summary>The arrow that points down at the stock.</summary>
    public const string StockArrow = "Table/stock_arrow";

    /// <summary>An empty check box.</summary>
    public const string CheckBox = "Table/check_box";

    /// <summary>The tick of a check box.</summary>
    public const string CheckMark = "Table/check_mark";

    /// <summary>The words of the English banner.</summary>
    public const string TurnWordsEnglish = "YOUR TURN";

    /// <summary>The words of the Filipino banner.</summary>
    public const string TurnWordsFilipino = "IKAW NA!";

    /// <summary>The ring's band, as a fraction of the ring's radius: from here to the edge.</summary>
    public const float RingInner = 0.86f;

    /// <summary>The bright green of the ring and of its sparks.</summary>
    public static readonly Color Green = Hex("#5BEA5A");

    /// <summary>The red the ring turns to.</summary>
    public static readonly Color Red = Hex("#FF4B3E");

    private static Color Hex(string hex) => Color.FromHex(hex) ?? throw new ArgumentException(hex);

    /// <summary>Registers the pictures with <paramref name="store"/>.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterSprite(RingGreen, 256, 256, p => PaintRing(p, Green));
        store.RegisterSprite(RingRed, 256, 256, p => PaintRing(p, Red));
        store.RegisterSprite(RingGreenRight, 128, 256, p => PaintRingHalf(p, Green, right: true));
        store.RegisterSprite(RingGreenLeft, 128, 256, p => PaintRingHalf(p, Green, right: false));
        store.RegisterSprite(RingRedRight, 128, 256, p => PaintRingHalf(p, Red, right: true));
        store.RegisterSprite(RingRedLeft, 128, 256, p => PaintRingHalf(p, Red, right: false));
        store.RegisterSprite(RingLight, 256, 256, PaintLight);
        store.RegisterSprite(SparkGreen, 64, 64, p => PaintSpark(p, Green));
        store.RegisterSprite(SparkRed, 64, 64, p => PaintSpark(p, Red));
        store.RegisterSprite(TimeBadge, 96, 56, PaintTimeBadge);
        store.RegisterSprite(CountDownBadge, 192, 192, PaintCountDownBadge);
        store.RegisterSprite(TurnBannerEnglish, 720, 170, p => PaintBanner(p, TurnWordsEnglish));
        store.RegisterSprite(TurnBannerFilipino, 720, 170, p => PaintBanner(p, TurnWordsFilipino));
        store.RegisterSprite(StockArrow, 96, 112, PaintArrow);
        store.RegisterSprite(CheckBox, 64, 64, PaintCheckBox);
        store.RegisterSprite(CheckMark, 64, 64, PaintCheckMark);
    }

    private static void PaintRing(IPainter p, Color color)
    {
        float c = p.Width / 2f, outer = c - 2f, inner = c * RingInner, mid = (outer + inner) / 2f, band = outer - inner;
        // A dark edge so the band reads on any felt, the band itself lighter towards its outside, and a gloss line.
        p.StrokeCircle(c, c, mid, band + 4f, color.Darker(0.55f).WithAlpha(0.85f));
        p.StrokeCircle(c, c, mid, band, color);
        p.StrokeCircle(c, c, mid + band * 0.22f, band * 0.35f, color.Lighter(0.45f));
        p.StrokeCircle(c, c, inner + 1f, 1.5f, color.Darker(0.3f));
    }

    // The same band as PaintRing, over one half: the layers as pieces of annulus, clockwise from the top.
    private static void PaintRingHalf(IPainter p, Color color, bool right)
    {
        float c = p.Height / 2f, cx = right ? 0f : p.Width, outer = c - 2f, inner = c * RingInner, mid = (outer + inner) / 2f, band = outer - inner;
        float from = right ? 0f : 180f, to = from + 180f;
        Sector(p, cx, c, inner - 2f, outer + 2f, from, to, color.Darker(0.55f).WithAlpha(0.85f));
        Sector(p, cx, c, inner, outer, from, to, color);
        Sector(p, cx, c, mid + band * 0.045f, mid + band * 0.395f, from, to, color.Lighter(0.45f));
        Sector(p, cx, c, inner + 0.25f, inner + 1.75f, from, to, color.Darker(0.3f));
    }

    // A piece of annulus between radii r0 and r1, from one angle to another (degrees clockwise from the top).
    private static void Sector(IPainter p, float cx, float cy, float r0, float r1, float from, float to, Paint paint)
    {
        const int steps = 48;
        Span<Vector2> points = stackalloc Vector2[2 * (steps + 1)];
        for (int i = 0; i <= steps; i++)
        {
            float a = (from + (to - from) * i / steps) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            points[i] = new Vector2(cx, cy) + dir * r1;
            points[2 * steps + 1 - i] = new Vector2(cx, cy) + dir * r0;
        }
        p.FillPolygon(points, paint);
    }

    private static void PaintLight(IPainter p)
    {
        float c = p.Width / 2f;
        // A soft halo: wide faint strokes round a brighter thin one.
        for (int i = 6; i >= 1; i--) p.StrokeCircle(c, c, c * 0.88f, i * 5f, Look.GoldLight.WithAlpha(0.09f));
        p.StrokeCircle(c, c, c * 0.88f, 3f, Color.White.WithAlpha(0.75f));
    }

    private static void PaintSpark(IPainter p, Color color)
    {
        float c = p.Width / 2f;
        for (int i = 5; i >= 1; i--) p.FillCircle(c, c, c * i / 5f, color.WithAlpha(0.12f));
        Span<Vector2> star = stackalloc Vector2[8];
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.PI / 4f, len = k % 2 == 0 ? c * 0.95f : c * 0.22f;
            star[k] = new Vector2(c + MathF.Cos(a) * len, c + MathF.Sin(a) * len);
        }
        p.FillPolygon(star, color.Lighter(0.55f));
        p.FillCircle(c, c, c * 0.22f, Color.White);
    }

    private static void PaintTimeBadge(IPainter p)
    {
        float w = p.Width, h = p.Height;
        p.FillRoundedRect(0, 2, w, h - 2, h / 2f, Color.Black.WithAlpha(0.35f));
        p.FillRoundedRect(2, 0, w - 4, h - 4, (h - 4) / 2f, Paint.Vertical(0, h, new Color(0.16f, 0.17f, 0.2f), new Color(0.05f, 0.05f, 0.07f)));
        p.StrokeRoundedRect(3, 1, w - 6, h - 6, (h - 6) / 2f, 2.5f, Look.Gold);
    }

    private static void PaintCountDownBadge(IPainter p)
    {
        float c = p.Width / 2f, r = c - 6f;
        p.FillCircle(c, c + 4f, r, Color.Black.WithAlpha(0.35f));
        p.FillCircle(c, c, r, Paint.Vertical(c - r, c + r, Look.GoldLight, Look.GoldDeep));
        p.StrokeCircle(c, c, r, 4f, Look.GoldOutline);
        float face = r * 0.8f;
        p.FillCircle(c, c, face, Paint.Vertical(c - face, c + face, Look.Danger.Lighter(0.1f), Look.Danger.Darker(0.45f)));
        p.StrokeCircle(c, c, face, 3f, Look.GoldOutline);
        // Twelve ticks round the face, the quarters longer.
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12f, len = i % 3 == 0 ? 0.16f : 0.08f;
            var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            p.Line(new Vector2(c, c) + dir * face * (0.93f - len), new Vector2(c, c) + dir * face * 0.93f, i % 3 == 0 ? 4f : 2.5f, Color.White.WithAlpha(0.7f));
        }
        p.FillEllipse(c, c - face * 0.55f, face * 0.6f, face * 0.25f, Color.White.WithAlpha(0.12f));
    }

    private static void PaintBanner(IPainter p, string words)
    {
        float w = p.Width, h = p.Height, top = 22f, bottom = h - 22f, tail = 70f;
        // The ribbon's tails, folded behind its ends.
        Span<Vector2> left = stackalloc Vector2[] { new(0, top + 26), new(tail + 30, top + 26), new(tail + 30, bottom + 14), new(0, bottom + 14), new(28, (top + bottom) / 2f + 20) };
        Span<Vector2> right = stackalloc Vector2[] { new(w, top + 26), new(w - tail - 30, top + 26), new(w - tail - 30, bottom + 14), new(w, bottom + 14), new(w - 28, (top + bottom) / 2f + 20) };
        var tailColor = Look.TealDeep.Darker(0.35f);
        p.FillPolygon(left, tailColor);
        p.FillPolygon(right, tailColor);
        // The band with its gold edges.
        p.FillRoundedRect(tail - 10, top + 6, w - 2 * tail + 20, bottom - top, 18, Color.Black.WithAlpha(0.3f));
        p.FillRoundedRect(tail - 14, top - 4, w - 2 * tail + 28, bottom - top + 4, 20, Paint.Vertical(top, bottom, Look.GoldLight, Look.GoldDeep));
        p.FillRoundedRect(tail - 4, top + 6, w - 2 * tail + 8, bottom - top - 16, 14, Paint.Vertical(top, bottom, Look.Teal.Lighter(0.1f), Look.TealDeep.Darker(0.15f)));
        p.FillRoundedRect(tail + 8, top + 12, w - 2 * tail - 16, (bottom - top) * 0.32f, 10, Color.White.WithAlpha(0.14f));
        // The words, white with a dark edge.
        float size = 76f, y = (top + bottom) / 2f - 4f - p.Fonts.LineHeight(size) / 2f;
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.PI / 4f;
            p.Text(words, w / 2f + MathF.Cos(a) * 4f, y + MathF.Sin(a) * 4f, size, Look.GoldOutline.Darker(0.4f), TextAlign.Center);
        }
        p.Text(words, w / 2f, y, size, Paint.Vertical(y, y + p.Fonts.LineHeight(size), Color.White, Look.GoldLight), TextAlign.Center);
    }

    private static void PaintArrow(IPainter p)
    {
        float w = p.Width, h = p.Height, c = w / 2f;
        Span<Vector2> arrow = stackalloc Vector2[] { new(c - 20, 6), new(c + 20, 6), new(c + 20, 52), new(w - 6, 52), new(c, h - 6), new(6, 52), new(c - 20, 52) };
        Span<Vector2> shadow = stackalloc Vector2[arrow.Length];
        for (int i = 0; i < arrow.Length; i++) shadow[i] = arrow[i] + new Vector2(0, 4);
        p.FillPolygon(shadow, Color.Black.WithAlpha(0.35f));
        p.FillPolygon(arrow, Paint.Vertical(6, h - 6, Look.GoldLight, Look.GoldDeep));
        p.StrokePolyline(arrow, 4f, Look.GoldOutline, closed: true);
        p.FillRoundedRect(c - 12, 12, 8, 36, 4, Color.White.WithAlpha(0.45f));
    }

    private static void PaintCheckBox(IPainter p)
    {
        p.FillRoundedRect(2, 4, 60, 58, 12, Color.Black.WithAlpha(0.3f));
        p.FillRoundedRect(2, 2, 60, 58, 12, new Color(0.08f, 0.08f, 0.1f, 0.85f));
        p.StrokeRoundedRect(3.5f, 3.5f, 57, 55, 11, 3, Look.Gold);
    }

    private static void PaintCheckMark(IPainter p)
    {
        Span<Vector2> tick = stackalloc Vector2[] { new(14, 32), new(27, 46), new(52, 16) };
        p.StrokePolyline(tick, 11f, Look.GoldOutline, closed: false);
        p.StrokePolyline(tick, 7f, Look.GoldLight, closed: false);
    }
}
