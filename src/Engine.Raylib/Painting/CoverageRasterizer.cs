using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// Turns closed contours into anti-aliased coverage (0 to 1 per pixel) by the non-zero winding rule, so that
/// overlapping pieces of one shape given in the same winding merge into their union, and a contour of the opposite
/// winding cuts a hole. Each pixel row is sampled on <see cref="SubSamples"/> lines; along a line, coverage of the
/// pixels at a span's ends is exact.
/// </summary>
internal sealed class CoverageRasterizer
{
    /// <summary>Sample lines per pixel row.</summary>
    public const int SubSamples = 16;

    private readonly List<Edge> edges = new();
    private readonly List<Edge> active = new();
    private readonly List<(float X, int Winding)> crossings = new();
    private float[] direct = Array.Empty<float>();
    private float[] delta = Array.Empty<float>();

    private readonly record struct Edge(float X0, float Y0, float X1, float Y1, int Winding);

    /// <summary>Forgets the contours added so far.</summary>
    public void Clear() => edges.Clear();

    /// <summary>Adds a closed contour (the last point joins the first).</summary>
    public void AddContour(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3) return;
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            if (a.Y == b.Y || !float.IsFinite(a.X) || !float.IsFinite(a.Y) || !float.IsFinite(b.X) || !float.IsFinite(b.Y)) continue;
            edges.Add(a.Y < b.Y ? new Edge(a.X, a.Y, b.X, b.Y, 1) : new Edge(b.X, b.Y, a.X, a.Y, -1));
        }
    }

    /// <summary>
    /// Calls <paramref name="pixel"/> with (x, y, coverage) for every pixel of a <paramref name="width"/> ×
    /// <paramref name="height"/> area that the contours cover at all, row by row.
    /// </summary>
    public void Rasterize(int width, int height, Action<int, int, float> pixel)
    {
        if (edges.Count == 0 || width <= 0 || height <= 0) return;
        float minY = float.MaxValue, maxY = float.MinValue, minX = float.MaxValue, maxX = float.MinValue;
        foreach (var e in edges)
        {
            minY = MathF.Min(minY, e.Y0);
            maxY = MathF.Max(maxY, e.Y1);
            minX = MathF.Min(minX, MathF.Min(e.X0, e.X1));
            maxX = MathF.Max(maxX, MathF.Max(e.X0, e.X1));
        }
        int rowFrom = Math.Max(0, (int)MathF.Floor(minY));
        int rowTo = Math.Min(height - 1, (int)MathF.Ceiling(maxY));
        int colFrom = Math.Max(0, (int)MathF.Floor(minX));
        int colTo = Math.Min(width - 1, (int)MathF.Ceiling(maxX));
        if (rowFrom > rowTo || colFrom > colTo) return;
        if (direct.Length < width + 2)
        {
            direct = new float[width + 2];
            delta = new float[width + 2];
        }
        const float w = 1f / SubSamples;
        edges.Sort(static (a, b) => a.Y0.CompareTo(b.Y0));
        active.Clear();
        int next = 0;
        for (int row = rowFrom; row <= rowTo; row++)
        {
            active.RemoveAll(e => e.Y1 <= row);
            while (next < edges.Count && edges[next].Y0 < row + 1)
            {
                if (edges[next].Y1 > row) active.Add(edges[next]);
                next++;
            }
            if (active.Count < 2) continue;
            Array.Clear(direct, colFrom, colTo - colFrom + 2);
            Array.Clear(delta, colFrom, colTo - colFrom + 2);
            bool any = false;
            for (int s = 0; s < SubSamples; s++)
            {
                float y = row + (s + 0.5f) * w;
                crossings.Clear();
                foreach (var e in active)
                {
                    if (y < e.Y0 || y >= e.Y1) continue;
                    float t = (y - e.Y0) / (e.Y1 - e.Y0);
                    crossings.Add((e.X0 + (e.X1 - e.X0) * t, e.Winding));
                }
                if (crossings.Count < 2) continue;
                crossings.Sort(static (a, b) => a.X.CompareTo(b.X));
                int winding = 0;
                for (int i = 0; i < crossings.Count - 1; i++)
                {
                    winding += crossings[i].Winding;
                    if (winding == 0) continue;
                    float xa = Math.Clamp(crossings[i].X, 0f, width);
                    float xb = Math.Clamp(crossings[i + 1].X, 0f, width);
                    if (xb <= xa) continue;
                    AddSpan(xa, xb, w);
                    any = true;
                }
            }
            if (!any) continue;
            float run = 0f;
            for (int x = colFrom; x <= colTo; x++)
            {
                run += delta[x];
                float c = run + direct[x];
                if (c > 1e-4f) pixel(x, row, c > 1f ? 1f : c);
            }
        }
    }

    private void AddSpan(float xa, float xb, float weight)
    {
        int ia = (int)xa, ib = (int)xb;
        if (ia == ib)
        {
            direct[ia] += (xb - xa) * weight;
            return;
        }
        direct[ia] += (ia + 1 - xa) * weight;
        if (ib < direct.Length) direct[ib] += (xb - ib) * weight;
        delta[ia + 1] += weight;
        delta[ib] -= weight;
    }
}
