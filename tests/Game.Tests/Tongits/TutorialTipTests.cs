/*
 * Drives the table's tutorial tips through a single bubble: a request by key shows it, time or a
 * reported operation hides it, and the key is recorded so that the tip does not come back. Most
 * tests start from Quiet, ask the guide manager for a tip, run the table's clock and then read the
 * bubble and the record. The times used rest on one timeline: shown within 0.5 s, fading by 5.5 s,
 * gone by 6 s. The last two tests cover the record kept across two tables on one data folder, and
 * a duplicate manager in a scene.
 */
using Engine;
using Game.Tests.Core;
using Tongits;

namespace Game.Tests.Tongits;

public class TutorialTipTests
{
    /// <summary>A table whose opening tips are out of the way, so that each test asks for its own.</summary>
    private static TableFixture Quiet()
    {
        var t = new TableFixture();
        // An opening tip left on the bubble would make it refuse the test's own request. The
        // caller owns the returned fixture and disposes it.
        t.ClearTip();
        return t;
    }

    /// <summary>
    /// Looked up at each use, so it follows the manager of the current test's table; a table must
    /// have been built first.
    /// </summary>
    private static TongitsGameGuideManager Guide => TongitsGameGuideManager.instance!;
    private static GameGuideItem Bubble => Guide.templateItem!;

    [Fact]
    public void ATipFadesInHoldsAndFadesOutAndIsNeverShownAgain()
    {
        using var t = Quiet();
        Guide.TryShowGuide("pick", -1);
        Assert.True(Bubble.GameObject.ActiveSelf);
        Assert.Equal("pick", Bubble.key);
        Assert.True(Guide.HaveGuide("pick"));
        t.Run(0.5f);
        Assert.Equal(1f, Bubble.canvasGroup!.Alpha, 3);
        // 5.5 s after the request the bubble is still active but already fading, and the next half
        // second finishes it.
        t.Run(5f);
        Assert.True(Bubble.hideing);
        t.Run(0.5f);
        Assert.False(Bubble.GameObject.ActiveSelf);
        Assert.Equal("", Bubble.key);

        Guide.TryShowGuide("pick", -1);
        Assert.False(Bubble.GameObject.ActiveSelf);
        // Filtering on the one key ignores whatever the opening recorded; a single match shows
        // that the repeated request added no duplicate.
        Assert.Equal(new[] { "pick" }, Guide.shownKeys.Where(k => k == "pick"));
    }

    [Fact]
    public void ATipAtAButtonFollowsTheButtonWhenTheLayoutMovesItAfterTheRequest()
    {
        using var t = Quiet();
        var button = TongitsGameManager.instance!.tongitsBtn!.Transform;
        Guide.TryShowGuide("tongits", -1);
        Assert.Equal("tongits", Bubble.key);
        var point = Bubble.point!;
        // Offsets are measured before the button moves, so the test holds for whatever placement
        // the tip has: after a shift of -120 the point must have moved by -120 too.
        var offset = point.Position - button.Position;
        var line = Bubble.line!.Position - point.Position;

        // The row of buttons is arranged again when another button shows in the same frame.
        button.Position += new System.Numerics.Vector3(-120f, 0f, 0f);
        t.Run(0.1f);
        Assert.Equal(button.Position.X + offset.X, point.Position.X, 2);
        Assert.Equal(button.Position.Y + offset.Y, point.Position.Y, 2);
        Assert.Equal(line.X, Bubble.line.Position.X - point.Position.X, 2);

        // A tip pointing at a given place stays there.
        t.Run(6f);
        // The bubble must be free again by now, or this request would be dropped. The depth is
        // taken from the point, so only the place on the screen is new.
        Guide.TryShowGuide("bonuscard", new System.Numerics.Vector3(10f, 20f, point.Position.Z), -1);
        var given = point.Position;
        button.Position += new System.Numerics.Vector3(60f, 0f, 0f);
        t.Run(0.1f);
        Assert.Equal(given, point.Position);
    }

