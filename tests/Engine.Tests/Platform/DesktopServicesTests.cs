/*
 * Checks desktop notifications, screenshots, vibration and quitting without touching the real
 * desktop. The notifier gets a recording launcher through a delegate, so the tests read the
 * program and arguments it would have started, or the captured log when there is no such program.
 * The other tests go through the platform object of a headless host.
 */
using Engine;

namespace Engine.Tests.Platform;

public class DesktopServicesTests
{
    [Fact]
    public void NotificationsGoToTheNotifierAsSeparateArguments()
    {
        var launcher = new RecordingProcessLauncher();
        using var notifier = new DesktopNotifier(() => launcher, "Tongits");
        // The title looks like an option and the body holds shell syntax. The "--" ends the
        // options, so the title is read as text, and each text stays one argument with nothing
        // expanded.
        Assert.True(notifier.Notify("-t 0 Free chips", "Come back; \"$(reboot)\""));
        var (program, args) = Assert.Single(launcher.Launches);
        Assert.Equal("notify-send", program);
        Assert.Equal(new[] { "--app-name=Tongits", "--", "-t 0 Free chips", "Come back; \"$(reboot)\"" }, args);
    }

    [Fact]
    public void WithoutANotifierTheNotificationIsLogged()
    {
        var launcher = new RecordingProcessLauncher();
        // With nothing installed Notify can't launch, so it returns false and logs title and text
        // instead.
        launcher.Installed.Clear();
        using var notifier = new DesktopNotifier(() => launcher, "Tongits");
        using var log = Log.Capture();
        Assert.False(notifier.Notify("Gift", "Your free gift is ready"));
        Assert.True(log.Contains(LogLevel.Info, "Notification: Gift: Your free gift is ready"));
    }

    [Fact]
    public void AScheduledNotificationComesWhenDueUnlessCancelled()
    {
        var launcher = new RecordingProcessLauncher();
        using var notifier = new DesktopNotifier(() => launcher, "Tongits");
        notifier.Schedule("Later", "a", TimeSpan.FromMilliseconds(30));
        notifier.Schedule("Never", "b", TimeSpan.FromHours(1));
        Assert.Equal(2, notifier.PendingCount);
        // This delay runs in real time, so the test polls for the launch; the 30 seconds only
        // bound a failure.
        Assert.True(SpinWait.SpinUntil(() => launcher.Launches.Count == 1, TimeSpan.FromSeconds(30)));
        // Index 2 is the title, after the application name and "--".
        Assert.Equal("Later", launcher.Launches[0].Arguments[2]);
        notifier.CancelAll();
        Assert.Equal(0, notifier.PendingCount);
        // A zero delay notifies before Schedule returns, as the next check doesn't wait. It also
        // shows that CancelAll leaves the notifier usable.
        notifier.Schedule("Now", "c", TimeSpan.Zero);
        Assert.Equal(new[] { "Later", "Now" }, launcher.Launches.Select(l => l.Arguments[2]));
    }

    [Fact]
    public void TheHeadlessHostHasNoScreenshotAndLogsVibration()
    {
        using var host = new TestHost();
        using var log = Log.Capture();
        Assert.False(host.Platform.CaptureScreenshot("ScreenShot.png"));
        host.Platform.Vibrate();
        Assert.Equal(1, host.Platform.Vibrations);
        Assert.True(log.Contains(LogLevel.Info, "Vibration"));
    }

    [Fact]
    public void QuitRunsTheQuitHooksAndStopsTheHost()
    {
        using var host = new TestHost();
        var quits = 0;
        new GameObject("q").AddComponent<QuitProbe>().Quit = () => quits++;
        host.Platform.Quit();
        // Quit only asks for the end: the host still runs until the next frame, which calls the
        // hooks once and stops it.
        Assert.True(host.IsRunning);
        host.RunFrame();
        Assert.False(host.IsRunning);
        Assert.Equal(1, quits);
    }

    private sealed class QuitProbe : Behaviour
    {
        public Action? Quit;

        protected internal override void OnQuit() => Quit?.Invoke();
    }
}
