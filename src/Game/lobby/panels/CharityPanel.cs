using System.Numerics;
using Engine;
using KestTienLenPoker;

/// <summary>
/// Builds the home page's relief-chips panel, "Canvas/charityPanel": blinking bulbs along the title bar, a word of
/// comfort, and two offers side by side: the relief chips at once (the gift) and twice as many for a video.
/// </summary>
public static class CharityPanel
{
    /// <summary>The panel's object name under the page's canvas.</summary>
    public const string ObjectName = "charityPanel";

    /// <summary>The text keys of the panel's words (the buttons' words are the sign-in board's and the free videos').</summary>
    public const string TitleKey = "Home.title.charity", MessageKey = "Home.charity.message", FreeKey = "Home.free", VideoKey = "Home.charity.video";

    /// <summary>The panel's design, from the top of the panel's body.</summary>
    public static class Layout
    {
        /// <summary>The panel's size.</summary>
        public static readonly Vector2 PanelSize = new(940f, 1000f);

        /// <summary>The message.</summary>
        public static readonly (Vector2 At, Vector2 Size) Message = (new(0f, -10f), new(840f, 150f));

        /// <summary>An offer's card: size, the top of the two cards and how far each sits from the middle.</summary>
        public static readonly Vector2 CardSize = new(400f, 580f);

        /// <inheritdoc cref="CardSize"/>
        public const float CardTop = -190f, CardX = 215f;

        /// <summary>Inside a card: the caption band's height, the picture, the amount and the button.</summary>
        public const float CaptionHeight = 70f;

        /// <inheritdoc cref="CaptionHeight"/>
        public static readonly (Vector2 At, Vector2 Size) Picture = (new(0f, 60f), new(300f, 217f)), Amount = (new(0f, 150f), new(360f, 80f)),
            Button = (new(0f, 26f), new(340f, Look.SecondaryButtonHeight + 12f));

        /// <summary>The bulbs along the title bar's lower edge: how many, their distance apart and their size.</summary>
        public const int Bulbs = 16;

        /// <inheritdoc cref="Bulbs"/>
        public const float BulbPitch = 56f, BulbSize = 48f;
    }

    /// <summary>Builds the panel under <paramref name="canvas"/>, hidden.</summary>
    public static CharityDialog Build(Transform canvas)
    {
        var panel = HomePanelKit.Frame<CharityDialog>(ObjectName, canvas, TitleKey, Layout.PanelSize, p => p.closeDialog(), out var body, out var title);
        BuildLights(title.Transform.Parent!);
        UiKit.Label("message", body, LobbyTexts.Of(MessageKey), Place.At(Edge9.Top, Layout.Message.At, Layout.Message.Size), Look.BodySize, Look.Ink, fit: true);

        panel.btn_sign = Offer("free", body, -Layout.CardX, LobbyTexts.Of(FreeKey), RewardSprites.Gift, CharityDialog.ReliefChips, UiSprites.ButtonGold,
            LobbyTexts.Of(SignBoardPanel.ClaimKey), square: true);
        panel.btn_sign.OnClick.AddListener(panel, p => p.onOKButtonClick());
        panel.btn_double = Offer("video", body, Layout.CardX, LobbyTexts.Of(VideoKey), FreeChipsSprites.Pile(FreeChipsSprites.PileSizes - 1), CharityDialog.VideoReliefChips,
            UiSprites.ButtonTeal, LobbyTexts.Of(VideoRewardPanel.WatchKey), square: false);
        panel.btn_double.OnClick.AddListener(panel, p => p.onBtnAdVideo());
        UiKit.Picture("AD", panel.btn_double.Transform, AlertSprites.VideoBadge, Place.At(Edge9.TopRight, new Vector2(30f, 26f), new Vector2(112f, 64f)));
        return panel;
    }

    // One offer's card: caption, picture, amount and its button (returned).
    private static Button Offer(string name, Transform body, float x, string caption, string picture, long chips, string buttonSprite, string buttonLabel, bool square)
    {
        var card = UiKit.Picture(name, body, FreeChipsSprites.Cell, Place.At(Edge9.Top, new Vector2(x, Layout.CardTop), Layout.CardSize)).Transform;
        var band = UiKit.Picture("caption", card, UiSprites.TitleBar, Place.TopBand(Layout.CaptionHeight, 12f) with { Size = new Vector2(-24f, Layout.CaptionHeight) },
            tint: Look.Felt[0].Centre);
        UiKit.Label("text", band.Transform, caption, Place.Fill(6f), Look.NameSize, outline: true, fit: true);
        var size = square ? new Vector2(Layout.Picture.Size.Y, Layout.Picture.Size.Y) : Layout.Picture.Size;
        UiKit.Picture("picture", card, picture, Place.Centre(Layout.Picture.At, size));
        UiKit.Label("amount", card, KestTienLenPokeGame.getShotStrForChips(chips), Place.At(Edge9.Bottom, Layout.Amount.At, Layout.Amount.Size), Look.TitleSize,
            SignDialog.OpenAmount, fit: true);
        return UiKit.Button("btn_" + name, card, buttonSprite, buttonLabel, Place.At(Edge9.Bottom, Layout.Button.At, Layout.Button.Size));
    }

    // The bulbs along the title bar's lower edge, behind the title and the close cross.
    private static void BuildLights(Transform bar)
    {
        var node = UiKit.Node("lights", bar, Place.Fill(), typeof(charityTitleLights));
        node.SetSiblingIndex(0);
        var lights = node.GameObject.GetComponent<charityTitleLights>()!;
        lights.sprites = new[] { Resources.Load<Sprite>(LobbySprites.BulbOff), Resources.Load<Sprite>(LobbySprites.BulbOn) };
        for (int i = 0; i < Layout.Bulbs; i++)
        {
            float x = (i - (Layout.Bulbs - 1) / 2f) * Layout.BulbPitch;
            UiKit.Picture("bulb" + i, node, LobbySprites.BulbOff, Place.At(Edge9.Bottom, new Vector2(x, -Layout.BulbSize / 2f), new Vector2(Layout.BulbSize, Layout.BulbSize)));
        }
    }
}
