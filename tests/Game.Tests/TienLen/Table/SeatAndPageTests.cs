/*
 * Exercises what a player sees around the cards: robot identities, seat views, the refusal banner,
 * the menu, and pictures that depend on language. Each test opens a full table with a fixed deal,
 * acts on a seat, page or menu object, and reads the state of the scene objects. Effects that take
 * time are reached by running the table's clock forward, so the order and length of the Run calls
 * are part of what is tested.
 */
extern alias GameApp;
using Engine;
using GameTest;
using Language;
using TienLenGame = GameApp::Game;

namespace Game.Tests.TienLen;

/// <summary>The seats' identities and views, the invalid-play banner, the language pictures and the developer's switches.</summary>
public class SeatAndPageTests
{
    [Fact]
    public void ANewRobotTakesAFreeHeadPictureOfItsSexChipsByTheStakeAndAGuestNameOfSixDigits()
    {
        using var t = TienLenTable.Full(Deals.Plain);
        var seat = t.Seat(2);
        // Marks avatar12 as taken, so the scripted picture draw of 12 is refused and the next one,
        // 13, is used.
        t.Game.avatars.Add("avatar12");
        // A girl; 49 stakes and 99 thousand; a guest's name (r2 below r1 + 0.15) numbered 42; avatar12 is taken.
        t.Draws!.Ints(1, 49, 99, 42, 12, 13).Floats(0f, 0f);
        // The script follows the order in which createRobot draws, so adding or moving a draw
        // there means changing the script too.
        seat.createRobot(1000);
        Assert.Equal((LanguageService.languageIndex == 1 ? "Player" : "Bisita") + "000042", seat.pname);
        // 49 × the stake of 1000 plus 99 × 1000 gives 148,000.
        Assert.Equal(148_000, seat.money);
        Assert.Equal("avatar13", seat.headimg);
        Assert.True(seat.isRobot);
        Assert.Equal(seat.pname, seat.playerdata!.getName());
        Assert.True(seat.playerdata.getRobot());
        Assert.InRange(seat.winRatio, 12f, 40f);
        Assert.Equal(0, seat.maxAmount);
    }

    [Fact]
    public void ARobotsBacksThinOutFromFiveCardsWithTheLightAtOne()
    {
        using var t = TienLenTable.Full(Deals.Plain);
        t.UntilPlay();
        var view = t.Seat(2).pui!;
        int Shown() => view.cards.Count(b => b.GameObject.ActiveSelf);
        // Thirteen cards show only six backs; the label carries the true count. From five cards
        // down there is one back per card.
        Assert.Equal((6, "13"), (Shown(), view.left.Content));
        view.UpdateCount(5, 0);
        Assert.Equal(5, Shown());
        Assert.Equal(-175f, view.timer.LocalPosition.X, 1);
        view.UpdateCount(1, 0);
        Assert.Equal(1, Shown());
        Assert.True(view.warningLight!.ActiveSelf);
        Assert.Equal(PlayerUI.TopSeatMarkX, view.passImage.Transform.LocalPosition.X, 1);
        view.UpdateCount(0, 0);
        // With no cards left, the parent of the backs is hidden, not just the single backs.
        Assert.False(view.cards[0].Transform.Parent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ARefusedPlayShowsTheBannerOnceForASecondAndAHalf()
    {
        using var t = TienLenTable.Full(Deals.Plain);
        t.UntilPlay();
        var page = t.Game.manager!;
        // No card is selected, so the play is refused, and the message names the 3 of spades
        // because the user still has to lead it.
        t.User.PlayByPokerList();
        Assert.True(page.inActionImg!.ActiveSelf);
        Assert.Equal(LanguageService.Instance.GetFromFile("Language", "Game.spade3First", "?"), page.inActionMsg!.Content);
        t.Run(1f);
        t.User.PlayByPokerList();
        t.Run(0.6f);
        // 1.6 seconds have passed since the first refusal but only 0.6 since the second. The
        // banner is gone, so a refusal while it shows does not restart its time.
        Assert.False(page.inActionImg.ActiveSelf);
        t.Run(0.2f);
        // The alpha is back at full after the fade, ready for the next refusal.
        Assert.Equal(1f, page.ActionImg_ani!.Alpha, 2);
        Assert.Same(t.User, t.Game.currentPlayer);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTestPanelAndTheRobotsOpenHandsComeOnlyWithTheDeveloperSwitch(bool developer)
    {
        // The switch is turned on through beforeOpen because the panel and showCard are checked as
        // soon as the table is open.
        using var t = TienLenTable.Full(Deals.Plain, beforeOpen: () =>
        {
            if (developer) DeveloperSwitch.TurnOn();
        });
        Assert.Equal(developer, GameObject.Find("testPanel") is not null);
        Assert.Equal(developer, t.Game.showCard);
        t.UntilPlay();
        t.Run(0.6f);
        // A robot's 13 open cards hang under handCardTS2 only in developer mode; otherwise it
        // stays empty.
        Assert.Equal(developer ? 13 : 0, t.Seat(1).pui!.handCardTS2!.ChildCount);
    }

    [Fact]
    public void TheMenuOpensOverItsDimSwitchesTheMusicAndLeavingAfterTheHand()
    {
        using var t = TienLenTable.Full(Deals.Plain);
        t.UntilPlay();
        var page = t.Game.manager!;
        var menu = t.Game.mbg!;
        page.toggleMenuBg();
        Assert.True(menu.GameObject.ActiveSelf);
        Assert.True(page.mask!.ActiveSelf);
        Assert.Same(menu.GameObject, page.currentPanel);

        bool music = GameData.Music;
        menu.switchMusic();
        Assert.Equal(!music, GameData.Music);
        // The expected sprite follows the old setting: if music was on, it is now off and
        // sprites[1] shows; if it was off, sprites[0].
        Assert.Same(menu.sprites[music ? 1 : 0], menu.soundBtn!.Sprite);
        Assert.True(menu.GameObject.ActiveSelf);

        // Leaving after the hand closes the menu and shows the toast; the marks follow.
        menu.updateState();
        Assert.True(t.Game.waitToExit);
        Assert.True(menu.waitToLeave!.ActiveSelf);
        Assert.False(menu.normal!.ActiveSelf);
        Assert.False(menu.GameObject.ActiveSelf);
        Assert.False(page.mask.ActiveSelf);
        Assert.True(page.toast!.GameObject.ActiveSelf);
        // Opening the menu again shows that the choice to leave outlasts the closing of the menu.
        page.toggleMenuBg();
        Assert.True(menu.waitToLeave.ActiveSelf);
    }

    [Fact]
    public void ThePicturesWithWordsFollowTheLanguage()
    {
        using var t = TienLenTable.Full(Deals.Plain);
        var words = GamePageLanguageManager.instance!;
        // Index 0 selects the Vietnamese pictures, and any other index the English ones.
        bool english = LanguageService.languageIndex != 0;
        Assert.Same(english ? words.bombList_en : words.bombList_vi, words.bombList);
        Assert.Same(english ? words.directlyWinList_en : words.directlyWinList_v, words.directlyWinList);
        // Comparing by identity works only if Resources.Load returns the same Sprite object for a
        // repeated path.
        Assert.Same(Resources.Load<Sprite>(TienLenSprites.Banner(english)), words.images[0].Sprite);
        Assert.Same(Resources.Load<Sprite>(TienLenSprites.Pass(english)), t.User.pui!.passImage.Sprite);
        Assert.Equal(TienLenSprites.WinKinds, t.Game.winlist_switch);
    }
}
