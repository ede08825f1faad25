namespace Tongits;

/// <summary>What the human hand has selected last.</summary>
public enum CardType
{
    /// <summary>Nothing is selected.</summary>
    None = 0,

    /// <summary>The last selected entry is a loose card.</summary>
    Card = 1,

    /// <summary>The last selected entry is a group.</summary>
    Group = 2,
}
