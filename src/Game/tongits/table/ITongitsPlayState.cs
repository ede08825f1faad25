namespace Tongits;

/// <summary>A table state that hears the card touch events, each with the card id.</summary>
public interface ITongitsPlayState
{
    /// <summary>A card was pressed.</summary>
    void OnCardDown(int id);

    /// <summary>A card was tapped.</summary>
    void OnCardClick(int id);

    /// <summary>A drag of a card began.</summary>
    void OnCardBeginDrag(int id);

    /// <summary>A drag of a card ended; nothing raises it.</summary>
    void OnCardEndDrag(int id);
}
