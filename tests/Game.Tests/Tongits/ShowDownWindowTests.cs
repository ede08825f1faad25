using Engine;
using Engine.Tests.Window;
using Game.Tests.Window;
using Language;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>
/// A fight's show-down and the end dialog after it in the real window, in English and in Filipino, with robots holding
/// long hands: their revealed strips leave the stock and the discard pile in view, and the chip pop-ups leave the
/// end dialog's buttons free. Screenshots of both moments in each language.
/// </summary>
[Collection(WindowCollection.Name)]
public class ShowDownWindowTests
{
    [WindowFact]
    public void TheRevealedHandsAndTheChipPopUpsCoverNoPileAndNoButton()
    {
        foreach (var (language, tag) in new[] { (1, "en"), (0, "fil") })
        {
            using var window = new GameWindow("showdown-" + tag);
            LanguageService.languageIndex = language;
            // Each robot holds nine loose cards, the most a strip shows in a fight.
            var ctrl = FightWindowTests.Position(window, TongitsMode.Normal, "2c 3d Ah", "Qs Qh Qc", true,
                firstHolds: "2h 4h 6h 8h Th 9s 3c 5c 8c", secondHolds: "2s 4s 8s Ts 9h Jh 5d 8d 9d");
            var pile = ctrl.cribCardPlace!;
            foreach (var card in TableFixture.Cards(ctrl, "Jc"))
            {
                card.ShowFront();
                pile.Dump(ctrl.robots[1], card, float.MaxValue);
            }
            FightWindowTests.FirstRobotCalls(ctrl);
            window.RunUntil(() => ctrl.challengeBtn!.GameObject.ActiveInHierarchy, "the answer buttons");
            window.Click(ctrl.challengeBtn!.GameObject, () => ctrl.fightHelp.recipient.Contains(ctrl.user!), "the challenge");
            window.RunUntil(() => ctrl.isOver, "the fight's end");

            var strips = ctrl.robots.Select(r => r.cardList!.notMeldCardList!).ToList();
            window.RunUntil(() => strips.All(s => s.cards.Count + s.groups.Count > 0 && s.sq is not { IsActive: true }), "the revealed hands");
            window.Frames(40);
            window.SaveShot("showdown-" + tag);
            var keep = new[] { ("the stock", ctrl.cardCenter!.GameObject), ("the discard pile", pile.GameObject) }
                .Append(("the show-all button", pile.btn!.GameObject))
                .Concat(ctrl.Seats().SelectMany(s => new[]
                {
                    ($"{s.GameObject.Name}'s name", s.playerName!.GameObject), ($"{s.GameObject.Name}'s chips", s.playerMoney!.GameObject),
                    ($"{s.GameObject.Name}'s stamp", s.fightFlagInShowHandCard!.GameObject),
                }))
                .Append(("the deadwood badge", ((UserCardList)ctrl.user!.cardList!).scoreShow!.GameObject))
                .ToList();
            // The other robot's strip too: two long hands pass each other.
            keep.AddRange(strips.SelectMany(s => s.LayoutOrder().Select(c => ($"{HandTextOf(c)} of {s.GameObject.Name}", c.GameObject))));
            foreach (var strip in strips)
                foreach (var card in strip.LayoutOrder())
                    foreach (var (what, go) in keep.Where(k => !strip.LayoutOrder().Any(c => c.GameObject == k.Item2)))
                        Assert.False(GameWindow.AreaOf(card.GameObject).Overlaps(GameWindow.AreaOf(go)),
                            $"{HandTextOf(card)} of {strip.GameObject.Name} lies over {what} ({tag})");

            EndDialog? end = null;
            window.RunUntil(() => DialogManager.instance!.TryGetOpenDialog(out end), "the end dialog");
            window.RunUntil(() => ctrl.Seats().All(s => s.changeItem!.canvasGroup!.Alpha > 0.99f) && end!.animaSeq is not { IsActive: true }, "the chip pop-ups");
            window.Frames(20);
            window.SaveShot("showdown-end-" + tag);
            foreach (var seat in ctrl.Seats())
            {
                var pop = seat.changeItem!;
                var shown = pop.addItem!.ActiveSelf ? pop.addItem : pop.reduceItem!;
                foreach (var button in new[] { end!.detailsBtn!, end.exitBtn!, end.continueBtn! })
                    Assert.False(GameWindow.AreaOf(shown).Overlaps(GameWindow.AreaOf(button.GameObject)),
                        $"{seat.GameObject.Name}'s chip pop-up lies over {button.GameObject.Name} ({tag})");
            }
        }
    }

    private static string HandTextOf(TongitsCard card) => Game.Tests.Tongits.HandText.Name(card.info.id);
}
