using System.Numerics;

namespace Engine;

/// <summary>Tweens of UI positions, opacities, colours and fill amounts. Each is bound to its target.</summary>
public static class TargetTweens
{
    private static TweenManager Manager => Host.RequireCurrent().Tweens;

    /// <summary>Moves the anchored position's x and y, keeping its z.</summary>
    public static PropertyTween MoveAnchoredTo(this IAnchoredTarget target, Vector2 end, float duration) =>
        new(Manager, PropertyKind.Anchored, target, new Vector4(end.X, end.Y, 0, 0), duration, 0b011);

    /// <summary>Moves the anchored position in all three axes.</summary>
    public static PropertyTween MoveAnchoredTo(this IAnchoredTarget target, Vector3 end, float duration) =>
        new(Manager, PropertyKind.Anchored, target, new Vector4(end, 0f), duration, 0b111);

    /// <summary>Moves the anchored x only.</summary>
    public static PropertyTween MoveAnchoredXTo(this IAnchoredTarget target, float x, float duration) =>
        new(Manager, PropertyKind.Anchored, target, new Vector4(x, 0, 0, 0), duration, 0b001);

    /// <summary>Moves the anchored y only.</summary>
    public static PropertyTween MoveAnchoredYTo(this IAnchoredTarget target, float y, float duration) =>
        new(Manager, PropertyKind.Anchored, target, new Vector4(0, y, 0, 0), duration, 0b010);

    /// <summary>Fades the opacity to <paramref name="alpha"/>.</summary>
    public static PropertyTween FadeTo(this IAlphaTarget target, float alpha, float duration) =>
        new(Manager, PropertyKind.Alpha, target, new Vector4(alpha, 0, 0, 0), duration, 0b001);

    /// <summary>Changes the colour (all four channels) to <paramref name="color"/>.</summary>
    public static PropertyTween ColorTo(this IColorTarget target, Color color, float duration) =>
        new(Manager, PropertyKind.Color, target, new Vector4(color.R, color.G, color.B, color.A), duration);

    /// <summary>Changes the fill amount to <paramref name="amount"/>.</summary>
    public static PropertyTween FillTo(this IFillTarget target, float amount, float duration) =>
        new(Manager, PropertyKind.Fill, target, new Vector4(amount, 0, 0, 0), duration, 0b001);
}
