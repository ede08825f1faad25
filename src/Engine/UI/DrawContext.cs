using System.Numerics;

namespace Engine;

/// <summary>What a drawn component needs to add its commands: the list, where its local space lies on the screen, and the opacity of the groups above it.</summary>
public readonly struct DrawContext
{
    internal DrawContext(DrawList list, Matrix3x2 localToScreen, float alpha)
    {
        List = list;
        LocalToScreen = localToScreen;
        Alpha = alpha;
    }

    /// <summary>The frame's draw list.</summary>
    public DrawList List { get; }

    /// <summary>The component's local space (its object's transform) to screen units.</summary>
    public Matrix3x2 LocalToScreen { get; }

    /// <summary>The opacity multiplied down from the canvas groups above (1 outside any group).</summary>
    public float Alpha { get; }
}

/// <summary>
/// A component that draws itself (an effect stand-in, a custom picture). Under a canvas it draws at its place in
/// the hierarchy; elsewhere it draws in the world, seen by the main camera.
/// </summary>
public interface IDrawable
{
    /// <summary>Adds this frame's commands for the component.</summary>
    void Draw(in DrawContext context);
}
