/*
 * Drives the weekly leaderboard through the home page's rank button and through rankings published
 * on the central object, then inspects the rows the scroll view has built. OpenBoard gives a panel
 * whose first build is over, while Publish replaces its ranking with a predictable one. Tests
 * about the build delay or a closed panel start from PanelHome or close the board themselves,
 * since the order of opening, waiting and publishing decides when the list is built.
 */
using Engine;
using KestTienLenPoker;

namespace Game.Tests.Lobby;

/// <summary>
/// The weekly leaderboard panel on the home page: which rows exist and show for a scroll position, what a row shows
/// for its place and player, the user's rows, and a ranking published while the panel was closed.
/// </summary>
public class LeaderboardTests
{
    /// <summary>The home page with the leaderboard open and its first build done.</summary>
    private static LobbyHost OpenBoard()
    {
        // The tap only opens the panel; its list is built after BuildDelay, so the wait runs 0.1 s
        // beyond that.
        var lobby = PanelHome.Start();
        lobby.Host.Tap(lobby.Home.bottomBar!.Transform.Find("rankBtn")!.GameObject);
        lobby.Seconds(LeaderBoardHolder.BuildDelay + 0.1f);
        Assert.True(lobby.Home.leaderBoardHolder!.GameObject.ActiveSelf);
        return lobby;
    }

    /// <summary>Publishes a ranking of <paramref name="count"/> robots "R0", "R1", … (the user at <paramref name="me"/> when it is in range) as the central object does.</summary>
    private static List<WeekWinTopUserInfo> Publish(LobbyHost lobby, int count, int me = -1)
    {
        // Robot i wins 200 - i, which keeps the list in falling order and makes a row's number
        // predictable. Pictures cycle from avatar1 to avatar31, so robot 31 has avatar1 again. The
        // user's entry carries 2 wins, a figure the tests can tell apart from the saved count.
        // With me at -1 no index matches and the ranking holds robots only.
        var entries = Enumerable.Range(0, count).Select(i => i == me
            ? new WeekWinTopUserInfo { id = KestTienLenPokeGame.id, nickname = lobby.Record.getName(), headimg = "avatar3", weekwin = 2 }
            : new WeekWinTopUserInfo { id = "robot" + i, nickname = "R" + i, headimg = "avatar" + (i % 31 + 1), weekwin = 200 - i }).ToList();
        lobby.Central.worldWeeklyRankingList = null;
        lobby.Central.createWorldRankingList(new GetTopNUsersActionResponse { topnweekwin = entries, myrankweekwin = me });
        return entries;
    }

    /// <summary>
    /// Both ends are included: Span(10, 15) gives six indices and Span(99, 99) gives one.
    /// </summary>
    private static int[] Span(int from, int to) => Enumerable.Range(from, to - from + 1).ToArray();

    /// <summary>The ranking's length, the scroll positions gone through, and the rows built and shown after the last.</summary>
    public static TheoryData<string, int, float[], int[], int[]> Windows => new()
    {
        { "3 entries", 3, Array.Empty<float>(), Span(0, 2), Span(0, 2) },
        { "100 entries at the top", 100, Array.Empty<float>(), Span(0, 5), Span(0, 5) },
        { "just short of a row down", 100, new[] { 55.9f }, Span(0, 5), Span(0, 5) },
        { "one row down", 100, new[] { 56f }, Span(0, 6), Span(1, 6) },
        { "a jump of ten rows", 100, new[] { 560f }, Span(0, 5).Concat(Span(10, 15)).ToArray(), Span(10, 15) },
        { "a jump and back", 100, new[] { 560f, 0f }, Span(0, 5).Concat(Span(10, 15)).ToArray(), Span(0, 5) },
        { "pulled past the top", 100, new[] { -30f }, Span(0, 5), Span(0, 5) },
        { "the last rows", 100, new[] { 56f * 97 }, Span(0, 5).Concat(Span(97, 99)).ToArray(), Span(97, 99) },
        { "pulled past the end", 100, new[] { 56f * 99.5f }, Span(0, 5).Concat(Span(99, 99)).ToArray(), Span(99, 99) },
    };

