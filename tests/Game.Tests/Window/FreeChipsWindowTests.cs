using System.Globalization;
using Engine;
using Engine.Tests.Window;
using KestTienLenPoker;
using Language;

namespace Game.Tests.Window;

/// <summary>
/// The home page's free-chip panels in the real window, clicked the quick way, in English and in Filipino: the
/// sign-in board of a first start and the free videos pay their chips into the home bar, and the relief panel of a
/// player short of chips pays once; every balance is checked against the one saved in the data folder, with
/// screenshots of each panel and reward.
/// </summary>
[Collection(WindowCollection.Name)]
public class FreeChipsWindowTests
{
    [WindowTheory]
    [InlineData("en-US", "en")]
    [InlineData("fil-PH", "fil")]
    public void TheSignInBoardAndAFreeVideoPayTheirChipsIntoTheHomeBar(string culture, string tag)
    {
        using var window = Start("sign " + tag);
        // A first start: today's sign-in unclaimed, so the board comes up by itself.
        var home = HomeWindow.Open(window, culture, before: () => GameData.instance.SIGN_AWARD = "");
        var board = home.signDialog!;
        HomeWindow.UntilOpen(window, board.GameObject, "the sign-in board of a first start");
        window.SaveShot($"freechips-board-{tag}");
        Assert.Equal(Text(SignBoardPanel.HintKey), board.hint!.Content);
        Assert.Equal(Text(SignBoardPanel.ClaimKey), UiKit.LabelOf(board.btn_sign!)!.Content);

        window.Click(board.btn_sign!.GameObject, () => home.getMoney!.GameObject.ActiveSelf, "the reward pop-up");
        Assert.Equal(15_000, home.getMoney!.GetNumber);
        CollectAndWatchTheChips(window, home, $"freechips-board-reward-{tag}", 65_000);
        Assert.False(board.GameObject.ActiveSelf);

        // The board again from its button: day 1 claimed, and its button only closes it.
        window.Click(HomeButton(home, "signBtn"), () => board.GameObject.ActiveSelf, "the sign-in board from its button");
        HomeWindow.UntilOpen(window, board.GameObject, "the sign-in board to pop in");
        window.SaveShot($"freechips-board-claimed-{tag}");
        Assert.True(board.signItems[0].checkImg!.ActiveSelf);
        Assert.Equal(Text(SignBoardPanel.ClaimedKey), board.hint.Content);
        window.Click(board.btn_sign.GameObject, () => !board.GameObject.ActiveSelf, "the board to close");

        var videos = home.videoRewardDialog!;
        window.Click(HomeButton(home, "videoBtn"), () => videos.GameObject.ActiveSelf, "the free-videos panel");
        HomeWindow.UntilOpen(window, videos.GameObject, "the free-videos panel to pop in");
        window.SaveShot($"freechips-videos-{tag}");
        Assert.Equal(Text(VideoRewardPanel.LeftKey) + "5", videos.left!.Content);
        window.RunUntil(() => !ADManager.instance!.thereIsNoAds, "a rewarded video to load");
        window.Click(videos.button!.GameObject, () => ADManager.instance!.isPlayingAD, "the video to start");
        window.RunUntil(() => home.getMoney.GameObject.ActiveSelf, "the video's reward");
        Assert.Equal(25_000, home.getMoney.GetNumber);
        CollectAndWatchTheChips(window, home, $"freechips-video-reward-{tag}", 90_000);
        Assert.False(videos.GameObject.ActiveSelf);

        window.Click(HomeButton(home, "videoBtn"), () => videos.GameObject.ActiveSelf, "the free-videos panel again");
        HomeWindow.UntilOpen(window, videos.GameObject, "the free-videos panel to pop in again");
        window.SaveShot($"freechips-videos-after-{tag}");
        Assert.Equal(Text(VideoRewardPanel.LeftKey) + "4", videos.left.Content);
        Assert.True(videos.items[0].checkImg!.ActiveSelf);
        Assert.True(videos.items[1].lightImg!.ActiveSelf);
    }

    [WindowTheory]
    [InlineData("en-US", "en")]
    [InlineData("fil-PH", "fil")]
    public void TheReliefPanelOfAPlayerShortOfChipsPaysOnce(string culture, string tag)
    {
        using var window = Start("relief " + tag);
        // A player who signed in before, claimed today's board and has 5,000 chips left.
        var home = HomeWindow.Open(window, culture, before: () =>
        {
            SaveTool.SetInt(AppStartup.GUESTLOGIN, 1);
            GameData.instance.Money = 5_000;
        });
        var relief = home.charityPanel!.GetComponent<CharityDialog>()!;
        HomeWindow.UntilOpen(window, relief.GameObject, "the relief panel");
        window.SaveShot($"freechips-relief-{tag}");
        Assert.Equal("5K", home.playerInfo!.money!.Content);

        window.Click(relief.btn_sign!.GameObject, () => home.getMoney!.GameObject.ActiveSelf, "the reward pop-up");
        Assert.Equal(CharityDialog.ReliefChips, home.getMoney!.GetNumber);
        CollectAndWatchTheChips(window, home, $"freechips-relief-reward-{tag}", 35_000);
        Assert.False(relief.GameObject.ActiveSelf);
        Assert.Equal(0, GameData.instance.CharityTimes);
    }

    // The window on an X server of its own, with the ad service answering at once.
    private static GameWindow Start(string name)
    {
        var window = new GameWindow("free chips " + name);
        var ads = (LocalAdMediation)window.Host.Platform.Ads;
        ads.Script.InitializeDelay = TimeSpan.Zero;
        ads.Script.LoadDelay = TimeSpan.Zero;
        return window;
    }

    /// <summary>
    /// Collects the reward pop-up by a click on its OK button, saves a picture of it and one of the chips in flight,
    /// and runs until they have landed: the home bar and the saved balance then show <paramref name="balance"/>.
    /// </summary>
    private static void CollectAndWatchTheChips(GameWindow window, HomePageUIManager home, string shot, long balance)
    {
        var popup = home.getMoney!;
        window.RunUntil(() => popup.TouchFlag, "the pop-up to take a click");
        window.Frames(10);
        window.SaveShot(shot);
        window.Click(popup.ConfirmBtn!.GameObject, () => popup.chipsAnimaPlaying, "the chips to fly");
        window.RunUntil(() => !popup.GameObject.ActiveSelf && home.movingChipsLayer!.GetComponentsInChildren<AnimateChips>().Count >= 3, "the chips on their way");
        window.SaveShot(shot + "-flight");
        window.RunUntil(() => !popup.chipsAnimaPlaying && !popup.GameObject.ActiveSelf, "the chips to land");
        window.Frames(20);
        Assert.Empty(home.movingChipsLayer!.GetComponentsInChildren<AnimateChips>());
        Assert.Equal(KestTienLenPokeGame.getShotStrForChips(balance), home.playerInfo!.money!.Content);
        Assert.Equal(balance, window.SavedMoney());
    }

    private static GameObject HomeButton(HomePageUIManager home, string name) =>
        home.mCanvas!.GetComponentsInChildren<Button>().Single(b => b.Name == name).GameObject;

    private static string Text(string key) => LanguageService.Instance.GetFromFile(LobbyTexts.File, key, "?" + key);
}
