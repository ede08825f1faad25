using System.Numerics;
using Engine;
using KestTienLenPoker;

/// <summary>
/// Builds the home page's bonus wheel panel, "Canvas/dailyBonus": on the paper, the wheel with its eight sectors (each
/// at the angle its stop range covers, so the sector drawn stops under the pointer), its still rim, pointer and hub,
/// the sparks of a spin, the countdown to the next free spin and the spin button; and, hidden, the award pictures the
/// reward pop-up shows.
/// </summary>
public static class BonusWheelPanel
{
    /// <summary>The panel's object name under the page's canvas.</summary>
    public const string ObjectName = "dailyBonus";

    /// <summary>The text keys of the spin button and of the countdown's words.</summary>
    public const string SpinKey = "Home.wheel.spin", NextKey = "Home.wheel.next";

    /// <summary>The panel's design at the reference size; positions from the body's centre.</summary>
    public static class Layout
    {
        /// <summary>The paper's size.</summary>
        public static readonly Vector2 PanelSize = new(960f, 1440f);

        /// <summary>The wheel's centre and its size (the rim's outer edge).</summary>
        public static readonly Vector2 WheelAt = new(0f, 150f), WheelSize = new(780f, 780f);

        /// <summary>The pointer's centre, from the wheel's centre, and its size.</summary>
        public static readonly Vector2 PointerAt = new(0f, 392f), PointerSize = new(110f, 138f);

        /// <summary>The hub's size.</summary>
        public static readonly Vector2 HubSize = new(170f, 170f);

        /// <summary>How far from the centre a sector's amount and its chip sit.</summary>
        public const float AmountRadius = 250f, ChipRadius = 160f;

        /// <summary>A sector's amount and chip sizes.</summary>
        public static readonly Vector2 AmountSize = new(170f, 64f), ChipSize = new(64f, 64f);

        /// <summary>The amounts' type size.</summary>
        public const int AmountTextSize = 44;

        /// <summary>The countdown's display: centre and size; the time's share of its width.</summary>
        public static readonly Vector2 CountdownAt = new(0f, -320f), CountdownSize = new(700f, 84f);

        /// <summary>The spin button: centre and size.</summary>
        public static readonly Vector2 SpinAt = new(0f, -470f), SpinSize = new(460f, Look.PrimaryButtonHeight + 10f);

        /// <summary>The size of the award pictures the pop-up shows, for the top prize (smaller prizes get smaller piles).</summary>
        public static readonly Vector2 AwardSize = new(340f, 192f);

        /// <summary>The sparks of a spin.</summary>
        public const int Sparks = 30;

        /// <summary>The sparks' speed and size.</summary>
        public const float SparkSpeed = 560f, SparkSize = 36f;
    }

    /// <summary>Builds the panel under <paramref name="canvas"/>, hidden.</summary>
    public static DailyBonusController Build(Transform canvas)
    {
        var wheel = HomePanelKit.Frame<DailyBonusController>(ObjectName, canvas, "Home.title.wheel", Layout.PanelSize, p => p.close(), out var body, out _);
        wheel.closeBtn = wheel.Transform.Find("panel/paper/titleBar/closeBtn")?.GameObject;

        var stand = UiKit.Panel("wheel", body, Place.Centre(Layout.WheelAt, Layout.WheelSize));
        var turning = UiKit.Picture("zhuanpan", stand, WheelSprites.Wheel, Place.Fill());
        wheel.zhuanpan = turning.GameObject;
        BuildSectors(turning.Transform);
        UiKit.Picture("rim", stand, WheelSprites.Rim, Place.Fill());
        UiKit.Picture("hub", stand, WheelSprites.Hub, Place.Centre(Vector2.Zero, Layout.HubSize));
        UiKit.Picture("pointer", stand, WheelSprites.Pointer, Place.Centre(Layout.PointerAt, Layout.PointerSize));
        wheel.boom = UiKit.Burst(stand, Edge9.Centre, Vector2.Zero, FightSprites.Spark, Look.GoldLight, Layout.Sparks, Layout.SparkSpeed, Layout.SparkSize);

        var display = UiKit.Picture("countDown", body, UiSprites.Pill, Place.Centre(Layout.CountdownAt, Layout.CountdownSize), Look.Ink.WithAlpha(0.85f));
        UiKit.Label("words", display.Transform, LobbyTexts.Of(NextKey), new Place(Vector2.Zero, new Vector2(0.64f, 1f), new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(-28f, -12f)),
            Look.BodySize - 4, Color.White, align: TextAnchor.MiddleRight, fit: true);
        wheel.countDown = UiKit.Label("time", display.Transform, "", new Place(new Vector2(0.64f, 0f), Vector2.One, new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(-24f, -12f)),
            Look.BodySize + 4, Look.GoldLight, align: TextAnchor.MiddleLeft, outline: true, fit: true);

        wheel.spin = UiKit.Button("spin", body, UiSprites.ButtonGold, LobbyTexts.Of(SpinKey), Place.Centre(Layout.SpinAt, Layout.SpinSize), labelSize: Look.ButtonSize + 8);
        wheel.spin.OnClick.AddListener(wheel, w => w.comfirmOk());

        var awards = UiKit.Panel("awards", body, Place.Centre(Vector2.Zero, Layout.AwardSize));
        for (int slot = 0; slot < wheel.awardList.Length; slot++)
        {
            // Piles shrink from the top prize to the smallest.
            float size = 1f - slot * 0.05f;
            var pile = UiKit.Picture("award" + (slot + 1), awards, AlertSprites.ChipPile, Place.Centre(Vector2.Zero, Layout.AwardSize * size));
            wheel.awardList[slot] = pile.GameObject;
        }
        awards.GameObject.SetActive(false);
        return wheel;
    }

    /// <summary>
    /// Each sector's amount and chip on the wheel, at the middle of the angles its stop range covers: a stop angle θ
    /// turns the wheel θ degrees anticlockwise, which brings the point θ degrees clockwise from the top under the
    /// pointer. The wedge there has the colour of that position.
    /// </summary>
    private static void BuildSectors(Transform turning)
    {
        for (int key = 0; key < BonusXML.Sectors.Count; key++)
        {
            var (top, chips, _, min, max) = BonusXML.Sectors[key];
            float clockwise = (min + max) / 2f;
            int position = (int)MathF.Round(((clockwise % 360f) + 360f) % 360f / 45f) % 8;
            var sector = UiKit.Panel("sector" + top, turning, Place.Centre(Vector2.Zero, Vector2.Zero));
            sector.LocalEulerAngles = new Vector3(0f, 0f, -clockwise);
            var ink = WheelSprites.IsLight(position) ? Look.Ink : Color.White;
            UiKit.Label("amount", sector, KestTienLenPokeGame.getShotStrForChips(chips), Place.Centre(new Vector2(0f, Layout.AmountRadius), Layout.AmountSize),
                Layout.AmountTextSize, ink, outline: !WheelSprites.IsLight(position), fit: true);
            UiKit.Picture("chip", sector, UiSprites.Chip, Place.Centre(new Vector2(0f, Layout.ChipRadius), Layout.ChipSize));
        }
    }
}
