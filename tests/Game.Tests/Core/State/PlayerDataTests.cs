/*
 * Tests the PlayerData record: its balance, avatar name, seat state and change stamps. A record
 * built with true belongs to the user and writes balance changes through to Settings and GameData,
 * whereas one built with false leaves the checked keys unwritten. Views poll the record: they keep
 * the value of getLastSyncTime and ask isValidate whether it is still current, so a change made
 * without a stamp stays unseen. Chips are held either in the total balance or on the seat, and
 * buyin, returnActiveMoney and leaveRoom move them between the two.
 */
using Engine;
using KestTienLenPoker;

namespace Game.Tests.Core.State;

public class PlayerDataTests
{
    /// <summary>
    /// Builds a user's record. The arguments after the money are week wins, week chips and the
    /// robot flag.
    /// </summary>
    private static PlayerData Human(long money)
    {
        var p = new PlayerData(true);
        p.setBasicInfo("guest-1", "Juan", 1f, "avatar3", money, 2, 0, false);
        return p;
    }

    /// <summary>
    /// updateMoney adds its amount and reFreshMoney replaces the balance; both stop at zero, so 100
    /// - 250 gives 0. Rows with true and with false expect the same saving, because that flag
    /// decides about the stamp and not about the save.
    /// </summary>
    public static TheoryData<long, Action<PlayerData>, long> BalanceChanges() => new()
    {
        { 100, p => p.updateMoney(-250, true), 0 },
        { 100, p => p.updateMoney(-100, false), 0 },
        { 100, p => p.updateMoney(50, false), 150 },
        { 50_000, p => p.updateMoney(-70_000, true), 0 },
        { 0, p => p.updateMoney(3_000_000_000_000, true), 3_000_000_000_000 },
        // A balance at the 64-bit limit stops there rather than wrapping round to a negative one (and so to 0).
        { long.MaxValue, p => p.updateMoney(1_000, true), long.MaxValue },
        { long.MaxValue - 5, p => p.updateMoney(long.MaxValue, true), long.MaxValue },
        { long.MaxValue, p => p.updateMoney(-1_000, true), long.MaxValue - 1_000 },
        { 100, p => p.reFreshMoney(-1), 0 },
        { 100, p => p.reFreshMoney(0), 0 },
        { 100, p => p.reFreshMoney(987_654_321_012), 987_654_321_012 },
    };

