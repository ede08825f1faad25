using System.Numerics;
using Engine;

/// <summary>
/// The painted pictures every screen shares: buttons, panels and their frames, switches and sliders, the toast
/// pill, the chip, round icon plates and the felt of the four table colours. Sliced pictures carry a nine-slice
/// border so one picture serves every size.
/// </summary>
public static class UiSprites
{
    /// <summary>The primary (gold) button.</summary>
    public const string ButtonGold = "UI/button_gold";

    /// <summary>The secondary (teal) button.</summary>
    public const string ButtonTeal = "UI/button_teal";

    /// <summary>The danger or leave (red) button.</summary>
    public const string ButtonRed = "UI/button_red";

    /// <summary>Cream paper with its gold frame.</summary>
    public const string Paper = "UI/paper";

    /// <summary>A soft shadow for panels.</summary>
    public const string Shadow = "UI/shadow";

    /// <summary>A white rounded bar, tinted by its user (dialog title bars).</summary>
    public const string TitleBar = "UI/title_bar";

    /// <summary>A dark rounded track (switches, sliders, progress bars).</summary>
    public const string Track = "UI/track";

    /// <summary>The gold fill of a track.</summary>
    public const string TrackFill = "UI/track_fill";

    /// <summary>The gold knob of switches and sliders.</summary>
    public const string Knob = "UI/knob";

    /// <summary>The toast's dark pill.</summary>
    public const string Pill = "UI/pill";

    /// <summary>A white disc, tinted by its user.</summary>
    public const string Disc = "UI/disc";

    /// <summary>A round plate for icon buttons, gold rimmed.</summary>
    public const string RoundPlate = "UI/round_plate";

    /// <summary>The gold chip.</summary>
    public const string Chip = "UI/chip";

    /// <summary>The close cross of dialogs.</summary>
    public const string Close = "UI/close";

    /// <summary>The felt of desk colour <paramref name="desk"/> (0 to 3).</summary>
    public static string Felt(int desk) => $"UI/felt_{Math.Clamp(desk, 0, 3)}";

