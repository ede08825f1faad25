using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Everything one frame draws, in draw order (first command at the back). The UI system rebuilds it in the draw
/// phase of every frame that a renderer draws, and under the headless host when it is read, so tests can read what
/// would be drawn; the host's <see cref="IRenderer"/> turns it into pixels. The list is reused from frame to frame: a renderer must not keep it past its call.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = new(1024);
    private readonly List<MeshVertex> vertices = new(256);
    private readonly List<TextRun> texts = new(256);

    /// <summary>The commands in draw order.</summary>
    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    /// <summary>The vertices that mesh commands refer to.</summary>
    public ReadOnlySpan<MeshVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>The text runs that text commands refer to.</summary>
    public ReadOnlySpan<TextRun> Texts => CollectionsMarshal.AsSpan(texts);

    /// <summary>The number of commands.</summary>
    public int Count => commands.Count;

    /// <summary>
    /// Screen units (origin bottom-left, y up) to window pixels (origin top-left, y down), including the offset of
    /// the bars beside the screen: pixel = screen point × View.
    /// </summary>
    public Matrix3x2 View { get; set; } = Matrix3x2.Identity;

    /// <summary>The screen's size in screen units.</summary>
    public Vector2 ScreenSize { get; set; }

    /// <summary>The window's size in pixels.</summary>
    public Vector2 WindowSize { get; set; }

    /// <summary>Where the screen lies in the window, in pixels from the window's top-left corner; the rest is bars.</summary>
    public Rect ScreenArea { get; set; }

    /// <summary>The colour the window is cleared to before the commands (and that the bars show).</summary>
    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>The text run of a text command.</summary>
    public ref readonly TextRun TextOf(in DrawCommand command) => ref CollectionsMarshal.AsSpan(texts)[command.First];

    /// <summary>The vertices of a mesh command.</summary>
    public ReadOnlySpan<MeshVertex> VerticesOf(in DrawCommand command) => CollectionsMarshal.AsSpan(vertices).Slice(command.First, command.Count);

    /// <summary>Empties the list for a new frame (keeping its storage).</summary>
    public void Clear()
    {
        commands.Clear();
        vertices.Clear();
        texts.Clear();
    }

    /// <summary>Adds a quad showing <paramref name="source"/> of <paramref name="sprite"/> (the whole sprite when none) in the local rectangle <paramref name="dest"/>.</summary>
    public void AddQuad(Sprite? sprite, in Matrix3x2 transform, Rect dest, Rect? source, Color color, object? owner = null, DrawEffect effect = DrawEffect.None)
    {
        commands.Add(new DrawCommand
        {
            Effect = effect,
            Kind = DrawKind.Quad,
            Sprite = sprite,
            Transform = transform,
            Dest = dest,
            Source = source ?? (sprite is null ? Rect.Zero : new Rect(0, 0, sprite.Width, sprite.Height)),
            Color = color,
            Owner = owner,
        });
    }

    /// <summary>Adds textured triangles (every three vertices one triangle).</summary>
    public void AddMesh(Sprite? sprite, in Matrix3x2 transform, ReadOnlySpan<MeshVertex> triangleVertices, Color color, object? owner = null, DrawEffect effect = DrawEffect.None)
    {
        if (triangleVertices.Length % 3 != 0) throw new ArgumentException("A mesh needs whole triangles.", nameof(triangleVertices));
        int first = vertices.Count;
        foreach (var v in triangleVertices) vertices.Add(v);
        commands.Add(new DrawCommand
        {
            Kind = DrawKind.Mesh,
            Effect = effect,
            Sprite = sprite,
            Transform = transform,
            Dest = MeshBounds(triangleVertices),
            First = first,
            Count = triangleVertices.Length,
            Color = color,
            Owner = owner,
        });
    }

    private static Rect MeshBounds(ReadOnlySpan<MeshVertex> vs)
    {
        if (vs.Length == 0) return Rect.Zero;
        Vector2 min = vs[0].Position, max = vs[0].Position;
        foreach (var v in vs)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>Adds one line of text drawn left-aligned in the local line box <paramref name="lineBox"/>.</summary>
    public void AddText(in TextRun run, in Matrix3x2 transform, Rect lineBox, Color color, object? owner = null)
    {
        texts.Add(run);
        commands.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Transform = transform,
            Dest = lineBox,
            First = texts.Count - 1,
            Color = color,
            Owner = owner,
        });
    }

    /// <summary>Starts clipping to <paramref name="screenRect"/> (screen units), within the clip already in force.</summary>
    public void PushClip(Rect screenRect, object? owner = null) =>
        commands.Add(new DrawCommand { Kind = DrawKind.PushClip, Dest = screenRect, Transform = Matrix3x2.Identity, Owner = owner });

    /// <summary>Ends the innermost clip.</summary>
    public void PopClip() => commands.Add(new DrawCommand { Kind = DrawKind.PopClip, Transform = Matrix3x2.Identity });
}