    [Theory]
    [MemberData(nameof(BalanceChanges))]
    public void TheBalanceNeverGoesBelowZeroAndIsSavedWithEveryChange(long start, Action<PlayerData> change, long expected)
    {
        using var host = CoreHost.InMemory();
        var p = Human(start);
        change(p);
        Assert.Equal(expected, p.getTotalMoney());
        // The balance is stored as text, which holds amounts beyond 32 bits such as
        // 3,000,000,000,000. The fallback "(none)" makes a missing key fail.
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), Settings.GetString("money", "(none)"));
        Assert.Equal(expected, GameData.instance.Money);
    }

    /// <summary>
    /// A missing image becomes avatar1; names that begin with "avatar" and web addresses stay as
    /// they are; anything else gets "avatar" in front. The comparison is case-sensitive, so
    /// "Avatar2" becomes "avatarAvatar2".
    /// </summary>
    [Theory]
    [InlineData(null, "avatar1")]
    [InlineData("", "avatar1")]
    [InlineData("12", "avatar12")]
    [InlineData("7", "avatar7")]
    [InlineData("avatar31", "avatar31")]
    [InlineData("https://example.org/a.png", "https://example.org/a.png")]
    [InlineData("http://example.org/a.png", "http://example.org/a.png")]
    [InlineData("Avatar2", "avatarAvatar2")]
    public void TheAvatarNameIsNormalised(string? image, string stored)
    {
        using var host = CoreHost.InMemory();
        var p = new PlayerData(false);
        p.setBasicInfo("r1", "Ana", 0f, image!, 10, 0, 0, true);
        Assert.Equal(stored, p.getProfileImage());
        // This record is not the user's, so it must not overwrite the user's saved balance or
        // picture.
        Assert.False(Settings.HasKey("money"));
        Assert.False(Settings.HasKey("image"));
    }

    [Fact]
    public void ABasicInfoCallStoresEverythingAndStampsTheRecord()
    {
        var clock = new ManualClock(new DateTime(2026, 5, 1, 9, 30, 0));
        using var host = CoreHost.InMemory(clock);
        var p = new PlayerData(true);
        // The numbers all differ, so a mix-up between level, money, week wins and week chips would
        // show in the tuple below.
        p.setBasicInfo("id-9", "Maria", 3.5f, "avatar4", 12_345, 7, 890, true);
        Assert.Equal(("id-9", "Maria", 3.5f, 12_345L, 7, 890L, true), (p.getId(), p.getName(), p.getLevel(), p.getTotalMoney(), p.getWeekWin(), p.getWeekChips(), p.getRobot()));
        Assert.True(p.isPlayer("id-9"));
        Assert.False(p.isPlayer("id-8"));
        Assert.True(p.isUser());
        // The first stamp is the plain clock reading; later ones may run ahead of the clock to
        // stay distinct.
        Assert.Equal(clock.Now.Ticks, p.getLastSyncTime());
        Assert.True(p.isValidate(clock.Now.Ticks));
    }

    [Fact]
    public void OnlyAStampedUpdateTellsAPollingViewToRedraw()
    {
        // The clock is held still: two changes within one tick of the clock still give two stamps.
        using var host = CoreHost.InMemory();
        var p = Human(1_000);
        long drawn = p.getLastSyncTime();

        // With false the balance changes but the stamp does not, so a view that drew earlier is
        // still told it is up to date.
        p.updateMoney(500, false);
        Assert.True(p.isValidate(drawn));

        p.updateMoney(500, true);
        Assert.False(p.isValidate(drawn));
        drawn = p.getLastSyncTime();

        p.reFreshMoney(10);
        Assert.False(p.isValidate(drawn));
        // With the clock held still the stamp must nevertheless grow, or a view could miss the
        // second of two quick changes.
        Assert.True(p.getLastSyncTime() > drawn);
    }

    [Fact]
    public void SavingTheRecordWritesNameLevelAvatarAndBalance()
    {
        using var host = CoreHost.InMemory();
        var p = new PlayerData(true);
        p.setBasicInfo("g", "Bisita123456", 2f, "", 50_000, 0, 0, false);
        // setBasicInfo alone leaves the name unsaved, even for the user; saveData is what writes
        // it.
        Assert.False(Settings.HasKey("playerName"));
        p.saveData();
        var d = GameData.instance;
        Assert.Equal(("Bisita123456", 2f, "avatar1", 50_000L), (d.Name, d.Level, d.Image, d.Money));
    }

    [Fact]
    public void TheSeatStateStampsOnlyWhenItChanges()
    {
        using var host = CoreHost.InMemory();
        var p = Human(1_000);
        var seat = p.activeInfo;
        // In a new seat, -1 stands for no card and -2 for no call yet.
        Assert.Equal((PlayerStatus.Watching, -1, -1, -2), (seat.currentStatus, seat.card1, seat.card2, seat.lastCallType));

        long stamp = seat.getLastSyncTime();
        p.changeStatus(PlayerStatus.Watching);
        Assert.Equal(stamp, seat.getLastSyncTime());
        p.changeStatus(PlayerStatus.InAction);
        Assert.NotEqual(stamp, seat.getLastSyncTime());
        stamp = seat.getLastSyncTime();
        // InAction stamps even when it is already the status, unlike the repeated Watching above.
        p.changeStatus(PlayerStatus.InAction);
        Assert.NotEqual(stamp, seat.getLastSyncTime());
        Assert.True(p.isPlayingGame());

        stamp = seat.getLastSyncTime();
        // A stamp needs both a changed amount and the flag: 0 is no change, 10 comes with false,
        // and 20 changes the amount with the flag left at its default.
        seat.setActiveMoney(0, true);
        Assert.Equal(stamp, seat.getLastSyncTime());
        seat.setActiveMoney(10, false);
        Assert.Equal(stamp, seat.getLastSyncTime());
        seat.setActiveMoney(20);
        Assert.NotEqual(stamp, seat.getLastSyncTime());
    }

    [Fact]
    public void BuyingInAndLeavingMovesChipsBetweenBalanceAndSeatWithoutSaving()
    {
        using var host = CoreHost.InMemory();
        var p = Human(1_000);
        // Removes whatever balance is stored so far, so the HasKey check below reports just the
        // writes made by the seat moves.
        Settings.DeleteKey("money");
        p.buyin(300);
        Assert.Equal((700L, 300L), (p.getTotalMoney(), p.getActiveMoney()));
        // The 300 on the seat go back first: 700 + 300 - 5,000 = -4,000. Unlike updateMoney, buyin
        // has no floor at zero.
        p.buyin(5_000);
        Assert.Equal((-4_000L, 5_000L), (p.getTotalMoney(), p.getActiveMoney()));
        p.buySNGTicket(100);
        Assert.Equal(-4_100, p.getTotalMoney());
        // The ticket came out of the balance and left the seat alone, so the return gives -4,100 +
        // 5,000 = 900.
        p.returnActiveMoney();
        Assert.Equal((900L, 0L), (p.getTotalMoney(), p.getActiveMoney()));
        Assert.False(Settings.HasKey("money"));

        p.buyin(400);
        p.changeStatus(PlayerStatus.InAction);
        p.dealCard(3, 4);
        long stamp = p.getLastSyncTime();
        // Leaving returns the 400 on the seat (500 + 400 = 900), clears the cards and status, and
        // stamps the record.
        p.leaveRoom();
        Assert.Equal((900L, 0L), (p.getTotalMoney(), p.getActiveMoney()));
        Assert.Equal((PlayerStatus.Watching, -1, -1), (p.getCurrentStatus(), p.getCard1(), p.getCard2()));
        Assert.NotEqual(stamp, p.getLastSyncTime());
    }

    [Fact]
    public void LeavingWithNoChipsOnTheSeatKeepsTheBalanceAndStampsTheRecord()
    {
        using var host = CoreHost.InMemory();
        var p = Human(2_500);
        long stamp = p.getLastSyncTime();
        // There are no chips to return here, yet the record is stamped so that views redraw.
        p.leaveRoom();
        Assert.Equal(2_500, p.getTotalMoney());
        Assert.False(p.isValidate(stamp));
    }

    [Fact]
    public void CallsFoldsAndRoundResets()
    {
        using var host = CoreHost.InMemory();
        var p = Human(1_000);
        // Bets add up within a round, 50 + 25 = 75, while the call type is simply the latest one.
        p.call(50, 3);
        p.call(25, 4);
        Assert.Equal((75L, 4), (p.getRoundBet(), p.getCallType()));
        p.fold();
        Assert.True(p.isFolded());
        // Both resets clear the bet. With keepfold the folded player keeps call type -1, so he
        // stays out in the next round; without it the type returns to -2.
        p.resetRoundCount(keepfold: true);
        Assert.Equal((0L, -1), (p.getRoundBet(), p.getCallType()));
        p.resetRoundCount(keepfold: false);
        Assert.Equal(-2, p.getCallType());

        p.buyin(200);
        // True copies the 200 chips on the seat, and false sets the amount back to 0.
        p.setStandUpMoney(true);
        Assert.Equal(200, p.getStandUpMoney());
        p.setStandUpMoney(false);
        Assert.Equal(0, p.getStandUpMoney());

        using var log = Log.Capture();
        // Setter and getter each log one line, so an extra getStandUp call would break the exact
        // comparison below.
        p.setStandUp(true);
        Assert.True(p.getStandUp());
        Assert.Equal(new[] { "设置standup: True", "获取standup: True" }, log.Messages(LogLevel.Info));
    }

    /// <summary>
    /// Zero or negative hands give 0 whatever the wins, which avoids a division by zero; otherwise
    /// it is wins / hands, as in 1 / 4 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(-3, 2, 0f)]
    [InlineData(4, 1, 0.25f)]
    [InlineData(3, 3, 1f)]
    public void TheWinRatioOfTheStatistics(int hands, int wins, float ratio)
    {
        var detail = new DetailPlayerInfo(hands, wins, 0, 0, "", "ignored", "");
        Assert.Equal(ratio, detail.winRatio);
        Assert.Equal(new[] { -1, -1, -1, -1, -1 }, detail.bestHandCard);
        Assert.Equal(0, detail.directlywin);
    }
}