    /// <summary>
    /// The first visible row is the scroll offset divided by the row height of 56, rounded down and
    /// kept at 0 or above, and the window reaches five rows further, cut at the end of the ranking.
    /// So 55.9 still starts at row 0, 56 shows rows 1 to 6, and 56 * 97 shows only 97 to 99 of 100.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void TheRowsOfTheSixRowWindowAreBuiltWhenTheyFirstEnterItAndShownWhileInIt(string name, int count, float[] path, int[] built, int[] shown)
    {
        using var lobby = OpenBoard();
        var list = lobby.Home.leaderBoardHolder!.worldWeeklyScrollView!;
        var entries = Publish(lobby, count);
        var content = list.content!;
        // The content is as tall as the whole ranking, built rows or not, so that the scroll range
        // covers rows that do not exist yet.
        Assert.Equal(LeaderBoardScrollView.RowHeight * count, content.SizeDelta.Y);
        foreach (float y in path)
        {
            // Setting the position and calling the handler directly makes each step one jump.
            // Going from 0 to 560 passes rows 6 to 9 without building them.
            content.AnchoredPosition = new System.Numerics.Vector2(0f, y);
            list.onScrollValueChanged();
        }
        // RowAt is asked for indices up to topNumber even when the ranking is shorter; a row that
        // was not built comes back as null.
        var rows = Enumerable.Range(0, LeaderBoardHolder.topNumber).Select(list.RowAt).ToArray();
        Assert.Equal(built, Enumerable.Range(0, rows.Length).Where(i => rows[i] is not null));
        // A built row that has left the window is kept but inactive, which is why the built and
        // shown sets differ after a scroll.
        Assert.Equal(shown, Enumerable.Range(0, rows.Length).Where(i => rows[i] is { } r && r.GameObject.ActiveSelf));
        Assert.Equal(built.Length, list.worldItems.Count);
        foreach (int i in built)
        {
            var row = rows[i]!;
            Assert.True(entries[i].nickname == row.playername!.Content, $"{name}: row {i} shows {row.playername.Content}");
            Assert.Equal(i, row.pos);
            // A row's place depends on its index alone, whatever order rows were built in: row 10
            // sits at -560.
            Assert.Equal(-LeaderBoardScrollView.RowHeight * i, row.trans!.AnchoredPosition.Y);
        }
    }

