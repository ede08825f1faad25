using System.Numerics;
using Engine;

namespace Tongits;

/// <summary>
/// The table's drag input: a dragged hand card follows the pointer on the plane of the hand, the hand card or drop
/// target under it is told when it comes and goes, and on release the card is handed to that target (the discard
/// pile, a meld area, or a hand card that forwards to its area) or slides back into the hand. One per table scene.
/// </summary>
public class TongitsTouchManager : Behaviour
{
    /// <summary>How many ray-cast hits a frame looks at.</summary>
    public const int HitBufferSize = 4;

    /// <summary>Where the pointer's ray starts on an overlay canvas, in front of everything on the table.</summary>
    public const float EyeDepth = -10_000f;

    private static readonly HostLocal<TongitsTouchManager?> current = new();

    /// <summary>The drag input of the current table, or none.</summary>
    public static TongitsTouchManager? instance
    {
        get => current.Value;
        set => current.Value = value;
    }

    /// <summary>The table controller, bound by the table's builder.</summary>
    public TongitsGameManager? controller;

    /// <summary>The camera that sees the table; none on an overlay canvas, whose world is the screen.</summary>
    public Camera? gameCamera;

    /// <summary>The root of the human hand: its position and forward direction make the drag plane.</summary>
    public Transform? userCardListRoot;

    /// <summary>The card being dragged, or none.</summary>
    public TongitsCard? curDargTarget;

    /// <summary>The drop target found under the dragged card, or none.</summary>
    public ICanPlaceCard? lastEnterPlace;

    /// <summary>The hand card found under the dragged card, or none.</summary>
    public TongitsCard? lastEnterCard;

    /// <summary>The hits of every frame's ray cast, reused so that a drag allocates nothing.</summary>
    public readonly RaycastHit[] raycastHitsBuf = new RaycastHit[HitBufferSize];

    /// <summary>The dragged card's position minus the pointer's point on the drag plane, taken when the drag starts.</summary>
    public Vector3 offest;

    /// <summary>Registers as the table's drag input; a second one logs an error and removes its object.</summary>
    protected override void OnCreate()
    {
        SceneInstance.Claim(current, this);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>
    /// Starts dragging <paramref name="card"/> when it lies in a hand entry during the play state; a drag already
    /// running ends on its card without a drop. Raises the "drag" operation.
    /// </summary>
    public void StartDarg(TongitsCard card)
    {
        if (card.itemRoot is null || controller is null || !controller.CompareStateType<PlayState>()) return;
        if (curDargTarget != null) Clear();
        EventManager.TriggerEvent(TongitsGameManager.UserEffectiveOperationEvent, "drag");
        curDargTarget = card;
        card.OnStartDragByTouch();
        offest = card.Transform.Position - GetMousePos(PointerRay(Input.PointerPosition));
    }

    /// <summary>
    /// Ends the drag with a drop: the drop target under the card decides, or else the hand card under it (which asks
    /// its own area); a drop that nothing takes slides the card back into the hand over 0.3 s.
    /// </summary>
    public void EndDarg()
    {
        var card = curDargTarget;
        if (card == null) return;
        var place = lastEnterPlace;
        var over = lastEnterCard;
        // The drag is over before the drop runs: a hand that lays itself out anew during the drop (and clears the
        // drag input as it does) finds nothing left to end.
        Forget(card);
        bool taken = place is not null ? place.TriggerEvent(card) : over != null && over.TriggerDragEvent(card);
        if (!taken && controller?.user?.cardList is UserCardList hand) hand.UpdateCardPositionByDragEnd(card, 0.3f, null, null, null);
    }

    /// <summary>Cancels a running drag without a drop; the card stays where it is until its hand lays it out.</summary>
    public void Clear()
    {
        if (curDargTarget != null) Forget(curDargTarget);
    }

    /// <summary>Where <paramref name="ray"/> meets the drag plane.</summary>
    public Vector3 GetMousePos(Ray ray)
    {
        var root = userCardListRoot ?? Transform;
        return HelpsFunction.GetIntersectWithLineAndPlane(ray, root.Forward, root.Position);
    }

    /// <summary>Puts <paramref name="card"/> at the point where <paramref name="ray"/> meets the drag plane, plus <paramref name="offset"/>.</summary>
    public void Follow(TongitsCard card, Vector3 offset, Ray ray) => card.Transform.Position = GetMousePos(ray) + offset;

    /// <summary>Ends the drag on the release; otherwise moves the card with the pointer and finds what lies under it.</summary>
    protected override void OnUpdate()
    {
        if (curDargTarget == null) return;
        if (Input.PointerWentUp)
        {
            EndDarg();
            return;
        }
        var card = curDargTarget;
        // What lies under the card is looked up where it was drawn before this frame's move.
        var under = PointerRay(ScreenPositionOf(card.Transform.Position));
        Follow(card, offest, PointerRay(Input.PointerPosition));
        // The dragged card is drawn over its neighbours while it travels.
        card.Transform.SetAsLastSibling();
        Hover(card, under);
    }

    private void Hover(TongitsCard card, Ray ray)
    {
        TongitsCard? overCard = null;
        ICanPlaceCard? overPlace = null;
        int hits = Physics.RaycastNonAlloc(ray, raycastHitsBuf);
        // Hits come nearest first; the first card or drop target met is the one under the dragged card.
        for (int i = 0; i < hits; i++)
        {
            var go = raycastHitsBuf[i].GameObject;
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

    // The card is told its drag ended and what it was over is told it left; both records are emptied, so that the
    // next drag starts from nothing under the card.
    private void Forget(TongitsCard card)
    {
        curDargTarget = null;
        card.OnEndDragByTouch();
        lastEnterPlace?.OnCardExit();
        if (lastEnterCard != null) lastEnterCard.OnDragCardExit(card);
        lastEnterPlace = null;
        lastEnterCard = null;
    }

    // The ray through a screen point: the camera's when the table has one, otherwise straight into an overlay canvas.
    private Ray PointerRay(Vector2 screen)
    {
        if (gameCamera != null) return gameCamera.ScreenPointToRay(screen);
        Matrix3x2.Invert(ScreenMatrix(), out var toWorld);
        var world = Vector2.Transform(screen, toWorld);
        return new Ray(new Vector3(world, EyeDepth), Vector3.UnitZ);
    }

    private Vector2 ScreenPositionOf(Vector3 world)
    {
        if (gameCamera != null)
        {
            var s = gameCamera.WorldToScreenPoint(world);
            return new Vector2(s.X, s.Y);
        }
        return Vector2.Transform(new Vector2(world.X, world.Y), ScreenMatrix());
    }

    private Matrix3x2 ScreenMatrix()
    {
        var canvas = (userCardListRoot ?? Transform).GameObject.GetComponentInParent<Canvas>();
        return canvas != null ? canvas.RootCanvas.WorldToScreen : Matrix3x2.Identity;
    }
}
