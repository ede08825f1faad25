using System.Numerics;
using Engine;

/// <summary>
/// The lobby's pictures: the title logo's word and sign board with its marquee bulbs, the loading bar, the home
/// page's bars and mode cards, the "free" tags by language, the rate dialog's stars and title, and the stakes
/// panel's table-colour swatches. The round icons are in <see cref="LobbyIcons"/>.
/// </summary>
public static class LobbySprites
{
    /// <summary>The word "TONGITS" on its red ribbon.</summary>
    public const string LogoWord = "Lobby/logo_word";

    /// <summary>The logo's sign board: a wine-red plate in a double gold frame, sliced.</summary>
    public const string SignBoard = "Lobby/sign_board";

    /// <summary>A marquee bulb, lit and unlit.</summary>
    public const string BulbOn = "Lobby/bulb_on";

    /// <inheritdoc cref="BulbOn"/>
    public const string BulbOff = "Lobby/bulb_off";

    /// <summary>The loading bar's gold fill, filled from the left.</summary>
    public const string BarFill = "Lobby/bar_fill";

    /// <summary>The spark that runs along the loading bar.</summary>
    public const string BarSpark = "Lobby/bar_spark";

    /// <summary>The home page's top band, behind the player's bar.</summary>
    public const string TopBand = "Lobby/top_band";

    /// <summary>The home page's bottom band, behind the round buttons.</summary>
    public const string BottomBand = "Lobby/bottom_band";

    /// <summary>The three mode cards: Normal, Hitpot and Joker.</summary>
    public static readonly string[] ModeCards = { "Lobby/mode_normal", "Lobby/mode_hitpot", "Lobby/mode_joker" };

    /// <summary>The "free" tag, by language index (0 Filipino, 1 English).</summary>
    public static readonly string[] FreeTags = { "Lobby/free_tag_fil", "Lobby/free_tag_eng" };

    /// <summary>The rate dialog's title, by language index (0 Filipino, 1 English).</summary>
    public static readonly string[] RateTitles = { "Lobby/rate_title_fil", "Lobby/rate_title_eng" };

    /// <summary>A star of the rate dialog, empty and full.</summary>
    public const string StarEmpty = "Lobby/star_empty";

    /// <inheritdoc cref="StarEmpty"/>
    public const string StarFull = "Lobby/star_full";

    /// <summary>The frame round the chosen table colour.</summary>
    public const string SwatchFrame = "Lobby/swatch_frame";

    /// <summary>The swatch of table colour <paramref name="desk"/> (0 to 3).</summary>
    public static string Swatch(int desk) => $"Lobby/swatch_{Math.Clamp(desk, 0, 3)}";

    /// <summary>The word pictures' size.</summary>
    public const int LogoWidth = 760, LogoHeight = 240;

    /// <summary>The mode cards' size.</summary>
    public const int ModeWidth = 330, ModeHeight = 590;

    /// <summary>The accent of each mode card (Normal, Hitpot, Joker): light and deep.</summary>
    public static readonly (Color Light, Color Deep)[] ModeAccents =
    {
        (Color.FromHex("#1FA37A")!.Value, Color.FromHex("#0A4D3A")!.Value),
        (Color.FromHex("#E5622D")!.Value, Color.FromHex("#7E1F12")!.Value),
        (Color.FromHex("#8E5BD6")!.Value, Color.FromHex("#3A1C66")!.Value),
    };

    private static readonly string[] FreeWords = { "LIBRE", "FREE" };
    private static readonly string[] RateWords = { "I-RATE KAMI", "RATE US" };

