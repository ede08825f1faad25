namespace Engine;

/// <summary>
/// A one-line text entry. A click (or <see cref="ActivateInputField"/>) gives it the keyboard: typed characters
/// are added (control characters are dropped, and at most <see cref="CharacterLimit"/> kept), backspace removes
/// the last one, enter or a press elsewhere ends editing and raises <see cref="OnEndEdit"/>. Its text component
/// shows the text (with a caret while focused), its placeholder shows while the text is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string text = "";
    private bool focused;

    /// <summary>The text component that shows the entry.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>The graphic shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The most characters kept (0 for no limit).</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Raised with the text after every change (typed, or set through <see cref="Text"/>).</summary>
    public UiEvent<string> OnValueChanged { get; private set; } = new();

    /// <summary>Raised with the text when editing ends.</summary>
    public UiEvent<string> OnEndEdit { get; private set; } = new();

    /// <summary>True while the field has the keyboard.</summary>
    public bool IsFocused => focused;

    /// <summary>The entered text; setting it raises the value-changed event when it changes.</summary>
    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    /// <summary>Sets the text without raising the value-changed event.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    private void SetText(string? value, bool notify)
    {
        value = Clean(value ?? "");
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        if (value == text) return;
        text = value;
        Refresh();
        if (notify) OnValueChanged.Invoke(text);
    }

    private static string Clean(string s)
    {
        foreach (char c in s)
            if (char.IsControl(c)) return new string(s.Where(ch => !char.IsControl(ch)).ToArray());
        return s;
    }

    /// <summary>Gives the field the keyboard.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        var ui = Host.RequireCurrent().Ui;
        var other = ui.FocusedField;
        if (other is not null && !ReferenceEquals(other, this) && EngineObject.IsAlive(other)) other.DeactivateInputField();
        focused = true;
        ui.FocusedField = this;
        Refresh();
    }

    /// <summary>Takes the keyboard away and raises the end-of-editing event.</summary>
    public void DeactivateInputField()
    {
        if (!focused) return;
        focused = false;
        var ui = Host.Current?.Ui;
        if (ui is not null && ReferenceEquals(ui.FocusedField, this)) ui.FocusedField = null;
        Refresh();
        OnEndEdit.Invoke(text);
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) ActivateInputField();
    }

    internal void Receive(TextKey key, string typed)
    {
        if (!focused) return;
        switch (key)
        {
            case TextKey.Backspace:
                if (text.Length > 0)
                {
                    // Remove a whole surrogate pair at once.
                    int cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) && char.IsHighSurrogate(text[^2]) ? 2 : 1;
                    SetText(text[..^cut], notify: true);
                }
                break;
            case TextKey.Enter:
                DeactivateInputField();
                break;
            default:
                SetText(text + typed, notify: true);
                break;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(Component original) => focused = false;

    private void Refresh()
    {
        if (EngineObject.IsAlive(TextComponent)) TextComponent!.Content = focused ? text + "|" : text;
        if (EngineObject.IsAlive(Placeholder)) Placeholder!.Enabled = text.Length == 0 && !focused;
    }
}
