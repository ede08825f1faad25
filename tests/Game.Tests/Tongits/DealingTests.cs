/*
 * Pins how cardIDs, the manager's card order, is shuffled, dealt out by position and rearranged in
 * a new player's favour. The shuffle test installs a ScriptedRandom and replays the same swaps on
 * its own array, while the deal tests drive a seeded table through its states. The help tests
 * write a known order with Arrange, call TryInterveneDealCard directly and read the result back
 * with Block. They share one layout: banker at 0 to 12, second seat at 13 to 24, third seat at 25
 * to 36, stock from 37.
 */
using Engine;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>The deal: the swap-by-swap shuffle under a scripted random source, the deal positions, and the new-player help.</summary>
public class DealingTests
{
    /// <summary>Hands out scripted whole numbers and records every range asked for.</summary>
    private sealed class ScriptedRandom : IRandomSource
    {
        /// <summary>
        /// Receives the zero-based number of the call, not the range, so a script depends only on
        /// how many draws came before.
        /// </summary>
        private readonly Func<int, int> draw;
        private int n;

        public ScriptedRandom(Func<int, int> draw) => this.draw = draw;

        public List<(int Min, int Max)> Asked { get; } = new();

        public int Range(int min, int max)
        {
            Asked.Add((min, max));
            return draw(n++);
        }

        /// <summary>
        /// Float draws return the minimum and are neither recorded nor counted, so they do not
        /// shift the script.
        /// </summary>
        public float Range(float min, float max) => min;
    }

    [Theory]
    [InlineData(false, 52)]
    [InlineData(true, 54)]
    public void TheShuffleSwapsEachPositionWithOneDrawnFromTheWholeRange(bool joker, int count)
    {
        using var t = new TableFixture();
        var script = new ScriptedRandom(i => (i * 7 + 3) % count);
        // Installed after the fixture is built, so draws made while building it cannot enter Asked
        // or advance the script.
        UniformRandom.Source = script;
        if (joker) t.Manager.RandomSortIDs_Joker();
        else t.Manager.RandomSortIDs_Normal();

        // The replay starts from ids 0 to 53 in order. With 52 cards the first swaps are 0 with 3
        // and 1 with 10; at i = 7 the partner wraps round to 0.
        var expected = Enumerable.Range(0, 54).ToArray();
        for (int i = 0; i < count; i++) (expected[i], expected[(i * 7 + 3) % count]) = (expected[(i * 7 + 3) % count], expected[i]);
        Assert.Equal(expected, t.Manager.cardIDs);
        // Exactly one draw per position, each over the full range; a shuffle that narrowed the
        // range as it went would fail here.
        Assert.Equal(Enumerable.Repeat((0, count), count), script.Asked);
        if (!joker) Assert.Equal(new[] { 52, 53 }, t.Manager.cardIDs[52..]);
    }

    [Theory]
    [InlineData(TongitsMode.Normal, 15)]
    [InlineData(TongitsMode.Joker, 17)]
    public void TheBankerGetsPositions0To12TheNextSeats12EachAndTheStockDrawsTheRestInOrder(TongitsMode mode, int stockLeft)
    {
        using var t = TableFixture.Visit(mode, seed: 3);
        t.UntilPlay();
        var ids = t.Manager.cardIDs;
        var banker = t.Manager.banker!;
        var second = t.Manager.GetNext(banker)!;
        var third = t.Manager.GetNext(second)!;
        // Sorted by id because a hand may be arranged after the deal; only which cards a seat
        // holds matters here.
        static int[] Held(Player p) => p.cardList!.cards.Select(c => c.info.id).Order().ToArray();
        Assert.Equal(ids[0..13].Order().ToArray(), Held(banker));
        Assert.Equal(ids[13..25].Order().ToArray(), Held(second));
        Assert.Equal(ids[25..37].Order().ToArray(), Held(third));
        var stock = t.Manager.cardCenter!.cards;
        Assert.Equal(stockLeft, stock.Count);
        // The stock list runs backwards: cardIDs[37] must be its last element, hence the Reverse
        // before comparing. The 37 is 13 + 12 + 12, leaving 15 of 52 or 17 of 54.
        Assert.Equal(ids[37..(37 + stockLeft)], stock.AsEnumerable().Reverse().Select(c => c.info.id));
        if (mode == TongitsMode.Normal) Assert.DoesNotContain(t.Seats.SelectMany(s => s.cardList!.cards).Concat(stock), c => c.decor == CardDecor.Joker);
        Assert.Equal((1, 0, 0), (banker.roundCount, second.roundCount, third.roundCount));
    }

    // Blocks of 12: X melds completely (0 points; with the banker's Kd 10), X2 too (a tie with X), Y and W meld nothing (73 and 69).
    private const string X = "5s 5h 5c 7d 8d 9d Js Qs Ks 2c 3c 4c", X2 = "6s 6h 6c 9h Th Jh 2h 3h 4h Jc Qc Kc",
        Y = "As 3s 7s 9s Ah 7h Qh 8c Tc 2d 5d Td", W = "2s 4s 8s Ts 8h Kh Ac 7c 9c Ad 3d 6d", BankerCard = "Kd";

