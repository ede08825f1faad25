using Engine;
using Language;

namespace KestTienLenPoker;

public partial class KestTienLenPokeGame
{
    /// <summary>The keys of the loading tips, "tip1" to "tip19".</summary>
    public static readonly IReadOnlyList<string> TIPS = Enumerable.Range(1, 19).Select(i => "tip" + i).ToArray();

    /// <summary>The resource path of the reconnecting panel's template.</summary>
    public const string ReconnectPanelPath = "prefab/reconnect_panel";

    /// <summary>
    /// The next loading tip: a random one first, then the following ones in order, "tip19" followed by "tip1";
    /// the empty text for a key the current language lacks.
    /// </summary>
    public string getRandomTips()
    {
        currentTipIndex = currentTipIndex == -1 ? UniformRandom.Range(0, TIPS.Count) : (currentTipIndex + 1) % TIPS.Count;
        return LanguageService.Instance.GetStringByKey(TIPS[currentTipIndex], "");
    }

    /// <summary>Opens the app's store page (<see cref="AppLinks.StorePageUrl"/>) through the desktop's link opener.</summary>
    public static void JumpToGoogle() => PlatformServices.Current.OpenUrl(AppLinks.StorePageUrl);

    /// <summary>The free-chips reminder's title and text.</summary>
    public const string NotificationTitle = "Tongits", NotificationText = "You have free money to receive!";

    /// <summary>How long after a spin of the bonus wheel the free-chips reminder comes (6 hours).</summary>
    public static readonly TimeSpan NotificationDelay = TimeSpan.FromSeconds(21_600);

    /// <summary>Logs "startNotification" and schedules the free-chips reminder through the desktop's notifier, 6 hours ahead.</summary>
    public void startNotification()
    {
        Log.Info("startNotification");
        PlatformServices.Current.Notifications.Schedule(NotificationTitle, NotificationText, NotificationDelay);
    }

    /// <summary>Queues the text of <paramref name="diff"/> when it is 0 or more (nothing reads the queue).</summary>
    public void sendTimestampUrl(long diff)
    {
        if (diff < 0) return;
        sendUrlQueue ??= new Queue<string>();
        sendUrlQueue.Enqueue(diff.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Destroys the reconnecting panel when there is one.</summary>
    public void hideConnectingPanel()
    {
        if (EngineObject.IsAlive(reconnectingPanel)) EngineObject.Destroy(reconnectingPanel);
        reconnectingPanel = null;
    }
}
