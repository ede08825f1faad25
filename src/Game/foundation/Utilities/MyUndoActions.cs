namespace MyClass;

/// <summary>Several undo steps undone together, in the order they were added.</summary>
public class MyUndoActions : MyUndoAction
{
    /// <summary>The steps.</summary>
    public List<MyUndoAction> actions;

    /// <summary>No steps.</summary>
    public MyUndoActions() => actions = new List<MyUndoAction>();

    /// <summary>The steps of a sequence.</summary>
    public MyUndoActions(IEnumerable<MyUndoAction> steps) => actions = new List<MyUndoAction>(steps);

    /// <summary>The steps of an array.</summary>
    public MyUndoActions(MyUndoAction[] steps) => actions = new List<MyUndoAction>(steps);

    /// <summary>One step.</summary>
    public MyUndoActions(MyUndoAction step) => actions = new List<MyUndoAction> { step };

    /// <summary>Adds a step.</summary>
    public void Add(MyUndoAction action) => actions.Add(action);

    /// <summary>Undoes every step, also after one failed; true only when all succeeded.</summary>
    public bool Undo()
    {
        bool all = true;
        foreach (var a in actions)
            if (!a.Undo()) all = false;
        return all;
    }
}
