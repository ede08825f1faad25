using System.Numerics;
using Engine;

/// <summary>
/// The painted pictures of a game's end and start: the result ribbons (win in gold, lose in slate, burned in
/// charcoal and embers), the "TONGITS!" banner, the light rays behind a result, confetti, the winner's crown, and the
/// game-start banner's ribbon, words, stars and emblem. The pictures of the current language are chosen with the
/// table (tongits/table/EndSprites.OfLanguage.cs).
/// </summary>
public static partial class EndSprites
{
    /// <summary>The win ribbon, by language index (0 Filipino, 1 English).</summary>
    public static readonly string[] WinBanner = { "End/win_banner_fil", "End/win_banner_eng" };

    /// <summary>The lose ribbon, by language index.</summary>
    public static readonly string[] LoseBanner = { "End/lose_banner_fil", "End/lose_banner_eng" };

    /// <summary>The burned ribbon, by language index.</summary>
    public static readonly string[] BurnedBanner = { "End/burned_banner_fil", "End/burned_banner_eng" };

    /// <summary>The Tongits win banner.</summary>
    public const string TongitsBanner = "End/tongits_banner";

    /// <summary>Light rays, white, tinted by their user.</summary>
    public const string Rays = "End/rays";

    /// <summary>A piece of confetti, white, tinted by its effect.</summary>
    public const string Confetti = "End/confetti";

    /// <summary>A round soft light, white, tinted by its user.</summary>
    public const string Halo = "End/halo";

    /// <summary>The winner's crown.</summary>
    public const string Crown = "End/crown";

    /// <summary>The game-start ribbon without its words.</summary>
    public const string StartRibbon = "End/start_ribbon";

    /// <summary>The game-start banner's first word, by language index.</summary>
    public static readonly string[] StartGame = { "End/start_game_fil", "End/start_game_eng" };

    /// <summary>The game-start banner's second word, by language index.</summary>
    public static readonly string[] StartStart = { "End/start_start_fil", "End/start_start_eng" };

    /// <summary>Three stars above the game-start ribbon.</summary>
    public const string StartStars = "End/start_stars";

    /// <summary>The game-start emblem: a gold medallion with a spade.</summary>
    public const string Emblem = "End/emblem";

    /// <summary>The Tongits banner's word, said the same in both languages.</summary>
    public const string TongitsWords = "TONGITS!";

    private static readonly (Color Top, Color Bottom, Color Edge, Color Ink) winColors = (Look.GoldLight, Look.GoldDeep, Look.GoldOutline, Color.White),
        loseColors = (Color.FromHex("#8EA3B5")!.Value, Color.FromHex("#4A5E70")!.Value, Color.FromHex("#24323F")!.Value, Color.FromHex("#EEF3F8")!.Value),
        burnedColors = (Color.FromHex("#55483F")!.Value, Color.FromHex("#1D1916")!.Value, Color.FromHex("#E0682A")!.Value, Color.FromHex("#FFB35C")!.Value),
        tongitsColors = (Look.Danger.Lighter(0.18f), Look.Danger.Darker(0.3f), Look.GoldLight, Look.GoldLight);

