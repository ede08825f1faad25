/*
 * Follows chips from chopped 2s and finished hands into the seats' balances. The first two tests
 * feed plays straight into AddChipPool and pay out with GetChipPool, while the other two let a
 * dealt table run and read the money afterwards. Balances are noted before the action and compared
 * as differences, so the starting chips do not matter. The pool is counted in units, which become
 * chips when multiplied by the table's stakes.
 */
extern alias GameApp;
using KestTienLenPoker;
using TienLenGame = GameApp::Game;

namespace Game.Tests.TienLen;

/// <summary>The chip pool of chops and the settlement of a hand.</summary>
public class PoolAndSettlementTests
{
    /// <summary>
    /// Plays counted into the pool by the seats that made them (seat: cards), then the pool paid out: who pays whom
    /// how much. The last bomb's units are never paid; an over-chop makes the chopped chopper pay.
    /// </summary>
    [Theory]
    [InlineData("1:2h 2:3s,3c,4s,4c,5s,5c", "1>2:2")]
    [InlineData("1:2h 2:3s,3c,4s,4c,5s,5c 3:9s,9c,9d,9h", "2>3:5")]
    [InlineData("1:2s,2h 3:9s,9c,9d,9h", "1>3:3")]
    [InlineData("1:2h", "")]
    [InlineData("2:3s,3c,4s,4c,5s,5c", "")]
    [InlineData("1:2s,2c,2d,2h 2:Ks", "")]
    public void ThePoolPaysTheLastChopperAllButTheLastBomb(string plays, string payment)
    {
        using var t = TienLenTable.Full(Deals.Plain);
        var before = t.Game.playerList.ToDictionary(p => p.index, p => p.money);
        foreach (var play in plays.Split(' '))
        {
            // In "2:3s,3c" the first character is the seat and the cards start after the colon.
            // Commas join the cards because spaces already separate the plays.
            var (seat, cards) = (int.Parse(play[..1], System.Globalization.CultureInfo.InvariantCulture), play[2..].Replace(',', ' '));
            var cgd = Poker.GetObjByPokerList(t.CardsOf(cards).Cast<object>().ToList())!;
            // The pool learns who pays and who gains from the play's player, so it must be set
            // before AddChipPool.
            cgd.player = t.Seat(seat);
            t.Game.AddChipPool(cgd);
        }
        // Second row: the red 2 counts 2 and the three pairs 3, so seat 2, chopped in turn, owes
        // seat 3 those 5, and the four 9s' own units drop out. Third row: a black and a red 2 make
        // 1 + 2 = 3.
        bool moved = t.Game.GetChipPool();
        Assert.Equal(payment != "", moved);
        // The pool is emptied whether or not chips moved, so nothing carries over into the next
        // round.
        Assert.Equal(0, t.Game.chipPool);
        Assert.Null(t.Game.chipPool_payer);
        // Only seats whose money changed are kept, so the comparison below also proves that the
        // other seats were left alone.
        var change = t.Game.playerList.Where(p => p.money != before[p.index]).ToDictionary(p => p.index, p => p.money - before[p.index]);
        if (payment == "")
        {
            Assert.Empty(change);
            return;
        }
        // "2>3:5" reads as payer, receiver and units.
        int from = payment[0] - '0', to = payment[2] - '0';
        long chips = long.Parse(payment[4..], System.Globalization.CultureInfo.InvariantCulture) * t.Game.stakes;
        Assert.Equal(new Dictionary<int, long> { [from] = -chips, [to] = chips }, change);
    }

    [Fact]
    public void APayerPaysWhatHeHoldsAndWithNothingNothingMoves()
    {
        using var t = TienLenTable.Full(Deals.Plain);
        void Chop(long payerChips, out long paid, out bool moved)
        {
            var payer = t.Seat(1);
            payer.money = payerChips;
            var two = Poker.GetObjByPokerList(new List<object> { t.Card("2h") })!;
            two.player = payer;
            var bomb = Poker.GetObjByPokerList(t.CardsOf("3s 3c 4s 4c 5s 5c").Cast<object>().ToList())!;
            bomb.player = t.Seat(2);
            t.Game.stakes = 1000;
            t.Game.AddChipPool(two);
            t.Game.AddChipPool(bomb);
            // Noted after both plays are in the pool, so the difference is the payout alone.
            long had = t.Seat(2).money;
            moved = t.Game.GetChipPool();
            paid = t.Seat(2).money - had;
        }
        // The red 2 costs 2 units × 1000 = 2000, but the payer holds 1500. He pays all of it, and
        // this still counts as moved.
        Chop(1500, out long part, out bool some);
        Assert.Equal((1500L, true), (part, some));
        Assert.Equal(0, t.Seat(1).money);
        // The first payout emptied the pool, so the same table can be used again, now with a payer
        // who has nothing.
        Chop(0, out long none, out bool nothing);
        Assert.Equal((0L, false), (none, nothing));
    }

