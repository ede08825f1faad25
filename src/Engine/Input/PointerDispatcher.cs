using System.Numerics;

namespace Engine;

/// <summary>
/// Turns the single pointer into events for UI elements and world colliders, once a frame in the input step.
/// The press goes to the press handler found on the topmost hit or its parents (else its click handler); the
/// release goes to the pressed object; a click follows when press and release meet the same click handler and no
/// drag began. A drag begins once the pressed pointer has moved <see cref="DragThreshold"/> screen units from the
/// press (at the first move when a handler switched the threshold off); it gets a drag event per move and an end
/// on release, and no click follows it. Hover enter and exit go to the objects under the pointer and their parents.
/// Typed text goes to the focused input field.
/// </summary>
public sealed class PointerDispatcher : IPointerDispatcher
{
    /// <summary>How far (screen units, which are the reference layout's units) the pressed pointer moves before a drag begins.</summary>
    public const float DragThreshold = 10f;

    private readonly UiSystem ui;
    private readonly PointerEventData data = new();
    private readonly List<RaycastResult> hits = new();
    private Vector2? lastPosition;

    internal PointerDispatcher(UiSystem ui) => this.ui = ui;

    /// <summary>The pointer's event state as of the last dispatch.</summary>
    public PointerEventData EventData => data;

    /// <summary>True when the topmost thing under the pointer at the last dispatch was a UI graphic.</summary>
    public bool IsPointerOverUi => data.PointerCurrentRaycast.IsUi;

    /// <inheritdoc/>
    public void Dispatch(InputState input)
    {
        DeliverKeyboard();
        var pos = input.PointerPosition;
        float scroll = ui.TakeScroll();
        bool moved = lastPosition != pos;
        lastPosition = pos;
        bool active = input.PointerWentDown || input.PointerWentUp || input.PointerPressed || moved || scroll != 0 || data.hovered.Count > 0;
        if (!active) return;

        ui.RaycastAll(pos, hits);
        var top = hits.Count > 0 ? hits[0] : default;
        var current = top.GameObject;
        data.Reset();
        data.Position = pos;
        data.Delta = pos - input.PreviousPointerPosition;
        data.ScrollDelta = Vector2.Zero;
        data.PointerCurrentRaycast = top;
        data.Hits = hits;

        UpdateHover(current);
        if (input.PointerWentDown) Press(current, top);
        if (input.PointerPressed) ProcessDrag();
        if (input.PointerWentUp) Release(current);
        if (scroll != 0)
        {
            data.ScrollDelta = new Vector2(0, scroll);
            EventRouting.ExecuteUpwards<IScrollHandler>(current, data, static (h, d) => h.OnScroll(d));
            data.ScrollDelta = Vector2.Zero;
        }
    }

    private void Press(GameObject? current, in RaycastResult top)
    {
        data.EligibleForClick = true;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = top;

        var focused = ui.FocusedField;
        if (focused is not null && (current is null || !current.Transform.IsChildOf(focused.Transform))) focused.DeactivateInputField();

        var pressed = EventRouting.ExecuteUpwards<IPointerDownHandler>(current, data, static (h, d) => h.OnPointerDown(d))
            ?? EventRouting.FindHandler<IPointerClickHandler>(current);
        data.PointerPress = pressed;
        data.RawPointerPress = current;
        data.PointerDrag = EventRouting.FindHandler<IDragHandler>(current);
        if (data.PointerDrag is not null)
            EventRouting.Execute<IInitializePotentialDragHandler>(data.PointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void ProcessDrag()
    {
        var drag = data.PointerDrag;
        if (drag is null || !EngineObject.IsAlive(drag)) return;
        if (!data.Dragging && data.Delta != Vector2.Zero && ShouldStartDrag())
        {
            EventRouting.Execute<IBeginDragHandler>(drag, data, static (h, d) => h.OnBeginDrag(d));
            data.Dragging = true;
            // Decided: a click never follows a drag, even when the dragged object also handles clicks.
            data.EligibleForClick = false;
            if (data.PointerPress is not null && !ReferenceEquals(data.PointerPress, drag))
            {
                EventRouting.Execute<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
                data.PointerPress = null;
                data.RawPointerPress = null;
            }
        }
        if (data.Dragging && data.Delta != Vector2.Zero)
            EventRouting.Execute<IDragHandler>(drag, data, static (h, d) => h.OnDrag(d));
    }

    private bool ShouldStartDrag() =>
        !data.UseDragThreshold || (data.Position - data.PressPosition).LengthSquared() >= DragThreshold * DragThreshold;

    private void Release(GameObject? current)
    {
        var press = data.PointerPress;
        if (press is not null) EventRouting.Execute<IPointerUpHandler>(press, data, static (h, d) => h.OnPointerUp(d));
        var clickHandler = EventRouting.FindHandler<IPointerClickHandler>(current);
        if (press is not null && ReferenceEquals(press, clickHandler) && data.EligibleForClick)
            EventRouting.Execute<IPointerClickHandler>(press, data, static (h, d) => h.OnPointerClick(d));
        else if (data.PointerDrag is not null && data.Dragging)
            EventRouting.ExecuteUpwards<IDropHandler>(current, data, static (h, d) => h.OnDrop(d));
        if (data.PointerDrag is not null && data.Dragging)
            EventRouting.Execute<IEndDragHandler>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
    }

    private void UpdateHover(GameObject? target)
    {
        var hovered = data.hovered;
        var entered = data.PointerEnter;
        if (entered is not null && !EngineObject.IsAlive(entered)) entered = null;
        if (target is null || entered is null)
        {
            for (int i = hovered.Count - 1; i >= 0; i--)
                if (EngineObject.IsAlive(hovered[i]))
                    EventRouting.Execute<IPointerExitHandler>(hovered[i], data, static (h, d) => h.OnPointerExit(d));
            hovered.Clear();
            data.PointerEnter = null;
            if (target is null) return;
        }
        if (ReferenceEquals(data.PointerEnter, target)) return;
        var common = CommonRoot(data.PointerEnter, target);
        if (data.PointerEnter is not null)
        {
            for (var t = data.PointerEnter.Transform; t is not null && !ReferenceEquals(t, common); t = t.Parent)
            {
                EventRouting.Execute<IPointerExitHandler>(t.GameObject, data, static (h, d) => h.OnPointerExit(d));
                hovered.Remove(t.GameObject);
            }
        }
        data.PointerEnter = target;
        for (var t = target.Transform; t is not null && !ReferenceEquals(t, common); t = t.Parent)
        {
            EventRouting.Execute<IPointerEnterHandler>(t.GameObject, data, static (h, d) => h.OnPointerEnter(d));
            if (!hovered.Contains(t.GameObject)) hovered.Add(t.GameObject);
        }
    }

    private static Transform? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a is null || b is null) return null;
        for (var t = a.Transform; t is not null; t = t.Parent)
            if (b.Transform.IsChildOf(t)) return t;
        return null;
    }

    private void DeliverKeyboard()
    {
        var field = ui.FocusedField;
        if (field is not null && (!EngineObject.IsAlive(field) || !field.IsActiveAndEnabled || !field.IsFocused))
        {
            ui.FocusedField = null;
            field = null;
        }
        ui.Keyboard.Wanted = field is not null;
        while (ui.Keyboard.TryTake(out var key, out var text))
        {
            if (field is null) continue;
            field.Receive(key, text);
            if (!field.IsFocused) field = null;
        }
    }
}
