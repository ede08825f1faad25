using System.Numerics;
using Engine;

/// <summary>
/// The touch receiver of the user's hand area: a touch raises or lowers the card under it, dragging on raises (or
/// lowers) every card the finger passes over as the first one went, and a touch beside the cards lowers them all.
/// </summary>
public sealed class RayDemo : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The colliders under the last touch.</summary>
    public List<BoxCollider> hit = new();

    /// <summary>The card under the finger, and the last card found.</summary>
    public Poker? nowColliderCard, tempCard;

    /// <summary>The drag mode: 0 no touch yet, 1 the touch raises cards, -1 it lowers them.</summary>
    public int selected;

    public void OnPointerDown(PointerEventData eventData)
    {
        var table = Game.instance;
        if (table == null || table.stage != Game.PlayStage) return;
        Query(eventData.Position);
        CardChoose(selected, false);
    }

    public void OnDrag(PointerEventData eventData)
    {
        Query(eventData.Position);
        CardChoose(selected, true);
    }

    public void OnPointerUp(PointerEventData eventData) => selected = 0;

    public void OnPointerClick(PointerEventData eventData)
    {
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnEndDrag(PointerEventData eventData)
    {
    }

    // An overlay canvas has no camera: its world is the screen.
    private void Query(Vector2 screen) => hit = Physics.OverlapPointAll(screen);

    /// <summary>
    /// Raises or lowers the user's card under the touch (the one drawn on top), fixing the drag mode by the first
    /// card; a touch on no card lowers every card.
    /// </summary>
    public void CardChoose(int state, bool onDrag)
    {
        var table = Game.instance;
        if (table == null) return;
        if (hit.Count == 0)
        {
            if (selected == 0) table.CancellSelect();
            return;
        }
        var hand = table.User.pokerList;
        PokerView? top = null;
        foreach (var collider in hit)
        {
            var view = collider.GameObject.GetComponentInParent<PokerView>();
            if (view == null || !hand.Contains(view.poker)) continue;
            if (top == null || view.Transform.GetSiblingIndex() > top.Transform.GetSiblingIndex()) top = view;
        }
        nowColliderCard = top?.poker;
        if (nowColliderCard is null) return;
        tempCard = nowColliderCard;
        bool raised = table.PickPoker(nowColliderCard, state, onDrag, false, false);
        if (selected == 0) selected = raised ? 1 : -1;
    }
}
