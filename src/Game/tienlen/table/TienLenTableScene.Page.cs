/*
 * Builds three overlays of the table page: the message banners, the drop-down menu and the
 * developer's test panel. The builders are independent of one another and return nothing; each
 * creates its nodes under the given parent and stores what is needed later in fields of the shell,
 * the menu or the game. Taps travel back through the method groups bound to the buttons here, so
 * the shell and the game must exist before their builder runs. The toast, the dim and the menu
 * panel are left inactive, to be shown through those stored references.
 */
using System.Numerics;
using Engine;

public static partial class TienLenTableScene
{
    /// <summary>The invalid-play banner and the toast.</summary>
    private static void BuildBanners(GamePageUIManager shell, Transform c, TienLenTexts texts)
    {
        var invalid = UiKit.Picture("inActionImg", c, UiSprites.Pill, Place.At(Edge9.Bottom, Layout.InvalidAt, Layout.InvalidSize), tint: Look.ToastBack);
        shell.inActionImg = invalid.GameObject;
        shell.ActionImg_ani = invalid;
        // This label starts empty and is kept by the shell so the message can change, while the
        // toast below gets its fixed text here and its label is not kept.
        shell.inActionMsg = UiKit.Label("msg", invalid.Transform, "", Place.Fill(16f), Look.BodySize, Color.White, fit: true);

        var toast = UiKit.Picture("toast", c, UiSprites.Pill, Place.At(Edge9.Bottom, Layout.ToastAt, Layout.ToastSize), tint: Look.ToastBack);
        UiKit.Label("text", toast.Transform, texts.Toast, Place.Fill(16f), Look.BodySize, Color.White, fit: true);
        toast.Alpha = GamePageUIManager.ToastAlpha;
        shell.toast = toast;
        toast.GameObject.SetActive(false);
    }