    /// <summary>Registers every lobby picture with <paramref name="store"/>, and the round icons.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterSprite(LogoWord, LogoWidth, LogoHeight, PaintLogoWord);
        store.RegisterSprite(SignBoard, 240, 200, PaintSignBoard, SpriteBorder.All(70));
        store.RegisterSprite(BulbOn, 48, 48, p => PaintBulb(p, lit: true));
        store.RegisterSprite(BulbOff, 48, 48, p => PaintBulb(p, lit: false));
        store.RegisterSprite(BarFill, 500, 36, p => p.FillRoundedRect(0, 0, 500, 36, 18, Paint.Vertical(0, 36, Look.GoldLight, Look.GoldDeep)));
        store.RegisterSprite(BarSpark, 96, 96, PaintSpark);
        store.RegisterSprite(TopBand, 540, 90, PaintTopBand);
        store.RegisterSprite(BottomBand, 540, 150, PaintBottomBand);
        for (int mode = 0; mode < ModeCards.Length; mode++)
        {
            var accent = ModeAccents[mode];
            store.RegisterSprite(ModeCards[mode], ModeWidth, ModeHeight, p => PaintModeCard(p, accent.Light, accent.Deep));
        }
        for (int i = 0; i < 2; i++)
        {
            string free = FreeWords[i], rate = RateWords[i];
            store.RegisterSprite(FreeTags[i], 140, 56, p => PaintFreeTag(p, free));
            store.RegisterSprite(RateTitles[i], AlertSprites.TitleWidth, AlertSprites.TitleHeight, p => AlertSprites.PaintTitle(p, rate));
        }
        store.RegisterSprite(StarEmpty, 128, 128, p => PaintStar(p, full: false));
        store.RegisterSprite(StarFull, 128, 128, p => PaintStar(p, full: true));
        store.RegisterSprite(SwatchFrame, 150, 110, PaintSwatchFrame);
        for (int desk = 0; desk < Look.Felt.Length; desk++)
        {
            var felt = Look.Felt[desk];
            store.RegisterSprite(Swatch(desk), 130, 90, p => PaintSwatch(p, felt.Centre, felt.Rim));
        }
        LobbyIcons.Register(store);
    }

    /// <summary>"TONGITS" in gold capitals with a dark edge, over a red ribbon whose folded tails show at both ends.</summary>
    private static void PaintLogoWord(IPainter p)
    {
        float w = p.Width, h = p.Height;
        var red = Look.Danger;
        // The tails behind the band, then the band with its gold edges.
        Span<Vector2> left = stackalloc Vector2[] { new(4, 104), new(96, 104), new(96, 214), new(4, 214), new(40, 159) };
        Span<Vector2> right = stackalloc Vector2[] { new(w - 4, 104), new(w - 96, 104), new(w - 96, 214), new(w - 4, 214), new(w - 40, 159) };
        p.FillPolygon(left, red.Darker(0.45f));
        p.FillPolygon(right, red.Darker(0.45f));
        Span<Vector2> foldL = stackalloc Vector2[] { new(70, 196), new(96, 214), new(96, 196) };
        Span<Vector2> foldR = stackalloc Vector2[] { new(w - 70, 196), new(w - 96, 214), new(w - 96, 196) };
        p.FillPolygon(foldL, red.Darker(0.7f));
        p.FillPolygon(foldR, red.Darker(0.7f));
        p.FillRoundedRect(70, 92, w - 140, 106, 10, Paint.Vertical(92, 198, red.Lighter(0.15f), red.Darker(0.3f)));
        p.StrokeRoundedRect(74, 96, w - 148, 98, 8, 4, Look.Gold);

        const string word = "TONGITS";
        float size = 150f;
        float width = p.Fonts.MeasureWidth(word, size);
        if (width > w - 60) size *= (w - 60) / width;
        float line = p.Fonts.LineHeight(size);
        float x = w / 2f, y = 145f - line / 2f;
        p.Text(word, x, y + 9, size, Color.Black.WithAlpha(0.45f), TextAlign.Center);
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8f;
            p.Text(word, x + 7f * MathF.Cos(a), y + 7f * MathF.Sin(a), size, Look.GoldOutline.Darker(0.3f), TextAlign.Center);
        }
        p.Text(word, x, y, size, Paint.Vertical(y + line * 0.2f, y + line * 0.85f, Color.FromHex("#FFF3B0")!.Value, Look.GoldDeep), TextAlign.Center);
    }

    private static void PaintSignBoard(IPainter p)
    {
        float w = p.Width, h = p.Height;
        p.FillRoundedRect(0, 0, w, h, 44, Paint.Vertical(0, h, Look.Gold.Lighter(0.2f), Look.GoldOutline));
        p.FillRoundedRect(8, 8, w - 16, h - 16, 38, Paint.Vertical(8, h - 8, Color.FromHex("#5C1020")!.Value, Color.FromHex("#2A0710")!.Value));
        p.StrokeRoundedRect(20, 20, w - 40, h - 40, 28, 3, Look.Gold.WithAlpha(0.8f));
        // A soft glow in the upper middle of the plate.
        for (int i = 0; i < 8; i++) p.FillEllipse(w / 2, h * 0.42f, w * (0.42f - i * 0.04f), h * (0.32f - i * 0.03f), Color.White.WithAlpha(0.012f));
    }

    private static void PaintBulb(IPainter p, bool lit)
    {
        if (lit)
        {
            for (int i = 0; i < 8; i++) p.FillCircle(24, 24, 23 - i * 1.6f, Look.GoldLight.WithAlpha(0.05f + i * 0.015f));
            p.FillCircle(24, 24, 10, Paint.Vertical(14, 34, Color.White, Look.GoldLight));
            p.FillCircle(21, 20, 3.5f, Color.White);
        }
        else
        {
            p.FillCircle(24, 24, 10, Paint.Vertical(14, 34, Color.FromHex("#8A6A2E")!.Value, Color.FromHex("#4A3510")!.Value));
            p.FillCircle(21, 20, 2.5f, Color.White.WithAlpha(0.35f));
        }
        p.StrokeCircle(24, 24, 10.5f, 1.5f, Look.GoldOutline);
    }

    private static void PaintSpark(IPainter p)
    {
        for (int i = 0; i < 10; i++) p.FillCircle(48, 48, 46 - i * 3.6f, Look.GoldLight.WithAlpha(0.04f + i * 0.02f));
        p.FillCircle(48, 48, 12, Color.White);
        p.Line(new Vector2(48, 10), new Vector2(48, 86), 3, Color.White.WithAlpha(0.7f));
        p.Line(new Vector2(10, 48), new Vector2(86, 48), 3, Color.White.WithAlpha(0.7f));
    }

    private static void PaintTopBand(IPainter p)
    {
        float w = p.Width, h = p.Height;
        p.FillRect(0, 0, w, h - 3, Paint.Vertical(0, h, new Color(0f, 0f, 0f, 0.6f), new Color(0f, 0f, 0f, 0.3f)));
        p.FillRect(0, h - 3, w, 2, Look.Gold.WithAlpha(0.85f));
        p.FillRect(0, h - 1, w, 1, Look.GoldOutline.WithAlpha(0.6f));
    }

    private static void PaintBottomBand(IPainter p)
    {
        float w = p.Width, h = p.Height;
        p.FillRect(0, 8, w, h - 8, Paint.Vertical(8, h, new Color(0f, 0f, 0f, 0.35f), new Color(0f, 0f, 0f, 0.7f)));
        p.FillRect(0, 6, w, 2, Look.Gold.WithAlpha(0.85f));
        p.FillRect(0, 0, w, 6, Paint.Vertical(0, 6, Look.GoldLight.WithAlpha(0f), Look.GoldLight.WithAlpha(0.25f)));
    }

    /// <summary>A tall card in the mode's accent: a gold frame, a lit top, a darker foot for the title, and a few sparkles.</summary>
    private static void PaintModeCard(IPainter p, Color light, Color deep)
    {
        float w = p.Width, h = p.Height;
        p.FillRoundedRect(4, 10, w - 8, h - 10, 34, Color.Black.WithAlpha(0.35f));
        p.FillRoundedRect(0, 0, w, h - 8, 34, Paint.Vertical(0, h, Look.GoldLight, Look.GoldOutline));
        p.FillRoundedRect(7, 7, w - 14, h - 22, 28, Paint.Vertical(7, h - 15, light, deep));
        // The light behind the art.
        for (int i = 0; i < 10; i++) p.FillEllipse(w / 2, h * 0.36f, w * (0.5f - i * 0.04f), h * (0.3f - i * 0.024f), Color.White.WithAlpha(0.025f));
        // The foot where the title sits.
        p.FillRoundedRect(7, h * 0.66f, w - 14, h * 0.34f - 15, 28, Paint.Vertical(h * 0.66f, h - 15, deep.WithAlpha(0.2f), deep.Darker(0.45f)));
        p.StrokeRoundedRect(14, 14, w - 28, h - 36, 22, 2, Color.White.WithAlpha(0.3f));
        foreach (var (x, y, r) in new[] { (0.18f, 0.1f, 5f), (0.84f, 0.16f, 4f), (0.12f, 0.5f, 3f), (0.88f, 0.56f, 5f) })
        {
            p.Line(new Vector2(w * x - r * 2, h * y), new Vector2(w * x + r * 2, h * y), 2, Color.White.WithAlpha(0.7f));
            p.Line(new Vector2(w * x, h * y - r * 2), new Vector2(w * x, h * y + r * 2), 2, Color.White.WithAlpha(0.7f));
        }
    }

    private static void PaintFreeTag(IPainter p, string word)
    {
        float w = p.Width, h = p.Height;
        p.FillRoundedRect(0, 4, w, h - 4, 16, Color.Black.WithAlpha(0.3f));
        p.FillRoundedRect(2, 0, w - 4, h - 6, 14, Paint.Vertical(0, h, Look.Danger.Lighter(0.2f), Look.Danger.Darker(0.2f)));
        p.StrokeRoundedRect(3.5f, 1.5f, w - 7, h - 9, 13, 3, Color.White);
        float size = 30f;
        float width = p.Fonts.MeasureWidth(word, size);
        if (width > w - 20) size *= (w - 20) / width;
        p.Text(word, w / 2, (h - 6 - p.Fonts.LineHeight(size)) / 2f, size, Color.White, TextAlign.Center);
    }

    private static void PaintStar(IPainter p, bool full)
    {
        Span<Vector2> star = stackalloc Vector2[10];
        void Points(Span<Vector2> into, float outer, float inner, float cy)
        {
            for (int i = 0; i < 10; i++)
            {
                float a = -MathF.PI / 2 + i * MathF.PI / 5;
                float r = i % 2 == 0 ? outer : inner;
                into[i] = new Vector2(64 + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            }
        }
        Points(star, 60, 26, 70);
        p.FillPolygon(star, Color.Black.WithAlpha(0.3f));
        Points(star, 60, 26, 66);
        p.FillPolygon(star, full ? Look.GoldOutline : new Color(0.55f, 0.5f, 0.45f));
        Points(star, 52, 22, 66);
        p.FillPolygon(star, full ? Paint.Vertical(14, 118, Color.FromHex("#FFF3B0")!.Value, Look.GoldDeep) : Paint.Vertical(14, 118, new Color(0.92f, 0.9f, 0.86f), new Color(0.78f, 0.75f, 0.7f)));
        if (full) p.FillEllipse(50, 46, 12, 7, Color.White.WithAlpha(0.55f));
    }

    private static void PaintSwatch(IPainter p, Color centre, Color rim)
    {
        float w = p.Width, h = p.Height;
        p.FillRoundedRect(0, 0, w, h, 20, rim);
        for (int i = 0; i < 6; i++) p.FillEllipse(w / 2, h / 2, w * (0.5f - i * 0.06f), h * (0.5f - i * 0.06f), Color.Lerp(rim, centre, (i + 1) / 6f));
        p.StrokeRoundedRect(2, 2, w - 4, h - 4, 18, 4, Color.White.WithAlpha(0.55f));
    }

    private static void PaintSwatchFrame(IPainter p)
    {
        float w = p.Width, h = p.Height;
        p.StrokeRoundedRect(4, 4, w - 8, h - 8, 26, 8, Look.GoldLight);
        p.StrokeRoundedRect(4, 4, w - 8, h - 8, 26, 2, Look.GoldOutline);
        // A check mark in a gold disc at the lower right corner.
        p.FillCircle(w - 24, h - 24, 20, Look.GoldOutline);
        p.FillCircle(w - 24, h - 25, 17, Paint.Vertical(h - 42, h - 8, Look.GoldLight, Look.GoldDeep));
        Span<Vector2> tick = stackalloc Vector2[] { new(w - 33, h - 26), new(w - 26, h - 18), new(w - 14, h - 33) };
        p.StrokePolyline(tick, 5, Color.White, closed: false);
    }
}