    [Fact]
    public void ATipAskedForWhileAnotherShowsIsDroppedUnrecordedAndShowsAtItsNextRequest()
    {
        using var t = Quiet();
        Guide.TryShowGuide("pick", -1);
        t.Run(3f);
        Guide.TryShowGuide("chow", -1);
        Assert.Equal("pick", Bubble.key);
        Assert.False(Guide.HaveGuide("chow"));
        // The refused request is not queued either: it has to be made again.
        Assert.Empty(Guide.items);

        // Still fading out, the bubble holds the next tip back as well.
        t.Run(2.6f);
        // 3 + 2.6 = 5.6 s after the request, which falls between the start of the fade at 5.5 s
        // and its end at 6 s.
        Assert.True(Bubble.hideing && Bubble.GameObject.ActiveSelf);
        Guide.TryShowGuide("chow", -1);
        Assert.False(Guide.HaveGuide("chow"));

        // At 6.1 s the fade is over, so the same request now succeeds and is recorded.
        t.Run(0.5f);
        Guide.TryShowGuide("chow", -1);
        Assert.Equal("chow", Bubble.key);
        Assert.True(Guide.HaveGuide("chow"));
    }

    [Fact]
    public void ATipShownForARobotsMeldEndsTheTipForTheHumansMeldsToo()
    {
        using var t = Quiet();
        var meld = t.Expose(t.Robot1, "7s 8s 9s");
        Guide.TryShowGuide("sapaw", meld.cards[^1].Transform.Position, 1);
        Assert.Equal("sapaw", Bubble.key);
        // Frees the bubble, so the refusal below can only come from the record. That record goes
        // by key alone: "sapaw" shown with 1 also blocks "sapaw" with 0.
        Bubble.Clear();
        Guide.TryShowGuide("sapaw", meld.cards[^1].Transform.Position, 0);
        Assert.False(Bubble.GameObject.ActiveSelf);
    }

    [Fact]
    public void ATipWithoutAPlacementIsLoggedAndRecordedAllTheSame()
    {
        using var t = Quiet();
        t.Host.ExpectError("Not Found GuideData");
        // No placement exists for "pick" with 2; the logged key joins the two as "pick.2".
        Guide.TryShowGuide("pick", 2);
        Assert.Equal(new[] { "Not Found GuideData,key: pick.2" }, t.Host.Log.Messages(LogLevel.Error));
        Assert.False(Bubble.GameObject.ActiveSelf);
        // The key counts as shown although the bubble never appeared.
        Assert.True(Guide.HaveGuide("pick"));
    }

