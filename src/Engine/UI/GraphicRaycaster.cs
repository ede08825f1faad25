namespace Engine;

/// <summary>
/// The input switch of a canvas: while it is enabled, the pointer can hit the graphics of its canvas and of the
/// nested canvases below that have no raycaster of their own; disabled, they let the pointer through. A root
/// canvas without one receives no input.
/// </summary>
public sealed class GraphicRaycaster : Behaviour
{
}
