/*
 * Checks rank texts, card indexes, card order, reassignment through SetPoker and joined card
 * texts. Most cards come from the shared deck in Cards, which finds a card at number + 13 * type,
 * so the index formula tested here also carries the helper that other tests build their hands
 * with.
 */
namespace Game.Tests.TienLen;

public class CardModelTests
{
    [Theory]
    [InlineData(3, "3"), InlineData(10, "10"), InlineData(11, "J"), InlineData(12, "Q"), InlineData(13, "K")]
    [InlineData(14, "A"), InlineData(15, "2"), InlineData(16, "S"), InlineData(17, "X"), InlineData(2, "error"), InlineData(18, "error")]
    public void RankTexts(int number, string text) => Assert.Equal(text, Poker.NumberToText(number));

    [Fact]
    public void IndexesRunSuitBySuitFromThe3OfSpades()
    {
        // The index is number + 13 * type with spades 0, clubs 1, diamonds 2, hearts 3: the 2 of
        // diamonds is 15 + 13 * 2 = 41.
        Assert.Equal(3, Cards.Card("3s").index);
        Assert.Equal(15, Cards.Card("2s").index);
        Assert.Equal(16, Cards.Card("3c").index);
        Assert.Equal(41, Cards.Card("2d").index);
        Assert.Equal(54, Cards.Card("2h").index);
        Assert.Equal(Enumerable.Range(3, 52), Cards.All.Select(p => p.index));
    }

    [Fact]
    public void The3OfSpadesIsLowestAndThe2OfHeartsHighest()
    {
        var all = Cards.All.ToList();
        Tool.SortCards(all);
        Assert.Equal("3s", Tool.Describe(all[0]));
        Assert.Equal("2h", Tool.Describe(all[^1]));
        // Rank first, then suit: the 4 of spades is above the 3 of hearts.
        Assert.True(Tool.CompareFunction(Cards.Card("4s"), Cards.Card("3h")));
        Assert.True(Tool.CompareFunction(Cards.Card("9h"), Cards.Card("9d")));
        // The comparison is strict, so a card is not above itself.
        Assert.False(Tool.CompareFunction(Cards.Card("9c"), Cards.Card("9c")));
    }

    [Fact]
    public void AssigningACardKeepsTheSuitWhenNoneIsGiven()
    {
        // A new card is built here because SetPoker changes it in place, which would corrupt the
        // shared deck.
        var card = new Poker(9, 2);
        card.SetPoker(new Dictionary<string, int> { ["number"] = 14 });
        Assert.Equal((14, 2, "A", 14 + 26), (card.number, card.type, card.text, card.index));
        card.SetPoker(new Dictionary<string, int> { ["number"] = 3, ["type"] = 0 });
        Assert.Equal((3, 0, "3", 3), (card.number, card.type, card.text, card.index));
        // The suit may be left out, but the number may not.
        Assert.Throws<ArgumentException>(() => card.SetPoker(new Dictionary<string, int> { ["type"] = 1 }));
    }

    [Fact]
    public void CardTextsJoinWithNothingBetween() =>
        Assert.Equal("1010J", Poker.PokerListToString(Cards.Of("10s 10h Jc")));
}
