namespace Tongits;

/// <summary>A drop target for a dragged card (the discard pile, the meld areas).</summary>
public interface ICanPlaceCard
{
    /// <summary>A dragged card came over the target.</summary>
    void OnCardEnter();

    /// <summary>A dragged card left the target.</summary>
    void OnCardExit();

    /// <summary>A dragged card was released over the target; answers whether the target took it.</summary>
    bool TriggerEvent(TongitsCard card);

    /// <summary>A dragged card (<paramref name="other"/>) was released on <paramref name="self"/>, a card of this target.</summary>
    bool TriggerEvent(TongitsCard self, TongitsCard other);
}
