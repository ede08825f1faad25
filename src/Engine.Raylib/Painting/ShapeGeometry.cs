using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// Outlines of painted shapes as point lists (pixels, y down), with enough points for smooth curves at their size,
/// added to a list the caller reuses (painting makes no garbage of them).
/// </summary>
internal static class ShapeGeometry
{
    /// <summary>Points on a curve of <paramref name="radius"/> pixels so that no chord strays more than a twentieth of a pixel.</summary>
    public static int SegmentsFor(float radius, float sweepDegrees)
    {
        if (radius <= 0.5f) return 2;
        // Chord error r (1 - cos(θ/2)) ≤ 0.05 px.
        float step = 2f * MathF.Acos(MathF.Max(-1f, 1f - 0.05f / radius));
        int n = (int)MathF.Ceiling(MathF.Abs(sweepDegrees) * MathF.PI / 180f / MathF.Max(step, 1e-3f));
        return Math.Clamp(n, 2, 1024);
    }

    /// <summary>Adds the outline of a rounded rectangle to <paramref name="pts"/>, clockwise on the picture.</summary>
    public static void RoundedRect(List<Vector2> pts, float x, float y, float width, float height, float radius)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(width, height) / 2f);
        if (radius <= 0.01f)
        {
            pts.Add(new Vector2(x, y));
            pts.Add(new Vector2(x + width, y));
            pts.Add(new Vector2(x + width, y + height));
            pts.Add(new Vector2(x, y + height));
            return;
        }
        int seg = SegmentsFor(radius, 90f);
        AddArc(pts, x + width - radius, y + radius, radius, radius, -90f, 90f, seg);
        AddArc(pts, x + width - radius, y + height - radius, radius, radius, 0f, 90f, seg);
        AddArc(pts, x + radius, y + height - radius, radius, radius, 90f, 90f, seg);
        AddArc(pts, x + radius, y + radius, radius, radius, 180f, 90f, seg);
    }

    /// <summary>Adds the outline of an ellipse to <paramref name="pts"/>, clockwise on the picture.</summary>
    public static void Ellipse(List<Vector2> pts, float cx, float cy, float rx, float ry)
    {
        rx = MathF.Abs(rx);
        ry = MathF.Abs(ry);
        int seg = Math.Max(8, SegmentsFor(MathF.Max(rx, ry), 360f));
        AddArc(pts, cx, cy, rx, ry, 0f, 360f * (seg - 1) / seg, seg - 1, meetsSides: false);
    }

    /// <summary>Adds a segment with round ends, <paramref name="thickness"/> wide, to <paramref name="pts"/>, clockwise on the picture.</summary>
    public static void Capsule(List<Vector2> pts, Vector2 a, Vector2 b, float thickness)
    {
        float r = MathF.Max(thickness, 0f) / 2f;
        var d = b - a;
        float len = d.Length();
        float angle = len < 1e-6f ? 0f : MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        int seg = Math.Max(2, SegmentsFor(r, 180f));
        AddArc(pts, b.X, b.Y, r, r, angle - 90f, 180f, seg);
        AddArc(pts, a.X, a.Y, r, r, angle + 90f, 180f, seg);
    }

    /// <summary>Twice the signed area: positive for a clockwise outline on a y-down picture.</summary>
    public static float SignedArea2(ReadOnlySpan<Vector2> pts)
    {
        float a = 0f;
        for (int i = 0; i < pts.Length; i++)
        {
            var p = pts[i];
            var q = pts[(i + 1) % pts.Length];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a;
    }

    /// <summary>Puts the points in counter-clockwise order, for holes (reversed where they are when they run the other way).</summary>
    public static void MakeCounterClockwise(Span<Vector2> pts)
    {
        if (SignedArea2(pts) > 0) pts.Reverse();
    }

    /// <summary>
    /// Adds the points of an arc. Chords cut inside the curve; widening the radius a little keeps the area the curve
    /// encloses. An arc that meets straight sides (a corner, a round end) keeps its two end points on the radius, so
    /// that the sides stay where they are.
    /// </summary>
    private static void AddArc(List<Vector2> pts, float cx, float cy, float rx, float ry, float startDegrees, float sweepDegrees, int segments, bool meetsSides = true)
    {
        float step = MathF.Abs(sweepDegrees / segments) * MathF.PI / 180f;
        float k = step > 1e-4f ? MathF.Sqrt(step / MathF.Sin(step)) : 1f;
        for (int i = 0; i <= segments; i++)
        {
            float a = (startDegrees + sweepDegrees * i / segments) * MathF.PI / 180f;
            float w = meetsSides && (i == 0 || i == segments) ? 1f : k;
            pts.Add(new Vector2(cx + rx * w * MathF.Cos(a), cy + ry * w * MathF.Sin(a)));
        }
    }
}
