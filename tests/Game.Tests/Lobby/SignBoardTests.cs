/*
 * Opens the sign-in board under a clock the test sets and follows a claim from the lit cell
 * through the reward pop-up to the saved run. The saved state has two parts that must agree:
 * SignDays, the count of claimed days, and SIGN_AWARD, the day of the last claim. FreeChipsLobby
 * starts the lobby, reads the cells and opens the board, while Collect takes the reward and
 * returns what it paid. The tests cover single saved states, a whole run with skipped days and
 * repeated claims within one frame.
 */
using Engine;
using KestTienLenPoker;

namespace Game.Tests.Lobby;

/// <summary>
/// The seven-day sign-in board on the home page, with the test's clock: which cells show claimed and which is lit for
/// the saved run, what a claim pays through the reward pop-up and saves, runs across days with days skipped, and a
/// claim that cannot be made twice.
/// </summary>
public class SignBoardTests
{
    /// <summary>The saved run when the player opens the board, and what the board shows and pays.</summary>
    public sealed record SignCase(string Name)
    {
        public int Days { get; init; }
        /// <summary>
        /// Null stands for a player who has never claimed and is saved as an empty day; 0 means the
        /// claim was made today.
        /// </summary>
        public int? ClaimedDaysAgo { get; init; }
        public int[] Checked { get; init; } = Array.Empty<int>();
        public int[] Lit { get; init; } = Array.Empty<int>();
        /// <summary>
        /// Zero marks a case with nothing left to claim, and the test uses it to choose its branch:
        /// no board by itself, no red dot, no pop-up.
        /// </summary>
        public long Pays { get; init; }
        public int DaysAfter { get; init; }

        /// <summary>
        /// Gives the test runner the short case name instead of the record's full list of
        /// properties.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Cells count from 0, so Upto(3) gives 0, 1 and 2, the cells of the first three days.
    /// </summary>
    private static int[] Upto(int n) => Enumerable.Range(0, n).ToArray();

