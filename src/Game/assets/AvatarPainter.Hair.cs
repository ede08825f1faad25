/*
 * Draws the hair and the worn extras of an avatar in layers around the head. BackHair runs before
 * the body and head, so they cover its inner part; FrontHair runs after the features, so a fringe
 * can fall over the brows; Extras comes last before the ring. Outlines are gathered in the one
 * shared scratch list, which Points empties, so each must be filled or stroked before the next
 * begins. Only shapes sent through Fill or Polygon are cut to the disc; ellipses, circles and
 * lines must fit by their own numbers.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Engine;

public sealed partial class AvatarPainter
{
    /// <summary>
    /// The gradient is tied to picture heights 40 to 220, not to each shape, so separate pieces of
    /// hair match in shade where they meet.
    /// </summary>
    private static Paint HairPaint(AvatarFace face) => Paint.Vertical(40f, 220f, face.HairColor.Lighter(0.1f), face.HairColor.Darker(0.2f));

    // Hair that lies behind the head and shoulders.
    private void BackHair(IPainter p, AvatarFace face)
    {
        var paint = HairPaint(face);
        var back = Points();
        // Styles without a case here, such as Crop or Pixie, have nothing behind the head.
        switch (face.Hair)
        {
            case AvatarHair.Long:
            case AvatarHair.SideSwept:
                // The first arc runs left to right over the crown and the second returns right to
                // left underneath, so the outline closes without crossing itself. The lowest point
                // is 112 + 72 + 26 = 210, behind the shoulders.
                Arc(back, Hx, Hy, Rx + 14f, Ry + 10f, 180f, 360f, 20);
                Arc(back, Hx, Hy + 72f, Rx + 18f, 26f, 0f, 180f, 12);
                Fill(p, back, paint);
                break;
            case AvatarHair.Bob:
                // Same outline, but it ends at 112 + 38 + 8 = 158, just above the chin at 166.
                Arc(back, Hx, Hy - 2f, Rx + 14f, Ry + 8f, 180f, 360f, 20);
                Arc(back, Hx, Hy + 38f, Rx + 14f, 8f, 0f, 180f, 8);
                Fill(p, back, paint);
                break;
            case AvatarHair.Ponytail:
                // One side only; FrontHair puts the tie at the top of this tail.
                p.FillEllipse(Hx + Rx + 14f, Hy + 24f, 15f, 44f, paint);
                break;
            case AvatarHair.Bun:
                p.FillCircle(Hx, Hy - Ry - 8f, 22f, paint);
                break;
            case AvatarHair.Pigtails:
                p.FillEllipse(Hx - Rx - 16f, Hy + 22f, 15f, 32f, paint);
                p.FillEllipse(Hx + Rx + 16f, Hy + 22f, 15f, 32f, paint);
                break;
            case AvatarHair.LongCurly:
                // Twelve overlapping circles, from just below the head's centre on the left, over
                // the top, to the same height on the right.
                for (float a = 160f; a <= 380f; a += 20f)
                {
                    float r = a * MathF.PI / 180f;
                    p.FillCircle(Hx + MathF.Cos(r) * (Rx + 12f), Hy + MathF.Sin(r) * (Ry + 6f), 18f, paint);
                }
                // Six pairs carry the curls down to y = 192. The last circles reach about 88 + 18
                // = 106 from the disc's centre, within the 111 allowed; another step would reach
                // 118, and circles are not clipped.
                for (float y = Hy; y <= Hy + 80f; y += 16f)
                {
                    p.FillCircle(Hx - Rx - 14f, y, 18f, paint);
                    p.FillCircle(Hx + Rx + 14f, y, 18f, paint);
                }
                break;
        }
    }

    // Hair over the forehead and round the face.
    private void FrontHair(IPainter p, AvatarFace face)
    {
        var hair = face.HairColor;
        switch (face.Hair)
        {
            case AvatarHair.Crop:
                Cap(p, face, 26f, 0f, 2.5f);
                Sideburns(p, face);
                break;
            case AvatarHair.Spiky:
                // Spikes go first so that the cap hides their bases.
                Spikes(p, face);
                Cap(p, face, 30f, 0f, 4f);
                Sideburns(p, face);
                break;
            case AvatarHair.SidePart:
                Cap(p, face, 24f, 14f, 1f);
                p.Line(new Vector2(Hx - 16f, Hy - Ry - 2f), new Vector2(Hx - 20f, Hy - 30f), 2.5f, hair.Darker(0.4f));
                Sideburns(p, face);
                break;
            case AvatarHair.Buzz:
                // No wave and an alpha below one: an even, cropped layer with the skin showing
                // through.
                Cap(p, face, 34f, 0f, 0f, 0.82f);
                break;
            case AvatarHair.Curly:
                Curls(p, face);
                Cap(p, face, 28f, 0f, 3f);
                break;
            case AvatarHair.Quiff:
                Cap(p, face, 30f, 6f, 1f);
                p.FillEllipse(Hx + 6f, Hy - Ry + 12f, 36f, 15f, HairPaint(face));
                p.StrokePolyline(new Vector2[] { new(Hx - 20f, Hy - Ry + 14f), new(Hx + 4f, Hy - Ry + 1f), new(Hx + 32f, Hy - Ry + 8f) }, 3f, hair.Lighter(0.25f), closed: false);
                Sideburns(p, face);
                break;
            case AvatarHair.Bald:
                p.FillEllipse(Hx - Rx + 2f, Hy - 4f, 8f, 16f, hair);
                p.FillEllipse(Hx + Rx - 2f, Hy - 4f, 8f, 16f, hair);
                p.FillEllipse(Hx - 14f, Hy - 38f, 13f, 7f, Color.White.WithAlpha(0.25f));
                break;
            case AvatarHair.Long:
                // Locks go before the cap, which then covers their upper ends.
                SideLocks(p, face, 62f);
                Cap(p, face, 14f, 0f, 1.5f);
                break;
            case AvatarHair.Bob:
                SideLocks(p, face, 36f);
                Cap(p, face, 12f, 0f, 0.5f);
                break;
            case AvatarHair.Ponytail:
                // The negative slope lifts the fringe on the right, towards the tail.
                Cap(p, face, 26f, -10f, 1f);
                p.FillCircle(Hx + Rx + 6f, Hy - 18f, 6f, face.Accent);
                break;
            case AvatarHair.Bun:
                Cap(p, face, 30f, 0f, 1f);
                p.FillEllipse(Hx, Hy - Ry + 2f, 15f, 5f, face.Accent);
                break;
            case AvatarHair.Pigtails:
                Cap(p, face, 20f, 0f, 1f);
                p.Line(new Vector2(Hx, Hy - Ry - 4f), new Vector2(Hx + 1f, Hy - 22f), 2.5f, hair.Darker(0.4f));
                p.FillCircle(Hx - Rx - 8f, Hy - 4f, 6.5f, face.Accent);
                p.FillCircle(Hx + Rx + 8f, Hy - 4f, 6.5f, face.Accent);
                break;
            case AvatarHair.LongCurly:
                Cap(p, face, 20f, 0f, 4f);
                for (float x = -30f; x <= 30f; x += 15f) p.FillCircle(Hx + x, Hy - 24f + MathF.Abs(x) * 0.2f, 9f, HairPaint(face));
                break;
            case AvatarHair.SideSwept:
                SideLocks(p, face, 62f);
                // The steep slope drops the fringe to about y = 113 above the right eye, covering
                // that brow, while the left stays clear.
                Cap(p, face, 10f, 30f, 1f);
                break;
            case AvatarHair.Pixie:
                Cap(p, face, 18f, 22f, 2f);
                break;
        }
        // Bald has no cap to shine on and has drawn its own gleam.
        if (face.Hair != AvatarHair.Bald)
        {
            // A soft shine across the crown.
            var shine = Points();
            Arc(shine, Hx, Hy, Rx - 6f, Ry - 2f, 218f, 262f, 8);
            p.StrokePolyline(CollectionsMarshal.AsSpan(shine), 5f, Color.White.WithAlpha(0.16f), closed: false);
        }
    }

    /// <summary>
    /// The hair over the crown down to the temples, its fringe <paramref name="depth"/> above the head's centre in
    /// the middle, tipped by <paramref name="slope"/> (positive: lower on the right) and rippled by
    /// <paramref name="wave"/>.
    /// </summary>
    private void Cap(IPainter p, AvatarFace face, float depth, float slope, float wave, float alpha = 1f)
    {
        var cap = Points();
        // Starts and ends 8 degrees below the horizontal, at about y = 120, where the fringe's
        // ends also lie.
        Arc(cap, Hx, Hy, Rx + 5f, Ry + 5f, 172f, 368f, 24);
        const int steps = 18;
        float half = Rx + 4f;
        for (int i = 0; i <= steps; i++)
        {
            // Runs from 1 on the right to -1 on the left, carrying on from where the arc ended.
            float u = 1f - 2f * i / steps;
            // 1 in the middle and 0 at both temples, so depth, slope and wave all fade out there
            // and the fringe meets the arc.
            float inner = 1f - MathF.Pow(MathF.Abs(u), 2.5f);
            // For Crop, depth 26 gives 112 + 8 - 34 = 86 in the middle, which is 26 above the
            // head's centre, and 120 at the ends.
            float y = Hy + 8f - (depth + 8f) * inner + slope * u * inner + wave * MathF.Sin(u * MathF.PI * 5f) * inner;
            cap.Add(new Vector2(Hx + half * u, y));
        }
        var paint = alpha < 1f ? Paint.Solid(face.HairColor.WithAlpha(alpha)) : HairPaint(face);
        Fill(p, cap, paint);
    }

    private void Sideburns(IPainter p, AvatarFace face)
    {
        p.FillRoundedRect(Hx - Rx + 1f, Hy - 4f, 6f, 16f, 3f, face.HairColor);
        p.FillRoundedRect(Hx + Rx - 7f, Hy - 4f, 6f, 16f, 3f, face.HairColor);
    }

    private void Spikes(IPainter p, AvatarFace face)
    {
        var paint = HairPaint(face);
        // Nine spikes. Each base spans 20 degrees against a spacing of 18.75, so neighbours
        // overlap without gaps.
        for (float a = 195f; a <= 345f; a += 18.75f)
        {
            float r = a * MathF.PI / 180f, w = 10f * MathF.PI / 180f;
            Polygon(p, paint,
                new(Hx + MathF.Cos(r - w) * (Rx + 3f), Hy + MathF.Sin(r - w) * (Ry + 3f)),
                new(Hx + MathF.Cos(r) * (Rx + 16f), Hy + MathF.Sin(r) * (Ry + 18f)),
                new(Hx + MathF.Cos(r + w) * (Rx + 3f), Hy + MathF.Sin(r + w) * (Ry + 3f)));
        }
    }

    private void Curls(IPainter p, AvatarFace face)
    {
        var paint = HairPaint(face);
        for (float a = 175f; a <= 365f; a += 15f)
        {
            float r = a * MathF.PI / 180f;
            p.FillCircle(Hx + MathF.Cos(r) * (Rx + 4f), Hy + MathF.Sin(r) * (Ry + 4f), 11f, paint);
        }
    }

    // Locks falling in front of the ears down to length below the head's centre.
    private void SideLocks(IPainter p, AvatarFace face, float length)
    {
        var paint = HairPaint(face);
        // The sign mirrors one set of points to both sides.
        foreach (float s in new[] { -1f, 1f })
            Polygon(p, paint,
                new(Hx + s * (Rx + 8f), Hy - 22f),
                new(Hx + s * (Rx - 12f), Hy - 26f),
                new(Hx + s * (Rx - 9f), Hy + 8f),
                new(Hx + s * (Rx - 3f), Hy + length),
                new(Hx + s * (Rx + 12f), Hy + length - 4f));
    }

    /// <summary>
    /// Flags are tested independently, so extras combine, and later ones lie on top: glasses are
    /// drawn over a cap's peak.
    /// </summary>
    private void Extras(IPainter p, AvatarFace face)
    {
        var accent = face.Accent;
        if (face.Extras.HasFlag(AvatarExtra.Headband))
        {
            var band = Points();
            Arc(band, Hx, Hy, Rx + 2f, Ry + 2f, 196f, 344f, 16);
            p.StrokePolyline(CollectionsMarshal.AsSpan(band), 8f, accent, closed: false);
        }
        if (face.Extras.HasFlag(AvatarExtra.Cap))
        {
            var crown = Points();
            // Slightly larger than the hair's cap, so it covers the hair's top; filling closes the
            // half ellipse with a straight lower edge.
            Arc(crown, Hx, Hy - 4f, Rx + 8f, Ry + 2f, 180f, 360f, 20);
            Fill(p, crown, Paint.Vertical(50f, Hy - 4f, accent.Lighter(0.15f), accent.Darker(0.15f)));
            p.FillEllipse(Hx + 22f, Hy - 6f, 46f, 9f, accent.Darker(0.3f));
            p.Line(new Vector2(Hx, Hy - Ry - 4f), new Vector2(Hx, Hy - 8f), 2f, accent.Darker(0.3f));
            p.FillCircle(Hx, Hy - Ry - 5f, 4f, accent.Darker(0.3f));
        }
        if (face.Extras.HasFlag(AvatarExtra.Glasses))
        {
            foreach (float s in new[] { -1f, 1f })
            {
                float x = Hx + s * EyeDx;
                p.FillRoundedRect(x - 13f, EyeY - 10f, 26f, 20f, 8f, Color.White.WithAlpha(0.15f));
                p.StrokeRoundedRect(x - 13f, EyeY - 10f, 26f, 20f, 8f, 3f, Ink);
                // The 31 is the lens's outer edge, EyeDx + 13, and the bridge's 5 is its inner
                // edge, EyeDx - 13. Change them together with EyeDx or the lens width.
                p.Line(new Vector2(Hx + s * 31f, EyeY - 4f), new Vector2(Hx + s * (Rx - 1f), EyeY - 6f), 3f, Ink);
            }
            p.Line(new Vector2(Hx - 5f, EyeY - 3f), new Vector2(Hx + 5f, EyeY - 3f), 3f, Ink);
        }
        if (face.Extras.HasFlag(AvatarExtra.Bow))
        {
            float x = Hx + 30f, y = Hy - Ry + 6f;
            Polygon(p, accent, new(x - 18f, y - 11f), new(x - 18f, y + 11f), new(x, y));
            Polygon(p, accent, new(x + 18f, y - 11f), new(x + 18f, y + 11f), new(x, y));
            p.FillCircle(x, y, 5.5f, accent.Darker(0.25f));
        }
        if (face.Extras.HasFlag(AvatarExtra.Flower))
        {
            float x = Hx - 36f, y = Hy - 38f;
            // Five petals 72 degrees apart, overlapping; the gold centre goes on last.
            for (int k = 0; k < 5; k++)
            {
                float a = k * MathF.Tau / 5f;
                p.FillCircle(x + MathF.Cos(a) * 7.5f, y + MathF.Sin(a) * 7.5f, 7f, accent);
            }
            p.FillCircle(x, y, 5f, Look.GoldLight);
        }
        if (face.Extras.HasFlag(AvatarExtra.Earrings))
            foreach (float s in new[] { -1f, 1f })
            {
                p.FillCircle(Hx + s * (Rx + 1f), Hy + 24f, 4.5f, Look.GoldLight);
                p.StrokeCircle(Hx + s * (Rx + 1f), Hy + 24f, 4.5f, 1.5f, Look.GoldOutline);
            }
    }
}