    [Fact]
    public void ARobotChopsTheUsers2AndIsPaidWhenTheTurnComesBack()
    {
        using var t = TienLenTable.Full(Deals.ChopOfTheUsersTwo, userLeads: true);
        t.UntilUserTurn();
        long user = t.User.money, chopper = t.Seat(1).money;
        t.Tap(t.Card("2h"));
        t.User.PlayByPokerList();
        t.Until(() => t.Game.chipPool_beneficiary is not null, 10f, "the chop");
        Assert.Same(t.Seat(1), t.Game.chipPool_beneficiary);
        Assert.Same(t.User, t.Game.chipPool_payer);
        // The user's red 2 adds 2 and the four 7s add 4.
        Assert.Equal(2 + 4, t.Game.chipPool);
        Assert.True(t.Game.poolView!.ActiveSelf);
        t.UntilUserTurn(20f);
        // The chop still stands unanswered, so the pool is only shown and no chips have moved yet.
        Assert.Equal(user, t.User.money);
        t.User.PlayByString(Poker.PassText);
        // The turn is back with the chopper: the red 2's two units are paid, the bomb's own four are not.
        Assert.Equal(user - 2, t.User.money);
        Assert.Equal(chopper + 2, t.Seat(1).money);
        Assert.Same(t.Seat(1), t.Game.currentPlayer);
        Assert.False(t.Game.poolView.ActiveSelf);
    }

    [Fact]
    public void EachLoserPaysHis2sAndBombsPlusOneDoubledWhenHeNeverPlayedAndTheBalanceIsWritten()
    {
        using var t = TienLenTable.Full(Deals.UserGoesOut, userLeads: true);
        var saved = GameData.instance;
        // Copied out before play, because the settlement changes these counters on the same saved
        // object.
        int wins = saved.WinTimes, week = saved.WEEKWIN, streak = saved.WINNING_STREAK_CURRENT;
        var chips = t.Game.playerList.ToDictionary(p => p.index, p => p.money);
        t.GoOut();
        t.UntilResult(5f);
        t.Run(3f);

        // Every loser still holds 13 cards: 2 × (his 2s + 1).
        var paid = t.Game.playerList.ToDictionary(p => p.index, p => p.money - chips[p.index]);
        // Seat 1 holds a black 2, 2 × (1 + 1) = 4. Seat 2 holds a red one, which counts double, 2
        // × (2 + 1) = 6. Seat 3 has none and pays 2. The user collects the sum, 12.
        Assert.Equal(new Dictionary<int, long> { [0] = 12, [1] = -4, [2] = -6, [3] = -2 }, paid);
        // resultValue carries the amount without a sign, for losers as well; the sign appears only
        // in the text shown.
        Assert.Equal(new long[] { 12, 4, 6, 2 }, t.Game.playerList.Select(p => p.resultValue));
        Assert.Equal(t.User.money, t.Record.getTotalMoney());
        Assert.Equal(t.User.money, saved.Money);
        Assert.Equal((wins + 1, week + 1, streak + 1, 0), (saved.WinTimes, saved.WEEKWIN, saved.WINNING_STREAK_CURRENT, saved.LOSE_STREAK_CURRENT));
        Assert.True(t.Game.beLastWinner);
        var entry = Assert.Single(t.Game.list);
        Assert.Equal((t.User.pname, 1, t.Record.getId()), (entry.nickname, entry.weekwin, entry.id));
        // The game and the app object must share one list instance, not equal copies.
        Assert.Same(t.Game.list, KestTienLenPokeGame.getInstance()!.newlist);
        // The losers' 2s are marked, and the robots' hands are shown by their seats.
        Assert.True(t.Game.ViewOf(t.Card("2s")).mask.ActiveSelf);
        Assert.False(t.Game.ViewOf(t.Card("3c")).mask.ActiveSelf);
        foreach (var robot in t.Game.playerList.Where(p => p.isRobot))
        {
            Assert.Equal(13, robot.pui!.handCardTS1!.ChildCount);
            Assert.All(robot.pokerList, c => Assert.Equal(1f, t.Game.ViewOf(c).Alpha, 3));
        }
        // The amounts come in when the result words are in.
        t.Until(() => t.User.pui!.win.text_number.GameObject.ActiveSelf, 5f, "the amounts");
        Assert.Equal("+12", t.User.pui!.win.text_number.Content);
        Assert.Equal("-6", t.Seat(2).pui!.lose.text_number.Content);
        t.Until(() => t.Game.stage == TienLenGame.Ready, 10f, "the wait for the next hand");
    }
}
