using Engine;

/// <summary>
/// The painted pictures of the Tongits table's seats and bars: the gold avatar ring, the face shown before a seat's
/// avatar picture is known, the empty-seat mark, the dark plate under a seat's name and chips, and the top bar.
/// </summary>
public static class SeatSprites
{
    /// <summary>The gold ring round an avatar.</summary>
    public const string AvatarRing = "Table/avatar_ring";

    /// <summary>A plain face on a round plate, for a seat whose avatar picture is missing.</summary>
    public const string GuestFace = "Table/guest_face";

    /// <summary>The mark of an empty robot seat.</summary>
    public const string EmptySeat = "Table/empty_seat";

    /// <summary>The dark rounded plate under a seat's name and chips.</summary>
    public const string Plate = "Table/seat_plate";

    /// <summary>The table's top bar: a dark band with a gold line at its foot.</summary>
    public const string TopBar = "Table/top_bar";

    /// <summary>Registers every seat picture with <paramref name="store"/>.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterSprite(AvatarRing, 128, 128, p =>
        {
            p.StrokeCircle(64, 64, 60, 7, Paint.Vertical(0, 128, Look.GoldLight, Look.GoldDeep));
            p.StrokeCircle(64, 64, 56, 2, Look.GoldOutline);
        });
        store.RegisterSprite(GuestFace, 128, 128, p =>
        {
            p.FillCircle(64, 64, 60, Paint.Vertical(0, 128, new Color(0.36f, 0.55f, 0.62f), new Color(0.2f, 0.34f, 0.42f)));
            p.FillEllipse(64, 112, 40, 30, new Color(0.93f, 0.9f, 0.84f));
            p.FillCircle(64, 54, 24, new Color(0.96f, 0.8f, 0.64f));
            p.FillEllipse(64, 36, 26, 14, new Color(0.26f, 0.18f, 0.12f));
        });
        store.RegisterSprite(EmptySeat, 128, 128, p =>
        {
            p.FillCircle(64, 64, 60, new Color(0f, 0f, 0f, 0.35f));
            p.StrokeCircle(64, 64, 58, 4, new Color(1f, 1f, 1f, 0.35f));
            p.FillCircle(64, 52, 20, new Color(1f, 1f, 1f, 0.3f));
            p.FillEllipse(64, 98, 34, 20, new Color(1f, 1f, 1f, 0.3f));
        });
        store.RegisterSprite(Plate, 96, 64, p =>
        {
            p.FillRoundedRect(0, 0, 96, 64, 22, new Color(0f, 0f, 0f, 0.42f));
            p.StrokeRoundedRect(1, 1, 94, 62, 21, 2, Look.Gold.WithAlpha(0.55f));
        }, SpriteBorder.All(24));
        store.RegisterSprite(TopBar, 64, 96, p =>
        {
            p.FillRect(0, 0, 64, 90, Paint.Vertical(0, 90, new Color(0.03f, 0.12f, 0.07f, 0.85f), new Color(0.02f, 0.08f, 0.05f, 0.7f)));
            p.FillRect(0, 90, 64, 4, Look.Gold);
            p.FillRect(0, 94, 64, 2, Look.GoldOutline);
        }, new SpriteBorder(8, 8, 8, 8));
    }
}
