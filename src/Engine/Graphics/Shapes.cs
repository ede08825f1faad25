using System.Numerics;

namespace Engine;

/// <summary>Point lists for painted shapes that the painter draws as polygons or polylines (painter pixel coordinates, y down).</summary>
public static class Shapes
{
    /// <summary>
    /// Points along a circular arc from <paramref name="startDegrees"/> sweeping <paramref name="sweepDegrees"/>
    /// (0° points right, positive angles turn clockwise on the picture since y grows downwards).
    /// </summary>
    public static Vector2[] Arc(float cx, float cy, float radius, float startDegrees, float sweepDegrees, int segments = 0)
    {
        if (segments <= 0) segments = Math.Max(4, (int)MathF.Ceiling(MathF.Abs(sweepDegrees) / 6f));
        var pts = new Vector2[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float a = (startDegrees + sweepDegrees * i / segments) * MathF.PI / 180f;
            pts[i] = new Vector2(cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a));
        }
        return pts;
    }

    /// <summary>A pie slice: the centre followed by the points of the arc.</summary>
    public static Vector2[] Pie(float cx, float cy, float radius, float startDegrees, float sweepDegrees, int segments = 0)
    {
        var arc = Arc(cx, cy, radius, startDegrees, sweepDegrees, segments);
        var pts = new Vector2[arc.Length + 1];
        pts[0] = new Vector2(cx, cy);
        arc.CopyTo(pts, 1);
        return pts;
    }

    /// <summary>A regular polygon with <paramref name="sides"/> corners, the first at <paramref name="rotationDegrees"/> (−90° points up).</summary>
    public static Vector2[] RegularPolygon(float cx, float cy, float radius, int sides, float rotationDegrees = -90f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        var pts = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = (rotationDegrees + 360f * i / sides) * MathF.PI / 180f;
            pts[i] = new Vector2(cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a));
        }
        return pts;
    }

    /// <summary>A star with <paramref name="points"/> tips of radius <paramref name="outer"/> and notches at <paramref name="inner"/>, the first tip pointing up.</summary>
    public static Vector2[] Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(points, 2);
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (-90f + 180f * i / points) * MathF.PI / 180f;
            pts[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return pts;
    }
}
