using System.Diagnostics;
using Engine;
using Engine.Tests.Window;
using Game.Tests.Window;
using KestTienLenPoker;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>
/// A whole game in the real window, the human's every move clicked through the X server: a tap on the stock to draw,
/// a tap on a hand card to select it and the discard button to throw it, until the game ends; screenshots at the
/// deal, in mid-game and at the settlement, the back key pressed on the end dialog, and the saved balance read back
/// from the data folder.
/// </summary>
[Collection(WindowCollection.Name)]
public class WholeGameWindowTests
{
    [WindowFact]
    public void TheHumanPlaysAWholeGameByClickingAndTheBalanceIsSaved()
    {
        using var window = new GameWindow("game");
        var host = window.Host;
        var ctrl = ArrangedTable.Enter(window);
        var user = ctrl.user!;
        var hand = (UserCardList)user.cardList!;
        long start = KestTienLenPokeGame.getInstance()!.player!.getTotalMoney();
        window.Frames(60);
        window.SaveShot("game-deal");
        var deal = window.Capture();
        Assert.True(deal.CountNear(GameWindow.AreaOf(hand.cardsRoot.GameObject), GameWindow.CardPaper, 0.05f) > 4000, "the dealt hand's faces are not drawn");

        int discards = 0;
        var watch = Stopwatch.StartNew();
        while (!ctrl.isOver)
        {
            Assert.True(watch.Elapsed < TimeSpan.FromMinutes(3), "the game did not end");
            if (ctrl.UserCanPick() && ctrl.cardCenter!.GetCard() is { } top && !hand.isFinishing)
            {
                window.Click(top.icon.GameObject, () => !ctrl.UserCanPick() || ctrl.isOver, "the draw");
                window.RunUntil(() => ctrl.UserCanDump() || ctrl.isOver, "the play phase");
                continue;
            }
            if (ctrl.UserCanDump() && !hand.isFinishing && user.GetBestDumpCard_Advanced() is { } card)
            {
                window.Frames(20);
                if (!ctrl.UserCanDump()) continue;
                window.Click(card.icon.GameObject, () => hand.curSelects.Any(i => i is CardItem item && ReferenceEquals(item.card, card)) || !ctrl.UserCanDump(), "the card to be selected");
                if (ctrl.UserCanDump() && ctrl.dumpBtn!.Interactable && ctrl.dumpBtn.GameObject.ActiveInHierarchy)
                    window.Click(ctrl.dumpBtn.GameObject, () => user.thisRoundIsDump || !ctrl.UserCanDump(), "the discard");
                else if (ctrl.UserCanDump() && ctrl.tongitsBtn!.GameObject.ActiveInHierarchy)
                    window.Click(ctrl.tongitsBtn.GameObject, () => user.thisRoundIsDump || ctrl.isOver, "the Tongits");
                if (user.thisRoundIsDump && ++discards == 3) window.SaveShot("game-mid");
                continue;
            }
            // The robots' turns: game time runs six times faster than the frames.
            host.RunFrame(0.1f);
        }
        Assert.True(discards > 0 || user.roundCount <= 1, "the human never discarded by a click");

        EndDialog? endDialog = null;
        window.RunUntil(() => DialogManager.instance!.TryGetOpenDialog(out endDialog), "the end dialog");
        window.Frames(40);
        window.SaveShot("game-settlement");
        // The back key leaves the end dialog and its count-down to the next game.
        window.Key("Escape", () => host.Input.BackPressed, "the back key");
        window.Frames(30);
        Assert.True(DialogManager.instance!.TryGetOpenDialog<EndDialog>(out _), "the back key closed the end dialog");
        Assert.True(endDialog!.countDownItem!.isCountDowning);
        var end = ctrl.GetState<EndState>();
        long expected = Math.Max(0, start + end.userPara.total * ctrl.bet);
        Assert.Equal(expected, KestTienLenPokeGame.getInstance()!.player!.getTotalMoney());
        Assert.Equal(expected, user.coinCount);

        // The balance is on disk: the settings store of the data folder holds it.
        window.Frames(5);
        var stored = Directory.GetFiles(host.Options.DataDirectory!, "*.json", SearchOption.AllDirectories)
            .Select(File.ReadAllText).FirstOrDefault(t => t.Contains("\"money\"", StringComparison.Ordinal));
        Assert.NotNull(stored);
        Assert.Contains($"\"money\"", stored);
        Assert.Contains(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), stored);
        window.RunUntil(() => ctrl.state is DealCardState, "the next deal after the back key");
    }
}
