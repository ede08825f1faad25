namespace Engine;

/// <summary>Facts and controls of the running app.</summary>
public static class App
{
    /// <summary>True in development builds: extra warnings are logged.</summary>
    public static bool IsDebugBuild { get; set; } =
#if DEBUG
        true;
#else
        false;
#endif

    /// <summary>The frame rate the window host aims for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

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
