using System.Numerics;

namespace Engine;

/// <summary>The state of the pointer handed to every pointer handler. Positions are in screen units (origin bottom-left, y up).</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer was pressed.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The mouse-wheel turn of this event (positive: away from the user).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The object that received the press (its press or click handler), or none.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object under the pointer when it was pressed, whether it handles presses or not.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that is (or would be) dragged, or none.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The topmost object under the pointer now.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The topmost hit under the pointer now.</summary>
    public RaycastResult PointerCurrentRaycast { get; internal set; }

    /// <summary>The topmost hit under the pointer when it was pressed.</summary>
    public RaycastResult PointerPressRaycast { get; internal set; }

    /// <summary>Every hit under the pointer now, front first.</summary>
    public IReadOnlyList<RaycastResult> Hits { get; internal set; } = Array.Empty<RaycastResult>();

    /// <summary>The objects the pointer is over (the entered one and its parents).</summary>
    public IReadOnlyList<GameObject> Hovered => hovered;

    internal readonly List<GameObject> hovered = new();

    /// <summary>True while a drag is under way.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>True while the release would still be a click (no drag has begun).</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>
    /// False to begin a drag at the first move instead of after the drag threshold; a handler of
    /// <see cref="IInitializePotentialDragHandler"/> may switch it off (sliders do).
    /// </summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The camera of the pressed hit (none for overlay canvases).</summary>
    public Camera? PressEventCamera => PointerPressRaycast.Camera;

    /// <summary>The camera of the current hit (none for overlay canvases).</summary>
    public Camera? EnterEventCamera => PointerCurrentRaycast.Camera;

    /// <summary>Set by a handler that has dealt with the event.</summary>
    public bool Used { get; private set; }

    /// <summary>Marks the event as dealt with.</summary>
    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
