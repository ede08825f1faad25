/*
 * Plays the reward pop-up through on simulated time. Stage builds the app host and a fake home
 * page, registers a player with a known balance and records the refreshes; a test then opens the
 * pop-up through sendUpdateMoney or tryAddMoney, runs the clock and looks at the wallet, the
 * display and the chips. Collection credits the wallet in one go, and the flight that follows only
 * raises the displayed amount. The checks sit between those moments, so the RunSeconds lengths are
 * tied to the controller's delays.
 */
using System.Numerics;
using Engine;
using KestTienLenPoker;

namespace Game.Tests.Core.Reward;

/// <summary>The reward pop-up in a headless home scene: collection, the five-chip flight, the double and a second showing.</summary>
public class RewardPopupTests
{
    // The award pops in after 0.3 s for 0.3 s; the pop-up then waits DisplayTime before it takes a tap.
    private const float Touchable = 0.6f + RewardAnimationController.DefaultDisplayTime;

    private sealed class Stage : IDisposable
    {
        public readonly TestHost Host;
        public readonly FakeHomePage Home;
        public readonly KestTienLenPokeGame Central;
        public readonly RewardAnimationController Popup;
        /// <summary>
        /// Amounts announced through onRefreshMoney: the part of the reward counted up so far, not
        /// the balance.
        /// </summary>
        public readonly List<long> Refreshes = new();

        public Stage(long balance = 50_000)
        {
            Host = AppHost.Make();
            Home = FakeHomePage.Build();
            Central = KestTienLenPokeGame.getInstance()!;
            Central.register(0, "me", "Juan", 0, "avatar3");
            Central.player!.reFreshMoney(balance);
            Central.onRefreshMoney += Refreshes.Add;
            Popup = Home.getMoney!;
        }

        public int FlyingChips => Home.movingChipsLayer!.ChildCount;

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The last step takes the rounding remainder: 12,001 / 5 gives 2,400 for four steps, and the
    /// fifth goes from 9,600 to 12,001.
    /// </summary>
    [Theory]
    [InlineData(100_000L, new long[] { 20_000, 40_000, 60_000, 80_000, 100_000 })]
    [InlineData(12_001L, new long[] { 2_400, 4_800, 7_200, 9_600, 12_001 })]
    public void AShowingCollectsItselfCreditsOnceAndRaisesTheDisplayInFifths(long reward, long[] shown)
    {
        using var s = new Stage();
        var panel = new GameObject("panel");
        s.Central.sendUpdateMoney(reward, null, false, panel, "Claim", false, "", null, null);
        Assert.True(s.Popup.GameObject.ActiveSelf);
        Assert.Equal(KestTienLenPokeGame.getTotalStrForChips(reward), s.Popup.NumberText!.Content);
        Assert.False(s.Popup.doubleBtn!.GameObject.ActiveSelf);

        // Too early to collect: a tap on OK does nothing.
        s.Host.RunSeconds(0.4f);
        s.Popup.onOKButtonClick();
        Assert.False(s.Popup.getAward);

        // Stops 0.1 s before the automatic collection is due, as 0.4 s have already run; the next
        // 0.2 s carry the clock 0.1 s past it.
        s.Host.RunSeconds(Touchable - 0.4f + RewardAnimationController.AutoCollectDelay - 0.1f);
        Assert.False(s.Popup.getAward);
        Assert.Equal(50_000, s.Central.player!.getTotalMoney());
        s.Host.RunSeconds(0.2f);
        Assert.True(s.Popup.getAward);
        Assert.True(s.Popup.chipsAnimaPlaying);
        Assert.Equal(50_000 + reward, s.Central.player.getTotalMoney());
        // The wallet already holds the whole reward, while tempMoney still has the balance from
        // before the collection.
        Assert.Equal(50_000, s.Central.tempMoney);

        // About 0.37 s after collection all the chips are in the layer; 0.15 s later both the
        // pop-up and the panel handed to sendUpdateMoney are hidden.
        s.Host.RunSeconds(0.27f);
        Assert.Equal(RewardAnimationController.ChipCount, s.FlyingChips);
        Assert.True(panel.ActiveSelf);
        s.Host.RunSeconds(0.15f);
        Assert.False(panel.ActiveSelf);
        Assert.False(s.Popup.GameObject.ActiveSelf);
        s.Host.RunSeconds(1f);

        Assert.Equal(shown, s.Refreshes);
        Assert.Equal(0, s.FlyingChips);
        Assert.False(s.Popup.chipsAnimaPlaying);
        Assert.Equal(50_000 + reward, s.Central.player.getTotalMoney());
        Assert.Equal(50_000 + reward, GameData.instance.Money);
        Assert.Single(((HeadlessAudioOutput)s.Host.Audio).PlaysOf("金币收集"));
    }

