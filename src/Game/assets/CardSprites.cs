using System.Numerics;
using Engine;

/// <summary>
/// The painted pictures of the Tongits cards: a face per card (rank and suit in two corners, a large suit pip or a
/// framed court letter), a second face for cards lying in a meld area (a large corner index, readable where the
/// cards overlap), the two jokers, the back, and the overlays (masks, ace mark, fight lock, lay-off marker).
/// Faces are painted at twice the card's layout size, 172 × 226 pixels for a card of 86.4 × 113.4 units.
/// </summary>
public static class CardSprites
{
    /// <summary>The width of a face in pixels.</summary>
    public const int Width = 172;

    /// <summary>The height of a face in pixels.</summary>
    public const int Height = 226;

    /// <summary>The small joker's face.</summary>
    public const string SmallJoker = "Cards/joker_small";

    /// <summary>The big joker's face.</summary>
    public const string BigJoker = "Cards/joker_big";

    /// <summary>The card back.</summary>
    public const string Back = "Cards/back";

    /// <summary>A white card-shaped cover, tinted by the masks.</summary>
    public const string Mask = "Cards/mask";

    /// <summary>The ace corner mark.</summary>
    public const string CornerMark = "Cards/corner_mark";

    /// <summary>The fight-lock padlock.</summary>
    public const string FightLock = "Cards/fight_lock";

    /// <summary>The lay-off hint arrow.</summary>
    public const string SapawHint = "Cards/sapaw_hint";

    private const string Ranks = "A,2,3,4,5,6,7,8,9,10,J,Q,K";
    private static readonly string[] rankText = Ranks.Split(',');
    private static readonly Color red = new(0.80f, 0.09f, 0.14f);
    private static readonly Color black = new(0.10f, 0.10f, 0.13f);
    private static readonly Color paper = new(0.995f, 0.99f, 0.97f);
    private static readonly Color paperShade = new(0.93f, 0.92f, 0.89f);
    private static readonly Color edge = new(0.62f, 0.62f, 0.66f);
    private static readonly Color gold = new(0.96f, 0.76f, 0.18f);

    /// <summary>The path of the face of card <paramref name="id"/> (0 to 51).</summary>
    public static string Face(int id) => $"Cards/face_{id}";

    /// <summary>The path of the meld-area face of card <paramref name="id"/> (0 to 51).</summary>
    public static string MeldFace(int id) => $"Cards/meldface_{id}";

    /// <summary>Registers every card picture with <paramref name="store"/>.</summary>
    public static void Register(ResourceStore store)
    {
        for (int id = 0; id < 52; id++)
        {
            int point = id % 13, suit = id / 13;
            store.RegisterSprite(Face(id), Width, Height, p => PaintFace(p, point, suit));
            store.RegisterSprite(MeldFace(id), Width, Height, p => PaintMeldFace(p, point, suit));
        }
        store.RegisterSprite(SmallJoker, Width, Height, p => PaintJoker(p, big: false));
        store.RegisterSprite(BigJoker, Width, Height, p => PaintJoker(p, big: true));
        store.RegisterSprite(Back, Width, Height, PaintBack);
        store.RegisterSprite(Mask, Width, Height, p => p.FillRoundedRect(0, 0, Width, Height, 14, Color.White));
        store.RegisterSprite(CornerMark, 48, 48, PaintCornerMark);
        store.RegisterSprite(FightLock, 48, 56, PaintFightLock);
        store.RegisterSprite(SapawHint, 64, 64, PaintSapawHint);
    }

    private static Color SuitColor(int suit) => suit is 1 or 3 ? red : black;

    private static void PaintPaper(IPainter p)
    {
        p.FillRoundedRect(0, 0, Width, Height, 14, Paint.Vertical(0, Height, paper, paperShade));
        p.StrokeRoundedRect(1.5f, 1.5f, Width - 3, Height - 3, 13, 3, edge);
    }

