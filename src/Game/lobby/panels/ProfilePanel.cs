using System.Numerics;
using Engine;
using KestTienLenPoker;

/// <summary>
/// Builds the home page's profile panel, "Canvas/personal_panel": the avatar (a button, with its pencil), the name
/// with its rename button and, in the same place, the hidden name editor (the text input, confirm and cancel) with its
/// hint, the chips, and the card of the five statistic lines.
/// </summary>
public static class ProfilePanel
{
    /// <summary>The panel's object name under the page's canvas.</summary>
    public const string ObjectName = "personal_panel";

    /// <summary>The text keys of the panel's own words.</summary>
    public const string OkKey = "Home.PersonalInfo.Btn_editor_OK", TipKey = "Home.PersonalInfo.tip", PlaceholderKey = "Home.PersonalInfo.placeholder";

    /// <summary>The profile's design at the reference canvas: sizes and places in the panel's body.</summary>
    public static class Layout
    {
        /// <summary>The panel's paper.</summary>
        public static readonly Vector2 Size = new(940f, 1040f);

        /// <summary>The avatar, from the body's top-left corner, and its pencil from the avatar's bottom-right corner.</summary>
        public static readonly Vector2 AvatarAt = new(10f, -10f), AvatarSize = new(236f, 236f), PencilAt = new(0f, 4f), PencilSize = new(78f, 78f);

        /// <summary>The name (and the editor in its place), from the body's top-left corner.</summary>
        public static readonly Vector2 NameAt = new(276f, -26f), NameSize = new(470f, 76f);

        /// <summary>The rename button's size; it sits just after the name.</summary>
        public static readonly Vector2 RenameSize = new(80f, 80f);

        /// <summary>The editor's input (from the editor's left edge), its confirm button and its cancel cross (from its right edge).</summary>
        public static readonly Vector2 InputSize = new(340f, 84f), OkAt = new(22f, 0f), OkSize = new(140f, 84f), CancelAt = new(104f, 0f), CancelSize = new(70f, 70f);

        /// <summary>The editing hint, from the body's top-left corner.</summary>
        public static readonly Vector2 TipAt = new(280f, -110f), TipSize = new(560f, 40f);

        /// <summary>The chips pill, from the body's top-left corner.</summary>
        public static readonly Vector2 ChipsAt = new(272f, -156f), ChipsSize = new(420f, 76f);

        /// <summary>The statistics card, from the body's top edge, and one line's height.</summary>
        public static readonly Vector2 CardAt = new(0f, -276f), CardSize = new(860f, 500f);

        /// <inheritdoc cref="CardAt"/>
        public const float LineHeight = 88f;

        /// <summary>The name's type size.</summary>
        public const int NameTextSize = 50;
    }

