/*
 * Checks which pop-ups the home page opens on arrival, and in which order, given the saved
 * counters and the flags a table leaves behind. Arrive saves the values, starts the app, sets the
 * flags on the central object and runs to the home page, in that order. Watch then runs frame by
 * frame, notes each pop-up as it appears and closes the board and the rate dialog, because later
 * steps wait for them to close. The other tests look closer at single links: the board's delay,
 * the returned relief use, the shop behind the alert and the interstitial after the rate dialog.
 */
using System.Globalization;
using Engine;
using KestTienLenPoker;

namespace Game.Tests.Lobby;

/// <summary>
/// The home page's chain of pop-ups: from how the player arrived (a fresh start or a return from a table, put out for
/// lack of chips, won and left) and the saved counters, which pop-ups open and in which order.
/// </summary>
public class HomeChainTests
{
    /// <summary>How the player arrives and what is saved.</summary>
    public sealed record Arrival(string Name)
    {
        public bool FromGame { get; init; }
        public bool KickOut { get; init; }
        public bool WinAndOut { get; init; }
        /// <summary>
        /// Enough chips that neither the relief nor the alert opens; the cases go down to 8,000,
        /// 5,000 or 0 to bring those up.
        /// </summary>
        public long Chips { get; init; } = 50_000;
        public int Wins { get; init; }
        public int Losses { get; init; }
        public bool RateShown { get; init; }
        /// <summary>
        /// Signed by default, so the board stays out of a case unless it asks for it.
        /// </summary>
        public bool SignedToday { get; init; } = true;
        public int ReliefLeft { get; init; } = 1;
        /// <summary>
        /// Matters when no use is left: on a fresh start a claim from an earlier day gives the use
        /// back, one from today does not. The put-out rows with 8,000 chips get the alert even
        /// though their claim is from the day before.
        /// </summary>
        public bool ReliefClaimedToday { get; init; }
        /// <summary>
        /// A minute is long enough ago for a new interstitial to be asked for; the row with 10
        /// seconds shows the attempt being held back.
        /// </summary>
        public int InterstitialSecondsAgo { get; init; } = 60;
        public bool AdsRemoved { get; init; }

        public override string ToString() => Name;
    }

