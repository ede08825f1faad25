namespace Engine;

/// <summary>
/// Owns the engine's state for one run of the app (objects and scenes, time, routines, tweens, input, the settings
/// store, resources and platform services) and runs frames in this order:
/// 1 input (and the platform services' steps that are due), 2 main-thread queue, 3 start and per-frame hooks, 4 routines, 5 tweens, 6 late per-frame hooks,
/// 7 drawing (the layout, then, for a renderer that <see cref="IRenderer.Draws"/>, the draw list's build and the
/// renderer's <see cref="IRenderer.BeginFrame"/>, <see cref="IRenderer.Render"/>, what the host draws over it,
/// <see cref="IRenderer.EndFrame"/>), 8 the audio update, 9 end-of-frame waits, 10 deferred destroys,
/// then scene loads and the settings store's commit.
/// Several hosts may run in one process, each on its own thread (see <see cref="Current"/>).
/// </summary>
public abstract partial class Host : IDisposable
{
    private readonly List<EngineObject> destroyQueue = new(64);
    private readonly List<EngineObject> destroying = new(64);
    private bool quitRequested;
    private bool quitDone;

    public HostOptions Options { get; }

    /// <summary>The values of the host-local slots (<see cref="HostLocal{T}"/>).</summary>
    internal HostLocals Locals { get; } = new();

    /// <summary>The seed the host's uniform generator started from.</summary>
    public int Seed { get; }

    public FrameTime Time { get; }
    public SceneManager Scenes { get; }
    public RoutineRunner Routines { get; }
    internal UpdateRegistry Updates { get; }
    public TweenManager Tweens { get; }
    public InputState Input { get; }
    public MainThreadQueue MainThread { get; }
    public IClock Clock { get; set; }
    public SettingsStore Settings { get; }
    public ResourceStore Resources { get; }

    /// <summary>The source of the engine's uniform draws in this host (<see cref="UniformRandom"/>); tests replace it.</summary>
    public IRandomSource Random
    {
        get => random;
        set => random = value ?? throw new ArgumentNullException(nameof(value));
    }

    private IRandomSource random;

    /// <summary>Where sound goes: the window host's device, or the silent output that records what plays.</summary>
    public IAudioOutput Audio { get; protected set; }

    /// <summary>The desktop stand-ins of the phone platform's services.</summary>
    public PlatformServices Platform { get; }

    /// <summary>The app's screen inside the window; a window host sets the window size.</summary>
    public ScreenState Screen { get; }

    /// <summary>The UI and world: pointer dispatch, layout and the frame's draw list.</summary>
    public UiSystem Ui { get; }

    /// <summary>Draws the frame's draw list (the headless host's draws nothing).</summary>
    public IRenderer Renderer { get; protected set; } = new NullRenderer();

    /// <summary>Measures text for layout; a window host sets the metrics of its font.</summary>
    public IFontMetrics Fonts { get; protected set; } = new ApproximateFontMetrics();

    /// <summary>True once quitting has been asked for.</summary>
    public bool IsQuitting => quitRequested;

    /// <summary>True while the app is running (false once it has quit, and from the start of <see cref="Dispose"/>).</summary>
    public bool IsRunning => !quitDone && !disposing;

    /// <summary>Raised at the end of every frame, after deferred destroys.</summary>
    public event Action? FrameEnded;

    /// <summary>
    /// Runs one frame of <paramref name="unscaledDelta"/> seconds. Under <see cref="ErrorPolicy.Fail"/> an exception
    /// that app code let escape ends the frame with a <see cref="HostFaultedException"/>, and so does every later
    /// frame.
    /// </summary>
    public void RunFrame(float unscaledDelta)
    {
        if (disposed) throw new ObjectDisposedException(nameof(Host));
        ThrowIfFaulted();
        if (quitDone) return;
        Time.BeginFrame(unscaledDelta);
        Platform.Scheduler.Tick(Time.UnscaledDeltaTime);
        PollInput();
        Screen.AnnounceIfChanged();
        Input.BeginFrame();
        Input.Dispatch();
        MainThread.Drain(this);
        Updates.RunStarts();
        Updates.RunUpdate();
        Routines.Resume();
        Tweens.Advance(Time.DeltaTime, Time.UnscaledDeltaTime);
        Updates.RunLateUpdate();
        // A renderer that shows nothing reads no list: the frame lays out (hit tests and tests' taps rely on it),
        // and the list is built only if something reads it.
        bool draws = Renderer.Draws;
        Ui.BuildFrame(buildList: draws);
        if (draws)
        {
            Renderer.BeginFrame(Ui.DrawList.ClearColor);
            Renderer.Render(Ui.DrawList);
        }
        Draw();
        if (draws) Renderer.EndFrame();
        Audio.Update();
        Routines.ResumeEndOfFrame();
        // Decided: deferred destroys take effect last, after the end-of-frame waits, so a routine resumed at
        // the end of the frame still sees the objects destroyed during it.
        ProcessDestroys();
        Scenes.ProcessLoads();
        Settings.CommitIfChanged();
        FrameEnded?.Invoke();
        if (quitRequested) FinishQuit();
        ThrowIfFaulted();
    }

    /// <summary>Step 1: the host reads its input devices into <see cref="Input"/>.</summary>
    protected virtual void PollInput() { }

    /// <summary>
    /// Step 7, after the renderer drew the frame's list and before it shows the frame: what else the host draws over
    /// it (the ad overlay) or saves (a screenshot).
    /// </summary>
    protected virtual void Draw() { }

    /// <summary>Asks the app to quit at the end of this frame: quit hooks run, then the loop stops.</summary>
    public void Quit() => quitRequested = true;

    private void FinishQuit()
    {
        if (quitDone) return;
        var all = new List<Behaviour>();
        Scenes.CollectCreatedBehaviours(all);
        foreach (var b in all)
            if (!b.destroyed) Invoke(b, "OnQuit", static x => x.OnQuit());
        // Written now, even inside the pause after a failed write: the app is about to end.
        Settings.Save();
        quitDone = true;
        OnQuitFinished();
    }

    /// <summary>Called once the quit hooks have run.</summary>
    protected virtual void OnQuitFinished() { }

    /// <summary>
    /// Tells every live component whose creation hook has run that the window gained or lost focus; on a loss, the
    /// settings store is written.
    /// </summary>
    public void SetFocus(bool hasFocus)
    {
        var all = new List<Behaviour>();
        Scenes.CollectCreatedBehaviours(all);
        foreach (var b in all)
            if (!b.destroyed) Invoke(b, "OnFocus", hasFocus ? static x => x.OnFocus(true) : static x => x.OnFocus(false));
        // The app may be killed while in the background; what its focus hooks saved must be on disk by then.
        if (!hasFocus) Settings.Save();
    }

    /// <summary>Runs <paramref name="action"/> in the next frame, on the main thread.</summary>
    public void NextFrame(Action action) => MainThread.Post(action);

    internal void QueueDestroy(EngineObject obj) => destroyQueue.Add(obj);

    private void ProcessDestroys()
    {
        while (destroyQueue.Count > 0)
        {
            destroying.AddRange(destroyQueue);
            destroyQueue.Clear();
            foreach (var o in destroying)
            {
                o.destroyPending = false;
                Lifecycle.Finish(o);
            }
            destroying.Clear();
        }
    }

    internal void OnDestroyed(Component c) => Tweens.OnTargetDestroyed(c);
}
