namespace Engine;

/// <summary>
/// An on/off switch: a click flips it (raising <see cref="OnValueChanged"/>), and its graphic (a check mark) shows
/// while it is on. In a <see cref="ToggleGroup"/> at most one is on. Decided: a value set from code
/// (<see cref="IsOn"/>, <see cref="SetIsOnWithoutNotify"/>) raises no value-changed, so switches take their saved
/// state silently; only the pointer raises it (on the clicked toggle and on the ones of its group it turns off).
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    /// <summary>The graphic shown while the toggle is on.</summary>
    public Graphic? Graphic { get; set; }

    /// <summary>Raised with the new state when the pointer changes it.</summary>
    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>The state; setting it raises nothing.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: false);
    }

    /// <summary>The group the toggle belongs to, or none.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (ReferenceEquals(group, value)) return;
            group?.Unregister(this);
            group = value;
            if (group is not null && IsActiveAndEnabled)
            {
                group.Register(this);
                if (isOn) group.NotifyToggleOn(this, notify: false);
            }
        }
    }

    /// <summary>Sets the state without raising the value-changed event.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        Set(!isOn, notify: true);
    }

    internal void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        if (!value && group is not null && group.IsActiveAndEnabled && IsActiveAndEnabled && !group.AllowSwitchOff && !group.AnyOtherOn(this)) return;
        isOn = value;
        if (value && group is not null && IsActiveAndEnabled) group.NotifyToggleOn(this, notify);
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(isOn);
    }

    private void ShowGraphic()
    {
        if (EngineObject.IsAlive(Graphic)) Graphic!.stateAlpha = isOn ? 1f : 0f;
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowGraphic();
        if (group is not null)
        {
            group.Register(this);
            if (isOn) group.NotifyToggleOn(this, notify: false);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        base.OnDisable();
        group?.Unregister(this);
    }
}
