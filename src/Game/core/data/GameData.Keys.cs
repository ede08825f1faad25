/// <summary>The settings keys of the saved data.</summary>
public sealed partial class GameData
{
    /// <summary>Settings key of <see cref="Name"/>.</summary>
    public const string key_playerName = "playerName";

    /// <summary>Settings key of <see cref="GAMETIMES"/>.</summary>
    public const string key_gameTimes = "gameTimes_afterInterAD";

    /// <summary>Settings key of <see cref="INTERVALS"/>.</summary>
    public const string key_intervals = "intervals";

    /// <summary>Settings key of <see cref="Money"/>.</summary>
    public const string key_money = "money";

    /// <summary>Settings key of <see cref="Level"/>.</summary>
    public const string key_level = "level";

    /// <summary>Settings key of <see cref="Image"/>.</summary>
    public const string key_image = "image";

    /// <summary>Settings key of <see cref="CharityTimes"/>.</summary>
    public const string key_charityTimes = "charityTimes";

    /// <summary>Settings key of <see cref="Rank"/>.</summary>
    public const string key_myRank = "myRank";

    /// <summary>Settings key of <see cref="RankWin"/>.</summary>
    public const string key_myRankWin = "myRankWin";

    /// <summary>Settings key of <see cref="RankList"/>.</summary>
    public const string key_rankList = "rankList";

    /// <summary>Settings key of <see cref="SIGN_AWARD"/>, shared with the sign-in board.</summary>
    public const string key_signAward = "SignAward";

    /// <summary>Settings key of <see cref="CharityDate"/>, shared with the relief panel.</summary>
    public const string key_charityDate = "CharityDate";

    /// <summary>Settings key of <see cref="SignDays"/>, shared with the sign-in board.</summary>
    public const string key_signDays = "SignDays";

    /// <summary>Settings key of <see cref="ADREWAR"/>.</summary>
    public const string key_adReward = "adReward";

    /// <summary>Settings key of <see cref="ADREWARTIMES"/>.</summary>
    public const string key_adRewardTimes = "adRewardTimes";

    /// <summary>Settings key of <see cref="WEEKWIN"/>.</summary>
    public const string key_weekWin = "weekWin";

    /// <summary>Settings key of <see cref="WINNING_STREAK_RECORD"/>.</summary>
    public const string key_winningStreakRecord = "winning_streak_record";

    /// <summary>Settings key of <see cref="WINNING_STREAK_CURRENT"/>.</summary>
    public const string key_winningStreakCurrent = "winning_streak_current";

    /// <summary>Settings key of <see cref="LOSE_STREAK_CURRENT"/>.</summary>
    public const string key_loseStreakCurrent = "lose_streak_current";

    /// <summary>Settings key of <see cref="WinTimes"/>.</summary>
    public const string key_winTimes = "winTimes";

    /// <summary>Settings key of <see cref="LoseTimes"/>.</summary>
    public const string key_loseTimes = "loseTimes";

    /// <summary>Settings key of <see cref="GameTimesAfterRate"/>.</summary>
    public const string key_gameTimesAfterRate = "gameTimesafterRate";

    /// <summary>Settings key of <see cref="MAXAMOUNT"/>.</summary>
    public const string key_maxAmount = "maxAmount";

    /// <summary>Settings key of <see cref="UPDATEDATE"/>.</summary>
    public const string key_updateDate = "updateList_date";

    /// <summary>Settings key of <see cref="UPDATEDATE_WEEK"/>.</summary>
    public const string key_updateDateWeek = "updateList_date_week";

    /// <summary>Settings key of <see cref="UPDATEDATE_TIME"/>.</summary>
    public const string key_updateTime = "updateList_time";

    /// <summary>Settings key of <see cref="last_interAD_time"/>.</summary>
    public const string key_lastInterADTime = "last_interAD_time";

    /// <summary>Settings key of <see cref="REMOVEAD"/>.</summary>
    public const string key_removeAD = "removeAD";

    /// <summary>Settings key of <see cref="InterADShowCount"/>.</summary>
    public const string interADShowCount_Key = "InterADShowCount";

    /// <summary>
    /// Settings key of <see cref="RewardADShowCount"/>: the same text as <see cref="interADShowCount_Key"/>, so both
    /// properties keep one count of all ads shown (saved data relies on the key).
    /// </summary>
    public const string rewardADShowCount_Key = "InterADShowCount";

    /// <summary>Settings key of <see cref="isNotificationOn"/> (with the blank).</summary>
    public static readonly string NOTIFICATION;

    /// <summary>Settings key of <see cref="Sound"/>.</summary>
    public static readonly string SOUND;

    /// <summary>Settings key of <see cref="Music"/>.</summary>
    public static readonly string MUSIC;

    static GameData()
    {
        NOTIFICATION = "g_s_ notification";
        SOUND = "g_s_sound";
        MUSIC = "g_s_music";
    }
}
