using System.Numerics;

namespace Engine;

/// <summary>
/// A polyline through points (in world space, or in the object's local space), drawn as a band of
/// <see cref="Width"/> world units in <see cref="Color"/>.
/// </summary>
public sealed class LineRenderer : Behaviour, IDrawable, IColorTarget, IAlphaTarget
{
    private readonly List<Vector3> points = new();
    private MeshVertex[] buffer = Array.Empty<MeshVertex>();

    /// <summary>The number of points; raising it adds points at the origin, lowering it drops the last ones.</summary>
    public int PositionCount
    {
        get => points.Count;
        set
        {
            value = Math.Max(0, value);
            while (points.Count < value) points.Add(Vector3.Zero);
            if (points.Count > value) points.RemoveRange(value, points.Count - value);
        }
    }

    /// <summary>Points are world positions (true) or positions in the object's local space (false).</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>The band's width in world units.</summary>
    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public Vector3 GetPosition(int index) => points[index];

    public void SetPosition(int index, Vector3 position) => points[index] = position;

    void IDrawable.Draw(in DrawContext context)
    {
        if (points.Count < 2 || Width <= 0f) return;
        var col = Color with { A = Color.A * context.Alpha };
        if (col.A <= 0f) return;
        int needed = (points.Count - 1) * 6;
        if (buffer.Length < needed) buffer = new MeshVertex[needed];
        var toLocal = UseWorldSpace ? Transform.WorldToLocal : Matrix4x4.Identity;
        int n = 0;
        float half = Width * 0.5f;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var a = Flat(Vector3.Transform(points[i], toLocal));
            var b = Flat(Vector3.Transform(points[i + 1], toLocal));
            var d = b - a;
            if (d.LengthSquared() < 1e-12f) continue;
            var side = Vector2.Normalize(new Vector2(-d.Y, d.X)) * half;
            var p0 = new MeshVertex(a - side, default);
            var p1 = new MeshVertex(b - side, default);
            var p2 = new MeshVertex(b + side, default);
            var p3 = new MeshVertex(a + side, default);
            buffer[n++] = p0; buffer[n++] = p1; buffer[n++] = p2;
            buffer[n++] = p0; buffer[n++] = p2; buffer[n++] = p3;
        }
        if (n > 0) context.List.AddMesh(null, context.LocalToScreen, buffer.AsSpan(0, n), col, this);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
