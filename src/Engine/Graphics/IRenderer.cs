namespace Engine;

/// <summary>
/// Turns a frame's draw list into pixels. The host calls <see cref="Render"/> once per frame, in the draw phase,
/// after the UI system has built the list. A renderer paints each sprite's recipe once (on first use) into a
/// texture and draws with the font that the host's <see cref="IFontMetrics"/> measures.
/// </summary>
public interface IRenderer
{
    /// <summary>Draws <paramref name="frame"/>: clear to its clear colour, then every command in order.</summary>
    void Render(DrawList frame);
}

/// <summary>The renderer of the headless host: draws nothing.</summary>
public sealed class NullRenderer : IRenderer
{
    /// <inheritdoc/>
    public void Render(DrawList frame) { }
}
