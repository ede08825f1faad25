/*
 * Drives the table's menu button, its switches and its dialogs in the headless app and checks what
 * each tap changes: visible objects, settings, sounds, chips and scenes. The nested Menu class
 * enters a table, waits until play has begun, and records the operations reported through
 * EventManager. Tests tap through Menu.Tap, which also lets animations finish, and fetch dialogs
 * with Open, which fails when the dialog is not open. Each test owns its Menu in a using
 * declaration, so the listener and the table are released even when an assertion fails.
 */
using System.Numerics;
using Engine;
using KestTienLenPoker;
using Language;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>The table's menu and its dialogs in the whole app, driven by taps on their buttons.</summary>
public class TableMenuTests
{
    private sealed class Menu : IDisposable
    {
        /// <summary>
        /// Kept in a field because Dispose must hand StopListening the same delegate that was
        /// registered.
        /// </summary>
        private readonly Action<string> onOperation;

        public Menu(TongitsMode mode = TongitsMode.Normal, Action? beforeEnter = null)
        {
            Table = TableFixture.Visit(mode, beforeEnter: beforeEnter);
            onOperation = op => Operations.Add(op);
            EventManager.StartListening(TongitsGameManager.UserEffectiveOperationEvent, onOperation);
            // Past the deal: the game-start banner replaces every open dialog when it opens.
            Table.UntilPlay();
            // A little extra time after play starts, before the first tap.
            Table.Host.RunSeconds(0.2f);
        }

        public TableFixture Table { get; }
        public TestHost Host => Table.Host;
        public TongitsExitButton Button => Table.Manager.exitButton!;
        public List<string> Operations { get; } = new();
        public HeadlessAudioOutput Audio => (HeadlessAudioOutput)Host.Audio;
        /// <summary>
        /// A running total of click sounds, so tests take it before a tap and compare the
        /// difference instead of expecting a fixed number.
        /// </summary>
        public int Clicks => Audio.PlaysOf("game_click").Count();

        /// <summary>Taps <paramref name="go"/> and lets its animation run.</summary>
        public void Tap(GameObject go)
        {
            // Host.Tap alone does not wait, so a check made right after it could see a panel or
            // dialog halfway through its animation.
            Host.Tap(go);
            Host.RunSeconds(0.5f);
        }

        public T Open<T>() where T : Dialog
        {
            // Names the dialog type on failure. Once this assertion has passed, the dialog is
            // present, which is what the null-forgiving return relies on.
            Assert.True(DialogManager.instance!.TryGetOpenDialog<T>(out var dialog), typeof(T).Name + " is not open");
            return dialog!;
        }

        public bool IsOpen<T>() where T : Dialog => DialogManager.instance!.TryGetOpenDialog<T>(out _);

        public void Dispose()
        {
            // EventManager is reached statically and not through the table, so the listener is
            // taken off explicitly before the table goes.
            EventManager.StopListening(TongitsGameManager.UserEffectiveOperationEvent, onOperation);
            Table.Dispose();
        }
    }

    /// <summary>
    /// A missing object counts as not shown, so a negated check also passes on null. Only the
    /// object's own active flag is read, not those of its parents.
    /// </summary>
    private static bool Shown(GameObject? go) => go != null && go.ActiveSelf;

    [Fact]
    public void TheMenuButtonOpensAndCollapsesThePanelAndOnlyTheOpeningReportsQuit()
    {
        using var m = new Menu();
        var b = m.Button;
        Assert.False(Shown(b.planeObj));
        Assert.False(b.bgBtn!.Interactable);
        Assert.False(Shown(b.endExitBntObj));

        int clicks = m.Clicks;
        m.Tap(b.mainBtn!.GameObject);
        Assert.True(Shown(b.planeObj));
        Assert.True(b.bgBtn.Interactable && b.bgimg!.RaycastTarget);
        // Compares the whole list, so a second report or a different operation would fail too. The
        // same list is expected after the collapsing tap below.
        Assert.Equal(new[] { "quit" }, m.Operations);
        Assert.Equal(clicks + 1, m.Clicks);
        Assert.True(Shown(b.waitexitOff) && !Shown(b.waitexitOn) && !Shown(b.mainObjMask));

        m.Tap(b.mainBtn.GameObject);
        Assert.False(Shown(b.planeObj));
        Assert.False(b.bgBtn.Interactable || b.bgimg.RaycastTarget);
        Assert.Equal(new[] { "quit" }, m.Operations);

        // A tap beside the open panel lands on the backdrop and collapses it as well.
        m.Tap(b.mainBtn.GameObject);
        // Four fifths across the screen and half way down, a point clear of the panel. It goes
        // straight to the host because there is no target object to hand to Menu.Tap.
        m.Host.Tap(new Vector2(m.Host.Screen.Size.X * 0.8f, m.Host.Screen.Size.Y * 0.5f));
        m.Host.RunSeconds(0.3f);
        Assert.False(Shown(b.planeObj));
    }

