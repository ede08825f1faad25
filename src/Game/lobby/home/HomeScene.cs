using Engine;

/// <summary>
/// Builds the home page "Home": on the felt, the main layer "base_layer" (the player's bar, the title logo, the three
/// mode cards, play-now and the round buttons along the bottom), then the page's panels, each made by its own builder
/// under the canvas at the object path the app knows it by ("Canvas/charityPanel", "Canvas/videoReward_dialog", ...),
/// then the reward pop-up, the toast, the loading cover and the layer of flying chips. The controller's fields are
/// wired where their objects are made.
/// </summary>
public static partial class HomeScene
{
    /// <summary>Builds the scene.</summary>
    public static void Build()
    {
        var canvas = UiKit.Canvas("Canvas");
        var c = canvas.Transform;
        UiKit.Picture("felt", c, UiSprites.Felt(0), Place.Fill());
        var home = new GameObject(HomePageHooks.ObjectName).AddComponent<HomePageUIManager>();
        home.mCanvas = canvas.GameObject;

        var baseLayer = UiKit.Node(HomeBaseLayer.ObjectName, c, Place.Fill(), typeof(HomeBaseLayer));
        baseLayer.GameObject.GetComponent<HomeBaseLayer>()!.homeManager = home;
        BuildTopBar(home, baseLayer);
        TitleLogo.Build(baseLayer, Place.At(Edge9.Top, Layout.LogoAt, TitleLogo.Layout.Size));
        BuildModes(home, baseLayer);

        // The panels, each from its own builder; the bottom row needs the wheel for its gift button.
        home.stakesSelect = StakesPanel.Build(c);
        home.signDialog = SignBoardPanel.Build(c);
        home.videoRewardDialog = VideoRewardPanel.Build(c);
        home.charityPanel = CharityPanel.Build(c).GameObject;
        home.dailyBonus = BonusWheelPanel.Build(c);
        home.leaderBoardHolder = LeaderBoardPanel.Build(c);
        home.settingDialog = SettingsPanel.Build(c);
        home.ruleDialog = RulesPanel.Build(c);
        // The profile opens the avatar picker, and the picker the shop: each is drawn over the one before it.
        home.personal_panel = ProfilePanel.Build(c);
        home.decorationShop = AvatarPickerPanel.Build(c);
        home.shopDialog = ShopPanel.Build(c);
        home.boardRewardCtrl = LeaderBoardPanel.BuildRewardCup(c);   // "Canvas/boardRewardCtrl" over the panels
        BuildBottomRow(home, baseLayer);

        BuildOverlays(home, c);
    }
}
