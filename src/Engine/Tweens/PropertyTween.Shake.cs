using System.Numerics;

namespace Engine;

public sealed partial class PropertyTween
{
    private Vector3 shakeStrength;
    private int shakeVibrato;
    private float shakeRandomness;
    private bool shakeFadeOut;
    private bool shakeFullRandomness;
    private Vector3[]? shakePath;

    /// <summary>A shake of a local position around the position it has when the shake starts.</summary>
    internal static PropertyTween Shake(TweenManager manager, Transform target, float duration, Vector3 strength, int vibrato,
        float randomness, bool snapping, bool fadeOut, bool fullRandomness)
    {
        byte mask = (byte)(0b011 | (strength.Z != 0f ? 0b100 : 0));
        var t = new PropertyTween(manager, PropertyKind.Shake, target, Vector4.Zero, duration, mask)
        {
            shakeStrength = strength,
            shakeVibrato = Math.Max(1, vibrato),
            shakeRandomness = Math.Clamp(randomness, 0f, 180f),
            shakeFadeOut = fadeOut,
            shakeFullRandomness = fullRandomness,
            snapping = snapping,
            // A shake moves evenly through its points unless a caller asks for an ease.
            ease = Ease.Linear,
        };
        return t;
    }

    /// <summary>
    /// Draws the shake's points: about <c>vibrato</c> per second, each at the strength (shrinking towards the end
    /// with fade-out) in a direction that swings roughly opposite the last one (within half the randomness), or,
    /// in full-randomness mode, turns by up to twice the randomness (any direction at 90). The first and last
    /// points are the resting position.
    /// </summary>
    private void StartShake()
    {
        start = Read();
        end = start;
        captured = true;
        int points = Math.Max(2, (int)MathF.Round(shakeVibrato * duration));
        var path = new Vector3[points + 1];
        float angle = UniformRandom.Range(0f, 360f);
        for (int i = 1; i < points; i++)
        {
            float reach = shakeFadeOut ? 1f - i / (float)points : 1f;
            angle += shakeFullRandomness
                ? UniformRandom.Range(-2f * shakeRandomness, 2f * shakeRandomness)
                : 180f + UniformRandom.Range(-shakeRandomness / 2f, shakeRandomness / 2f);
            float rad = angle * (MathF.PI / 180f);
            float z = shakeStrength.Z != 0f ? UniformRandom.Range(-1f, 1f) * shakeStrength.Z * reach : 0f;
            path[i] = new Vector3(MathF.Cos(rad) * shakeStrength.X * reach, MathF.Sin(rad) * shakeStrength.Y * reach, z);
        }
        shakePath = path;
    }

    private void ApplyShake(float e)
    {
        var path = shakePath!;
        int segments = path.Length - 1;
        float at = Math.Clamp(e, 0f, 1f) * segments;
        int i = (int)at;
        Vector3 offset = i >= segments ? path[segments] : Vector3.Lerp(path[i], path[i + 1], at - i);
        Vector4 v = start + new Vector4(offset, 0f);
        Write(snapping ? Round(v) : v);
    }
}
