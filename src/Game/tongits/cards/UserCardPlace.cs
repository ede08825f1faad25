using System.Numerics;
using Engine;
using static Tongits.CardCommonData;

namespace Tongits;

/// <summary>
/// The human seat's meld area: its melds lie in one row from the area's left edge. Tapping it with a group selected
/// lays the group down; the human also lays cards off onto its melds by tap or drag.
/// </summary>
public class UserCardPlace : CardPlace, ICanPlaceCard, ICanTouchCardContainer
{
    /// <summary>Binds the surface button.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        selfBtn?.OnClick.AddListener(OnSelfClick);
    }

    /// <summary>The human's cards are already face up: they are taken as they are.</summary>
    public override void OnDrop(Player player, CardGroup group) => TakeDrop(player, group, faceUp: false);

    /// <inheritdoc/>
    public override void OnAnimaOnlyDrop(IEnumerable<CardGroup> groups) => TakeReveal(groups, faceUp: false);

    /// <inheritdoc/>
    public override CardGroup? OnSawap(float dura, TongitsCard card, CardGroup group, bool isSagasa, bool isDrag, Action? excallback) =>
        TakeSapaw(dura, card, group, isSagasa, isDrag, excallback, "not cansapaw cardgroup", 0);

    /// <inheritdoc/>
    public override void DropUpdatePositionAnima(CardGroup dropGroup, float dura, Action? callback, Action? onkill, Action? onupdate) =>
        Drop(new[] { dropGroup }, null, dura, callback, onkill, onupdate, easeEach: true);

    /// <inheritdoc/>
    public override void DropUpdatePositionAnima(IEnumerable<CardGroup> dropGroups, float dura, Action? callback, Action? onkill, Action? onupdate) =>
        Drop(dropGroups.ToList(), null, dura, callback, onkill, onupdate, easeEach: true);

    /// <summary>The human's chow: the taken discard rises to its bottom point while the meld's other cards rise to their top.</summary>
    public override void ChowUpdatePositionAnima(CardGroup dropGroup, TongitsCard cribCard, float dura, Action? callback, Action? onkill, Action? onupdate) =>
        Drop(new[] { dropGroup }, cribCard, dura, callback, onkill, onupdate, easeEach: true);

    /// <inheritdoc/>
    protected override void ComputeSlots() => GetCardsPosition();

    /// <summary>
    /// The one-row layout into <see cref="CardPlace.cardPoss"/>: from the area's left edge, cards 50 apart and a gap
    /// of 10 between melds; the row never wraps.
    /// </summary>
    public void GetCardsPosition()
    {
        float w = root.Size.X;
        cardPoss.Clear();
        float x = -w / 2f;
        foreach (var g in groups.Concat(exGroups))
        {
            foreach (var _ in g.cards)
            {
                cardPoss.Add(new Vector3(x + CardWidth / 2f, 0f, 0f));
                x += CardOffest;
            }
            x += CardWidth - CardOffest + CardInterval;
        }
    }

    /// <summary>
    /// A tap on a card of the area: with a group selected the human first tries to lay it down; with a loose card, to
    /// lay it off onto the tapped meld; otherwise the hand cards that fit the meld are pointed out.
    /// </summary>
    public virtual void OnClick(TongitsCard card)
    {
        if (!UserCanDrop || Hand is not { } hand) return;
        if (hand.GetCurSelectType() == CardType.Group && controller?.user is { } user && user.OnDrop()) return;
        var meld = ExposedMeldOf(card);
        if (meld is null) return;
        if (hand.GetCurSelectType() == CardType.Card && hand.TrySapawCurSelect(meld)) return;
        ShowHintsFor(hand, meld);
    }

    /// <summary>A tap on the area's surface: lays the selected loose card off onto a meld here, or lays the selected group down.</summary>
    public void OnSelfClick()
    {
        if (!UserCanDrop || Hand is not { } hand) return;
        switch (hand.GetCurSelectType())
        {
            case CardType.Card:
                hand.TrySapawaCurSelect(this);
                break;
            case CardType.Group:
                controller?.user?.OnDrop();
                break;
        }
    }
}
