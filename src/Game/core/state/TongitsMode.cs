namespace Tongits;

/// <summary>The mode of a table. Only <see cref="Joker"/> deals the two jokers and lets them stand in for set cards.</summary>
public enum TongitsMode
{
    Normal = 0,
    Hitpot = 1,
    Joker = 2,
}
