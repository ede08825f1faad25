/*
 * Pins the texts for chip amounts: a short form with K, M, B or T and at most one decimal, and a
 * full form with grouped digits.
 */
using KestTienLenPoker;

namespace Game.Tests.Core.State;

public class ChipTextTests
{
    /// <summary>
    /// Halves round away from zero: 1,050 / 1,000 = 1.05 gives 1.1K, and 7.25 gives 7.3T. Negative
    /// amounts are never shortened, so -5,000 stays -5000.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(-5_000, "-5000")]
    [InlineData(-999_999_999, "-999999999")]
    [InlineData(1_000, "1K")]
    [InlineData(1_500, "1.5K")]
    [InlineData(1_050, "1.1K")]
    [InlineData(12_345, "12.3K")]
    [InlineData(999_949, "999.9K")]
    // The quotient rounds up to a whole thousand before the letter is chosen by the amount: a display oddity kept.
    [InlineData(999_950, "1000K")]
    [InlineData(1_000_000, "1M")]
    [InlineData(2_000_000, "2M")]
    [InlineData(25_500_000, "25.5M")]
    [InlineData(2_500_000_000, "2.5B")]
    [InlineData(1_000_000_000_000, "1T")]
    [InlineData(7_250_000_000_000, "7.3T")]
    public void ShortChipTexts(long chips, string text)
    {
        Assert.Equal(text, KestTienLenPokeGame.getShotStrForChips(chips));
        Assert.Equal(text, KestTienLenPokeGame.getLongStrForChips(chips));
    }

    /// <summary>
    /// The last row is the largest long, so the grouping must work over the whole positive range.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1_234_567, "1,234,567")]
    [InlineData(-1_234, "-1,234")]
    [InlineData(9_223_372_036_854_775_807, "9,223,372,036,854,775,807")]
    public void TotalChipTexts(long chips, string text) => Assert.Equal(text, KestTienLenPokeGame.getTotalStrForChips(chips));
}
