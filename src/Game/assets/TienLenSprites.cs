using System.Numerics;
using Engine;

/// <summary>
/// The painted pictures of the Tien Len table: the gold ring round a strong group, the count-down digits, the pass
/// mark, the bomb and instant-win titles and the instant-win banner in each language, the bomb's burst and the hit
/// of a 2, the one-card warning light, the win and lose ribbons of the results, the pointer shown when nothing
/// beats the table, and the switch pictures of the menu. The cards themselves wear the shared card faces.
/// </summary>
public static class TienLenSprites
{
    /// <summary>The gold ring round a group of cards (sliced).</summary>
    public const string Ring = "TienLen/ring";

    /// <summary>The bomb's burst.</summary>
    public const string Burst = "TienLen/burst";

    /// <summary>The hit under a play of 2s.</summary>
    public const string Hit = "TienLen/hit";

    /// <summary>The red light of a seat down to one card.</summary>
    public const string Warning = "TienLen/warning";

    /// <summary>The ribbons behind the win and the lose results.</summary>
    public const string ResultWin = "TienLen/result_win", ResultLose = "TienLen/result_lose";

    /// <summary>The pointer to the pass button when nothing beats the table.</summary>
    public const string Arrow = "TienLen/arrow";

    /// <summary>A switch that is on, and one that is off.</summary>
    public const string SwitchOn = "TienLen/switch_on", SwitchOff = "TienLen/switch_off";

    /// <summary>The felt circle the plays lie on.</summary>
    public const string PlayArea = "TienLen/play_area";

    /// <summary>The instant-win kinds that have a title, in the table's order: six pairs, four 2s, five and six pairs in a row, the dragon, pairs 3-4-5, four 3s, pairs 3 to 6.</summary>
    public static readonly int[] WinKinds = { 0, 1, 4, 6, 7, 8, 9, 10 };

    private static readonly string[][] bombWords =
    {
        new[] { "THREE PAIRS", "FOUR OF A KIND", "FOUR PAIRS" },
        new[] { "TATLONG PARES", "APAT NA PAREHO", "APAT NA PARES" },
    };

    private static readonly string[][] winWords =
    {
        new[] { "SIX PAIRS", "FOUR 2s", "FIVE PAIRS IN A ROW", "SIX PAIRS IN A ROW", "DRAGON", "PAIRS 3-4-5", "FOUR 3s", "PAIRS 3 TO 6" },
        new[] { "ANIM NA PARES", "APAT NA 2", "LIMANG SUNOD NA PARES", "ANIM NA SUNOD NA PARES", "DRAGON", "PARES 3-4-5", "APAT NA 3", "PARES 3 HANGGANG 6" },
    };

    private static readonly string[] passWords = { "PASS", "LAKTAW" };

    private static readonly string[] bannerWords = { "INSTANT WIN!", "PANALO AGAD!" };

    private static readonly Color red = new(0.78f, 0.16f, 0.14f);

    /// <summary>The count-down digit <paramref name="n"/> (1 to 5).</summary>
    public static string Digit(int n) => $"TienLen/digit_{n}";

    /// <summary>The pass mark in English (<paramref name="english"/>) or in Filipino.</summary>
    public static string Pass(bool english) => english ? "TienLen/pass_en" : "TienLen/pass_fil";

    /// <summary>The title of bomb class <paramref name="k"/> (0 three pairs, 1 four of a kind, 2 four pairs).</summary>
    public static string BombTitle(bool english, int k) => $"TienLen/bomb_{(english ? "en" : "fil")}_{k}";

    /// <summary>The title of the <paramref name="k"/>-th instant-win kind of <see cref="WinKinds"/>.</summary>
    public static string WinTitle(bool english, int k) => $"TienLen/win_{(english ? "en" : "fil")}_{k}";

    /// <summary>The instant-win banner's heading.</summary>
    public static string Banner(bool english) => english ? "TienLen/banner_en" : "TienLen/banner_fil";

