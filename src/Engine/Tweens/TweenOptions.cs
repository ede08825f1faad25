namespace Engine;

/// <summary>
/// Options and callbacks of tweens and sequences, in fluent form: each returns the tween it was called on.
/// Options take effect only before the tween first plays; timing options (delay, loops, unscaled time) only
/// before the tween is added to a sequence. A callback set again replaces the earlier one.
/// </summary>
public static class TweenOptions
{
    /// <summary>Waits <paramref name="seconds"/> before the tween first plays (inside a sequence: shifts its start).</summary>
    public static T WithDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (tween.CanConfigureTiming(nameof(WithDelay))) tween.delay = seconds > 0f ? seconds : 0f;
        return tween;
    }

    /// <summary>
    /// Sets the ease. On a sequence it becomes the ease of each tween inside that sets none of its own; the
    /// sequence's timeline itself keeps an even pace.
    /// </summary>
    public static T WithEase<T>(this T tween, Ease ease) where T : Tween
    {
        if (!tween.CanConfigure(nameof(WithEase))) return tween;
        tween.ease = ease;
        tween.overshoot = Easing.DefaultOvershoot;
        tween.customEase = null;
        return tween;
    }

    /// <summary>Sets a back ease with its own overshoot (other curves ignore it).</summary>
    public static T WithEase<T>(this T tween, Ease ease, float overshoot) where T : Tween
    {
        if (!tween.CanConfigure(nameof(WithEase))) return tween;
        tween.ease = ease;
        tween.overshoot = overshoot;
        tween.customEase = null;
        return tween;
    }

    /// <summary>Eases with a curve of the caller's: it maps the time fraction (0 to 1) to the progress fraction.</summary>
    public static T WithEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        if (!tween.CanConfigure(nameof(WithEase))) return tween;
        tween.customEase = curve;
        tween.ease = Ease.Unset;
        return tween;
    }

    /// <summary>Plays the tween <paramref name="count"/> times (-1 for endless) in the given way.</summary>
    public static T WithLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        if (!tween.CanConfigureTiming(nameof(WithLoops))) return tween;
        tween.loops = count < 0 ? -1 : Math.Max(count, 1);
        tween.loopType = type;
        return tween;
    }

    /// <summary>Treats the end value as a change added to the start value (rotations then turn by exactly that much).</summary>
    public static T Relative<T>(this T tween, bool relative = true) where T : Tween
    {
        if (tween.CanConfigure(nameof(Relative))) tween.relative = relative;
        return tween;
    }

    /// <summary>Plays on real time, unaffected by the time scale (for a sequence: everything in it).</summary>
    public static T Unscaled<T>(this T tween, bool unscaled = true) where T : Tween
    {
        if (tween.CanConfigureTiming(nameof(Unscaled))) tween.unscaled = unscaled;
        return tween;
    }

    /// <summary>Rounds every value the tween writes to whole numbers.</summary>
    public static PropertyTween Snapping(this PropertyTween tween, bool snapping = true)
    {
        tween.SetSnapping(snapping);
        return tween;
    }

    /// <summary>
    /// Binds the tween to <paramref name="target"/>: killing the target's tweens kills it, and it stops when the
    /// target (an engine object) is destroyed. Property tweens are bound to what they animate from the start.
    /// </summary>
    public static T BindTo<T>(this T tween, object? target) where T : Tween
    {
        if (tween.alive) tween.manager.Rebind(tween, target);
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> once, when the tween first plays after its delay.</summary>
    public static T OnStarted<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onStarted = callback;
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> after every step of the tween.</summary>
    public static T OnUpdated<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onUpdated = callback;
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> at the end of every loop, the last one included.</summary>
    public static T OnLoopCompleted<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onLoopCompleted = callback;
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> when the tween reaches its end normally (never when killed without completing).</summary>
    public static T OnCompleted<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onCompleted = callback;
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> whenever the tween ends: after a normal end, when killed, or when its target is destroyed.</summary>
    public static T OnKilled<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onKilled = callback;
        return tween;
    }

    /// <summary>Starts the tween paused; <see cref="Tween.Play"/> sets it going.</summary>
    public static T Paused<T>(this T tween) where T : Tween
    {
        tween.Pause();
        return tween;
    }
}
