namespace Tongits;

/// <summary>A seat's role in the current deal.</summary>
public enum PlayerType
{
    /// <summary>The banker: dealt 13 cards, plays first without drawing.</summary>
    Banker = 0,

    /// <summary>Any other seat.</summary>
    Player = 1,
}
