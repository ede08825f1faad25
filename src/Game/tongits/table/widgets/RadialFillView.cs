using System.Numerics;
using Engine;

namespace Tongits;

/// <summary>
/// Draws a band-shaped radial fill that starts at the top and empties anticlockwise (the turn ring's) from two
/// half-band pictures: each lies inside a clip over its half of the ring and turns about the ring's centre, so
/// that together they show exactly the filled arc. It shows what <see cref="source"/> holds (its fill amount, its
/// colour and opacity) after each frame's changes; the source image itself is not drawn, because the window
/// renderer draws the fan of a textured radial fill without its texture.
/// </summary>
public class RadialFillView : Behaviour
{
    /// <summary>The filled image whose fill and colour are shown.</summary>
    public Image? source;

    /// <summary>The band's right half, inside the clip over the ring's right half, turning about its left edge's middle.</summary>
    public Image? rightHalf;

    /// <summary>The band's left half, inside the clip over the ring's left half, turning about its right edge's middle.</summary>
    public Image? leftHalf;

    /// <inheritdoc/>
    protected override void OnEnable() => Refresh();

    /// <inheritdoc/>
    protected override void OnLateUpdate() => Refresh();

    /// <summary>Shows the source's fill and colour now.</summary>
    public void Refresh()
    {
        if (!EngineObject.IsAlive(source)) return;
        // The empty part runs clockwise from the top to 'start'; the arc from there round to the top is shown.
        float start = (1f - source!.FillAmount) * 360f;
        Show(rightHalf, MathF.Min(start, 180f));
        Show(leftHalf, MathF.Max(start - 180f, 0f));
    }

    private void Show(Image? half, float clockwise)
    {
        if (!EngineObject.IsAlive(half)) return;
        half!.Transform.LocalEulerAngles = new Vector3(0f, 0f, -clockwise);
        half.Color = source!.Color;
    }
}