    /// <summary>Registers every shared picture with <paramref name="store"/>.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterSprite(ButtonGold, 240, 110, p => PaintButton(p, Look.GoldLight, Look.GoldDeep, Look.GoldOutline), SpriteBorder.All(40));
        store.RegisterSprite(ButtonTeal, 240, 110, p => PaintButton(p, Look.Teal, Look.TealDeep, Look.TealDeep.Darker(0.35f)), SpriteBorder.All(40));
        store.RegisterSprite(ButtonRed, 240, 110, p => PaintButton(p, Look.Danger.Lighter(0.12f), Look.Danger.Darker(0.18f), Look.Danger.Darker(0.5f)), SpriteBorder.All(40));
        store.RegisterSprite(Paper, 128, 128, PaintPaper, SpriteBorder.All(44));
        store.RegisterSprite(Shadow, 128, 128, PaintShadow, SpriteBorder.All(56));
        store.RegisterSprite(TitleBar, 96, 96, p => p.FillRoundedRect(0, 0, 96, 96, 26, Paint.Vertical(0, 96, Color.White, new Color(0.78f, 0.78f, 0.78f))), SpriteBorder.All(32));
        store.RegisterSprite(Track, 96, 48, p =>
        {
            p.FillRoundedRect(0, 0, 96, 48, 24, new Color(0.08f, 0.08f, 0.1f, 0.85f));
            p.StrokeRoundedRect(1.5f, 1.5f, 93, 45, 22.5f, 3, new Color(0, 0, 0, 0.5f));
        }, SpriteBorder.All(23));
        store.RegisterSprite(TrackFill, 96, 36, p => p.FillRoundedRect(0, 0, 96, 36, 18, Paint.Vertical(0, 36, Look.GoldLight, Look.GoldDeep)), SpriteBorder.All(17));
        store.RegisterSprite(Knob, 96, 96, PaintKnob);
        store.RegisterSprite(Pill, 96, 80, p => p.FillRoundedRect(0, 0, 96, 80, 40, Color.White), SpriteBorder.All(39));
        store.RegisterSprite(Disc, 128, 128, p => p.FillCircle(64, 64, 63, Color.White));
        store.RegisterSprite(RoundPlate, 160, 160, PaintRoundPlate);
        store.RegisterSprite(Chip, 96, 96, PaintChip);
        store.RegisterSprite(Close, 96, 96, PaintClose);
        for (int desk = 0; desk < Look.Felt.Length; desk++)
        {
            int d = desk;
            store.RegisterSprite(Felt(d), 540, 960, p => PaintFelt(p, Look.Felt[d].Centre, Look.Felt[d].Rim));
        }
    }

    private static void PaintButton(IPainter p, Color top, Color bottom, Color outline)
    {
        float w = p.Width, h = p.Height, r = h / 3f;
        p.FillRoundedRect(0, 6, w, h - 6, r, outline.WithAlpha(0.9f));
        p.FillRoundedRect(3, 0, w - 6, h - 9, r - 2, Paint.Vertical(0, h - 9, top, bottom));
        // A soft gloss across the upper half.
        p.FillRoundedRect(12, 6, w - 24, (h - 9) * 0.42f, r - 8, Color.White.WithAlpha(0.22f));
        p.StrokeRoundedRect(3, 1.5f, w - 6, h - 10.5f, r - 2, 3, outline);
    }

    private static void PaintPaper(IPainter p)
    {
        p.FillRoundedRect(0, 0, 128, 128, 34, Paint.Vertical(0, 128, Look.Gold.Lighter(0.15f), Look.GoldDeep));
        p.FillRoundedRect(6, 6, 116, 116, 29, Look.Paper);
        p.StrokeRoundedRect(11, 11, 106, 106, 25, 2, Look.Gold.WithAlpha(0.6f));
    }

    private static void PaintShadow(IPainter p)
    {
        for (int i = 0; i < 10; i++)
        {
            float inset = i * 3f;
            p.FillRoundedRect(inset, inset, 128 - 2 * inset, 128 - 2 * inset, 48 - i * 2, new Color(0, 0, 0, 0.03f));
        }
    }

    private static void PaintKnob(IPainter p)
    {
        p.FillCircle(48, 51, 44, new Color(0, 0, 0, 0.35f));
        p.FillCircle(48, 47, 42, Paint.Vertical(6, 90, Look.GoldLight, Look.GoldDeep));
        p.StrokeCircle(48, 47, 41, 4, Look.GoldOutline);
        p.FillEllipse(48, 30, 24, 12, Color.White.WithAlpha(0.35f));
    }

    private static void PaintRoundPlate(IPainter p)
    {
        p.FillCircle(80, 84, 76, new Color(0, 0, 0, 0.35f));
        p.FillCircle(80, 78, 74, Paint.Vertical(4, 152, Look.Gold.Lighter(0.2f), Look.GoldOutline));
        p.FillCircle(80, 78, 64, Paint.Vertical(14, 142, Look.Teal.Lighter(0.15f), Look.TealDeep.Darker(0.2f)));
        p.FillEllipse(80, 46, 44, 20, Color.White.WithAlpha(0.18f));
    }

    /// <summary>Paints the gold chip into a square of <paramref name="p"/>'s size.</summary>
    public static void PaintChip(IPainter p)
    {
        float s = p.Width, c = s / 2f, r = s / 2f - 2f;
        p.FillCircle(c, c + 2, r, Look.GoldOutline);
        p.FillCircle(c, c, r, Paint.Vertical(0, s, Look.GoldLight, Look.GoldDeep));
        // Notches round the edge.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Line(new Vector2(c, c) + dir * (r * 0.78f), new Vector2(c, c) + dir * (r * 0.98f), s * 0.08f, Color.White.WithAlpha(0.85f));
        }
        p.StrokeCircle(c, c, r * 0.62f, s * 0.05f, Look.GoldOutline.WithAlpha(0.8f));
        p.FillCircle(c, c, r * 0.5f, Paint.Vertical(c - r * 0.5f, c + r * 0.5f, Look.GoldDeep, Look.GoldLight));
        p.StrokeCircle(c, c, r, s * 0.03f, Look.GoldOutline);
    }

    private static void PaintClose(IPainter p)
    {
        p.FillCircle(48, 50, 44, new Color(0, 0, 0, 0.3f));
        p.FillCircle(48, 47, 42, Paint.Vertical(6, 90, Look.Danger.Lighter(0.15f), Look.Danger.Darker(0.2f)));
        p.StrokeCircle(48, 47, 41, 4, Color.White);
        p.Line(new Vector2(32, 31), new Vector2(64, 63), 9, Color.White);
        p.Line(new Vector2(64, 31), new Vector2(32, 63), 9, Color.White);
    }

    private static void PaintFelt(IPainter p, Color centre, Color rim)
    {
        float w = p.Width, h = p.Height;
        p.Clear(rim);
        // A soft light in the centre: concentric ellipses fading in.
        const int rings = 28;
        for (int i = 0; i < rings; i++)
        {
            float t = i / (float)(rings - 1);
            var c = Color.Lerp(rim, centre, t).WithAlpha(0.5f);
            p.FillEllipse(w / 2, h * 0.48f, w * (1.05f - 0.6f * t), h * (0.78f - 0.45f * t), c);
        }
        // A faint woven texture: fine diagonal threads in both directions.
        var thread = Color.White.WithAlpha(0.025f);
        var shade = Color.Black.WithAlpha(0.03f);
        for (float x = -h; x < w; x += 6)
        {
            p.Line(new Vector2(x, 0), new Vector2(x + h, h), 1, thread);
            p.Line(new Vector2(x + h, 0), new Vector2(x, h), 1, shade);
        }
        // The darker rim, 20 pixels (40 layout units) wide, fading inwards.
        for (int i = 0; i < 10; i++)
            p.StrokeRoundedRect(i * 2 + 1, i * 2 + 1, w - i * 4 - 2, h - i * 4 - 2, 8, 2, Color.Black.WithAlpha(0.16f - i * 0.015f));
    }
}
