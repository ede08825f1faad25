/*
 * Runs the first tip, the menu and its dialogs in a real window, clicking through the X server and
 * saving a screenshot at each stage. Each click names a condition to wait for, and fixed frame
 * counts then let animations settle before a shot or a pixel count. Object state alone does not
 * prove that something was drawn, so key areas are also searched for points near the paper or ink
 * colour. The first test is one continuous session whose steps depend on the state left by the
 * steps before; the other two open a new window for each language.
 */
using Engine;
using Engine.Tests.Window;
using Game.Tests.Window;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>
/// The table's first tip and its menu in the real window, clicked through the X server: the tip bubble over the
/// table, the open panel, the rules, the details, the discard view and the leave confirmation, each saved as a
/// screenshot.
/// </summary>
[Collection(WindowCollection.Name)]
public class TableMenuWindowTests
{
    private static readonly Color Paper = Look.Paper;

    [WindowFact]
    public void TheFirstTipAndTheMenuWithItsDialogsShowAndAnswerClicks()
    {
        using var window = new GameWindow("menu");
        var ctrl = ArrangedTable.Enter(window);
        var guide = TongitsGameGuideManager.instance!;
        var bubble = guide.templateItem!;
        var menu = ctrl.exitButton!;

        // The turns' first tip fades in over the table.
        window.RunUntil(() => bubble.GameObject.ActiveSelf && bubble.canvasGroup!.Alpha > 0.99f, "the first tip");
        window.SaveShot("menu-tip");
        var tip = window.Capture();
        // Counts captured points in the box that lie within 0.06 of the paper colour; more than
        // 8,000 are needed for the box to count as drawn.
        Assert.True(tip.CountNear(GameWindow.AreaOf(bubble.block!.GameObject), Paper, 0.06f) > 8_000, "the tip's box is not drawn");

        // The menu opens over the table; a robot's discard gives the discard view something to show meanwhile.
        window.Click(menu.mainBtn!.GameObject, () => menu.isShowing, "the menu panel");
        window.Frames(30);
        window.SaveShot("menu-open");
        var open = window.Capture();
        Assert.True(open.CountNear(GameWindow.AreaOf(menu.planeObj!), Paper, 0.06f) > 4_000, "the menu panel is not drawn");
        // An implication: only when the bubble still carries the "quit" tip must it be hidden or
        // on its way out. A tip with another key may stay on screen.
        Assert.True(bubble.key != "quit" || !bubble.GameObject.ActiveSelf || bubble.hideing, "the menu tip stays after the menu opened");

        // The music switch turned off shows its off mark; turned on again, its on mark.
        window.Click(menu.musicBtn!.GameObject, () => !GameData.Music && menu.musicOff!.ActiveSelf, "the music to go off");
        window.Frames(10);
        window.SaveShot("menu-music-off");
        window.Click(menu.musicBtn.GameObject, () => GameData.Music && menu.musicOn!.ActiveSelf, "the music to come back");

        window.Click(menu.helpBtn!.GameObject, () => DialogManager.instance!.TryGetOpenDialog<GameHelpDialog>(out _), "the rules");
        var help = Dialog<GameHelpDialog>();
        window.Frames(30);
        window.Click(help.items[2].btn!.GameObject, () => help.items[2].isOpen, "the lay-off page");
        window.Frames(10);
        window.SaveShot("menu-rules");
        window.Click(help.closeBtn!.GameObject, () => !DialogManager.instance!.TryGetOpenDialog<GameHelpDialog>(out _), "the rules to close");
        window.Frames(30);

        window.Click(menu.mainBtn.GameObject, () => !menu.isShowing, "the menu to collapse");
        var detailsBtn = menu.Transform.Find("detailsBtn")!.GameObject;
        window.Click(detailsBtn, () => DialogManager.instance!.TryGetOpenDialog<GameDetailsDialog>(out _), "the details");
        window.Frames(30);
        window.SaveShot("menu-details");
        var details = Dialog<GameDetailsDialog>();
        Assert.Equal("20", details.actionTime!.Content);
        window.Click(details.closeBtn!.GameObject, () => !DialogManager.instance!.TryGetOpenDialog<GameDetailsDialog>(out _), "the details to close");
        window.Frames(30);

        // A quick tap of Escape, as a short key press gives, closes a dialog as its close button does.
        window.Click(detailsBtn, () => DialogManager.instance!.TryGetOpenDialog<GameDetailsDialog>(out _), "the details again");
        window.Frames(30);
        window.Key("Escape", () => !DialogManager.instance!.TryGetOpenDialog<GameDetailsDialog>(out _), "Escape to close the details");
        window.Frames(30);
        // Stronger than the wait above: no dialog of any kind may remain after Escape.
        Assert.False(DialogManager.instance!.OpenDialogExists());

        var pile = ctrl.cribCardPlace!;
        // Play goes on while the menu is used, so the pile may still be empty here; its button
        // must also be active along with its parents before it can be clicked.
        window.RunUntil(() => pile.cards.Count > 0 && pile.btn!.GameObject.ActiveInHierarchy, "a discard");
        window.Click(pile.btn!.GameObject, () => DialogManager.instance!.TryGetOpenDialog<CribCardDialog>(out _), "the discard view");
        window.Frames(30);
        window.SaveShot("menu-discards");
        var view = Dialog<CribCardDialog>();
        // The view sorts discards into four suit lists and jokers belong to none, so they are left
        // out of the expected count. A pile of five cards with one joker must give four.
        Assert.Equal(pile.cards.Count(c => c.decor != CardDecor.Joker),
            view.spadeCards.Count + view.heartCards.Count + view.clubCards.Count + view.diamondCards.Count);
        window.Click(view.closeBtn!.GameObject, () => !DialogManager.instance!.TryGetOpenDialog<CribCardDialog>(out _), "the discard view to close");
        window.Frames(30);

        window.Click(menu.mainBtn.GameObject, () => menu.isShowing, "the menu panel again");
        window.Click(menu.exitBtn!.GameObject, () => DialogManager.instance!.TryGetOpenDialog<ReturnHomeDialog>(out _), "the leave confirmation");
        window.Frames(30);
        window.SaveShot("menu-leave");
        var leave = Dialog<ReturnHomeDialog>();
        window.Click(leave.cancelBtn!.GameObject, () => !DialogManager.instance!.TryGetOpenDialog<ReturnHomeDialog>(out _), "the confirmation to close");
        // Cancelling keeps the player at the same table, shown by the manager being the same
        // instance as at the start.
        Assert.Same(ctrl, TongitsGameManager.instance);
    }

