/*
 * Plays one arranged fight from the call to the next deal, checking both game state and drawn
 * pixels. Two scenes are loaded in turn, the first starting the services and entering a room, the
 * second building the table; the hands, melds and centre cards are then replaced with fixed ones
 * so the outcome is known. From there the robot's call drives the state machine, and the test only
 * runs frames and clicks. Captures taken before the call, at the answer and at the end dialog are
 * compared by area, so each picture must be taken before the step that changes it.
 */
using Engine;
using Engine.Tests.Window;
using Game.Tests.Tongits;
using KestTienLenPoker;
using Tongits;

namespace Game.Tests.Window;

/// <summary>
/// A fight in the real window: a robot calls, the human answers by clicking the challenge button through the X
/// server, the fight is decided and the end dialog opens; its details button is clicked and its next-game button
/// deals again. Screenshots of the answer, the end dialog and the breakdown.
/// </summary>
[Collection(WindowCollection.Name)]
public class FightWindowTests
{
    private const string Scene = "FightWindowTable";

    // How many sample points of a screen area differ between two frames (every 2 screen units).
    private static int Changed(ScreenPixels a, ScreenPixels b, Rect area)
    {
        // Sampling starts at the lower edges and stops before the upper ones: an area of 100 by 40
        // units gives 50 x 20 = 1000 points, the scale on which the thresholds below are to be
        // read.
        int n = 0;
        for (float y = area.YMin; y < area.YMax; y += 2f)
            for (float x = area.XMin; x < area.XMax; x += 2f)
                if (!ScreenPixels.Near(a.At(x, y), b.At(x, y), 0.08f)) n++;
        return n;
    }

    [WindowFact]
    public void A_fight_is_answered_by_clicking_and_the_end_dialog_follows()
    {
        using var window = new GameWindow("fight");
        var host = window.Host;
        host.Scenes.Register("FightWindowStart", () =>
        {
            var central = AppStartup.StartServices()!;
            AppStartup.SignInGuest();
            central.tongitsMode = TongitsMode.Normal;
            central.enterRoom(StakesSelect.Bets[0], false, 0, TongitsMode.Normal);
        });
        // Loaded before the table scene is, so the services, the guest and the room are in place
        // when the table is built.
        host.Scenes.LoadNow("FightWindowStart");
        host.Scenes.Register(Scene, () => TongitsTableScene.Build(typeof(UserCardList)));
        host.Scenes.LoadNow(Scene);
        var ctrl = TongitsGameManager.instance!;
        var factory = ctrl.factory!;
        var user = ctrl.user!;
        Robot r1 = ctrl.robots[0], r2 = ctrl.robots[1];
        var hand = (UserCardList)user.cardList!;
        List<TongitsCard> Cards(string text) => HandText.Ids(text).Select(factory.Get).ToList();
        void Expose(Player seat, string text)
        {
            var meld = Cards(text);
            foreach (var card in meld) card.ShowFront();
            // The cards are turned face up first, then dropped as a group already marked as a
            // meld.
            seat.cardPlace!.OnDrop(seat, new CardGroup(meld) { isMeld = true });
            seat.cardPlace.UpdatePosition();
        }

        // Each seat has exposed a meld; the human holds 6 points, the caller 13, the second robot 16.
        const string mine = "2c 3d Ah", hand1 = "4c 9c", hand2 = "6c Td";
        // No card here repeats one in the hands or the exposed melds, since all of them come from
        // the same factory by id.
        ctrl.cardCenter!.InitCards(HandText.Ids("Ac Ad 2d 3s 4d 5s 6s Jd Js"));
        user.InitCardList(Cards(mine));
        // The items are rebuilt one per card, so they match the cards just dealt, before the order
        // and positions are derived from them.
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
        r1.InitCardList(Cards(hand1));
        r2.InitCardList(Cards(hand2));
        r1.DealCardAnima(0.1f);
        r2.DealCardAnima(0.1f);
        Expose(user, "Qs Qh Qc");
        Expose(r1, "Ks Kh Kc");
        Expose(r2, "7s 7h 7d");
        // One second of frames lets the 0.1 s deal animations finish, so that movement does not
        // count as change in the later comparisons.
        window.Frames(60);

        ctrl.ChangeState<PlayState>();
        var play = ctrl.GetState<PlayState>();
        // The turn is handed to the robot by hand, at its pick step, so that it is the one to call
        // the fight.
        play.curPlayer = r1;
        play.playType = PlayType.Pick;
        // The baseline has to be captured before the call, while neither the answer buttons nor
        // the badge is up.
        var calm = window.Capture();
        r1.Fight();
        Assert.IsType<FightState>(ctrl.state);
        window.RunUntil(() => ctrl.challengeBtn!.GameObject.ActiveInHierarchy, "the answer buttons");
        window.Frames(40);
        window.SaveShot("fight-answer");
        var asked = window.Capture();
        Assert.True(Changed(calm, asked, GameWindow.AreaOf(ctrl.challengeBtn!.GameObject)) > 50, "the challenge button is not drawn");
        Assert.True(Changed(calm, asked, GameWindow.AreaOf(r1.fightFlag!.fightItem!.GameObject)) > 20, "the caller's fight badge is not drawn");
        Assert.True(ctrl.userBurnedCountDown!.isCountDowning);

        // The click counts as done once the user is among the recipients; the countdown must then
        // have stopped.
        window.Click(ctrl.challengeBtn!.GameObject, () => ctrl.fightHelp.recipient.Contains(user), "the challenge");
        Assert.False(ctrl.userBurnedCountDown.isCountDowning);
        // Three players are the caller, the user and the second robot.
        window.RunUntil(() => ctrl.fightHelp.playerCount == 3, "the second robot's answer");
        window.RunUntil(() => ctrl.isOver, "the fight's end");
        // The user wins with the lowest count: 2 + 3 + 1 = 6 against 4 + 9 = 13 and 6 + 10 = 16.
        Assert.Same(user, ctrl.fightHelp.winner);

        EndDialog? end = null;
        window.RunUntil(() => DialogManager.instance!.TryGetOpenDialog(out end), "the end dialog");
        window.Frames(60);
        window.SaveShot("fight-end-dialog");
        Assert.Equal(EndDialog.EndType.Win, end!.type);
        Assert.True(end.winItem!.ActiveSelf);
        var shown = window.Capture();
        // Compared with the answer picture rather than the baseline, so the change is what came
        // after the challenge.
        Assert.True(Changed(asked, shown, GameWindow.AreaOf(end.winItem)) > 200, "the win panel is not drawn");
        Assert.True(end.countDownItem!.isCountDowning);

        window.Click(end.detailsBtn!.GameObject, () => DialogManager.instance!.TryGetOpenDialog<EndDetailsDialog>(out _), "the details");
        window.Frames(40);
        window.SaveShot("fight-end-details");
        Assert.True(DialogManager.instance!.TryGetOpenDialog<EndDetailsDialog>(out var details));
        Assert.Equal(EndPlayerItem.Amount(end.userData.total, ctrl.bet, true), details!.userItem!.total!.Content);
        Assert.StartsWith("+", details.userItem.total.Content);
        // The details are closed first, with half a second of frames, before the button of the end
        // dialog is clicked.
        details.Close(false);
        window.Frames(30);
        window.Click(end.continueBtn!.GameObject, () => ctrl.state is DealCardState, "the next game");
        Assert.Equal(1, ctrl.continueCount);
    }
}
