using System.Numerics;
using Engine;
using GameTest;
using KestTienLenPoker;

/// <summary>
/// Builds the home page's shop panel, "Canvas/shopDialog": the player's chips at the top, then a scrolling list of
/// rows: the first packs, the "more" button, the extra packs and the ad removal. Each pack row shows its picture (a
/// pile of chips, larger for larger packs, with the crossed-out ad sign on the packs that remove ads), its chips and
/// its gold button, which grants it. With the developer switch on, a developer button adds chips.
/// </summary>
public static class ShopPanel
{
    /// <summary>The panel's object name under the page's canvas.</summary>
    public const string ObjectName = "shopDialog";

    /// <summary>The text keys of the shop's words.</summary>
    public const string GetKey = "Home.shop.get", MoreKey = "Home.shop.more", NoAdsKey = "Home.shop.noads", ChipsKey = "Home.shop.chips",
        RemoveAdsKey = "Home.shop.removeads", RemoveAdsLineKey = "Home.shop.removeads.sub", DeveloperKey = "Home.shop.developer";

    /// <summary>The packs shown at first, in list order.</summary>
    public static readonly string[] FirstPacks = { "c1", "c2", "c3", "pkg1", "pkg2" };

    /// <summary>The packs shown by the "more" button, in list order, before the ad removal.</summary>
    public static readonly string[] ExtraPacks = { "pkg3", "pkg4" };

    /// <summary>The shop's design at the reference canvas: sizes and places in the panel's body.</summary>
    public static class Layout
    {
        /// <summary>The panel's paper.</summary>
        public static readonly Vector2 Size = new(960f, 1420f);

        /// <summary>The chips line at the top of the body: its centre from the top edge and its size.</summary>
        public static readonly Vector2 ChipsAt = new(0f, -48f), ChipsSize = new(460f, 84f);

        /// <summary>The developer button, from the body's top-right corner.</summary>
        public static readonly Vector2 DeveloperAt = new(0f, -10f), DeveloperSize = new(170f, 76f);

        /// <summary>The space above the list, for the chips line.</summary>
        public const float ListTop = 112f;

        /// <summary>A row's height, the gap between rows, and the space round the list.</summary>
        public const float RowHeight = 168f, RowGap = 16f, ListPadding = 8f;

        /// <summary>The "more" button's height.</summary>
        public const float MoreHeight = 112f;

        /// <summary>A row's picture, from its left edge.</summary>
        public static readonly Vector2 PictureAt = new(16f, 0f), PictureSize = new(200f, 138f);

        /// <summary>The chips of a row: the chip icon and the amount, from the row's left edge.</summary>
        public static readonly Vector2 ChipAt = new(234f, 26f), ChipSize = new(50f, 50f), AmountAt = new(294f, 26f), AmountSize = new(330f, 66f);

        /// <summary>The line under the amount (the word "chips" or the ad tag), from the row's left edge.</summary>
        public static readonly Vector2 LineAt = new(236f, -34f), LineSize = new(300f, 46f), TagSize = new(190f, 46f);

        /// <summary>The ad sign on a pack's picture, from the picture's top-right corner.</summary>
        public static readonly Vector2 SignAt = new(6f, 8f), SignSize = new(64f, 64f);

        /// <summary>A row's button, from its right edge.</summary>
        public static readonly Vector2 ButtonAt = new(-18f, 0f), ButtonSize = new(220f, 100f);

        /// <summary>The amount's type size.</summary>
        public const int AmountTextSize = 50;
    }