    private static void PaintFace(IPainter p, int point, int suit)
    {
        PaintPaper(p);
        var ink = SuitColor(suit);
        string rank = rankText[point];
        // Top-left and bottom-right indexes.
        p.Text(rank, 24, 8, 40, ink, TextAlign.Center);
        DrawPip(p, suit, 24, 66, 11, ink);
        p.Text(rank, Width - 24, Height - 58, 40, ink, TextAlign.Center);
        DrawPip(p, suit, Width - 24, Height - 70, 11, ink);
        if (point >= 10)
        {
            // Court cards: a framed panel with the letter and a pip.
            var frame = Paint.Vertical(48, Height - 48, ink.WithAlpha(0.10f), ink.WithAlpha(0.22f));
            p.FillRoundedRect(46, 46, Width - 92, Height - 92, 10, frame);
            p.StrokeRoundedRect(46, 46, Width - 92, Height - 92, 10, 3, ink);
            p.Text(rank, Width / 2f, 62, 64, ink, TextAlign.Center);
            DrawPip(p, suit, Width / 2f, 150, 20, ink);
        }
        else DrawPip(p, suit, Width / 2f, Height / 2f + 4, point == 0 ? 36 : 28, ink);
    }

    private static void PaintMeldFace(IPainter p, int point, int suit)
    {
        PaintPaper(p);
        var ink = SuitColor(suit);
        // Meld cards overlap: the index sits large in the strip that stays visible on the left.
        p.Text(rankText[point], 50, 10, 56, ink, TextAlign.Center);
        DrawPip(p, suit, 50, 104, 22, ink);
        DrawPip(p, suit, 50, 170, 14, ink.WithAlpha(0.5f));
    }

    private static void PaintJoker(IPainter p, bool big)
    {
        PaintPaper(p);
        var ink = big ? red : black;
        var star = big ? gold : new Color(0.55f, 0.56f, 0.6f);
        const string word = "JOKER";
        for (int i = 0; i < word.Length; i++)
        {
            p.Text(word[i].ToString(), 22, 10 + 30 * i, 28, ink, TextAlign.Center);
            p.Text(word[i].ToString(), Width - 22, Height - 40 - 30 * (word.Length - 1 - i), 28, ink, TextAlign.Center);
        }
        var points = Shapes.Star(Width / 2f, Height / 2f, 50, 21, 5);
        p.FillPolygon(points, star);
        p.StrokePolyline(points, 3, ink, closed: true);
        p.FillCircle(Width / 2f, Height / 2f, 9, ink);
    }

    private static void PaintBack(IPainter p)
    {
        var deep = new Color(0.09f, 0.22f, 0.52f);
        var light = new Color(0.20f, 0.42f, 0.80f);
        p.FillRoundedRect(0, 0, Width, Height, 14, Color.White);
        p.FillRoundedRect(8, 8, Width - 16, Height - 16, 9, Paint.Vertical(8, Height - 8, light, deep));
        // A lattice of small diamonds.
        Span<Vector2> diamond = stackalloc Vector2[4];
        for (float y = 22; y < Height - 14; y += 22)
            for (float x = 20 + (y / 22 % 2) * 11; x < Width - 14; x += 22)
            {
                diamond[0] = new Vector2(x, y - 7);
                diamond[1] = new Vector2(x + 6, y);
                diamond[2] = new Vector2(x, y + 7);
                diamond[3] = new Vector2(x - 6, y);
                p.FillPolygon(diamond, Color.White.WithAlpha(0.18f));
            }
        p.StrokeRoundedRect(14, 14, Width - 28, Height - 28, 6, 2, Color.White.WithAlpha(0.8f));
        p.FillCircle(Width / 2f, Height / 2f, 26, Color.White.WithAlpha(0.9f));
        p.FillPolygon(Shapes.Star(Width / 2f, Height / 2f, 20, 8, 5), deep);
    }

    private static void PaintCornerMark(IPainter p)
    {
        p.FillCircle(24, 24, 22, Paint.Vertical(2, 46, new Color(1f, 0.88f, 0.4f), gold));
        p.StrokeCircle(24, 24, 21, 2, new Color(0.6f, 0.4f, 0.05f));
        p.FillPolygon(Shapes.Star(24, 25, 15, 6, 5), Color.White);
    }

