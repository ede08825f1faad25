namespace Engine;

/// <summary>Game time of the running host: frame deltas (scaled and unscaled), time scale and frame count.</summary>
public sealed class FrameTime
{
    private float timeScale = 1f;

    /// <summary>Scaled duration of the current frame in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real duration of the current frame in seconds (clamped by the host).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start, summed in single precision like the frame deltas.</summary>
    public float Time { get; private set; }

    public float UnscaledTime { get; private set; }

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Multiplies the frame delta; 0 freezes scaled time.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    internal void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * timeScale;
        Time += DeltaTime;
        UnscaledTime += unscaledDelta;
    }
}

/// <summary>Static access to the running host's game time.</summary>
public static class Time
{
    private static FrameTime T => Host.RequireCurrent().Time;
    public static float DeltaTime => T.DeltaTime;
    public static float UnscaledDeltaTime => T.UnscaledDeltaTime;
    public static float TimeSinceStart => T.Time;
    public static float UnscaledTimeSinceStart => T.UnscaledTime;
    public static int FrameCount => T.FrameCount;
    public static float TimeScale { get => T.TimeScale; set => T.TimeScale = value; }
}
