using System.Numerics;
using Engine;
using Tongits;

namespace Game.Tests.Tongits;

public class StockTests
{
    [Fact]
    public void TheFirstIdIsTheTopCardDrawnAndDealtFirst()
    {
        using var t = new TableFixture();
        t.Stock.InitCards(new[] { 5, 9, 2 });
        Assert.Equal(new[] { 2, 9, 5 }, t.Stock.cards.Select(c => c.info.id));
        // The top card is drawn over all others: it is the last child of the stock's container.
        Assert.Same(t.Manager.factory!.Get(5).Transform, t.Stock.cardsRoot.GetChild(t.Stock.cardsRoot.ChildCount - 1));
        Assert.Equal("3", t.Stock.cardCountText!.Content);
        Assert.True(t.Stock.cardCountCanvas!.OverrideSorting);
        Assert.All(t.Stock.cards, c => Assert.True(c.back.GameObject.ActiveSelf));
        Assert.All(t.Stock.cards, c => Assert.Same(t.Stock, c.touchRoot));
        Assert.All(t.Stock.cards, c => Assert.Null(c.holder));

        Assert.Equal(5, t.Stock.PickCard().info.id);
        t.Stock.OnDealCard();
        Assert.Equal(2, t.Stock.GetCard()!.info.id);
        Assert.Equal("1", t.Stock.cardCountText.Content);
        t.Stock.OnDealCard();
        Assert.Equal("", t.Stock.cardCountText.Content);   // empty, not "0"
        t.Stock.OnDealCard();                              // nothing left: nothing happens
        Assert.Empty(t.Stock.cards);
        Assert.Throws<InvalidOperationException>(() => t.Stock.PickCard());
    }

    [Theory]
    [InlineData(52, 0f, 51f / 52f)]
    [InlineData(54, 0f, 1f)]    // the ramp never goes past the full depth
    [InlineData(54, 4f, 1f)]
    public void TheStackRampsDownOverItsDepthAndUpByItsStep(int count, float length, float deepest)
    {
        using var t = new TableFixture();
        t.Stock.length = length;
        t.Stock.InitCards(Enumerable.Range(0, count));
        // Built in id order and then reversed: the last element is id 0, built first (i = 0).
        var built = Enumerable.Reverse(t.Stock.cards).ToList();
        Assert.Equal(Vector3.Zero, TableFixture.Slot(built[0]));
        Assert.Equal(new Vector3(0f, length, -30f / 52f), TableFixture.Slot(built[1]));
        var last = TableFixture.Slot(built[^1]);
        Assert.Equal(-deepest * 30f, last.Z, 3);
        Assert.Equal(length * (count - 1), last.Y, 3);
    }

    [Fact]
    public void ASeededShuffleDealsTheTopCardsAndTheDealAnimationsTakeThemOffTheCount()
    {
        using var t = new TableFixture();
        var ids = Enumerable.Range(0, 52).ToList();
        HelpsFunction.RandomSort(ids);
        t.Stock.InitCards(ids);
        Assert.Equal(Enumerable.Reverse(ids), t.Stock.cards.Select(c => c.info.id));

        // The table hands out the top cards as blocks counted from the end: 12 to each robot here.
        var top = t.Stock.cards;
        var first = top.Skip(top.Count - 12).ToList();
        var second = top.Skip(top.Count - 24).Take(12).ToList();
        Assert.Equal(ids.Take(12).Reverse(), first.Select(c => c.info.id));
        t.Robot1.InitCardList(first);
        t.Robot2.InitCardList(second);
        Assert.Equal("", t.Hand1.cardCountText!.Content);
        t.Robot1.DealCardAnima(0.5f);
        t.Robot2.DealCardAnima(0.6f);
        t.Run(0.55f);
        Assert.Equal("1", t.Hand1.cardCountText.Content);
        t.Run(2f);
        Assert.Equal(28, t.Stock.cardCount);
        Assert.Equal("28", t.Stock.cardCountText!.Content);
        Assert.Equal(("12", "12"), (t.Hand1.cardCountText.Content, t.Hand2.cardCountText!.Content));
        // The dealt cards lie face down on the robots' stacks, and what remains is the rest of the shuffle in order.
        Assert.All(first, c => Assert.Equal((Vector3.Zero, true), (TableFixture.Slot(c), c.back.GameObject.ActiveSelf)));
        Assert.All(first, c => Assert.Same(t.Hand1.cardsRoot, c.Transform.Parent));
        Assert.Equal(Enumerable.Reverse(ids.Skip(24)), t.Stock.cards.Select(c => c.info.id));
    }

    [Fact]
    public void ATapDrawsTheTopCardForTheHumanOnlyInTheDrawPhase()
    {
        using var t = new TableFixture();
        t.Stack("7h 8h 9h");
        t.Deal(t.Robot1, "2s 9c Kd");
        t.Deal(t.Robot2, "3s 8c Qd");
        t.Hold("2c 5d Js");

        t.Turn(t.User, PlayType.Play);
        t.Tap(t.Card("7h"));
        Assert.Equal(3, t.Stock.cardCount);   // play phase: the stock does not draw

        t.Turn(t.User, PlayType.Pick);
        t.Stock.UserCanTouch();
        Assert.True(t.Stock.canTouchFlag!.ActiveSelf);
        t.Stock.OnClick(t.Stock.cards[0]);   // the bottom card: the top one is drawn whichever was tapped
        var drawn = t.Card("7h");
        Assert.Contains(drawn, t.Hand.cards);
        Assert.Same(t.Hand.cardsRoot, drawn.Transform.Parent);
        Assert.True(t.User.thisRoundIsPick);
        Assert.False(t.Manager.fightBtn!.Interactable);
        Assert.False(t.Stock.canTouchFlag.ActiveSelf);
        Assert.Contains("auto", TongitsGameGuideManager.instance!.shownKeys);
        Assert.Equal("2", t.Stock.cardCountText!.Content);
        // The play log names the card tapped, though the top card is drawn.
        Assert.Contains("User Pick:Heart_9", t.Host.Log.Messages(LogLevel.Info));

        t.Tap(t.Card("8h"));             // drawn already this turn
        Assert.Equal(2, t.Stock.cardCount);
    }

    [Fact]
    public void ATapOnTheStockReachesItThroughThePlayStateOnTheHumansTurnOnly()
    {
        using var t = new TableFixture();
        t.Stack("7h 8h");
        t.Deal(t.Robot1, "2s 9c Kd");
        t.Deal(t.Robot2, "3s 8c Qd");
        t.Hold("2c 5d Js");
        t.Turn(t.Robot1, PlayType.Pick);   // not the human's turn: the tap goes nowhere
        t.Tap(t.Card("8h"));
        Assert.Equal(2, t.Stock.cardCount);
        t.Turn(t.User, PlayType.Pick);
        t.Tap(t.Card("8h"));
        Assert.Equal("8h", HandText.Show(t.Stock.cards));
        Assert.Contains(t.Card("7h"), t.Hand.cards);
    }
}
