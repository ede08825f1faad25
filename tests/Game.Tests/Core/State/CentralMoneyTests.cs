/*
 * Shows that updateMoney changes the balance at once, while setTempMoney and reFreshMoney let the
 * display count up separately, and that all three do nothing without a player.
 */
using Engine;
using KestTienLenPoker;

namespace Game.Tests.Core.State;

public class CentralMoneyTests
{
    [Fact]
    public void ARewardIsCreditedAtOnceWhileTheDisplayCountsUpFromTheOldBalance()
    {
        using var host = CoreHost.InMemory();
        var central = new GameObject("central").AddComponent<KestTienLenPokeGame>();
        var p = new PlayerData(true);
        p.setBasicInfo("g", "Juan", 0f, "avatar1", 10_000, 0, 0, false);
        central.player = p;
        // This stamp stays valid after updateMoney with false and goes stale after the call with
        // true.
        long drawn = p.getLastSyncTime();
        var shown = new List<long>();
        central.onRefreshMoney += award => shown.Add(central.tempMoney + award);

        // Must run before updateMoney: it keeps the old 10,000 as the base of the count.
        central.setTempMoney();
        using var log = Log.Capture();
        central.updateMoney(5_000, false);
        // Passes the running total of the award, not a step: 1,000, then 2,000, up to 5,000.
        for (int i = 1; i <= 5; i++) central.reFreshMoney(5_000 * i / 5);

        Assert.Equal(15_000, p.getTotalMoney());
        Assert.Equal(15_000, GameData.instance.Money);
        Assert.True(p.isValidate(drawn));
        Assert.Equal(new long[] { 11_000, 12_000, 13_000, 14_000, 15_000 }, shown);
        Assert.Equal(new[] { "玩家UpdateMoney之后总金币: 15000" }, log.Messages(LogLevel.Info));

        central.updateMoney(-20_000, true);
        // 15,000 - 20,000 would be -5,000, but the balance stops at 0.
        Assert.Equal(0, p.getTotalMoney());
        Assert.False(p.isValidate(drawn));
    }

    [Fact]
    public void MoneyOperationsWithoutAPlayerRecordDoNothing()
    {
        using var host = CoreHost.InMemory();
        var central = new GameObject("central").AddComponent<KestTienLenPokeGame>();
        central.updateMoney(5_000, true);
        central.setTempMoney();
        central.reFreshMoney(1);
        Assert.Equal(0, central.tempMoney);
        Assert.False(Settings.HasKey("money"));
    }
}
