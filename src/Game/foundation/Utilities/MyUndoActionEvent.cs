namespace MyClass;

/// <summary>An undo step made of a function.</summary>
public class MyUndoActionEvent : MyUndoAction
{
    /// <summary>The function that undoes the step.</summary>
    public Func<bool>? undoAction;

    /// <summary>A step undone by <paramref name="action"/>.</summary>
    public MyUndoActionEvent(Func<bool>? action) => undoAction = action;

    /// <summary>The function's result; false when there is none.</summary>
    public bool Undo() => undoAction?.Invoke() ?? false;
}
