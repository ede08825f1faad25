using System.Numerics;
using Engine;

namespace Engine.Tests.Tweens;

/// <summary>A component with every property the UI tweens animate, as the UI layer's images and rectangles have them.</summary>
public sealed class FakeGraphic : Component, IAlphaTarget, IColorTarget, IFillTarget, IAnchoredTarget
{
    public float Alpha { get; set; } = 1f;
    public Color Color { get; set; } = Color.White;
    public float FillAmount { get; set; }
    public Vector3 AnchoredPosition3D { get; set; }
}
