using System.Numerics;

namespace Engine;

/// <summary>Something with an opacity that fades can animate (images, texts, canvas groups, effects).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}

/// <summary>Something with a colour that colour tweens can animate (images, texts).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}

/// <summary>Something with a fill amount from 0 to 1 (filled images).</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}

/// <summary>A UI rectangle's anchored position, which anchored moves animate.</summary>
public interface IAnchoredTarget
{
    /// <summary>The pivot's offset from the anchor reference point, with z kept as depth.</summary>
    Vector3 AnchoredPosition3D { get; set; }
}