    [WindowFact]
    public void TheMenuTipLeavesTheLeftRobotsSeatInViewInBothLanguages()
    {
        foreach (var (language, tag) in new[] { (1, "en"), (0, "fil") })
        {
            using var window = new GameWindow("menu-tip-" + tag);
            // Set before the table opens, so its texts come up in this language.
            Language.LanguageService.languageIndex = language;
            var ctrl = ArrangedTable.Open(window, TongitsMode.Normal);
            var robot = ctrl.robots[0];
            robot.SetName(language == 0 ? "Bisita482913" : "Player482913");
            robot.SetMoney(124_000);
            // Setting the amount and refreshing its label are separate calls; the label's area is
            // measured further down.
            robot.UpdateMoneyText();
            // Twelve cards give the robot a real hand, so the card count label has something to
            // show.
            robot.InitCardList(TableFixture.Cards(ctrl, "2s 3s 4s 5h 6h 7h 8c 9c Tc Jd Qd Kd"));
            robot.DealCardAnima(0.1f);
            robot.pickText!.SetActive(true);   // the tip comes as a robot's turn begins
            window.Frames(60);
            var bubble = TongitsGameGuideManager.instance!.templateItem!;
            TongitsGameGuideManager.instance.TryShowGuide("quit", -1);
            window.RunUntil(() => bubble.GameObject.ActiveSelf && bubble.canvasGroup!.Alpha > 0.99f, "the menu tip");
            window.SaveShot("menu-tip-" + tag);
            var box = GameWindow.AreaOf(bubble.block!.GameObject);
            var hand = (RobotCardList)robot.cardList!;
            // Each part is tested on its own, so a failure says which one is covered and in which
            // language.
            foreach (var (what, go) in new[] { ("name", robot.playerName!.GameObject), ("chips", robot.playerMoney!.GameObject), ("card count", hand.cardCountText!.GameObject), ("draw label", robot.pickText) })
                Assert.False(box.Overlaps(GameWindow.AreaOf(go)), $"the menu tip covers the robot's {what} ({tag})");
            // Makes sure the tip really is on screen; staying clear of the seat would mean little
            // for a box that was never drawn.
            Assert.True(window.Capture().CountNear(box, Paper, 0.06f) > 8_000, "the tip's box is not drawn");
        }
    }

