/*
 * Checks what the home page's profile panel shows for the local player and for another player's
 * record, and how a new name or avatar spreads from it. Each test starts its own headless lobby
 * through Home or Started, then opens the panel by tapping the profile area (OpenOwn) or by
 * handing the page a record made by Robot. Half a second of game time passes before the labels are
 * read. The expected labels are built from the loaded language's texts, so only the figures behind
 * them are fixed here.
 */
using Engine;
using KestTienLenPoker;

namespace Game.Tests.Lobby;

/// <summary>The profile panel: any player's figures, and the player's own name and avatar.</summary>
public class ProfileTests
{
    private static LobbyHost Home(long chips = 5_000) => PanelHome.Start(chips);

    /// <summary>
    /// The callback runs after PanelHome has saved its own chips, avatar and day stamps and before
    /// the first scene loads, so a value set in it wins and is in place when the page starts.
    /// </summary>
    private static LobbyHost Started(long chips, Action before) => PanelHome.Start(chips, before: before);

    /// <summary>
    /// The panel is opened by a tap on the page rather than by a call, so the path from the button
    /// to the panel is tested too. The check that it is active makes a failed opening show up here
    /// and not in a later label.
    /// </summary>
    private static PersonalPanelHolder OpenOwn(LobbyHost lobby)
    {
        lobby.Host.Tap("Canvas/base_layer/topBand/profileArea");
        lobby.Seconds(0.5f);
        var panel = lobby.Home.personal_panel!;
        Assert.True(panel.GameObject.ActiveSelf);
        return panel;
    }

    private static PlayerData Robot(long chips) => Robot("robot-1", "Rosa", chips);

    /// <summary>
    /// The avatar is fixed at avatar5 because a test compares the shown sprite with the one at
    /// AvatarSprites.Path(5); change both together.
    /// </summary>
    private static PlayerData Robot(string id, string name, long chips)
    {
        var robot = new PlayerData(false);
        robot.setBasicInfo(id, name, 0, "avatar5", chips, 0, 0, true);
        return robot;
    }

    /// <summary>
    /// The order here (streak, wins, ratio, total, largest amount) must match the expected arrays
    /// in the tests, which are compared entry by entry.
    /// </summary>
    private static string[] Lines(PersonalPanelHolder p) =>
        new[] { p.winStreak!, p.winTimes!, p.winRatio!, p.totalTimes!, p.maxAmount! }.Select(t => t.Content).ToArray();

    private static string L(string key) => LobbyHost.Text(key);

    /// <summary>
    /// With 3 wins and 4 losses the total is 7 and the ratio 3 / 7 = 42.86%, shown as 42%; rounding
    /// to the nearest would give 43%. The largest amount is shortened (1,500 becomes 1.5K) while
    /// the balance keeps all its digits.
    /// </summary>
    [Fact]
    public void ThePlayersOwnProfileShowsHisFullChipsAndHisFiguresWithTheWinRatioRoundedDown()
    {
        using var lobby = Started(123_456_789_012, () =>
        {
            GameData.instance.WinTimes = 3;
            GameData.instance.LoseTimes = 4;
            GameData.instance.WINNING_STREAK_RECORD = 2;
            GameData.instance.MAXAMOUNT = 1_500;
        });
        var panel = OpenOwn(lobby);
        Assert.Equal(lobby.Record.getName(), panel.userName!.Content);
        Assert.Equal("123,456,789,012", panel.money!.Content);
        Assert.True(panel.renameBtn!.ActiveSelf);
        Assert.Equal(new[]
        {
            L(PersonalPanelHolder.WinStreakKey) + " 2", L(PersonalPanelHolder.WinTimesKey) + " 3", L(PersonalPanelHolder.WinRatioKey) + " 42%",
            L(PersonalPanelHolder.TotalTimesKey) + " 7", L(PersonalPanelHolder.MaxAmountKey) + " 1.5K",
        }, Lines(panel));
    }

    /// <summary>
    /// No wins and no losses would make the ratio 0 / 0, so this case has to give 0% without a
    /// division.
    /// </summary>
    [Fact]
    public void WithNoGamePlayedTheRatioIsNought()
    {
        using var lobby = Home();
        Assert.Equal(L(PersonalPanelHolder.WinRatioKey) + " 0%", OpenOwn(lobby).winRatio!.Content);
    }

