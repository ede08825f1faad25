/*
 * Tests GameData, the player's saved values, through its properties and through the raw Settings
 * keys beneath them. The tests cover the defaults of a fresh install, the statistics moved by
 * RecordGame, a round trip through a data folder, and stored values of the wrong kind.
 * GameData.instance belongs to the current host, so each test makes its host before touching it,
 * and a restart is played by disposing one host and opening another on the same folder. Sound,
 * Music and the ad counts are static members but are saved in the same store.
 */
using Engine;

namespace Game.Tests.Core.Data;

public class GameDataTests
{
    [Fact]
    public void AFreshInstallReadsTheDefaults()
    {
        using var host = CoreHost.InMemory();
        // Not every default is zero: RankWin starts at 999, CharityTimes at 1, the update week and
        // both game counters at -1, and last_interAD_time is the text "0".
        var d = GameData.instance;
        Assert.Equal("Guest", d.Name);
        Assert.Equal(0, d.Money);
        Assert.Equal(0f, d.Level);
        Assert.Equal("", d.Image);
        Assert.Equal(1, d.CharityTimes);
        Assert.Equal(999, d.RankWin);
        Assert.Equal(-1, d.UPDATEDATE_WEEK);
        Assert.Equal(-1, d.GAMETIMES);
        Assert.Equal(-1, d.INTERVALS);
        Assert.Equal("0", d.last_interAD_time);
        Assert.Equal(0, d.MAXAMOUNT);
        Assert.True(GameData.Sound);
        Assert.True(GameData.Music);
        Assert.True(d.isNotificationOn());
        Assert.Same(d, GameData.instance);
    }

    [Fact]
    public void AFinishedGameMovesTheStreaksTheRecordAndTheLargestWin()
    {
        using var host = CoreHost.InMemory();
        var d = GameData.instance;
        // won, amount -> wins, losses, week wins, winning streak, its record, losing streak, largest win
        (bool Won, long Amount, int Wins, int Losses, int Week, int Streak, int Record, int LoseStreak, long Largest)[] games =
        [
            (false, 0, 0, 1, 0, 0, 0, 1, 0),
            (false, 0, 0, 2, 0, 0, 0, 2, 0),
            (true, 4_000, 1, 2, 1, 1, 1, 0, 4_000),
            (true, 1_000, 2, 2, 2, 2, 2, 0, 4_000),
            (false, 0, 2, 3, 2, 0, 2, 1, 4_000),
            (true, 9_000, 3, 3, 3, 1, 2, 0, 9_000),
        ];
        // The rows build on each other, so their order is part of the test. The third game, a win
        // after two losses, sets the losing streak to 0 and the winning streak to 1. The fifth, a
        // loss, drops the winning streak from 2 to 0 but leaves its record at 2. The win of 1,000
        // leaves the largest win at 4,000, and only the 9,000 raises it.
        foreach (var g in games)
        {
            d.RecordGame(g.Won, g.Amount);
            Assert.Equal((g.Wins, g.Losses, g.Week, g.Streak, g.Record, g.LoseStreak, g.Largest),
                (d.WinTimes, d.LoseTimes, d.WEEKWIN, d.WINNING_STREAK_CURRENT, d.WINNING_STREAK_RECORD, d.LOSE_STREAK_CURRENT, d.MAXAMOUNT));
        }
    }

