using Engine;
using Engine.Raylib;
using GameTest;
using KestTienLenPoker;

namespace Tongits.Desktop;

/// <summary>Builds the host the options ask for, registers the app with it (<see cref="GameApp"/>) and runs it.</summary>
public static class DesktopApp
{
    /// <summary>The app's name: the window title, and the name of its data folder, log file and data variable.</summary>
    public const string AppName = "Tongits";

    /// <summary>How many frames a headless run lasts when no frame count is given (a minute of game time).</summary>
    public const int DefaultHeadlessFrames = 3600;

    /// <summary>
    /// Runs the app; the exit code: 0 when it ended normally, 1 when it could not run or could not save the screenshot
    /// asked for, 2 for a bad command line.
    /// </summary>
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
            data = DataFolder.Resolve(options.DataDirectory, Environment.GetEnvironmentVariable, AppName);
            Directory.CreateDirectory(data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine(OneLine($"Cannot use the data folder: {e.Message}"));
            return 1;
        }
        var hostOptions = new HostOptions { AppName = AppName, Seed = options.Seed, DataDirectory = data };
        Host host;
        try
        {
            host = options.Headless ? new HeadlessHost(hostOptions) : new RaylibHost(hostOptions) { ScreenshotOnExit = options.Screenshot };
        }
        catch (WindowUnavailableException e)
        {
            errors.WriteLine(OneLine(e.Message));
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unwritable data folder shows first as a log file that cannot be opened.
            errors.WriteLine(OneLine($"Cannot use the data folder {data}: {e.Message}"));
            return 1;
        }
        // The player hears nothing without a sound device; one line says why, and the sound library stays quiet.
        if (!host.Audio.HasDevice && host is RaylibHost) errors.WriteLine(RaylibHost.NoSoundDevice);
        using (host)
        using (new QuitOnSignals(host))
        {
            GameApp.Register(host);
            if (options.Developer) DeveloperSwitch.TurnOn();
            string first = options.Scene ?? GameApp.FirstScene;
            if (!host.Scenes.IsRegistered(first))
            {
                errors.WriteLine($"There is no scene named '{first}'.");
                return 2;
            }
            try
            {
                host.Scenes.LoadNow(first);
                if (host is RaylibHost window)
                {
                    window.Run(options.Frames ?? 0);
                    if (window.ScreenshotOnExitFailure is { } failure)
                    {
                        errors.WriteLine(OneLine($"Cannot save the screenshot {options.Screenshot}: {failure}"));
                        return 1;
                    }
                }
                else if (host is HeadlessHost headless) RunHeadless(headless, options.Frames ?? DefaultHeadlessFrames);
            }
            catch (Exception e)
            {
                Log.Exception(e, "The app stopped on an error");
                errors.WriteLine(OneLine($"The app stopped on an error: {e.Message}"));
                return 1;
            }
        }
        return 0;
    }

    /// <summary>Runs <paramref name="frames"/> frames, the last of which quits the app, as the window's frame limit does.</summary>
    private static void RunHeadless(HeadlessHost host, int frames)
    {
        host.RunFrames(frames - 1);
        host.Quit();
        host.RunFrame();
    }

    private static string OneLine(string message) => message.ReplaceLineEndings(" ");
}
