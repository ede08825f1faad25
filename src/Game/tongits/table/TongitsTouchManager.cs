using System.Numerics;
using Engine;

namespace Tongits;

/// <summary>
/// The table's drag input: a dragged hand card follows the pointer, the card or drop target under it is told when
/// it comes and goes, and on release the card is handed to that target or slides back into the hand. The table
/// completes it (its scene wiring and tutorial); the hand and the drop targets rely on what is here.
/// </summary>
public class TongitsTouchManager : Behaviour
{
    private static readonly HostLocal<TongitsTouchManager?> current = new();

    /// <summary>The drag input of the current table, or none.</summary>
    public static TongitsTouchManager? instance
    {
        get => current.Value;
        set => current.Value = value;
    }

    /// <summary>The table controller, taken when the drag input is created.</summary>
    public TongitsGameManager? controller;

    /// <summary>The card being dragged, or none.</summary>
    public TongitsCard? curDargTarget;

    /// <summary>The drop target found under the dragged card, or none.</summary>
    public ICanPlaceCard? lastEnterPlace;

    /// <summary>The card found under the dragged card, or none.</summary>
    public TongitsCard? lastEnterCard;

    /// <summary>The dragged card's world position minus the pointer's at the start of the drag.</summary>
    public Vector3 offest;

    protected override void OnCreate()
    {
        instance = this;
        controller = TongitsGameManager.instance;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>
    /// Starts dragging <paramref name="card"/> when it lies in a hand entry during the play state; a drag already
    /// running ends on its card without a drop.
    /// </summary>
    public void StartDarg(TongitsCard card)
    {
        controller ??= TongitsGameManager.instance;
        if (card.itemRoot is null || controller is null || !controller.CompareStateType<PlayState>()) return;
        if (curDargTarget != null) Clear();
        EventManager.TriggerEvent(TongitsGameManager.UserEffectiveOperationEvent, "drag");
        curDargTarget = card;
        card.OnStartDragByTouch();
        var at = PointerInWorld(card);
        var pos = card.Transform.Position;
        offest = new Vector3(pos.X - at.X, pos.Y - at.Y, 0f);
    }

    /// <summary>Ends the drag with a drop: the target under the card decides, or the card goes back into the hand.</summary>
    public void EndDarg()
    {
        var card = curDargTarget;
        if (card == null) return;
        var place = lastEnterPlace;
        var over = lastEnterCard;
        Forget(card);
        bool taken = place is not null ? place.TriggerEvent(card) : over != null && over.TriggerDragEvent(card);
        if (!taken && controller?.user?.cardList is UserCardList hand) hand.UpdateCardPositionByDragEnd(card, 0.3f, null, null, null);
    }

    /// <summary>Ends a drag in progress without a drop and forgets it.</summary>
    public void Clear()
    {
        if (curDargTarget != null) Forget(curDargTarget);
    }

    private void Forget(TongitsCard card)
    {
        curDargTarget = null;
        card.OnEndDragByTouch();
        lastEnterPlace?.OnCardExit();
        if (lastEnterCard != null) lastEnterCard.OnDragCardExit(card);
        lastEnterPlace = null;
        lastEnterCard = null;
    }

    /// <summary>Follows the pointer, finds what lies under the dragged card and ends the drag on release.</summary>
    protected override void OnUpdate()
    {
        if (curDargTarget == null) return;
        if (Input.PointerWentUp)
        {
            EndDarg();
            return;
        }
        var card = curDargTarget;
        var before = card.Transform.Position;
        var at = PointerInWorld(card);
        card.Transform.Position = new Vector3(at.X + offest.X, at.Y + offest.Y, before.Z);
        // The dragged card is drawn over its neighbours while it travels.
        card.Transform.SetAsLastSibling();
        Hover(card, new Vector2(before.X, before.Y));
    }

    private void Hover(TongitsCard card, Vector2 point)
    {
        TongitsCard? overCard = null;
        ICanPlaceCard? overPlace = null;
        foreach (var hit in Physics.OverlapPointAll(point))
        {
            var go = hit.GameObject;
            var other = go.GetComponent<TongitsCard>();
            if (other != null)
            {
                if (ReferenceEquals(other, card)) continue;
                overCard = other;
                break;
            }
            var place = go.GetComponent<ICanPlaceCard>();
            if (place is not null)
            {
                overPlace = place;
                break;
            }
        }
        if (!ReferenceEquals(overPlace, lastEnterPlace))
        {
            lastEnterPlace?.OnCardExit();
            lastEnterPlace = overPlace;
            overPlace?.OnCardEnter();
        }
        if (!ReferenceEquals(overCard, lastEnterCard))
        {
            if (lastEnterCard != null) lastEnterCard.OnDragCardExit(card);
            lastEnterCard = overCard;
            overCard?.OnDragCardEnter(card);
        }
    }

    // The pointer's point in the world of the card's canvas.
    private static Vector2 PointerInWorld(TongitsCard card)
    {
        var canvas = card.GetComponentInParent<Canvas>();
        var toScreen = canvas != null ? canvas.RootCanvas.WorldToScreen : Matrix3x2.Identity;
        Matrix3x2.Invert(toScreen, out var toWorld);
        return Vector2.Transform(Input.PointerPosition, toWorld);
    }
}
