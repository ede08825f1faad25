/*
 * Checks when a rewarded video pays out, who receives the reward, and which flags, counters and
 * time stamps move on the way. Start builds the fake home page before it fetches the game and the
 * ads facade, and a test that uses HandRaisedAds puts it on the platform before calling Start. Ad
 * events reach the home page or a panel only in later frames, so the tests raise or await events,
 * run frames and then assert.
 */
using Engine;
using KestTienLenPoker;

namespace Game.Tests.Core.Ads;

/// <summary>The ads facade over the local ad service and over a service whose events the test raises from worker threads.</summary>
public class ADManagerTests
{
    private static (KestTienLenPokeGame Central, ADManager Ads, FakeHomePage Home) Start(TestHost host)
    {
        var home = FakeHomePage.Build();
        var central = KestTienLenPokeGame.getInstance()!;
        central.register(0, "me", "Juan", 0, "avatar3");
        return (central, ADManager.instance!, home);
    }

    /// <summary>
    /// The path is split at its slash: the first part names a canvas that must already exist, the
    /// second names the new panel under it. Callers run Start, which builds the home page, before
    /// this.
    /// </summary>
    private static FakeVideoPanel Panel(string path)
    {
        var parts = path.Split('/');
        var canvas = GameObject.Find(parts[0])!;
        return UiKit.Panel(parts[1], canvas.Transform, Place.Fill()).GameObject.AddComponent<FakeVideoPanel>();
    }

    [Fact]
    public void AVideoWatchedToItsEndGrantsOnceOnTheMainThreadAfterItsDismissal()
    {
        using var host = AppHost.Make();
        var (_, ads, _) = Start(host);
        var relief = Panel(ADManager.CharityPanelPath);
        var videos = Panel(ADManager.VideoRewardPanelPath);
        AppHost.Until(host, () => !ads.thereIsNoAds, "a rewarded video to load");
        Assert.False(SimpleAlertDialog.noRewardedVideo!());

        Assert.True(ads.showRewardAd(RewardVideoType.charity, "ReliefBenefits", null));
        Assert.Equal((RewardVideoType.charity, true, true), (ads.rewardVideoType, ads.isPlayingAD, ads.showAD));
        Assert.Equal(1, GameData.RewardADShowCount);
        Assert.Equal(1, AdjustHelper.adjustADCount);

        AppHost.Until(host, () => relief.Grants.Count > 0, "the relief reward");
        // Thirty further frames give a second grant time to show up, so the next check proves
        // exactly one and not merely a first one.
        host.RunFrames(30);
        Assert.Equal(new[] { true }, relief.Grants);
        Assert.Empty(videos.Grants);
        Assert.Equal((RewardVideoType.none, false), (ads.rewardVideoType, ads.isPlayingAD));
        Assert.True(host.Log.Contains(LogLevel.Info, "RewardAdOnFinishWithRewarded"));
    }

    [Fact]
    public void ASkippedVideoGrantsNothing()
    {
        using var host = AppHost.Make();
        var (_, ads, _) = Start(host);
        var videos = Panel(ADManager.VideoRewardPanelPath);
        AppHost.Until(host, () => !ads.thereIsNoAds, "a rewarded video to load");
        // The script is changed after the video has loaded but before it is shown, so the video
        // still plays and is dismissed, only without a reward.
        AppHost.Ads(host).Script.GrantsReward = false;

        Assert.True(ads.showRewardAd(RewardVideoType.adReward, "FreeCoin", null));
        AppHost.Until(host, () => !ads.isPlayingAD, "the dismissal");
        host.RunFrames(30);
        Assert.Empty(videos.Grants);
        Assert.Equal(RewardVideoType.none, ads.rewardVideoType);
    }

    [Fact]
    public void EventsFromWorkerThreadsOnlySetFlagsAndTheRestRunsOnTheMainThread()
    {
        using var host = AppHost.Make();
        var service = new HandRaisedAds();
        // The service has to be in place before Start, so that the facade works with this one and
        // not the local one.
        host.Platform.Ads = service;
        var (_, ads, home) = Start(host);
        var award = new GameObject("pack");

        // FinishStartUp joins its worker, so the start-up callback has already returned when the
        // calls are checked. No load may have been asked for yet: that has to wait for a frame on
        // the main thread.
        service.FinishStartUp();
        Assert.DoesNotContain(service.Calls, c => c.Call == "loadRewarded");
        host.RunFrames(3);
        service.ReportLoaded();
        Assert.False(ads.thereIsNoAds);

        Assert.True(ads.showRewardAd(RewardVideoType.reward, "NotEnoughCoins", award));
        service.ReportClicked();
        service.ReportReward();
        service.ReportDismissed();
        // Nothing but the flags moved on the worker threads.
        Assert.Empty(home.Calls);
        Assert.Equal((RewardVideoType.reward, true, true), (ads.rewardVideoType, ads.isPlayingAD, ads.isADFinishCallBack));

        host.RunFrames(3);
        // The frames act on the flags left by the workers: one call, with the award object's name
        // and True for the reward earned.
        Assert.Equal(new[] { "afterAD:pack:True" }, home.Calls);
        Assert.True(ads.thereIsNoAds);
        Assert.All(service.Calls, c => Assert.True(c.MainThread, c.Call + " was called off the main thread"));

        // A late reward event of that video never pays the next one, which is skipped.
        service.ReportReward();
        service.ReportLoaded();
        Assert.True(ads.showRewardAd(RewardVideoType.reward, "NotEnoughCoins", award));
        service.ReportDismissed();
        host.RunFrames(3);
        // The list still holds only the first video's call, so the reward raised before the second
        // video started was not carried over to its dismissal.
        Assert.Single(home.Calls);
    }

