/*
 * Drives the lobby's home page on a headless host to check how chips, test group and relief uses
 * decide which stake is offered and what a tap leads to. Home starts a lobby with saved data
 * prepared, OpenStakes taps a mode button and hands back the open panel, and each test then taps,
 * drags or sets the slider and reads the panel, the alerts, the saved settings or the loaded
 * table. Chips and settings have to be in place before the home page appears, so they go in
 * through the callback Home gives to LobbyHost. Game time moves only as the tests run frames, so
 * waits are given in game seconds.
 */
using System.Numerics;
using Engine;
using KestTienLenPoker;
using Tongits;

namespace Game.Tests.Lobby;

/// <summary>The mode buttons, the stakes panel and the way into a table.</summary>
public class StakesTests
{
    private const int B1 = (int)Strategy.Strategy2_0.Strategy2_0Type.B1;

    /// <summary>A home page with today's sign-in claimed (no board in the way), the given chips and test group.</summary>
    private static LobbyHost Home(long chips, int group = 0, int reliefLeft = 1, bool rewardedVideos = true, Action? before = null)
    {
        // The caller owns the returned lobby and disposes it; each test does so with a using
        // declaration.
        var lobby = new LobbyHost(before: () =>
        {
            // The test's own preparation runs first, so the values set below win where both write
            // the same one.
            before?.Invoke();
            SaveTool.SetInt(AppStartup.GUESTLOGIN, 1);
            GameData.instance.Money = chips;
            GameData.instance.SIGN_AWARD = RankingWeek.Day(LobbyHost.Wednesday);
            GameData.instance.CharityDate = RankingWeek.Day(LobbyHost.Wednesday);
            // With a use left, too few chips lead to the relief panel; with 0 they lead to the
            // out-of-chips alert.
            GameData.instance.CharityTimes = reliefLeft;
            SaveTool.SetInt(Strategy.Strategy2_0.TestKey, group);
            ((LocalAdMediation)Host.Current!.Platform.Ads).Script.RewardedLoads = rewardedVideos;
        });
        var home = lobby.UntilHome();
        // A poor player's relief panel opens at the start: he closes it.
        if (home.charityPanel!.ActiveSelf) home.charityPanel.GetComponent<CharityDialog>()!.closeDialog();
        // The cards' intro is over.
        lobby.Seconds(1f);
        return lobby;
    }

    /// <summary>
    /// Only Hitpot has its own branch; any other mode taps the room button. Pass Hitpot or Joker,
    /// since the normal mode starts from startBtn without this panel and the mode check below would
    /// fail for it.
    /// </summary>
    private static StakesSelect OpenStakes(LobbyHost lobby, TongitsMode mode)
    {
        var home = lobby.Home;
        lobby.Host.Tap(mode == TongitsMode.Hitpot ? home.sngBtn! : home.roomBtn!);
        lobby.Seconds(0.5f);
        var stakes = home.stakesSelect!;
        Assert.True(stakes.GameObject.ActiveSelf);
        Assert.Same(stakes.GameObject, home.currentPanel);
        Assert.Equal(mode, lobby.Central.tongitsMode);
        return stakes;
    }

