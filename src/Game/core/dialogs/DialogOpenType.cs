/// <summary>What happens to the dialogs already open when another dialog opens (with none open, every mode opens at once).</summary>
public enum DialogOpenType
{
    /// <summary>The new dialog opens on top; the others stay as they are.</summary>
    Overlay = 0,

    /// <summary>The new dialog takes over the top dialog's hidden dialogs; the top dialog closes as a replacement.</summary>
    ReplaceTop = 1,

    /// <summary>Every open dialog closes as a replacement (top first), then the new dialog opens.</summary>
    ReplaceAll = 2,

    /// <summary>The top dialog is hidden (faded out) while the new one is open.</summary>
    HideTop = 3,

    /// <summary>Every open dialog is hidden while the new one is open.</summary>
    HideAll = 4,

    /// <summary>The new dialog waits until the current top dialog closes.</summary>
    WaitForTop = 5,

    /// <summary>The new dialog waits until no dialog is open.</summary>
    WaitForAll = 6,
}
