using System.Numerics;
using Engine;

/// <summary>
/// The one scene-building kit: every scene and template builder makes its objects with these calls, so that a
/// builder reads top-down as the tree it makes. Each call takes the new object's name, its parent and its
/// placement (<see cref="Place"/>), and returns the component the builder wires.
/// </summary>
public static class UiKit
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

    /// <summary>A nested canvas that draws its subtree at its own order (a dialog's layer).</summary>
    public static Canvas Layer(string name, Transform parent, int sortingOrder, Place place)
    {
        var rect = Node(name, parent, place, typeof(Canvas), typeof(GraphicRaycaster));
        var canvas = rect.GameObject.GetComponent<Canvas>()!;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty rectangle that groups its children.</summary>
    public static RectTransform Panel(string name, Transform parent, Place place) => Node(name, parent, place);

    /// <summary>A rectangle with extra components, created in one go (their creation hooks run with the object whole).</summary>
    public static RectTransform Node(string name, Transform parent, Place place, params Type[] components)
    {
        var types = new Type[components.Length + 1];
        types[0] = typeof(RectTransform);
        components.CopyTo(types, 1);
        var go = new GameObject(name, types);
        var rect = (RectTransform)go.Transform;
        rect.SetParent(parent, false);
        place.ApplyTo(rect);
        return rect;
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
    /// A button: its picture (sliced when it has a border), a centred label (none when <paramref name="label"/> is
    /// none), the press feel and the state tints, and <paramref name="onClick"/> wired when given.
    /// </summary>
    public static Button Button(string name, Transform parent, string sprite, string? label, Place place, Action? onClick = null,
        int labelSize = Look.ButtonSize, Color? labelColor = null)
    {
        var image = Picture(name, parent, sprite, place, touchable: true);
        var go = image.GameObject;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Colors = Look.ButtonTints;
        go.AddComponent<PressFeedback>().Control = button;
        if (label is not null)
            Label("label", go.Transform, label, Place.Fill(12f), labelSize, labelColor ?? Color.White, outline: labelColor is null, fit: true);
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>The label a <see cref="Button(string, Transform, string, string?, Place, Action?, int, Color?)"/> made, or none.</summary>
    public static Text? LabelOf(Button button) => button.Transform.Find("label")?.GameObject.GetComponent<Text>();

    /// <summary>
    /// A switch: a dark track with a gold knob that slides to the right, over a gold fill, when on. The toggle starts at
    /// <paramref name="isOn"/> without raising its change.
    /// </summary>
    public static Toggle Switch(string name, Transform parent, Place place, bool isOn)
    {
        var track = Picture(name, parent, UiSprites.Track, place, touchable: true);
        var toggle = track.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = track;
        toggle.Colors = Look.ButtonTints;
        var on = Picture("on", track.Transform, UiSprites.TrackFill, Place.Fill(8f));
        var knob = Picture("knob", track.Transform, UiSprites.Knob, Place.At(Edge9.Right, new Vector2(-6, 0), new Vector2(place.Size.Y - 12, place.Size.Y - 12)));
        toggle.SetIsOnWithoutNotify(isOn);
        track.GameObject.AddComponent<SwitchKnob>().Bind(toggle, (RectTransform)knob.Transform, on.GameObject);
        return toggle;
    }

    /// <summary>A horizontal slider from <paramref name="min"/> to <paramref name="max"/>: dark track, gold fill and knob.</summary>
    public static Slider Slider(string name, Transform parent, Place place, float min, float max, float value, bool wholeNumbers = false)
    {
        var root = Node(name, parent, place);
        Picture("track", root, UiSprites.Track, Place.Fill(), touchable: true);
        var fillArea = Panel("fillArea", root, Place.Fill(6f));
        var fill = Picture("fill", fillArea, UiSprites.TrackFill, Place.Fill());
        var handleArea = Panel("handleArea", root, Place.Fill());
        float knob = place.Size.Y + 24f;
        var handle = Picture("handle", handleArea, UiSprites.Knob, Place.Centre(Vector2.Zero, new Vector2(knob, knob)), touchable: true);
        var slider = root.GameObject.AddComponent<Slider>();
        slider.FillRect = (RectTransform)fill.Transform;
        slider.HandleRect = (RectTransform)handle.Transform;
        slider.TargetGraphic = handle;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        slider.SetValueWithoutNotify(value);
        return slider;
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
