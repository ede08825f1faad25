using System.Numerics;
using Engine;

/// <summary>
/// The alert's pictures: the two picture titles in each language (not enough chips, too many chips), the video badge
/// and the chip pile of the alert's reward.
/// </summary>
public static class AlertSprites
{
    /// <summary>Width of a picture title.</summary>
    public const int TitleWidth = 640;

    /// <summary>Height of a picture title.</summary>
    public const int TitleHeight = 96;

    /// <summary>The video badge.</summary>
    public const string VideoBadge = "UI/alert_video_badge";

    /// <summary>The chip pile shown as the alert's reward.</summary>
    public const string ChipPile = "UI/alert_chip_pile";

    /// <summary>The "not enough chips" title, by language index (0 Filipino, 1 English).</summary>
    public static readonly string[] NotEnoughTitles = { "UI/alert_title_notenough_fil", "UI/alert_title_notenough_eng" };

    /// <summary>The "too many chips" title, by language index (0 Filipino, 1 English).</summary>
    public static readonly string[] TooManyTitles = { "UI/alert_title_toomany_fil", "UI/alert_title_toomany_eng" };

    private static readonly string[] NotEnoughWords = { "KULANG ANG CHIPS", "NOT ENOUGH CHIPS" };
    private static readonly string[] TooManyWords = { "SOBRA ANG CHIPS", "TOO MANY CHIPS" };

    /// <summary>Registers the alert's pictures with <paramref name="store"/>.</summary>
    public static void Register(ResourceStore store)
    {
        for (int i = 0; i < 2; i++)
        {
            string notEnough = NotEnoughWords[i], tooMany = TooManyWords[i];
            store.RegisterSprite(NotEnoughTitles[i], TitleWidth, TitleHeight, p => PaintTitle(p, notEnough));
            store.RegisterSprite(TooManyTitles[i], TitleWidth, TitleHeight, p => PaintTitle(p, tooMany));
        }
        store.RegisterSprite(VideoBadge, 112, 64, PaintVideoBadge);
        store.RegisterSprite(ChipPile, 300, 170, PaintChipPile);
    }

    /// <summary>Gold capitals with a dark edge and a soft drop shadow, centred, as large as the picture allows.</summary>
    internal static void PaintTitle(IPainter p, string words)
    {
        float size = 60f;
        float width = p.Fonts.MeasureWidth(words, size);
        if (width > p.Width - 24) size *= (p.Width - 24) / width;
        float line = p.Fonts.LineHeight(size);
        float x = p.Width / 2f, y = (p.Height - line) / 2f;
        p.Text(words, x, y + 4, size, Color.Black.WithAlpha(0.45f), TextAlign.Center);
        foreach (var d in new[] { new Vector2(-3, 0), new Vector2(3, 0), new Vector2(0, -3), new Vector2(0, 3), new Vector2(-2, -2), new Vector2(2, 2), new Vector2(-2, 2), new Vector2(2, -2) })
            p.Text(words, x + d.X, y + d.Y, size, Look.GoldOutline, TextAlign.Center);
        p.Text(words, x, y, size, Paint.Vertical(y, y + line, Look.GoldLight, Look.GoldDeep), TextAlign.Center);
    }

    /// <summary>A red tag with a white play triangle and "AD".</summary>
    private static void PaintVideoBadge(IPainter p)
    {
        float w = p.Width, h = p.Height;
        p.FillRoundedRect(0, 4, w, h - 4, 18, Color.Black.WithAlpha(0.3f));
        p.FillRoundedRect(2, 0, w - 4, h - 6, 16, Paint.Vertical(0, h, Look.Danger.Lighter(0.2f), Look.Danger.Darker(0.15f)));
        p.StrokeRoundedRect(3.5f, 1.5f, w - 7, h - 9, 15, 3, Color.White);
        float cy = (h - 6) / 2f;
        Span<Vector2> tri = stackalloc Vector2[] { new(20, cy - 13), new(20, cy + 13), new(42, cy) };
        p.FillPolygon(tri, Color.White);
        float size = 32f;
        p.Text("AD", 76, cy - p.Fonts.LineHeight(size) / 2f, size, Color.White, TextAlign.Center);
    }

    /// <summary>Three stacks of gold chips, the middle one tallest.</summary>
    private static void PaintChipPile(IPainter p)
    {
        p.FillEllipse(150, 150, 140, 18, Color.Black.WithAlpha(0.25f));
        PaintStack(p, 80, 150, 4);
        PaintStack(p, 220, 150, 5);
        PaintStack(p, 150, 158, 7);
    }

    /// <summary>A stack of <paramref name="chips"/> gold chips seen from the side, centred on <paramref name="cx"/>, standing on <paramref name="bottom"/>.</summary>
    internal static void PaintStack(IPainter p, float cx, float bottom, int chips)
    {
        const float rx = 52, ry = 18, step = 15;
        for (int i = 0; i < chips; i++)
        {
            float cy = bottom - ry - i * step;
            p.FillEllipse(cx, cy + 6, rx, ry, Look.GoldOutline);
            p.FillRoundedRect(cx - rx, cy, rx * 2, 6, 0, Look.GoldDeep.Darker(0.1f));
            // The notches on the chip's edge.
            for (int n = -2; n <= 2; n++) p.FillRect(cx + n * 20 - 3, cy + 1, 6, 5, Color.White.WithAlpha(0.8f));
            p.FillEllipse(cx, cy, rx, ry, Paint.Vertical(cy - ry, cy + ry, Look.GoldLight, Look.GoldDeep));
            p.StrokeEllipse(cx, cy, rx * 0.62f, ry * 0.62f, 3, Look.GoldOutline.WithAlpha(0.7f));
            p.StrokeEllipse(cx, cy, rx, ry, 2.5f, Look.GoldOutline);
        }
    }
}