    /// <summary>
    /// A tenth is taken until the figure is no longer above 10,000,000,000: 123,456,789,012 becomes
    /// 12,345,678,901, still too large, then 1,234,567,890. Exactly 10,000,000,000 stays whole,
    /// while one chip more is cut to 1,000,000,000. In the second row the viewer has more chips
    /// than the other player and sees the full figure.
    /// </summary>
    [Theory]
    [InlineData(123_456_789_012, 5_000, "1,234,567,890")]
    [InlineData(123_456_789_012, 200_000_000_000, "123,456,789,012")]
    [InlineData(10_000_000_000, 5_000, "10,000,000,000")]
    [InlineData(10_000_000_001, 5_000, "1,000,000,000")]
    [InlineData(99_999, 5_000, "99,999")]
    public void AnotherPlayersChipsAboveTenBillionAreCutByTensForAPlayerWithLess(long robotChips, long userChips, string shown)
    {
        using var lobby = Home(userChips);
        lobby.Home.openPersonalInfoDialog(Robot(robotChips));
        lobby.Seconds(0.5f);
        Assert.Equal(shown, lobby.Home.personal_panel!.money!.Content);
    }

    [Fact]
    public void AnotherPlayersProfileHasNoRenameAndDashesAndTheOwnProfileAfterItHasThemBack()
    {
        using var lobby = Home();
        var home = lobby.Home;
        var robot = Robot(80_000);
        home.openPersonalInfoDialog(robot);
        lobby.Seconds(0.5f);
        var panel = home.personal_panel!;
        Assert.Equal("Rosa", panel.userName!.Content);
        Assert.False(panel.renameBtn!.ActiveSelf);
        Assert.False(panel.avatarMark!.ActiveSelf);
        // The wins line has no space before its dashes, unlike the other four. On the own profile
        // the same line does have a space before its number.
        Assert.Equal(new[]
        {
            L(PersonalPanelHolder.WinStreakKey) + " --", L(PersonalPanelHolder.WinTimesKey) + "--", L(PersonalPanelHolder.WinRatioKey) + " --",
            L(PersonalPanelHolder.TotalTimesKey) + " --", L(PersonalPanelHolder.MaxAmountKey) + " --",
        }, Lines(panel));
        lobby.Host.RunFrame();
        Assert.Same(Resources.Load<Sprite>(AvatarSprites.Path(5)), panel.profileImage!.Sprite);

        // The avatar of another player opens nothing.
        lobby.Host.Tap(panel.profileImage.GameObject);
        // The wait gives a wrongly opened picker time to appear, so the check below cannot pass
        // just by coming too early.
        lobby.Seconds(0.5f);
        Assert.False(home.decorationShop!.GameObject.ActiveSelf);

        // A change of the shown record is followed; a change of another record is not.
        lobby.Central.updatePlayerData(robot, new GetUserInfoResponse { username = "robot-1", nickname = "Rosa M.", headimg = "avatar5", chips = 90_000 });
        Assert.Equal("Rosa M.", panel.userName.Content);
        Assert.Equal("90,000", panel.money!.Content);
        lobby.Central.updatePlayerData(Robot("robot-2", "Lito", 1), new GetUserInfoResponse { username = "robot-2", nickname = "Lito", chips = 1 });
        Assert.Equal("Rosa M.", panel.userName.Content);

        // The same panel object is filled again, so whatever the other player's view hid or
        // replaced by dashes has to be restored, not merely left alone.
        home.openLocalPlayerInfoDialog();
        lobby.Seconds(0.5f);
        Assert.True(panel.renameBtn.ActiveSelf);
        Assert.Equal(lobby.Record.getName(), panel.userName.Content);
        Assert.Equal(L(PersonalPanelHolder.WinTimesKey) + " 0", panel.winTimes!.Content);
    }

