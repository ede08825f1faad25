using System.Numerics;

namespace Engine;

/// <summary>One reading of the single pointer: where it is (layout units, origin bottom left, y up) and whether it is pressed.</summary>
public readonly record struct PointerSample(Vector2 Position, bool Pressed);

/// <summary>Receives the pointer once per frame and turns it into events for the UI and the world.</summary>
public interface IPointerDispatcher
{
    void Dispatch(InputState input);
}

/// <summary>
/// The single pointer and the back key, read once per frame. A device (the window's mouse) sets the live reading, and
/// queues each press and release it reports, so that a press released before the next frame still reaches the app
/// as a press in one frame and a release in the next; tests inject samples, which take precedence, one per frame.
/// </summary>
public sealed class InputState
{
    private readonly Queue<PointerSample> injected = new();
    private readonly Queue<PointerSample> deviceChanges = new();
    private readonly object gate = new();
    private PointerSample device;
    private bool deviceBack;
    private int injectedBack;

    /// <summary>Where the pointer is this frame.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Where the pointer was last frame.</summary>
    public Vector2 PreviousPointerPosition { get; private set; }

    /// <summary>True while the pointer is pressed.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>True in the frame the pointer went down.</summary>
    public bool PointerWentDown { get; private set; }

    /// <summary>True in the frame the pointer went up.</summary>
    public bool PointerWentUp { get; private set; }

    /// <summary>True in the frame the back key went down (read once per frame).</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Turns the pointer into UI and world events; set by the UI layer.</summary>
    public IPointerDispatcher? Dispatcher { get; set; }

    /// <summary>Finds the screen point of an object for injected taps; set by the UI layer (world position otherwise).</summary>
    public Func<GameObject, Vector2?>? ScreenLocator { get; set; }

    /// <summary>Number of injected samples not yet consumed.</summary>
    public int PendingInjected
    {
        get { lock (gate) return injected.Count; }
    }

    /// <summary>The device's live reading (the window host sets it every frame).</summary>
    public void SetDevicePointer(Vector2 position, bool pressed) => device = new PointerSample(position, pressed);

    /// <summary>
    /// The device's button went down or up at <paramref name="position"/>: the next frames that have no injected sample
    /// read the queued changes, one per frame, before the live reading.
    /// </summary>
    public void QueueDevicePointer(Vector2 position, bool pressed) => deviceChanges.Enqueue(new PointerSample(position, pressed));

    /// <summary>The device's back key went down this frame.</summary>
    public void SetDeviceBack() => deviceBack = true;

    /// <summary>Queues samples that the next frames consume, one per frame.</summary>
    public void Inject(params PointerSample[] samples)
    {
        lock (gate)
            foreach (var s in samples) injected.Enqueue(s);
    }

    /// <summary>Queues a back-key press for the next frame.</summary>
    public void InjectBack()
    {
        lock (gate) injectedBack++;
    }

    internal void BeginFrame()
    {
        PointerSample s;
        bool back;
        lock (gate)
        {
            s = injected.Count > 0 ? injected.Dequeue() : deviceChanges.Count > 0 ? deviceChanges.Dequeue() : device;
            back = deviceBack || injectedBack > 0;
            if (injectedBack > 0) injectedBack--;
        }
        deviceBack = false;
        PreviousPointerPosition = PointerPosition;
        PointerWentDown = s.Pressed && !PointerPressed;
        PointerWentUp = !s.Pressed && PointerPressed;
        PointerPressed = s.Pressed;
        PointerPosition = s.Position;
        if (PointerWentDown) PreviousPointerPosition = s.Position;
        BackPressed = back;
    }

    internal void Dispatch() => Dispatcher?.Dispatch(this);

    /// <summary>The screen point of <paramref name="go"/>: the UI layer's answer, else its world position.</summary>
    public Vector2 LocateOnScreen(GameObject go)
    {
        var p = ScreenLocator?.Invoke(go);
        if (p is Vector2 v) return v;
        var w = go.Transform.Position;
        return new Vector2(w.X, w.Y);
    }
}

/// <summary>Static access to the running host's pointer and back key.</summary>
public static class Input
{
    private static InputState S => Host.RequireCurrent().Input;
    public static Vector2 PointerPosition => S.PointerPosition;
    public static bool PointerPressed => S.PointerPressed;
    public static bool PointerWentDown => S.PointerWentDown;
    public static bool PointerWentUp => S.PointerWentUp;
    public static bool BackPressed => S.BackPressed;
}
