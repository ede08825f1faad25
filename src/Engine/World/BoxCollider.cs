using System.Numerics;

namespace Engine;

/// <summary>
/// A rectangle that world queries and the pointer can hit: <see cref="Size"/> around <see cref="Center"/> in its
/// object's local x-y plane, turned, scaled and moved with the object's transform (only its x-y footprint counts;
/// z is the depth the hits are sorted by). On a UI rectangle with no size set it follows the rectangle. Hit only
/// while enabled and active.
/// </summary>
public sealed class BoxCollider : Behaviour
{
    private Vector2? size;

    /// <summary>The local size; on a UI rectangle, the rectangle's size until one is set.</summary>
    public Vector2 Size
    {
        get => size ?? (Transform is RectTransform rt ? rt.Size : Vector2.One);
        set => size = value;
    }

    /// <summary>The local centre of the rectangle (on a UI rectangle with no size set, the rectangle's centre).</summary>
    public Vector2 Center { get; set; }

    /// <summary>The local rectangle.</summary>
    public Rect LocalRect
    {
        get
        {
            if (size is null && Transform is RectTransform rt)
            {
                var r = rt.Rect;
                return new Rect(r.X + Center.X, r.Y + Center.Y, r.Width, r.Height);
            }
            var s = Size;
            return Rect.FromCenter(Center, s);
        }
    }

    /// <summary>The collider's centre in world space.</summary>
    public Vector3 WorldCenter => Vector3.Transform(new Vector3(LocalRect.Center, 0f), Transform.LocalToWorld);

    /// <summary>
    /// True when the world x-y point <paramref name="point"/> lies on the rectangle; <paramref name="depth"/> is the
    /// world z of the rectangle there.
    /// </summary>
    public bool ContainsPoint(Vector2 point, out float depth)
    {
        var m = Transform.LocalToWorld;
        var flat = UiSystem.Flatten(m);
        depth = 0f;
        if (!Matrix3x2.Invert(flat, out var inv)) return false;
        var local = Vector2.Transform(point, inv);
        if (!LocalRect.Contains(local)) return false;
        depth = Vector3.Transform(new Vector3(local, 0f), m).Z;
        return true;
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => Host.RequireCurrent().Ui.World.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Host.RequireCurrent().Ui.World.Remove(this);
}
