using System.Numerics;
using Engine;

/// <summary>
/// Builds the home page's avatar picker, "Canvas/decorationShop": a header with the player's face, name and chips and
/// the shop button, and under it the scrolling grid the picker fills with the avatars' cells the first time it opens,
/// each copied from the hidden cell template built here.
/// </summary>
public static class AvatarPickerPanel
{
    /// <summary>The panel's object name under the page's canvas.</summary>
    public const string ObjectName = "decorationShop";

    /// <summary>The picker's design at the reference canvas: sizes and places in the panel's body.</summary>
    public static class Layout
    {
        /// <summary>The panel's paper.</summary>
        public static readonly Vector2 Size = new(940f, 1500f);

        /// <summary>The header's height; the grid lies below it.</summary>
        public const float HeaderHeight = 214f;

        /// <summary>The player's face, from the body's top-left corner.</summary>
        public static readonly Vector2 FaceAt = new(6f, -8f), FaceSize = new(184f, 184f);

        /// <summary>The player's name, from the body's top-left corner.</summary>
        public static readonly Vector2 NameAt = new(214f, -22f), NameSize = new(400f, 64f);

        /// <summary>The chips pill, from the body's top-left corner.</summary>
        public static readonly Vector2 ChipsAt = new(210f, -104f), ChipsSize = new(330f, 72f);

        /// <summary>The shop button, from the body's top-right corner; its bag.</summary>
        public static readonly Vector2 ShopAt = new(-4f, -50f), ShopSize = new(230f, 100f), BagSize = new(60f, 60f);

        /// <summary>A cell, its face and its frame.</summary>
        public static readonly Vector2 CellSize = new(196f, 196f), FaceInCell = new(176f, 176f);

        /// <summary>The light of a tap over a face.</summary>
        public static readonly Color Flash = Color.White.WithAlpha(0.45f);
    }

    /// <summary>Builds the panel under <paramref name="canvas"/>, hidden.</summary>
    public static DecorationShopHolder Build(Transform canvas)
    {
        var picker = HomePanelKit.Frame<DecorationShopHolder>(ObjectName, canvas, "Home.title.avatar", Layout.Size, p => p.closeDialog(), out var body, out _);

        picker.headimg = UiKit.Picture("head", body, AvatarSprites.Path(1), Place.At(Edge9.TopLeft, Layout.FaceAt, Layout.FaceSize));
        picker.pname = UiKit.Label("name", body, "", Place.At(Edge9.TopLeft, Layout.NameAt, Layout.NameSize), Look.ButtonSize, Look.Ink, align: TextAnchor.MiddleLeft, fit: true);
        var pill = UiKit.Picture("chipsPill", body, UiSprites.Pill, Place.At(Edge9.TopLeft, Layout.ChipsAt, Layout.ChipsSize), Look.Ink.WithAlpha(0.85f));
        UiKit.Picture("chip", pill.Transform, UiSprites.Chip, Place.At(Edge9.Left, new Vector2(8f, 0f), new Vector2(58f, 58f)));
        picker.chips = UiKit.Label("chips", pill.Transform, "", Place.Fill(10f).Moved(new Vector2(30f, 0f)), Look.BodySize, Look.GoldLight, outline: true, fit: true);
        var shop = UiKit.Button("shopBtn", body, UiSprites.ButtonGold, null, Place.At(Edge9.TopRight, Layout.ShopAt, Layout.ShopSize));
        UiKit.Picture("bag", shop.Transform, LobbyIcons.Bag, Place.At(Edge9.Left, new Vector2(16f, 4f), Layout.BagSize), Look.GoldOutline);
        UiKit.Label("label", shop.Transform, LobbyTexts.Of(HomeScene.ShopKey), Place.Fill(10f).Moved(new Vector2(32f, 2f)), Look.ButtonSize, outline: true, fit: true);
        shop.OnClick.AddListener(picker, p => p.openShopDialog());
        UiKit.Fill("rule", body, Look.Gold.WithAlpha(0.6f), Place.At(Edge9.Top, new Vector2(0f, -Layout.HeaderHeight + 6f), new Vector2(820f, 3f)));

        var view = UiKit.Node("grid", body, new Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(0f, -Layout.HeaderHeight / 2f), new Vector2(0f, -Layout.HeaderHeight)),
            typeof(Image), typeof(RectMask), typeof(ScrollView));
        var viewport = view.GameObject.GetComponent<Image>()!;
        viewport.Color = Color.White.WithAlpha(0f);
        viewport.RaycastTarget = true;
        var content = UiKit.Panel("content", view, Place.At(Edge9.Top, Vector2.Zero, DecorationShopHolder.GridSize));
        var scroll = view.GameObject.GetComponent<ScrollView>()!;
        scroll.Content = content;
        scroll.Viewport = view;
        scroll.Horizontal = false;
        scroll.MovementType = ScrollView.MovementKind.Clamped;
        picker.content = content;
        picker.template = CellTemplate(picker.Transform);
        return picker;
    }

    // The hidden cell every grid cell is copied from: the face, the tap's light over it, the frame, the empty price.
    private static ShopItemHolder CellTemplate(Transform parent)
    {
        var surface = UiKit.Surface("cellTemplate", parent, UiSprites.Disc, Place.At(Edge9.Top, Vector2.Zero, Layout.CellSize));
        ((Image)surface.TargetGraphic!).Color = Color.White.WithAlpha(0f);
        var root = (RectTransform)surface.Transform;
        UiKit.Picture("shadow", root, UiSprites.Disc, Place.Centre(new Vector2(0f, -6f), Layout.FaceInCell), Color.Black.WithAlpha(0.22f));
        var face = UiKit.Picture("face", root, AvatarSprites.Path(1), Place.Centre(Vector2.Zero, Layout.FaceInCell));
        var mark = UiKit.Picture("mark", root, UiSprites.Disc, Place.Centre(Vector2.Zero, Layout.FaceInCell), Layout.Flash);
        mark.Type = ImageType.Filled;
        mark.FillAmount = 0f;
        var frame = UiKit.Picture("selected", root, ShopSprites.AvatarFrame, Place.Fill());
        frame.GameObject.SetActive(false);
        var price = UiKit.Label("price", root, "", Place.At(Edge9.Bottom, Vector2.Zero, new Vector2(Layout.CellSize.X, 40f)), Look.SmallSize, Look.Ink);
        var cell = UiKit.Add<ShopItemHolder>(root, c =>
        {
            c.showWindow = face;
            c.mark = mark;
            c.selected = frame.GameObject;
            c.price = price;
            c.buyBtn = surface;
        });
        surface.OnClick.AddListener(cell, c => c.onBuyBtn());
        root.GameObject.SetActive(false);
        return cell;
    }
}
