using System.Globalization;
using Engine;

/// <summary>
/// Attribution milestones: at most one attribution event at each of six games-played milestones, sent only when the
/// player has also seen enough ads and played enough games since the previous milestone. Each milestone is decided
/// once per install, when the total games count first equals it, and its outcome is reported to analytics.
/// </summary>
public static class AdjustHelper
{
    /// <summary>One milestone: the games count, the event's name and token, and the ads and games it needs.</summary>
    public readonly record struct EventData(int winCount, string eventName, string eventID, int checkADVal, int checkPlayedVal);

    /// <summary>Settings key of the games counted since the last milestone check.</summary>
    public const string PlayedCountKey = "adjustPlayedCountkey";

    /// <summary>Settings key of the ads counted since the last milestone check.</summary>
    public const string ADCountKey = "adjustADCountkey";

    /// <summary>Prefix of the milestone flags' settings keys; the milestone's games count follows it.</summary>
    public const string EventKeyPrefix = "AdjustEventKey";

    /// <summary>The milestones, in the order they are checked.</summary>
    public static readonly IReadOnlyList<EventData> events = new EventData[]
    {
        new(10, "WINCOUNT10", "k2tz8e", 1, 7),
        new(20, "WINCOUNT20", "h6jn2s", 2, 7),
        new(50, "WINCOUNT50", "x4hu9c", 10, 20),
        new(120, "WINCOUNT120", "p7wa3j", 15, 50),
        new(250, "WINCOUNT250", "m8ery2", 25, 80),
        new(500, "WINCOUNT500", "t3bk7o", 50, 170),
    };

    /// <summary>Games finished since the last milestone check (saved).</summary>
    public static int adjustPlayedCount
    {
        get => SaveTool.GetInt(PlayedCountKey, 0);
        set => SaveTool.SetInt(PlayedCountKey, value);
    }

    /// <summary>Ads shown (interstitial or rewarded) since the last milestone check (saved).</summary>
    public static int adjustADCount
    {
        get => SaveTool.GetInt(ADCountKey, 0);
        set => SaveTool.SetInt(ADCountKey, value);
    }

    /// <summary>
    /// The milestone check at the end of a round, with the total games played: the milestone of that count, when
    /// not yet decided, is decided now (the attribution event sent when the counters reach its thresholds), reported,
    /// and both counters restart from 0.
    /// </summary>
    public static void OnGameEnd(int playCount)
    {
        foreach (var row in events)
        {
            if (row.winCount != playCount || GetAdjustEventState(row.winCount)) continue;
            OnAdjustEventCheck(row.winCount);
            bool met = adjustADCount >= row.checkADVal && adjustPlayedCount >= row.checkPlayedVal;
            if (met) TrackEvent(row);
            GameDataReportingManager.ReportingCommon.AdjustStatus(row, met);
            adjustADCount = 0;
            adjustPlayedCount = 0;
        }
    }

    /// <summary>True when the milestone of <paramref name="playedCount"/> games was decided.</summary>
    public static bool GetAdjustEventState(int playedCount) => SaveTool.GetInt(EventKey(playedCount), 0) == 1;

    /// <summary>Marks the milestone of <paramref name="playedCount"/> games decided.</summary>
    public static void OnAdjustEventCheck(int playedCount) => SaveTool.SetInt(EventKey(playedCount), 1);

    /// <summary>Sends the milestone's attribution event; the log names the event, never its token.</summary>
    public static void TrackEvent(EventData data)
    {
        PlatformServices.Current.Attribution.TrackEvent(data.eventID);
        Log.Info("Attribution event " + data.eventName);
    }

    /// <summary>Sends an attribution event by its token.</summary>
    public static void TrackEvent(string id) => PlatformServices.Current.Attribution.TrackEvent(id);

    private static string EventKey(int playedCount) => EventKeyPrefix + playedCount.ToString(CultureInfo.InvariantCulture);
}
