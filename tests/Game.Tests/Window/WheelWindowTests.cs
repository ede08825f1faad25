/*
 * Follows one gift through its whole cycle, once per locale, with the home page, the wheel, the
 * reward pop-up and the player's record checked against each other. The steps build on one
 * another: the spin needs the ready gift, the balance check needs the amount read before the spin,
 * and the second opening needs the countdown that collecting the prize leaves running.
 */
using Engine;
using Engine.Tests.Window;
using KestTienLenPoker;

namespace Game.Tests.Window;

/// <summary>
/// The free gift and the bonus wheel in the real window, in English and in Filipino: the gift is ready on a first
/// start, a click opens the wheel, a click spins it, the prize comes up in the reward pop-up and its chips land in the
/// balance; the gift then counts down and the wheel, opened again, waits for it.
/// </summary>
[Collection(WindowCollection.Name)]
public class WheelWindowTests
{
    [WindowFact]
    public void TheReadyGiftOpensTheWheelWhoseSpinPaysItsPrizeIntoTheChips()
    {
        foreach (var (culture, tag) in new[] { ("en-US", "en"), ("fil-PH", "fil") })
        {
            // Declared inside the loop, so each locale's window is disposed before the next one is
            // made.
            using var window = new GameWindow("wheel-" + tag);
            var home = HomeWindow.Open(window, culture);
            var gift = home.freeGift!;
            var wheel = home.dailyBonus!;
            window.RunUntil(() => gift.giftState == FreeGiftCounter.Ready && gift.tip!.ActiveInHierarchy, "the ready gift");
            Assert.False(gift.time_!.ActiveSelf);
            window.SaveShot("home-gift-ready-" + tag);

            window.Click(gift.GameObject, () => wheel.GameObject.ActiveSelf, "the wheel");
            HomeWindow.UntilOpen(window, wheel.GameObject, "the wheel's opening");
            Assert.True(wheel.spin!.Interactable, "a ready gift leaves the spin button disabled");
            Assert.False(wheel.CountDownDisplay!.ActiveSelf);
            Assert.Equal(LobbyTexts.Of(BonusWheelPanel.SpinKey), UiKit.LabelOf(wheel.spin)!.Content);
            window.SaveShot("wheel-ready-" + tag);

            var record = KestTienLenPokeGame.getInstance()!.player!;
            // Read before the spin so the payout can be checked as an exact difference. The
            // confirm button is clicked and not the doubling one, so the expected balance is
            // before + prize.
            long before = record.getTotalMoney();
            window.Click(wheel.spin.GameObject, () => wheel.isSpin, "the spin");
            Assert.False(wheel.closeBtn!.ActiveSelf, "the close button shows during a spin");
            window.Frames(50);
            window.SaveShot("wheel-spinning-" + tag);

            var popup = home.getMoney!;
            // Being visible is not enough: the wait also needs TouchFlag before the pop-up is read
            // and clicked.
            window.RunUntil(() => popup.GameObject.ActiveSelf && popup.TouchFlag, "the prize");
            // The selected entry's name is the chip amount itself, so one number is compared with
            // the pop-up and with the growth of the balance.
            long prize = wheel.selectData!.name;
            Assert.Equal(prize, popup.GetNumber);
            Assert.True(popup.doubleBtn!.GameObject.ActiveSelf, "the prize offers no doubling");
            window.SaveShot("wheel-prize-" + tag);

            window.Click(popup.ConfirmBtn!.GameObject, () => !popup.isBusy, "the prize's chips");
            Assert.Equal(before + prize, record.getTotalMoney());
            Assert.Equal(KestTienLenPokeGame.getLongStrForChips(before + prize), home.playerInfo!.money!.Content);
            // Only the prefix is compared, so the seconds may run on while frames pass: 5:59:58
            // and 5:59:41 both match.
            window.RunUntil(() => !wheel.GameObject.ActiveSelf && gift.time_.ActiveSelf && gift.countDown!.Content.StartsWith("5:59:", StringComparison.Ordinal),
                "the gift's countdown");
            Assert.False(gift.tip!.ActiveSelf);
            window.SaveShot("wheel-collected-" + tag);

            window.Click(gift.GameObject, () => wheel.GameObject.ActiveSelf, "the wheel again");
            HomeWindow.UntilOpen(window, wheel.GameObject, "the wheel's second opening");
            Assert.False(wheel.spin.Interactable, "the spin button takes a spin while the gift counts down");
            Assert.True(wheel.CountDownDisplay.ActiveSelf);
            // The reopened wheel stands at angle 0, wherever the earlier spin left it.
            Assert.Equal(0f, wheel.zhuanpan!.Transform.LocalEulerAngles.Z);
            window.RunUntil(() => wheel.countDown!.Content.StartsWith("5:59:", StringComparison.Ordinal), "the wheel's countdown");
            window.SaveShot("wheel-waiting-" + tag);
        }
    }
}
