using System.Numerics;
using Engine;

/// <summary>
/// The painted pictures of the table's menu and tutorial: white icons for the round plates (menu, details, leave,
/// rules, music, sound), and the tip bubble's dot and pointer line.
/// </summary>
public static class MenuSprites
{
    /// <summary>Three bars: the menu button.</summary>
    public const string IconMenu = "Table/icon_menu";

    /// <summary>A lower-case i: the table details.</summary>
    public const string IconInfo = "Table/icon_info";

    /// <summary>A door with an arrow going out: leave the table.</summary>
    public const string IconLeave = "Table/icon_leave";

    /// <summary>An hourglass: the leave control's waiting mark.</summary>
    public const string IconWait = "Table/icon_wait";

    /// <summary>An open book: the rules.</summary>
    public const string IconRules = "Table/icon_rules";

    /// <summary>Two beamed notes: the music.</summary>
    public const string IconMusic = "Table/icon_music";

    /// <summary>A speaker with its waves: the sound effects.</summary>
    public const string IconSound = "Table/icon_sound";

    /// <summary>The glowing gold dot a tip points at.</summary>
    public const string TipDot = "Table/tip_dot";

    /// <summary>A tip's pointer line (sliced along its length).</summary>
    public const string TipLine = "Table/tip_line";

    private static readonly Color Ink = Color.White;

    /// <summary>Registers every menu and tutorial picture with <paramref name="store"/>.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterSprite(IconMenu, 96, 96, PaintMenu);
        store.RegisterSprite(IconInfo, 96, 96, PaintInfo);
        store.RegisterSprite(IconLeave, 96, 96, PaintLeave);
        store.RegisterSprite(IconWait, 96, 96, PaintWait);
        store.RegisterSprite(IconRules, 96, 96, PaintRules);
        store.RegisterSprite(IconMusic, 96, 96, PaintMusic);
        store.RegisterSprite(IconSound, 96, 96, PaintSound);
        store.RegisterSprite(TipDot, 96, 96, PaintDot);
        store.RegisterSprite(TipLine, 24, 64, PaintLine, new SpriteBorder(0, 12, 0, 12));
    }

    private static void PaintMenu(IPainter p)
    {
        for (int i = 0; i < 3; i++) p.FillRoundedRect(20, 24 + i * 20, 56, 10, 5, Ink);
    }

    private static void PaintInfo(IPainter p)
    {
        p.FillCircle(48, 24, 8, Ink);
        p.FillRoundedRect(40, 40, 16, 38, 6, Ink);
        p.FillRoundedRect(32, 70, 32, 9, 4, Ink);
        p.FillRoundedRect(32, 40, 20, 8, 4, Ink);
    }

    private static void PaintLeave(IPainter p)
    {
        // The door frame, open on the right where the arrow leaves.
        Span<Vector2> frame = stackalloc Vector2[] { new(56, 26), new(56, 16), new(18, 16), new(18, 80), new(56, 80), new(56, 70) };
        p.StrokePolyline(frame, 8, Ink, closed: false);
        p.Line(new Vector2(36, 48), new Vector2(74, 48), 9, Ink);
        Span<Vector2> head = stackalloc Vector2[] { new(84, 48), new(66, 32), new(66, 64) };
        p.FillPolygon(head, Ink);
    }

    private static void PaintWait(IPainter p)
    {
        p.FillRoundedRect(24, 14, 48, 8, 4, Ink);
        p.FillRoundedRect(24, 74, 48, 8, 4, Ink);
        Span<Vector2> glass = stackalloc Vector2[] { new(30, 22), new(66, 22), new(48, 48), new(66, 74), new(30, 74), new(48, 48) };
        p.StrokePolyline(glass, 6, Ink, closed: true);
        Span<Vector2> sand = stackalloc Vector2[] { new(36, 72), new(60, 72), new(48, 58) };
        p.FillPolygon(sand, Ink);
    }

    private static void PaintRules(IPainter p)
    {
        // Two pages meeting at the spine, with lines of text.
        Span<Vector2> left = stackalloc Vector2[] { new(46, 26), new(14, 20), new(14, 74), new(46, 80) };
        Span<Vector2> right = stackalloc Vector2[] { new(50, 26), new(82, 20), new(82, 74), new(50, 80) };
        p.FillPolygon(left, Ink);
        p.FillPolygon(right, Ink);
        var line = new Color(0.12f, 0.45f, 0.4f);
        for (int i = 0; i < 3; i++)
        {
            float y = 38 + i * 12;
            p.Line(new Vector2(21, y - 3), new Vector2(40, y), 3, line);
            p.Line(new Vector2(56, y), new Vector2(75, y - 3), 3, line);
        }
    }

    private static void PaintMusic(IPainter p)
    {
        p.FillEllipse(30, 70, 13, 10, Ink);
        p.FillEllipse(68, 62, 13, 10, Ink);
        p.FillRect(37, 22, 7, 48, Ink);
        p.FillRect(75, 14, 7, 48, Ink);
        Span<Vector2> beam = stackalloc Vector2[] { new(37, 22), new(82, 14), new(82, 28), new(37, 36) };
        p.FillPolygon(beam, Ink);
    }

    private static void PaintSound(IPainter p)
    {
        Span<Vector2> speaker = stackalloc Vector2[] { new(14, 38), new(30, 38), new(50, 20), new(50, 76), new(30, 58), new(14, 58) };
        p.FillPolygon(speaker, Ink);
        // Two waves, drawn as short arcs of line segments.
        Span<Vector2> arc = stackalloc Vector2[7];
        for (int wave = 0; wave < 2; wave++)
        {
            float r = 16 + wave * 14;
            for (int i = 0; i < arc.Length; i++)
            {
                float a = -0.9f + 1.8f * i / (arc.Length - 1);
                arc[i] = new Vector2(52 + r * MathF.Cos(a), 48 + r * MathF.Sin(a));
            }
            p.StrokePolyline(arc, 6, Ink, closed: false);
        }
    }

    private static void PaintDot(IPainter p)
    {
        for (int i = 0; i < 8; i++) p.FillCircle(48, 48, 46 - i * 3, Look.GoldLight.WithAlpha(0.05f + 0.02f * i));
        p.FillCircle(48, 48, 16, Look.GoldOutline);
        p.FillCircle(48, 48, 13, Paint.Vertical(35, 61, Look.GoldLight, Look.GoldDeep));
        p.StrokeCircle(48, 48, 26, 4, Look.GoldLight.WithAlpha(0.85f));
    }

    private static void PaintLine(IPainter p)
    {
        p.FillRoundedRect(4, 0, 16, 64, 8, Look.GoldOutline.WithAlpha(0.85f));
        p.FillRoundedRect(8, 2, 8, 60, 4, Paint.Vertical(0, 64, Look.GoldLight, Look.GoldDeep));
    }
}
