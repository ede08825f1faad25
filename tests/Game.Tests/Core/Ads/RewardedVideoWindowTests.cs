using System.Numerics;
using Engine;
using Engine.Tests.Window;
using Game.Tests.Window;
using KestTienLenPoker;

namespace Game.Tests.Core.Ads;

/// <summary>
/// The reward pop-up's double in the real window: a click through the X server on its double button opens the local
/// ad service's rewarded count-down over the app; watched to its end, the video doubles the reward, whose chips then
/// fly to the counter.
/// </summary>
[Collection(WindowCollection.Name)]
public class RewardedVideoWindowTests
{
    // The count-down's card and its gold header, as the window host paints them.
    private static readonly Color VideoCard = new(0.12f, 0.36f, 0.62f);
    private static readonly Color VideoHeader = new(0.98f, 0.78f, 0.2f);

    // The frame as the window shows it: the app's draw list with the ad drawn over it by the window host.
    private static ScreenPixels CaptureWithAd(GameWindow window)
    {
        var host = window.Host;
        return ScreenPixels.Capture(host, renderer => host.AdOverlay?.Draw(renderer, host.Screen.WindowWidth, host.Screen.WindowHeight));
    }

    [WindowFact]
    public void ADoubleClickedThroughTheWindowShowsTheCountDownAndCreditsTwiceTheReward()
    {
        using var window = new GameWindow("rewarded");
        var host = window.Host;
        var ads = (LocalAdMediation)host.Platform.Ads;
        ads.Script.InitializeDelay = TimeSpan.Zero;
        ads.Script.LoadDelay = TimeSpan.Zero;
        var home = FakeHomePage.Build();
        var canvas = GameObject.Find("Canvas")!;
        var felt = UiKit.Picture("felt", canvas.Transform, UiSprites.Felt(0), Place.Fill());
        felt.Transform.SetSiblingIndex(0);
        var central = KestTienLenPokeGame.getInstance()!;
        central.register(0, "me", "Juan", 0, "avatar1");
        window.RunUntil(() => !ADManager.instance!.thereIsNoAds, "a rewarded video to load");

        central.sendUpdateMoney(15_000, null, true, null, "DailyGift", false, "", null, null);
        var popup = home.getMoney!;
        window.Frames(70);
        window.SaveShot("reward-popup");
        var shown = window.Capture();
        Assert.True(shown.CountNear(GameWindow.AreaOf(popup.doubleBtn!.GameObject), Look.Teal, 0.15f) > 300, "the double button is not visible");
        Assert.True(shown.CountNear(GameWindow.AreaOf(popup.NumberText!.GameObject), Look.GoldLight, 0.2f) > 200, "the amount is not written in gold");

        window.Click(popup.doubleBtn.GameObject, () => ADManager.instance!.isPlayingAD, "the rewarded video to start");
        window.Frames(30);
        window.SaveShot("rewarded-countdown");
        var countdown = CaptureWithAd(window);
        var middle = new Rect(host.Screen.Width * 0.3f, host.Screen.Height * 0.3f, host.Screen.Width * 0.4f, host.Screen.Height * 0.4f);
        Assert.True(countdown.CountNear(middle, VideoCard, 0.08f) > 2000, "the count-down's card is not drawn over the app");
        Assert.True(countdown.CountNear(new Rect(0, 0, host.Screen.Width, host.Screen.Height), VideoHeader, 0.08f) > 500, "the count-down's header is not drawn");
        Assert.Equal(50_000, central.player!.getTotalMoney());

        window.RunUntil(() => popup.getAward, "the video to end and double the reward");
        Assert.Equal(30_000, popup.award);
        window.RunUntil(() => !popup.chipsAnimaPlaying, "the chips to land");
        Assert.Equal(80_000, central.player.getTotalMoney());
        window.Frames(2);
        window.SaveShot("rewarded-done");
        var done = CaptureWithAd(window);
        Assert.True(done.CountNear(middle, VideoCard, 0.08f) < 50, "the count-down is still drawn");
    }
}