    // The tip on the screen, the operation reported, and whether the tip goes.
    [Theory]
    [InlineData("quit", "quit", true)]
    [InlineData("chow", "quit", false)]
    [InlineData("pick", "enddialog", true)]
    [InlineData("fight", "tongitsdialog", true)]
    [InlineData("meld", "drag", true)]
    [InlineData("smeld", "click", true)]
    [InlineData("bonuscard", "pick", true)]
    [InlineData("bounscard", "drag", false)]
    [InlineData("bonuscard", "auto", true)]
    [InlineData("meld", "auto", false)]
    [InlineData("tongits", "dump", false)]
    public void AReportedOperationHidesTheTipItAnswers(string key, string operation, bool hidden)
    {
        using var t = Quiet();
        var card = t.Card("Ah");
        // These four keys are given a position, here that of a loose card; the others use the
        // overload without one.
        if (key is "bonuscard" or "bounscard" or "meld" or "smeld") Guide.TryShowGuide(key, card.Transform.Position, -1);
        else Guide.TryShowGuide(key, -1);
        // Without this check the rows expecting a hidden tip would pass even if none had been
        // shown.
        Assert.Equal(key, Bubble.key);
        t.Run(0.5f);
        EventManager.TriggerEvent(TongitsGameManager.UserEffectiveOperationEvent, operation);
        // Only 1 s has passed since the request, far short of the 5.5 s at which a tip fades by
        // itself, so a hidden bubble is the operation's doing.
        t.Run(0.5f);
        Assert.Equal(!hidden, Bubble.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnObjectCarryingAnEventKeyHidesTheTipOfThatKeyWhenItIsDeactivated()
    {
        using var t = Quiet();
        var button = t.Manager.fightBtn!.GameObject;
        // The button has to be active first, or switching it off later would change nothing and
        // report nothing.
        button.SetActive(true);
        button.AddComponent<ObjDisableToGuideEvent>().eventKey = "fight";
        var other = t.Manager.foldBtn!.GameObject;
        other.SetActive(true);
        other.AddComponent<ObjDisableToGuideEvent>().eventKey = "fold";
        Guide.TryShowGuide("fight", -1);
        t.Run(0.5f);

        other.SetActive(false);
        t.Run(0.5f);
        Assert.Equal("fight", Bubble.key);
        button.SetActive(false);
        t.Run(0.5f);
        Assert.False(Bubble.GameObject.ActiveSelf);
        // Both deactivations are reported, in order, though "fold" left the "fight" tip standing.
        Assert.Equal(new[] { "fold", "fight" }, t.Operations);
    }

    [Fact]
    public void TheTipsShownAreRememberedAcrossARestartOnTheSameDataFolder()
    {
        // Declared ahead of both tables, so the folder outlives them; the inner block disposes the
        // first table before the second one opens.
        using var folder = new TempFolder();
        string[] seen;
        using (var first = TableFixture.Visit(dataFolder: folder.Path))
        {
            // A fresh installation has seen nothing; the deal and the first turns ask for their tips.
            first.UntilPlay();
            first.Host.RunSeconds(1f);
            // A copy, since the list is compared after its table is gone.
            seen = TongitsGameGuideManager.instance!.shownKeys.ToArray();
            Assert.NotEmpty(seen);
            // The tip on the screen speaks the language file's words.
            var bubble = TongitsGameGuideManager.instance.templateItem!;
            // Keys are recorded in the order shown, so the last one belongs to the tip now on the
            // screen.
            Assert.Equal(seen[^1], bubble.key);
            Assert.False(string.IsNullOrWhiteSpace(bubble.guideText!.Content));
            Assert.False(string.IsNullOrWhiteSpace(bubble.guideTitle!.Content));
            TongitsGameGuideManager.instance.templateItem!.Clear();
            first.Host.RunSeconds(0.2f);
        }

        using var again = TableFixture.Visit(dataFolder: folder.Path);
        var guide = TongitsGameGuideManager.instance!;
        // The second visit may add keys of its own, so only the leading ones are compared.
        Assert.Equal(seen, guide.shownKeys.Take(seen.Length));
        Assert.All(seen, key => Assert.True(guide.HaveGuide(key)));
        // Pins the stored layout, with the first key shown coming first; a changed layout would
        // fail here.
        Assert.StartsWith("{\"set\":{\"sSet\":[\"" + seen[0] + "\"", Settings.GetString("TongitsGuideData.json", ""));
        // Empties the bubble, so that the refusal comes from the reloaded record and not from a
        // tip still showing.
        guide.templateItem!.Clear();
        guide.TryShowGuide(seen[0], -1);
        Assert.False(guide.templateItem.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(typeof(TongitsGameGuideManager))]
    [InlineData(typeof(TongitsTouchManager))]
    [InlineData(typeof(TongitsGameManager))]
    public void ASecondManagerInTheSceneLogsAnErrorAndRemovesItsObject(Type kind)
    {
        using var t = Quiet();
        t.Host.ExpectError(SceneInstance.TooMany);
        // Reads the instance of the kind under test, before and after. Any other type falls
        // through to the guide manager, so a new row needs its own arm.
        object? First() =>
            kind == typeof(TongitsTouchManager) ? TongitsTouchManager.instance
            : kind == typeof(TongitsGameManager) ? TongitsGameManager.instance
            : TongitsGameGuideManager.instance;
        var first = First();
        var second = new GameObject("second", typeof(RectTransform), kind);
        // The removal is checked after one full frame.
        t.Host.RunFrame();
        Assert.Equal(new[] { SceneInstance.TooMany }, t.Host.Log.Messages(LogLevel.Error));
        // The whole object goes, not just the surplus component, and the first manager stays the
        // instance.
        Assert.False(EngineObject.IsAlive(second));
        Assert.Same(first, First());
    }
}
