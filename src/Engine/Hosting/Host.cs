namespace Engine;

/// <summary>
/// Owns the engine's state for one run of the app (objects and scenes, time, routines, tweens, input, the settings
/// store, resources and platform services) and runs frames in this order:
/// 1 input, 2 main-thread queue, 3 start and per-frame hooks, 4 routines, 5 tweens, 6 late per-frame hooks,
/// 7 drawing, 8 end-of-frame waits, 9 deferred destroys, then scene loads and the settings store's commit.
/// One host is current at a time.
/// </summary>
public abstract class Host : IDisposable
{
    private static Host? current;
    private readonly List<EngineObject> destroyQueue = new(64);
    private readonly List<EngineObject> destroying = new(64);
    private bool quitRequested;
    private bool quitDone;

    protected Host(HostOptions options)
    {
        if (current is not null && !current.disposed)
            throw new InvalidOperationException("Another host is still running; dispose it first.");
        Options = options;
        current = this;
        Time = new FrameTime();
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(this);
        Updates = new UpdateRegistry(this);
        Tweens = new TweenManager(this);
        Input = new InputState();
        MainThread = new MainThreadQueue();
        Clock = options.Clock ?? new SystemClock();
        int seed = options.Seed ?? System.Security.Cryptography.RandomNumberGenerator.GetInt32(int.MaxValue);
        Seed = seed;
        if (options.DataDirectory is not null && options.WriteLogFile)
            Log.OpenFile(Path.Combine(options.DataDirectory, "tongits.log"));
        UniformRandom.InitState(seed);
        Settings = SettingsStore.Open(options.DataDirectory);
        Resources = new ResourceStore();
        Audio = new HeadlessAudioOutput();
        Platform = new PlatformServices(this);
        Screen = new ScreenState((int)ScreenState.Reference.X, (int)ScreenState.Reference.Y);
        Ui = new UiSystem(this);
    }

    /// <summary>The running host, or none.</summary>
    public static Host? Current => current is { disposed: false } ? current : null;

    internal static Host RequireCurrent() => Current ?? throw new InvalidOperationException("No host is running: create a HeadlessHost or a window host first.");

    private bool disposed;

    public HostOptions Options { get; }

    /// <summary>The values of the host-local slots (<see cref="HostLocal{T}"/>).</summary>
    internal HostLocals Locals { get; } = new();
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

    /// <summary>True while the app is running (false once it has quit).</summary>
    public bool IsRunning => !quitDone && !disposed;

    /// <summary>Raised at the end of every frame, after deferred destroys.</summary>
    public event Action? FrameEnded;

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    public void RunFrame(float unscaledDelta)
    {
        if (disposed) throw new ObjectDisposedException(nameof(Host));
        if (quitDone) return;
        Time.BeginFrame(unscaledDelta);
        PollInput();
        Screen.AnnounceIfChanged();
        Input.BeginFrame();
        Input.Dispatch();
        MainThread.Drain();
        Updates.RunStarts();
        Updates.RunUpdate();
        Routines.Resume();
        Tweens.Advance(Time.DeltaTime, Time.UnscaledDeltaTime);
        Updates.RunLateUpdate();
        Ui.BuildFrame();
        Renderer.Render(Ui.DrawList);
        Draw();
        Routines.ResumeEndOfFrame();
        // Decided: deferred destroys take effect last, after the end-of-frame waits, so a routine resumed at
        // the end of the frame still sees the objects destroyed during it.
        ProcessDestroys();
        Scenes.ProcessLoads();
        Settings.CommitIfChanged();
        FrameEnded?.Invoke();
        if (quitRequested) FinishQuit();
    }

    /// <summary>Step 1: the host reads its input devices into <see cref="Input"/>.</summary>
    protected virtual void PollInput() { }

    /// <summary>Step 7, after the renderer drew the frame's list: anything else the host draws or saves (a screenshot).</summary>
    protected virtual void Draw() { }

    /// <summary>Loads the first scene of the options, when one is set.</summary>
    protected void LoadFirstScene()
    {
        if (Options.FirstScene is not null) Scenes.LoadNow(Options.FirstScene);
    }

    /// <summary>Asks the app to quit at the end of this frame: quit hooks run, then the loop stops.</summary>
    public void Quit() => quitRequested = true;

    private void FinishQuit()
    {
        if (quitDone) return;
        var all = new List<Behaviour>();
        Scenes.CollectBehaviours(all);
        foreach (var b in all)
            if (!b.destroyed) Invoke(b, static x => x.OnQuit());
        Settings.CommitIfChanged();
        quitDone = true;
        OnQuitFinished();
    }

    /// <summary>Called once the quit hooks have run.</summary>
    protected virtual void OnQuitFinished() { }

    /// <summary>Tells every live component that the window gained or lost focus; on a loss, the settings store is written.</summary>
    public void SetFocus(bool hasFocus)
    {
        var all = new List<Behaviour>();
        Scenes.CollectBehaviours(all);
        foreach (var b in all)
            if (!b.destroyed) Invoke(b, hasFocus ? static x => x.OnFocus(true) : static x => x.OnFocus(false));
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

    /// <summary>Runs a component hook; an exception is logged and does not stop the frame.</summary>
    internal void Invoke(Behaviour b, Action<Behaviour> hook)
    {
        try
        {
            hook(b);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{b.GetType().Name} on '{b.gameObject?.Name}'");
        }
    }

    public virtual void Dispose()
    {
        if (disposed) return;
        try
        {
            Settings.CommitIfChanged();
        }
        finally
        {
            disposed = true;
            Platform.Dispose();
            if (ReferenceEquals(current, this)) current = null;
            Locals.Clear();
            Log.CloseFile();
        }
        GC.SuppressFinalize(this);
    }
}