    [Fact]
    public void PressingOkTwiceCollectsOnceAndAChoiceNeverCollectsByItself()
    {
        using var s = new Stage();
        // The third argument offers the double: the button shows, the background stops taking
        // taps, and no automatic collection follows even 2 s past its time.
        s.Central.sendUpdateMoney(30_000, null, true, null, "DailyGift", false, "", null, null);
        Assert.True(s.Popup.doubleBtn!.GameObject.ActiveSelf);
        Assert.False(s.Popup.backGround!.Interactable);

        s.Host.RunSeconds(Touchable + RewardAnimationController.AutoCollectDelay + 2f);
        Assert.False(s.Popup.getAward);
        // The background takes no tap while a choice is offered.
        s.Host.Tap(new Vector2(60, 60));
        Assert.False(s.Popup.getAward);

        // Three attempts to collect, two taps and a direct Close, must end in one credit: 50,000 +
        // 30,000 = 80,000, with the five refreshes of a single flight.
        s.Host.Tap(s.Popup.ConfirmBtn!.GameObject);
        s.Host.Tap(s.Popup.ConfirmBtn.GameObject);
        s.Popup.Close();
        Assert.True(s.Popup.getAward);
        s.Host.RunSeconds(1.5f);
        Assert.Equal(80_000, s.Central.player!.getTotalMoney());
        Assert.Equal(30_000, s.Refreshes[^1]);
        Assert.Equal(5, s.Refreshes.Count);
    }

    [Fact]
    public void ADoubleVideoCreditsTwiceTheShownAmountInFifths()
    {
        using var s = new Stage();
        AppHost.Until(s.Host, () => !ADManager.instance!.thereIsNoAds, "a rewarded video to load");
        int doubled = 0;
        s.Central.sendUpdateMoney(15_000, null, true, null, "DailyGift", false, "", null, () => doubled++);
        s.Host.RunSeconds(Touchable + 0.1f);

        s.Host.Tap(s.Popup.doubleBtn!.GameObject);
        // The callback has run by the end of the tap; the reward follows only later, hence the
        // wait on getAward.
        Assert.Equal(1, doubled);
        AppHost.Until(s.Host, () => s.Popup.getAward, "the double video's reward");
        // The award itself is doubled, from 15,000 to 30,000, so the display rises by 6,000 a step
        // and the balance ends at 50,000 + 30,000.
        Assert.Equal(30_000, s.Popup.award);
        s.Host.RunSeconds(1.5f);
        Assert.Equal(new long[] { 6_000, 12_000, 18_000, 24_000, 30_000 }, s.Refreshes);
        Assert.Equal(80_000, s.Central.player!.getTotalMoney());
    }

