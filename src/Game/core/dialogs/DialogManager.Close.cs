using Engine;

public sealed partial class DialogManager
{
    /// <summary>
    /// Takes <paramref name="dialog"/> off the stack; a dialog calls this from its own close. A dialog below the top
    /// hands its controlled dialogs to the one above it and the orders close up. The top dialog is popped; unless it
    /// closed as a replacement, the next dialog waiting for the top opens (taking over its controlled dialogs), or the
    /// dialogs it hid show again, or, with the stack empty, the next dialog waiting for all opens.
    /// </summary>
    public void Close(Dialog dialog, bool isReplace)
    {
        int index = dialog is null ? -1 : IndexOnStack(dialog);
        if (index < 0) return;
        if (index < OpeningDialogStack.Count - 1)
        {
            dialog!.CtrlDialogsMove(OpeningDialogStack[index + 1]);
            OpeningDialogStack.RemoveAt(index);
            Renumber();
            return;
        }
        OpeningDialogStack.RemoveAt(index);
        if (isReplace)
        {
            // The dialogs it hid were handed over or close with it; a list kept here would raise their counters
            // again when this dialog next closes normally.
            dialog!.ClearCtrlDialogs();
            return;
        }
        if (TakeWaiting(WaitCurDialogQueue) is { } next)
        {
            dialog!.CtrlDialogsMove(next);
            Open(next, DialogOpenType.Overlay);
        }
        else if (OpeningDialogStack.Count > 0) dialog!.ShowCtrlDialogs();
        else if (TakeWaiting(WaitAllDialogQueue) is { } last)
        {
            dialog!.ClearCtrlDialogs();
            Open(last, DialogOpenType.Overlay);
        }
        else dialog!.ShowCtrlDialogs();
    }

    /// <summary>Closes the top dialog through its own close; nothing when none is open.</summary>
    public void Close() => CurrentDialog?.Close(false);

    /// <summary>
    /// Closes every open dialog from the top; all but the bottom one close as replacements, so only the bottom one's
    /// close may open a waiting dialog.
    /// </summary>
    public void CloseAllOpening()
    {
        for (int n = OpeningDialogStack.Count; n > 1; n--) CurrentDialog?.Close(true);
        CurrentDialog?.Close(false);
    }

    /// <summary>Empties both wait queues.</summary>
    public void StopWaiting()
    {
        WaitAllDialogQueue.Clear();
        WaitCurDialogQueue.Clear();
    }

    /// <summary>Empties both wait queues, then closes every open dialog, top first, as a replacement.</summary>
    public void CloseAllAndStopWaiting()
    {
        StopWaiting();
        for (int n = OpeningDialogStack.Count; n > 0; n--) CurrentDialog?.Close(true);
    }

    /// <summary>The next waiting dialog that still exists, or none.</summary>
    private static Dialog? TakeWaiting(Queue<Dialog> queue)
    {
        while (queue.Count > 0)
        {
            var d = queue.Dequeue();
            if (EngineObject.IsAlive(d)) return d;
        }
        return null;
    }
}
