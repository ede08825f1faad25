namespace Engine;

/// <summary>
/// Turns a frame's draw list into pixels. In the draw phase of every frame the host calls <see cref="BeginFrame"/>,
/// then <see cref="Render"/> with the list the UI system built, then draws its own overlays, then
/// <see cref="EndFrame"/>, which shows the frame. A renderer paints each sprite's recipe before the first frame that
/// shows it (at the scale it is shown at) and draws with the font that the host's <see cref="IFontMetrics"/> measures.
/// </summary>
public interface IRenderer
{
    /// <summary>
    /// False for a renderer that puts nothing on a screen (the headless host's): the host then neither builds the
    /// frame's draw list for it nor calls it, and the UI system builds the list only when something reads it.
    /// </summary>
    bool Draws { get; }

    /// <summary>Starts the frame's drawing and clears it to <paramref name="clear"/>.</summary>
    void BeginFrame(Color clear);

    /// <summary>Draws every command of <paramref name="frame"/> in order, over what the frame holds so far.</summary>
    void Render(DrawList frame);

    /// <summary>Ends the frame's drawing: what is batched is drawn and the frame is shown.</summary>
    void EndFrame();
}

/// <summary>The renderer of the headless host: draws nothing.</summary>
public sealed class NullRenderer : IRenderer
{
    /// <inheritdoc/>
    public bool Draws => false;

    /// <inheritdoc/>
    public void BeginFrame(Color clear) { }

    /// <inheritdoc/>
    public void Render(DrawList frame) { }

    /// <inheritdoc/>
    public void EndFrame() { }
}
