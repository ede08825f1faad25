using System.Numerics;

namespace Engine;

/// <summary>Tweens of a transform's position, scale and rotation, and its shake. Each is bound to the transform.</summary>
public static class TransformTweens
{
    private static TweenManager Manager => Host.RequireCurrent().Tweens;

    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public static PropertyTween MoveTo(this Transform transform, Vector3 end, float duration) =>
        new(Manager, PropertyKind.Position, transform, new Vector4(end, 0f), duration, 0b111);

    /// <summary>Moves the world x only.</summary>
    public static PropertyTween MoveXTo(this Transform transform, float x, float duration) =>
        new(Manager, PropertyKind.Position, transform, new Vector4(x, 0, 0, 0), duration, 0b001);

    /// <summary>Moves the world y only.</summary>
    public static PropertyTween MoveYTo(this Transform transform, float y, float duration) =>
        new(Manager, PropertyKind.Position, transform, new Vector4(0, y, 0, 0), duration, 0b010);

    /// <summary>Moves the world z (depth) only.</summary>
    public static PropertyTween MoveZTo(this Transform transform, float z, float duration) =>
        new(Manager, PropertyKind.Position, transform, new Vector4(0, 0, z, 0), duration, 0b100);

    /// <summary>Moves the local position to <paramref name="end"/>.</summary>
    public static PropertyTween MoveLocalTo(this Transform transform, Vector3 end, float duration) =>
        new(Manager, PropertyKind.LocalPosition, transform, new Vector4(end, 0f), duration, 0b111);

    /// <summary>Moves the local x only.</summary>
    public static PropertyTween MoveLocalXTo(this Transform transform, float x, float duration) =>
        new(Manager, PropertyKind.LocalPosition, transform, new Vector4(x, 0, 0, 0), duration, 0b001);

    /// <summary>Moves the local y only.</summary>
    public static PropertyTween MoveLocalYTo(this Transform transform, float y, float duration) =>
        new(Manager, PropertyKind.LocalPosition, transform, new Vector4(0, y, 0, 0), duration, 0b010);

    /// <summary>Moves the local z (depth) only.</summary>
    public static PropertyTween MoveLocalZTo(this Transform transform, float z, float duration) =>
        new(Manager, PropertyKind.LocalPosition, transform, new Vector4(0, 0, z, 0), duration, 0b100);

    /// <summary>Scales uniformly to <paramref name="end"/>.</summary>
    public static PropertyTween ScaleTo(this Transform transform, float end, float duration) =>
        new(Manager, PropertyKind.Scale, transform, new Vector4(end, end, end, 0f), duration, 0b111);

    /// <summary>Scales to <paramref name="end"/> per axis.</summary>
    public static PropertyTween ScaleTo(this Transform transform, Vector3 end, float duration) =>
        new(Manager, PropertyKind.Scale, transform, new Vector4(end, 0f), duration, 0b111);

    /// <summary>Scales the x axis only.</summary>
    public static PropertyTween ScaleXTo(this Transform transform, float x, float duration) =>
        new(Manager, PropertyKind.Scale, transform, new Vector4(x, 0, 0, 0), duration, 0b001);

    /// <summary>Scales the y axis only.</summary>
    public static PropertyTween ScaleYTo(this Transform transform, float y, float duration) =>
        new(Manager, PropertyKind.Scale, transform, new Vector4(0, y, 0, 0), duration, 0b010);

    /// <summary>
    /// Turns the local Euler angles (degrees) to <paramref name="end"/>. Each axis is interpolated on its own;
    /// <see cref="RotationMode.Shortest"/> turns each by at most half a turn and ends on the given angles.
    /// </summary>
    public static PropertyTween RotateLocalTo(this Transform transform, Vector3 end, float duration, RotationMode mode = RotationMode.Shortest) =>
        new(Manager, PropertyKind.LocalRotation, transform, new Vector4(end, 0f), duration, 0b111, rotationMode: mode);

    /// <summary>
    /// Turns the world rotation to the Euler angles <paramref name="end"/>. <see cref="RotationMode.Shortest"/>
    /// takes the shortest rotation between the two orientations; <see cref="RotationMode.BeyondFullTurn"/>
    /// interpolates the world Euler angles axis by axis.
    /// </summary>
    public static PropertyTween RotateTo(this Transform transform, Vector3 end, float duration, RotationMode mode = RotationMode.Shortest) =>
        new(Manager, mode == RotationMode.Shortest ? PropertyKind.WorldRotationShortest : PropertyKind.WorldRotation,
            transform, new Vector4(end, 0f), duration, 0b111, rotationMode: mode);

    /// <summary>
    /// Shakes the local position around where it is when the shake starts, ending there: about
    /// <paramref name="vibrato"/> moves per second, each up to <paramref name="strength"/> away, their directions
    /// varied by <paramref name="randomness"/> degrees (see <see cref="PropertyTween"/>). Moves linearly unless an ease is set.
    /// </summary>
    public static PropertyTween Shake(this Transform transform, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true, bool fullRandomness = false) =>
        PropertyTween.Shake(Manager, transform, duration, new Vector3(strength, strength, 0f), vibrato, randomness, snapping, fadeOut, fullRandomness);

    /// <summary>Shakes with a strength per axis (a z strength shakes the depth too).</summary>
    public static PropertyTween Shake(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true, bool fullRandomness = false) =>
        PropertyTween.Shake(Manager, transform, duration, strength, vibrato, randomness, snapping, fadeOut, fullRandomness);

    /// <summary>Kills the tweens bound to this transform (or component); returns how many.</summary>
    public static int KillTweens(this Component component, bool complete = false) => Manager.Kill(component, complete);

    /// <summary>Kills the tweens bound to the object itself and to each of its components; returns how many.</summary>
    public static int KillTweens(this GameObject gameObject, bool complete = false)
    {
        var m = Manager;
        int n = m.Kill(gameObject, complete);
        foreach (var c in gameObject.components)
            if (!c.destroyed) n += m.Kill(c, complete);
        return n;
    }
}
