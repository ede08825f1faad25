namespace Tongits;

/// <summary>The phase of the seat in turn.</summary>
public enum PlayType
{
    /// <summary>The draw phase.</summary>
    Pick = 0,

    /// <summary>The play phase: lay down, lay off, discard.</summary>
    Play = 1,
}
