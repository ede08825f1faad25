/*
 * Pins down the answers of the static card-rule helpers in GameGroupHelp and of the engine's meld
 * lookups, mostly through tables of short card texts such as "5s SJ BJ". HandText and CardFixture
 * turn those texts into ids, card objects or groups, the helper under test is called, and the
 * result is compared as a bool or as text. The first two tests take plain card ids and the rest
 * use card objects, so a rule change has to hold in both forms. Each test makes its own fixture
 * and disposes it, so no cards are shared between tests.
 */
using Engine.Testing;
using Tongits;

namespace Game.Tests.Tongits;

public class MeldTestTests
{
    /// <summary>
    /// Three cards is the least that passes. Jokers may stand anywhere in a set, but a run needs
    /// neighbouring ranks of one suit, so "3h 4s 5h" fails on its suit and "3h 4h 6h" on its gap.
    /// </summary>
    [Theory]
    [InlineData("5s 5h 5c", true)]
    [InlineData("5s 5h 5c 5d", true)]
    [InlineData("5s SJ BJ", true)]
    [InlineData("SJ 5d 5h", true)]
    [InlineData("5s 5h 5c 5d SJ", false)]   // a set holds at most 4 cards
    [InlineData("5s 5h", false)]
    [InlineData("", false)]
    [InlineData("3h 4h 5h", true)]
    [InlineData("5h 3h 4h", true)]          // order does not matter to a run
    [InlineData("3h 4h 5h SJ", false)]      // never a joker in a run
    [InlineData("Qh Kh Ah", false)]         // no wrap
    [InlineData("Ac 2c 3c", true)]          // ace low
    [InlineData("Jd Qd Kd", true)]          // king high
    [InlineData("3h 4h 6h", false)]
    [InlineData("3h 4s 5h", false)]
    [InlineData("9s Ts Js Qs Ks", true)]
    [InlineData("As 2s 3s 4s 5s 6s 7s 8s 9s Ts Js Qs Ks", true)]
    [InlineData("9s Ts Js Qs Ks Ah", false)]
    [InlineData("5s 5h 6s", false)]
    public void CheckMeld(string cards, bool meld)
    {
        Assert.Equal(meld, GameGroupHelp.CheckMeld(HandText.Ids(cards)));
    }