    /// <summary>Builds the panel under <paramref name="canvas"/>, hidden.</summary>
    public static ShopDialog Build(Transform canvas)
    {
        var shop = HomePanelKit.Frame<ShopDialog>(ObjectName, canvas, "Home.title.shop", Layout.Size, s => s.closeDialog(), out var body, out _);
        var pill = UiKit.Picture("chips", body, UiSprites.Pill, Place.At(Edge9.Top, Layout.ChipsAt, Layout.ChipsSize), Look.Ink.WithAlpha(0.85f));
        UiKit.Picture("chip", pill.Transform, UiSprites.Chip, Place.At(Edge9.Left, new Vector2(14f, 0f), new Vector2(64f, 64f)));
        shop.money = UiKit.Label("money", pill.Transform, "", Place.Fill(12f).Moved(new Vector2(30f, 0f)), Look.ButtonSize, Look.GoldLight, outline: true, fit: true);
        if (DeveloperSwitch.IsOn)
        {
            var cheat = UiKit.Button("addMoney", body, UiSprites.ButtonRed, LobbyTexts.Of(DeveloperKey, "+2.2B"), Place.At(Edge9.TopRight, Layout.DeveloperAt, Layout.DeveloperSize),
                labelSize: Look.SmallSize);
            cheat.OnClick.AddListener(shop, s => s.AddMoney());
        }

        var list = ScrollList(body);
        var levels = PackLevels();
        var pictures = new GameObject?[KestTienLenPokeGame.ShopPacks.Count];
        foreach (var key in FirstPacks) PackRow(shop, list, key, levels[key], pictures);
        var more = UiKit.Button("more", list, UiSprites.ButtonTeal, null, Place.Centre(Vector2.Zero, new Vector2(0f, Layout.MoreHeight)));
        Fixed(more.GameObject, Layout.MoreHeight);
        UiKit.Label("label", more.Transform, LobbyTexts.Of(MoreKey), Place.Fill(12f).Moved(new Vector2(-30f, 0f)), Look.ButtonSize, outline: true, fit: true);
        UiKit.Picture("chevron", more.Transform, PanelIcons.Chevron, Place.At(Edge9.Right, new Vector2(-40f, 0f), new Vector2(64f, 64f)));
        more.OnClick.AddListener(shop, s => s.expend());
        shop.expendElements = more.GameObject;
        shop.hiddenElements = ExtraPacks.Select(key => PackRow(shop, list, key, levels[key], pictures)).ToArray();
        shop.RemoveADElement = RemoveAdsRow(shop, list);
        shop.awardList = pictures;
        shop.rects = new[] { list };
        return shop;
    }

    /// <summary>Each pack's picture size: 1 for the pack with the fewest chips, up to the pack with the most.</summary>
    public static Dictionary<string, int> PackLevels() =>
        KestTienLenPokeGame.ShopPacks.OrderBy(p => p.Value.Chips).Select((p, i) => (p.Key, Level: i + 1)).ToDictionary(p => p.Key, p => p.Level);

