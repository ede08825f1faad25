/*
 * Checks how a NotMeldCardList orders, places, scores, flips and clears a row of melded groups
 * followed by loose cards, and how it fans out display copies for a Tongits win. Each test makes
 * its own TableFixture, has Strip hang a fresh list on the fixture's canvas, fills it, mostly
 * through Init, and reads back positions, order or label state. Init settles the contents and
 * their order, while UpdateCardPosition moves the cards, so a test of placed cards calls both in
 * that order. Tests of timed motion step the clock with t.Host.RunSeconds before they look.
 */
using System.Numerics;
using Engine;
using Tongits;

namespace Game.Tests.Tongits;

public class RoundEndStripTests
{
    /// <summary>
    /// Ends of the points label's travel: the label moves from X1 towards X2 as the loose row
    /// widens, and thirteen loose cards put it exactly on X2.
    /// </summary>
    private const float X1 = -300f, X2 = 100f;

    /// <summary>
    /// Wires by hand the fields a strip needs and leaves it without cards. The width goes to root,
    /// the span whose edges Left and Right align against. With label false, scoreObj and scoreText
    /// stay unset.
    /// </summary>
    private static NotMeldCardList Strip(TableFixture t, float width, NotMeldCardList.AlignType align = NotMeldCardList.AlignType.Center, bool label = true)
    {
        var go = new GameObject("Strip", typeof(RectTransform), typeof(NotMeldCardList));
        go.Transform.SetParent(t.Canvas, false);
        var strip = go.GetComponent<NotMeldCardList>()!;
        var root = new GameObject("root", typeof(RectTransform));
        root.Transform.SetParent(go.Transform, false);
        strip.root = (RectTransform)root.Transform;
        strip.root.SizeDelta = new Vector2(width, 120f);
        strip.alignType = align;
        if (label)
        {
            var score = new GameObject("score", typeof(RectTransform), typeof(Text));
            score.Transform.SetParent(go.Transform, false);
            strip.scoreObj = (RectTransform)score.Transform;
            // The height of 77 is read back by the label test, which shows that following the row
            // changes x and leaves y alone.
            strip.scoreObj.AnchoredPosition = new Vector2(0f, 77f);
            strip.scoreText = score.GetComponent<Text>();
            // Starts hidden, so a label found active later was switched on by the strip itself.
            score.SetActive(false);
        }
        strip.x1 = X1;
        strip.x2 = X2;
        return strip;
    }

    /// <summary>
    /// The expected values are rounded decimals and the layout is float arithmetic, so exact
    /// equality would fail on rounding alone.
    /// </summary>
    private static void Near(float expected, float actual, string what) =>
        Assert.True(MathF.Abs(expected - actual) < 1e-3f, $"{what}: expected {expected}, got {actual}");

    private static float X(TongitsCard card) => ((RectTransform)card.Transform).AnchoredPosition.X;

    // alignment, container width, groups (card texts, "|" between groups), loose cards, expected x of each card
    public static TheoryData<NotMeldCardList.AlignType, float, string, string, float[]> Layouts => new()
    {
        { NotMeldCardList.AlignType.Center, 600f, "", "2s 3h 4c", new[] { -50f, 0f, 50f } },
        { NotMeldCardList.AlignType.Left, 600f, "", "2s 3h 4c", new[] { -256.8f, -206.8f, -156.8f } },
        { NotMeldCardList.AlignType.Right, 600f, "", "2s 3h 4c", new[] { 156.8f, 206.8f, 256.8f } },
        { NotMeldCardList.AlignType.Left, 400f, "", "Kd", new[] { -156.8f } },
        { NotMeldCardList.AlignType.Right, 400f, "", "Kd 9c", new[] { 106.8f, 156.8f } },
        { NotMeldCardList.AlignType.Center, 600f, "", "", Array.Empty<float>() },
        { NotMeldCardList.AlignType.Right, 600f, "", "", Array.Empty<float>() },
        // Groups and loose cards follow each other without a gap.
        { NotMeldCardList.AlignType.Center, 600f, "5s 5h 5c", "Kd", new[] { -75f, -25f, 25f, 75f } },
        { NotMeldCardList.AlignType.Left, 600f, "5s 5h 5c | 7d 8d 9d", "", new[] { -256.8f, -206.8f, -156.8f, -106.8f, -56.8f, -6.8f } },
    };

