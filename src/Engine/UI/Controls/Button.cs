namespace Engine;

/// <summary>A control that raises <see cref="OnClick"/> when it is clicked while interactable (a full-screen one catches background taps).</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised on every click while the button is interactable.</summary>
    public UiEvent OnClick { get; private set; } = new();

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        OnClick.Invoke();
    }
}
