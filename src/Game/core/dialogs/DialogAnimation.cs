using System.Numerics;
using Engine;

/// <summary>
/// The pop animation of a panel shown outside the dialog stack (home-page panels and the alert): whenever its object
/// is enabled the dim fades in while the panel grows past its size and settles; <see cref="Close"/> plays it the other
/// way and then hides the object, or destroys it. A new animation replaces a running one, so a panel shown again
/// while it closes stays shown.
/// </summary>
public sealed class DialogAnimation : Behaviour
{
    /// <summary>Seconds the dim takes to fade, and the panel to grow or to shrink away.</summary>
    public const float MainTime = 0.3f;

    /// <summary>Seconds the panel takes to settle after growing, or to swell before shrinking.</summary>
    public const float SettleTime = 0.1f;

    /// <summary>How far past its size the panel grows or swells.</summary>
    public const float Overshoot = 1.1f;

    /// <summary>The dim's opacity while the panel is shown.</summary>
    public const float MaskAlpha = 0.8f;

    /// <summary>The dimming layer.</summary>
    public Image? mask;

    /// <summary>The panel that grows and shrinks.</summary>
    public Transform? panel;

    /// <summary>The dim's colour when the opening starts.</summary>
    public Color color1 = Color.White.WithAlpha(0f);

    /// <summary>A second dim colour, kept for the panels' data.</summary>
    public Color color2 = Color.White.WithAlpha(0.8f);

    /// <summary>The panel's resting scale.</summary>
    public float scale = 1f;

    private Sequence? running;

    /// <summary>True while the close animation plays.</summary>
    public bool IsClosing { get; private set; }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        var seq = Replace();
        if (EngineObject.IsAlive(mask))
        {
            mask!.Color = color1;
            seq.Join(mask.FadeTo(MaskAlpha, MainTime));
        }
        if (EngineObject.IsAlive(panel))
        {
            var p = panel!;
            p.LocalScale = Vector3.Zero;
            seq.Insert(0f, p.ScaleTo(Overshoot * scale, MainTime));
            seq.Insert(MainTime, p.ScaleTo(scale, SettleTime));
        }
    }

    /// <summary>
    /// Plays the close: the dim fades out while the panel swells a little and shrinks to nothing; then the object is
    /// destroyed when <paramref name="destroy"/> is set, and deactivated in every case.
    /// </summary>
    public void Close(bool destroy)
    {
        var seq = Replace();
        IsClosing = true;
        if (EngineObject.IsAlive(mask)) seq.Join(mask!.FadeTo(0f, MainTime));
        if (EngineObject.IsAlive(panel))
        {
            var p = panel!;
            seq.Insert(0f, p.ScaleTo(Overshoot * scale, SettleTime));
            seq.Insert(SettleTime, p.ScaleTo(0f, MainTime));
        }
        seq.AppendCallback(() =>
        {
            IsClosing = false;
            if (destroy) EngineObject.Destroy(GameObject);
            GameObject.SetActive(false);
        });
    }

    private Sequence Replace()
    {
        running?.Kill();
        IsClosing = false;
        running = Tweening.Sequence().BindTo(this);
        return running;
    }
}
