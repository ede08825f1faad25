/*
 * Covers laying cards from the human's hand onto exposed melds, and the rules that refuse it.
 * Table exposes melds for the three seats, and entering the play phase fills the hand's option
 * lists: sapawCards for the other seats' melds and sagasaCards for a fourth card onto an own set.
 * The tests then tap, drag or press the button and compare the melds as text, with the cards in
 * the order the meld shows them. A successful lay-off changes both the meld and the options, so
 * later steps in a test depend on the earlier ones.
 */
using Engine;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>Lay-offs by the human: by tap, by drag and by button, onto the own and the other seats' melds.</summary>
public class HumanLayOffTests
{
    /// <summary>
    /// The human holds 9s Ks Tc Jh 9d 5c by default; its own area has a set of fives, the first robot's a run of spades
    /// and one of clubs, the second robot's a run of diamonds.
    /// </summary>
    private static TableFixture Table(string hand = "9s Ks Tc Jh 9d 5c", PlayType phase = PlayType.Play)
    {
        var t = new TableFixture();
        t.Stack("9h Th Kh");
        t.Deal(t.Robot1, "2s 8h Kd");
        t.Deal(t.Robot2, "3s 8c Qd");
        t.Expose(t.User, "5s 5h 5d");
        t.Expose(t.Robot1, "Ts Js Qs");
        // The order of these calls fixes the indexes the tests use: for the first robot, groups[0]
        // is the spade run and groups[1] the club run.
        t.Expose(t.Robot1, "Jc Qc Kc");
        t.Expose(t.Robot2, "6d 7d 8d");
        t.Turn(t.User, phase);
        t.Hold(hand);
        // Entering the phase builds the lay-off options, so it comes after the melds and the hand
        // are in place. A test that asks for the pick phase starts without this step.
        if (phase == PlayType.Play) t.User.EnterPlayType();
        return t;
    }

    /// <summary>
    /// Writes each option as card&gt;area:meld, so "9s&gt;Robot1:Ts Js Qs" means the 9s fits the
    /// first robot's spade run.
    /// </summary>
    private static string Options(IEnumerable<CardList.SapawData> options) =>
        string.Join(", ", options.Select(o => $"{HandText.Name(o.card.info.id)}>{o.target.GameObject.Name}:{HandText.Show(o.group.cards)}"));

    [Fact]
    public void TheOptionsRunOwnMeldsThenTheNextSeatsThenTheOneAfterEachWithItsFrame()
    {
        using var t = Table();
        // The 9s and Ks fit the two ends of the spade run, the Tc goes below the clubs and the 9d
        // above the diamonds. The Jh fits nothing and has no option.
        Assert.Equal("9s>Robot1:Ts Js Qs, Ks>Robot1:Ts Js Qs, Tc>Robot1:Jc Qc Kc, 9d>Robot2:6d 7d 8d", Options(t.Hand.sapawCards));
        // The own set is kept in a separate list. Its text reads 5d 5h 5s because a set shows its
        // suits in descending order.
        Assert.Equal("5c>User:5d 5h 5s", Options(t.Hand.sagasaCards));
        Assert.All(t.Hand.sapawCards.Concat(t.Hand.sagasaCards), o => Assert.True(o.hint!.isShowing));
        // One hint for each option: four onto the robots' melds and one onto the own set.
        Assert.Equal(5, t.Hand.groupSapawHints.Count);
    }

    [Fact]
    public void ATapOnAMeldWithACardSelectedLaysItOffWithASpinAndOtherwisePointsOutWhatFits()
    {
        using var t = Table();
        // Kept to show below that a lay-off puts a new group object in the list; a reference held
        // from before no longer stands for the meld on the table.
        var run = t.Place1.groups[0];
        t.Tap(t.Card("Jh"));
        t.Tap(t.Card("Js"));          // the Jh fits no meld there: the cards that do are pointed out
        Assert.True(t.Card("9s").sapawHint.GameObject.ActiveSelf && t.Card("Ks").sapawHint.GameObject.ActiveSelf);
        // The Tc can be laid off too, but onto the clubs, and hints appear just for the meld that
        // was tapped.
        Assert.False(t.Card("Tc").sapawHint.GameObject.ActiveSelf);
        Assert.Contains(t.Card("Jh"), t.Hand.cards);

        t.Tap(t.Card("9s"));
        t.Tap(t.Card("Qs"));
        Assert.Equal("9s Ts Js Qs", HandText.Show(t.Place1.groups[0].cards));
        Assert.NotSame(run, t.Place1.groups[0]);
        Assert.True(t.Card("9s").rotateAnima!.IsActive);
        Assert.Contains("sapaw", t.Operations);
        Assert.DoesNotContain(t.Card("9s"), t.Hand.cards);
        t.Run(0.4f);
        // The options were rebuilt onto the new meld: the Ks still fits it.
        Assert.Equal("Ks>Robot1:9s Ts Js Qs, Tc>Robot1:Jc Qc Kc, 9d>Robot2:6d 7d 8d", Options(t.Hand.sapawCards));
        Assert.Equal("Ks | Tc | Jh | 9d | 5c", t.Entries());
    }

