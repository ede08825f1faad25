using System.Numerics;
using Engine;

/// <summary>
/// The alert's template, "prefab/simple_alert_dialog": a screen-wide dim, and a framed cream panel with the title on
/// its felt title bar (a text, or a picture title with its group), the chip pile of the reward, the message, and the
/// gold positive (index 0), teal negative (index 1, with the video badge) and red cancel (index 2) buttons along the
/// bottom. Only the positive button shows until an operation labels the others.
/// </summary>
public static class SimpleAlertTemplate
{
    /// <summary>Where the template is registered.</summary>
    public const string Path = "prefab/simple_alert_dialog";

    /// <summary>The panel's size.</summary>
    public static readonly Vector2 PanelSize = new(940f, 820f);

    /// <summary>The buttons' size: three fit side by side at a quarter of the panel's width apart.</summary>
    public static readonly Vector2 ButtonSize = new(220f, Look.PrimaryButtonHeight);

    /// <summary>The height of the buttons' centres, as a fraction of the panel's height.</summary>
    public const float ButtonRow = 0.135f;

    /// <summary>The message's size.</summary>
    public static readonly Vector2 MessageSize = new(820f, 200f);

    /// <summary>Where the reward's chip pile sits, from the panel's centre.</summary>
    public static readonly Vector2 AwardPosition = new(0f, 170f);

    /// <summary>
    /// The dim's layer opacity: the pop animation fades the dim to 80%, and this layer brings that to the app's 60%
    /// dim behind panels.
    /// </summary>
    public const float DimLayerAlpha = 0.75f;

    /// <summary>Registers the template.</summary>
    public static void Register(ResourceStore store) => store.RegisterTemplate(Path, Build);

    private static GameObject Build()
    {
        var root = UiKit.Root("simple_alert_dialog", Place.Fill());
        var alert = root.GameObject.AddComponent<SimpleAlertDialog>();
        var anim = root.GameObject.AddComponent<DialogAnimation>();

        var dimLayer = UiKit.Panel("dimLayer", root, Place.Fill());
        dimLayer.GameObject.AddComponent<CanvasGroup>().Alpha = DimLayerAlpha;
        var mask = UiKit.Fill("mask", dimLayer, Color.Black.WithAlpha(0f), Place.Fill(), touchable: true);
        var maskButton = mask.GameObject.AddComponent<Button>();
        maskButton.Colors = null;
        maskButton.OnClick.AddListener(alert, a => a.onClickBg());

        var panel = UiKit.PaperPanel("panel", root, Place.Centre(Vector2.Zero, PanelSize), "", Look.Felt[0].Centre, out _, out var titleText);
        var bar = panel.Find("paper/titleBar")!;
        var group = UiKit.Panel("outOfMoney", bar, Place.Fill());
        var titleImage = UiKit.Picture("titleImage", group, AlertSprites.NotEnoughTitles[1],
            Place.Centre(Vector2.Zero, new Vector2(AlertSprites.TitleWidth, AlertSprites.TitleHeight)));

        var award = UiKit.Picture("award", panel, AlertSprites.ChipPile, Place.Centre(AwardPosition, new Vector2(300f, 170f)));
        var message = UiKit.Label("msg", panel, "", Place.Centre(Vector2.Zero, MessageSize), color: Look.Ink);
        message.Transform.LocalPosition = SimpleAlertDialog.MessagePosition;

        var positive = AlertButton("button", panel, UiSprites.ButtonGold, "OK", 0.5f, alert, 0);
        var negative = AlertButton("negativeBtn", panel, UiSprites.ButtonTeal, "", 0.66f, alert, 1);
        var badge = UiKit.Picture("AD", negative.Transform, AlertSprites.VideoBadge, Place.At(Edge9.TopRight, new Vector2(30f, 26f), new Vector2(112f, 64f)));
        var cancel = AlertButton("cancelBtn", panel, UiSprites.ButtonRed, "", 0.75f, alert, 2);
        negative.GameObject.SetActive(false);
        cancel.GameObject.SetActive(false);
        group.GameObject.SetActive(false);
        badge.GameObject.SetActive(false);

        alert.titles = new[] { Engine.Resources.Load<Sprite>(AlertSprites.NotEnoughTitles[0]), Engine.Resources.Load<Sprite>(AlertSprites.NotEnoughTitles[1]) };
        alert.titles2 = new[] { Engine.Resources.Load<Sprite>(AlertSprites.TooManyTitles[0]), Engine.Resources.Load<Sprite>(AlertSprites.TooManyTitles[1]) };
        alert.titleImage = titleImage;
        alert.title = titleText;
        alert.msg = message;
        alert.button = positive;
        alert.negativeBtn = negative;
        alert.cancelBtn = cancel;
        alert.outOfMoney = group.GameObject;
        alert.AD = badge.GameObject;
        alert.award = award.GameObject;
        anim.mask = mask;
        anim.panel = panel;
        anim.color1 = Color.Black.WithAlpha(0f);
        return root.GameObject;
    }

    /// <summary>One of the alert's buttons, its centre at horizontal fraction <paramref name="x"/> of the button row, wired to its index.</summary>
    private static Button AlertButton(string name, RectTransform panel, string sprite, string label, float x, SimpleAlertDialog alert, int index)
    {
        var place = new Place(new Vector2(x, ButtonRow), new Vector2(x, ButtonRow), new Vector2(0.5f), Vector2.Zero, ButtonSize);
        var b = UiKit.Button(name, panel, sprite, label, place);
        b.OnClick.AddListener(alert, a => a.onDialogButton(index));
        return b;
    }
}
