namespace Tongits;

/// <summary>
/// The human seat's hand. The human-hand work completes it; the card object already tells it about drags.
/// </summary>
public abstract partial class UserCardList : CardList, ICanTouchCardContainer
{
    /// <summary>A card of the hand was tapped.</summary>
    public abstract void OnClick(TongitsCard card);

    /// <summary>The drag of <paramref name="card"/> began.</summary>
    public abstract void OnStartDrag(TongitsCard card);

    /// <summary>The drag of <paramref name="card"/> ended.</summary>
    public abstract void OnEndDrag(TongitsCard card);

    /// <summary>The dragged <paramref name="card"/> is over <paramref name="target"/>: it takes that card's place.</summary>
    public abstract void UpdatePosByDrag(TongitsCard card, TongitsCard target);
}
