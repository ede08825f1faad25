using System.Numerics;
using Engine;

/// <summary>
/// The rate dialog's template, "prefab/RT": a screen-wide dim, and a framed cream panel with the title picture on its
/// felt title bar and the close cross, a line asking for stars, the five stars in a row and the gold confirm button.
/// </summary>
public static class RateDialogTemplate
{
    /// <summary>The rate dialog's design.</summary>
    public static class Layout
    {
        /// <summary>The panel's size.</summary>
        public static readonly Vector2 PanelSize = new(900f, 700f);

        /// <summary>The message: its centre and size.</summary>
        public static readonly Vector2 MessageAt = new(0f, 150f), MessageSize = new(780f, 120f);

        /// <summary>The row of stars: its centre, one star's size and the pitch between stars.</summary>
        public static readonly Vector2 StarsAt = new(0f, -20f), StarSize = new(132f, 132f);

        /// <inheritdoc cref="StarsAt"/>
        public const float StarPitch = 150f;

        /// <summary>The confirm button: its centre and size.</summary>
        public static readonly Vector2 ConfirmAt = new(0f, -210f), ConfirmSize = new(340f, Look.PrimaryButtonHeight);

        /// <summary>The close cross in the title bar.</summary>
        public const float CloseSize = 96f;
    }

    /// <summary>The message's text key, and the confirm button's.</summary>
    public const string MessageKey = "Home.rate.message", ConfirmKey = "Home.rate.confirm";

    /// <summary>Registers the template.</summary>
    public static void Register(ResourceStore store) => store.RegisterTemplate(RTDialog.TemplatePath, Build);

    private static GameObject Build()
    {
        var root = UiKit.Root("RT", Place.Fill(), typeof(RTDialog), typeof(DialogAnimation));
        var dialog = root.GameObject.GetComponent<RTDialog>()!;
        var anim = root.GameObject.GetComponent<DialogAnimation>()!;

        var dimLayer = UiKit.Panel("dimLayer", root, Place.Fill());
        dimLayer.GameObject.AddComponent<CanvasGroup>().Alpha = HomePanelKit.DimLayerAlpha;
        var mask = UiKit.Fill("mask", dimLayer, Color.Black.WithAlpha(0f), Place.Fill(), touchable: true);
        mask.GameObject.AddComponent<Button>().Colors = null;

        var panel = UiKit.PaperPanel("panel", root, Place.Centre(Vector2.Zero, Layout.PanelSize), "", Look.Felt[0].Centre, out _, out var titleText);
        titleText.GameObject.SetActive(false);
        var bar = panel.Find("paper/titleBar")!;
        var title = UiKit.Picture("title", bar, LobbySprites.RateTitles[1], Place.Centre(Vector2.Zero, new Vector2(AlertSprites.TitleWidth, AlertSprites.TitleHeight)));
        var close = UiKit.Button("closeBtn", bar, UiSprites.Close, null, Place.At(Edge9.Right, new Vector2(-12f, 0f), new Vector2(Layout.CloseSize, Layout.CloseSize)));
        close.OnClick.AddListener(dialog, d => d.CloseDialog());

        UiKit.Label("msg", panel, LobbyTexts.Of(MessageKey), Place.Centre(Layout.MessageAt, Layout.MessageSize), Look.BodySize, Look.Ink, fit: true);
        var stars = new Image?[RTDialog.StarCount];
        for (int i = 0; i < RTDialog.StarCount; i++)
        {
            int chosen = i + 1;
            float x = (i - (RTDialog.StarCount - 1) / 2f) * Layout.StarPitch;
            var star = UiKit.Surface("star" + chosen, panel, LobbySprites.StarEmpty, Place.Centre(Layout.StarsAt + new Vector2(x, 0f), Layout.StarSize));
            star.OnClick.AddListener(dialog, d => d.Select(chosen));
            stars[i] = (Image)star.TargetGraphic!;
        }
        var confirm = UiKit.Button("confirmBtn", panel, UiSprites.ButtonGold, LobbyTexts.Of(ConfirmKey), Place.Centre(Layout.ConfirmAt, Layout.ConfirmSize));
        confirm.OnClick.AddListener(dialog, d => d.Confirm());

        dialog.sps = new[] { Engine.Resources.Load<Sprite>(LobbySprites.StarEmpty), Engine.Resources.Load<Sprite>(LobbySprites.StarFull) };
        dialog.titles = new[] { Engine.Resources.Load<Sprite>(LobbySprites.RateTitles[0]), Engine.Resources.Load<Sprite>(LobbySprites.RateTitles[1]) };
        dialog.inamges = stars;
        dialog.title = title;
        anim.mask = mask;
        anim.panel = panel;
        anim.color1 = Color.Black.WithAlpha(0f);
        return root.GameObject;
    }
}
