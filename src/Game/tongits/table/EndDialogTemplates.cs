using System.Numerics;
using Engine;

namespace Tongits;

/// <summary>
/// The templates of the game's start and end dialogs, built with the scene kit: the end-of-game dialog, the
/// per-seat breakdown, the Tongits win show and the game-start banner.
/// </summary>
public static partial class EndDialogTemplates
{
    /// <summary>The end-of-game dialog's design.</summary>
    public static class EndLayout
    {
        /// <summary>The panel, and the result area at the top of its body.</summary>
        public static readonly Vector2 PanelSize = new(900f, 780f), ResultSize = new(840f, 420f);

        /// <summary>The result ribbons, the light behind the win, the crown above it, the bomb of the burned panel.</summary>
        public static readonly Vector2 BannerSize = new(760f, 200f), RaysSize = new(430f, 430f), CrownSize = new(132f, 110f), BombSize = new(190f, 190f);

        /// <summary>The ribbon's place in the result area (from its centre).</summary>
        public static readonly Vector2 BannerAt = new(0f, -40f);

        /// <summary>The three buttons along the body's bottom: details, leave, next game; their centres' x and their bottom.</summary>
        public static readonly Vector2 DetailsSize = new(220f, Look.SecondaryButtonHeight), ExitSize = new(250f, Look.PrimaryButtonHeight), ContinueSize = new(290f, Look.PrimaryButtonHeight);

        /// <summary>The buttons' centres across the body, and their height above its bottom.</summary>
        public const float DetailsX = -310f, ExitX = -35f, ContinueX = 275f, ButtonsY = 74f;

        /// <summary>The count-down badge on the next-game button's top-right corner.</summary>
        public static readonly Vector2 CountDownAt = new(38f, 50f), CountDownSize = new(92f, 92f);

        /// <summary>The pot-won group in the screen's centre: its size, its light and its cup.</summary>
        public static readonly Vector2 PotGroupSize = new(440f, 440f), PotLightSize = new(460f, 460f), PotCupSize = new(250f, 250f);

        /// <summary>How far above the ribbon the win's light, the win's crown, the loss's halo, the burned smoke and the bomb stand.</summary>
        public static readonly Vector2 RaysRise = new(0f, 40f), CrownRise = new(0f, 150f), HaloRise = new(0f, 30f), SmokeRise = new(0f, 140f), BombRise = new(0f, 20f);

        /// <summary>The tint of the loss's halo.</summary>
        public static readonly Color HaloTint = new(0.45f, 0.55f, 0.65f, 0.7f);

        /// <summary>The loss's falling flakes: from the result area's top edge, their colour, count, speed, size and life, and how they fall.</summary>
        public static readonly Vector2 FlakesAt = new(0f, -30f);

        /// <inheritdoc cref="FlakesAt"/>
        public static readonly Color FlakeColor = new(0.55f, 0.66f, 0.78f);

        /// <inheritdoc cref="FlakesAt"/>
        public const int Flakes = 14;

        /// <inheritdoc cref="FlakesAt"/>
        public const float FlakeSpeed = 90f, FlakeSize = 18f, FlakeLife = 1.8f, FlakeFall = -260f, FlakeAngle = 270f, FlakeSpread = 60f, FlakeRadius = 300f;

        /// <summary>The confetti of a win: each colour's count, speed, size, life, fall and end size.</summary>
        public const int ConfettiCount = 22;

        /// <inheritdoc cref="ConfettiCount"/>
        public const float ConfettiSpeed = 620f, ConfettiSize = 22f, ConfettiLife = 1.6f, ConfettiFall = -900f, ConfettiEndSize = 18f;

        /// <summary>The burned panel's scorch, larger than the ribbon, and the smoke's band.</summary>
        public static readonly Vector2 ScorchGrow = new(80f, 120f), SmokeSize = new(400f, 160f);

        /// <summary>The smoke's puffs: each one's place in the band and its size.</summary>
        public static readonly (float X, float Y, float Size)[] Puffs = { (-120f, 0f, 120f), (10f, 30f, 150f), (140f, -10f, 110f) };

        /// <summary>The bomb's fuse on its top-right corner.</summary>
        public static readonly Vector2 FuseAt = new(16f, 16f), FuseSize = new(70f, 70f);

        /// <summary>The bomb's blast: its colour, sparks, speed, size and life.</summary>
        public static readonly Color BlastColor = new(1f, 0.65f, 0.25f);

