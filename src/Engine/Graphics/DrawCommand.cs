using System.Numerics;

namespace Engine;

/// <summary>What a draw command does.</summary>
public enum DrawKind : byte
{
    /// <summary>
    /// A textured quad: the local rectangle <see cref="DrawCommand.Dest"/> through <see cref="DrawCommand.Transform"/>,
    /// showing the pixels <see cref="DrawCommand.Source"/> of the sprite (the source's top row at the rectangle's top
    /// edge, its largest y), tinted by <see cref="DrawCommand.Color"/>. Without a sprite the quad is plain colour.
    /// </summary>
    Quad,

    /// <summary>
    /// Textured triangles: <see cref="DrawCommand.Count"/> vertices (a multiple of 3) of
    /// <see cref="DrawList.Vertices"/> from <see cref="DrawCommand.First"/>, through the transform, tinted (radial fills).
    /// </summary>
    Mesh,

    /// <summary>
    /// One laid-out line of text: the run <see cref="DrawList.Texts"/>[<see cref="DrawCommand.First"/>] drawn
    /// left-aligned in the local line box <see cref="DrawCommand.Dest"/> (its top edge is the line's top, glyphs centred
    /// vertically in it), through the transform (which may rotate and scale, non-uniformly too), in
    /// <see cref="DrawCommand.Color"/>.
    /// </summary>
    Text,

    /// <summary>
    /// From here until the matching <see cref="PopClip"/>, draw only inside <see cref="DrawCommand.Dest"/>, an
    /// axis-aligned rectangle in screen units, intersected with the clip already in force.
    /// </summary>
    PushClip,

    /// <summary>Ends the innermost <see cref="PushClip"/>.</summary>
    PopClip,
}

/// <summary>
/// One command of a frame's draw list. Positions are in local units that <see cref="Transform"/> maps to screen
/// units (origin at the bottom-left of the screen, y upwards); <see cref="DrawList.View"/> maps those to window pixels.
/// </summary>
public struct DrawCommand
{
    /// <summary>What the command does.</summary>
    public DrawKind Kind;

    /// <summary>The picture of a quad or mesh; none draws plain colour.</summary>
    public Sprite? Sprite;

    /// <summary>Local units to screen units (row vectors: screen = local × Transform).</summary>
    public Matrix3x2 Transform;

    /// <summary>The local rectangle of a quad, the line box of a text, or the screen-unit rectangle of a clip.</summary>
    public Rect Dest;

    /// <summary>The part of the sprite a quad shows, in sprite pixels from its top-left corner, y downwards.</summary>
    public Rect Source;

    /// <summary>The tint: multiplied with the texture (straight alpha), or the plain colour without a sprite.</summary>
    public Color Color;

    /// <summary>What a quad or mesh does to its picture beyond the tint (grey for a grey material).</summary>
    public DrawEffect Effect;

    /// <summary>The first vertex of a mesh, or the index of a text run.</summary>
    public int First;

    /// <summary>The number of vertices of a mesh.</summary>
    public int Count;

    /// <summary>The element that produced the command (for tests and debugging); none for the host's own commands.</summary>
    public object? Owner;

    /// <summary>The four corners of a quad (or a text's line box) in screen units: bottom-left, bottom-right, top-right, top-left.</summary>
    public readonly void GetScreenCorners(Span<Vector2> corners)
    {
        corners[0] = Vector2.Transform(new Vector2(Dest.XMin, Dest.YMin), Transform);
        corners[1] = Vector2.Transform(new Vector2(Dest.XMax, Dest.YMin), Transform);
        corners[2] = Vector2.Transform(new Vector2(Dest.XMax, Dest.YMax), Transform);
        corners[3] = Vector2.Transform(new Vector2(Dest.XMin, Dest.YMax), Transform);
    }
}

/// <summary>A vertex of a mesh command: a local position (y up) and a texture position in sprite pixels (from the top-left, y down).</summary>
public readonly record struct MeshVertex(Vector2 Position, Vector2 Uv);

/// <summary>The content and style of one laid-out line of text.</summary>
public readonly record struct TextRun(string Text, float FontSize, float Width)
{
    /// <summary>Draw an outline of <see cref="OutlineWidth"/> local units around the glyphs.</summary>
    public bool Outline { get; init; }

    /// <summary>The outline's colour (its opacity already multiplied by the element's).</summary>
    public Color OutlineColor { get; init; }

    /// <summary>The outline's width in local units.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>Colour the glyphs with a vertical gradient over the line box instead of the command's colour.</summary>
    public bool Gradient { get; init; }

    /// <summary>The gradient's colour at the line box's top (opacity already multiplied).</summary>
    public Color GradientTop { get; init; }

    /// <summary>The gradient's colour at the line box's bottom (opacity already multiplied).</summary>
    public Color GradientBottom { get; init; }
}
