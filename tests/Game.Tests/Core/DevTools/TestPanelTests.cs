/*
 * Drives the developer test panel and its helper components through a headless app host. Most
 * panel tests turn the developer switch on, place the panel, and then run frames or seconds so
 * that start-up hooks, snapping and smoothing can take effect before anything is asserted. The
 * remaining tests build small objects around the show-and-hide components and call their handlers
 * directly. The order of switch, creation and frames matters, since these components act on the
 * switch as they start.
 */
using System.Numerics;
using Engine;
using GameTest;

namespace Game.Tests.Core.DevTools;

/// <summary>The developer test panel: only with the developer switch, its floating button, window, switch and read-out.</summary>
public class TestPanelTests
{
    [Fact]
    public void ThePanelExistsOnlyWithTheDeveloperSwitchOn()
    {
        using var host = AppHost.Make();
        Assert.False(DeveloperSwitch.IsOn);
        // With the switch off, placing returns null and leaves no manager behind; once it is on, a
        // second call returns the panel already made.
        Assert.Null(GameTestPanel.Place());
        Assert.True(GameTestManager.IsNull());

        DeveloperSwitch.TurnOn();
        var panel = GameTestPanel.Place()!;
        Assert.Same(panel, GameTestPanel.Place());
        Assert.True(panel.GameObject.Scene!.IsPersistent);
        Assert.False(panel.WindowActive());
        host.RunFrames(3);
        Assert.True(panel.SelfBtnActive());
        // The buttons sit in the closed window, so the search has to include inactive objects; the
        // keys must also come in the order of TestEventKeys.keys.
        var keys = panel.GameObject.GetComponentsInChildren<GameTestEventKeysSelect>(includeInactive: true).Select(c => c.eventKey);
        Assert.Equal(TestEventKeys.keys, keys);
    }

    [Fact]
    public void ATapOpensTheWindowButATapEndingADragDoesNotAndTheButtonSnapsToItsEdge()
    {
        using var host = AppHost.Make();
        DeveloperSwitch.TurnOn();
        var panel = GameTestPanel.Place()!;
        host.RunFrames(3);
        var button = (RectTransform)panel.selfBtn!.Transform;
        var size = panel.selfBtn.canvasRT!.Size;
        // The resting place is half a button in from the left edge: on a canvas 1080 wide with a
        // button 140 wide, -540 + 70 = -470.
        Assert.Equal(-size.X / 2f + GameTestPanel.ButtonSize.X / 2f, button.AnchoredPosition.X, 2);

        var from = host.Input.LocateOnScreen(button.GameObject);
        // The button is let go still left of the centre (-470 + 300 = -170 at a scale of one), so
        // it returns to the left edge but keeps its new height. The release over the button must
        // not count as a tap.
        host.Drag(from, from + new Vector2(300f, 500f));
        host.RunSeconds(0.5f);
        Assert.False(panel.WindowActive());
        Assert.Equal(-size.X / 2f + GameTestPanel.ButtonSize.X / 2f, button.AnchoredPosition.X, 1);
        Assert.True(button.AnchoredPosition.Y > 100f);

        host.Tap(button.GameObject);
        Assert.True(panel.WindowActive());
        Assert.False(panel.SelfBtnActive());
        host.Tap(panel.closeBtn!.GameObject);
        Assert.False(panel.WindowActive());
        // The floating button is checked two frames after the window closes, not at once.
        host.RunFrames(2);
        Assert.True(panel.SelfBtnActive());
    }

    public static TheoryData<string, Vector2, Vector2> Drops => new()
    {
        // what, drop point from the canvas centre (canvas 1080 x 1920, button 140 x 140), where it snaps
        { "near the left edge a third of the way up", new(-500f, -320f), new(-470f, -320f) },
        { "near the right edge, high up", new(480f, 700f), new(470f, 700f) },
        { "the bottom-left corner where the bottom is nearer", new(-400f, -930f), new(-400f, -890f) },
        { "the top-right corner where the top is nearer", new(300f, 950f), new(300f, 890f) },
        { "past the left edge, below the bottom", new(-600f, -1200f), new(-470f, -890f) },
    };

