using System.Numerics;
using System.Runtime.InteropServices;
using Engine;

/// <summary>
/// Paints an avatar from its <see cref="AvatarFace"/>: a coloured disc with the head and shoulders inside, framed by
/// a gold ring. The painter cannot clip, so every shape that could reach past the disc is a polygon pulled in onto
/// the disc's edge (<see cref="Clip"/>). Coordinates are for the 256-pixel picture; the head is centred a little
/// above the middle.
/// </summary>
public sealed partial class AvatarPainter
{
    private const float C = 128f;              // the disc's centre
    private const float Inside = 111f;         // the radius inside the gold ring
    private const float Hx = 128f, Hy = 112f;  // the head's centre
    private const float Rx = 46f, Ry = 54f;    // the head's radii
    private const float EyeY = Hy + 6f, EyeDx = 18f, MouthY = Hy + 34f;

    private static readonly Color Ink = new(0.16f, 0.1f, 0.08f);
    private static readonly Color Lips = new(0.78f, 0.31f, 0.35f);
    private static readonly Color MouthDark = new(0.35f, 0.1f, 0.1f);
    private static readonly Color Blush = new(1f, 0.45f, 0.5f, 0.3f);

    // Points of the shape being made, reused shape after shape.
    private readonly List<Vector2> scratch = new(64);

    private AvatarPainter()
    {
    }

    /// <summary>Paints <paramref name="face"/> into <paramref name="p"/> (a 256-pixel square).</summary>
    public static void PaintFace(IPainter p, AvatarFace face) => new AvatarPainter().Draw(p, face);

    private void Draw(IPainter p, AvatarFace face)
    {
        Background(p, face);
        BackHair(p, face);
        Body(p, face);
        Head(p, face);
        Features(p, face);
        FrontHair(p, face);
        Extras(p, face);
        Ring(p);
    }

    private void Background(IPainter p, AvatarFace face)
    {
        p.FillCircle(C, C, Inside + 4f, Paint.Vertical(C - Inside, C + Inside, face.Background.Lighter(0.25f), face.Background.Darker(0.12f)));
        // A soft light behind the head.
        p.FillEllipse(C, Hy - 6f, 80f, 74f, Color.White.WithAlpha(0.14f));
    }

    private void Body(IPainter p, AvatarFace face)
    {
        var clothes = Paint.Vertical(176f, 240f, face.Clothes.Lighter(0.12f), face.Clothes.Darker(0.2f));
        if (face.Collar == AvatarCollar.Hoodie) p.FillEllipse(Hx, 183f, 46f, 17f, face.Clothes.Darker(0.3f));
        var body = Points();
        Arc(body, Hx, 246f, 98f, 68f, 180f, 360f, 24);
        Fill(p, body, clothes);
        // The neck runs into the collar.
        p.FillEllipse(Hx, 181f, 20f, 9f, face.Skin.Darker(0.28f));
        p.FillRoundedRect(Hx - 17f, 140f, 34f, 42f, 14f, face.Skin.Darker(0.1f));
        switch (face.Collar)
        {
            case AvatarCollar.V:
                Polygon(p, face.Skin.Darker(0.1f), new(Hx - 19f, 177f), new(Hx + 19f, 177f), new(Hx, 206f));
                p.StrokePolyline(new Vector2[] { new(Hx - 22f, 176f), new(Hx, 208f), new(Hx + 22f, 176f) }, 5f, face.Clothes.Darker(0.3f), closed: false);
                break;
            case AvatarCollar.Round:
                // The neckband across the front only; the back of it hides behind the neck.
                var band = Points();
                Arc(band, Hx, 181f, 23f, 11f, 10f, 170f, 12);
                p.StrokePolyline(CollectionsMarshal.AsSpan(band), 5f, face.Clothes.Darker(0.3f), closed: false);
                break;
            case AvatarCollar.Shirt:
                if (!face.Girl) Polygon(p, face.Accent, new(Hx - 6f, 190f), new(Hx + 6f, 190f), new(Hx + 9f, 226f), new(Hx, 236f), new(Hx - 9f, 226f));
                var left = new Vector2[] { new(Hx - 22f, 172f), new(Hx - 2f, 190f), new(Hx - 16f, 202f), new(Hx - 30f, 184f) };
                var right = new Vector2[] { new(Hx + 22f, 172f), new(Hx + 2f, 190f), new(Hx + 16f, 202f), new(Hx + 30f, 184f) };
                p.FillPolygon(left, Color.White);
                p.FillPolygon(right, Color.White);
                p.StrokePolyline(left, 1.5f, face.Clothes.Darker(0.35f), closed: true);
                p.StrokePolyline(right, 1.5f, face.Clothes.Darker(0.35f), closed: true);
                break;
            case AvatarCollar.Hoodie:
                p.Line(new Vector2(Hx - 12f, 190f), new Vector2(Hx - 14f, 222f), 4f, Color.White.WithAlpha(0.85f));
                p.Line(new Vector2(Hx + 12f, 190f), new Vector2(Hx + 14f, 222f), 4f, Color.White.WithAlpha(0.85f));
                break;
        }
        // A fold of light on each shoulder.
        p.FillEllipse(Hx - 58f, 200f, 18f, 8f, Color.White.WithAlpha(0.12f));
        p.FillEllipse(Hx + 58f, 200f, 18f, 8f, Color.White.WithAlpha(0.12f));
    }

