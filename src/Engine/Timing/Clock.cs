namespace Engine;

/// <summary>Where calendar time comes from. The app reads it only through <see cref="Clock"/>.</summary>
public interface IClock
{
    /// <summary>The local date and time.</summary>
    DateTime Now { get; }
}

/// <summary>The machine's local clock.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that tests set and advance by hand.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime start) => Now = DateTime.SpecifyKind(start, DateTimeKind.Local);

    public DateTime Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;
}

/// <summary>Calendar time for the app: local now, its ticks, today, and UTC.</summary>
public static class Clock
{
    private static IClock Source => Host.Current?.Clock ?? fallback;
    private static readonly SystemClock fallback = new();

    /// <summary>The local date and time.</summary>
    public static DateTime Now => Source.Now;

    /// <summary>Local date-time ticks (100 ns) of now.</summary>
    public static long Ticks => Source.Now.Ticks;

    /// <summary>Today's date on the local clock, at midnight.</summary>
    public static DateTime Today => Source.Now.Date;

    /// <summary>Now in universal time.</summary>
    public static DateTime UtcNow => Source.Now.ToUniversalTime();

    /// <summary>Milliseconds since 1 January 1970 UTC, rounded to the nearest.</summary>
    public static long UnixMilliseconds => (long)Math.Round((UtcNow - DateTime.UnixEpoch).TotalMilliseconds, MidpointRounding.AwayFromZero);
}
