using Engine;
using Engine.Tests.Window;
using Game.Tests.Window;
using KestTienLenPoker;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>
/// The Tongits win show in the real window: the human draws the card that completes his hand and clicks Tongits;
/// the show reveals his melds on its strip and hands over to the end dialog. Screenshots of the reveal and the
/// dialog that follows.
/// </summary>
[Collection(WindowCollection.Name)]
public class TongitsWinWindowTests
{
    [WindowFact]
    public void TheHumanGoesOutByClickingAndTheWinShowRevealsHisMelds()
    {
        using var window = new GameWindow("tongits");
        var ctrl = ArrangedTable.Open(window, TongitsMode.Normal);
        var user = ctrl.user!;
        var hand = (UserCardList)user.cardList!;

        // Two melds and a pair in hand; the 4c on the stock completes a run, and the Kd is the card to go out with.
        const string mine = "7d 8d 9d Qs Qh Qc 2c 3c Kd", hand1 = "4h 4s 9c Th 2d 6s 8s Jc 3h 5d", hand2 = "6c 7c 8c Ad Tc 2s 9h 6h Js 5s";
        ArrangedTable.Deal(window, ctrl, mine, hand1, hand2, next: "4c");
        // The hand has turned over before the play began: it melds as at the end of a deal.
        hand.AutoMeldByPointSort();
        window.Frames(40);
        Assert.True(hand.GroupCount() == 2, $"hand groups {hand.GroupCount()}: {string.Join(" | ", hand.items.Select(i => HandText.Show((IEnumerable<TongitsCard>)i)))}");

        var play = ctrl.GetState<PlayState>();
        play.curPlayer = user;
        play.playType = PlayType.Pick;
        user.Enter();
        user.EnterPickType();
        window.Frames(20);
        window.Click(ctrl.cardCenter!.GetCard()!.icon.GameObject, () => play.playType == PlayType.Play, "the draw");
        window.Frames(30);
        // Sorting regroups the drawn 4c into the clubs run: only the Kd is left outside a meld.
        window.Click(ctrl.sortBtn!.GameObject, () => hand.GetNotMeldCardCount() == 1, "the regrouping");
        window.RunUntil(() => ctrl.tongitsBtn!.GameObject.ActiveInHierarchy && ctrl.tongitsBtn.Interactable, "the Tongits button");
        window.Frames(20);
        window.Click(ctrl.tongitsBtn!.GameObject, () => ctrl.isOver, "the Tongits");

        TongitsWinDialog? show = null;
        window.RunUntil(() => DialogManager.instance!.TryGetOpenDialog(out show), "the Tongits win show");
        Assert.Same(user, show!.winner);
        // The reveal: the strip fills with the winner's cards, then they fan into place.
        window.RunUntil(() => show.notMeldCardList!.GameObject.ActiveInHierarchy && show.cards.Count(c => c.ActiveSelf) >= 9, "the revealed strip");
        window.Frames((int)((TongitsWinDialog.DropTime + TongitsWinDialog.FanTime + 0.3f) * 60f));
        window.SaveShot("tongits-win-show");
        var shown = window.Capture();
        int paper = show.cards.Where(c => c.ActiveSelf).Sum(c => shown.CountNear(GameWindow.AreaOf(c), GameWindow.CardPaper, 0.05f));
        Assert.True(paper > 9 * 300, $"the revealed cards are not drawn ({paper} paper pixels)");
        Assert.Equal(9, show.cards.Count(c => c.ActiveSelf));

        EndDialog? end = null;
        window.RunUntil(() => DialogManager.instance!.TryGetOpenDialog(out end), "the end dialog");
        Assert.Equal(EndDialog.EndType.Win, end!.type);
        Assert.True(end.userData.tongitsBet > 0, "the Tongits win was not paid as one");
        window.Frames(60);
        window.SaveShot("tongits-end-dialog");
        Assert.Empty(show.cards);
    }
}
