using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The window host: a resizable window that shows the app's screen scaled to fit with bars, real frame time
/// (clamped so that a stall does not jump animations) at the app's target frame rate, the mouse as the single touch,
/// Escape as the back key, window focus and minimising as focus changes, and the close button as quitting. It draws
/// the frame's draw list, a TrueType font found through the system's font configuration (or the built-in font),
/// plays sound on the audio device when there is one, and shows the local ad service's ads over the app.
/// </summary>
public sealed partial class RaylibHost : Host, IScreenCapture
{
    /// <summary>The longest frame time the game sees, in seconds.</summary>
    public const float MaxFrameTime = 0.1f;

    private readonly FontFace? font;
    private readonly RaylibRenderer? renderer;
    private readonly RaylibAudioOutput? device;
    private readonly AdOverlay? ads;
    private readonly List<string> screenshots = new();
    private bool windowOpen;
    private bool focused = true;
    private int appliedFrameRate;
    private bool lastFrame;
    private bool ownsWindowSlot;

    /// <summary>What the window says when there is no sound device.</summary>
    public const string NoSoundDevice = "no sound device: running silent";

    // Raylib keeps one window per process.
    private static int windowsOpen;

    /// <summary>
    /// Opens the window, titled with the app's name. Fails with <see cref="WindowUnavailableException"/> when there
    /// is no display, the display refuses the connection or has no OpenGL, the graphics system does not start or
    /// another window host is open in the process; the host is then already disposed. An exception that app code lets
    /// escape is logged and the frame goes on by default (<see cref="ErrorPolicy.LogAndContinue"/>).
    /// </summary>
    public RaylibHost(HostOptions options) : base(options, ErrorPolicy.LogAndContinue)
    {
        try
        {
            if (!DisplayCheck.HasDisplay(out var reason)) throw new WindowUnavailableException("Cannot open the window: " + reason + ".");
            if (Interlocked.CompareExchange(ref windowsOpen, 1, 0) != 0)
                throw new WindowUnavailableException("Cannot open the window: another window host is open in this process.");
            ownsWindowSlot = true;
            // Raylib would crash, not fail, on a display that refuses the window (see XDisplayLink).
            if (!XDisplayLink.Ensure(out reason)) throw new WindowUnavailableException("Cannot open the window: " + reason + ".");
            RaylibLog.Install();
            // The font is read and rendered while the window opens.
            var fontLoad = Task.Run(LoadFont);
            Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.VSyncHint);
            Raylib_cs.Raylib.InitWindow(WindowPlacement.DefaultWidth, WindowPlacement.DefaultHeight, options.AppName);
            if (!Raylib_cs.Raylib.IsWindowReady())
                throw new WindowUnavailableException("Cannot open the window: the graphics system did not start (see the log for its message).");
            windowOpen = true;
            Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
            MouseButtonEvents.Attach();
            Place();
            ApplyFrameRate();

            font = fontLoad.GetAwaiter().GetResult();
            Fonts = font;
            renderer = new RaylibRenderer(font);
            Renderer = renderer;
            // What the app loads is painted in the background, ready before a screen shows it.
            Resources.AssetMade += asset =>
            {
                if (asset is Sprite sprite) renderer.Pictures.Prefetch(sprite);
            };

            device = RaylibAudioOutput.TryOpen();
            if (device is not null) Audio = device;
            else Log.Warning(NoSoundDevice);

            Platform.Launcher = new SystemProcessLauncher();
            ads = new AdOverlay(this);
            Platform.AdPresenter = ads;
            Platform.ScreenCapture = this;
            Screen.SetWindowSize(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The font the window draws and measures text with.</summary>
    public string FontName => font?.Name ?? "";

    /// <summary>True when the font is a TrueType font (false: the built-in fallback).</summary>
    public bool HasTrueTypeFont => font?.IsScalable == true;

    /// <summary>When set, the last frame drawn (at quitting or after the frame limit) is saved as PNG here.</summary>
    public string? ScreenshotOnExit { get; set; }

    /// <summary>Why the last frame could not be saved to <see cref="ScreenshotOnExit"/>; none while it was saved or not yet tried.</summary>
    public string? ScreenshotOnExitFailure { get; private set; }

    /// <summary>True while the ad overlay is shown.</summary>
    public bool IsShowingAd => ads?.IsShowing == true;

    /// <summary>The overlay that shows the local ad service's ads.</summary>
    internal AdOverlay? AdOverlay => ads;

    /// <summary>Where the ad overlay's close button is, in window pixels (empty while no ad shows).</summary>
    internal Rect AdCloseButton => ads?.IsShowing == true ? ads.CloseButton : Rect.Zero;

    /// <summary>The number of sprites painted into textures so far.</summary>
    public int PaintedSprites => renderer?.Pictures.Count ?? 0;

    /// <summary>The bytes of every texture the window holds (painted pictures and glyphs).</summary>
    public long TextureBytes => renderer?.TextureBytes ?? 0;

    /// <summary>Called at the start of every frame, before the window's input is read, with the frame's number (for tests that drive the window).</summary>
    public event Action<int>? FrameStarting;

    /// <summary>
    /// Runs frames until the app quits (the window's close button, or <see cref="Host.Quit"/>), or for at most
    /// <paramref name="maxFrames"/> frames when it is above zero; the last of those quits the app. Returns the frames run.
    /// </summary>
    public int Run(int maxFrames = 0)
    {
        int frames = 0;
        while (IsRunning)
        {
            if (maxFrames > 0 && frames >= maxFrames - 1)
            {
                lastFrame = true;
                Quit();
            }
            float dt = frames == 0 ? 1f / Math.Max(1, App.TargetFrameRate) : Math.Clamp(Raylib_cs.Raylib.GetFrameTime(), 0f, MaxFrameTime);
            FrameStarting?.Invoke(frames);
            RunFrame(dt);
            CountShownFrame();
            frames++;
        }
        return frames;
    }

    public bool RequestScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        screenshots.Add(path);
        return true;
    }

    private void Place()
    {
        int monitor = Raylib_cs.Raylib.GetCurrentMonitor();
        int mw = Raylib_cs.Raylib.GetMonitorWidth(monitor), mh = Raylib_cs.Raylib.GetMonitorHeight(monitor);
        var (w, h) = WindowPlacement.Fit(mw, mh);
        Raylib_cs.Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        Raylib_cs.Raylib.SetWindowSize(w, h);
        if (mw > 0 && mh > 0)
        {
            var origin = Raylib_cs.Raylib.GetMonitorPosition(monitor);
            Raylib_cs.Raylib.SetWindowPosition((int)origin.X + (mw - w) / 2, (int)origin.Y + (mh - h) / 2);
        }
        Raylib_cs.Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        // The window system resizes the drawing surface a little later; until then Raylib would draw at the old size.
        for (int i = 0; i < 100 && (Raylib_cs.Raylib.GetRenderWidth() != w || Raylib_cs.Raylib.GetRenderHeight() != h); i++)
        {
            Raylib_cs.Raylib.WaitTime(0.01);
            Raylib_cs.Raylib.PollInputEvents();
        }
        // Some drivers resize the drawing surface only when a frame is shown.
        for (int i = 0; i < 2; i++)
        {
            Raylib_cs.Raylib.BeginDrawing();
            Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib_cs.Raylib.EndDrawing();
        }
        Log.Info($"Window {Raylib_cs.Raylib.GetScreenWidth()}×{Raylib_cs.Raylib.GetScreenHeight()} on a monitor of {mw}×{mh}");
    }

    private void ApplyFrameRate()
    {
        int rate = Math.Max(0, App.TargetFrameRate);
        if (rate == appliedFrameRate) return;
        appliedFrameRate = rate;
        Raylib_cs.Raylib.SetTargetFPS(rate);
    }

    private static FontFace LoadFont()
    {
        var path = FontLocator.Find();
        if (path is not null)
        {
            var face = TrueTypeLoader.Load(path);
            if (face is not null)
            {
                Log.Info($"Font: {path}");
                return face;
            }
        }
        Log.Warning("No TrueType font was found; texts use the built-in font.");
        return BuiltInFont.Load();
    }

    public override void Dispose()
    {
        try
        {
            LogFigures();
            // The scenes go first, while the window and the sound device still exist for their destroy hooks.
            base.Dispose();
        }
        finally
        {
            if (windowOpen)
            {
                windowOpen = false;
                renderer?.EndFrame();
                renderer?.Dispose();
                device?.Dispose();
                MouseButtonEvents.Detach();
                Raylib_cs.Raylib.CloseWindow();
            }
            if (ownsWindowSlot)
            {
                ownsWindowSlot = false;
                Interlocked.Exchange(ref windowsOpen, 0);
            }
        }
    }
}