    [Fact]
    public void EveryValueSurvivesARestartUnderItsOwnKey()
    {
        using var folder = new TempFolder();
        using (var host = CoreHost.OnFolder(folder.Path))
        {
            // Nearly every value differs from its default, so a property that was not saved shows
            // up as its default after the restart. Money and MAXAMOUNT are beyond the 32-bit
            // range, which would expose a narrowing on the way to disk or back.
            var d = GameData.instance;
            d.Name = "Bisita482913";
            d.GAMETIMES = 3;
            d.INTERVALS = 2;
            d.Money = 1_234_567_890_123;
            d.Level = 2.5f;
            d.Image = "avatar12";
            d.CharityTimes = 0;
            d.Rank = 4;
            d.RankWin = 17;
            d.RankList = "{\"topnweekwin\":[],\"myrankweekwin\":-1}";
            d.SIGN_AWARD = "03/04/2026";
            d.CharityDate = "03/03/2026";
            d.SignDays = 5;
            d.ADREWAR = "03/02/2026";
            d.ADREWARTIMES = 4;
            d.WEEKWIN = 9;
            d.WINNING_STREAK_RECORD = 6;
            d.WINNING_STREAK_CURRENT = 2;
            d.LOSE_STREAK_CURRENT = 1;
            d.WinTimes = 40;
            d.LoseTimes = 33;
            d.GameTimesAfterRate = 8;
            d.MAXAMOUNT = 9_876_543_210;
            d.UPDATEDATE = "03/01/2026";
            d.UPDATEDATE_WEEK = 20512;
            d.UPDATEDATE_TIME = "03/01/2026 08:00:00";
            d.last_interAD_time = "639000000000000000";
            d.REMOVEAD = 1;
            GameData.Sound = false;
            GameData.Music = false;
            // The space after "g_s_" is part of the key; without it isNotificationOn would not see
            // this value.
            Settings.SetInt("g_s_ notification", 0);
            GameData.InterADShowCount = 11;
            host.RunFrame();
        }

        using var restarted = CoreHost.OnFolder(folder.Path);
        var r = GameData.instance;
        Assert.Equal("Bisita482913", r.Name);
        Assert.Equal(3, r.GAMETIMES);
        Assert.Equal(2, r.INTERVALS);
        Assert.Equal(1_234_567_890_123, r.Money);
        Assert.Equal(2.5f, r.Level);
        Assert.Equal("avatar12", r.Image);
        Assert.Equal(0, r.CharityTimes);
        Assert.Equal(4, r.Rank);
        Assert.Equal(17, r.RankWin);
        Assert.Equal("{\"topnweekwin\":[],\"myrankweekwin\":-1}", r.RankList);
        Assert.Equal("03/04/2026", r.SIGN_AWARD);
        Assert.Equal("03/03/2026", r.CharityDate);
        Assert.Equal(5, r.SignDays);
        Assert.Equal("03/02/2026", r.ADREWAR);
        Assert.Equal(4, r.ADREWARTIMES);
        Assert.Equal(9, r.WEEKWIN);
        Assert.Equal(6, r.WINNING_STREAK_RECORD);
        Assert.Equal(2, r.WINNING_STREAK_CURRENT);
        Assert.Equal(1, r.LOSE_STREAK_CURRENT);
        Assert.Equal(40, r.WinTimes);
        Assert.Equal(33, r.LoseTimes);
        Assert.Equal(8, r.GameTimesAfterRate);
        Assert.Equal(9_876_543_210, r.MAXAMOUNT);
        Assert.Equal("03/01/2026", r.UPDATEDATE);
        Assert.Equal(20512, r.UPDATEDATE_WEEK);
        Assert.Equal("03/01/2026 08:00:00", r.UPDATEDATE_TIME);
        Assert.Equal("639000000000000000", r.last_interAD_time);
        Assert.Equal(1, r.REMOVEAD);
        Assert.False(GameData.Sound);
        Assert.False(GameData.Music);
        Assert.False(r.isNotificationOn());
        Assert.Equal(11, GameData.InterADShowCount);
        // RewardADShowCount was not set above: it reads the same saved count as InterADShowCount,
        // hence 11 for both.
        Assert.Equal(11, GameData.RewardADShowCount);

        // The keys and stored forms that other versions of the app and the other parts of this one read.
        var stored = new (string Key, object Value)[]
        {
            ("playerName", "Bisita482913"), ("gameTimes_afterInterAD", 3), ("intervals", 2), ("money", "1234567890123"),
            ("level", 2.5f), ("image", "avatar12"), ("charityTimes", 0), ("myRank", 4), ("myRankWin", 17),
            ("SignAward", "03/04/2026"), ("CharityDate", "03/03/2026"), ("SignDays", 5), ("adReward", "03/02/2026"),
            ("adRewardTimes", 4), ("weekWin", 9), ("winning_streak_record", 6), ("winning_streak_current", 2),
            ("lose_streak_current", 1), ("winTimes", 40), ("loseTimes", 33), ("gameTimesafterRate", 8),
            ("maxAmount", "9876543210"), ("updateList_date", "03/01/2026"), ("updateList_date_week", 20512),
            ("updateList_time", "03/01/2026 08:00:00"), ("last_interAD_time", "639000000000000000"), ("removeAD", 1),
            ("g_s_sound", 0), ("g_s_music", 0), ("g_s_ notification", 0), ("InterADShowCount", 11),
        };
        foreach (var (key, value) in stored)
        {
            // The type of the expected value picks the getter. The fallbacks int.MinValue, NaN and
            // "(none)" match no expected value, so a missing key fails instead of passing by
            // chance. Because the arms have no common type, each result is boxed as its own type,
            // which the Equals below relies on: a boxed int never equals a boxed float.
            object read = value switch
            {
                int => Settings.GetInt(key, int.MinValue),
                float => Settings.GetFloat(key, float.NaN),
                _ => Settings.GetString(key, "(none)"),
            };
            Assert.True(value.Equals(read), $"{key}: stored {read}, expected {value}");
        }
    }