        /// <inheritdoc cref="BlastColor"/>
        public const int BlastSparks = 36;

        /// <inheritdoc cref="BlastColor"/>
        public const float BlastSpeed = 520f, BlastSize = 46f, BlastLife = 0.8f;
    }

    /// <summary>Registers the four templates.</summary>
    public static void Register(ResourceStore store)
    {
        DialogKit.Register<EndDialog>(store, BuildEnd);
        DialogKit.Register<EndDetailsDialog>(store, BuildDetails);
        DialogKit.Register<TongitsWinDialog>(store, BuildTongitsWin);
        DialogKit.Register<GameStartDialog>(store, BuildGameStart);
    }

    private static GameObject BuildEnd()
    {
        var d = DialogKit.Frame<EndDialog>(EndLayout.PanelSize, "", out var frame, closeButton: false);
        var body = frame.Body;
        var result = UiKit.Panel("result", body, Place.At(Edge9.Top, Vector2.Zero, EndLayout.ResultSize));

        var win = UiKit.Panel("winItem", result, Place.Fill());
        UiKit.Picture("rays", win, EndSprites.Rays, Place.Centre(EndLayout.BannerAt + EndLayout.RaysRise, EndLayout.RaysSize), tint: Look.GoldDeep);
        UiKit.Picture("crown", win, EndSprites.Crown, Place.Centre(EndLayout.BannerAt + EndLayout.CrownRise, EndLayout.CrownSize));
        d.winBanner = UiKit.Picture("banner", win, EndSprites.OfLanguage(EndSprites.WinBanner), Place.Centre(EndLayout.BannerAt, EndLayout.BannerSize));
        d.winPar = Confetti(win, Look.GoldLight, Look.Danger.Lighter(0.2f), Look.Teal.Lighter(0.3f));
        d.winItem = win.GameObject;

        var lose = UiKit.Panel("loseItem", result, Place.Fill());
        UiKit.Picture("halo", lose, EndSprites.Halo, Place.Centre(EndLayout.BannerAt + EndLayout.HaloRise, EndLayout.RaysSize), tint: EndLayout.HaloTint);
        d.loseBanner = UiKit.Picture("banner", lose, EndSprites.OfLanguage(EndSprites.LoseBanner), Place.Centre(EndLayout.BannerAt, EndLayout.BannerSize));
        d.losePar = UiKit.Burst(lose, Edge9.Top, EndLayout.FlakesAt, EndSprites.Confetti, EndLayout.FlakeColor, EndLayout.Flakes, EndLayout.FlakeSpeed, EndLayout.FlakeSize, EndLayout.FlakeLife);
        d.losePar.Gravity = new Vector3(0f, EndLayout.FlakeFall, 0f);
        d.losePar.DirectionAngle = EndLayout.FlakeAngle;
        d.losePar.SpreadAngle = EndLayout.FlakeSpread;
        d.losePar.ShapeRadius = EndLayout.FlakeRadius;
        d.loseItem = lose.GameObject;

        d.burnedItem = BurnedPanel(result, out d.burnedBanner).GameObject;
        foreach (var item in new[] { d.winItem, d.loseItem, d.burnedItem }) item.SetActive(false);

        d.detailsBtn = UiKit.Button("detailsBtn", body, UiSprites.ButtonTeal, "", Place.At(Edge9.Bottom, new Vector2(EndLayout.DetailsX, EndLayout.ButtonsY - EndLayout.DetailsSize.Y / 2f), EndLayout.DetailsSize));
        d.exitBtn = UiKit.Button("exitBtn", body, UiSprites.ButtonRed, "", Place.At(Edge9.Bottom, new Vector2(EndLayout.ExitX, EndLayout.ButtonsY - EndLayout.ExitSize.Y / 2f), EndLayout.ExitSize));
        d.continueBtn = UiKit.Button("continueBtn", body, UiSprites.ButtonGold, "", Place.At(Edge9.Bottom, new Vector2(EndLayout.ContinueX, EndLayout.ButtonsY - EndLayout.ContinueSize.Y / 2f), EndLayout.ContinueSize));
        var countRoot = UiKit.Panel("countDownRoot", d.continueBtn.Transform, Place.At(Edge9.TopRight, EndLayout.CountDownAt, EndLayout.CountDownSize));
        d.countDownRoot = countRoot;
        d.countDownItem = TableWidgets.CountDownBadge("countDownItem", countRoot, Place.Fill());

        var group = UiKit.Panel("hitpotRoot", frame.Root, Place.Centre(Vector2.Zero, EndLayout.PotGroupSize));
        d.hitpotLight = UiKit.Picture("light", group, EndSprites.Rays, Place.Centre(Vector2.Zero, EndLayout.PotLightSize), tint: Look.GoldLight).Transform;
        d.hitpotCup = UiKit.Picture("cup", group, PotSprites.Cup, Place.Centre(Vector2.Zero, EndLayout.PotCupSize)).Transform;
        d.hitpotWinPar = Confetti(group, Look.GoldLight, Look.GoldDeep, Color.White);
        d.hitpotRoot = group;
        group.GameObject.SetActive(false);
        return d.GameObject;
    }

