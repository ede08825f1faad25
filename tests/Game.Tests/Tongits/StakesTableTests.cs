using Tongits;

namespace Game.Tests.Tongits;

/// <summary>The stakes table: its eight stakes, their minimums per mode, and the best stake for a balance.</summary>
public class StakesTableTests
{
    public static TheoryData<int, long, long, long> Table => new()
    {
        // index, bet, pot-mode minimum, limit (long.MaxValue: none)
        { 0, 2_000, 12_000, 300_000 },
        { 1, 4_000, 24_000, 300_000 },
        { 2, 8_000, 48_000, 3_000_000 },
        { 3, 20_000, 120_000, 3_000_000 },
        { 4, 50_000, 300_000, long.MaxValue },
        { 5, 100_000, 600_000, long.MaxValue },
        { 6, 500_000, 3_000_000, long.MaxValue },
        { 7, 1_000_000, 6_000_000, long.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void EachStakeAsksItsBetInNormalAndSixBetsInThePotModes(int index, long bet, long potMinimum, long limit)
    {
        Assert.Equal(8, StakesSelect.Bets.Length);
        var item = StakesSelect.Bets[index];
        Assert.Equal(bet, item.bet);
        Assert.Equal(potMinimum, item.hitpotMinEnterRoom);
        Assert.Equal(limit, item.maxEnterRoom);
        Assert.Equal(bet, item.GetMinEnterCoin(TongitsMode.Normal));
        Assert.Equal(potMinimum, item.GetMinEnterCoin(TongitsMode.Hitpot));
        Assert.Equal(potMinimum, item.GetMinEnterCoin(TongitsMode.Joker));
    }

    public static TheoryData<TongitsMode, long, int> Best => new()
    {
        // Normal: below the first minimum none; each stake's range middle decides, the cheaper stake on a tie.
        { TongitsMode.Normal, long.MinValue, -1 },
        { TongitsMode.Normal, -1, -1 },
        { TongitsMode.Normal, 0, -1 },
        { TongitsMode.Normal, 1_999, -1 },
        { TongitsMode.Normal, 2_000, 0 },
        { TongitsMode.Normal, 150_000, 0 },       // distances 1,000 (0), 2,000 (1), 1,354,000 (2)
        { TongitsMode.Normal, 151_500, 0 },       // 500 against 500: the cheaper
        { TongitsMode.Normal, 151_501, 1 },       // 501 against 499
        { TongitsMode.Normal, 300_000, 1 },       // 149,000 against 148,000
        { TongitsMode.Normal, 300_001, 2 },       // above the first two limits
        { TongitsMode.Normal, 3_000_000, 3 },     // 1,496,000 against 1,490,000
        { TongitsMode.Normal, 3_000_001, 4 },
        { TongitsMode.Normal, 1_000_000_000_000, 4 },
        // Past about 4.6e18 chips the no-limit stakes' middles are reached: the formula holds there too, without overflow.
        { TongitsMode.Normal, long.MaxValue, 7 },
        // The pot modes, from six bets on.
        { TongitsMode.Hitpot, 11_999, -1 },
        { TongitsMode.Hitpot, 12_000, 0 },
        { TongitsMode.Hitpot, 23_999, 0 },
        { TongitsMode.Hitpot, 150_000, 0 },       // 6,000 against 12,000
        { TongitsMode.Hitpot, 300_000, 1 },       // 144,000 against 138,000
        { TongitsMode.Hitpot, 300_001, 2 },
        { TongitsMode.Hitpot, 3_000_001, 4 },
        { TongitsMode.Hitpot, 100_000_000, 4 },
        { TongitsMode.Joker, 11_999, -1 },
        { TongitsMode.Joker, 12_000, 0 },
        { TongitsMode.Joker, 100_000_000, 4 },
        { TongitsMode.Joker, 4_000_000_000_000_000_000, 4 },
        { TongitsMode.Joker, long.MaxValue, 7 },
    };

    [Theory]
    [MemberData(nameof(Best))]
    public void TheBestStakeIsTheAdmittingOneWhoseRangeMiddleLiesNearest(TongitsMode mode, long chips, int index)
    {
        Assert.Equal(index, StakesSelect.GetBestBetItemIdx(chips, mode));
        var item = StakesSelect.GetBestBetItem(chips, mode);
        if (index < 0) Assert.Null(item);
        else Assert.Same(StakesSelect.Bets[index], item);
    }

    [Fact]
    public void TheLowestTableMinimumIsTheFirstStakesPotMinimum()
    {
        Assert.Equal(12_000, StakesSelect.Bets[0].GetMinEnterCoin(TongitsMode.Hitpot));
        Assert.Equal(2_000, StakesSelect.Bets[0].GetMinEnterCoin(TongitsMode.Normal));
    }
}
