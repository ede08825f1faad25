using Engine;
using Engine.Tests.Window;
using Game.Tests.Window;
using KestTienLenPoker;
using Language;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>
/// The chip pop-ups of a Hitpot deal in the real window, in English and in Filipino: every seat's payment into the pot
/// shows clear of the top bar's buttons and labels, of every seat's name, chips and card count and of the deal's tip,
/// nothing of a pop-up takes the pointer, and the menu and details buttons answer quick clicks while the pop-ups show.
/// Screenshots of the deal with its pop-ups.
/// </summary>
[Collection(WindowCollection.Name)]
public class ChipPopUpWindowTests
{
    private static bool Shown(PlayerCoinChangeItem pop) => pop.reduceItem!.ActiveInHierarchy && pop.canvasGroup!.Alpha > 0.99f;

    [WindowFact]
    public void TheDealsChipPopUpsCoverNoControlNameOrCountAndLetClicksThrough()
    {
        foreach (var (language, tag) in new[] { (1, "en"), (0, "fil") })
        {
            using var window = new GameWindow("popups-" + tag);
            LanguageService.languageIndex = language;
            ArrangedTable.Begin(window, TongitsMode.Hitpot);
            window.RunUntil(() => TongitsGameManager.instance is { } table && table.Seats().All(s => Shown(s.changeItem!)), "the deal's chip pop-ups");
            var ctrl = TongitsGameManager.instance!;
            var bubble = TongitsGameGuideManager.instance!.templateItem!;
            window.RunUntil(() => bubble.GameObject.ActiveSelf && bubble.canvasGroup!.Alpha > 0.99f, "the pot's tip");
            Assert.All(ctrl.Seats(), s => Assert.True(Shown(s.changeItem!), $"{s.GameObject.Name}'s pop-up went before the tip showed"));
            window.SaveShot("popups-deal-" + tag);

            string paid = "-" + KestTienLenPokeGame.getTotalStrForChips(2 * ctrl.bet);
            var pops = ctrl.Seats().Select(s => (s.GameObject.Name, Plate: s.changeItem!.reduceItem!)).ToList();
            Assert.All(ctrl.Seats(), s => Assert.Equal(paid, s.changeItem!.reduceItemText!.Content));

            var menu = ctrl.exitButton!;
            var detailsBtn = menu.Transform.Find("detailsBtn")!.GameObject;
            var keep = new List<(string What, GameObject Go)>
            {
                ("the menu button", menu.mainBtn!.GameObject), ("the details button", detailsBtn), ("the stake label", ctrl.stakeText!.Transform.Parent!.GameObject),
                ("the pot", ctrl.hitpotCtrl!.GameObject), ("the stock", ctrl.cardCenter!.GameObject), ("the tip", bubble.block!.GameObject),
            };
            foreach (var seat in ctrl.Seats())
            {
                keep.Add(($"{seat.GameObject.Name}'s name", seat.playerName!.GameObject));
                keep.Add(($"{seat.GameObject.Name}'s chips", seat.playerMoney!.Transform.Parent!.GameObject));
                if (seat.cardList is RobotCardList hand)
                {
                    keep.Add(($"{seat.GameObject.Name}'s card count", hand.cardCountText!.Transform.Parent!.GameObject));
                    keep.Add(($"{seat.GameObject.Name}'s cards", hand.cardsRoot!.GameObject));
                }
            }
            // Every button shown but the menu's screen-wide backdrop, which only closes its open panel.
            keep.AddRange(ctrl.Transform.Parent!.GetComponentsInChildren<Button>().Where(b => b.GameObject.ActiveInHierarchy && b != menu.bgBtn).Select(b => ($"the {b.GameObject.Name} button", b.GameObject)));
            keep.AddRange(pops.Select(p => ($"{p.Name}'s pop-up", p.Plate)));
            foreach (var (name, plate) in pops)
                foreach (var (what, go) in keep.Where(k => k.Go != plate && k.Go.ActiveInHierarchy))
                    Assert.False(GameWindow.AreaOf(plate).Overlaps(GameWindow.AreaOf(go)), $"{name}'s chip pop-up lies over {what} ({tag})");

            // The tip leaves the seats in view too. It may lie on an empty meld area: that takes only a lay-off, in the
            // human's own turn.
            var meldAreas = ctrl.Seats().Select(s => s.cardPlace!.selfBtn!.GameObject).ToHashSet();
            foreach (var (what, go) in keep.Where(k => k.Go != bubble.block!.GameObject && !meldAreas.Contains(k.Go) && k.Go.ActiveInHierarchy))
                Assert.False(GameWindow.AreaOf(bubble.block!.GameObject).Overlaps(GameWindow.AreaOf(go)), $"the pot's tip lies over {what} ({tag})");

            // A pop-up is a picture only: a tap on it reaches what lies under it.
            foreach (var (name, plate) in pops)
            {
                var layer = plate.Transform.Parent!;
                var hits = window.Host.Ui.RaycastAll(window.Host.Input.LocateOnScreen(plate));
                Assert.DoesNotContain(hits, h => h.GameObject.Transform == layer || h.GameObject.Transform.IsChildOf(layer));
            }

            window.Click(detailsBtn, () => DialogManager.instance!.TryGetOpenDialog<GameDetailsDialog>(out _), "the details");
            Assert.All(ctrl.Seats(), s => Assert.True(s.changeItem!.reduceItem!.ActiveInHierarchy, "the details were clicked after the pop-ups had gone"));
            window.Key("Escape", () => !DialogManager.instance!.TryGetOpenDialog<GameDetailsDialog>(out _), "Escape to close the details");
            // The dialog's input blocker goes once its closing has played.
            window.Frames(30);
            window.Click(menu.mainBtn.GameObject, () => menu.isShowing, "the menu panel");
            Assert.All(ctrl.Seats(), s => Assert.True(s.changeItem!.reduceItem!.ActiveInHierarchy, "the menu was clicked after the pop-ups had gone"));
            window.Click(menu.mainBtn.GameObject, () => !menu.isShowing, "the menu to collapse");

            // The hitter's mark on each seat in turn, with its count of deals, leaves the same things in view.
            var pot = ctrl.hitpotCtrl;
            foreach (var seat in ctrl.Seats())
            {
                pot.hitter = seat;
                pot.hitpotRoundCount = 5;
                pot.UpdateMsg();
                window.Frames(2);
                if (seat is Robot) window.SaveShot($"popups-hitter-{seat.GameObject.Name}-{tag}");
                var mark = seat.hitterFlag!;
                Assert.True(mark.ActiveInHierarchy);
                foreach (var part in new[] { mark, seat.hitterCupCountText!.Transform.Parent!.GameObject })
                    foreach (var (what, go) in keep.Where(k => k.Go != mark && k.Go.ActiveInHierarchy && k.Go != bubble.block!.GameObject))
                        Assert.False(GameWindow.AreaOf(part).Overlaps(GameWindow.AreaOf(go)), $"{seat.GameObject.Name}'s hitter mark lies over {what} ({tag})");
            }
        }
    }
}
