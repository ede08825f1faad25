using System.Numerics;
using Engine;

public static partial class UiKit
{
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

    /// <summary>A plain button over a picture: no press shrink and no tint, for surfaces that take taps.</summary>
    public static Button Surface(string name, Transform parent, string sprite, Place place)
    {
        var image = Picture(name, parent, sprite, place, touchable: true);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Colors = null;
        return button;
    }

    /// <summary>A round gold-rimmed plate with a white icon, taking taps.</summary>
    public static Button IconButton(string name, Transform parent, string icon, Place place)
    {
        var button = Button(name, parent, UiSprites.RoundPlate, null, place);
        Picture("icon", button.Transform, icon, Place.Fill(place.Size.X * 0.22f));
        return button;
    }
}
