using Engine;

namespace Tongits;

/// <summary>
/// An entry of a hand: a group of cards kept together (<see cref="CardGroup"/>) or one loose card
/// (<see cref="CardItem"/>). Enumerating an entry walks its cards forwards, once.
/// </summary>
public interface ICardListItem : IEnumerable<TongitsCard>
{
    /// <summary>Whether the entry is selected in the human hand.</summary>
    bool isSelect { get; set; }

    /// <summary>True when one of the entry's cards is <paramref name="gameObject"/>.</summary>
    bool IsMe(GameObject gameObject);

    /// <summary>Points every card of the entry back at the entry.</summary>
    void FoeceOverrideCardItemRoot();

    /// <summary>Text identifying the entry's cards by id.</summary>
    string signature { get; }

    /// <summary>Whether a joker is among the entry's cards.</summary>
    bool haveJoker { get; }

    /// <summary>The sum of the entry's card scores.</summary>
    int GetScoreSum();

    /// <summary>Starts the drag of every card of the entry.</summary>
    void StartDrag();

    /// <summary>Ends the drag of every card of the entry.</summary>
    void EndDrag();

    /// <summary>The entry's cards from last to first.</summary>
    IEnumerable<TongitsCard> getAntiForeach();
}
