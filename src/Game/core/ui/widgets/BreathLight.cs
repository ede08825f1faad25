using Engine;

/// <summary>A slow glow: while its object is enabled, its image fades up to full opacity over 0.5 s and back, for ever.</summary>
public sealed class BreathLight : Behaviour
{
    /// <summary>Seconds of one way of the loop.</summary>
    public const float HalfBreath = 0.5f;

    private Tween? loop;
    private float restAlpha;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        var image = GetComponent<Image>();
        if (image is null) return;
        restAlpha = image.Alpha;
        loop = image.FadeTo(1f, HalfBreath).WithLoops(-1, LoopType.Yoyo);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (loop is null) return;
        loop.Kill();
        loop = null;
        // Back to rest, so the next enable breathes from where it first did.
        if (GetComponent<Image>() is { } image) image.Alpha = restAlpha;
    }
}