    /// <summary>
    /// The allowed range for the centre is 540 - 70 = 470 across and 960 - 70 = 890 up or down. The
    /// nearest edge decides which axis moves: a drop at (-400, -930) is 140 from the left edge but
    /// 30 from the bottom, so only Y changes, to -890. A drop outside the canvas is brought inside
    /// on both axes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drops))]
    public void ADroppedButtonSnapsToItsNearestEdge(string what, Vector2 drop, Vector2 snapped)
    {
        _ = what;
        var target = GameTestSelfBtn.SnapTarget(drop, new Vector2(1080f, 1920f), new Vector2(70f, 70f));
        Assert.Equal(snapped.X, target.X, 3);
        Assert.Equal(snapped.Y, target.Y, 3);
    }

    [Fact]
    public void TheTestSwitchShowsAndHidesEveryRegisteredObjectAndLaterOnesStartHidden()
    {
        using var host = AppHost.Make();
        var first = new GameObject("first", typeof(GameTestSwitchRegister));
        // The register component hides its object as it starts, which takes a frame.
        host.RunFrame();
        Assert.False(first.ActiveSelf);
        var toggle = new GameObject("switch", typeof(Toggle));
        var sw = toggle.AddComponent<GameTestSwitchToggle>();
        sw.OnValueChange(true);
        Assert.True(first.ActiveSelf);
        sw.OnValueChange(false);
        Assert.False(first.ActiveSelf);
        // Made while the switch is off, this one hides too, yet it is registered: the next
        // switch-on shows it together with the first.
        var later = new GameObject("later", typeof(GameTestSwitchRegister));
        host.RunFrame();
        Assert.False(later.ActiveSelf);
        sw.OnValueChange(true);
        Assert.True(later.ActiveSelf && first.ActiveSelf);
    }

    [Fact]
    public void TheReadOutShowsTheSmoothedFrameTimeAndRateAndATestButtonRaisesItsEvent()
    {
        using var host = AppHost.Make();
        DeveloperSwitch.TurnOn();
        var panel = GameTestPanel.Place()!;
        // Three seconds let the smoothed value settle at the host's frame time: 1/60 s is 16.7 ms.
        // The text uses no-break spaces before its units.
        host.RunSeconds(3f);
        Assert.Equal("16.7\u00a0ms (60\u00a0fps)", panel.ReadOut);
        Assert.Equal(panel.ReadOut, panel.btnFPSText!.Content);

        int heard = 0;
        EventManager.StartListening(TestEventKeys.AddMoney, () => heard++);
        var add = panel.GameObject.GetComponentsInChildren<GameTestBtn>(includeInactive: true).Single(b => b.eventKey == TestEventKeys.AddMoney);
        add.OnClcik();
        Assert.Equal(1, heard);
    }

    [Fact]
    public void TestObjectsFollowTheirSwitchAndLeaveAtTheirChosenMomentWithoutTheDeveloperSwitch()
    {
        using var host = AppHost.Make();
        var gone = new GameObject("gone");
        // Left at its default settings, the component destroys its object when the developer
        // switch is off.
        gone.AddComponent<CustomTestObj>();
        var hidden = new GameObject("hidden");
        // The object is inactive while the component is added, so its enable hook waits until the
        // fields below are set; on an active object it would run with the defaults.
        hidden.SetActive(false);
        var late = hidden.AddComponent<CustomTestObj>();
        late.disType = CustomTestObj.DisType.NoActive;
        late.timing = CustomTestObj.Timing.OnEnable;
        hidden.SetActive(true);
        host.RunFrame();
        Assert.False(EngineObject.IsAlive(gone));
        Assert.False(hidden.ActiveSelf);

        DeveloperSwitch.TurnOn();
        var kept = new GameObject("kept");
        var marker = kept.AddComponent<CustomTestObj>();
        Assert.True(kept.ActiveSelf);
        var toggle = new GameObject("toggle").AddComponent<TestToggle>();
        // The toggle is used before any frame runs, because it is gone after the next one, while
        // the marked object stays.
        toggle.OnChange(false);
        Assert.False(kept.ActiveSelf);
        toggle.OnChange(true);
        Assert.True(kept.ActiveSelf);
        host.RunFrame();
        Assert.False(EngineObject.IsAlive(toggle));
        Assert.True(EngineObject.IsAlive(marker));
    }
}
