using System.Numerics;
using Engine;

/// <summary>
/// Builds the home page's panels with the scene kit. <see cref="Frame{T}"/> makes the standard panel: a hidden
/// screen-wide layer under the page's canvas with the panel's controller and its pop animation, the dim behind it
/// (which swallows taps), and the framed cream paper with its felt title bar and close cross, wired to the
/// controller's close; the content goes into the returned body. <see cref="Placeholder{T}"/> is a panel with nothing
/// in it yet.
/// </summary>
public static class HomePanelKit
{
    /// <summary>The size of a panel's paper when its builder gives none.</summary>
    public static readonly Vector2 DefaultSize = new(940f, 1240f);

    /// <summary>The close cross in the title bar.</summary>
    public const float CloseSize = 96f;

    /// <summary>The dim's layer opacity: the pop animation fades the dim to 80%, this brings it to the app's 60%.</summary>
    public const float DimLayerAlpha = 0.75f;

    /// <summary>
    /// A hidden panel named <paramref name="name"/> under <paramref name="canvas"/>, with controller <typeparamref name="T"/>
    /// (whose <paramref name="close"/> the close cross calls), paper of <paramref name="size"/> and the title of
    /// <paramref name="titleKey"/>; <paramref name="body"/> is the area under the title bar.
    /// </summary>
    public static T Frame<T>(string name, Transform canvas, string titleKey, Vector2 size, Action<T> close, out RectTransform body, out Text title)
        where T : Behaviour
    {
        var root = UiKit.Node(name, canvas, Place.Fill(), typeof(T), typeof(DialogAnimation));
        var go = root.GameObject;
        var panel = go.GetComponent<T>()!;
        var anim = go.GetComponent<DialogAnimation>()!;

        var dimLayer = UiKit.Panel("dimLayer", root, Place.Fill());
        dimLayer.GameObject.AddComponent<CanvasGroup>().Alpha = DimLayerAlpha;
        var mask = UiKit.Fill("mask", dimLayer, Color.Black.WithAlpha(0f), Place.Fill(), touchable: true);
        // A tint on the dim would flash the whole screen on a tap.
        mask.GameObject.AddComponent<Button>().Colors = null;

        var paper = UiKit.PaperPanel("panel", root, Place.Centre(Vector2.Zero, size), LobbyTexts.Of(titleKey), Look.Felt[0].Centre, out body, out title);
        var bar = paper.Find("paper/titleBar")!;
        var cross = UiKit.Button("closeBtn", bar, UiSprites.Close, null, Place.At(Edge9.Right, new Vector2(-12f, 0f), new Vector2(CloseSize, CloseSize)));
        cross.OnClick.AddListener(panel, close);
        ((RectTransform)title.Transform).SizeDelta = new Vector2(-2f * (CloseSize + 24f), -32f);

        anim.mask = mask;
        anim.panel = paper;
        anim.color1 = Color.Black.WithAlpha(0f);
        go.SetActive(false);
        return panel;
    }

    /// <summary>A panel of the standard size with nothing in it yet: its frame, title and close cross.</summary>
    public static T Placeholder<T>(string name, Transform canvas, string titleKey) where T : HomePanel =>
        Frame<T>(name, canvas, titleKey, DefaultSize, p => p.closeDialog(), out _, out _);
}
