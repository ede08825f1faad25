using System.Globalization;
using Engine;

/// <summary>
/// The player's progress, counters, dates and switches, each a single value of the settings store under a fixed key.
/// Every property reads or writes the store on every access; nothing is cached, so a value written anywhere is what
/// the next read returns. Integers are 32-bit; 64-bit values are kept as decimal texts; dates are "MM/dd/yyyy" texts
/// of the local clock.
/// </summary>
public sealed partial class GameData
{
    private static readonly HostLocal<GameData> current = new(() => new GameData());

    /// <summary>The one saved-data object of the running host, made on first use.</summary>
    public static GameData instance => current.Value;

    /// <summary>The display name; "Guest" until one is saved.</summary>
    public string Name { get => Settings.GetString(key_playerName, "Guest"); set => Settings.SetString(key_playerName, value); }

    /// <summary>Games since the last interstitial; -1 until the first one is shown.</summary>
    public int GAMETIMES { get => Settings.GetInt(key_gameTimes, -1); set => Settings.SetInt(key_gameTimes, value); }

    /// <summary>The interstitial interval counter; -1 until the first one is shown.</summary>
    public int INTERVALS { get => Settings.GetInt(key_intervals, -1); set => Settings.SetInt(key_intervals, value); }

    /// <summary>
    /// The chip balance. It is written through to the data folder at once, so a crash right after a change of the
    /// balance never restarts with an older one.
    /// </summary>
    public long Money
    {
        get => ReadLong(key_money);
        set
        {
            Settings.SetString(key_money, value.ToString(CultureInfo.InvariantCulture));
            Settings.Save();
        }
    }

    /// <summary>The player level.</summary>
    public float Level { get => Settings.GetFloat(key_level, 0f); set => Settings.SetFloat(key_level, value); }

    /// <summary>The avatar name; empty until one is saved.</summary>
    public string Image { get => Settings.GetString(key_image, ""); set => Settings.SetString(key_image, value); }

    /// <summary>Relief chips uses left today.</summary>
    public int CharityTimes { get => Settings.GetInt(key_charityTimes, 1); set => Settings.SetInt(key_charityTimes, value); }

    /// <summary>A rank kept by no part of the app.</summary>
    public int Rank { get => Settings.GetInt(key_myRank, 0); set => Settings.SetInt(key_myRank, value); }

    /// <summary>The human's 0-based place in the weekly ranking; 999 means none.</summary>
    public int RankWin { get => Settings.GetInt(key_myRankWin, 999); set => Settings.SetInt(key_myRankWin, value); }

    /// <summary>The weekly ranking as JSON; empty when none was saved.</summary>
    public string RankList { get => Settings.GetString(key_rankList, ""); set => Settings.SetString(key_rankList, value); }

    /// <summary>The day of the last sign-in award ("MM/dd/yyyy"), empty when none.</summary>
    public string SIGN_AWARD { get => Settings.GetString(key_signAward, ""); set => Settings.SetString(key_signAward, value); }

    /// <summary>The day of the last relief chips ("MM/dd/yyyy"), empty when none.</summary>
    public string CharityDate { get => Settings.GetString(key_charityDate, ""); set => Settings.SetString(key_charityDate, value); }

    /// <summary>Days claimed in the current run of seven sign-in days.</summary>
    public int SignDays { get => Settings.GetInt(key_signDays, 0); set => Settings.SetInt(key_signDays, value); }

    /// <summary>The day of the last free video reward ("MM/dd/yyyy"), empty when none.</summary>
    public string ADREWAR { get => Settings.GetString(key_adReward, ""); set => Settings.SetString(key_adReward, value); }

    /// <summary>Free video rewards taken on the day of <see cref="ADREWAR"/>.</summary>
    public int ADREWARTIMES { get => Settings.GetInt(key_adRewardTimes, 0); set => Settings.SetInt(key_adRewardTimes, value); }

    /// <summary>The human's wins this week.</summary>
    public int WEEKWIN { get => Settings.GetInt(key_weekWin, 0); set => Settings.SetInt(key_weekWin, value); }