    /// <summary>Registers the pictures with <paramref name="store"/>.</summary>
    public static void Register(ResourceStore store)
    {
        for (int i = 0; i < 2; i++)
        {
            var words = TableWords.Of(i);
            store.RegisterSprite(WinBanner[i], 720, 190, p => PaintWordRibbon(p, words.WinWords, winColors, 84f));
            store.RegisterSprite(LoseBanner[i], 720, 190, p => PaintWordRibbon(p, words.LoseWords, loseColors, 80f));
            store.RegisterSprite(BurnedBanner[i], 720, 190, p => PaintWordRibbon(p, words.BurnedWords, burnedColors, 84f));
            store.RegisterSprite(StartGame[i], 300, 130, p => PaintWords(p, words.StartFirst, 96f, Color.White, Look.GoldLight));
            store.RegisterSprite(StartStart[i], 340, 130, p => PaintWords(p, words.StartSecond, 96f, Look.GoldLight, Look.GoldDeep));
        }
        store.RegisterSprite(TongitsBanner, 860, 220, p => PaintWordRibbon(p, TongitsWords, tongitsColors, 108f));
        store.RegisterSprite(Rays, 384, 384, PaintRays);
        store.RegisterSprite(Confetti, 20, 28, p => p.FillRoundedRect(0, 0, 20, 28, 4, Color.White));
        store.RegisterSprite(Halo, 256, 256, p =>
        {
            for (int i = 0; i < 16; i++) p.FillCircle(128, 128, 128 - i * 7.5f, Color.White.WithAlpha(0.05f));
        });
        store.RegisterSprite(Crown, 96, 80, PaintCrown);
        store.RegisterSprite(StartRibbon, 820, 200, p => PaintWordRibbon(p, "", (Look.Teal.Lighter(0.1f), Look.TealDeep.Darker(0.2f), Look.GoldDeep, Color.White), 0f));
        store.RegisterSprite(StartStars, 300, 90, PaintStars);
        store.RegisterSprite(Emblem, 200, 200, PaintEmblem);
    }

    /// <summary>A ribbon band with folded tails and gold edges, the words centred on it (none when empty).</summary>
    private static void PaintWordRibbon(IPainter p, string words, (Color Top, Color Bottom, Color Edge, Color Ink) c, float size)
    {
        float w = p.Width, h = p.Height, top = 24f, bottom = h - 24f, tail = 64f;
        Span<Vector2> left = stackalloc Vector2[] { new(0, top + 28), new(tail + 30, top + 28), new(tail + 30, bottom + 16), new(0, bottom + 16), new(26, (top + bottom) / 2f + 22) };
        Span<Vector2> right = stackalloc Vector2[left.Length];
        for (int i = 0; i < left.Length; i++) right[i] = new Vector2(w - left[i].X, left[i].Y);
        var fold = c.Bottom.Darker(0.4f);
        p.FillPolygon(left, fold);
        p.FillPolygon(right, fold);
        p.FillRoundedRect(tail - 8, top + 8, w - 2 * tail + 16, bottom - top, 20, Color.Black.WithAlpha(0.35f));
        p.FillRoundedRect(tail - 14, top - 5, w - 2 * tail + 28, bottom - top + 6, 22, Paint.Vertical(top, bottom, c.Edge.Lighter(0.2f), c.Edge.Darker(0.2f)));
        p.FillRoundedRect(tail - 4, top + 5, w - 2 * tail + 8, bottom - top - 14, 16, Paint.Vertical(top, bottom, c.Top, c.Bottom));
        p.FillRoundedRect(tail + 10, top + 12, w - 2 * tail - 20, (bottom - top) * 0.3f, 10, Color.White.WithAlpha(0.16f));
        if (words.Length > 0) PaintWords(p, words, size, c.Ink, c.Ink.Darker(0.12f), (top + bottom) / 2f - 6f, w - 2 * tail - 40f);
    }

    /// <summary>
    /// Words with a thick dark edge, centred across the picture at <paramref name="middle"/> (its middle by default),
    /// made smaller when they would run past <paramref name="room"/> (the picture's width less its edges by default).
    /// </summary>
    private static void PaintWords(IPainter p, string words, float size, Color top, Color bottom, float middle = float.NaN, float room = float.NaN)
    {
        float w = p.Width;
        if (float.IsNaN(room)) room = w - 24f;
        float width = p.Fonts.MeasureWidth(words, size);
        if (width > room) size *= room / width;
        float line = p.Fonts.LineHeight(size);
        float y = (float.IsNaN(middle) ? p.Height / 2f : middle) - line / 2f;
        var edge = new Color(0.12f, 0.07f, 0.03f, 0.9f);
        for (int k = 0; k < 12; k++)
        {
            float a = k * MathF.PI / 6f;
            p.Text(words, w / 2f + MathF.Cos(a) * 5f, y + MathF.Sin(a) * 5f + 2f, size, edge, TextAlign.Center);
        }
        p.Text(words, w / 2f, y, size, Paint.Vertical(y, y + line, top, bottom), TextAlign.Center);
    }

