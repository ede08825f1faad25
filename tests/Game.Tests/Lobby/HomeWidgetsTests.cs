/*
 * Checks the small moving parts of the home page by running a headless lobby on simulated time and
 * reading widget state between frames. Home builds the lobby with a prepared save and runs it to
 * the home page; the tests then advance by seconds or by single frames. Checks sit just before and
 * just after a moment of change, so a timing constant altered in the widgets shows up here as a
 * failed assertion.
 */
using System.Globalization;
using Engine;
using KestTienLenPoker;

namespace Game.Tests.Lobby;

/// <summary>The home page's small parts: the marquee, the buttons' intro, the avatar's blink, the toast, the bar, the chip pop-up.</summary>
public class HomeWidgetsTests
{
    /// <summary>
    /// The save is filled in before the lobby starts, because the page reads it while loading. The
    /// 50,000 chips are the "50K" from which the balance test counts.
    /// </summary>
    private static LobbyHost Home(CultureInfo? device = null)
    {
        var lobby = new LobbyHost(device: device, before: () =>
        {
            SaveTool.SetInt(AppStartup.GUESTLOGIN, 1);
            GameData.instance.Money = 50_000;
            GameData.instance.SIGN_AWARD = RankingWeek.Day(LobbyHost.Wednesday);
        });
        lobby.UntilHome();
        return lobby;
    }

    /// <summary>
    /// Probes at 0.9 s and 1.1 s, either side of the one-second step.
    /// </summary>
    [Fact]
    public void TheMarqueeMovesItsPatternOneBulbASecond()
    {
        using var lobby = Home();
        var lights = GameObject.FindObjectOfType<InnerLights>()!;
        var bulbs = lights.transforms.ToArray();
        Assert.True(bulbs.Length > 20);
        var before = bulbs.Select(b => b.LocalPosition).ToArray();
        lobby.Seconds(0.9f);
        Assert.Equal(before, bulbs.Select(b => b.LocalPosition));
        lobby.Seconds(0.2f);
        // Bulb i now stands where bulb i + 1 stood, and the modulo sends the last bulb to the
        // first one's old place.
        for (int i = 0; i < bulbs.Length; i++) Assert.Equal(before[(i + 1) % bulbs.Length], bulbs[i].LocalPosition);
    }

    [Fact]
    public void TheModeCardsComeInOneAfterAnotherAndAgainWhenTheMainLayerShowsAgain()
    {
        using var lobby = Home();
        var home = lobby.Home;
        var groups = new[] { home.startBtn!, home.sngBtn!, home.roomBtn! }.Select(b => b.GetComponent<CanvasGroup>()!).ToArray();
        // The intro: Normal at once, Hitpot after 0.15 s, Joker after 0.3 s.
        lobby.Seconds(0.2f);
        // At 0.2 s the first card has faded in for 0.2 s, the second for 0.05 s and the third has
        // not begun, so the alphas must fall strictly.
        Assert.True(groups[0].Alpha > groups[1].Alpha && groups[1].Alpha > groups[2].Alpha, string.Join(" ", groups.Select(g => g.Alpha)));
        lobby.Seconds(1f);
        Assert.All(groups, g => Assert.Equal(1f, g.Alpha));
        // Taken once the intro has ended, as the resting place to which the replay must bring the
        // button back.
        var rest = ((RectTransform)home.startBtn!.Transform).AnchoredPosition;

        var layer = GameObject.Find("Canvas/" + HomeBaseLayer.ObjectName)!;
        layer.SetActive(false);
        lobby.Host.RunFrame();
        layer.SetActive(true);
        lobby.Host.RunFrame();
        Assert.True(groups[0].Alpha < 1f, "the intro did not play again");
        Assert.NotEqual(rest, ((RectTransform)home.startBtn.Transform).AnchoredPosition);
        lobby.Seconds(1f);
        Assert.All(groups, g => Assert.Equal(1f, g.Alpha));
        Assert.Equal(rest, ((RectTransform)home.startBtn.Transform).AnchoredPosition);
    }

