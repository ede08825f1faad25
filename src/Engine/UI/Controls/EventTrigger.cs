namespace Engine;

/// <summary>The pointer events an <see cref="EventTrigger"/> entry can answer.</summary>
public enum EventTriggerType
{
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
    Drag,
    Drop,
    Scroll,
    InitializePotentialDrag,
    BeginDrag,
    EndDrag,
}

/// <summary>
/// Calls lists of callbacks for pointer events: an ordered list of entries, each an event type with its
/// callbacks; an event runs every entry of its type, in order. Being a handler of every pointer event, it also
/// makes its object the press and drag target.
/// </summary>
public sealed class EventTrigger : Behaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IDragHandler, IDropHandler, IScrollHandler, IInitializePotentialDragHandler, IBeginDragHandler, IEndDragHandler
{
    /// <summary>One entry: an event type and the callbacks it runs.</summary>
    public sealed class Entry
    {
        /// <summary>The event this entry answers.</summary>
        public EventTriggerType EventId { get; set; } = EventTriggerType.PointerClick;

        /// <summary>The callbacks, receiving the event's data.</summary>
        public UiEvent<PointerEventData> Callback { get; internal set; } = new();
    }

    /// <summary>The entries of a trigger; a copy of the trigger gets copies of the entries and their bound callbacks.</summary>
    public sealed class EntryList : List<Entry>, ICopyable
    {
        /// <inheritdoc/>
        public object CopyFor(CopyContext context)
        {
            var copy = new EntryList();
            foreach (var e in this)
                copy.Add(new Entry { EventId = e.EventId, Callback = (UiEvent<PointerEventData>)e.Callback.CopyFor(context) });
            return copy;
        }
    }

    /// <summary>The entries, in order.</summary>
    public EntryList Triggers { get; private set; } = new();

    private void Run(EventTriggerType type, PointerEventData data)
    {
        foreach (var e in Triggers.ToArray())
            if (e.EventId == type) e.Callback.Invoke(data);
    }

    /// <inheritdoc/>
    public void OnPointerEnter(PointerEventData eventData) => Run(EventTriggerType.PointerEnter, eventData);

    /// <inheritdoc/>
    public void OnPointerExit(PointerEventData eventData) => Run(EventTriggerType.PointerExit, eventData);

    /// <inheritdoc/>
    public void OnPointerDown(PointerEventData eventData) => Run(EventTriggerType.PointerDown, eventData);

    /// <inheritdoc/>
    public void OnPointerUp(PointerEventData eventData) => Run(EventTriggerType.PointerUp, eventData);

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData) => Run(EventTriggerType.PointerClick, eventData);

    /// <inheritdoc/>
    public void OnDrag(PointerEventData eventData) => Run(EventTriggerType.Drag, eventData);

    /// <inheritdoc/>
    public void OnDrop(PointerEventData eventData) => Run(EventTriggerType.Drop, eventData);

    /// <inheritdoc/>
    public void OnScroll(PointerEventData eventData) => Run(EventTriggerType.Scroll, eventData);

    /// <inheritdoc/>
    public void OnInitializePotentialDrag(PointerEventData eventData) => Run(EventTriggerType.InitializePotentialDrag, eventData);

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEventData eventData) => Run(EventTriggerType.BeginDrag, eventData);

    /// <inheritdoc/>
    public void OnEndDrag(PointerEventData eventData) => Run(EventTriggerType.EndDrag, eventData);
}