    [Fact]
    public void WithoutALoadedVideoTheHomePageToastsAndNothingStarts()
    {
        using var host = AppHost.Make();
        var service = new HandRaisedAds();
        host.Platform.Ads = service;
        var (_, ads, home) = Start(host);
        // The loop includes the kind none, so the five toasts expected below are one for each
        // value of the enum.
        foreach (var kind in Enum.GetValues<RewardVideoType>())
            Assert.False(ads.showRewardAd(kind, "FreeCoin", null));
        var text = Language.LanguageService.Instance.GetFromFile("Language", "Home.noAD", "?");
        Assert.Equal(Enumerable.Repeat("toast:" + text, 5), home.Calls);
        Assert.DoesNotContain(service.Calls, c => c.Call.StartsWith("showRewarded", StringComparison.Ordinal));
        Assert.Equal(0, GameData.RewardADShowCount);
        Assert.True(SimpleAlertDialog.noRewardedVideo!());

        // A service that refuses to start a video counts nothing and keeps the kind until the next dismissal.
        service.FinishStartUp();
        host.RunFrames(2);
        service.ReportLoaded();
        service.StartsVideos = false;
        Assert.False(ads.showRewardAd(RewardVideoType.charity, "ReliefBenefits", null));
        Assert.Equal((RewardVideoType.charity, true, 0), (ads.rewardVideoType, ads.isPlayingAD, GameData.RewardADShowCount));
        // No dismissal event is raised here; this call alone has to clear both the kind and the
        // playing flag.
        ads.ReSetIsPlayingAD();
        Assert.Equal((RewardVideoType.none, false), (ads.rewardVideoType, ads.isPlayingAD));
    }

    [Fact]
    public void EveryInterstitialAttemptIsStampedAndOnlyAShownOneIsCounted()
    {
        var clock = new ManualClock(AppHost.Wednesday);
        using var host = AppHost.Make(clock);
        // Set before Start, so that no interstitial can be ready when the first attempt is made.
        AppHost.Ads(host).Script.InterstitialLoads = false;
        var (_, ads, _) = Start(host);
        var saved = GameData.instance;
        host.RunFrames(3);

        Assert.False(ads.showInterstitialAd("Home"));
        Assert.Equal(clock.Now.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), saved.last_interAD_time);
        // A refused attempt leaves both saved counters at -1 and counts no ad; the shown one below
        // takes them to 0 and the ad count to 1.
        Assert.Equal((-1, -1, 0, false), (saved.GAMETIMES, saved.INTERVALS, GameData.InterADShowCount, ads.showAD));

        AppHost.Ads(host).Script.InterstitialLoads = true;
        ads.loadInterstitial();
        AppHost.Until(host, () => AppHost.Ads(host).IsInterstitialLoaded, "an interstitial to load");
        // Moving the clock makes the second stamp differ from the first, so the check on it cannot
        // pass with the value left by the refused attempt.
        clock.Advance(TimeSpan.FromMinutes(1));
        Assert.True(ads.showInterstitialAd("Game"));
        Assert.Equal((0, 0, 1, 1, true), (saved.GAMETIMES, saved.INTERVALS, GameData.InterADShowCount, AdjustHelper.adjustADCount, ads.showAD));
        Assert.Equal(clock.Now.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), saved.last_interAD_time);
        Assert.Equal(1, SaveTool.GetInt(GameDataReportingManager.ReportingCommon.FullAdsKey, 0));
    }

    [Fact]
    public void TheFacadeReleasesTheServiceWhenItGoes()
    {
        using var host = AppHost.Make();
        var service = new HandRaisedAds();
        host.Platform.Ads = service;
        var (central, ads, _) = Start(host);
        // Immediate destruction runs the teardown inside this call, so no frame is needed before
        // the checks.
        EngineObject.DestroyImmediate(ads);
        Assert.Null(ADManager.instance);
        Assert.Contains(service.Calls, c => c.Call == "cleanUp");
    }
}
