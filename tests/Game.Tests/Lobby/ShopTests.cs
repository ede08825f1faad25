/*
 * Plays through the shop panel and the avatar picker in a headless lobby and compares the screen
 * with the player's saved record. A purchase starts with a tap on a row's buy button, goes on
 * through the home page's reward pop-up and ends with chips flying to the shop's money label;
 * tests wait on the pop-up and on movingList to catch a given moment of that path. The picker
 * tests follow a choice from the tapped cell to the saved picture and the faces shown elsewhere.
 * One theory needs no lobby and only looks items up by index.
 */
using System.Numerics;
using Engine;
using GameTest;
using KestTienLenPoker;

namespace Game.Tests.Lobby;

/// <summary>The shop panel with its packs and ad removal, and the avatar picker.</summary>
public class ShopTests
{
    /// <summary>
    /// The developer setting is written in the callback that runs before the start, because the
    /// developer chip button is looked for as soon as the lobby is up. Without it no callback is
    /// passed and the setting stays unwritten.
    /// </summary>
    private static LobbyHost Home(long chips = 50_000, string image = "avatar1", bool developer = false) =>
        PanelHome.Start(chips, image, developer ? () => SaveTool.SetInt(DeveloperSwitch.SettingKey, 1) : null);

    private static ShopDialog Shop(LobbyHost lobby) => (ShopDialog)lobby.Home.shopDialog!;

    /// <summary>
    /// The layer counts as hidden when Find no longer returns it, so the test relies on Find
    /// passing over inactive objects.
    /// </summary>
    private static bool BaseLayerShown() => GameObject.Find("Canvas/" + HomeBaseLayer.ObjectName) is not null;

    /// <summary>
    /// A missing row and a row without a Button both end in the exception, which names the key; a
    /// null would only fail later at the tap.
    /// </summary>
    private static Button BuyButton(ShopDialog shop, string key) =>
        shop.Transform.Find("panel/paper/body/list/content/row_" + key + "/buyBtn")?.GameObject.GetComponent<Button>()
        ?? throw new InvalidOperationException("No button for " + key);

