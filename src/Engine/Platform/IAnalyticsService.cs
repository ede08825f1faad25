namespace Engine;

/// <summary>What the analytics service's readiness check found.</summary>
public enum DependencyStatus
{
    /// <summary>The service can be used.</summary>
    Available,

    /// <summary>The service is missing or cannot start.</summary>
    Unavailable,
}

/// <summary>The analytics service: a readiness check, then events with no parameter or one text parameter.</summary>
public interface IAnalyticsService
{
    /// <summary>
    /// Checks whether the service can be used. <paramref name="continuation"/> runs once with the result on a worker
    /// thread, never on the calling thread.
    /// </summary>
    void CheckDependencies(Action<DependencyStatus> continuation);

    /// <summary>Sends an event without parameter.</summary>
    void LogEvent(string name);

    /// <summary>Sends an event with the one parameter <paramref name="key"/> = <paramref name="value"/>.</summary>
    void LogEvent(string name, string key, string value);
}