    private void Head(IPainter p, AvatarFace face)
    {
        var shade = face.Skin.Darker(0.15f);
        p.FillEllipse(Hx - Rx + 2f, Hy + 8f, 9f, 13f, face.Skin);
        p.FillEllipse(Hx + Rx - 2f, Hy + 8f, 9f, 13f, face.Skin);
        p.FillEllipse(Hx - Rx - 1f, Hy + 8f, 4.5f, 8f, shade);
        p.FillEllipse(Hx + Rx + 1f, Hy + 8f, 4.5f, 8f, shade);
        p.FillEllipse(Hx, Hy, Rx, Ry, face.Skin);
        // A faint light on the forehead.
        p.FillEllipse(Hx, Hy - 24f, 28f, 14f, Color.White.WithAlpha(0.1f));
    }

    private void Features(IPainter p, AvatarFace face)
    {
        if (face.Girl || face.Extras.HasFlag(AvatarExtra.Freckles))
        {
            p.FillEllipse(Hx - 28f, Hy + 22f, 9f, 5f, Blush);
            p.FillEllipse(Hx + 28f, Hy + 22f, 9f, 5f, Blush);
        }
        if (face.Extras.HasFlag(AvatarExtra.Freckles))
            foreach (var (x, y) in new (float, float)[] { (-30, 16), (-24, 20), (-33, 22), (-26, 25), (30, 16), (24, 20), (33, 22), (26, 25) })
                p.FillCircle(Hx + x, Hy + y, 1.6f, face.Skin.Darker(0.35f));
        foreach (float side in new[] { -1f, 1f }) Eye(p, face, Hx + side * EyeDx, side);
        var brow = face.HairColor.Darker(0.2f);
        float browWidth = face.Girl ? 3f : 4.5f;
        p.StrokePolyline(new Vector2[] { new(Hx - 28f, EyeY - 12f), new(Hx - 19f, EyeY - 16f), new(Hx - 9f, EyeY - 14f) }, browWidth, brow, closed: false);
        p.StrokePolyline(new Vector2[] { new(Hx + 9f, EyeY - 14f), new(Hx + 19f, EyeY - 16f), new(Hx + 28f, EyeY - 12f) }, browWidth, brow, closed: false);
        p.FillEllipse(Hx, Hy + 22f, 4.5f, 3.2f, face.Skin.Darker(0.2f));
        if (face.Extras.HasFlag(AvatarExtra.Beard)) Beard(p, face);
        Mouth(p, face);
        if (face.Extras.HasFlag(AvatarExtra.Moustache))
        {
            p.FillEllipse(Hx - 8f, Hy + 29f, 10f, 4.5f, face.HairColor);
            p.FillEllipse(Hx + 8f, Hy + 29f, 10f, 4.5f, face.HairColor);
        }
    }

    private void Eye(IPainter p, AvatarFace face, float x, float side)
    {
        if (face.Happy)
        {
            var arc = Points();
            Arc(arc, x, EyeY + 3f, 8f, 7f, 200f, 340f, 8);
            p.StrokePolyline(CollectionsMarshal.AsSpan(arc), 3.5f, Ink, closed: false);
            return;
        }
        p.FillEllipse(x, EyeY, 8f, 7f, Color.White);
        p.FillCircle(x, EyeY + 0.5f, 5.2f, face.Eyes);
        p.FillCircle(x, EyeY + 0.5f, 2.6f, Ink);
        p.FillCircle(x + 1.8f, EyeY - 1.8f, 1.7f, Color.White);
        p.StrokeEllipse(x, EyeY, 8f, 7f, 1.2f, Ink.WithAlpha(0.5f));
        if (face.Girl)
        {
            // Two lashes at the outer corner.
            p.Line(new Vector2(x + side * 6f, EyeY - 5f), new Vector2(x + side * 10f, EyeY - 9f), 2f, Ink);
            p.Line(new Vector2(x + side * 8f, EyeY - 2f), new Vector2(x + side * 12f, EyeY - 5f), 2f, Ink);
        }
    }

