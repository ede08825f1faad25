namespace MyClass;

/// <summary>One step that can be undone.</summary>
public interface MyUndoAction
{
    /// <summary>Undoes the step; true when it succeeded.</summary>
    bool Undo();
}