    /// <summary>
    /// The expected numbers follow from a step of 50 between neighbours and a card 86.4 wide. A
    /// Left row in a width of 600 starts half a card inside the edge, at -300 + 43.2 = -256.8; in a
    /// width of 400 it starts at -200 + 43.2 = -156.8. A Center row of three spans two steps, so it
    /// runs from -50 to 50.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void SeatStripLayout(NotMeldCardList.AlignType align, float width, string groups, string loose, float[] xs)
    {
        using var t = new TableFixture();
        var strip = Strip(t, width, align);
        // Removing empty entries makes an empty text give no groups at all; otherwise the split
        // would yield one empty piece and so a group without cards.
        var melds = groups.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(g => new CardGroup(t.Cards(g))).ToList();
        strip.Init(null, melds, t.Cards(loose), flip: false, sort: false);

        var positions = strip.GetCardsPosition();
        Assert.Equal(xs.Length, positions.Count);
        for (int i = 0; i < xs.Length; i++)
        {
            Near(xs[i], positions[i].X, $"card {i}");
            Assert.Equal(0f, positions[i].Y);
        }

        var all = strip.LayoutOrder().ToList();
        // Tilts the cards first, so that the zero angles below prove that placing a card also
        // straightens it.
        foreach (var c in all) c.Transform.LocalEulerAngles = new Vector3(0f, 0f, 25f);
        // Without a duration the cards are in place when the call returns; no time is run before
        // the checks. LayoutOrder and GetCardsPosition must list cards in the same order for the
        // indexes to match.
        strip.UpdateCardPosition();
        for (int i = 0; i < xs.Length; i++)
        {
            Near(xs[i], X(all[i]), $"placed card {i}");
            Assert.Equal(Vector3.Zero, all[i].Transform.LocalEulerAngles);
        }
    }

    [Fact]
    public void PlacingCardsKeepsTheirWorldPositionAndDrawsLaterOnesOnTop()
    {
        using var t = new TableFixture();
        var strip = Strip(t, 600f);
        var cards = t.Cards("9c 2h");
        ((RectTransform)cards[0].Transform).AnchoredPosition = new Vector2(-300f, 400f);
        // Taken while the card still hangs on its old parent, far from the row, so a jump caused
        // by the change of parent would show.
        var before = cards[0].Transform.Position;

        strip.Init(null, cards, flip: false, sort: false);
        Assert.Same(strip.root, cards[0].Transform.Parent);
        Assert.True(Vector3.Distance(before, cards[0].Transform.Position) < 1e-3f);
        // Later siblings draw over earlier ones, so the sibling order has to match the row order
        // for each card to overlap its left neighbour.
        Assert.Equal(new[] { 0, 1 }, cards.Select(c => c.Transform.GetSiblingIndex()));
    }

    /// <summary>
    /// Sorted, the ace counts as lowest, the heart three precedes the spade three, and the joker
    /// comes after the king. Unsorted, the given order survives.
    /// </summary>
    [Theory]
    [InlineData("Kd 3s SJ 3h As", true, "As 3h 3s Kd SJ")]
    [InlineData("Kd 3s SJ 3h As", false, "Kd 3s SJ 3h As")]
    public void LooseCardsSortJokersLastRankUpSuitDown(string cards, bool sort, string expected)
    {
        using var t = new TableFixture();
        var strip = Strip(t, 600f);
        strip.Init(null, t.Cards(cards), false, sort);
        Assert.Equal(expected, HandText.Show(strip.cards));
    }

    [Fact]
    public void GroupsSortBySizeThenScoreAndKeepTheirCardOrder()
    {
        using var t = new TableFixture();
        var strip = Strip(t, 600f);
        var four = new CardGroup(t.Cards("2d 2s 2h 2c"));
        var kings = new CardGroup(t.Cards("Kc Ks Kh"));
        var fives = new CardGroup(t.Cards("5h 5d 5s"));
        // The groups go in exactly opposite to the expected order. The twos have the lowest score,
        // 8, yet end last because size decides first; the fives at 15 then precede the kings at
        // 30.
        strip.Init(null, new[] { four, kings, fives }, t.Cards("9c"), flip: false, sort: true);
        Assert.Equal("5h 5d 5s | Kc Ks Kh | 2d 2s 2h 2c", HandText.Show(strip.groups));
    }

    [Fact]
    public void OnlyTheSeatsOwnAcesGetTheAceMaskAndOnlyWhenTurnedUp()
    {
        using var t = new TableFixture();
        var seat = new GameObject("Robot").AddComponent<Robot>();
        var other = new GameObject("Other").AddComponent<Robot>();
        var cards = t.Cards("As Ah 5c SJ");
        foreach (var c in cards) c.holder = seat;
        // The second ace gets another holder, so it differs from the first only in suit and owner
        // and must stay unmasked.
        cards[1].holder = other;

        Strip(t, 600f).Init(seat, cards, flip: false, sort: false);
        Assert.All(cards, c => Assert.False(c.colorMask.GameObject.ActiveSelf));

        // The same cards go into a second strip, now with flip true, which is what brings out the
        // mask.
        Strip(t, 600f).Init(seat, cards, flip: true, sort: false);
        Assert.Equal(new[] { true, false, false, false }, cards.Select(c => c.colorMask.GameObject.ActiveSelf));
        Assert.Equal(t.Manager.colorConfig!.aceHintMask, cards[0].colorMask.Color);
    }

