using System.Numerics;
using Engine;

/// <summary>
/// Builds and registers dialog templates with the scene-building kit. A dialog class <c>T</c> gets its template with
/// <see cref="Register{T}"/>; the template's builder usually starts from <see cref="Frame{T}"/>, which makes the
/// standard dialog (a screen-wide layer with its canvas, canvas group and input raycaster, the dim, the framed paper
/// panel with its felt title bar and close cross) and wires the fields of <see cref="TemplateDialog"/>, and then fills
/// <see cref="DialogFrame.Body"/>. These calls build templates: the dialog's creation hook, which wires its buttons,
/// runs when the manager copies the template. A scene with dialogs places its manager with <see cref="Manager"/>.
/// </summary>
public static class DialogKit
{
    /// <summary>The size of the close cross in a dialog's title bar.</summary>
    public const float CloseButtonSize = 96f;

    /// <summary>Registers <paramref name="build"/> as the template of dialog class <typeparamref name="T"/> ("Prefabs/Dialog/" and the class name).</summary>
    public static void Register<T>(ResourceStore store, Func<GameObject> build) where T : Dialog =>
        store.RegisterTemplate(DialogManager.TemplatePath(typeof(T)), build);

    /// <summary>
    /// Places the scene's dialog manager: an object "DialogManager" and, as the last child of
    /// <paramref name="canvas"/>, the screen-wide "DialogRoot" under which its dialogs and toasts are made.
    /// </summary>
    public static DialogManager Manager(Transform canvas)
    {
        var manager = new GameObject("DialogManager").AddComponent<DialogManager>();
        manager.DialogRoot = UiKit.Panel("DialogRoot", canvas, Place.Fill());
        return manager;
    }

    /// <summary>
    /// A screen-wide layer drawn at <paramref name="order"/>: a nested canvas that sorts by its own order under
    /// <paramref name="parent"/>, or, made at the top of a scene (or as a template's root), a root canvas scaled from
    /// the reference screen like every screen's canvas.
    /// </summary>
    public static RectTransform LayerRoot(string name, Transform? parent, int order, params Type[] components)
    {
        var types = new Type[components.Length + 2];
        types[0] = typeof(Canvas);
        types[1] = typeof(CanvasScaler);
        components.CopyTo(types, 2);
        var rect = UiKit.Node(name, parent, Place.Fill(), types);
        var go = rect.GameObject;
        var canvas = go.GetComponent<Canvas>()!;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
        go.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = UiKit.ScreenMatch;
        return rect;
    }

    /// <summary>
    /// The root of a dialog template: a screen-wide layer named after <typeparamref name="T"/>, with its canvas,
    /// canvas group, input raycaster and the dialog component, drawn at the stack's bottom order until it is pushed.
    /// </summary>
    public static T Root<T>() where T : Dialog
    {
        var rect = LayerRoot(typeof(T).Name, null, DialogManager.BaseOrder, typeof(CanvasGroup), typeof(GraphicRaycaster));
        return rect.GameObject.AddComponent<T>();
    }

    /// <summary>
    /// The standard dialog: <see cref="Root{T}"/>, the dim behind (60% black when open), the framed paper panel of
    /// <paramref name="panelSize"/> in the middle with <paramref name="title"/> on a title bar in the felt colour of
    /// desk <paramref name="desk"/>, and the close cross when <paramref name="closeButton"/>. The dialog's
    /// <see cref="TemplateDialog.dialog"/>, <see cref="TemplateDialog.bg"/>, <see cref="TemplateDialog.bgAlpha"/>,
    /// <see cref="TemplateDialog.bgClickClose"/> and <see cref="TemplateDialog.closeBtn"/> are wired.
    /// </summary>
    public static T Frame<T>(Vector2 panelSize, string title, out DialogFrame frame, int desk = 0, bool closeButton = true,
        bool bgClickClose = false) where T : TemplateDialog
    {
        var d = Root<T>();
        var root = (RectTransform)d.Transform;
        var dim = UiKit.Fill("bg", root, Color.Black.WithAlpha(0f), Place.Fill(), touchable: true);
        // The dim's button must not tint it: a tint would flash the whole screen on a tap.
        dim.GameObject.AddComponent<Button>().Colors = null;
        var panel = UiKit.PaperPanel("dialog", root, Place.Centre(Vector2.Zero, panelSize), title, Look.Felt[Math.Clamp(desk, 0, 3)].Centre,
            out var body, out var titleText);
        Button? close = null;
        if (closeButton)
        {
            var bar = panel.Find("paper/titleBar")!;
            close = UiKit.Button("closeBtn", bar, UiSprites.Close, null, Place.At(Edge9.Right, new Vector2(-12f, 0f), new Vector2(CloseButtonSize, CloseButtonSize)));
            // A long title shrinks before it reaches the cross, and stays centred.
            ((RectTransform)titleText.Transform).SizeDelta = new Vector2(-2f * (CloseButtonSize + 24f), -32f);
        }
        d.dialog = panel;
        d.bg = dim;
        d.bgAlpha = Look.Dim.A * 256f;
        d.bgClickClose = bgClickClose;
        d.closeBtn = close;
        frame = new DialogFrame(root, dim, panel, body, titleText, close);
        return d;
    }
}
