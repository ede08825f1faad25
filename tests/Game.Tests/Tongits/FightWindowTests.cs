using Engine;
using Engine.Tests.Window;
using Game.Tests.Window;
using KestTienLenPoker;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>
/// A fight in the real window: a robot calls, the human answers by clicking the challenge button through the X
/// server, the fight is decided and the end dialog opens; its details button is clicked and its next-game button
/// deals again. Screenshots of the answer, the end dialog and the breakdown.
/// </summary>
[Collection(WindowCollection.Name)]
public class FightWindowTests
{
    // How many sample points of a screen area differ between two frames (every 2 screen units).
    private static int Changed(ScreenPixels a, ScreenPixels b, Rect area)
    {
        int n = 0;
        for (float y = area.YMin; y < area.YMax; y += 2f)
            for (float x = area.XMin; x < area.XMax; x += 2f)
                if (!ScreenPixels.Near(a.At(x, y), b.At(x, y), 0.08f)) n++;
        return n;
    }

    /// <summary>
    /// Opens a table in <paramref name="mode"/> and lays out a position: the human holds <paramref name="mine"/> (6
    /// points) and, unless null, has exposed <paramref name="userMeld"/>; the first robot (13 points unless
    /// <paramref name="firstHolds"/> says otherwise) has exposed Ks Kh Kc, the second (16 points unless
    /// <paramref name="secondHolds"/>) 7s 7h 7d unless <paramref name="secondExposes"/> is off.
    /// </summary>
    internal static TongitsGameManager Position(GameWindow window, TongitsMode mode, string mine, string? userMeld, bool secondExposes,
        string firstHolds = "4c 9c", string secondHolds = "6c Td")
    {
        var ctrl = ArrangedTable.Open(window, mode);
        var user = ctrl.user!;
        Robot r1 = ctrl.robots[0], r2 = ctrl.robots[1];
        var hand = (UserCardList)user.cardList!;
        List<TongitsCard> Cards(string text) => TableFixture.Cards(ctrl, text);
        void Expose(Player seat, string text)
        {
            var meld = Cards(text);
            foreach (var card in meld) card.ShowFront();
            seat.cardPlace!.OnDrop(seat, new CardGroup(meld) { isMeld = true });
            seat.cardPlace.UpdatePosition();
        }

        ctrl.cardCenter!.InitCards(HandText.Ids("Ac Ad 2d 3s 4d 5s 6s Jd Js"));
        user.InitCardList(Cards(mine));
        hand.items.Clear();
        foreach (var card in hand.cards)
        {
            card.ShowFront();
            card.Enable();
            hand.items.Add(new CardItem(card));
        }
        hand.SetItemsToCards();
        hand.SetItemsToSiblingIndex();
        hand.UpdateCardPosition();
        r1.InitCardList(Cards(firstHolds));
        r2.InitCardList(Cards(secondHolds));
        r1.DealCardAnima(0.1f);
        r2.DealCardAnima(0.1f);
        if (userMeld != null) Expose(user, userMeld);
        Expose(r1, "Ks Kh Kc");
        if (secondExposes) Expose(r2, "7s 7h 7d");
        window.Frames(60);
        return ctrl;
    }

    /// <summary>The first robot calls a fight at the start of its turn.</summary>
    internal static void FirstRobotCalls(TongitsGameManager ctrl)
    {
        ctrl.ChangeState<PlayState>();
        var play = ctrl.GetState<PlayState>();
        play.curPlayer = ctrl.robots[0];
        play.playType = PlayType.Pick;
        ctrl.robots[0].Fight();
        Assert.IsType<FightState>(ctrl.state);
        // The first-visit tip of the menu, offered as the robot's turn began, would cover its badge in the screenshots.
        TongitsGameGuideManager.instance?.HideAllGuide();
    }