    /// <summary>Builds the panel under <paramref name="canvas"/>, hidden.</summary>
    public static PersonalPanelHolder Build(Transform canvas)
    {
        var panel = HomePanelKit.Frame<PersonalPanelHolder>(ObjectName, canvas, "Home.title.profile", Layout.Size, p => p.closeDialog(), out var body, out _);

        var avatar = UiKit.Surface("avatar", body, AvatarSprites.Path(1), Place.At(Edge9.TopLeft, Layout.AvatarAt, Layout.AvatarSize));
        avatar.OnClick.AddListener(panel, p => p.changeHeadImage());
        panel.profileImage = (Image)avatar.TargetGraphic!;
        var pencil = UiKit.Picture("pencil", avatar.Transform, UiSprites.RoundPlate, Place.At(Edge9.BottomRight, Layout.PencilAt, Layout.PencilSize));
        UiKit.Picture("icon", pencil.Transform, PanelIcons.Pencil, Place.Fill(Layout.PencilSize.X * 0.24f));
        panel.avatarMark = pencil.GameObject;

        var name = UiKit.Label("userName", body, "", Place.At(Edge9.TopLeft, Layout.NameAt, Layout.NameSize), Layout.NameTextSize, Look.Ink, align: TextAnchor.MiddleLeft, fit: true);
        panel.userName = name;
        var rename = UiKit.IconButton("renameBtn", name.Transform, PanelIcons.Pencil, Place.At(Edge9.Left, Vector2.Zero, Layout.RenameSize));
        rename.OnClick.AddListener(panel, p => p.showNameEditor());
        panel.renameBtn = rename.GameObject;
        NameEditor(panel, body);

        var pill = UiKit.Picture("chipsPill", body, UiSprites.Pill, Place.At(Edge9.TopLeft, Layout.ChipsAt, Layout.ChipsSize), Look.Ink.WithAlpha(0.85f));
        UiKit.Picture("chip", pill.Transform, UiSprites.Chip, Place.At(Edge9.Left, new Vector2(8f, 0f), new Vector2(60f, 60f)));
        panel.money = UiKit.Label("money", pill.Transform, "", Place.Fill(10f).Moved(new Vector2(32f, 0f)), Look.ButtonSize - 4, Look.GoldLight, outline: true, fit: true);

        var card = UiKit.Picture("stats", body, ShopSprites.Row, Place.At(Edge9.Top, Layout.CardAt, Layout.CardSize));
        var lines = new Text[5];
        for (int i = 0; i < lines.Length; i++)
        {
            var at = new Vector2(36f, -28f - i * Layout.LineHeight);
            if (i > 0) UiKit.Fill("rule" + i, card.Transform, Look.Gold.WithAlpha(0.35f), Place.At(Edge9.Top, new Vector2(0f, at.Y + 6f), new Vector2(Layout.CardSize.X - 60f, 2f)));
            lines[i] = UiKit.Label("line" + i, card.Transform, "", Place.At(Edge9.TopLeft, at, new Vector2(Layout.CardSize.X - 72f, Layout.LineHeight - 12f)), Look.BodySize + 2, Look.Ink,
                align: TextAnchor.MiddleLeft, fit: true);
        }
        panel.winStreak = lines[0];
        panel.winTimes = lines[1];
        panel.winRatio = lines[2];
        panel.totalTimes = lines[3];
        panel.maxAmount = lines[4];
        return panel;
    }

    // The editor in the name's place: the input on a light field, the confirm button and the cancel cross; the hint below.
    private static void NameEditor(PersonalPanelHolder panel, RectTransform body)
    {
        var editor = UiKit.Panel("nameEditor", body, Place.At(Edge9.TopLeft, Layout.NameAt, Layout.NameSize));
        var field = UiKit.Picture("input", editor, ShopSprites.Row, Place.At(Edge9.Left, Vector2.Zero, Layout.InputSize), touchable: true);
        var typed = UiKit.Label("text", field.Transform, "", Place.Fill(18f), Look.ButtonSize, Look.Ink, align: TextAnchor.MiddleLeft, fit: true);
        var hint = UiKit.Label("placeholder", field.Transform, LobbyTexts.Of(PlaceholderKey), Place.Fill(18f), Look.BodySize, Look.Ink.WithAlpha(0.45f), align: TextAnchor.MiddleLeft, fit: true);
        var input = field.GameObject.AddComponent<InputField>();
        input.TargetGraphic = field;
        input.TextComponent = typed;
        input.Placeholder = hint;
        input.CharacterLimit = PlayerNames.MaxLength;
        panel.nameInput = input;
        var ok = UiKit.Button("okBtn", editor, UiSprites.ButtonGold, LobbyTexts.Of(OkKey, "OK"), Place.At(Edge9.Right, Layout.OkAt, Layout.OkSize));
        ok.OnClick.AddListener(panel, p => p.updateName());
        var cancel = UiKit.Button("cancelBtn", editor, UiSprites.Close, null, Place.At(Edge9.Right, Layout.CancelAt, Layout.CancelSize));
        cancel.OnClick.AddListener(panel, p => p.showName());
        editor.GameObject.SetActive(false);
        panel.nameEditor = editor.GameObject;

        var tip = UiKit.Label("tip", body, LobbyTexts.Of(TipKey), Place.At(Edge9.TopLeft, Layout.TipAt, Layout.TipSize), Look.SmallSize, Look.Ink.WithAlpha(0.7f), align: TextAnchor.MiddleLeft, fit: true);
        tip.GameObject.SetActive(false);
        panel.tip = tip.GameObject;
    }
}
