namespace Engine;

/// <summary>Clips what lies below its object to its object's rectangle (its own graphic is drawn).</summary>
public sealed class RectMask : Behaviour
{
}
