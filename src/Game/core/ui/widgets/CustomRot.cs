using System.Numerics;
using Engine;

/// <summary>Turns its object steadily about an axis: one full turn every <see cref="dura"/> seconds while <see cref="isRot"/>.</summary>
public sealed class CustomRot : Behaviour
{
    /// <summary>The space the axis is taken in.</summary>
    public enum Space
    {
        /// <summary>The object's own axes.</summary>
        Self,

        /// <summary>The world's axes.</summary>
        World,
    }

    /// <summary>The axis of the turn (towards the viewer's back by default: clockwise on screen).</summary>
    public Vector3 rotAxis = new(0f, 0f, -1f);

    /// <summary>The space of <see cref="rotAxis"/>.</summary>
    public Space rotSpace = Space.Self;

    /// <summary>Seconds per full turn.</summary>
    public float dura = 3f;

    /// <summary>Turning.</summary>
    public bool isRot;

    /// <summary>Start turning at creation.</summary>
    public bool autoPlayOnAwake = true;

    private Transform? cached;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        cached = Transform;
        if (autoPlayOnAwake) isRot = true;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (isRot) Rot();
    }

    /// <summary>One frame's turn: frame time × 360 / <see cref="dura"/> degrees about <see cref="rotAxis"/>.</summary>
    public void Rot()
    {
        var t = cached ?? Transform;
        if (dura == 0f || rotAxis == Vector3.Zero) return;
        float radians = Time.DeltaTime * 2f * MathF.PI / dura;
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(rotAxis), radians);
        if (rotSpace == Space.Self) t.LocalRotation = t.LocalRotation * q;
        else t.Rotation = q * t.Rotation;
    }
}
