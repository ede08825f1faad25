using System.Collections.ObjectModel;
using Engine;

/// <summary>
/// Shows dialogs on a stack over the scene: it makes each dialog once from the template named after its class
/// ("Prefabs/Dialog/{0}"), draws the open dialogs at 1000, 1100, 1200 and so on from the bottom, decides by an open
/// mode what happens to the dialogs already open, keeps the dialogs that wait for the top one or for all to close,
/// answers the back key for the top dialog and shows toasts. One lives in each scene that has dialogs and ends with
/// it (a scene may place one with its <see cref="DialogRoot"/>; otherwise the first use makes one in the active
/// scene), so no dialog of a scene that is gone stays on a stack. Main thread only.
/// </summary>
public sealed partial class DialogManager : MonoSingleton<DialogManager>
{
    /// <summary>Where dialog templates are registered: the folder, then the dialog class's short name.</summary>
    public const string TemplateFormat = "Prefabs/Dialog/{0}";

    /// <summary>The draw order of the bottom dialog of the stack.</summary>
    public const int BaseOrder = 1000;

    /// <summary>How far apart the draw orders of neighbouring dialogs on the stack are.</summary>
    public const int OrderStep = 100;

    static DialogManager()
    {
        // A manager made on first use joins the active scene rather than the kept one: it ends with the scene whose
        // dialogs it holds.
        isGolbal = false;
    }

    /// <summary>The parent of every dialog made; none makes them at the top of the scene.</summary>
    public Transform? DialogRoot;

    /// <summary>The one made dialog of each dialog class.</summary>
    public readonly Dictionary<Type, Dialog> dialogs = new();

    /// <summary>The open dialogs, bottom first.</summary>
    public readonly List<Dialog> OpeningDialogStack = new();

    /// <summary>Dialogs waiting for no dialog to be open, first in first out.</summary>
    public readonly Queue<Dialog> WaitAllDialogQueue = new();

    /// <summary>Dialogs waiting for the current top dialog to close, first in first out.</summary>
    public readonly Queue<Dialog> WaitCurDialogQueue = new();

    /// <summary>The class every requested dialog class must be or derive from.</summary>
    public readonly Type dialogType = typeof(Dialog);

    private ReadOnlyCollection<Dialog>? openView;

    /// <summary>A read-only view of the open dialogs, bottom first.</summary>
    public ReadOnlyCollection<Dialog> openDialogs => openView ??= OpeningDialogStack.AsReadOnly();

    /// <summary>The top dialog, or none.</summary>
    public Dialog? CurrentDialog => OpeningDialogStack.Count > 0 ? OpeningDialogStack[^1] : null;

    /// <summary>True when a dialog is open.</summary>
    public bool OpenDialogExists() => OpeningDialogStack.Count > 0;

    /// <summary>The class of the top dialog; false (and none) when no dialog is open.</summary>
    public bool TryGetCurDialogType(out Type? type)
    {
        type = CurrentDialog?.GetType();
        return type is not null;
    }

    /// <summary>The template path of dialog class <paramref name="type"/>.</summary>
    public static string TemplatePath(Type type) => string.Format(System.Globalization.CultureInfo.InvariantCulture, TemplateFormat, type.Name);

    /// <summary>True when the dialog of class <typeparamref name="T"/> has been made and is open.</summary>
    public bool TryGetOpenDialog<T>(out T? dialog) where T : Dialog
    {
        bool open = TryGetOpenDialog(typeof(T), out var d);
        dialog = d as T;
        return open;
    }

    /// <summary>True when the dialog of class <paramref name="type"/> has been made and is open.</summary>
    public bool TryGetOpenDialog(Type type, out Dialog? dialog)
    {
        if (dialogs.TryGetValue(type, out var d) && EngineObject.IsAlive(d) && IndexOnStack(d) >= 0)
        {
            dialog = d;
            return true;
        }
        dialog = null;
        return false;
    }

    /// <summary>
    /// The back key: false with no dialog open; otherwise the top dialog answers it when it answers the back key at
    /// all, and the key is used up either way (true).
    /// </summary>
    public bool OnESCBtnClick()
    {
        var top = CurrentDialog;
        if (top is null) return false;
        if (top.responseESC) top.ResponseESC();
        return true;
    }

    /// <summary>Makes the dialog of class <typeparamref name="T"/> without opening it.</summary>
    public T Preload<T>() where T : Dialog => (T)LoadDialog(typeof(T));

    /// <summary>
    /// The made dialog of class <paramref name="type"/>, made from its template the first time (and again when the
    /// earlier one was destroyed) under <see cref="DialogRoot"/>, inactive.
    /// </summary>
    /// <exception cref="ArgumentException">The class is not a dialog class.</exception>
    /// <exception cref="InvalidOperationException">No template is registered for the class, or its root lacks the dialog.</exception>
    private Dialog LoadDialog(Type type)
    {
        CheckDialogType(type);
        if (dialogs.TryGetValue(type, out var made) && EngineObject.IsAlive(made)) return made;
        string path = TemplatePath(type);
        var template = Engine.Resources.Load<GameObject>(path)
            ?? throw new InvalidOperationException($"No dialog template is registered at '{path}'.");
        var root = EngineObject.Instantiate(template, EngineObject.IsAlive(DialogRoot) ? DialogRoot : null);
        var dialog = root.GetComponent(type) as Dialog;
        if (dialog is null)
        {
            EngineObject.Destroy(root);
            throw new InvalidOperationException($"The template at '{path}' has no {type.Name} on its root.");
        }
        root.SetActive(false);
        dialogs[type] = dialog;
        return dialog;
    }

    private void CheckDialogType(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!dialogType.IsAssignableFrom(type))
            throw new ArgumentException("Type must be " + dialogType.FullName + " or its subclass", nameof(type));
    }

    /// <summary>Where <paramref name="dialog"/> stands on the stack (by identity), or -1.</summary>
    private int IndexOnStack(Dialog dialog)
    {
        for (int i = 0; i < OpeningDialogStack.Count; i++)
            if (ReferenceEquals(OpeningDialogStack[i], dialog)) return i;
        return -1;
    }

    /// <summary>Forgets the stack and the queues when the manager ends with its scene.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        OpeningDialogStack.Clear();
        WaitAllDialogQueue.Clear();
        WaitCurDialogQueue.Clear();
    }
}
