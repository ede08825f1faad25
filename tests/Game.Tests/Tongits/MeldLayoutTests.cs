using System.Numerics;
using Engine;
using Tongits;

namespace Game.Tests.Tongits;

public class MeldLayoutTests
{
    // Card texts for melds of any length: runs of spades, then hearts, and so on.
    private static string Run(int suit, int from, int n) =>
        string.Join(" ", Enumerable.Range(from, n).Select(p => HandText.Name(p + 13 * suit)));

    private static TableFixture Table(float width, float height)
    {
        var t = new TableFixture();
        t.Deal(t.Robot1, "2c 9c Kd");
        t.Deal(t.Robot2, "3c 8c Qd");
        t.Place1.root.SizeDelta = new Vector2(width, height);
        t.Place2.root.SizeDelta = new Vector2(width, height);
        t.UserPlace.root.SizeDelta = new Vector2(width, height);
        return t;
    }

    /// <summary>Card centres from the area's left edge and top edge, meld by meld: "x,y x,y | x,y ...".</summary>
    private static string Slots(CardPlace place)
    {
        var w = place.root.Size.X;
        var h = place.root.Size.Y;
        var parts = new List<string>();
        int i = 0;
        foreach (var g in place.groups.Concat(place.exGroups))
        {
            var meld = new List<string>();
            foreach (var _ in g.cards)
            {
                var p = place.cardPoss[i++];
                meld.Add(FormattableString.Invariant($"{p.X + w / 2f:0.#},{h / 2f - p.Y:0.#}"));
            }
            parts.Add(string.Join(" ", meld));
        }
        return string.Join(" | ", parts);
    }

    public static TheoryData<string, int[], bool, string> RobotRows => new()
    {
        // The first three melds take a row each, however short; a fourth of 3 cards fits the top row (382.8 <= 600).
        { "first three take a row each", new[] { 3, 3, 3, 3 }, true,
            "43.2,56.7 93.2,56.7 143.2,56.7 | 43.2,180 93.2,180 143.2,180 | 43.2,303.3 93.2,303.3 143.2,303.3 | 289.6,56.7 339.6,56.7 389.6,56.7" },
        // Right-aligned: each row ends 43.2 from the right edge and grows leftwards.
        { "right aligned", new[] { 3, 3, 3, 3 }, false,
            "210.4,56.7 260.4,56.7 310.4,56.7 | 456.8,180 506.8,180 556.8,180 | 456.8,303.3 506.8,303.3 556.8,303.3 | 456.8,56.7 506.8,56.7 556.8,56.7" },
        // A fourth meld that fits neither the top nor the middle row goes to the bottom row, room or not.
        { "overflow to the bottom", new[] { 9, 9, 3, 4 }, true,
            "43.2,56.7 93.2,56.7 143.2,56.7 193.2,56.7 243.2,56.7 293.2,56.7 343.2,56.7 393.2,56.7 443.2,56.7 | " +
            "43.2,180 93.2,180 143.2,180 193.2,180 243.2,180 293.2,180 343.2,180 393.2,180 443.2,180 | " +
            "43.2,303.3 93.2,303.3 143.2,303.3 | 289.6,303.3 339.6,303.3 389.6,303.3 439.6,303.3" },
    };

    [Theory]
    [MemberData(nameof(RobotRows))]
    public void RobotAreasFillThreeRowsFromTheirAlignedEdge(string why, int[] sizes, bool left, string slots)
    {
        using var t = Table(600f, 360f);
        t.Place1.leftAlign = left;
        for (int m = 0; m < sizes.Length; m++) t.Expose(t.Robot1, Run(m % 4, 0, sizes[m]));
        Assert.True(slots == Slots(t.Place1), why + ": " + Slots(t.Place1));
        // The cards stand on their slots.
        var cards = t.Place1.SlotCards().ToList();
        for (int i = 0; i < cards.Count; i++) Assert.Equal(t.Place1.cardPoss[i], TableFixture.Slot(cards[i]));
    }