    /// <summary>
    /// Names a seat in the static theory data, since the Player objects exist only once a test has
    /// built its fixture.
    /// </summary>
    public enum Banker { User, Robot1, Robot2 }

    /// <summary>
    /// Each row gives the banker, the three blocks before the help and the three after. With Robot1
    /// as banker, Y X W becomes Y W X: the human's third block trades places with the second.
    /// </summary>
    public static TheoryData<Banker, string, string, string, string, string, string> Helps => new()
    {
        // The human banker holds block 1: it takes the lowest block, block 2 before block 3.
        { Banker.User, Y, X, W, X, Y, W },
        { Banker.User, Y, W, X, X, W, Y },
        { Banker.User, X, Y, W, X, Y, W },
        // A tie between his block and block 2 still swaps them.
        { Banker.User, X2, X, W, X, X2, W },
        // The first robot banker: the human holds block 3.
        { Banker.Robot1, X, Y, W, W, Y, X },
        { Banker.Robot1, Y, X, W, Y, W, X },
        { Banker.Robot1, Y, W, X, Y, W, X },
        // The second robot banker: the human holds block 2.
        { Banker.Robot2, X, Y, W, Y, X, W },
        { Banker.Robot2, Y, W, X, Y, X, W },
        { Banker.Robot2, W, X, Y, W, X, Y },
    };

    private static void Arrange(TableFixture t, string b1, string b2, string b3)
    {
        // The banker's extra card goes in at position 12, which puts the blocks at 0, 13 and 25.
        // The unused ids follow, so the array still holds each of the 54 ids once.
        var used = HandText.Ids($"{b1} {BankerCard} {b2} {b3}").ToList();
        var order = used.Concat(Enumerable.Range(0, 54).Where(id => !used.Contains(id))).ToArray();
        order.CopyTo(t.Manager.cardIDs, 0);
    }

    /// <summary>
    /// Shows the cards in array order, unsorted, so a swap must also keep the order inside a block.
    /// </summary>
    private static string Block(TableFixture t, int from) => HandText.Show(t.Manager.cardIDs[from..(from + 12)].Select(t.Manager.factory!.Get));

    [Theory]
    [MemberData(nameof(Helps))]
    public void ANewPlayerGetsTheBlockOfLowestDeadwood(Banker banker, string b1, string b2, string b3, string e1, string e2, string e3)
    {
        using var t = new TableFixture();
        Arrange(t, b1, b2, b3);
        Player seat = banker switch { Banker.User => t.User, Banker.Robot1 => t.Robot1, _ => t.Robot2 };
        t.Manager.TryInterveneDealCard(seat);
        Assert.Equal((e1, e2, e3), (Block(t, 0), Block(t, 13), Block(t, 25)));
        // Only the 12-card blocks move; the banker's thirteenth card stays at position 12.
        Assert.Equal(BankerCard, HandText.Show(new[] { t.Manager.factory!.Get(t.Manager.cardIDs[12]) }));
        // The scoring's links to scratch groups are gone before the cards are dealt.
        Assert.All(t.Manager.cardIDs[0..37], id => Assert.Null(t.Manager.factory!.Get(id).itemRoot));
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(31, false)]
    public void TheHelpEndsOnceMoreThan30GamesAreFinished(int finished, bool helped)
    {
        using var t = new TableFixture();
        GameData.instance.WinTimes = finished / 2;
        // Takes the remainder so that the two counts add up to finished: 31 gives 15 wins and 16
        // losses.
        GameData.instance.LoseTimes = finished - finished / 2;
        Arrange(t, Y, X, W);
        t.Manager.TryInterveneDealCard(t.User);
        Assert.Equal(helped ? X : Y, Block(t, 0));
    }

    [Fact]
    public void ADealClearsEveryMarkTheLastGameLeftOnTheSeats()
    {
        using var t = TableFixture.Visit(TongitsMode.Normal, seed: 21, step: 0.1f);
        t.UntilEnd();
        // The game ended right after seats laid cards off onto their own melds, mid-turn, with a discard pending.
        foreach (var seat in t.Seats)
        {
            // Each mark is set to something other than what is asserted after the deal, so one
            // left uncleared shows up.
            seat.sapawSelfExitCount = 2;
            seat._canFight = false;
            seat.thisRoundIsPick = seat.thisRoundIsDump = true;
        }
        t.User.clickType = Player.ClickType.Chow;
        t.User.AutoDump();
        // Stops as soon as the deal state is seen and runs no further frames, so the marks must be
        // cleared by then.
        t.Until(() => t.Manager.state is DealCardState, 60f, "the next deal");
        Assert.All(t.Seats, seat =>
        {
            Assert.Equal(0, seat.sapawSelfExitCount);
            Assert.True(seat._canFight);
            Assert.False(seat.thisRoundIsPick || seat.thisRoundIsDump);
        });
        Assert.Equal(Player.ClickType.Free, t.User.clickType);
        Assert.Null(t.User.exDelayCoro);
    }
}