    /// <summary>The menu under the top bar: leaving after this hand and the music, each with its switch, over a dim that closes it.</summary>
    private static void BuildMenu(Game game, GamePageUIManager shell, Transform c, TienLenTexts texts)
    {
        var layer = UiKit.Layer("menuLayer", c, Layout.MenuOrder, Place.Fill());
        // The dim is created before the panel, so it lies behind it: a tap beside the panel closes
        // the menu, while the touchable paper keeps taps on the panel from reaching the dim.
        var dim = UiKit.Dim(layer.Transform);
        var close = dim.GameObject.AddComponent<Button>();
        close.TargetGraphic = dim;
        close.Colors = null;
        close.OnClick.AddListener(shell.closeCurrentPanel);
        shell.mask = dim.GameObject;
        dim.GameObject.SetActive(false);

        const float pad = 22f;
        // Two rows with a pad above, between and below: 640 + 44 = 684 wide and 200 + 66 = 266
        // high. A third row needs both factors raised.
        var size = new Vector2(Layout.MenuRow.X + 2 * pad, 2 * Layout.MenuRow.Y + 3 * pad);
        var panel = UiKit.Node("menuBg", layer.Transform, Place.At(Edge9.TopLeft, Layout.MenuPanelAt, size), typeof(MenuBg));
        UiKit.Picture("shadow", panel, UiSprites.Shadow, Place.Fill(-18f).Moved(new Vector2(0f, -8f)));
        UiKit.Picture("paper", panel, UiSprites.Paper, Place.Fill(), touchable: true);
        var menu = panel.GameObject.GetComponent<MenuBg>()!;
        menu.uimanager = shell;

        Button Row(int slot, string name, string icon, string label, Action onClick)
        {
            // Slot 0 starts 22 below the panel's top and slot 1 at 22 + 122 = 144, ending at 244,
            // which leaves the last pad of 22.
            var row = UiKit.Button(name, panel, UiSprites.Pill, null, Place.At(Edge9.Top, new Vector2(0f, -pad - slot * (Layout.MenuRow.Y + pad)), Layout.MenuRow), onClick);
            ((Image)row.TargetGraphic!).Color = Look.Ink.WithAlpha(0.07f);
            var plate = UiKit.Picture("plate", row.Transform, UiSprites.RoundPlate, Place.At(Edge9.Left, new Vector2(10f, 0f), new Vector2(76f, 76f)));
            UiKit.Picture("icon", plate.Transform, icon, Place.Fill(16f));
            // Stretched over the row but 280 narrower and shifted 20 left, the label spans 120 to
            // 480 of 640, between the plate's end at 86 and the switch's start at 504.
            UiKit.Label("label", row.Transform, label, new Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-20f, 0f), new Vector2(-280f, 0f)),
                Look.BodySize, Look.Ink, align: TextAnchor.MiddleLeft, fit: true);
            return row;
        }
        Image Switch(Button row, string name, string sprite) =>
            UiKit.Picture(name, row.Transform, sprite, Place.At(Edge9.Right, new Vector2(-16f, 0f), new Vector2(120f, 60f)));

        var leave = Row(0, "leaveAfter", MenuSprites.IconLeave, texts.LeaveAfter, menu.updateState);
        // Leaving uses two pictures stacked at one place, held as separate objects; music below
        // uses one picture and a sprite pair, on at index 0 and off at index 1.
        menu.normal = Switch(leave, "normal", TienLenSprites.SwitchOff).GameObject;
        menu.waitToLeave = Switch(leave, "waitToLeave", TienLenSprites.SwitchOn).GameObject;
        var music = Row(1, "music", MenuSprites.IconMusic, texts.Music, menu.switchMusic);
        menu.soundBtn = Switch(music, "soundBtn", TienLenSprites.SwitchOn);
        menu.sprites = new[] { Resources.Load<Sprite>(TienLenSprites.SwitchOn), Resources.Load<Sprite>(TienLenSprites.SwitchOff) };

        shell.menuBg = panel.GameObject;
        game.mbg = menu;
        panel.GameObject.SetActive(false);
    }

    /// <summary>
    /// The developer's test panel down the right edge: the rigged deals, the first receiver, the interstitial
    /// counters, the special deal, the automatic play of the user's seat and the robots' hands face up.
    /// </summary>
    private static void BuildTestPanel(Game game, Transform c)
    {
        var panel = UiKit.Panel("testPanel", c, Place.At(Edge9.Right, new Vector2(-8f, 0f), new Vector2(300f, 8 * 64f)));
        // Indexed by label number, not by slot: slot 5 fills entry 4, and entry 3 stays null
        // because no button passes 3.
        var labels = new Text?[7];
        Button Test(int slot, string name, Action onClick, int label)
        {
            var button = UiKit.Button(name, panel, UiSprites.ButtonTeal, "", Place.At(Edge9.Top, new Vector2(0f, -slot * 64f), new Vector2(300f, 58f)), onClick,
                labelSize: Look.SmallSize);
            // A label of -1 keeps the button's text out of the list.
            if (label >= 0) labels[label] = UiKit.LabelOf(button);
            return button;
        }
        // The order matters, since the captions below pick the buttons at positions 3 and 4.
        var buttons = new List<GameObject>
        {
            Test(0, "testWin", game.testWin, 0).GameObject,
            Test(1, "testFirstGet", game.testFirstGet, 1).GameObject,
            Test(2, "testBomb", game.testBomb, 2).GameObject,
            Test(3, "auto", game.Auto, -1).GameObject,
            Test(4, "showHand", game.showHand, -1).GameObject,
            Test(5, "gameTimes", game.testIntervial_gametimes, 4).GameObject,
            Test(6, "intervals", game.testIntervial, 5).GameObject,
            Test(7, "three2", game.TestThree2, 6).GameObject,
        };
        game.autoText = UiKit.LabelOf(buttons[3].GetComponent<Button>()!);
        if (game.autoText != null) game.autoText.Content = "Manual";
        if (UiKit.LabelOf(buttons[4].GetComponent<Button>()!) is { } cards) cards.Content = "Cards";
        // A non-empty list is what makes the game's OnStart refresh the test labels.
        game.testList = labels;
        game.testButtonList = buttons;
    }
}
