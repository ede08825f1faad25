using System.Globalization;
using System.Numerics;
using Engine;

namespace Tongits;

/// <summary>
/// A robot seat's meld area: its melds lie face up in up to three rows, aligned to the area's left or right edge.
/// The human lays cards off onto them by tap or drag.
/// </summary>
public partial class RobotCardPlace : CardPlace, ICanPlaceCard, ICanTouchCardContainer
{
    /// <summary>Unused: the row layout empties it and nothing fills it.</summary>
    public readonly List<Vector3> cardScales = new();

    /// <summary>True when the rows start at the area's left edge, false when they end at its right edge.</summary>
    public bool leftAlign;

    /// <summary>Card to slot, filled by the row layout.</summary>
    public readonly Dictionary<TongitsCard, Vector3> posDic = new();

    /// <summary>Binds the surface button.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        selfBtn?.OnClick.AddListener(OnSelfClick);
    }

    /// <inheritdoc/>
    public override void OnDrop(Player player, CardGroup group) => TakeDrop(player, group, faceUp: true);

    /// <inheritdoc/>
    public override void OnAnimaOnlyDrop(IEnumerable<CardGroup> groups) => TakeReveal(groups, faceUp: true);

    /// <inheritdoc/>
    public override CardGroup? OnSawap(float dura, TongitsCard card, CardGroup group, bool isSagasa, bool isDrag, Action? excallback) =>
        TakeSapaw(dura, card, group, isSagasa, isDrag, excallback,
            string.Format(CultureInfo.InvariantCulture, "not cansapaw cardgroup:{0},{1}", card, GameObject.Name),
            TongitsGameGuideManager.GetPlayerIdx(ctrlPlayer));

    /// <inheritdoc/>
    public override void DropUpdatePositionAnima(CardGroup dropGroup, float dura, Action? callback, Action? onkill, Action? onupdate) =>
        Drop(new[] { dropGroup }, null, dura, callback, onkill, onupdate, easeEach: false);

    /// <inheritdoc/>
    public override void DropUpdatePositionAnima(IEnumerable<CardGroup> dropGroups, float dura, Action? callback, Action? onkill, Action? onupdate) =>
        Drop(dropGroups.ToList(), null, dura, callback, onkill, onupdate, easeEach: false);

    /// <summary>The robot's chow is its drop of the new meld: the taken discard rises like the others.</summary>
    public override void ChowUpdatePositionAnima(CardGroup dropGroup, TongitsCard cribCard, float dura, Action? callback, Action? onkill, Action? onupdate) =>
        Drop(new[] { dropGroup }, null, dura, callback, onkill, onupdate, easeEach: false);

    /// <summary>A tap on a card of the area: lays the selected card off onto its meld, or points out the hand cards that fit it.</summary>
    public virtual void OnClick(TongitsCard card)
    {
        if (!UserCanDrop || Hand is not { } hand) return;
        var meld = ExposedMeldOf(card);
        if (meld is null) return;
        if (hand.GetCurSelectType() == CardType.Card && hand.TrySapawCurSelect(meld)) return;
        ShowHintsFor(hand, meld);
    }

    /// <summary>A tap on the area's surface with a loose card selected lays it off onto one of its melds.</summary>
    public void OnSelfClick()
    {
        if (!UserCanDrop || Hand is not { } hand) return;
        if (hand.GetCurSelectType() == CardType.Card) hand.TrySapawaCurSelect(this);
    }
}
