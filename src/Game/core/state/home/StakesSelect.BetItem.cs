using Tongits;

/// <summary>The stakes panel of the home page; its record of one stake is kept by the central object.</summary>
public partial class StakesSelect
{
    /// <summary>One stake of a Tongits table. All amounts are chips.</summary>
    public sealed class BetItem
    {
        /// <summary>The table stake: the unit of all payments at the table.</summary>
        public long bet;

        /// <summary>The chips needed to enter in the Hitpot and Joker modes: six stakes.</summary>
        public long hitpotMinEnterRoom;

        /// <summary>The most chips a player may hold to be offered this stake (<see cref="long.MaxValue"/>: no limit).</summary>
        public long maxEnterRoom;

        /// <summary>A stake of <paramref name="bet"/> for balances up to <paramref name="max"/>.</summary>
        public BetItem(long bet, long max)
        {
            this.bet = bet;
            hitpotMinEnterRoom = 6 * bet;
            maxEnterRoom = max;
        }

        /// <summary>The chips needed to enter: the stake in Normal, six stakes in Hitpot and Joker.</summary>
        public long GetMinEnterCoin(TongitsMode mode) => mode == TongitsMode.Normal ? bet : hitpotMinEnterRoom;
    }
}
