namespace Engine;

/// <summary>
/// The UI and world owner of a host: it dispatches the pointer to UI elements and world colliders in the input
/// step, and in the draw step lays out every canvas and builds the frame's <see cref="DrawList"/>, headless too.
/// The host creates it; it sets <see cref="InputState.Dispatcher"/> and <see cref="InputState.ScreenLocator"/>.
/// </summary>
public sealed partial class UiSystem
{
    private readonly Host host;

    internal UiSystem(Host host)
    {
        this.host = host;
    }

    /// <summary>What the last frame drew (rebuilt in the draw step of every frame).</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>Keyboard text for the focused input field.</summary>
    public TextEntry Keyboard { get; } = new();

    /// <summary>Step 7: lays out the canvases and rebuilds <see cref="DrawList"/>.</summary>
    internal void BuildFrame()
    {
        var screen = host.Screen;
        DrawList.Clear();
        DrawList.View = screen.ViewMatrix;
        DrawList.ScreenSize = screen.Size;
        DrawList.WindowSize = new System.Numerics.Vector2(screen.WindowWidth, screen.WindowHeight);
        DrawList.ScreenArea = screen.Area;
    }
}
