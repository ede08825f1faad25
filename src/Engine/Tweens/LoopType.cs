namespace Engine;

/// <summary>How a tween plays its loops after the first.</summary>
public enum LoopType
{
    /// <summary>Every loop plays from the start value to the end value again.</summary>
    Restart,

    /// <summary>Loops alternate: forward, then back to the start value, and so on.</summary>
    Yoyo,

    /// <summary>Every loop starts where the previous one ended and adds the same change again.</summary>
    Incremental,
}
