namespace Tongits;

/// <summary>A container told when one of its cards is tapped (the stock, the discard pile, a meld area, a hand).</summary>
public interface ICanTouchCardContainer
{
    /// <summary>A card of this container was tapped.</summary>
    void OnClick(TongitsCard card);
}
