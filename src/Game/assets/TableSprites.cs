using System.Numerics;
using Engine;

/// <summary>
/// The painted pictures of the Tongits table's card places and markers: the meld areas' surface, the stock's and the
/// discard pile's markers, the lay-off frame and its arrow, the meld badges, the sagasa label, the card count badge
/// and the glow of a finishing card.
/// </summary>
public static class TableSprites
{
    /// <summary>The soft surface of a meld area.</summary>
    public const string Area = "Table/area";

    /// <summary>The gold outline that marks the stock or the pile when the human may draw or take.</summary>
    public const string Marker = "Table/marker";

    /// <summary>The lay-off frame over an exposed meld.</summary>
    public const string SapawFrame = "Table/sapaw_frame";

    /// <summary>The arrow of a lay-off frame.</summary>
    public const string SapawArrow = "Table/sapaw_arrow";

    /// <summary>The badge of a meld of four or more cards, and of a meld with a joker.</summary>
    public const string Badge = "Table/badge";

    /// <summary>The dark count badge of a card stack.</summary>
    public const string CountBadge = "Table/count_badge";

    /// <summary>The glow behind a card that goes out.</summary>
    public const string Glow = "Table/glow";

    /// <summary>Registers every table picture with <paramref name="store"/>.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterSprite(Area, 96, 96, p =>
        {
            p.FillRoundedRect(0, 0, 96, 96, 24, new Color(0f, 0f, 0f, 0.16f));
            p.StrokeRoundedRect(2, 2, 92, 92, 22, 3, new Color(1f, 1f, 1f, 0.10f));
        }, SpriteBorder.All(30));
        store.RegisterSprite(Marker, 96, 96, p =>
        {
            for (int i = 0; i < 4; i++) p.StrokeRoundedRect(2 + i * 2, 2 + i * 2, 92 - i * 4, 92 - i * 4, 22 - i * 2, 2, Look.GoldLight.WithAlpha(0.25f + 0.2f * i));
        }, SpriteBorder.All(30));
        store.RegisterSprite(SapawFrame, 96, 96, p =>
        {
            p.FillRoundedRect(0, 0, 96, 96, 20, new Color(1f, 0.85f, 0.35f, 0.12f));
            p.StrokeRoundedRect(3, 3, 90, 90, 18, 6, Look.GoldLight);
        }, SpriteBorder.All(28));
        store.RegisterSprite(SapawArrow, 64, 64, PaintArrow);
        store.RegisterSprite(Badge, 96, 64, p =>
        {
            p.FillRoundedRect(0, 4, 96, 60, 30, Look.GoldOutline);
            p.FillRoundedRect(2, 0, 92, 58, 29, Paint.Vertical(0, 58, Look.GoldLight, Look.GoldDeep));
        }, SpriteBorder.All(30));
        store.RegisterSprite(CountBadge, 96, 96, p =>
        {
            p.FillCircle(48, 50, 44, new Color(0f, 0f, 0f, 0.35f));
            p.FillCircle(48, 48, 42, new Color(0.1f, 0.1f, 0.12f, 0.9f));
            p.StrokeCircle(48, 48, 41, 3, Look.Gold);
        });
        store.RegisterSprite(Glow, 128, 128, p =>
        {
            for (int i = 0; i < 12; i++)
            {
                float r = 64 - i * 4.5f;
                p.FillCircle(64, 64, r, new Color(1f, 0.86f, 0.4f, 0.06f));
            }
        });
    }

    private static void PaintArrow(IPainter p)
    {
        Span<Vector2> shape = stackalloc Vector2[]
        {
            new(22, 2), new(42, 2), new(42, 30), new(60, 30), new(32, 62), new(4, 30), new(22, 30),
        };
        p.FillPolygon(shape, Look.GoldLight);
        p.StrokePolyline(shape, 3, Look.GoldOutline, closed: true);
    }
}
