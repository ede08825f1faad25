using Engine;

/// <summary>The stakes slider snaps to a whole stake when it is let go (a half goes to the even neighbour), and the panel's labels follow.</summary>
public sealed class SliderEvent : Behaviour, IEndDragHandler, IPointerUpHandler
{
    /// <summary>The stakes panel.</summary>
    public StakesSelect? dialog;

    /// <summary>The slider, taken at start.</summary>
    public Slider? slider;

    /// <inheritdoc/>
    protected override void OnStart() => slider = GetComponent<Slider>();

    /// <inheritdoc/>
    public void OnEndDrag(PointerEventData eventData) => Snap();

    /// <inheritdoc/>
    public void OnPointerUp(PointerEventData eventData) => Snap();

    /// <summary>Rounds the slider's value to a whole number, halves to even, and refreshes the panel's labels.</summary>
    public void Snap()
    {
        if (slider is null) return;
        slider.Value = MathF.Round(slider.Value, MidpointRounding.ToEven);
        dialog?.UpdateMinJoinCoin();
    }
}