    /// <summary>
    /// Pairs of typed text and kept name, where null means the name is refused. Outer spaces and
    /// control characters go, and 21 letters are cut to 20. Tags, quotes, a backslash followed by
    /// n, and {0} stay as typed, since a name must be neither read as markup nor used as a format.
    /// </summary>
    public static TheoryData<string, string?> Names => new()
    {
        { "  Ana  ", "Ana" },
        { "A\u0007n\u001Ba", "Ana" },
        { "Abcdefghijklmnopqrstu", "Abcdefghijklmnopqrst" },
        { "<b>Boss</b> & \"Co\"", "<b>Boss</b> & \"Co\"" },
        { "Ana\\n {0}", "Ana\\n {0}" },
        { "   ", null },
        { "", null },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void ARenameKeepsTheCleanedNameAsPlainTextAndABlankOneLeavesTheEditorOpen(string typed, string? kept)
    {
        using var lobby = Home();
        var panel = OpenOwn(lobby);
        string before = lobby.Record.getName();
        lobby.Host.Tap(panel.renameBtn!);
        Assert.True(panel.nameEditor!.ActiveSelf);
        Assert.True(panel.tip!.ActiveSelf);
        Assert.False(panel.userName!.GameObject.ActiveSelf);
        Assert.Equal(before, panel.nameInput!.Text);
        Assert.True(panel.nameInput.IsFocused);
        Assert.True(lobby.Central.dontShowInterAD);

        // The player deletes the name and types another.
        var keyboard = lobby.Host.Ui.Keyboard;
        // The editor opens with the old name in the field, so one Backspace for each of its
        // characters empties it; without this the typed text would be added to the old name.
        for (int i = 0; i < before.Length; i++) keyboard.Press(TextKey.Backspace);
        keyboard.Type(typed);
        lobby.Host.RunFrame();
        lobby.Host.Tap(panel.nameEditor.Transform.Find("okBtn")!.GameObject);
        lobby.Host.RunFrame();

        // After a refused name the old one must still stand in all four places checked below: the
        // player's record, the saved data, the panel and the home page's own label.
        string name = kept ?? before;
        Assert.Equal(kept is null, panel.nameEditor.ActiveSelf);
        Assert.Equal(kept is not null, panel.userName.GameObject.ActiveSelf);
        Assert.Equal(name, lobby.Record.getName());
        Assert.Equal(name, GameData.instance.Name);
        Assert.Equal(name, panel.userName.Content);
        Assert.Equal(name, lobby.Home.playerInfo!.playername!.Content);
    }

    [Fact]
    public void TheEditorsCancelAndThePanelsCloseLeaveTheNameAsItWas()
    {
        using var lobby = Home();
        var panel = OpenOwn(lobby);
        string before = lobby.Record.getName();
        panel.showNameEditor();
        panel.nameInput!.Text = "Someone";
        lobby.Host.Tap(panel.nameEditor!.Transform.Find("cancelBtn")!.GameObject);
        Assert.False(panel.nameEditor.ActiveSelf);
        Assert.True(panel.userName!.GameObject.ActiveSelf);
        Assert.Equal(before, lobby.Record.getName());

        // This time the whole panel is closed with the editor still open. The editor must be
        // closed as well, or the panel would come back in the middle of a rename.
        panel.showNameEditor();
        panel.closeDialog();
        lobby.Seconds(0.6f);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.False(panel.nameEditor.ActiveSelf);
        Assert.Equal(before, GameData.instance.Name);
    }

    [Fact]
    public void TheOwnAvatarOpensThePickerOverTheProfileAndAChoiceShowsOnTheProfile()
    {
        using var lobby = Home();
        var panel = OpenOwn(lobby);
        lobby.Host.Tap(panel.profileImage!.GameObject);
        lobby.Seconds(0.5f);
        var picker = lobby.Home.decorationShop!;
        Assert.True(picker.GameObject.ActiveSelf);
        // The higher sibling index puts the picker above the profile, which stays open beneath it
        // and must take over the choice.
        Assert.True(picker.Transform.GetSiblingIndex() > panel.Transform.GetSiblingIndex());
        Assert.Equal(AvatarSprites.Count, picker.list.Count);
        // The list counts from 0 and the avatars from 1, so entry 10 is avatar11.
        lobby.Host.Tap(picker.list[10].GameObject);
        lobby.Host.RunFrame();
        Assert.Equal("avatar11", lobby.Record.getProfileImage());
        Assert.Same(Resources.Load<Sprite>(AvatarSprites.Path(11)), panel.profileImage.Sprite);
    }
}
