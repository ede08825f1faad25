/*
 * Checks how a Tongits hand holds its cards: a CardGroup for cards kept together, a CardItem for a
 * loose one, and a hand component that lists both. Building a group or item also sets each card's
 * itemRoot to it, so the most recent holder wins, and several tests depend on that. Totals and
 * signatures are compared before and after the cards change, to show which are stored and which
 * are worked out on demand. The last tests cover clearing a hand and the shared list pool.
 */
using Engine;
using Tongits;

namespace Game.Tests.Tongits;

public class HandModelTests
{
    [Fact]
    public void AGroupCountsItsCardsAndPointsThemAtItself()
    {
        using var f = new CardFixture();
        var group = new CardGroup(f.Cards("5s 5h"), f.Card("SJ"));

        // The two fives give 5 + 5 and the joker adds 0, hence 10 points for three cards.
        Assert.Equal((3, 10, true), (group.count, group.scoreSum, group.haveJoker));
        Assert.All(group.cards, c => Assert.Same(group, c.itemRoot));
        // Ids follow suit times 13 plus rank from zero, in the order the cards were put in: 5s is
        // 4, 5h is 13 + 4 = 17 and SJ is 52.
        Assert.Equal("4,17,52,", group.signature);
        Assert.Equal("Spade_5,Heart_5,Joker_1", group.ToString());
        Assert.Equal("SJ 5h 5s", HandText.Show(group.getAntiForeach()));
        Assert.Equal("5s 5h SJ", HandText.Show(group));
        Assert.True(group.IsMe(f.Card("5h").GameObject));
        Assert.False(group.IsMe(f.Card("5c").GameObject));
        Assert.True(group.CheckMeld() && group.isMeld);
    }

    [Fact]
    public void SortingKeepsTheTotalsAndAKeptSignature()
    {
        using var f = new CardFixture();
        var group = new CardGroup(f.Cards("SJ 7d 7s"));
        // Reading the signature before the sort is what fixes it. Sorting then moves the joker
        // from first to last, yet the text still lists 52 first.
        string signature = group.signature;
        group.DefaultSort();

        Assert.Equal("7d 7s SJ", HandText.Show(group.cards));
        Assert.Equal((3, 14), (group.count, group.scoreSum));
        Assert.Equal(signature, group.signature);
        Assert.Equal("52,45,6,", signature);
    }

    [Fact]
    public void AGroupOfNoCardsBuildsItsSignatureOnceItHoldsOne()
    {
        using var f = new CardFixture();
        var group = new CardGroup(Array.Empty<TongitsCard>());
        // The signature is read here while the group is empty, and that empty result must not be
        // kept, or the king added below would never show up in it.
        Assert.Equal((0, 0, false, ""), (group.count, group.scoreSum, group.haveJoker, group.signature));
        Assert.False(group.CheckMeld());

        group.cards.Add(f.Card("Kd"));
        Assert.Equal("51,", group.signature);
        Assert.Equal(10, group.GetScoreSum());   // the current cards
        Assert.Equal(0, group.scoreSum);         // the cards put in when made
    }

    [Fact]
    public void AnItemIsOneLooseCard()
    {
        using var f = new CardFixture();
        var item = new CardItem(f.Card("Qc"));

        Assert.Same(item, f.Card("Qc").itemRoot);
        Assert.Equal(("37", false, 10), (item.signature, item.haveJoker, item.GetScoreSum()));
        Assert.Equal("ClubQ", item.ToString());
        Assert.Equal("Qc", HandText.Show(item));
        Assert.Equal("Qc", HandText.Show(item.getAntiForeach()));
        Assert.True(new CardItem(f.Card("BJ")).haveJoker);

        // Making this group takes the queen's itemRoot away from the item, and the override call
        // then has to win it back.
        var other = new CardGroup(new[] { f.Card("Qc") });
        Assert.Same(other, f.Card("Qc").itemRoot);
        item.FoeceOverrideCardItemRoot();
        Assert.Same(item, f.Card("Qc").itemRoot);
    }

    [Fact]
    public void EntrySequencesCannotStartOver()
    {
        // The fixture is declared first so that it is disposed after the enumerator, since using
        // declarations unwind in reverse order.
        using var f = new CardFixture();
        using var walk = new CardGroup(f.Cards("5s 5h 5c")).GetEnumerator();
        Assert.True(walk.MoveNext());
        Assert.Throws<NotSupportedException>(() => walk.Reset());
    }

