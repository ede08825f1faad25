using System.Numerics;

namespace Engine;

/// <summary>Makes sequences and value tweens, and kills tweens by target, on the running host.</summary>
public static class Tweening
{
    private static TweenManager Manager => Host.RequireCurrent().Tweens;

    /// <summary>A new empty sequence; it plays from the next frame once something is added to it.</summary>
    public static Sequence Sequence() => new(Manager);

    /// <summary>Tweens a value read through <paramref name="getter"/> (when it starts) to <paramref name="end"/>, writing each step through <paramref name="setter"/>.</summary>
    public static PropertyTween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new(Manager, PropertyKind.FloatValue, null, new Vector4(end, 0, 0, 0), duration,
            getter: getter ?? throw new ArgumentNullException(nameof(getter)), setter: setter ?? throw new ArgumentNullException(nameof(setter)));

    /// <summary>Tweens a two-dimensional value through a getter and a setter.</summary>
    public static PropertyTween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new(Manager, PropertyKind.Vector2Value, null, new Vector4(end.X, end.Y, 0, 0), duration,
            getter: getter ?? throw new ArgumentNullException(nameof(getter)), setter: setter ?? throw new ArgumentNullException(nameof(setter)));

    /// <summary>Tweens a three-dimensional value through a getter and a setter.</summary>
    public static PropertyTween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new(Manager, PropertyKind.Vector3Value, null, new Vector4(end, 0f), duration,
            getter: getter ?? throw new ArgumentNullException(nameof(getter)), setter: setter ?? throw new ArgumentNullException(nameof(setter)));

    /// <summary>Tweens a colour through a getter and a setter.</summary>
    public static PropertyTween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new(Manager, PropertyKind.ColorValue, null, new Vector4(end.R, end.G, end.B, end.A), duration,
            getter: getter ?? throw new ArgumentNullException(nameof(getter)), setter: setter ?? throw new ArgumentNullException(nameof(setter)));

    /// <summary>Tweens a number from <paramref name="from"/> to <paramref name="to"/>, handing each step to <paramref name="onValue"/>.</summary>
    public static PropertyTween Float(float from, float to, float duration, Action<float> onValue) =>
        PropertyTween.FromTo(Manager, from, to, duration, onValue ?? throw new ArgumentNullException(nameof(onValue)));

    /// <summary>Kills every tween bound to <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object? target, bool complete = false) => Manager.Kill(target, complete);

    /// <summary>Kills every tween; returns how many.</summary>
    public static int KillAll(bool complete = false) => Manager.KillAll(complete);

    /// <summary>True when a live tween is bound to <paramref name="target"/>.</summary>
    public static bool IsTweening(object? target) => Manager.IsTweening(target);
}
