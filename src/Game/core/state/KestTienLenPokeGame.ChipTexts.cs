using System.Globalization;

namespace KestTienLenPoker;

public partial class KestTienLenPokeGame
{
    /// <summary>
    /// A chip amount in short form: below 1,000 the plain number (negative amounts included); from 1,000 the
    /// amount in thousands ("K"), millions ("M"), billions ("B") or trillions ("T"), the quotient worked out in
    /// single precision and written with at most one decimal: 1,500 gives 1.5K, 2,000,000 gives 2M. Rounding can
    /// give "1000K" for 999,950 chips; it is only a display.
    /// </summary>
    public static string getShotStrForChips(long chips)
    {
        if (chips < 1_000) return chips.ToString(CultureInfo.InvariantCulture);
        var (divisor, letter) = chips switch
        {
            >= 1_000_000_000_000 => (1_000_000_000_000f, "T"),
            >= 1_000_000_000 => (1_000_000_000f, "B"),
            >= 1_000_000 => (1_000_000f, "M"),
            _ => (1_000f, "K"),
        };
        float quotient = chips / divisor;
        return quotient.ToString("0.#", CultureInfo.InvariantCulture) + letter;
    }

    /// <summary>The same text as <see cref="getShotStrForChips"/>.</summary>
    public static string getLongStrForChips(long chips) => getShotStrForChips(chips);

    /// <summary>A chip amount with its thousands grouped by commas and no decimals: 1234567 gives 1,234,567.</summary>
    public static string getTotalStrForChips(long chips) =>
        chips.ToString("N0", CultureInfo.InvariantCulture).Replace(".", ",", StringComparison.Ordinal);
}
