using Raylib_cs;

namespace Engine.Raylib;

public sealed partial class RaylibHost
{
    private readonly ButtonRouter buttons = new();
    private readonly List<ButtonChange> buttonChanges = new(), appChanges = new();
    private readonly HashSet<KeyboardKey> keysDown = new();

    /// <summary>Reads the window: close button, size, focus, mouse, Escape and typed text.</summary>
    protected override void PollInput()
    {
        if (!windowOpen) return;
        ApplyFrameRate();
        if (Raylib_cs.Raylib.WindowShouldClose()) Quit();
        int w = Raylib_cs.Raylib.GetScreenWidth(), h = Raylib_cs.Raylib.GetScreenHeight();
        if (w != Screen.WindowWidth || h != Screen.WindowHeight) Screen.SetWindowSize(w, h);

        bool nowFocused = Raylib_cs.Raylib.IsWindowFocused() && !Raylib_cs.Raylib.IsWindowMinimized();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            SetFocus(nowFocused);
        }

        var mouse = Raylib_cs.Raylib.GetMousePosition();
        ReadKeys();
        buttonChanges.Clear();
        MouseButtonEvents.Take(buttonChanges);
        appChanges.Clear();
        bool overlay = ads is { IsShowing: true };
        var overlayClick = buttons.Route(buttonChanges, overlay, mouse, appChanges);
        foreach (var change in appChanges) Input.QueueDevicePointer(Screen.WindowToScreen(change.Pixel), change.Pressed);
        Input.SetDevicePointer(Screen.WindowToScreen(mouse), buttons.AppHolds);
        if (overlay)
        {
            // The ad is modal: the app sees the pointer released where it is, and no keys.
            ads!.Update(Time.UnscaledDeltaTime, overlayClick ?? mouse, overlayClick is not null, w, h);
            if (KeyWentDown(KeyboardKey.Escape)) ads.Back();
            DrainTyping(deliver: false);
            return;
        }
        if (KeyWentDown(KeyboardKey.Escape)) Input.SetDeviceBack();
        float wheel = Raylib_cs.Raylib.GetMouseWheelMove();
        if (wheel != 0f) Ui.AddScroll(wheel);
        DrainTyping(deliver: Ui.Keyboard.Wanted);
    }

    /// <summary>
    /// Reads the keys that went down since the last frame from the window's key queue, which keeps a key pressed and
    /// released between two frames (its held state would not show it).
    /// </summary>
    private void ReadKeys()
    {
        keysDown.Clear();
        int key;
        while ((key = Raylib_cs.Raylib.GetKeyPressed()) != 0) keysDown.Add((KeyboardKey)key);
    }

    private bool KeyWentDown(KeyboardKey key) => keysDown.Contains(key);

    private void DrainTyping(bool deliver)
    {
        System.Text.StringBuilder? typed = null;
        int ch;
        while ((ch = Raylib_cs.Raylib.GetCharPressed()) != 0)
        {
            if (!deliver || ch < 0x20 || ch > 0x10FFFF || ch is >= 0xD800 and <= 0xDFFF) continue;
            (typed ??= new()).Append(char.ConvertFromUtf32(ch));
        }
        if (!deliver) return;
        if (typed is not null) Ui.Keyboard.Type(typed.ToString());
        if (KeyWentDown(KeyboardKey.Backspace) || Raylib_cs.Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) Ui.Keyboard.Press(TextKey.Backspace);
        if (KeyWentDown(KeyboardKey.Enter) || KeyWentDown(KeyboardKey.KpEnter)) Ui.Keyboard.Press(TextKey.Enter);
    }

    /// <summary>Over the drawn list, before the frame is shown: the ad overlay, then the screenshots asked for.</summary>
    protected override void Draw()
    {
        if (!windowOpen || renderer is null) return;
        ads?.Draw(renderer, Screen.WindowWidth, Screen.WindowHeight);
        if (ScreenshotOnExit is not null && (lastFrame || IsQuitting)) screenshots.Add(ScreenshotOnExit);
        if (screenshots.Count > 0) SaveScreenshots();
    }

    private void SaveScreenshots()
    {
        try
        {
            var png = renderer!.CapturePng();
            if (png is null)
            {
                Log.Error("The screenshot could not be encoded.");
                if (ScreenshotOnExit is not null && screenshots.Contains(ScreenshotOnExit)) ScreenshotOnExitFailure = "the picture could not be encoded";
                return;
            }
            foreach (var path in screenshots.Distinct())
            {
                var failure = WriteAtomically(path, png);
                if (path == ScreenshotOnExit) ScreenshotOnExitFailure = failure;
            }
        }
        finally
        {
            screenshots.Clear();
        }
    }

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/> through a temporary file; null, or why it could not.</summary>
    private static string? WriteAtomically(string path, byte[] bytes)
    {
        string? temp = null;
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (dir is not null) Directory.CreateDirectory(dir);
            temp = full + ".tmp";
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, full, overwrite: true);
            Log.Info($"Screenshot saved: {full}");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Cannot save the screenshot {path}: {e.Message}");
            try
            {
                if (temp is not null && File.Exists(temp)) File.Delete(temp);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // The failure above is what the player is told about.
            }
            return e.Message;
        }
    }
}
