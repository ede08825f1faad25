namespace MyClass;

/// <summary>An undo history that keeps at most <see cref="maxStep"/> actions, dropping the oldest.</summary>
public class MyUndo
{
    /// <summary>The recorded actions, oldest first.</summary>
    public List<MyUndoAction> actionStack = new();

    /// <summary>A history of at most <paramref name="maxStep"/> actions.</summary>
    public MyUndo(int maxStep) => this.maxStep = maxStep;

    /// <summary>The largest number of actions kept.</summary>
    public int maxStep { get; private set; }

    /// <summary>The number of recorded actions.</summary>
    public int count => actionStack.Count;

    /// <summary>Records <paramref name="undoAction"/> as the newest, dropping the oldest beyond the limit.</summary>
    public void Do(MyUndoAction undoAction)
    {
        actionStack.Add(undoAction);
        if (actionStack.Count > maxStep) actionStack.RemoveAt(0);
    }

    /// <summary>Removes the newest action and returns what its undo returned; false when nothing is recorded.</summary>
    public bool Undo()
    {
        if (actionStack.Count == 0) return false;
        var newest = actionStack[^1];
        actionStack.RemoveAt(actionStack.Count - 1);
        return newest.Undo();
    }

    /// <summary>Forgets every action.</summary>
    public void Clear() => actionStack.Clear();

    /// <summary>Sets a new limit: with <paramref name="clearAction"/> every action is forgotten, otherwise the oldest are dropped down to a lower limit.</summary>
    public void ResetMaxStep(int maxStep, bool clearAction)
    {
        if (clearAction) actionStack.Clear();
        else if (maxStep < this.maxStep)
            while (actionStack.Count > Math.Max(0, maxStep)) actionStack.RemoveAt(0);
        this.maxStep = maxStep;
    }
}
