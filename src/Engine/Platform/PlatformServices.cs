namespace Engine;

/// <summary>
/// The phone platform's services as the desktop provides them: ads, analytics and attribution, device facts, links,
/// notifications, vibration, screenshots and quitting. The host makes them; the window host replaces the pieces that
/// need a window (the ad presenter, screenshots, starting real programs).
/// </summary>
public sealed class PlatformServices : IDisposable
{
    private readonly Host host;

    /// <summary>Makes the services of <paramref name="host"/>, with its data folder, clock and settings store.</summary>
    public PlatformServices(Host host)
    {
        this.host = host;
        var dir = host.Options.DataDirectory;
        Func<DateTime> now = () => host.Clock.Now;
        AdPresenter = new InstantAdPresenter(host);
        Ads = new LocalAdMediation(() => AdPresenter, Scheduler);
        Analytics = new JsonLinesAnalytics(dir, now);
        Attribution = new JsonLinesAttribution(dir, now);
        var store = host.Settings;
        Device = new DeviceInfo(key => store.HasKey(key) ? store.GetString(key, "") : null, store.SetString, appName: host.Options.AppName);
        Links = new LinkOpener(() => Launcher);
        Notifications = new DesktopNotifier(() => Launcher, host.Options.AppName);
    }

    /// <summary>The running host's services.</summary>
    public static PlatformServices Current => Host.RequireCurrent().Platform;

    /// <summary>Runs the stand-ins' delayed steps on the host's game time; disposed with the services.</summary>
    public ServiceScheduler Scheduler { get; } = new();

    /// <summary>Starts helper programs; the headless host only records what it would start.</summary>
    public IProcessLauncher Launcher { get; set; } = new RecordingProcessLauncher();

    /// <summary>Shows ads of the local ad service.</summary>
    public IAdPresenter AdPresenter { get; set; }

    /// <summary>Saves screenshots; none on a host without pixels.</summary>
    public IScreenCapture? ScreenCapture { get; set; }

    /// <summary>The ad-mediation service.</summary>
    public IAdMediation Ads { get; set; }

    /// <summary>The analytics service.</summary>
    public IAnalyticsService Analytics { get; set; }

    /// <summary>The attribution service.</summary>
    public IAttributionService Attribution { get; set; }

    /// <summary>Language, country, identifier, model, operating system and version.</summary>
    public DeviceInfo Device { get; set; }

    /// <summary>Opens web pages and mail links.</summary>
    public LinkOpener Links { get; }

    /// <summary>Local notifications.</summary>
    public DesktopNotifier Notifications { get; }

    /// <summary>The number of vibrations asked for (the desktop has no motor: each is logged).</summary>
    public int Vibrations { get; private set; }

    /// <summary>Opens <paramref name="url"/> (http, https or mailto only); false when refused or not opened.</summary>
    public bool OpenUrl(string? url) => Links.Open(url);

    /// <summary>Logs a vibration.</summary>
    public void Vibrate()
    {
        Vibrations++;
        Log.Info("Vibration (not available on the desktop)");
    }

    /// <summary>
    /// Asks for the next frame to be saved as PNG at <paramref name="path"/>; a relative path is taken inside the
    /// data folder (the working folder when there is none). False when the host has no pixels.
    /// </summary>
    public bool CaptureScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (ScreenCapture is null) return false;
        var full = Path.IsPathRooted(path) ? path : Path.GetFullPath(Path.Combine(host.Options.DataDirectory ?? Directory.GetCurrentDirectory(), path));
        return ScreenCapture.RequestScreenshot(full);
    }

    /// <summary>Quits the app: quit hooks run at the end of the frame, then the window closes.</summary>
    public void Quit() => host.Quit();

    public void Dispose()
    {
        Scheduler.Dispose();
        Notifications.Dispose();
        (Analytics as IDisposable)?.Dispose();
        (Attribution as IDisposable)?.Dispose();
    }
}
