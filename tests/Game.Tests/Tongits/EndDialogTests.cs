using Engine;
using KestTienLenPoker;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>
/// The dialogs at a game's end, opened by real games in the headless table: the result and its count-down to the
/// next game (10 s after a pot win), the details rows, the next-game and leave buttons tapped, the human who can no
/// longer stay, the Tongits win show, and the banner the deal waits for.
/// </summary>
public class EndDialogTests
{
    private static EndDialog WaitForEndDialog(TableFixture t)
    {
        t.UntilEnd();
        EndDialog? dialog = null;
        t.Until(() => DialogManager.instance!.TryGetOpenDialog(out dialog), 30f, "end dialog");
        return dialog!;
    }

    private static string Count(EndDialog d) => d.countDownItem!.timeText!.Content;

    [Fact]
    public void TheEndDialogShowsTheResultAndCountsDownFromFiveToTheNextGame()
    {
        using var t = TableFixture.Visit(TongitsMode.Normal, seed: 21);
        // The in-table menu is open as the game ends: the end dialog folds it up.
        t.UntilPlay();
        var menu = t.Manager.exitButton!;
        menu.ShowMainObj();
        t.Host.RunSeconds(0.5f);
        Assert.True(menu.isShowing);
        var d = WaitForEndDialog(t);
        Assert.False(menu.isShowing);
        var end = t.Manager.GetState<EndState>();
        Assert.Equal(end.userEndType, d.type);
        // Exactly one result panel, the one of the human's result.
        Assert.Equal(new[] { d.type == EndDialog.EndType.Win, d.type == EndDialog.EndType.Lose, d.type == EndDialog.EndType.Burned },
            new[] { d.winItem!.ActiveSelf, d.loseItem!.ActiveSelf, d.burnedItem!.ActiveSelf });
        // The winner's flag, and only his.
        foreach (var seat in t.Seats) Assert.Equal(ReferenceEquals(seat, end.winner), seat.winFlag!.GameObject.ActiveSelf);
        Assert.Same(d.continueBtn!.Transform, d.countDownRoot!.Parent);
        Assert.NotNull(d.countDownItem);

        // One number a second from 5 down to 0, then the next deal 0.2 s later.
        var shown = new List<(string Text, float At)>();
        float start = t.Host.Time.Time;
        while (t.Manager.state is EndState && t.Host.Time.Time - start < 8f)
        {
            if (d.countDownItem!.GameObject.ActiveInHierarchy && (shown.Count == 0 || shown[^1].Text != Count(d))) shown.Add((Count(d), t.Host.Time.Time - start));
            t.Host.RunFrame();
        }
        float left = t.Host.Time.Time - start;
        Assert.Equal(new[] { "5", "4", "3", "2", "1", "0" }, shown.Select(s => s.Text));
        for (int i = 1; i < shown.Count; i++) Assert.InRange(shown[i].At - shown[i - 1].At, 0.95f, 1.05f);
        Assert.InRange(left - shown[^1].At, 0.15f, 0.3f);
        Assert.IsType<DealCardState>(t.Manager.state);
        Assert.False(DialogManager.instance!.TryGetOpenDialog<EndDialog>(out _));
        Assert.Equal(1, t.Manager.continueCount);
        foreach (var seat in t.Seats) Assert.False(seat.winFlag!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheDetailsRowsShowEachSeatsAmountsAndTheNextGameButtonDealsAtOnce()
    {
        using var t = TableFixture.Visit(TongitsMode.Normal, seed: 22);
        var d = WaitForEndDialog(t);
        t.Host.RunSeconds(0.5f);
        t.Host.Tap(d.detailsBtn!.GameObject);
        Assert.True(DialogManager.instance!.TryGetOpenDialog<EndDetailsDialog>(out var details));
        long bet = t.Manager.bet;
        var rows = new[] { (details!.userItem!, d.userData), (details.robotItem1!, d.robot1Data), (details.robotItem2!, d.robot2Data) };
        foreach (var (row, data) in rows)
        {
            Assert.Equal(EndPlayerItem.Amount(data.total, bet, data.win), row.total!.Content);
            Assert.Equal(EndPlayerItem.Amount(data.normalWinBet, bet, data.win), row.normalWin!.Content);
            Assert.Equal(data.win, row.winFlag1!.ActiveSelf);
            Assert.Equal(data.win, row.total.Gradient);
        }
        Assert.Equal(1, rows.Count(r => r.Item2.win));
        Assert.Equal(t.User.GetName(), details.userItem!.playerName!.Content);

        // Closing the details leaves the end dialog and its count-down; the next-game button deals at once.
        details.Close(false);
        t.Host.RunSeconds(0.5f);
        Assert.True(d.countDownItem!.isCountDowning);
        t.Host.Tap(d.continueBtn!.GameObject);
        Assert.IsType<DealCardState>(t.Manager.state);
        Assert.Equal(1, t.Manager.continueCount);
        Assert.False(d.countDownItem.isCountDowning);
    }

    [Fact]
    public void TheBackKeyClosesTheDetailsButNeverTheEndDialogAndTheNextGameStillComes()
    {
        using var t = TableFixture.Visit(TongitsMode.Normal, seed: 22);
        var d = WaitForEndDialog(t);
        t.Host.RunSeconds(0.5f);
        t.Host.Tap(d.detailsBtn!.GameObject);
        Assert.True(DialogManager.instance!.TryGetOpenDialog<EndDetailsDialog>(out _));
        t.Host.PressBack();
        t.Host.RunSeconds(0.5f);
        Assert.False(DialogManager.instance.TryGetOpenDialog<EndDetailsDialog>(out _));

        // The end dialog keeps the key: it stays open, its count-down runs on and deals the next game.
        for (int i = 0; i < 3; i++) t.Host.PressBack();
        t.Host.RunSeconds(0.5f);
        Assert.True(DialogManager.instance.TryGetOpenDialog<EndDialog>(out _));
        Assert.True(d.countDownItem!.isCountDowning);
        t.Until(() => t.Manager.state is DealCardState, 15f, "the next deal");
        Assert.Equal(1, t.Manager.continueCount);
    }

    [Theory]
    // Units, winning row, text: a blank for 0, "+" only before a winning row's amounts, a losing row's own sign.
    [InlineData(0, true, "")]
    [InlineData(0, false, "")]
    [InlineData(3, true, "+300")]
    [InlineData(-3, false, "-300")]
    [InlineData(2, false, "200")]
    public void ABreakdownAmountIsBlankForZeroAndSignedByTheRow(int units, bool win, string text) =>
        Assert.Equal(text, EndPlayerItem.Amount(units, 100, win));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingOrGoingOnWithoutEnoughChipsLeavesTheTable(bool continueButton)
    {
        using var t = TableFixture.Visit(TongitsMode.Normal, seed: 23);
        t.UntilEnd();
        // Broke after the settlement: the human may not stay.
        if (continueButton) t.User.SetMoney(0);
        var d = WaitForEndDialog(t);
        t.Host.RunSeconds(0.5f);
        Assert.Equal(continueButton, d.kick);
        var central = KestTienLenPokeGame.getInstance()!;
        Assert.True(central.roomentered);
        t.Host.Tap((continueButton ? d.continueBtn! : d.exitBtn!).GameObject);
        Assert.False(central.roomentered);
        Assert.Equal(continueButton, central.kickOut);
        Assert.False(d.countDownItem!.isCountDowning);
    }

    [Fact]
    public void AfterAPotWinTheCountDownStartsAtTenAndThePotStartsAgain()
    {
        using var t = TableFixture.Visit(TongitsMode.Hitpot, seed: 31, step: 0.05f, beforeEnter: () => KestTienLenPokeGame.getInstance()!.player!.reFreshMoney(1_000_000_000));
        for (int game = 0; game < 40; game++)
        {
            var d = WaitForEndDialog(t);
            var pot = t.Manager.hitpotCtrl!;
            if (pot.hitter2 is null)
            {
                Assert.Equal("5", Count(d));
                t.Host.Tap(d.continueBtn!.GameObject);
                continue;
            }
            Assert.Equal("10", Count(d));
            var winner = pot.hitter2;
            t.Host.RunSeconds(5f);
            Assert.IsType<EndState>(t.Manager.state);
            // The pot's chips have reached the winner by now (credited before the next game): the pot stands empty.
            Assert.Equal(0, pot.pot);
            Assert.Null(pot.hitter);
            t.Until(() => t.Manager.state is not EndState, 6f, "the next game after 10 s");
            // The new game's deal takes its stakes into a fresh pot with no hitter: the banker was drawn at random.
            t.Until(() => pot.hitpotRoundCount == 1, 10f, "the first deal of the new pot");
            Assert.Equal(6 * t.Manager.bet, pot.pot);
            Assert.Null(pot.hitter);
            return;
        }
        Assert.Fail("no pot was won in 40 games");
    }

    [Fact]
    public void TheTongitsWinShowRevealsTheWinnersCardsAndHandsOverToTheEndDialogOnce()
    {
        using var t = TableFixture.Visit(TongitsMode.Normal, seed: 41, step: 0.05f, beforeEnter: () => KestTienLenPokeGame.getInstance()!.player!.reFreshMoney(1_000_000_000));
        t.Manager.FightsOffered = false;
        var operations = new List<string>();
        Action<string> heard = operations.Add;
        EventManager.StartListening(TongitsGameManager.UserEffectiveOperationEvent, heard);
        for (int game = 0; game < 60; game++)
        {
            t.UntilEnd();
            TongitsWinDialog? show = null, open = null;
            EndDialog? end = null;
            int revealed = 0;
            bool opened = false;
            t.Until(() =>
            {
                if (DialogManager.instance!.TryGetOpenDialog(out open))
                {
                    opened = true;
                    show = open;
                    revealed = Math.Max(revealed, show!.cards.Count(c => c.ActiveSelf));
                }
                return DialogManager.instance.TryGetOpenDialog(out end);
            }, 30f, "end dialog");
            if (!opened)
            {
                t.Host.Tap(end!.continueBtn!.GameObject);
                continue;
            }
            var winner = t.Manager.GetState<EndState>().winner!;
            Assert.Equal(0, winner.cardList!.GetNotMeldCardCount());
            Assert.True(revealed >= winner.cardList.cards.Count, $"{revealed} cards revealed of the winner's {winner.cardList.cards.Count}");
            Assert.Same(winner, show!.winner);
            Assert.Equal(winner.GetName(), show.playerName!.Content);
            // Replaced by the end dialog: its display cards are gone once it has closed.
            t.Host.RunSeconds(1f);
            Assert.Empty(show.cards);
            Assert.Contains("tongitsdialog", operations);
            Assert.Contains("enddialog", operations);
            return;
        }
        Assert.Fail("no Tongits in 60 games");
    }

    [Fact]
    public void TheDealWaitsForTheGameStartBanner()
    {
        using var t = TableFixture.Visit(TongitsMode.Normal, seed: 24);
        t.Until(() => t.Manager.GameStartShowing(), 5f, "game-start banner");
        Assert.True(DialogManager.instance!.TryGetOpenDialog<GameStartDialog>(out _));
        float start = t.Host.Time.Time;
        // The hands are drawn up, but no card leaves the stock while the banner shows.
        var stock = t.Manager.cardCenter!;
        int before = stock.cardCount;
        while (t.Manager.GameStartShowing())
        {
            Assert.Equal(before, stock.cardCount);
            t.Host.RunFrame();
        }
        Assert.InRange(t.Host.Time.Time - start, 1f, 3f);
        t.UntilPlay();
        Assert.Equal(15, stock.cardCount);
        Assert.NotEqual(before, stock.cardCount);
    }
}
