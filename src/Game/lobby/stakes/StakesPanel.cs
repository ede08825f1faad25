using System.Numerics;
using Engine;

/// <summary>
/// Builds the stakes panel, "Canvas/stakesSelect": the mode on the title bar, the chosen stake large, the slider over
/// the eight stakes between its minus and plus buttons with the stakes' labels under it (and the mask of group B1),
/// the chips needed to join, the four table colours, and the create and join buttons.
/// </summary>
public static class StakesPanel
{
    /// <summary>The panel's object name under the page's canvas.</summary>
    public const string ObjectName = "stakesSelect";

    /// <summary>The text keys of the panel's words.</summary>
    public const string BetKey = "Home.stakesSelect.bet", ColourKey = "Home.stakesSelect.color", CreateKey = "Home.stakesSelect.create", JoinKey = "Home.stakesSelect.join";

    /// <summary>The stakes panel's design, from the top of the panel's body.</summary>
    public static class Layout
    {
        /// <summary>The panel's size.</summary>
        public static readonly Vector2 PanelSize = new(960f, 1240f);

        /// <summary>The word "Bet" and the chosen stake under it, with its chip.</summary>
        public static readonly Vector2 BetWordAt = new(0f, -50f), BetAt = new(100f, -140f), BetSize = new(320f, 110f), BetChipAt = new(-120f, -140f), BetChipSize = new(96f, 96f);

        /// <summary>The slider's centre, its size, and the minus and plus buttons either side.</summary>
        public static readonly Vector2 SliderAt = new(0f, -300f), SliderSize = new(600f, 40f), StepSize = new(100f, 100f);

        /// <summary>How far the minus and plus buttons sit from the slider's centre.</summary>
        public const float StepX = 384f;

        /// <summary>The stakes' labels under the slider: their row and one label's size.</summary>
        public static readonly Vector2 LimitsAt = new(0f, -372f), LimitSize = new(96f, 44f);

        /// <summary>The line of the chips needed to join: the label's and the amount's centres and sizes.</summary>
        public static readonly Vector2 JoinTextAt = new(-130f, -476f), JoinTextSize = new(540f, 60f), JoinCoinAt = new(275f, -476f), JoinCoinSize = new(250f, 64f);

        /// <summary>The table colours: the word, the row of swatches, and one swatch with its frame.</summary>
        public static readonly Vector2 ColourWordAt = new(0f, -590f), SwatchesAt = new(0f, -690f), SwatchSize = new(150f, 110f);

        /// <summary>The distance between two swatches' centres.</summary>
        public const float SwatchPitch = 190f;

        /// <summary>The create and join buttons: their row and size.</summary>
        public static readonly Vector2 ButtonsAt = new(0f, -890f), ButtonSize = new(360f, Look.PrimaryButtonHeight);

        /// <summary>How far each button sits from the middle.</summary>
        public const float ButtonX = 200f;

        /// <summary>The colours of the stakes' labels, cheapest first; the chips to join take the chosen one's.</summary>
        public static readonly Color[] LimitColours =
        {
            Color.FromHex("#2E7D32")!.Value, Color.FromHex("#2E7D32")!.Value, Color.FromHex("#1565C0")!.Value, Color.FromHex("#1565C0")!.Value,
            Color.FromHex("#6A1B9A")!.Value, Color.FromHex("#6A1B9A")!.Value, Color.FromHex("#C62828")!.Value, Color.FromHex("#B26A00")!.Value,
        };
    }

    /// <summary>Builds the panel under <paramref name="canvas"/>, hidden; its close cross closes it through the page's panel switch.</summary>
    public static StakesSelect Build(Transform canvas)
    {
        var stakes = HomePanelKit.Frame<StakesSelect>(ObjectName, canvas, "Home.hitpot", Layout.PanelSize, s => HomePageUIManager.Find()?.toggleDialogPanel(s.GameObject),
            out var body, out var title);
        stakes.title = title;
        Place Top(Vector2 at, Vector2 size) => Place.At(Edge9.Top, at, size);

        UiKit.Label("betWord", body, LobbyTexts.Of(BetKey), Top(Layout.BetWordAt, new Vector2(400f, 56f)), Look.BodySize, Look.Ink);
        UiKit.Picture("betChip", body, UiSprites.Chip, Top(Layout.BetChipAt, Layout.BetChipSize));
        stakes.betText = UiKit.Label("bet", body, "", Top(Layout.BetAt, Layout.BetSize), Look.TitleSize + 16, Look.GoldLight, align: TextAnchor.MiddleLeft, outline: true);

        var slider = UiKit.Slider("buyinSlide", body, Top(Layout.SliderAt, Layout.SliderSize), 0f, StakesSelect.MaxIndex, 0f);
        var mask = UiKit.Fill("sliderMask", slider.Transform, Look.Ink.WithAlpha(0.55f),
            new Place(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, 8f)));
        // Over the track and its fill, under the knob.
        mask.Transform.SetSiblingIndex(2);
        slider.OnValueChanged.AddListener(stakes, (s, _) => s.UpdateSliderMask());
        var snap = slider.GameObject.AddComponent<SliderEvent>();
        snap.dialog = stakes;
        stakes.buyinSlide = slider;
        stakes.sliderMask = (RectTransform)mask.Transform;

