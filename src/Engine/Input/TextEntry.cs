namespace Engine;

/// <summary>
/// Keyboard text for the focused input field. The window host hands over typed characters and the editing keys
/// as they arrive; the UI system gives them to the focused field in the next input step.
/// </summary>
public sealed class TextEntry
{
    private readonly Queue<(TextKey key, string text)> pending = new();
    private readonly object gate = new();

    /// <summary>Characters typed (already composed, in order).</summary>
    public void Type(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        lock (gate) pending.Enqueue((TextKey.None, text));
    }

    /// <summary>An editing key went down.</summary>
    public void Press(TextKey key)
    {
        if (key == TextKey.None) return;
        lock (gate) pending.Enqueue((key, ""));
    }

    /// <summary>True while keyboard input is wanted (a field has focus); a window host may show a caret or skip key polling otherwise.</summary>
    public bool Wanted { get; internal set; }

    internal bool TryTake(out TextKey key, out string text)
    {
        lock (gate)
        {
            if (pending.TryDequeue(out var e))
            {
                (key, text) = e;
                return true;
            }
        }
        key = TextKey.None;
        text = "";
        return false;
    }

    internal void Discard()
    {
        lock (gate) pending.Clear();
    }
}

/// <summary>The editing keys an input field understands.</summary>
public enum TextKey
{
    /// <summary>No key: the entry carries typed text.</summary>
    None,

    /// <summary>Deletes the character before the caret.</summary>
    Backspace,

    /// <summary>Ends editing and submits the text.</summary>
    Enter,
}
