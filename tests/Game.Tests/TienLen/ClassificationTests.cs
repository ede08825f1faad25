/*
 * Checks how Poker.GetObjByPokerList turns a list of chosen items into a classified play, or into
 * null when the cards form none. Valid plays are compared by kind, bomb class, highest card and
 * sorted card list; the rejected hands probe the limits of straights, runs of pairs and sets. The
 * last tests feed it the output of PlayerTL.GetListByString, where only the exact text for a pass
 * leads to a play.
 */
namespace Game.Tests.TienLen;

public class ClassificationTests
{
    /// <summary>Valid plays: the kind, the bomb class, and the highest card.</summary>
    public static TheoryData<string, CardGroupType, int, string> Valid => new()
    {
        { "7d", CardGroupType.one, 0, "7d" },
        { "9h 9c", CardGroupType.two, 0, "9h" },
        { "2s 2h", CardGroupType.two, 0, "2h" },
        { "Kd Ks Kh", CardGroupType.three, 0, "Kh" },
        { "2s 2c 2d", CardGroupType.three, 0, "2d" },
        { "5s 3d 4c", CardGroupType.oneList, 0, "5s" },
        { "Jd Qd Kc Ah", CardGroupType.oneList, 0, "Ah" },
        { "3s 4s 5s 6s 7s 8s 9s 10s Js Qs Ks Ah", CardGroupType.oneList, 0, "Ah" },
        { "6s 6h 6c 6d", CardGroupType.bomb, CardGroupData.FourOfAKindBomb, "6h" },
        { "2s 2c 2d 2h", CardGroupType.bomb, CardGroupData.FourOfAKindBomb, "2h" },
        { "3s 3c 4d 4h 5s 5d", CardGroupType.bomb, CardGroupData.ThreePairsBomb, "5d" },
        { "Qs Qc Kd Kh As Ad", CardGroupType.bomb, CardGroupData.ThreePairsBomb, "Ad" },
        { "7s 7c 8d 8h 9s 9d 10c 10h", CardGroupType.bomb, CardGroupData.FourPairsBomb, "10h" },
    };

    [Theory, MemberData(nameof(Valid))]
    public void ValidPlaysAreClassified(string cards, CardGroupType kind, int bombClass, string highest)
    {
        // Several rows give their cards out of order, such as 5s 3d 4c, so the classification has
        // to find the straight 3-4-5 and its top card 5s without relying on the order of choice.
        var play = Poker.GetObjByPokerList(Cards.Items(cards));
        Assert.NotNull(play);
        Assert.Equal(kind, play.cgType);
        // The bomb class is 0 for plays that are not bombs.
        Assert.Equal(bombClass, play.specialType);
        Assert.Equal(highest, Tool.Describe(play.nMaxCard!));
        Assert.Equal(play.list.Count, play.nCount);
        // SortCards reorders the list it is given, so a copy is sorted; sorting play.list itself
        // would make the comparison below pass whatever order the play had.
        var sorted = play.list.ToList();
        Tool.SortCards(sorted);
        Assert.Equal(sorted, play.list);
    }

    /// <summary>
    /// Each row must give null, not an exception; Cards.Play depends on that null to report a bad
    /// card text.
    /// </summary>
    [Theory]
    [InlineData("7d 8d")]                                 // two different cards
    [InlineData("9s 9c 10d")]                             // a pair and a single
    [InlineData("Qs Ks As 2s")]                           // no 2 in a straight
    [InlineData("Ks As 2s")]
    [InlineData("As 2s 3s")]                              // no wrapping round
    [InlineData("3s 4s 6s")]                              // a gap
    [InlineData("3s 4s 5s 5h")]                           // a straight and a pair
    [InlineData("Ks Kc As Ac 2s 2c")]                     // no 2 in a run of pairs
    [InlineData("Js Jc Qs Qc Ks Kc As Ac 2s 2c")]         // five pairs with 2s
    [InlineData("3s 3c 4s 4c 5s 5c 6s 6c 7s 7c")]         // five consecutive pairs have no kind
    [InlineData("3s 3c 4s 4c 6s 6c")]                     // pairs not consecutive
    [InlineData("3s 3c 3d 4s 4c 4d")]                     // two triples
    [InlineData("5s 5c 5d 5h 6s")]                        // four and a single
    [InlineData("8s 8c 8d 8h 9s 9c")]
    public void AnythingElseIsNoPlay(string cards) => Assert.Null(Poker.GetObjByPokerList(Cards.Items(cards)));

    /// <summary>
    /// The pass goes through the same classification as cards do, and comes out as a play of its
    /// own kind with an empty card list.
    /// </summary>
    [Fact]
    public void APassHasNoCards() =>
        Assert.Equal((CardGroupType.pass, 0), Poker.GetObjByPokerList(PlayerTL.GetListByString("pass")) is { } p ? (p.cgType, p.list.Count) : default);

    [Fact]
    public void AnyTextButPassGivesNothingToClassify()
    {
        // The match is case-sensitive: a capital P already gives an empty list, and an empty list
        // classifies as null, not as a pass.
        Assert.Empty(PlayerTL.GetListByString("Pass"));
        Assert.Null(Poker.GetObjByPokerList(PlayerTL.GetListByString("")));
    }
}
