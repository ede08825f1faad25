using System.Numerics;

namespace Engine;

/// <summary>
/// Something drawn on a canvas that the pointer can hit: a colour (tweens animate it and its alpha), a raycast
/// target flag, a material, and its object's UI rectangle. The pointer hits a graphic anywhere on its rectangle,
/// whatever its opacity, while <see cref="RaycastTarget"/> is set.
/// </summary>
public abstract class Graphic : Behaviour, IAlphaTarget, IColorTarget
{
    private Color color = Color.White;
    private Material? material;
    internal Color transitionTint = Color.White;
    internal float stateAlpha = 1f;

    /// <summary>The colour, multiplied with the picture.</summary>
    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>The colour's opacity.</summary>
    public float Alpha
    {
        get => color.A;
        set => color = color with { A = value };
    }

    /// <summary>True when the pointer can hit this graphic (and so is stopped by it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The material (<see cref="Material.Default"/> when none is set).</summary>
    public Material Material
    {
        get => material ?? Material.Default;
        set => material = value;
    }

    /// <summary>The object's UI rectangle (made when the object had a plain transform).</summary>
    public RectTransform RectTransform => UiSystem.RequireRect(this);

    /// <summary>The nearest enabled canvas at or above this graphic, or none.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c is not null && c.Enabled) return c;
            }
            return null;
        }
    }

    /// <summary>The colour as drawn: the colour times the control's state tint (and a toggle's on/off opacity).</summary>
    protected Color DrawnColor
    {
        get
        {
            var c = color * transitionTint;
            return stateAlpha == 1f ? c : c with { A = c.A * stateAlpha };
        }
    }

    /// <summary>True when a local point (in the rectangle's space) hits this graphic.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 localPoint) => RectTransform.Rect.Contains(localPoint);

    /// <summary>Adds this graphic's commands for the frame; <paramref name="context"/> holds the groups' opacity.</summary>
    protected internal abstract void Populate(in DrawContext context);

    /// <inheritdoc/>
    protected internal override void OnCreate() => UiSystem.RequireRect(this);
}
