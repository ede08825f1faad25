/// <summary>The reward kinds of a rewarded video: which screen gets the reward once it has been watched.</summary>
public enum RewardVideoType
{
    /// <summary>No video is being shown.</summary>
    none = 0,

    /// <summary>The reward pop-up's double: its amount is credited twice.</summary>
    RewardDouble = 1,

    /// <summary>The free-videos panel's reward.</summary>
    adReward = 2,

    /// <summary>The relief-chips panel's reward.</summary>
    charity = 3,

    /// <summary>The home page's own video reward (the not-enough-chips alerts).</summary>
    reward = 4,
}