    private static void PaintFightLock(IPainter p)
    {
        var metal = new Color(0.85f, 0.2f, 0.18f);
        p.StrokeRoundedRect(12, 4, 24, 30, 12, 6, new Color(0.7f, 0.7f, 0.74f));
        p.FillRoundedRect(4, 22, 40, 32, 6, Paint.Vertical(22, 54, metal, new Color(0.55f, 0.08f, 0.08f)));
        p.FillCircle(24, 36, 5, Color.White);
        p.FillRect(22, 38, 4, 9, Color.White);
    }

    private static void PaintSapawHint(IPainter p)
    {
        var green = new Color(0.25f, 0.85f, 0.35f);
        Span<Vector2> arrow = stackalloc Vector2[7];
        arrow[0] = new Vector2(22, 4);
        arrow[1] = new Vector2(42, 4);
        arrow[2] = new Vector2(42, 30);
        arrow[3] = new Vector2(58, 30);
        arrow[4] = new Vector2(32, 60);
        arrow[5] = new Vector2(6, 30);
        arrow[6] = new Vector2(22, 30);
        p.FillPolygon(arrow, green);
        p.StrokePolyline(arrow, 3, Color.White, closed: true);
    }

    /// <summary>A suit symbol of size <paramref name="s"/> (about half its height) centred on (<paramref name="cx"/>, <paramref name="cy"/>).</summary>
    private static void DrawPip(IPainter p, int suit, float cx, float cy, float s, Color ink)
    {
        Span<Vector2> tri = stackalloc Vector2[3];
        switch (suit)
        {
            case 1: // heart
                p.FillCircle(cx - 0.5f * s, cy - 0.3f * s, 0.56f * s, ink);
                p.FillCircle(cx + 0.5f * s, cy - 0.3f * s, 0.56f * s, ink);
                tri[0] = new Vector2(cx - 1.04f * s, cy - 0.12f * s);
                tri[1] = new Vector2(cx + 1.04f * s, cy - 0.12f * s);
                tri[2] = new Vector2(cx, cy + 1.1f * s);
                p.FillPolygon(tri, ink);
                break;
            case 3: // diamond
                Span<Vector2> d = stackalloc Vector2[4];
                d[0] = new Vector2(cx, cy - 1.2f * s);
                d[1] = new Vector2(cx + 0.85f * s, cy);
                d[2] = new Vector2(cx, cy + 1.2f * s);
                d[3] = new Vector2(cx - 0.85f * s, cy);
                p.FillPolygon(d, ink);
                break;
            case 0: // spade
                p.FillCircle(cx - 0.5f * s, cy + 0.2f * s, 0.56f * s, ink);
                p.FillCircle(cx + 0.5f * s, cy + 0.2f * s, 0.56f * s, ink);
                tri[0] = new Vector2(cx - 1.04f * s, cy + 0.02f * s);
                tri[1] = new Vector2(cx + 1.04f * s, cy + 0.02f * s);
                tri[2] = new Vector2(cx, cy - 1.15f * s);
                p.FillPolygon(tri, ink);
                Stem(p, cx, cy, s, ink);
                break;
            default: // club
                p.FillCircle(cx, cy - 0.55f * s, 0.5f * s, ink);
                p.FillCircle(cx - 0.58f * s, cy + 0.18f * s, 0.5f * s, ink);
                p.FillCircle(cx + 0.58f * s, cy + 0.18f * s, 0.5f * s, ink);
                p.FillCircle(cx, cy, 0.3f * s, ink);
                Stem(p, cx, cy, s, ink);
                break;
        }
    }

    private static void Stem(IPainter p, float cx, float cy, float s, Color ink)
    {
        Span<Vector2> stem = stackalloc Vector2[3];
        stem[0] = new Vector2(cx, cy + 0.1f * s);
        stem[1] = new Vector2(cx - 0.42f * s, cy + 1.15f * s);
        stem[2] = new Vector2(cx + 0.42f * s, cy + 1.15f * s);
        p.FillPolygon(stem, ink);
    }
}
