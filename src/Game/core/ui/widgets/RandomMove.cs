using System.Numerics;
using Engine;

/// <summary>
/// A drifting ornament: while its object is enabled, it moves to 0.95 × its local position over 1 s and back and
/// tilts, about the view axis, to a random angle of 10° to 20° (away from the centre: negative on the left) and back,
/// for ever.
/// </summary>
public sealed class RandomMove : Behaviour
{
    /// <summary>Seconds of one way of each loop.</summary>
    public const float HalfSway = 1f;

    private Tween? move;
    private Tween? turn;
    private Vector3 restPosition;
    private Vector3 restAngles;

    /// <summary>The tilt drawn at the last enable, in degrees.</summary>
    public float Angle { get; private set; }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        restPosition = Transform.LocalPosition;
        restAngles = Transform.LocalEulerAngles;
        float s = restPosition.X < 0 ? -1f : 1f;
        Angle = UniformRandom.Range(10f * s, 20f * s);
        move = Transform.MoveLocalTo(restPosition * 0.95f, HalfSway).WithLoops(-1, LoopType.Yoyo);
        turn = Transform.RotateLocalTo(new Vector3(restAngles.X, restAngles.Y, Angle), HalfSway).WithLoops(-1, LoopType.Yoyo);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (move is null) return;
        move.Kill();
        turn?.Kill();
        move = turn = null;
        Transform.LocalPosition = restPosition;
        Transform.LocalEulerAngles = restAngles;
    }
}