    /// <summary>
    /// Names come in sibling order and hidden rows are left out, so comparing the list checks both
    /// which rows show and their order.
    /// </summary>
    private static List<string> ShownRows(ShopDialog shop) =>
        shop.Transform.Find("panel/paper/body/list/content")!.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name).ToList();

    /// <summary>
    /// The layer is hidden only if both conditions hold: the animation is on and the shop was
    /// opened from the home page. Each of the other two rows breaks one condition.
    /// </summary>
    [Theory]
    [InlineData(true, HomePageUIManager.ShopFrom, false)]
    [InlineData(false, HomePageUIManager.ShopFrom, true)]
    [InlineData(true, "table", true)]
    public void TheShopWithItsAnimationFromTheHomePageHidesTheMainLayerUntilItCloses(bool animation, string from, bool layerStays)
    {
        using var lobby = Home();
        var shop = Shop(lobby);
        // The origin and the animation flag are set before the panel is activated, since the
        // opening depends on them.
        shop.setFrom(from, animation);
        shop.GameObject.SetActive(true);
        lobby.Seconds(0.5f);
        Assert.Equal(layerStays, BaseLayerShown());

        lobby.Host.Tap(shop.Transform.Find("panel/paper/titleBar/closeBtn")!.GameObject);
        lobby.Seconds(0.6f);
        Assert.False(shop.GameObject.ActiveSelf);
        Assert.True(BaseLayerShown());
        Assert.Null(lobby.Home.currentPanel);
    }

    [Fact]
    public void TheShopButtonOpensTheFirstPacksAndMoreShowsTheRestWithTheAdRemovalUntilAdsAreRemoved()
    {
        using var lobby = Home();
        lobby.Host.Tap("Canvas/base_layer/topBand/shopBtn");
        lobby.Seconds(0.5f);
        var shop = Shop(lobby);
        Assert.Same(shop.GameObject, lobby.Home.currentPanel);
        // Opened by its button, the shop leaves the main layer in view, unlike the animated
        // opening from the home page.
        Assert.True(BaseLayerShown());
        Assert.Same(shop.money!.Transform, lobby.Home.shop_text);
        Assert.Equal("50K", shop.money.Content);
        Assert.Equal(new[] { "row_c1", "row_c2", "row_c3", "row_pkg1", "row_pkg2", "more" }, ShownRows(shop));
        Assert.Equal(ShopDialog.ExpandButtonPosition, shop.expendElements!.Transform.GetSiblingIndex());
        // Every pack's picture sits in its slot of the award list.
        Assert.Equal(new[] { "c1", "c2", "c3", "pkg1", "pkg2", "pkg3", "pkg4" }, shop.awardList.Select(p => p!.Transform.Parent!.GameObject.Name["row_".Length..]));

        lobby.Host.Tap(shop.expendElements);
        lobby.Host.RunFrame();
        Assert.Equal(new[] { "row_c1", "row_c2", "row_c3", "row_pkg1", "row_pkg2", "row_pkg3", "row_pkg4", "row_ads" }, ShownRows(shop));

        // The ad removal alone, at the foot of the list: no chips, no pop-up, and its row goes.
        shop.Transform.Find("panel/paper/body/list")!.GameObject.GetComponent<ScrollView>()!.VerticalNormalizedPosition = 0f;
        // A frame runs after scrolling, so that the row has moved into view before its button is
        // tapped.
        lobby.Host.RunFrame();
        long before = lobby.Record.getTotalMoney();
        lobby.Host.Tap(BuyButton(shop, KestTienLenPokeGame.RemoveAdsItem).GameObject);
        lobby.Host.RunFrame();
        Assert.Equal(1, GameData.instance.REMOVEAD);
        Assert.False(shop.RemoveADElement!.ActiveSelf);
        Assert.False(lobby.Home.getMoney!.GameObject.ActiveSelf);
        Assert.Equal(before, lobby.Record.getTotalMoney());

        // Opened again, "more" no longer shows the ad removal.
        shop.closeDialog();
        lobby.Seconds(0.6f);
        lobby.Home.onShopBtnClick();
        lobby.Seconds(0.5f);
        // Six rows are the five first packs and "more": opening the shop again folds the list
        // back.
        Assert.Equal(6, ShownRows(shop).Count);
        shop.expend();
        Assert.DoesNotContain("row_ads", ShownRows(shop));
    }

    /// <summary>
    /// Both rows pay chips, but only pkg2 also sets the ad removal flag.
    /// </summary>
    [Theory]
    [InlineData("c1", 1_200_000, 0)]
    [InlineData("pkg2", 5_600_000, 1)]
    public void APackBoughtFliesItsChipsIntoTheShopAndCreditsThem(string key, long chips, int removesAds)
    {
        using var lobby = Home();
        var home = lobby.Home;
        home.onShopBtnClick();
        lobby.Seconds(0.5f);
        var shop = Shop(lobby);
        var popup = home.getMoney!;
        lobby.Host.Tap(BuyButton(shop, key).GameObject);
        lobby.Host.RunFrame();
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal(removesAds, GameData.instance.REMOVEAD);
        // The pop-up shows a copy of the pack's own picture.
        Assert.Equal(shop.awardList[KestTienLenPokeGame.ShopPacks[key].Picture]!.Name, popup.awardGo!.Name);
        Assert.NotSame(shop.awardList[KestTienLenPokeGame.ShopPacks[key].Picture], popup.awardGo);

        lobby.Until(() => shop.movingList.Count > 0, 10f, "chips flying into the shop");
        // The record already holds the full sum while the chips are still in the air: 50,000 +
        // 1,200,000 = 1,250,000 for c1. The flight is for show, and the label is compared only
        // once it has ended.
        Assert.Equal(50_000 + chips, lobby.Record.getTotalMoney());
        lobby.Until(() => !popup.chipsAnimaPlaying, 5f, "the chips to land");
        Assert.Empty(shop.movingList);
        Assert.Equal(KestTienLenPokeGame.getLongStrForChips(50_000 + chips), shop.money!.Content);
        Assert.Equal(1, lobby.Central.buyCoinsTimes);
    }

    [Fact]
    public void ClosingTheShopWhileChipsFlyIntoItEndsTheRewardAtOnceAndTheCheckItWasOpenedWithRuns()
    {
        using var lobby = Home();
        var home = lobby.Home;
        home.onOpenShopDialog(true, true);
        lobby.Seconds(0.5f);
        var shop = Shop(lobby);
        var popup = home.getMoney!;
        lobby.Host.Tap(BuyButton(shop, "c2").GameObject);
        // The pop-up has gone; its chips are still on their way.
        lobby.Until(() => !popup.GameObject.ActiveSelf && shop.movingList.Count > 0, 10f, "chips flying into the shop");
        // A copy of the list is needed, because closing the shop empties movingList and the chips
        // themselves are checked afterwards.
        var flying = shop.movingList.ToList();

        int rateChecks = 0;
        // The two weights make one number tell how the callback was called: once with true gives
        // 1, twice gives 2, and a single call with false gives 100.
        shop.onCloseBtn = open => rateChecks += open ? 1 : 100;
        lobby.Host.Tap(shop.Transform.Find("panel/paper/titleBar/closeBtn")!.GameObject);
        Assert.Equal(1, rateChecks);
        Assert.Empty(shop.movingList);
        Assert.False(popup.chipsAnimaPlaying);
        Assert.False(popup.isBusy);
        // The chips are gone only after a frame has run, so their destruction cannot be checked
        // straight after the tap.
        lobby.Host.RunFrame();
        Assert.All(flying, chip => Assert.False(EngineObject.IsAlive(chip)));
        // Cutting the flight short costs the player nothing: 50,000 + 7,500,000 = 7,550,000.
        Assert.Equal(50_000 + 7_500_000, lobby.Record.getTotalMoney());
        // Leaves time for anything left over from the reward to act; the pop-up must not come back
        // and the main layer must stay.
        lobby.Seconds(1.5f);
        Assert.True(BaseLayerShown());
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(KestTienLenPokeGame.getLongStrForChips(50_000 + 7_500_000), home.playerInfo!.money!.Content);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDeveloperChipButtonExistsOnlyWithTheDeveloperSwitch(bool developer)
    {
        using var lobby = Home(developer: developer);
        var shop = Shop(lobby);
        var button = shop.Transform.Find("panel/paper/body/addMoney");
        Assert.Equal(developer, button is not null);
        // Without the developer switch there is no button to tap, and its absence has just been
        // checked.
        if (!developer) return;
        lobby.Home.onShopBtnClick();
        lobby.Seconds(0.5f);
        lobby.Host.Tap(button!.GameObject);
        Assert.Equal(50_000 + ShopDialog.DeveloperChips, lobby.Record.getTotalMoney());
    }

    private static DecorationShopHolder OpenPicker(LobbyHost lobby)
    {
        lobby.Home.showDecorationShopInTab(2);
        lobby.Seconds(0.5f);
        var picker = lobby.Home.decorationShop!;
        Assert.True(picker.GameObject.ActiveSelf);
        return picker;
    }

    /// <summary>
    /// Gives the positions of the framed cells and not just one, so a frame left behind on the old
    /// cell shows up as a second number.
    /// </summary>
    private static int[] Framed(DecorationShopHolder picker) =>
        picker.list.Select((c, i) => (c, i)).Where(x => x.c.selected!.ActiveSelf).Select(x => x.i).ToArray();

    [Fact]
    public void ThePickerFramesTheCurrentAvatarAndAChoiceMovesTheFrameAndSavesThePicture()
    {
        using var lobby = Home(image: "avatar7");
        var picker = OpenPicker(lobby);
        Assert.Equal(AvatarSprites.Count, picker.list.Count);
        // Picture names count from 1 and cells from 0, so "avatar7" is cell 6.
        Assert.Equal(new[] { 6 }, Framed(picker));
        Assert.Equal(6, picker.headIndex);
        Assert.Equal(lobby.Record.getName(), picker.pname!.Content);
        Assert.Equal("50K", picker.chips!.Content);
        // Four a row, the rows downwards, each cell showing its own face.
        var positions = picker.list.Select(c => ((RectTransform)c.Transform).AnchoredPosition).ToArray();
        // Columns stand at -1.5, -0.5, 0.5 and 1.5 pitches around the middle, and rows go down one
        // PitchY each. Cell 30 is 7 * 4 + 2, so it lies in row 7 and column 2, at 0.5 pitches.
        Assert.Equal(new Vector2(-1.5f * DecorationShopHolder.PitchX, -DecorationShopHolder.Top), positions[0]);
        Assert.Equal(new Vector2(1.5f * DecorationShopHolder.PitchX, -DecorationShopHolder.Top), positions[3]);
        Assert.Equal(new Vector2(-1.5f * DecorationShopHolder.PitchX, -DecorationShopHolder.PitchY - DecorationShopHolder.Top), positions[4]);
        Assert.Equal(new Vector2(0.5f * DecorationShopHolder.PitchX, -7 * DecorationShopHolder.PitchY - DecorationShopHolder.Top), positions[30]);
        Assert.Equal(Resources.Load<Sprite>(AvatarSprites.Path(31)), picker.list[30].showWindow!.Sprite);
        // The cell's item index is 200 plus its position, and its number is the position itself,
        // while the picture's path counts from 1 and so takes 31.
        Assert.Equal(new[] { 230, 30 }, new[] { picker.list[30].data!.idx, picker.list[30].data!.number });

        var changes = new List<string>();
        // Subscribed only after the picker is open, so the list holds just what the choice raises,
        // and a second event for one tap would fail the comparison.
        lobby.Central.onPlayerDataUpdateEvent += p => changes.Add(p.getProfileImage());
        lobby.Host.Tap(picker.list[0].GameObject);
        Assert.Equal(new[] { 0 }, Framed(picker));
        Assert.Equal("avatar1", GameData.instance.Image);
        Assert.Equal("avatar1", lobby.Record.getProfileImage());
        Assert.Equal(new[] { "avatar1" }, changes);
        // The tap's light sweeps round in 0.3 s, stays 0.6 s and goes.
        var mark = picker.list[0].mark!;
        // 0.35 s lies just past the sweep of 0.3 s, so the light is full. With the next 0.6 s the
        // total is 0.95 s, past the 0.9 s at which it goes.
        lobby.Seconds(0.35f);
        Assert.Equal(1f, mark.FillAmount);
        lobby.Seconds(0.6f);
        Assert.Equal(0f, mark.FillAmount);
        lobby.Host.RunFrame();
        Assert.Same(Resources.Load<Sprite>(AvatarSprites.Path(1)), picker.headimg!.Sprite);
        Assert.Same(Resources.Load<Sprite>(AvatarSprites.Path(1)), lobby.Home.playerInfo!.head!.Sprite);
    }

    [Fact]
    public void WithAPictureThatIsNoAvatarNothingIsFramedAndTheCurrentCellStaysFramedWhenChosenAgain()
    {
        using var lobby = Home(image: "portrait");
        var picker = OpenPicker(lobby);
        Assert.Empty(Framed(picker));
        lobby.Host.Tap(picker.list[9].GameObject);
        Assert.Equal(new[] { 9 }, Framed(picker));
        // A second tap on the framed cell must not act as a toggle and take the frame away.
        lobby.Host.Tap(picker.list[9].GameObject);
        Assert.Equal(new[] { 9 }, Framed(picker));
        Assert.Equal("avatar10", GameData.instance.Image);

        // Closed and opened again, the grid is kept as it was.
        picker.closeDialog();
        lobby.Seconds(0.6f);
        var cells = picker.list.ToList();
        OpenPicker(lobby);
        // The same cells in the same order show that opening the picker again does not build a
        // second grid.
        Assert.Equal(cells, picker.list);
        Assert.Equal(new[] { 9 }, Framed(picker));
    }

    [Fact]
    public void ThePickersShopButtonOpensTheShopOverIt()
    {
        using var lobby = Home();
        var picker = OpenPicker(lobby);
        lobby.Host.Tap(picker.Transform.Find("panel/paper/body/shopBtn")!.GameObject);
        lobby.Seconds(0.5f);
        var shop = Shop(lobby);
        Assert.True(shop.GameObject.ActiveSelf);
        Assert.True(picker.GameObject.ActiveSelf);
        // A later sibling is drawn over an earlier one, so the higher index puts the shop in front
        // while the picker stays open behind it.
        Assert.True(shop.Transform.GetSiblingIndex() > picker.Transform.GetSiblingIndex());
    }

    /// <summary>
    /// 103 and 302 come right after the last items found in their ranges and 99 just before the
    /// first, so an off-by-one in the lookup shows; 200 and 400 must give nothing either.
    /// </summary>
    [Theory]
    [InlineData(100, "Gold watch")]
    [InlineData(102, "Yacht")]
    [InlineData(300, "Halo-halo")]
    [InlineData(301, "Lechon")]
    [InlineData(103, null)]
    [InlineData(302, null)]
    [InlineData(99, null)]
    [InlineData(200, null)]
    [InlineData(400, null)]
    public void TheShopConfigurationGivesItsItemsByIndex(int idx, string? name)
    {
        using var host = new TestHost(new HostOptions { WriteLogFile = false });
        // For an index without an item the lookup gives null, which the null-conditional turns
        // into the null name expected. The line below reads the item again and therefore runs only
        // for named rows.
        Assert.Equal(name, KestTienLenPokeGame.createItemData(idx)?.name);
        if (name is not null) Assert.Equal(idx, KestTienLenPokeGame.createItemData(idx)!.idx);
    }
}
