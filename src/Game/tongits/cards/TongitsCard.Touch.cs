using System.Numerics;
using Engine;

namespace Tongits;

public partial class TongitsCard
{
    /// <summary>The card's touch event names on the event bus; each carries the card id.</summary>
    public const string CardDownEvent = "OnCardDown", CardClickEvent = "OnCardClick", CardBeginDragEvent = "OnCardBeginDrag";

    /// <summary>The end-of-drag event the table listens for; nothing raises it (the drag input sees the release itself).</summary>
    public const string CardEndDragEvent = "OnCardEndDrag";

    private void BindTouch()
    {
        HelpsFunction.AddCallBack(eventTrigger, EventTriggerType.PointerDown, _ => OnDown());
        HelpsFunction.AddCallBack(eventTrigger, EventTriggerType.PointerClick, _ => OnClick());
        HelpsFunction.AddCallBack(eventTrigger, EventTriggerType.BeginDrag, _ => OnBeginDrag());
        HelpsFunction.AddCallBack(eventTrigger, EventTriggerType.EndDrag, _ => OnEndDrag());
    }

    private void OnDown()
    {
        if (canSelect) EventManager.TriggerEvent(CardDownEvent, _info.id);
    }

    private void OnClick()
    {
        if (!canSelect || isDrag) return;
        EventManager.TriggerEvent(CardClickEvent, _info.id);
        sapawHint.Clear();
    }

    private void OnBeginDrag()
    {
        // Only the human hand's cards are dragged; robot, stock, discard and meld-area cards never are.
        if (!canSelect || !IsInHumanHand) return;
        isDrag = true;
        EventManager.TriggerEvent(CardBeginDragEvent, _info.id);
    }

    private void OnEndDrag() => isDrag = false;

    private static UserCardList? HumanHand => TongitsGameManager.instance?.user?.cardList as UserCardList;

    private bool IsInHumanHand => touchRoot is not null && ReferenceEquals(touchRoot, HumanHand);

    /// <summary>The table's drag of this card begins: it grows, stops taking drops and the human hand is told.</summary>
    public void OnStartDragByTouch()
    {
        root.LocalScale = new Vector3(1.2f);
        cardCollider.Enabled = false;
        sapawHint.Clear();
        TongitsGameManager.instance?.sMeldHintManager?.Clear(this);
        HumanHand?.OnStartDrag(this);
    }

    /// <summary>The table's drag of this card ends: back to size, taking drops again, and the human hand is told.</summary>
    public void OnEndDragByTouch()
    {
        isDrag = false;
        root.LocalScale = Vector3.One;
        cardCollider.Enabled = true;
        HumanHand?.OnEndDrag(this);
    }

    /// <summary>A dragged card is over this one: the human hand moves it to this card's place.</summary>
    public void OnDragCardEnter(TongitsCard dragged) => HumanHand?.UpdatePosByDrag(dragged, this);

    /// <summary>A dragged card left this one.</summary>
    public void OnDragCardExit(TongitsCard dragged) { }

    /// <summary>A dragged card was released on this one: asks the drop target under it; false when there is none.</summary>
    public bool TriggerDragEvent(TongitsCard dragged) => placeRoot is not null && placeRoot.TriggerEvent(this, dragged);

    /// <summary>Writes the hand entry holding the card to the debug log.</summary>
    public void ShowItemRootCards() => EditorDebug.Log(itemRoot is null ? "itemRoot is null" : itemRoot.ToString());
}
