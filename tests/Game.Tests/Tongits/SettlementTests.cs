using Tongits;

namespace Game.Tests.Tongits;

/// <summary>The arithmetic of a game's end: the winner and each seat's stakes, as case tables.</summary>
public class SettlementTests
{
    private const EndState.GameEndType Tongits = EndState.GameEndType.Tongits, Normal = EndState.GameEndType.Normal, Fight = EndState.GameEndType.Fight;

    public static TheoryData<EndState.GameEndType, int, int, int, string, string, string> Payments => new()
    {
        // The worked example: a normal win by the second robot with one four-card meld and two aces.
        { Normal, 2, 1, 2, "lose -6 (-1 0 -3 -2 0 0)", "lose -6 (-1 0 -3 -2 0 0)", "win 12 (2 0 6 4 0 0)" },
        // A Tongits win by the human with two special melds and one ace: 3 + 6 + 1 from each loser.
        { Tongits, 0, 2, 1, "win 20 (0 6 12 2 0 0)", "lose -10 (0 -3 -6 -1 0 0)", "lose -10 (0 -3 -6 -1 0 0)" },
        // A plain Tongits and a plain normal win.
        { Tongits, 1, 0, 0, "lose -3 (0 -3 0 0 0 0)", "win 6 (0 6 0 0 0 0)", "lose -3 (0 -3 0 0 0 0)" },
        { Normal, 0, 0, 0, "win 2 (2 0 0 0 0 0)", "lose -1 (-1 0 0 0 0 0)", "lose -1 (-1 0 0 0 0 0)" },
    };

    [Theory]
    [MemberData(nameof(Payments))]
    public void EachLoserPaysTheEndAndTheWinnersSpecialsAndAces(EndState.GameEndType type, int winner, int specials, int aces,
        string user, string robot1, string robot2)
    {
        var records = TongitsSettlement.Pay(type, winner, specials, aces);
        Assert.Equal(new[] { user, robot1, robot2 }, records.Select(r => r.ToString()));
        Assert.Equal(0, records.Sum(r => r.total));
    }

    [Fact]
    public void AFightWonByTheHumanChargesTheChallengerThreeAndTheBurnedSeatOne()
    {
        var parts = new[] { FightType.Fight, FightType.Challenge, FightType.Burned };
        var records = TongitsSettlement.Pay(Fight, 0, specials: 1, aces: 0, parts);
        Assert.Equal("win 10 (0 0 6 0 1 3)", records[0].ToString());
        Assert.Equal("lose -6 (0 0 -3 0 0 -3)", records[1].ToString());
        Assert.Equal("lose -4 (0 0 -3 0 -1 0)", records[2].ToString());
        // A fold pays one stake as a normal win.
        Assert.Equal(-1, TongitsSettlement.Pay(Fight, 1, 0, 0, new[] { FightType.Fold, FightType.Fight, FightType.Challenge })[0].normalWinBet);
    }

    // Seats: 0 the human, 1 the first robot, 2 the second robot. Points of the three seats, the seat whose turn began last, the winner.
    public static TheoryData<int[], int, int> Ties => new()
    {
        { new[] { 5, 5, 5 }, 0, 0 }, { new[] { 5, 5, 5 }, 1, 1 }, { new[] { 5, 5, 5 }, 2, 2 },
        { new[] { 4, 4, 9 }, 0, 0 }, { new[] { 4, 4, 9 }, 1, 1 }, { new[] { 4, 4, 9 }, 2, 1 },
        { new[] { 4, 9, 4 }, 2, 2 }, { new[] { 4, 9, 4 }, 0, 0 }, { new[] { 4, 9, 4 }, 1, 0 },
        { new[] { 9, 4, 4 }, 1, 1 }, { new[] { 9, 4, 4 }, 0, 2 }, { new[] { 9, 4, 4 }, 2, 2 },
        { new[] { 3, 8, 9 }, 2, 0 }, { new[] { 8, 9, 3 }, 0, 2 },
    };

    [Theory]
    [MemberData(nameof(Ties))]
    public void ANormalEndGoesToTheLowestPointsAndTiesWalkBackFromTheLastTurn(int[] points, int lastEnter, int winner) =>
        Assert.Equal(winner, TongitsSettlement.NormalWinner(points, lastEnter));

    [Theory]
    [InlineData(0, new[] { 0, 0, 3 }, 0)]
    [InlineData(1, new[] { 0, 0, 3 }, 1)]
    [InlineData(2, new[] { 0, 0, 3 }, 0)]
    [InlineData(2, new[] { 4, 0, 3 }, 1)]
    public void ATongitsGoesToTheFirstSeatOutInTurnOrderFromTheBanker(int banker, int[] unmelded, int winner)
    {
        Assert.Equal(winner, TongitsSettlement.TongitsWinner(banker, unmelded));
        Assert.Equal(EndState.GameEndType.Tongits, TongitsSettlement.EndTypeOf(unmelded));
        Assert.Equal(EndState.GameEndType.Normal, TongitsSettlement.EndTypeOf(new[] { 1, 2, 3 }));
    }

    [Theory]
    [InlineData(1_000L, -6_000L, 0L)]
    [InlineData(10_000L, -6_000L, 4_000L)]
    [InlineData(0L, 0L, 0L)]
    [InlineData(500L, 12_000L, 12_500L)]
    // A hand-edited balance at the 64-bit limit stays there on a win instead of wrapping round.
    [InlineData(long.MaxValue, 12_000L, long.MaxValue)]
    [InlineData(long.MaxValue - 10, 12_000L, long.MaxValue)]
    [InlineData(long.MaxValue, -12_000L, long.MaxValue - 12_000)]
    public void ASeatsChipsFollowTheAskedAmountAndNeverGoBelowZero(long chips, long asked, long after)
    {
        using var t = new TableFixture();
        var seen = new List<(long Asked, long Before, long After)>();
        t.Manager.CoinChanged += (_, a, b, c) => seen.Add((a, b, c));
        t.Robot1.SetMoney(chips);
        t.Manager.ChangeCoin(t.Robot1, asked, false, false);
        Assert.Equal(after, t.Robot1.coinCount);
        Assert.Equal((asked, chips, after), seen.Single());
    }

    [Theory]
    [InlineData(29, 4)]
    [InlineData(30, 3)]
    [InlineData(59, 3)]
    [InlineData(60, 2)]
    public void TheInterstitialWaitsForFewerGamesTheMoreGamesFollowedTheRating(int gamesAfterRate, int threshold)
    {
        using var t = new TableFixture();
        Assert.Equal(threshold, EndState.InterstitialThreshold(gamesAfterRate));
        EndState.tempGameCount = 0;
        long now = 10 * EndState.InterstitialGapTicks;
        for (int i = 1; i < threshold; i++) Assert.False(EndState.InterstitialDue(now, "0", gamesAfterRate));
        Assert.True(EndState.InterstitialDue(now, "not a number", gamesAfterRate));
        Assert.Equal(0, EndState.tempGameCount);
        // Within 30 s of the last one the game still counts, and nothing shows.
        for (int i = 0; i < threshold; i++) Assert.False(EndState.InterstitialDue(now, (now - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), gamesAfterRate));
        Assert.Equal(threshold, EndState.tempGameCount);
    }
}