    /// <summary>The best winning streak.</summary>
    public int WINNING_STREAK_RECORD { get => Settings.GetInt(key_winningStreakRecord, 0); set => Settings.SetInt(key_winningStreakRecord, value); }

    /// <summary>The current winning streak.</summary>
    public int WINNING_STREAK_CURRENT { get => Settings.GetInt(key_winningStreakCurrent, 0); set => Settings.SetInt(key_winningStreakCurrent, value); }

    /// <summary>The current losing streak.</summary>
    public int LOSE_STREAK_CURRENT { get => Settings.GetInt(key_loseStreakCurrent, 0); set => Settings.SetInt(key_loseStreakCurrent, value); }

    /// <summary>Games won.</summary>
    public int WinTimes { get => Settings.GetInt(key_winTimes, 0); set => Settings.SetInt(key_winTimes, value); }

    /// <summary>Games lost.</summary>
    public int LoseTimes { get => Settings.GetInt(key_loseTimes, 0); set => Settings.SetInt(key_loseTimes, value); }

    /// <summary>Games since the rating prompt.</summary>
    public int GameTimesAfterRate { get => SaveTool.GetInt(key_gameTimesAfterRate, 0); set => SaveTool.SetInt(key_gameTimesAfterRate, value); }

    /// <summary>The largest amount won in one game or hand.</summary>
    public long MAXAMOUNT
    {
        get => ReadLong(key_maxAmount);
        set => Settings.SetString(key_maxAmount, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The day of the last ranking change ("MM/dd/yyyy"); written only.</summary>
    public string UPDATEDATE { get => Settings.GetString(key_updateDate, ""); set => Settings.SetString(key_updateDate, value); }

    /// <summary>The ranking's week; -1 when none.</summary>
    public int UPDATEDATE_WEEK { get => Settings.GetInt(key_updateDateWeek, -1); set => Settings.SetInt(key_updateDateWeek, value); }

    /// <summary>The time of the last ranking change; empty when none.</summary>
    public string UPDATEDATE_TIME { get => Settings.GetString(key_updateTime, ""); set => Settings.SetString(key_updateTime, value); }

    /// <summary>The local date-time ticks of the last interstitial attempt, as decimal text; "0" when none.</summary>
    public string last_interAD_time { get => Settings.GetString(key_lastInterADTime, "0"); set => Settings.SetString(key_lastInterADTime, value); }

    /// <summary>1 once ads are removed.</summary>
    public int REMOVEAD { get => Settings.GetInt(key_removeAD, 0); set => Settings.SetInt(key_removeAD, value); }

    /// <summary>True when notifications are on (the stored value is 1; on by default).</summary>
    public bool isNotificationOn() => Settings.GetInt(NOTIFICATION, 1) == 1;

    /// <summary>Sound effects on: on when the stored value is 1 (the default); written as 1 or 0.</summary>
    public static bool Sound { get => Settings.GetInt(SOUND, 1) == 1; set => Settings.SetInt(SOUND, value ? 1 : 0); }

    /// <summary>Music on: on when the stored value is 1 (the default); written as 1 or 0.</summary>
    public static bool Music { get => Settings.GetInt(MUSIC, 1) == 1; set => Settings.SetInt(MUSIC, value ? 1 : 0); }

    /// <summary>Ads shown, counted on every interstitial.</summary>
    public static int InterADShowCount { get => SaveTool.GetInt(interADShowCount_Key, 0); set => SaveTool.SetInt(interADShowCount_Key, value); }

    /// <summary>Ads shown, counted on every rewarded video: the same saved count as <see cref="InterADShowCount"/>.</summary>
    public static int RewardADShowCount { get => SaveTool.GetInt(rewardADShowCount_Key, 0); set => SaveTool.SetInt(rewardADShowCount_Key, value); }

    // A 64-bit value is kept as decimal text. A text that is not one reads as absent (0), with a log line, so that a
    // damaged store never stops the start-up path.
    private static long ReadLong(string key)
    {
        var text = Settings.GetString(key, "0");
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) return value;
        Log.Warning($"GameData: \"{key}\" holds \"{text}\", which is not a whole number; it reads as 0.");
        return 0;
    }
}