    // The list: a clipped view that scrolls up and down over a column of rows as tall as they need.
    private static RectTransform ScrollList(RectTransform body)
    {
        var view = UiKit.Node("list", body, new Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(0f, -Layout.ListTop / 2f), new Vector2(0f, -Layout.ListTop)),
            typeof(Image), typeof(RectMask), typeof(ScrollView));
        var viewport = view.GameObject.GetComponent<Image>()!;
        viewport.Color = Color.White.WithAlpha(0f);
        viewport.RaycastTarget = true;
        var content = UiKit.Node("content", view, new Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero),
            typeof(VerticalLayoutGroup), typeof(ContentSizeFitter));
        var column = content.GameObject.GetComponent<VerticalLayoutGroup>()!;
        column.Spacing = Layout.RowGap;
        column.Padding = Padding.All(Layout.ListPadding);
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        content.GameObject.GetComponent<ContentSizeFitter>()!.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = view.GameObject.GetComponent<ScrollView>()!;
        scroll.Content = content;
        scroll.Viewport = view;
        scroll.Horizontal = false;
        scroll.MovementType = ScrollView.MovementKind.Clamped;
        return content;
    }

    // One pack: its picture (the award picture the grant copies), its chips, the ad tag when it removes ads, its button.
    private static GameObject PackRow(ShopDialog shop, RectTransform list, string key, int level, GameObject?[] pictures)
    {
        var pack = KestTienLenPokeGame.ShopPacks[key];
        var row = Row(key, list);
        var picture = UiKit.Picture("picture", row, ShopSprites.Pack(level), Place.At(Edge9.Left, Layout.PictureAt, Layout.PictureSize));
        if (pack.RemovesAds) UiKit.Picture("noAds", picture.Transform, ShopSprites.NoAds, Place.At(Edge9.TopRight, Layout.SignAt, Layout.SignSize));
        pictures[pack.Picture] = picture.GameObject;
        UiKit.Picture("chip", row, UiSprites.Chip, Place.At(Edge9.Left, Layout.ChipAt, Layout.ChipSize));
        UiKit.Label("amount", row, KestTienLenPokeGame.getTotalStrForChips(pack.Chips), Place.At(Edge9.Left, Layout.AmountAt, Layout.AmountSize), Layout.AmountTextSize, Look.Ink,
            align: TextAnchor.MiddleLeft, fit: true);
        if (pack.RemovesAds) AdTag(row);
        else UiKit.Label("line", row, LobbyTexts.Of(ChipsKey), Place.At(Edge9.Left, Layout.LineAt, Layout.LineSize), Look.SmallSize + 2, Look.Ink.WithAlpha(0.7f), align: TextAnchor.MiddleLeft);
        BuyButton(shop, row, key);
        return row.GameObject;
    }

    // The ad removal: the crossed-out ad sign, its name and line, its button.
    private static GameObject RemoveAdsRow(ShopDialog shop, RectTransform list)
    {
        var row = Row(KestTienLenPokeGame.RemoveAdsItem, list);
        UiKit.Picture("picture", row, ShopSprites.NoAds, Place.At(Edge9.Left, Layout.PictureAt + new Vector2(40f, 0f), new Vector2(Layout.PictureSize.Y, Layout.PictureSize.Y)));
        UiKit.Label("name", row, LobbyTexts.Of(RemoveAdsKey), Place.At(Edge9.Left, Layout.ChipAt with { X = Layout.ChipAt.X + 6f }, Layout.AmountSize + new Vector2(60f, 0f)), Look.ButtonSize, Look.Ink,
            align: TextAnchor.MiddleLeft, fit: true);
        UiKit.Label("line", row, LobbyTexts.Of(RemoveAdsLineKey), Place.At(Edge9.Left, Layout.LineAt, Layout.LineSize + new Vector2(90f, 0f)), Look.SmallSize, Look.Ink.WithAlpha(0.7f),
            align: TextAnchor.MiddleLeft, fit: true);
        BuyButton(shop, row, KestTienLenPokeGame.RemoveAdsItem);
        return row.GameObject;
    }

    private static RectTransform Row(string key, RectTransform list)
    {
        var row = UiKit.Picture("row_" + key, list, ShopSprites.Row, Place.Centre(Vector2.Zero, new Vector2(0f, Layout.RowHeight)));
        Fixed(row.GameObject, Layout.RowHeight);
        return (RectTransform)row.Transform;
    }

    private static void AdTag(RectTransform row)
    {
        var tag = UiKit.Picture("noAdsTag", row, UiSprites.Pill, Place.At(Edge9.Left, Layout.LineAt, Layout.TagSize), Look.Danger);
        UiKit.Label("label", tag.Transform, LobbyTexts.Of(NoAdsKey), Place.Fill(6f), Look.SmallSize, fit: true);
    }

    private static void BuyButton(ShopDialog shop, RectTransform row, string key)
    {
        var buy = UiKit.Button("buyBtn", row, UiSprites.ButtonGold, LobbyTexts.Of(GetKey), Place.At(Edge9.Right, Layout.ButtonAt, Layout.ButtonSize));
        buy.OnClick.AddListener(shop, s => s.onBuyBtn(key));
    }

    // A row keeps its height in the column.
    private static void Fixed(GameObject row, float height)
    {
        var element = row.AddComponent<LayoutElement>();
        element.PreferredHeight = height;
        element.MinHeight = height;
    }
}