    /// <summary>
    /// Shows on <paramref name="image"/> the picture of the current language among <paramref name="byLanguage"/>: the
    /// dialogs are made from templates built once, so each copy takes its language's painted words when it is made.
    /// </summary>
    internal static void ShowPicture(Image? image, string[] byLanguage)
    {
        if (image != null) image.Sprite = Resources.Load<Sprite>(EndSprites.OfLanguage(byLanguage));
    }

    /// <summary>Confetti bursting up and out and falling, in three colours (the first effect plays its two children with it).</summary>
    private static ParticleEffect Confetti(Transform parent, Color a, Color b, Color c)
    {
        ParticleEffect One(Transform at, Color color, int seed)
        {
            var effect = UiKit.Burst(at, Edge9.Centre, Vector2.Zero, EndSprites.Confetti, color, EndLayout.ConfettiCount, EndLayout.ConfettiSpeed, EndLayout.ConfettiSize, EndLayout.ConfettiLife);
            effect.Gravity = new Vector3(0f, EndLayout.ConfettiFall, 0f);
            effect.EndSize = EndLayout.ConfettiEndSize;
            effect.Seed = seed;
            return effect;
        }
        var first = One(parent, a, 3);
        One(first.Transform, b, 5);
        One(first.Transform, c, 7);
        return first;
    }

    /// <summary>
    /// The burned panel: a bomb with a burning fuse shakes and blows up, leaving the scorched "BURNED!" ribbon with
    /// smoke rising from it.
    /// </summary>
    private static RectTransform BurnedPanel(Transform result, out Image banner)
    {
        var panel = UiKit.Node("burnedItem", result, Place.Fill(), typeof(EndDialogBurnedItemCtrl));
        var ctrl = panel.GameObject.GetComponent<EndDialogBurnedItemCtrl>()!;
        var after = UiKit.Panel("chBgObj", panel, Place.Fill());
        UiKit.Picture("scorch", after, FightSprites.Scorch, Place.Centre(EndLayout.BannerAt, EndLayout.BannerSize + EndLayout.ScorchGrow));
        banner = UiKit.Picture("banner", after, EndSprites.OfLanguage(EndSprites.BurnedBanner), Place.Centre(EndLayout.BannerAt, EndLayout.BannerSize));
        var smoke = UiKit.Panel("smoke", after, Place.Centre(EndLayout.BannerAt + EndLayout.SmokeRise, EndLayout.SmokeSize));
        foreach (var (x, y, s) in EndLayout.Puffs)
            UiKit.Picture("puff", smoke, FightSprites.Smoke, Place.Centre(x, y, s, s));
        var bomb = UiKit.Picture("boomObj", panel, FightSprites.Bomb, Place.Centre(EndLayout.BannerAt + EndLayout.BombRise, EndLayout.BombSize));
        var fuse = UiKit.Picture("fuse", bomb.Transform, FightSprites.Spark, Place.At(Edge9.TopRight, EndLayout.FuseAt, EndLayout.FuseSize));
        ctrl.boomObj = bomb.GameObject;
        ctrl.chBgObj = after.GameObject;
        ctrl.boomPar = UiKit.Burst(panel, Edge9.Centre, EndLayout.BannerAt, FightSprites.Spark, EndLayout.BlastColor, EndLayout.BlastSparks, EndLayout.BlastSpeed, EndLayout.BlastSize, EndLayout.BlastLife);
        ctrl.skeletonGraphic = UiKit.Skeleton(panel, (FightBurnedAnimaCtrl.WaitBoom, fuse.Transform, 0.25f), (FightBurnedAnimaCtrl.AfterBoom, smoke, 2f));
        return panel;
    }
}
