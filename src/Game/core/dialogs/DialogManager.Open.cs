using Engine;

public sealed partial class DialogManager
{
    /// <summary>Makes (or reuses) the dialog of class <typeparamref name="T"/> and opens it in the mode <paramref name="showType"/>.</summary>
    public T Open<T>(DialogOpenType showType) where T : Dialog => (T)Open(typeof(T), showType);

    /// <summary>
    /// Opens the dialog of class <typeparamref name="T"/> after <paramref name="delay"/> seconds of game time, through
    /// the scheduler; nothing opens when this manager's scene has ended by then.
    /// </summary>
    public void Open<T>(DialogOpenType showType, float delay) where T : Dialog => Open(typeof(T), showType, delay);

    /// <summary>Makes (or reuses) the dialog of class <paramref name="type"/> and opens it in the mode <paramref name="showType"/>.</summary>
    /// <exception cref="ArgumentException">The class is not a dialog class.</exception>
    public Dialog Open(Type type, DialogOpenType showType)
    {
        var dialog = LoadDialog(type);
        Open(dialog, showType);
        return dialog;
    }

    /// <summary>The delayed form of <see cref="Open(Type, DialogOpenType)"/>; the class is checked before anything is scheduled.</summary>
    /// <exception cref="ArgumentException">The class is not a dialog class.</exception>
    public void Open(Type type, DialogOpenType showType, float delay)
    {
        CheckDialogType(type);
        MyInvokeManager.instance?.DelayPlay(() =>
        {
            if (EngineObject.IsAlive(this)) Open(type, showType);
        }, delay);
    }

    /// <summary>
    /// Opens a made dialog in the mode <paramref name="showType"/>; nothing when it is already open. Its visibility
    /// starts at 1. With no dialog open every mode opens it at once; otherwise the mode decides what happens to the
    /// open dialogs, or queues it.
    /// </summary>
    public void Open(Dialog dialog, DialogOpenType showType)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        if (IndexOnStack(dialog) >= 0) return;
        int count = OpeningDialogStack.Count;
        dialog.dialogVisibility = 1;
        if (count == 0)
        {
            OpenAndPush(dialog);
            return;
        }
        switch (showType)
        {
            case DialogOpenType.Overlay:
                OpenAndPush(dialog);
                break;
            case DialogOpenType.ReplaceTop:
            {
                dialog.Open();
                var top = CurrentDialog!;
                top.CtrlDialogsMove(dialog);
                top.Close(true);
                Push(dialog);
                break;
            }
            case DialogOpenType.ReplaceAll:
                for (int i = 0; i < count; i++)
                {
                    var top = CurrentDialog;
                    if (top is null) break;
                    top.ClearCtrlDialogs();
                    top.Close(true);
                }
                OpenAndPush(dialog);
                break;
            case DialogOpenType.HideTop:
                dialog.AddCtrlDialog(CurrentDialog!);
                HideAndPush(dialog);
                break;
            case DialogOpenType.HideAll:
                foreach (var open in OpeningDialogStack) dialog.AddCtrlDialog(open);
                HideAndPush(dialog);
                break;
            case DialogOpenType.WaitForTop:
                WaitCurDialogQueue.Enqueue(dialog);
                break;
            case DialogOpenType.WaitForAll:
                WaitAllDialogQueue.Enqueue(dialog);
                break;
        }
    }

    private void OpenAndPush(Dialog dialog)
    {
        dialog.Open();
        Push(dialog);
    }

    /// <summary>
    /// Hides the dialogs the new one controls, comparing with the order the new dialog takes on the stack (the order
    /// it had before may be stale, from an earlier visit, and hide nothing that its close will show again).
    /// </summary>
    private void HideAndPush(Dialog dialog)
    {
        dialog.SetCanvasOrder(OrderAt(OpeningDialogStack.Count));
        dialog.HideCtrlDialogs();
        OpenAndPush(dialog);
    }

    private void Push(Dialog dialog)
    {
        OpeningDialogStack.Add(dialog);
        Renumber();
    }

    private void Renumber()
    {
        for (int i = 0; i < OpeningDialogStack.Count; i++) OpeningDialogStack[i].SetCanvasOrder(OrderAt(i));
    }

    /// <summary>The draw order of the stack position <paramref name="index"/> (0 at the bottom).</summary>
    public static int OrderAt(int index) => BaseOrder + OrderStep * index;
}
