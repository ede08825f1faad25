using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Raylib;

/// <summary>
/// Turns closed contours into anti-aliased coverage (0 to 1 per pixel): each edge adds, to the cells it passes,
/// the exact signed area it leaves on their right within each pixel row, and a sum along the row turns that into
/// the winding coverage, taken as its size and at most 1. A contour of the opposite winding so cuts a hole, and
/// overlapping pieces of one shape given in the same winding merge into their union (where they overlap within one
/// pixel the coverage adds up, clamped). An edge costs a few cells per row it crosses, so a long thin line is as
/// cheap as its length.
/// </summary>
internal sealed class CoverageRasterizer
{
    // Per thread, so that painting many pictures on a thread reuses the same arrays.
    [ThreadStatic]
    private static float[]? cells;
    [ThreadStatic]
    private static int[]? firstColumn;
    [ThreadStatic]
    private static int[]? lastColumn;

    private readonly List<Edge> edges = new();

    private readonly record struct Edge(float X0, float Y0, float X1, float Y1, int Winding);

    /// <summary>What takes the coverage of the pixels (a struct, so that the call is made without a delegate).</summary>
    public interface ISink
    {
        /// <summary>Pixels <paramref name="x0"/> up to <paramref name="x1"/> (not included) of row <paramref name="y"/> have <paramref name="coverage"/>.</summary>
        void Cover(int x0, int x1, int y, float coverage);
    }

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
    /// Hands <paramref name="pixel"/> the coverage of every pixel of rows <paramref name="rowFrom"/> up to
    /// <paramref name="rowEnd"/> (not included) of an area <paramref name="width"/> pixels wide that the contours
    /// cover at all, row by row, in runs of pixels of the same coverage. A row's coverage depends on nothing but the
    /// contours and the row.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Rasterize<T>(int width, int rowFrom, int rowEnd, ref T pixel) where T : struct, ISink
    {
        if (edges.Count == 0 || width <= 0 || rowEnd <= rowFrom) return;
        float minY = float.MaxValue, maxY = float.MinValue;
        foreach (var e in edges)
        {
            minY = MathF.Min(minY, e.Y0);
            maxY = MathF.Max(maxY, e.Y1);
        }
        int top = Math.Max(rowFrom, (int)MathF.Floor(minY));
        int bottom = Math.Min(rowEnd, (int)MathF.Ceiling(maxY));
        if (top >= bottom) return;
        int rows = bottom - top, stride = width + 2;
        if (cells is null || cells.Length < rows * stride) cells = new float[rows * stride];
        if (firstColumn is null || firstColumn.Length < rows)
        {
            firstColumn = new int[rows];
            lastColumn = new int[rows];
        }
        var first = firstColumn;
        var last = lastColumn!;
        Array.Fill(first, int.MaxValue, 0, rows);
        Array.Fill(last, -1, 0, rows);
        foreach (var e in edges) Accumulate(e, top, bottom, width, stride, cells, first, last);
        // The cells are all zero between calls: each row is cleared as it is summed.
        for (int r = 0; r < rows; r++)
        {
            if (last[r] < 0) continue;
            int line = r * stride, y = top + r, end = last[r];
            float sum = 0f;
            for (int x = first[r]; x <= end;)
            {
                sum += cells[line + x];
                cells[line + x] = 0f;
                // Up to the next cell an edge touched, the coverage stays the same.
                int run = cells.AsSpan(line + x + 1, end - x).IndexOfAnyExcept(0f);
                int next = run < 0 ? end + 1 : x + 1 + run;
                float c = MathF.Abs(sum);
                if (c > 1e-4f && x < width) pixel.Cover(x, Math.Min(next, width), y, c > 1f ? 1f : c);
                x = next;
            }
        }
    }

    /// <summary>Adds the signed area that <paramref name="e"/> leaves on its right to the cells of rows <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Accumulate(in Edge e, int top, int bottom, int width, int stride, float[] acc, int[] first, int[] last)
    {
        float y0 = MathF.Max(e.Y0, top), y1 = MathF.Min(e.Y1, bottom);
        if (!(y0 < y1)) return;
        float dxdy = (e.X1 - e.X0) / (e.Y1 - e.Y0);
        int rowEnd = (int)MathF.Ceiling(y1);
        for (int y = (int)MathF.Floor(y0); y < rowEnd; y++)
        {
            // Where the edge enters and leaves the row, from its start (not stepped from the row above), so that a
            // row comes out the same whichever rows are rasterised with it.
            float from = MathF.Max(y, y0), to = MathF.Min(y + 1, y1);
            float dy = to - from;
            float x = e.X0 + (from - e.Y0) * dxdy, next = e.X0 + (to - e.Y0) * dxdy;
            float d = dy * e.Winding;
            // Beyond the sides, an edge counts as lying on them: what it covers inside stays right.
            float xa = Math.Clamp(x, 0f, width), xb = Math.Clamp(next, 0f, width);
            float left = MathF.Min(xa, xb), right = MathF.Max(xa, xb);
            int r = y - top, line = r * stride;
            float leftFloor = MathF.Floor(left);
            int i0 = (int)leftFloor, i1 = (int)MathF.Ceiling(right);
            if (i1 <= i0 + 1)
            {
                // Within one cell: the part of the cell right of the edge's middle, and all of the cells beyond.
                float mid = 0.5f * (xa + xb) - leftFloor;
                acc[line + i0] += d - d * mid;
                acc[line + i0 + 1] += d * mid;
                i1 = i0 + 1;
            }
            else
            {
                float s = 1f / (right - left);
                float f0 = left - leftFloor;
                float a0 = 0.5f * s * (1f - f0) * (1f - f0);
                float f1 = right - i1 + 1;
                float am = 0.5f * s * f1 * f1;
                acc[line + i0] += d * a0;
                if (i1 == i0 + 2) acc[line + i0 + 1] += d * (1f - a0 - am);
                else
                {
                    float a1 = s * (1.5f - f0);
                    acc[line + i0 + 1] += d * (a1 - a0);
                    for (int i = i0 + 2; i < i1 - 1; i++) acc[line + i] += d * s;
                    float a2 = a1 + (i1 - i0 - 3) * s;
                    acc[line + i1 - 1] += d * (1f - a2 - am);
                }
                acc[line + i1] += d * am;
            }
            if (i0 < first[r]) first[r] = i0;
            if (i1 > last[r]) last[r] = i1;
        }
    }
}
