using System.Numerics;
using Engine;

namespace Tongits;

public static partial class EndDialogTemplates
{
    /// <summary>The Tongits win show's design.</summary>
    public static class TongitsLayout
    {
        /// <summary>The banner group (light, ribbon, avatar and name) from the screen's centre, and its size.</summary>
        public static readonly Vector2 BannerAt = new(0f, 380f), BannerGroupSize = new(860f, 460f);

        /// <summary>The ribbon, the light behind it, the avatar with its ring, and the name plate.</summary>
        public static readonly Vector2 RibbonSize = new(860f, 220f), LightSize = new(760f, 760f), AvatarSize = new(180f, 180f), NameSize = new(440f, 70f);

        /// <summary>The revealed cards' strip from the screen's centre, its size, and its scale.</summary>
        public static readonly Vector2 StripAt = new(0f, -60f), StripSize = new(840f, 114f);

        /// <summary>The strip's cards are drawn this much larger than the table's.</summary>
        public const float StripScale = 1.2f;

        /// <summary>In the banner group: the light's, the ribbon's, the avatar's and the name plate's centres.</summary>
        public static readonly Vector2 LightAt = new(0f, 20f), RibbonAt = new(0f, -30f), AvatarAt = new(0f, 150f), NameAt = new(0f, -178f);

        /// <summary>How much smaller than its ring the avatar picture is.</summary>
        public static readonly Vector2 IconShrink = new(16f, 16f);

        /// <summary>The name's inset in its plate.</summary>
        public const float NameInset = 8f;
    }

    /// <summary>The game-start banner's design.</summary>
    public static class StartLayout
    {
        /// <summary>The banner's group from the screen's centre.</summary>
        public static readonly Vector2 GroupAt = new(0f, 150f), GroupSize = new(900f, 620f);

        /// <summary>The light, the ribbon, its two words and the stars under it.</summary>
        public static readonly Vector2 LightSize = new(780f, 780f), RibbonSize = new(820f, 200f), GameSize = new(300f, 130f), StartSize = new(340f, 130f), StarsSize = new(300f, 90f);

        /// <summary>The emblem and the two cards that fan out behind it.</summary>
        public static readonly Vector2 EmblemAt = new(0f, 170f), EmblemSize = new(190f, 190f), CardSize = new(124f, 163f);

        /// <summary>The ribbon's centre and the words' centres on it.</summary>
        public static readonly Vector2 RibbonAt = new(0f, -40f), GameAt = new(-170f, -44f), StartAt = new(160f, -44f), StarsAt = new(0f, -175f);

        /// <summary>The cards behind the emblem before and after they fan out.</summary>
        public static readonly StartIconAnima.AnimaPara LeftFrom = new(new Vector2(-12f, 160f), Vector3.Zero), LeftTo = new(new Vector2(-128f, 178f), new Vector3(0f, 0f, 18f)),
            RightFrom = new(new Vector2(12f, 160f), Vector3.Zero), RightTo = new(new Vector2(128f, 178f), new Vector3(0f, 0f, -18f));

        /// <summary>How far below the emblem the light's centre is.</summary>
        public static readonly Vector2 LightDrop = new(0f, 60f);

        /// <summary>The dim behind the banner, lighter than a panel's: the table stays readable.</summary>
        public const float DimAlpha = 0.35f;
    }

    /// <summary>A dialog with no paper panel: its dim of <paramref name="dimAlpha"/> and a screen-wide content group that pops in.</summary>
    private static T Bare<T>(float dimAlpha, out RectTransform content) where T : TemplateDialog
    {
        var d = DialogKit.Root<T>();
        var root = (RectTransform)d.Transform;
        var dim = UiKit.Fill("bg", root, Color.Black.WithAlpha(0f), Place.Fill(), touchable: true);
        content = UiKit.Panel("dialog", root, Place.Fill());
        d.bg = dim;
        d.bgAlpha = dimAlpha * 256f;
        d.dialog = content;
        return d;
    }

