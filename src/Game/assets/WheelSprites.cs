using System.Numerics;
using Engine;

/// <summary>
/// The bonus wheel's pictures: the turning wheel of eight equal wedges (wedge j centred j × 45° clockwise from the
/// top, the first one gold for the top prize), the still gold rim with its bulbs, the pointer that hangs over the top
/// and the hub in the middle.
/// </summary>
public static class WheelSprites
{
    /// <summary>The turning wheel.</summary>
    public const string Wheel = "Wheel/wheel";

    /// <summary>The gold rim with its bulbs, drawn over the wheel and not turning.</summary>
    public const string Rim = "Wheel/rim";

    /// <summary>The pointer over the top of the wheel.</summary>
    public const string Pointer = "Wheel/pointer";

    /// <summary>The hub in the middle of the wheel.</summary>
    public const string Hub = "Wheel/hub";

    /// <summary>The wheel's and the rim's pictures are this many pixels square.</summary>
    public const int Size = 800;

    /// <summary>The wedges' radius in the wheel's picture.</summary>
    public const float WedgeRadius = 350f;

    /// <summary>The pointer's picture size.</summary>
    public const int PointerWidth = 120, PointerHeight = 150;

    /// <summary>The hub's picture size.</summary>
    public const int HubSize = 200;

    /// <summary>The wedges' colours, clockwise from the top.</summary>
    public static readonly Color[] WedgeColors =
    {
        Look.GoldLight, Look.Danger, Look.Teal, Look.Felt[3].Centre, Look.Danger, Look.Teal, Look.Felt[1].Centre, Look.Felt[3].Centre,
    };

    /// <summary>True when wedge <paramref name="position"/> is light, so its words are written in ink rather than white.</summary>
    public static bool IsLight(int position) => position == 0;

    /// <summary>Registers the pictures with <paramref name="store"/>.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterSprite(Wheel, Size, Size, PaintWheel);
        store.RegisterSprite(Rim, Size, Size, PaintRim);
        store.RegisterSprite(Pointer, PointerWidth, PointerHeight, PaintPointer);
        store.RegisterSprite(Hub, HubSize, HubSize, PaintHub);
    }

    /// <summary>The point <paramref name="radius"/> from (<paramref name="c"/>, <paramref name="c"/>), <paramref name="degrees"/> clockwise from the top, in picture pixels (y down).</summary>
    public static Vector2 Polar(float c, float degrees, float radius)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(c + MathF.Sin(a) * radius, c - MathF.Cos(a) * radius);
    }

    private static void PaintWheel(IPainter p)
    {
        const float c = Size / 2f;
        const int arc = 24;
        Span<Vector2> wedge = stackalloc Vector2[arc + 2];
        for (int j = 0; j < 8; j++)
        {
            float from = j * 45f - 22.5f;
            wedge[0] = new Vector2(c, c);
            for (int k = 0; k <= arc; k++) wedge[k + 1] = Polar(c, from + 45f * k / arc, WedgeRadius);
            var colour = WedgeColors[j];
            p.FillPolygon(wedge, Paint.Linear(new Vector2(c, c), Polar(c, j * 45f, WedgeRadius), colour.Darker(0.35f), colour.Lighter(0.12f)));
        }
        // A soft light across the upper half, and the gold spokes between the wedges.
        p.FillEllipse(c, c - 90f, 260f, 200f, Color.White.WithAlpha(0.07f));
        for (int j = 0; j < 8; j++) p.Line(new Vector2(c, c), Polar(c, j * 45f + 22.5f, WedgeRadius), 8f, Look.Gold);
        p.StrokeCircle(c, c, WedgeRadius - 4f, 8f, Look.GoldOutline.WithAlpha(0.6f));
    }

    private static void PaintRim(IPainter p)
    {
        const float c = Size / 2f;
        p.StrokeCircle(c, c, 372f, 50f, Paint.Vertical(c - 396f, c + 396f, Look.GoldLight, Look.GoldDeep));
        p.StrokeCircle(c, c, 396f, 5f, Look.GoldOutline);
        p.StrokeCircle(c, c, 348f, 5f, Look.GoldOutline);
        for (int i = 0; i < 16; i++)
        {
            var at = Polar(c, i * 22.5f + 11.25f, 372f);
            bool lit = i % 2 == 0;
            p.FillCircle(at.X, at.Y, 14f, Look.GoldOutline);
            p.FillCircle(at.X, at.Y, 11f, lit ? Color.White : new Color(1f, 0.93f, 0.6f));
            if (lit) p.FillCircle(at.X, at.Y, 18f, Color.White.WithAlpha(0.25f));
        }
    }

    private static void PaintPointer(IPainter p)
    {
        const float cx = PointerWidth / 2f;
        Span<Vector2> drop = stackalloc Vector2[] { new(cx - 46f, 52f), new(cx + 46f, 52f), new(cx, PointerHeight - 6f) };
        p.FillPolygon(drop, Look.GoldOutline);
        p.FillCircle(cx, 52f, 50f, Look.GoldOutline);
        Span<Vector2> inner = stackalloc Vector2[] { new(cx - 38f, 54f), new(cx + 38f, 54f), new(cx, PointerHeight - 18f) };
        p.FillPolygon(inner, Paint.Vertical(40f, PointerHeight, Look.Danger.Lighter(0.15f), Look.Danger.Darker(0.3f)));
        p.FillCircle(cx, 52f, 42f, Paint.Vertical(10f, 94f, Look.Danger.Lighter(0.2f), Look.Danger.Darker(0.2f)));
        p.FillCircle(cx, 52f, 18f, Paint.Vertical(34f, 70f, Look.GoldLight, Look.GoldDeep));
        p.FillEllipse(cx - 14f, 30f, 14f, 8f, Color.White.WithAlpha(0.35f));
    }

    private static void PaintHub(IPainter p)
    {
        const float c = HubSize / 2f;
        p.FillCircle(c, c + 4f, 96f, Color.Black.WithAlpha(0.3f));
        p.FillCircle(c, c, 94f, Look.GoldOutline);
        p.FillCircle(c, c, 88f, Paint.Vertical(12f, 188f, Look.GoldLight, Look.GoldDeep));
        p.StrokeCircle(c, c, 64f, 6f, Look.GoldOutline.WithAlpha(0.5f));
        Span<Vector2> star = stackalloc Vector2[10];
        for (int k = 0; k < 10; k++) star[k] = Polar(c, k * 36f, k % 2 == 0 ? 48f : 20f);
        p.FillPolygon(star, Color.White.WithAlpha(0.9f));
        p.FillEllipse(c - 24f, c - 50f, 34f, 14f, Color.White.WithAlpha(0.3f));
    }
}
