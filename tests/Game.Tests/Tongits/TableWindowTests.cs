/*
 * Arranges a table in mid-game from written-out hands and checks both the picture and the card
 * groups that result. The cards are first split between two robot hands, the human's cards, the
 * pile and the stock; then the melds are laid down, and after that single cards are laid off onto
 * them. The order matters, because a lay-off needs its target meld on the table already. Frames
 * run between the steps to let the card animations play before the final shot.
 */
using System.Numerics;
using Engine;
using Engine.Tests.Window;
using Game.Tests.Window;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>The table's card places in the real window: the stock, the pile and three meld areas with melds laid down and laid off.</summary>
[Collection(WindowCollection.Name)]
public class TableWindowTests
{
    [WindowFact]
    public void ADealtTableShowsItsStockPileAndMeldAreas()
    {
        using var window = new GameWindow("table");
        var ctrl = ArrangedTable.Bare(window);
        var factory = ctrl.factory!;
        var user = ctrl.user!;
        var (robot1, robot2) = (ctrl.robots[0], ctrl.robots[1]);
        // Turns text such as "5s 5h" into the factory's cards by way of their ids, in the order
        // written.
        List<TongitsCard> Cards(string text) => HandText.Ids(text).Select(factory.Get).ToList();

        const string hand1 = "5s 5h 5c 7d 8d 9d Ac Qs 2h", hand2 = "Ks Kd Kc 2c 3c 4c Th Jd Ah 9s", mine = "Jh Qh Kh 5d", pile = "9c Qd 3h";
        // The four texts name 9 + 10 + 4 + 3 = 26 different cards, and the stock gets the other
        // 26. A card added to a hand drops out of the stock by itself, but one written twice would
        // be used in two places.
        var used = HandText.Ids($"{hand1} {hand2} {mine} {pile}").ToHashSet();
        ctrl.cardCenter!.InitCards(Enumerable.Range(0, 52).Where(id => !used.Contains(id)));
        robot1.InitCardList(Cards(hand1));
        robot2.InitCardList(Cards(hand2));
        robot1.DealCardAnima(0.2f);
        robot2.DealCardAnima(0.3f);
        foreach (var card in Cards(pile))
        {
            card.ShowFront();
            ctrl.cribCardPlace!.Dump(robot2, card, 0f);
        }
        // Time for the dealing and the discards to play before the first meld leaves a hand.
        window.Frames(150);

        // The robots lay their melds down as their turn logic would, one after the other.
        foreach (var robot in new Robot[] { robot1, robot2, robot1, robot2 })
        {
            // The group is read before the hand's OnDrop, and the same object then goes to the
            // table place and its animation.
            var group = robot.cardList!.GetDropGroup()!;
            robot.cardList.OnDrop();
            robot.cardPlace!.OnDrop(robot, group);
            robot.cardPlace.DropUpdatePositionAnima(group, 0.45f, null, null, null);
            window.Frames(40);
        }
        // The human has no dealt hand here, so the run is put together directly and marked as a
        // meld by the test. The 5d is turned face up with it but kept back for the lay-off.
        var meld = new CardGroup(Cards("Jh Qh Kh")) { isMeld = true };
        foreach (var card in Cards(mine)) card.ShowFront();
        user.cardPlace!.OnDrop(user, meld);
        user.cardPlace.DropUpdatePositionAnima(meld, 0.45f, null, null, null);
        window.Frames(40);

        // The lay-off tip, seen before, leaves the pile in sight.
        TongitsGameGuideManager.instance!.guideData.data!.OnGuide("sapaw");
        // Lay-offs: a robot's card onto the other robot's run, onto the human's run, and the human's onto a robot's set.
        var r1 = (RobotCardList)robot1.cardList!;
        // CheckCanSapaw is called before SapawCard, which is given just the card and no target.
        // The ace must find the other robot's 2c-4c.
        r1.CheckCanSapaw(robot1);
        r1.SapawCard(factory.Get(HandText.Id("Ac")));
        var r2 = (RobotCardList)robot2.cardList!;
        r2.CheckCanSapaw(robot2);
        r2.SapawCard(factory.Get(HandText.Id("Th")));
        // Looked up by its first card's point, because the same place also holds the diamond run.
        var fives = robot1.cardPlace!.groups.First(g => g.cards[0].point == CardPoint._5);
        robot1.OnSapaw(user, 0.35f, factory.Get(HandText.Id("5d")), fives, false, false, null);
        window.Frames(90);
        window.SaveShot("table-melds");
        var shot = window.Capture();

        Assert.True(shot.DistinctColours() > 200, "the window looks blank");
        foreach (var area in new[] { robot1.cardPlace!, robot2.cardPlace!, user.cardPlace })
            Assert.True(shot.CountNear(GameWindow.AreaOf(area.GetCardsRoot().GameObject), GameWindow.CardPaper, 0.05f) > 1500, $"no card faces in {area.GameObject.Name}");
        // The opposite of the other counts: little felt may be left in the stock's area, since the
        // card backs should cover it.
        Assert.True(shot.CountNear(GameWindow.AreaOf(ctrl.cardCenter.GameObject), Look.Felt[0].Centre, 0.08f) < 200, "the stock is not drawn");
        Assert.True(shot.CountNear(GameWindow.AreaOf(ctrl.cribCardPlace!.GameObject), GameWindow.CardPaper, 0.05f) > 300, "the top discard is not drawn");
        // The groups keep the order in which they were laid down, and each laid-off card has
        // joined its meld: 5d at the head of the fives, Ac below the 2c as a low ace, Th below the
        // jack.
        Assert.Equal(new[] { "5d 5c 5h 5s", "7d 8d 9d" }, robot1.cardPlace.groups.Select(g => HandText.Show(g.cards)));
        Assert.Equal(new[] { "Kd Kc Ks", "Ac 2c 3c 4c" }, robot2.cardPlace!.groups.Select(g => HandText.Show(g.cards)));
        Assert.Equal("Th Jh Qh Kh", HandText.Show(user.cardPlace.groups[0].cards));
    }
}