    /// <summary>
    /// Counts the moments the lids close over 20 simulated seconds, stepping frame by frame so that
    /// no short blink is missed.
    /// </summary>
    [Fact]
    public void TheAvatarBlinksAfterTwoToSevenSecondsAgainAndAgain()
    {
        using var lobby = Home();
        var home = lobby.Home;
        var lids = home.avatar!.GetComponent<AvatarBlink>()!.lids!;
        Assert.Same(Resources.Load<Sprite>(AvatarSprites.LidsPath(lobby.Record.getProfileImage())!), lids.Sprite);
        var blinks = new List<float>();
        bool shut = false;
        float start = lobby.Host.Time.Time;
        while (lobby.Host.Time.Time - start < 20f)
        {
            Assert.InRange(home.nextTime, HomePageUIManager.ShortestBlinkWait, HomePageUIManager.LongestBlinkWait);
            lobby.Host.RunFrame();
            bool now = lids.GameObject.ActiveSelf;
            // Only the change from open to shut counts, since one blink keeps the lids active for
            // several frames.
            if (now && !shut) blinks.Add(lobby.Host.Time.Time);
            shut = now;
        }
        Assert.True(blinks.Count >= 3, $"{blinks.Count} blinks in 20 s");
        Assert.InRange(blinks[0] - start, 1.9f, 7.1f);
        // Gaps run from one closing to the next, so the upper bound has to include the time the
        // lids stay shut as well as the wait.
        for (int i = 1; i < blinks.Count; i++) Assert.InRange(blinks[i] - blinks[i - 1], 1.9f, 7.2f + AvatarBlink.BlinkTime);
    }

    [Fact]
    public void ANewToastCutsTheFadingOneShortAndStaysFullyVisibleForOneAndAHalfSeconds()
    {
        using var lobby = Home();
        var home = lobby.Home;
        // An empty message must leave the toast hidden.
        home.Toast("");
        Assert.False(home.inActionImg!.ActiveSelf);
        home.Toast("first");
        // 1.8 s is past the 1.5 s of full visibility but before the fade ends, so the second toast
        // arrives in mid-fade.
        lobby.Seconds(1.8f);
        Assert.InRange(home.ActionGroup!.Alpha, 0.01f, 0.99f);
        home.Toast("second");
        Assert.Equal(("second", 1f), (home.inActionMsg!.Content, home.ActionGroup.Alpha));
        // 1.45 s is still inside the second toast's own 1.5 s; the further 0.6 s brings it to 2.05
        // s, when it must be gone.
        lobby.Seconds(1.45f);
        Assert.Equal(1f, home.ActionGroup.Alpha);
        Assert.True(home.inActionImg.ActiveSelf);
        lobby.Seconds(0.6f);
        Assert.False(home.inActionImg.ActiveSelf);
    }

    /// <summary>
    /// Follows the bar from a held balance, through a reward counted up in steps, back to following
    /// the record.
    /// </summary>
    [Fact]
    public void TheBarCountsUpWhileARewardLandsAndFollowsTheRecord()
    {
        using var lobby = Home();
        var money = lobby.Home.playerInfo!.money!;
        Assert.Equal("50K", money.Content);
        var central = lobby.Central;
        central.setTempMoney();
        // The record gains 30,000 here, yet the bar stays at 50K until reFreshMoney tells it how
        // much has landed.
        central.updateMoney(30_000, false);
        lobby.Host.RunFrame();
        Assert.Equal("50K", money.Content);
        central.reFreshMoney(12_000);
        Assert.Equal("62K", money.Content);
        // The argument is the total landed so far, not a further step: 50K + 30K gives 80K, where
        // adding to the 62K shown would give 92K.
        central.reFreshMoney(30_000);
        Assert.Equal("80K", money.Content);
        lobby.Record.updateMoney(-5_000, true);
        lobby.Host.RunFrame();
        Assert.Equal("75K", money.Content);
    }

    [Theory]
    [InlineData("fil-PH", 0)]
    [InlineData("en-US", 1)]
    public void TheFreeTagOfTheVideosButtonIsInThePlayersLanguage(string culture, int language)
    {
        using var lobby = Home(new CultureInfo(culture));
        var tag = GameObject.Find("Canvas/" + HomeBaseLayer.ObjectName + "/bottomBar/videoBtn/free")!.GetComponent<Image>()!;
        Assert.Same(Resources.Load<Sprite>(LobbySprites.FreeTags[language]), tag.Sprite);
    }

    /// <summary>
    /// The pop-up must outlive 2.7 s and be gone by 2.85 s; a second one, tapped at 0.5 s, goes on
    /// the next frame.
    /// </summary>
    [Fact]
    public void TheChipPopUpShowsItsAmountAndGoesAfterItsStayUnlessTappedSooner()
    {
        using var lobby = Home();
        lobby.Central.showGetChips("1,000");
        var popup = GameObject.FindObjectOfType<GetChipsAlertDialog>()!;
        Assert.Equal("X1,000", popup.chipsText!.Content);
        lobby.Seconds(2.7f);
        Assert.True(EngineObject.IsAlive(popup));
        lobby.Seconds(0.15f);
        Assert.False(EngineObject.IsAlive(popup));

        lobby.Central.showGetChips("5");
        var second = GameObject.FindObjectOfType<GetChipsAlertDialog>()!;
        lobby.Seconds(0.5f);
        lobby.Host.Tap(second.Transform.Find("bg")!.GameObject);
        lobby.Host.RunFrame();
        Assert.False(EngineObject.IsAlive(second));
    }
}
