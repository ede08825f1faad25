namespace Engine.Raylib;

/// <summary>
/// Places rectangles in a fixed area without overlap, each as high up as it fits (then as far left), by keeping the
/// skyline: the lowest free row under every column span. Rectangles of mixed heights pack tightly this way, and a
/// placement costs one walk of the skyline. Rows count from the top. Nothing placed is ever freed.
/// </summary>
internal sealed class SkylinePacker
{
    // Spans from left to right that together cover the whole width: each is free from its Y downwards.
    private readonly List<(int X, int Y, int Width)> skyline = new();

    public SkylinePacker(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        skyline.Add((0, 0, width));
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels covered by what has been placed.</summary>
    public long UsedArea { get; private set; }

    /// <summary>
    /// Finds room for a <paramref name="width"/> × <paramref name="height"/> rectangle and takes it; false (and
    /// nothing taken) when it does not fit anywhere.
    /// </summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width < 1 || height < 1 || width > Width || height > Height) return false;
        int best = -1, bestY = int.MaxValue, bestX = 0;
        for (int i = 0; i < skyline.Count; i++)
        {
            int left = skyline[i].X;
            if (left + width > Width) break;
            int top = TopOver(i, width);
            if (top + height > Height || top >= bestY) continue;
            best = i;
            bestY = top;
            bestX = left;
        }
        if (best < 0) return false;
        x = bestX;
        y = bestY;
        Take(best, x, y + height, width);
        UsedArea += (long)width * height;
        return true;
    }

    /// <summary>The lowest skyline row under the span of <paramref name="width"/> columns from span <paramref name="first"/>.</summary>
    private int TopOver(int first, int width)
    {
        int right = skyline[first].X + width, top = 0;
        for (int j = first; j < skyline.Count && skyline[j].X < right; j++) top = Math.Max(top, skyline[j].Y);
        return top;
    }

    /// <summary>Raises the skyline to <paramref name="bottom"/> over <paramref name="width"/> columns from <paramref name="x"/> (which starts span <paramref name="first"/>).</summary>
    private void Take(int first, int x, int bottom, int width)
    {
        int right = x + width;
        // Spans wholly under the new one go; one reaching past its right edge is cut to what remains.
        int j = first;
        while (j < skyline.Count && skyline[j].X < right)
        {
            var s = skyline[j];
            int end = s.X + s.Width;
            if (end <= right)
            {
                skyline.RemoveAt(j);
                continue;
            }
            skyline[j] = (right, s.Y, end - right);
            break;
        }
        skyline.Insert(first, (x, bottom, width));
        // Neighbours at the same height become one span.
        for (int k = Math.Max(1, first); k <= Math.Min(first + 1, skyline.Count - 1); k++)
        {
            if (skyline[k - 1].Y != skyline[k].Y) continue;
            skyline[k - 1] = (skyline[k - 1].X, skyline[k - 1].Y, skyline[k - 1].Width + skyline[k].Width);
            skyline.RemoveAt(k);
            k--;
        }
    }
}