    [WindowFact]
    public void TheRulesShowTheirTextOnEveryPageInBothLanguages()
    {
        foreach (var (language, tag) in new[] { (1, "en"), (0, "fil") })
        {
            using var window = new GameWindow("rules-" + tag);
            Language.LanguageService.languageIndex = language;
            var ctrl = ArrangedTable.Open(window, TongitsMode.Normal);
            var menu = ctrl.exitButton!;
            window.Frames(10);
            window.Click(menu.mainBtn!.GameObject, () => menu.isShowing, "the menu panel");
            window.Frames(20);
            window.Click(menu.helpBtn!.GameObject, () => DialogManager.instance!.TryGetOpenDialog<GameHelpDialog>(out _), "the rules");
            var help = Dialog<GameHelpDialog>();
            var texts = TableTexts.Of(language);

            // The first page as the rules open, then every page by its tab, the first one last.
            window.RunUntil(() => help.animaSeq is not { IsActive: true }, "the rules to open");
            window.Frames(10);
            // -1 stands for the first page as it opens, without a click. With six pages the order
            // is -1, 1, 2, 3, 4, 5, 0, so page 0 is checked both untouched and after returning to
            // it by its tab.
            var order = Enumerable.Range(1, help.items.Count - 1).Append(0).Prepend(-1).ToList();
            foreach (int i in order)
            {
                // Maps the -1 entry to page 0; the click below is skipped for it.
                var item = help.items[Math.Max(0, i)];
                if (i >= 0) window.Click(item.btn!.GameObject, () => item.isOpen, "page " + i);
                window.Frames(10);
                string name = $"rules-{tag}-{(i < 0 ? "open" : i.ToString(System.Globalization.CultureInfo.InvariantCulture))}";
                window.SaveShot(name);
                var text = GameHelpDialog.PageText(item)!;
                Assert.Equal(texts.Pages[Math.Max(0, i)].Text, text.Content);
                Assert.True(help.items.Count(p => p.isOpen) == 1 && item.isOpen, $"{name}: not the one open page");
                // Matching content does not show that the text is visible, so points near the ink
                // colour are counted inside the page. The tolerance is 0.12, wider than the 0.06
                // used for the plain paper areas.
                int ink = window.Capture().CountNear(GameWindow.AreaOf(item.msgObj!), Look.Ink, 0.12f);
                Assert.True(ink > 1_500, $"{name}: the page shows {ink} points of text");
            }
        }
    }

    /// <summary>
    /// Call it only after waiting for the dialog to open: it looks once and fails at once if the
    /// dialog is not there.
    /// </summary>
    private static T Dialog<T>() where T : Dialog
    {
        Assert.True(DialogManager.instance!.TryGetOpenDialog<T>(out var dialog));
        return dialog!;
    }
}
