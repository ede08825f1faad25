using Engine;

public abstract partial class Dialog
{
    /// <summary>Adds <paramref name="dialog"/> to the dialogs this one controls.</summary>
    public void AddCtrlDialog(Dialog dialog)
    {
        ctrlDialogs ??= new List<Dialog>();
        ctrlDialogs.Add(dialog);
    }

    /// <summary>Hands every controlled dialog to <paramref name="target"/>, in order, and keeps none.</summary>
    public void CtrlDialogsMove(Dialog target)
    {
        if (ctrlDialogs is null || ctrlDialogs.Count == 0 || ReferenceEquals(target, this)) return;
        target.ctrlDialogs ??= new List<Dialog>();
        target.ctrlDialogs.AddRange(ctrlDialogs);
        ctrlDialogs.Clear();
    }

    /// <summary>
    /// Lowers by one the visibility of each controlled dialog that exists, is active and is drawn below this dialog
    /// at this moment; the list is kept.
    /// </summary>
    public void HideCtrlDialogs()
    {
        if (ctrlDialogs is null) return;
        int order = GetCanvasOrder();
        foreach (var d in ctrlDialogs)
            if (IsBelow(d, order)) d.dialogVisibility--;
    }

    /// <summary>
    /// Raises by one the visibility of each controlled dialog that exists, is active and is drawn below this dialog,
    /// then empties the list.
    /// </summary>
    public void ShowCtrlDialogs()
    {
        if (ctrlDialogs is null) return;
        int order = GetCanvasOrder();
        foreach (var d in ctrlDialogs)
            if (IsBelow(d, order)) d.dialogVisibility++;
        ctrlDialogs.Clear();
    }

    /// <summary>Forgets every controlled dialog.</summary>
    public void ClearCtrlDialogs() => ctrlDialogs?.Clear();

    private static bool IsBelow(Dialog d, int order) => EngineObject.IsAlive(d) && d.GameObject.ActiveInHierarchy && d.GetCanvasOrder() < order;
}
