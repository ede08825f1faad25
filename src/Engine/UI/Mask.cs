namespace Engine;

/// <summary>
/// Clips what lies below its object to its object's rectangle, for drawing and for the pointer. A rotated mask
/// clips to its rectangle's screen-aligned bounds. The object's own image is drawn only with
/// <see cref="ShowMaskGraphic"/>.
/// </summary>
public sealed class Mask : Behaviour
{
    /// <summary>Draw the mask object's own graphic.</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
