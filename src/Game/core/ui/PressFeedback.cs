using Engine;

/// <summary>
/// The feel of a pressed button: it shrinks a little while the pointer is down on it and grows back when released.
/// The darker tint comes from the button's own state tints.
/// </summary>
public sealed class PressFeedback : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private Tween? running;

    /// <summary>The control whose interactable state decides whether the press shows.</summary>
    public Selectable? Control { get; set; }

    /// <inheritdoc/>
    public void OnPointerDown(PointerEventData eventData)
    {
        if (Control is not null && !Control.IsInteractable()) return;
        ScaleTo(Look.PressScale);
    }

    /// <inheritdoc/>
    public void OnPointerUp(PointerEventData eventData) => ScaleTo(1f);

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        running?.Kill();
        running = null;
        Transform.LocalScale = System.Numerics.Vector3.One;
    }

    private void ScaleTo(float scale)
    {
        running?.Kill();
        running = Transform.ScaleTo(scale, Look.PressTime).Unscaled();
    }
}
