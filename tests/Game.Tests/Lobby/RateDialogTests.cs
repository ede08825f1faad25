/*
 * Checks the star rating dialog from its opening to what a confirmed rating causes. The nested
 * Rated class saves 15 finished games, marks the player as coming from a game and takes the dialog
 * that the home page then opens. The tests tap stars and the confirm button, then look at the star
 * sprites, the recorded analytics lines and the recorded process launches. A rating below five is
 * only reported, while five stars also open the store page.
 */
using Engine;
using Game.Tests.Core.Analytics;
using KestTienLenPoker;

namespace Game.Tests.Lobby;

/// <summary>The five-star rate dialog, as the chain opens it on a return from the 15th game.</summary>
public class RateDialogTests
{
    private sealed class Rated : IDisposable
    {
        /// <summary>
        /// The order matters: the saved values go in before the first scene, and fromGame is set
        /// once the game object exists but before the home page starts and decides what to open.
        /// The 5 wins and 10 losses make the 15 games, and today's sign-in stamp keeps the sign-in
        /// board away.
        /// </summary>
        public Rated(int interstitialSecondsAgo = 60)
        {
            Lobby = new LobbyHost(analytics: Analytics, before: () =>
            {
                SaveTool.SetInt(AppStartup.GUESTLOGIN, 1);
                GameData.instance.WinTimes = 5;
                GameData.instance.LoseTimes = 10;
                GameData.instance.SIGN_AWARD = RankingWeek.Day(LobbyHost.Wednesday);
                GameData.instance.last_interAD_time = LobbyHost.Wednesday.AddSeconds(-interstitialSecondsAgo).Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture);
            });
            Lobby.Central.fromGame = true;
            Lobby.UntilHome();
            Dialog = Lobby.Home.rateDialog ?? throw new InvalidOperationException("No rate dialog opened.");
            // The dialog's pop animation is over.
            Lobby.Seconds(0.5f);
        }

        public RecordingAnalytics Analytics { get; } = new();
        public LobbyHost Lobby { get; }
        public RTDialog Dialog { get; }

        /// <summary>
        /// Stars are numbered from 1 as the player counts them, while the array starts at 0.
        /// </summary>
        public void Star(int n) => Lobby.Host.Tap(Dialog.inamges[n - 1]!.GameObject);

        public void Confirm() => Lobby.Host.Tap(Dialog.GetComponentsInChildren<Button>().Single(b => b.Name == "confirmBtn").GameObject);

        /// <summary>The stars as "F" (full) and "." (empty), left to right.</summary>
        public string Stars => string.Concat(Dialog.inamges.Select(i => ReferenceEquals(i!.Sprite, Dialog.sps[1]) ? 'F' : '.'));

        /// <summary>
        /// The analytics are reported as available before the lines are read, and the filter leaves
        /// out any other events the app has logged.
        /// </summary>
        public IReadOnlyList<string> Ratings()
        {
            Analytics.Answer(DependencyStatus.Available);
            return Analytics.Lines.Where(l => l.StartsWith("RateStars", StringComparison.Ordinal)).ToList();
        }

        public void Dispose() => Lobby.Dispose();
    }

    /// <summary>
    /// Only the last tap counts: 5 then 2 empties stars three to five again, and a second tap on
    /// star 4 does not switch it off.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, "FFF..")]
    [InlineData(new[] { 3, 1 }, "F....")]
    [InlineData(new[] { 5, 2 }, "FF...")]
    [InlineData(new[] { 2, 4 }, "FFFF.")]
    [InlineData(new[] { 4, 4 }, "FFFF.")]
    public void TappingAStarFillsExactlyTheStarsUpToIt(int[] taps, string shown)
    {
        using var rated = new Rated();
        Assert.Equal(".....", rated.Stars);
        foreach (int n in taps) rated.Star(n);
        Assert.Equal(shown, rated.Stars);
        Assert.Equal(taps[^1], rated.Dialog.currentIndex);
    }

    [Fact]
    public void ConfirmingWithNoStarShakesTheStarsAndKeepsTheDialogUntilARatingIsGiven()
    {
        using var rated = new Rated();
        var star = rated.Dialog.inamges[0]!.Transform;
        var rest = star.LocalPosition;
        rated.Confirm();
        // A shaking star may pass through its rest position on some frames, so movement on any one
        // of the 30 frames is enough.
        bool moved = false;
        for (int i = 0; i < 30; i++)
        {
            rated.Lobby.Host.RunFrame();
            moved |= star.LocalPosition != rest;
        }
        Assert.True(moved, "the stars did not shake");
        rated.Lobby.Seconds(1f);
        // The star must end exactly where it began, or repeated shakes would make the row drift.
        Assert.Equal(rest, star.LocalPosition);
        Assert.True(rated.Dialog.GameObject.ActiveSelf);
        Assert.Empty(rated.Ratings());

        rated.Star(2);
        rated.Confirm();
        rated.Lobby.Seconds(0.6f);
        Assert.False(EngineObject.IsAlive(rated.Dialog));
        Assert.Equal(new[] { "RateStars type=2" }, rated.Ratings());
        // Two stars must not open the store page. A launcher of another type throws, so the check
        // cannot pass without having looked at real records.
        Assert.Empty(rated.Lobby.Host.Platform.Launcher is RecordingProcessLauncher l ? l.Launches : throw new InvalidOperationException());
    }

    [Fact]
    public void FiveStarsOpenTheStorePageThroughTheOpenerAndMarkTheReturnAsNoAdOccasion()
    {
        // The last interstitial was 10 s ago, so none shows now and takes the app's focus.
        using var rated = new Rated(interstitialSecondsAgo: 10);
        // Kept to compare at the end: an unchanged stamp shows that no interstitial was recorded
        // on the way to the store.
        string stamp = GameData.instance.last_interAD_time;
        rated.Star(5);
        rated.Confirm();
        rated.Lobby.Seconds(0.6f);
        var launcher = (RecordingProcessLauncher)rated.Lobby.Host.Platform.Launcher;
        var (program, args) = Assert.Single(launcher.Launches);
        // The opener named here is that of Linux desktops, so the expectation holds only where the
        // app picks it. The address must arrive as the single argument.
        Assert.Equal("xdg-open", program);
        Assert.Equal(new[] { AppLinks.StorePageUrl }, args);
        Assert.True(rated.Lobby.Central.dontShowInterAD);
        Assert.False(EngineObject.IsAlive(rated.Dialog));
        Assert.Equal(new[] { "RateStars type=5" }, rated.Ratings());
        Assert.Equal(stamp, GameData.instance.last_interAD_time);
    }
}