    [Fact]
    public void PlacesOneToThreeShowTheirCrownsAndGiftBoxesAndTheUserRowsShowTheSavedWinsAndFollowTheRecord()
    {
        using var lobby = OpenBoard();
        var home = lobby.Home;
        var list = home.leaderBoardHolder!.worldWeeklyScrollView!;
        // The saved count of 6 differs from the 2 in the published entry, so the rows' "6" can
        // only come from the save.
        GameData.instance.WEEKWIN = 6;
        Publish(lobby, 5, me: 3);
        var rows = Enumerable.Range(0, 5).Select(i => list.RowAt(i)!).ToArray();
        var crowns = new[] { list.template!.gold, list.template.silver, list.template.bronzen };
        string[] prizes = { "x35,000", "x30,000", "x25,000" };
        for (int place = 0; place < 3; place++)
        {
            Assert.True(rows[place].crown!.GameObject.ActiveSelf);
            Assert.Same(crowns[place], rows[place].crown!.Sprite);
            // The number's parent object is hidden on the podium, where the crown takes its place.
            Assert.False(rows[place].position!.Transform.Parent!.GameObject.ActiveSelf);
            Assert.True(rows[place].boardGiftBox!.GameObject.ActiveSelf);
            Assert.Equal(prizes[place], rows[place].boardGiftBox!.coinText!.Content);
            Assert.Same(list.giftBoxCoinSprites[place], rows[place].boardGiftBox!.coinImage!.Sprite);
        }
        var mine = rows[3];
        Assert.Same(mine, list.meItemInList);
        Assert.False(mine.crown!.GameObject.ActiveSelf);
        Assert.False(mine.boardGiftBox!.GameObject.ActiveSelf);
        // Indices count from 0 and places from 1, so index 3 reads "4".
        Assert.Equal("4", mine.position!.Content);
        Assert.Equal("6", mine.money!.Content);
        Assert.Equal("196", rows[4].money!.Content);
        // The user has two rows: the one inside the list and this pinned one, and both must show
        // the same place and wins.
        var pinned = list.meItem!;
        Assert.True(pinned.GameObject.ActiveSelf);
        Assert.Equal("4", pinned.position!.Content);
        Assert.Equal("6", pinned.money!.Content);

        // A change of the user's record shows in both of the user's rows.
        GameData.instance.WEEKWIN = 7;
        // Changing WEEKWIN comes first, so the refresh caused by the new name has to bring both
        // the name and the 7 wins into the rows.
        Assert.True(lobby.Central.sendNewProfileName("Ana Cruz"));
        foreach (var row in new[] { pinned, mine })
        {
            Assert.Equal("Ana Cruz", row.playername!.Content);
            Assert.Equal("7", row.money!.Content);
        }
        Assert.Equal("R4", rows[4].playername!.Content);

        // The pinned row is kept across publications: unranked it shows "-" and no gift box left from a place of the podium.
        Publish(lobby, 5, me: 1);
        Assert.Same(pinned, list.meItem);
        Assert.Same(crowns[1], pinned.crown!.Sprite);
        Assert.True(pinned.boardGiftBox!.GameObject.ActiveSelf);
        Publish(lobby, 5);
        Assert.Equal("-", pinned.position!.Content);
        Assert.False(pinned.crown!.GameObject.ActiveSelf);
        Assert.False(pinned.boardGiftBox!.GameObject.ActiveSelf);

        // A tap on a row opens that player's profile.
        lobby.Host.Tap(list.RowAt(0)!.Transform.Find("plate")!.GameObject);
        lobby.Host.RunFrame();
        Assert.True(home.personal_panel!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Tells a missing ranking from an empty one: null leaves the list unloaded and waiting, while
    /// zero entries count as loaded.
    /// </summary>
    [Fact]
    public void ARankingNotLoadedKeepsTheWaitingIndicatorAndAnEmptyOneShowsOnlyThePinnedRow()
    {
        using var lobby = OpenBoard();
        var list = lobby.Home.leaderBoardHolder!.worldWeeklyScrollView!;
        lobby.Central.worldWeeklyRankingList = null;
        lobby.Home.leaderBoardHolder.onWorldRankingChange(1, null);
        Assert.True(list.loading!.ActiveSelf);
        Assert.False(list.isWorldRankingLoaded);
        Assert.Empty(list.worldItems);

        Publish(lobby, 0);
        Assert.False(list.loading.ActiveSelf);
        // The user's pinned row does not depend on the ranking having entries.
        Assert.True(list.meItem!.GameObject.ActiveSelf);
        Assert.Empty(list.worldItems);
        Assert.Equal(0f, list.content!.SizeDelta.Y);
    }

    /// <summary>
    /// Closes the panel during the build delay, then checks that the pending build does not happen
    /// and that reopening starts a full delay again.
    /// </summary>
    [Fact]
    public void APanelClosedBeforeItsListWasBuiltBuildsItAtTheNextOpening()
    {
        using var lobby = PanelHome.Start();
        var home = lobby.Home;
        var board = home.leaderBoardHolder!;
        var rank = home.bottomBar!.Transform.Find("rankBtn")!.GameObject;
        // After the page's own load of the ranking, which would build an open list at once.
        lobby.Seconds(1f);
        lobby.Host.Tap(rank);
        // Well inside the delay of 1.2 s, so the panel closes with nothing built; the 2 s that
        // follow would be ample for a build still pending.
        lobby.Seconds(0.5f);
        board.closeDialog();
        lobby.Seconds(2f);
        Assert.False(board.worldWeeklyScrollView!.isWorldRankingLoaded);

        lobby.Host.Tap(rank);
        // The two checks fall 0.1 s before and 0.1 s after the delay counted from the second tap.
        lobby.Seconds(LeaderBoardHolder.BuildDelay - 0.1f);
        Assert.False(board.worldWeeklyScrollView.isWorldRankingLoaded, "the list did not wait its 1.2 seconds");
        lobby.Seconds(0.2f);
        Assert.True(board.worldWeeklyScrollView.isWorldRankingLoaded);
        Assert.False(board.worldWeeklyScrollView.loading!.ActiveSelf);
        Assert.Equal(LeaderBoardHolder.topNumber, board.worldWeeklyScrollView.listCount);
    }

    [Fact]
    public void ARankingPublishedWhileThePanelWasClosedIsShownWhenItOpensAgain()
    {
        using var lobby = OpenBoard();
        var home = lobby.Home;
        var board = home.leaderBoardHolder!;
        var list = board.worldWeeklyScrollView!;
        Assert.True(list.isWorldRankingLoaded);
        // Makes sure the name looked for at the end is not there already, so "R0" can only come
        // from the later publication.
        Assert.NotEqual("R0", list.RowAt(0)!.playername!.Content);
        board.closeDialog();
        // Time for the closing to finish; the panel is still active until then.
        lobby.Seconds(0.6f);
        Assert.False(board.GameObject.ActiveSelf);

        Publish(lobby, 12);
        lobby.Host.Tap(home.bottomBar!.Transform.Find("rankBtn")!.GameObject);
        // One frame is enough here: the published ranking must appear on reopening without the
        // build delay.
        lobby.Host.RunFrame();
        Assert.True(board.GameObject.ActiveSelf, "not reopened");
        Assert.True(list.isWorldRankingLoaded, "not rebuilt");
        Assert.Equal(12, list.listCount);
        Assert.Equal("R0", list.RowAt(0)!.playername!.Content);
        // Twelve entries are listed but only the six rows of the window are built.
        Assert.Equal(6, list.worldItems.Count);
    }
}
