namespace KestTienLenPoker;

/// <summary>The payload of a "PullConfig" action; kept by the central object, read by nothing.</summary>
public class PullConfigResponse
{
    /// <summary>The update advice.</summary>
    public UpdateResponse update = new();

    /// <summary>The shop discount.</summary>
    public DiscountResponse discount = new();

    /// <summary>The task rewards.</summary>
    public int[] taskRewards = Array.Empty<int>();

    /// <summary>The interstitial interval.</summary>
    public int adInterval;
}

/// <summary>Update advice of a configuration.</summary>
public class UpdateResponse
{
    /// <summary>The latest version.</summary>
    public int latestVersion;

    /// <summary>The latest version number.</summary>
    public int lastestVersionCode;

    /// <summary>The version gap that forces an update.</summary>
    public int maxDiffForceUpdate;

    /// <summary>The version gap that recommends an update.</summary>
    public int maxDiffRecommendUpdate;

    /// <summary>How often an update may be refused.</summary>
    public int maxRefuseUpdateTimes;
}

/// <summary>A shop discount of a configuration.</summary>
public class DiscountResponse
{
    /// <summary>A discount is offered.</summary>
    public bool hasDiscount;

    /// <summary>The discounted item.</summary>
    public int discountIndex;

    /// <summary>The discount rate.</summary>
    public float discountRate;

    /// <summary>The item at its full price.</summary>
    public int originalIndex;
}