    /// <summary>
    /// Columns are chips, mode, expected slider index, test group and the text shown. Group B1
    /// shows a range, so 50,000 chips at index 0 read "12K - 300K" where group 0 reads "12K"; at
    /// index 4 the range has no upper end.
    /// </summary>
    public static TheoryData<long, TongitsMode, int, int, string> Openings => new()
    {
        { 50_000, TongitsMode.Hitpot, 0, 0, "12K" },
        // No stake fits: the slider rests at the cheapest.
        { 5_000, TongitsMode.Joker, 0, 0, "12K" },
        { 1_000_000, TongitsMode.Hitpot, 2, 0, "48K" },
        { 20_000_000, TongitsMode.Joker, 4, 0, "300K" },
        { 50_000, TongitsMode.Hitpot, 0, B1, "12K - 300K" },
        { 20_000_000, TongitsMode.Joker, 4, B1, "300K - ∞" },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void ThePanelOpensAtTheBestStakeForTheChipsWithWhatItTakesToJoin(long chips, TongitsMode mode, int index, int group, string shown)
    {
        using var lobby = Home(chips, group);
        var stakes = OpenStakes(lobby, mode);
        Assert.Equal(index, (int)stakes.buyinSlide!.Value);
        Assert.Equal(shown, stakes.minJoinCoin!.Content);
        Assert.Equal(stakes.limits[index]!.Color, stakes.minJoinCoin.Color);
        Assert.Equal(LobbyHost.Text(group == B1 ? StakesSelect.JoinGoldRangeKey : StakesSelect.JoinGoldKey), stakes.minJoinText!.Content);
        Assert.Equal(LobbyHost.Text(StakesSelect.ModeKey(mode)), stakes.title!.Content);
        Assert.True(stakes.joinBtn!.GameObject.ActiveSelf);
    }

    /// <summary>Screen points of the slider's knob at the values 0 and 7, between which a value lies evenly.</summary>
    private static Vector2 PointOf(LobbyHost lobby, Slider slider, float value)
    {
        // The value is moved without notifying, so the panel does not react to the measuring, and
        // it is put back at the end because the drag starts where the knob stood before.
        float kept = slider.Value;
        var knob = slider.HandleRect!.GameObject;
        slider.SetValueWithoutNotify(slider.MinValue);
        // A frame has to run after each change so that the knob is at its new place when it is
        // located.
        lobby.Host.RunFrame();
        var low = lobby.Host.Input.LocateOnScreen(knob);
        slider.SetValueWithoutNotify(slider.MaxValue);
        lobby.Host.RunFrame();
        var high = lobby.Host.Input.LocateOnScreen(knob);
        slider.SetValueWithoutNotify(kept);
        lobby.Host.RunFrame();
        // On a slider from 0 to 7, the value 2.5 lies 2.5 / 7, about 0.36, of the way from the low
        // point to the high one.
        return Vector2.Lerp(low, high, (value - slider.MinValue) / (slider.MaxValue - slider.MinValue));
    }

    /// <summary>
    /// The two halves together pin the rule: 2.5 going to 2 rules out rounding halves up, and 3.5
    /// going to 4 rules out rounding them down.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(5.4f, 5)]
    public void TheSliderLetGoBetweenStakesSnapsToAWholeOneHalvesToEven(float at, int snapped)
    {
        using var lobby = Home(20_000_000);
        var stakes = OpenStakes(lobby, TongitsMode.Hitpot);
        var slider = stakes.buyinSlide!;
        var from = lobby.Host.Input.LocateOnScreen(slider.HandleRect!.GameObject);
        lobby.Host.Drag(from, PointOf(lobby, slider, at));
        Assert.Equal(snapped, slider.Value);
        // The expected text comes from the stake table through the game's own formatter, so this
        // checks that the label follows the snapped stake, not how the number is written.
        Assert.Equal(KestTienLenPokeGame.getShotStrForChips(StakesSelect.Bets[snapped].hitpotMinEnterRoom), stakes.minJoinCoin!.Content);
    }

    [Fact]
    public void ThePlusAndMinusButtonsMoveOneStakeAndStopAtTheEnds()
    {
        using var lobby = Home(50_000);
        var stakes = OpenStakes(lobby, TongitsMode.Joker);
        var plus = stakes.GameObject.GetComponentsInChildren<Button>().Single(b => b.Name == "addBtn");
        var minus = stakes.GameObject.GetComponentsInChildren<Button>().Single(b => b.Name == "minusBtn");
        lobby.Host.Tap(minus.GameObject);
        Assert.Equal(0f, stakes.buyinSlide!.Value);
        // Nine taps from 0 are two more than the seven steps to the top, so the last two must
        // change nothing.
        for (int i = 0; i < 9; i++) lobby.Host.Tap(plus.GameObject);
        Assert.Equal(7f, stakes.buyinSlide.Value);
        Assert.Equal("6M", stakes.minJoinCoin!.Content);
        // One step down from the top must show at once, which proves that the surplus taps were
        // not counted up somewhere.
        lobby.Host.Tap(minus.GameObject);
        Assert.Equal("3M", stakes.minJoinCoin.Content);
    }

    /// <summary>The mask of group B1 covers the stakes whose limit the chips pass, no further than the knob; other groups have none.</summary>
    public static TheoryData<long, int, int, float> Masks => new()
    {
        { 400_000, B1, 5, 1f / 7f },
        { 400_000, B1, 0, 0f },
        { 5_000_000, B1, 7, 3f / 7f },
        { 5_000_000, B1, 2, 2f / 7f },
        { 50_000, B1, 6, 0f },
        { 5_000_000, 0, 7, 0f },
    };

    /// <summary>
    /// The right edge is the smaller of the passed limits and the knob's value, over 7. 5,000,000
    /// chips pass three limits: with the knob at 7 the mask ends at 3/7, with the knob at 2 it ends
    /// at 2/7.
    /// </summary>
    [Theory]
    [MemberData(nameof(Masks))]
    public void TheSliderMaskCoversTheStakesTooLowForARichPlayerInGroupB1(long chips, int group, int value, float right)
    {
        using var lobby = Home(chips, group);
        var stakes = OpenStakes(lobby, TongitsMode.Hitpot);
        stakes.buyinSlide!.Value = value;
        Assert.Equal(0f, stakes.sliderMask!.AnchorMin.X);
        Assert.Equal(right, stakes.sliderMask.AnchorMax.X, 4);
    }

    [Fact]
    public void TheTooManyChipsAlertOfGroupB1ClosesOnItsOkEvenWithNoVideoLoaded()
    {
        using var lobby = Home(400_000, B1, rewardedVideos: false);
        var stakes = OpenStakes(lobby, TongitsMode.Hitpot);
        // In group B1 the cheapest stake takes 12K to 300K, so 400,000 chips are too many for it.
        stakes.buyinSlide!.Value = 0;
        lobby.Host.Tap(stakes.createBtn!.GameObject);
        lobby.Seconds(0.6f);
        var alert = Assert.Single(lobby.Alerts());
        Assert.Equal(LobbyHost.Text(HomePageUIManager.TooManyKey), alert.msg!.Content);
        Assert.False(alert.button!.GameObject.ActiveSelf);
        // The negative button is a plain OK here, so a missing video cannot keep the alert open,
        // unlike in the out-of-chips alert tested next.
        Assert.False(alert.negativeAsksForVideo);
        Assert.Equal(HomePageUIManager.SceneName, lobby.Scene);
        lobby.Host.Tap(alert.negativeBtn!.GameObject);
        lobby.Seconds(0.6f);
        Assert.Empty(lobby.Alerts());
        // No stake was recorded, so the refused tap did not enter a room.
        Assert.Null(lobby.Central.baseScore);
    }

    [Fact]
    public void TheNotEnoughChipsAlertStaysOpenWhenItsVideoIsNotThereAndSaysSo()
    {
        // No relief use is left, so the start button brings the alert instead of the relief panel.
        using var lobby = Home(1_000, reliefLeft: 0, rewardedVideos: false);
        lobby.Host.Tap(lobby.Home.startBtn!);
        lobby.Seconds(0.6f);
        var alert = Assert.Single(lobby.Alerts());
        Assert.Equal(LobbyHost.Text(HomePageUIManager.OutOfChipsKey), alert.msg!.Content);
        Assert.True(alert.negativeAsksForVideo);
        lobby.Host.Tap(alert.negativeBtn!.GameObject);
        lobby.Seconds(0.6f);
        // The tap asked for a video that could not load, so the alert remains and the home page
        // shows the "Home.noAD" message.
        Assert.Single(lobby.Alerts());
        Assert.True(lobby.Home.inActionImg!.ActiveSelf);
        Assert.Equal(LobbyHost.Text("Home.noAD"), lobby.Home.inActionMsg!.Content);
    }

    /// <summary>
    /// Both amounts lie under the 12K of the cheapest stake; one case goes through the start
    /// button, the other through the stakes panel.
    /// </summary>
    [Theory]
    [InlineData(1_000, TongitsMode.Normal)]
    [InlineData(5_000, TongitsMode.Hitpot)]
    public void TooFewChipsForAnyStakeOpenTheReliefPanelWhileAUseIsLeft(long chips, TongitsMode mode)
    {
        using var lobby = Home(chips);
        var home = lobby.Home;
        if (mode == TongitsMode.Normal) lobby.Host.Tap(home.startBtn!);
        else lobby.Host.Tap(OpenStakes(lobby, mode).createBtn!.GameObject);
        lobby.Seconds(0.6f);
        // Home closed the panel that opens at the start for a poor player, so finding it active
        // means the tap opened it again.
        Assert.True(home.charityPanel!.ActiveSelf);
        Assert.False(home.stakesSelect!.GameObject.ActiveSelf);
        Assert.Null(home.currentPanel);
        Assert.Empty(lobby.Alerts());
        Assert.Null(lobby.Central.baseScore);
    }

    [Fact]
    public void CreatingARoomRecordsStakeRoomAndColourAndLoadsTheTableHeldBackHalfASecond()
    {
        using var lobby = Home(400_000);
        var home = lobby.Home;
        var stakes = OpenStakes(lobby, TongitsMode.Hitpot);
        Assert.Equal(2f, stakes.buyinSlide!.Value);
        // The panel opened at index 2 for 400,000 chips, so one step up selects Bets[3], whose bet
        // of 20,000 is checked at the table below.
        lobby.Host.Tap(stakes.GameObject.GetComponentsInChildren<Button>().Single(b => b.Name == "addBtn").GameObject);
        lobby.Host.Tap(stakes.colors[2]!.GameObject);
        lobby.Host.Tap(stakes.createBtn!.GameObject);

        var central = lobby.Central;
        Assert.Same(StakesSelect.Bets[3], central.baseScore);
        Assert.Equal((true, 2, TongitsMode.Hitpot), (central.createRoom, central.deskColor, central.tongitsMode));
        Assert.Equal(2, SaveTool.GetInt(StakesSelect.DESKCOLOR, 0));
        Assert.True(home.loading!.ActiveSelf);
        // The panel may still be active while its closing animation plays; only active and not
        // closing is a failure.
        Assert.False(stakes.GameObject.ActiveSelf && !stakes.GetComponent<DialogAnimation>()!.IsClosing, "the panel stayed open");

        // After 0.2 s the hold of half a second is not over: the table is loading, but its
        // activation is still held and the home scene stays.
        lobby.Seconds(0.2f);
        Assert.Equal(HomePageUIManager.SceneName, lobby.Scene);
        var load = GameSceneManager.ao!;
        Assert.Equal((TongitsGameManager.GameScene, false), (load.SceneName, load.AllowActivation));
        lobby.Until(() => lobby.Scene == TongitsGameManager.GameScene, 2f, "table");
        lobby.Host.RunFrame();
        var table = TongitsGameManager.instance!;
        Assert.Equal((TongitsMode.Hitpot, 20_000L, true), (table.tongitsMode, table.bet, table.create));
    }

    /// <summary>Each way into a table from the home page: the mode, the stake for 50,000 chips and whether the player created the room.</summary>
    public static TheoryData<string, TongitsMode, int, bool> Entries => new()
    {
        { "normal", TongitsMode.Normal, StakesSelect.GetBestBetItemIdx(50_000, TongitsMode.Normal), true },
        { "hitpot create", TongitsMode.Hitpot, 0, true },
        { "joker join", TongitsMode.Joker, 0, false },
        { "play now hitpot", TongitsMode.Hitpot, 0, false },
        { "play now joker", TongitsMode.Joker, 0, false },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void EachModeIsEnteredFromTheHomePage(string way, TongitsMode mode, int stake, bool create)
    {
        using var lobby = Home(50_000);
        var home = lobby.Home;
        switch (way)
        {
            // The start button enters directly, so its stake is the best one for the chips and is
            // looked up in the data instead of written as an index.
            case "normal":
                lobby.Host.Tap(home.startBtn!);
                break;
            case "hitpot create":
                lobby.Host.Tap(OpenStakes(lobby, mode).createBtn!.GameObject);
                break;
            case "joker join":
                lobby.Host.Tap(OpenStakes(lobby, mode).joinBtn!.GameObject);
                break;
            default:
                // Play now draws its mode at random, so the draw from 0 to 2 is fixed just before
                // the tap: 0 gives Hitpot and 1 gives Joker.
                UniformRandom.Source = new ChosenDraws().Int(0, 2, way == "play now joker" ? 1 : 0);
                lobby.Host.Tap(GameObject.Find("Canvas/" + HomeBaseLayer.ObjectName + "/playNow")!);
                break;
        }
        lobby.Until(() => lobby.Scene == TongitsGameManager.GameScene, 2f, "table");
        lobby.Host.RunFrame();
        var table = TongitsGameManager.instance!;
        Assert.Equal((mode, StakesSelect.Bets[stake].bet, create), (table.tongitsMode, table.bet, table.create));
    }

    [Fact]
    public void WithNoTableColourChosenColourZeroIsUsedAndSaved()
    {
        // Colour 3 is saved beforehand so that the 0 found at the end must have been written by
        // creating the room.
        using var lobby = Home(50_000, before: () => SaveTool.SetInt(StakesSelect.DESKCOLOR, 3));
        var stakes = OpenStakes(lobby, TongitsMode.Joker);
        Assert.True(stakes.colors[3]!.IsOn);
        stakes.colors[0]!.Group!.SetAllTogglesOff();
        lobby.Host.Tap(stakes.createBtn!.GameObject);
        // The default of -1 tells a saved 0 apart from no saved value.
        Assert.Equal(0, SaveTool.GetInt(StakesSelect.DESKCOLOR, -1));
        Assert.Equal(0, lobby.Central.deskColor);
    }
}
