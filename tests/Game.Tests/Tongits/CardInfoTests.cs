/*
 * Pins the arithmetic behind a card's id and the orderings built on it. The first tests build
 * CardInfo values from an id and from rank and suit, and expect both routes to agree on score,
 * name and equality. The later ones run the comparison functions on card objects from a
 * CardFixture, on bare values and on groups. Card texts such as "5s" are turned into cards and
 * back by HandText, so a sorted hand can be compared as one string.
 */
using Tongits;

namespace Game.Tests.Tongits;

public class CardInfoTests
{
    /// <summary>
    /// An id is the suit's row times 13 plus the rank's place from 0, with the rows in the order
    /// spade, heart, club, diamond, joker. The king of hearts is 1 * 13 + 12 = 25 and the queen of
    /// diamonds 3 * 13 + 11 = 50. Tens and court cards score 10, jokers 0. Numbered ranks have an
    /// underscore in the name, court ranks do not.
    /// </summary>
    public static TheoryData<int, CardPoint, CardDecor, int, string> Identities => new()
    {
        { 0, CardPoint._1, CardDecor.Spade, 1, "Spade_1" },
        { 8, CardPoint._9, CardDecor.Spade, 9, "Spade_9" },
        { 9, CardPoint._10, CardDecor.Spade, 10, "Spade_10" },
        { 25, CardPoint.K, CardDecor.Heart, 10, "HeartK" },
        { 35, CardPoint._10, CardDecor.Club, 10, "Club_10" },
        { 36, CardPoint.J, CardDecor.Club, 10, "ClubJ" },
        { 50, CardPoint.Q, CardDecor.Diamond, 10, "DiamondQ" },
        { 39, CardPoint._1, CardDecor.Diamond, 1, "Diamond_1" },
        { 52, CardPoint._1, CardDecor.Joker, 0, "Joker_1" },
        { 53, CardPoint._2, CardDecor.Joker, 0, "Joker_2" },
    };

    [Theory]
    [MemberData(nameof(Identities))]
    public void AnIdGivesRankSuitScoreAndName(int id, CardPoint point, CardDecor decor, int score, string name)
    {
        var fromId = new CardInfo(id);
        var fromParts = new CardInfo(point, decor);

        Assert.Equal((point, decor, id, score), (fromId.point, fromId.decor, fromId.id, fromId.score));
        Assert.Equal((point, decor, id, score), (fromParts.point, fromParts.decor, fromParts.id, fromParts.score));
        Assert.Equal(name, fromId.ToString());
        Assert.Equal(id, CardInfo.GetID(point, decor));
        Assert.Equal(fromId, CardInfo.GetCardInfo(id));
    }

    [Fact]
    public void EveryIdOfTheJokerRowScoresNothing()
    {
        // The row has 13 places, 52 to 64, though the jokers use just the first two; the score
        // follows the row, not the rank.
        for (int id = 52; id <= 64; id++) Assert.Equal(0, new CardInfo(id).score);
    }

    [Fact]
    public void TheBonusCardsAreTheFourAcesAndNeverTheSmallJokerThatSharesTheirRank()
    {
        var bonus = Enumerable.Range(0, 54).Where(id => new CardInfo(id).IsBonusAce);
        Assert.Equal(new[] { "As", "Ah", "Ac", "Ad" }, bonus.Select(HandText.Name));
        // Keeps the test above meaningful: id 52 does have the ace's rank, so it is the suit that
        // rules it out.
        Assert.Equal(CardPoint._1, new CardInfo(52).point);
    }

    [Fact]
    public void EqualityIsByIdOnly()
    {
        var small = new CardInfo(CardPoint._1, CardDecor.Joker);
        Assert.True(small == new CardInfo(52));
        Assert.True(small.Equals((object)new CardInfo(52)));
        Assert.Equal(small.GetHashCode(), new CardInfo(52).GetHashCode());
        Assert.True(new CardInfo(52) != new CardInfo(53));
        // A foreign type compares as unequal instead of throwing, and a plain number is not equal
        // to the card with that id.
        Assert.False(small.Equals("Joker_1"));
        Assert.False(new CardInfo(0).Equals((object)0));
    }

    // Pairs of cards with the expected answer of each ordering (first, second).
    public static TheoryData<string, string, int, int, int, int> OrderingCases => new()
    {
        // first, second, CardCompare, AntiDecor, DecorCompare, DecorCompare_AntiDecor
        { "5s", "5h", -1, 1, -1, 1 },
        { "5h", "5s", 1, -1, 1, -1 },
        { "BJ", "As", -1, 1, -1, -1 },
        { "As", "SJ", 1, -1, 1, 1 },
        { "SJ", "BJ", -1, -1, -1, -1 },
        { "BJ", "SJ", 1, 1, 1, 1 },
        { "Kd", "Kd", 0, 0, 0, 0 },
        { "Ks", "Ah", 1, 1, -1, 1 },
        { "2c", "9s", -1, -1, 1, -1 },
    };

