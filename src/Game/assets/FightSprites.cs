/*
 * Register pairs each picture path with a pixel size and a callback that draws on the IPainter it
 * is given. One ribbon routine serves four pictures, differing only in the colour tuple passed in,
 * while the other pictures have drawing code of their own. The painters keep no state between
 * calls; they share only the read-only colours. Within each one the order of calls is the stacking
 * order, with shadows and outlines first and highlights last. Ribbons and scorch measure
 * themselves from the painter's size, but the other pictures use fixed coordinates that must agree
 * with the size registered for them.
 */
using System.Numerics;
using Engine;

/// <summary>
/// The painted pictures of a fight: the four ribbons of the seat badges (fight red, challenge gold, fold slate,
/// burned charcoal with embers), their emblems (crossed swords, a shield, a white flag, a bomb), the bomb's spark and
/// smoke, the burnt smear left after the blast, and the stamp of a seat's part at the show-down.
/// </summary>
public static class FightSprites
{
    /// <summary>The caller's ribbon.</summary>
    public const string FightRibbon = "Fight/ribbon_fight";

    /// <summary>A challenger's ribbon.</summary>
    public const string ChallengeRibbon = "Fight/ribbon_challenge";

    /// <summary>A folded seat's ribbon.</summary>
    public const string FoldRibbon = "Fight/ribbon_fold";

    /// <summary>A burned seat's ribbon.</summary>
    public const string BurnedRibbon = "Fight/ribbon_burned";

    /// <summary>Crossed swords: the caller's emblem.</summary>
    public const string Swords = "Fight/swords";

    /// <summary>A shield: a challenger's emblem.</summary>
    public const string Shield = "Fight/shield";

    /// <summary>A white flag: a folded seat's emblem.</summary>
    public const string Flag = "Fight/flag";

    /// <summary>The bomb of a burned seat.</summary>
    public const string Bomb = "Fight/bomb";

    /// <summary>A spark of the bomb's fuse and blast.</summary>
    public const string Spark = "Fight/spark";

    /// <summary>A puff of smoke.</summary>
    public const string Smoke = "Fight/smoke";

    /// <summary>The burnt smear left behind the lettering after the blast.</summary>
    public const string Scorch = "Fight/scorch";

    /// <summary>A rubber stamp's frame, white, tinted by its user.</summary>
    public const string Stamp = "Fight/stamp";

    /// <summary>The ribbons' colours: top, bottom and edge.</summary>
    public static readonly (Color Top, Color Bottom, Color Edge) FightColors = (Hex("#F0554A"), Hex("#A3201C"), Hex("#5C0E0B")),
        ChallengeColors = (Look.GoldLight, Look.GoldDeep, Look.GoldOutline),
        FoldColors = (Hex("#7F97A8"), Hex("#465B6B"), Hex("#243440")),
        BurnedColors = (Hex("#4A4440"), Hex("#1C1917"), Hex("#E0682A"));

    /// <summary>
    /// Turns a failed parse into an exception carrying the offending text. As it runs in static
    /// field initialisers, a bad colour string surfaces as a TypeInitializationException when the
    /// colour fields are first needed.
    /// </summary>
    private static Color Hex(string hex) => Color.FromHex(hex) ?? throw new ArgumentException(hex);