    // entries ('G' meld group of the given size, 'U' unmarked group, 'L' loose card), special meld, count
    [Theory]
    [InlineData("G4", true, 1)]
    [InlineData("G3", false, 0)]
    [InlineData("U4", false, 0)]
    [InlineData("G3 G4 G5", true, 2)]
    [InlineData("L G4", true, 1)]       // a loose card ahead of the group no longer hides it
    [InlineData("G3 L G4 L U5 G4", true, 2)]
    [InlineData("L L", false, 0)]
    [InlineData("", false, 0)]
    public void SpecialMeldsAreMeldGroupsOfFourOrMoreAnywhereInTheHand(string entries, bool special, int count)
    {
        using var f = new CardFixture();
        var hand = new GameObject("hand").AddComponent<TestHand>();
        // Runs on across entries so that no card index is used twice; "G3 L G4" takes 0 to 2, then
        // 3, then 4 to 7.
        int next = 0;
        foreach (var entry in entries.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (entry == "L")
            {
                hand.items.Add(new CardItem(f[next++]));
                continue;
            }
            // Turns one digit character into its number, '4' into 4, so an entry can describe at
            // most nine cards.
            int size = entry[1] - '0';
            // The mark is set by hand from the letter, not worked out from the cards, so the U
            // rows show that size alone does not make a special meld.
            var group = new CardGroup(Enumerable.Range(next, size).Select(id => f[id])) { isMeld = entry[0] == 'G' };
            next += size;
            hand.items.Add(group);
        }
        Assert.Equal(special, hand.HaveS_Meld());
        Assert.Equal(count, hand.GetS_MeldCount());
    }

    [Fact]
    public void NonJokerCardsAreReadFromTheLiveHand()
    {
        using var f = new CardFixture();
        var hand = new GameObject("hand").AddComponent<TestHand>();
        hand.cards.AddRange(f.Cards("SJ BJ"));
        // Taken while the hand holds only jokers and then enumerated twice: it must be empty now
        // and yield 4d and 9c after the hand grows, which a copied list could not do.
        var naturals = hand.GetNotJokerCards();
        Assert.Empty(naturals);

        hand.cards.AddRange(f.Cards("4d SJ 9c"));
        Assert.Equal("4d 9c", HandText.Show(naturals));
    }

    [Fact]
    public void ClearingAHandEmptiesItAndItsStripAndKeepsTheDiscardCandidates()
    {
        using var f = new CardFixture();
        var hand = new GameObject("hand").AddComponent<TestHand>();
        var strip = new GameObject("strip").AddComponent<NotMeldCardList>();
        hand.notMeldCardList = strip;
        hand.cards.AddRange(f.Cards("4d 5d 6d"));
        hand.items.Add(new CardGroup(hand.cards));
        strip.cards.Add(f.Card("Kc"));
        strip.groups.Add(new CardGroup(f.Cards("2s 2h 2c")));
        var meld = new CardGroup(f.Cards("7h 7c 7d"));
        hand.cribMelds = new List<CardGroup> { meld };
        hand.cribMeld = meld;
        hand.dumpCheckCards.Add(f.Card("9s"));

        hand.Clear();

        Assert.Empty(hand.cards);
        Assert.Empty(hand.items);
        Assert.Empty(strip.cards);
        Assert.Empty(strip.groups);
        Assert.Same(meld, hand.cribMeld);
        Assert.Single(hand.cribMelds!);
        Assert.Single(hand.dumpCheckCards);
    }

    [Fact]
    public void GroupsOwnTheirListsAndTheCollectorHandsNothingBackToThePool()
    {
        using var f = new CardFixture();
        var kept = new CardGroup(f.Cards("5s 5h 5c"));
        // The pool is static and may already hold lists from other tests, so the count is compared
        // with this starting value and not with zero.
        int idle = GameListPool<TongitsCard>.listPool.countInactive;

        MakeGarbageGroups(f, 2000);
        // The first collection finds the dead groups, the wait lets any finalizers run, and the
        // second collection clears what those released. A finalizer that returned lists to the
        // pool would raise the idle count by now.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal(idle, GameListPool<TongitsCard>.listPool.countInactive);
        var borrowed = GameListPool<TongitsCard>.Get();
        // If the live group's list had gone back to the pool, it could be lent out here and
        // overwritten while the group still used it.
        Assert.NotSame(kept.cards, borrowed);
        Assert.Equal("5s 5h 5c", HandText.Show(kept.cards));
        GameListPool<TongitsCard>.Release(borrowed);
    }

    /// <summary>
    /// Kept out of line so that no local or register in the calling test still refers to a group
    /// when the collector runs.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void MakeGarbageGroups(CardFixture f, int n)
    {
        var cards = f.Cards("7d 8d 9d");
        // Each new group takes over the itemRoot of the same three cards, so the cards hold on to
        // only the last one and the earlier groups can be collected.
        for (int i = 0; i < n; i++) _ = new CardGroup(cards);
    }
}