    /// <summary>
    /// Only exactly 1 means on; 2 and -1 rule out a test for "not zero" or "greater than zero".
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void TheSwitchesAreOnOnlyForAStoredOne(int stored, bool on)
    {
        using var host = CoreHost.InMemory();
        Settings.SetInt("g_s_music", stored);
        Settings.SetInt("g_s_sound", stored);
        Settings.SetInt("g_s_ notification", stored);
        Assert.Equal(on, GameData.Music);
        Assert.Equal(on, GameData.Sound);
        Assert.Equal(on, GameData.instance.isNotificationOn());
    }

    [Fact]
    public void TheTwoAdCountsAreOneSavedCount()
    {
        using var host = CoreHost.InMemory();
        GameData.InterADShowCount++;
        // This increment reads the 1 left by the line before and stores 2, under the key named
        // after the interstitial count.
        GameData.RewardADShowCount++;
        Assert.Equal(2, Settings.GetInt("InterADShowCount", 0));
        Assert.Equal(2, GameData.InterADShowCount);
    }

    [Fact]
    public void AChangedBalanceIsOnDiskBeforeTheFrameEnds()
    {
        using var folder = new TempFolder();
        using var host = CoreHost.OnFolder(folder.Path);
        // No frame is run between this assignment and the reading of the file, so the setter
        // itself has to write to disk. The amount is stored as a quoted text, not as a JSON
        // number.
        GameData.instance.Money = 7_000_000_000;
        var file = File.ReadAllText(Path.Combine(folder.Path, SettingsStore.FileName));
        Assert.Contains("\"money\": \"7000000000\"", file);
    }

    /// <summary>
    /// Each row gives the key, a step that spoils it, a read through GameData and the default
    /// expected back. The steps are delegates because they need the test's host.
    /// 99999999999999999999 consists of digits only but is beyond the largest long,
    /// 9,223,372,036,854,775,807. The integer 500 under maxAmount also counts as corrupt, because
    /// that key must hold a text.
    /// </summary>
    public static TheoryData<string, Action, Func<object>, object> CorruptValues() => new()
    {
        // An integer key holding a text.
        { "winTimes", () => Settings.SetString("winTimes", "twelve"), () => GameData.instance.WinTimes, 0 },
        // A float key holding a text.
        { "level", () => Settings.SetString("level", "high"), () => GameData.instance.Level, 0f },
        // A text key holding an integer.
        { "playerName", () => Settings.SetInt("playerName", 5), () => GameData.instance.Name, "Guest" },
        // 64-bit values that are not decimal numbers.
        { "money", () => Settings.SetString("money", "12x"), () => GameData.instance.Money, 0L },
        { "money", () => Settings.SetString("money", "99999999999999999999"), () => GameData.instance.Money, 0L },
        { "maxAmount", () => Settings.SetString("maxAmount", ""), () => GameData.instance.MAXAMOUNT, 0L },
        { "maxAmount", () => Settings.SetInt("maxAmount", 500), () => GameData.instance.MAXAMOUNT, 0L },
    };

    [Theory]
    [MemberData(nameof(CorruptValues))]
    public void ACorruptValueReadsAsAbsentWithALogLine(string key, Action corrupt, Func<object> read, object expected)
    {
        using var host = CoreHost.InMemory();
        corrupt();
        // Capturing starts after the value is spoiled, so the warning that names the key must come
        // from the read.
        using var log = Log.Capture();
        Assert.Equal(expected, read());
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(key, StringComparison.Ordinal));
    }

    [Fact]
    public void EachHostHasItsOwnSavedDataObject()
    {
        GameData first;
        using (var host = CoreHost.InMemory())
        {
            // The reference is kept past the host's disposal to show that the next host makes a
            // new object. The name falls back to "Guest" because the first host held its data in
            // memory only.
            first = GameData.instance;
            first.Name = "One";
        }
        using var second = CoreHost.InMemory();
        Assert.NotSame(first, GameData.instance);
        Assert.Equal("Guest", GameData.instance.Name);
    }
}
