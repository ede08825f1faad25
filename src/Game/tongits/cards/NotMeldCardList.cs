using Engine;

namespace Tongits;

/// <summary>A strip that lays cards out in a row and can show their points: a seat's round-end reveal.</summary>
public class NotMeldCardList : Behaviour
{
    /// <summary>The groups shown in the strip, in order.</summary>
    public readonly List<CardGroup> groups = new();

    /// <summary>The strip's loose cards, in order.</summary>
    public readonly List<TongitsCard> cards = new();

    /// <summary>Empties the strip.</summary>
    public void Clear()
    {
        cards.Clear();
        groups.Clear();
    }
}
