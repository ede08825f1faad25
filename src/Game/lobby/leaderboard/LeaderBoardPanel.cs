using System.Numerics;
using Engine;

/// <summary>
/// Builds the home page's weekly leaderboard panel, "Canvas/leaderBoard": the week's countdown with the refresh
/// button, the column heads, the scrolling list with its waiting indicator and hidden row template, the user's pinned
/// row, and a line on the top three's prizes; and, over the page's panels, the cup of the rank reward. The list and
/// the pinned row are laid out in list units, a row 56 of them high, and shown <see cref="Layout.ListScale"/> times
/// larger.
/// </summary>
public static class LeaderBoardPanel
{
    /// <summary>The panel's object name under the page's canvas.</summary>
    public const string ObjectName = "leaderBoard";

    /// <summary>The text keys of the panel's words.</summary>
    public const string NewWeekKey = "Home.leaderboard.newweek", RankKey = "Home.leaderboard.rank", PlayerKey = "Home.leaderboard.player",
        WinsKey = "Home.leaderboard.wins", TopThreeKey = "Home.leaderboard.top3", LoadingKey = "Home.leaderboard.loading";

    /// <summary>The panel's design at the reference size (offsets from the body's top edge) and the row's in list units.</summary>
    public static class Layout
    {
        /// <summary>The paper's size.</summary>
        public static readonly Vector2 PanelSize = new(960f, 1220f);

        /// <summary>How many times larger than its own units the list is shown.</summary>
        public const float ListScale = 2.4f;

        /// <summary>The list's width and the rows it shows at a time, and its top.</summary>
        public const float ListWidth = 880f, ListRows = 5f, ListTop = -122f;

        /// <summary>The week's strip, its size, and the refresh button's size.</summary>
        public static readonly Vector2 WeekAt = new(-50f, -8f), WeekSize = new(700f, 66f), RefreshSize = new(84f, 84f);

        /// <summary>The column heads' line.</summary>
        public static readonly Vector2 HeadsAt = new(0f, -80f), HeadsSize = new(ListWidth, 40f);

        /// <summary>The gap between the list and the pinned row.</summary>
        public const float PinnedGap = 22f;

        /// <summary>The line on the prizes, under the pinned row.</summary>
        public static readonly Vector2 TopThreeSize = new(ListWidth, 54f);

        /// <summary>The waiting indicator's chip, in the list's middle.</summary>
        public static readonly Vector2 SpinnerSize = new(110f, 110f);

        /// <summary>A row's width in list units.</summary>
        public const float RowWidth = ListWidth / ListScale;

        /// <summary>Row parts in list units, from the row's left edge (x, y from its middle) and their sizes.</summary>
        public static readonly Vector2 CrownAt = new(5f, 0f), CrownSize = new(44f, 37f), BadgeAt = new(9f, 0f), BadgeSize = new(36f, 36f),
            AvatarAt = new(56f, 0f), AvatarSize = new(46f, 46f), NameAt = new(110f, 0f), NameSize = new(142f, 44f), GiftAt = new(250f, 0f), GiftSize = new(56f, 52f);

        /// <summary>The week wins, from the row's right edge, and their size.</summary>
        public static readonly Vector2 WinsAt = new(-8f, 0f), WinsSize = new(56f, 44f);

        /// <summary>Type sizes in list units (times <see cref="ListScale"/> on screen).</summary>
        public const int NameTextSize = 15, PlaceTextSize = 15, WinsTextSize = 19, PrizeTextSize = 11;

        /// <summary>The rows' paper and the user's pinned row.</summary>
        public static readonly Color RowTint = new(0.98f, 0.9f, 0.74f), PinnedTint = new(0.7f, 0.9f, 0.85f);

        /// <summary>The size of the award pictures the pop-up shows.</summary>
        public static readonly Vector2 AwardSize = new(250f, 295f);

