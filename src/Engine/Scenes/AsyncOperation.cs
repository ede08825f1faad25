namespace Engine;

/// <summary>Something that finishes later: a scene load, a resource request, an unload. Routines can wait for it.</summary>
public class AsyncOperation
{
    private bool isDone;
    private Action<AsyncOperation>? completed;

    public bool IsDone => isDone;

    /// <summary>From 0 to 1; a scene load held back before activation stays at 0.9.</summary>
    public float Progress { get; protected internal set; }

    /// <summary>Runs when the operation finishes (at once when it already has).</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (isDone) value(this);
            else completed += value;
        }
        remove => completed -= value;
    }

    protected internal void Finish()
    {
        if (isDone) return;
        isDone = true;
        Progress = 1f;
        var c = completed;
        completed = null;
        c?.Invoke(this);
    }
}

/// <summary>An asynchronous scene load whose activation can be held back.</summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>While false, the loaded scene waits at progress 0.9 and does not replace the current one.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>
    /// The exception the scene's builder threw, once the load is done; none when the scene was built. A failed load
    /// is done, but its scene did not become the active one's content (the active scene is left empty).
    /// </summary>
    public Exception? Error { get; internal set; }

    internal bool loaded;
    internal bool cancelled;
}
