/*
 * Covers the creation of the central game object through getInstance, which builds it on the first
 * call and starts its services. The tests look at the order of those services, at what callers get
 * when there is no host, when a service fails or when the app is quitting, and at the developer
 * listeners, which are added during that start. The last test drives the host's focus to see when
 * the advertising flags are reset. Each host gives a fresh run, so settings that affect the start
 * must be made before getInstance is called.
 */
using Engine;
using GameTest;
using KestTienLenPoker;
using Language;

namespace Game.Tests.Core.State;

/// <summary>The central object's start-up: its services in their order, once per run, and an accessor that never throws.</summary>
public class StartupTests
{
    [Fact]
    public void TheServicesStartInTheirOrderOnThePersistentObject()
    {
        using var host = AppHost.Make();
        // The reward pop-up's template is loaded by the central object's own start-up step: what exists when it is
        // built shows which steps ran before it.
        var seen = new List<string>();
        // The builder acts as a probe: it notes which services are already up at the moment the
        // template is loaded, and then returns a working pop-up so that the start can go on.
        host.Resources.RegisterTemplate(RewardPopupTemplate.Path, () =>
        {
            // Reads the field and not getInstance, since this runs while the accessor is still
            // creating the object.
            var central = KestTienLenPokeGame.mInst;
            if (central?.soundCenter != null) seen.Add("sound");
            if (!FirebaseManager.IsNull()) seen.Add("analytics");
            if (ADManager.instance != null) seen.Add("ads");
            if (LanguageService.Instance.Files.Count > 0) seen.Add("texts");
            if (NameUtility.newBoyName.Count > 0) seen.Add("names");
            var go = new GameObject("popup");
            go.AddComponent<RewardAnimationController>();
            return go;
        });

        var made = KestTienLenPokeGame.getInstance()!;

        // "names" is missing because the name lists are filled after the pop-up step; the check
        // two lines down shows that they are filled by the end.
        Assert.Equal(new[] { "sound", "analytics", "ads", "texts" }, seen);
        Assert.NotNull(made.rewardDialogTemplate);
        Assert.NotEmpty(NameUtility.newBoyName);
        // Audio sources are left out, so that only the order of the game's own components is
        // compared.
        var parts = made.GameObject.GetComponents<Behaviour>().Select(b => b.GetType()).Where(t => t != typeof(AudioSource)).ToArray();
        Assert.Equal(new[] { typeof(KestTienLenPokeGame), typeof(SoundManager), typeof(ADManager) }, parts);
        Assert.True(made.GameObject.Scene!.IsPersistent);
        Assert.Same(made, ADManager.instance!.GameObject.GetComponent<KestTienLenPokeGame>());
        // The start signs nobody in, so there is no player yet.
        Assert.Null(made.player);
        Assert.Equal(-1, made.currentTipIndex);
        Assert.False(made.roomentered);

        // A second start would add to the name list or run the probe again; an unchanged count and
        // still four entries show that the later call only returned the existing object.
        int names = NameUtility.newBoyName.Count;
        Assert.Same(made, KestTienLenPokeGame.getInstance());
        Assert.Equal(names, NameUtility.newBoyName.Count);
        Assert.Equal(4, seen.Count);
    }

    [Fact]
    public void TheAccessorNeverThrowsForItsCallers()
    {
        // No host: none, without an error.
        Assert.Null(KestTienLenPokeGame.getInstance());

        // A service that fails to start is reported and skipped; the others start and the caller gets the object.
        using var host = AppHost.Make();
        // The failure has to be logged and passed over here, because the point is what the
        // remaining services do after it.
        host.ErrorPolicy = ErrorPolicy.LogAndContinue;
        host.ExpectError("broken pop-up");
        host.Resources.RegisterTemplate(RewardPopupTemplate.Path, () => throw new InvalidOperationException("broken pop-up"));
        var central = KestTienLenPokeGame.getInstance();
        Assert.NotNull(central);
        // Only the failed step leaves its result empty; the names, which load after it, are still
        // there.
        Assert.Null(central!.rewardDialogTemplate);
        Assert.NotEmpty(NameUtility.newBoyName);
        Assert.NotNull(ADManager.instance);

        // Once the app has begun to quit, nothing new is made.
        host.Quit();
        host.RunFrame();
        // The existing object is destroyed first, otherwise the accessor could simply return it
        // and the refusal to create a new one would not show.
        EngineObject.DestroyImmediate(central.GameObject);
        Assert.Null(KestTienLenPokeGame.getInstance());
    }

    [Fact]
    public void TheDeveloperListenersExistOnlyWithTheSwitchOn()
    {
        using (var host = AppHost.Make())
        {
            KestTienLenPokeGame.getInstance();
            foreach (var key in new[] { TestEventKeys.WeekWinAdd, TestEventKeys.WeekWinReduce, TestEventKeys.SetTestpdateTime, TestEventKeys.LeaderBoardReward })
                Assert.False(EventManager.instance.eventDictionary.ContainsKey(key), key);
        }
        using (var host = AppHost.Make())
        {
            // The switch has to be on before the central object is created, because its start
            // decides whether to add the listeners.
            DeveloperSwitch.TurnOn();
            KestTienLenPokeGame.getInstance();
            foreach (var key in new[] { TestEventKeys.WeekWinAdd, TestEventKeys.WeekWinReduce, TestEventKeys.SetTestpdateTime, TestEventKeys.LeaderBoardReward })
                Assert.NotNull(EventManager.instance.eventDictionary[key]);
        }
        using (var host = AppHost.Make())
        {
            // The saved setting alone turns the switch on, without a call to TurnOn.
            SaveTool.SetInt(DeveloperSwitch.SettingKey, 1);
            Assert.True(DeveloperSwitch.IsOn);
        }
    }

    [Fact]
    public void ReturningFocusClearsTheAdFlagsOnlyOutsideTheTableOnceTheRateDialogWasShown()
    {
        using var host = AppHost.Make();
        var central = KestTienLenPokeGame.getInstance()!;
        var ads = ADManager.instance!;
        // Plays one loss and return of focus. Both flags are raised first, so each round starts
        // alike whatever the previous one cleared.
        void Round(string scene, int rateShown, int removed, bool expectCleared)
        {
            central.currentSceneName = scene;
            SaveTool.SetInt(KestTienLenPokeGame.RateShownKey, rateShown);
            GameData.instance.REMOVEAD = removed;
            ads.showAD = true;
            central.dontShowInterAD = true;
            host.SetFocus(false);
            // Losing focus must leave the flag standing; only the return may clear it.
            Assert.True(ads.showAD);
            host.SetFocus(true);
            Assert.Equal(!expectCleared, ads.showAD);
            Assert.Equal(!expectCleared, central.dontShowInterAD);
        }
        // The first round meets all the conditions and each later one breaks a single condition:
        // being at the table, the rate dialog not yet shown, or advertising removed.
        Round("Home", 1, 0, expectCleared: true);
        Round("Game", 1, 0, expectCleared: false);
        Round("Home", 0, 0, expectCleared: false);
        Round("Home", 1, 1, expectCleared: false);
        Assert.Equal("Home", central.lastSceneName);
    }
}
