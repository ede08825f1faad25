/*
 * Turns an image's rectangle into draw calls on a DrawList, without keeping state between calls
 * beyond a reusable vertex list. AddSliced cuts destination and source into a three by three grid
 * and emits a quad per non-empty cell. AddFilled handles empty, full and linear fills itself and
 * passes the rest to AddRadial, which fans triangles out from a pivot using RayToRect for the
 * outer points. Destination y grows upwards while source rows grow downwards, so vertical source
 * coordinates are flipped throughout.
 */
using System.Numerics;

namespace Engine;

/// <summary>The quads and triangles of sliced and filled images.</summary>
internal static class ImageGeometry
{
    /// <summary>
    /// One list per thread, so radial fills on different threads don't share vertices. It is
    /// created on first use because a ThreadStatic initialiser would run for one thread only.
    /// </summary>
    [ThreadStatic] private static List<MeshVertex>? meshScratch;

    /// <summary>Nine quads: the border keeps its size (shrunk evenly when the rectangle is smaller than the border).</summary>
    internal static void AddSliced(DrawList list, Sprite sprite, in Matrix3x2 m, Rect rect, Color col, object owner, DrawEffect effect, float multiplier, bool fillCenter)
    {
        if (multiplier <= 0) multiplier = 1f;
        var b = sprite.Border;
        float l = b.Left / multiplier, r = b.Right / multiplier, bo = b.Bottom / multiplier, t = b.Top / multiplier;
        // Opposite borders that don't fit are scaled by one factor, so they meet without
        // overlapping. With l = r = 20 and a width of 30, k is 0.75 and both become 15, which
        // leaves no middle column. The second test keeps zero borders out of the division.
        if (l + r > rect.Width && l + r > 0)
        {
            float k = rect.Width / (l + r);
            l *= k;
            r *= k;
        }
        if (bo + t > rect.Height && bo + t > 0)
        {
            float k = rect.Height / (bo + t);
            bo *= k;
            t *= k;
        }
        Span<float> xs = stackalloc float[] { rect.XMin, rect.XMin + l, rect.XMax - r, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.YMin, rect.YMin + bo, rect.YMax - t, rect.YMax };
        float w = sprite.Width, h = sprite.Height;
        // Source cuts use the undivided border, since the multiplier changes the drawn size of the
        // border and not which pixels it shows.
        Span<float> us = stackalloc float[] { 0, b.Left, w - b.Right, w };
        // Source rows run from the top: the bottom dest row shows the bottom source rows.
        Span<float> vs = stackalloc float[] { h, h - b.Bottom, b.Top, 0 };
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !fillCenter) continue;
                float dw = xs[i + 1] - xs[i], dh = ys[j + 1] - ys[j];
                // Columns or rows squeezed to nothing, or belonging to a zero border, add no quad.
                if (dw <= 0 || dh <= 0) continue;
                var dest = new Rect(xs[i], ys[j], dw, dh);
                var src = new Rect(us[i], vs[j + 1], us[i + 1] - us[i], vs[j] - vs[j + 1]);
                list.AddQuad(sprite, m, dest, src, col, owner, effect);
            }
    }

    /// <summary>A filled image: a strip for the linear methods, a fan of triangles for the radial ones.</summary>
    internal static void AddFilled(DrawList list, Sprite? sprite, in Matrix3x2 m, Rect rect, Color col, object owner, DrawEffect effect, FillMethod method, int origin, float amount, bool clockwise)
    {
        if (amount <= 0f) return;
        float sw = sprite?.Width ?? 1f, sh = sprite?.Height ?? 1f;
        // A full image takes one quad for every method, so the radial code below can count on a
        // sweep shorter than its span.
        if (amount >= 1f)
        {
            list.AddQuad(sprite, m, rect, null, col, owner, effect);
            return;
        }
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                float w = rect.Width * amount;
                bool fromRight = origin == 1;
                var dest = new Rect(fromRight ? rect.XMax - w : rect.XMin, rect.Y, w, rect.Height);
                // The source is cut by the same share as the destination, so the picture is
                // uncovered and not squeezed. At amount 0.25 from the right, a sprite 100 wide
                // shows columns 75 to 100.
                var src = new Rect(fromRight ? sw * (1 - amount) : 0, 0, sw * amount, sh);
                list.AddQuad(sprite, m, dest, sprite is null ? null : src, col, owner, effect);
                return;
            }
            case FillMethod.Vertical:
            {
                float h = rect.Height * amount;
                bool fromTop = origin == 1;
                var dest = new Rect(rect.X, fromTop ? rect.YMax - h : rect.YMin, rect.Width, h);
                // A fill from the bottom needs the last source rows: at amount 0.25, a sprite 80
                // high starts at row 60 and shows 20 rows.
                var src = new Rect(0, fromTop ? 0 : sh * (1 - amount), sw, sh * amount);
                list.AddQuad(sprite, m, dest, sprite is null ? null : src, col, owner, effect);
                return;
            }
            default:
                AddRadial(list, sprite, m, rect, col, owner, effect, method, origin, amount, clockwise);
                return;
        }
    }

    /// <summary>
    /// Finds the pivot and the swept angle range, splits the range where it passes a corner, and
    /// emits one triangle from the pivot for each piece. Angles are degrees counter-clockwise from
    /// +X.
    /// </summary>
    private static void AddRadial(DrawList list, Sprite? sprite, in Matrix3x2 m, Rect rect, Color col, object owner, DrawEffect effect, FillMethod method, int origin, float amount, bool clockwise)
    {
        // Wraps the origin into 0 to 3, so 5 acts as 1 and the last switch arms stand for 3 alone.
        origin &= 3;
        Vector2 centre;
        float start, span;
        switch (method)
        {
            case FillMethod.Radial90:
                centre = origin switch
                {
                    0 => rect.Min,
                    1 => new Vector2(rect.XMin, rect.YMax),
                    2 => rect.Max,
                    _ => new Vector2(rect.XMax, rect.YMin),
                };
                // The quarter is swept from one edge of the corner to the other.
                start = origin switch { 0 => clockwise ? 90 : 0, 1 => clockwise ? 0 : -90, 2 => clockwise ? -90 : 180, _ => clockwise ? 180 : 90 };
                span = 90f;
                break;
            case FillMethod.Radial180:
                centre = origin switch
                {
                    0 => new Vector2(rect.Center.X, rect.YMin),
                    1 => new Vector2(rect.XMin, rect.Center.Y),
                    2 => new Vector2(rect.Center.X, rect.YMax),
                    _ => new Vector2(rect.XMax, rect.Center.Y),
                };
                start = origin switch { 0 => clockwise ? 180 : 0, 1 => clockwise ? 90 : -90, 2 => clockwise ? 0 : 180, _ => clockwise ? -90 : 90 };
                span = 180f;
                break;
            default:
                centre = rect.Center;
                // A full circle starts at the bottom, right, top or left for origins 0 to 3, in
                // either direction.
                start = origin switch { 0 => -90, 1 => 0, 2 => 90, _ => 180 };
                span = 360f;
                break;
        }
        float sweep = span * amount * (clockwise ? -1f : 1f);
        float a0 = start, a1 = start + sweep;
        // The range must ascend for the corner search and the fan. A clockwise quarter of a circle
        // from the top starts at 90 with a sweep of -90, and becomes 0 to 90.
        if (a1 < a0) (a0, a1) = (a1, a0);

        // Sample the sweep at its ends and at every rectangle corner inside it, so each triangle's far edge lies on one side.
        Span<float> angles = stackalloc float[16];
        int n = 0;
        angles[n++] = a0;
        Span<Vector2> corners = stackalloc Vector2[] { rect.Min, new Vector2(rect.XMax, rect.YMin), rect.Max, new Vector2(rect.XMin, rect.YMax) };
        foreach (var c in corners)
        {
            var d = c - centre;
            // A corner that is itself the pivot has no direction, and Atan2 would yield a
            // meaningless angle for it.
            if (d.LengthSquared() < 1e-10f) continue;
            float ca = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            // Atan2 gives -180 to 180, while the range can reach from -450 to 540, so whole turns
            // are tried from below it. A range under 360 degrees holds a corner at most once,
            // giving at most six angles; the length test also keeps a slot for a1.
            for (float k = ca - 720f; k <= a1; k += 360f)
                if (k > a0 && k < a1 && n < angles.Length - 1) angles[n++] = k;
        }
        angles[n++] = a1;
        // Corners were added in rectangle order, but the fan needs neighbouring angles side by
        // side.
        angles[..n].Sort();

        var verts = meshScratch ??= new List<MeshVertex>(48);
        verts.Clear();
        float sw = sprite?.Width ?? 1f, sh = sprite?.Height ?? 1f;
        // Maps a point in the rectangle to sprite pixels, with the top left corner at (0, 0).
        MeshVertex V(Vector2 p) => new(p, new Vector2((p.X - rect.XMin) / rect.Width * sw, (rect.YMax - p.Y) / rect.Height * sh));
        var cv = V(centre);
        var prev = RayToRect(centre, angles[0], rect);
        for (int i = 1; i < n; i++)
        {
            var next = RayToRect(centre, angles[i], rect);
            // Skips slivers between nearly equal angles, as when the sweep ends almost on a
            // corner.
            if (angles[i] - angles[i - 1] > 1e-4f)
            {
                verts.Add(cv);
                verts.Add(V(prev));
                verts.Add(V(next));
            }
            prev = next;
        }
        // The span looks straight into the scratch list, so it holds only until the list is next
        // changed.
        if (verts.Count > 0) list.AddMesh(sprite, m, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(verts), col, owner, effect);
    }

    /// <summary>Where the ray from <paramref name="c"/> (inside or on the rectangle) at <paramref name="degrees"/> leaves the rectangle.</summary>
    private static Vector2 RayToRect(Vector2 c, float degrees, Rect r)
    {
        float a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        float t = float.PositiveInfinity;
        // The nearest edge ahead gives the distance. Near-zero components are left out: the float
        // cosine of 90 degrees is about -4e-8, and with a pivot on the left edge it would give a
        // distance of 0 and collapse the point onto the pivot.
        if (d.X > 1e-7f) t = MathF.Min(t, (r.XMax - c.X) / d.X);
        else if (d.X < -1e-7f) t = MathF.Min(t, (r.XMin - c.X) / d.X);
        if (d.Y > 1e-7f) t = MathF.Min(t, (r.YMax - c.Y) / d.Y);
        else if (d.Y < -1e-7f) t = MathF.Min(t, (r.YMin - c.Y) / d.Y);
        if (float.IsInfinity(t) || t < 0) t = 0;
        var p = c + d * t;
        // Pulls rounding errors back onto the rectangle. Math.Clamp throws when its minimum
        // exceeds its maximum, so the rectangle must not be inverted.
        return new Vector2(Math.Clamp(p.X, r.XMin, r.XMax), Math.Clamp(p.Y, r.YMin, r.YMax));
    }
}
