/*
 * Animates one property by working in a Vector4 whatever the property's type: Read widens the
 * current value into it and Write narrows it back, both switching on kind. The constructor only
 * stores what is asked for. Startup settles start, end and change, unless From or FromTo has
 * already fixed the endpoints, so it has to run before Render. Render then turns a time into a
 * loop and an eased fraction, blends between the endpoints and hands the result to Write. Shakes
 * follow their own path through StartShake and ApplyShake, and absolute shortest world rotations
 * blend quaternions instead.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// A tween of one property of one target (a position, scale, rotation, opacity, colour, fill amount, or a value
/// reached through a getter and a setter) from the value it has when the tween starts to an end value.
/// Only the axes a tween names are written: the others keep whatever they are at each step, so tweens of
/// different axes of one object run side by side.
/// </summary>
public sealed partial class PropertyTween : Tween
{
    /// <summary>
    /// Bit 0 is X, bit 1 Y, bit 2 Z and bit 3 W; 0b011 names X and Y.
    /// </summary>
    private const byte AllAxes = 0b1111;

    /// <summary>
    /// Not readonly, because Startup turns a relative WorldRotationShortest into WorldRotation.
    /// </summary>
    private PropertyKind kind;
    private readonly byte mask;
    /// <summary>
    /// Stored untyped and cast by kind in Read and Write, so FloatValue needs a Func&lt;float&gt;
    /// and an Action&lt;float&gt;; another delegate type throws at the cast.
    /// </summary>
    private readonly Delegate? getter;
    private readonly Delegate? setter;
    private readonly RotationMode rotationMode;
    /// <summary>
    /// The end value as given: a target value, or an offset when the tween is relative. It becomes
    /// end only once the current value is known.
    /// </summary>
    private Vector4 endInput;
    private Vector4 start;
    private Vector4 end;
    /// <summary>
    /// What one full loop adds to start. For shortest rotations it can differ from end - start by
    /// whole turns.
    /// </summary>
    private Vector4 change;
    /// <summary>
    /// True once start and end are settled, which stops Startup from reading the target over them.
    /// </summary>
    private bool captured;
    private bool snapping;
    private Quaternion startRotation;
    private Quaternion endRotation;
    private Ease playEase;
    private float playOvershoot;
    private Func<float, float>? playCurve;

    internal PropertyTween(TweenManager manager, PropertyKind kind, object? target, Vector4 endValue, float duration,
        byte mask = AllAxes, Delegate? getter = null, Delegate? setter = null, RotationMode rotationMode = RotationMode.Shortest)
        : base(manager, duration)
    {
        this.kind = kind;
        this.mask = mask;
        this.getter = getter;
        this.setter = setter;
        this.rotationMode = rotationMode;
        endInput = endValue;
        if (target is not null)
        {
            this.target = target;
            manager.Register(this, target);
        }
    }

    /// <summary>A tween of a plain value from <paramref name="from"/> to <paramref name="to"/>, handed to a setter.</summary>
    internal static PropertyTween FromTo(TweenManager manager, float from, float to, float duration, Action<float> setter)
    {
        // There is no target or getter, so both endpoints are fixed here and captured keeps
        // Startup from replacing them.
        var t = new PropertyTween(manager, PropertyKind.FloatValue, null, new Vector4(to, 0, 0, 0), duration, setter: setter);
        t.start = new Vector4(from, 0, 0, 0);
        t.end = t.endInput;
        t.captured = true;
        return t;
    }

    /// <summary>True when the tween rounds every value it writes to whole numbers.</summary>
    public bool IsSnapping => snapping;

    internal void SetSnapping(bool on)
    {
        if (CanConfigure(nameof(SetSnapping))) snapping = on;
    }

    /// <summary>
    /// Plays the tween the other way: the target is put at once at the given end value (added to the current value
    /// for a relative tween) and animates back to the value it had when this was called.
    /// </summary>
    public PropertyTween From()
    {
        if (!CanConfigure(nameof(From))) return this;
        if (kind == PropertyKind.Shake)
        {
            Log.Warning("A shake cannot be played from its end.");
            return this;
        }
        // With a current value of 5 and an end value of 20, an absolute tween jumps to 20 and a
        // relative one to 25, then both play back to 5. The relative flag is read now, so setting
        // it after this call does not move the start.
        var current = Read();
        start = relative ? current + endInput : Merge(current, endInput);
        end = current;
        captured = true;
        Write(snapping ? Round(start) : start);
        return this;
    }

    private protected override void Startup()
    {
        // Comes before the shake branch because Render eases a shake's progress too.
        ResolveEase(out playEase, out playOvershoot, out playCurve);
        if (kind == PropertyKind.Shake)
        {
            StartShake();
            return;
        }
        if (!captured)
        {
            // Read at startup rather than at construction, so the tween begins from wherever
            // earlier changes left the property. Merge gives unnamed axes the same start and end,
            // so their change is zero.
            var current = Read();
            start = current;
            end = relative ? current + endInput : Merge(current, endInput);
            captured = true;
        }
        change = end - start;
        bool absolute = !relative;
        // A relative turn has to be played as angles: a quaternion blend from 0° to 360° would not
        // move at all, while adding angles makes the whole turn.
        if (kind == PropertyKind.WorldRotationShortest && !absolute) kind = PropertyKind.WorldRotation;
        // From 350° to 10° the plain difference is -340°, which becomes +20°, so the angle climbs
        // through 360° instead of swinging back.
        if (absolute && rotationMode == RotationMode.Shortest && kind is PropertyKind.LocalRotation or PropertyKind.WorldRotation)
            change = new Vector4(ShortestTurn(change.X), ShortestTurn(change.Y), ShortestTurn(change.Z), 0f);
        if (kind == PropertyKind.WorldRotationShortest)
        {
            startRotation = Transform.EulerToQuaternion(AsVector3(start));
            endRotation = Transform.EulerToQuaternion(AsVector3(end));
        }
    }

    /// <summary>
    /// The result depends on t and not on the previous step, so a sequence can render an earlier
    /// time to rewind the tween.
    /// </summary>
    private protected override void Render(float prev, float t, bool first)
    {
        SplitTime(t, out int loop, out float local);
        // A zero-length tween counts as complete, which also avoids dividing by zero.
        float f = duration <= 0f ? 1f : local / duration;
        // Odd yoyo loops mirror the fraction before easing, so the way back retraces the same
        // curve: a quarter into loop 1 gives 0.75.
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) f = 1f - f;
        float e = playCurve is not null ? playCurve(f) : Easing.Evaluate(playEase, f, playOvershoot);
        int increments = loopType == LoopType.Incremental ? loop : 0;
        if (kind == PropertyKind.Shake)
        {
            ApplyShake(e);
            return;
        }
        if (kind == PropertyKind.WorldRotationShortest)
        {
            var tr = (Transform)target!;
            // The exact ends are written as the stored angles, not as angles derived from a
            // quaternion, so a root given 370° reads back 370°.
            if (e == 1f) SetWorldEuler(tr, AsVector3(end));
            else if (e == 0f) SetWorldEuler(tr, AsVector3(start));
            else tr.Rotation = Quaternion.Slerp(startRotation, endRotation, e);
            return;
        }
        Vector4 v;
        // Writing the endpoints directly avoids round-off in start + change, and ends a shortest
        // turn from 350° to 10° on 10° rather than 370°. Later incremental loops add whole
        // changes: from 0 to 10, halfway through loop 2 gives 0 + 10 * 2.5 = 25.
        if (increments == 0 && e == 1f) v = end;
        else if (increments == 0 && e == 0f) v = start;
        else v = start + change * (e + increments);
        Write(snapping ? Round(v) : v);
    }

    /// <summary>The property's current value.</summary>
    private Vector4 Read()
    {
        switch (kind)
        {
            case PropertyKind.Position: return Widen(((Transform)target!).Position);
            case PropertyKind.LocalPosition:
            case PropertyKind.Shake: return Widen(((Transform)target!).LocalPosition);
            case PropertyKind.Anchored: return Widen(((IAnchoredTarget)target!).AnchoredPosition3D);
            case PropertyKind.Scale: return Widen(((Transform)target!).LocalScale);
            case PropertyKind.LocalRotation: return Widen(((Transform)target!).LocalEulerAngles);
            case PropertyKind.WorldRotation:
            case PropertyKind.WorldRotationShortest: return Widen(((Transform)target!).EulerAngles);
            case PropertyKind.Alpha: return new Vector4(((IAlphaTarget)target!).Alpha, 0, 0, 0);
            case PropertyKind.Color: return Widen(((IColorTarget)target!).Color);
            case PropertyKind.Fill: return new Vector4(((IFillTarget)target!).FillAmount, 0, 0, 0);
            // A FromTo tween has no getter, so its start stands in for the current value; calling
            // From on it therefore swaps the two endpoints.
            case PropertyKind.FloatValue: return getter is null ? start : new Vector4(((Func<float>)getter)(), 0, 0, 0);
            case PropertyKind.Vector2Value:
            {
                var v = ((Func<Vector2>)getter!)();
                return new Vector4(v.X, v.Y, 0, 0);
            }
            case PropertyKind.Vector3Value: return Widen(((Func<Vector3>)getter!)());
            case PropertyKind.ColorValue: return Widen(((Func<Color>)getter!)());
            default: return Vector4.Zero;
        }
    }

    /// <summary>Writes the named axes of <paramref name="v"/> to the property.</summary>
    private void Write(Vector4 v)
    {
        switch (kind)
        {
            case PropertyKind.Position:
            {
                var tr = (Transform)target!;
                // Unnamed axes are read afresh at each write, so another tween moving Z is not
                // overwritten by one that names only X and Y. A full mask skips that read.
                tr.Position = mask == AllAxes ? AsVector3(v) : Merge(tr.Position, v);
                break;
            }
            case PropertyKind.LocalPosition:
            case PropertyKind.Shake:
            {
                var tr = (Transform)target!;
                tr.LocalPosition = mask == AllAxes ? AsVector3(v) : Merge(tr.LocalPosition, v);
                break;
            }
            case PropertyKind.Anchored:
            {
                var a = (IAnchoredTarget)target!;
                a.AnchoredPosition3D = mask == AllAxes ? AsVector3(v) : Merge(a.AnchoredPosition3D, v);
                break;
            }
            case PropertyKind.Scale:
            {
                var tr = (Transform)target!;
                tr.LocalScale = mask == AllAxes ? AsVector3(v) : Merge(tr.LocalScale, v);
                break;
            }
            // From here down the whole value is written without consulting mask, which only shaped
            // the endpoints in Merge.
            case PropertyKind.LocalRotation: ((Transform)target!).LocalEulerAngles = AsVector3(v); break;
            case PropertyKind.WorldRotation:
            case PropertyKind.WorldRotationShortest: SetWorldEuler((Transform)target!, AsVector3(v)); break;
            case PropertyKind.Alpha: ((IAlphaTarget)target!).Alpha = v.X; break;
            case PropertyKind.Color: ((IColorTarget)target!).Color = AsColor(v); break;
            case PropertyKind.Fill: ((IFillTarget)target!).FillAmount = v.X; break;
            case PropertyKind.FloatValue: ((Action<float>)setter!)(v.X); break;
            case PropertyKind.Vector2Value: ((Action<Vector2>)setter!)(new Vector2(v.X, v.Y)); break;
            case PropertyKind.Vector3Value: ((Action<Vector3>)setter!)(AsVector3(v)); break;
            case PropertyKind.ColorValue: ((Action<Color>)setter!)(AsColor(v)); break;
        }
    }

    /// <summary>World Euler angles; on a root they are kept as given, so a turn past 360° reads back as such.</summary>
    private static void SetWorldEuler(Transform tr, Vector3 euler)
    {
        if (tr.Parent is null) tr.LocalEulerAngles = euler;
        else tr.EulerAngles = euler;
    }

    private Vector3 Merge(Vector3 current, Vector4 v) => new(
        (mask & 1) != 0 ? v.X : current.X,
        (mask & 2) != 0 ? v.Y : current.Y,
        (mask & 4) != 0 ? v.Z : current.Z);

    /// <summary>
    /// Builds the endpoints of absolute tweens; the fourth bit matters for colours, whose alpha is
    /// held in W.
    /// </summary>
    private Vector4 Merge(Vector4 current, Vector4 v) => new(
        (mask & 1) != 0 ? v.X : current.X,
        (mask & 2) != 0 ? v.Y : current.Y,
        (mask & 4) != 0 ? v.Z : current.Z,
        (mask & 8) != 0 ? v.W : current.W);

    /// <summary>
    /// Colours pass through unrounded. MathF.Round sends halves to the nearest even number, so 2.5
    /// becomes 2 and 3.5 becomes 4.
    /// </summary>
    private Vector4 Round(Vector4 v)
    {
        if (kind is PropertyKind.Color or PropertyKind.ColorValue) return v;
        return new Vector4(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z), MathF.Round(v.W));
    }

    /// <summary>An angle difference brought into [-180, 180).</summary>
    private static float ShortestTurn(float delta)
    {
        // The remainder keeps the sign of delta and lies within (-360, 360), so a single
        // correction is enough. 540 leaves 180 and becomes -180: an exact half turn goes the
        // negative way.
        delta %= 360f;
        if (delta >= 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        return delta;
    }

    private static Vector4 Widen(Vector3 v) => new(v, 0f);

    private static Vector4 Widen(Color c) => new(c.R, c.G, c.B, c.A);

    private static Vector3 AsVector3(Vector4 v) => new(v.X, v.Y, v.Z);

    private static Color AsColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
