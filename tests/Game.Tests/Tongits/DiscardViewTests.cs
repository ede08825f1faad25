/*
 * Checks the dialog that lays the discard pile out in four suit rows. Both tests fill the pile,
 * open the dialog through the pile's own button with OpenView and read the rows with Row. The
 * dialog keeps its display cards in an array indexed by card id and reuses them between openings,
 * so the second test closes it, changes the pile and opens it again.
 */
using Engine;
using Tongits;

namespace Game.Tests.Tongits;

public class DiscardViewTests
{
    private static CribCardDialog OpenView(TableFixture t)
    {
        t.Host.Tap(t.Pile.btn!.GameObject);
        t.Run(0.5f);
        Assert.True(DialogManager.instance!.TryGetOpenDialog<CribCardDialog>(out var view));
        return view!;
    }

    /// <summary>
    /// Keeps the list order, so comparing the text also checks the sorting.
    /// </summary>
    private static string Row(List<ShowOnlyTongitsCard> row) => HandText.Show(row.Select(c => c.info.id));

    [Fact]
    public void ThePileButtonOpensTheViewWithEachSuitInItsRowFromAceToKingAndWithoutJokers()
    {
        using var t = new TableFixture(mode: TongitsMode.Joker);
        t.Discards(t.Robot1, "Ks 3h SJ As 9d Qs 3c BJ 7s");
        var view = OpenView(t);
        Assert.Contains("dumpcards", t.Operations);

        Assert.Equal("As 7s Qs Ks", Row(view.spadeCards));
        Assert.Equal("3h", Row(view.heartCards));
        Assert.Equal("3c", Row(view.clubCards));
        Assert.Equal("9d", Row(view.diamondCards));
        // Nine cards were discarded; without the two jokers, seven display cards exist, and the
        // slots of other ids stay null.
        Assert.Equal(7, view.cards.Count(c => c != null));

        // The row's first card sits at its left edge; each next one a twelfth of the free width further right.
        float width = view.spadeRoot!.Size.X, w = ((RectTransform)view.spadeCards[0].Transform).Size.X;
        for (int i = 0; i < view.spadeCards.Count; i++)
        {
            var card = (RectTransform)view.spadeCards[i].Transform;
            Assert.Same(view.spadeRoot, card.Parent);
            Assert.True(card.GameObject.ActiveSelf);
            // Positions are measured from the row's centre. With a width of 640 and cards of 40,
            // the first sits at -300 and each next one 50 further, so a thirteenth would end at
            // the right edge. The step follows the place in the list, not the rank.
            Assert.Equal((w - width) / 2f + i * (width - w) / 12f, card.AnchoredPosition.X, 2);
        }
    }

    [Fact]
    public void OpenedAgainTheViewReusesItsCardsAndPutsAwayThoseNoLongerInThePile()
    {
        using var t = new TableFixture();
        t.Discards(t.Robot1, "5h 2h");
        var view = OpenView(t);
        // Index 1 because the 2h sorts before it; kept to prove later that the same object is
        // shown again.
        var five = view.heartCards[1];
        Assert.Equal("2h 5h", Row(view.heartCards));

        t.Host.Tap(view.closeBtn!.GameObject);
        t.Run(0.5f);
        Assert.False(DialogManager.instance!.TryGetOpenDialog<CribCardDialog>(out _));
        t.Pile.OnLastCardPick();   // the 2h, on top, is taken
        t.Discards(t.Robot2, "Kh");

        view = OpenView(t);
        Assert.Equal("5h Kh", Row(view.heartCards));
        Assert.Same(five, view.heartCards[0]);
        // The taken 2h keeps its display card under its id, but hidden and moved out of the row to
        // cardsRoot.
        var two = view.cards[HandText.Id("2h")]!;
        Assert.False(two.GameObject.ActiveSelf);
        Assert.Same(view.cardsRoot, two.Transform.Parent);

        // An empty input empties every row.
        view.Show(Array.Empty<TongitsCard>());
        Assert.Empty(view.spadeCards.Concat(view.heartCards).Concat(view.clubCards).Concat(view.diamondCards));
        Assert.All(view.cards.Where(c => c != null), c => Assert.False(c!.GameObject.ActiveSelf));
    }
}