    /// <summary>
    /// Opens a second reward while the first one's chips are in the air, since the end of the first
    /// flight must not close or clear what belongs to the second.
    /// </summary>
    [Fact]
    public void ASecondShowingPreparedWhileTheFirstsChipsLandIsKeptAndCredited()
    {
        using var s = new Stage();
        var shop = new GameObject("shop").AddComponent<FakeShop>();
        shop.awardList = Enumerable.Range(0, 7).Select(i => new GameObject("pack" + i)).ToArray();
        s.Home.shopDialog = shop;
        s.Home.shop_text = UiKit.Panel("shopChips", GameObject.Find("Canvas")!.Transform, Place.At(Edge9.Right, Vector2.Zero, new Vector2(100, 100)));

        s.Central.tryAddMoney("c1");
        s.Host.RunSeconds(Touchable + 0.1f);
        s.Popup.onCloseClicked();
        // Closing collects at once: "c1" adds 1,200,000 to the opening 50,000.
        Assert.Equal(1_250_000, s.Central.player!.getTotalMoney());
        // The pop-up hides 0.1 s after the fifth launch, while the chips fly on into the shop.
        s.Host.RunSeconds(0.45f);
        Assert.False(s.Popup.GameObject.ActiveSelf);
        Assert.Equal(5, shop.movingList.Count);

        s.Central.tryAddMoney("c2");
        var second = s.Popup.awardGo!;
        Assert.Equal("pack1", second.Name);
        // The pop-up shows a copy of the shop's picture, with the same name but another object, so
        // the copy can be destroyed at the end without touching the shop's list.
        Assert.NotSame(shop.awardList[1], second);
        Assert.True(s.Popup.isBusy);
        // The shop is shown balances rather than parts of the reward: 1,200,000 / 5 = 240,000 a
        // step, so 50,000 becomes 290,000, then 530,000.
        s.Host.RunSeconds(1f);
        // The first reward's chips have landed: its end kept the newer showing open with its picture.
        Assert.Equal(new long[] { 290_000, 530_000, 770_000, 1_010_000 }, shop.Shown.Take(4));
        Assert.Equal(1, shop.Views);
        Assert.True(s.Popup.GameObject.ActiveSelf);
        Assert.True(EngineObject.IsAlive(second) && second.ActiveInHierarchy);

        s.Host.RunSeconds(Touchable + RewardAnimationController.AutoCollectDelay);
        Assert.True(s.Popup.getAward);
        s.Host.RunSeconds(1.5f);
        Assert.Equal(8_750_000, s.Central.player.getTotalMoney());
        Assert.Equal(2, shop.Views);
        Assert.False(EngineObject.IsAlive(second));
        Assert.False(s.Popup.GameObject.ActiveSelf);
        Assert.False(s.Popup.isBusy);
        Assert.Equal(2, s.Central.buyCoinsTimes);
        Assert.Empty(shop.movingList);
    }

    /// <summary>
    /// A prompt that opens ends the chain; one that does not open passes it on, from relief to
    /// rating to "inter".
    /// </summary>
    public static TheoryData<bool, bool, bool, bool, string[]> Chains => new()
    {
        // relief pending, relief opens, rate pending, rate opens → calls into the home page
        { true, true, true, false, new[] { "charity:True" } },
        { true, false, true, false, new[] { "charity:True", "rate:True", "inter" } },
        { false, false, true, true, new[] { "rate:True" } },
        { false, false, false, false, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void TheEndOfTheFlightContinuesTheHomePagesPopUpChain(bool relief, bool reliefOpens, bool rate, bool rateOpens, string[] calls)
    {
        using var s = new Stage();
        s.Home.waitForCheckCharity = relief;
        s.Home.OpenRelief = reliefOpens;
        s.Home.checkForRT = rate;
        s.Home.OpenRate = rateOpens;
        // True in all four cases, yet the last expects no call: here "inter" is reached only after
        // a rating prompt was asked for and did not open.
        s.Home.checkForInter = true;
        s.Central.sendUpdateMoney(1_000, null, false, null, "", true, "", null, null);
        s.Host.RunSeconds(Touchable + RewardAnimationController.AutoCollectDelay + 1.6f);
        Assert.Equal(calls, s.Home.Calls);
        Assert.False(s.Popup.chipsAnimaPlaying);
    }

    [Fact]
    public void AChipFliesEvenlyAndReportsItsArrivalOnce()
    {
        using var host = AppHost.Make();
        var chip = EngineObject.Instantiate(Engine.Resources.Load<GameObject>(AnimateChips.TemplatePath)!).GetComponent<AnimateChips>()!;
        var arrivals = new List<AnimateChips>();
        // The 1f acts as a duration in seconds: at 0.5 s the chip is near (50, 100), and by 1.1 s
        // it rests exactly on the target.
        chip.setStartAndDestinationAndSpeed(new Vector3(0, 0, 0), new Vector3(100, 200, 0), 1f, arrivals.Add);
        Assert.Equal(Vector3.Zero, chip.Transform.Position);
        host.RunSeconds(0.5f);
        Assert.InRange(chip.Transform.Position.X, 48f, 52f);
        Assert.InRange(chip.Transform.Position.Y, 96f, 104f);
        host.RunSeconds(0.6f);
        Assert.Equal(new[] { chip }, arrivals);
        Assert.Equal(new Vector3(100, 200, 0), chip.Transform.Position);
        chip.remove();
        Assert.Single(arrivals);
    }
}
