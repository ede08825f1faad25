using Engine;

/// <summary>
/// Makes a canvas's input raycaster follow the input switches: the dialog switches when <see cref="isDialogUI"/> is
/// set (the per-class ones matched against the class of <see cref="dialog"/>), otherwise the switches of the UI
/// outside dialogs. It chooses at creation; a canvas without a raycaster ignores the switches.
/// </summary>
public sealed class GraphicRaycasterCtrl : Behaviour
{
    /// <summary>The canvas's input raycaster, looked up at creation.</summary>
    public GraphicRaycaster? raycaster;

    /// <summary>Follow the dialog switches instead of the UI ones.</summary>
    public bool isDialogUI;

    /// <summary>The dialog whose class the per-class switches are matched against.</summary>
    public Dialog? dialog;

    private Action? off;
    private Action? on;
    private Action<Type>? offByType;
    private Action<Type>? onByType;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        raycaster = GetComponent<GraphicRaycaster>();
        off = () => Switch(false);
        on = () => Switch(true);
        if (isDialogUI)
        {
            offByType = t => SwitchFor(t, false);
            onByType = t => SwitchFor(t, true);
            EventManager.StartListening(EventKey.UI.CloseAllDialogRaycaster, off);
            EventManager.StartListening(EventKey.UI.OpenAllDialogRaycaster, on);
            EventManager.StartListening(EventKey.UI.CloseDialogRaycaster, offByType);
            EventManager.StartListening(EventKey.UI.OpenDialogRaycaster, onByType);
        }
        else
        {
            EventManager.StartListening(EventKey.UI.CloseUIRaycaster, off);
            EventManager.StartListening(EventKey.UI.OpenUIRaycaster, on);
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (off is null) return;
        if (offByType is not null)
        {
            EventManager.StopListening(EventKey.UI.CloseAllDialogRaycaster, off);
            EventManager.StopListening(EventKey.UI.OpenAllDialogRaycaster, on);
            EventManager.StopListening(EventKey.UI.CloseDialogRaycaster, offByType);
            EventManager.StopListening(EventKey.UI.OpenDialogRaycaster, onByType);
        }
        else
        {
            EventManager.StopListening(EventKey.UI.CloseUIRaycaster, off);
            EventManager.StopListening(EventKey.UI.OpenUIRaycaster, on);
        }
        off = null;
    }

    private void SwitchFor(Type type, bool enabled)
    {
        if (EngineObject.IsAlive(dialog) && type == dialog!.GetType()) Switch(enabled);
    }

    private void Switch(bool enabled)
    {
        if (EngineObject.IsAlive(raycaster)) raycaster!.Enabled = enabled;
    }
}
