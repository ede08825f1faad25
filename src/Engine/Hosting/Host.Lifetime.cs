namespace Engine;

public abstract partial class Host
{
    // Decided: the current host follows the flow of execution (an async-local value), not the process. The thread
    // that makes a host, and all work that thread starts afterwards (thread-pool items, timers, task continuations,
    // which carry the flow with them), see that host; another thread that runs its own host sees its own. So test
    // classes can run side by side, each with its own host, and the worker-thread callbacks of a host's platform
    // services still find their host. Work started with the flow suppressed (or from native threads) sees no host.
    private static readonly AsyncLocal<Host?> current = new();

    private readonly int mainThreadId;
    private readonly LogFile? logFile;
    private bool disposing;
    private bool disposed;

    /// <summary>
    /// Makes the host current in the calling flow. Fails when a host made on the calling thread is still running; a
    /// host seen by a worker thread of another host's flow is only hidden from that flow. A constructor that fails
    /// leaves the flow as it was.
    /// </summary>
    protected Host(HostOptions options, ErrorPolicy defaultErrors)
    {
        ArgumentNullException.ThrowIfNull(options);
        var previous = current.Value;
        if (previous is { disposed: false } && previous.IsMainThread)
            throw new InvalidOperationException("Another host is still running on this thread; dispose it first.");
        Options = options;
        ErrorPolicy = options.Errors ?? defaultErrors;
        mainThreadId = Environment.CurrentManagedThreadId;
        current.Value = this;
        try
        {
            if (options.DataDirectory is not null && options.WriteLogFile)
                logFile = LogFile.Open(Path.Combine(options.DataDirectory, AppNames.LogFileName(options.AppName)));
            Time = new FrameTime();
            Scenes = new SceneManager(this);
            Routines = new RoutineRunner(this);
            Updates = new UpdateRegistry(this);
            Tweens = new TweenManager(this);
            Input = new InputState();
            MainThread = new MainThreadQueue();
            Clock = options.Clock ?? new SystemClock();
            Seed = options.Seed ?? System.Security.Cryptography.RandomNumberGenerator.GetInt32(int.MaxValue);
            random = new SeededRandom(Seed);
            Log.Info($"Random seed {Seed}");
            Settings = SettingsStore.Open(options.DataDirectory);
            Resources = new ResourceStore();
            Audio = new HeadlessAudioOutput();
            Platform = new PlatformServices(this);
            Screen = new ScreenState((int)ScreenState.Reference.X, (int)ScreenState.Reference.Y);
            Ui = new UiSystem(this);
        }
        catch
        {
            disposing = disposed = true;
            Platform?.Dispose();
            logFile?.Dispose();
            current.Value = previous;
            throw;
        }
    }

    /// <summary>
    /// The host of the calling flow: the one the calling thread made, or the one whose thread started the work that
    /// is running (a thread-pool item, a timer, a task continuation); none when there is none or it has been disposed.
    /// </summary>
    public static Host? Current => current.Value is { disposed: false } h ? h : null;

    internal static Host RequireCurrent() => Current ?? throw new InvalidOperationException("No host is running: create a HeadlessHost or a window host first.");

    /// <summary>True on the thread that made the host and runs its frames; false on worker threads.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>Writes one line to this host's log file, when it has one.</summary>
    internal void WriteLogLine(in LogEntry entry) => logFile?.Write(entry);

    /// <summary>
    /// Ends the run: every object of every scene is destroyed with its disable and destroy hooks (so statics cleared
    /// there are cleared), the settings store is written (even inside the pause after a failed write), the platform
    /// services stop (nothing they scheduled runs later), the host-local values are dropped and the log file is
    /// closed. Quit hooks do not run here: <see cref="Quit"/> runs them.
    /// </summary>
    public virtual void Dispose()
    {
        if (disposing) return;
        disposing = true;
        try
        {
            TearDown();
        }
        finally
        {
            try
            {
                Settings.Save();
                Platform.Dispose();
            }
            finally
            {
                disposed = true;
                Locals.Clear();
                if (ReferenceEquals(current.Value, this)) current.Value = null;
                logFile?.Dispose();
            }
        }
        GC.SuppressFinalize(this);
    }

    private void TearDown()
    {
        // Errors of destroy hooks are logged here, whatever the policy: the run is over, and every object must go.
        tearingDown = true;
        // The active scene goes first, then the objects kept across scenes, which the scene's destroy hooks may still
        // use. Destroy hooks may make objects (a manager touched on the way out); those go in a later pass.
        for (int pass = 0; pass < 4; pass++)
        {
            bool any = false;
            foreach (var scene in Scenes.LoadedScenes)
            {
                var roots = scene.roots.ToArray();
                for (int i = roots.Length - 1; i >= 0; i--) Lifecycle.Finish(roots[i]);
                any |= roots.Length > 0;
            }
            destroyQueue.Clear();
            if (!any) break;
        }
    }
}
