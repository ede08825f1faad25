namespace Engine;

/// <summary>The tints a control gives its target graphic in each state.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    /// <summary>White, a slight grey on hover, darker while pressed, faded when not interactable.</summary>
    public static readonly ColorBlock Default = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));
}

/// <summary>
/// Base of the controls the pointer works (buttons, toggles, sliders, input fields, dropdowns): an interactable
/// flag, which canvas groups above can overrule, and a state tint of a target graphic (the graphic on its own
/// object unless set).
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool interactable = true;
    private bool pressed;
    private bool hovered;

    /// <summary>False makes the control ignore the pointer (it still stops the pointer from reaching what lies behind).</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            RefreshTint();
        }
    }

    /// <summary>The graphic that shows the control's state.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>The state tints; none leaves the target graphic untinted.</summary>
    public ColorBlock? Colors { get; set; } = ColorBlock.Default;

    /// <summary>True while the pointer is pressed on the control.</summary>
    protected bool IsPressed => pressed;

    /// <summary>True when the control can be used now: interactable, active, and no canvas group above forbids it.</summary>
    public bool IsInteractable()
    {
        if (!interactable || !IsActiveAndEnabled) return false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g is null || !g.Enabled) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }

    /// <inheritdoc/>
    protected internal override void OnCreate()
    {
        TargetGraphic ??= GetComponent<Graphic>();
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => RefreshTint();

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        pressed = false;
        hovered = false;
        if (EngineObject.IsAlive(TargetGraphic)) TargetGraphic!.transitionTint = Color.White;
    }

    /// <inheritdoc/>
    protected internal override void OnLateUpdate() => RefreshTint();

    /// <inheritdoc/>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        pressed = true;
        RefreshTint();
    }

    /// <inheritdoc/>
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pressed = false;
        RefreshTint();
    }

    /// <inheritdoc/>
    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        hovered = true;
        RefreshTint();
    }

    /// <inheritdoc/>
    public virtual void OnPointerExit(PointerEventData eventData)
    {
        hovered = false;
        RefreshTint();
    }

    private void RefreshTint()
    {
        if (!EngineObject.IsAlive(TargetGraphic)) return;
        if (Colors is not ColorBlock colors)
        {
            TargetGraphic!.transitionTint = Color.White;
            return;
        }
        TargetGraphic!.transitionTint = !IsInteractable() ? colors.Disabled : pressed ? colors.Pressed : hovered ? colors.Highlighted : colors.Normal;
    }
}
