using System.Numerics;
using Engine;

namespace Tongits;

public static partial class TongitsTableScene
{
    /// <summary>The menu's design at the reference size: its buttons in the top bar and its fold-out panel.</summary>
    public static class MenuLayout
    {
        /// <summary>The draw order of the menu's layer: over the table, under the tips and the dialogs.</summary>
        public const int Order = 900;

        /// <summary>The menu and details buttons from the top-left corner, and their size.</summary>
        public static readonly Vector2 MenuAt = new(18f, -8f), DetailsAt = new(112f, -8f), ButtonSize = new(82f, 82f);

        /// <summary>The fold-out panel from the top-left corner, its width, one row's height, and the padding round the rows.</summary>
        public static readonly Vector2 PanelAt = new(14f, -100f);

        /// <summary>The panel's width.</summary>
        public const float PanelWidth = 540f;

        /// <summary>One row's height, the gap between rows and the padding round them.</summary>
        public const float RowHeight = 100f, RowGap = 8f, PanelPad = 22f;

        /// <summary>A row's icon plate and a switch mark.</summary>
        public static readonly Vector2 IconSize = new(76f, 76f), MarkSize = new(104f, 52f);

        /// <summary>The panel's shadow: how far it reaches beyond the panel, and how far it drops.</summary>
        public const float ShadowOut = 18f;

        /// <inheritdoc cref="ShadowOut"/>
        public static readonly Vector2 ShadowDrop = new(0f, -8f);

        /// <summary>A row's icon plate from its left edge, the icon's inset in it, and a switch mark from the right edge.</summary>
        public static readonly Vector2 IconAt = new(10f, 0f), MarkAt = new(-16f, 0f);

        /// <inheritdoc cref="IconAt"/>
        public const float IconInset = 16f;

        /// <summary>The label's room beside the icon plate and beside the switch mark.</summary>
        public const float LabelAfterIcon = 26f, LabelBeforeMark = 36f;

        /// <summary>A switch mark's text inset.</summary>
        public const float MarkInset = 6f;

        /// <summary>The tint of a row, of the leave row, and of a switch mark that is off.</summary>
        public static readonly Color RowTint = Look.Ink.WithAlpha(0.07f), LeaveRowTint = Look.Danger.WithAlpha(0.14f), OffMark = Color.White.WithAlpha(0.8f);

        /// <summary>The end-of-game leave button in the top bar.</summary>
        public static readonly Vector2 EndLeaveAt = new(206f, -12f), EndLeaveSize = new(200f, 74f);
    }

