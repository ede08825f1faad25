namespace Engine;

/// <summary>
/// How the local ad service behaves, for tests and for trying the app's paths by hand: whether loads succeed,
/// whether a watched video earns its reward, and how long starting and loading take (in the host's game time, so a
/// headless host counts them in frames). Safe to change from any thread.
/// </summary>
public sealed class AdScript
{
    private volatile bool interstitialLoads = true;
    private volatile bool rewardedLoads = true;
    private volatile bool grantsReward = true;
    private long initializeDelayTicks = TimeSpan.FromMilliseconds(200).Ticks;
    private long loadDelayTicks = TimeSpan.FromMilliseconds(500).Ticks;

    /// <summary>Interstitial loads succeed (otherwise they are refused and none is ever ready).</summary>
    public bool InterstitialLoads { get => interstitialLoads; set => interstitialLoads = value; }

    /// <summary>Rewarded-video loads succeed.</summary>
    public bool RewardedLoads { get => rewardedLoads; set => rewardedLoads = value; }

    /// <summary>A video watched to its end earns the reward (otherwise only the dismissal is reported).</summary>
    public bool GrantsReward { get => grantsReward; set => grantsReward = value; }

    /// <summary>How long the service takes to start.</summary>
    public TimeSpan InitializeDelay
    {
        get => TimeSpan.FromTicks(Interlocked.Read(ref initializeDelayTicks));
        set => Interlocked.Exchange(ref initializeDelayTicks, Math.Max(0, value.Ticks));
    }

    /// <summary>How long a load takes.</summary>
    public TimeSpan LoadDelay
    {
        get => TimeSpan.FromTicks(Interlocked.Read(ref loadDelayTicks));
        set => Interlocked.Exchange(ref loadDelayTicks, Math.Max(0, value.Ticks));
    }
}
