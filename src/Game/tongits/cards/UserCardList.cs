using Engine;

namespace Tongits;

/// <summary>
/// The human seat's hand. The human-hand work completes it; the card object, the stock, the discard pile, the meld
/// areas and the table's buttons already call what is declared here.
/// </summary>
public abstract partial class UserCardList : CardList, ICanTouchCardContainer
{
    /// <summary>The badge that shows the hand's deadwood.</summary>
    public UserScoreShow? scoreShow;

    /// <summary>The container the hand's cards are placed in.</summary>
    public RectTransform cardsRoot = null!;

    /// <summary>The take-discard marking is showing (set by the human seat).</summary>
    public bool pickcribhintshowing;

    /// <summary>The chow selection: hand cards chosen to take the top discard with.</summary>
    public readonly List<TongitsCard> curSelectCards = new();

    /// <summary>A card of the hand was tapped.</summary>
    public abstract void OnClick(TongitsCard card);

    /// <summary>The drag of <paramref name="card"/> began.</summary>
    public abstract void OnStartDrag(TongitsCard card);

    /// <summary>The drag of <paramref name="card"/> ended.</summary>
    public abstract void OnEndDrag(TongitsCard card);

    /// <summary>The dragged <paramref name="card"/> is over <paramref name="target"/>: it takes that card's place.</summary>
    public abstract void UpdatePosByDrag(TongitsCard card, TongitsCard target);

    /// <summary>What is selected last: nothing, a loose card or a group.</summary>
    public abstract CardType GetCurSelectType();

    /// <summary>Whether the top discard and the chow selection form a meld.</summary>
    public abstract bool CanChowInChowMode();

    /// <summary>The automatic meld (the sort button).</summary>
    public abstract void AutoMeld(bool canAutoSort);

    /// <summary>Regroups the hand when another seat calls a fight.</summary>
    public abstract void OnFightAutoSort();

    /// <summary>The discard button: discards the selected card.</summary>
    public abstract void Dump();

    /// <summary>A tap on the discard pile: discards the selected loose card unless it can be laid off.</summary>
    public abstract void TryDump(bool isDrag);

    /// <summary>A hand card dragged onto the discard pile; whether it was discarded.</summary>
    public abstract bool TryDump(TongitsCard card, bool isDrag);

    /// <summary>Discards <paramref name="card"/> from the hand.</summary>
    public abstract void DumpCard(TongitsCard card, bool isDrag);

    /// <summary>The lay-off button: lays the selected card off.</summary>
    public abstract void SapawCurSelect();

    /// <summary>The Tongits button.</summary>
    public abstract void Tongits();

    /// <summary>A tap on the exposed meld <paramref name="targetGroup"/> with a loose card selected; whether it was laid off.</summary>
    public abstract bool TrySapawCurSelect(CardGroup targetGroup);

    /// <summary>A tap on the meld area <paramref name="cardPlace"/> with a loose card selected; whether it was laid off.</summary>
    public abstract bool TrySapawaCurSelect(CardPlace cardPlace);

    /// <summary>A dragged card released over the meld area <paramref name="cardPlace"/>; whether it was laid off.</summary>
    public abstract bool TrySapawCurCtrl(TongitsCard card, CardPlace cardPlace);

    /// <summary>Lays <paramref name="card"/> off onto <paramref name="targetGroup"/> (<paramref name="click"/>: a tap); whether it was.</summary>
    public abstract bool TrySapawCurCtrl(TongitsCard card, CardGroup targetGroup, bool click);

    /// <summary>The layout after a drag that no drop target took.</summary>
    public abstract void UpdateCardPositionByDragEnd(TongitsCard ctrlCard, float dura, Action? callback, Action? onkill, Action? onupdate);

    /// <summary>Shows every lay-off frame the hand holds.</summary>
    public abstract void ShowGroupSapawHints();
}
