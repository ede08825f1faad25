using System.Numerics;
using Engine;

namespace Tongits;

/// <summary>
/// The builders of the table's widgets, in the scene kit's manner: each takes the widget's name, its parent and its
/// placement, makes the widget's objects with its pictures and wiring, and returns the component the table keeps.
/// Every widget starts hidden or idle, as the table finds it at the start of a game. The sizes below are the design.
/// </summary>
public static partial class TableWidgets
{
    /// <summary>The count-down badge's size.</summary>
    public static readonly Vector2 CountDownSize = new(150f, 150f);

    /// <summary>The count-down badge's number size.</summary>
    public const int CountDownTextSize = 64;

    /// <summary>The your-turn banner's size.</summary>
    public static readonly Vector2 BannerSize = new(720f, 170f);

    /// <summary>The waiting text's letter size.</summary>
    public const int WaitingTextSize = 40;

    /// <summary>The waiting text's backing, as a fraction of black.</summary>
    public const float WaitingBackAlpha = 0.5f;

    /// <summary>The stock arrow's size.</summary>
    public static readonly Vector2 ArrowSize = new(72f, 84f);

    /// <summary>The check box's size; its label sits to its right.</summary>
    public static readonly Vector2 CheckSize = new(56f, 56f);

    /// <summary>
    /// The whole-second count-down badge (see <see cref="CountDownItem"/>): a stopwatch face with the number, which
    /// shakes as a whole. Starts hidden.
    /// </summary>
    public static CountDownItem CountDownBadge(string name, Transform parent, Place place)
    {
        var badge = UiKit.Panel(name, parent, place);
        var root = UiKit.Panel("root", badge, Place.Fill());
        UiKit.Picture("face", root, TableWidgetSprites.CountDownBadge, Place.Fill());
        var number = UiKit.Label("time", root, "", Place.Fill(8f), CountDownTextSize, outline: true, fit: true);

        var item = UiKit.Add<CountDownItem>(badge, c =>
        {
            c.root = root;
            c.timeText = number;
        });
        badge.GameObject.SetActive(false);
        return item;
    }

    /// <summary>
    /// The your-turn banner (see <see cref="UserTuenHint"/>): the English and the Filipino pictures in the middle of
    /// <paramref name="place"/>, which they slide across; a band across the table lets them come in from its edge.
    /// Starts hidden.
    /// </summary>
    public static UserTuenHint TurnBanner(string name, Transform parent, Place place)
    {
        var band = UiKit.Panel(name, parent, place);
        var english = UiKit.Picture("english", band, TableWidgetSprites.TurnBannerEnglish, Place.Centre(Vector2.Zero, BannerSize));
        var other = UiKit.Picture("other", band, TableWidgetSprites.TurnBannerFilipino, Place.Centre(Vector2.Zero, BannerSize));

        var hint = UiKit.Add<UserTuenHint>(band, h =>
        {
            h.english = english;
            h.other = other;
        });
        english.GameObject.SetActive(false);
        other.GameObject.SetActive(false);
        return hint;
    }

    /// <summary>
    /// A text whose letters jump in a wave (see <see cref="PluralTextJumpAnima"/>), white on a dark pill filling
    /// <paramref name="place"/>; the letters are laid out as soon as the widget is made. Call
    /// <see cref="PluralTextJumpAnima.StartAnima"/> to set it going.
    /// </summary>
    public static PluralTextJumpAnima JumpingText(string name, Transform parent, Place place, string content, int size = WaitingTextSize)
    {
        var root = UiKit.Node(name, parent, place, typeof(CanvasGroup));
        UiKit.Picture("back", root, UiSprites.Pill, Place.Fill(), tint: Color.Black.WithAlpha(WaitingBackAlpha));
        var line = UiKit.Node("text", root, Place.Fill(24f), typeof(Text), typeof(HorizontalLayoutGroup));
        var whole = line.GameObject.GetComponent<Text>()!;
        whole.Content = content;
        whole.FontSize = size;
        var layout = line.GameObject.GetComponent<HorizontalLayoutGroup>()!;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = true;
        var letter = UiKit.Label("letter", line, "", Place.Centre(Vector2.Zero, new Vector2(size, size)), size, outline: true);
        letter.HorizontalOverflow = HorizontalWrapMode.Overflow;

        var ctrl = UiKit.Add<PluralTextCtrl>(line, c =>
        {
            c.selfText = whole;
            c.templateItemText = letter;
            c.horizontal = layout;
        });
        return UiKit.Add<PluralTextJumpAnima>(root, a =>
        {
            a.textsCtrl = ctrl;
            a.textsCanvasGroup = root.GameObject.GetComponent<CanvasGroup>();
        });
    }

    /// <summary>The arrow over the stock (see <see cref="CardCenterArrowAnima"/>); it bobs while shown.</summary>
    public static CardCenterArrowAnima StockArrow(string name, Transform parent, Place place)
    {
        var holder = UiKit.Panel(name, parent, place);
        var arrow = UiKit.Picture("arrow", holder, TableWidgetSprites.StockArrow, Place.Fill());
        return UiKit.Add<CardCenterArrowAnima>(holder, a => a.image = arrow);
    }

    /// <summary>
    /// A check box with its tick shown while on (see <see cref="ToggleMarkCtrl"/>), and <paramref name="label"/>
    /// to its right when given. The toggle starts at <paramref name="isOn"/> without raising its change.
    /// </summary>
    public static Toggle CheckBox(string name, Transform parent, Place place, bool isOn, string? label = null)
    {
        var row = UiKit.Panel(name, parent, place);
        var box = UiKit.Picture("box", row, TableWidgetSprites.CheckBox, Place.At(Edge9.Left, Vector2.Zero, CheckSize), touchable: true);
        var tick = UiKit.Picture("mark", box.Transform, TableWidgetSprites.CheckMark, Place.Fill());
        if (label is not null)
            UiKit.Label("label", row, label, new Place(Vector2.Zero, Vector2.One, new Vector2(0f, 0.5f), new Vector2(CheckSize.X + 16f, 0f), new Vector2(-(CheckSize.X + 16f), 0f)),
                Look.BodySize, align: TextAnchor.MiddleLeft, fit: true);

        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Colors = Look.ButtonTints;
        toggle.SetIsOnWithoutNotify(isOn);
        tick.GameObject.SetActive(isOn);
        UiKit.Add<ToggleMarkCtrl>((RectTransform)box.Transform, m => m.mark = tick.GameObject);
        return toggle;
    }

    /// <summary>An empty object under <paramref name="parent"/> that hosts routines (see <see cref="CoroCtrl"/>).</summary>
    public static CoroCtrl Routines(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go.AddComponent<CoroCtrl>();
    }

    /// <summary>
    /// Makes <paramref name="fixedObject"/> keep <paramref name="target"/>'s apparent size as
    /// <paramref name="camera"/> sees it (see <see cref="UIFixer"/>).
    /// </summary>
    public static UIFixer Fixer(RectTransform fixedObject, Camera camera, RectTransform target, UIFixer.FixType fixType = UIFixer.FixType.EveryFrame)
    {
        return UiKit.Add<UIFixer>(fixedObject, f =>
        {
            f.targetCamera = camera;
            f.target = target;
            f.fixType = fixType;
        });
    }
}
