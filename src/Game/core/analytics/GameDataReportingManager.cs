/// <summary>
/// The catalogue of the app's analytics events: one static operation per event, which builds the event's name and
/// its single text parameter (as a rule under the key "type") and hands it to the analytics client.
/// </summary>
public static partial class GameDataReportingManager
{
    /// <summary>The reward placements of rewarded videos.</summary>
    public enum RewardType
    {
        FreeCoin = 0,
        DailyGift = 1,
        Claim = 2,
        ReliefBenefits = 3,
        NotEnoughCoins = 4,
    }

    /// <summary>The parameter key of almost every event.</summary>
    public const string TypeKey = "type";

    /// <summary>Hands an event with one parameter to the analytics client.</summary>
    public static void Log(string name, string key, string val) => FirebaseManager.LogEvent(name, key, val);

    /// <summary>Hands an event without parameter to the analytics client.</summary>
    public static void Log(string name) => FirebaseManager.LogEvent(name);

    private static string YesNo(bool state) => state ? "yes" : "no";

    private static string WinLose(bool win) => win ? "win" : "lose";
}
