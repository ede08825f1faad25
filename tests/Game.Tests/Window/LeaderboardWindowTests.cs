using System.Numerics;
using Engine;
using Engine.Tests.Window;
using KestTienLenPoker;

namespace Game.Tests.Window;

/// <summary>
/// The weekly leaderboard in the real window, in English and in Filipino: the ranking button opens it, the list of a
/// full week's ranking comes in with the user's pinned row, the mouse wheel scrolls it down and a drag scrolls it
/// further; the rows the window shows are built with their own players, the ones above it are hidden.
/// </summary>
[Collection(WindowCollection.Name)]
public class LeaderboardWindowTests
{
    [WindowFact]
    public void TheRankingOpensAndScrollsByTheMouseWheelAndByDragging()
    {
        foreach (var (culture, tag) in new[] { ("en-US", "en"), ("fil-PH", "fil") })
        {
            using var window = new GameWindow("leaderboard-" + tag);
            var home = HomeWindow.Open(window, culture);
            var board = home.leaderBoardHolder!;
            var list = board.worldWeeklyScrollView!;
            var ranking = home.bottomBar!.Transform.Find("rankBtn")!.GameObject;
            window.Click(ranking, () => board.GameObject.ActiveSelf, "the leaderboard");
            HomeWindow.UntilOpen(window, board.GameObject, "the leaderboard's opening");
            window.RunUntil(() => list.isWorldRankingLoaded, "the ranking's rows");
            var rows = KestTienLenPokeGame.getInstance()!.worldWeeklyRankingList!;
            Assert.Equal(LeaderBoardHolder.topNumber, rows.Count);
            Assert.Equal(home.playerInfo!.playername!.Content, list.meItem!.playername!.Content);
            window.Frames(10);
            window.SaveShot("leaderboard-" + tag);

            var content = list.content!;
            var view = HomeWindow.PixelOf(window, list.GameObject);
            var x = HomeWindow.XWindow(window);
            // One notch a frame: the window takes one turn of the wheel per frame.
            for (int notch = 0; notch < 4; notch++)
            {
                XDo.Wheel(x, view, 1);
                window.Frames(3);
            }
            window.RunUntil(() => content.AnchoredPosition.Y > 2 * LeaderBoardScrollView.RowHeight, "the wheel's scroll");
            window.Frames(20);
            AssertWindowShown(list, rows);
            window.SaveShot("leaderboard-wheel-" + tag);

            float afterWheel = content.AnchoredPosition.Y;
            XDo.Press(x, view);
            window.Frames(3);
            for (int step = 1; step <= 8; step++)
            {
                XDo.MoveTo(x, view - new Vector2(0f, step * 30f));
                window.Frames(2);
            }
            XDo.Release();
            window.RunUntil(() => content.AnchoredPosition.Y > afterWheel + 4 * LeaderBoardScrollView.RowHeight, "the drag's scroll");
            window.Frames(60);
            AssertWindowShown(list, rows);
            Assert.False(list.RowAt(0)!.GameObject.ActiveSelf, "the first row stays shown far below the top");
            window.SaveShot("leaderboard-drag-" + tag);
        }
    }

    [WindowFact]
    public void ANewWeekPaysLastWeeksFirstPlaceAfterItsCup()
    {
        foreach (var (culture, tag) in new[] { ("en-US", "en"), ("fil-PH", "fil") })
        {
            using var window = new GameWindow("rank-reward-" + tag);
            var home = HomeWindow.Open(window, culture, before: () =>
            {
                GameData.instance.UPDATEDATE_WEEK = RankingWeek.Id(HomeWindow.Wednesday) - 7;
                GameData.instance.RankWin = 0;
            });
            var cup = home.boardRewardCtrl!;
            var popup = home.getMoney!;
            window.RunUntil(() => cup.lightBG!.ActiveSelf && cup.lightBG.Transform.LocalScale.X > 0.99f, "the cup with its light");
            window.SaveShot("rank-reward-cup-" + tag);
            window.RunUntil(() => popup.GameObject.ActiveSelf && popup.TouchFlag && popup.msgText!.GameObject.ActiveSelf, "the reward's message");
            window.Frames(30);
            Assert.Equal(35_000, popup.GetNumber);
            Assert.Equal(LobbyTexts.Of("Home.leaderboard.rewardtext1"), popup.msgText!.Content);
            window.SaveShot("rank-reward-popup-" + tag);

            long before = KestTienLenPokeGame.getInstance()!.player!.getTotalMoney();
            window.Click(popup.ConfirmBtn!.GameObject, () => !popup.isBusy, "the reward's chips");
            Assert.Equal(before + 35_000, KestTienLenPokeGame.getInstance()!.player!.getTotalMoney());
            Assert.Empty(HomePageUIManager.OwedRankRewards());
        }
    }

    /// <summary>The rows of the window over the content's position are built and shown, each with its own player and place; no other row shows.</summary>
    private static void AssertWindowShown(LeaderBoardScrollView list, List<PlayerData> rows)
    {
        var (first, end) = LeaderBoardScrollView.Window(list.content!.AnchoredPosition.Y, list.listCount);
        for (int i = 0; i < LeaderBoardHolder.topNumber; i++)
        {
            var row = list.RowAt(i);
            if (i >= first && i < end)
            {
                Assert.True(row is not null && row.GameObject.ActiveSelf, $"row {i} of the window {first}-{end} is not shown");
                Assert.Equal(rows[i].getName(), row!.playername!.Content);
                Assert.Equal(i, row.pos);
            }
            else Assert.False(row is not null && row.GameObject.ActiveSelf, $"row {i} outside the window {first}-{end} is shown");
        }
    }
}
