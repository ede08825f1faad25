using Engine;

public sealed partial class DialogManager
{
    /// <summary>The draw order of the layer that takes every tap while a dialog opens or closes: above the dialogs and the toast.</summary>
    public const int InputBlockerOrder = 30000;

    private GameObject? inputBlocker;

    /// <summary>True while a made dialog plays its open or close animation: no tap reaches any screen then.</summary>
    public bool IsInputBlocked => inputBlocker is { ActiveInHierarchy: true };

    /// <summary>Turns input off for the dialogs of exactly class <paramref name="type"/>.</summary>
    public static void CloseDialogRaycaster(Type type) => EventManager.TriggerEvent(EventKey.UI.CloseDialogRaycaster, type);

    /// <summary>Turns input on for the dialogs of exactly class <paramref name="type"/>.</summary>
    public static void OpenDialogRaycaster(Type type) => EventManager.TriggerEvent(EventKey.UI.OpenDialogRaycaster, type);

    /// <summary>Turns input off for every dialog.</summary>
    public static void CloseAllDialogRaycaster() => EventManager.TriggerEvent(EventKey.UI.CloseAllDialogRaycaster);

    /// <summary>Turns input on for every dialog.</summary>
    public static void OpenAllDialogRaycaster() => EventManager.TriggerEvent(EventKey.UI.OpenAllDialogRaycaster);

    /// <summary>
    /// After the frame's updates and animations: the tap blocker is up exactly while a dialog animates, so the next
    /// frame's taps meet it from the first frame of an animation to its last.
    /// </summary>
    protected override void OnLateUpdate()
    {
        bool animating = false;
        foreach (var d in dialogs.Values)
            if (EngineObject.IsAlive(d) && d.IsAnimating)
            {
                animating = true;
                break;
            }
        if (animating) ShowInputBlocker();
        else inputBlocker?.SetActive(false);
    }

    private void ShowInputBlocker()
    {
        if (!EngineObject.IsAlive(inputBlocker)) inputBlocker = MakeInputBlocker();
        inputBlocker!.SetActive(true);
        inputBlocker.Transform.SetAsLastSibling();
    }

    /// <summary>An invisible screen-wide layer over every dialog, beside the dialogs (or at the top of the scene).</summary>
    private GameObject MakeInputBlocker()
    {
        var parent = EngineObject.IsAlive(DialogRoot) ? DialogRoot : null;
        var root = DialogKit.LayerRoot("DialogInputBlocker", parent, InputBlockerOrder);
        root.GameObject.AddComponent<GraphicRaycaster>();
        UiKit.Fill("blocker", root, Color.Clear, Place.Fill(), touchable: true);
        return root.GameObject;
    }
}