    /// <summary>
    /// The cases: what opens, in order, while the player closes the sign-in board and the rate dialog as they come
    /// ("board", "relief", "rate", "inter" for a home interstitial asked for, "alert:" and the message key).
    /// </summary>
    public static TheoryData<Arrival, string[]> Cases => new()
    {
        // Fresh starts.
        { new("fresh, day unclaimed, rich") { SignedToday = false }, new[] { "board" } },
        { new("fresh, day unclaimed, poor") { SignedToday = false, Chips = 5_000 }, new[] { "board", "relief" } },
        { new("fresh, day unclaimed, 5 wins") { SignedToday = false, Wins = 5 }, new[] { "board", "rate" } },
        { new("fresh, day claimed, poor, a relief left") { Chips = 5_000 }, new[] { "relief" } },
        { new("fresh, day claimed, poor, relief used today") { Chips = 5_000, ReliefLeft = 0, ReliefClaimedToday = true }, Array.Empty<string>() },
        { new("fresh, day claimed, poor, relief used on an earlier day") { Chips = 5_000, ReliefLeft = 0 }, new[] { "relief" } },
        { new("fresh, at 0 chips") { Chips = 0 }, new[] { "relief" } },
        { new("fresh, more than 4 wins") { Wins = 5 }, new[] { "rate" } },
        { new("fresh, 4 wins") { Wins = 4 }, Array.Empty<string>() },
        { new("fresh, 15 games, rate shown") { Wins = 7, Losses = 8, RateShown = true }, Array.Empty<string>() },
        // Returns from a table.
        { new("back, 15 games") { FromGame = true, Wins = 5, Losses = 10 }, new[] { "rate", "inter" } },
        { new("back, 15 games, poor, a relief left") { FromGame = true, Wins = 5, Losses = 10, Chips = 5_000 }, new[] { "rate", "inter" } },
        { new("back, won and left") { FromGame = true, WinAndOut = true, Wins = 1 }, new[] { "rate", "inter" } },
        { new("back, won and left, ads removed") { FromGame = true, WinAndOut = true, Wins = 1, AdsRemoved = true }, new[] { "rate" } },
        { new("back, 14 games") { FromGame = true, Wins = 7, Losses = 7 }, Array.Empty<string>() },
        { new("back, 6 wins") { FromGame = true, Wins = 6 }, Array.Empty<string>() },
        { new("back, rate shown") { FromGame = true, RateShown = true }, new[] { "inter" } },
        { new("back, rate shown, interstitial 10 s ago") { FromGame = true, RateShown = true, InterstitialSecondsAgo = 10 }, Array.Empty<string>() },
        { new("back, rate shown, ads removed") { FromGame = true, RateShown = true, AdsRemoved = true }, Array.Empty<string>() },
        { new("back, poor, a relief left") { FromGame = true, Chips = 5_000 }, new[] { "relief" } },
        { new("back, rate shown, poor, a relief left") { FromGame = true, RateShown = true, Chips = 5_000 }, new[] { "inter", "relief" } },
        { new("back, put out, 8,000 chips, no relief, 15 games") { FromGame = true, KickOut = true, Chips = 8_000, ReliefLeft = 0, Wins = 5, Losses = 10 }, new[] { "alert:" + HomePageUIManager.NotEnoughKey } },
        { new("back, put out, 8,000 chips, no relief, 14 games") { FromGame = true, KickOut = true, Chips = 8_000, ReliefLeft = 0, Wins = 4, Losses = 10 }, new[] { "alert:" + HomePageUIManager.NotEnoughKey } },
        { new("back, put out, 8,000 chips, a relief left") { FromGame = true, KickOut = true, Chips = 8_000 }, new[] { "relief" } },
        { new("back, put out, 20,000 chips") { FromGame = true, KickOut = true, Chips = 20_000, Wins = 5, Losses = 10 }, Array.Empty<string>() },
        { new("back, put out, 20,000 chips, rate shown") { FromGame = true, KickOut = true, Chips = 20_000, RateShown = true }, new[] { "inter" } },
        { new("back, put out at 0 chips, no relief") { FromGame = true, KickOut = true, Chips = 0, ReliefLeft = 0, ReliefClaimedToday = true }, new[] { "alert:" + HomePageUIManager.NotEnoughKey } },
    };

    /// <summary>
    /// The list must match exactly, so a pop-up too many fails as well as a missing or misplaced
    /// one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void ThePopUpsOpenInTheirOrder(Arrival arrival, string[] expected)
    {
        using var lobby = Arrive(arrival);
        // The stamp handed over is the one saved before the start, so an interstitial asked for
        // while the home page was still opening is noticed too.
        var opened = Watch(lobby, 5f, Stamp(arrival));
        Assert.Equal(expected, opened);
        if (arrival.KickOut) Assert.False(lobby.Central.kickOut, "the put-out flag was not cleared");
        // The saved mark must be set if the dialog opened in this run or had been shown before,
        // and must stay unset otherwise.
        bool rated = expected.Contains("rate") || arrival.RateShown;
        Assert.Equal(rated ? 1 : 0, SaveTool.GetInt(KestTienLenPokeGame.RateShownKey, 0));
    }

    /// <summary>
    /// The checks at 0.9 and 1.1 seconds stand on either side of the one-second delay.
    /// </summary>
    [Fact]
    public void TheSignInBoardOpensOneSecondAfterTheStartWithTheRedDotAlreadyShown()
    {
        using var lobby = Arrive(new("fresh, day unclaimed") { SignedToday = false, Chips = 5_000 });
        var home = lobby.Home;
        Assert.True(home.point!.ActiveSelf);
        // The relief and rate checks are still pending here. The player has 5,000 chips, so the
        // relief would open if it did not wait.
        Assert.True(home.waitForCheckCharity && home.checkForRT);
        Assert.NotNull(home.showSignCoro);
        lobby.Seconds(0.9f);
        Assert.False(home.signDialog!.GameObject.ActiveSelf);
        Assert.False(home.charityPanel!.ActiveSelf, "the relief check did not wait for the board");
        lobby.Seconds(0.2f);
        Assert.True(home.signDialog.GameObject.ActiveSelf);
        // The field is cleared once the delayed opening has run, so a value in it means the board
        // is still to come.
        Assert.Null(home.showSignCoro);
    }