    /// <summary>
    /// Each row gives the tapped area, the kind of entry selected beforehand and the outcome, which
    /// is "nothing", "laid down" or the text of the meld that must result.
    /// </summary>
    public static TheoryData<string, CardType, string> SurfaceTaps => new()
    {
        { "Robot1", CardType.Card, "Tc Jc Qc Kc" },
        { "Robot1", CardType.Group, "nothing" },
        { "Robot1", CardType.None, "nothing" },
        { "User", CardType.Card, "5d 5c 5h 5s" },
        { "User", CardType.Group, "laid down" },
        { "User", CardType.None, "nothing" },
    };

    [Theory]
    [MemberData(nameof(SurfaceTaps))]
    public void ATapOnAnAreasSurfaceLaysTheSelectedCardOffThereOrLaysTheSelectedGroupDown(string area, CardType selected, string outcome)
    {
        using var t = Table("Tc 5c 7s 7h 7c");
        // The card is chosen to fit the tapped area: the 5c completes the own fives, and the Tc
        // extends the first robot's clubs.
        if (selected == CardType.Card) t.Tap(t.Card(area == "User" ? "5c" : "Tc"));
        if (selected == CardType.Group) t.Tap(t.Card("7h"));
        var place = area == "User" ? (CardPlace)t.UserPlace : t.Place1;
        int melds = place.count;
        t.Host.Tap(place.selfBtn!.GameObject);
        switch (outcome)
        {
            case "nothing":
                Assert.Equal(melds, place.count);
                Assert.Equal(5, t.Hand.cards.Count);
                break;
            case "laid down":
                // A group laid down is added behind the melds already there, so it is read from
                // the end of the list.
                Assert.Equal("7c 7h 7s", HandText.Show(place.groups[^1].cards));
                break;
            default:
                Assert.Contains(place.groups, g => HandText.Show(g.cards) == outcome);
                // The hand started with five cards, so four left means that exactly one was laid
                // off.
                Assert.Equal(4, t.Hand.cards.Count);
                break;
        }
    }

    [Fact]
    public void ADropOnAnAreaLaysTheCardOntoItsOwnOptionThereEvenWhenAnotherCardsComesFirst()
    {
        using var t = Table();
        // The area's first option is the 9s onto the spades; the Tc has none there, but one onto the clubs.
        t.DragTo(t.Card("Tc"), t.On(t.Place1.selfBtn!.GameObject) + new System.Numerics.Vector2(0f, -150f));
        // The Tc lands on the second meld: the drop looks for an option of the dragged card and
        // does not take the area's first one.
        Assert.Equal("Tc Jc Qc Kc", HandText.Show(t.Place1.groups[1].cards));
        Assert.True(t.Card("Tc").rotateAnima is null || !t.Card("Tc").rotateAnima!.IsActive);   // dragged: no spin
        Assert.Equal(new[] { "drag", "sapaw", "tongits" }, t.Operations);
    }

    [Fact]
    public void ADropOnACardOfAMeldLaysOffOntoThatMeldAndARefusedDropComesBack()
    {
        using var t = Table();
        // A drop on a card of a meld aims at that meld. The Ks joins at the high end, and the Jh
        // dropped on the diamonds afterwards slides back to its slot.
        t.DragTo(t.Card("Ks"), t.On(t.Card("Qs").icon.GameObject));
        Assert.Equal("Ts Js Qs Ks", HandText.Show(t.Place1.groups[0].cards));
        t.DragTo(t.Card("Jh"), t.On(t.Card("7d").icon.GameObject));   // no meld there takes it
        t.Run(0.4f);
        Assert.Contains(t.Card("Jh"), t.Hand.cards);
        Assert.Equal(t.Hand.cardPoss[t.Hand.cards.IndexOf(t.Card("Jh"))], TableFixture.Slot(t.Card("Jh")));
    }

