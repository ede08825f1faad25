namespace Engine;

/// <summary>
/// Settings for a UI subtree: an opacity multiplied into everything below, whether the controls below can be used,
/// and whether the graphics below can be hit at all. A group that ignores parent groups starts afresh.
/// </summary>
public sealed class CanvasGroup : Behaviour, IAlphaTarget
{
    /// <summary>The opacity multiplied into the subtree (0 to 1).</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>False makes every control below non-interactable.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through every graphic below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>True to ignore the groups above this one.</summary>
    public bool IgnoreParentGroups { get; set; }
}
