using System.Numerics;
using Engine;
using Engine.Raylib;
using Engine.Tests.Window;

namespace Game.Tests.Window;

/// <summary>
/// The app's pictures in the real window, for the game's window tests: it opens the window host with every painted
/// picture and sound registered, runs frames, reads back what the window shows, clicks objects through the X server
/// as a person would, and saves screenshots (kept in TONGITS_WINDOW_SHOTS when that names a folder). The window opens
/// on an X server of its own (<see cref="PrivateDisplay"/>).
/// </summary>
internal sealed class GameWindow : IDisposable
{
    /// <summary>The paper colour of a card's face, to count the card faces a picture shows.</summary>
    public static readonly Color CardPaper = new(0.995f, 0.99f, 0.97f);

    private readonly string dataFolder;
    private readonly PrivateDisplay display;

    public GameWindow(string name)
    {
        Title = $"Tongits {name} {Environment.ProcessId}";
        dataFolder = Path.Combine(Path.GetTempPath(), "tongits-window-" + Guid.NewGuid().ToString("N"));
        display = new PrivateDisplay();
        try
        {
            Host = new RaylibHost(new HostOptions { WriteLogFile = false, Seed = 1, DataDirectory = dataFolder, AppName = Title });
        }
        catch
        {
            display.Dispose();
            throw;
        }
        GameApp.RegisterResources(Host.Resources);
        SoundRecipes.Register(Host.Resources);
    }

    public RaylibHost Host { get; }

    /// <summary>The window's title, by which the X server finds it.</summary>
    public string Title { get; }

    /// <summary>Runs <paramref name="frames"/> frames of 1/60 s.</summary>
    public void Frames(int frames)
    {
        for (int i = 0; i < frames; i++) Host.RunFrame(1f / 60f);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds, failing after <see cref="Waits.Patience"/>.</summary>
    public void RunUntil(Func<bool> condition, string what) => Waits.RunUntil(Host, condition, what);

    /// <summary>Draws the current frame again and reads it back.</summary>
    public ScreenPixels Capture() => ScreenPixels.Capture(Host);

    /// <summary>Saves the next frame as "<paramref name="name"/>.png" and returns its path (copied to TONGITS_WINDOW_SHOTS when set).</summary>
    public string SaveShot(string name)
    {
        var file = AskShot(name);
        Host.RunFrame(1f / 60f);
        return KeepShot(file);
    }

    /// <summary>Asks for the next frame to be saved as "<paramref name="name"/>.png"; returns where (see <see cref="KeepShot"/>).</summary>
    public string AskShot(string name)
    {
        var file = Path.Combine(dataFolder, name + ".png");
        Assert.True(Host.Platform.CaptureScreenshot(file));
        return file;
    }

    /// <summary>Checks that the screenshot asked for is written and copies it to TONGITS_WINDOW_SHOTS when set; returns its path.</summary>
    public static string KeepShot(string file)
    {
        Assert.True(File.Exists(file), "the screenshot was not written");
        string name = Path.GetFileNameWithoutExtension(file);
        var keep = Environment.GetEnvironmentVariable("TONGITS_WINDOW_SHOTS");
        if (!string.IsNullOrEmpty(keep))
        {
            Directory.CreateDirectory(keep);
            File.Copy(file, Path.Combine(keep, name + ".png"), overwrite: true);
        }
        return file;
    }

    /// <summary>The balance in the settings file of the data folder, as the app last wrote it.</summary>
    public long SavedMoney()
    {
        var file = Directory.GetFiles(dataFolder, "settings.json", SearchOption.AllDirectories).Single();
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
        var money = json.RootElement.GetProperty("string").GetProperty(GameData.key_money).GetString()!;
        return long.Parse(money, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The screen rectangle (screen units, y up) that a UI element covers.</summary>
    public static Rect AreaOf(GameObject go) => ScreenPixels.AreaOf(go);

    /// <summary>
    /// Clicks <paramref name="target"/> through the X server the quick way (a press and release with no frame between,
    /// as a touchpad tap gives) and runs frames until <paramref name="done"/> holds.
    /// </summary>
    public void Click(GameObject target, Func<bool> done, string what)
    {
        Assert.True(XDo.Installed, "xdotool is needed to click the window");
        XDo.Click(XDo.FindWindow(Title), Host.Screen.ScreenToWindow(Host.Input.LocateOnScreen(target)));
        RunUntil(done, what);
    }

    /// <summary>Taps the key <paramref name="key"/> (an X key name such as "Escape") the quick way and runs frames until <paramref name="done"/> holds.</summary>
    public void Key(string key, Func<bool> done, string what)
    {
        Assert.True(XDo.Installed, "xdotool is needed to type into the window");
        XDo.Key(XDo.FindWindow(Title), key);
        RunUntil(done, what);
    }

    public void Dispose()
    {
        try
        {
            Host.Dispose();
        }
        finally
        {
            display.Dispose();
            if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, recursive: true);
        }
    }
}
