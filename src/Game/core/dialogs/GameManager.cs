using Engine;

/// <summary>
/// The input switches as one class of static raisers: for every dialog, for one dialog class, and for the UI outside
/// dialogs (the canvases that carry a <see cref="GraphicRaycasterCtrl"/>).
/// </summary>
public sealed class GameManager : MonoSingleton<GameManager>
{
    /// <summary>Turns input off for the dialogs of exactly class <paramref name="type"/>.</summary>
    public static void CloseDialogRaycaster(Type type) => DialogManager.CloseDialogRaycaster(type);

    /// <summary>Turns input on for the dialogs of exactly class <paramref name="type"/>.</summary>
    public static void OpenDialogRaycaster(Type type) => DialogManager.OpenDialogRaycaster(type);

    /// <summary>Turns input off for the dialogs of exactly class <typeparamref name="T"/>.</summary>
    public static void CloseDialogRaycaster<T>() where T : Dialog => CloseDialogRaycaster(typeof(T));

    /// <summary>Turns input on for the dialogs of exactly class <typeparamref name="T"/>.</summary>
    public static void OpenDialogRaycaster<T>() where T : Dialog => OpenDialogRaycaster(typeof(T));

    /// <summary>Turns input off for every dialog.</summary>
    public static void CloseAllDialogRaycaster() => DialogManager.CloseAllDialogRaycaster();

    /// <summary>Turns input on for every dialog.</summary>
    public static void OpenAllDialogRaycaster() => DialogManager.OpenAllDialogRaycaster();

    /// <summary>Turns input off for the UI outside dialogs.</summary>
    public static void CloseUIRaycaster() => EventManager.TriggerEvent(EventKey.UI.CloseUIRaycaster);

    /// <summary>Turns input on for the UI outside dialogs.</summary>
    public static void OpenUIRaycaster() => EventManager.TriggerEvent(EventKey.UI.OpenUIRaycaster);
}
