/*
 * Checks how the human seat's hand orders, groups and scores its cards: on the deal, on the sort
 * button, when another seat fights, and when cards are grouped by hand. Each test builds its own
 * table with Table, fills the hand through Hold or the stock, and then calls the hand or taps a
 * button. Results are compared as Entries text, in which " | " separates the hand's entries, so a
 * meld reads as one entry and a loose card as its own. Where an animation or a tap is involved,
 * Run must advance the clock before the positions and faces are read.
 */
using System.Numerics;
using Engine;
using Tongits;

namespace Game.Tests.Tongits;

public class HumanHandArrangeTests
{
    /// <summary>
    /// Thirteen cards out of order that hide two melds, 5s 5h 5c and 7d 8d 9d. The seven left over
    /// (A, 2, 3, 4, J, Q, K) make the deadwood of 40 that the deal test expects.
    /// </summary>
    private const string Thirteen = "Kc 5s 7d 5h 8d 2c 5c 9d Qh 3s Ah Jd 4h";

    /// <summary>
    /// The robots' cards do not occur in Thirteen, so a lookup by card text finds the one in the
    /// human's hand.
    /// </summary>
    private static TableFixture Table(TongitsMode mode = TongitsMode.Normal)
    {
        var t = new TableFixture(mode: mode);
        t.Deal(t.Robot1, "2s 9c Kd");
        t.Deal(t.Robot2, "3d 8c Qd");
        return t;
    }

    [Fact]
    public void ADealtHandFliesInFaceDownThenTurnsUpSortedMeldedAndTinted()
    {
        using var t = Table();
        // Fifteen ids go into the stock and thirteen are dealt. The expected hand has Kc and 5s
        // but neither six, so the two sixes stand at the front of the stock's list, where Skip(2)
        // leaves them.
        var ids = HandText.Ids(Thirteen).Concat(HandText.Ids("6c 6d")).ToList();
        t.Stock.InitCards(ids);
        t.User.InitCardList(t.Stock.cards.Skip(2).ToList());
        Assert.Equal("Ah 2c 3s 4h 5s 5h 5c 7d 8d 9d Jd Qh Kc", HandText.Show(t.Hand.cards));
        // The list is already sorted here, but the cards stay face down and untouchable until the
        // deal animation has played.
        Assert.All(t.Hand.cards, c => Assert.True(c.back.GameObject.ActiveSelf && !c.touchable));
        Assert.False(t.Manager.dumpBtn!.Interactable);
        Assert.False(t.Hand.scoreShow!.GameObject.ActiveSelf);

        t.User.DealCardAnima(0.5f);
        t.Run(0.55f);
        // After 0.55 seconds one card of the fifteen has left the stock; after about two seconds
        // all thirteen have, and they lie flat in their slots with their backs still up.
        Assert.Equal(14, t.Stock.cardCount);
        t.Run(1.5f);
        Assert.Equal(2, t.Stock.cardCount);
        Assert.All(t.Hand.cards, c => Assert.Equal((Vector3.Zero, true), (c.Transform.LocalEulerAngles, c.back.GameObject.ActiveSelf)));
        Assert.Equal(t.Hand.cardPoss[12], TableFixture.Slot(t.Hand.cards[12]));
        t.Manager.ChangeState<PlayState>();   // the table's play begins while the cards turn
        t.Run(1f);

        Assert.Equal("5c 5h 5s | 7d 8d 9d | Ah | 2c | 3s | 4h | Jd | Qh | Kc", t.Entries());
        Assert.All(t.Hand.cards, c => Assert.False(c.back.GameObject.ActiveSelf));
        var colors = t.Manager.colorConfig!.meldColors;
        Assert.All(t.Cards("5c 5h 5s"), c => Assert.Equal((true, colors[0]), (c.colorMask.GameObject.ActiveSelf, c.colorMask.Color)));
        Assert.All(t.Cards("7d 8d 9d"), c => Assert.Equal((true, colors[1]), (c.colorMask.GameObject.ActiveSelf, c.colorMask.Color)));
        Assert.False(t.Card("Kc").colorMask.GameObject.ActiveSelf);
        // Loose cards only: 1 + 2 + 3 + 4 for the low cards and 10 each for jack, queen and king
        // give 40.
        Assert.Equal("40", t.Hand.scoreShow.text!.Content);
        Assert.Equal(t.Hand.cardPoss[0], TableFixture.Slot(t.Hand.cards[0]));
    }

    [Fact]
    public void OutsideThePlayStateTheSortDoesNothing()
    {
        using var t = Table();
        t.Hold("Kc 5s 5h 5c");
        t.Manager.ChangeState<EndState>();
        t.Hand.AutoMeld(true);
        // The fives already form an entry because they were held side by side; a sort would have
        // moved them ahead of the Kc.
        Assert.Equal("Kc | 5s 5h 5c", t.Entries());
    }

