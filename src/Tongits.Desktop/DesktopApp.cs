using Engine;
using Engine.Raylib;

namespace Tongits.Desktop;

/// <summary>Builds the host the options ask for, registers the app's scenes and runs it.</summary>
public static class DesktopApp
{
    /// <summary>The scene the app starts on.</summary>
    public const string FirstScene = "Loading";

    /// <summary>The scene opened while the app has no scenes of its own.</summary>
    public const string EmptyScene = "Empty";

    /// <summary>How many frames a headless run lasts when no frame count is given (a minute of game time).</summary>
    public const int DefaultHeadlessFrames = 3600;

    /// <summary>Runs the app; the exit code: 0 when it ended normally, 1 when it could not run, 2 for a bad command line.</summary>
    public static int Run(DesktopOptions options, TextWriter? errors = null)
    {
        errors ??= Console.Error;
        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        string data;
        try
        {
            data = options.DataDirectory is not null ? Path.GetFullPath(options.DataDirectory) : DataFolder.Resolve(Array.Empty<string>(), Environment.GetEnvironmentVariable);
            Directory.CreateDirectory(data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            errors.WriteLine($"Cannot use the data folder: {e.Message}");
            return 1;
        }
        var hostOptions = new HostOptions { Seed = options.Seed, DataDirectory = data };
        Host host;
        try
        {
            host = options.Headless ? new HeadlessHost(hostOptions) : new RaylibHost(hostOptions) { ScreenshotOnExit = options.Screenshot };
        }
        catch (WindowUnavailableException e)
        {
            errors.WriteLine(e.Message);
            return 1;
        }
        using (host)
        {
            host.Scenes.Register(EmptyScene, static () => { });
            string first = options.Scene ?? (host.Scenes.IsRegistered(FirstScene) ? FirstScene : EmptyScene);
            if (!host.Scenes.IsRegistered(first))
            {
                errors.WriteLine($"There is no scene named '{first}'.");
                return 2;
            }
            try
            {
                host.Scenes.LoadNow(first);
                if (host is RaylibHost window) window.Run(options.Frames ?? 0);
                else if (host is HeadlessHost headless) headless.RunFrames(options.Frames ?? DefaultHeadlessFrames);
            }
            catch (Exception e)
            {
                Log.Exception(e, "The app stopped on an error");
                errors.WriteLine($"The app stopped on an error: {e.Message}");
                return 1;
            }
        }
        return 0;
    }
}