    /// <summary>
    /// The table's menu: the menu and details buttons at the top bar's left, the fold-out panel under them with the
    /// leave, rules, music and sound rows, the screen-wide backdrop behind it, and the hidden end-of-game leave
    /// button; wired into <see cref="TongitsExitButton"/> and the controller.
    /// </summary>
    private static TongitsExitButton BuildMenu(TongitsGameManager ctrl, Transform c)
    {
        var texts = TableTexts.Current;
        var layer = UiKit.Layer("exitButton", c, MenuLayout.Order, Place.Fill());
        var menu = layer.GameObject.AddComponent<TongitsExitButton>();
        menu.manager = ctrl;
        var root = layer.Transform;

        menu.bgimg = UiKit.Fill("bg", root, Color.Black.WithAlpha(0f), Place.Fill());
        menu.bgBtn = menu.bgimg.GameObject.AddComponent<Button>();
        menu.bgBtn.TargetGraphic = menu.bgimg;
        menu.bgBtn.Colors = null;

        menu.mainBtn = UiKit.IconButton("mainBtn", root, MenuSprites.IconMenu, Place.At(Edge9.TopLeft, MenuLayout.MenuAt, MenuLayout.ButtonSize));
        var details = UiKit.IconButton("detailsBtn", root, MenuSprites.IconInfo, Place.At(Edge9.TopLeft, MenuLayout.DetailsAt, MenuLayout.ButtonSize));
        details.OnClick.AddListener(ctrl, x => x.ShowGameDetalisDialog());

        float height = 4 * MenuLayout.RowHeight + 3 * MenuLayout.RowGap + 2 * MenuLayout.PanelPad;
        var panel = UiKit.Panel("planeObj", root, Place.At(Edge9.TopLeft, MenuLayout.PanelAt, new Vector2(MenuLayout.PanelWidth, height)));
        UiKit.Picture("shadow", panel, UiSprites.Shadow, Place.Fill(-MenuLayout.ShadowOut).Moved(MenuLayout.ShadowDrop));
        UiKit.Picture("paper", panel, UiSprites.Paper, Place.Fill(), touchable: true);
        menu.planeObj = panel.GameObject;

        Button Row(int index, string name, string icon, string label)
        {
            float y = -MenuLayout.PanelPad - index * (MenuLayout.RowHeight + MenuLayout.RowGap);
            var row = UiKit.Button(name, panel, UiSprites.Pill, null,
                new Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(-2f * MenuLayout.PanelPad, MenuLayout.RowHeight)));
            ((Image)row.TargetGraphic!).Color = MenuLayout.RowTint;
            var plate = UiKit.Picture("plate", row.Transform, UiSprites.RoundPlate, Place.At(Edge9.Left, MenuLayout.IconAt, MenuLayout.IconSize));
            UiKit.Picture("icon", plate.Transform, icon, Place.Fill(MenuLayout.IconInset));
            // The label runs from the icon to the switch mark.
            float left = MenuLayout.IconSize.X + MenuLayout.LabelAfterIcon, right = MenuLayout.MarkSize.X + MenuLayout.LabelBeforeMark;
            UiKit.Label("label", row.Transform, label, new Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2((left - right) / 2f, 0f), new Vector2(-(left + right), 0f)),
                Look.BodySize, Look.Ink, align: TextAnchor.MiddleLeft, fit: true);
            return row;
        }
        GameObject Mark(Button row, string name, string sprite, string label, Color color)
        {
            var mark = UiKit.Picture(name, row.Transform, sprite, Place.At(Edge9.Right, MenuLayout.MarkAt, MenuLayout.MarkSize));
            UiKit.Label("text", mark.Transform, label, Place.Fill(MenuLayout.MarkInset), Look.SmallSize, color, outline: true, fit: true);
            return mark.GameObject;
        }
        menu.exitBtn = Row(0, "exitBtn", MenuSprites.IconLeave, texts.Leave);
        ((Image)menu.exitBtn.TargetGraphic!).Color = MenuLayout.LeaveRowTint;
        menu.waitexitOff = menu.exitBtn.Transform.Find("plate/icon")!.GameObject;
        menu.waitexitOn = UiKit.Picture("waitexitOn", menu.exitBtn.Transform.Find("plate")!, MenuSprites.IconWait, Place.Fill(MenuLayout.IconInset)).GameObject;
        menu.helpBtn = Row(1, "helpBtn", MenuSprites.IconRules, texts.Rules);
        menu.musicBtn = Row(2, "musicBtn", MenuSprites.IconMusic, texts.Music);
        menu.musicOn = Mark(menu.musicBtn, "musicOn", UiSprites.TrackFill, texts.On, Color.White);
        menu.musicOff = Mark(menu.musicBtn, "musicOff", UiSprites.Track, texts.Off, MenuLayout.OffMark);
        menu.soundBtn = Row(3, "soundBtn", MenuSprites.IconSound, texts.Sound);
        menu.soundOn = Mark(menu.soundBtn, "soundOn", UiSprites.TrackFill, texts.On, Color.White);
        menu.soundOff = Mark(menu.soundBtn, "soundOff", UiSprites.Track, texts.Off, MenuLayout.OffMark);
        menu.mainObjMask = UiKit.Fill("mainObjMask", panel, Look.Dim, Place.Fill(), touchable: true).GameObject;

        var endHolder = UiKit.Panel("endExitBntObj", root, Place.At(Edge9.TopLeft, MenuLayout.EndLeaveAt, MenuLayout.EndLeaveSize));
        menu.endExitBtn = UiKit.Button("endExitBtn", endHolder, UiSprites.ButtonRed, texts.LeaveQuit, Place.Fill(), labelSize: Look.NameSize);
        menu.endExitBntObj = endHolder.GameObject;

        ctrl.exitButton = menu;
        return menu;
    }
}
