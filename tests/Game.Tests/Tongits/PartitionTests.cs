using Tongits;
using static Tongits.MeldMasks;

namespace Game.Tests.Tongits;

/// <summary>
/// The best-partition search over card masks, with no table and no card objects: best groupings under both
/// rankings, the full-meld test and the best grouping that melds a discard.
/// </summary>
public class PartitionTests
{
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
    public void BestGroupingAndDeadwood(string hand, TongitsMode mode, string ranking, string expected, int deadwood)
    {
        var search = new PartitionSearch();
        var ids = HandText.Ids(hand);
        ulong mask = HandText.Mask(ids);
        var rank = ranking == "score" ? PartitionRanking.ScoreFirst : PartitionRanking.CardsFirst;
        if (mode == TongitsMode.Joker) search.BestJoker(mask, rank);
        else search.BestNormal(mask, rank);

        Assert.Equal(expected, HandText.Show(search, ids));
        for (int g = 0; g < search.GroupCount; g++)
            Assert.True(GameGroupHelp.CheckMeld(HandText.Ids(search.Groups[g]).ToArray()), HandText.ShowMeld(search.Groups[g]));

        // The deadwood is the score left outside the best grouping by cards first.
        if (mode == TongitsMode.Joker) search.BestJoker(mask, PartitionRanking.CardsFirst);
        else search.BestNormal(mask, PartitionRanking.CardsFirst);
        Assert.Equal(deadwood, ScoreSum(mask & ~Melded(search)));
    }

    [Fact]
    public void TheJokerBuilderAloneMissesTheSplitFour()
    {
        var search = new PartitionSearch();
        ulong hand = HandText.Mask("5s 5h 5c 5d SJ BJ");

        Assert.True(search.BuilderBestJoker(hand, PartitionRanking.CardsFirst));
        Assert.Equal("5d 5c 5h 5s", HandText.Show(search));

        Assert.True(search.FullJoker(hand));
        Assert.Equal("5h 5s SJ | 5d 5c BJ", HandText.Show(search));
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
    public void FullMeldTest(string hand, TongitsMode mode, bool full, string split)
    {
        var search = new PartitionSearch();
        ulong mask = HandText.Mask(hand);
        Assert.Equal(full, mode == TongitsMode.Joker ? search.FullJoker(mask) : search.FullNormal(mask));
        Assert.Equal(split, HandText.Show(search));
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
    public void BestGroupingWithTheDiscard(string cards, string target, string expected)
    {
        var search = new PartitionSearch();
        int discard = HandText.Id(target);
        bool found = search.BestNormal(HandText.Mask(cards) | 1UL << discard, PartitionRanking.CardsFirst, discard);
        Assert.Equal(expected, HandText.Show(search));
        Assert.Equal(expected.Length > 0, found);
        if (found) Assert.NotEqual(0UL, Melded(search) & 1UL << discard);
    }

    /// <summary>The cards of the search's last answer.</summary>
    internal static ulong Melded(PartitionSearch search) => search.Groups.Take(search.GroupCount).Aggregate(0UL, (m, g) => m | g);
}