    private void Mouth(IPainter p, AvatarFace face)
    {
        if (face.Mouth == AvatarMouth.Open)
        {
            var open = Points();
            open.Add(new Vector2(Hx - 13f, MouthY - 1f));
            open.Add(new Vector2(Hx + 13f, MouthY - 1f));
            Arc(open, Hx, MouthY - 1f, 13f, 11f, 0f, 180f, 12);
            Fill(p, open, MouthDark);
            p.FillRoundedRect(Hx - 10f, MouthY - 1f, 20f, 4.5f, 2f, Color.White);
            p.FillEllipse(Hx, MouthY + 6.5f, 6f, 3f, new Color(0.9f, 0.45f, 0.5f));
            return;
        }
        var smile = Points();
        for (int i = 0; i <= 10; i++)
        {
            float t = i / 5f - 1f;
            smile.Add(new Vector2(Hx + 12f * t, MouthY + 5f * (1f - t * t)));
        }
        if (face.Girl)
        {
            for (int i = 10; i >= 0; i--)
            {
                float t = i / 5f - 1f;
                smile.Add(new Vector2(Hx + 12f * t, MouthY + 5f * (1f - t * t) - 3f * (1f - t * t)));
            }
            Fill(p, smile, Lips);
            return;
        }
        p.StrokePolyline(CollectionsMarshal.AsSpan(smile), 3.5f, Ink.Lighter(0.2f), closed: false);
    }

    private void Beard(IPainter p, AvatarFace face)
    {
        var beard = Points();
        Arc(beard, Hx, Hy, Rx + 2f, Ry + 4f, 0f, 180f, 16);
        // Up round the mouth: the beard leaves the lips and cheeks free.
        beard.Add(new Vector2(Hx - Rx + 6f, Hy + 4f));
        beard.Add(new Vector2(Hx - 20f, Hy + 26f));
        beard.Add(new Vector2(Hx + 20f, Hy + 26f));
        beard.Add(new Vector2(Hx + Rx - 6f, Hy + 4f));
        Fill(p, beard, face.HairColor);
        p.FillEllipse(Hx, MouthY + 2f, 16f, 8f, face.Skin.Darker(0.06f));
    }

    private void Ring(IPainter p)
    {
        p.StrokeCircle(C, C, 124f, 3f, Look.GoldOutline);
        p.StrokeCircle(C, C, 117.5f, 13f, Paint.Vertical(4f, 252f, Look.GoldLight, Look.GoldDeep));
        p.StrokeCircle(C, C, 120f, 2.5f, Color.White.WithAlpha(0.45f));
        p.StrokeCircle(C, C, Inside, 2.5f, Look.GoldOutline);
    }

    // The scratch list of points, emptied.
    private List<Vector2> Points()
    {
        scratch.Clear();
        return scratch;
    }

    // Adds points of the ellipse from angle a0 to a1 (degrees, y down: 90 is straight below the centre).
    private static void Arc(List<Vector2> into, float cx, float cy, float rx, float ry, float a0, float a1, int steps)
    {
        for (int i = 0; i <= steps; i++)
        {
            float a = (a0 + (a1 - a0) * i / steps) * MathF.PI / 180f;
            into.Add(new Vector2(cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry));
        }
    }

    /// <summary>
    /// Pulls every point outside the disc in onto its edge, so a shape that is star-shaped about the disc's centre
    /// (as these are) is cut to the disc.
    /// </summary>
    private static void Clip(List<Vector2> points)
    {
        var centre = new Vector2(C, C);
        for (int i = 0; i < points.Count; i++)
        {
            var d = points[i] - centre;
            float len = d.Length();
            if (len > Inside) points[i] = centre + d * (Inside / len);
        }
    }

    private static void Fill(IPainter p, List<Vector2> points, Paint paint)
    {
        Clip(points);
        p.FillPolygon(CollectionsMarshal.AsSpan(points), paint);
    }

    private void Polygon(IPainter p, Paint paint, params Vector2[] points)
    {
        var list = Points();
        list.AddRange(points);
        Fill(p, list, paint);
    }
}
