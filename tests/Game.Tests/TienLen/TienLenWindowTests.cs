extern alias GameApp;
using System.Numerics;
using Engine;
using Engine.Tests.Window;
using Game.Tests.Window;
using Language;
using TienLenGame = GameApp::Game;

namespace Game.Tests.TienLen;

/// <summary>
/// The Tien Len page "MainGame" in the real window, in English and in Filipino: the deal, a hand in which the user
/// clicks a single card and Play, then Pass, and the results. Screenshots of the deal, the middle of the hand and the
/// results in each language.
/// </summary>
[Collection(WindowCollection.Name)]
public class TienLenWindowTests
{
    [WindowFact]
    public void TheUserPlaysASingleAndPassesByClickingAndTheHandReachesItsResults()
    {
        foreach (var (language, tag) in new[] { (1, "en"), (0, "fil") })
        {
            using var window = new GameWindow("tienlen-" + tag);
            LanguageService.languageIndex = language;
            GameApp.RegisterScenes(window.Host.Scenes);
            window.Host.Scenes.LoadNow(TienLenTableScene.SceneName);
            var game = TienLenGame.instance!;
            var draws = new TableDraws { Table = game }.Deal(new[] { 0, 1, 2, 3 }, Deals.Plain);
            game.randomSource = draws;
            window.Frames(2);
            while (game.playerList.Count < 4) game.AddOneRobot();
            game.lastWinner = null;
            var user = game.User;

            // The shuffle deals the hands at once; the deck then shows and the cards fly out one by one.
            window.RunUntil(() => game.stage == TienLenGame.Deal && game.cards.GameObject.ActiveSelf && user.pokerList.Count >= 7, "the deal");
            window.SaveShot("tienlen-deal-" + tag);
            var dealt = window.Capture();
            Assert.True(dealt.CountNear(GameWindow.AreaOf(game.handArea.Parent!.Find("handTouch")!.GameObject), GameWindow.CardPaper, 0.05f) > 2000,
                $"the dealt cards are not drawn ({tag})");

            window.RunUntil(() => game.stage == TienLenGame.PlayStage && game.currentPlayer == user, "the user's lead");
            window.Frames(40);
            int sent = 0;
            game.Recorded += c => sent += c.player == user ? 1 : 0;
            // The 3 of spades shows at the left of its straight; a quick click raises it, another plays it.
            var three = game.pokerList.First(c => c.index == 3);
            Click(window, Spot(game, three));
            window.RunUntil(() => three.selected, "the 3 of spades raised");
            window.Frames(15);
            window.Click(game.playBtn!.GameObject, () => sent == 1, "the single played");

            window.RunUntil(() => game.currentPlayer == user && user.GetLastObj() is not null || game.stage != TienLenGame.PlayStage, "a play to beat");
            Assert.Equal(TienLenGame.PlayStage, game.stage);
            window.Frames(20);
            window.Click(game.passBtn!.GameObject, () => sent == 2 && user.pass, "the pass");
            window.Frames(50);
            window.SaveShot("tienlen-hand-" + tag);
            var middle = window.Capture();
            Assert.True(middle.CountNear(GameWindow.AreaOf(user.pui!.passImage.GameObject), new Color(1f, 1f, 1f), 0.1f) > 100, $"the pass mark is not drawn ({tag})");
            Assert.True(game.showOnTable1.Count > 0, "nothing lies on the table");

            // The rest of the hand by clicks too: the hint's play when there is one (a pass when it is refused), else a pass.
            while (game.stage != TienLenGame.Result)
            {
                window.RunUntil(() => game.stage != TienLenGame.PlayStage || game.currentPlayer == user && game.Play!.ActiveSelf, "the user's next turn");
                if (game.stage != TienLenGame.PlayStage) break;
                window.Frames(20);
                int before = sent;
                if (game.playBtn!.Interactable)
                {
                    window.Click(game.hintBtn!.GameObject, () => game.pickupList.Count > 0, "the hint");
                    window.Frames(15);
                    window.Click(game.playBtn.GameObject, () => sent > before || user.InvalidPlayShowing, "the hint's play");
                }
                if (sent == before && game.passBtn!.Interactable) window.Click(game.passBtn.GameObject, () => sent > before, "a pass");
                window.RunUntil(() => sent > before || game.stage != TienLenGame.PlayStage, "the user's turn to end");
            }
            window.RunUntil(() => game.stage == TienLenGame.Result, "the end of the hand");
            var winner = game.lastWinner!;
            window.RunUntil(() => winner.pui!.win.text_number.GameObject.ActiveSelf, "the amounts");
            window.Frames(45);
            window.SaveShot("tienlen-result-" + tag);
            var result = window.Capture();
            var ribbon = GameWindow.AreaOf(winner.pui!.win.backGround.GameObject);
            Assert.True(result.CountNear(ribbon, new Color(1f, 0.85f, 0.45f), 0.15f) > 200, $"the winner's ribbon is not drawn ({tag})");
            var loser = game.playerList.First(p => p != winner && p.isRobot && p.money > 0 && p.pokerList.Count > 0);
            var revealed = GameWindow.AreaOf(game.ViewOf(loser.pokerList[^1]).GameObject);
            Assert.True(result.CountNear(revealed, GameWindow.CardPaper, 0.05f) > 40, $"the loser's cards are not shown ({tag})");
        }
    }

    /// <summary>Where a card of the user's hand shows: the strip left of the next card.</summary>
    private static Vector2 Spot(TienLenGame game, Poker card)
    {
        var w = game.ViewOf(card).Transform.TransformPoint(new Vector3(-PokerView.Size.X / 2f + TienLenGame.HandSpacing / 2f, 0f, 0f));
        return new Vector2(w.X, w.Y);
    }

    private static void Click(GameWindow window, Vector2 screen)
    {
        Assert.True(XDo.Installed, "xdotool is needed to click the window");
        XDo.Click(XDo.FindWindow(window.Title), window.Host.Screen.ScreenToWindow(screen));
    }
}