    /// <summary>Registers every Tien Len picture with <paramref name="store"/>.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterSprite(Ring, 128, 128, PaintRing, SpriteBorder.All(44));
        store.RegisterSprite(Burst, 320, 320, PaintBurst);
        store.RegisterSprite(Hit, 256, 256, PaintHit);
        store.RegisterSprite(Warning, 64, 64, PaintWarning);
        store.RegisterSprite(ResultWin, 240, 96, p => PaintRibbon(p, Look.GoldLight, Look.GoldDeep, Look.GoldOutline), new SpriteBorder(48, 0, 48, 0));
        store.RegisterSprite(ResultLose, 240, 96, p => PaintRibbon(p, new Color(0.36f, 0.40f, 0.46f), new Color(0.18f, 0.20f, 0.25f), new Color(0.08f, 0.09f, 0.12f)), new SpriteBorder(48, 0, 48, 0));
        store.RegisterSprite(Arrow, 96, 112, PaintArrow);
        store.RegisterSprite(SwitchOn, 120, 60, p => PaintSwitch(p, on: true));
        store.RegisterSprite(SwitchOff, 120, 60, p => PaintSwitch(p, on: false));
        store.RegisterSprite(PlayArea, 512, 512, PaintPlayArea);
        for (int n = 1; n <= 5; n++)
        {
            int digit = n;
            store.RegisterSprite(Digit(n), 200, 200, p => PaintDigit(p, digit));
        }
        for (int lang = 0; lang < 2; lang++)
        {
            bool english = lang == 0;
            string pass = passWords[lang], banner = bannerWords[lang];
            store.RegisterSprite(Pass(english), 200, 80, p => PaintStamp(p, pass));
            store.RegisterSprite(Banner(english), 760, 150, p => PaintBanner(p, banner));
            for (int k = 0; k < 3; k++)
            {
                string word = bombWords[lang][k];
                store.RegisterSprite(BombTitle(english, k), 480, 94, p => PaintTitle(p, word, new Color(1f, 0.45f, 0.2f), new Color(0.75f, 0.08f, 0.05f)));
            }
            for (int k = 0; k < WinKinds.Length; k++)
            {
                string word = winWords[lang][k];
                store.RegisterSprite(WinTitle(english, k), 540, 90, p => PaintTitle(p, word, Look.GoldLight, Look.GoldDeep));
            }
        }
    }

    private static void PaintRing(IPainter p)
    {
        p.StrokeRoundedRect(8, 8, 112, 112, 30, 14, Look.Gold.WithAlpha(0.35f));
        p.StrokeRoundedRect(8, 8, 112, 112, 30, 6, Paint.Vertical(8, 120, Look.GoldLight, Look.GoldDeep));
    }

    private static void PaintBurst(IPainter p)
    {
        var outer = Shapes.Star(160, 160, 156, 86, 14);
        p.FillPolygon(outer, new Color(1f, 0.55f, 0.1f, 0.85f));
        p.FillPolygon(Shapes.Star(160, 160, 118, 66, 12), new Color(1f, 0.82f, 0.25f));
        p.FillCircle(160, 160, 56, new Color(1f, 0.97f, 0.82f));
    }

    private static void PaintHit(IPainter p)
    {
        p.StrokeCircle(128, 128, 112, 10, Look.GoldLight.WithAlpha(0.55f));
        p.StrokeCircle(128, 128, 88, 6, Color.White.WithAlpha(0.5f));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Line(new Vector2(128, 128) + dir * 60, new Vector2(128, 128) + dir * 124, 7, Look.GoldLight.WithAlpha(0.8f));
        }
    }

    private static void PaintWarning(IPainter p)
    {
        p.FillCircle(32, 32, 30, red.WithAlpha(0.35f));
        p.FillCircle(32, 32, 20, Paint.Vertical(12, 52, new Color(1f, 0.5f, 0.45f), red));
        p.FillEllipse(32, 24, 10, 5, Color.White.WithAlpha(0.6f));
    }

    private static void PaintRibbon(IPainter p, Color top, Color bottom, Color outline)
    {
        float w = p.Width, h = p.Height;
        p.FillRoundedRect(0, 4, w, h - 4, 26, outline.WithAlpha(0.9f));
        p.FillRoundedRect(3, 0, w - 6, h - 8, 24, Paint.Vertical(0, h - 8, top, bottom));
        p.FillRoundedRect(14, 6, w - 28, (h - 8) * 0.38f, 16, Color.White.WithAlpha(0.2f));
    }

    private static void PaintArrow(IPainter p)
    {
        Span<Vector2> arrow = stackalloc Vector2[] { new(30, 4), new(66, 4), new(66, 56), new(90, 56), new(48, 106), new(6, 56), new(30, 56) };
        p.FillPolygon(arrow, Look.GoldLight);
        p.StrokePolyline(arrow, 4, Look.GoldOutline, closed: true);
    }

    private static void PaintSwitch(IPainter p, bool on)
    {
        p.FillRoundedRect(0, 4, 120, 52, 26, on ? Paint.Vertical(4, 56, Look.GoldLight, Look.GoldDeep) : new Color(0.08f, 0.08f, 0.1f, 0.85f));
        p.StrokeRoundedRect(1.5f, 5.5f, 117, 49, 24.5f, 3, new Color(0, 0, 0, 0.45f));
        float x = on ? 90 : 30;
        p.FillCircle(x, 30, 22, Paint.Vertical(8, 52, Color.White, new Color(0.82f, 0.82f, 0.85f)));
        p.StrokeCircle(x, 30, 22, 2, new Color(0, 0, 0, 0.35f));
    }

    private static void PaintPlayArea(IPainter p)
    {
        p.FillCircle(256, 256, 250, new Color(0f, 0f, 0f, 0.16f));
        p.StrokeCircle(256, 256, 246, 4, Look.Gold.WithAlpha(0.45f));
        p.StrokeCircle(256, 256, 232, 2, Look.Gold.WithAlpha(0.25f));
    }

    private static void PaintDigit(IPainter p, int n)
    {
        p.FillCircle(100, 104, 92, new Color(0, 0, 0, 0.4f));
        p.FillCircle(100, 100, 90, Paint.Vertical(10, 190, Look.Gold.Lighter(0.2f), Look.GoldOutline));
        p.FillCircle(100, 100, 78, Paint.Vertical(22, 178, new Color(0.10f, 0.30f, 0.22f), new Color(0.04f, 0.16f, 0.11f)));
        p.Text(n.ToString(System.Globalization.CultureInfo.InvariantCulture), 100, 40, 120, Look.GoldLight, TextAlign.Center);
    }

    private static void PaintStamp(IPainter p, string word)
    {
        p.FillRoundedRect(4, 4, 192, 72, 18, new Color(1f, 1f, 1f, 0.92f));
        p.StrokeRoundedRect(6, 6, 188, 68, 16, 6, red);
        float size = Fit(p, word, 170, 44);
        p.Text(word, 100, 40 - size * 0.6f, size, red, TextAlign.Center);
    }

    private static void PaintBanner(IPainter p, string word)
    {
        float w = p.Width, h = p.Height;
        Span<Vector2> tail = stackalloc Vector2[] { new(0, 40), new(90, 40), new(90, 130), new(0, 130), new(40, 85) };
        p.FillPolygon(tail, new Color(0.6f, 0.08f, 0.08f));
        for (int i = 0; i < tail.Length; i++) tail[i] = new Vector2(w - tail[i].X, tail[i].Y);
        p.FillPolygon(tail, new Color(0.6f, 0.08f, 0.08f));
        p.FillRoundedRect(50, 14, w - 100, h - 34, 22, Paint.Vertical(14, h - 20, new Color(0.95f, 0.25f, 0.2f), new Color(0.7f, 0.08f, 0.08f)));
        p.StrokeRoundedRect(56, 20, w - 112, h - 46, 18, 4, Look.GoldLight);
        float size = Fit(p, word, w - 160, 84);
        p.Text(word, w / 2f, (h - 20) / 2f - size * 0.6f + 8, size, Look.GoldLight, TextAlign.Center);
    }

    private static void PaintTitle(IPainter p, string word, Color top, Color bottom)
    {
        float w = p.Width, h = p.Height;
        float size = Fit(p, word, w - 40, h * 0.7f);
        float y = h / 2f - size * 0.6f;
        // A dark edge round the letters, then the letters in their colour.
        for (int dx = -3; dx <= 3; dx += 3)
            for (int dy = -3; dy <= 3; dy += 3)
                p.Text(word, w / 2f + dx, y + dy, size, new Color(0.2f, 0.08f, 0.02f), TextAlign.Center);
        p.Text(word, w / 2f, y, size, Paint.Vertical(y, y + size, top, bottom), TextAlign.Center);
    }

    /// <summary>The largest size up to <paramref name="size"/> at which <paramref name="word"/> fits in <paramref name="width"/> pixels.</summary>
    private static float Fit(IPainter p, string word, float width, float size)
    {
        float measured = p.Fonts.MeasureWidth(word, size);
        return measured <= width ? size : size * width / measured;
    }
}