        /// <summary>The cup's light, and where the cup pops up and rises to.</summary>
        public static readonly Vector2 CupLightSize = new(760f, 760f), CupAt = new(0f, 80f), CupRisen = new(0f, 260f);

        /// <summary>The cup draws over the page's panels, under the reward pop-up.</summary>
        public const int CupSortingOrder = RewardPopupTemplate.SortingOrder - 10;
    }

    /// <summary>Builds the panel under <paramref name="canvas"/>, hidden.</summary>
    public static LeaderBoardHolder Build(Transform canvas)
    {
        var holder = HomePanelKit.Frame<LeaderBoardHolder>(ObjectName, canvas, "Home.title.leaderboard", Layout.PanelSize, p => p.closeDialog(), out var body, out _);

        var week = UiKit.Picture("week", body, UiSprites.Pill, Place.At(Edge9.Top, Layout.WeekAt, Layout.WeekSize), Look.Ink.WithAlpha(0.85f));
        UiKit.Label("words", week.Transform, LobbyTexts.Of(NewWeekKey), new Place(Vector2.Zero, new Vector2(0.62f, 1f), new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(-30f, -10f)),
            Look.BodySize - 4, Color.White, align: TextAnchor.MiddleRight, fit: true);
        holder.weekCountdown = UiKit.Label("countdown", week.Transform, "", new Place(new Vector2(0.62f, 0f), Vector2.One, new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(-26f, -10f)),
            Look.BodySize, Look.GoldLight, align: TextAnchor.MiddleLeft, outline: true, fit: true);
        var refresh = UiKit.IconButton("refresh", body, LeaderboardSprites.Refresh, Place.At(Edge9.TopRight, new Vector2(-6f, 1f), Layout.RefreshSize));
        refresh.OnClick.AddListener(holder, _ => HomePageUIManager.Find()?.refresh_click());

        var heads = UiKit.Panel("heads", body, Place.At(Edge9.Top, Layout.HeadsAt, Layout.HeadsSize));
        var headInk = Look.Ink.WithAlpha(0.65f);
        UiKit.Label("rank", heads, LobbyTexts.Of(RankKey), Place.At(Edge9.Left, new Vector2(4f, 0f), new Vector2(130f, 40f)), Look.SmallSize, headInk, align: TextAnchor.MiddleLeft, fit: true);
        UiKit.Label("player", heads, LobbyTexts.Of(PlayerKey), Place.At(Edge9.Left, new Vector2(Layout.NameAt.X * Layout.ListScale, 0f), new Vector2(300f, 40f)), Look.SmallSize, headInk,
            align: TextAnchor.MiddleLeft, fit: true);
        UiKit.Label("wins", heads, LobbyTexts.Of(WinsKey), Place.At(Edge9.Right, new Vector2(-4f, 0f), new Vector2(160f, 40f)), Look.SmallSize, headInk, align: TextAnchor.MiddleRight, fit: true);

        var list = BuildList(holder, body);
        var template = BuildRow(list.Transform);
        template.GameObject.SetActive(false);
        list.template = template;

        float pinnedTop = Layout.ListTop - Layout.ListRows * LeaderBoardScrollView.RowHeight * Layout.ListScale - Layout.PinnedGap;
        var pinned = ListArea("pinned", body, pinnedTop, 1f);
        var me = EngineObject.Instantiate(template, pinned);
        me.GameObject.Name = "meItem";
        if (me.Transform.Find("plate")?.GameObject.GetComponent<Image>() is { } plate) plate.Color = Layout.PinnedTint;
        list.meItem = me;

        float lineTop = pinnedTop - LeaderBoardScrollView.RowHeight * Layout.ListScale - 12f;
        UiKit.Label("top3", body, LobbyTexts.Of(TopThreeKey), Place.At(Edge9.Top, new Vector2(0f, lineTop), Layout.TopThreeSize), Look.BodySize - 4, Look.Ink, fit: true);

        for (int place = 0; place < 3; place++) list.giftBoxCoinSprites[place] = Resources.Load<Sprite>(LeaderboardSprites.Coins[place]);
        var awards = UiKit.Panel("awards", body, Place.Centre(Vector2.Zero, Layout.AwardSize));
        for (int place = 0; place < 3; place++)
            list.rewardItems[place] = UiKit.Picture("award" + (place + 1), awards, LeaderboardSprites.Cups[place], Place.Centre(Vector2.Zero, Layout.AwardSize)).GameObject;
        awards.GameObject.SetActive(false);
        return holder;
    }