    [Fact]
    public void TheMusicSwitchPausesAndResumesTheMusicAtOnceWithoutAClick()
    {
        using var m = new Menu();
        var b = m.Button;
        var music = KestTienLenPokeGame.getInstance()!.soundCenter!.bgAudioSource!;
        // The music has to be playing first, or the later pause and resume would prove nothing.
        Assert.True(music.IsPlaying);
        m.Tap(b.mainBtn!.GameObject);
        // Taken after the menu is open, because opening it plays a click of its own.
        int clicks = m.Clicks;

        m.Tap(b.musicBtn!.GameObject);
        Assert.False(GameData.Music);
        Assert.True(music.IsPaused);
        Assert.True(Shown(b.musicOff) && !Shown(b.musicOn));

        m.Tap(b.musicBtn.GameObject);
        Assert.True(GameData.Music);
        Assert.True(music.IsPlaying && !music.IsPaused);
        Assert.True(Shown(b.musicOn) && !Shown(b.musicOff));
        Assert.Equal(clicks, m.Clicks);
    }

    [Fact]
    public void TheSoundSwitchClicksOnlyWhenTurnedOn()
    {
        using var m = new Menu();
        var b = m.Button;
        m.Tap(b.mainBtn!.GameObject);

        int clicks = m.Clicks;
        m.Tap(b.soundBtn!.GameObject);
        Assert.False(GameData.Sound);
        Assert.True(Shown(b.soundOff) && !Shown(b.soundOn));
        // Switching off must be silent, while switching on is heard: over both taps the count
        // rises by exactly one.
        Assert.Equal(clicks, m.Clicks);

        m.Tap(b.soundBtn.GameObject);
        Assert.True(GameData.Sound);
        Assert.True(Shown(b.soundOn) && !Shown(b.soundOff));
        Assert.Equal(clicks + 1, m.Clicks);
    }

    [Fact]
    public void StayingClosesTheLeaveConfirmationAndCostsNothing()
    {
        using var m = new Menu();
        long chips = m.Table.Record.getTotalMoney();
        m.Tap(m.Button.mainBtn!.GameObject);
        m.Tap(m.Button.exitBtn!.GameObject);
        var leave = m.Open<ReturnHomeDialog>();
        // The message must quote the stake in the game's own chip format, so the expected text is
        // built with the same formatter.
        Assert.Contains(KestTienLenPokeGame.getTotalStrForChips(m.Table.Manager.bet), leave.message!.Content);

        m.Tap(leave.cancelBtn!.GameObject);
        Assert.False(m.IsOpen<ReturnHomeDialog>());
        Assert.Equal(chips, m.Table.Record.getTotalMoney());
        // The same manager instance is still current, so the player never left the table.
        Assert.Same(m.Table.Manager, TongitsGameManager.instance);
    }

    // chips at the table, then whether the human is put out after paying the stake
    public static TheoryData<long, bool> Leaves() => new()
    {
        { 1_000_000, false },
        { 1_000, true },       // less than one stake: the record stays at 0, and he cannot stay
    };

