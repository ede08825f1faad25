using Engine;

namespace Tongits;

/// <summary>A seat of the Tongits table. The table completes it; the card code needs its hand.</summary>
public class Player : Behaviour
{
    /// <summary>The seat's hand.</summary>
    public CardList? cardList;
}
