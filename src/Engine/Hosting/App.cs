namespace Engine;

/// <summary>Facts and controls of the running app.</summary>
public static class App
{
    private const bool BuiltForDebugging =
#if DEBUG
        true;
#else
        false;
#endif

    private static readonly AsyncLocal<bool?> debugBuild = new();
    private static readonly HostLocal<int> targetFrameRate = new(60);

    /// <summary>
    /// True in development builds: extra warnings are logged. A test may set it; the setting holds for the calling
    /// flow (the test and the work it starts), so tests that run side by side do not see each other's.
    /// </summary>
    public static bool IsDebugBuild
    {
        get => debugBuild.Value ?? BuiltForDebugging;
        set => debugBuild.Value = value;
    }

    /// <summary>The frame rate the window host aims for (60 unless the app sets another); it belongs to the running host.</summary>
    public static int TargetFrameRate
    {
        get => targetFrameRate.Value;
        set => targetFrameRate.Value = value;
    }

    /// <summary>True while a host runs and has not quit.</summary>
    public static bool IsPlaying => Host.Current?.IsRunning == true;

    /// <summary>True once quitting has begun.</summary>
    public static bool IsQuitting => Host.Current?.IsQuitting == true;

    /// <summary>The data folder of the running host, or none when it keeps everything in memory.</summary>
    public static string? DataPath => Host.Current?.Options.DataDirectory;

    /// <summary>Asks the app to quit at the end of the frame.</summary>
    public static void Quit() => Host.Current?.Quit();

    /// <summary>Hands <paramref name="action"/> to the main thread; safe from any thread.</summary>
    public static void RunOnMainThread(Action action) => Host.RequireCurrent().MainThread.Post(action);
}