    [Theory]
    [MemberData(nameof(Leaves))]
    public void LeavingThroughTheConfirmationChargesOneStakeAndGoesHome(long chips, bool kicked)
    {
        using var m = new Menu();
        var first = m.Table.Manager;
        var record = m.Table.Record;
        // updateMoney takes a change and not a new total, so the difference is passed to bring the
        // record to exactly the wanted chips.
        record.updateMoney(chips - record.getTotalMoney(), true);
        // The seat keeps its own count beside the record; both are set so that they agree before
        // leaving.
        first.user!.coinCount = chips;
        // Read before leaving, since the table's manager is no longer current once the home scene
        // is active.
        long bet = first.bet;
        GameData.instance.CharityTimes = 0;

        m.Tap(m.Button.mainBtn!.GameObject);
        m.Tap(m.Button.exitBtn!.GameObject);
        m.Tap(m.Open<ReturnHomeDialog>().quitBtn!.GameObject);
        m.Host.RunSeconds(1f);

        // The charge stops at zero: 1,000 chips against a larger stake leave 0, not a negative
        // total, while 1,000,000 chips lose exactly one stake.
        Assert.Equal(Math.Max(0, chips - bet), record.getTotalMoney());
        // The home page has handled the flag: with no relief left, a player put out sees the not-enough-chips alert.
        Assert.False(KestTienLenPokeGame.getInstance()!.kickOut);
        var home = HomePageUIManager.Find()!;
        Assert.Equal(kicked, home.mCanvas!.GetComponentsInChildren<SimpleAlertDialog>().Any());
        Assert.Null(TongitsGameManager.instance);
        Assert.Equal(HomePageUIManager.SceneName, m.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void TheDetailsOfAJokerTableNameItsModeStakeAndTurnTime()
    {
        using var m = new Menu(TongitsMode.Joker);
        var ctrl = m.Table.Manager;
        m.Tap(ctrl.exitButton!.Transform.Find("detailsBtn")!.GameObject);
        var details = m.Open<GameDetailsDialog>();
        // "?" is the fallback text, so a missing language entry on the expected side would show up
        // as a mismatch.
        Assert.Equal(LanguageService.Instance.GetFromFile("Language", "Home.joker", "?"), details.variations!.Content);
        Assert.Equal($"{ctrl.bet} chips", details.amount!.Content);
        Assert.Equal("20", details.actionTime!.Content);
        // For these four fields any visible text will do; their wording is not checked.
        Assert.All(new[] { details.fightRequirements, details.challengeMode, details.bonusCards, details.sapawIsMandatory },
            text => Assert.False(string.IsNullOrWhiteSpace(text!.Content)));

        int clicks = m.Clicks;
        m.Tap(details.closeBtn!.GameObject);
        Assert.False(m.IsOpen<GameDetailsDialog>());
        Assert.Equal(clicks + 1, m.Clicks);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheRulesOpenOnTheirFirstPageAndATabShowsItsOwnPageInTheChosenLanguage(int language)
    {
        // The language is set before the table is entered, so the table and its dialogs are built
        // with it already chosen.
        using var m = new Menu(beforeEnter: () => LanguageService.languageIndex = language);
        var texts = language == 0 ? TableTexts.Filipino : TableTexts.English;
        m.Tap(m.Button.mainBtn!.GameObject);
        m.Tap(m.Button.helpBtn!.GameObject);
        var help = m.Open<GameHelpDialog>();

        Assert.Equal(texts.Pages.Length, help.items.Count);
        Assert.Equal(texts.Pages.Select(p => p.Tab), help.items.Select(i => UiKit.LabelOf(i.btn!)!.Content));
        Assert.Equal(texts.Pages.Select(p => p.Text), help.items.Select(i => GameHelpDialog.PageText(i)!.Content));
        // Six entries, with only the first open; adding or removing a rules page means changing
        // this list.
        Assert.Equal(new[] { true, false, false, false, false, false }, help.items.Select(i => i.isOpen));

        // Going from page 4 to page 2 also shows that opening a tab closes the one opened before
        // it, in backward order too.
        foreach (int page in new[] { 4, 2 })
        {
            m.Tap(help.items[page].btn!.GameObject);
            // For page 4 the expected row is false four times, then true, then false, so one
            // comparison covers both the opened page and the closed ones.
            Assert.Equal(Enumerable.Range(0, help.items.Count).Select(i => i == page), help.items.Select(i => i.isOpen));
            Assert.Equal(Enumerable.Range(0, help.items.Count).Select(i => i == page), help.items.Select(i => Shown(i.btnObj)));
            // The page starts at its top.
            var content = (RectTransform)help.items[page].msgObj!.GetComponent<ScrollView>()!.Content!;
            Assert.Equal(0f, content.AnchoredPosition.Y, 1);
        }

        // Opened again from the panel, still open behind it, it starts over from its first page.
        m.Tap(help.closeBtn!.GameObject);
        Assert.False(m.IsOpen<GameHelpDialog>());
        Assert.True(Shown(m.Button.planeObj));
        m.Tap(m.Button.helpBtn.GameObject);
        Assert.True(help.items[0].isOpen);
        Assert.Single(help.items, i => i.isOpen);
    }
}