    /// <summary>
    /// The label's share of the way is the loose row's width over that of thirteen cards, 86.4 + 12
    /// * 50 = 686.4. Two cards are 136.4 wide, giving about -220.5. An empty row is treated as one
    /// card wide, about -249.7. An ace counts 1, a joker 0 and a face card 10, so the full suit
    /// makes 55 + 30 = 85.
    /// </summary>
    [Theory]
    [InlineData("", X1 + (X2 - X1) * 86.4f / 686.4f, 0)]
    [InlineData("7c", X1 + (X2 - X1) * 86.4f / 686.4f, 7)]
    [InlineData("Ac 2c 3c 4c 5c 6c 7c 8c 9c Tc Jc Qc Kc", X2, 85)]
    [InlineData("As SJ", X1 + (X2 - X1) * 136.4f / 686.4f, 1)]
    public void ThePointsLabelFollowsTheLooseRow(string loose, float x, int points)
    {
        using var t = new TableFixture();
        var strip = Strip(t, 800f);
        strip.Init(null, new[] { new CardGroup(t.Cards("Kd Kh Ks")) }, t.Cards(loose), false, false);
        strip.ShowCardsScore();

        Assert.True(strip.scoreObj!.GameObject.ActiveSelf);
        Assert.Equal(points.ToString(), strip.scoreText!.Content);   // group cards never count
        Near(x, strip.scoreObj.AnchoredPosition.X, "label x");
        Assert.Equal(77f, strip.scoreObj.AnchoredPosition.Y);

        strip.Clear();
        Assert.False(strip.scoreObj.GameObject.ActiveSelf);
        Assert.Empty(strip.cards);
        Assert.Empty(strip.groups);
    }

    [Fact]
    public void AStripWithoutALabelShowsNoPoints()
    {
        using var t = new TableFixture();
        var strip = Strip(t, 600f, label: false);
        strip.Init(null, t.Cards("7c 8c"), false, false);
        strip.ShowCardsScore();
        strip.FlipAllCard(true);
        // Runs past the moment at which a labelled strip would show its points, so a missing label
        // is exercised there too.
        t.Host.RunSeconds(0.8f);
        strip.Clear();
        Assert.Null(strip.scoreObj);
    }

