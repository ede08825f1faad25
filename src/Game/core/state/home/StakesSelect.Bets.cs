using Tongits;

public partial class StakesSelect
{
    /// <summary>No upper limit on a player's chips.</summary>
    public const long NoLimit = long.MaxValue;

    /// <summary>The eight stakes a Tongits table is played at, cheapest first. The table never changes.</summary>
    public static readonly BetItem[] Bets =
    {
        new(2_000, 300_000),
        new(4_000, 300_000),
        new(8_000, 3_000_000),
        new(20_000, 3_000_000),
        new(50_000, NoLimit),
        new(100_000, NoLimit),
        new(500_000, NoLimit),
        new(1_000_000, NoLimit),
    };

    /// <summary>
    /// The index in <see cref="Bets"/> of the stake that best fits <paramref name="chips"/> in <paramref name="mode"/>,
    /// or -1 when none admits them. A stake admits balances from its minimum for the mode up to its limit; of
    /// those, the one whose range has its middle nearest the balance wins, the cheaper on a tie. The middle of a
    /// stake without limit lies beyond any real balance, so rich players get the cheapest such stake.
    /// </summary>
    public static int GetBestBetItemIdx(long chips, TongitsMode mode)
    {
        int best = -1;
        long bestDistance = long.MaxValue;
        for (int i = 0; i < Bets.Length; i++)
        {
            var bet = Bets[i];
            long min = bet.GetMinEnterCoin(mode);
            if (chips < min || chips > bet.maxEnterRoom) continue;
            // chips - min and the half range both lie in [0, long.MaxValue], so the difference cannot overflow.
            long distance = Math.Abs(chips - min - (bet.maxEnterRoom - min) / 2);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>The stake that best fits <paramref name="chips"/> in <paramref name="mode"/>, or none (see <see cref="GetBestBetItemIdx"/>).</summary>
    public static BetItem? GetBestBetItem(long chips, TongitsMode mode)
    {
        int i = GetBestBetItemIdx(chips, mode);
        return i < 0 ? null : Bets[i];
    }
}