    /// <summary>
    /// The single-threaded answers are taken first and serve as the reference for the two threads
    /// and for the card-object overload. A helper that kept scratch data shared between calls could
    /// pass alone and still fail here.
    /// </summary>
    [Fact]
    public void TwoThreadsTestingMeldsAtOnceGetTheAnswersOfOneThreadAndAllocateNothing()
    {
        // Runs and near-runs of every suit and length (the test that counts ranks), sets and near-sets.
        var cases = new List<int[]>();
        // Lengths 3 to 6 give 11 + 10 + 9 + 8 = 38 runs per suit. With three variants each over
        // four suits that makes 456 cases, and the rank loop below adds 26 more.
        for (int suit = 0; suit < 4; suit++)
            for (int low = 0; low < 13; low++)
                for (int length = 3; length <= 6 && low + length <= 13; length++)
                {
                    // ToArray has to run inside the loop: the lambda captures suit, and a lazy
                    // query read later would see the loop variable's final value.
                    var run = Enumerable.Range(low, length).Select(rank => suit * 13 + rank).ToArray();
                    cases.Add(run);
                    // The last card is swapped for the one after it, which leaves a gap: low 2 and
                    // length 3 give 2, 3, 5. At the top of a suit the modulo wraps, so low 10
                    // gives 10, 11, 0.
                    cases.Add(run.Take(length - 1).Append(suit * 13 + (low + length) % 13).ToArray());
                    // The first card is replaced by a second copy of the last, so 2, 3, 4 becomes
                    // 4, 3, 4. The length is that of a run, but one card appears twice.
                    cases.Add(run.Skip(1).Prepend(run[^1]).ToArray());
                }
        for (int rank = 0; rank < 13; rank++)
        {
            cases.Add(Enumerable.Range(0, 4).Select(suit => suit * 13 + rank).ToArray());
            // Two cards of one rank and a third of the next rank, wrapping from 12 to 0, so the
            // set fails by a single card.
            cases.Add(new[] { rank, 13 + rank, 26 + (rank + 1) % 13 });
        }
        var alone = cases.Select(c => GameGroupHelp.CheckMeld(c)).ToArray();
        // Both answers must occur, or the comparisons below could pass with a helper that returns
        // a constant.
        Assert.Contains(true, alone);
        Assert.Contains(false, alone);

        const int rounds = 400;
        // Each thread counts in its own slot, so the counters need no lock. Mismatches are counted
        // rather than asserted there, because an exception on a plain thread would end the test
        // process.
        var wrong = new int[2];
        // The barrier releases both threads together, so that their loops overlap instead of
        // running one after the other.
        using var start = new Barrier(2);
        // ToList creates the threads once; a lazy query would hand Start and Join different Thread
        // objects.
        var threads = Enumerable.Range(0, 2).Select(k => new Thread(() =>
        {
            start.SignalAndWait();
            for (int r = 0; r < rounds; r++)
                for (int i = 0; i < cases.Count; i++)
                    if (GameGroupHelp.CheckMeld(cases[i]) != alone[i]) wrong[k]++;
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Assert.Equal(new[] { 0, 0 }, wrong);

        long bytes = Allocations.Least(() =>
        {
            foreach (var c in cases) GameGroupHelp.CheckMeld(c);
        }, 100);
        Assert.Equal(0, bytes);

        // The test over card objects gives the same answers, also without allocating.
        using var f = new CardFixture();
        // The card lists are built before the measurement, so their own allocations are not
        // counted against CheckMeld.
        var objects = cases.Select(f.Cards).ToList();
        Assert.Equal(alone, objects.Select(GameGroupHelp.CheckMeld));
        Assert.Equal(0, Allocations.Least(() =>
        {
            foreach (var c in objects) GameGroupHelp.CheckMeld(c);
        }, 100));
    }

    [Fact]
    public void AddingAndIgnoringACard()
    {
        using var f = new CardFixture();
        var pair = f.Cards("7h 7c");
        Assert.True(GameGroupHelp.CanGroupMeldByAdd(pair, f.Card("7d")));
        Assert.False(GameGroupHelp.CanGroupMeldByAdd(pair, f.Card("8d")));
        // The trial add must leave the caller's list with its two cards.
        Assert.Equal(2, pair.Count);

        var run = f.Cards("3h 4h 5h 6h");
        Assert.True(GameGroupHelp.CanGroupMeldByIngore(run, run[3]));
        Assert.False(GameGroupHelp.CanGroupMeldByIngore(run, run[1]));   // leaves a gap
        // Two cards are left, too few for a meld. The 3h comes from an earlier f.Cards call and
        // must still be recognised in the new list; otherwise the three cards would remain a run
        // and the answer would be true.
        Assert.False(GameGroupHelp.CanGroupMeldByIngore(f.Cards("3h 4h 5h"), run[0]));
    }

    /// <summary>
    /// The type is told without checking for a whole meld: the pair "5s 5h" already reads as Kind,
    /// and so does a joker followed by a five.
    /// </summary>
    [Theory]
    [InlineData("SJ 5s 5h", GameGroupHelp.MeldType.Kind)]
    [InlineData("3h 4h 5h", GameGroupHelp.MeldType.Run)]
    [InlineData("5s 5h", GameGroupHelp.MeldType.Kind)]
    public void GetMeldTypeReadsTheFirstTwoCards(string cards, GameGroupHelp.MeldType type)
    {
        using var f = new CardFixture();
        Assert.Equal(type, GameGroupHelp.GetMeldType(f.Cards(cards)));
    }

    [Fact]
    public void GetMeldTypeOfFewerThanTwoCardsIsAnError()
    {
        using var f = new CardFixture();
        var error = Assert.Throws<ArgumentException>(() => GameGroupHelp.GetMeldType(f.Cards("5s")));
        // The whole message is compared, so giving the exception a parameter name, which .NET adds
        // to Message, would fail this test.
        Assert.Equal("input cards count error,count must > 3", error.Message);
    }

    // meld, card, sapaw, sagasa
    public static TheoryData<string, string, bool, bool> LayOffs => new()
    {
        { "3h 4h 5h", "2h", true, false },
        { "3h 4h 5h", "6h", true, false },
        { "3h 4h 5h", "7h", false, false },
        { "3h 4h 5h", "2s", false, false },
        { "As 2s 3s", "4s", true, false },
        { "Js Qs Ks", "Ts", true, false },
        { "Js Qs Ks", "As", false, false },   // no wrap
        { "5s 5h 5c", "5d", true, true },
        { "5s 5h 5c", "6d", false, false },
        { "5s 5h SJ", "5d", true, true },     // exposed sets keep jokers last
        { "5s 5h 5c 5d", "5d", true, true },  // no size limit is checked
        { "3h 4h 5h", "SJ", false, false },
        { "5s 5h 5c", "BJ", false, false },
    };

    /// <summary>
    /// In these rows sapaw covers both runs and sets, while sagasa is true only for a natural card
    /// of a set's rank. The third helper must equal the first without the second: true for 2h on 3h
    /// 4h 5h, false for 5d on three fives.
    /// </summary>
    [Theory]
    [MemberData(nameof(LayOffs))]
    public void LayOffAndSagasa(string meld, string card, bool sapaw, bool sagasa)
    {
        using var f = new CardFixture();
        var group = f.Group(meld);
        var c = f.Card(card);
        Assert.Equal(sapaw, GameGroupHelp.CanSapaw(group, c));
        Assert.Equal(sagasa, GameGroupHelp.CanSagasa(group, c));
        Assert.Equal(sapaw && !sagasa, GameGroupHelp.CanSapawButNotSagasa(group, c));
    }

    /// <summary>
    /// The same set and card give true for both helpers in the table above, so only the missing
    /// mark can account for the refusal.
    /// </summary>
    [Fact]
    public void NothingLaysOffOntoAGroupWithoutTheMeldMark()
    {
        using var f = new CardFixture();
        var group = f.Group("5s 5h 5c", isMeld: false);
        Assert.False(GameGroupHelp.CanSapaw(group, f.Card("5d")));
        Assert.False(GameGroupHelp.CanSagasa(group, f.Card("5d")));
        Assert.False(GameGroupHelp.CanSapawButNotSagasa(group, f.Card("5d")));
    }

    [Theory]
    [InlineData("4c 5c 7d 7s", "7h", true)]    // set of sevens
    [InlineData("4c 5c 7d 7s", "6c", true)]    // run of clubs
    [InlineData("4c 5c 7d 7s", "9h", false)]
    [InlineData("4c 5c 7d 7s", "7c", true)]    // each card counts for both
    [InlineData("Qh Kh", "Ah", false)]
    public void HaveGroupMeld(string cards, string target, bool expected)
    {
        using var f = new CardFixture();
        Assert.Equal(expected, f.Engine.HaveGroupMeld(f.Cards(cards), f.Card(target)));
    }

    /// <summary>
    /// The expected text lists the melds in the order returned, and an empty text means none. The
    /// target belongs to every meld found, so it may appear in both a set and a run.
    /// </summary>
    [Theory]
    [InlineData("5s 6s 7h 7c", "7s", "5s 6s 7s | 7s 7h 7c")]  // equal size: the lower score first
    [InlineData("5s 6s 8s 7h 7c 7d", "7s", "5s 6s 7s 8s | 7s 7h 7c 7d")]  // equal size: run of 26 before set of 28
    [InlineData("2s 3s 4s 6s 7h 7c", "5s", "2s 3s 4s 5s 6s")]  // the whole stretch, target inside
    [InlineData("Jd Qd 3c", "Kd", "Jd Qd Kd")]
    [InlineData("2h 3h Kh Qh", "Ah", "Ah 2h 3h")]            // no wrap to the king
    [InlineData("Ah 2c 3d", "4h", "")]
    [InlineData("7h 7c 8s 9s", "7s", "7s 7h 7c | 7s 8s 9s")]
    [InlineData("7h 7c SJ", "7s", "7s 7h 7c")]              // jokers never count towards the discard's meld
    [InlineData("7h SJ BJ", "7s", "")]   // set of 21 before run of 24
    public void GetChowMeldsBy(string cards, string target, string melds)
    {
        using var f = new CardFixture();
        var found = f.Engine.GetChowMeldsBy(f.Cards(cards), f.Card(target));
        Assert.Equal(melds, HandText.Show(found));
        Assert.All(found, g => Assert.True(g.isMeld));
        Assert.All(found, g => Assert.Contains(f.Card(target), g.cards));
        // The joker variant must return the same melds in the same order. The groups are separate
        // objects, so they are compared by their text.
        Assert.Equal(found, f.Engine.GetChowMelds_Joker_By(f.Cards(cards), f.Card(target)), (a, b) => HandText.Show(a.cards) == HandText.Show(b.cards));
    }

    /// <summary>
    /// Only one meld comes back. The tie rule counts ranks from zero at the ace, so a five weighs 4
    /// and three fives 12.
    /// </summary>
    [Theory]
    [InlineData("5h 5c 2d", "5s", "5s 5h 5c")]
    [InlineData("3s 4s 9d", "5s", "3s 4s 5s")]
    [InlineData("3s 4s 5h 5c", "5s", "5s 5h 5c")]       // equal length: run ranks 2+3+4 = 9 < 3 × 4: the set
    [InlineData("6s 7s 5h 5c", "5s", "5s 6s 7s")]       // 4+5+6 = 15 ≥ 12: the run
    [InlineData("3s 4s 6s 5h 5c", "5s", "3s 4s 5s 6s")] // the longer one
    [InlineData("4s 5h 5c 5d", "5s", "5s 5h 5c 5d")]
    [InlineData("4s 9d", "5s", "")]
    public void GetMeldPrefersTheLongerMeld(string cards, string target, string meld)
    {
        using var f = new CardFixture();
        var found = f.Engine.GetMeld(f.Cards(cards), f.Card(target));
        Assert.Equal(meld, found is null ? "" : HandText.Show(found.cards));
    }

    /// <summary>
    /// An ace scores 1, the ten and the king 10 each, a joker 0 and the seven its face value, 28 in
    /// all.
    /// </summary>
    [Fact]
    public void SumAddsTheScores()
    {
        using var f = new CardFixture();
        Assert.Equal(1 + 10 + 10 + 0 + 7, GameGroupHelp.Sum(f.Cards("As Ts Kh BJ 7d")));
    }
}
