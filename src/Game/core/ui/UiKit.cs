using System.Numerics;
using Engine;

/// <summary>
/// The one scene-building kit: every scene and template builder makes its objects with these calls, so that a
/// builder reads top-down as the tree it makes. Each call takes the new object's name, its parent and its
/// placement (<see cref="Place"/>), and returns the component the builder wires. A template's root is made with
/// <see cref="Root"/>. The controls are in UiKit.Controls.cs, the particle and skeletal effects in UiKit.Effects.cs.
/// </summary>
public static partial class UiKit
{
    /// <summary>How a root canvas matches a screen taller than the reference: halfway between its width and its height.</summary>
    public const float ScreenMatch = 0.5f;

    /// <summary>
    /// A root canvas scaled from the 1080 × 1920 reference, drawn at <paramref name="sortingOrder"/>, with its own
    /// input raycaster.
    /// </summary>
    public static Canvas Canvas(string name, int sortingOrder = 0, Transform? parent = null)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
        if (parent is not null) go.Transform.SetParent(parent, false);
        var canvas = go.GetComponent<Canvas>()!;
        canvas.SortingOrder = sortingOrder;
        var scaler = go.GetComponent<CanvasScaler>()!;
        scaler.MatchWidthOrHeight = ScreenMatch;
        return canvas;
    }

    /// <summary>
    /// A nested canvas that draws its subtree at its own order (a dialog's layer); with no <paramref name="parent"/>,
    /// the root of a template that is copied under a canvas.
    /// </summary>
    public static Canvas Layer(string name, Transform? parent, int sortingOrder, Place place)
    {
        var rect = Node(name, parent, place, typeof(Canvas), typeof(GraphicRaycaster));
        var canvas = rect.GameObject.GetComponent<Canvas>()!;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty rectangle that groups its children.</summary>
    public static RectTransform Panel(string name, Transform parent, Place place) => Node(name, parent, place);

    /// <summary>
    /// A rectangle with extra components, created in one go (their creation hooks run with the object whole), under
    /// <paramref name="parent"/>; with none, a root at the top of the scene being built.
    /// </summary>
    public static RectTransform Node(string name, Transform? parent, Place place, params Type[] components)
    {
        var types = new Type[components.Length + 1];
        types[0] = typeof(RectTransform);
        components.CopyTo(types, 1);
        var go = new GameObject(name, types);
        var rect = (RectTransform)go.Transform;
        if (parent is not null) rect.SetParent(parent, false);
        place.ApplyTo(rect);
        return rect;
    }

    /// <summary>
    /// The root of a template: a rectangle with extra components and no parent, placed as its copies will sit in the
    /// container they are made under.
    /// </summary>
    public static RectTransform Root(string name, Place place, params Type[] components) => Node(name, null, place, components);

    /// <summary>
    /// Adds a <typeparamref name="T"/> to <paramref name="node"/> and wires it with <paramref name="wire"/> before its
    /// creation and enable hooks run: inside a scene build they wait anyway; outside one the object is held inactive
    /// while the component is added and wired.
    /// </summary>
    public static T Add<T>(RectTransform node, Action<T> wire) where T : Behaviour
    {
        var go = node.GameObject;
        bool active = go.ActiveSelf;
        go.SetActive(false);
        var component = go.AddComponent<T>();
        wire(component);
        go.SetActive(active);
        return component;
    }

    /// <summary>
    /// A picture loaded by resource path (a missing picture draws nothing and is logged by the store). Pictures with a
    /// nine-slice border are drawn sliced. Pictures do not take the pointer unless <paramref name="touchable"/>.
    /// </summary>
    public static Image Picture(string name, Transform parent, string sprite, Place place, Color? tint = null, bool touchable = false)
    {
        var image = Node(name, parent, place, typeof(Image)).GameObject.GetComponent<Image>()!;
        image.Sprite = Engine.Resources.Load<Sprite>(sprite);
        if (image.Sprite is { Border.IsZero: false }) image.Type = ImageType.Sliced;
        image.Color = tint ?? Color.White;
        image.RaycastTarget = touchable;
        return image;
    }

    /// <summary>A plain rectangle of one colour; it takes the pointer when <paramref name="touchable"/> (a blocker, a dim).</summary>
    public static Image Fill(string name, Transform parent, Color color, Place place, bool touchable = false)
    {
        var image = Node(name, parent, place, typeof(Image)).GameObject.GetComponent<Image>()!;
        image.Color = color;
        image.RaycastTarget = touchable;
        return image;
    }

    /// <summary>The screen-wide dim behind an open panel; it swallows taps on what lies behind.</summary>
    public static Image Dim(Transform parent) => Fill("dim", parent, Look.Dim, Place.Fill(), touchable: true);

    /// <summary>
    /// A line (or lines) of text. <paramref name="outline"/> gives numbers over busy backgrounds their dark edge;
    /// <paramref name="fit"/> shrinks a long text (down to 24) to stay inside its rectangle.
    /// </summary>
    public static Text Label(string name, Transform parent, string content, Place place, int size = Look.BodySize, Color? color = null,
        TextAnchor align = TextAnchor.MiddleCenter, bool outline = false, bool fit = false)
    {
        var text = Node(name, parent, place, typeof(Text)).GameObject.GetComponent<Text>()!;
        text.Content = content;
        text.FontSize = size;
        text.Color = color ?? Color.White;
        text.Alignment = align;
        text.Outline = outline;
        text.OutlineColor = Look.TextOutline;
        if (fit)
        {
            text.BestFit = true;
            text.MaxSize = size;
            text.MinSize = Math.Min(size, 24);
        }
        return text;
    }

    /// <summary>
    /// A framed cream panel with its shadow and a title bar in <paramref name="titleColor"/> (a felt colour), the
    /// shape of every dialog. Returns the panel's root; <paramref name="body"/> is the area under the title bar where
    /// the content goes.
    /// </summary>
    public static RectTransform PaperPanel(string name, Transform parent, Place place, string title, Color titleColor,
        out RectTransform body, out Text titleText)
    {
        var root = Panel(name, parent, place);
        Picture("shadow", root, UiSprites.Shadow, Place.Fill(-24f).Moved(new Vector2(0, -12)));
        var paper = Picture("paper", root, UiSprites.Paper, Place.Fill(), touchable: true);
        var bar = Picture("titleBar", paper.Transform, UiSprites.TitleBar, Place.TopBand(120f, 12f) with { Size = new Vector2(-24f, 120f) }, tint: titleColor);
        titleText = Label("title", bar.Transform, title, Place.Fill(16f), Look.DialogTitleSize, outline: true, fit: true);
        body = Node("body", paper.Transform, new Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(0, -66f), new Vector2(-60f, -192f)));
        return root;
    }
}