    [Fact]
    public void TheLayOffButtonChoosesTheRunOverASetThatComesFirst()
    {
        // Built without Table because the 7d needs two places at once, a set at the next seat and
        // a run at the one after.
        using var t = new TableFixture();
        t.Deal(t.Robot1, "2s 9c Kd");
        t.Deal(t.Robot2, "3s 8c Qd");
        t.Expose(t.Robot1, "7s 7h 7c");   // the next seat: a set the 7d fits
        t.Expose(t.Robot2, "4d 5d 6d");   // the seat after: a run it fits too
        t.Turn(t.User, PlayType.Play);
        t.Hold("7d 2c 9h");
        t.User.EnterPlayType();
        Assert.Equal("7d>Robot1:7c 7h 7s, 7d>Robot2:4d 5d 6d", Options(t.Hand.sapawCards));
        t.Tap(t.Card("7d"));
        Assert.True(t.Manager.sapawBtn!.GameObject.ActiveSelf && t.Manager.sapawBtn.Interactable);
        t.Host.Tap(t.Manager.sapawBtn.GameObject);
        // The set is first in the option list, yet the button picks the run, and the set keeps its
        // three cards.
        Assert.Equal("4d 5d 6d 7d", HandText.Show(t.Place2.groups[0].cards));
        Assert.Equal(3, t.Place1.groups[0].cards.Count);
    }

    [Fact]
    public void AFourthCardOntoTheOwnSetIsASagasa()
    {
        using var t = Table("5c 2c");
        t.Tap(t.Card("5c"));
        t.Tap(t.Card("5h"));
        // The suits show in descending order, so the 5c goes between the 5d and 5h and not at the
        // end.
        Assert.Equal("5d 5c 5h 5s", HandText.Show(t.UserPlace.groups[0].cards));
        Assert.Equal(2, t.User.sapawSelfExitCount);
        t.Run(0.4f);
        Assert.Single(t.Manager.sagasaHintManager!.items, i => i.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheLastLooseCardLaidOffByTapGoesOutWithTheFinishingEffect()
    {
        // The sevens are a meld, so the 9s is the one card still loose, and laying it off finishes
        // the hand.
        using var t = Table("7s 7h 7c 9s");
        t.Tap(t.Card("9s"));
        t.Tap(t.Card("Ts"));
        Assert.True(t.Hand.isFinishing);
        // During the effect the card hangs under the manager's own root. By 1.2 seconds it has
        // moved to the area's card root, and by 1.7 the game is over.
        Assert.Same(t.Manager.tongitsCardRoot, t.Card("9s").Transform.Parent);
        t.Run(1.2f);
        Assert.Same(t.Place1.GetCardsRoot(), t.Card("9s").Transform.Parent);
        t.Run(0.5f);
        Assert.True(t.Manager.isOver);
    }

    [Fact]
    public void NoLayOffOutsideThePlayPhaseNorWithAJokerNorOntoARevealedMeld()
    {
        // In the pick phase Table does not enter the play phase, so the options are asked for
        // directly. The 9s would fit the spade run, yet the drop on the area, the drop on a card
        // and the tap all leave the meld at three cards.
        using var t = Table("9s 2c", PlayType.Pick);
        t.Hand.CheckCanSapaw(t.User);
        Assert.False(t.Place1.TriggerEvent(t.Card("9s")));
        Assert.False(t.Place1.TriggerEvent(t.Card("Ts"), t.Card("9s")));
        t.Place1.OnClick(t.Card("Ts"));
        Assert.Equal(3, t.Place1.groups[0].cards.Count);

        // With the phase now Play, the refusal of the joker (id 52) comes from the card itself and
        // not from the phase.
        t.Turn(t.User, PlayType.Play);
        Assert.False(t.Hand.TrySapawCurCtrl(t.Manager.factory!.Get(52), t.Place1.groups[0], true));
        var revealed = t.Meld("Jd Qd Kd");
        t.Place2.OnAnimaOnlyDrop(new[] { revealed });
        Assert.False(t.Place2.TriggerEvent(t.Card("Qd"), t.Card("9s")));
        Assert.Contains(t.Card("9s"), t.Hand.cards);
    }
}
