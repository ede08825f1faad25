using System.Numerics;
using Engine;

/// <summary>
/// The reward pop-up's template, "prefab/获奖动画层": a screen-wide dim that collects when tapped, the turning light,
/// the sparkles and the award (the gift by default) in the middle, the amount in large gold figures, the message with
/// its icon, and the OK and double buttons side by side; and the flying chip's template, "prefab/AnimateChips".
/// </summary>
public static class RewardPopupTemplate
{
    /// <summary>Where the pop-up's template is registered.</summary>
    public const string Path = "prefab/获奖动画层";

    /// <summary>The pop-up draws above the page it is shown on.</summary>
    public const int SortingOrder = 800;

    /// <summary>The centre of the award, from the screen's centre.</summary>
    public static readonly Vector2 AwardCentre = new(0f, 180f);

    /// <summary>The award's area.</summary>
    public static readonly Vector2 AwardSize = new(360f, 360f);

    /// <summary>The light's size.</summary>
    public static readonly Vector2 HaloSize = new(860f, 860f);

    /// <summary>The sparkles' size.</summary>
    public static readonly Vector2 SparklesSize = new(700f, 700f);

    /// <summary>The amount's centre and size.</summary>
    public static readonly (Vector2 Centre, Vector2 Size) Amount = (new(0f, -120f), new(900f, 130f));

    /// <summary>The message's centre and size.</summary>
    public static readonly (Vector2 Centre, Vector2 Size) Message = (new(0f, -230f), new(900f, 90f));

    /// <summary>The buttons' row: centre, size and the gap between the two buttons.</summary>
    public static readonly (Vector2 Centre, Vector2 Size, float Gap) Buttons = (new(0f, -370f), new(300f, Look.PrimaryButtonHeight), 60f);

    /// <summary>The flying chip's size.</summary>
    public static readonly Vector2 ChipSize = new(84f, 84f);

    /// <summary>Registers both templates.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterTemplate(AnimateChips.TemplatePath, BuildChip);
        store.RegisterTemplate(Path, Build);
    }

    private static GameObject BuildChip()
    {
        var rect = UiKit.Root("AnimateChips", Place.Centre(Vector2.Zero, ChipSize), typeof(AnimateChips));
        UiKit.Picture("chip", rect, UiSprites.Chip, Place.Fill());
        return rect.GameObject;
    }

    private static GameObject Build()
    {
        var root = (RectTransform)UiKit.Layer("获奖动画层", null, SortingOrder, Place.Fill()).Transform;
        var go = root.GameObject;
        var popup = go.AddComponent<RewardAnimationController>();

        var dim = UiKit.Dim(root);
        var background = dim.GameObject.AddComponent<Button>();
        background.Colors = null;
        background.OnClick.AddListener(popup, p => p.onCloseClicked());

        var halo = UiKit.Picture("halo", root, RewardSprites.Halo, Place.Centre(AwardCentre, HaloSize));
        var sparkles = UiKit.Picture("sparkles", root, RewardSprites.Sparkles, Place.Centre(AwardCentre, SparklesSize));
        var award = UiKit.Panel("award", root, Place.Centre(AwardCentre, AwardSize));
        var gift = UiKit.Picture("gift", award, RewardSprites.Gift, Place.Centre(Vector2.Zero, AwardSize * 0.85f));
        gift.Transform.LocalPosition = new Vector3(0f, 23f, 0f);
        var start = UiKit.Panel("chipStart", award, Place.Centre(Vector2.Zero, ChipSize));

        var number = UiKit.Label("number", root, "", Place.Centre(Amount.Centre, Amount.Size), Look.TitleSize + 24, Look.GoldLight, outline: true, fit: true);
        var iconRoot = UiKit.Panel("msgIcon", root, Place.Centre(Message.Centre, new Vector2(54f, 54f)));
        var icon = UiKit.Picture("icon", iconRoot, UiSprites.Chip, Place.Centre(Vector2.Zero, new Vector2(54f, 54f)));
        var message = UiKit.Label("msg", root, "", Place.Centre(Message.Centre, Message.Size), Look.BodySize, outline: true, fit: true);

        var row = UiKit.Panel("buttons", root, Place.Centre(Buttons.Centre, new Vector2(Buttons.Size.X * 2 + Buttons.Gap, Buttons.Size.Y)));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Buttons.Gap;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        var ok = UiKit.Button("ok", row, UiSprites.ButtonGold, "OK", Place.Centre(Vector2.Zero, Buttons.Size));
        ok.OnClick.AddListener(popup, p => p.onOKButtonClick());
        var twice = UiKit.Button("double", row, UiSprites.ButtonTeal, "×2", Place.Centre(Vector2.Zero, Buttons.Size));
        twice.OnClick.AddListener(popup, p => p.onBtnAdVideo());
        UiKit.Picture("AD", twice.Transform, AlertSprites.VideoBadge, Place.At(Edge9.TopRight, new Vector2(30f, 26f), new Vector2(112f, 64f)));

        popup.backGround = background;
        popup.GiftImage = gift.GameObject;
        popup.ConfirmBtn = ok.Transform;
        popup.doubleBtn = twice.Transform;
        popup.chipTemplate = Resources.Load<GameObject>(AnimateChips.TemplatePath)?.GetComponent<AnimateChips>();
        popup.NumberText = number;
        popup.msgText = message;
        popup.msgobjRoot = iconRoot;
        popup.msgobj = icon;
        popup.halo = halo;
        popup.ps = sparkles.Transform;
        popup.startPosition = start;
        popup.awardTs = gift.Transform;

        iconRoot.GameObject.SetActive(false);
        message.GameObject.SetActive(false);
        twice.GameObject.SetActive(false);
        go.SetActive(false);
        return go;
    }
}
