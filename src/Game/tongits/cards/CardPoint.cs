namespace Tongits;

/// <summary>The rank of a card, ace low. The small joker has rank <see cref="_1"/>, the big joker <see cref="_2"/>.</summary>
public enum CardPoint
{
    _1 = 0,
    _2 = 1,
    _3 = 2,
    _4 = 3,
    _5 = 4,
    _6 = 5,
    _7 = 6,
    _8 = 7,
    _9 = 8,
    _10 = 9,
    J = 10,
    Q = 11,
    K = 12,
}
