using System.Globalization;
using Engine;

namespace KestTienLenPoker;

public partial class KestTienLenPokeGame
{
    /// <summary>Settings key of <see cref="buyCoinsTimes"/>.</summary>
    public const string BuyCoinsTimesKey = "buyCoinsTimesNew";

    /// <summary>Settings key of <see cref="loseAllMoneyTimes"/>.</summary>
    public const string LoseAllMoneyTimesKey = "loseAllMoneyTimesNew";

    /// <summary>Settings key of <see cref="lastSaveMoney"/>.</summary>
    public const string LastSaveMoneyKey = "lastSaveMoney";

    /// <summary>What follows the day's short date in the key of the day's rewarded-video count.</summary>
    public const string RewardTimesKeySuffix = "adRewardTimes";

    /// <summary>Settings key that holds 1 once the rate dialog was shown (owned by the home page).</summary>
    public const string RateShownKey = "doRT";

    /// <summary>The key of today's rewarded-video count: today as "MM/dd/yyyy" followed by "adRewardTimes".</summary>
    public static string RewardTimesKey() => Clock.Now.ToString("d", CultureInfo.InvariantCulture) + RewardTimesKeySuffix;

    /// <summary>One more shop grant, saved at once.</summary>
    public void addBuyCoinsTimes()
    {
        buyCoinsTimes++;
        SaveTool.SetInt(BuyCoinsTimesKey, buyCoinsTimes);
    }

    /// <summary>One more loss of all chips, saved at once (nothing calls it).</summary>
    public void addloseAllMoneyTimes()
    {
        loseAllMoneyTimes++;
        SaveTool.SetInt(LoseAllMoneyTimesKey, loseAllMoneyTimes);
    }

    /// <summary>
    /// One more rewarded video today: the count restarts at 1 when it does not follow the count stored under
    /// today's key (a new day, or a count changed elsewhere); the result is stored under today's key.
    /// </summary>
    public void addRewardTimes()
    {
        adRewardTimes++;
        var key = RewardTimesKey();
        if (adRewardTimes != SaveTool.GetInt(key, 0) + 1) adRewardTimes = 1;
        SaveTool.SetInt(key, adRewardTimes);
    }

    /// <summary>True after more than 20 rewarded videos today.</summary>
    public bool checkRewardTimesOver20() => adRewardTimes > 20;
}
