using Engine;

public abstract partial class Dialog
{
    private Action? onCloseAll;
    private Action? onOpenAll;
    private Action<Type>? onCloseType;
    private Action<Type>? onOpenType;

    /// <summary>Stops the dialog from taking the pointer.</summary>
    public void CloseRaycaster() => raycaster.Enabled = false;

    /// <summary>Lets the dialog take the pointer again.</summary>
    public void OpenRaycaster() => raycaster.Enabled = true;

    /// <summary>Stops the pointer when <paramref name="type"/> is exactly this dialog's class.</summary>
    public void CloseRaycasterByType(Type type)
    {
        if (type == GetType()) CloseRaycaster();
    }

    /// <summary>Lets the pointer in again when <paramref name="type"/> is exactly this dialog's class.</summary>
    public void OpenRaycasterByType(Type type)
    {
        if (type == GetType()) OpenRaycaster();
    }

    private void SubscribeInputSwitches()
    {
        onCloseAll = CloseRaycaster;
        onOpenAll = OpenRaycaster;
        onCloseType = CloseRaycasterByType;
        onOpenType = OpenRaycasterByType;
        EventManager.StartListening(EventKey.UI.CloseAllDialogRaycaster, onCloseAll);
        EventManager.StartListening(EventKey.UI.OpenAllDialogRaycaster, onOpenAll);
        EventManager.StartListening(EventKey.UI.CloseDialogRaycaster, onCloseType);
        EventManager.StartListening(EventKey.UI.OpenDialogRaycaster, onOpenType);
    }

    private void UnsubscribeInputSwitches()
    {
        if (onCloseAll is null) return;
        EventManager.StopListening(EventKey.UI.CloseAllDialogRaycaster, onCloseAll);
        EventManager.StopListening(EventKey.UI.OpenAllDialogRaycaster, onOpenAll);
        EventManager.StopListening(EventKey.UI.CloseDialogRaycaster, onCloseType);
        EventManager.StopListening(EventKey.UI.OpenDialogRaycaster, onOpenType);
        onCloseAll = null;
    }
}
