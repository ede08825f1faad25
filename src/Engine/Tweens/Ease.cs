namespace Engine;

/// <summary>
/// The shape of a tween's progress over its duration: the standard curves, each family (sine, quad, cubic, quart,
/// quint, expo, circ, back, elastic, bounce) in an "in" form that starts slowly, an "out" form that ends slowly and
/// an "in-out" form that does both. Back curves overshoot by 1.70158 unless a tween sets its own overshoot.
/// </summary>
public enum Ease
{
    /// <summary>No ease of the tween's own: it takes its sequence's ease, else the default ease (out-quad).</summary>
    Unset,
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}
