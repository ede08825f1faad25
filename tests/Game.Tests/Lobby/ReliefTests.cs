using Engine;
using KestTienLenPoker;

namespace Game.Tests.Lobby;

/// <summary>
/// The relief-chips panel on the home page: it opens for a player short of chips with a use left, pays 30,000 at once
/// or 60,000 for a video through the reward pop-up, spends the use, and ignores every claim once no use is left (the
/// button, the video button and a relief video reported late).
/// </summary>
public class ReliefTests
{
    /// <summary>The saved relief state, the player's steps ("claim", "video", "late video") with what each pays, and the uses left after.</summary>
    public sealed record ReliefCase(string Name)
    {
        public long Chips { get; init; } = 5_000;
        public int UsesLeft { get; init; } = 1;
        public (string Step, long Pays)[] Steps { get; init; } = Array.Empty<(string, long)>();
        public int UsesAfter { get; init; }

        public override string ToString() => Name;
    }

    public static TheoryData<ReliefCase> Cases => new()
    {
        new("claimed at once") { Steps = new[] { ("claim", 30_000L) } },
        new("claimed by video") { Steps = new[] { ("video", 60_000L) } },
        new("claimed at 0 chips") { Chips = 0, Steps = new[] { ("claim", 30_000L) } },
        new("claimed, then the video and the claim again") { Steps = new[] { ("claim", 30_000L), ("video", 0L), ("claim", 0L) } },
        new("claimed by video, then the claim and a late video") { Steps = new[] { ("video", 60_000L), ("claim", 0L), ("late video", 0L) } },
        new("no use left") { UsesLeft = 0, Steps = new[] { ("claim", 0L), ("video", 0L), ("late video", 0L) } },
        new("a damaged count below 0") { UsesLeft = -2, Steps = new[] { ("claim", 0L), ("late video", 0L) }, UsesAfter = -2 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AReliefClaimPaysOnceWhileAUseIsLeftAndIsIgnoredAfter(ReliefCase c)
    {
        using var lobby = FreeChipsLobby.Start(s =>
        {
            s.Money = c.Chips;
            s.SIGN_AWARD = RankingWeek.Day(LobbyHost.Wednesday);
            s.CharityDate = RankingWeek.Day(LobbyHost.Wednesday);
            s.CharityTimes = c.UsesLeft;
        });
        var home = lobby.Home;
        var panel = home.charityPanel!.GetComponent<CharityDialog>()!;
        FreeChipsLobby.UntilVideoLoaded(lobby);
        // A fresh start opens the panel at once for a player short of chips with a use left.
        Assert.Equal(c.UsesLeft > 0, panel.GameObject.ActiveSelf);

        long chips = c.Chips;
        foreach (var (step, pays) in c.Steps)
        {
            // The steps after a claim find the panel still open, as a player who taps again before it goes would.
            if (!panel.GameObject.ActiveSelf) panel.GameObject.SetActive(true);
            lobby.Seconds(0.5f);
            switch (step)
            {
                case "claim": lobby.Host.Tap(panel.btn_sign!.GameObject); break;
                case "video": lobby.Host.Tap(panel.btn_double!.GameObject); break;
                default: panel.afterAD(); break;
            }
            if (pays > 0)
            {
                Assert.Equal(pays, lobby.Collect());
                Assert.False(panel.GameObject.ActiveSelf, "the panel stayed open after its reward");
                Assert.Equal(lobby.Today, GameData.instance.CharityDate);
            }
            else
            {
                Assert.False(ADManager.instance!.isPlayingAD, $"{step}: a video started with no use left");
                lobby.Seconds(0.5f);
                Assert.False(FreeChipsLobby.RewardShowing(lobby), $"{step}: paid with no use left");
            }
            chips += pays;
            Assert.Equal(chips, GameData.instance.Money);
        }
        Assert.Equal(c.UsesAfter, GameData.instance.CharityTimes);
        Assert.False(home.checkForCharity(false), "the relief would open again today");
    }

    [Fact]
    public void TheTitleBulbsSwapOnceASecondWhileThePanelIsOpenAndStopWhenItCloses()
    {
        using var lobby = FreeChipsLobby.Start(s =>
        {
            s.Money = 5_000;
            s.SIGN_AWARD = RankingWeek.Day(LobbyHost.Wednesday);
            s.CharityTimes = 1;
        });
        var panel = lobby.Home.charityPanel!.GetComponent<CharityDialog>()!;
        var lights = panel.GetComponentsInChildren<charityTitleLights>().Single();
        var on = lights.sprites[1]!;
        string Pattern() => string.Concat(lights.imageList.Select(i => ReferenceEquals(i.Sprite, on) ? '*' : '.'));
        Assert.True(lights.imageList.Count > 2);
        Assert.All(lights.imageList, i => Assert.Equal(new System.Numerics.Vector2(on.Width, on.Height), ((RectTransform)i.Transform).SizeDelta));

        // Lit on the even bulbs, then on the odd ones, and back: a swap every second.
        var seen = new List<string> { Pattern() };
        for (int k = 0; k < 2; k++)
        {
            var before = Pattern();
            lobby.Until(() => Pattern() != before, charityTitleLights.Step + 0.1f, "the bulbs to swap");
            seen.Add(Pattern());
        }
        Assert.Equal(seen[0], seen[2]);
        Assert.Equal(seen[0].Replace('*', '#').Replace('.', '*').Replace('#', '.'), seen[1]);
        Assert.Contains(seen, p => p.StartsWith("*.*.", StringComparison.Ordinal));

        panel.closeDialog();
        string closed = Pattern();
        lobby.Seconds(2.5f * charityTitleLights.Step);
        Assert.Equal(closed, Pattern());
    }
}
