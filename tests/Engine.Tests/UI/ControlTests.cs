/*
 * Plays pointer and keyboard input into a headless host and checks how toggles, sliders, input
 * fields, dropdowns and event triggers change state and report it. Each test creates a TestHost
 * first, builds a canvas and its controls with the fixture helpers, then taps, drags or types at
 * screen positions. Callbacks append to a local list, so the asserts can check the order and
 * number of events as well as the final value. Typed keys and drawn output are checked after a
 * RunFrame, because that is when they are processed.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class ControlTests
{
    /// <summary>
    /// Middle of a 1080 × 1920 screen with y running up. Canvas offsets add to it one for one: a
    /// control anchored at (200, 0) is tapped at (740, 960).
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);

    /// <summary>
    /// Builds a toggle whose check mark is a child image. The group is set before the listener is
    /// added, so nothing that joining the group might raise can reach the journal. Entries read
    /// "a=True" or "a=False", from the way bool is formatted.
    /// </summary>
    private static Toggle MakeToggle(Transform parent, string name, Vector2 at, ToggleGroup? group, List<string> journal)
    {
        var rt = Rect(parent, name, at, new Vector2(100, 100), components: new[] { typeof(Image), typeof(Toggle) });
        var check = Rect(rt, "check", Vector2.Zero, new Vector2(60, 60), components: typeof(Image));
        var t = rt.GameObject.GetComponent<Toggle>()!;
        t.Graphic = check.GameObject.GetComponent<Image>();
        t.Group = group;
        t.OnValueChanged.AddListener(v => journal.Add($"{name}={v}"));
        return t;
    }

    [Fact]
    public void TogglesRaiseValueChangedOnlyForThePointerAndAGroupKeepsOneOn()
    {
        using var host = new TestHost();
        var canvas = Canvas();
        var group = canvas.GameObject.AddComponent<ToggleGroup>();
        var journal = new List<string>();
        var a = MakeToggle(canvas.Transform, "a", new Vector2(-200, 0), group, journal);
        var b = MakeToggle(canvas.Transform, "b", new Vector2(200, 0), group, journal);

        a.IsOn = true;   // a saved state, taken silently
        Assert.Empty(journal);
        // The frame gives the group a chance to act, and the asserts after it show that it leaves
        // a value set from code alone.
        host.RunFrame();
        Assert.True(a.IsOn);
        Assert.False(b.IsOn);

        // The tap lands on b, yet a reports first: the group switches the old toggle off before
        // the new one announces itself.
        host.Tap(Centre + new Vector2(200, 0));
        Assert.Equal(new[] { "a=False", "b=True" }, journal);
        Assert.False(a.IsOn);

        // The toggle that is on cannot be clicked off while the group does not allow it.
        host.Tap(Centre + new Vector2(200, 0));
        Assert.True(b.IsOn);
        // Still the two entries from the first tap, so a refused click raises no event at all.
        Assert.Equal(2, journal.Count);

        group.AllowSwitchOff = true;
        host.Tap(Centre + new Vector2(200, 0));
        Assert.False(group.AnyTogglesOn());
        Assert.Equal("b=False", journal[^1]);

        // The check mark shows only while on.
        host.RunFrame();
        // Both toggles name their mark "check", so a count of zero proves that neither mark is
        // drawn. The draw list is read after RunFrame because it holds the result of that frame.
        var drawnChecks = host.Ui.DrawList.Commands.ToArray().Count(c => c.Owner is Component { Name: "check" });
        Assert.Equal(0, drawnChecks);
        b.SetIsOnWithoutNotify(true);
        host.RunFrame();
        Assert.Equal(1, host.Ui.DrawList.Commands.ToArray().Count(c => c.Owner is Component { Name: "check" }));
    }

    [Fact]
    public void ASliderFollowsThePressAndTheDragWithoutAThresholdAndRoundsWholeValuesToEven()
    {
        using var host = new TestHost();
        var canvas = Canvas();
        // A 700-wide slider at the centre: x 190..890.
        var root = Rect(canvas.Transform, "slider", Vector2.Zero, new Vector2(700, 60), components: new[] { typeof(Image), typeof(Slider) });
        // Anchors at opposite corners with zero extra size make this area as large as the slider,
        // so the fill's AnchorMax.X is a fraction of the slider's whole width.
        var fillArea = Rect(root, "fillArea", Vector2.Zero, Vector2.Zero);
        fillArea.AnchorMin = Vector2.Zero;
        fillArea.AnchorMax = Vector2.One;
        var fill = Rect(fillArea, "fill", Vector2.Zero, Vector2.Zero, components: typeof(Image));
        var slider = root.GameObject.GetComponent<Slider>()!;
        slider.FillRect = fill;
        slider.MaxValue = 7;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // The press alone sets the value: 350 of 700 along a range of 0 to 7 gives 3.5, and the
        // fill's right anchor goes to 0.5.
        host.Tap(new Vector2(190 + 350, 960));
        Assert.Equal(3.5f, slider.Value, 3);
        Assert.Equal(new Vector2(0.5f, 1f), fill.AnchorMax);

        // The press at 100 gives 1.0 and the single 5-pixel step must bring it to 1.05. A drag
        // threshold would swallow so short a move and leave 1.0.
        host.Drag(new Vector2(190 + 100, 960), new Vector2(190 + 105, 960), steps: 1);
        Assert.Equal(7 * 105 / 700f, slider.Value, 3);

        slider.WholeNumbers = true;
        // Two halves are needed to tell the rounding rule: 2.5 goes down to 2 and 3.5 goes up to
        // 4, while rounding halves upwards would give 3 for the first.
        slider.Value = 2.5f;
        Assert.Equal(2f, slider.Value);
        slider.Value = 3.5f;
        Assert.Equal(4f, slider.Value);
        // The value is clamped from 9 to the maximum of 7, and the last recorded value stays 4
        // because this setter does not notify, unlike assigning Value.
        slider.SetValueWithoutNotify(9f);
        Assert.Equal(7f, slider.Value);
        Assert.Equal(4f, values[^1]);
    }

    [Fact]
    public void AnInputFieldTakesTypedTextUntilEnterOrAPressElsewhere()
    {
        using var host = new TestHost();
        var canvas = Canvas();
        var (_, otherClicks) = Button(canvas.Transform, "other", new Vector2(0, 500), new Vector2(200, 100));
        var rt = Rect(canvas.Transform, "name", Vector2.Zero, new Vector2(500, 80), components: new[] { typeof(Image), typeof(InputField) });
        var label = Rect(rt, "text", Vector2.Zero, new Vector2(480, 80), components: typeof(Text)).GameObject.GetComponent<Text>()!;
        var field = rt.GameObject.GetComponent<InputField>()!;
        field.TextComponent = label;
        field.CharacterLimit = 8;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        // Typed while nothing has focus. The frame consumes the text, so it does not turn up later
        // when the field is focused.
        host.Ui.Keyboard.Type("ignored");
        host.RunFrame();
        Assert.Equal("", field.Text);

        host.Tap(Centre);
        Assert.True(field.IsFocused);
        // Input is applied in order: the tab is dropped, the limit of 8 cuts the rest to
        // "Juandela", and Backspace then leaves "Juandel".
        host.Ui.Keyboard.Type("Juan\tdela Cruz");
        host.Ui.Keyboard.Press(TextKey.Backspace);
        host.RunFrame();
        Assert.Equal("Juandel", field.Text);
        // The caret is added to the label while the field has focus and never becomes part of
        // Text.
        Assert.Equal("Juandel|", label.Content);

        // One press does two things: it ends the edit and it still clicks the button it lands on.
        host.Tap(Centre + new Vector2(0, 500));
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "Juandel" }, ended);
        Assert.Equal(1, otherClicks());
        Assert.Equal("Juandel", label.Content);

        host.Tap(Centre);
        // Enter ends the edit even though nothing was typed, so OnEndEdit fires a second time with
        // the text unchanged.
        host.Ui.Keyboard.Press(TextKey.Enter);
        host.RunFrame();
        Assert.False(field.IsFocused);
        Assert.Equal(2, ended.Count);
    }

    [Fact]
    public void ADropdownOpensAListAndChoosingAnOptionSetsTheValue()
    {
        using var host = new TestHost();
        var canvas = Canvas();
        var rt = Rect(canvas.Transform, "dropdown", Vector2.Zero, new Vector2(400, 80), components: new[] { typeof(Image), typeof(Dropdown) });
        var caption = Rect(rt, "caption", Vector2.Zero, new Vector2(380, 80), components: typeof(Text)).GameObject.GetComponent<Text>()!;
        var dropdown = rt.GameObject.GetComponent<Dropdown>()!;
        dropdown.CaptionText = caption;
        dropdown.ItemHeight = 80;
        dropdown.AddOptions(new[] { "Normal", "Hitpot", "Joker" });
        var chosen = new List<int>();
        dropdown.OnValueChanged.AddListener(chosen.Add);
        // The caption shows the first option as soon as the options are added, without waiting for
        // a frame.
        Assert.Equal("Normal", caption.Content);

        host.Tap(Centre);
        Assert.True(dropdown.IsExpanded);
        // The rows hang under the dropdown's bottom edge (y 920): the third row's middle is at 920 − 200.
        host.Tap(new Vector2(540, 720));
        host.RunFrame();
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal(new[] { 2 }, chosen);
        Assert.Equal("Joker", caption.Content);

        host.Tap(Centre);
        // A tap outside closes the list and keeps the earlier choice, so Value is still 2.
        host.Tap(new Vector2(100, 100));   // beside the list
        host.RunFrame();
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
    }

    [Fact]
    public void ATriggerRunsItsEntriesInOrderForEachEventType()
    {
        using var host = new TestHost();
        var canvas = Canvas();
        var rt = Rect(canvas.Transform, "card", Vector2.Zero, new Vector2(200, 300), components: new[] { typeof(Image), typeof(EventTrigger) });
        var trigger = rt.GameObject.GetComponent<EventTrigger>()!;
        var journal = new List<string>();
        void Add(EventTriggerType type, string tag)
        {
            var e = new EventTrigger.Entry { EventId = type };
            e.Callback.AddListener(_ => journal.Add(tag));
            trigger.Triggers.Add(e);
        }
        // The click entry is placed between the two down entries on purpose: the result must
        // follow the order of the events, with list order deciding only among entries of the same
        // type.
        Add(EventTriggerType.PointerDown, "down1");
        Add(EventTriggerType.PointerClick, "click");
        Add(EventTriggerType.PointerDown, "down2");
        Add(EventTriggerType.BeginDrag, "begin");
        Add(EventTriggerType.EndDrag, "end");
        host.Tap(Centre);
        Assert.Equal(new[] { "down1", "down2", "click" }, journal);
        journal.Clear();
        // Five steps over 50 units raise one begin and one end. The release is still over the
        // 200-wide card, yet no click follows, because the press has become a drag.
        host.Drag(Centre, Centre + new Vector2(50, 0), steps: 5);
        Assert.Equal(new[] { "down1", "down2", "begin", "end" }, journal);
    }
}
