namespace Tongits;

/// <summary>The suit of a card; the two jokers share the suit <see cref="Joker"/>.</summary>
public enum CardDecor
{
    Spade = 0,
    Heart = 1,
    Club = 2,
    Diamond = 3,
    Joker = 4,
}
