using Engine;

public sealed partial class SimpleAlertDialog
{
    private static readonly HostLocal<Func<bool>?> rewardedVideoMissing = new();

    /// <summary>
    /// Answers whether no rewarded video is loaded now; the ads facade plugs itself in here when it starts. Until
    /// then no video counts as loaded.
    /// </summary>
    public static Func<bool>? noRewardedVideo
    {
        get => rewardedVideoMissing.Value;
        set => rewardedVideoMissing.Value = value;
    }

    private static bool NoRewardedVideoLoaded() => noRewardedVideo?.Invoke() ?? true;
}