    /// <summary>A rectangle of the body, <paramref name="rows"/> rows high, at <paramref name="top"/> from the body's top edge, laid out in list units.</summary>
    private static RectTransform ListArea(string name, Transform body, float top, float rows, params Type[] components)
    {
        var area = UiKit.Node(name, body, Place.At(Edge9.Top, new Vector2(0f, top), new Vector2(Layout.RowWidth, rows * LeaderBoardScrollView.RowHeight)), components);
        area.LocalScale = new Vector3(Layout.ListScale, Layout.ListScale, 1f);
        return area;
    }

    /// <summary>The scrolling list: a clipped view that takes drags and the mouse wheel, its content and its waiting indicator.</summary>
    private static LeaderBoardScrollView BuildList(LeaderBoardHolder holder, Transform body)
    {
        var view = ListArea("worldWeekly", body, Layout.ListTop, Layout.ListRows, typeof(Image), typeof(RectMask), typeof(ScrollView), typeof(LeaderBoardScrollView));
        var back = view.GameObject.GetComponent<Image>()!;
        back.Color = Look.Ink.WithAlpha(0.06f);
        back.RaycastTarget = true;
        var content = UiKit.Panel("content", view, new Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero));
        var scroll = view.GameObject.GetComponent<ScrollView>()!;
        scroll.Content = content;
        scroll.Viewport = view;
        scroll.Horizontal = false;
        var list = view.GameObject.GetComponent<LeaderBoardScrollView>()!;
        list.content = content;
        scroll.OnValueChanged.AddListener(list, (l, _) => l.onScrollValueChanged());

        var loading = UiKit.Panel("loading", view, Place.Fill());
        var spinner = UiKit.Picture("spinner", loading, UiSprites.Chip, Place.Centre(new Vector2(0f, 16f), Layout.SpinnerSize / Layout.ListScale));
        spinner.GameObject.AddComponent<CustomRot>().dura = 1.2f;
        UiKit.Label("words", loading, LobbyTexts.Of(LoadingKey), Place.Centre(new Vector2(0f, -26f), new Vector2(Layout.RowWidth, 20f)), Layout.NameTextSize, Look.Ink, fit: true);
        list.loading = loading.GameObject;

