namespace Tongits;

/// <summary>A seat's part in a fight.</summary>
public enum FightType
{
    /// <summary>The seat that called the fight.</summary>
    Fight = 0,

    /// <summary>A seat that challenged the caller.</summary>
    Challenge = 1,

    /// <summary>A seat that folded.</summary>
    Fold = 2,

    /// <summary>A seat that could not answer (no exposed meld and no special meld).</summary>
    Burned = 3,
}
