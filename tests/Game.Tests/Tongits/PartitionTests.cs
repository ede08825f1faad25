using Tongits;

namespace Game.Tests.Tongits;

public class PartitionTests
{
    private static readonly GameGroupHelp.GroupsCompare CardsFirst = GameGroupHelp.CompareTo;
    private static readonly GameGroupHelp.GroupsCompare ScoreFirst = GameGroupHelp.Compare_Score_Count;

    // hand, mode, ranking, expected grouping (groups | loose cards in hand order), deadwood by the cards-first ranking
    public static TheoryData<string, TongitsMode, string, string, int> Cases => new()
    {
        // The 5♠ goes either way; the set (15) beats the run (12).
        { "5s 5h 5c 3s 4s", TongitsMode.Normal, "cards", "5c 5h 5s | 3s 4s", 7 },
        // As a set the 5♠ leaves the run 6-8 (36 melded); as a run it makes 3-8 (33).
        { "3s 4s 5s 6s 7s 8s 5h 5c", TongitsMode.Normal, "cards", "5c 5h 5s | 6s 7s 8s | 3s 4s", 7 },
        // Set of kings or run J-Q-K: equal (3 cards, 30); the set is found first and stays.
        { "Ks Kh Kc Js Qs", TongitsMode.Normal, "cards", "Kc Kh Ks | Js Qs", 20 },
        // Sets by rank, then runs by suit; a four stays whole.
        { "9d 9h 9c 9s 2h 3h 4h Jc Qc Kc 2s", TongitsMode.Normal, "cards", "9d 9c 9h 9s | 2h 3h 4h | Jc Qc Kc | 2s", 2 },
        // Jokers are never used without the Joker mode.
        { "7h 7c SJ BJ 2d", TongitsMode.Normal, "cards", "7h 7c SJ BJ 2d", 16 },
        { "As 2c 3d 5h 7s 9c Jd Kh", TongitsMode.Normal, "cards", "As 2c 3d 5h 7s 9c Jd Kh", 1 + 2 + 3 + 5 + 7 + 9 + 10 + 10 },
        // Joker mode: the sevens take the small joker and the nines the big one; all six melded.
        { "7h 7c 9d 9s SJ BJ", TongitsMode.Joker, "cards", "7c 7h SJ | 9d 9s BJ", 0 },
        // A triple and both jokers: the small joker makes a four, the big one stays out (it scores 0).
        { "6s 6h 6c SJ BJ", TongitsMode.Joker, "cards", "6c 6h 6s SJ | BJ", 0 },
        // One more card of another rank takes both jokers, the triple stays natural.
        { "6s 6h 6c SJ BJ Kd", TongitsMode.Joker, "cards", "6c 6h 6s | Kd SJ BJ", 0 },
        // A natural four split in two so each half takes a joker: the builder alone leaves both jokers out.
        { "5s 5h 5c 5d SJ BJ", TongitsMode.Joker, "cards", "5h 5s SJ | 5d 5c BJ", 0 },
        // Score first: the ten with both jokers leaves 6 (aces and twos) instead of 10.
        { "As Ah 2s 2h Ts SJ BJ", TongitsMode.Joker, "score", "Ts SJ BJ | As Ah 2s 2h", 10 },
        // Cards first, the same hand: two joker sets of 3 (6 cards) leave the ten.
        { "As Ah 2s 2h Ts SJ BJ", TongitsMode.Joker, "cards", "Ah As SJ | 2h 2s BJ | Ts", 10 },
        // One joker goes to the pair rather than the triple: 3 more cards beat 1.
        { "8s 8h 8c 4d 4c SJ 2h", TongitsMode.Joker, "cards", "8c 8h 8s | 4d 4c SJ | 2h", 2 },
        // Runs never take a joker.
        { "3h 4h SJ 6h", TongitsMode.Joker, "cards", "3h 4h SJ 6h", 13 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Best_grouping_and_deadwood(string hand, TongitsMode mode, string ranking, string expected, int deadwood)
    {
        using var f = new CardFixture();
        var cards = f.Cards(hand);
        var compare = ranking == "score" ? ScoreFirst : CardsFirst;
        var groups = mode == TongitsMode.Joker ? f.Engine.GetBestGroups_Joker(cards, compare) : f.Engine.GetBestGroups(cards, compare);

        Assert.Equal(expected, HandText.Show(groups, HandText.Loose(cards, groups)));
        Assert.All(groups, g => Assert.True(g.isMeld && GameGroupHelp.CheckMeld(g.cards), HandText.Show(g.cards)));
        Assert.Equal(deadwood, f.Engine.GetCardsBestScore(mode, cards, null));
    }

    [Fact]
    public void The_joker_builder_alone_misses_the_split_four()
    {
        using var f = new CardFixture();
        var search = new PartitionSearch();
        ulong hand = Mask("5s 5h 5c 5d SJ BJ");

        Assert.True(search.BuilderBestJoker(hand, PartitionRanking.CardsFirst));
        Assert.Equal("5s 5h 5c 5d", HandText.Show(Ids(search.Groups[0])));
        Assert.Equal(1, search.GroupCount);

        Assert.True(f.Engine.CheckFullMeld(f.Cards("5s 5h 5c 5d SJ BJ"), TongitsMode.Joker, out var split));
        Assert.Equal("5h 5s SJ | 5d 5c BJ", HandText.Show(split));
    }

    [Theory]
    [InlineData("7h 7c 9d 9s SJ BJ", TongitsMode.Joker, true, "7c 7h SJ | 9d 9s BJ")]
    [InlineData("6s 6h 6c SJ BJ", TongitsMode.Joker, false, "")]
    [InlineData("6s 6h 6c SJ BJ Kd", TongitsMode.Joker, true, "6c 6h 6s | Kd SJ BJ")]
    [InlineData("3s 4s 5s 6s 7s 8s 5h 5c", TongitsMode.Normal, false, "")]
    [InlineData("3s 4s 5s 6s 5h 5c 5d", TongitsMode.Normal, true, "5d 5c 5h | 3s 4s 5s 6s")]
    [InlineData("3s 4s 5s 6s 5h 5c 5d", TongitsMode.Joker, true, "5d 5c 5h | 3s 4s 5s 6s")]
    [InlineData("Ah Ac Ad 2h 3h 2c 3c 2d 3d", TongitsMode.Normal, true, "Ad Ac Ah | 2d 2c 2h | 3d 3c 3h")]  // the first full split found: sets before runs
    [InlineData("7h 7c SJ", TongitsMode.Normal, false, "")]
    [InlineData("7h 7c SJ", TongitsMode.Joker, true, "7c 7h SJ")]
    [InlineData("", TongitsMode.Normal, true, "")]
    public void Full_meld_test(string hand, TongitsMode mode, bool full, string split)
    {
        using var f = new CardFixture();
        Assert.Equal(full, f.Engine.CheckFullMeld(f.Cards(hand), mode, out var groups));
        Assert.Equal(split, HandText.Show(groups));
        Assert.All(groups, g => Assert.True(g.isMeld));
    }

    [Fact]
    public void A_card_given_twice_is_never_fully_melded()
    {
        using var f = new CardFixture();
        var cards = f.Cards("7h 7c 7d 7d");
        Assert.False(f.Engine.CheckFullMeld(cards, TongitsMode.Normal, out var groups));
        Assert.Empty(groups);
        Assert.False(f.Engine.CheckFullMeld(cards, TongitsMode.Joker, out _));
    }

    [Fact]
    public void The_banker_card_joins_melds_but_is_not_counted()
    {
        using var f = new CardFixture();
        var block = f.Cards("4h 5h Kc Qd");
        var banker = f.Card("6h");

        Assert.Equal(10 + 10, f.Engine.GetCardsBestScore(TongitsMode.Normal, block, banker));
        Assert.Equal(4 + 5 + 10 + 10, f.Engine.GetCardsBestScore(TongitsMode.Normal, block, null));
        // The banker card counts nothing even when it stays out.
        Assert.Equal(4 + 5 + 10 + 10, f.Engine.GetCardsBestScore(TongitsMode.Joker, block, f.Card("9s")));
    }

    [Fact]
    public void The_deadwood_leaves_the_cards_pointing_at_the_best_groups()
    {
        using var f = new CardFixture();
        var cards = f.Cards("5s 5h 5c 3s 4s");
        var stale = new CardItem(f.Card("3s"));
        Assert.Same(stale, f.Card("3s").itemRoot);

        Assert.Equal(7, f.Engine.GetCardsBestScore(TongitsMode.Normal, cards, null));
        var set = Assert.IsType<CardGroup>(f.Card("5s").itemRoot);
        Assert.Same(set, f.Card("5h").itemRoot);
        Assert.Same(set, f.Card("5c").itemRoot);
        Assert.False(set.isMeld);   // deadwood groups are neither marked nor sorted
        Assert.Equal("5s 5h 5c", HandText.Show(set.cards));
        Assert.Null(f.Card("3s").itemRoot);
    }

    [Theory]
    [InlineData("5s 6s 9h 9c", "7s", "5s 6s 7s")]
    [InlineData("5s 6s 7h 7c 8s", "7s", "5s 6s 7s 8s")]          // the target's best use: the longer run
    [InlineData("7h 7c 7d 8s 9s", "7s", "7d 7c 7h | 7s 8s 9s")]   // six cards melded beat the four sevens
    [InlineData("7h 7c 7d 9s", "7s", "7d 7c 7h 7s")]
    [InlineData("Kh Kc 2d 9s", "5d", "")]
    [InlineData("7h 7c SJ", "7s", "7c 7h 7s")]                    // no joker is used
    // Two runs alone leave the target out. With it, 7♥ or 7♣ joins the set; both give 6 cards and 45, and the
    // first found (7♥ in the set, 7♣ in its run) stays.
    [InlineData("7h 7c 7d 8h 9h 8c 9c", "7s", "7d 7h 7s | 7c 8c 9c")]
    public void Best_grouping_with_the_discard(string cards, string target, string expected)
    {
        using var f = new CardFixture();
        var groups = f.Engine.GetBestGroupsBy(f.Cards(cards), f.Card(target));
        Assert.Equal(expected, HandText.Show(groups));
        if (groups.Count > 0) Assert.Contains(groups, g => g.cards.Contains(f.Card(target)));
    }

    [Fact]
    public void Results_are_new_marked_groups_that_the_cards_point_at()
    {
        using var f = new CardFixture();
        var cards = f.Cards("Ks Kh Kc Js Qs 9d 9h 9c 9s");
        var first = f.Engine.GetBestGroups(cards, CardsFirst);
        var second = f.Engine.GetBestGroups(cards, CardsFirst);

        Assert.Equal(HandText.Show(first), HandText.Show(second));
        Assert.DoesNotContain(first, g => second.Contains(g));
        Assert.All(second, g => Assert.All(g.cards, c => Assert.Same(g, c.itemRoot)));
        Assert.Equal(new[] { 4, 3 }, first.Select(g => g.count));
        Assert.Equal(new[] { 36, 30 }, first.Select(g => g.scoreSum));
    }

    [Fact]
    public void An_unknown_ranking_is_refused()
    {
        using var f = new CardFixture();
        GameGroupHelp.GroupsCompare fewest = (a, b) => b.Count() - a.Count();
        Assert.Throws<ArgumentException>(() => f.Engine.GetBestGroups(f.Cards("5s 5h 5c"), fewest));
        Assert.Throws<ArgumentException>(() => f.Engine.GetBestGroups_Joker(f.Cards("5s 5h 5c"), fewest));
    }

    [Fact]
    public void The_rankings_compare_totals_in_their_order()
    {
        using var f = new CardFixture();
        var set = new[] { f.Group("Ks Kh Kc") };            // 3 cards, 30
        var four = new[] { f.Group("As Ah Ac Ad") };        // 4 cards, 4
        var two = new[] { f.Group("Js Qs Ks"), f.Group("Th Tc Td") };
        var one = new[] { f.Group("Ts Js Qs Ks Ah Ac") };   // 6 cards, 42: not a meld, but totals are all that count

        Assert.Equal(-1, GameGroupHelp.CompareTo(set, four));
        Assert.Equal(1, GameGroupHelp.Compare_Score_Count(set, four));
        Assert.Equal(0, GameGroupHelp.CompareTo(set, new[] { f.Group("Js Qs Ks") }));
        Assert.Equal(1, GameGroupHelp.CompareTo(two, new[] { f.Group("9s Ts Js Qs Ks Kh") }));   // 6 cards, 59 against 60
        Assert.Equal(-1, GameGroupHelp.CompareTo(two, new[] { f.Group("Ts Js Qs Ks Kh Kc") }));  // 6 cards, 60, one group
        Assert.Equal(1, GameGroupHelp.CompareTo(set, Array.Empty<CardGroup>()));
        Assert.Equal(-1, GameGroupHelp.CompareTo(Array.Empty<CardGroup>(), set));
        Assert.Equal(1, GameGroupHelp.Compare_Score_Count(two, one));
        Assert.Equal(-1, GameGroupHelp.Compare_Score_Count(one, two));
        Assert.Equal(-1, GameGroupHelp.CompareTo(set[0], four[0]));
    }

    [Fact]
    public void The_searches_make_nothing_beyond_their_result()
    {
        using var f = new CardFixture();
        var loose = f.Cards("As 3c 5d 7h 9s Jc Kd 2h 4s 6c 8d Th Qs");
        var dense = f.Cards("4s 5s 6s 4h 5h 6h 4c 5c 6c 4d 5d SJ BJ");
        void Scoring()
        {
            f.Engine.GetCardsBestScore(TongitsMode.Joker, loose, null);
            f.Engine.GetCardsBestScore(TongitsMode.Normal, loose, null);
            f.Engine.CheckFullMeld(dense, TongitsMode.Normal, out _);
        }
        void Grouping() => f.Engine.GetBestGroups_Joker(loose, GameGroupHelp.CompareTo);

        // Every path is warmed first, so that what the runtime makes once (type loading, compiled code) is not
        // counted; the least of three measured rounds is the searches' own figure.
        const int calls = 1000;
        for (int i = 0; i < 200; i++)
        {
            Scoring();
            Grouping();
        }
        long scoring = Allocations.Least(Scoring, calls);
        long emptyResults = Allocations.Least(Grouping, calls);

        // No meld: nothing at all for the deadwood, one empty list per grouping, and the failed full-meld test
        // (a joker without the Joker mode) makes only its empty answer.
        Assert.True(scoring <= calls * 32, $"{scoring} bytes for {calls} rounds ({(double)scoring / calls:0.##} per round)");
        Assert.True(emptyResults <= calls * 32, $"{emptyResults} bytes for {calls} calls ({(double)emptyResults / calls:0.##} per call)");
    }

    private static ulong Mask(string text) => HandText.Ids(text).Aggregate(0UL, (m, id) => m | 1UL << id);

    private static IEnumerable<int> Ids(ulong mask)
    {
        for (int id = 0; id < 54; id++)
            if ((mask >> id & 1) != 0) yield return id;
    }
}
