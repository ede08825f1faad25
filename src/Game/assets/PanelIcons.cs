/*
 * Draws seven white icons in code and makes them available under fixed resource names. Register
 * pairs each name with a painter that takes an IPainter and draws on a 96 by 96 canvas, with y
 * growing downwards. The painters keep no state and share only two colours, so they don't depend
 * on each other. Within a painter the order matters: the white shape goes down first and the Inner
 * details are drawn over it.
 */
using System.Numerics;
using Engine;

/// <summary>
/// The white icons of the lobby's profile and settings panels, 96 pixels square, in the style of the round buttons'
/// icons: the notification bell, the vibrating phone, the privacy shield, the mail envelope, the quit switch, the
/// rename pencil and the shop's "more" chevron.
/// </summary>
public static class PanelIcons
{
    /// <summary>Notifications.</summary>
    public const string Bell = "Lobby/icon_bell";

    /// <summary>Vibration.</summary>
    public const string Vibrate = "Lobby/icon_vibrate";

    /// <summary>The privacy policy.</summary>
    public const string Shield = "Lobby/icon_shield";

    /// <summary>The feedback mail.</summary>
    public const string Mail = "Lobby/icon_mail";

    /// <summary>Quitting the game.</summary>
    public const string Power = "Lobby/icon_power";

    /// <summary>Renaming and changing the avatar.</summary>
    public const string Pencil = "Lobby/icon_pencil";

    /// <summary>Showing more of a list.</summary>
    public const string Chevron = "Lobby/icon_chevron";

    private static readonly Color Ink = Color.White;
    /// <summary>
    /// A teal for details that lie on top of a white shape, such as the phone's screen or the
    /// shield's tick.
    /// </summary>
    private static readonly Color Inner = new(0.12f, 0.45f, 0.4f);

    /// <summary>Registers the icons with <paramref name="store"/>.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterSprite(Bell, 96, 96, PaintBell);
        store.RegisterSprite(Vibrate, 96, 96, PaintVibrate);
        store.RegisterSprite(Shield, 96, 96, PaintShield);
        store.RegisterSprite(Mail, 96, 96, PaintMail);
        store.RegisterSprite(Power, 96, 96, PaintPower);
        store.RegisterSprite(Pencil, 96, 96, PaintPencil);
        store.RegisterSprite(Chevron, 96, 96, p =>
        {
            // The middle point is the lowest, so the chevron points down; the line stays open, or
            // a bar would join its two upper ends.
            Span<Vector2> v = stackalloc Vector2[] { new(22, 34), new(48, 60), new(74, 34) };
            p.StrokePolyline(v, 12, Ink, closed: false);
        });
    }

    private static void PaintBell(IPainter p)
    {
        // Seven points for the dome and five for the skirt; the array length must match the
        // indices filled below.
        Span<Vector2> bell = stackalloc Vector2[12];
        for (int i = 0; i < 7; i++)
        {
            // Half a turn in steps of 30 degrees, from the left over the top: i = 0 gives (24,
            // 42), i = 3 gives (48, 18) and i = 6 gives (72, 42).
            float a = MathF.PI + i * MathF.PI / 6f;
            bell[i] = new Vector2(48 + 24 * MathF.Cos(a), 42 + 24 * MathF.Sin(a));
        }
        // The outline goes on clockwise down the right side, along the rim and back up to the
        // dome's first point.
        bell[7] = new Vector2(72, 62);
        bell[8] = new Vector2(82, 72);
        bell[9] = new Vector2(14, 72);
        bell[10] = new Vector2(24, 62);
        bell[11] = new Vector2(24, 42);
        p.FillPolygon(bell, Ink);
        p.FillCircle(48, 16, 6, Ink);
        p.FillCircle(48, 80, 9, Ink);
    }

    private static void PaintVibrate(IPainter p)
    {
        p.FillRoundedRect(32, 12, 32, 72, 8, Ink);
        p.FillRoundedRect(37, 20, 22, 52, 3, Inner);
        Span<Vector2> wave = stackalloc Vector2[5];
        foreach (float side in new[] { -1f, 1f })
        {
            float x = 48 + side * 26;
            // Odd points are pushed 6 pixels away from the phone, so the two zigzags mirror each
            // other: x runs 22, 16, 22, 16, 22 on the left and 74, 80, 74, 80, 74 on the right.
            for (int i = 0; i < wave.Length; i++) wave[i] = new Vector2(x + (i % 2) * side * 6, 30 + i * 10);
            p.StrokePolyline(wave, 5, Ink, closed: false);
        }
    }

    private static void PaintShield(IPainter p)
    {
        Span<Vector2> shield = stackalloc Vector2[] { new(48, 10), new(80, 22), new(76, 54), new(48, 86), new(20, 54), new(16, 22) };
        p.FillPolygon(shield, Ink);
        Span<Vector2> tick = stackalloc Vector2[] { new(33, 48), new(44, 59), new(64, 37) };
        p.StrokePolyline(tick, 8, Inner, closed: false);
    }

    private static void PaintMail(IPainter p)
    {
        p.FillRoundedRect(10, 22, 76, 54, 8, Ink);
        Span<Vector2> flap = stackalloc Vector2[] { new(14, 28), new(48, 54), new(82, 28) };
        p.StrokePolyline(flap, 6, Inner, closed: false);
    }

    private static void PaintPower(IPainter p)
    {
        Span<Vector2> arc = stackalloc Vector2[15];
        for (int i = 0; i < arc.Length; i++)
        {
            // Leaves a gap of 1.5 radians centred on the top, 0.75 to each side, and divides the
            // rest of the circle into 14 equal steps. The gap is about 40 pixels wide at this
            // radius, which leaves room for the upright bar.
            float a = -MathF.PI / 2f + 0.75f + i * (MathF.Tau - 1.5f) / (arc.Length - 1);
            arc[i] = new Vector2(48 + 30 * MathF.Cos(a), 52 + 30 * MathF.Sin(a));
        }
        p.StrokePolyline(arc, 9, Ink, closed: false);
        p.FillRoundedRect(43, 10, 10, 40, 5, Ink);
    }

    private static void PaintPencil(IPainter p)
    {
        Span<Vector2> body = stackalloc Vector2[] { new(62, 14), new(82, 34), new(36, 80), new(16, 60) };
        p.FillPolygon(body, Ink);
        // Shares the edge from (16, 60) to (36, 80) with the body, so moving one of these corners
        // means moving it in both shapes.
        Span<Vector2> tip = stackalloc Vector2[] { new(16, 60), new(36, 80), new(10, 86) };
        p.FillPolygon(tip, Ink);
        // Runs parallel to the pencil's upper end and sets off a short cap there.
        p.Line(new Vector2(54, 22), new Vector2(74, 42), 4, Inner);
    }
}
