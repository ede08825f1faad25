/*
 * Checks the markers that the table's hint managers put over melds: lay-off frames, sagasa labels,
 * and the badges of special and joker melds. Each test builds its own TableFixture, lays out a
 * meld, calls a hint manager directly and reads the objects it hands back or keeps in its lists.
 * Where timing matters, the test advances game time itself through the fixture.
 */
using System.Numerics;
using Engine;
using Tongits;

namespace Game.Tests.Tongits;

public class TableHintTests
{
    private const string Run12 = "As 2s 3s 4s 5s 6s 7s 8s 9s Ts Js Qs";

    // The seat whose area holds the meld, the meld, and the frame's width over it.
    [Theory]
    [InlineData(1, Run12 + " Ks", 41.6f * 12 + 86.4f)]
    [InlineData(0, Run12 + " Ks", 50f * 12 + 86.4f)]
    [InlineData(2, Run12, 45.4f * 11 + 86.4f)]
    [InlineData(1, "7h 7d 7c", 50f * 2 + 86.4f)]
    public void ALayOffFrameSpansItsMeldFromTheFirstCardsLeftEdge(int seat, string meld, float width)
    {
        using var t = new TableFixture();
        var owner = new Player[] { t.User, t.Robot1, t.Robot2 }[seat];
        var group = t.Expose(owner, meld);
        t.Run(0.1f);
        var frame = t.Manager.sapawHintManager!.HintToCardGroup(group, t.Card("Kh"));
        Assert.Equal(0f, frame.canvasGroup!.Alpha);
        frame.Show();
        Assert.Equal(1f, frame.canvasGroup.Alpha);
        var rect = (RectTransform)frame.Transform;
        // A meld of n cards spans n - 1 steps plus one card's width of 86.4: three cards at a step
        // of 50 give 2 * 50 + 86.4 = 186.4. The step depends on seat and length, since seat 1 uses
        // 50 for three cards but 41.6 for thirteen.
        Assert.Equal(width, rect.Size.X, 2);

        // It reaches from the first card's left edge to the last card's right edge as the area lays them out.
        float X(RectTransform r, float x) => rect.Parent!.InverseTransformPoint(r.TransformPoint(new Vector3(x, 0f, 0f))).X;
        var first = (RectTransform)group.cards[0].Transform;
        var last = (RectTransform)group.cards[^1].Transform;
        Assert.Equal(X(first, first.Rect.XMin), X(rect, rect.Rect.XMin), 1);
        Assert.Equal(X(last, last.Rect.XMax), X(rect, rect.Rect.XMax), 1);
    }

    [Fact]
    public void FramesComeFromThePoolAndClearedOnesAreReusedAndATapWithoutATargetDoesNothing()
    {
        using var t = new TableFixture();
        var group = t.Expose(t.Robot1, "7h 7d 7c");
        var hints = t.Manager.sapawHintManager!;
        // ToList runs the three requests once, here; a lazy query would ask for new frames at each
        // later use.
        var made = Enumerable.Range(0, 3).Select(_ => hints.HintToCardGroup(group, t.Card("7s"))).ToList();
        Assert.Equal(3, made.Distinct().Count());
        Assert.Equal(made, hints.groupSapaws);

        hints.ClearCardGroupAbout();
        Assert.All(made, h => Assert.False(h.GameObject.ActiveSelf));
        var again = new[] { hints.HintToCardGroup(group, t.Card("7s")), hints.HintToCardGroup(group, t.Card("7s")) };
        // Reuse goes from the front of the list in its old order, so two requests give back the
        // first two frames and the list stays at three.
        Assert.Equal(made.Take(2), again);
        Assert.Equal(3, hints.groupSapaws.Count);

        // With no card to point at, a tap on the frame shows no card's marker.
        again[0].targetCard = null;
        again[0].Show();
        t.Host.Tap(again[0].button!.GameObject);
        Assert.DoesNotContain(t.Cards("7s"), c => c.sapawHint.GameObject.ActiveSelf);
    }

    [Fact]
    public void ASagasaLabelShownAgainHidesTwoAndAHalfSecondsAfterTheSecondShowing()
    {
        using var t = new TableFixture();
        var group = t.Expose(t.Robot1, "7h 7d 7c 7s");
        var sagasa = t.Manager.sagasaHintManager!;
        sagasa.ShowTo(group);
        var label = Assert.Single(sagasa.items);
        t.Run(2f);
        label.ShowTo(group);
        t.Run(2f);
        // Four seconds after the first showing but two after the second: the label is still up
        // only because the second showing restarted its 2.5 seconds.
        Assert.True(label.GameObject.ActiveSelf);
        t.Run(0.6f);
        Assert.False(label.GameObject.ActiveSelf);
    }

    [Fact]
    public void ClearingTheBadgesOfACardInBothKindsOfMeldClearsOnlyTheSpecialMeldBadge()
    {
        using var t = new TableFixture(mode: TongitsMode.Joker);
        var special = t.Meld("9s 9h 9c 9d");
        var joker = t.Meld("9s SJ BJ");
        var badges = t.Manager.sMeldHintManager!;
        badges.ShowTo(special);
        badges.ShowToJoker(joker);
        // The nine of spades lies in both melds, so each call removes one badge: the special
        // meld's first, then the joker meld's.
        badges.Clear(t.Card("9s"));
        Assert.False(badges.items[0].GameObject.ActiveSelf);
        Assert.True(badges.jokerItems[0].GameObject.ActiveSelf);
        badges.Clear(t.Card("9s"));
        Assert.False(badges.jokerItems[0].GameObject.ActiveSelf);
        // A null card must be accepted; the test fails here only if the call throws.
        badges.Clear(null);
    }
}
