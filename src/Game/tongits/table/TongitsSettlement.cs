namespace Tongits;

/// <summary>
/// The arithmetic of a game's end over the three seats in ring order (0 the human, 1 the first robot, 2 the second
/// robot): who won, and what each seat pays or wins in stakes. No table is needed; the end state feeds it the seats'
/// facts.
/// </summary>
public static class TongitsSettlement
{
    /// <summary>Stakes each loser pays for a Tongits win.</summary>
    public const int TongitsStakes = 3;

    /// <summary>Stakes each loser pays per special meld of the winner.</summary>
    public const int SpecialMeldStakes = 3;

    /// <summary>Stakes a fight's losing caller or challenger pays.</summary>
    public const int ChallengerStakes = 3;

    /// <summary>The seat after <paramref name="seat"/> in the ring.</summary>
    public static int Next(int seat) => (seat + 1) % 3;

    /// <summary>The seat before <paramref name="seat"/> in the ring.</summary>
    public static int Previous(int seat) => (seat + 2) % 3;

    /// <summary>How a game ended, from the unmelded counts: Normal when every seat still holds one (the stock ran out), else Tongits.</summary>
    public static EndState.GameEndType EndTypeOf(IReadOnlyList<int> unmelded) =>
        unmelded.All(n => n > 0) ? EndState.GameEndType.Normal : EndState.GameEndType.Tongits;

    /// <summary>A Tongits win goes to the first seat, in turn order from the banker, without an unmelded card.</summary>
    public static int TongitsWinner(int banker, IReadOnlyList<int> unmelded)
    {
        for (int i = 0, seat = banker; i < 3; i++, seat = Next(seat))
            if (unmelded[seat] == 0) return seat;
        return banker;
    }

    /// <summary>
    /// A win when the stock ran out: the lowest hand points; among tied seats the one whose turn began last, else the
    /// tied seat whose turn came closest before it.
    /// </summary>
    public static int NormalWinner(IReadOnlyList<int> points, int lastEnter)
    {
        int low = points.Min();
        for (int i = 0, seat = lastEnter; i < 3; i++, seat = Previous(seat))
            if (points[seat] == low) return seat;
        return lastEnter;
    }

    /// <summary>
    /// The three seats' records: each loser pays by the end type (3 for Tongits, 1 for Normal; in a fight 3 for a
    /// losing caller or challenger, 1 for a burned seat, 1 for a fold) plus 3 per special meld and 1 per bonus card of
    /// the winner; the winner's record gains exactly what the losers pay. <paramref name="parts"/> gives each seat's
    /// part in a fight (read only for a fight).
    /// </summary>
    public static GameEndHelpPara[] Pay(EndState.GameEndType type, int winner, int specials, int aces, IReadOnlyList<FightType>? parts = null)
    {
        var records = new[] { new GameEndHelpPara(), new GameEndHelpPara(), new GameEndHelpPara() };
        var won = records[winner];
        won.win = true;
        for (int seat = 0; seat < 3; seat++)
        {
            if (seat == winner) continue;
            var r = records[seat];
            switch (type)
            {
                case EndState.GameEndType.Tongits:
                    r.tongitsBet = -TongitsStakes;
                    break;
                case EndState.GameEndType.Normal:
                    r.normalWinBet = -1;
                    break;
                default:
                    var part = parts?[seat] ?? FightType.Fold;
                    if (part is FightType.Fight or FightType.Challenge) r.challengersBet = -ChallengerStakes;
                    else if (part == FightType.Burned) r.burnedPlayersBet = -1;
                    else r.normalWinBet = -1;
                    break;
            }
            r.secretMeldsBet = -SpecialMeldStakes * specials;
            r.bonusCardsBet = -aces;
            r.UpdateTotal();
            won.GetBetTo(r);
        }
        won.UpdateTotal();
        return records;
    }
}