    /// <summary>Registers the pictures with <paramref name="store"/>.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterSprite(FightRibbon, 360, 112, p => PaintRibbon(p, FightColors));
        store.RegisterSprite(ChallengeRibbon, 360, 112, p => PaintRibbon(p, ChallengeColors));
        store.RegisterSprite(FoldRibbon, 360, 112, p => PaintRibbon(p, FoldColors));
        store.RegisterSprite(BurnedRibbon, 360, 112, p => PaintRibbon(p, BurnedColors));
        store.RegisterSprite(Swords, 112, 112, PaintSwords);
        store.RegisterSprite(Shield, 112, 112, PaintShield);
        store.RegisterSprite(Flag, 112, 112, PaintFlag);
        store.RegisterSprite(Bomb, 128, 128, PaintBomb);
        store.RegisterSprite(Spark, 48, 48, PaintSpark);
        // Six discs of radius 30 down to 5 overlap, so opacity builds up inwards: about 0.09 at
        // the rim, and 1 - 0.91^6, about 0.43, in the middle under ordinary alpha blending.
        store.RegisterSprite(Smoke, 64, 64, p =>
        {
            for (int i = 6; i >= 1; i--) p.FillCircle(32, 32, 5f * i, new Color(0.2f, 0.19f, 0.18f, 0.09f));
        });
        store.RegisterSprite(Scorch, 360, 112, PaintScorch);
        // The border of 26 must enclose the rounded corners of both frames: the outer corner ends
        // at 4 + 16 = 20 plus half its stroke, the inner at 13 + 10 = 23 plus half its own. Larger
        // radii or insets need a larger border.
        store.RegisterSprite(Stamp, 220, 84, p =>
        {
            p.StrokeRoundedRect(4, 4, 212, 76, 16, 6, Color.White);
            p.StrokeRoundedRect(13, 13, 194, 58, 10, 2.5f, Color.White.WithAlpha(0.8f));
        }, SpriteBorder.All(26));
    }

    /// <summary>A banner ribbon with folded tails, in the given colours.</summary>
    private static void PaintRibbon(IPainter p, (Color Top, Color Bottom, Color Edge) c)
    {
        float w = p.Width, h = p.Height, top = 14f, bottom = h - 14f, tail = 34f;
        // The fifth point is the swallowtail notch, halfway down the tail: at height 112 the tail
        // runs from y 30 to 108 and the notch sits at 69. The inner end at x 54 reaches under the
        // band, which starts at x 26, so no gap shows.
        Span<Vector2> left = stackalloc Vector2[] { new(0, top + 16), new(tail + 20, top + 16), new(tail + 20, bottom + 10), new(0, bottom + 10), new(16, (top + bottom) / 2f + 13) };
        Span<Vector2> right = stackalloc Vector2[left.Length];
        // Mirrors the left tail across the picture's width, so x 54 becomes 306 at width 360;
        // changing the left points changes both tails.
        for (int i = 0; i < left.Length; i++) right[i] = new Vector2(w - left[i].X, left[i].Y);
        var fold = c.Bottom.Darker(0.4f);
        p.FillPolygon(left, fold);
        p.FillPolygon(right, fold);
        p.FillRoundedRect(tail - 6, top + 5, w - 2 * tail + 12, bottom - top, 14, Color.Black.WithAlpha(0.35f));
        // At 360 × 112 this spans x 26 to 334 and y 11 to 98, and the face painted next spans 30
        // to 330 and 15 to 94, which leaves an even 4-pixel rim. The shadow beneath ends at y 103,
        // so it shows only below the band.
        p.FillRoundedRect(tail - 8, top - 3, w - 2 * tail + 16, bottom - top + 3, 15, c.Edge);
        p.FillRoundedRect(tail - 4, top + 1, w - 2 * tail + 8, bottom - top - 5, 12, Paint.Vertical(top, bottom, c.Top, c.Bottom));
        p.FillRoundedRect(tail + 6, top + 6, w - 2 * tail - 12, (bottom - top) * 0.3f, 8, Color.White.WithAlpha(0.18f));
        p.StrokeRoundedRect(tail + 2, top + 6, w - 2 * tail - 4, bottom - top - 15, 9, 2, Color.White.WithAlpha(0.35f));
    }

    private static void PaintSwords(IPainter p)
    {
        var steel = Paint.Vertical(8, 104, new Color(0.96f, 0.97f, 1f), new Color(0.62f, 0.66f, 0.72f));
        Span<Vector2> blade = stackalloc Vector2[5];
        foreach (bool flip in new[] { false, true })
        {
            // Reflects x about the centre line at 56 on the second pass, so (14, 8) becomes (98,
            // 8). The second sword therefore lies over the first where they cross.
            Vector2 M(float x, float y) => flip ? new Vector2(112 - x, y) : new Vector2(x, y);
            blade[0] = M(14, 8);
            blade[1] = M(24, 10);
            blade[2] = M(82, 72);
            blade[3] = M(72, 82);
            blade[4] = M(10, 24);
            p.FillPolygon(blade, steel);
            p.StrokePolyline(blade, 3, new Color(0.2f, 0.22f, 0.26f), closed: true);
            p.Line(M(62, 84), M(88, 58), 9, Look.GoldDeep);
            p.Line(M(62, 84), M(88, 58), 4, Look.GoldLight);
            p.Line(M(80, 80), M(98, 98), 10, new Color(0.35f, 0.2f, 0.1f));
            // Only x needs reflecting, as the mirror leaves y alone: the pommel moves from x 101
            // to 11.
            p.FillCircle(M(101, 101).X, 101, 7, Look.GoldDeep);
        }
    }

    private static void PaintShield(IPainter p)
    {
        Span<Vector2> shield = stackalloc Vector2[] { new(56, 6), new(100, 20), new(96, 62), new(56, 106), new(16, 62), new(12, 20) };
        Span<Vector2> inner = stackalloc Vector2[] { new(56, 18), new(88, 28), new(85, 60), new(56, 92), new(27, 60), new(24, 28) };
        // The full outline shape is filled first, and the smaller one above it leaves the rim, 12
        // pixels at the top point and 14 at the bottom.
        p.FillPolygon(shield, Look.GoldOutline);
        p.FillPolygon(inner, Paint.Vertical(18, 92, Look.GoldLight, Look.GoldDeep));
        p.Line(new Vector2(56, 22), new Vector2(56, 88), 6, Look.Danger);
        p.Line(new Vector2(30, 44), new Vector2(82, 44), 6, Look.Danger);
        p.FillEllipse(48, 30, 16, 6, Color.White.WithAlpha(0.35f));
    }

    private static void PaintFlag(IPainter p)
    {
        p.Line(new Vector2(24, 10), new Vector2(24, 106), 7, new Color(0.42f, 0.27f, 0.14f));
        p.FillCircle(24, 10, 6, Look.GoldDeep);
        Span<Vector2> cloth = stackalloc Vector2[] { new(28, 16), new(60, 10), new(98, 22), new(96, 60), new(62, 52), new(28, 62) };
        p.FillPolygon(cloth, Paint.Vertical(10, 62, Color.White, new Color(0.84f, 0.86f, 0.9f)));
        p.StrokePolyline(cloth, 3, new Color(0.45f, 0.5f, 0.58f), closed: true);
        p.Line(new Vector2(46, 22), new Vector2(82, 36), 2, new Color(0.7f, 0.73f, 0.8f));
    }

    private static void PaintBomb(IPainter p)
    {
        p.FillCircle(58, 74, 44, Color.Black.WithAlpha(0.3f));
        p.FillCircle(56, 70, 44, Paint.Vertical(26, 114, new Color(0.32f, 0.33f, 0.38f), new Color(0.06f, 0.06f, 0.08f)));
        p.FillEllipse(40, 52, 14, 9, Color.White.WithAlpha(0.3f));
        p.FillRoundedRect(70, 18, 24, 22, 4, new Color(0.4f, 0.4f, 0.45f));
        p.StrokeRoundedRect(70, 18, 24, 22, 4, 2, new Color(0.1f, 0.1f, 0.12f));
        // The fuse starts inside the cap, which spans y 18 to 40, and ends at x 112 beneath the
        // glow centred on 114, so neither end looks detached. It stays open, since closing it
        // would draw a line from the tip back to the cap.
        Span<Vector2> fuse = stackalloc Vector2[] { new(84, 20), new(92, 8), new(104, 6), new(112, 14) };
        p.StrokePolyline(fuse, 4, new Color(0.75f, 0.6f, 0.35f), closed: false);
        p.FillCircle(114, 14, 9, new Color(1f, 0.62f, 0.2f, 0.6f));
        p.FillCircle(114, 14, 5, new Color(1f, 0.95f, 0.6f));
    }

    private static void PaintSpark(IPainter p)
    {
        float c = 24;
        for (int i = 4; i >= 1; i--) p.FillCircle(c, c, 6f * i, new Color(1f, 0.6f, 0.15f, 0.14f));
        Span<Vector2> star = stackalloc Vector2[8];
        for (int k = 0; k < 8; k++)
        {
            // Alternating long and short radii every 45 degrees gives four points: k = 0 lands at
            // (46, 24), k = 1 near (28.2, 28.2).
            float a = k * MathF.PI / 4f, len = k % 2 == 0 ? 22f : 6f;
            star[k] = new Vector2(c + MathF.Cos(a) * len, c + MathF.Sin(a) * len);
        }
        p.FillPolygon(star, new Color(1f, 0.9f, 0.55f));
        p.FillCircle(c, c, 5, Color.White);
    }

    private static void PaintScorch(IPainter p)
    {
        float w = p.Width, h = p.Height;
        for (int i = 0; i < 9; i++)
        {
            // Runs from 0 to 1 over nine ellipses, shrinking the half-width from 180 to 72 at
            // width 360. Their faint layers add up to a dark middle, about 0.68 opaque, with a
            // soft edge.
            float t = i / 8f;
            p.FillEllipse(w / 2, h / 2, w * (0.5f - 0.3f * t), h * (0.48f - 0.25f * t), new Color(0.08f, 0.06f, 0.05f, 0.12f));
        }
        // Glowing cracks of the blast.
        var ember = new Color(1f, 0.45f, 0.12f, 0.8f);
        // Crack ends are fractions of the size, so they keep their place on the smear if it is
        // registered at another size; line thickness does not scale.
        p.Line(new Vector2(w * 0.18f, h * 0.3f), new Vector2(w * 0.32f, h * 0.55f), 3, ember);
        p.Line(new Vector2(w * 0.72f, h * 0.25f), new Vector2(w * 0.84f, h * 0.6f), 3, ember);
        p.Line(new Vector2(w * 0.45f, h * 0.82f), new Vector2(w * 0.6f, h * 0.7f), 2.5f, ember);
    }
}