    /// <summary>
    /// The saved count is also the index of the next cell: 3 claimed days light cell 3, the fourth
    /// day. A count of 7 starts over at cell 0 once the day has changed, but stays fully checked on
    /// the day of its last claim. A negative count is treated like 0.
    /// </summary>
    public static TheoryData<SignCase> Cases => new()
    {
        new("a new install") { Lit = new[] { 0 }, Pays = 15_000, DaysAfter = 1 },
        new("day 4 after yesterday's claim") { Days = 3, ClaimedDaysAgo = 1, Checked = Upto(3), Lit = new[] { 3 }, Pays = 30_000, DaysAfter = 4 },
        new("day 4 after two days skipped") { Days = 3, ClaimedDaysAgo = 3, Checked = Upto(3), Lit = new[] { 3 }, Pays = 30_000, DaysAfter = 4 },
        new("the seventh day") { Days = 6, ClaimedDaysAgo = 1, Checked = Upto(6), Lit = new[] { 6 }, Pays = 50_000, DaysAfter = 7 },
        new("a finished run, the next day") { Days = 7, ClaimedDaysAgo = 1, Lit = new[] { 0 }, Pays = 15_000, DaysAfter = 1 },
        new("a finished run, weeks later") { Days = 7, ClaimedDaysAgo = 20, Lit = new[] { 0 }, Pays = 15_000, DaysAfter = 1 },
        new("day 3 claimed today") { Days = 3, ClaimedDaysAgo = 0, Checked = Upto(3), DaysAfter = 3 },
        new("a run finished today") { Days = 7, ClaimedDaysAgo = 0, Checked = Upto(7), DaysAfter = 7 },
        new("a damaged count below 0") { Days = -3, ClaimedDaysAgo = 1, Lit = new[] { 0 }, Pays = 15_000, DaysAfter = 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheBoardShowsTheSavedRunAndItsClaimPaysTheDay(SignCase c)
    {
        using var lobby = FreeChipsLobby.Start(s =>
        {
            s.SignDays = c.Days;
            s.SIGN_AWARD = c.ClaimedDaysAgo is int ago ? RankingWeek.Day(LobbyHost.Wednesday.AddDays(-ago)) : "";
        });
        var home = lobby.Home;
        var board = home.signDialog!;
        // An unclaimed day opens the board by itself a second after the start; a claimed one by its button.
        lobby.Seconds(1.1f);
        Assert.Equal(c.Pays > 0, board.GameObject.ActiveSelf);
        Assert.Equal(c.Pays > 0, home.point!.ActiveSelf);
        // A board that opened by itself is still in its opening animation and gets half a second
        // more; otherwise it is opened by hand.
        if (!board.GameObject.ActiveSelf) FreeChipsLobby.Open(lobby, FreeChipsLobby.HomeButton(lobby, "signBtn"), board.GameObject);
        else lobby.Seconds(0.5f);

        var (marked, lit) = FreeChipsLobby.Cells(board.signItems);
        Assert.Equal(c.Checked, marked);
        Assert.Equal(c.Lit, lit);
        foreach (var (cell, i) in board.signItems.Select((cell, i) => (cell, i)))
        {
            bool claimed = c.Checked.Contains(i);
            Assert.Equal(claimed ? Material.Greyscale : Material.Default, cell.awradImg!.Material);
            Assert.Equal(claimed ? SignDialog.ClaimedAmount : SignDialog.OpenAmount, cell.chipsText!.Color);
            // Only the lit cell accepts a tap, so neither a claimed day nor a coming one can be
            // claimed from its cell.
            Assert.Equal(c.Lit.Contains(i), cell.sign!.Interactable);
        }

        // One button serves both cases: it claims while a day is open and otherwise just closes
        // the board.
        lobby.Host.Tap(board.btn_sign!.GameObject);
        if (c.Pays > 0)
        {
            Assert.Equal(c.Pays, lobby.Collect());
            // The clock must still be on the starting day, or the comparison with today's saved
            // claim would say nothing about the day of the tap.
            Assert.Equal(LobbyHost.Wednesday.Date, lobby.Clock.Now.Date);
            Assert.Equal(lobby.Today, GameData.instance.SIGN_AWARD);
            Assert.False(home.point.ActiveSelf, "the red dot still shows");
        }
        else
        {
            lobby.Seconds(0.6f);
            Assert.False(FreeChipsLobby.RewardShowing(lobby), "a claimed day paid again");
        }
        Assert.False(board.GameObject.ActiveSelf, "the board stayed open");
        Assert.Equal(c.DaysAfter, GameData.instance.SignDays);
        Assert.Equal(50_000 + c.Pays, GameData.instance.Money);
        Assert.Equal(50_000 + c.Pays, lobby.Record.getTotalMoney());
    }

    [Fact]
    public void ARunOfSevenGoesOnOverSkippedDaysAndStartsAgainOnlyAfterItsSeventhDay()
    {
        var start = LobbyHost.Wednesday;
        using var lobby = FreeChipsLobby.Start(s => s.SIGN_AWARD = "", now: start);
        var home = lobby.Home;
        var board = home.signDialog!;
        var button = FreeChipsLobby.HomeButton(lobby, "signBtn");
        // Claims on these days from the start (days 2, 6 and 7 skipped), then once more on day 10, after the run.
        var days = new[] { 0, 1, 3, 4, 5, 8, 9, 10 };
        var pays = new long[] { 15_000, 20_000, 25_000, 30_000, 35_000, 40_000, 50_000, 15_000 };
        long chips = 50_000;
        // Covers the second until the board opens by itself and the half second of its opening.
        lobby.Seconds(1.6f);
        for (int k = 0; k < days.Length; k++)
        {
            // The hours swing between 9.5 before and 13.5 after the start, so the gaps are uneven:
            // the claim on day 5 comes only 24 - 23 = 1 hour after the one on day 4. It must still
            // pay, so the calendar day counts and not 24 hours elapsed.
            lobby.Clock.Now = start.AddDays(days[k]).AddHours(k % 2 == 0 ? -9.5 : 13.5);
            if (!board.GameObject.ActiveSelf) FreeChipsLobby.Open(lobby, button, board.GameObject);
            // The eighth claim has k = 7, and 7 % 7 = 0 lights the first cell again.
            int lit = k % SignDialog.RunLength;
            var (marked, lights) = FreeChipsLobby.Cells(board.signItems);
            Assert.Equal(Enumerable.Range(0, lit), marked);
            Assert.Equal(new[] { lit }, lights);
            lobby.Host.Tap(board.btn_sign!.GameObject);
            Assert.Equal(pays[k], lobby.Collect());
            chips += pays[k];
            // Chips, run and day are compared together, so a claim that pays but saves only part
            // of its state fails here.
            Assert.Equal((chips, lit + 1, lobby.Today), (GameData.instance.Money, GameData.instance.SignDays, GameData.instance.SIGN_AWARD));

            // The same day again: every claimed cell checked, none lit, and the button only closes the board.
            FreeChipsLobby.Open(lobby, button, board.GameObject);
            (marked, lights) = FreeChipsLobby.Cells(board.signItems);
            Assert.Equal(Enumerable.Range(0, lit + 1), marked);
            Assert.Empty(lights);
            Assert.Equal(board.closeLabel, UiKit.LabelOf(board.btn_sign)!.Content);
            lobby.Host.Tap(board.btn_sign.GameObject);
            lobby.Seconds(0.6f);
            Assert.False(board.GameObject.ActiveSelf);
            Assert.False(FreeChipsLobby.RewardShowing(lobby));
            Assert.Equal(chips, GameData.instance.Money);
        }
    }

    [Fact]
    public void AClaimLatchesSoNeitherASecondTapNorTheLitCellClaimsAgain()
    {
        // Two claimed days and no day of a last claim make cell 2 the open one, worth 25,000.
        using var lobby = FreeChipsLobby.Start(s =>
        {
            s.SIGN_AWARD = "";
            s.SignDays = 2;
        });
        var board = lobby.Home.signDialog!;
        lobby.Until(() => board.GameObject.ActiveSelf, 2f, "the board");
        lobby.Seconds(0.5f);
        var cell = board.signItems[2];
        Assert.True(cell.sign!.Interactable);

        // Two presses landing in one frame, then the lit cell itself.
        board.onSignButtonClick();
        board.onSignButtonClick();
        // Invoking the event directly goes past the Interactable flag, so the claim itself has to
        // refuse the repeat, not just the disabled button.
        cell.sign.OnClick.Invoke();
        Assert.False(board.btn_sign!.Interactable);
        Assert.False(cell.sign.Interactable);
        Assert.True(cell.checkImg!.ActiveSelf);
        // The run is saved by the claim, before the reward is collected. It stands at 3 and not 5,
        // so only the first of the three calls counted.
        Assert.Equal(3, GameData.instance.SignDays);

        Assert.Equal(25_000, lobby.Collect());
        Assert.Equal(3, GameData.instance.SignDays);
        // 50,000 + 25,000: the reward was paid once, and collecting it did not move the run on
        // again.
        Assert.Equal(75_000, GameData.instance.Money);
    }
}
