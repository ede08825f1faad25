/*
 * Checks where the hand places its cards: an even row centred on zero, a lift for the selected
 * entry, and the stacking order of neighbours. Playing seats the robots, gives the human the turn
 * and holds the given cards, and the tests then read slot positions or the cards' faces. A card's
 * slot and its face move separately, so the two are measured separately.
 */
using System.Numerics;
using Engine;
using Tongits;

namespace Game.Tests.Tongits;

public class HumanHandLayoutTests
{
    /// <summary>
    /// Neighbouring cards differ in suit and rise in rank, and the closing 2d makes no more than a
    /// pair, so a prefix of any length stays a row of loose cards.
    /// </summary>
    private const string Deck = "As 2h 3c 4d 5s 6h 7c 8d 9s Th Jc Qd Ks 2d";

    /// <summary>
    /// Sizes from a single card up to fourteen, covering both odd and even rows.
    /// </summary>
    public static TheoryData<int> Sizes()
    {
        var data = new TheoryData<int>();
        for (int n = 1; n <= 14; n++) data.Add(n);
        return data;
    }

    private static TableFixture Playing(string hand)
    {
        var t = new TableFixture();
        t.Deal(t.Robot1, "2s 9c Kd");
        t.Deal(t.Robot2, "3s 8c Qd");
        t.Turn(t.User, PlayType.Play);
        t.Hold(hand);
        return t;
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void EveryCardStandsOnePitchFromTheNextInARowCentredOnTheHand(int n)
    {
        using var t = Playing(string.Join(" ", Deck.Split(' ').Take(n)));
        float p = t.Hand.pitch;
        Assert.Equal(TongitsTableScene.Layout.HandPitch, p);
        float first = -p / 2f * (n - 1);   // 13 cards at a pitch of 44: -264 to 264; one card: 0
        for (int i = 0; i < n; i++)
        {
            var at = TableFixture.Slot(t.Hand.cards[i]);
            Assert.Equal(first + p * i, at.X, 3);
            Assert.Equal((0f, 0f), (at.Y, at.Z));
        }
    }

    [Fact]
    public void GroupsAndLooseCardsTakeTheSamePitch()
    {
        using var t = Playing("5s 5h 5c 7d 8d 9d Kc");
        Assert.Equal("5s 5h 5c | 7d 8d 9d | Kc", t.Entries());
        float p = t.Hand.pitch;
        // Seven cards centred on zero start three pitches to the left, and no gap is added between
        // the groups.
        for (int i = 0; i < 7; i++) Assert.Equal(-3f * p + p * i, TableFixture.Slot(t.Hand.cards[i]).X, 3);
    }

    [Fact]
    public void ASelectedCardOrGroupIsRaised30AndALayoutLowersIt()
    {
        using var t = Playing("5s 5h 5c 7d 8d 9d Kc");
        t.Tap(t.Card("Kc"));
        t.Run(0.15f);
        Assert.Equal(30f, t.Card("Kc").card.AnchoredPosition.Y, 3);
        Assert.Equal(0f, TableFixture.Slot(t.Card("Kc")).Y);   // the card keeps its slot; its face is lifted
        // The hand is drawn larger than the table's cards: the lift of 30 shows scaled on screen.
        Assert.Equal(30f * TongitsTableScene.Layout.HandScale, t.Card("Kc").card.Position.Y - t.Card("Kc").Transform.Position.Y, 1);

        t.Tap(t.Card("8d"));   // a second entry: the first drops back, the group rises
        t.Run(0.15f);
        Assert.Equal(0f, t.Card("Kc").card.AnchoredPosition.Y, 3);
        Assert.All(t.Cards("7d 8d 9d"), c => Assert.Equal(30f, c.card.AnchoredPosition.Y, 3));

        // Laying the hand out again also clears the selection, so the raised group comes down
        // without another tap.
        t.Hand.UpdateCardPosition(0.15f, null, null, null);
        t.Run(0.2f);
        Assert.All(t.Hand.cards, c => Assert.Equal(0f, c.card.AnchoredPosition.Y, 3));
        Assert.Empty(t.Hand.curSelects);
    }

    [Fact]
    public void EachCardCoversTheOneOnItsLeft()
    {
        using var t = Playing("Kc 5s 7d");
        // Later children are drawn over earlier ones, so the children must follow the hand from
        // left to right. Children without a card component are filtered out first.
        var root = t.Hand.cardsRoot;
        var order = Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i).GameObject.GetComponent<TongitsCard>())
            .Where(c => c != null).Select(c => HandText.Name(c!.info.id));
        Assert.Equal("Kc 5s 7d", string.Join(" ", order));
    }
}
