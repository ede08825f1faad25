/*
 * Checks the free gift's six-hour wait and the bonus wheel that the gift opens, by driving a
 * started lobby with taps and reading the controllers' state. Saved values are put in place before
 * the app starts, because the gift works out its state from the saved time of the last spin. Two
 * kinds of time are moved separately: lobby.Clock is the wall clock the countdown is measured on,
 * and lobby.Seconds runs game time for animations, delays and refreshes. The spin test goes
 * through OpenWheel, which fixes the draw, and then follows one path from tap to turning, pop-up
 * and collected chips. The draw itself is also tested alone, without a lobby.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using KestTienLenPoker;

namespace Game.Tests.Lobby;

/// <summary>
/// The free gift's six-hour countdown on the home page's clock, and the bonus wheel: its draw against the stated
/// chances, a spin from the tap to the prize's chips, the reminder, and a gift that turns ready while the wheel is open.
/// </summary>
public class BonusWheelTests
{
    /// <summary>The saved time of the last spin (none: missing; a text of ticks otherwise), how long ago it was, and what the gift shows.</summary>
    public static TheoryData<string, string?, TimeSpan, bool, string> Countdowns => new()
    {
        { "first start", null, TimeSpan.Zero, true, "0:00:00" },
        { "unreadable time", "yesterday", TimeSpan.Zero, true, "0:00:00" },
        { "just spun", "", TimeSpan.Zero, false, "6:00:00" },
        { "exactly six hours", "", TimeSpan.FromTicks(FreeGiftCounter.GiftTicks), true, "0:00:00" },
        { "one tick short", "", TimeSpan.FromTicks(FreeGiftCounter.GiftTicks - 1), false, "0:00:01" },
        { "2:05:09 left", "", TimeSpan.FromSeconds(21_600 - (2 * 3600 + 5 * 60 + 9)), false, "2:05:09" },
        { "clock set back an hour", "", TimeSpan.FromHours(-1), false, "7:00:00" },
    };

    /// <summary>
    /// The wait is 21,600 seconds. What is left is rounded up to a whole second, so a single
    /// missing tick still shows 0:00:01 and the gift is not ready. In the 2:05:09 row 7,509 seconds
    /// are left, so the last spin was 14,091 seconds ago.
    /// </summary>
    [Theory]
    [MemberData(nameof(Countdowns))]
    public void TheGiftCountsDownSixHoursFromTheLastSpin(string name, string? saved, TimeSpan ago, bool ready, string text)
    {
        using var lobby = PanelHome.Start(before: () =>
        {
            // Nothing is saved for the first start, so the gift has to treat a missing key as
            // ready.
            if (saved is null) return;
            // A text with characters is saved as it stands, which is how the unreadable time gets
            // in; otherwise the ticks are worked out from the age. A negative age puts the last
            // spin an hour ahead of the clock, hence 7:00:00 left.
            string value = saved.Length > 0 ? saved : (LobbyHost.Wednesday - ago).Ticks.ToString(CultureInfo.InvariantCulture);
            SaveTool.SetString(FreeGiftCounter.LastTimeKey, value);
        });
        var gift = lobby.Home.freeGift!;
        Assert.True(ready == (gift.giftState == FreeGiftCounter.Ready), name);
        Assert.Equal(text, gift.countDown!.Content);
        Assert.Equal(!ready, gift.time_!.ActiveSelf);
        // For a ready gift all three ornaments must show. For one that counts down this holds as
        // soon as one of them is hidden.
        Assert.Equal(ready, gift.tip!.ActiveSelf && gift.halo!.ActiveSelf && gift.sign!.ActiveSelf);
    }

    /// <summary>
    /// Runs through the possible draws 0 to 999 once, so the counts are exact and need no
    /// statistical tolerance.
    /// </summary>
    [Fact]
    public void EverySectorIsDrawnByItsStatedShareOfTheThousandDrawsAndNoneByFallingThrough()
    {
        using var host = new TestHost();
        var draw = new GameObject("draw").AddComponent<RandomController>();
        var chances = BonusXML.Sectors.Select(s => s.Probability).ToList();
        var counts = new int[chances.Count];
        for (int r = 0; r < RandomController.Parts; r++)
        {
            // The lambda captures this copy, which keeps the value of its own turn of the loop.
            int drawn = r;
            draw.Draw = n =>
            {
                Assert.Equal(RandomController.Parts, n);
                return drawn;
            };
            counts[draw.Get(chances)]++;
        }
        // The counts add up to 1,000, so the sectors cover the range without a gap. Their running
        // totals are 20, 70, 150, 250, 500, 750, 900 and 1,000.
        Assert.Equal(new[] { 20, 50, 80, 100, 250, 250, 150, 100 }, counts);

        // Chances short of a whole: the draws span only their total, and the last share takes its own draws.
        var short_ = new List<float> { 0.5f, 0.3f };
        // Takes the highest draw of whatever range is asked for; it must land on the last share,
        // index 1.
        draw.Draw = n => n - 1;
        Assert.Equal(1, draw.Get(short_));
        // With the lowest draw, shares that are all zero give index 0, while a zero share in front
        // of a real one is passed over.
        draw.Draw = n => 0;
        Assert.Equal(0, draw.Get(new List<float> { 0f, 0f }));
        Assert.Equal(1, draw.Get(new List<float> { 0f, 0.4f }));
    }

    /// <summary>The home page with the wheel open on a ready gift, the draw fixed at <paramref name="r"/> thousandths.</summary>
    private static (LobbyHost Lobby, DailyBonusController Wheel) OpenWheel(int r, bool notifications = true)
    {
        var lobby = PanelHome.Start(before: () => SaveTool.SetInt(GameData.NOTIFICATION, notifications ? 1 : 0));
        // Replaced after the start and before the spin, which asks for its draw at the tap. The
        // range asked for is ignored.
        RandomController.GetInstance()!.Draw = _ => r;
        var home = lobby.Home;
        lobby.Host.Tap(home.freeGift!.GameObject);
        lobby.Seconds(0.5f);
        return (lobby, home.dailyBonus!);
    }

    /// <summary>
    /// The draws sit on sector edges: 0 is the first draw of sector 1, 150 the first of sector 4
    /// (20 + 50 + 80 come before it) and 999 the last of sector 8. Sector numbers start at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(150, 4, false)]
    [InlineData(999, 8, true)]
    public void ASpinStampsTheGiftStopsUnderThePointerOnTheDrawnSectorAndPaysItThroughThePopUp(int r, int top, bool notifications)
    {
        var (lobby, wheel) = OpenWheel(r, notifications);
        // The lobby came out of a tuple, so this declaration is what disposes it at the end of the
        // test.
        using var _ = lobby;
        var home = lobby.Home;
        var gift = home.freeGift!;
        var notifier = lobby.Host.Platform.Notifications;
        Assert.True(wheel.GameObject.ActiveSelf);
        Assert.True(wheel.spin!.Interactable);
        Assert.False(wheel.CountDownDisplay!.ActiveSelf);
        long before = lobby.Chips();

        lobby.Host.Tap(wheel.spin.GameObject);
        Assert.True(wheel.isSpin);
        var sector = wheel.selectData!;
        Assert.Equal(top, sector.top);
        Assert.InRange(wheel.jiaodu, sector.min, sector.max);
        // The gift is used up before the wheel stops: its time is saved at the tap.
        Assert.Equal(lobby.Clock.Now.Ticks, gift.lastGiftTime);
        Assert.Equal(lobby.Clock.Now.Ticks.ToString(CultureInfo.InvariantCulture), SaveTool.GetString(FreeGiftCounter.LastTimeKey, ""));
        Assert.Equal(FreeGiftCounter.CountingDown, gift.giftState);
        // The reminder is scheduled at the tap, and only if the saved notification setting is on.
        Assert.Equal(notifications ? 1 : 0, notifier.PendingCount);
        Assert.False(wheel.closeBtn!.ActiveSelf);
        Assert.False(wheel.spin.Interactable);

        // A second tap while the wheel turns changes nothing.
        float angle = wheel.jiaodu;
        // Calls the handler directly, since the button is disabled by now; the handler has to
        // refuse by itself.
        wheel.comfirmOk();
        Assert.Equal(angle, wheel.jiaodu);
        Assert.Same(sector, wheel.selectData);

        lobby.Seconds(DailyBonusController.SpinTime + 0.05f);
        Assert.Equal(angle + DailyBonusController.ExtraTurns, wheel.zhuanpan!.Transform.LocalEulerAngles.Z, 2);
        // Confirms the stop by the positions on screen, independently of the angle compared above.
        Assert.Equal("sector" + top, SectorUnderThePointer(wheel));
        Assert.False(home.getMoney!.GameObject.ActiveSelf, "the prize came before the wheel's half second");

        lobby.Seconds(DailyBonusController.PrizeDelay + 0.05f);
        var popup = home.getMoney;
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal(sector.name, popup.GetNumber);
        Assert.True(popup.waitForSlect, "the prize is not offered for doubling");
        Assert.Same(wheel.GameObject, popup.panelObj);
        Assert.NotNull(popup.awardGo);
        // The pop-up must hold an object of its own, not the wheel's entry; the list starts at 0
        // and top at 1.
        Assert.NotSame(wheel.awardList[top - 1], popup.awardGo);

        lobby.Collect();
        Assert.Equal(before + sector.name, lobby.Chips());
        Assert.False(wheel.GameObject.ActiveSelf, "the wheel stays after its prize was collected");
        Assert.True(gift.time_!.ActiveSelf);
        Assert.Equal("6:00:00", gift.countDown!.Content);
        // The clock moves a minute, then just over a second of game time lets the label refresh.
        lobby.Clock.Advance(TimeSpan.FromMinutes(1));
        lobby.Seconds(1.05f);
        Assert.Equal("5:59:00", gift.countDown.Content);
    }

    /// <summary>The sector whose amount stands nearest the pointer.</summary>
    private static string SectorUnderThePointer(DailyBonusController wheel)
    {
        var pointer = wheel.Transform.Find("panel/paper/body/wheel/pointer")!.Position;
        return wheel.zhuanpan!.GetComponentsInChildren<Text>()
            .OrderBy(t => Vector3.Distance(t.Transform.Position, pointer))
            .First().Transform.Parent!.Name;
    }

    /// <summary>
    /// The last spin is saved as six hours less three seconds ago, so the wheel opens with three
    /// seconds left on the countdown.
    /// </summary>
    [Fact]
    public void AGiftThatTurnsReadyWhileTheWheelIsOpenHidesItsCountdownAndWaitsForTheGiftButton()
    {
        using var lobby = PanelHome.Start(before: () =>
            SaveTool.SetString(FreeGiftCounter.LastTimeKey, (LobbyHost.Wednesday.Ticks - FreeGiftCounter.GiftTicks + 3 * TimeSpan.TicksPerSecond).ToString(CultureInfo.InvariantCulture)));
        var home = lobby.Home;
        var gift = home.freeGift!;
        lobby.Host.Tap(gift.GameObject);
        lobby.Seconds(0.5f);
        var wheel = home.dailyBonus!;
        Assert.True(wheel.CountDownDisplay!.ActiveSelf);
        Assert.False(wheel.spin!.Interactable);
        Assert.Equal(gift.countDown!.Content, wheel.countDown!.Content);
        wheel.comfirmOk();
        Assert.False(wheel.isSpin, "a spin started while the gift counted down");

        // Uses up exactly the three seconds left; the frames after it let both the gift and the
        // open wheel notice.
        lobby.Clock.Advance(TimeSpan.FromSeconds(3));
        lobby.Seconds(1.1f);
        Assert.Equal(FreeGiftCounter.Ready, gift.giftState);
        Assert.Equal(FreeGiftCounter.Ready, wheel.giftState);
        Assert.False(wheel.CountDownDisplay.ActiveSelf);
        Assert.False(wheel.spin.Interactable, "the spin button changed without a tap on the gift");

        // Closing and tapping the gift again is what enables the spin button.
        wheel.close();
        lobby.Seconds(0.6f);
        lobby.Host.Tap(gift.GameObject);
        lobby.Seconds(0.5f);
        Assert.True(wheel.spin.Interactable);
    }
}