    private static GameObject BuildTongitsWin()
    {
        var d = Bare<TongitsWinDialog>(Look.Dim.A, out var content);
        var banner = UiKit.Panel("tongitsObj", content, Place.Centre(TongitsLayout.BannerAt, TongitsLayout.BannerGroupSize));
        UiKit.Picture("light", banner, EndSprites.Rays, Place.Centre(TongitsLayout.LightAt, TongitsLayout.LightSize), tint: Look.GoldLight);
        UiKit.Picture("ribbon", banner, EndSprites.TongitsBanner, Place.Centre(TongitsLayout.RibbonAt, TongitsLayout.RibbonSize));
        var avatarAt = TongitsLayout.AvatarAt;
        d.icon = UiKit.Picture("icon", banner, SeatSprites.GuestFace, Place.Centre(avatarAt, TongitsLayout.AvatarSize - TongitsLayout.IconShrink));
        d.iconFarme = UiKit.Picture("iconFarme", banner, SeatSprites.AvatarRing, Place.Centre(avatarAt, TongitsLayout.AvatarSize));
        var plate = UiKit.Picture("namePlate", banner, SeatSprites.Plate, Place.Centre(TongitsLayout.NameAt, TongitsLayout.NameSize));
        d.playerName = UiKit.Label("playerName", plate.Transform, "", Place.Fill(TongitsLayout.NameInset), Look.BodySize, Look.GoldLight, outline: true, fit: true);
        d.tongitsObj = banner;

        var strip = UiKit.Node("notMeldCardList", content, Place.Centre(TongitsLayout.StripAt, TongitsLayout.StripSize), typeof(NotMeldCardList));
        strip.LocalScale = new Vector3(TongitsLayout.StripScale);
        var list = strip.GameObject.GetComponent<NotMeldCardList>()!;
        list.root = strip;
        list.alignType = NotMeldCardList.AlignType.Center;
        d.notMeldCardList = list;
        var cardRoot = UiKit.Panel("cardRoot", strip, Place.Centre(Vector2.Zero, Vector2.Zero));
        d.cardRoot = cardRoot;
        var card = UiKit.Node("card", cardRoot, Place.Centre(Vector2.Zero, CardCommonData.CardSize), typeof(Image), typeof(ShowOnlyTongitsCard));
        var face = card.GameObject.GetComponent<Image>()!;
        face.Sprite = Resources.Load<Sprite>(CardSprites.Back);
        face.RaycastTarget = false;
        card.GameObject.GetComponent<ShowOnlyTongitsCard>()!.icon = face;
        d.cardtemplate = card.GameObject;
        return d.GameObject;
    }

    private static GameObject BuildGameStart()
    {
        var d = Bare<GameStartDialog>(StartLayout.DimAlpha, out var content);
        var group = UiKit.Panel("banner", content, Place.Centre(StartLayout.GroupAt, StartLayout.GroupSize));
        d.light = UiKit.Picture("light", group, EndSprites.Rays, Place.Centre(StartLayout.EmblemAt - StartLayout.LightDrop, StartLayout.LightSize), tint: Look.GoldLight);

        var emblem = UiKit.Node("iconAnima", group, Place.Fill(), typeof(StartIconAnima));
        var anima = emblem.GameObject.GetComponent<StartIconAnima>()!;
        anima.left = (RectTransform)UiKit.Picture("left", emblem, CardSprites.Face(0), Place.Centre(StartLayout.LeftFrom.pos, StartLayout.CardSize)).Transform;
        anima.right = (RectTransform)UiKit.Picture("right", emblem, CardSprites.Face(39), Place.Centre(StartLayout.RightFrom.pos, StartLayout.CardSize)).Transform;
        anima.icon = UiKit.Picture("icon", emblem, EndSprites.Emblem, Place.Centre(StartLayout.EmblemAt, StartLayout.EmblemSize)).Transform;
        (anima.leftPara1, anima.leftPara2, anima.rightPara1, anima.rightPara2) = (StartLayout.LeftFrom, StartLayout.LeftTo, StartLayout.RightFrom, StartLayout.RightTo);
        d.iconAnima = anima;

        d.image1 = UiKit.Picture("image1", group, EndSprites.StartRibbon, Place.Centre(StartLayout.RibbonAt, StartLayout.RibbonSize));
        d.image2 = UiKit.Picture("image2", group, EndSprites.OfLanguage(EndSprites.StartGame), Place.Centre(StartLayout.GameAt, StartLayout.GameSize));
        d.image3 = UiKit.Picture("image3", group, EndSprites.OfLanguage(EndSprites.StartStart), Place.Centre(StartLayout.StartAt, StartLayout.StartSize));
        d.image4 = UiKit.Picture("image4", group, EndSprites.StartStars, Place.Centre(StartLayout.StarsAt, StartLayout.StarsSize));
        return d.GameObject;
    }
}
