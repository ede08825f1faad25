using Engine;

namespace Game.Tests.Core.Analytics;

/// <summary>An analytics service that records what is sent and answers its readiness check when the test says so, on a worker thread.</summary>
internal sealed class RecordingAnalytics : IAnalyticsService
{
    private readonly object gate = new();
    private readonly List<(string Name, string? Key, string? Value, int Thread)> sent = new();
    private Action<DependencyStatus>? pending;

    public IReadOnlyList<(string Name, string? Key, string? Value, int Thread)> Sent
    {
        get { lock (gate) return sent.ToArray(); }
    }

    /// <summary>The events as "name" or "name key=value".</summary>
    public IReadOnlyList<string> Lines => Sent.Select(s => s.Key is null ? s.Name : $"{s.Name} {s.Key}={s.Value}").ToArray();

    public void CheckDependencies(Action<DependencyStatus> continuation) => pending = continuation;

    /// <summary>Starts the readiness answer on a new worker thread and returns it.</summary>
    public Thread AnswerOnWorker(DependencyStatus status)
    {
        var continuation = pending ?? throw new InvalidOperationException("No readiness check was started.");
        var worker = new Thread(() => continuation(status)) { IsBackground = true };
        worker.Start();
        return worker;
    }

    /// <summary>Answers on a worker thread and waits for the answer to be handled.</summary>
    public void Answer(DependencyStatus status) => AnswerOnWorker(status).Join();

    public void LogEvent(string name)
    {
        lock (gate) sent.Add((name, null, null, Environment.CurrentManagedThreadId));
    }

    public void LogEvent(string name, string key, string value)
    {
        lock (gate) sent.Add((name, key, value, Environment.CurrentManagedThreadId));
    }

    /// <summary>A host whose analytics client exists and whose service is ready, recording into the returned service.</summary>
    public static (HeadlessHost Host, RecordingAnalytics Analytics) ReadyHost()
    {
        var host = CoreHost.InMemory();
        var analytics = new RecordingAnalytics();
        host.Platform.Analytics = analytics;
        _ = FirebaseManager.instance;
        analytics.Answer(DependencyStatus.Available);
        return (host, analytics);
    }
}
