using Engine;

/// <summary>
/// The client of the analytics service: it starts the service when it is created, keeps the events logged before the
/// service is ready in a queue and sends them, in order, once it is. The readiness answer arrives on a worker thread;
/// the queue and the ready and usable flags are guarded by one lock, under which every event is sent, so no event
/// logged after readiness goes out before the queued ones.
/// </summary>
public sealed partial class FirebaseManager : MonoSingleton<FirebaseManager>
{
    private static readonly HostLocal<AnalyticsState> state = new(() => new AnalyticsState());

    /// <summary>Every sent event is also written to the log.</summary>
    public bool debugLog = true;

    /// <summary>The service's application handle once it started.</summary>
    public object? app;

    /// <summary>True once the service is started.</summary>
    public static bool isReady
    {
        get
        {
            var s = State;
            lock (s.Gate) return s.Ready;
        }
    }

    /// <summary>False after a failed start: the service cannot be used.</summary>
    public static bool canWork
    {
        get
        {
            var s = State;
            lock (s.Gate) return s.CanWork;
        }
    }

    /// <summary>The events waiting for readiness, oldest first (a copy).</summary>
    public static IReadOnlyList<LogMsg> readyEvents
    {
        get
        {
            var s = State;
            lock (s.Gate) return s.Queue.ToArray();
        }
    }

    private static AnalyticsState State => state.Value;

    /// <summary>Sends an event without parameter.</summary>
    public static void LogEvent(string name) => LogEvent(name, "", "");

    /// <summary>
    /// Sends an event with the one parameter <paramref name="key"/> = <paramref name="val"/> (none when either is
    /// empty): at once when the service is ready, queued before, dropped with an error when the service cannot work.
    /// </summary>
    public static void LogEvent(string name, string key, string val)
    {
        var s = State;
        lock (s.Gate)
        {
            if (!s.CanWork)
            {
                Log.Error(NotSafe);
                return;
            }
            var msg = new LogMsg { name = name ?? "", key = key ?? "", val = val ?? "" };
            if (s.Ready) Send(s, msg);
            else s.Queue.Enqueue(msg);
        }
    }

    private const string NotSafe = "The analytics service is not safe to use here; the event is dropped.";

    /// <summary>
    /// Registers the client and starts the service's readiness check. Events logged before the client existed stay
    /// queued for the flush.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        // A second client, refused by the registration, leaves the service to the registered one.
        if (!ReferenceEquals(instance, this)) return;
        var s = State;
        lock (s.Gate)
        {
            s.Ready = false;
            s.CanWork = true;
            s.Client = this;
        }
        var host = Host.Current;
        var service = PlatformServices.Current.Analytics;
        service.CheckDependencies(status =>
        {
            // The answer may come after this host is gone (its tests ended, the app closed): then nobody listens.
            if (host is null || !ReferenceEquals(Host.Current, host) || IsNull()) return;
            instance?.OnDependenciesChecked(status);
        });
    }

    private void OnDependenciesChecked(DependencyStatus status)
    {
        var s = State;
        lock (s.Gate)
        {
            if (status == DependencyStatus.Available)
            {
                app = PlatformServices.Current.Analytics;
                if (debugLog) Log.Info("The analytics service started.");
                s.Ready = true;
                Flush(s);
            }
            else
            {
                Log.Error("The analytics service cannot start: " + status);
                s.CanWork = false;
            }
        }
    }

    // Called under the lock.
    private static void Flush(AnalyticsState s)
    {
        if (s.CanWork)
        {
            while (s.Queue.Count > 0) Send(s, s.Queue.Dequeue());
        }
        else
        {
            Log.Error(NotSafe);
            s.Queue.Clear();
        }
    }

    // Called under the lock.
    private static void Send(AnalyticsState s, LogMsg msg)
    {
        var service = Host.Current?.Platform.Analytics;
        if (service is null) return;
        bool withParameter = msg.key.Length > 0 && msg.val.Length > 0;
        if (withParameter) service.LogEvent(msg.name, msg.key, msg.val);
        else service.LogEvent(msg.name);
        if (s.Client is not { debugLog: false }) Log.Info(msg.name + "{" + msg.key + ":" + msg.val + "}");
    }

    private sealed class AnalyticsState
    {
        public readonly object Gate = new();
        public readonly Queue<LogMsg> Queue = new();
        public bool Ready;
        public bool CanWork = true;
        public FirebaseManager? Client;
    }
}
