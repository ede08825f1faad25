using Tongits;

namespace Game.Tests.Tongits;

/// <summary>
/// The pot of the Hitpot and Joker modes as a state machine over deals and winners (empty, standing, won, reset), its
/// display kept in step (cup count, hitter mark and its count), the joined room's standing pot, and the pot-won
/// animation with the crediting of its winner.
/// </summary>
public class PotTests
{
    private static string? Visible(Player seat) => seat.hitterFlag!.ActiveSelf ? seat.hitterCupCountText!.Content : null;

    [Theory]
    [InlineData(TongitsMode.Hitpot)]
    [InlineData(TongitsMode.Joker)]
    public void ThePotGrowsEachDealMovesWithEachWinnerAndIsWonByAHitterWhoWinsAgain(TongitsMode mode)
    {
        using var t = new TableFixture(mode: mode);
        var pot = t.Manager.hitpotCtrl!;
        long bet = t.Manager.bet;
        pot.Init();
        var seats = new Player[] { t.User, t.Robot1, t.Robot2 };
        foreach (var seat in seats) seat.SetMoney(1_000_000);

        // Each step: a deal ("deal") or a game won by a seat (0 user, 1 and 2 robots); then the expected pot, count,
        // hitter, pot winner, and the seat whose mark shows (-1 none).
        var steps = new (string Step, long Pot, int Count, int Hitter, int Winner, int Marked)[]
        {
            ("deal", 6, 1, -1, -1, -1),
            ("1", 6, 1, 1, -1, 1),       // empty -> standing: the first winner becomes the hitter
            ("deal", 12, 2, 1, -1, 1),
            ("2", 12, 2, 2, -1, 2),      // another winner takes the mark; the pot keeps growing
            ("deal", 18, 3, 2, -1, 2),
            ("2", 18, 3, 2, 2, 2),       // the hitter wins again: the pot is won
            ("reset", 0, 0, -1, -1, -1), // the next game starts from nothing
            ("deal", 6, 1, -1, -1, -1),
            ("0", 6, 1, 0, -1, 0),
            ("deal", 12, 2, 0, -1, 0),
            ("0", 12, 2, 0, 0, 0),
        };
        foreach (var (step, expectedPot, count, hitter, winner, marked) in steps)
        {
            var before = seats.Select(s => s.coinCount).ToArray();
            if (step == "deal") pot.AddPot();
            else if (step == "reset") pot.Init();
            else pot.SetHitter(seats[int.Parse(step)], true);
            t.Run(1.5f);
            string at = $"after {step} (pot {pot.pot}, count {pot.hitpotRoundCount})";
            Assert.True(expectedPot * bet == pot.pot, at);
            Assert.True(count == pot.hitpotRoundCount, at);
            Assert.True(ReferenceEquals(hitter < 0 ? null : seats[hitter], pot.hitter), at);
            Assert.True(ReferenceEquals(winner < 0 ? null : seats[winner], pot.hitter2), at);
            // Each deal takes two stakes from every seat, and nothing else moves chips.
            for (int i = 0; i < 3; i++) Assert.Equal(before[i] - (step == "deal" ? 2 * bet : 0), seats[i].coinCount);
            // One mark at most, on the marked seat, with the cup's count; the cup shows only with a hitter.
            for (int i = 0; i < 3; i++) Assert.Equal(i == marked ? pot.cup1Text!.Content : null, Visible(seats[i]));
            Assert.Equal(hitter >= 0, pot.cup1!.ActiveSelf);
            if (hitter >= 0) Assert.Equal(count.ToString(), pot.cup1Text!.Content);
            Assert.Equal("$" + KestTienLenPoker.KestTienLenPokeGame.getLongStrForChips(pot.pot), pot.potText!.Content);
        }
    }

    [Fact]
    public void AJoinedRoomsStandingPotIsOneToFiveDealsOfSixStakes()
    {
        using var t = new TableFixture(mode: TongitsMode.Hitpot);
        var pot = t.Manager.hitpotCtrl!;
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            pot.RandomBasePot(100);
            Assert.InRange(pot.hitpotRoundCount, 1, 5);
            Assert.Equal(600L * pot.hitpotRoundCount, pot.pot);
            seen.Add(pot.hitpotRoundCount);
        }
        Assert.Equal(5, seen.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePotWonAnimationEmptiesTheDisplayAndItsChipsReachTheWinner(bool userWins)
    {
        using var t = new TableFixture(mode: TongitsMode.Hitpot);
        var pot = t.Manager.hitpotCtrl!;
        pot.Init();
        Player winner = userWins ? t.User : t.Robot2;
        pot.AddPot();
        pot.SetHitter(winner, false);
        pot.AddPot();
        pot.SetHitter(winner, true);
        t.Run(1.5f);
        long won = pot.pot;
        Assert.Same(winner, pot.hitter2);
        Assert.True(winner.hitterFlag!.ActiveSelf);

        Player? heard = null;
        Action<Player> onHitPot = p => heard = p;
        EventManager.StartListening(HitpotUICtrl.HitPotEvent, onHitPot);
        pot.Hitpot(winner);
        Assert.Equal("", pot.cup1Text!.Content);
        Assert.True(pot.cup2!.ActiveSelf);
        t.Run(HitpotUICtrl.CupWait + 0.1f);
        Assert.False(winner.hitterFlag.ActiveSelf, "the winner's mark stays while the cup flies");
        Assert.Null(heard);
        t.Run(HitpotUICtrl.CupFlight + HitpotUICtrl.CupPause + HitpotUICtrl.CupShrink + 0.1f);
        Assert.Same(winner, heard);
        Assert.Equal("$0", pot.potText!.Content);
        Assert.Equal(0f, pot.cup1!.Transform.LocalScale.X, 3);
        EventManager.StopListening(HitpotUICtrl.HitPotEvent, onHitPot);

        // The end dialog's cue: the human is credited at once, a robot once the chips from the cups have landed.
        EventManager.TriggerEvent(HitpotUICtrl.HitPotAddCoinEvent);
        if (!userWins)
        {
            Assert.Equal(won, pot.pot);
            t.Run(2f);
        }
        Assert.Equal(0, pot.pot);
        Assert.Null(pot.hitter);
        Assert.True(winner.changeItem!.addItem!.ActiveSelf);
        Assert.Contains(won.ToString("N0", System.Globalization.CultureInfo.InvariantCulture).Replace(",", ""), winner.changeItem.addItemText!.Content.Replace(",", ""));
    }
}