    /// <summary>
    /// No use is left and the last claim was yesterday; the count must be back at 1 and the relief
    /// open by the time the home page is reached.
    /// </summary>
    [Fact]
    public void ANewCalendarDayGivesTheReliefUseBack()
    {
        using var lobby = Arrive(new("fresh, relief used yesterday") { Chips = 5_000, ReliefLeft = 0 });
        Assert.Equal(1, GameData.instance.CharityTimes);
        Assert.True(lobby.Home.charityPanel!.ActiveSelf);
    }

    /// <summary>
    /// One win and games - 1 losses make up the total, 14 losses for 15 games. Wins stay at 1, so
    /// the dialog can only be due to the number of games.
    /// </summary>
    [Theory]
    [InlineData(15, true)]
    [InlineData(14, false)]
    public void TheShopOfTheNotEnoughChipsAlertRunsTheRateCheckWhenItClosesOnlyAfterMoreThan14Games(int games, bool rates)
    {
        using var lobby = Arrive(new("put out") { FromGame = true, KickOut = true, Chips = 8_000, ReliefLeft = 0, ReliefClaimedToday = true, Wins = 1, Losses = games - 1 });
        var home = lobby.Home;
        var alert = Assert.Single(lobby.Alerts());
        Assert.Equal(LobbyHost.Text(HomePageUIManager.NotEnoughKey), alert.msg!.Content);
        // Gives the alert time to pop in before its button is tapped.
        lobby.Seconds(0.5f);
        lobby.Host.Tap(alert.button!.GameObject);
        lobby.Seconds(0.5f);
        var shop = (ShopDialog)home.shopDialog!;
        Assert.True(shop.GameObject.ActiveSelf);
        Assert.Same(shop.GameObject, home.currentPanel);
        Assert.Empty(lobby.Alerts());
        // The rate check has not run yet: it waits for the shop to close.
        Assert.Null(home.rateDialog);

        shop.closeDialog();
        lobby.Seconds(0.5f);
        Assert.False(shop.GameObject.ActiveSelf);
        Assert.Null(home.currentPanel);
        // With 15 games the dialog follows the shop; with 14 nothing does.
        Assert.Equal(rates, home.rateDialog is not null);
    }

    [Fact]
    public void TheRateDialogsCloseAsksForTheInterstitialAndStampsTheAttempt()
    {
        using var lobby = Arrive(new("back, 15 games") { FromGame = true, Wins = 5, Losses = 10 });
        var home = lobby.Home;
        var before = GameData.instance.last_interAD_time;
        // Both arrivals use the default of 60 seconds, so the two stamps are the same and show
        // that the start itself made no attempt.
        Assert.Equal(Stamp(new("back") { }), before);
        Assert.True(home.checkForInter);
        // Half a second with the dialog left open must not bring the interstitial; the close is
        // what triggers it.
        lobby.Seconds(0.5f);
        Assert.Equal(before, GameData.instance.last_interAD_time);
        lobby.Host.Tap(home.rateDialog!.GetComponentsInChildren<Button>().First(b => b.Name == "closeBtn").GameObject);
        lobby.Seconds(0.6f);
        Assert.Null(home.rateDialog);
        // The dialog must be gone from the canvas as well, not merely forgotten by the home page.
        Assert.Empty(home.mCanvas!.GetComponentsInChildren<RTDialog>());
        Assert.NotEqual(before, GameData.instance.last_interAD_time);
        // The attempt is stamped with the test clock's time, in ticks written as text.
        Assert.Equal(lobby.Clock.Now.Ticks.ToString(CultureInfo.InvariantCulture), GameData.instance.last_interAD_time);
    }

    /// <summary>The time of the last interstitial attempt before the arrival, as saved.</summary>
    private static string Stamp(Arrival a) => LobbyHost.Wednesday.AddSeconds(-a.InterstitialSecondsAgo).Ticks.ToString(CultureInfo.InvariantCulture);

