using System.Numerics;
using Engine;

namespace GameTest;

/// <summary>
/// Builds the developer overlay: a canvas above every page with the floating "T" button at the left edge, and the
/// test window with the frame-rate read-out, the test switch, the language switch, a button for each test event
/// (a switch for the automatic play) and its close button. Nothing is built while the developer switch is off.
/// </summary>
public static class GameTestPanel
{
    /// <summary>The overlay draws above every page.</summary>
    public const int SortingOrder = 5000;

    /// <summary>The floating button's size.</summary>
    public static readonly Vector2 ButtonSize = new(140f, 140f);

    /// <summary>The test window's size.</summary>
    public static readonly Vector2 WindowSize = new(900f, 1300f);

    /// <summary>The height of one row of the window.</summary>
    public const float RowHeight = 96f;

    /// <summary>The overlay, made on the first call with the developer switch on and kept across scenes; none with the switch off.</summary>
    public static GameTestManager? Place()
    {
        if (!DeveloperSwitch.IsOn) return null;
        if (!GameTestManager.IsNull()) return GameTestManager.instance;

        var canvas = UiKit.Canvas("GameTest", SortingOrder);
        var root = (RectTransform)canvas.Transform;
        // Built inactive: the creation hooks run once every part is made and wired, when it is shown.
        canvas.GameObject.SetActive(false);
        var bg = UiKit.Fill("bg", root, Look.Dim, global::Place.Fill(), touchable: true).GameObject.AddComponent<Button>();
        bg.Colors = null;

        var window = UiKit.PaperPanel("window", root, global::Place.Centre(Vector2.Zero, WindowSize), "Test", Look.Felt[3].Centre, out var body, out _);
        var close = UiKit.Button("close", window.Find("paper")!, UiSprites.Close, null, global::Place.At(Edge9.TopRight, new Vector2(-20f, -20f), new Vector2(88f, 88f)));
        var windowFps = UiKit.Label("fps", body, "", Row(0), Look.BodySize, Look.Ink);
        var testSwitch = UiKit.Switch("testSwitch", body, Row(1) with { Size = new Vector2(160f, 72f) }, GameTestSwitchToggle.state);
        testSwitch.GameObject.AddComponent<GameTestSwitchToggle>().toggle = testSwitch;
        var language = UiKit.Button("language", body, UiSprites.ButtonTeal, "", Row(2) with { Size = new Vector2(400f, Look.SecondaryButtonHeight) });
        var languageTest = language.GameObject.AddComponent<LanguageTest>();
        languageTest.button = language;
        languageTest.text = UiKit.LabelOf(language);
        int row = 3;
        foreach (var key in TestEventKeys.keys)
        {
            var place = Row(row++) with { Size = new Vector2(560f, Look.SecondaryButtonHeight - 8f) };
            if (key == TestEventKeys.FastAuto)
            {
                UiKit.Label("label", body, key, place with { Position = place.Position - new Vector2(120f, 0f), Size = new Vector2(400f, 72f) }, Look.BodySize, Look.Ink);
                var toggle = UiKit.Switch(key, body, place with { Position = place.Position + new Vector2(200f, 0f), Size = new Vector2(160f, 72f) }, false);
                AddKey<GameTestToggle>(toggle.GameObject, key);
            }
            else AddKey<GameTestBtn>(UiKit.Button(key, body, UiSprites.ButtonGold, key, place).GameObject, key);
        }

        // At the centre's anchor, just left of it: the button starts heading for the left edge.
        var button = UiKit.Button("selfBtn", root, UiSprites.RoundPlate, "T", global::Place.Centre(new Vector2(-1f, 0f), ButtonSize));
        var buttonFps = UiKit.Label("fps", button.Transform, "", global::Place.At(Edge9.Bottom, new Vector2(0f, -36f), new Vector2(320f, 40f)), Look.SmallSize, outline: true);
        var self = button.GameObject.AddComponent<GameTestSelfBtn>();
        self.canvasRT = root;

        var manager = canvas.GameObject.AddComponent<GameTestManager>();
        manager.selfBtn = self;
        manager.window = window.GameObject;
        manager.bg = bg;
        manager.closeBtn = close;
        manager.btnFPSText = buttonFps;
        manager.windowFPSText = windowFps;
        self.testWindow = manager;
        canvas.GameObject.SetActive(true);
        return manager;
    }

    private static void AddKey<T>(GameObject go, string key) where T : GameTestEventKeysSelect => go.AddComponent<T>().eventKey = key;

    private static global::Place Row(int index) =>
        global::Place.At(Edge9.Top, new Vector2(0f, -RowHeight / 2f - index * RowHeight), new Vector2(760f, RowHeight - 8f));
}
