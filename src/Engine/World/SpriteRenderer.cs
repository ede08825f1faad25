using System.Numerics;

namespace Engine;

/// <summary>
/// A picture in the world (not on a canvas): the sprite at its object's transform, one world unit per
/// <see cref="Sprite.PixelsPerUnit"/> pixels, placed by the sprite's pivot, seen by the main camera. World pictures
/// draw by <see cref="SortingOrder"/>, then farther (greater z) first, then hierarchy order.
/// </summary>
public sealed class SpriteRenderer : Behaviour, IAlphaTarget, IColorTarget
{
    private Material? material;

    /// <summary>The picture (none draws nothing).</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The tint.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The tint's opacity.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Mirror the picture left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirror the picture top to bottom.</summary>
    public bool FlipY { get; set; }

    /// <summary>The draw order among world pictures and canvases (higher draws later).</summary>
    public int SortingOrder { get; set; }

    /// <summary>The material (<see cref="Material.Default"/> when none is set).</summary>
    public Material Material
    {
        get => material ?? Material.Default;
        set => material = value;
    }

    /// <summary>The picture's rectangle in the object's local space (world units).</summary>
    public Rect LocalBounds
    {
        get
        {
            if (Sprite is null) return Rect.Zero;
            var size = Sprite.Size / Sprite.PixelsPerUnit;
            return new Rect(-Sprite.Pivot.X * size.X, -Sprite.Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    internal void Populate(in DrawContext context)
    {
        if (Sprite is null) return;
        var col = Color with { A = Color.A * context.Alpha };
        if (col.A <= 0f) return;
        var m = context.LocalToScreen;
        if (FlipX || FlipY) m = Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f) * m;
        context.List.AddQuad(Sprite, m, LocalBounds, null, col, this, Material.Effect);
    }
}