    /// <summary>
    /// CardCompare goes by rank, then suit, with jokers first. AntiDecor reverses the suits within
    /// a rank and puts jokers last. DecorCompare takes suit before rank, and its AntiDecor form
    /// reverses the suits but still keeps jokers first. In each of them the small joker precedes
    /// the big one.
    /// </summary>
    [Theory]
    [MemberData(nameof(OrderingCases))]
    public void CardOrderingsCompareAsTheirKeysSay(string a, string b, int byPoint, int antiDecor, int byDecor, int decorAnti)
    {
        using var f = new CardFixture();
        var x = f.Card(a);
        var y = f.Card(b);
        Assert.Equal(byPoint, TongitsCard.CardCompare(x, y));
        Assert.Equal(antiDecor, TongitsCard.CardCompare_AntiDecor(x, y));
        Assert.Equal(byDecor, TongitsCard.CardDecorCompare(x, y));
        Assert.Equal(decorAnti, TongitsCard.CardDecorCompare_AntiDecor(x, y));
    }

    [Theory]
    [InlineData("SJ 3c 3s 2h", "AntiDecor", "2h 3c 3s SJ")]
    [InlineData("Ks Ah BJ 2s", "Decor", "BJ 2s Ks Ah")]
    [InlineData("BJ 7d 7s SJ Ac", "Point", "SJ BJ Ac 7s 7d")]
    public void SortingAHand(string hand, string ordering, string sorted)
    {
        using var f = new CardFixture();
        var cards = f.Cards(hand);
        Comparison<TongitsCard> comparison = ordering switch
        {
            "AntiDecor" => TongitsCard.CardCompare_AntiDecor,
            "Decor" => TongitsCard.CardDecorCompare,
            _ => TongitsCard.CardCompare,
        };
        StableSort.Sort(cards, comparison);
        Assert.Equal(sorted, HandText.Show(cards));
    }

    [Fact]
    public void ValueOrderingsWithoutAJokerRule()
    {
        Assert.Equal(-1, TongitsCard.CardIDCompare(13, 1));   // ace of hearts before two of spades
        Assert.Equal(1, TongitsCard.CardIDCompare(14, 1));    // same rank: hearts after spades
        // The small joker shares the ace's rank, so the suit decides and it lands after the ace of
        // diamonds; CardCompare would put it first.
        Assert.Equal(1, TongitsCard.CardInfoCompare(new CardInfo(52), new CardInfo(39)));
        Assert.Equal(-1, GameGroupHelp.CardInfoIDCompare(new CardInfo(51), new CardInfo(52)));
        // The ace scores 1 and the joker 0, so the order is the opposite of their ids.
        Assert.Equal(1, GameGroupHelp.CardInfoScoreCompare(new CardInfo(0), new CardInfo(52)));
    }

    [Theory]
    [InlineData("Ts Th Tc", "As Ah Ac Ad", -1)]  // count decides before score
    [InlineData("5s 5h 5c", "4s 4h 4c", 1)]
    [InlineData("Js Qs Ks", "Th Tc Td", 0)]
    public void GroupCompareOrdersByCountThenCurrentScore(string a, string b, int expected)
    {
        using var f = new CardFixture();
        // Three fives against three fours is 15 to 12, hence 1. J, Q, K and three tens both make
        // 30, hence 0.
        Assert.Equal(expected, TongitsCard.GroupCompare(f.Group(a), f.Group(b)));
    }

    [Fact]
    public void TheStableSortKeepsTiesInOrderAndSurvivesANonTransitiveComparison()
    {
        var items = new List<(int key, string tag)> { (2, "a"), (1, "b"), (2, "c"), (1, "d"), (0, "e"), (2, "f") };
        StableSort.Sort(items, (x, y) => x.key.CompareTo(y.key));
        Assert.Equal("e b d a c f", string.Join(" ", items.Select(i => i.tag)));

        // Rock, paper, scissors: no order exists, but the result is the same every time.
        int Beats(int x, int y) => x == y ? 0 : (x - y + 3) % 3 == 1 ? 1 : -1;
        // Beats runs in a circle: 1 beats 0, 2 beats 1 and 0 beats 2. The second list must be
        // copied before the first is sorted, or the two runs would start from different input.
        var first = new List<int> { 0, 1, 2, 0, 2, 1 };
        var second = new List<int>(first);
        StableSort.Sort(first, Beats);
        StableSort.Sort(second, Beats);
        Assert.Equal(first, second);
        Assert.Equal(6, first.Count);
    }
}
