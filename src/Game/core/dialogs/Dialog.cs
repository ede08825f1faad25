using Engine;

/// <summary>
/// Base of every dialog: a component on the dialog's root object, which carries a canvas (its draw order on the
/// stack), a canvas group (its opacity) and an input raycaster (whether it takes the pointer). A dialog is shown while
/// its visibility counter is above 0, and it can hide other dialogs and hand them over (its controlled dialogs).
/// <see cref="DialogManager"/> opens and closes dialogs; a derived dialog's <see cref="Close(bool)"/> must hand itself
/// to <see cref="DialogManager.Close(Dialog, bool)"/>, as <see cref="TemplateDialog"/> does.
/// </summary>
public abstract partial class Dialog : Behaviour
{
    /// <summary>Seconds a change of visibility takes to fade the dialog in or out.</summary>
    public const float VisibilityFadeTime = 0.3f;

    /// <summary>The dialog answers the back key.</summary>
    public bool responseESC = true;

    private int visibility = 1;
    private CanvasGroup? cachedGroup;
    private Canvas? cachedCanvas;
    private GraphicRaycaster? cachedRaycaster;

    /// <summary>The running visibility fade, or none.</summary>
    public Tween? fadeAnima;

    /// <summary>The dialogs this dialog has hidden or will hand over, made on first use.</summary>
    public List<Dialog>? ctrlDialogs;

    /// <summary>
    /// The visibility counter: the dialog is shown while it is above 0. Crossing from 0 or less to above 0 fades the
    /// dialog in, crossing the other way fades it out; other changes only count.
    /// </summary>
    public int dialogVisibility
    {
        get => visibility;
        set
        {
            int old = visibility;
            visibility = value;
            if (old <= 0 && value > 0) FadeAnima(1f, VisibilityFadeTime);
            else if (old > 0 && value <= 0) FadeAnima(0f, VisibilityFadeTime);
        }
    }

    /// <summary>The canvas group on the dialog's object (added when the template has none).</summary>
    public CanvasGroup canvasGroup => EngineObject.IsAlive(cachedGroup) ? cachedGroup! : cachedGroup = GameObject.GetOrAddComponent<CanvasGroup>();

    /// <summary>The canvas on the dialog's object (added when the template has none).</summary>
    public Canvas canvas => EngineObject.IsAlive(cachedCanvas) ? cachedCanvas! : cachedCanvas = GameObject.GetOrAddComponent<Canvas>();

    /// <summary>The input raycaster on the dialog's object (added when the template has none).</summary>
    public GraphicRaycaster raycaster => EngineObject.IsAlive(cachedRaycaster) ? cachedRaycaster! : cachedRaycaster = GameObject.GetOrAddComponent<GraphicRaycaster>();

    /// <summary>
    /// True while the dialog plays its open or close animation; the manager lets no tap through to any screen then,
    /// so a button cannot act twice or on a dialog that is on its way out.
    /// </summary>
    public virtual bool IsAnimating => false;

    /// <summary>The back-key response.</summary>
    public abstract void ResponseESC();

    /// <summary>Shows the dialog (the manager has already put it on the stack's bookkeeping). Empty in the base.</summary>
    public virtual void Open()
    {
    }

    /// <summary>Closes the dialog; <paramref name="isReplace"/> marks a close made to make room for another dialog. Empty in the base.</summary>
    public virtual void Close(bool isReplace)
    {
    }

    /// <summary>Subscribes to the dialog input switches. Overrides call this base hook.</summary>
    protected override void OnCreate() => SubscribeInputSwitches();

    /// <summary>Unsubscribes from the dialog input switches. Overrides call this base hook.</summary>
    protected override void OnDestroy() => UnsubscribeInputSwitches();

    /// <summary>Draws the dialog at <paramref name="order"/>, over its parent canvas's own order.</summary>
    public void SetCanvasOrder(int order)
    {
        var c = canvas;
        c.OverrideSorting = true;
        c.SortingOrder = order;
    }

    /// <summary>The order the dialog is drawn at.</summary>
    public int GetCanvasOrder() => canvas.SortingOrder;

    /// <summary>
    /// Fades the dialog's canvas group to <paramref name="endValue"/> over <paramref name="time"/> seconds, killing a
    /// running fade; an inactive dialog takes the value at once.
    /// </summary>
    public void FadeAnima(float endValue, float time)
    {
        fadeAnima?.Kill();
        fadeAnima = null;
        var group = canvasGroup;
        if (GameObject.ActiveInHierarchy) fadeAnima = group.FadeTo(endValue, time);
        else group.Alpha = endValue;
    }
}
