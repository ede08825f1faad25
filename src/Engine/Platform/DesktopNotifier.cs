namespace Engine;

/// <summary>
/// Local notifications on the desktop: shown through "notify-send" (title and text as separate arguments, no shell)
/// when it is installed, otherwise logged. A notification asked for later is kept while the app runs and shown when
/// it is due; one still pending when the app ends is dropped, as the desktop has no service to deliver it.
/// </summary>
public sealed class DesktopNotifier : IDisposable
{
    private readonly Func<IProcessLauncher> launcher;
    private readonly object gate = new();
    private readonly List<Timer> pending = new();

    /// <summary>A notifier that shows <paramref name="appName"/> as the sender, starting "notify-send" through <paramref name="launcher"/>.</summary>
    public DesktopNotifier(Func<IProcessLauncher> launcher, string appName)
    {
        this.launcher = launcher;
        AppName = appName;
    }

    /// <summary>The application name the notifier shows.</summary>
    public string AppName { get; }

    /// <summary>Shows a notification now; false when it was only logged.</summary>
    public bool Notify(string title, string text)
    {
        title ??= "";
        text ??= "";
        var l = launcher();
        if (l.IsInstalled("notify-send") && l.Launch("notify-send", new[] { "--app-name=" + AppName, "--", title, text }))
            return true;
        Log.Info($"Notification: {title}: {text}");
        return false;
    }

    /// <summary>Shows a notification after <paramref name="delay"/> (at once when it is zero or less).</summary>
    public void Schedule(string title, string text, TimeSpan delay)
    {
        if (delay <= TimeSpan.Zero)
        {
            Notify(title, text);
            return;
        }
        Log.Info($"Notification '{title}' scheduled in {delay}.");
        Timer? timer = null;
        timer = new Timer(_ =>
        {
            lock (gate)
            {
                if (timer is null || !pending.Remove(timer)) return;
            }
            timer.Dispose();
            Notify(title, text);
        });
        lock (gate) pending.Add(timer);
        timer.Change(delay, Timeout.InfiniteTimeSpan);
    }

    /// <summary>The notifications scheduled and not yet shown.</summary>
    public int PendingCount
    {
        get { lock (gate) return pending.Count; }
    }

    /// <summary>Drops every scheduled notification.</summary>
    public void CancelAll()
    {
        Timer[] all;
        lock (gate)
        {
            all = pending.ToArray();
            pending.Clear();
        }
        foreach (var t in all) t.Dispose();
    }

    public void Dispose() => CancelAll();
}