    private static void PaintRays(IPainter p)
    {
        float c = p.Width / 2f;
        const int rays = 16;
        Span<Vector2> ray = stackalloc Vector2[3];
        for (int i = 0; i < rays; i++)
        {
            float a = i * MathF.Tau / rays, half = MathF.PI / rays * 0.55f;
            ray[0] = new Vector2(c, c);
            ray[1] = new Vector2(c + MathF.Cos(a - half) * c, c + MathF.Sin(a - half) * c);
            ray[2] = new Vector2(c + MathF.Cos(a + half) * c, c + MathF.Sin(a + half) * c);
            p.FillPolygon(ray, Color.White.WithAlpha(0.16f));
        }
        for (int i = 0; i < 10; i++) p.FillCircle(c, c, c * (0.55f - i * 0.05f), Color.White.WithAlpha(0.06f));
    }

    private static void PaintCrown(IPainter p)
    {
        Span<Vector2> crown = stackalloc Vector2[] { new(8, 70), new(8, 26), new(28, 46), new(48, 12), new(68, 46), new(88, 26), new(88, 70) };
        Span<Vector2> shadow = stackalloc Vector2[crown.Length];
        for (int i = 0; i < crown.Length; i++) shadow[i] = crown[i] + new Vector2(0, 4);
        p.FillPolygon(shadow, Color.Black.WithAlpha(0.35f));
        p.FillPolygon(crown, Paint.Vertical(12, 70, Look.GoldLight, Look.GoldDeep));
        p.StrokePolyline(crown, 3.5f, Look.GoldOutline, closed: true);
        foreach (var (x, y) in new[] { (8f, 24f), (48f, 10f), (88f, 24f) }) p.FillCircle(x, y, 6, Look.Danger);
        p.FillRoundedRect(12, 56, 72, 8, 3, Look.GoldOutline.WithAlpha(0.5f));
    }

    private static void PaintStars(IPainter p)
    {
        Span<Vector2> star = stackalloc Vector2[10];
        foreach (var (x, y, r) in new[] { (70f, 56f, 26f), (150f, 40f, 36f), (230f, 56f, 26f) })
        {
            for (int k = 0; k < 10; k++)
            {
                float a = -MathF.PI / 2f + k * MathF.PI / 5f, len = k % 2 == 0 ? r : r * 0.42f;
                star[k] = new Vector2(x + MathF.Cos(a) * len, y + MathF.Sin(a) * len);
            }
            p.FillPolygon(star, Paint.Vertical(y - r, y + r, Look.GoldLight, Look.GoldDeep));
            p.StrokePolyline(star, 3, Look.GoldOutline, closed: true);
        }
    }

    private static void PaintEmblem(IPainter p)
    {
        float c = p.Width / 2f;
        p.FillCircle(c, c + 5, c - 6, Color.Black.WithAlpha(0.35f));
        p.FillCircle(c, c, c - 6, Paint.Vertical(6, p.Height - 6, Look.GoldLight, Look.GoldDeep));
        p.StrokeCircle(c, c, c - 7, 5, Look.GoldOutline);
        p.FillCircle(c, c, c - 24, Paint.Vertical(24, p.Height - 24, Look.Felt[0].Centre.Lighter(0.1f), Look.Felt[0].Rim));
        p.StrokeCircle(c, c, c - 24, 3, Look.GoldLight);
        // A spade: a heart shape upside down over a stem.
        var ink = Look.GoldLight;
        p.FillCircle(c - 22, c + 4, 24, ink);
        p.FillCircle(c + 22, c + 4, 24, ink);
        Span<Vector2> point = stackalloc Vector2[] { new(c - 44, c + 2), new(c, c - 52), new(c + 44, c + 2) };
        p.FillPolygon(point, ink);
        Span<Vector2> stem = stackalloc Vector2[] { new(c - 8, c + 16), new(c + 8, c + 16), new(c + 20, c + 50), new(c - 20, c + 50) };
        p.FillPolygon(stem, ink);
        p.FillEllipse(c - 16, c - 44, 20, 10, Color.White.WithAlpha(0.25f));
    }
}
