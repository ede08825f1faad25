using System.Numerics;
using Engine;

/// <summary>A slow pulse: while its object is enabled, it grows to 1.1 over 0.5 s and back, for ever.</summary>
public sealed class BreathScale : Behaviour
{
    /// <summary>The scale at the top of the pulse.</summary>
    public const float Peak = 1.1f;

    private Tween? loop;
    private Vector3 restScale;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        restScale = Transform.LocalScale;
        loop = Transform.ScaleTo(Peak, BreathLight.HalfBreath).WithLoops(-1, LoopType.Yoyo);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (loop is null) return;
        loop.Kill();
        loop = null;
        Transform.LocalScale = restScale;
    }
}