    [WindowFact]
    public void AFightIsAnsweredByClickingAndTheEndDialogFollows()
    {
        using var window = new GameWindow("fight");
        var ctrl = Position(window, TongitsMode.Normal, "2c 3d Ah", "Qs Qh Qc", true);
        var user = ctrl.user!;
        Robot r1 = ctrl.robots[0];
        var calm = window.Capture();
        FirstRobotCalls(ctrl);
        window.RunUntil(() => ctrl.challengeBtn!.GameObject.ActiveInHierarchy, "the answer buttons");
        window.Frames(40);
        window.SaveShot("fight-answer");
        var asked = window.Capture();
        Assert.True(Changed(calm, asked, GameWindow.AreaOf(ctrl.challengeBtn!.GameObject)) > 50, "the challenge button is not drawn");
        Assert.True(Changed(calm, asked, GameWindow.AreaOf(r1.fightFlag!.fightItem!.GameObject)) > 20, "the caller's fight badge is not drawn");
        Assert.True(ctrl.userBurnedCountDown!.isCountDowning);

        window.Click(ctrl.challengeBtn!.GameObject, () => ctrl.fightHelp.recipient.Contains(user), "the challenge");
        Assert.False(ctrl.userBurnedCountDown.isCountDowning);
        window.RunUntil(() => ctrl.fightHelp.playerCount == 3, "the second robot's answer");
        window.RunUntil(() => ctrl.isOver, "the fight's end");
        Assert.Same(user, ctrl.fightHelp.winner);

        EndDialog? end = null;
        window.RunUntil(() => DialogManager.instance!.TryGetOpenDialog(out end), "the end dialog");
        window.Frames(60);
        window.SaveShot("fight-end-dialog");
        Assert.Equal(EndDialog.EndType.Win, end!.type);
        Assert.True(end.winItem!.ActiveSelf);
        var shown = window.Capture();
        Assert.True(Changed(asked, shown, GameWindow.AreaOf(end.winItem)) > 200, "the win panel is not drawn");
        Assert.True(end.countDownItem!.isCountDowning);

        window.Click(end.detailsBtn!.GameObject, () => DialogManager.instance!.TryGetOpenDialog<EndDetailsDialog>(out _), "the details");
        window.Frames(40);
        window.SaveShot("fight-end-details");
        Assert.True(DialogManager.instance!.TryGetOpenDialog<EndDetailsDialog>(out var details));
        Assert.Equal(EndPlayerItem.Amount(end.userData.total, ctrl.bet, true), details!.userItem!.total!.Content);
        Assert.StartsWith("+", details.userItem.total.Content);
        details.Close(false);
        window.Frames(30);
        window.Click(end.continueBtn!.GameObject, () => ctrl.state is DealCardState, "the next game");
        Assert.Equal(1, ctrl.continueCount);
    }

    [WindowFact]
    public void ABurnedHumanSeesTheBurnedResultAndTheHitterTakingThePot()
    {
        using var window = new GameWindow("burned");
        // Nothing exposed and no four of a kind: the human is burned; so is the second robot. The caller is the
        // hitter of a standing pot, so winning the fight wins him the pot.
        var ctrl = Position(window, TongitsMode.Hitpot, "2c 3d Ah 9h", null, false);
        var pot = ctrl.hitpotCtrl!;
        Robot r1 = ctrl.robots[0];
        pot.Init();
        pot.AddPot();
        pot.SetHitter(r1, true);
        window.Frames(90);
        window.SaveShot("pot-standing");
        Assert.True(r1.hitterFlag!.ActiveSelf && pot.cup1!.ActiveSelf);
        Assert.Equal("1", r1.hitterCupCountText!.Content);
        long standing = pot.pot;
        long before = r1.coinCount;

        FirstRobotCalls(ctrl);
        window.RunUntil(() => ctrl.fightHelp.playerCount == 3, "both seats burned");
        Assert.Equal(new Player[] { ctrl.robots[1], ctrl.user! }.ToHashSet(), ctrl.fightHelp.abstainer.ToHashSet());
        window.Frames(30);
        window.SaveShot("fight-burned");
        window.RunUntil(() => ctrl.isOver, "the fight's end");
        Assert.Same(r1, pot.hitter2);
        EndDialog? end = null;
        window.RunUntil(() => DialogManager.instance!.TryGetOpenDialog(out end), "the end dialog");
        Assert.Equal(EndDialog.EndType.Burned, end!.type);
        Assert.Equal("10", end.countDownItem!.timeText!.Content);
        window.Frames(50);
        window.SaveShot("fight-burned-end-dialog");
        Assert.True(end.burnedItem!.ActiveSelf && !end.winItem!.ActiveSelf && !end.loseItem!.ActiveSelf);
        // The caller took the pot on top of his winnings; the display empties once its chips have reached him.
        Assert.Equal(before + end.robot1Data.total * ctrl.bet + standing, r1.coinCount);
        window.RunUntil(() => end.hitpotRoot!.GameObject.ActiveSelf && end.hitpotCup!.LocalScale.X > 0.95f, "the cup at the hitter's seat");
        window.SaveShot("fight-pot-won");
        window.RunUntil(() => pot.pot == 0, "the pot's chips to reach the hitter");
        Assert.Null(pot.hitter);
        Assert.Equal("$0", pot.potText!.Content);
        // His chip text caught up with the pot.
        Assert.Equal(KestTienLenPokeGame.getLongStrForChips(r1.coinCount), r1.playerMoney!.Content);
    }
}