    [Fact]
    public void TheSortButtonMeldsByTheCurrentKindThenSwitchesTheLooseCardsBetweenRankAndSuit()
    {
        using var t = Table();
        t.Hold(Thirteen);
        t.Turn(t.User, PlayType.Play);
        var sort = t.Manager.sortBtn!.GameObject;
        t.Host.Tap(sort);
        t.Run(0.2f);
        Assert.Equal("5c 5h 5s | 7d 8d 9d | Ah | 2c | 3s | 4h | Jd | Qh | Kc", t.Entries());
        Assert.Contains("auto", t.Operations);
        t.Host.Tap(sort);
        t.Run(0.2f);
        // By suit the loose cards run spades, hearts, clubs, diamonds, with the rank ascending
        // inside a suit: 3s, then Ah 4h Qh, then 2c Kc, then Jd. The melds stay in front, and
        // sort_Num is false while this kind is current.
        Assert.Equal("5c 5h 5s | 7d 8d 9d | 3s | Ah | 4h | Qh | 2c | Kc | Jd", t.Entries());
        Assert.False(t.Hand.sort_Num);
        t.Host.Tap(sort);
        t.Run(0.2f);
        Assert.Equal("5c 5h 5s | 7d 8d 9d | Ah | 2c | 3s | 4h | Jd | Qh | Kc", t.Entries());

        // A card dragged out of a meld: the sort restores the best grouping without switching the kind.
        t.Hand.UpdatePosByDrag(t.Card("5c"), t.Card("Kc"));
        // The 5c takes the place behind the Kc, and the two fives left behind are too few for a
        // set, so they become single entries.
        Assert.Equal("5h | 5s | 7d 8d 9d | Ah | 2c | 3s | 4h | Jd | Qh | Kc | 5c", t.Entries());
        t.Host.Tap(sort);
        t.Run(0.2f);
        Assert.Equal("5c 5h 5s | 7d 8d 9d | Ah | 2c | 3s | 4h | Jd | Qh | Kc", t.Entries());
        Assert.True(t.Hand.sort_Num);
        Assert.Equal(t.Hand.cardPoss[12], TableFixture.Slot(t.Hand.cards[12]));
    }

    [Fact]
    public void SortingKeepsTheGroupsInTheirOrderAheadOfTheLooseCards()
    {
        using var t = Table();
        t.Hold("7d 8d 9d Kc 5s 5h 5c 2h");
        Assert.Equal("7d 8d 9d | Kc | 5s 5h 5c | 2h", t.Entries());
        t.Hand.SortByPoint();
        // The diamonds stay ahead of the fives although their ranks are higher: only the loose
        // cards are ordered, which moves the 2h before the Kc.
        Assert.Equal("7d 8d 9d | 5s 5h 5c | 2h | Kc", t.Entries());
        Assert.Equal("7d 8d 9d 5s 5h 5c 2h Kc", HandText.Show(t.Hand.cards));
        t.Hand.SortByDecor();
        Assert.Equal("7d 8d 9d | 5s 5h 5c | 2h | Kc", t.Entries());
    }

    [Fact]
    public void WhenAnotherSeatCallsAFightTheHandRegroupsMeldsFirst()
    {
        using var t = Table();
        t.Hold("Kc 9d 5s 5h 5c 2h 3h 4h");
        // Starts from the suit kind so that the assertion after the fight can show that regrouping
        // switches back to rank.
        t.Hand.sort_Num = false;
        t.Hand.OnFightAutoSort();          // not in a fight: nothing
        Assert.Equal("Kc | 9d | 5s 5h 5c | 2h 3h 4h", t.Entries());
        t.Turn(t.Robot1, PlayType.Play);
        t.Manager.Fight(t.Robot1);
        t.Run(0.2f);
        Assert.Equal("5c 5h 5s | 2h 3h 4h | 9d | Kc", t.Entries());
        Assert.True(t.Hand.sort_Num);
        Assert.False(t.Hand.HaveS_Meld());
    }

    [Fact]
    public void DeadwoodCountsLooseNonJokersAndEveryCardOfAGroupThatIsNoMeld()
    {
        using var t = Table(TongitsMode.Joker);
        t.Hold("SJ 7d 8d 9d");
        Assert.Equal("SJ | 7d 8d 9d", t.Entries());
        Assert.Equal((0, 0), (t.Hand.GetNotMeldCardCount(), t.Hand.GetCurCardScoreSum()));

        t.Hold("SJ Kc 7d 8d 9d");
        t.Turn(t.User, PlayType.Play);
        t.Tap(t.Card("SJ"));
        t.Tap(t.Card("Kc"));   // a second entry replaces the first: one entry at a time
        Assert.Single(t.Hand.curSelects);
        // Taps keep a single entry selected, so the second one is added by hand. Both the list and
        // the entry's own flag are set, as a tap would leave them.
        t.Hand.curSelects.Add(t.Card("SJ").itemRoot!);
        t.Card("SJ").itemRoot!.isSelect = true;
        t.Hand.Group();
        Assert.Equal("7d 8d 9d | SJ Kc", t.Entries());
        Assert.False(((CardGroup)t.Hand.items[1]).isMeld);
        // Both cards of the false group count, but the joker is worth nothing, so the 10 points
        // are the king's. Once ungrouped, the loose joker drops out of the card count too, which
        // leaves (1, 10).
        Assert.Equal((2, 10), (t.Hand.GetNotMeldCardCount(), t.Hand.GetCurCardScoreSum()));
        t.Tap(t.Card("Kc"));
        t.Hand.UnGroup();
        Assert.Equal("7d 8d 9d | SJ | Kc", t.Entries());
        Assert.Equal((1, 10), (t.Hand.GetNotMeldCardCount(), t.Hand.GetCurCardScoreSum()));
    }
}