    [Fact]
    public void TurningTheStripUpShowsThePointsAtTheFirstCardsHalfTurn()
    {
        using var t = new TableFixture();
        var strip = Strip(t, 600f);
        var cards = t.Cards("7c 8c Qd");
        foreach (var c in cards) c.ShowBack();
        strip.Init(null, cards, false, false);

        strip.FlipAllCard(true);
        // The two checks bracket the half turn: the label is still hidden at 0.3 s and shown by
        // 0.4 s, with 7 + 8 + 10 = 25 points.
        t.Host.RunSeconds(0.3f);
        Assert.False(strip.scoreObj!.GameObject.ActiveSelf);
        t.Host.RunSeconds(0.1f);
        Assert.True(strip.scoreObj.GameObject.ActiveSelf);
        Assert.Equal("25", strip.scoreText!.Content);
        t.Host.RunSeconds(0.4f);
        Assert.All(cards, c => Assert.False(c.back.GameObject.ActiveSelf));

        // A strip with no cards has no first card to reach its half turn, so its label stays
        // hidden.
        var empty = Strip(t, 600f);
        empty.FlipAllCard(true);
        t.Host.RunSeconds(0.8f);
        Assert.False(empty.scoreObj!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ATimedLayoutCallsBackAtItsEndAndOnlyAKilledOneRunsItsKillAction()
    {
        using var t = new TableFixture();
        var strip = Strip(t, 600f);
        var cards = t.Cards("2s 3h 4c");
        strip.Init(null, cards, false, false);
        var log = new List<string>();
        int updates = 0;

        strip.UpdateCardPosition(0.35f, () => log.Add("first done"), () => log.Add("first killed"), () => updates++);
        t.Host.RunSeconds(0.2f);
        Assert.InRange(X(cards[0]), -49.9f, -0.01f);   // on its way from 0 to -50, easing out
        // Starting a second layout while the first runs kills the first within the call, so its
        // kill action is logged before any more time passes.
        strip.UpdateCardPosition(0.35f, () => log.Add("second done"), () => log.Add("second killed"));
        Assert.Equal(new[] { "first killed" }, log);

        // Long enough for the second layout to end and for the first to have ended too, had it
        // survived; "first done" must still be missing.
        t.Host.RunSeconds(0.4f);
        Assert.Equal(new[] { "first killed", "second done" }, log);
        Near(-50f, X(cards[0]), "first card");
        Near(50f, X(cards[2]), "last card");
        Assert.True(updates > 0);
    }

    /// <summary>
    /// Inside a group the step is 50; between groups, and before the loose cards, it is 96.4, a
    /// card's 86.4 plus a gap of 10. Five small and two large steps span 442.8, hence the ends at
    /// -221.4 and 221.4. The strip is set to Left to show that this layout ignores the alignment.
    /// </summary>
    [Fact]
    public void TheWinLayoutSpacesGroupsACardAndAGapApartAndIsCentred()
    {
        using var t = new TableFixture();
        var strip = Strip(t, 600f, NotMeldCardList.AlignType.Left);
        strip.Init(null, new[] { new CardGroup(t.Cards("5s 5h 5c")), new CardGroup(t.Cards("7d 8d 9d")) }, t.Cards("Kc Qh"), false, false);
        var expected = new[] { -221.4f, -171.4f, -121.4f, -25f, 25f, 75f, 171.4f, 221.4f };
        var xs = strip.GetTongitsWinPosition().Select(p => p.X).ToArray();
        Assert.Equal(expected.Length, xs.Length);
        for (int i = 0; i < xs.Length; i++) Near(expected[i], xs[i], $"card {i}");

        // A second Init without Clear replaces the old contents, leaving three positions rather
        // than eleven.
        strip.Init(null, new[] { new CardGroup(t.Cards("5s 5h 5c")) }, Array.Empty<TongitsCard>(), false, false);
        Assert.Equal(new[] { -50f, 0f, 50f }, strip.GetTongitsWinPosition().Select(p => MathF.Round(p.X, 3)));
    }

    [Fact]
    public void TheWinStripFansOutDisplayCopiesAndLeavesTheRealCards()
    {
        using var t = new TableFixture();
        var strip = Strip(t, 600f);
        var dialog = new GameObject("Dialog", typeof(RectTransform));
        dialog.Transform.SetParent(t.Canvas, false);
        var made = new List<ShowOnlyTongitsCard>();
        // Factory the strip calls once for each card it shows. Copies start inactive under the
        // dialog, so both the later parent and the active state are the strip's work.
        ShowOnlyTongitsCard Copy()
        {
            var go = new GameObject("copy", typeof(RectTransform), typeof(Image), typeof(ShowOnlyTongitsCard));
            go.Transform.SetParent(dialog.Transform, false);
            go.SetActive(false);
            var copy = go.GetComponent<ShowOnlyTongitsCard>()!;
            copy.icon = go.GetComponent<Image>()!;
            made.Add(copy);
            return copy;
        }
        var groupCards = t.Cards("Kd Kh Ks");
        var loose = t.Cards("SJ 4c");
        var realParent = groupCards[0].Transform.Parent;

        strip.InitTongitsWin(null, new[] { new CardGroup(groupCards) }, loose, Copy, sort: true);

        Assert.Equal(made, strip.showOnlyCards);
        Assert.Equal("Kd Kh Ks 4c SJ", HandText.Show(strip.showOnlyCards.Select(c => c.info.id)));
        Assert.Equal("joker_small", strip.showOnlyCards[4].icon.Sprite?.Name);
        Assert.Equal("DiamondK", strip.showOnlyCards[0].GameObject.Name);
        // Until the fan-out starts, the copies of group cards stay hidden while those of loose
        // cards already show.
        Assert.Equal(new[] { false, false, false, true, true }, made.Select(c => c.GameObject.ActiveSelf));
        Assert.All(made, c => Assert.Same(strip.root, c.Transform.Parent));
        Assert.Same(realParent, groupCards[0].Transform.Parent);

        // Shows every copy stacked on the first position, then spreads them to their own places
        // over 0.35 s.
        strip.UpdateTongitsWinCardPosition(0.35f);
        var first = strip.cardPoss[0];
        Assert.All(made, c => Assert.True(c.GameObject.ActiveSelf));
        Assert.All(made, c => Assert.Equal(first, ((RectTransform)c.Transform).AnchoredPosition3D));
        t.Host.RunSeconds(0.4f);
        for (int i = 0; i < made.Count; i++) Near(strip.cardPoss[i].X, ((RectTransform)made[i].Transform).AnchoredPosition.X, $"copy {i}");
    }
}