        holder.worldWeeklyScrollView = list;
        holder.worldWeeklyTrans = view;
        return list;
    }

    /// <summary>
    /// The row template, in list units: the paper that takes the tap, the crown or the number badge, the avatar, the
    /// name, the gift box (hidden unless the place has one) and the week wins.
    /// </summary>
    private static LeaderBoardItemHolder BuildRow(Transform parent)
    {
        var rect = UiKit.Node("row", parent, new Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, LeaderBoardScrollView.RowHeight)),
            typeof(LeaderBoardItemHolder));
        var row = rect.GameObject.GetComponent<LeaderBoardItemHolder>()!;
        row.trans = rect;
        var plate = UiKit.Surface("plate", rect, UiSprites.TitleBar, Place.Fill(2f));
        var plateImage = (Image)plate.TargetGraphic!;
        plateImage.Color = Layout.RowTint;
        plateImage.PixelsPerUnitMultiplier = Layout.ListScale;
        plate.OnClick.AddListener(row, r => r.onPersonalInfoBtn());

        row.crown = UiKit.Picture("crown", rect, LeaderboardSprites.Crowns[0], Place.At(Edge9.Left, Layout.CrownAt, Layout.CrownSize));
        var badge = UiKit.Picture("badge", rect, UiSprites.Disc, Place.At(Edge9.Left, Layout.BadgeAt, Layout.BadgeSize), Look.Ink.WithAlpha(0.14f));
        row.position = UiKit.Label("position", badge.Transform, "", Place.Fill(), Layout.PlaceTextSize, Look.Ink, fit: true);
        row.profileImage = UiKit.Picture("avatar", rect, AvatarSprites.Path(1), Place.At(Edge9.Left, Layout.AvatarAt, Layout.AvatarSize));
        row.playername = UiKit.Label("name", rect, "", Place.At(Edge9.Left, Layout.NameAt, Layout.NameSize), Layout.NameTextSize, Look.Ink, align: TextAnchor.MiddleLeft, fit: true);

        var gift = UiKit.Node("giftBox", rect, Place.At(Edge9.Left, Layout.GiftAt, Layout.GiftSize), typeof(LeaderBoardGiftBox));
        var box = gift.GameObject.GetComponent<LeaderBoardGiftBox>()!;
        box.coinImage = UiKit.Picture("coin", gift, LeaderboardSprites.Coins[0], Place.At(Edge9.Top, Vector2.Zero, new Vector2(LeaderboardSprites.CoinsSize, LeaderboardSprites.CoinsSize)));
        box.coinText = UiKit.Label("prize", gift, "", Place.At(Edge9.Bottom, Vector2.Zero, new Vector2(Layout.GiftSize.X + 8f, 20f)), Layout.PrizeTextSize, Look.GoldOutline, fit: true);
        gift.GameObject.SetActive(false);
        row.boardGiftBox = box;

        row.money = UiKit.Label("money", rect, "", Place.At(Edge9.Right, Layout.WinsAt, Layout.WinsSize), Layout.WinsTextSize, Look.GoldOutline, align: TextAnchor.MiddleRight, fit: true);

        row.gold = Resources.Load<Sprite>(LeaderboardSprites.Crowns[0]);
        row.silver = Resources.Load<Sprite>(LeaderboardSprites.Crowns[1]);
        row.bronzen = Resources.Load<Sprite>(LeaderboardSprites.Crowns[2]);
        row.crown.GameObject.SetActive(false);
        return row;
    }

    /// <summary>
    /// The cup of the rank reward, a hidden screen-wide layer over the page's panels: the turning light and the cup,
    /// which ends where the reward pop-up shows its message icon.
    /// </summary>
    public static GetLeaderBoardRewardCtrl BuildRewardCup(Transform canvas)
    {
        var layer = UiKit.Layer("boardRewardCtrl", canvas, Layout.CupSortingOrder, Place.Fill());
        var cup = layer.GameObject.AddComponent<GetLeaderBoardRewardCtrl>();
        var light = UiKit.Picture("light", layer.Transform, RewardSprites.Halo, Place.Centre(Layout.CupRisen, Layout.CupLightSize));
        cup.lightBG = light.GameObject;
        cup.icon = UiKit.Picture("cup", layer.Transform, LeaderboardSprites.Cups[0], Place.Centre(Layout.CupAt, new Vector2(LeaderboardSprites.CupWidth, LeaderboardSprites.CupHeight)));
        cup.icon1 = Resources.Load<Sprite>(LeaderboardSprites.Cups[0]);
        cup.icon2 = Resources.Load<Sprite>(LeaderboardSprites.Cups[1]);
        cup.icon3 = Resources.Load<Sprite>(LeaderboardSprites.Cups[2]);
        cup.cupPoint = Layout.CupAt;
        cup.targetPoint1 = Layout.CupRisen;
        cup.targetPoint2 = RewardPopupTemplate.Message.Centre;
        light.GameObject.SetActive(false);
        layer.GameObject.SetActive(false);
        return cup;
    }
}
