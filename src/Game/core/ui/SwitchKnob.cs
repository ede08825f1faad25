using System.Numerics;
using Engine;

/// <summary>Slides a switch's knob to the side its toggle shows (right when on) and shows its gold fill while on.</summary>
public sealed class SwitchKnob : Behaviour
{
    private Toggle? toggle;
    private RectTransform? knob;
    private GameObject? onFill;
    private bool? shown;

    /// <summary>Follows <paramref name="target"/> with <paramref name="knobRect"/>, showing <paramref name="fill"/> while on.</summary>
    public void Bind(Toggle target, RectTransform knobRect, GameObject fill)
    {
        toggle = target;
        knob = knobRect;
        onFill = fill;
        Show(false);
    }

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        if (toggle is null || toggle.IsOn == shown) return;
        Show(true);
    }

    private void Show(bool animate)
    {
        if (toggle is null || knob is null) return;
        shown = toggle.IsOn;
        var edge = toggle.IsOn ? Edge9.Right : Edge9.Left;
        var a = Place.Point(edge);
        var target = new Vector2(toggle.IsOn ? -6 : 6, 0);
        knob.AnchorMin = knob.AnchorMax = knob.Pivot = a;
        knob.KillTweens();
        if (animate) knob.MoveAnchoredTo(target, 0.15f);
        else knob.AnchoredPosition = target;
        onFill?.SetActive(toggle.IsOn);
    }
}