        var minus = UiKit.IconButton("minusBtn", body, LobbyIcons.Minus, Top(Layout.SliderAt + new Vector2(-Layout.StepX, 30f), Layout.StepSize));
        minus.OnClick.AddListener(stakes, s => s.minusSlider());
        var plus = UiKit.IconButton("addBtn", body, LobbyIcons.Plus, Top(Layout.SliderAt + new Vector2(Layout.StepX, 30f), Layout.StepSize));
        plus.OnClick.AddListener(stakes, s => s.addSlider());

        var limits = new Text?[StakesSelect.Bets.Length];
        for (int i = 0; i < limits.Length; i++)
        {
            float x = (i / (float)StakesSelect.MaxIndex - 0.5f) * Layout.SliderSize.X;
            limits[i] = UiKit.Label("limit" + i, body, KestTienLenPoker.KestTienLenPokeGame.getShotStrForChips(StakesSelect.Bets[i].bet),
                Top(Layout.LimitsAt + new Vector2(x, 0f), Layout.LimitSize), Look.SmallSize, Layout.LimitColours[i], fit: true);
        }
        stakes.limits = limits;

        stakes.minJoinText = UiKit.Label("minJoinText", body, "", Top(Layout.JoinTextAt, Layout.JoinTextSize), Look.BodySize, Look.Ink, align: TextAnchor.MiddleRight, fit: true);
        stakes.minJoinCoin = UiKit.Label("minJoinCoin", body, "", Top(Layout.JoinCoinAt, Layout.JoinCoinSize), Look.ButtonSize, Look.Ink, align: TextAnchor.MiddleLeft, fit: true);

        UiKit.Label("colourWord", body, LobbyTexts.Of(ColourKey), Top(Layout.ColourWordAt, new Vector2(600f, 56f)), Look.BodySize, Look.Ink);
        var group = UiKit.Node("colors", body, Top(Layout.SwatchesAt, new Vector2(4 * Layout.SwatchPitch, Layout.SwatchSize.Y)), typeof(ToggleGroup));
        var toggles = new Toggle?[4];
        for (int desk = 0; desk < toggles.Length; desk++)
        {
            float x = (desk - 1.5f) * Layout.SwatchPitch;
            var swatch = UiKit.Picture("color" + desk, group, LobbySprites.Swatch(desk), Place.Centre(new Vector2(x, 0f), Layout.SwatchSize - new Vector2(20f)), touchable: true);
            var frame = UiKit.Picture("frame", swatch.Transform, LobbySprites.SwatchFrame, Place.Fill(-10f));
            var toggle = swatch.GameObject.AddComponent<Toggle>();
            toggle.TargetGraphic = swatch;
            toggle.Graphic = frame;
            toggle.Colors = Look.ButtonTints;
            toggle.Group = group.GameObject.GetComponent<ToggleGroup>();
            toggle.SetIsOnWithoutNotify(desk == 0);
            toggles[desk] = toggle;
        }
        stakes.colors = toggles;

        stakes.createBtn = UiKit.Button("createBtn", body, UiSprites.ButtonGold, LobbyTexts.Of(CreateKey), Top(Layout.ButtonsAt + new Vector2(-Layout.ButtonX, 0f), Layout.ButtonSize));
        stakes.createBtn.OnClick.AddListener(stakes, s => s.CreateRoom());
        stakes.joinBtn = UiKit.Button("joinBtn", body, UiSprites.ButtonTeal, LobbyTexts.Of(JoinKey), Top(Layout.ButtonsAt + new Vector2(Layout.ButtonX, 0f), Layout.ButtonSize));
        stakes.joinBtn.OnClick.AddListener(stakes, s => s.JoinRoom());
        return stakes;
    }
}
