using System.Numerics;
using Engine;

/// <summary>
/// The white icons of the lobby's round buttons, 96 pixels square, drawn in the style of the table menu's icons:
/// the calendar of the sign-in board, the video, the gift, the trophy, the gear, the shop bag, the plus and minus of
/// the stakes slider, and the play triangle.
/// </summary>
public static class LobbyIcons
{
    /// <summary>The sign-in board's calendar.</summary>
    public const string Calendar = "Lobby/icon_calendar";

    /// <summary>The free videos' screen with its play mark.</summary>
    public const string Video = "Lobby/icon_video";

    /// <summary>The free gift.</summary>
    public const string Gift = "Lobby/icon_gift";

    /// <summary>The weekly ranking's trophy.</summary>
    public const string Trophy = "Lobby/icon_trophy";

    /// <summary>The settings' gear.</summary>
    public const string Gear = "Lobby/icon_gear";

    /// <summary>The shop's bag.</summary>
    public const string Bag = "Lobby/icon_bag";

    /// <summary>One stake up and one down.</summary>
    public const string Plus = "Lobby/icon_plus";

    /// <inheritdoc cref="Plus"/>
    public const string Minus = "Lobby/icon_minus";

    /// <summary>The play triangle.</summary>
    public const string Play = "Lobby/icon_play";

    private static readonly Color Ink = Color.White;

    /// <summary>Registers the icons with <paramref name="store"/>.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterSprite(Calendar, 96, 96, PaintCalendar);
        store.RegisterSprite(Video, 96, 96, PaintVideo);
        store.RegisterSprite(Gift, 96, 96, PaintGift);
        store.RegisterSprite(Trophy, 96, 96, PaintTrophy);
        store.RegisterSprite(Gear, 96, 96, PaintGear);
        store.RegisterSprite(Bag, 96, 96, PaintBag);
        store.RegisterSprite(Plus, 96, 96, p =>
        {
            p.FillRoundedRect(18, 41, 60, 14, 7, Ink);
            p.FillRoundedRect(41, 18, 14, 60, 7, Ink);
        });
        store.RegisterSprite(Minus, 96, 96, p => p.FillRoundedRect(18, 41, 60, 14, 7, Ink));
        store.RegisterSprite(Play, 96, 96, p =>
        {
            Span<Vector2> tri = stackalloc Vector2[] { new(30, 16), new(30, 80), new(82, 48) };
            p.FillPolygon(tri, Ink);
        });
    }

    private static void PaintCalendar(IPainter p)
    {
        p.FillRoundedRect(12, 20, 72, 64, 10, Ink);
        var inner = new Color(0.12f, 0.45f, 0.4f);
        p.FillRect(12, 36, 72, 4, inner);
        p.FillRoundedRect(26, 10, 10, 22, 5, Ink);
        p.FillRoundedRect(60, 10, 10, 22, 5, Ink);
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 4; col++)
                p.FillRoundedRect(20 + col * 15, 46 + row * 12, 10, 8, 2, row == 2 && col == 3 ? Look.Danger : inner);
    }

    private static void PaintVideo(IPainter p)
    {
        p.FillRoundedRect(10, 20, 76, 54, 10, Ink);
        var inner = new Color(0.12f, 0.45f, 0.4f);
        Span<Vector2> tri = stackalloc Vector2[] { new(40, 32), new(40, 62), new(62, 47) };
        p.FillPolygon(tri, inner);
        p.FillRoundedRect(30, 78, 36, 8, 4, Ink);
    }

    private static void PaintGift(IPainter p)
    {
        p.FillRoundedRect(14, 42, 68, 42, 6, Ink);
        p.FillRoundedRect(10, 30, 76, 16, 5, Ink);
        var ribbon = Look.Danger;
        p.FillRect(43, 30, 10, 54, ribbon);
        // The bow: two loops over the lid.
        p.FillEllipse(36, 24, 12, 8, Ink);
        p.FillEllipse(60, 24, 12, 8, Ink);
        p.FillCircle(48, 27, 6, ribbon);
    }

    private static void PaintTrophy(IPainter p)
    {
        Span<Vector2> cup = stackalloc Vector2[] { new(24, 14), new(72, 14), new(68, 40), new(56, 54), new(40, 54), new(28, 40) };
        p.FillPolygon(cup, Ink);
        p.StrokeEllipse(22, 28, 10, 12, 6, Ink);
        p.StrokeEllipse(74, 28, 10, 12, 6, Ink);
        p.FillRect(42, 52, 12, 16, Ink);
        p.FillRoundedRect(28, 68, 40, 14, 4, Ink);
        p.FillCircle(48, 30, 7, new Color(0.12f, 0.45f, 0.4f));
    }

    private static void PaintGear(IPainter p)
    {
        const int teeth = 8;
        Span<Vector2> outline = stackalloc Vector2[teeth * 4];
        for (int i = 0; i < teeth; i++)
        {
            float a = i * MathF.Tau / teeth;
            float half = MathF.Tau / teeth / 4.5f;
            outline[i * 4] = Point(a - half * 1.6f, 28);
            outline[i * 4 + 1] = Point(a - half, 40);
            outline[i * 4 + 2] = Point(a + half, 40);
            outline[i * 4 + 3] = Point(a + half * 1.6f, 28);
        }
        p.FillPolygon(outline, Ink);
        p.FillCircle(48, 48, 30, Ink);
        p.FillCircle(48, 48, 12, new Color(0.12f, 0.45f, 0.4f));

        static Vector2 Point(float angle, float r) => new(48 + r * MathF.Cos(angle), 48 + r * MathF.Sin(angle));
    }

    private static void PaintBag(IPainter p)
    {
        Span<Vector2> bag = stackalloc Vector2[] { new(18, 34), new(78, 34), new(84, 84), new(12, 84) };
        p.FillPolygon(bag, Ink);
        Span<Vector2> handle = stackalloc Vector2[7];
        for (int i = 0; i < handle.Length; i++)
        {
            float a = MathF.PI + i * MathF.PI / (handle.Length - 1);
            handle[i] = new Vector2(48 + 16 * MathF.Cos(a), 36 + 18 * MathF.Sin(a));
        }
        p.StrokePolyline(handle, 6, Ink, closed: false);
        p.FillCircle(48, 60, 11, Look.GoldDeep);
        p.StrokeCircle(48, 60, 11, 2, Look.GoldOutline);
    }
}