    [Theory]
    [InlineData(11, 50f)]
    [InlineData(12, 45.4f)]
    [InlineData(13, 41.6f)]
    public void LongRobotMeldsCloseUpButAreMeasuredAtTheUsualPitch(int n, float pitch)
    {
        using var t = Table(1200f, 360f);
        t.Place1.leftAlign = true;
        var long1 = t.Expose(t.Robot1, Run(0, 0, n));
        Assert.Equal(pitch, t.Place1.cardPoss[1].X - t.Place1.cardPoss[0].X, 3);
        Assert.Equal((n - 1) * 50f + 86.4f, RobotCardPlace.GetGroupLength(long1), 3);
        // A 3-card meld fits beside a 13-card one only by the fit measure (50 × 12 + 86.4 + 10 + 186.4 = 882.8).
        t.Expose(t.Robot1, "2h 3h 4h");
        t.Expose(t.Robot1, "2c 3c 4c");
        t.Expose(t.Robot1, "5d 6d 7d");
        Assert.Equal(t.Place1.cardPoss[0].Y, t.Place1.cardPoss[^1].Y);
        // Placed after a 13-card meld, the next starts one pitch and a card's width plus the gap after the last card.
        Assert.Equal(t.Place1.cardPoss[n - 1].X + pitch + 96.4f, t.Place1.cardPoss[^3].X, 3);
    }

    [Fact]
    public void TheHumanAreaLaysOneRowThatNeverWraps()
    {
        using var t = Table(600f, 130f);
        t.Expose(t.User, "2h 3h 4h");
        t.Expose(t.User, "5s 5h 5c");
        Assert.Equal("43.2,65 93.2,65 143.2,65 | 239.6,65 289.6,65 339.6,65", Slots(t.UserPlace));
        t.Expose(t.User, Run(3, 0, 6));
        // 150 + 46.4 + 150 + 46.4 + 300: the last card's centre lies past the right edge of the 600-wide area.
        Assert.Equal(43.2f + 150f + 46.4f + 150f + 46.4f + 250f, t.UserPlace.cardPoss[^1].X + 300f, 3);
        Assert.True(t.UserPlace.cardPoss[^1].X > 300f);
        Assert.All(t.UserPlace.cardPoss, p => Assert.Equal(0f, p.Y));
    }

    [Fact]
    public void RevealedMeldsTakeSlotsAfterTheExposedOnesByTheSameRowRule()
    {
        using var t = Table(600f, 360f);
        t.Place1.leftAlign = true;
        t.Expose(t.Robot1, "2h 3h 4h");
        t.Place1.OnAnimaOnlyDrop(new[] { t.Meld("9s 9h 9c"), t.Meld("Js Qs Ks"), t.Meld("Ad 2d 3d") });
        t.Place1.UpdatePosition();
        Assert.Equal("43.2,56.7 93.2,56.7 143.2,56.7 | 43.2,180 93.2,180 143.2,180 | 43.2,303.3 93.2,303.3 143.2,303.3 | 289.6,56.7 339.6,56.7 389.6,56.7",
            Slots(t.Place1));
        t.UserPlace.OnAnimaOnlyDrop(new[] { t.Meld("5s 5h 5c") });
        t.Expose(t.User, "6d 7d 8d");
        Assert.Equal("43.2,180 93.2,180 143.2,180 | 239.6,180 289.6,180 339.6,180", Slots(t.UserPlace));
        Assert.Equal("6d 7d 8d", HandText.Show(t.UserPlace.SlotCards().Take(3)));
    }

    [Fact]
    public void TheDrawingOrderPutsExposedMeldsOverRevealedOnesCardOverCard()
    {
        using var t = Table(600f, 360f);
        t.Expose(t.Robot1, "2h 3h 4h");
        t.Place1.OnAnimaOnlyDrop(new[] { t.Meld("9s 9h 9c") });
        t.Place1.SetICardsToSiblingIndex();
        var order = Enumerable.Range(0, t.Place1.root.ChildCount).Select(i => t.Place1.root.GetChild(i).GameObject.GetComponent<TongitsCard>())
            .Where(c => c != null).Select(c => HandText.Name(c!.info.id));
        Assert.Equal("9c 9h 9s 2h 3h 4h", string.Join(" ", order));
    }
}
