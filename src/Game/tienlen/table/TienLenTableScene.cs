using System.Numerics;
using Engine;
using KestTienLenPoker;

/// <summary>
/// Builds the Tien Len page "MainGame" with the scene kit: the felt and its top bar, the four seats, the table where
/// plays are fanned, the deck, the user's hand with its touch area and buttons, the count-down, the effects of
/// bombs and instant wins, the chip pool, the menu, the banners and (with the developer switch) the test panel.
/// </summary>
public static partial class TienLenTableScene
{
    /// <summary>The page's scene name.</summary>
    public const string SceneName = GamePageUIManager.PageScene;

    /// <summary>The card template's resource path.</summary>
    public const string CardTemplatePath = "Prefabs/TienLenCard";

    /// <summary>Registers the page's card template.</summary>
    public static void Register(ResourceStore store) => store.RegisterTemplate(CardTemplatePath, BuildCard);

    /// <summary>
    /// Builds the scene "MainGame": the app's services are started and the player signed in when the page is the
    /// first the app opens (no screen of the app opens it), then the table is built.
    /// </summary>
    public static void BuildScene()
    {
        AppStartup.StartServices();
        AppStartup.SignInGuest();
        Build();
    }

    /// <summary>Builds the page in the scene being built; returns its table.</summary>
    public static Game Build()
    {
        var texts = TienLenTexts.Current;
        bool english = Language.LanguageService.languageIndex != 0;
        var canvas = UiKit.Canvas("Canvas");
        var c = canvas.Transform;
        UiKit.Picture("felt", c, UiSprites.Felt(0), Place.Fill());
        UiKit.Picture("playArea", c, TienLenSprites.PlayArea, Place.Centre(Layout.TableAt, Layout.PlayAreaSize));

        var page = UiKit.Node(GamePageUIManager.ObjectName, c, Place.Fill(), typeof(GamePageUIManager), typeof(GamePageLanguageManager));
        var shell = page.GameObject.GetComponent<GamePageUIManager>()!;
        shell.mCanvas = canvas.GameObject;

        var tableRoot = UiKit.Node("Game", c, Place.Fill(), typeof(Game));
        var game = tableRoot.GameObject.GetComponent<Game>()!;
        game.manager = shell;
        game.go = Resources.Load<GameObject>(CardTemplatePath);
        for (int suit = 0; suit < 4; suit++)
            for (int number = 3; number <= 15; number++)
                game.cardFaceSprites[13 * suit + number - 3] = Resources.Load<Sprite>(CardSprites.Face(FaceId(number, suit)));
        for (int n = 1; n <= 5; n++) game.numberList = game.numberList.Append(Resources.Load<Sprite>(TienLenSprites.Digit(n))).ToArray();

        BuildTopBar(game, shell, c, texts);
        for (int seat = 0; seat < 4; seat++) BuildSeat(game, tableRoot, seat, english);
        BuildCentre(game, tableRoot, texts);
        BuildHand(game, shell, tableRoot, texts);
        BuildEffects(game, tableRoot, page, english);
        BuildBanners(shell, c, texts);
        BuildMenu(game, shell, c, texts);
        if (GameTest.DeveloperSwitch.IsOn) BuildTestPanel(game, c);
        UiKit.Node("entry", c, Place.Fill(), typeof(TienLenRoomEntry));
        return game;
    }

    /// <summary>The shared card face of a Tien Len card: its rank and suit in the order of the shared pictures.</summary>
    public static int FaceId(int number, int suit)
    {
        int point = number switch { 14 => 0, 15 => 1, _ => number - 1 };
        int shared = suit switch { 0 => 0, 1 => 2, 2 => 3, _ => 1 };
        return point + 13 * shared;
    }

    /// <summary>
    /// The card: its rectangle (with its opacity, its collider for the hand's touches and its view) holds the face,
    /// the dark mask, the back and the ring that is drawn round a group ending with it.
    /// </summary>
    private static GameObject BuildCard()
    {
        var rect = UiKit.Root("TienLenCard", Place.Centre(Vector2.Zero, PokerView.Size), typeof(CanvasGroup), typeof(BoxCollider), typeof(PokerView));
        var go = rect.GameObject;
        go.GetComponent<BoxCollider>()!.Size = PokerView.Size;
        var view = go.GetComponent<PokerView>()!;
        view.group = go.GetComponent<CanvasGroup>()!;
        view.image = UiKit.Picture("face", rect, CardSprites.Face(0), Place.Fill());
        view.mask = UiKit.Picture("mask", rect, CardSprites.Mask, Place.Fill(), tint: Layout.MaskTint).GameObject;
        view.back = UiKit.Picture("back", rect, CardSprites.Back, Place.Fill()).GameObject;
        var ring = UiKit.Picture("circle", rect, TienLenSprites.Ring, Place.At(Edge9.Right, new Vector2(Layout.RingOver, 0f), Vector2.Zero));
        view.circle = (RectTransform)ring.Transform;
        view.circle.LocalScale = new Vector3(0.5f);
        view.mask.SetActive(false);
        view.back.SetActive(false);
        ring.GameObject.SetActive(false);
        return go;
    }

    /// <summary>A container in card units, drawn at <paramref name="scale"/> (the table's by default), centred at <paramref name="at"/>.</summary>
    private static RectTransform CardSpace(string name, Transform parent, Vector2 at, float scale = Layout.CardScale)
    {
        var space = UiKit.Panel(name, parent, Place.Centre(at, Vector2.Zero));
        space.LocalScale = new Vector3(scale);
        return space;
    }

    private static void BuildTopBar(Game game, GamePageUIManager shell, Transform c, TienLenTexts texts)
    {
        var bar = UiKit.Picture("topBar", c, SeatSprites.TopBar, Place.TopBand(Layout.TopBarHeight));
        var leave = UiKit.IconButton("leaveBtn", bar.Transform, MenuSprites.IconLeave, Place.At(Edge9.TopLeft, Layout.LeaveAt, Layout.IconSize));
        leave.OnClick.AddListener(shell.onQuitBtnClick);
        game.leftBtn = leave.Transform.Find("icon")!.GameObject.GetComponent<Image>();
        game.leftBtn_sprites = new[] { Resources.Load<Sprite>(MenuSprites.IconLeave), Resources.Load<Sprite>(MenuSprites.IconWait) };
        var menu = UiKit.IconButton("menuBtn", bar.Transform, MenuSprites.IconMenu, Place.At(Edge9.TopLeft, Layout.MenuAt, Layout.IconSize));
        menu.OnClick.AddListener(shell.toggleMenuBg);

        var stake = UiKit.Picture("stake", bar.Transform, SeatSprites.Plate, Place.At(Edge9.TopRight, Layout.StakeAt, Layout.StakeSize));
        game.roomType = UiKit.Label("roomType", stake.Transform, "", Place.At(Edge9.Left, new Vector2(18f, 0f), new Vector2(170f, 52f)), Look.NameSize, Color.White,
            align: TextAnchor.MiddleLeft, fit: true);
        game.betTitle = UiKit.Label("betTitle", stake.Transform, "", Place.At(Edge9.Right, new Vector2(-18f, 0f), new Vector2(160f, 52f)), Look.NameSize, Look.GoldLight,
            align: TextAnchor.MiddleRight, fit: true);
    }
}
