/*
 * Plays one human turn through real clicks and checks both the game state and the pixels drawn.
 * The test deals a fixed deck, forces the turn onto the user in the pick phase, then clicks the
 * stock, the meld, the drop button, a loose card and the dump button. Each click names the state
 * that shows it took effect, and the next step builds on that state. Captures from before the
 * first click and after the last animations are measured for card paper.
 */
using System.Numerics;
using Engine;
using Engine.Tests.Window;
using Game.Tests.Window;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>One human turn in the real window, clicked through the X server: draw from the stock, lay a meld down, discard.</summary>
[Collection(WindowCollection.Name)]
public class HumanTurnWindowTests
{
    [WindowFact]
    public void TheHumanDrawsLaysAMeldDownAndDiscardsByClicking()
    {
        using var window = new GameWindow("turn");
        var ctrl = ArrangedTable.Bare(window);
        var factory = ctrl.factory!;
        var user = ctrl.user!;
        var hand = (UserCardList)user.cardList!;
        TongitsCard Card(string text) => factory.Get(HandText.Id(text));

        // Twelve cards holding exactly two ready melds, the diamond run 7-8-9 and three queens,
        // which is why the wait below expects a group count of 2.
        const string mine = "7d 8d 9d Qs Qh Qc 2c 5h Jd Ks 3s Ah", hand1 = "4c 4h 4s 9c Th 2d 6s 8s Kd Jc 3h 5d", hand2 = "6c 7c 8c Ad 3c Tc 2s 9h 6h Js 5s Kh";
        // The dealt cards are the top of the stock; after the deal the 6d is the top card.
        ArrangedTable.Deal(window, ctrl, mine, hand1, hand2, next: "6d");
        window.RunUntil(() => hand.GroupCount() == 2, "the dealt hand to meld");
        window.Frames(30);

        var play = ctrl.GetState<PlayState>();
        // Player and phase must be in place before the two Enter calls, because the deal alone
        // does not guarantee that the user is the one to draw.
        play.curPlayer = user;
        play.playType = PlayType.Pick;
        user.Enter();
        user.EnterPickType();
        window.Frames(20);
        window.SaveShot("turn-before");
        var before = window.Capture();
        Assert.True(before.CountNear(GameWindow.AreaOf(hand.cardsRoot.GameObject), GameWindow.CardPaper, 0.05f) > 4000, "the hand's faces are not drawn");

        // Taken before the click, since the draw moves this card from the stock into the hand.
        var top = ctrl.cardCenter!.GetCard()!;
        window.Click(top.icon.GameObject, () => play.playType == PlayType.Play, "the draw");
        Assert.Contains(top, hand.cards);
        window.Frames(20);

        window.Click(Card("8d").icon.GameObject, () => hand.GetCurSelectType() == CardType.Group, "the run to be selected");
        window.Frames(10);
        Assert.True(ctrl.dropBtn!.GameObject.ActiveSelf && ctrl.dropBtn.Interactable);
        window.Click(ctrl.dropBtn.GameObject, () => user.cardPlace!.count == 1, "the lay-down");
        window.Frames(40);

        window.Click(Card("2c").icon.GameObject, () => hand.GetCurSelectType() == CardType.Card, "the two of clubs to be selected");
        window.Frames(10);
        window.Click(ctrl.dumpBtn!.GameObject, () => ctrl.cribCardPlace!.GetLastCard() == Card("2c"), "the discard");
        window.RunUntil(() => !ReferenceEquals(play.curPlayer, user), "the turn to pass");
        window.Frames(30);
        window.SaveShot("turn-after");
        var after = window.Capture();

        // The drawn 6d would extend this run, yet only the three cards selected with the 8d are
        // laid down.
        Assert.Equal("7d 8d 9d", HandText.Show(user.cardPlace!.groups[0].cards));
        Assert.True(after.CountNear(GameWindow.AreaOf(user.cardPlace.GetCardsRoot().GameObject), GameWindow.CardPaper, 0.05f) > 1500, "the laid-down meld is not drawn");
        Assert.True(after.CountNear(GameWindow.AreaOf(ctrl.cribCardPlace!.GameObject), GameWindow.CardPaper, 0.05f) > 300, "the discard is not drawn");
        // 12 dealt + 1 drawn - 3 laid down - 1 discarded = 9.
        Assert.Equal(9, hand.cards.Count);
    }
}