    /// <summary>Puts the saved values and the table's flags in place, starts the app and runs to the home page.</summary>
    private static LobbyHost Arrive(Arrival a)
    {
        // The callback runs before the app starts, so the startup code already finds these values.
        var lobby = new LobbyHost(before: () =>
        {
            var saved = GameData.instance;
            saved.Money = a.Chips;
            saved.WinTimes = a.Wins;
            saved.LoseTimes = a.Losses;
            saved.CharityTimes = a.ReliefLeft;
            saved.REMOVEAD = a.AdsRemoved ? 1 : 0;
            var today = RankingWeek.Day(LobbyHost.Wednesday);
            var yesterday = RankingWeek.Day(LobbyHost.Wednesday.AddDays(-1));
            // Yesterday rather than no day at all, so an unclaimed case is a returning player
            // whose new day is open.
            saved.SIGN_AWARD = a.SignedToday ? today : yesterday;
            saved.CharityDate = a.ReliefClaimedToday ? today : yesterday;
            saved.last_interAD_time = Stamp(a);
            // Written only when set; a missing key is read as 0, meaning not shown.
            if (a.RateShown) SaveTool.SetInt(KestTienLenPokeGame.RateShownKey, 1);
            // A saved balance with lost login keys keeps it (a guest that signed in before).
            SaveTool.SetInt(AppStartup.GUESTLOGIN, 1);
        });
        var central = lobby.Central;
        // The flags go in after the app is created and before the home page is reached, because
        // the page decides on its pop-ups as it opens.
        central.fromGame = a.FromGame;
        central.kickOut = a.KickOut;
        central.winAndOut = a.WinAndOut;
        lobby.UntilHome();
        return lobby;
    }

    /// <summary>
    /// Runs <paramref name="seconds"/> of game time and lists the pop-ups as they open; the sign-in board and the rate
    /// dialog are closed (without a claim) as soon as they show, so the chain goes on.
    /// </summary>
    private static List<string> Watch(LobbyHost lobby, float seconds, string stamp)
    {
        // The checks within a frame have a fixed order, which decides the listing when two pop-ups
        // appear in the same frame: interstitial, board, relief, rate, alert.
        var home = lobby.Home;
        var opened = new List<string>();
        var seenAlerts = new HashSet<SimpleAlertDialog>();
        bool relief = false, rate = false;
        float end = lobby.Host.Time.Time + seconds;
        while (lobby.Host.Time.Time < end)
        {
            // An attempt shows as a changed time in the save. Taking over the new value makes a
            // later attempt count as another entry.
            if (GameData.instance.last_interAD_time != stamp)
            {
                opened.Add("inter");
                stamp = GameData.instance.last_interAD_time;
            }
            // A closing board stays active while its animation plays; without the second condition
            // it would be listed again on each of those frames.
            if (home.signDialog!.GameObject.ActiveSelf && !home.signDialog.GetComponent<DialogAnimation>()!.IsClosing)
            {
                opened.Add("board");
                home.signDialog.closeDialog();
            }
            // The relief panel is left open, so the flag keeps it to a single entry.
            if (!relief && home.charityPanel!.ActiveSelf)
            {
                relief = true;
                opened.Add("relief");
            }
            // The home page may still hold the dialog while it closes, and the flag prevents a
            // second entry and a second close. Closing it is what lets the interstitial follow.
            if (home.rateDialog is { } dialog && !rate)
            {
                rate = true;
                opened.Add("rate");
                dialog.CloseDialog();
            }
            // Add returns false for an alert already seen, so one that stays open is listed once.
            // The message shown is turned back into its key, and a text matching none of the three
            // makes First throw and the test fail.
            foreach (var alert in lobby.Alerts())
                if (seenAlerts.Add(alert))
                    opened.Add("alert:" + new[] { HomePageUIManager.NotEnoughKey, HomePageUIManager.OutOfChipsKey, HomePageUIManager.TooManyKey }
                        .First(k => LobbyHost.Text(k) == alert.msg!.Content));
            // Runs after the checks, so pop-ups already open on arrival are noted before any more
            // time passes.
            lobby.Host.RunFrame();
        }
        return opened;
    }
}
